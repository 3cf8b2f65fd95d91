#!/usr/bin/env python3
"""Prints, per heroine, the charm of three runs against her happy-ending threshold, from the compiled
story and talk files (DataXML/TW) and the game's rule tables; it shares no code with the game.

  perfect      every best answer, the touch that pays, her preferred date place every time, and
               every purchase that adds charm: her clothes, the four hair styles, her look (which
               opens her special date place) and her swimsuit (the summer date)
  good         the best answer, the paying touch and the preferred place two times in three (each
               kind counted on its own: the third of every three is missed), no purchases
  indifferent  always the worse answer (the lowest in talks), the touch that pays less and a place
               she does not prefer, no purchases

Usage: charm.py (exits 1 when a good run misses the threshold or an indifferent run reaches it).
"""
import os
import re
import sys
import xml.etree.ElementTree as ET

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
DATA = os.path.join(ROOT, "src", "Game", "DataXML", "TW")
TABLES = os.path.join(ROOT, "src", "Game", "data", "tables")
NAMES = ("Nari", "Sobin", "Haneul", "Ilha", "Mirae")

# The charm rules of the story, date and wardrobe screens (stated by the rules, not kept in a table).
DATE_HEARTS, PREFERRED_DATE_HEARTS = 5, 10
LIGHT_TOUCH, BOLD_TOUCH, BOLD_TOUCH_AFFECTION = 1, 2, 9
CLOTHES_CHARM = 30
DATE_DAY_EVENT = 2
TRIP_DAY, SUMMER_DAY, LAST_DAY = 22, 2, 35


def table(source, name):
    """A number list or a text grid of the game's rule tables, read from its C# source."""
    with open(os.path.join(TABLES, source), encoding="utf-8") as f:
        text = f.read()
    m = re.search(name + r"\s*=\s*\[(.*?)\];", text, re.S)
    if not m:
        sys.exit(f"charm.py: {name} not found in {source}")
    rows = re.findall(r"\[([^\[\]]*)\]", m.group(1))
    if rows:
        return [re.findall(r'"([a-z]+)"', row) for row in rows]
    return [int(n) for n in re.findall(r"-?\d+", m.group(1))]


THRESHOLD = table("Strings.cs", "HAPPY_ENDING_POINT")
TALK_DAYS = table("Strings.cs", "KAKAO_TALK_DAY")
WALK_DAYS = table("Strings.cs", "WALK_DAY_LIST")
SPECIAL_PLACE = table("Strings.cs", "DATE_SPECIAL_LIST")
HAIR_CHARM = table("Strings.cs", "HARI_CHARM_POINT")
DATE_TITLES = table("StringDatas.cs", "DateTitles")


def records(path, element):
    file = os.path.join(DATA, path + ".xml")
    if not os.path.exists(file):
        return []
    return [{c.tag: c.text or "" for c in r} for r in ET.parse(file).getroot().iter(element)]


def number(rec, key):
    return int(rec.get(key) or 0)


DATE_DAYS = [number(r, "day_no") for r in records("Day/DayData", "DayData") if number(r, "event_no") == DATE_DAY_EVENT]
PREFERRED = {}
for _rec in records("DatePointData/DatePointData", "DatePointData"):
    PREFERRED.setdefault((number(_rec, "girlNo"), number(_rec, "day")), number(_rec, "datePoint"))


class Policy:
    """Which decisions a run gets right: always, never, or all but every third of each kind."""

    def __init__(self, name, buys, miss_every=None, always=True):
        self.name, self.buys, self.miss_every, self.always = name, buys, miss_every, always
        self.counts = {}

    def right(self, kind):
        if self.miss_every is None:
            return self.always
        self.counts[kind] = self.counts.get(kind, 0) + 1
        return self.counts[kind] % self.miss_every != 0


POLICIES = (lambda: Policy("perfect", True), lambda: Policy("good", False, 3), lambda: Policy("indifferent", False, always=False))


class Run:
    """One heroine's days 1..35: the heart score of the story being played, the week's and the run's affection."""

    def __init__(self, girl, policy):
        self.girl, self.policy = girl, policy
        self.charm = self.week = self.heart = 0
        # The home tutorial dresses him in heroine 1's clothes; other heroines' he must buy.
        owns_clothes = girl == 1 or policy.buys
        self.look = (CLOTHES_CHARM if owns_clothes else 0) + (sum(HAIR_CHARM) if policy.buys else 0)
        self.trip = owns_clothes

    def story(self, path):
        for line in records(path, "DialogTable"):
            if line.get("skinship"):
                self.touch()
                return
            if line.get("choice_ment_1"):
                scores = number(line, "choice_score_1"), number(line, "choice_score_2")
                if scores[0] == scores[1]:
                    self.heart = scores[0]
                else:
                    self.heart = max(scores) if self.policy.right("answer") else min(scores)

    def touch(self):
        bold = BOLD_TOUCH if self.week >= BOLD_TOUCH_AFFECTION else 0
        gains = sorted((LIGHT_TOUCH, bold))
        self.heart += gains[1] if self.policy.right("touch") else gains[0]

    def credit(self, points):
        self.charm += points
        self.week += points

    def talk(self, day):
        for row in records(f"Talk/kakaotalk_girl{self.girl}_{day}", "TalkData"):
            if row.get("type") == "2":
                points = [number(row, f"select{i}_point") for i in (1, 2, 3)]
                self.credit(max(points) if self.policy.right("talk") else min(points))

    def date(self, day):
        preferred = PREFERRED.get((self.girl, day))
        special = SPECIAL_PLACE[self.girl - 1]
        others = [p for p in range(len(DATE_TITLES[0])) if p not in (preferred, special)]
        wanted = self.policy.right("date") and (preferred != special or self.policy.buys)
        place = preferred if wanted and preferred is not None else others[0]
        self.heart += PREFERRED_DATE_HEARTS if place == preferred else DATE_HEARTS
        self.story(f"Date/girl{self.girl}_date_{DATE_TITLES[self.girl - 1][place]}")
        self.credit(self.heart)
        self.heart = 0

    def play(self):
        walk_girl = self.girl % len(NAMES)
        for day in range(1, LAST_DAY + 1):
            if day in WALK_DAYS:
                self.story("Walk/walk_noevent" if day == LAST_DAY else f"Walk/girl{walk_girl + 1}_walk_1")
                walk_girl = (walk_girl + 1) % len(NAMES)
                self.week = 0
                continue
            if day in DATE_DAYS:
                self.date(day)
                continue
            if day == SUMMER_DAY and self.policy.buys:
                self.story(f"Summer/girl{self.girl}_summer")
            if day == TRIP_DAY and self.trip:
                self.story(f"Event/girl{self.girl}_event")
            self.story(f"School/girl{self.girl}_school{day}")
            self.credit(self.heart)
            self.heart = 0
            if day in TALK_DAYS:
                self.talk(day)
        return self.charm + self.look


def main():
    print(f"{'heroine':<10}{'threshold':>10}" + "".join(f"{p().name:>13}" for p in POLICIES))
    failed = False
    for girl, name in enumerate(NAMES, start=1):
        perfect, good, indifferent = (Run(girl, p()).play() for p in POLICIES)
        threshold = THRESHOLD[girl - 1]
        ok = good >= threshold > indifferent
        failed |= not ok
        print(f"{girl} {name:<8}{threshold:>10}{perfect:>13}{good:>13}{indifferent:>13}  {'ok' if ok else 'MISSED'}")
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main())
