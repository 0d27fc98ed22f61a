#!/usr/bin/env bash
# Packages the game for players who have no .NET installed:
#   tools/publish.sh OUT_DIR
# leaves a self-contained linux-x64 build with the program at OUT_DIR/Zentorra, a desktop entry and the icon,
# and a win-x64 build in OUT_DIR/win-x64 when this machine can build one (its runtime pack must restore).
set -euo pipefail
cd "$(dirname "$0")/.."

if [ $# -ne 1 ] || [ -z "$1" ]; then
  echo "usage: tools/publish.sh OUT_DIR" >&2
  exit 2
fi
out=$(realpath -m "$1")
if [ -e "$out" ] && [ ! -d "$out" ]; then
  echo "publish: $out exists and is not a folder" >&2
  exit 2
fi
mkdir -p "$out"

# Ready-to-run code: the start-up no longer waits for the JIT to compile the frame loop and the scene builders.
common=(-c Release --self-contained true -p:PublishReadyToRun=true -p:DebugType=none -p:GenerateDocumentationFile=false -nologo -v q)

echo "publish: linux-x64 -> $out"
dotnet publish src/Zentorra.App -r linux-x64 "${common[@]}" -o "$out"
chmod +x "$out/Zentorra"
# Only the native library of this platform is needed beside the program.
find "$out/runtimes" -mindepth 1 -maxdepth 1 ! -name 'linux-x64' -exec rm -rf {} + 2>/dev/null || true

# The icon is the game's own badge, drawn by its art code.
"$out/Zentorra" --write-icon "$out/zentorra.png"

cat > "$out/zentorra.desktop" <<ENTRY
[Desktop Entry]
Type=Application
Name=Zentorra
GenericName=Archery game
Comment=Aim against the wind and land your arrows in the gold
Exec="$out/Zentorra"
Icon=$out/zentorra.png
Terminal=false
Categories=Game;SportsGame;
StartupWMClass=Zentorra
ENTRY
chmod +x "$out/zentorra.desktop"
echo "publish: desktop entry $out/zentorra.desktop (copy it to ~/.local/share/applications to list the game)"

echo "publish: win-x64 -> $out/win-x64"
if dotnet publish src/Zentorra.App -r win-x64 "${common[@]}" -o "$out/win-x64" >"$out/win-x64.log" 2>&1; then
  find "$out/win-x64/runtimes" -mindepth 1 -maxdepth 1 ! -name 'win-x64' -exec rm -rf {} + 2>/dev/null || true
  rm -f "$out/win-x64.log"
else
  rm -rf "$out/win-x64"
  echo "publish: no win-x64 build on this machine (its runtime pack did not restore; see $out/win-x64.log)"
fi
echo "publish: done; start the game with $out/Zentorra"
