#!/usr/bin/env bash
# check-disk.sh GAME WORK: plays the game on a small disk of its own, which only root can mount. When the disk fills up, and when its
# folder turns read-only, the game shows that progress is not saved, on the dive and in the hangar at the base; once it can write
# again, what was gained meanwhile is saved.
# Then a save of "{}" beside a good backup is set aside, and the backup plays and stays as it was.
set -euo pipefail
GAME=$1 WORK=$2
mkdir -p "$WORK/data"
source "$(realpath "$(dirname "$0")")/window.sh"
mount -t tmpfs -o size=8m tmpfs "$XDG_DATA_HOME"
# The log lives on the small disk and goes with it, so a copy is kept beside the pictures.
trap 'cp "$DATA/log.txt" "$WORK/log.txt" 2>/dev/null || true; [ -z "$PID" ] || { kill -KILL "$PID" 2>/dev/null; wait "$PID" 2>/dev/null || true; }; ! mountpoint -q "$DATA" || umount "$DATA"; umount "$XDG_DATA_HOME"' EXIT

# banked THOUSANDS: the save on disk holds that many thousands in the bank, and the few that docking banked from the hold.
banked() { grep -qsE "\"Pelagor.Wallet.Bank\": $1[0-9]{3}(,|$)" "$DATA/save.json"; }

# opens_the_hangar: a press where the hangar key stands (24 canvas units from the bottom right corner, 300 by 110), unless the view
# already differs from the dive's picture full-disk as much as a window over it changes it. On a slow machine the hangar may open
# only after the next attempt has begun, so each attempt is measured against the dive, never against a picture of its own.
opens_the_hangar() {
  differs_from full-disk 250 && return 0
  local size
  size=$(xdotool getwindowgeometry --shell "$WINDOW" | awk -F= '$1 == "WIDTH" { w = $2 } $1 == "HEIGHT" { h = $2 } END { print w, h }')
  click $(echo "$size" | awk '{ u = sqrt($1 / 1920 * $2 / 1080); printf "%d %d", $1 - 174 * u, $2 - 79 * u }')
  sleep 1
  differs_from full-disk 250
}

# docks: types into the debug console the line that puts the boat at rest in the home base, however slow the machine; the console
# loses what is typed before it has opened, so the line is typed again until the game has answered it.
docks() {
  xdotool type --window "$WINDOW" --delay 0 "tp 0 -11"
  xdotool key --window "$WINDOW" Return
  sleep 0.5
  logged 'Console: Телепорт: 0, -11'
}

# told REASON: the game has put up its plate for that reason. Warnings also reach the terminal, which a full disk cannot stop.
told() { grep -qF "the player is told that progress is not saved ($1)" "$WORK/terminal.txt"; }

start_game SDL_AUDIO_DRIVER=absent 2>"$WORK/terminal.txt"
eventually "the scene is drawn" shows_a_scene
eventually "the first save is written" test -s "$DATA/save.json"
# Docked while the disk still has room, since the log that answers the console cannot grow on a full one.
xdotool key --window "$WINDOW" F6
eventually "the console puts the boat into the home base" docks
xdotool key --window "$WINDOW" Escape

dd if=/dev/zero of="$XDG_DATA_HOME/filler" bs=64k 2>/dev/null || true
xdotool key --window "$WINDOW" F4
eventually "the plate says that the disk is full" told NoRoom
sleep 2 && take_picture full-disk
# The plate stands in front of the hangar too, where progress is bought: the hangar key is pressed until the hangar covers the view,
# a number of times rather than for a time, since a picture alone can take seconds on a busy machine.
in_strokes "the hangar opens at the base" 40 opens_the_hangar
sleep 1 && take_picture full-disk-hangar
# A purchase on the full disk: the gun's UPGRADE key, below its card on the first page.
LEVEL=$(gun_level)
eventually "the hangar shows its upgrades" is_amber 40x20+292+620
click 420 630
sleep 2
! banked 100 || fail "the game wrote to a full disk"
rm "$XDG_DATA_HOME/filler"
eventually "what was gained on the full disk is saved once there is room" banked 100
(($(gun_level) == LEVEL + 1)) || fail "the gun bought on the full disk was not saved: level $(gun_level), not $((LEVEL + 1))"
echo "ok: the gun bought on the full disk is saved, level $((LEVEL + 1))"
[ -z "$(find "$DATA" -name '*.tmp')" ] || fail "a temporary file was left behind"

# A read-only view of the folder over itself: the log, already open, goes on, and nothing new can be written.
mount --bind "$DATA" "$DATA"
mount -o remount,bind,ro "$DATA"
xdotool key --window "$WINDOW" F4
eventually "the plate says that the folder may not be written" told NoPermission
sleep 2 && take_picture read-only
umount "$DATA"
eventually "what was gained in the read-only folder is saved once it may be written" banked 200
close_window
expect_clean_exit 'closing the window'

# The save that loaded whole becomes the backup; a save that holds no game is then set aside for it.
start_game SDL_AUDIO_DRIVER=absent
close_window
expect_clean_exit 'closing the window after a whole save'
cp "$DATA/save.json.bak" "$WORK/backup.json"
echo '{}' >"$DATA/save.json"
start_game SDL_AUDIO_DRIVER=absent
logged 'The save was set aside' || fail "a save of {} was taken for a game"
close_window
expect_clean_exit 'closing the window after a save of {}'
banked 200 || fail "the backup's progress was not played"
cmp -s "$DATA/save.json.bak" "$WORK/backup.json" || fail "the backup was changed"
echo "ok: a save of {} beside a good backup plays the backup, which is left as it was"
