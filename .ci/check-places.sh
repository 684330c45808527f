#!/usr/bin/env bash
# check-places.sh GAME WORK MANAGER: under that window manager (openbox, icewm or fluxbox), or with none, the window opens where it
# was left however often it is started, and F11 gives back the window that it was, maximised or not, in whatever order.
set -euo pipefail
# Held in braces, the whole script is read before any of it runs.
{
GAME=$1 WORK=$2 NAME=$3
mkdir -p "$WORK"
source "$(dirname "$0")/window.sh"

# Window managers place a window in a few steps, so a place counts once it has held for a second.
SETTLED=
settles() {
  local before
  before=$(geometry)
  sleep 1
  SETTLED=$(geometry)
  [[ $SETTLED == "$before" ]]
}

# near A B: of one size, and within 2 pixels of each other in place.
near() {
  local a b
  IFS='x+' read -ra a <<<"$1"
  IFS='x+' read -ra b <<<"$2"
  ((a[0] == b[0] && a[1] == b[1] && (a[2] - b[2]) ** 2 <= 4 && (a[3] - b[3]) ** 2 <= 4))
}

settles_near() { settles && near "$SETTLED" "$1"; }
settles_elsewhere() { settles && [[ $SETTLED != "$1" ]] && ! fills_the_screen; }

maximise() { python3 "$(dirname "$0")/maximise.py" "$WINDOW" "$1"; }

[ "$NAME" = none ] || start_window_manager "$NAME"

# Moved away from the screen's edges, where a frame would be in the way, and made smaller.
rm -f "$DATA/window.json"
start_game
eventually "the window settles" settles
xdotool windowmove --sync "$WINDOW" 301 270 windowsize --sync "$WINDOW" 1100 650
eventually "the moved window settles" settles
LEFT=$SETTLED
[[ $LEFT == 1100x650+* ]] || fail "the window could not be made 1100x650: $LEFT"
close_window
expect_clean_exit 'closing the moved window'

for ((start = 1; start <= 5; start++)); do
  start_game
  eventually "the window settles at start $start" settles
  near "$SETTLED" "$LEFT" || fail "start $start opened the window at $SETTLED, not where it was left, $LEFT"
  echo "ok: start $start opened the window where it was left, at $SETTLED"
  close_window
  expect_clean_exit "closing the window at start $start"
done

# F11 and Alt+Enter fill the screen and give the window back, with no window manager to ask as with one, and the record keeps the
# window's place all the while.
start_game
eventually "the window settles" settles_near "$LEFT"
xdotool key F11
eventually "F11 fills the screen" fills_the_screen
xdotool key F11
eventually "F11 again gives the window back, $LEFT" settles_near "$LEFT"
xdotool key alt+Return
eventually "Alt+Enter fills the screen" fills_the_screen
close_window
expect_clean_exit 'closing the game in fullscreen'
start_game
eventually "a game closed in fullscreen opens fullscreen" fills_the_screen
xdotool key alt+Return
eventually "Alt+Enter gives back the window that it was, $LEFT" settles_near "$LEFT"

# Maximised, then fullscreen and back, then unmaximised: the window that it was before it was maximised, and so it is kept.
if [ "$NAME" != none ]; then
  maximise add
  eventually "the window is maximised" settles_elsewhere "$LEFT"
  MAXIMISED=$SETTLED
  xdotool key F11
  eventually "F11 fills the screen from a maximised window" fills_the_screen
  xdotool key F11
  eventually "F11 again gives back the maximised window, $MAXIMISED" settles_near "$MAXIMISED"
  maximise remove
  eventually "unmaximised, the window is as it was before, $LEFT" settles_near "$LEFT"
  close_window
  expect_clean_exit 'closing the unmaximised window'
  start_game
  eventually "the window opens as it was before it was maximised, $LEFT" settles_near "$LEFT"
fi

# Destroyed from outside, the window ends the game as its close does.
xdotool windowclose "$WINDOW"
expect_clean_exit 'the window destroyed from outside'
logged 'The window was destroyed from outside' || fail "the game did not say that its window was destroyed"
exit
}
