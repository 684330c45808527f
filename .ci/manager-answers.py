"""Exits 0 once the window manager answers a request, which it does only when it is ready to manage windows.

A manager announces itself on the root as soon as it starts, before it has finished starting. A window mapped in between may be
left unmapped for good, so that announcement is not enough. This asks the manager how wide its frame would be around a small window
of our own, and waits a moment for the answer. A request that comes too early goes unheard, so it is sent again until the answer
comes. Some managers answer only for a window that they manage, so the window is also shown; shown too early, it may be lost, and
the next call shows another. Exits 1 if no answer comes in that moment; the caller asks again.
"""
import time
from ctypes import byref, c_long, c_ulong

from xlib import CLIENT_MESSAGE, Event, atom, has_property, open_display, x11

SUBSTRUCTURE_NOTIFY = 1 << 19
SUBSTRUCTURE_REDIRECT = 1 << 20

display = open_display()
root = x11.XDefaultRootWindow(display)
window = x11.XCreateSimpleWindow(display, root, 0, 0, 1, 1, 0, 0, 0)
request = Event(type=CLIENT_MESSAGE, window=window, message=atom(display, "_NET_REQUEST_FRAME_EXTENTS"), format=32)
x11.XMapWindow(display, c_ulong(window))
answered = False
for attempt in range(10):
    x11.XSendEvent(display, c_ulong(root), 0, c_long(SUBSTRUCTURE_REDIRECT | SUBSTRUCTURE_NOTIFY), byref(request))
    x11.XFlush(display)
    time.sleep(0.2)
    answered = has_property(display, window, "_NET_FRAME_EXTENTS")
    if answered:
        break
x11.XDestroyWindow(display, c_ulong(window))
x11.XCloseDisplay(display)
raise SystemExit(0 if answered else 1)
