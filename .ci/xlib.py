"""What the checks' small X clients share: Xlib, its client message, and whether a window has a property."""
from ctypes import CDLL, POINTER, Structure, byref, c_char_p, c_int, c_long, c_ubyte, c_uint, c_ulong, c_void_p

CLIENT_MESSAGE = 33


class Event(Structure):
    _fields_ = [("type", c_int), ("serial", c_ulong), ("sent", c_int), ("display", c_void_p), ("window", c_ulong),
                ("message", c_ulong), ("format", c_int), ("data", c_long * 17)]


x11 = CDLL("libX11.so.6")
x11.XOpenDisplay.restype = c_void_p
x11.XDefaultRootWindow.restype = c_ulong
x11.XDefaultRootWindow.argtypes = [c_void_p]
x11.XCreateSimpleWindow.restype = c_ulong
x11.XCreateSimpleWindow.argtypes = [c_void_p, c_ulong, c_int, c_int, c_uint, c_uint, c_uint, c_ulong, c_ulong]
x11.XInternAtom.restype = c_ulong
x11.XInternAtom.argtypes = [c_void_p, c_char_p, c_int]
x11.XGetWindowProperty.argtypes = [c_void_p, c_ulong, c_ulong, c_long, c_long, c_int, c_ulong, POINTER(c_ulong),
                                   POINTER(c_int), POINTER(c_ulong), POINTER(c_ulong), POINTER(POINTER(c_ubyte))]


def open_display():
    display = x11.XOpenDisplay(None)
    if not display:
        raise SystemExit("cannot open the display")
    return c_void_p(display)


def atom(display, name):
    return x11.XInternAtom(display, name.encode(), 0)


def has_property(display, window, name):
    kind, size, count, rest, value = c_ulong(), c_int(), c_ulong(), c_ulong(), POINTER(c_ubyte)()
    x11.XGetWindowProperty(display, c_ulong(window), c_ulong(atom(display, name)), 0, 1, 0, c_ulong(0), byref(kind),
                           byref(size), byref(count), byref(rest), byref(value))
    if value:
        x11.XFree(value)
    return kind.value != 0
