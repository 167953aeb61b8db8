#!/usr/bin/env bash
# Frames per second of the treasury room at its hard cap under Xvfb (Mesa's software renderer):
# bench/treasury.sh [frames, default 2400] [window, default 1280x720]. The room opens right after
# start-up and fills at the debug slider's top speed; frames are counted from frame 900 on, when
# the heap is whole, drawn as fast as the machine allows.
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${1:-2400}
window=${2:-1280x720}
dotnet build src/Glades.Desktop/Glades.Desktop.csproj -c Release -nologo -v q >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
GLADES_DATA_DIR=$data LIBGL_ALWAYS_SOFTWARE=1 GLADES_WINDOW_SIZE=$window GLADES_TEST_SCENE=treasury-bench \
  GLADES_FPS_FROM_FRAME=900 GLADES_EXIT_AFTER_FRAMES=$frames \
  xvfb-run -a -s "-screen 0 ${window}x24" dotnet src/Glades.Desktop/bin/Release/net10.0/Glades.Desktop.dll 2>&1 \
  | grep -E "Treasury bench|Frames per second|ERROR" || true
