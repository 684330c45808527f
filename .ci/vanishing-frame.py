"""Stands between a program and the X server as a display of its own, and stages the worst moment for the window manager to take
down the frame that it put around the program's window. As the program unmaps a window, the window manager is held still, once it
has given back a window that filled the screen, so the program still finds its window in the frame. When the program next asks
where the frame lies, that question is held back: the window manager goes on, lets the window go and destroys the frame, and only
then does the question reach the server.

    vanishing-frame.py DISPLAY_NUMBER WINDOW_MANAGER_PID

It serves :DISPLAY_NUMBER and passes everything on to $DISPLAY, until the program that it served has closed all its connections.
It prints a line when the frame went in that moment, and another if the program destroyed its window without asking."""
import ctypes
import os
import signal
import socket
import struct
import subprocess
import sys
import threading
import time
from ctypes import CFUNCTYPE, POINTER, byref, c_int, c_uint, c_ulong, c_void_p

DESTROY_WINDOW, UNMAP_WINDOW, TRANSLATE_COORDINATES = 4, 10, 40

x11 = ctypes.CDLL("libX11.so.6")
x11.XOpenDisplay.restype = c_void_p
x11.XDefaultRootWindow.restype = c_ulong
x11.XDefaultRootWindow.argtypes = [c_void_p]
x11.XQueryTree.argtypes = [c_void_p, c_ulong, POINTER(c_ulong), POINTER(c_ulong), POINTER(POINTER(c_ulong)), POINTER(c_uint)]
x11.XSync.argtypes = [c_void_p, c_int]
x11.XFree.argtypes = [c_void_p]
x11.XGetWindowAttributes.argtypes = [c_void_p, c_ulong, c_void_p]
ERROR_HANDLER = CFUNCTYPE(c_int, c_void_p, c_void_p)
x11.XSetErrorHandler.argtypes = [ERROR_HANDLER]

real = os.environ["DISPLAY"]
display = c_void_p(x11.XOpenDisplay(None))
if not display:
    sys.exit(f"cannot open {real}")
ROOT = x11.XDefaultRootWindow(display)
lock = threading.Lock()
armed = threading.Event()
connections = 0

# A question about a window that is gone is answered with an error, which only says that it is gone.
errors = []
forgive = ERROR_HANDLER(lambda _display, _error: errors.append(1) or 0)
x11.XSetErrorHandler(forgive)


def size_of(window):
    """Width and height, or None for a window that is gone."""
    with lock:
        errors.clear()
        attributes = ctypes.create_string_buffer(256)
        x11.XGetWindowAttributes(display, window, attributes)
        x11.XSync(display, 0)
        return None if errors else struct.unpack("ii", attributes.raw[8:16])


def leaves_fullscreen(window):
    """A window that fills the screen as it closes is first given back: the window manager has done so before it is held still."""
    deadline = time.monotonic() + 10
    while size_of(window) == size_of(ROOT) and time.monotonic() < deadline:
        time.sleep(0.01)


def frame_of(window):
    with lock:
        root, parent, children, count = c_ulong(), c_ulong(), POINTER(c_ulong)(), c_uint()
        errors.clear()
        found = x11.XQueryTree(display, window, byref(root), byref(parent), byref(children), byref(count))
        if children:
            x11.XFree(children)
        return parent.value if found and not errors else None


def go_on():
    try:
        os.kill(MANAGER, signal.SIGCONT)
    except ProcessLookupError:
        pass


def hold_manager():
    os.kill(MANAGER, signal.SIGSTOP)
    # However the program goes on, the window manager is not held for long.
    timer = threading.Timer(10, go_on)
    timer.daemon = True
    timer.start()


def let_frame_go(frame):
    """The window manager goes on until it has destroyed the frame, which the program is about to name."""
    go_on()
    deadline = time.monotonic() + 10
    while size_of(frame) is not None:
        if time.monotonic() > deadline:
            print(f"the window manager kept the frame 0x{frame:x}", flush=True)
            return
        time.sleep(0.01)
    print(f"the frame 0x{frame:x} went just before the program asked where it lies", flush=True)


def read_exactly(source, size):
    data = b""
    while len(data) < size:
        more = source.recv(size - len(data))
        if not more:
            raise EOFError
        data += more
    return data


def requests(program, server):
    """Passes the program's requests on one by one, and stages the frame's end where it is due."""
    try:
        head = read_exactly(program, 12)
        order = "<" if head[:1] == b"l" else ">"
        name, data = struct.unpack(order + "HH", head[6:10])
        server.sendall(head + read_exactly(program, (name + 3) // 4 * 4 + (data + 3) // 4 * 4))
        while True:
            header = read_exactly(program, 4)
            opcode, length = header[0], struct.unpack(order + "H", header[2:4])[0]
            if length == 0:
                extended = read_exactly(program, 4)
                header, length = header + extended, struct.unpack(order + "I", extended)[0] - 1
            body = read_exactly(program, length * 4 - 4)
            window = struct.unpack(order + "I", body[:4])[0] if len(body) >= 4 else None
            if opcode == UNMAP_WINDOW and not armed.is_set() and frame_of(window) not in (None, ROOT):
                leaves_fullscreen(window)
                armed.set()
                hold_manager()
            elif opcode == TRANSLATE_COORDINATES and armed.is_set() and window != ROOT:
                armed.clear()
                let_frame_go(window)
            elif opcode == DESTROY_WINDOW and armed.is_set():
                armed.clear()
                go_on()
                print("the program destroyed its window without asking where the frame lies", flush=True)
            server.sendall(header + body)
    except (EOFError, OSError):
        pass
    finally:
        server.close()
        closed()


def closed():
    global connections
    with lock:
        connections -= 1
        if connections == 0:
            os.unlink(PATH)
            os._exit(0)


def replies(server, program):
    try:
        while data := server.recv(65536):
            program.sendall(data)
    except OSError:
        pass
    finally:
        program.close()


def server_socket():
    number = real.split(":")[-1].split(".")[0]
    connection = socket.socket(socket.AF_UNIX)
    connection.connect(f"/tmp/.X11-unix/X{number}")
    return connection


def main():
    global MANAGER, PATH, connections
    number, MANAGER = sys.argv[1], int(sys.argv[2])
    # The program finds the server's cookie under the new display's name.
    cookie = subprocess.run(["xauth", "list", real], capture_output=True, text=True).stdout.split()
    if len(cookie) >= 3:
        subprocess.run(["xauth", "add", f":{number}", cookie[1], cookie[2]], check=True)
    PATH = f"/tmp/.X11-unix/X{number}"
    if os.path.exists(PATH):
        os.unlink(PATH)
    listener = socket.socket(socket.AF_UNIX)
    listener.bind(PATH)
    listener.listen()
    print(f"serving :{number}", flush=True)
    while True:
        program, _ = listener.accept()
        server = server_socket()
        with lock:
            connections += 1
        threading.Thread(target=requests, args=(program, server), daemon=True).start()
        threading.Thread(target=replies, args=(server, program), daemon=True).start()


main()
