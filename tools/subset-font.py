#!/usr/bin/python3
"""Builds ui-font.otf: the Simplified Chinese face of Debian's Noto Sans CJK (fonts-noto-cjk),
cut down to the characters the game can show.

Kept: printable ASCII and Latin-1, the symbol rows and the 3755 level-1 characters of GB 2312
(the commonly used simplified set), CJK and full-width punctuation, every non-ASCII character
written in the game's sources (src/**/*.cs) and everything in extra-characters.txt.

Needs python3-fonttools and fonts-noto-cjk. Run from anywhere: /usr/bin/python3 tools/subset-font.py
"""
import pathlib
from fontTools import subset
from fontTools.ttLib import TTCollection

ROOT = pathlib.Path(__file__).resolve().parents[1]
SOURCES = ROOT / "src"
FONTS = SOURCES / "Game" / "content" / "fonts"
COLLECTION = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
FACE = "Noto Sans CJK SC"
OUTPUT = FONTS / "ui-font.otf"


def gb2312(rows):
    chars = set()
    for hi in rows:
        for lo in range(0xA1, 0xFF):
            try:
                chars.add(bytes([hi, lo]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return chars


def wanted():
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars |= {chr(c) for c in range(0xA0, 0x100)}
    chars |= {chr(c) for c in range(0x3000, 0x3040)}   # CJK symbols and punctuation
    chars |= {chr(c) for c in range(0xFF01, 0xFF5F)}   # full-width forms
    chars |= set("‐‑–—―‖‘’‚“”„•…‰′″※")            # dashes, quotes, ellipsis
    chars |= gb2312(range(0xA1, 0xAA))                 # GB 2312 symbol rows
    chars |= gb2312(range(0xB0, 0xD8))                 # GB 2312 level 1
    for path in SOURCES.rglob("*.cs"):
        chars |= {c for c in path.read_text(encoding="utf-8") if ord(c) > 0x7F}
    chars |= set((FONTS / "extra-characters.txt").read_text(encoding="utf-8"))
    return {ord(c) for c in chars if c.isprintable() or c == " "}


def main():
    collection = TTCollection(COLLECTION)
    font = next(f for f in collection.fonts if f["name"].getDebugName(1) == FACE)
    options = subset.Options()
    options.layout_features = ["kern", "palt", "vert", "locl"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    subsetter = subset.Subsetter(options)
    codepoints = wanted()
    subsetter.populate(unicodes=codepoints)
    subsetter.subset(font)
    font.save(OUTPUT)
    covered = set(font.getBestCmap())
    missing = sorted(codepoints - covered)
    print(f"{OUTPUT.name}: {len(covered)} characters, {OUTPUT.stat().st_size // 1024} KiB")
    if missing:
        print("not in the face:", "".join(chr(c) for c in missing))


if __name__ == "__main__":
    main()
