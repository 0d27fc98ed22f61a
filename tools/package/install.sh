#!/bin/sh
# Installs Zentorra for this user:
#   ./install.sh [PREFIX]
# puts the program in PREFIX (default ~/.local/share/zentorra), the desktop entry in ~/.local/share/applications and
# the icons in the hicolor theme, and writes the list of what it wrote beside the program, for uninstall.sh.
# The player's saves (~/.local/share/Zentorra) are never touched.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-"$HOME/.local/share"}
case "$data_home" in /*) ;; *) data_home="$HOME/.local/share" ;; esac
prefix=${1:-"$data_home/zentorra"}
case "$prefix" in /*) ;; *) prefix="$(pwd)/$prefix" ;; esac
if [ ! -x "$here/zentorra/Zentorra" ]; then
  echo "install: run this from the unpacked package (zentorra/Zentorra is missing beside it)" >&2
  exit 1
fi
if [ -e "$prefix" ] && [ ! -d "$prefix" ]; then
  echo "install: $prefix exists and is not a folder" >&2
  exit 1
fi
manifest="$prefix/.zentorra-installed"
# A reinstall first takes away what the last one wrote, so no stale file stays behind.
if [ -f "$manifest" ] && [ -x "$prefix/uninstall.sh" ]; then "$prefix/uninstall.sh" >/dev/null; fi

list=$(mktemp)
trap 'rm -f "$list"' EXIT
# Makes a folder, noting each one it had to make ("dir:" lines), so the uninstaller removes those and no others.
make_dir() {
  missing=""
  d=$1
  while [ ! -d "$d" ]; do missing="$d
$missing"; d=$(dirname "$d"); done
  mkdir -p "$1"
  printf '%s' "$missing" | while IFS= read -r m; do [ -n "$m" ] && printf 'dir:%s\n' "$m" >> "$list"; done
  return 0
}
make_dir "$prefix"
(cd "$here/zentorra" && find . -mindepth 1 -type d) | while IFS= read -r d; do make_dir "$prefix/${d#./}"; done
(cd "$here/zentorra" && find . -type f) | while IFS= read -r f; do
  cp -p "$here/zentorra/$f" "$prefix/$f"
  printf '%s\n' "$prefix/${f#./}" >> "$list"
done
cp "$here/uninstall.sh" "$prefix/uninstall.sh"
chmod +x "$prefix/uninstall.sh" "$prefix/Zentorra"
printf '%s\n' "$prefix/uninstall.sh" >> "$list"

for size in 16 32 48 64 128 256 512; do
  dir="$data_home/icons/hicolor/${size}x${size}/apps"
  make_dir "$dir"
  cp "$here/icons/zentorra-$size.png" "$dir/zentorra.png"
  printf '%s\n' "$dir/zentorra.png" >> "$list"
done

# Exec names the installed program, quoted as desktop entries quote (\ " ` $ escaped inside the quotes).
quoted=$(printf '%s' "$prefix/Zentorra" | sed -e 's/\\/\\\\\\\\/g' -e 's/"/\\\\"/g' -e 's/`/\\\\`/g' -e 's/\$/\\\\$/g' -e 's/%/%%/g')
apps="$data_home/applications"
make_dir "$apps"
entry="$apps/zentorra.desktop"
cat > "$entry" <<ENTRY
[Desktop Entry]
Type=Application
Version=1.0
Name=Zentorra
GenericName=Archery game
Comment=Aim against the wind and land your arrows in the gold
Exec="$quoted"
TryExec=$prefix/Zentorra
Icon=zentorra
Terminal=false
Categories=Game;SportsGame;
Keywords=archery;bow;arrow;target;
StartupWMClass=Zentorra
ENTRY
printf '%s\n' "$entry" >> "$list"
sort -u "$list" > "$manifest.new"
mv "$manifest.new" "$manifest"

echo "install: Zentorra is in $prefix; start it from your desktop's menu or with $prefix/Zentorra"
echo "install: $prefix/uninstall.sh removes it (your saves stay)"
