#!/usr/bin/env bash
# Plays levels of the desktop game under Xvfb with the scripted pilot and keeps the captures.
# Usage: bench/GamePlayRun/run-levels.sh [OUTPUT-FOLDER] [LEVEL...]   (default: levels 1 and 8)
# DISPLAY_NUM=N runs Xvfb on display :N instead of the first free one.
# pipefail: a crashed run fails the script even though its output goes through tee and grep.
set -eo pipefail
cd "$(dirname "$0")/../.."
out="${1:-gameplay-captures}"
[ $# -gt 0 ] && shift
levels="${*:-1 8}"
mkdir -p "$out"
if [ -n "$DISPLAY_NUM" ]; then display=(-n "$DISPLAY_NUM"); else display=(-a); fi
dotnet build bench/GamePlayRun -c Release -v quiet -nologo
for level in $levels; do
  # A data folder of its own, so the run leaves the player's progress alone.
  BUSROUTE_DATA_DIR="$out/data-$level" xvfb-run "${display[@]}" -s "-screen 0 1280x720x24" \
    dotnet bench/GamePlayRun/bin/Release/net10.0/GamePlayRun.dll "$level" "$out" 2>&1 | tee "$out/level$level.log" | { grep -v '^\[Info\]' || true; }
done
