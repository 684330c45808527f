#!/usr/bin/env bash
# check-window.sh GAME WORK: plays the real game for a moment, and ends it in each of the ways a player or the system can.
set -euo pipefail
GAME=$1 WORK=$2
mkdir -p "$WORK"
source "$(dirname "$0")/window.sh"

start_game
[[ $(xdotool getwindowgeometry "$WINDOW") == *1280x720* ]] || fail "the window does not open at 1280x720"

take_picture before-drag
move_mouse 300 450
xdotool mousedown 1
move_mouse 380 490
eventually "a mouse drag steers the boat" differs_from before-drag 70
xdotool mouseup 1

expect_refusal 'already running'
xdotool windowsize --sync "$WINDOW" 3 2
sleep 0.5
xdotool windowsize --sync "$WINDOW" 960 540
close_window
expect_clean_exit 'closing the window'

for signal in TERM INT; do
  start_game
  kill -"$signal" "$PID"
  expect_clean_exit "SIG$signal"
done

expect_refusal 'needs a display' -u DISPLAY -u WAYLAND_DISPLAY
expect_refusal 'needs OpenGL 3.3' MESA_GL_VERSION_OVERRIDE=2.1
