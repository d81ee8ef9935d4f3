"""Pets: two families that grow with rank. The critter gains ears, a tail, a mane and wings; the drake gains spines,
horns and ever larger wings. Both keep one face so a player knows the family at a glance."""
from ink import P, C, E, G, shade, gloss, dark, light, star, gem, INK, WHITE
from tiers import TRIM, GEM, wings, sparkle
from armour import halo, runes

FUR = ["#c9a27a", "#8fcf6a", "#6fb6ff", "#b98cff", "#ffb84a", "#ff6b7f", "#4fd8c8", "#fff6d6", "#ff9be6"]
SCALE = ["#9aa86a", "#5fb85a", "#3f8fe0", "#8a5ad6", "#f09a2a", "#d8324a", "#2fb6a3", "#f4ecd0", "#e25ac4"]


def sparkles(t, spots):
    return "".join(sparkle(x, y, 5 + t * 0.3) for x, y in spots[: max(0, t - 5)])


def face(t, cx=64, cy=70, colour=INK):
    fierce = t >= 5
    out = (E(cx - 14, cy, 6, 8, colour, stroke="none") + E(cx + 14, cy, 6, 8, colour, stroke="none") +
           C(cx - 16, cy - 3, 2.4, WHITE, stroke="none") + C(cx + 12, cy - 3, 2.4, WHITE, stroke="none"))
    if fierce:
        out += P(f"M{cx - 24} {cy - 12} L{cx - 8} {cy - 7} M{cx + 24} {cy - 12} L{cx + 8} {cy - 7}", stroke_width=5)
    out += P(f"M{cx - 6} {cy + 12} q6 6 12 0", stroke_width=3.5)
    out += E(cx - 24, cy + 10, 5, 3, "#ff8f8f", stroke="none", opacity="0.55") + E(cx + 24, cy + 10, 5, 3, "#ff8f8f", stroke="none", opacity="0.55")
    return out


def critter(t):
    fur = FUR[t]
    out = halo(t, 64, 16, 22, 6)
    if t >= 4:
        out += wings(64, 72, 1.5 + t * 0.06, t)
    tail = f"M88 100 Q{112 + t * 2} 96 {110 + t} {70 - t * 3} Q{120 + t} {88 - t} 100 108Z"
    out += P(tail, fur if t != 5 else "#ff8a2a", stroke_width=5)
    if t >= 6:
        out += P(f"M{110 + t} {70 - t * 3} l4 -8 l2 10", stroke=GEM[t], stroke_width=3)
    # ears: round, then pointed, then tufted, then with a gem
    if t < 2:
        out += C(38, 42, 12, fur) + C(90, 42, 12, fur) + C(38, 42, 5, light(fur, 0.5), stroke="none") + C(90, 42, 5, light(fur, 0.5), stroke="none")
    else:
        h = 10 + t * 2
        out += P(f"M30 58 L{30 - t} {36 - h} L54 44Z M98 58 L{98 + t} {36 - h} L74 44Z", fur)
        out += P(f"M35 52 L{33 - t * 0.5} {40 - h * 0.6} L48 46Z M93 52 L{95 + t * 0.5} {40 - h * 0.6} L80 46Z", light(fur, 0.5), stroke="none")
    if t >= 3:
        horn = "#f1ead8" if t < 8 else GEM[8]
        out += P("M52 40 Q50 24 58 16 Q58 30 62 38Z M76 40 Q78 24 70 16 Q70 30 66 38Z", horn, stroke_width=3.5)
    body = "M30 84 Q24 44 64 42 Q104 44 98 84 Q100 112 64 114 Q28 112 30 84Z"
    out += P(body, fur) + shade("M84 48 Q100 60 98 84 Q98 110 66 113 Q94 96 84 48Z", dark(fur, 0.2))
    out += gloss("M38 62 Q40 50 52 46", WHITE, 5)
    out += E(64, 96, 18, 12, light(fur, 0.55), stroke="none")
    if t >= 5:
        mane = "M26 74 Q14 62 24 52 Q18 40 32 38 M102 74 Q114 62 104 52 Q110 40 96 38"
        out += P(mane, stroke=GEM[t] if t != 7 else "#ffcf40", stroke_width=6)
    out += face(t)
    out += E(64, 78, 4, 3, INK, stroke="none")
    if t >= 1:
        collar = "#c8324a" if t < 4 else TRIM[t]
        out += P("M40 100 Q64 110 88 100", stroke=INK, stroke_width=10) + P("M40 100 Q64 110 88 100", stroke=collar, stroke_width=5)
    if t >= 2:
        out += gem(64, 106, 5 + (t >= 5) * 2, GEM[t], sw=3)
    out += P("M40 112 q4 6 10 0 M78 112 q6 6 10 0", stroke_width=3.5)
    out += runes(t, "M40 66 l4 -4 M88 66 l-4 -4")
    if t == 8:
        out += P(star(64, 26, 9, 0.45), GEM[8], stroke_width=3)
    return out + sparkles(t, [(112, 30), (16, 26), (18, 112)])


def drake(t):
    skin = SCALE[t]
    belly = "#ffe4a0" if t != 5 else "#ffb07a"
    out = halo(t, 60, 14, 22, 6)
    # wings grow from nubs (rare) to great sails (relic)
    if t >= 2:
        s = 0.5 + t * 0.08
        wing = "M0 0 Q-10 -36 -34 -40 Q-28 -28 -38 -20 Q-26 -16 -30 -4 Q-16 -8 0 0Z"
        colour = light(skin, 0.25) if t < 7 else WHITE
        out += G(P(wing, colour, stroke_width=4) + shade("M-4 -4 Q-12 -28 -30 -36 Q-16 -20 -10 -2Z", dark(colour, 0.2)), f"translate(46 66) scale({s})")
        out += G(P(wing, colour, stroke_width=4) + shade("M-4 -4 Q-12 -28 -30 -36 Q-16 -20 -10 -2Z", dark(colour, 0.2)), f"translate(82 66) scale({-s} {s})")
    tail = f"M82 104 Q{110 + t} 110 {114 + t} 86"
    out += P(tail, stroke=INK, stroke_width=14) + P(tail, stroke=skin, stroke_width=8)
    tip = "#ff8a2a" if t == 5 else GEM[t] if t >= 3 else skin
    out += P(f"M{114 + t} 78 L{122 + t} 88 L{110 + t} 92Z", tip, stroke_width=3.5)
    out += P("M34 92 Q30 62 48 56 Q52 30 64 28 Q84 28 90 48 Q104 60 98 92 Q96 114 64 114 Q36 114 34 92Z", skin)
    out += shade("M84 44 Q102 60 96 92 Q94 110 66 113 Q92 96 84 44Z", dark(skin, 0.22))
    out += gloss("M44 66 Q48 52 58 44", light(skin, 0.5), 5)
    out += P("M48 84 Q64 76 80 84 Q82 108 64 110 Q46 108 48 84Z", belly, stroke_width=3.5)
    out += P("M50 92 H78 M52 100 H76", stroke=dark(belly, 0.25), stroke_width=2.5)
    if t >= 1:
        spines = "#ffcf40" if t < 5 else GEM[t]
        out += P("M56 30 l4 -8 l4 6 l4 -8 l4 8", spines, stroke_width=3.5)
    if t >= 3:
        horn = "#f1ead8" if t != 8 else GEM[8]
        out += P(f"M48 46 Q{36 - t} {30 - t} {40 - t} {18 - t} Q46 32 56 40Z M82 46 Q{94 + t} {30 - t} {90 + t} {18 - t} Q84 32 74 40Z", horn, stroke_width=3.5)
    out += face(t, 64, 58)
    out += C(58, 68, 1.8, INK, stroke="none") + C(70, 68, 1.8, INK, stroke="none")
    if t >= 5:
        out += P("M84 76 Q96 70 100 60 Q96 78 110 74 Q100 86 86 82Z", "#ff8a2a" if t == 5 else GEM[t], stroke_width=3) if t in (5, 8) else ""
    out += P("M44 112 q4 6 10 0 M74 112 q6 6 10 0", stroke_width=3.5)
    out += runes(t, "M42 80 l4 -4 M86 80 l-4 -4")
    if t >= 4:
        out += gem(64, 40, 5 + (t >= 6), GEM[t], sw=3)
    return out + sparkles(t, [(14, 110), (112, 24), (18, 24)])


PETS = [critter, drake]
