#!/usr/bin/env python3
"""Checks that a PNG is not blank: enough distinct colours and not one colour over almost all of it.
Usage: png_check.py FILE [--min-colors N]  (stdlib only: zlib decoding of 8-bit RGB/RGBA PNGs)."""
import os, sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from pngread import read_png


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
