#!/usr/bin/env bash
# Builds with warnings as errors and runs every test: headless tests directly, window tests under Xvfb.
# Ends with one line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
mkdir -p artifacts/screenshots artifacts/logs

if ! dotnet build Glades.slnx -c Release -warnaserror -nologo -v q; then
  echo "0 passed, 1 failed"
  exit 1
fi

passed=0
failed=0
status=0
run() {
  local log=$1
  shift
  "$@" 2>&1 | tee "$log"
  local rc=${PIPESTATUS[0]}
  local p f
  p=$(grep -E '^\s*succeeded:' "$log" | tail -n1 | grep -oE '[0-9]+' || echo 0)
  f=$(grep -E '^\s*failed:' "$log" | tail -n1 | grep -oE '[0-9]+' || echo 0)
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${f:-0}))
  if [ "$rc" -ne 0 ]; then
    status=1
    [ "${f:-0}" -eq 0 ] && failed=$((failed + 1))
  fi
}

run artifacts/logs/tests.log dotnet test --project tests/Glades.Tests/Glades.Tests.csproj -c Release --no-build
run artifacts/logs/desktop-tests.log xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet test --project tests/Glades.Desktop.Tests/Glades.Desktop.Tests.csproj -c Release --no-build

echo "$passed passed, $failed failed"
exit $status
