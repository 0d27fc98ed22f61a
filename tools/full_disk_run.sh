#!/usr/bin/env bash
# Plays the career on a data folder whose disk is full at the start and gets space back after the first level, then
# compares every win the event report saw with what settings.json holds. Needs to mount a small tmpfs (root);
# without that it says so and exits 0. Runs the built program, never `dotnet run`.
set -euo pipefail
cd "$(dirname "$0")/.."
app="src/Zentorra.App/bin/Release/net10.0/Zentorra.dll"
[ -f "$app" ] || { echo "full_disk_run: build first ($app is missing)"; exit 1; }
mnt=$(mktemp -d /tmp/zentorra-fulldisk-XXXXXX)
if ! mount -t tmpfs -o size=512k tmpfs "$mnt" 2>/dev/null; then
  echo "full_disk_run: cannot mount a tmpfs here (needs root); skipped"
  rmdir "$mnt"; exit 0
fi
data="$mnt/data"
mkdir -p "$data"
report=$(mktemp /tmp/zentorra-fulldisk-report-XXXXXX.jsonl)
trap 'umount "$mnt" 2>/dev/null; rmdir "$mnt"; rm -f "$report"' EXIT
# Fill the disk to the last block.
dd if=/dev/zero of="$mnt/filler" bs=4k 2>/dev/null || true
dotnet "$app" --headless --level 1 --autoplay --offline --seed 5 --data-dir "$data" --report "$report" --quit-after 1500 &
pid=$!
# Space returns once the first level is won, while the career goes on.
until grep -q '"level_result"' "$report" 2>/dev/null || ! kill -0 $pid 2>/dev/null; do sleep 0.01; done
rm -f "$mnt/filler"
echo "full_disk_run: space returned after the first level ($(grep -c '"level_result"' "$report") decided by then)"
wait $pid
code=$?
python3 - "$report" "$data/settings.json" "$data/log.txt" <<'PY'
import json, sys
report, settings, log = sys.argv[1:]
wins = [e for e in map(json.loads, open(report)) if e["event"] == "level_result" and e["won"]]
levels = json.loads(json.load(open(settings))["LevelMap"])["data"]
on_disk = {r["level"] for r in levels if str(r["active"]).lower() == "true"}
lost = [w["level"] for w in wins if w["level"] < 30 and w["level"] + 1 not in on_disk]
text = open(log).read()
print(json.dumps({"wins_reported": len(wins), "highest_open_on_disk": max(on_disk), "wins_lost": len(lost),
                  "save_failed_logged": "cannot write" in text, "saved_again_logged": "saved again" in text}))
sys.exit(1 if lost else 0)
PY
echo "full_disk_run: game exit $code"
