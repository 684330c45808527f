"""maximise.py WINDOW add|remove: asks the window manager to maximise a window, or to unmaximise it, as its title bar's key does."""
import sys
from ctypes import byref, c_long, c_ulong

from xlib import CLIENT_MESSAGE, Event, atom, open_display, x11

SUBSTRUCTURE_NOTIFY = 1 << 19
SUBSTRUCTURE_REDIRECT = 1 << 20
REMOVE, ADD = 0, 1
FROM_THE_PLAYER = 2

display = open_display()
window = int(sys.argv[1])
event = Event(type=CLIENT_MESSAGE, window=window, message=atom(display, "_NET_WM_STATE"), format=32)
event.data[0] = ADD if sys.argv[2] == "add" else REMOVE
event.data[1] = atom(display, "_NET_WM_STATE_MAXIMIZED_VERT")
event.data[2] = atom(display, "_NET_WM_STATE_MAXIMIZED_HORZ")
event.data[3] = FROM_THE_PLAYER
x11.XSendEvent(display, c_ulong(x11.XDefaultRootWindow(display)), 0, c_long(SUBSTRUCTURE_REDIRECT | SUBSTRUCTURE_NOTIFY),
               byref(event))
x11.XCloseDisplay(display)
