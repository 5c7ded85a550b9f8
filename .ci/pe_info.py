#!/usr/bin/env python3
"""pe_info.py FILE.exe: what a Windows program says of itself in its PE header and manifest, one fact a line:
"subsystem gui" (2) or "subsystem console" (3), and "dpi-aware PerMonitorV2..." when its manifest says so.
Exits 1 when the file is not a PE program."""
import re
import struct
import sys

data = open(sys.argv[1], "rb").read()
if data[:2] != b"MZ":
    sys.exit("pe_info.py: not a Windows program (no MZ header)")
pe = struct.unpack_from("<I", data, 0x3C)[0]
if data[pe:pe + 4] != b"PE\0\0":
    sys.exit("pe_info.py: not a Windows program (no PE signature)")
optional = pe + 24
magic = struct.unpack_from("<H", data, optional)[0]
if magic not in (0x10B, 0x20B):
    sys.exit("pe_info.py: unknown optional header 0x%x" % magic)
subsystem = struct.unpack_from("<H", data, optional + 68)[0]
names = {2: "gui", 3: "console"}
print("subsystem", names.get(subsystem, str(subsystem)))
# The manifest is a resource of plain XML; its DPI awareness is the text of one element.
m = re.search(rb"<dpiAwareness[^>]*>([^<]*)</dpiAwareness>", data)
if m:
    print("dpi-aware", m.group(1).decode("ascii", "replace").strip())
