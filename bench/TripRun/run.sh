#!/usr/bin/env bash
# Drives menu -> level -> Home trips in the desktop game under Xvfb and prints RSS after each.
# Usage: bench/TripRun/run.sh [TRIPS] [DISPLAY-NUMBER]
set -eo pipefail
cd "$(dirname "$0")/../.."
trips="${1:-20}"
display="${2:-175}"
dotnet build bench/TripRun -c Release -v quiet -nologo
# A data folder of its own, so the run leaves the player's progress alone.
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
BUSROUTE_DATA_DIR="$data" BUSROUTE_ADS_FILL=never xvfb-run -n "$display" -s "-screen 0 1280x720x24" \
  dotnet bench/TripRun/bin/Release/net10.0/TripRun.dll "$trips" 2>&1 | { grep -E '^trip|Error|released' || true; }
