#!/usr/bin/python3
"""Cuts the Noto fonts down to the characters the game shows.

Reads src/Gorvan.Game/Resources/strings/*.json (when present) and writes
src/Gorvan.Game/Resources/Fonts/{en,ja,cn,cht,ko2,thai}.{ttf,otf} plus OFL.txt.

Needs the Debian packages fonts-noto-cjk, fonts-noto-core and python3-fonttools
(run with the system python, /usr/bin/python3, where fontTools lives).
Deterministic: the same inputs give the same files.
"""
import json
import os
import sys

try:
    from fontTools import subset
    from fontTools.merge import Merger
    from fontTools.ttLib import TTFont
except ImportError:
    sys.exit("fontTools is missing: apt-get install python3-fonttools, then run with /usr/bin/python3")

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
STRINGS = os.path.join(ROOT, "src", "Gorvan.Game", "Resources", "strings")
OUT = os.path.join(ROOT, "src", "Gorvan.Game", "Resources", "Fonts")
# One line per script that the program's sample-text screen shows: "<font>|<text>".
SAMPLES = os.path.join(ROOT, "src", "Gorvan", "sample-text.txt")

CJK_TTC = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
LATIN_TTF = "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf"
THAI_TTF = "/usr/share/fonts/truetype/noto/NotoSansThai-Regular.ttf"
# Face numbers inside the CJK collection.
CJK_FACE = {"ja": 0, "ko2": 1, "cn": 2, "cht": 3}


def span(first, last):
    return {chr(c) for c in range(first, last + 1)}


ASCII = span(0x20, 0x7E)
LATIN1 = span(0xA0, 0xFF)
LATIN_EXT_A = span(0x100, 0x17F)
PUNCTUATION = span(0x2010, 0x2027) | span(0x2030, 0x203A) | set("€™…•←↑→↓×÷∞★☆♥")
# Without the tall vertical repeat marks (U+3031..3035), which only vertical text uses.
CJK_PUNCTUATION = span(0x3000, 0x3030) | span(0x3036, 0x303F) | span(0xFF01, 0xFF5E) | span(0xFF61, 0xFF65)
KANA = span(0x3041, 0x3096) | span(0x3099, 0x30FF)
THAI = span(0x0E01, 0x0E3A) | span(0x0E3F, 0x0E5B)
BASE = ASCII | LATIN1 | PUNCTUATION

# Which strings files feed which font ("Fonts/en" also serves Spanish).
LANGUAGES = {
    "en": ["en", "es-ES"],
    "ja": ["ja"],
    "cn": ["zh-CN"],
    "cht": ["zh-CHT"],
    "ko2": ["ko"],
    "thai": ["th-TH"],
}


def text_of(value, out):
    if isinstance(value, str):
        out.append(value)
    elif isinstance(value, dict):
        for v in value.values():
            text_of(v, out)
    elif isinstance(value, list):
        for v in value:
            text_of(v, out)


def strings_chars(code):
    path = os.path.join(STRINGS, code + ".json")
    if not os.path.exists(path):
        return set()
    with open(path, encoding="utf-8") as f:
        raw = f.read()
    try:
        parts = []
        text_of(json.loads(raw), parts)
        return set("".join(parts))
    except ValueError:
        return set(raw)


def all_strings_chars():
    chars = set()
    if os.path.isdir(STRINGS):
        for name in sorted(os.listdir(STRINGS)):
            if name.endswith(".json"):
                chars |= strings_chars(name[:-5])
    return chars


def sample_chars(font):
    chars = set()
    with open(SAMPLES, encoding="utf-8") as f:
        for line in f.read().splitlines():
            name, _, text = line.partition("|")
            if name == font:
                chars |= set(text)
    return chars


def wanted(font):
    chars = set(BASE)
    for code in LANGUAGES[font]:
        chars |= strings_chars(code)
    # Player names and numbers from other languages still show where the font has them.
    chars |= {c for c in all_strings_chars() if ord(c) < 0x2E80}
    chars |= sample_chars(font)
    if font == "en":
        chars |= LATIN_EXT_A
    elif font == "thai":
        chars |= THAI
    else:
        chars |= CJK_PUNCTUATION | KANA
    return {c for c in chars if c.isprintable() or c == " "}


def options():
    o = subset.Options()
    # The renderer lays glyphs out by their advances; shaping tables would only add weight.
    o.layout_features = []
    o.hinting = False
    o.notdef_outline = True
    o.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]
    o.name_languages = [0x409]
    o.glyph_names = False
    o.font_number = 0
    return o


def cut(path, chars, face=0):
    o = options()
    o.font_number = face
    font = subset.load_font(path, o)
    sub = subset.Subsetter(o)
    sub.populate(unicodes=sorted(ord(c) for c in chars))
    sub.subset(font)
    return font


def save(font, name):
    path = os.path.join(OUT, name)
    # Fixed timestamps keep the output identical from run to run.
    font.recalcTimestamp = False
    font.save(path, reorderTables=True)
    return path


def covered(path, chars, face=0):
    cmap = TTFont(path, fontNumber=face).getBestCmap()
    return {c for c in chars if ord(c) in cmap}


def main():
    os.makedirs(OUT, exist_ok=True)
    made = []
    made.append(save(cut(LATIN_TTF, covered(LATIN_TTF, wanted("en"))), "en.ttf"))
    for font, face in CJK_FACE.items():
        chars = covered(CJK_TTC, wanted(font), face)
        made.append(save(cut(CJK_TTC, chars, face), font + ".otf"))

    # Noto Sans Thai has no Latin letters or digits, so the Thai face carries Noto Sans's.
    thai_chars = wanted("thai")
    tmp_thai = os.path.join(OUT, ".thai.part.ttf")
    tmp_latin = os.path.join(OUT, ".latin.part.ttf")
    save(cut(THAI_TTF, covered(THAI_TTF, thai_chars)), os.path.basename(tmp_thai))
    latin_only = covered(LATIN_TTF, thai_chars) - covered(THAI_TTF, thai_chars)
    save(cut(LATIN_TTF, latin_only), os.path.basename(tmp_latin))
    merged = Merger().merge([tmp_thai, tmp_latin])
    source_head = TTFont(THAI_TTF)["head"]
    merged["head"].created = source_head.created
    merged["head"].modified = source_head.modified
    os.remove(tmp_thai)
    os.remove(tmp_latin)
    made.append(save(merged, "thai.ttf"))

    write_licence()
    for path in made:
        print(f"{os.path.basename(path)}: {os.path.getsize(path)} bytes")


def write_licence():
    notices = []
    for path, face in [(LATIN_TTF, 0), (THAI_TTF, 0), (CJK_TTC, 0)]:
        name = TTFont(path, fontNumber=face)["name"]
        notices.append(f"{name.getDebugName(1)}: {name.getDebugName(0)}")
    with open("/usr/share/doc/fonts-noto-cjk/copyright", encoding="utf-8") as f:
        lines = f.read().splitlines()
    start = lines.index("License: SIL-1.1", lines.index("License: SIL-1.1") + 1) + 1
    body = []
    for line in lines[start:]:
        if line and not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    with open(os.path.join(OUT, "OFL.txt"), "w", encoding="utf-8") as f:
        f.write("The files in this folder are subsets of the Noto fonts:\n")
        f.write("en.ttf (Noto Sans), thai.ttf (Noto Sans Thai with Noto Sans Latin),\n")
        f.write("ja.otf, cn.otf, cht.otf, ko2.otf (Noto Sans CJK JP, SC, TC, KR).\n")
        f.write("Made by tools/fonts/make-subsets.py.\n\n")
        for n in notices:
            f.write(n + "\n")
        f.write("\nThis Font Software is licensed under the SIL Open Font License, Version 1.1.\n\n")
        f.write("\n".join(body).rstrip() + "\n")


if __name__ == "__main__":
    main()
