#!/usr/bin/env bash
# check-published.sh PUBLISHED WORK: starts the published game as someone who was handed it would. It has been moved, is started
# from another folder, and finds a new home folder, no .NET and no sound device.
set -euo pipefail
PUBLISHED=$1 WORK=$2
mkdir -p "$WORK/home" "$WORK/elsewhere"
mv "$PUBLISHED" "$WORK/my games"
GAME="$WORK/my games/Pelagor"
source "$(realpath "$(dirname "$0")")/window.sh"
DATA="$WORK/home/.local/share/Pelagor"

for credit in 'Open Sans' 'Simple DirectMedia Layer' SkiaSharp Svg.Skia Silk.NET.OpenGL Jitter2 Microsoft.NETCore.App; do
  grep -q "^$credit" "$WORK/my games/licences/README.txt" || fail "$credit is not credited"
done
[ -s "$WORK/my games/licences/Jitter2/LICENSE" ] || fail "the packages' own licences were not copied"

start_game --chdir "$WORK/elsewhere" -u XDG_DATA_HOME -u XDG_CACHE_HOME HOME="$WORK/home" DOTNET_ROOT=/nowhere SDL_AUDIO_DRIVER=absent
grep -qF "$WORK/my games/libcoreclr.so" "/proc/$PID/maps" || fail "the game does not run on the runtime that it brings"
logged 'There is no sound' || fail "the game found a sound device"
eventually "the scene is drawn" shows_a_scene
[[ $(xprop -id "$WINDOW" _NET_WM_ICON) != *'not found'* ]] || fail "the window has no icon"
close_window
expect_clean_exit 'closing the window'
[ -s "$DATA/save.json" ] || fail "there is no save in the new home folder"
[ -z "$(ls -A "$WORK/elsewhere")" ] || fail "the game wrote into the folder that it was started from"

# Something that is no file in the place of each file beside the save.
bash "$(dirname "$0")/check-files.sh" "$GAME" "$WORK/files"

# A full disk and a read-only folder need a disk of the game's own, which only root may mount.
if ((EUID == 0)); then
  bash "$(dirname "$0")/check-disk.sh" "$GAME" "$WORK/disk"
else
  echo "skipped: a full disk and a read-only folder, which need root"
fi
