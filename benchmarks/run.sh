#!/usr/bin/env bash
# Speed and memory figures, each against its target. Every run is repeated (3 times by default) and the table shows
# min / median / max. With --against REV the revision REV is built beside the work tree (in a temporary git worktree,
# removed afterwards) and the uncapped window runs alternate between the two builds, so the table can give the ratio
# of their medians: on a shared machine only such ratios from the same run mean something.
# Usage: benchmarks/run.sh [--against REV] [OUT_DIR] [REPEATS]   (the window part needs xvfb-run)
set -euo pipefail
cd "$(dirname "$0")/.."
against=
if [ "${1:-}" = "--against" ]; then
  against=${2:?--against needs a revision}
  shift 2
fi
out=${1:-benchmarks/results}
repeats=${2:-3}
mkdir -p "$out"
rm -rf "$out"/*.json "$out/against" "$out/shots"
mkdir -p "$out/shots"
# Frame times on a shared machine follow its load: the table prints it from here.
uptime > "$out/load.txt"
dotnet build src/Zentorra.App -c Release -nologo -v q >/dev/null
# A copy of the build, so the work tree can be rebuilt while the runs go on.
rm -rf "$out/build"
cp -r src/Zentorra.App/bin/Release/net10.0 "$out/build"
app="dotnet $out/build/Zentorra.dll"
base_app=
if [ -n "$against" ]; then
  base_tree=$(mktemp -d "${TMPDIR:-/tmp}/zentorra-against.XXXXXX")
  trap 'git worktree remove --force "$base_tree/tree" >/dev/null 2>&1 || true; rm -rf "$base_tree"' EXIT
  git worktree add --detach "$base_tree/tree" "$against" >/dev/null 2>&1
  dotnet build "$base_tree/tree/src/Zentorra.App" -c Release -nologo -v q >/dev/null
  base_app="dotnet $base_tree/tree/src/Zentorra.App/bin/Release/net10.0/Zentorra.dll"
  mkdir -p "$out/against/shots"
  git rev-parse --short "$against" > "$out/against/revision.txt"
fi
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
# (Each build keeps its pictures apart: a build clears another build's pictures.)
rm -rf "$out"/pictures-*
mkdir -p "$out/pictures-plain" "$out/pictures-published" "$out/pictures-base"
run() { # NAME REPEAT plain|published|base COMMAND...
  local name=$1 rep=$2 build=$3 pictures="$out/pictures-$3"; shift 3
  local dir=$out
  [ "$build" = base ] && dir=$out/against
  local data="$dir/data-$name-$rep"
  rm -rf "$data"
  mkdir -p "$data/pictures"
  cp -r "$pictures"/. "$data/pictures"/
  # A virtual display shared with other programs can be taken between xvfb-run's check and its start: try twice.
  for try in 1 2; do
    "$@" --data-dir "$data" --stats "$dir/$name.$rep.json" >/dev/null 2>&1 && break
    echo "run $name #$rep ($build) failed (try $try)" >&2
  done
  cp -r "$data/pictures"/. "$pictures"/ 2>/dev/null || true
}

# Uncapped window runs: the frame-time comparison. Each takes a screenshot at its end, at the same game moment in
# both builds (a screenshot fixes the game step), so the pictures can be compared side by side.
# The lobby is reached through the training offer and the daily bonus, in whichever order a build shows them: this
# one shows the offer first, older ones the bonus first and the offer once its card has gone (about 19 s). So the
# offer is declined at 12 s and again at 20 s, the bonus collected at 14 s; a tap on a card that is not up is refused
# and changes nothing, and every build stands in the bare lobby from 20 s.
lobby_taps=(--tap TrainLater --tap-at 12 --tap DailyCollect1 --tap-at 14 --tap TrainLater --tap-at 20)
uncapped() { # SCENE REPEAT plain|base APP
  local scene=$1 rep=$2 build=$3 shots=$out/shots
  shift 3
  [ "$build" = base ] && shots=$out/against/shots
  case $scene in
    level*) run "$scene-uncapped" "$rep" "$build" xvfb-run "${screen[@]}" "$@" --level "${scene#level}" --autoplay --seed 5 \
      "${window[@]}" --uncapped --quit-after 20 --screenshot "$shots/$scene.$rep.png" --screenshot-at 19.9 ;;
    lobby) run lobby-uncapped "$rep" "$build" xvfb-run "${screen[@]}" "$@" "${window[@]}" "${lobby_taps[@]}" --uncapped \
      --quit-after 36 --screenshot "$shots/lobby.$rep.png" --screenshot-at 35.9 ;;
    map) run map-uncapped "$rep" "$build" xvfb-run "${screen[@]}" "$@" "${window[@]}" "${lobby_taps[@]}" --tap PlayBtn \
      --tap-at 22 --uncapped --quit-after 40 --screenshot "$shots/map.$rep.png" --screenshot-at 39.9 ;;
    # A robot match from the lobby's bet table, played by the autoplayer.
    match) run match-uncapped "$rep" "$build" xvfb-run "${screen[@]}" "$@" "${window[@]}" --match --autoplay --seed 5 \
      --uncapped --quit-after 40 --screenshot "$shots/match.$rep.png" --screenshot-at 39.9 ;;
  esac
}

for rep in $(seq 1 "$repeats"); do
  echo "== repeat $rep of $repeats" >&2
  run headless-career "$rep" plain $app --headless --level 1 --autoplay --seed 3 --offline
  run headless-career-published "$rep" published $pub --headless --level 1 --autoplay --seed 3 --offline
  # Robot matches from the lobby's bet table, betting again while the coins last.
  run headless-match "$rep" plain $app --headless --match --autoplay --seed 3 --offline --quit-after 600
  if [ -n "$base_app" ]; then
    run headless-career "$rep" base $base_app --headless --level 1 --autoplay --seed 3 --offline
    run headless-match "$rep" base $base_app --headless --match --autoplay --seed 3 --offline --quit-after 600
  fi
  if command -v xvfb-run >/dev/null 2>&1; then
    # Scene by scene, the two builds one right after the other and taking turns going first, so the machine's
    # load changes as little as possible between the two figures of a pair.
    for scene in level5 level22 level30 lobby map match; do
      if [ -n "$base_app" ] && [ $((rep % 2)) -eq 0 ]; then uncapped $scene "$rep" base $base_app; fi
      uncapped $scene "$rep" plain $app
      if [ -n "$base_app" ] && [ $((rep % 2)) -eq 1 ]; then uncapped $scene "$rep" base $base_app; fi
    done
    for level in 5 22 30; do
      run "level$level-capped" "$rep" plain xvfb-run "${screen[@]}" $app --level $level --autoplay --seed 5 "${window[@]}" --quit-after 30
    done
    # Splash, the training offer declined, the daily bonus collected, then the level map.
    run lobby-map-capped "$rep" plain xvfb-run "${screen[@]}" $app "${window[@]}" "${lobby_taps[@]}" --tap PlayBtn --tap-at 22 \
      --quit-after 28
    run match-capped "$rep" plain xvfb-run "${screen[@]}" $app "${window[@]}" --match --autoplay --seed 5 --quit-after 40
    # Start-up to a level's first drawn frame, the plain build and the published one side by side.
    run startup-plain "$rep" plain xvfb-run "${screen[@]}" $app "${window[@]}" --level 5 --quit-after 1
    run startup-published "$rep" published xvfb-run "${screen[@]}" $pub "${window[@]}" --level 5 --quit-after 1
    if [ -n "$base_app" ]; then
      run startup-plain "$rep" base xvfb-run "${screen[@]}" $base_app "${window[@]}" --level 5 --quit-after 1
    fi
  fi
done
uptime >> "$out/load.txt"
python3 benchmarks/table.py "$out"
