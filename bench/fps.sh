#!/usr/bin/env bash
# Frames per second of the game window under Xvfb (Mesa's software renderer), with a map fully
# discovered: bench/fps.sh [map size, default 7] [frames, default 1500] [window, default 1280x720].
# The first match starts right after start-up; every circle is discovered 2 s later; frames are
# counted from frame 300 on, drawn as fast as the machine allows.
set -euo pipefail
cd "$(dirname "$0")/.."
size=${1:-7}
frames=${2:-1500}
window=${3:-1280x720}
dotnet build src/Glades.Desktop/Glades.Desktop.csproj -c Release -nologo -v q >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
GLADES_DATA_DIR=$data LIBGL_ALWAYS_SOFTWARE=1 GLADES_WINDOW_SIZE=$window GLADES_MAP_SIZE=$size \
  GLADES_DISCOVER_ALL=1 GLADES_MATCH_SEED=1 GLADES_FPS_FROM_FRAME=300 GLADES_EXIT_AFTER_FRAMES=$frames \
  xvfb-run -a -s "-screen 0 ${window}x24" dotnet src/Glades.Desktop/bin/Release/net10.0/Glades.Desktop.dll 2>&1 \
  | grep -E "Match started|Frames per second|ERROR" || true
