"""Reads the "report-labels" output of one run and checks every screen it lists: each label inside the main
camera's picture, and no two labels overlapping (a label and its own shadow, "X" and "X Shadow", may).
Usage: fit_labels.py WxH RUN.out; exit 1 on any fault."""
import re
import sys

shape, path = sys.argv[1], sys.argv[2]
screens = []  # (screen name, picture, [(path, text, rect)])
current = None
for line in open(path, encoding='utf-8'):
    m = re.match(r'labels (\S+): picture (-?\d+) (-?\d+) (-?\d+) (-?\d+)$', line.strip())
    if m:
        current = (m.group(1), tuple(map(int, m.groups()[1:])), [])
        screens.append(current)
        continue
    m = re.match(r'label (.+?): label "(.*)"(?: \(off\))? in (-?\d+) (-?\d+) (-?\d+) (-?\d+)$', line.strip())
    if m and current is not None:
        current[2].append((m.group(1), m.group(2), tuple(map(int, m.groups()[2:]))))

faults = []
want = ['WordTitle', 'WordMenu', 'WordGame', 'WordGameOver']
if [s[0] for s in screens] != want:
    faults.append('screens reported: %s, wanted %s' % ([s[0] for s in screens], want))
for name, (px0, py0, px1, py1), labels in screens:
    if not labels:
        faults.append('%s: no labels reported' % name)
    for p, text, (x0, y0, x1, y1) in labels:
        if x0 < px0 or y0 < py0 or x1 > px1 or y1 > py1:
            faults.append('%s: "%s" (%s) at %s reaches out of the picture %s' % (name, text, p, (x0, y0, x1, y1), (px0, py0, px1, py1)))
    for i, (pa, ta, a) in enumerate(labels):
        for pb, tb, b in labels[i + 1:]:
            if pa + ' Shadow' == pb or pb + ' Shadow' == pa:
                continue
            if min(a[2], b[2]) > max(a[0], b[0]) and min(a[3], b[3]) > max(a[1], b[1]):
                faults.append('%s: "%s" %s runs into "%s" %s' % (name, ta, a, tb, b))
print('%s: %d screens, %d labels, %d faults' % (shape, len(screens), sum(len(s[2]) for s in screens), len(faults)))
for f in faults:
    print('  ' + f)
sys.exit(1 if faults else 0)
