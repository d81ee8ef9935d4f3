"""Main-hand families, drawn upright in a local frame (handle at the bottom, grip at (64, 104)) and then turned
45 degrees, so every weapon shares the slot's grip point and angle."""
from ink import P, C, E, R, G, shade, gloss, dark, light, mix, star, gem, INK, WHITE
from tiers import METAL, TRIM, GEM, CLOTH, stud, wings, sparkle

WOOD = "#a86a3c"


def handle(t, top=88, bottom=118, w=14):
    wrap = "#7d4829" if t < 3 else "#4a2c2a" if t not in (7, 8) else "#c8324a" if t == 7 else "#7a5cd6"
    out = R(64 - w / 2, top, w, bottom - top, wrap)
    out += P(" ".join(f"M{64 - w / 2 + 1} {y} l{w - 2} 3" for y in range(top + 6, bottom - 2, 7)), stroke_width=2.5)
    return out


def pommel(t, y=124):
    r = 8 + (1 if t >= 4 else 0)
    out = C(64, y, r, TRIM[t] if t >= 2 else "#8a9bbd")
    if t >= 2:
        out += gem(64, y, 4, GEM[t], sw=2.5)
    if t >= 6:
        out += P(f"M64 {y + r} l-4 8 h8Z", TRIM[t], stroke_width=3)
    return out


def sword(t):
    m = METAL[t]
    half = 11 + (t >= 4) * 2 + (t >= 8) * 2
    tip = -6 - t
    if t == 5:   # serrated edge
        edge_l = " ".join(f"L{64 - half - (3 if k % 2 else 0)} {84 - k * 9}" for k in range(8))
        edge_r = " ".join(f"L{64 + half + (3 if k % 2 else 0)} {84 - k * 9}" for k in range(8))
        blade = f"M{64 - half} 86 {edge_l} L64 {tip} " + " ".join(reversed([p for p in edge_r.split(' L') if p])).replace('L', '') 
        blade = (f"M{64 - half} 86 " + edge_l + f" L64 {tip} " +
                 " ".join(f"L{64 + half + (3 if k % 2 else 0)} {84 - k * 9}" for k in reversed(range(8))) + f" L{64 + half} 86Z")
    elif t >= 8:  # crystal blade in facets
        blade = f"M{64 - half} 86 L{64 - half - 4} 30 L{64 - 6} 8 L64 {tip} L{64 + 6} 8 L{64 + half + 4} 30 L{64 + half} 86Z"
    elif t >= 2:
        blade = f"M{64 - half} 86 L{64 - half - 2} 16 L64 {tip} L{64 + half + 2} 16 L{64 + half} 86Z"
    else:
        blade = f"M{64 - half} 86 L{64 - half} 14 L64 {tip + 2} L{64 + half} 14 L{64 + half} 86Z"
    out = P(blade, m)
    out += shade(f"M64 {tip + 6} L{64 + half} 16 L{64 + half - 1} 84 H64Z", dark(m, 0.28))
    out += gloss(f"M{64 - half + 5} 24 V60", WHITE, 3)
    if t >= 1:
        out += P(f"M64 20 V78", stroke=dark(m, 0.35), stroke_width=3)
    if t == 6:
        out += P("M58 30 l6 6 l6 -6 M58 46 l6 6 l6 -6 M58 62 l6 6 l6 -6", stroke=GEM[6], stroke_width=3)
    out += handle(t)
    g = TRIM[t] if t >= 1 else "#8a9bbd"
    if t == 0:
        guard = R(40, 82, 48, 10, g, 3)
    elif t == 1:
        guard = P("M32 78 Q30 94 44 93 H84 Q98 94 96 78 Q88 86 64 86 Q40 86 32 78Z", g) + C(30, 76, 5, g, stroke_width=4) + C(98, 76, 5, g, stroke_width=4)
    elif t < 4:
        guard = P("M34 78 Q64 90 94 78 Q98 98 64 99 Q30 98 34 78Z", g)
    else:
        guard = P("M26 70 Q40 84 64 86 Q88 84 102 70 Q106 100 64 100 Q22 100 26 70Z", g) + shade("M64 92 Q92 92 100 78 Q100 96 64 98Z", dark(g, 0.25))
    out += guard + (gem(64, 90, 7, GEM[t], sw=3) if t >= 2 else C(64, 88, 3, INK, stroke="none"))
    out += wings(64, 88, 1.1 + t * 0.05, t) if t >= 4 else ""
    out += pommel(t)
    return out


def axe(t):
    m = METAL[t]
    out = R(58, 10, 12, 100, WOOD if t < 6 else "#4a2c2a") + shade("M64 12 H70 V108 H64Z", dark(WOOD if t < 6 else "#4a2c2a"))
    span = 34 + t * 2
    right = f"M68 20 Q{68 + span} 8 {70 + span} 34 Q{72 + span} 62 {68 + span * 0.9} 70 Q{68 + span * 0.4} 54 68 58Z"
    out += P(right, m) + shade(f"M{68 + span * 0.6} 30 Q{70 + span} 40 {68 + span * 0.9} 68 Q{68 + span * 0.6} 58 68 58Z", dark(m))
    out += gloss(f"M{74 + span * 0.5} 24 Q{64 + span} 22 {66 + span} 38", WHITE, 3)
    if t >= 3:
        left = f"M60 20 Q{60 - span * 0.8} 10 {58 - span * 0.8} 34 Q{56 - span * 0.8} 58 {60 - span * 0.7} 64 Q{60 - span * 0.3} 52 60 56Z"
        out += P(left, m) + shade(f"M60 40 Q{58 - span * 0.6} 50 {60 - span * 0.7} 62 Q{60 - span * 0.3} 52 60 56Z", dark(m))
    if t >= 4:
        out += P("M56 14 L64 -8 L72 14Z", m)
    if t == 5:
        out += P(f"M{70 + span} 40 l8 -4 l-4 10 l8 0 l-8 8", stroke=GEM[5], stroke_width=3)
    if t >= 1:
        out += R(54, 18, 20, 44, TRIM[t] if t >= 2 else "#8a9bbd", 4) + stud(64, 40, t, 5)
    if t >= 6:
        out += P(f"M{70 + span * 0.5} 36 l6 6 l-6 6", stroke=GEM[t], stroke_width=3)
    out += handle(t, 90, 118, 14) + pommel(t)
    return out


def staff(t):
    shaft = WOOD if t < 4 else "#4a2c2a" if t < 7 else "#fff3d9"
    out = R(59, 28, 10, 92, shaft) + shade("M64 30 H69 V118 H64Z", dark(shaft))
    if t >= 1:
        out += P("M58 50 l12 4 M58 60 l12 4", stroke=TRIM[t] if t >= 2 else "#5da83e", stroke_width=4)
    tops = {
        0: C(64, 22, 12, WOOD) + shade("M70 14 Q78 24 70 32 Q64 34 60 32 Q74 26 70 14Z", dark(WOOD)),
        1: P("M64 40 Q60 2 84 6 Q98 10 92 28 Q88 18 80 18 Q72 20 70 40Z", WOOD) + P("M86 12 q8 -8 12 -4", stroke="#4fb04a", stroke_width=6),
    }
    if t in tops:
        out += tops[t]
    else:
        r = 12 + t
        prong = TRIM[t]
        out += P(f"M50 42 Q40 {24 - t} 54 {8 - t} M78 42 Q88 {24 - t} 74 {8 - t}", stroke=INK, stroke_width=11)
        out += P(f"M50 42 Q40 {24 - t} 54 {8 - t} M78 42 Q88 {24 - t} 74 {8 - t}", stroke=prong, stroke_width=5)
        if t == 5:
            out += P("M64 44 Q40 30 52 4 Q58 16 64 -6 Q72 14 78 4 Q88 30 64 44Z", "#ff8a2a") + P("M64 40 Q52 30 58 14 Q64 24 70 14 Q76 30 64 40Z", "#ffcf40", stroke_width=3)
        elif t == 3 or t == 8:
            out += P(f"M64 {22 - r} L{64 + r * 0.6} 22 L64 {22 + r} L{64 - r * 0.6} 22Z", GEM[t]) + shade(f"M64 {22 - r} L{64 + r * 0.6} 22 L64 {22 + r}Z", dark(GEM[t]))
        else:
            out += C(64, 22, r * 0.8, GEM[t]) + shade(f"M{64 + r * 0.5} {22 - r * 0.4} Q{64 + r} 22 {64 + r * 0.2} {22 + r * 0.7} Q{64 + r * 0.3} 22 {64 + r * 0.5} {22 - r * 0.4}Z", dark(GEM[t]))
            out += C(60, 17, 3, WHITE, stroke="none")
        if t == 4 or t == 7:
            out += P("M40 30 Q64 56 88 30 Q64 46 40 30Z", TRIM[t], stroke_width=4)
        if t >= 7:
            out += E(64, 22, 26, 8, "none", stroke=GEM[t] if t == 8 else "#ffcf40", stroke_width=4)
        if t == 6:
            out += P("M64 120 V28", stroke=GEM[6], stroke_width=2, stroke_dasharray="4 6")
    if t < 2:
        # The plain staves are cut wood: a knot or two, a leather wrap where the hand goes and a cord tied below the head.
        out += E(62, 96, 3, 5, dark(shaft, 0.4), stroke="none") + E(66, 40, 2.5, 4, dark(shaft, 0.4), stroke="none")
        out += R(57, 72, 14, 20, "#5a3320", 3, stroke_width=4) + P("M57 78 L71 74 M57 86 L71 82", stroke="#8a552e", stroke_width=2.5)
        out += P("M58 34 H70", stroke="#c9a06a", stroke_width=5) + P("M66 36 Q72 44 68 52", stroke="#c9a06a", stroke_width=3)
    out += pommel(t, 122) if t >= 2 else C(64, 122, 6, dark(shaft))
    return out


def bow(t):
    limb = WOOD if t < 3 else TRIM[t] if t not in (5,) else "#3a1a2e"
    string = "#fff3d9"
    d = "M64 100 Q44 60 58 30 Q64 12 78 2 M64 100 Q50 110 60 124"
    out = P(d.replace("M64 100 Q50 110 60 124", ""), stroke=INK, stroke_width=14) + P("M64 100 Q50 110 60 124", stroke=INK, stroke_width=14)
    out += P("M64 100 Q44 60 58 30 Q64 12 78 2", stroke=limb, stroke_width=8) + P("M64 100 Q50 110 60 124", stroke=limb, stroke_width=8)
    out += P("M78 2 L60 124", stroke=string, stroke_width=2.5)
    if t >= 1:
        out += P("M58 30 l-8 -2 M54 60 l-8 0", stroke=TRIM[t], stroke_width=4)
        out += P("M78 2 q8 2 6 10 M60 124 q-8 0 -8 -8", stroke=INK, stroke_width=9) + P("M78 2 q8 2 6 10 M60 124 q-8 0 -8 -8", stroke=limb, stroke_width=4)
    if t >= 3:
        out += P("M78 2 l6 -8 l2 10Z M60 124 l-8 6 l8 2Z", METAL[t], stroke_width=3)
    if t >= 4:
        out += wings(52, 48, 0.9, t)
    out += R(57, 94, 14, 20, "#4a2c2a" if t < 7 else "#c8324a", 3) + stud(64, 88, t, 5)
    arrow = METAL[t]
    out += P("M72 90 L90 6", stroke=INK, stroke_width=7) + P("M72 90 L90 6", stroke="#e8e2d4", stroke_width=3)
    out += P("M86 16 L92 -4 L98 18Z", arrow, stroke_width=3)
    if t >= 1:
        out += P("M72 90 l-6 -8 l8 0Z M74 82 l-6 -8 l8 0Z", CLOTH[t], stroke_width=2.5)
    if t >= 6:
        out += sparkle(98, 30, 6, GEM[t])
    return out


def mace(t):
    m = METAL[t]
    out = R(58, 52, 12, 60, WOOD if t < 2 else "#4a2c2a") + shade("M64 54 H70 V110 H64Z", dark(WOOD))
    if t == 0:
        out += P("M50 60 Q44 24 64 12 Q84 24 78 60Z", WOOD) + shade("M70 18 Q82 30 76 58 H66 Q74 36 70 18Z", dark(WOOD)) + P("M52 40 l-8 -4 l8 -4 M76 30 l8 -4 l-2 8", "#e8e2d4", stroke_width=3)
    else:
        r = 18 + t * 1.2
        if t >= 3:
            spikes = ""
            n = 6 + t
            import math
            for k in range(n):
                a = math.radians(k * 360 / n)
                x0, y0 = 64 + r * 0.9 * math.cos(a), 34 + r * 0.9 * math.sin(a)
                x1, y1 = 64 + (r + 10) * math.cos(a), 34 + (r + 10) * math.sin(a)
                spikes += f"M{x0 - 4 * math.sin(a):.1f} {y0 + 4 * math.cos(a):.1f} L{x1:.1f} {y1:.1f} L{x0 + 4 * math.sin(a):.1f} {y0 - 4 * math.cos(a):.1f}Z"
            out += P(spikes, METAL[t] if t != 5 else "#3a1a2e", stroke_width=3.5)
        if t in (1, 2):
            # The plain maces are flanged: four blades of iron round the head, six once it is set with a gem.
            n = 4 if t == 1 else 6
            out += "".join(G(P(f"M-8 {-r * 0.4:.1f} L-7 {-r - 12:.1f} Q0 {-r - 18:.1f} 7 {-r - 12:.1f} L8 {-r * 0.4:.1f}Z", dark(m, 0.1), stroke_width=3.5),
                             f"translate(64 34) rotate({k * 360 / n + 45})") for k in range(n))
        out += C(64, 34, r, m) + shade(f"M{64 + r * 0.5} {34 - r * 0.6} Q{64 + r * 1.1} 34 {64 + r * 0.3} {34 + r * 0.9} Q{64 + r * 0.5} 34 {64 + r * 0.5} {34 - r * 0.6}Z", dark(m))
        out += gloss(f"M{64 - r * 0.6} {34 - r * 0.2} Q{64 - r * 0.5} {34 - r * 0.6} {64 - r * 0.1} {34 - r * 0.7}", WHITE, 3)
        if t >= 2:
            out += gem(64, 34, 6 + t * 0.5, GEM[t], sw=3)
        if t >= 7:
            out += P(star(64, 34, r + 16, 0.7, 8), "none", stroke=GEM[t], stroke_width=3, opacity="0.8")
        out += R(54, 52, 20, 8, TRIM[t], 3)
    out += handle(t, 88, 118, 14) + pommel(t)
    return out


FAMILIES = [sword, axe, staff, bow, mace]


def sword_alt(t):
    """The second look of a sword for the switch test: a curved sabre on the same grip."""
    m = METAL[t]
    out = P("M54 86 Q46 40 78 -2 Q70 40 74 86Z", m) + shade("M66 20 Q62 50 68 84 H74 Q70 40 78 -2Z", dark(m))
    out += gloss("M56 70 Q54 40 66 20", WHITE, 3)
    out += handle(t) + P("M40 86 Q64 78 88 86 L86 96 Q64 88 42 96Z", TRIM[t] if t else "#8a9bbd") + pommel(t)
    return out + sabre_ornament(t)


def sabre_ornament(t):
    out = ""
    if t >= 2:
        out += gem(64, 90, 6, GEM[t], sw=3)
    if t >= 4:
        out += wings(64, 88, 1.0 + t * 0.05, t)
    if t >= 6:
        out += P("M60 30 l6 6 M58 50 l6 6", stroke=GEM[t], stroke_width=3)
    return out


def bow_alt(t):
    """The longbow: one tall limb drawn as a shallow arc, string straight, no arrow nocked."""
    limb = WOOD if t < 3 else TRIM[t] if t != 5 else "#3a1a2e"
    d = "M78 -10 Q40 60 78 134"
    out = P(d, stroke=INK, stroke_width=13) + P(d, stroke=limb, stroke_width=7)
    out += P("M78 -10 L78 134", stroke="#fff3d9", stroke_width=2.5)
    if t >= 1:
        out += P("M64 20 l-8 -2 M60 104 l-8 2", stroke=TRIM[t], stroke_width=4)
    if t >= 3:
        out += P("M78 -10 l8 -4 l-2 10Z M78 134 l8 4 l-2 -10Z", METAL[t], stroke_width=3)
    if t >= 4:
        out += wings(54, 40, 0.8, t)
    out += R(52, 52, 14, 22, "#4a2c2a" if t < 7 else "#c8324a", 3) + stud(59, 63, t, 5)
    if t >= 6:
        out += sparkle(94, 64, 6, GEM[t])
    return out
