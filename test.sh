#!/usr/bin/env bash
# Builds with warnings as errors and runs every test: headless tests directly, window tests under Xvfb.
# Installs the system packages the window tests need when they are missing (as root, with apt-get).
# Ends with one line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
mkdir -p artifacts/screenshots artifacts/logs

# The window tests need a virtual X server, Mesa's software OpenGL, the X test extension and sox,
# which measures the sound the game writes through OpenAL's wave-file driver.
need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb)
command -v xauth >/dev/null 2>&1 || need+=(xauth)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || need+=(libgl1-mesa-dri)
ldconfig -p 2>/dev/null | grep -q 'libGL\.so\.1' || need+=(libgl1)
ldconfig -p 2>/dev/null | grep -q 'libXtst\.so\.6' || need+=(libxtst6)
command -v sox >/dev/null 2>&1 || need+=(sox)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" -ne 0 ] || ! command -v apt-get >/dev/null 2>&1; then
    echo "test.sh needs these system packages; install them as root: apt-get install ${need[*]}"
    echo "0 passed, 1 failed"
    exit 1
  fi
  echo "installing: ${need[*]}"
  export DEBIAN_FRONTEND=noninteractive
  if ! { apt-get update -qq >/dev/null && apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null; }; then
    echo "could not install: ${need[*]}"
    echo "0 passed, 1 failed"
    exit 1
  fi
fi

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
run artifacts/logs/bench-tests.log dotnet test --project tests/Glades.Bench.Tests/Glades.Bench.Tests.csproj -c Release --no-build
# Without a display the window tests skip themselves; here Xvfb provides one, so a skip is a failure.
run artifacts/logs/desktop-tests.log env GLADES_REQUIRE_DISPLAY=1 xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet test --project tests/Glades.Desktop.Tests/Glades.Desktop.Tests.csproj -c Release --no-build

echo "$passed passed, $failed failed"
exit $status
