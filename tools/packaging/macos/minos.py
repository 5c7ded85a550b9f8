#!/usr/bin/env python3
"""minos.py FILE...: the oldest macOS each Mach-O file (thin or universal) says it runs on, from its
LC_BUILD_VERSION or LC_VERSION_MIN_MACOSX command, one "FILE VERSION" line each, then "max VERSION": the
highest of them, which is the minimum the whole app can promise. Exits 1 when a file says nothing."""
import struct
import sys

LC_VERSION_MIN_MACOSX, LC_BUILD_VERSION = 0x24, 0x32


def version(v):
    return (v >> 16, (v >> 8) & 0xFF, v & 0xFF)


def thin(data, at):
    magic = struct.unpack_from("<I", data, at)[0]
    if magic not in (0xFEEDFACE, 0xFEEDFACF):
        return None
    ncmds = struct.unpack_from("<I", data, at + 16)[0]
    off = at + (32 if magic == 0xFEEDFACF else 28)
    for _ in range(ncmds):
        cmd, size = struct.unpack_from("<II", data, off)
        if cmd == LC_BUILD_VERSION:
            return version(struct.unpack_from("<I", data, off + 12)[0])
        if cmd == LC_VERSION_MIN_MACOSX:
            return version(struct.unpack_from("<I", data, off + 8)[0])
        off += size
    return None


def minos(data):
    if struct.unpack_from(">I", data, 0)[0] == 0xCAFEBABE:  # universal: the highest of its slices
        n = struct.unpack_from(">I", data, 4)[0]
        found = [thin(data, struct.unpack_from(">I", data, 8 + 20 * i + 8)[0]) for i in range(n)]
        found = [f for f in found if f]
        return max(found) if found else None
    return thin(data, 0)


highest = None
for name in sys.argv[1:]:
    v = minos(open(name, "rb").read())
    if v is None:
        sys.exit("minos.py: %s names no minimum macOS" % name)
    print(name, "%d.%d" % v[:2] if v[2] == 0 else "%d.%d.%d" % v)
    highest = v if highest is None or v > highest else highest
if highest:
    print("max", "%d.%d" % highest[:2] if highest[2] == 0 else "%d.%d.%d" % highest)
