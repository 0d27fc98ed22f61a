#!/usr/bin/env bash
# Builds everything and runs every test project: the in-process ones and, beside them, the window tests (which run
# among themselves in parallel, each game under its own virtual display). A line is printed as each project and
# each window test class finishes. The last line is "tests: N passed, N failed" (CI reads it); the skipped count
# stands on the line before. Installs what the window tests need when it is missing and we may install packages.
set -uo pipefail
cd "$(dirname "$0")"

# The window tests need the virtual display and its auth, the X test extension (their key presses and clicks) and
# what the game's window loads: GL through Mesa's software renderer, the X extensions the window library asks for,
# and sound. Without one of them the tests that need it skip, so a missing one is installed here.
window_pkgs=(xvfb xauth libxtst6 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libgl1 libgl1-mesa-dri libasound2)
missing=()
if command -v dpkg-query >/dev/null 2>&1; then
  for p in "${window_pkgs[@]}"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
  done
else
  command -v xvfb-run >/dev/null 2>&1 || echo "test.sh: xvfb-run is missing; window tests will be skipped"
fi
if [ ${#missing[@]} -gt 0 ]; then
  SUDO=""
  [ "$(id -u)" -ne 0 ] && command -v sudo >/dev/null 2>&1 && SUDO="sudo -n"
  if [ "$(id -u)" -eq 0 ] || [ -n "$SUDO" ]; then
    echo "test.sh: installing ${missing[*]} for the window tests"
    $SUDO apt-get update -qq >/dev/null 2>&1 || true
    DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${missing[@]}" >/dev/null 2>&1 \
      || echo "test.sh: could not install ${missing[*]}; window tests that need them will be skipped"
  else
    echo "test.sh: ${missing[*]} missing and packages cannot be installed here; window tests that need them will be skipped"
  fi
fi

echo "test.sh: building"
dotnet build Zentorra.slnx -c Release -nologo -v q || { echo "tests: 0 passed, 1 failed"; exit 1; }

unit_projects=(tests/Zentorra.Tests tools/SoundForge/Tests)
window_project=tests/Zentorra.WindowTests
logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT

run_project() { # project log: every result on its own line, for the progress lines and the slowest tests
  dotnet test "$1" -c Release --no-build -nologo --logger "console;verbosity=normal" >"$2" 2>&1
  echo $? >"$2.status"
}

# The window tests per class, to say when a class is done.
declare -A class_total=()
while IFS= read -r name; do
  name=${name#"    "}; name=${name%%(*}; cls=${name%.*}; cls=${cls##*.}
  class_total[$cls]=$(( ${class_total[$cls]:-0} + 1 ))
done < <(dotnet test "$window_project" -c Release --no-build -nologo --list-tests 2>/dev/null | sed -n '/The following Tests are available:/,$p' | tail -n +2 | grep '^    ')

echo "test.sh: running ${#unit_projects[@]} in-process projects and ${#class_total[@]} window test classes"
for project in "${unit_projects[@]}"; do
  run_project "$project" "$logs/$(basename "$(dirname "$project")")-$(basename "$project").log" &
done
window_log="$logs/window.log"
run_project "$window_project" "$window_log" &
window_pid=$!

# Follows the window log and prints a line when every test of a class has a result.
declare -A class_pass=() class_fail=() class_skip=()
result_line='^[[:space:]]+(Passed|Failed|Skipped)[[:space:]]+(Zentorra[^ (]*)'
follow_window() {
  tail -n +1 -F --pid="$window_pid" "$window_log" 2>/dev/null | while IFS= read -r line; do
    [[ $line =~ $result_line ]] || continue
    outcome=${BASH_REMATCH[1]}; cls=${BASH_REMATCH[2]%.*}; cls=${cls##*.}
    case $outcome in
      Passed) class_pass[$cls]=$(( ${class_pass[$cls]:-0} + 1 )) ;;
      Failed) class_fail[$cls]=$(( ${class_fail[$cls]:-0} + 1 )) ;;
      Skipped) class_skip[$cls]=$(( ${class_skip[$cls]:-0} + 1 )) ;;
    esac
    done_count=$(( ${class_pass[$cls]:-0} + ${class_fail[$cls]:-0} + ${class_skip[$cls]:-0} ))
    if [ "$done_count" -eq "${class_total[$cls]:-0}" ]; then
      printf 'test.sh: %4ds  window %-32s %3d passed, %d failed, %d skipped\n' "$SECONDS" "$cls" \
        "${class_pass[$cls]:-0}" "${class_fail[$cls]:-0}" "${class_skip[$cls]:-0}"
      echo "$cls" >>"$logs/classes-done"
    fi
  done
}
follow_window &
follower=$!

passed=0; failed=0; skipped=0; status=0
summarise() { # log label
  local log=$1 label=$2 summary p f s run_status
  run_status=$(cat "$log.status" 2>/dev/null || echo 1)
  # The console logger's closing block: "Total tests: N", then "Passed: N", "Failed: N", "Skipped: N" as they occur.
  summary=$(sed -n '/^Total tests:/,$p' "$log")
  p=$(echo "$summary" | sed -nE 's/^[[:space:]]*Passed: *([0-9]+).*/\1/p' | tail -n 1)
  f=$(echo "$summary" | sed -nE 's/^[[:space:]]*Failed: *([0-9]+).*/\1/p' | tail -n 1)
  s=$(echo "$summary" | sed -nE 's/^[[:space:]]*Skipped: *([0-9]+).*/\1/p' | tail -n 1)
  p=${p:-0}; f=${f:-0}; s=${s:-0}
  # A run that printed no summary (crash, build missing) counts as one failure.
  [ -z "$summary" ] && f=1
  if [ "$f" -ne 0 ] || [ "$run_status" -ne 0 ]; then
    # What failed and why: everything but the passing tests' lines.
    grep -vE '^[[:space:]]+Passed ' "$log"
    status=1
  fi
  # Skipped tests by name: a skip usually means something the machine lacks.
  [ "$s" -ne 0 ] && grep -E '^[[:space:]]+Skipped ' "$log" | sed 's/^[[:space:]]*/test.sh:        /'
  printf 'test.sh: %4ds  %-39s %3d passed, %d failed, %d skipped\n' "$SECONDS" "$label" "$p" "$f" "$s"
  passed=$((passed + p)); failed=$((failed + f)); skipped=$((skipped + s))
}

for project in "${unit_projects[@]}"; do
  log="$logs/$(basename "$(dirname "$project")")-$(basename "$project").log"
  while [ ! -f "$log.status" ]; do sleep 1; done
  summarise "$log" "$project"
done
wait "$window_pid"
wait "$follower" 2>/dev/null
# A class whose results did not all show as lines (a test that crashed the run) is named here.
for cls in "${!class_total[@]}"; do
  grep -qx "$cls" "$logs/classes-done" 2>/dev/null || echo "test.sh: window $cls did not report every test"
done
summarise "$window_log" "$window_project"

# The slowest window tests, where a change to the suite's time shows first.
echo "test.sh: slowest window tests:"
grep -E '^[[:space:]]+(Passed|Failed) .*\[[0-9 a-z.]+\]$' "$window_log" \
  | awk '{
      sub(/^[ \t]+[A-Za-z]+ /, ""); open = 0
      for (i = length($0); i > 0; i--) if (substr($0, i, 1) == "[") { open = i; break }
      name = substr($0, 1, open - 2); n = split(substr($0, open + 1, length($0) - open - 1), t, " "); secs = 0
      for (i = 1; i < n; i += 2) secs += t[i + 1] == "m" ? t[i] * 60 : t[i + 1] == "ms" ? t[i] / 1000 : t[i]
      printf "%8.1f s  %s\n", secs, name }' \
  | sort -rn | head -n 5

echo "skipped: ${skipped}"
echo "tests: ${passed} passed, ${failed} failed"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
