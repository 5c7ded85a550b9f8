#!/usr/bin/env python3
"""Drags a file onto a window the way a file manager does: the XDND protocol, spoken as the drag source.

    python3 .ci/xdnd_drop.py WINDOW_ID FILE

The window system has no file manager under Xvfb, so this plays its part: it owns the XdndSelection, sends
XdndEnter, XdndPosition and, once the window accepts, XdndDrop, hands over "file://..." as text/uri-list when
the window asks for it, and waits for XdndFinished. Exits 0 when the window took the drop, 1 otherwise.
Only libX11 through ctypes: nothing to install.
"""
import ctypes
import ctypes.util
import os
import sys
import time
import urllib.parse

X = ctypes.cdll.LoadLibrary(ctypes.util.find_library("X11") or "libX11.so.6")
X.XOpenDisplay.restype = ctypes.c_void_p
X.XOpenDisplay.argtypes = [ctypes.c_char_p]
X.XInternAtom.restype = ctypes.c_ulong
X.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
X.XDefaultRootWindow.restype = ctypes.c_ulong
X.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
X.XCreateSimpleWindow.restype = ctypes.c_ulong
X.XCreateSimpleWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint,
                                  ctypes.c_uint, ctypes.c_ulong, ctypes.c_ulong]
X.XSetSelectionOwner.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong]
X.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
X.XFlush.argtypes = [ctypes.c_void_p]
X.XPending.argtypes = [ctypes.c_void_p]
X.XNextEvent.argtypes = [ctypes.c_void_p, ctypes.c_void_p]
X.XChangeProperty.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_int, ctypes.c_int,
                              ctypes.c_char_p, ctypes.c_int]
X.XTranslateCoordinates.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_int, ctypes.c_int,
                                    ctypes.POINTER(ctypes.c_int), ctypes.POINTER(ctypes.c_int), ctypes.POINTER(ctypes.c_ulong)]
X.XDestroyWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
X.XCloseDisplay.argtypes = [ctypes.c_void_p]

CLIENT_MESSAGE, SELECTION_REQUEST, SELECTION_NOTIFY = 33, 30, 31
CURRENT_TIME = 0


class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int), ("display", ctypes.c_void_p),
                ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong), ("format", ctypes.c_int), ("l", ctypes.c_long * 5)]


class SelectionRequest(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int), ("display", ctypes.c_void_p),
                ("owner", ctypes.c_ulong), ("requestor", ctypes.c_ulong), ("selection", ctypes.c_ulong), ("target", ctypes.c_ulong),
                ("property", ctypes.c_ulong), ("time", ctypes.c_ulong)]


class SelectionNotify(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int), ("display", ctypes.c_void_p),
                ("requestor", ctypes.c_ulong), ("selection", ctypes.c_ulong), ("target", ctypes.c_ulong), ("property", ctypes.c_ulong),
                ("time", ctypes.c_ulong)]


class Event(ctypes.Union):
    _fields_ = [("type", ctypes.c_int), ("client", ClientMessage), ("request", SelectionRequest), ("notify", SelectionNotify),
                ("pad", ctypes.c_long * 24)]


def main():
    target, path = int(sys.argv[1], 0), os.path.abspath(sys.argv[2])
    uri = ("file://" + urllib.parse.quote(path) + "\r\n").encode()
    d = X.XOpenDisplay(None)
    if not d:
        sys.exit("xdnd_drop: no display")
    atom = lambda name: X.XInternAtom(d, name.encode(), 0)
    root = X.XDefaultRootWindow(d)
    source = X.XCreateSimpleWindow(d, root, 0, 0, 1, 1, 0, 0, 0)
    selection, uri_list = atom("XdndSelection"), atom("text/uri-list")
    X.XSetSelectionOwner(d, selection, source, CURRENT_TIME)
    # The middle of the window, in root coordinates, is where the file is let go.
    rx, ry, child = ctypes.c_int(), ctypes.c_int(), ctypes.c_ulong()
    X.XTranslateCoordinates(d, target, root, 200, 200, ctypes.byref(rx), ctypes.byref(ry), ctypes.byref(child))

    def send(name, *data):
        e = Event()
        e.client.type, e.client.window, e.client.message_type, e.client.format = CLIENT_MESSAGE, target, atom(name), 32
        for i, v in enumerate(data):
            e.client.l[i] = v
        X.XSendEvent(d, target, 0, 0, ctypes.byref(e))
        X.XFlush(d)

    send("XdndEnter", source, 5 << 24, uri_list, 0, 0)
    send("XdndPosition", source, 0, (rx.value << 16) | ry.value, CURRENT_TIME, atom("XdndActionCopy"))
    dropped = False
    deadline = time.monotonic() + 20
    while time.monotonic() < deadline:
        if not X.XPending(d):
            time.sleep(0.01)
            continue
        e = Event()
        X.XNextEvent(d, ctypes.byref(e))
        if e.type == CLIENT_MESSAGE and e.client.message_type == atom("XdndStatus"):
            if not dropped and e.client.l[1] & 1:
                send("XdndDrop", source, 0, CURRENT_TIME)
                dropped = True
        elif e.type == SELECTION_REQUEST:
            r = e.request
            reply = Event()
            reply.notify.type, reply.notify.requestor, reply.notify.selection = SELECTION_NOTIFY, r.requestor, r.selection
            reply.notify.target, reply.notify.time = r.target, r.time
            reply.notify.property = 0
            if r.target == uri_list:
                X.XChangeProperty(d, r.requestor, r.property, uri_list, 8, 0, uri, len(uri))
                reply.notify.property = r.property
            X.XSendEvent(d, r.requestor, 0, 0, ctypes.byref(reply))
            X.XFlush(d)
        elif e.type == CLIENT_MESSAGE and e.client.message_type == atom("XdndFinished"):
            X.XDestroyWindow(d, source)
            X.XCloseDisplay(d)
            return 0
    print("xdnd_drop: the window did not take the drop" + ("" if dropped else " (it never accepted it)"), file=sys.stderr)
    return 1


if __name__ == "__main__":
    sys.exit(main())
