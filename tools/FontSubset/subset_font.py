#!/usr/bin/env python3
"""Builds assets/fonts/Main.ttf: WenQuanYi Micro Hei cut down to the characters the game shows.

Characters come from every text file under assets-src/ (the language sources and configuration),
from the non-ASCII characters in string literals and texts under src/, from extra-chars.txt beside
this script, and from printable ASCII. Re-run it whenever texts change:

    tools/FontSubset/run.sh            (or: python3 tools/FontSubset/subset_font.py)
    tools/FontSubset/run.sh --extra DIR   (also cover the texts in DIR)

Needs fontTools (Debian: python3-fonttools) and the source font (Debian: fonts-wqy-microhei).
"""
import argparse
import os
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
DEFAULT_SOURCE = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc"
DEFAULT_OUTPUT = os.path.join(ROOT, "assets", "fonts", "Main.ttf")
TEXT_SUFFIXES = {".xml", ".plist", ".json", ".txt", ".csv", ".yaml", ".yml", ".strings", ".cs", ".md"}


def read_text(path):
    try:
        with open(path, encoding="utf-8") as f:
            return f.read()
    except (UnicodeDecodeError, OSError):
        return ""


def collect(root, extra_dirs=()):
    chars = set(chr(c) for c in range(0x20, 0x7F))
    chars.add("\u2026")  # ellipsis drawn where a text is cut
    chars |= set(read_text(os.path.join(HERE, "extra-chars.txt")))
    folders = [(os.path.join(root, "assets-src"), True), (os.path.join(root, "src"), False)]
    folders += [(d, True) for d in extra_dirs]
    for base, ascii_too in folders:
        for dirpath, dirnames, filenames in os.walk(base):
            dirnames[:] = [d for d in dirnames if d not in ("bin", "obj")]
            for name in filenames:
                if os.path.splitext(name)[1].lower() not in TEXT_SUFFIXES:
                    continue
                text = read_text(os.path.join(dirpath, name))
                chars |= set(c for c in text if ascii_too or ord(c) > 0x7F)
    # Control characters and line breaks are layout, not glyphs.
    return sorted(c for c in chars if ord(c) >= 0x20 and not (0xD800 <= ord(c) <= 0xDFFF))


def open_face(path, index):
    if path.lower().endswith((".ttc", ".otc")):
        return TTCollection(path).fonts[index]
    return TTFont(path)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--source", default=DEFAULT_SOURCE)
    parser.add_argument("--face", type=int, default=0, help="face index inside a .ttc")
    parser.add_argument("--output", default=DEFAULT_OUTPUT)
    parser.add_argument("--extra", action="append", default=[], help="another folder of texts to cover")
    args = parser.parse_args()

    if not os.path.exists(args.source):
        sys.exit(f"source font not found: {args.source} (Debian package fonts-wqy-microhei)")
    chars = collect(ROOT, args.extra)
    font = open_face(args.source, args.face)
    cmap = font.getBestCmap()
    missing = [c for c in chars if ord(c) not in cmap and not c.isspace()]

    options = subset.Options()
    options.hinting = False
    options.notdef_outline = True
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.layout_features = ["*"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(c) for c in chars])
    subsetter.subset(font)
    os.makedirs(os.path.dirname(args.output), exist_ok=True)
    tmp = args.output + ".tmp"
    # Keep the source's time stamp, so the same characters give the same bytes.
    font.recalcTimestamp = False
    font.save(tmp)
    os.replace(tmp, args.output)

    kept = len(font.getBestCmap())
    print(f"{args.output}: {kept} characters kept of {len(chars)} asked, {os.path.getsize(args.output)} bytes")
    if missing:
        print("not in the source font: " + " ".join(f"U+{ord(c):04X}" for c in missing), file=sys.stderr)


if __name__ == "__main__":
    main()
