#!/usr/bin/env python3
"""WCAG contrast of the game's text against what borders it, measured over screenshots.

Usage: contrast.py PNG...   (stdlib only; each NAME.png beside its NAME.notext.png, from the script
command screenshot-pair, which draws the same frame again without any text)

Text is what differs between the picture and its text-free twin. Its faces are the differing pixels in
one of the game's text colours (white, the yellows, the light blue of the result labels, the grey of the
reset notice, the red of "disabled", the cream of slide letters, the orange of missed letters, the greys of
the status lines); each connected piece of face is a glyph. The
pixels bordering a glyph are found along short rays out of each edge pixel: of the next three pixels
the one that contrasts most (past the anti-aliased blend, the outline or the background). A glyph's figure is the median contrast between its colour and its border
over all its edge rays (the tight counters of small letters, where the outline fills the hole, pull single
rays down); a screen's figure is the
lowest glyph figure, with the colour of that glyph and how many glyphs were measured.
"""
import os, sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '.ci'))
from pngread import read_rgb as read_png

TEXT_COLOURS = {
    'white': (255, 255, 255), 'yellow': (255, 235, 4), 'gold': (255, 219, 64), 'notice': (255, 224, 74),
    'light blue': (126, 174, 241), 'grey': (119, 119, 119), 'red': (255, 0, 0), 'cream': (255, 245, 219),
    'orange': (232, 101, 36), 'label grey': (213, 227, 237), 'score grey': (204, 220, 232), 'hint': (235, 245, 255),
    # the high-contrast look's lighter orange, red and grey
    'light orange': (255, 140, 61), 'light red': (255, 120, 120), 'light grey': (180, 180, 180),
}
TOL = 16          # how far (max channel) a pixel may be from the colour and count as its glyph


def lum(c):
    def ch(v):
        v /= 255
        return v / 12.92 if v <= 0.04045 else ((v + 0.055) / 1.055) ** 2.4
    r, g, b = c
    return 0.2126 * ch(r) + 0.7152 * ch(g) + 0.0722 * ch(b)


def ratio(a, b):
    la, lb = lum(a), lum(b)
    return (max(la, lb) + 0.05) / (min(la, lb) + 0.05)


def measure(path):
    w, h, px = read_png(path)
    w2, h2, bare = read_png(path[:-4] + '.notext.png')
    if (w, h) != (w2, h2): raise SystemExit(f'{path}: its text-free twin has another size')
    def at(x, y):
        i = (y * w + x) * 3
        return px[i], px[i + 1], px[i + 2]
    face = {}
    for y in range(h):
        for x in range(w):
            i = (y * w + x) * 3
            p = px[i], px[i + 1], px[i + 2]
            if max(abs(p[0] - bare[i]), abs(p[1] - bare[i + 1]), abs(p[2] - bare[i + 2])) <= 24: continue
            for name, c in TEXT_COLOURS.items():
                if max(abs(p[0] - c[0]), abs(p[1] - c[1]), abs(p[2] - c[2])) <= TOL:
                    face[(x, y)] = name
                    break
    seen, results = set(), []
    for start, name in face.items():
        if start in seen: continue
        stack, comp = [start], []
        seen.add(start)
        while stack:
            x, y = stack.pop()
            comp.append((x, y))
            for d in ((1, 0), (-1, 0), (0, 1), (0, -1)):
                q = (x + d[0], y + d[1])
                if q not in seen and face.get(q) == name:
                    seen.add(q)
                    stack.append(q)
        if len(comp) < 6: continue
        cset = set(comp)
        # A glyph's face has body: some of its pixels sit between others. The one-pixel arcs that an outline's
        # soft edge leaves in passing through a text colour have none.
        body = sum(1 for (x, y) in comp if sum((x + dx, y + dy) in cset for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1))) >= 3)
        if body < 3: continue
        colour = TEXT_COLOURS[name]
        ratios = []
        for (x, y) in comp:
            for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1)):
                if (x + dx, y + dy) in cset: continue
                # Along the ray out of the glyph, the strongest of the next three pixels is what borders it:
                # the anti-aliased blend comes first, then the outline or the background.
                # Pixels still close to the face colour (the glyph's own soft edge) are passed first.
                best, taken = None, 0
                for k in range(1, 8):
                    qx, qy = x + dx * k, y + dy * k
                    if not (0 <= qx < w and 0 <= qy < h) or (qx, qy) in cset: break
                    q = at(qx, qy)
                    if taken == 0 and max(abs(q[0] - colour[0]), abs(q[1] - colour[1]), abs(q[2] - colour[2])) <= 60: continue
                    v = ratio(colour, q)
                    best = v if best is None or v > best else best
                    taken += 1
                    if taken == 3: break
                if best is not None: ratios.append(best)
        if len(ratios) < 6: continue
        ratios.sort()
        results.append((ratios[len(ratios) // 2], name, min(x for x, _ in comp), min(y for _, y in comp)))
    return results


def main():
    for path in sys.argv[1:]:
        if path.endswith('.notext.png'): continue
        r = measure(path)
        if not r:
            print(f'{path}: no text found')
            continue
        worst = min(r)
        low = sum(1 for v in r if v[0] < 4.5)
        by = {}
        for v in r: by[v[1]] = min(by.get(v[1], 99), v[0])
        colours = ', '.join(f'{k} {v:.1f}' for k, v in sorted(by.items(), key=lambda kv: kv[1]))
        med = sorted(v[0] for v in r)[len(r) // 2]
        print(f'{path}: {len(r)} glyphs, median {med:.1f}:1, lowest {worst[0]:.2f}:1 ({worst[1]} at {worst[2]},{worst[3]}), below 4.5: {low}; lowest by colour: {colours}')


if __name__ == '__main__':
    main()
