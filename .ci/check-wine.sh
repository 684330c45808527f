#!/usr/bin/env bash
# check-wine.sh PUBLISHED WORK [TOOLS]: plays the published Windows package under Wine as the Linux window is played; or, given the
# tools, kills it while it saves. Each in a Wine prefix of its own in WORK, so that the two can run at once. Wine is not Windows.
set -euo pipefail
PUBLISHED=$(realpath "$1") WORK=$2 TOOLS=${3:-}
mkdir -p "$WORK"
WORK=$(realpath "$WORK")
CI=$(realpath "$(dirname "$0")")

# Without its preloader, Wine cannot keep the kernel from putting a new process's heap where Windows keeps the page it shares with
# every process, and that process dies as it starts ("failed to map the shared user data"): about one in a few thousand, so now
# and then a whole check.
LOADER=$(command -v wine64 || echo /usr/lib/wine/wine64)
[ -x "$LOADER-preloader" ] || { echo "Wine's preloader, $LOADER-preloader, is missing: install wine64-preloader."; exit 1; }

# Made without asking to install what the game does not use.
export WINEPREFIX="$WORK/prefix" WINEDLLOVERRIDES='mscoree,mshtml=' WINEDEBUG=fixme-all
# Wine 8 cannot run .NET with memory that is never writable and executable at once: its first dynamic method ends it. Windows
# needs no such setting, so it is made here and not in the game.
export DOTNET_EnableWriteXorExecute=0
wineboot --init
wineserver --wait

if [ -z "$TOOLS" ]; then
  bash "$CI/check-window.sh" "$PUBLISHED/Pelagor.exe" "$WORK"
else
  # The kill check gives the game a data folder of its own, as XDG_DATA_HOME, and looks for the save there.
  GAME="$PUBLISHED/Pelagor.exe"
  source "$CI/window.sh"
  cat >"$WORK/Pelagor" <<EOF
#!/bin/sh
ln -sfn "\$XDG_DATA_HOME/Pelagor" "$DATA"
exec wine "$GAME"
EOF
  chmod +x "$WORK/Pelagor"
  dotnet "$TOOLS" kill "$WORK/Pelagor" --times 3
fi

# Wine's own processes in the prefix end soon after the game's last copy; the screen must outlive them.
wineserver --wait
