#!/usr/bin/env python3
"""How the play screen's cues stand apart for players who see colours differently, measured over screenshots.

Usage: colour_vision.py PNG... [--out DIR]   (stdlib only; each NAME.png beside its NAME.notext.png from the
script command screenshot-pair)

Each picture is passed through the simulations of deuteranopia, protanopia and tritanopia (Machado, Oliveira
and Fernandes 2009, full severity, applied to linear RGB) and through greyscale (the WCAG luminance). Text is
what differs from the text-free twin; its faces in the white of a found letter and in the orange of a missed
one are found in the original, and their mean colour after each simulation is compared (WCAG contrast ratio).
The mark a missed letter carries is found as the deep red of its disc in the top third of the picture; its
white cross is compared with that disc after each simulation, so the shape stays readable. With --out the
simulated pictures are written there as NAME.SIMULATION.png.
"""
import os, struct, sys, zlib

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '.ci'))
from pngread import read_rgb as read_png

SIMULATIONS = {
    'deuteranopia': ((0.367322, 0.860646, -0.227968), (0.280085, 0.672501, 0.047413), (-0.011820, 0.042940, 0.968881)),
    'protanopia': ((0.152286, 1.052583, -0.204868), (0.114503, 0.786281, 0.099216), (-0.003882, -0.048116, 1.051998)),
    'tritanopia': ((1.255528, -0.076749, -0.178779), (-0.078411, 0.930809, 0.147602), (0.004733, 0.691367, 0.303900)),
    'greyscale': ((0.2126, 0.7152, 0.0722), (0.2126, 0.7152, 0.0722), (0.2126, 0.7152, 0.0722)),
}
# The orange of a missed letter in the usual look and in the high-contrast one.
FOUND, MISSED, DISC, CROSS = (255, 255, 255), ((232, 101, 36), (255, 140, 61)), (110, 20, 20), (255, 255, 255)
TOL = 14


def to_linear(v):
    v /= 255
    return v / 12.92 if v <= 0.04045 else ((v + 0.055) / 1.055) ** 2.4


def to_srgb(v):
    v = min(1.0, max(0.0, v))
    return round(255 * (v * 12.92 if v <= 0.0031308 else 1.055 * v ** (1 / 2.4) - 0.055))


LINEAR = [to_linear(v) for v in range(256)]


def simulate(c, m):
    r, g, b = LINEAR[c[0]], LINEAR[c[1]], LINEAR[c[2]]
    return tuple(to_srgb(row[0] * r + row[1] * g + row[2] * b) for row in m)


def lum(c):
    return 0.2126 * LINEAR[c[0]] + 0.7152 * LINEAR[c[1]] + 0.0722 * LINEAR[c[2]]


def ratio(a, b):
    la, lb = lum(a), lum(b)
    return (max(la, lb) + 0.05) / (min(la, lb) + 0.05)


def near(p, c):
    return max(abs(p[0] - c[0]), abs(p[1] - c[1]), abs(p[2] - c[2])) <= TOL


def mean(ps):
    n = len(ps)
    return tuple(round(sum(p[i] for p in ps) / n) for i in range(3)) if n else None


def write_png(path, w, h, px):
    raw = b''.join(b'\0' + bytes(px[y * w * 3:(y + 1) * w * 3]) for y in range(h))
    def chunk(kind, data):
        return struct.pack('>I', len(data)) + kind + data + struct.pack('>I', zlib.crc32(kind + data) & 0xffffffff)
    with open(path, 'wb') as f:
        f.write(b'\x89PNG\r\n\x1a\n' + chunk(b'IHDR', struct.pack('>IIBBBBB', w, h, 8, 2, 0, 0, 0)) + chunk(b'IDAT', zlib.compress(raw, 6)) + chunk(b'IEND', b''))


def measure(path, out):
    w, h, px = read_png(path)
    _, _, bare = read_png(path[:-4] + '.notext.png')
    found, missed, disc, cross = [], [], [], []
    for i in range(0, w * h * 3, 3):
        p = (px[i], px[i + 1], px[i + 2])
        text = p != (bare[i], bare[i + 1], bare[i + 2])
        if text and near(p, FOUND):
            found.append(i)
        elif text and any(near(p, m) for m in MISSED):
            missed.append(i)
        elif not text and i // 3 < w * h // 3 and near(p, DISC):
            disc.append(i)
        elif not text and i // 3 < w * h // 3 and near(p, CROSS):
            cross.append(i)
    name = os.path.basename(path)[:-4]
    print('%s: found-letter face %d px, missed-letter face %d px, mark disc %d px' % (name, len(found), len(missed), len(disc)))
    for sim, m in SIMULATIONS.items():
        at = lambda i: simulate((px[i], px[i + 1], px[i + 2]), m)
        f, o = mean([at(i) for i in found]), mean([at(i) for i in missed])
        line = '  %-12s' % sim
        if f and o:
            line += ' found %s vs missed %s: %.2f:1' % ('#%02x%02x%02x' % f, '#%02x%02x%02x' % o, ratio(f, o))
        if disc:
            d = mean([at(i) for i in disc])
            line += '; mark cross vs its disc %.1f:1' % ratio(simulate(CROSS, m), d)
        print(line)
        if out:
            sim_px = bytearray(len(px))
            cache = {}
            for i in range(0, len(px), 3):
                key = (px[i], px[i + 1], px[i + 2])
                c = cache.get(key)
                if c is None:
                    c = cache[key] = simulate(key, m)
                sim_px[i:i + 3] = bytes(c)
            write_png(os.path.join(out, '%s.%s.png' % (name, sim)), w, h, sim_px)


def main():
    args = sys.argv[1:]
    out = None
    if '--out' in args:
        k = args.index('--out')
        out = args[k + 1]
        del args[k:k + 2]
        os.makedirs(out, exist_ok=True)
    if not args:
        sys.exit(__doc__)
    for path in args:
        measure(path, out)


if __name__ == '__main__':
    main()
