#!/usr/bin/env bash
# Plays the Release desktop game with random but realistic input for some minutes under an
# Xvfb of its own, and watches that it stays alive: clicks (on the buttons the screens show at
# 1280x720, on bright spots of the picture, anywhere), key taps and holds, driving, pedal
# holds, wheel drags, and now and then a resize or the window hidden. A game that quits
# through its own menu is launched again on the same data folder; a game that dies, stops
# using the processor or shows one frame for a long time is reported.
# Usage: bench/MonkeyRun/monkey.sh DISPLAY_NUM MINUTES SEED [OUTPUT-FOLDER]
# ALL_LEVELS=1 starts from a player who has every level open and coins to spend.
# Keeps each launch's log, a screenshot a minute and the data folder in OUTPUT-FOLDER
# (default: a new folder under /tmp); exits 1 when a launch crashed, hung or logged an error.
set -uo pipefail
cd "$(dirname "$0")/../.."
if (($# < 3)); then
  sed -n '2,11p' "$0" | sed 's/^# \{0,1\}//'
  exit 2
fi
display="$1" minutes="$2" seed="$3"
out="${4:-$(mktemp -d /tmp/busroute-monkey.XXXXXX)}"
mkdir -p "$out" && out="$(cd "$out" && pwd)"
dotnet build src/Desktop -c Release -v quiet -nologo >"$out/build.log" 2>&1 || { cat "$out/build.log"; exit 2; }
game="$PWD/src/Desktop/bin/Release/net10.0/BusRoute.dll"
data="$out/data"
rm -rf "$data"
if [ "${ALL_LEVELS:-0}" = 1 ]; then
  mkdir -p "$data"
  { echo '{'; for l in $(seq 10); do echo "  \"UnlockLevel$l\": 1,"; done; echo '  "TotalCash": 100000'; echo '}'; } >"$data/preferences.json"
fi

auth="$out/Xauthority"
xauth -f "$auth" add ":$display" . "$(mcookie)" 2>/dev/null
Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp -auth "$auth" >"$out/xvfb.log" 2>&1 &
xvfb=$!
for _ in $(seq 250); do [ -S "/tmp/.X11-unix/X$display" ] && break; sleep 0.02; done
export DISPLAY=":$display" XAUTHORITY="$auth"

RANDOM="$seed"
# Draws set R and P in this shell: a $(...) subshell would not move the seeded sequence on.
rnd() { R=$(($1 + RANDOM % ($2 - $1 + 1))); }           # whole number in [min, max]
pause_ms() { sleep "$(printf '0.%03d' "$1")"; }          # for 0..999 ms

# Buttons of the screens at 1280x720: menu, house ad close, level selection, briefing,
# driving HUD and its steering drawer, pause, shop, settings, rating dialog, quit question.
# The ones that lead on (ad close, Play, Next, Start, OK, Engine) come up more often.
buttons=(1223,56 1223,56 1223,56 1223,56 640,400 1090,640 640,535 640,420 370,660
  640,400 460,570 820,570 640,695 1223,56
  240,297 440,297 640,297 840,297 1040,297 240,465 440,465 640,465 840,465 1040,465 170,640 1090,640
  640,535 640,420 70,150 335,30 335,260 222,145 335,145 447,145 95,625 245,625
  370,660 460,660 550,660 640,660 730,660 820,660 910,660 1055,610 1195,600 1025,243
  640,318 640,437 640,550 150,57 1110,297 260,550 1020,550 640,605
  790,340 485,507 795,507 463,337 551,337 639,337 727,337 815,337 490,478 790,478 790,467)
# Driving keys come up often, the rest now and then; Escape least (on the title card it quits).
keys=(Up Up Up Down Left Right Left Right w a s d space space g k Return Escape)
steer=(Left Right a d)
pedals=(1195,600 1195,600 1055,610 95,625 245,625)

launches=0 quits=0 crashes=0 failures=0 hangs=0 frozen=0
gpid=""
launch() {
  launches=$((launches + 1))
  BUSROUTE_DATA_DIR="$data" dotnet "$game" >"$out/game-$launches.log" 2>&1 &
  gpid=$!
  started=$SECONDS
  last_cpu="" cpu_still=0 last_look="" look_same=0
  for _ in $(seq 100); do
    wid="$(xdotool search --pid "$gpid" 2>/dev/null | head -n 1)"
    [ -n "$wid" ] && break
    kill -0 "$gpid" 2>/dev/null || break
    sleep 0.1
  done
}
note() { echo "$*" | tee -a "$out/events.txt"; }

# After the game ended: tell a quit through its own menu from a crash.
ended() {
  wait "$gpid"
  local rc=$? lived=$((SECONDS - started))
  if ((rc == 0)) && grep -q 'Application quit requested' "$out/game-$launches.log"; then
    quits=$((quits + 1)); note "launch $launches: quit through the game after ${lived}s"
  elif ((rc >= 128)); then
    crashes=$((crashes + 1)); note "launch $launches: died of signal $((rc - 128)) after ${lived}s"
  else
    failures=$((failures + 1)); note "launch $launches: exit $rc after ${lived}s"
  fi
  gpid=""
}

release_all() {
  xdotool keyup Up Down Left Right w a s d space g k Return Escape 2>/dev/null
  for b in 1 2 3; do xdotool mouseup "$b" 2>/dev/null; done
}

# Every few seconds: a game whose processor time stands still is hung; one whose small
# picture stays the same for a minute while input goes on shows a frozen frame.
watch() {
  local cpu look
  cpu="$(awk '{print $14 + $15}' "/proc/$gpid/stat" 2>/dev/null)"
  if [ -n "$cpu" ] && [ "$cpu" = "$last_cpu" ]; then cpu_still=$((cpu_still + 1)); else cpu_still=0; fi
  last_cpu="$cpu"
  if ((cpu_still >= 4)); then
    hangs=$((hangs + 1)); note "launch $launches: hung (no processor time for 20 s) after $((SECONDS - started))s"
    import -window root "$out/hang-$launches.png" 2>/dev/null
    kill -KILL "$gpid" 2>/dev/null; wait "$gpid" 2>/dev/null; gpid=""
    return
  fi
  look="$(import -window root -resize 64x36 rgb:- 2>/dev/null | md5sum)"
  if [ "$look" = "$last_look" ]; then look_same=$((look_same + 1)); else look_same=0; fi
  last_look="$look"
  if ((look_same == 12)); then
    frozen=$((frozen + 1)); note "launch $launches: the same frame for 60 s after $((SECONDS - started))s"
    import -window root "$out/frozen-$frozen.png" 2>/dev/null
  fi
}

# Every input goes to actions.txt with the second of the run, to replay a fault by hand.
xdo() { echo "$SECONDS $*" >>"$out/actions.txt"; xdotool "$@" 2>>"$out/xdotool.log"; }
at() { xdo mousemove --window "$wid" "$1" "$2"; }
click_at() { # x y hold-ms [button]
  at "$1" "$2"
  if (($3 == 0)); then xdo click "${4:-1}"; else xdo mousedown "${4:-1}"; pause_ms "$3"; xdo mouseup "${4:-1}"; fi
}
pick() { local -n list=$1; P="${list[RANDOM % ${#list[@]}]}"; }

# A spot of the picture that stands out, from a 16-pixel grid of the screen: near white (the
# icons and labels of buttons, an ad's close button) or, with "colour", a strong colour too.
# x y stay unset when none is found.
bright_spot() {
  local cells
  mapfile -t cells < <(import -window root -resize '80x45!' -depth 8 rgb:- 2>/dev/null | od -An -v -tu1 -w3 |
    awk -v colour="${1:-}" '{ mx = $1; mn = $1; for (i = 2; i <= 3; i++) { if ($i > mx) mx = $i; if ($i < mn) mn = $i }
           if (mn > 185 || (colour != "" && mx - mn > 110)) print NR - 1 }')
  ((${#cells[@]} == 0)) && return 1
  local c=${cells[RANDOM % ${#cells[@]}]}
  rnd -6 6; x=$(((c % 80) * 16 + 8 + R)); rnd -6 6; y=$((c / 80 * 16 + 8 + R))
}
hold_tenths() { rnd "$1" "$2"; sleep "$((R / 10)).$((R % 10))"; }
anywhere() { rnd 0 1279; x=$R; rnd 0 719; y=$R; }

step() {
  local r=$((RANDOM % 100)) x y k k2 n
  if ((r < 41)); then                                    # a click: on a known button, a bright spot, or anywhere
    case $((RANDOM % 4)) in
      0) pick buttons; rnd $((${P%,*} - 12)) $((${P%,*} + 12)); x=$R; rnd $((${P#*,} - 8)) $((${P#*,} + 8)); y=$R ;;
      1) bright_spot || anywhere ;;
      2) bright_spot colour || anywhere ;;
      3) anywhere ;;
    esac
    rnd 30 200; click_at "$x" "$y" "$R"
  elif ((r < 66)); then                                  # a key tap, a hold, or two keys held together
    pick keys; k=$P
    if ((RANDOM % 100 < 55)); then xdo keydown "$k"; rnd 40 300; pause_ms "$R"; xdo keyup "$k"
    else
      k2=""
      if ((RANDOM % 2)); then pick keys; [ "$P" != Escape ] && [ "$P" != "$k" ] && k2=$P; fi
      xdo keydown "$k" ${k2:+"$k2"}; hold_tenths 5 30; xdo keyup "$k" ${k2:+"$k2"}
    fi
  elif ((r < 76)); then                                  # hold a pedal or steering button, or drag
    if ((RANDOM % 2)); then
      pick pedals; at "${P%,*}" "${P#*,}"; xdo mousedown 1; hold_tenths 5 40; xdo mouseup 1
    else
      if ((RANDOM % 2)); then x=160 y=560; else anywhere; fi
      at "$x" "$y"; xdo mousedown 1
      rnd 3 10; n=$R
      for ((; n > 0; n--)); do
        rnd -120 120; x=$((x + R)); rnd -80 80; y=$((y + R))
        ((x < 0)) && x=0; ((x > 1279)) && x=1279; ((y < 0)) && y=0; ((y > 719)) && y=719
        at "$x" "$y"; rnd 20 120; pause_ms "$R"
      done
      xdo mouseup 1
    fi
  elif ((r < 84)); then                                  # drive: hold Up, steering now and then
    k2=""; ((RANDOM % 2)) && { pick steer; k2=$P; }
    xdo keydown Up; hold_tenths 10 40; [ -n "$k2" ] && { xdo keydown "$k2"; hold_tenths 3 15; xdo keyup "$k2"; }; xdo keyup Up
  elif ((r < 85)); then                                  # resize or hide the window a moment, then back
    if ((RANDOM % 2)); then
      rnd 200 1600; x=$R; rnd 150 1000; y=$R
      xdo windowsize "$wid" "$x" "$y"; hold_tenths 5 20; xdo windowsize "$wid" 1280 720
    else xdo windowunmap "$wid"; hold_tenths 5 30; xdo windowmap "$wid"; fi
    sleep 0.3
  elif ((r < 87)); then hold_tenths 3 25                 # watch a moment
  elif ((r < 90)); then                                  # the other buttons and the wheel
    anywhere
    case $((RANDOM % 4)) in
      0) rnd 30 150; click_at "$x" "$y" "$R" 3 ;;
      1) rnd 30 150; click_at "$x" "$y" "$R" 2 ;;
      2) at "$x" "$y"; xdo click 4 ;;
      3) at "$x" "$y"; xdo click 5 ;;
    esac
  elif ((r < 95)); then                                  # a quick tap, press and release at once
    pick buttons; click_at "${P%,*}" "${P#*,}" 0
  else anywhere; at "$x" "$y"                            # hover
  fi
}

trap 'release_all; [ -n "$gpid" ] && kill "$gpid" 2>/dev/null; kill "$xvfb" 2>/dev/null' EXIT
end=$((SECONDS + minutes * 60))
next_shot=$SECONDS next_watch=$SECONDS shots=0
: >"$out/events.txt"; : >"$out/actions.txt"; : >"$out/rss.txt"
launch
while ((SECONDS < end)); do
  if [ -z "$gpid" ] || ! kill -0 "$gpid" 2>/dev/null; then
    [ -n "$gpid" ] && ended
    release_all
    launch
    continue
  fi
  [ -z "$wid" ] && { sleep 0.5; wid="$(xdotool search --pid "$gpid" 2>/dev/null | head -n 1)"; continue; }
  step
  if ((SECONDS >= next_watch)); then watch; next_watch=$((SECONDS + 5)); fi
  if [ -n "$gpid" ] && ((SECONDS >= next_shot)); then
    shots=$((shots + 1)); import -window root "$out/shot-$(printf '%02d' "$shots").png" 2>/dev/null
    echo "$SECONDS $launches $(awk '/^VmRSS/ {print $2}' "/proc/$gpid/status" 2>/dev/null)" >>"$out/rss.txt"
    next_shot=$((SECONDS + 60))
  fi
done
release_all
alive="no"
if [ -n "$gpid" ] && kill -0 "$gpid" 2>/dev/null; then
  alive="yes"
  import -window root "$out/shot-last.png" 2>/dev/null
  kill -TERM "$gpid"; wait "$gpid" 2>/dev/null; gpid=""
fi

logs=("$out"/game-*.log)
errors="$(cat "${logs[@]}" | grep -c '^\[Error\]')"
gameplay="$(cat "${logs[@]}" | grep -c 'Game Play Loaded')"
{
  echo "monkey run: $minutes min, seed $seed, display :$display, folder $out"
  echo "last launch alive at the end: $alive"
  echo "launches: $launches, quit through the game: $quits, crashed (signal): $crashes, failed (exit != 0): $failures, hung: $hangs, frozen frames: $frozen"
  echo "gameplay scenes loaded: $gameplay, K screenshots: $(find "$data/screenshots" -name '*.png' 2>/dev/null | wc -l)"
  echo "resident memory a minute apart (MB), each launch: $(awk '$3 != "" { if ($2 != l) { printf "[%d] ", $2; l = $2 } printf "%d ", $3 / 1024 }' "$out/rss.txt" 2>/dev/null)"
  echo "[Error] lines: $errors"
  if ! jq -e . "$data/preferences.json" >/dev/null 2>&1; then echo "preferences.json: missing or not JSON"; fi
  grep -h -A 12 'Unhandled exception' "${logs[@]}" | head -n 40
  grep -h '^\[Error\]' "${logs[@]}" | sort | uniq -c | sort -rn | head -n 20
} | tee "$out/summary.txt"
((crashes == 0 && failures == 0 && hangs == 0 && errors == 0))
