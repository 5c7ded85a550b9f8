#!/usr/bin/env python3
"""Lists the screen texts a language file lacks: every group.key of language.en.json (which holds every row
of TextRows, as the tests make sure) that language.XX.json has no text for, with its English, so a translator
gets one list. Usage: tools/untranslated.py [ID ...]   (no ID: every language of src/Game/Data).
Exits 1 when anything is missing."""
import json
import pathlib
import sys

data = pathlib.Path(__file__).resolve().parent.parent / "src" / "Game" / "Data"


def texts(path):
    return json.loads(path.read_text(encoding="utf-8"))["language"]["texts"]


english = texts(data / "language.en.json")
ids = sys.argv[1:] or sorted(p.name[len("language."):-len(".json")] for p in data.glob("language.*.json") if p.name != "language.en.json")
missing = 0
for lang in ids:
    own = texts(data / f"language.{lang}.json")
    for group, rows in english.items():
        for key, text in rows.items():
            if not str(own.get(group, {}).get(key, "")).strip():
                print(f"{lang}\t{group}.{key}\t{text}")
                missing += 1
print(f"{missing} texts to translate", file=sys.stderr)
sys.exit(1 if missing else 0)
