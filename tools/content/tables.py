#!/usr/bin/env python3
"""Writes the fixed tables under DataXML/{TW,JP}/: the day table, the date-point table and both
touch-point tables. Only the day labels differ between the languages.
Usage: tables.py (no arguments; rerun after changing a table here).
"""
import os

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "src", "Game", "DataXML")

WEEKDAYS = {"TW": ["星期一", "星期二", "星期三", "星期四", "星期五", "星期六", "星期日"],
            "JP": ["月曜日", "火曜日", "水曜日", "木曜日", "金曜日", "土曜日", "日曜日"]}
DATE_DAYS = (4, 11, 18, 25, 32)
TOUCH_DAYS = (5, 12, 19, 26, 33)
STORY, DATE, TOUCH = 1, 2, 3

# Preferred date place (0..4) of each heroine on each date day: a hint the player learns from
# her school stories and talks that week.
# Her special place (unlocked by the look gift) is preferred only on the last date day.
DATE_POINTS = {1: (1, 0, 3, 4, 2), 2: (0, 2, 4, 3, 1), 3: (3, 0, 1, 4, 2), 4: (2, 1, 3, 4, 0), 5: (1, 2, 0, 4, 3)}

# Touch points in close-up pixels (origin at the centre, y up): light and bold spot per touch day.
TOUCH_SPOTS = {5: ((0, 330), (70, 150)), 12: ((-180, -60), None), 19: ((110, -260), (-70, 150)),
               26: ((180, -60), (-125, 190)), 33: ((110, -260), (70, 150))}
HAIR_SPOTS = {1: (-140, 230), 2: (-160, 120), 3: (170, 330), 4: (-170, 100), 5: (-210, 180)}


def event_no(day):
    if day in DATE_DAYS:
        return DATE
    if day in TOUCH_DAYS:
        return TOUCH
    return STORY


def day_records(lang):
    for day in range(1, 37):
        yield {"day_no": day, "day": WEEKDAYS[lang][(day - 1) % 7], "event_no": event_no(day)}


def date_point_records():
    for girl, points in DATE_POINTS.items():
        for day, point in zip(DATE_DAYS, points):
            yield {"girlNo": girl, "day": day, "datePoint": point}


def touch_records():
    for girl in range(1, 6):
        for day, (light, bold) in TOUCH_SPOTS.items():
            for btn, (x, y) in ((1, light), (2, bold or HAIR_SPOTS[girl])):
                yield {"girlNo": girl, "day": day, "btnNo": btn, "x": x, "y": y}


def write(lang, path, kind, records):
    lines = ['<?xml version="1.0" encoding="utf-8"?>', "<Root>", f"<{kind}List>"]
    for rec in records:
        lines.append(f"<{kind}>" + "".join(f"<{k}>{v}</{k}>" for k, v in rec.items()) + f"</{kind}>")
    lines += [f"</{kind}List>", "</Root>", ""]
    target = os.path.join(OUT, lang, path + ".xml")
    os.makedirs(os.path.dirname(target), exist_ok=True)
    with open(target, "w", encoding="utf-8") as f:
        f.write("\n".join(lines))


def main():
    for lang in ("TW", "JP"):
        write(lang, "Day/DayData", "DayData", day_records(lang))
        write(lang, "DatePointData/DatePointData", "DatePointData", date_point_records())
        # The swimsuit close-up shows the same pose, so its spots are the same.
        write(lang, "Skinship/SkinshipBtnData", "SkinshipBtnData", touch_records())
        write(lang, "Skinship/BikiniSkinshipBtnData", "SkinshipBtnData", touch_records())


if __name__ == "__main__":
    main()
