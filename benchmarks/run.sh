#!/usr/bin/env bash
# Speed and memory figures: headless simulation speed, window frame times against an empty window
# drawn in the same run, allocations per frame in steady play, start-up time and peak memory.
# Usage: benchmarks/run.sh [OUT_DIR]   (needs xvfb-run for the window part)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-benchmarks/results}
mkdir -p "$out"
dotnet build src/Zentorra.App -c Release -nologo -v q >/dev/null
app="dotnet src/Zentorra.App/bin/Release/net10.0/Zentorra.dll"

echo "== headless: one autoplayed career level (level 10, wind, steps to 110 m), no scene loads =="
rm -rf "$out/data-headless"
$app --headless --level 10 --autoplay --seed 4 --offline --quit-after 28 --data-dir "$out/data-headless" --stats "$out/headless-level10.json"
cat "$out/headless-level10.json"

echo "== headless: one autoplayed robot match from the lobby's bet table to its prize screen =="
rm -rf "$out/data-match"
$app --headless --match --autoplay --seed 3 --offline --quit-after 80 --data-dir "$out/data-match" --stats "$out/headless-match.json"
cat "$out/headless-match.json"

echo "== headless: the whole career from level 1, autoplayed =="
rm -rf "$out/data-career"
$app --headless --level 1 --autoplay --seed 3 --offline --data-dir "$out/data-career" --stats "$out/headless-career.json" --report "$out/career-report.jsonl"
cat "$out/headless-career.json"

if command -v xvfb-run >/dev/null 2>&1; then
  echo "== window 540x960: gameplay of level 5 (autoplayed) after 600 empty frames =="
  rm -rf "$out/data-window"
  xvfb-run -a -s "-screen 0 1280x1200x24" $app --level 5 --autoplay --seed 5 --offline --window 540x960 --quit-after 30 \
    --bench-empty 600 --data-dir "$out/data-window" --stats "$out/window-level5.json" 2>/dev/null
  cat "$out/window-level5.json"
else
  echo "xvfb-run not found: window figures skipped"
fi
