#!/usr/bin/env bash
# Builds everything and runs the whole test suite, window tests included.
# Installs what the window tests need (Xvfb) when it is missing and we may install packages.
set -uo pipefail
cd "$(dirname "$0")"

need_pkgs=()
command -v xvfb-run >/dev/null 2>&1 || need_pkgs+=(xvfb xauth)
if [ ${#need_pkgs[@]} -gt 0 ]; then
  SUDO=""
  [ "$(id -u)" -ne 0 ] && command -v sudo >/dev/null 2>&1 && SUDO="sudo -n"
  if [ "$(id -u)" -eq 0 ] || [ -n "$SUDO" ]; then
    echo "test.sh: installing ${need_pkgs[*]} for the window tests"
    $SUDO apt-get update -qq >/dev/null 2>&1 || true
    DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need_pkgs[@]}" >/dev/null 2>&1 \
      || echo "test.sh: could not install ${need_pkgs[*]}; window tests will be skipped"
  else
    echo "test.sh: xvfb-run is missing and packages cannot be installed here; window tests will be skipped"
  fi
fi

dotnet build Zentorra.slnx -c Release -nologo -v q || { echo "tests: 0 passed, 1 failed"; exit 1; }

# Every test project; the totals of all runs make the last line.
projects=(tests/Zentorra.Tests tools/SoundForge/Tests)
passed=0; failed=0; status=0
for project in "${projects[@]}"; do
  log=$(mktemp)
  dotnet test "$project" -c Release --no-build -nologo 2>&1 | tee "$log"
  run_status=${PIPESTATUS[0]}
  summary=$(grep -E "(Passed|Failed)!.*Total" "$log" | tail -n 1)
  p=$(echo "$summary" | sed -nE 's/.*Passed: *([0-9]+).*/\1/p')
  f=$(echo "$summary" | sed -nE 's/.*Failed: *([0-9]+).*/\1/p')
  rm -f "$log"
  # A run that printed no summary (crash, build missing) counts as one failure.
  if [ -z "$p" ]; then p=0; f=${f:-1}; fi
  passed=$((passed + p)); failed=$((failed + ${f:-0}))
  [ "$run_status" -ne 0 ] && status=$run_status
done
echo "tests: ${passed} passed, ${failed} failed"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
