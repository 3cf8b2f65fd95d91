#!/usr/bin/python3
"""Cuts the shipped font out of WenQuanYi Micro Hei (Debian's fonts-wqy-microhei).

Keeps ASCII, Latin-1, common punctuation, kana, full-width forms, the Big5 hanzi
(Traditional Chinese), the JIS X 0208 kanji (both levels), every
character of the game's content and every caption the art generator letters onto pictures
(the ad library's Korean ones among them). Run it again after content adds characters the font lacks:
    python3 src/Game/Fonts/make-subset.py
Needs python3-fonttools.
"""
import pathlib
import re
from fontTools import subset

SOURCE = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc"
HERE = pathlib.Path(__file__).resolve().parent
GAME = HERE.parent
TARGET = HERE / "WenQuanYiMicroHei-subset.ttf"


def encoded(codec, lead_range, trail_ranges):
    chars = set()
    for lead in lead_range:
        for trail_range in trail_ranges:
            for trail in trail_range:
                try:
                    chars.add(bytes([lead, trail]).decode(codec))
                except UnicodeDecodeError:
                    pass
    return chars


def content_chars():
    chars = set()
    for folder in ("Localization", "DataXML"):
        for path in (GAME / folder).rglob("*"):
            if path.suffix in (".json", ".xml"):
                chars.update(path.read_text(encoding="utf-8"))
    return chars


def caption_chars():
    chars = set()
    for path in (GAME.parent.parent / "tools" / "ArtGen" / "Interface").glob("*.cs"):
        for text in re.findall(r'"((?:[^"\\\n]|\\.)*)"', path.read_text(encoding="utf-8")):
            chars.update(text)
    return chars


chars = {chr(c) for c in range(0x20, 0x7F)} | {chr(c) for c in range(0xA0, 0x100)}
for start, end in ((0x2000, 0x206F), (0x2190, 0x21FF), (0x2460, 0x24FF), (0x25A0, 0x26FF),
                   (0x3000, 0x30FF), (0xFF00, 0xFFEF)):
    chars |= {chr(c) for c in range(start, end + 1)}
# Big5 hanzi, both levels: lead bytes 0xA4..0xF9; trail bytes 0x40..0x7E and 0xA1..0xFE.
chars |= encoded("big5", range(0xA4, 0xFA), (range(0x40, 0x7F), range(0xA1, 0xFF)))
# JIS X 0208 kanji, both levels, through EUC-JP rows 16..84.
chars |= encoded("euc_jp", range(0xB0, 0xF5), (range(0xA1, 0xFF),))
chars |= content_chars()
chars |= caption_chars()
chars = {c for c in chars if c.isprintable() or c == " "}

options = subset.Options()
options.layout_features = ["*"]
options.name_IDs = ["*"]
options.notdef_outline = True
options.drop_tables += ["DSIG"]
options.font_number = 0
font = subset.load_font(SOURCE, options)
subsetter = subset.Subsetter(options)
subsetter.populate(unicodes=[ord(c) for c in chars])
subsetter.subset(font)
subset.save_font(font, str(TARGET), options)
print(f"{TARGET.name}: {len(font.getBestCmap())} characters, {TARGET.stat().st_size} bytes")
