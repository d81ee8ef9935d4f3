"""League badges, place medals and the saga's soul: icons on a 128 square, bold enough to read at 40 pixels."""
from ink import P, C, R, G, shade, gloss, dark, light, star, gem, doc, save, WHITE

# League ids from lowest to highest with their metal and jewel.
LEAGUES = [
    ("bronze", "#c9803f", "#ff8a5e"),
    ("silver", "#b8c3d6", "#6fc8ff"),
    ("gold", "#ffcf40", "#ff4f6d"),
    ("emerald", "#3fbf7a", "#b9ff6a"),
    ("sapphire", "#3e7ef7", "#9ad8ff"),
    ("ruby", "#e0364f", "#ffd36a"),
    ("amethyst", "#9b5cf0", "#ffcf40"),
    ("mythic", "#4a3a9a", "#ff5cf0"),
]


def icon(body):
    return doc(body, 128, 128)


def wing(side, colour):
    s = 1 if side > 0 else -1
    x = 64 + s * 40
    return P(f"M{x} 40 Q{x + s * 30} 44 {x + s * 20} 76 Q{x + s * 14} 92 {x} 92Z", light(colour, 0.2)) + \
        P(f"M{x} 52 Q{x + s * 18} 58 {x + s * 12} 78", stroke=dark(colour, 0.4), stroke_width=3)


def swords(metal):
    """Two blades crossed behind the shield, hilts showing below it."""
    out = ""
    for s in (1, -1):
        out += G(P("M0 -84 L8 -72 V40 H-8 V-72Z", "#dfe4ff") + shade("M0 -82 L8 -72 V40 H0Z", "#aab3c5") + R(-18, 40, 36, 9, dark(metal, 0.3), 3, stroke_width=4) +
                 R(-5, 49, 10, 14, "#7d4829", 2, stroke_width=4) + C(0, 66, 5, dark(metal, 0.3), stroke_width=3), f"translate(64 60) rotate({s * 42})")
    return out


def laurel():
    """A wreath of leaves that cups the shield from below."""
    out = ""
    for s in (1, -1):
        for k, (x, y, a) in enumerate([(30, 112, 20), (14, 98, -10), (4, 78, -40), (2, 56, -70)]):
            lx = 64 + s * (64 - x)
            out += G(P("M0 0 Q11 -13 24 0 Q11 13 0 0Z", "#6fd05a", stroke_width=3.5) + P("M4 0 H18", stroke="#3a9040", stroke_width=2.5),
                     f"translate({lx} {y}) rotate({(180 - a) if s > 0 else a}) scale({1 - k * 0.08})")
    return out


def badge(tier, metal, jewel):
    """A shield of the league's metal; each league adds to its outline: rivets, crossed blades, a wreath, wings,
    a crown, and for the highest a starry field in a ring of light."""
    body = ""
    if tier == 7:
        body += "".join(P(f"M64 60 L{64 + 70 * c:.0f} {60 + 70 * s:.0f} L{64 + 70 * c2:.0f} {60 + 70 * s2:.0f}Z", jewel, stroke="none", opacity="0.5") for c, s, c2, s2 in _rays(10)) + C(64, 60, 50, jewel, stroke="none", opacity="0.25")
    if tier in (1, 2):
        body += swords(metal)
    if tier == 2:
        body += laurel()
    if tier >= 3:
        body += wing(-1, metal) + wing(1, metal)
    body += P("M64 10 Q92 22 108 20 V60 Q104 100 64 118 Q24 100 20 60 V20 Q36 22 64 10Z", metal)
    body += shade("M64 14 Q92 24 106 22 V60 Q102 98 64 116Z", dark(metal, 0.25))
    body += P("M64 24 Q84 32 96 32 V60 Q92 88 64 102 Q36 88 32 60 V32 Q44 32 64 24Z", dark(metal, 0.45), stroke_width=4)
    if tier == 7:
        body += "".join(C(x, y, 2, WHITE, stroke="none") for x, y in ((46, 42), (82, 40), (44, 78), (86, 76), (64, 34)))
    if tier == 0:
        body += "".join(C(x, y, 3.5, light(metal, 0.4), stroke_width=2.5) for x, y in ((28, 28), (100, 28), (64, 16)))
    body += gem(64, 62, 16, jewel)
    stars = min(3, tier % 3 + 1) if tier < 6 else 3
    for i in range(stars):
        x = 64 + (i - (stars - 1) / 2) * 22
        body += P(star(x, 92, 9, 0.45), "#fff6d0", stroke_width=3)
    if tier >= 5:
        body += P("M40 18 L36 0 L52 10 L64 -4 L76 10 L92 0 L88 18Z", "#ffcf40", stroke_width=4)
    body += gloss("M32 34 Q34 26 46 24", WHITE, 5)
    if tier >= 5:
        body = G(body, "translate(0 6)")
    # Blades, wreath, wings and crown reach past the shield; those badges shrink about the middle to clear the frame.
    return G(body, "translate(64 64) scale(0.84) translate(-64 -64)") if tier >= 1 else body


def _rays(n):
    import math
    out = []
    for k in range(n):
        a, b = math.radians(k * 360 / n), math.radians(k * 360 / n + 14)
        out.append((math.cos(a), math.sin(a), math.cos(b), math.sin(b)))
    return out


def medal(place):
    metal = ["#ffcf40", "#cdd6e6", "#d9884a"][place]
    ribbon = ["#ff4f6d", "#4aa8ff", "#6fd05a"][place]
    return (P("M40 8 L56 52 L72 52 L56 8Z", ribbon) + P("M88 8 L72 52 L56 52 L72 8Z", dark(ribbon, 0.2)) +
            C(64, 78, 40, metal) + shade("M92 50 A40 40 0 0 1 40 110 Q96 96 92 50Z", dark(metal, 0.25)) +
            C(64, 78, 28, "none", stroke=dark(metal, 0.35), stroke_width=4) +
            P(star(64, 78, 18, 0.45), light(metal, 0.3), stroke_width=3) + gloss("M36 70 Q38 54 52 46", WHITE, 5))


def soul():
    """A boss soul: a wisp of violet fire around a pale core."""
    return (P("M64 120 Q24 116 22 80 Q22 52 44 34 Q40 58 56 62 Q48 34 70 8 Q74 40 92 46 Q88 30 96 22 Q110 50 106 80 Q104 116 64 120Z", "#8b5cf6") +
            shade("M92 46 Q88 30 96 22 Q110 50 106 80 Q104 116 64 120 Q100 100 92 46Z", "#5b34b0") +
            P("M64 108 Q42 104 42 84 Q42 70 54 60 Q56 76 66 76 Q62 58 76 44 Q80 64 88 72 Q90 104 64 108Z", "#e9dcff", stroke_width=4) +
            C(56, 88, 5, "#2b1d45", stroke="none") + C(74, 88, 5, "#2b1d45", stroke="none"))


def build():
    for tier, (name, metal, jewel) in enumerate(LEAGUES):
        save(f"Icons/League/league_{name}.svg", icon(badge(tier, metal, jewel)))
    for place in range(3):
        save(f"Icons/League/medal_{place + 1}.svg", icon(medal(place)))
    save("Icons/soul.svg", icon(soul()))


if __name__ == "__main__":
    build()
