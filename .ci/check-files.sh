#!/usr/bin/env bash
# check-files.sh GAME WORK: starts the game with something that is no file in the place of each file that it keeps beside its save,
# as a player's folder may hold it: a pipe that nobody writes, or a link to a device that never ends. Each time the game must be
# running about as soon as it is with a clean folder, say in its log what it found, and end on SIGTERM as it does when it saves and
# closes.
set -euo pipefail
{
GAME=$1 WORK=$2
mkdir -p "$WORK"
source "$(realpath "$(dirname "$0")")/window.sh"

# The log may itself be a pipe until the game has set it aside, and reading a pipe would hold this check.
in_log() { [ -f "$DATA/log.txt" ] && grep -qsF -- "$1" "$DATA/log.txt"; }

# run_once WHAT: starts the game, and gives the seconds until it says that it runs; gives up after LIMIT seconds.
run_once() {
  local started=$SECONDS
  # The last run's log says that it ran.
  [ ! -f "$DATA/log.txt" ] || rm "$DATA/log.txt"
  "${RUN[@]}" >>"$WORK/terminal.txt" 2>&1 &
  PID=$!
  until in_log 'Running at'; do
    has_ended && fail "the game ended at its start with $1"
    ((SECONDS - started < LIMIT)) || fail "the game did not say that it runs within $LIMIT s with $1"
    sleep 0.1
  done
  echo $((SECONDS - started)) >"$WORK/seconds"
}

# stop WHAT: SIGTERM ends the game as its close does.
stop() {
  kill -TERM "$PID"
  local deadline=$((SECONDS + 60))
  until has_ended; do
    ((SECONDS < deadline)) || fail "the game did not end on SIGTERM with $1"
    sleep 0.1
  done
  wait "$PID" || fail "the exit code is $? after SIGTERM with $1"
  PID=
  in_log 'Closed.' || fail "the game did not close properly on SIGTERM with $1"
}

# The usual time, with a clean folder and then with the files of a run before.
LIMIT=300
rm -rf "$DATA"
run_once "a clean folder" && stop "a clean folder"
run_once "the files of a run before"
USUAL=$(cat "$WORK/seconds")
stop "the files of a run before"
LIMIT=$((USUAL * 3 + 10))
echo "ok: the game runs $USUAL s after it starts; each start below may take $LIMIT s"

for case in {window.json,events.jsonl,save.json.lock,log.txt,log.previous.txt}:{pipe,/dev/zero}; do
  file=${case%%:*} what=${case#*:}
  rm -rf "${DATA:?}/$file"
  if [ "$what" = pipe ]; then mkfifo "$DATA/$file"; else ln -s "$what" "$DATA/$file"; fi
  run_once "$what as $file"
  in_log "$(basename "${file%.*}").broken-" || fail "the log does not say that $what as $file was set aside"
  echo "ok: with $what as $file the game runs in $(cat "$WORK/seconds") s and says: $(grep -F "$(basename "${file%.*}").broken-" "$DATA/log.txt" | head -n 1)"
  stop "$what as $file"
  # Each start here begins with no log, so none becomes the log of the run before.
  [ -f "$DATA/$file" ] || [ "$file" = log.previous.txt ] || fail "$file is not a file again after the start with $what"
  echo "ok: SIGTERM ends the game with $what as $file"
done

# A lock left by another user, which this one may not open: the plate says so rather than that another copy may be playing. Only
# root can play another user, who must also reach the display.
if ((EUID == 0)) && [[ $GAME != *.exe ]]; then
  rm -rf "$DATA"
  mkdir -p "$DATA"
  install -m 600 /dev/null "$DATA/save.json.lock"
  chown -R nobody: "$XDG_DATA_HOME"
  chown root: "$DATA/save.json.lock"
  install -m 644 "${XAUTHORITY:-/dev/null}" "$WORK/display-key"
  RUN=(setpriv --reuid=nobody --regid=nogroup --clear-groups env XAUTHORITY="$WORK/display-key" HOME="$XDG_DATA_HOME" "$GAME")
  LIMIT=$((USUAL * 3 + 10))
  run_once "a lock that this user may not open"
  deadline=$((SECONDS + 30))
  until in_log 'the player is told that progress is not saved'; do
    ((SECONDS < deadline)) || fail "the game does not tell the player that it does not save, with a lock that it may not open"
    sleep 0.1
  done
  in_log 'progress is not saved (LockRefused)' ||
    fail "the plate does not say that the lock may not be opened: $(grep -F 'progress is not saved' "$DATA/log.txt")"
  echo "ok: a lock that this user may not open is named as such on the plate"
  stop "a lock that this user may not open"
fi
}
