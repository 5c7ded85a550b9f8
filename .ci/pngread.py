"""Reads 8-bit RGB/RGBA PNGs into unfiltered rows (stdlib only), for the picture checks and tools/Screens."""
import struct, zlib


def read_png(path):
    """Returns (width, height, bytes per pixel, rows), each row a bytearray of width * bpp bytes."""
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
    if w is None or depth != 8 or ctype not in (2, 6):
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


def read_rgb(path):
    """Returns (width, height, pixels) with the pixels as one RGB bytearray, row after row."""
    w, h, bpp, rows = read_png(path)
    out = bytearray()
    for line in rows:
        if bpp == 3:
            out += line
        else:
            for x in range(w):
                out += line[x * bpp:x * bpp + 3]
    return w, h, out
