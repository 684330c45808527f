#!/usr/bin/env bash
# check-window.sh GAME WORK: plays the real game for a moment, and ends it in each of the ways a player or the system can.
# GAME is the program built here, or a published Pelagor.exe, which is run by Wine in the prefix that the caller has set up.
set -euo pipefail
# Bash reads a script piece by piece as it runs it, and under load this one was seen to skip what followed its first 4 KB without a
# word. Held in braces, the whole is read before any of it runs.
{
GAME=$1 WORK=$2
mkdir -p "$WORK"
source "$(dirname "$0")/window.sh"

# In thousandths of the picture. Waves and fish change about 10; a few seconds of steering, about 200.
STILL=40
MOVED=90

# With a Russian layout at hand, xdotool need not rebind a key for each Cyrillic letter, which a slow frame would miss.
setxkbmap us,ru

start_game
[[ $(xdotool getwindowgeometry "$WINDOW") == *1280x720* ]] || fail "the window does not open at 1280x720"
eventually "the scene is drawn" shows_a_scene

# Without this, a view that changed by itself would pass for an answer to the input below.
holds_still() {
  take_picture "$1"
  sleep 2
  resembles "$1" "$STILL"
}

# Its box, in the top left corner, is darker than anything that the dive shows there.
console_is_open() {
  take_picture now
  (($(convert "$WORK/now.png" -crop 60x8+460+74 -colorspace Gray -format '%[fx:round(100*mean)]' info:) < 12))
}

eventually "the view holds still" holds_still start
xdotool keydown d keydown s
eventually "the keys steer the boat" differs_from start "$MOVED"
xdotool keyup d keyup s

eventually "the boat stops" holds_still stopped
move_mouse 400 400
xdotool mousedown 1
move_mouse 400 250
eventually "dragging the mouse steers the boat" differs_from stopped "$MOVED"
xdotool mouseup 1

# With the console shut, S would steer and the digits would teleport. F3 keeps the sharks from sinking the boat.
xdotool key F3
eventually "the boat stops" holds_still stopped
xdotool key F6
eventually "the console opens" console_is_open
take_picture before_typing
xdotool keydown s sleep 2 keyup s key Return
eventually "the console answers nonsense" logged 'Неизвестная команда'
# Under Wine the letters that xdotool types from the Russian layout do not arrive; the game's answer is Russian all the same.
if [[ $GAME == *.exe ]]; then type_line 'spawn shark 50'; else type_line 'spawn акула 50'; fi
xdotool key Return
eventually "the console brings 30 sharks" logged 'Создано: Акула ×30'
sleep 1
resembles before_typing "$MOVED" || fail "typing moved the boat"
take_picture sharks
xdotool key Escape

# The map key, a point of the chart, and the window's close key.
take_picture diving
click 232 145
eventually "a click on its key opens the map" differs_from diving "$MOVED"
click 400 450
eventually "a click on the chart sets a marker" grep -qs 'Pelagor.MapMarker.Set' "$DATA/save.json"
click 1202 63

expect_refusal 'already running'
xdotool windowsize --sync "$WINDOW" 3 2
sleep 0.5
xdotool windowsize --sync "$WINDOW" 960 540
eventually "the scene is drawn again after the window was a few pixels large" shows_a_scene
close_window
expect_clean_exit 'closing the window'
python3 -m json.tool "$DATA/save.json" >/dev/null || fail "there is no readable save"

# bought_up_to LEVEL: a purchase is saved at once, and a click that came twice buys again in the next frame or so.
bought_up_to() {
  eventually "the gun reaches level $1" test "$(gun_level)" -ge "$1"
  sleep 2
  (($(gun_level) == $1)) || fail "the gun went on to level $(gun_level), not $1"
}

# In short strokes, so that a slow frame does not carry the boat through the base and out of it.
swims_into_base() {
  is_amber 40x20+1075+655 || { xdotool keydown a sleep 0.3 keyup a && false; }
}

# The window opens as it was left, and the checks below click where a window of the first size has its keys.
rm -f "$DATA/window.json"

# Under a window manager, a quick click injected as remote-control tools inject it may reach the game twice, and must buy once.
# Under a window manager the game holds still while another window has the focus, or while it is minimised: no frame runs, the
# picture stays as it was, and the game costs next to nothing. With the focus back it plays on from the same frame.
start_window_manager

# A game that loses the focus while it starts plays its first frame before it holds still, so that the picture it keeps is the
# game's and not the one from before anything was laid out. Under Wine a window that never had the focus is not told that it has
# lost it, and plays on as any window never told of focus does.
if [[ $GAME != *.exe ]]; then
  focus_another_window
  rm -f "$DATA/log.txt"
  env --default-signal=INT "${RUN[@]}" &
  PID=$!
  eventually "the window is shown" finds_the_window
  xdotool windowactivate --sync "$OTHER_WINDOW"
  eventually "the game holds still, having lost the focus as it started" logged 'the game holds still at frame'
  (($(last_frame_logged 'the game holds still') >= 1)) || fail "the game held still before its first frame"
  eventually "the picture held is a scene" shows_a_scene
  close_window
  expect_clean_exit 'closing the window that lost the focus as it started'
fi

start_game
eventually "the scene is drawn" shows_a_scene
HELD=$(count_logged 'the game holds still at frame')

# goes_away HOW: once the game has said that it holds still, it uses next to nothing: at once, or once the work that it does in the
# background after its start is done.
goes_away() {
  eventually "the game holds still $1" holds_once_more
  HELD=$(count_logged 'the game holds still at frame')
  eventually "the game uses next to nothing $1" uses_next_to_nothing
  echo "   it used $USE % of a core in 3 s"
}

uses_next_to_nothing() {
  USE=$(cpu_use 3)
  ((USE < 5))
}

# comes_back HOW: the game goes on from the frame at which it stopped, and answers the keys again.
comes_back() {
  eventually "the game plays on $1" logged_after_holding 'the game plays on at frame'
  (($(last_frame_logged 'the game holds still') == $(last_frame_logged 'the game plays on'))) ||
    fail "frames ran while the game held still $1"
  eventually "the boat stops" holds_still stopped
  xdotool keydown d
  eventually "the keys steer the boat again $1" differs_from stopped "$MOVED"
  xdotool keyup d
}

holds_once_more() { (($(count_logged 'the game holds still at frame') > HELD)); }

# After the last "holds still" there is a line with these words.
logged_after_holding() { tail -n +"$(grep -nF 'the game holds still at frame' "$DATA/log.txt" | tail -n 1 | cut -d: -f1)" "$DATA/log.txt" | grep -qF -- "$1"; }

eventually "the boat stops" holds_still stopped
# Else the figures below would be those of some other process.
USE=$(cpu_use 3)
((USE > 20)) || fail "the game used only $USE % of a core while it played"
echo "ok: the game uses $USE % of a core while it plays"
focus_another_window
goes_away "while another window has the focus"
take_picture away
sleep 2
resembles away 1 || fail "the view moved while another window had the focus"
echo "ok: the view holds still while another window has the focus"
xdotool windowactivate --sync "$WINDOW"
comes_back "with the focus back"

xdotool windowminimize --sync "$WINDOW"
goes_away "while minimised"
xdotool windowactivate --sync "$WINDOW"
comes_back "once restored"

xdotool key F6
eventually "the console opens" console_is_open
type_line 'tp home'
xdotool key Return
eventually "the console brings the boat home" logged 'Телепорт'
xdotool key Escape
in_strokes "the boat swims into the base" 40 swims_into_base
click 1163 665
eventually "the hangar opens" is_amber 40x20+292+620
LEVEL=$(gun_level)
move_mouse 420 630
sleep 0.5
# Not every such click comes twice, so there are three; and a player's own two quick clicks must still buy two levels.
for ((i = 1; i <= 3; i++)); do
  xdotool click 1
  bought_up_to $((LEVEL + i))
done
xdotool click --repeat 2 --delay 150 1
bought_up_to $((LEVEL + 5))

# Held still, in the hangar as in the dive, the game still hears the window's close key and the system's signals.
focus_another_window
goes_away "in the hangar, while another window has the focus"
close_window
expect_clean_exit 'closing the window while another window has the focus'

# F11 and Alt+Enter fill the screen with the game and give the window back as it was; in fullscreen, as in a window, the game holds
# still behind another window, and Escape keeps its meaning.
start_game
eventually "the scene is drawn" shows_a_scene
FIRST=$(geometry)
HELD=$(count_logged 'the game holds still at frame')
xdotool key F11
eventually "F11 fills the screen" fills_the_screen
eventually "the scene is drawn fullscreen" shows_a_scene
xdotool key F11
eventually "F11 again gives the window back" is_placed "$FIRST"
xdotool key alt+Return
eventually "Alt+Enter fills the screen" fills_the_screen
xdotool key Escape
sleep 1
fills_the_screen || fail "Escape left fullscreen"
focus_another_window
goes_away "in fullscreen, while another window has the focus"
xdotool windowactivate --sync "$WINDOW"
comes_back "to fullscreen"
fills_the_screen || fail "the game left fullscreen while another window had the focus"
xdotool key alt+Return
eventually "Alt+Enter again gives the window back" is_placed "$FIRST"

# Moved to the screen's top left and made smaller, then closed: it opens there again, as it was. Closed in fullscreen, it opens so,
# and gives back the same window.
xdotool windowmove --sync "$WINDOW" 0 0 windowsize --sync "$WINDOW" 1000 600
sleep 1
LEFT=$(geometry)
[[ $LEFT == 1000x600+* ]] || fail "the window could not be made 1000x600: $LEFT"
close_window
expect_clean_exit 'closing the moved window'
start_game
eventually "the window opens where and as it was left, $LEFT" is_placed "$LEFT"
xdotool key F11
eventually "F11 fills the screen" fills_the_screen
close_window
expect_clean_exit 'closing the game in fullscreen'
start_game
eventually "a game closed in fullscreen opens fullscreen" fills_the_screen
eventually "the scene is drawn fullscreen" shows_a_scene
xdotool key F11
eventually "F11 gives back the window that it was, $LEFT" is_placed "$LEFT"
close_window
expect_clean_exit 'closing the window'

# As the window closes, the window manager lets it go and takes down the frame around it, at a moment of its own: on a busy machine,
# it may be just after the game found its window in the frame, and just before the game asks where the frame lies. A go-between
# display stages that moment. The X server refuses the question, which must cost the game neither its end nor its save. Wine has
# its own answer to such refusals.
if [[ $GAME != *.exe ]]; then
  STAGED=${DISPLAY#*:}
  STAGED=$((${STAGED%%.*} + 1000))
  timeout 300 python3 "$(dirname "$0")/vanishing-frame.py" "$STAGED" "$MANAGER" >"$WORK/vanishing-frame.log" 2>&1 &
  eventually "the go-between display serves :$STAGED" grep -qs serving "$WORK/vanishing-frame.log"
  start_game DISPLAY=":$STAGED"
  eventually "the window opens as it was left, $LEFT" is_placed "$LEFT"
  xdotool key F11
  eventually "F11 fills the screen" fills_the_screen
  close_window
  expect_clean_exit 'closing the game in fullscreen as the frame went'
  grep -q 'went just before' "$WORK/vanishing-frame.log" ||
    fail "the frame did not go at the moment staged: $(cat "$WORK/vanishing-frame.log")"
  logged 'A window was gone' || fail "the game did not log the question that the X server refused"
  echo "ok: the frame went between the game's two questions, and the game closed and logged it"
  start_game
  eventually "the game opens fullscreen, as it was left when the frame went" fills_the_screen
  close_window
  expect_clean_exit 'closing the window'
fi

# A damaged record of the window costs its place alone: the game opens as at a first start, and the save is not set aside.
echo '{ "x": "left", "width": 0 }' >"$DATA/window.json"
start_game
eventually "a damaged record opens as a first start does" is_placed "$FIRST"
logged "The window's record is of no use" || fail "the damaged record of the window was not logged"
! logged 'damaged save' || fail "the damaged record of the window was taken for a damaged save"
close_window
expect_clean_exit 'closing the window'
! compgen -G "$DATA/save.broken-*" >/dev/null || fail "the save was set aside"
python3 - "$DATA/window.json" <<'EOF' || fail "the record of the window was not written anew: $(cat "$DATA/window.json")"
import json, sys
record = json.load(open(sys.argv[1]))
assert all(type(record[name]) is int for name in ("x", "y")) and all(record[name] > 0 for name in ("width", "height"))
EOF
echo "ok: the save is untouched and the record written anew"

if [[ $GAME != *.exe ]]; then
  start_game
  HELD=$(count_logged 'the game holds still at frame')
  focus_another_window
  goes_away "while another window has the focus, once more"
  kill -TERM "$PID"
  expect_clean_exit 'SIGTERM while another window has the focus'
fi
stop_window_manager

# A Windows program gets no signals, and on Windows there is always a display.
if [[ $GAME != *.exe ]]; then
  for signal in TERM INT; do
    start_game
    kill -"$signal" "$PID"
    expect_clean_exit "SIG$signal"
  done

  expect_refusal 'needs a display' -u DISPLAY -u WAYLAND_DISPLAY
fi
expect_refusal 'needs OpenGL 3.3' MESA_GL_VERSION_OVERRIDE=2.1
exit
}
