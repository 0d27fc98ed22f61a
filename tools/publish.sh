#!/usr/bin/env bash
# Packages the game for players who have no .NET installed:
#   tools/publish.sh OUT_DIR
# leaves OUT_DIR/zentorra-VERSION-linux-x64.tar.gz (the program folder, icons, install.sh and uninstall.sh) and,
# when this machine can build one, OUT_DIR/zentorra-VERSION-win-x64.zip (a windowed Zentorra.exe with the game's icon).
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
version=$(dotnet msbuild src/Zentorra.App -getProperty:Version -nologo | tail -n 1 | tr -d '[:space:]')
if ! [[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+ ]]; then
  echo "publish: could not read the version from the project (got '$version')" >&2
  exit 1
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Ready-to-run code: the start-up no longer waits for the JIT to compile the frame loop and the scene builders.
# A folder rather than one self-extracting file: nothing is unpacked into the player's home on the first start,
# and the uninstaller knows every file it removes.
common=(-c Release --self-contained true -p:PublishReadyToRun=true -p:DebugType=none -p:GenerateDocumentationFile=false -nologo -v q)

linux="zentorra-$version-linux-x64"
stage="$work/$linux"
echo "publish: $linux"
dotnet publish src/Zentorra.App -r linux-x64 "${common[@]}" -o "$stage/zentorra"
chmod +x "$stage/zentorra/Zentorra"
# Only the native library of this platform is needed beside the program.
find "$stage/zentorra/runtimes" -mindepth 1 -maxdepth 1 ! -name 'linux-x64' -exec rm -rf {} + 2>/dev/null || true

# The icons are the game's own badge, drawn by its art code at each size (small ones drawn for their size).
"$stage/zentorra/Zentorra" --write-icons "$work/icons"
mkdir -p "$stage/icons"
cp "$work"/icons/zentorra-*.png "$stage/icons/"
cp tools/package/install.sh tools/package/uninstall.sh "$stage/"
chmod +x "$stage/install.sh" "$stage/uninstall.sh"
rm -f "$out/$linux.tar.gz"
tar -C "$work" -czf "$out/$linux.tar.gz" "$linux"
echo "publish: $out/$linux.tar.gz (unpack it and run ./install.sh [PREFIX])"

win="zentorra-$version-win-x64"
echo "publish: $win"
# WinExe: a windowed program, no console beside the game; the .ico is the same badge.
if dotnet publish src/Zentorra.App -r win-x64 "${common[@]}" -p:ZentorraIcon="$work/icons/zentorra.ico" \
    -o "$work/$win" >"$work/win-x64.log" 2>&1; then
  find "$work/$win/runtimes" -mindepth 1 -maxdepth 1 ! -name 'win-x64' -exec rm -rf {} + 2>/dev/null || true
  if command -v python3 >/dev/null; then python3 tools/pe_check.py "$work/$win/Zentorra.exe"; fi
  rm -f "$out/$win.zip"
  (cd "$work" && python3 -m zipfile -c "$out/$win.zip" "$win" >/dev/null 2>&1 || zip -qr "$out/$win.zip" "$win")
  echo "publish: $out/$win.zip"
else
  cp "$work/win-x64.log" "$out/win-x64.log"
  echo "publish: no win-x64 build on this machine (its runtime pack did not restore; see $out/win-x64.log)"
fi
echo "publish: done"
