#!/usr/bin/env bash
# Launches the desktop game many times in a row, each under a fresh Xvfb started just for it,
# and counts the launches that died of a signal (a crash in the window system's start-up).
# Usage: bench/LaunchRun/launches.sh [COUNT] [DISPLAY-NUMBER] [OUTPUT-FOLDER]
set -uo pipefail
cd "$(dirname "$0")/../.."
count="${1:-50}"
display="${2:-170}"
out="${3:-launch-runs}"
mkdir -p "$out"
dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null || exit 2
game=src/Desktop/bin/Release/net10.0/BusRoute.dll
rm -rf "$out/data"
# An authority file, as xvfb-run sets up: the server then checks every connection against it,
# also in the moment it resets after its last client left.
auth="$(mktemp -d)/Xauthority"
trap 'rm -rf "$(dirname "$auth")"' EXIT
xauth -f "$auth" add ":$display" . "$(mcookie)" 2>/dev/null

crashes=0 failures=0
for ((i = 1; i <= count; i++)); do
  Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp -auth "$auth" >"$out/xvfb.log" 2>&1 &
  xvfb=$!
  # Wait for the server's socket, not longer: the game connecting to a just-started server is the case under test.
  for _ in $(seq 100); do [ -S "/tmp/.X11-unix/X$display" ] && break; sleep 0.02; done
  DISPLAY=":$display" XAUTHORITY="$auth" BUSROUTE_DATA_DIR="$out/data" dotnet "$game" --frames 30 >"$out/launch-$i.log" 2>&1
  rc=$?
  kill "$xvfb" 2>/dev/null; wait "$xvfb" 2>/dev/null
  # The next server may take the number only once this one's lock and socket are gone.
  for _ in $(seq 100); do [ -e "/tmp/.X$display-lock" ] || break; sleep 0.02; done
  if ((rc >= 128)); then
    crashes=$((crashes + 1)); echo "launch $i: died of signal $((rc - 128))"
  elif ((rc != 0)); then
    failures=$((failures + 1)); echo "launch $i: exit $rc"; tail -n 3 "$out/launch-$i.log"
  else
    rm -f "$out/launch-$i.log"
  fi
done
echo "launches: $count, crashed (signal): $crashes, failed (exit != 0): $failures"
((crashes == 0 && failures == 0))
