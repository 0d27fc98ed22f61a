#!/usr/bin/env bash
# Speed and memory figures, each against its target and, for the window, against an empty window drawn in the
# same run (uncapped). Every run is repeated (3 times by default) and the table shows min / median / max.
# Usage: benchmarks/run.sh [OUT_DIR] [REPEATS]   (the window part needs xvfb-run)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-benchmarks/results}
repeats=${2:-3}
mkdir -p "$out"
rm -f "$out"/*.json
# Frame times on a shared machine follow its load: the table prints it from here.
uptime > "$out/load.txt"
dotnet build src/Zentorra.App -c Release -nologo -v q >/dev/null
app="dotnet src/Zentorra.App/bin/Release/net10.0/Zentorra.dll"
# The published, ready-to-run build: tools/publish.sh when the repository has it, otherwise the same publish by hand.
published="$out/publish"
rm -rf "$published"
if [ -x tools/publish.sh ]; then
  tools/publish.sh "$published" >/dev/null 2>&1 || true
fi
if [ ! -f "$published/Zentorra.dll" ]; then
  dotnet publish src/Zentorra.App -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true \
    -o "$published" -nologo -v q >/dev/null
fi
pub="dotnet $published/Zentorra.dll"
screen=(-a -s "-screen 0 1280x1200x24")
window=(--window 540x960 --offline)

# Each run starts from a fresh data folder holding the pictures earlier runs painted, as a player's second start
# would: the first repeat paints them, the later ones load them.
# (The plain and the published build keep their pictures apart: a build clears another build's pictures.)
rm -rf "$out/pictures-plain" "$out/pictures-published"
mkdir -p "$out/pictures-plain" "$out/pictures-published"
run() { # NAME REPEAT plain|published COMMAND...
  local name=$1 rep=$2 pictures="$out/pictures-$3"; shift 3
  local data="$out/data-$name-$rep"
  rm -rf "$data"
  mkdir -p "$data/pictures"
  cp -r "$pictures"/. "$data/pictures"/
  # A virtual display shared with other programs can be taken between xvfb-run's check and its start: try twice.
  for try in 1 2; do
    "$@" --data-dir "$data" --stats "$out/$name.$rep.json" >/dev/null 2>&1 && break
    echo "run $name #$rep failed (try $try)" >&2
  done
  cp -r "$data/pictures"/. "$pictures"/ 2>/dev/null || true
}

for rep in $(seq 1 "$repeats"); do
  echo "== repeat $rep of $repeats" >&2
  run headless-career "$rep" plain $app --headless --level 1 --autoplay --seed 3 --offline
  run headless-career-published "$rep" published $pub --headless --level 1 --autoplay --seed 3 --offline
  # Robot matches from the lobby's bet table, betting again while the coins last.
  run headless-match "$rep" plain $app --headless --match --autoplay --seed 3 --offline --quit-after 600
  if command -v xvfb-run >/dev/null 2>&1; then
    for level in 5 22 30; do
      run "level$level-capped" "$rep" plain xvfb-run "${screen[@]}" $app --level $level --autoplay --seed 5 "${window[@]}" --quit-after 30
      run "level$level-uncapped" "$rep" plain xvfb-run "${screen[@]}" $app --level $level --autoplay --seed 5 "${window[@]}" --quit-after 20 \
        --uncapped --bench-empty 600
    done
    # Splash, lobby entrance with the daily bonus, its collection, then the level map.
    run lobby-map-capped "$rep" plain xvfb-run "${screen[@]}" $app "${window[@]}" --tap DailyCollect1 --tap-at 10 \
      --tap PlayBtn --tap-at 13 --quit-after 18
    # Start-up to a level's first drawn frame, the plain build and the published one side by side.
    run startup-plain "$rep" plain xvfb-run "${screen[@]}" $app "${window[@]}" --level 5 --quit-after 1
    run startup-published "$rep" published xvfb-run "${screen[@]}" $pub "${window[@]}" --level 5 --quit-after 1
  fi
done
uptime >> "$out/load.txt"
python3 benchmarks/table.py "$out"
