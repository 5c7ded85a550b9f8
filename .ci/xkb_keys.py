#!/usr/bin/env python3
"""Adds keys for characters the X keymap lacks, so xdotool types them on a key of their own instead of
remapping a key for a moment (which the game may look up too late). Usage: xkb_keys.py CHARS <in.xkb >out.xkb"""
import re, sys

chars = sys.argv[1]
xkb = sys.stdin.read()
codes = re.findall(r'^\s*<(\w+)>\s*=\s*(\d+);', xkb, re.M)
used = set(re.findall(r'^\s*key\s+<(\w+)>', xkb, re.M))
free = [name for name, code in codes if name not in used and 8 < int(code) < 256]
present = set()
for sym in re.findall(r'\[([^\]]*)\]', xkb):
    for s in sym.split(','):
        s = s.strip()
        if re.fullmatch(r'U[0-9A-Fa-f]{4,6}', s): present.add(chr(int(s[1:], 16)))
        elif len(s) == 1: present.add(s)
lines = []
for c in dict.fromkeys(ch.lower() for ch in chars):
    if c.isascii() or c in present: continue
    if not free: sys.exit('no free keycodes left for ' + c)
    upper = c.upper() if len(c.upper()) == 1 else c
    lines.append('    key <%s> { [ U%04X, U%04X ] };' % (free.pop(0), ord(c), ord(upper)))
start = xkb.index('xkb_symbols')
end = xkb.index('\n};', start)
sys.stdout.write(xkb[:end] + '\n' + '\n'.join(lines) + xkb[end:])
