# Functions that start the real game in a real window and drive it with real input. Source this under a display (xvfb-run).
# The caller sets GAME, the program, and WORK, an empty folder for the game's files and the pictures. The Windows package,
# Pelagor.exe, is run by Wine in the prefix that the caller sets up, and keeps its files in the prefix's local application data.

if [[ $GAME == *.exe ]]; then
  DATA="$WINEPREFIX/drive_c/users/$(id -un)/AppData/Local/Pelagor"
  RUN=(wine "$GAME")
else
  export XDG_DATA_HOME="$WORK/data"
  DATA="$XDG_DATA_HOME/Pelagor"
  RUN=("$GAME")
fi
PID=
WINDOW=
MANAGER=
OTHER=
OTHER_WINDOW=
trap '[ -z "$PID" ] || kill -KILL "$PID" 2>/dev/null; [ -z "$OTHER" ] || kill "$OTHER" 2>/dev/null; [ -z "$MANAGER" ] || kill "$MANAGER" 2>/dev/null' EXIT

fail() {
  echo "FAILED: $*" >&2
  [ ! -f "$DATA/log.txt" ] || tail -n 40 "$DATA/log.txt" >&2
  # What the screen held, and whether the window manager was running, sleeping or stopped.
  [ -z "$MANAGER" ] || echo "The window manager's state: $(ps -o stat= -p "$MANAGER" 2>/dev/null || echo gone)" >&2
  xwininfo -root -tree 2>/dev/null | head -n 40 >&2 || true
  exit 1
}

# eventually WHAT COMMAND...: repeats the command until it succeeds. Software rendering on a busy machine is slow, so nothing is timed.
eventually() {
  local what=$1 deadline=$((SECONDS + 90))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || fail "gave up waiting until $what"
    sleep 0.1
  done
  echo "ok: $what"
}

# in_strokes WHAT COUNT COMMAND...: repeats a command that swims one short stroke, until it succeeds, at most COUNT times. However slow
# the machine, a stroke carries the boat at least one capped frame's worth, but the pictures between strokes take longer the busier
# the machine is, so the strokes are counted rather than timed.
in_strokes() {
  local what=$1 count=$2 stroke=0
  shift 2
  until "$@"; do
    ((++stroke < count)) || fail "gave up waiting until $what, after $count strokes"
  done
  echo "ok: $what, at stroke $((stroke + 1))"
}

logged() { grep -qsF -- "$1" "$DATA/log.txt"; }

count_logged() { grep -csF -- "$1" "$DATA/log.txt" || true; }

# last_frame_logged WORDS: the frame named last after those words, as in "the game holds still at frame 120".
last_frame_logged() { grep -oE -- "$1 at frame [0-9]+" "$DATA/log.txt" | tail -n 1 | grep -oE '[0-9]+$'; }

# cpu_use SECONDS: how much of one core the game used meanwhile, in percent.
cpu_use() {
  local before after
  before=$(awk '{ print $14 + $15 }' "/proc/$PID/stat")
  sleep "$1"
  after=$(awk '{ print $14 + $15 }' "/proc/$PID/stat")
  echo $(((after - before) * 100 / ($(getconf CLK_TCK) * $1)))
}

has_ended() { ! kill -0 "$PID" 2>/dev/null; }

is_running() {
  ! has_ended || fail "the game ended at its start"
  logged 'Running at'
}

# A search walks every window on the display and gives up if one of them vanishes meanwhile, so it is asked again.
finds_the_window() {
  ! has_ended || fail "the game ended before its window was shown"
  WINDOW=$(xdotool search --onlyvisible --name '^Pelagor$' 2>/dev/null | head -n 1)
  [ -n "$WINDOW" ]
}

# start_game [ARGUMENT OF env...]: returns once the first frame has been shown and the window has the keyboard.
start_game() {
  rm -f "$DATA/log.txt"
  # A shell has its background jobs ignore SIGINT.
  env --default-signal=INT "$@" "${RUN[@]}" &
  PID=$!
  eventually "the game runs" is_running
  eventually "the window is shown" finds_the_window
  xdotool windowfocus --sync "$WINDOW"
}

# expect_clean_exit HOW: the game ends with code 0, having run its quit hooks and logged no error.
expect_clean_exit() {
  eventually "the game ends on $1" has_ended
  wait "$PID" || fail "the exit code is $? after $1"
  PID= WINDOW=
  logged 'Closed.' || fail "the game did not close properly after $1"
  ! logged ' Error: ' || fail "the game logged an error"
}

# start_window_manager [NAME]: runs a window manager, openbox unless named, as a player has one, until stop_window_manager. It is
# started as slowly as a busy machine may start it, and it is at work only once it answers: its announcement on the root comes
# before it can show a window. Its settings, if it writes any, go in a home of its own.
start_window_manager() {
  local name=${1:-openbox}
  mkdir -p "$WORK/home"
  HOME="$WORK/home" bash -c 'kill -STOP $$ && exec "$0"' "$name" >"$WORK/$name.log" 2>&1 &
  MANAGER=$!
  python3 "$(dirname "${BASH_SOURCE[0]}")/slow-manager.py" "$MANAGER" &
  eventually "a window manager answers" python3 "$(dirname "${BASH_SOURCE[0]}")/manager-answers.py"
}

stop_window_manager() {
  if [ -n "$OTHER" ]; then
    kill "$OTHER"
    wait "$OTHER" || true
    OTHER= OTHER_WINDOW=
  fi
  kill "$MANAGER"
  wait "$MANAGER" || true
  MANAGER=
}

# Starts another small program with a window, at the screen's lower right corner, away from the game's, and gives it the focus.
focus_another_window() {
  if [ -z "$OTHER" ]; then
    xmessage -geometry 320x60-0-0 'Another window' &
    OTHER=$!
    eventually "another window is shown" finds_another_window
  fi
  xdotool windowactivate --sync "$OTHER_WINDOW"
}

finds_another_window() {
  OTHER_WINDOW=$(xdotool search --onlyvisible --classname '^xmessage$' 2>/dev/null | head -n 1)
  [ -n "$OTHER_WINDOW" ]
}

# geometry: the window's inside as WIDTHxHEIGHT+X+Y on the screen, without the frame that the window manager adds.
geometry() {
  xwininfo -id "$WINDOW" | awk '/Absolute upper-left X/ { x = $NF } /Absolute upper-left Y/ { y = $NF } /Width:/ { w = $NF }
    /Height:/ { h = $NF } END { print w "x" h "+" x "+" y }'
}

fills_the_screen() { [[ $(geometry) == "$(xwininfo -root | awk '/Width:/ { w = $NF } /Height:/ { h = $NF } END { print w "x" h "+0+0" }')" ]]; }
is_placed() { [[ $(geometry) == "$1" ]]; }

# Asks as a window manager does when its close button is clicked.
close_window() { python3 "$(dirname "${BASH_SOURCE[0]}")/close-window.py" "$WINDOW"; }

# key_repeat on|off: whether the X server repeats a held key, as a keyboard does.
key_repeat() {
  python3 - "$1" <<'EOF_REPEAT'
import ctypes, sys
x11 = ctypes.CDLL("libX11.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
display = ctypes.c_void_p(x11.XOpenDisplay(None))
(x11.XAutoRepeatOn if sys.argv[1] == "on" else x11.XAutoRepeatOff)(display)
x11.XCloseDisplay(display)
EOF_REPEAT
}

# type_line TEXT: on a busy machine xdotool may be kept waiting between a key's press and its release for longer than the
# server waits before it repeats a held key. A letter would then come many times over; and as xdotool switches to the Russian
# layout for each Russian letter and back, it would come again as the Latin letter on its key.
type_line() {
  key_repeat off
  xdotool type "$1"
  key_repeat on
}

# move_mouse X Y: in window pixels from the top left corner.
move_mouse() { xdotool mousemove --window "$WINDOW" "$1" "$2"; }

click() {
  move_mouse "$1" "$2"
  xdotool click 1
}

# is_amber CROP: the keys that buy are amber, and no sand, rock or water is as yellow.
is_amber() {
  take_picture now
  (($(convert "$WORK/now.png" -crop "$1" -format '%[fx:mean.r > 0.85 && mean.b < 0.3]' info:)))
}

# gun_level: the level of the guns in the save on disk.
gun_level() {
  python3 - "$DATA/save.json" <<'EOF'
import json, sys
levels = json.load(open(sys.argv[1])).get("Pelagor.CategoryProgression.v1", "{}")
print(json.loads(levels).get("gun", 0))
EOF
}

# take_picture NAME
take_picture() { import -silent -window "$WINDOW" "$WORK/$1.png"; }

# A blank or one-coloured window has a handful of colours; a scene has thousands.
shows_a_scene() {
  take_picture now
  (($(identify -format %k "$WORK/now.png") > 1000))
}

# change_since NAME: how far the window is from that picture, in thousandths. Both are shrunk first, so that bubbles do not count.
change_since() {
  take_picture now
  convert "$WORK/$1.png" "$WORK/now.png" -resize '64x36!' -compose difference -composite -format '%[fx:round(1000*mean)]' info:
}

# differs_from NAME THOUSANDTHS
differs_from() { (($(change_since "$1") >= $2)); }

# resembles NAME THOUSANDTHS
resembles() { (($(change_since "$1") < $2)); }

# expect_refusal SENTENCE [NAME=VALUE...]: the game says it and ends with code 1, without a stack trace. The libraries that it loads
# may add lines of their own, as libwayland does without XDG_RUNTIME_DIR. Its message box, if any, is dismissed.
expect_refusal() {
  local sentence=$1 code=0
  shift
  timeout -s KILL 30 env "$@" "${RUN[@]}" 2>"$WORK/refusal.txt" &
  local refused=$! box
  while kill -0 "$refused" 2>/dev/null; do
    for box in $(xwininfo -root -children 2>/dev/null | awk '$1 ~ /^0x/ { print $1 }'); do
      ((box == ${WINDOW:-0})) || WINDOW=$((box)) close_window 2>/dev/null || true
    done
    sleep 0.2
  done
  wait "$refused" || code=$?
  ((code == 1)) && grep -qF "$sentence" "$WORK/refusal.txt" && ! grep -qE '^\s+at |Unhandled exception' "$WORK/refusal.txt" ||
    fail "expected '$sentence', code 1 and no stack trace, got code $code and: $(cat "$WORK/refusal.txt")"
  echo "ok: refused with '$(grep -F "$sentence" "$WORK/refusal.txt")'"
}
