"""Worn pieces: helms, chest pieces, shoulders and boots, three families each. Every family climbs the nine ranks by
adding parts: rivets and trim, then a gem, then flanges or horns, wings from legendary, runes for ancient, a halo for
divine and crystal for relic, so the shape tells the rank before the colour does."""
import math
from ink import P, C, E, R, G, shade, gloss, dark, light, mix, star, gem, INK, WHITE
from tiers import METAL, TRIM, GEM, CLOTH, stud, wings, sparkle

LEATHER = "#a86a3c"
GOLD_BUCKLE = "#ffcf40"
IRON = "#8a9bbd"


def plate(t):
    """Armour metal: grey iron for common, then the rank's own metal."""
    return "#aab3c5" if t == 0 else METAL[t] if t != 5 else "#5a3a5e"


def trim(t):
    return IRON if t == 0 else TRIM[t] if t != 5 else "#ff4f6d"


def rivets(points, t):
    return "".join(stud(x, y, 0 if t < 2 else 0, 3.5) if t < 6 else C(x, y, 2.6, GEM[6], stroke_width=2) for x, y in points)


def runes(t, marks):
    """Ancient carvings: short glowing strokes."""
    if t != 6:
        return ""
    return P(marks, stroke=GEM[6], stroke_width=3)


def halo(t, cx, cy, rx=30, ry=8):
    if t < 7:
        return ""
    colour = "#ffcf40" if t == 7 else GEM[8]
    return E(cx, cy, rx, ry, "none", stroke=INK, stroke_width=10) + E(cx, cy, rx, ry, "none", stroke=colour, stroke_width=5)


def crown_points(t, y, x0, x1, n=5, h=14):
    """Spikes along a rim: iron spikes for mythic, crystal for relic, gold points otherwise."""
    step = (x1 - x0) / n
    d = f"M{x0} {y}"
    for k in range(n):
        d += f" L{x0 + step * (k + 0.5):.1f} {y - h - (6 if k == n // 2 else 0)} L{x0 + step * (k + 1):.1f} {y}"
    fill = "#3a1a2e" if t == 5 else GEM[8] if t == 8 else "#ffcf40"
    return P(d + "Z", fill, stroke_width=4)


def plume(t, x, y, s=1.0):
    colour = CLOTH[t] if t != 7 else WHITE
    d = "M0 0 Q-4 -30 20 -40 Q12 -26 30 -24 Q14 -14 22 -2Z"
    return G(P(d, colour, stroke_width=4) + shade("M4 -6 Q6 -22 20 -30 Q14 -16 22 -4Z", dark(colour, 0.22)), f"translate({x} {y}) scale({s})")


# ---- helms -------------------------------------------------------------------------------------------------------

def helm_great(t):
    m = plate(t)
    out = halo(t, 64, 18)
    if t >= 3:
        out += plume(t, 60, 34, 0.7 + t * 0.02)
    out += wings(64, 60, 0.9 + t * 0.02, t, spread=30) if t >= 4 else ""
    out += P("M26 100 V62 Q26 22 64 22 Q102 22 102 62 V100 Q64 108 26 100Z", m)
    out += shade("M84 28 Q100 40 100 62 V98 Q88 102 78 102 Q92 70 84 28Z", dark(m))
    out += gloss("M36 56 Q38 36 56 30", WHITE, 5)
    # Two eye slits either side of a nose guard, a brow band over them and breathing holes below.
    out += P("M26 58 Q64 50 102 58 V66 Q64 58 26 66Z", dark(m, 0.15), stroke_width=4)
    out += P("M34 68 H58 V78 H34Z M70 68 H94 V78 H70Z", INK, stroke_width=3)
    out += "".join(C(x, y, 2.6, INK, stroke="none") for x, y in ((76, 88), (84, 88), (76, 95), (84, 95)))
    if t >= 1:
        out += P("M64 24 V56 M64 80 V104", stroke=trim(t), stroke_width=6) + rivets([(38, 90), (90, 90)], t)
    else:
        out += P("M64 24 V56", stroke=dark(m, 0.3), stroke_width=4) + C(38, 90, 3, IRON, stroke_width=2.5)
    if t >= 2:
        out += stud(64, 50, t, 6)
    if t >= 3:
        out += P("M22 74 Q10 86 22 104 L34 100 Z M106 74 Q118 86 106 104 L94 100Z", trim(t), stroke_width=4)
    if t >= 5:
        out += crown_points(t, 30, 36, 92, 5, 10 + t)
    out += runes(t, "M40 88 l4 -6 l4 6 M82 88 l4 -6 l4 6")
    out += "".join(sparkle(x, y, 5 + t * 0.3) for x, y in [(104, 30), (22, 40), (110, 58)][: max(0, t - 5)])
    return out


def helm_horned(t):
    m = plate(t)
    horn = "#f1ead8" if t < 5 else "#3a1a2e" if t == 5 else GEM[t] if t >= 6 else "#f1ead8"
    out = halo(t, 64, 16, 34)
    long = 1 + t * 0.08
    out += P(f"M34 66 Q{12 - t * 2} {56 - t * 3} {16 - t} {24 - t * 3} Q26 48 42 52Z M94 66 Q{116 + t * 2} {56 - t * 3} {112 + t} {24 - t * 3} Q102 48 86 52Z", horn, stroke_width=5)
    out += shade(f"M{16 - t} {24 - t * 3} Q26 48 42 52 L38 60 Q22 54 {16 - t} {24 - t * 3}Z M{112 + t} {24 - t * 3} Q102 48 86 52 L90 60 Q106 54 {112 + t} {24 - t * 3}Z", dark(horn, 0.2))
    if t >= 3:
        out += P(f"M{22 - t} {44 - t * 2} l8 2 M{106 + t} {44 - t * 2} l-8 2", stroke=trim(t), stroke_width=5)
    out += P("M28 88 Q26 34 64 32 Q102 34 100 88Z", m)
    out += shade("M84 38 Q100 52 100 88 H80 Q90 60 84 38Z", dark(m))
    out += gloss("M38 66 Q40 46 56 40", WHITE, 5)
    band = trim(t) if t else LEATHER
    out += R(22, 80, 84, 18, band, 6) + shade("M80 82 H104 V94 Q100 96 80 96Z", dark(band))
    out += rivets([(34, 89), (50, 89), (78, 89), (94, 89)] if t >= 1 else [(40, 89), (88, 89)], t)
    out += P("M58 98 L64 112 L70 98Z", m, stroke_width=4) if t >= 1 else ""
    if t >= 2:
        out += stud(64, 89, t, 7 if t >= 4 else 5)
    if t >= 5:
        out += crown_points(t, 40, 44, 84, 3, 8 + t)
    out += runes(t, "M44 60 l6 -8 l6 8 M72 60 l6 -8 l6 8")
    out += "".join(sparkle(x, y, 5 + t * 0.3) for x, y in [(64, 16), (110, 70), (18, 72)][: max(0, t - 5)])
    return out


def helm_hat(t):
    cloth = CLOTH[t]
    out = halo(t, 70, 14, 26, 7)
    tip = 8 - t
    bend = 98 + t * 2
    out += P(f"M30 92 Q46 60 54 {30 - t} Q60 {10 - t} {bend} {tip + 12} Q76 32 82 60 Q90 80 98 92Z", cloth)
    out += shade(f"M70 40 Q78 60 98 92 H80 Q80 64 70 40Z", dark(cloth))
    out += gloss(f"M44 78 Q50 56 56 40", light(cloth), 5)
    brim = trim(t) if t else "#6a5a4a"
    out += E(64, 96, 56 if t else 50, 14, brim) + shade("M86 88 Q120 94 110 104 Q90 110 64 110 Q104 100 86 88Z", dark(brim))
    out += P("M34 88 Q64 96 94 88", stroke=INK, stroke_width=3)
    if t >= 1:
        out += P("M36 84 Q64 92 92 84 L94 78 Q64 86 34 78Z", GEM[t] if t >= 2 else "#4f9a4a", stroke_width=3)
    if t >= 2:
        out += stud(64, 84, t, 6 + (t >= 4))
    if t >= 3:
        out += C(bend, tip + 12, 6 + t * 0.4, "#ffcf40" if t != 5 else "#ff4f6d", stroke_width=3.5)
        out += P(star(58, 58, 7, 0.45), "#ffcf40", stroke_width=2.5)
    if t >= 4:
        out += P(star(74, 42, 5, 0.45), WHITE, stroke_width=2) + P(star(46, 70, 4, 0.45), WHITE, stroke_width=2)
    if t >= 5:
        out += P("M18 100 Q8 112 24 116 M110 100 Q120 112 104 116", stroke=GEM[t], stroke_width=4)
    if t >= 6:
        out += E(64, 96, 62, 18, "none", stroke=GEM[t], stroke_width=3, stroke_dasharray="5 7")
    if t >= 8:
        out += gem(bend, tip + 12, 9, GEM[8])
    out += "".join(sparkle(x, y, 5 + t * 0.3) for x, y in [(22, 48), (112, 58), (40, 22)][: max(0, t - 5)])
    return out


# ---- chest -------------------------------------------------------------------------------------------------------

def chest_plate(t):
    m = plate(t)
    out = wings(64, 50, 1.5 + t * 0.05, t) if t >= 4 else ""
    body = "M30 30 Q46 22 64 26 Q82 22 98 30 L108 56 L96 62 V104 Q64 114 32 104 V62 L20 56Z"
    out += P(body, m) + shade("M80 30 Q92 28 98 32 L106 54 L94 60 V102 Q82 108 72 108 Q92 70 80 30Z", dark(m))
    out += gloss("M40 44 Q44 34 56 32", WHITE, 5)
    out += P("M64 30 V108", stroke=dark(m, 0.4), stroke_width=3)
    out += P("M36 70 Q64 80 92 70", stroke=dark(m, 0.4), stroke_width=3)
    if t >= 1:
        out += P("M32 104 Q64 114 96 104 V94 Q64 104 32 94Z", trim(t), stroke_width=4) + rivets([(40, 44), (88, 44)], t)
    else:
        # Common plate is buckled on with leather: straps over the shoulders, a belt with its buckle, rivets at the neck.
        out += P("M40 28 L46 60 M88 28 L82 60", stroke=INK, stroke_width=10) + P("M40 28 L46 60 M88 28 L82 60", stroke=LEATHER, stroke_width=5)
        out += P("M32 92 Q64 102 96 92 V100 Q64 110 32 100Z", LEATHER, stroke_width=4) + R(56, 92, 16, 14, "#c9a06a", 3, stroke_width=3.5)
        out += "".join(C(x, y, 2.5, "#dfe4ff", stroke="none") for x, y in ((50, 32), (78, 32), (64, 36)))
    if t >= 2:
        out += stud(64, 54, t, 7 + (t >= 4) * 2)
    if t >= 3:
        out += P("M14 48 Q20 30 34 28 L40 40 Q26 42 20 58Z M114 48 Q108 30 94 28 L88 40 Q102 42 108 58Z", trim(t), stroke_width=4)
    if t >= 5:
        out += P("M44 84 l6 8 l6 -8 l8 8 l8 -8 l6 8 l6 -8", stroke=GEM[t], stroke_width=3)
    out += runes(t, "M44 60 l4 -6 l4 6 M76 60 l4 -6 l4 6 M58 88 h12")
    if t >= 7:
        out += P(star(64, 54, 22, 0.35, 8), "none", stroke=GEM[t] if t == 8 else "#ffcf40", stroke_width=3)
    out += "".join(sparkle(x, y, 5 + t * 0.3) for x, y in [(110, 86), (16, 80), (64, 14)][: max(0, t - 5)])
    return out


def chest_robe(t):
    cloth = CLOTH[t]
    out = halo(t, 64, 12, 24, 6)
    body = "M34 26 Q64 36 94 26 L112 58 L100 66 L106 116 Q64 124 22 116 L28 66 L16 58Z"
    out += P(body, cloth) + shade("M80 34 Q90 30 94 28 L110 56 L100 64 L104 114 Q90 118 80 118 Q98 80 80 34Z", dark(cloth))
    out += gloss("M36 40 Q40 32 50 32", light(cloth), 5)
    sash = trim(t) if t else "#6a5a4a"
    out += P("M30 78 Q64 88 98 78 V90 Q64 100 30 90Z", sash, stroke_width=4)
    out += P("M48 28 L64 60 L80 28", "none", stroke=light(cloth, 0.3) if t else dark(cloth), stroke_width=5)
    if t >= 1:
        out += P("M26 112 Q64 120 102 112", stroke=trim(t), stroke_width=5)
    if t >= 2:
        out += stud(64, 86, t, 6 + (t >= 4) * 2)
    if t >= 3:
        out += P("M46 100 L50 112 M64 102 V116 M82 100 L78 112", stroke=trim(t), stroke_width=4)
        out += P(star(46, 56, 5, 0.45), "#ffcf40", stroke_width=2) + P(star(84, 60, 4, 0.45), "#ffcf40", stroke_width=2)
    if t >= 4:
        out += P("M16 58 Q4 70 10 84 Q20 76 28 66Z M112 58 Q124 70 118 84 Q108 76 100 66Z", trim(t), stroke_width=4)
    if t >= 5:
        out += P("M34 26 Q28 10 40 4 Q44 16 50 22Z M94 26 Q100 10 88 4 Q84 16 78 22Z", GEM[t], stroke_width=4)
    out += runes(t, "M40 104 l4 -6 l4 6 M80 104 l4 -6 l4 6")
    out += "".join(sparkle(x, y, 5 + t * 0.3) for x, y in [(112, 100), (16, 100), (64, 70)][: max(0, t - 5)])
    return out


def chest_jerkin(t):
    hide = LEATHER if t < 3 else mix(LEATHER, CLOTH[t], 0.5) if t < 7 else "#f1ead8"
    out = wings(64, 56, 1.3 + t * 0.05, t) if t >= 5 else ""
    body = "M36 24 L54 30 Q64 36 74 30 L92 24 L110 42 L98 58 V108 Q64 116 30 108 V58 L18 42Z"
    out += P(body, hide) + shade("M82 28 L92 26 L108 42 L96 56 V106 Q84 110 74 110 Q92 70 82 28Z", dark(hide))
    out += gloss("M34 40 Q38 32 46 30", light(hide), 5)
    out += P("M54 32 L64 70 L74 32", "#f1ead8" if t < 7 else "#ffcf40", stroke_width=4)
    out += P("M58 46 h12 M59 56 h10", stroke_width=3)
    belt = "#4a2c2a" if t < 4 else trim(t)
    out += R(28, 84, 72, 12, belt, 3) + R(56, 82, 16, 16, "#ffcf40" if t else "#c3cfe2", 3, stroke_width=4)
    if t >= 1:
        out += P("M32 64 l8 4 M32 74 l8 4 M96 64 l-8 4 M96 74 l-8 4", stroke_width=3)
    if t >= 2:
        out += stud(64, 90, t, 5 + (t >= 4))
    if t >= 3:
        out += P("M18 42 Q10 30 22 20 Q28 30 36 26Z M110 42 Q118 30 106 20 Q100 30 92 26Z", "#f4f0ff" if t != 5 else "#3a1a2e", stroke_width=4)
    if t >= 4:
        out += P("M30 108 L34 120 L42 110 L50 122 L58 112 L64 124 L70 112 L78 122 L86 110 L94 120 L98 108", hide, stroke_width=4)
    out += runes(t, "M40 62 l4 -6 l4 6 M80 62 l4 -6 l4 6")
    if t >= 7:
        out += halo(t, 64, 12, 22, 6)
    out += "".join(sparkle(x, y, 5 + t * 0.3) for x, y in [(112, 90), (16, 90), (64, 14)][: max(0, t - 5)])
    return out


# ---- shoulders (the pair, as worn) -------------------------------------------------------------------------------

def shoulder_pauldron(t):
    """Domed plates over three to four hanging lames, buckled to a leather yoke across the collar."""
    m = plate(t)
    out = P("M34 60 Q64 48 94 60", stroke=INK, stroke_width=14) + P("M34 60 Q64 48 94 60", stroke=LEATHER if t < 3 else trim(t), stroke_width=7)
    lames = 3 + (t >= 3)
    for side in (-1, 1):
        piece = ""
        for k in reversed(range(lames)):
            y = 4 + k * 9
            piece += P(f"M-27 {y - 6} Q0 {y - 16} 27 {y - 6} L25 {y + 4} Q0 {y - 6} -25 {y + 4}Z", dark(m, 0.06 * (k + 1)), stroke_width=4)
            piece += C(-18, y - 4, 2, trim(t) if t else IRON, stroke="none") + C(18, y - 4, 2, trim(t) if t else IRON, stroke="none")
        piece += P("M-30 0 Q-30 -34 0 -36 Q30 -34 30 0 Q0 -12 -30 0Z", m) + shade("M10 -34 Q30 -26 30 -2 Q22 -6 16 -8 Q24 -20 10 -34Z", dark(m))
        piece += P("M-30 0 Q0 -12 30 0", stroke=dark(m, 0.4), stroke_width=3) + gloss("M-20 -12 Q-18 -26 -4 -30", WHITE, 4)
        if t >= 1:
            piece += P("M-28 -6 Q0 -18 28 -6", stroke=trim(t), stroke_width=5) + C(-16, -22, 2.6, WHITE if t >= 2 else "#c3cfe2", stroke_width=2) + C(16, -22, 2.6, WHITE if t >= 2 else "#c3cfe2", stroke_width=2)
        if t >= 2:
            piece += stud(0, -22, t, 5 + (t >= 4))
        if t >= 3:
            piece += P("M-6 -36 L0 -52 L6 -36Z", trim(t), stroke_width=3.5)
        if t >= 5:
            piece += P("M-22 -28 L-32 -44 L-14 -34Z M22 -28 L32 -44 L14 -34Z", "#3a1a2e" if t == 5 else trim(t), stroke_width=3.5)
        piece += runes(t, "M-16 -10 l4 -6 l4 6 M8 -10 l4 -6 l4 6")
        out += G(piece, f"translate({32 if side < 0 else 96} 74)" + ("" if side < 0 else " scale(-1 1)"))
    out += R(56, 48, 16, 14, GOLD_BUCKLE if t < 3 else trim(t), 3, stroke_width=3.5)
    if t >= 4:
        out += wings(64, 40, 0.9 + t * 0.03, t)
    if t >= 7:
        out += halo(t, 64, 22, 20, 6)
    out += "".join(sparkle(x, y, 5 + t * 0.3) for x, y in [(64, 106), (10, 30), (118, 30)][: max(0, t - 5)])
    return out


def shoulder_mantle(t):
    fur = "#c9b08a" if t < 3 else "#f4f0ff" if t >= 7 else light(CLOTH[t], 0.4)
    cape = CLOTH[t]
    out = P("M20 56 Q64 40 108 56 L112 112 Q64 122 16 112Z", cape) + shade("M84 48 Q100 50 108 56 L112 110 Q98 114 88 114 Q100 80 84 48Z", dark(cape))
    tufts = "M14 64 Q10 48 24 44 Q26 30 42 34 Q50 24 64 30 Q78 24 86 34 Q102 30 104 44 Q118 48 114 64 Q108 76 96 70 Q86 80 74 72 Q64 80 54 72 Q42 80 32 70 Q20 76 14 64Z"
    out += P(tufts, fur) + shade("M86 36 Q102 32 104 46 Q116 50 112 64 Q106 72 96 66 Q102 50 86 36Z", dark(fur, 0.2))
    out += gloss("M28 52 Q32 42 44 40", WHITE, 4)
    clasp = trim(t) if t else "#8a6a4a"
    out += C(64, 64, 9 + (t >= 3) * 2, clasp, stroke_width=4)
    if t >= 2:
        out += stud(64, 64, t, 5 + (t >= 4))
    if t >= 1:
        out += P("M24 108 Q64 116 104 108", stroke=trim(t), stroke_width=5)
    if t >= 3:
        out += P("M30 30 Q26 14 38 8 Q38 22 46 28Z M98 30 Q102 14 90 8 Q90 22 82 28Z", "#f1ead8" if t != 5 else "#3a1a2e", stroke_width=4)
    if t >= 4:
        out += P(star(40, 92, 6, 0.45), "#ffcf40", stroke_width=2.5) + P(star(88, 92, 6, 0.45), "#ffcf40", stroke_width=2.5)
    out += runes(t, "M36 96 l4 -6 l4 6 M84 96 l4 -6 l4 6")
    if t >= 7:
        out += halo(t, 64, 16, 22, 6)
    out += "".join(sparkle(x, y, 5 + t * 0.3) for x, y in [(116, 86), (12, 86), (64, 100)][: max(0, t - 5)])
    return out


def shoulder_spiked(t):
    """Ridged plates bristling with spikes over a ragged hide: the spikes grow longer and more with rank."""
    m = plate(t) if t != 0 else "#7c879c"
    hide = "#8a6a4a" if t < 5 else "#3a1a2e" if t == 5 else dark(CLOTH[t], 0.1)
    out = ""
    n = 3 + min(t, 6) // 2
    for side in (-1, 1):
        piece = P("M-34 4 L-30 24 L-22 14 L-14 28 L-6 16 L2 30 L10 16 L18 28 L24 14 L32 22 L34 4Z", hide, stroke_width=4)
        for k in range(n):
            a = -160 + k * (140 / max(1, n - 1))
            r0, r1 = 24, 50 + t * 1.5 - (6 if k in (0, n - 1) else 0)
            ax, ay = math.cos(math.radians(a)), math.sin(math.radians(a))
            px, py = -ay * 6, ax * 6
            tip = "#f1ead8" if t < 5 else "#3a1a2e" if t == 5 else GEM[t]
            piece += P(f"M{r0 * ax + px:.1f} {r0 * ay + py:.1f} L{r1 * ax:.1f} {r1 * ay:.1f} L{r0 * ax - px:.1f} {r0 * ay - py:.1f}Z", tip, stroke_width=3.5)
            piece += P(f"M{r0 * ax:.1f} {r0 * ay:.1f} L{r1 * ax:.1f} {r1 * ay:.1f} L{r0 * ax - px:.1f} {r0 * ay - py:.1f}Z", dark(tip, 0.25), stroke="none")
        piece += P("M-30 10 L-28 -18 L0 -34 L28 -18 L30 10 Q0 0 -30 10Z", m) + shade("M6 -30 L28 -18 L30 8 Q22 4 16 4 L14 -18Z", dark(m)) + P("M0 -34 V2", stroke=dark(m, 0.35), stroke_width=3)
        piece += gloss("M-20 -8 Q-18 -22 -4 -26", WHITE, 4)
        piece += R(-30, 2, 60, 10, trim(t) if t else LEATHER, 3, stroke_width=4) + C(-20, 7, 2.4, WHITE if t else IRON, stroke="none") + C(20, 7, 2.4, WHITE if t else IRON, stroke="none")
        if t >= 2:
            piece += stud(0, -12, t, 5 + (t >= 4))
        piece += runes(t, "M-14 -6 l4 -6 l4 6 M6 -6 l4 -6 l4 6")
        out += G(piece, f"translate({36 if side < 0 else 92} 82) scale(" + ("0.85)" if side < 0 else "-0.85 0.85)"))
    if t >= 4:
        out += P("M46 96 Q64 104 82 96", stroke=trim(t), stroke_width=5) + stud(64, 100, t, 5)
    if t >= 7:
        out += halo(t, 64, 24, 20, 6)
    out += "".join(sparkle(x, y, 5 + t * 0.3) for x, y in [(64, 60), (10, 108), (118, 108)][: max(0, t - 5)])
    return out


# ---- boots (one boot, toe to the right) --------------------------------------------------------------------------

def boot_leather(t):
    hide = LEATHER if t < 3 else mix(LEATHER, CLOTH[t], 0.45) if t < 7 else "#f4f0ff" if t == 7 else METAL[8]
    out = ""
    if t >= 4:
        out += G(P("M0 0 Q-16 -14 -28 -8 Q-22 -2 -26 4 Q-16 2 -12 8 Q-6 2 0 4Z", WHITE if t >= 7 else TRIM[t], stroke_width=3), f"translate(46 50) scale({1.0 + t * 0.04})")
    out += P("M38 20 H80 V70 Q98 62 110 72 Q122 84 118 104 V110 H32 Q30 80 38 20Z", hide)
    out += shade("M66 22 H80 V72 Q100 66 112 80 Q120 92 116 104 H80 Q96 92 66 90Z", dark(hide))
    out += P("M88 74 Q104 64 114 80 Q120 92 116 104 H96 Q102 86 88 74Z", dark(hide, 0.12), stroke_width=4)
    out += gloss("M44 34 V64", light(hide), 5) + gloss("M94 74 Q102 70 108 76", light(hide), 4)
    cuff = "#f1ead8" if t < 3 else trim(t)
    out += R(32, 14, 54, 16, cuff, 6) + shade("M70 16 H84 V28 H70Z", dark(cuff, 0.2))
    sole = "#4a2c2a" if t < 5 else "#3a1a2e" if t == 5 else trim(t)
    out += P("M30 104 H110 Q122 104 120 114 H30Z", sole) + R(30, 100, 22, 14, sole, 3, stroke_width=4)
    if t >= 1:
        out += P("M42 48 h24 M42 60 h24", stroke=dark(hide, 0.45), stroke_width=3) + P("M46 44 l16 20 M62 44 l-16 20", stroke=trim(t) if t >= 2 else "#f1ead8", stroke_width=3)
    if t >= 2:
        out += stud(59, 22, t, 5 + (t >= 4))
    if t >= 3:
        out += P("M108 84 l14 -8 l-2 16Z", trim(t), stroke_width=3.5) + P("M32 102 l-8 8 l10 2Z", trim(t), stroke_width=3)
    out += runes(t, "M48 84 l4 -6 l4 6 M62 84 l4 -6 l4 6")
    if t >= 7:
        out += halo(t, 60, 8, 22, 5)
    out += "".join(sparkle(x, y, 5 + t * 0.3) for x, y in [(108, 64), (20, 80), (96, 28)][: max(0, t - 5)])
    return out


def boot_greave(t):
    m = plate(t)
    out = ""
    if t >= 4:
        out += G(P("M0 0 Q-16 -14 -28 -8 Q-22 -2 -26 4 Q-16 2 -12 8 Q-6 2 0 4Z", WHITE if t >= 7 else TRIM[t], stroke_width=3), f"translate(44 40) scale({1.0 + t * 0.04})")
    out += P("M40 12 Q60 6 80 12 L82 68 Q104 62 116 78 Q124 92 118 104 H30 L36 74Z", m)
    out += shade("M66 10 Q74 10 80 12 L82 70 Q106 66 116 82 Q122 94 116 102 H84 Q96 90 70 86Z", dark(m))
    out += gloss("M92 70 Q104 68 110 76", WHITE, 4)
    out += gloss("M46 24 Q44 44 46 62", WHITE, 5)
    out += P("M36 40 Q60 48 82 40 M36 74 Q60 82 82 74", stroke=dark(m, 0.35), stroke_width=3)
    out += P("M84 76 Q98 78 104 102 M96 70 Q110 76 114 96", stroke=dark(m, 0.35), stroke_width=3)
    out += P("M28 102 H112 Q124 102 122 112 H28Z", "#4a4a5e" if t < 5 else trim(t)) + R(28, 98, 22, 14, "#4a4a5e" if t < 5 else trim(t), 3, stroke_width=4)
    if t >= 1:
        out += P("M40 12 Q60 6 80 12 L80 22 Q60 16 40 22Z", trim(t), stroke_width=4)
    if t >= 2:
        out += stud(60, 56, t, 6 + (t >= 4))
    if t >= 3:
        out += P("M38 30 L22 18 L36 46Z", trim(t), stroke_width=3.5) + P("M114 82 L128 76 L120 94Z", trim(t), stroke_width=3)
    if t >= 5:
        out += P("M60 8 L64 -4 L68 8", "#3a1a2e" if t == 5 else GEM[t], stroke_width=3)
    out += runes(t, "M48 90 l4 -6 l4 6 M64 90 l4 -6 l4 6")
    if t >= 7:
        out += halo(t, 60, 6, 22, 5)
    out += "".join(sparkle(x, y, 5 + t * 0.3) for x, y in [(108, 60), (18, 84), (98, 24)][: max(0, t - 5)])
    return out


def boot_sandal(t):
    """A light wrapped shoe that grows ankle wings: the swift family."""
    skin = CLOTH[t] if t else "#b89a6a"
    out = ""
    if t >= 2:
        s = 0.9 + t * 0.08
        out += G(P("M0 0 Q-16 -14 -28 -8 Q-22 -2 -26 4 Q-16 2 -12 8 Q-6 2 0 4Z", WHITE if t != 5 else "#3a1a2e", stroke_width=3), f"translate(44 44) scale({s})")
        if t >= 6:
            out += G(P("M0 0 Q-16 -14 -28 -8 Q-22 -2 -26 4 Q-16 2 -12 8 Q-6 2 0 4Z", WHITE, stroke_width=3), f"translate(44 60) scale({s * 0.8})")
    out += P("M42 30 Q60 24 76 30 L78 74 Q100 66 112 80 Q122 96 112 108 H34 Q30 80 42 30Z", skin)
    out += shade("M64 28 Q72 28 76 30 L78 76 Q102 70 112 84 Q118 98 110 104 H90 Q90 90 66 88Z", dark(skin))
    out += gloss("M48 40 V66", light(skin), 5) + gloss("M90 74 Q100 70 106 76", light(skin), 4)
    strap = "#4a2c2a" if t < 3 else trim(t)
    for y in (40, 56, 72):
        out += P(f"M40 {y} Q60 {y + 8} 78 {y}", stroke=strap, stroke_width=5)
    out += P("M32 104 H108 Q120 104 118 112 H32Z", "#6a4a3a" if t < 4 else trim(t), stroke_width=5)
    if t >= 1:
        out += stud(60, 88, max(t, 0), 4.5)
    if t >= 3:
        out += P("M86 90 Q96 86 104 92", stroke=GEM[t], stroke_width=4)
    if t >= 4:
        out += P("M28 110 q-10 -2 -14 4 M30 100 q-12 -6 -18 0", stroke=GEM[t] if t != 7 else "#ffcf40", stroke_width=4)
    out += runes(t, "M50 62 l4 -6 l4 6")
    if t >= 7:
        out += halo(t, 60, 14, 22, 5)
    if t == 8:
        out += gem(60, 34, 7, GEM[8])
    out += "".join(sparkle(x, y, 5 + t * 0.3) for x, y in [(108, 64), (18, 96), (96, 30)][: max(0, t - 5)])
    return out


HELMS = [helm_great, helm_horned, helm_hat]
CHESTS = [chest_plate, chest_jerkin, chest_robe]
SHOULDERS = [shoulder_pauldron, shoulder_mantle, shoulder_spiked]
BOOTS = [boot_greave, boot_leather, boot_sandal]
