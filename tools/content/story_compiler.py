#!/usr/bin/env python3
"""Compiles bilingual story and talk sources into the shipped DataXML files (TW and JP).

One source holds both languages, so the two XML files always share their structure line by line.
Usage: story_compiler.py [SOURCE...] (each under tools/content/stories/, mirrored below DataXML/{TW,JP}/);
without arguments every source is compiled.
The format is described in tools/content/README.md.
"""
import os
import re
import sys
from xml.sax.saxutils import escape

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
STORIES = os.path.join(ROOT, "tools", "content", "stories")
OUT = os.path.join(ROOT, "src", "Game", "DataXML")
CATALOGUE = os.path.join(ROOT, "docs", "art-catalogue.md")
LANGS = ("TW", "JP")

HEROINES = {1: ("Nari", "娜莉", "ナリ"), 2: ("Sobin", "素彬", "ソビン"), 3: ("Haneul", "夏恩", "ハヌル"),
            4: ("Ilha", "一荷", "イルハ"), 5: ("Mirae", "美來", "ミレ")}
PROTAGONIST = ("Junho", "俊浩", "ジュンホ")
EXPRESSIONS = {1: "normal 1 smile 2 shy 4 laugh 3 surprised 5 sad 6 angry 7 think 8",
               2: "normal 1 smile 3 shy 2 laugh 4 surprised 5 sad 6 angry 7 think 8"}
PROTAGONIST_FACES = "normal 1 smile 2 laugh 3 surprised 4 troubled 5 serious 6 blush 7"
SILHOUETTES = {"s_b_s", "s_b1", "s_b2", "s_fa", "s_man", "s_g_s", "s_ma", "s_w1", "s_w2", "s_woman"}

DIALOG_ORDER = ["name", "ment", "character", "face", "background", "sound_effect", "bgm", "name_1", "name_2",
                "character_1", "character_2", "choice_face_1", "choice_face_2", "choice_face_3",
                "choice_ment_1", "choice_ment_2", "choice_tag_1", "choice_tag_2", "choice_tag_3",
                "choice_score_1", "choice_score_2", "choice_score_3", "profile_popup", "illust", "skinship",
                "style_change", "end", "voice_start", "voice_end"]
TALK_ORDER = ["type", "name", "character", "message", "select1_message", "select2_message", "select3_message",
              "select1_tag", "select2_tag", "select3_tag", "select1_point", "select2_point", "select3_point",
              "tag", "top_point"]


class SourceError(Exception):
    pass


def catalogue_names():
    """Every quoted name of the art catalogue, with ranges like "a_1" .. "a_5" spelled out."""
    with open(CATALOGUE, encoding="utf-8") as f:
        text = f.read()
    names = set(re.findall(r'"([A-Za-z0-9_]+)"', text))
    for prefix, first, prefix2, last in re.findall(r'"([A-Za-z0-9_]*?)(\d+)"\s*\.\.\s*"([A-Za-z0-9_]*?)(\d+)"', text):
        if prefix == prefix2:
            names.update(f"{prefix}{n}" for n in range(int(first), int(last) + 1))
    return names


def bilingual(text, where):
    parts = [p.strip() for p in text.split("|")]
    if len(parts) != 2 or not all(parts):
        raise SourceError(f"{where}: expected 'TW text | JP text', got {text!r}")
    return parts


class Speakers:
    def __init__(self, hero):
        self.table = {".": ("", ""), "j": PROTAGONIST[1:]}
        for no, (_, tw, jp) in HEROINES.items():
            self.table[HEROINES[no][0].lower()] = (tw, jp)
        if hero:
            self.table["g"] = HEROINES[hero][1:]

    def define(self, key, names, where):
        self.table[key] = tuple(bilingual(names, where))

    def name(self, key, where):
        if key not in self.table:
            raise SourceError(f"{where}: unknown speaker {key!r}")
        return self.table[key]


def split_speaker(part, default_key, where):
    """'key[face]> TW | JP' -> (key, face or None, (TW, JP)); the key may be left out after '||'."""
    m = re.match(r"^\s*([A-Za-z0-9_.]+)(?:\[([A-Za-z0-9_/]+)\])?>\s*(.*)$", part)
    if m:
        return m.group(1), m.group(2), bilingual(m.group(3), where)
    if default_key is None:
        raise SourceError(f"{where}: missing speaker")
    return default_key, None, bilingual(part, where)


def face_code(char, face):
    """Expression words ('smile') become the face picture of whoever is drawn; picture names pass."""
    table = None
    base = char.rstrip("12")
    for no, (const, _, _) in HEROINES.items():
        if base == const:
            table, prefix = EXPRESSIONS[1 if no != 2 else 2], f"g{no}_f_"
    if base == PROTAGONIST[0]:
        table, prefix = PROTAGONIST_FACES, "b_a_"
    if table:
        words = table.split()
        aliases = dict(zip(words[::2], words[1::2]))
        if face in aliases:
            return prefix + aliases[face]
    return face


def voice_times(k, where):
    if not 0 <= k <= 23:
        raise SourceError(f"{where}: voice snippet {k} outside 0..23")
    start = 2 * k
    return f"00:00:{start:02d}", f"00:00:{start + 1:02d}.6"


class StoryCompiler:
    """Story lines: one DialogTable per statement, in three modes (before a choice, after it, touch mode)."""

    def __init__(self, names):
        self.names = names
        self.records = []
        self.pending = {}
        self.stage_chars = [""]
        self.stage_faces = [""]
        self.mode = "plain"
        self.background_seen = False
        self.speakers = Speakers(None)

    def check_name(self, name, where):
        if name and name not in self.names:
            raise SourceError(f"{where}: {name!r} is not in the art catalogue")

    def check_character(self, char, where):
        base = char.rstrip("12")
        known = {h[0] for h in HEROINES.values()} | {PROTAGONIST[0]}
        if char and base not in known and char not in SILHOUETTES:
            raise SourceError(f"{where}: unknown character {char!r}")

    def stage(self, arg, where):
        fields = arg.split()
        chars = fields[0].split("/") if fields else ["-"]
        self.stage_chars = ["" if c == "-" else c for c in chars]
        for c in self.stage_chars:
            self.check_character(c, where)
        self.stage_faces = [""]
        if len(fields) > 1:
            self.set_faces(fields[1].split("/"), 0, where)

    def set_faces(self, faces, first, where):
        """Sets the drawn faces from index `first` on (one per branch or touch outcome)."""
        current = list(self.stage_faces)
        for i, face in enumerate(faces, start=first):
            code = face_code(self.pick(self.stage_chars, i), face)
            self.check_name(code, where)
            while len(current) <= i:
                current.append(current[-1])
            current[i] = code
        self.stage_faces = current

    def pick(self, values, i):
        return values[i] if i < len(values) else values[-1]

    def new_record(self, where):
        rec = {lang: {} for lang in LANGS}
        for key, value in self.pending.items():
            if key == "background":
                if self.background_seen:
                    rec["_bgchange"] = True
                self.background_seen = True
            for lang in LANGS:
                rec[lang][key] = value
        self.pending = {}
        rec["_where"] = where
        self.records.append(rec)
        return rec

    def set_both(self, rec, key, value):
        if value != "":
            for lang in LANGS:
                rec[lang][key] = value

    def text(self, line, where):
        parts = line.split("||")
        first_key, face, first = split_speaker(parts[0], None, where)
        variants = [(first_key, face, first)]
        for p in parts[1:]:
            variants.append(split_speaker(p, first_key, where))
        if self.mode == "touch" and face and "/" in face:
            self.set_faces(face.split("/"), 0, where)
        else:
            if self.mode != "plain" and len(variants) == 1 and face:
                self.stage_faces = [self.stage_faces[0]]
            # A variant's face is its branch's only, whichever branch it is.
            self.stage_faces = [self.pick(self.stage_faces, i) for i in range(max(len(variants), len(self.stage_faces)))]
            for i, (_, f, _) in enumerate(variants):
                if f:
                    self.set_faces([f], i, where)
        variants = [(k, t) for k, _, t in variants]
        rec = self.new_record(where)
        if rec.get("_bgchange") and (first_key != "." or len(variants) > 1):
            raise SourceError(f"{where}: a background change line shows only its text; make it narration")
        if self.mode == "plain":
            if len(variants) != 1:
                raise SourceError(f"{where}: variants only after a choice or in touch mode")
            self.fill_plain(rec, variants[0], where)
        elif self.mode == "choice":
            if len(variants) == 1:
                variants = variants * 2
            if len(variants) != 2:
                raise SourceError(f"{where}: after a choice give one text or two variants")
            for i, (key, (tw, jp)) in enumerate(variants, start=1):
                name = self.speakers.name(key, where)
                rec["TW"][f"name_{i}"], rec["JP"][f"name_{i}"] = name
                rec["TW"][f"choice_tag_{i}"], rec["JP"][f"choice_tag_{i}"] = tw, jp
                self.set_both(rec, f"character_{i}", self.pick(self.stage_chars, i - 1))
                self.set_both(rec, f"choice_face_{i}", self.pick(self.stage_faces, i - 1))
        else:
            if len(variants) == 1:
                variants = variants * 3
            if len(variants) != 3:
                raise SourceError(f"{where}: touch lines give one text or three variants")
            name = self.speakers.name(first_key, where)
            rec["TW"]["name"], rec["JP"]["name"] = name
            self.set_both(rec, "character", self.stage_chars[0])
            for i, (_, (tw, jp)) in enumerate(variants, start=1):
                rec["TW"][f"choice_tag_{i}"], rec["JP"][f"choice_tag_{i}"] = tw, jp
                self.set_both(rec, f"choice_face_{i}", self.pick(self.stage_faces, i - 1))

    def fill_plain(self, rec, variant, where):
        key, (tw, jp) = variant
        name = self.speakers.name(key, where)
        rec["TW"]["name"], rec["JP"]["name"] = name
        rec["TW"]["ment"], rec["JP"]["ment"] = tw, jp
        if not rec.get("_bgchange"):
            self.set_both(rec, "character", self.stage_chars[0])
            self.set_both(rec, "face", self.stage_faces[0])

    def choice(self, line, where):
        if self.mode != "plain" or not self.records:
            raise SourceError(f"{where}: a choice follows a plain line")
        rec = self.records[-1]
        options = line.split("||")
        if len(options) != 2:
            raise SourceError(f"{where}: a choice has exactly two options")
        for i, opt in enumerate(options, start=1):
            m = re.match(r"^\s*(-?\d+)\s+(.*)$", opt)
            if not m:
                raise SourceError(f"{where}: option needs 'SCORE TW | JP'")
            tw, jp = bilingual(m.group(2), where)
            rec["TW"][f"choice_ment_{i}"], rec["JP"][f"choice_ment_{i}"] = tw, jp
            self.set_both(rec, f"choice_score_{i}", m.group(1))
        self.mode = "choice"

    def skinship(self, where):
        if len(self.stage_faces) != 3 or not self.stage_chars[0]:
            raise SourceError(f"{where}: set the heroine and three faces before a touch")
        rec = self.new_record(where)
        self.set_both(rec, "skinship", "on")
        self.set_both(rec, "character", self.stage_chars[0])
        for i in range(3):
            self.set_both(rec, f"choice_face_{i + 1}", self.stage_faces[i])
        self.mode = "touch"

    def statement(self, line, where):
        if line.startswith("%who "):
            key, names = line[5:].split(None, 1)
            self.speakers.define(key, names, where)
        elif line.startswith("%hero "):
            self.speakers = Speakers(int(line[6:]))
        elif line.startswith("!"):
            cmd, _, arg = line[1:].partition(" ")
            arg = arg.strip()
            if cmd in ("bg", "bgm", "se"):
                self.check_name(arg, where)
                self.pending[{"bg": "background", "bgm": "bgm", "se": "sound_effect"}[cmd]] = arg
            elif cmd == "v":
                self.pending["voice_start"], self.pending["voice_end"] = voice_times(int(arg), where)
            elif cmd == "profile":
                self.pending["profile_popup"] = "on"
            elif cmd == "style":
                self.pending["style_change"] = "true"
            else:
                raise SourceError(f"{where}: unknown directive {cmd!r}")
            if "voice_start" in self.pending and "sound_effect" in self.pending:
                raise SourceError(f"{where}: an effect stops the line's voice; use one of them")
        elif line.startswith("@"):
            self.stage(line[1:].strip(), where)
        elif line.startswith("? "):
            self.choice(line[2:], where)
        elif line == "SKIN":
            self.skinship(where)
        elif line.startswith("ILLUST "):
            name = line[7:].strip()
            self.check_name(name, where)
            rec = self.new_record(where)
            self.set_both(rec, "illust", name)
        else:
            self.text(line, where)

    def finish(self, where):
        if self.pending:
            raise SourceError(f"{where}: directives without a line: {sorted(self.pending)}")
        rec = {lang: {"end": "10"} for lang in LANGS}
        self.records.append(rec)
        return [[r[lang] for r in self.records] for lang in LANGS], "DialogTable", DIALOG_ORDER


class TalkCompiler:
    """Talk rows: tags are numbered per file, three per choice row; each branch opens with the answer row."""

    def __init__(self, names):
        self.names = names
        self.rows = []
        self.hero = None
        self.choices = []
        self.tag = 0

    def row(self, **fields):
        kind = str(fields.pop("type", 1))
        rec = {lang: {"type": kind, "tag": str(self.tag)} for lang in LANGS}
        for key, value in fields.items():
            for i, lang in enumerate(LANGS):
                rec[lang][key] = value[i] if isinstance(value, tuple) else str(value)
        self.rows.append(rec)

    def heroine(self):
        return HEROINES[self.hero][1:], f"profile_all_{self.hero}"

    def choice(self, line, where, event):
        options = line.split("||")
        if len(options) != (2 if event else 3):
            raise SourceError(f"{where}: a talk choice has {2 if event else 3} options")
        base = 3 * len(self.choices)
        texts, fields, best = [], {}, 0
        for i, opt in enumerate(options, start=1):
            points = "0"
            if not event:
                m = re.match(r"^\s*(\d+)(\*?)\s+(.*)$", opt)
                if not m:
                    raise SourceError(f"{where}: option needs 'POINTS[*] TW | JP'")
                points, star, opt = m.group(1), m.group(2), m.group(3)
                if star:
                    best = i
            tw, jp = bilingual(opt, where)
            texts.append((tw, jp))
            fields[f"select{i}_message"] = (tw, jp)
            fields[f"select{i}_tag"] = base + i
            fields[f"select{i}_point"] = points
        if best:
            fields["top_point"] = best
        self.tag = 0
        self.row(type=2, **fields)
        self.choices.append((base, texts))

    def branch(self, n, where):
        if n == 0:
            self.tag = 0
            return
        if not self.choices or n > len(self.choices[-1][1]):
            raise SourceError(f"{where}: no option {n} to branch on")
        base, texts = self.choices[-1]
        self.tag = base + n
        self.row(type=1, name="0", message=texts[n - 1])

    def statement(self, line, where):
        if line.startswith("%hero "):
            self.hero = int(line[6:])
        elif line.startswith("g> "):
            name, sprite = self.heroine()
            self.row(type=1, name=name, character=sprite, message=tuple(bilingual(line[3:], where)))
        elif line.startswith("m> "):
            self.row(type=1, name="0", message=tuple(bilingual(line[3:], where)))
        elif line.startswith("gift> "):
            self.row(type=3, name="0", message=tuple(bilingual(line[6:], where)))
        elif line == "photo":
            name, sprite = self.heroine()
            self.row(type=3, name=name, character=sprite)
        elif line.startswith("?e "):
            self.choice(line[3:], where, True)
        elif line.startswith("? "):
            self.choice(line[2:], where, False)
        elif re.match(r"^\+\d$", line):
            self.branch(int(line[1:]), where)
        else:
            raise SourceError(f"{where}: unknown talk statement {line!r}")

    def finish(self, where):
        if self.hero is None:
            raise SourceError(f"{where}: talk without %hero")
        return [[r[lang] for r in self.rows] for lang in LANGS], "TalkData", TALK_ORDER


def render(records, kind, order):
    out = ['<?xml version="1.0" encoding="utf-8"?>', "<Root>", f"<{kind}List>"]
    for rec in records:
        inner = "".join(f"<{k}>{escape(rec[k])}</{k}>" for k in order if rec.get(k, "") != "")
        out.append(f"<{kind}>{inner}</{kind}>")
    out += [f"</{kind}List>", "</Root>", ""]
    return "\n".join(out)


def compile_source(path, names):
    rel = os.path.relpath(path, STORIES)
    compiler = TalkCompiler(names) if rel.startswith("Talk" + os.sep) else StoryCompiler(names)
    with open(path, encoding="utf-8") as f:
        for no, raw in enumerate(f, start=1):
            line = raw.strip()
            if line and not line.startswith("#"):
                compiler.statement(line, f"{rel}:{no}")
    per_lang, kind, order = compiler.finish(rel)
    for lang, records in zip(LANGS, per_lang):
        target = os.path.join(OUT, lang, os.path.splitext(rel)[0] + ".xml")
        os.makedirs(os.path.dirname(target), exist_ok=True)
        with open(target, "w", encoding="utf-8") as f:
            f.write(render(records, kind, order))
    return len(per_lang[0])


def main(paths):
    if not paths:
        paths = sorted(os.path.join(d, f) for d, _, files in os.walk(STORIES) for f in files if f.endswith(".txt"))
    names = catalogue_names()
    failed = False
    for path in paths:
        try:
            count = compile_source(os.path.abspath(path), names)
            print(f"{os.path.relpath(path, STORIES)}: {count} records")
        except SourceError as e:
            print(f"error: {e}", file=sys.stderr)
            failed = True
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
