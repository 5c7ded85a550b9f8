#!/usr/bin/env python3
"""changelog.py CHANGELOG.md releases|notes|date VERSION: what the packages take from the changelog.
  releases  the AppStream <release> elements of every version up to VERSION, newest first
  notes     the plain-text release notes of VERSION (for RELEASE-NOTES.txt)
  date      the release date of VERSION
Exits 1 when VERSION has no entry, so no package is built without its notes."""
import re
import sys
from xml.sax.saxutils import escape

path, what, wanted = sys.argv[1], sys.argv[2], sys.argv[3]
entries, current = [], None
for line in open(path, encoding="utf-8"):
    line = line.rstrip("\n")
    m = re.match(r"^## (\S+) - (\d{4}-\d{2}-\d{2})\s*$", line)
    if m:
        current = {"version": m.group(1), "date": m.group(2), "changes": []}
        entries.append(current)
    elif current is not None and line.startswith("- "):
        current["changes"].append(line[2:].strip())
    elif current is not None and line.startswith("  ") and current["changes"]:
        current["changes"][-1] += " " + line.strip()

index = next((i for i, e in enumerate(entries) if e["version"] == wanted), None)
if index is None:
    sys.exit("changelog.py: %s has no entry for version %s" % (path, wanted))
entry = entries[index]
if not entry["changes"]:
    sys.exit("changelog.py: the entry of version %s lists no change" % wanted)


def plain(text):  # the Markdown's code marks are not needed in plain text or XML
    return text.replace("`", "")


if what == "date":
    print(entry["date"])
elif what == "notes":
    print("Word Splash %s (%s)" % (entry["version"], entry["date"]))
    print()
    for change in entry["changes"]:
        words, line = plain(change).split(), "-"
        for word in words:
            if len(line) + 1 + len(word) > 78:
                print(line)
                line = " "
            line += " " + word
        print(line)
elif what == "releases":
    for e in entries[index:]:
        print('    <release version="%s" date="%s">' % (escape(e["version"]), e["date"]))
        print("      <description>")
        print("        <ul>")
        for change in e["changes"]:
            print("          <li>%s</li>" % escape(plain(change)))
        print("        </ul>")
        print("      </description>")
        print("    </release>")
else:
    sys.exit("changelog.py: releases, notes or date, not " + what)
