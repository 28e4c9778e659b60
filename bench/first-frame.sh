#!/usr/bin/env bash
# Launch to the first frame shown: the game's menu (build index 1) and its gameplay scene
# (index 3, level 1) against a plain Raylib-cs window (bench/RaylibBare --first-frame), each
# taken from the process's start. Runs plain, menu, gameplay in turn PAIRS times (default 5) on
# one Xvfb display and prints the medians and the median differences.
# Goals: menu within 0.6 s of the plain window, gameplay within 0.8 s.
# Usage: bench/first-frame.sh   (XVFB_DISPLAY=N picks the display)
set -euo pipefail
cd "$(dirname "$0")/.."
pairs="${PAIRS:-5}"
game=src/Desktop/bin/Release/net10.0/BusRoute.dll
bare=bench/RaylibBare/bin/Release/net10.0/RaylibBare.dll

if [ "${1:-}" = "--inner" ]; then
    for ((i = 1; i <= pairs; i++)); do
        dotnet "$bare" --first-frame | sed -n 's/^First frame: \([0-9.]*\) s.* \([0-9]*\) MiB.*/plain \1 \2/p'
        dotnet "$game" --scene 1 --frames 1 --report-first-frame | sed -n 's/^First frame: \([0-9.]*\) s.* \([0-9]*\) MiB.*/menu \1 \2/p'
        dotnet "$game" --scene 3 --frames 1 --report-first-frame | sed -n 's/^First frame: \([0-9.]*\) s.* \([0-9]*\) MiB.*/gameplay \1 \2/p'
    done
    exit 0
fi

dotnet build -c Release -v q -nologo src/Desktop/Desktop.csproj >/dev/null
dotnet build -c Release -v q -nologo bench/RaylibBare/RaylibBare.csproj >/dev/null
export BUSROUTE_DATA_DIR="${BUSROUTE_DATA_DIR:-$(mktemp -d)}"
display=(-a)
[ -n "${XVFB_DISPLAY:-}" ] && display=(-n "$XVFB_DISPLAY")

echo "load before: $(uptime)"
# -noreset: the server is not reset each time its last client leaves, which can refuse the next window.
results=$(xvfb-run "${display[@]}" -s "-screen 0 1280x720x24 -noreset" bash "$0" --inner)
echo "load after:  $(uptime)"
echo "$results" | awk '
    function median(a, k,   i, j, t) {
        for (i = 1; i <= k; i++) for (j = i + 1; j <= k; j++) if (a[j] < a[i]) { t = a[i]; a[i] = a[j]; a[j] = t }
        return k % 2 ? a[(k + 1) / 2] : (a[k / 2] + a[k / 2 + 1]) / 2
    }
    { k = ++n[$1]; t[$1, k] = $2; mem[$1, k] = $3; line[$1] = line[$1] " " $2 }
    END {
        k = n["plain"]
        if (!k || n["menu"] != k || n["gameplay"] != k) { print "a run failed to report" > "/dev/stderr"; exit 1 }
        for (i = 1; i <= k; i++) { p[i] = t["plain", i]; pm[i] = mem["plain", i] }
        mp = median(p, k); mpm = median(pm, k)
        printf "plain window: %.3f s, %d MiB (%s)\n", mp, mpm, substr(line["plain"], 2)
        for (w = 1; w <= 2; w++) {
            s = w == 1 ? "menu" : "gameplay"
            for (i = 1; i <= k; i++) { g[i] = t[s, i]; d[i] = t[s, i] - t["plain", i]; r[i] = t[s, i] / t["plain", i]; gm[i] = mem[s, i] }
            printf "%-12s  %.3f s, %d MiB (%s): %.3f s after the plain window (ratio %.2f)   goal <= %s s\n",
                s ":", median(g, k), median(gm, k), substr(line[s], 2), median(d, k), median(r, k), w == 1 ? "0.6" : "0.8"
        }
    }'
