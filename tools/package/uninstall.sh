#!/bin/sh
# Removes exactly what install.sh wrote, as listed beside the program; the player's saves stay where they are.
set -eu
prefix=$(cd "$(dirname "$0")" && pwd)
manifest="$prefix/.zentorra-installed"
if [ ! -f "$manifest" ]; then
  echo "uninstall: $manifest is missing; nothing was removed" >&2
  exit 1
fi
while IFS= read -r f; do
  case "$f" in dir:*) continue ;; esac
  # Only files, and only ones the installer wrote.
  if [ -f "$f" ] || [ -L "$f" ]; then rm -f -- "$f"; fi
done < "$manifest"
# Then the folders the installer made, deepest first, each only if nothing else was put in it since.
grep '^dir:' "$manifest" | sed 's/^dir://' | sort -r | while IFS= read -r d; do rmdir -- "$d" 2>/dev/null || true; done
rm -f -- "$manifest"
rmdir -- "$prefix" 2>/dev/null || true
data_home=${XDG_DATA_HOME:-"$HOME/.local/share"}
echo "uninstall: Zentorra is removed; your saves stay in $data_home/Zentorra"
