"""What a window manager and a second program do to the game's window, for bench/idle.sh (Xlib through ctypes).

  xwindow.py close WINDOW      asks the window to close, as its close button does (WM_DELETE_WINDOW)
  xwindow.py iconify WINDOW    minimises it as a window manager does: unmapped, WM_STATE Iconic
  xwindow.py restore WINDOW    maps it again, WM_STATE Normal
  xwindow.py other             opens a small window of its own and gives it the keyboard, then stays until killed
"""
import ctypes
import sys
import time

x = ctypes.cdll.LoadLibrary("libX11.so.6")
x.XOpenDisplay.restype = ctypes.c_void_p
x.XOpenDisplay.argtypes = [ctypes.c_char_p]
x.XInternAtom.restype = ctypes.c_ulong
x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x.XDefaultRootWindow.restype = ctypes.c_ulong
x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x.XCreateSimpleWindow.restype = ctypes.c_ulong
x.XCreateSimpleWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong] + [ctypes.c_int] * 2 + [ctypes.c_uint] * 3 + [ctypes.c_ulong] * 2
x.XChangeProperty.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_void_p, ctypes.c_int]
x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
x.XSetInputFocus.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_ulong]
for name in ("XMapWindow", "XUnmapWindow"):
    getattr(x, name).argtypes = [ctypes.c_void_p, ctypes.c_ulong]
x.XSync.argtypes = [ctypes.c_void_p, ctypes.c_int]


class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int), ("display", ctypes.c_void_p),
                ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong), ("format", ctypes.c_int),
                ("data", ctypes.c_long * 5), ("pad", ctypes.c_long * 12)]


def set_wm_state(d, window, state):
    atom = x.XInternAtom(d, b"WM_STATE", 0)
    value = (ctypes.c_long * 2)(state, 0)
    x.XChangeProperty(d, window, atom, atom, 32, 0, ctypes.cast(value, ctypes.c_void_p), 2)


def main():
    what = sys.argv[1]
    d = x.XOpenDisplay(None)
    if not d:
        sys.exit("xwindow.py: no X display")
    if what == "other":
        w = x.XCreateSimpleWindow(d, x.XDefaultRootWindow(d), 0, 0, 200, 100, 0, 0, 0xffffff)
        x.XMapWindow(d, w)
        x.XSync(d, 0)
        x.XSetInputFocus(d, w, 1, 0)  # RevertToPointerRoot, CurrentTime
        x.XSync(d, 0)
        print("focused", flush=True)
        while True:
            time.sleep(3600)
    window = int(sys.argv[2])
    if what == "close":
        e = ClientMessage(type=33, window=window, message_type=x.XInternAtom(d, b"WM_PROTOCOLS", 0), format=32)  # ClientMessage
        e.data[0] = x.XInternAtom(d, b"WM_DELETE_WINDOW", 0)
        x.XSendEvent(d, window, 0, 0, ctypes.byref(e))
    elif what == "iconify":
        x.XUnmapWindow(d, window)
        set_wm_state(d, window, 3)  # IconicState
    elif what == "restore":
        set_wm_state(d, window, 1)  # NormalState
        x.XMapWindow(d, window)
    else:
        sys.exit("xwindow.py: unknown request " + what)
    x.XSync(d, 0)


main()
