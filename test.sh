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

log=$(mktemp)
dotnet test tests/Zentorra.Tests -c Release --no-build -nologo 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
summary=$(grep -E "(Passed|Failed)!.*Total" "$log" | tail -n 1)
passed=$(echo "$summary" | sed -nE 's/.*Passed: *([0-9]+).*/\1/p')
failed=$(echo "$summary" | sed -nE 's/.*Failed: *([0-9]+).*/\1/p')
rm -f "$log"
if [ -z "$passed" ]; then passed=0; failed=${failed:-1}; fi
echo "tests: ${passed} passed, ${failed:-0} failed"
[ "$status" -eq 0 ] && [ "${failed:-0}" -eq 0 ]
