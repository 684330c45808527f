"""Sends an X window the message that a window manager's close button sends. xdotool can only destroy a window outright."""
import sys
from ctypes import byref, c_long, c_ulong

from xlib import CLIENT_MESSAGE, Event, atom, open_display, x11

display = open_display()
window = int(sys.argv[1])
event = Event(type=CLIENT_MESSAGE, window=window, message=atom(display, "WM_PROTOCOLS"), format=32)
event.data[0] = atom(display, "WM_DELETE_WINDOW")
x11.XSendEvent(display, c_ulong(window), 0, c_long(0), byref(event))
x11.XCloseDisplay(display)
