"""slow-manager.py PID: lets the window manager PID, stopped before it began, start as a busy machine starts it.

A manager announces itself on the root before it has finished starting, and a window mapped in between is never shown. On a busy
machine that moment can last a while. So this lets the manager go, holds it still for a second the moment that it has announced
itself, and then lets it finish. A check that takes the announcement for a manager at work fails every time under it.
"""
import os
import signal
import sys
import time

from xlib import has_property, open_display, x11

manager = int(sys.argv[1])
display = open_display()
root = x11.XDefaultRootWindow(display)


def stopped():
    with open(f"/proc/{manager}/stat") as stat:
        return stat.read().rsplit(")", 1)[1].split()[0] == "T"


# The manager stops itself as it begins, and a go-ahead sent before that would be lost.
deadline = time.monotonic() + 90
while not stopped():
    if time.monotonic() > deadline:
        raise SystemExit("the window manager never waited to begin")
    time.sleep(0.01)
os.kill(manager, signal.SIGCONT)
while not has_property(display, root, "_NET_SUPPORTING_WM_CHECK"):
    if time.monotonic() > deadline:
        raise SystemExit("the window manager never announced itself")
os.kill(manager, signal.SIGSTOP)
time.sleep(1)
os.kill(manager, signal.SIGCONT)
x11.XCloseDisplay(display)
