#!/usr/bin/env bash
# Frame time of the desktop host drawing 2,000 lit boxes in 4 materials with a HUD on top,
# against the bare Raylib loop drawing the same boxes with the same shader, at 1280x720 under
# one Xvfb server. Runs them alternately (ROUNDS times each, default 3) and prints the median
# of each one's per-round medians and their ratio. Goals: host median <= 16.7 ms, ratio <= 1.15.
# Usage: bench/host-vs-bare.sh [frames=600]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${ROUNDS:-3}"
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
    function median(who,   i, j, t, k, a) {
        k = n[who]
        for (i = 1; i <= k; i++) a[i] = v[who, i]
        for (i = 1; i <= k; i++) for (j = i + 1; j <= k; j++) if (a[j] < a[i]) { t = a[i]; a[i] = a[j]; a[j] = t }
        return a[int((k + 1) / 2)]
    }
    END {
        if (!n["bare"] || !n["host"]) { print "a run failed to report" > "/dev/stderr"; exit 1 }
        b = median("bare"); h = median("host")
        printf "bare loop: median %.2f ms (rounds:%s)\n", b, line["bare"]
        printf "host:      median %.2f ms (rounds:%s)\n", h, line["host"]
        printf "ratio host/bare: %.3f   goals: host <= 16.7 ms, ratio <= 1.15\n", h / b
    }'
