#!/usr/bin/env bash
# Frame time of the game in a level (the bus standing, engine running, driving panel up) against
# plain Raylib-cs drawing the very frame the game exported (bench/RaylibBare), both at 1280x720
# with vsync off on one Xvfb display. For each level: one export, then PAIRS (default 5) rounds
# of game, bare, back to back; prints the medians and the median of the rounds' ratios.
# Goal: game / bare <= 1.2. (-noreset: the server is not reset each time its last client leaves,
# which can refuse the next window its connection.)
# Usage: bench/draw-vs-bare.sh [LEVEL...]   (default: levels 1 and 8; XVFB_DISPLAY=N picks the display)
set -euo pipefail
cd "$(dirname "$0")/.."
pairs="${PAIRS:-5}"
frames="${FRAMES:-300}"
game=bench/GameFrames/bin/Release/net10.0/GameFrames.dll
bare=bench/RaylibBare/bin/Release/net10.0/RaylibBare.dll

# Inside the virtual display: the export, then the alternating runs, one line each.
if [ "${1:-}" = "--inner" ]; then
    shift
    for level in "$@"; do
        dir="$BUSROUTE_DATA_DIR/scene-$level"
        dotnet "$game" "$level" --frames 30 --export "$dir" | grep -v '^\[Info\]' | grep -i 'exported\|error' >&2
        for ((i = 1; i <= pairs; i++)); do
            dotnet "$game" "$level" --frames "$frames" | sed -n "s/^Game: .*median \([0-9.]*\) ms.*/$level game \1/p"
            dotnet "$bare" "$dir" --frames "$frames" | sed -n "s/^RaylibBare: .*median \([0-9.]*\) ms.*/$level bare \1/p"
        done
    done
    exit 0
fi

dotnet build -c Release -v q -nologo bench/GameFrames/GameFrames.csproj >/dev/null
dotnet build -c Release -v q -nologo bench/RaylibBare/RaylibBare.csproj >/dev/null
export BUSROUTE_DATA_DIR="${BUSROUTE_DATA_DIR:-$(mktemp -d)}"
display=(-a)
[ -n "${XVFB_DISPLAY:-}" ] && display=(-n "$XVFB_DISPLAY")
levels=("${@:-1 8}")
[ $# -eq 0 ] && levels=(1 8)

echo "load before: $(uptime)"
results=$(xvfb-run "${display[@]}" -s "-screen 0 1280x720x24 -noreset" bash "$0" --inner "${levels[@]}")
echo "load after:  $(uptime)"
echo "$results" | awk '
    function median(a, k,   i, j, t) {
        for (i = 1; i <= k; i++) for (j = i + 1; j <= k; j++) if (a[j] < a[i]) { t = a[i]; a[i] = a[j]; a[j] = t }
        return k % 2 ? a[(k + 1) / 2] : (a[k / 2] + a[k / 2 + 1]) / 2
    }
    { key = $1 " " $2; v[key, ++n[key]] = $3; line[key] = line[key] " " $3; if (!seen[$1]++) order[++levels] = $1 }
    END {
        for (l = 1; l <= levels; l++) {
            lv = order[l]; k = n[lv " game"]
            if (!k || k != n[lv " bare"]) { print "level " lv ": a run failed to report" > "/dev/stderr"; bad = 1; continue }
            for (i = 1; i <= k; i++) { g[i] = v[lv " game", i]; b[i] = v[lv " bare", i]; r[i] = g[i] / b[i] }
            printf "level %s: game %.2f ms (%s), bare %.2f ms (%s), ratio game/bare %.3f (median of %d pairs)   goal <= 1.2\n",
                lv, median(g, k), substr(line[lv " game"], 2), median(b, k), substr(line[lv " bare"], 2), median(r, k), k
        }
        exit bad
    }'
