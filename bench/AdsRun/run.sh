#!/usr/bin/env bash
# Plays the ad road of the desktop game under Xvfb with the house-ad network and keeps the captures.
# Usage: bench/AdsRun/run.sh [OUTPUT-FOLDER]
# pipefail: a crashed run fails the script even though its output goes through tee and grep.
set -eo pipefail
cd "$(dirname "$0")/../.."
out="${1:-ads-captures}"
mkdir -p "$out"
dotnet build bench/AdsRun -c Release -v quiet -nologo
# A data folder of its own, so the run leaves the player's progress alone.
rm -rf "$out/data"
BUSROUTE_DATA_DIR="$out/data" BUSROUTE_ADS_FILL=always xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet bench/AdsRun/bin/Release/net10.0/AdsRun.dll "$out" 2>&1 | tee "$out/ads.log" | { grep -v '^\[Info\]' || true; }
