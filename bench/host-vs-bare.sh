#!/usr/bin/env bash
# Frame time of the desktop host drawing 2,000 lit boxes in 4 materials with a HUD on top,
# against the bare Raylib loop drawing the same boxes with the same shader, at 1280x720 under
# one Xvfb server. Runs them alternately, bare then host, ROUNDS times (default 5), and prints
# the median of each one's per-round medians and the median of the per-round ratios (each
# pair runs back to back, which keeps the ratio steadier than the times on a shared machine).
# Goals: host median <= 16.7 ms, ratio <= 1.15.
# Usage: bench/host-vs-bare.sh [frames=600]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${ROUNDS:-5}"
bare=bench/RaylibBare/bin/Release/net10.0/RaylibBare.dll
host=bench/HostBench/bin/Release/net10.0/HostBench.dll

# Inside the virtual display: the alternating runs, one line each.
if [ "${1:-}" = "--inner" ]; then
    for ((i = 1; i <= rounds; i++)); do
        dotnet "$bare" "$2" | sed -n 's/.*median \([0-9.]*\) ms.*/bare \1/p'
        dotnet "$host" "$2" | sed -n 's/^Host: .*median \([0-9.]*\) ms.*/host \1/p'
    done
    exit 0
fi
frames="${1:-600}"

dotnet build -c Release -v q -nologo bench/RaylibBare/RaylibBare.csproj >/dev/null
dotnet build -c Release -v q -nologo bench/HostBench/HostBench.csproj >/dev/null
export BUSROUTE_DATA_DIR="${BUSROUTE_DATA_DIR:-$(mktemp -d)}"

results=$(xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" --inner "$frames")
echo "$results" | awk '
    { v[$1, ++n[$1]] = $2; line[$1] = line[$1] " " $2 }
    function median(a, k,   i, j, t) {
        for (i = 1; i <= k; i++) for (j = i + 1; j <= k; j++) if (a[j] < a[i]) { t = a[i]; a[i] = a[j]; a[j] = t }
        return k % 2 ? a[(k + 1) / 2] : (a[k / 2] + a[k / 2 + 1]) / 2
    }
    END {
        if (!n["bare"] || n["bare"] != n["host"]) { print "a run failed to report" > "/dev/stderr"; exit 1 }
        k = n["bare"]
        for (i = 1; i <= k; i++) { b[i] = v["bare", i]; h[i] = v["host", i]; r[i] = v["host", i] / v["bare", i] }
        mb = median(b, k); mh = median(h, k); mr = median(r, k)
        printf "bare loop: median %.2f ms (rounds:%s)\n", mb, line["bare"]
        printf "host:      median %.2f ms (rounds:%s)\n", mh, line["host"]
        printf "ratio host/bare: %.3f (median of the rounds%s ratios)   goals: host <= 16.7 ms, ratio <= 1.15\n", mr, "\047"
    }'
