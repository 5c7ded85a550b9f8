#!/usr/bin/env python3
"""Checks that a PNG is not blank: enough distinct colours and not one colour over almost all of it.
Usage: png_check.py FILE [--min-colors N]  (stdlib only: zlib decoding of 8-bit RGB/RGBA PNGs)."""
import struct, sys, zlib

def read_png(path):
    data = open(path, 'rb').read()
    if data[:8] != b'\x89PNG\r\n\x1a\n':
        raise SystemExit(f'{path}: not a PNG')
    pos, idat, w = 8, b'', None
    while pos < len(data):
        n, kind = struct.unpack('>I4s', data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + n]
        if kind == b'IHDR':
            w, h, depth, ctype = struct.unpack('>IIBB', body[:10])
        elif kind == b'IDAT':
            idat += body
        pos += 12 + n
    if depth != 8 or ctype not in (2, 6):
        raise SystemExit(f'{path}: unsupported PNG format')
    bpp = 3 if ctype == 2 else 4
    raw = zlib.decompress(idat)
    stride = w * bpp
    rows, prev = [], bytearray(stride)
    for y in range(h):
        f = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - bpp] if i >= bpp else 0
            b = prev[i]
            c = prev[i - bpp] if i >= bpp else 0
            if f == 1: line[i] = (line[i] + a) & 255
            elif f == 2: line[i] = (line[i] + b) & 255
            elif f == 3: line[i] = (line[i] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c; pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(line); prev = line
    return w, h, bpp, rows

def main():
    path = sys.argv[1]
    min_colors = int(sys.argv[sys.argv.index('--min-colors') + 1]) if '--min-colors' in sys.argv else 16
    w, h, bpp, rows = read_png(path)
    counts = {}
    for y in range(0, h, 2):
        r = rows[y]
        for x in range(0, w, 2):
            px = bytes(r[x * bpp:x * bpp + 3])
            counts[px] = counts.get(px, 0) + 1
    total = sum(counts.values())
    top = max(counts.values())
    print(f'{path}: {w}x{h}, {len(counts)} colours, most common covers {100 * top / total:.1f}%')
    if len(counts) < min_colors or top > 0.97 * total:
        raise SystemExit(f'{path}: looks blank')

main()
