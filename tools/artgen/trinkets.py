"""Off-hand pieces, necklaces and rings, three families each, climbing the ranks the way the armour does."""
import math
from ink import P, C, E, R, G, shade, gloss, dark, light, star, gem, INK, WHITE
from tiers import METAL, GEM, CLOTH, stud, wings, sparkle
from armour import trim, runes, halo, crown_points

WOOD = "#a86a3c"


def sparkles(t, spots):
    return "".join(sparkle(x, y, 5 + t * 0.3) for x, y in spots[: max(0, t - 5)])


# ---- off-hand ----------------------------------------------------------------------------------------------------

def shield_round(t):
    face = WOOD if t == 0 else CLOTH[t] if t < 7 else "#f4f0ff"
    rim = "#8a9bbd" if t == 0 else trim(t)
    out = wings(64, 64, 1.6 + t * 0.05, t) if t >= 4 else ""
    r = 46 + min(t, 4)
    if t >= 5:
        out += P(star(64, 64, r + 12, 0.78, 12), "#3a1a2e" if t == 5 else rim, stroke_width=4)
    out += C(64, 64, r, rim) + C(64, 64, r - 9, face)
    out += shade(f"M{64 + (r - 9) * 0.5} {64 - (r - 9) * 0.8} A{r - 9} {r - 9} 0 0 1 {64 - (r - 9) * 0.3} {64 + r - 9.5} Q{64 + r * 0.5} 64 {64 + (r - 9) * 0.5} {64 - (r - 9) * 0.8}Z", dark(face, 0.22))
    out += gloss(f"M{64 - r * 0.6} {64 - r * 0.2} Q{64 - r * 0.55} {64 - r * 0.6} {64 - r * 0.15} {64 - r * 0.7}", WHITE, 5)
    if t == 0:
        out += P("M30 52 H98 M30 76 H98", stroke=dark(WOOD, 0.4), stroke_width=3)
    if t >= 1:
        out += "".join(C(64 + (r - 4.5) * math.cos(math.radians(a)), 64 + (r - 4.5) * math.sin(math.radians(a)), 2.6, WHITE if t >= 2 else "#c3cfe2", stroke_width=2) for a in range(0, 360, 45))
    boss = METAL[t] if t else "#aab3c5"
    out += C(64, 64, 14 + (t >= 3) * 3, boss) + shade("M70 54 Q80 64 70 76 Q66 66 70 54Z", dark(boss))
    if t >= 2:
        out += gem(64, 64, 8 + (t >= 4) * 2, GEM[t])
    if t >= 3:
        out += P("M64 20 V40 M64 88 V108 M20 64 H40 M88 64 H108", stroke=rim, stroke_width=6)
    out += runes(t, "M44 38 l4 -6 l4 6 M76 92 l4 -6 l4 6")
    if t >= 7:
        out += P(star(64, 64, 30, 0.3, 8), "none", stroke="#ffcf40" if t == 7 else GEM[8], stroke_width=3)
    return out + sparkles(t, [(110, 24), (18, 104), (112, 104)])


def shield_heater(t):
    field = CLOTH[t] if t else "#7c879c"
    rim = "#8a9bbd" if t == 0 else trim(t)
    out = wings(64, 52, 1.5 + t * 0.05, t) if t >= 4 else ""
    if t >= 7:
        out += halo(t, 64, 10, 28, 7)
    top = 18 - min(t, 5)
    shape = f"M22 {top} Q64 {top - 10 - t} 106 {top} V58 Q104 100 64 122 Q24 100 22 58Z"
    out += P(shape, rim)
    inner = f"M31 {top + 8} Q64 {top - 1 - t} 97 {top + 8} V58 Q96 92 64 111 Q32 92 31 58Z"
    out += P(inner, field, stroke_width=4)
    out += shade("M64 22 Q86 20 97 26 V58 Q96 92 64 111Z", dark(field, 0.2))
    out += gloss("M38 36 Q40 28 52 26", WHITE, 5)
    if t == 0:
        out += P("M31 60 H97", stroke=INK, stroke_width=3)
    else:
        out += P("M64 24 V108 M34 58 H94", stroke=light(field, 0.35), stroke_width=7)
        out += C(64, 58, 12, WHITE if t < 4 else "#ffcf40", stroke_width=4)
    if t >= 2:
        out += gem(64, 58, 7 + (t >= 4) * 2, GEM[t])
    if t >= 3:
        out += P("M22 30 l-8 -10 l14 2Z M106 30 l8 -10 l-14 2Z", rim, stroke_width=3.5)
    if t >= 5:
        out += crown_points(t, top - 2, 40, 88, 3, 4 + t // 2)
    out += runes(t, "M42 84 l4 -6 l4 6 M78 84 l4 -6 l4 6")
    return out + sparkles(t, [(112, 80), (16, 80), (64, 8)])


def tome(t):
    cover = CLOTH[t] if t else "#7d4829"
    corner = "#c3cfe2" if t == 0 else trim(t)
    out = halo(t, 64, 14, 26, 6)
    if t >= 4:
        out += wings(64, 62, 1.5 + t * 0.05, t)
    out += P("M28 26 H96 Q104 26 104 34 V106 Q104 114 96 114 H28Z", "#fff3d9") + P("M28 26 H34 V114 H28Z", "#f0dcb4", stroke_width=3)
    out += P("M24 20 H92 Q100 20 100 28 V100 Q100 108 92 108 H24Z", cover)
    out += shade("M76 22 H92 Q98 22 98 28 V100 Q98 106 92 106 H76 Q86 60 76 22Z", dark(cover))
    out += gloss("M32 32 V56", light(cover), 5)
    out += P("M36 20 V108", stroke=dark(cover, 0.4), stroke_width=3)
    if t >= 1:
        out += P("M24 20 h14 l-14 14Z M24 108 h14 l-14 -14Z M100 20 h-14 l14 14Z M100 108 h-14 l14 -14Z", corner, stroke_width=3)
    sigil = "#ffcf40" if t >= 1 else "#c9b08a"
    if t < 3:
        # A plain tome still shows it is read: a ribbon marks a page and a strap holds it shut; its sigil is an eye.
        out += P("M54 108 V122 L59 117 L64 122 V108", "#c8324a", stroke_width=3.5)
        out += R(94, 56, 14, 16, dark(cover, 0.3), 3, stroke_width=3.5) + C(101, 64, 2.5, sigil, stroke="none")
        out += E(66, 64, 18, 11, "none", stroke=sigil, stroke_width=4) + C(66, 64, 5, sigil, stroke="none")
    else:
        out += P(star(66, 64, 20, 0.45, 5 if t < 6 else 8), sigil, stroke_width=3)
    if t >= 2:
        out += gem(66, 64, 7 + (t >= 5) * 2, GEM[t])
    if t >= 3:
        out += P("M100 44 Q116 52 110 72 Q118 84 104 92", stroke="#c8324a" if t != 7 else "#ffcf40", stroke_width=5)
    if t >= 5:
        out += P("M50 24 Q46 6 58 0 Q58 12 66 16 Q72 4 82 8 Q76 18 80 24Z", GEM[t], stroke_width=3.5)
    out += runes(t, "M46 90 l4 -6 l4 6 M70 90 l4 -6 l4 6 M46 40 h8")
    return out + sparkles(t, [(112, 22), (14, 70), (112, 118)])


# ---- necklaces ---------------------------------------------------------------------------------------------------

def chain(t, depth=54):
    colour = "#aab3c5" if t == 0 else "#ffcf40" if t in (4, 7) else trim(t)
    d = f"M22 14 Q24 {depth} 64 {depth + 14} Q104 {depth} 106 14"
    # A chain of links, not a thread: a thick cord with light link marks along it.
    out = P(d, stroke=INK, stroke_width=11) + P(d, stroke=colour, stroke_width=6) + P(d, stroke=light(colour, 0.55), stroke_width=2.5, stroke_dasharray="5 6")
    if t >= 3:
        for k in range(1, 6):
            u = k / 6
            x = (1 - u) ** 2 * 22 + 2 * u * (1 - u) * 64 + u * u * 106
            y = (1 - u) ** 2 * 14 + 2 * u * (1 - u) * (depth + 30) + u * u * 14
            out += C(round(x, 1), round(y, 1), 3.5, GEM[t] if k % 2 else colour, stroke_width=2.5)
    return out


def necklace_pendant(t):
    out = chain(t)
    drop = GEM[t] if t else "#8a9bbd"
    size = 18 + t * 1.1
    cy = 92
    if t >= 4:
        out += wings(64, cy - 4, 1.0 + t * 0.05, t)
    if t >= 7:
        out += halo(t, 64, cy - size - 8, 18, 5)
    setting = "#aab3c5" if t == 0 else "#ffcf40" if t in (4, 7) else trim(t)
    out += C(64, 68, 6, setting, stroke_width=4)
    out += P(f"M64 {cy - size} Q{64 + size} {cy - 2} 64 {cy + size * 0.9} Q{64 - size} {cy - 2} 64 {cy - size}Z", setting)
    inner = size * 0.65
    out += P(f"M64 {cy - inner} Q{64 + inner} {cy - 2} 64 {cy + inner * 0.9} Q{64 - inner} {cy - 2} 64 {cy - inner}Z", drop, stroke_width=3.5)
    out += shade(f"M64 {cy} Q{64 + inner * 0.8} {cy - 2} 64 {cy + inner * 0.85}Z", dark(drop))
    out += C(60, cy - inner * 0.4, 2.5, WHITE, stroke="none")
    if t >= 3:
        out += P(f"M{64 - size - 6} {cy} l-6 0 M{64 + size + 6} {cy} l6 0 M64 {cy + size + 6} l0 6", stroke=setting, stroke_width=4)
    if t >= 5:
        out += P(f"M{64 - 8} {cy + size} l8 12 l8 -12", setting, stroke_width=3.5)
    out += runes(t, f"M50 {cy - 22} l4 -6 l4 6 M70 {cy - 22} l4 -6 l4 6")
    return out + sparkles(t, [(104, 96), (24, 96), (64, 124)])


def necklace_medal(t):
    out = chain(t, 40)
    metal = "#c9a06a" if t == 0 else "#ffcf40" if t in (1, 4, 7) else METAL[t]
    r = 22 + min(t, 6)
    cy = 84
    if t >= 4:
        out += P(star(64, cy, r + 14, 0.72, 10 + t), metal, stroke_width=4)
    out += C(64, cy, r, metal) + shade(f"M{64 + r * 0.5} {cy - r * 0.8} A{r} {r} 0 0 1 {64 - r * 0.3} {cy + r * 0.95} Q{64 + r * 0.6} {cy} {64 + r * 0.5} {cy - r * 0.8}Z", dark(metal, 0.22))
    out += C(64, cy, r - 7, "none", stroke=dark(metal, 0.35), stroke_width=3)
    out += gloss(f"M{64 - r * 0.6} {cy - r * 0.2} Q{64 - r * 0.5} {cy - r * 0.6} {64 - r * 0.1} {cy - r * 0.7}", WHITE, 4)
    if t == 0:
        out += P(f"M56 {cy} h16", stroke=dark(metal, 0.4), stroke_width=4)
    elif t < 2:
        out += P(star(64, cy, 10, 0.45), WHITE, stroke_width=3)
    else:
        out += gem(64, cy, 8 + (t >= 5) * 2, GEM[t])
    if t >= 3:
        out += "".join(C(64 + (r - 3.5) * math.cos(math.radians(a)), cy + (r - 3.5) * math.sin(math.radians(a)), 2.5, GEM[t], stroke_width=2) for a in range(0, 360, 60))
    out += runes(t, f"M48 {cy + 10} l4 -6 l4 6 M72 {cy + 10} l4 -6 l4 6")
    if t >= 7:
        out += halo(t, 64, cy - r - 8, 18, 5)
    return out + sparkles(t, [(108, 104), (20, 104), (64, 124)])


def necklace_fang(t):
    out = chain(t, 46)
    tooth = "#f1ead8" if t < 5 else "#3a1a2e" if t == 5 else GEM[t] if t in (6, 8) else "#fffbe6"
    n = 1 + min(t, 4) // 2 * 2
    spots = {1: [0], 3: [-20, 0, 20], 5: [-34, -17, 0, 17, 34]}[n]
    out += wings(64, 78, 1.0 + t * 0.05, t) if t >= 6 else ""
    for k, dx in enumerate(spots):
        length = (38 + t * 0.6) * (1 if dx == 0 else 0.7)
        x = 64 + dx
        y = 66 + abs(dx) * -0.3 + (0 if dx == 0 else -4)
        a = dx * 0.6
        tooth_d = f"M-7 0 Q-8 {length * 0.6} 0 {length} Q8 {length * 0.6} 7 0Z"
        out += G(P(tooth_d, tooth, stroke_width=4) + shade(f"M1 2 Q7 {length * 0.5} 0 {length - 3} Q4 {length * 0.4} 5 2Z", dark(tooth, 0.2)), f"translate({x} {y:.1f}) rotate({-a})")
        out += C(x, round(y, 1), 4.5, "#4a2c2a" if t < 2 else trim(t), stroke_width=3)
    if t >= 2:
        out += stud(64, 66, t, 5 + (t >= 4))
    if t >= 3:
        out += P("M40 56 l-4 10 l8 -2Z M88 56 l4 10 l-8 -2Z", CLOTH[t], stroke_width=3)
    out += runes(t, "M58 80 h12 M58 88 h12")
    if t >= 7:
        out += halo(t, 64, 44, 18, 5)
    return out + sparkles(t, [(106, 100), (22, 100), (64, 124)])


# ---- rings (seen from the front, stone at the top) ---------------------------------------------------------------

def band(t, width=12):
    metal = "#aab3c5" if t == 0 else "#c9a06a" if t == 1 else "#ffcf40" if t in (4, 7) else METAL[t]
    out = E(64, 78, 38, 34, metal, stroke_width=5) + E(64, 80, 26, 22, "#00000000", stroke_width=4)
    out = (P("M26 78 A38 34 0 1 0 102 78 A38 34 0 1 0 26 78Z M38 80 A26 22 0 1 1 90 80 A26 22 0 1 1 38 80Z", metal, fill_rule="evenodd"))
    out += shade("M94 62 A38 34 0 0 1 64 112 A36 30 0 0 0 88 92 A26 22 0 0 0 90 80 Q92 70 94 62Z", dark(metal))
    out += gloss("M32 70 Q36 54 50 48", WHITE, 4)
    return out, metal


def ring_gem(t):
    out = wings(64, 40, 1.0 + t * 0.05, t) if t >= 4 else ""
    b, metal = band(t)
    out += b
    r = 12 + t * 1.2
    prongs = "#aab3c5" if t == 0 else metal
    out += P(f"M{64 - r - 4} 44 Q64 56 {64 + r + 4} 44 L{64 + r} 36 H{64 - r}Z", prongs, stroke_width=4)
    if t == 0:
        out += C(64, 34, 9, "#8a9bbd")
    else:
        out += gem(64, 32, r, GEM[t], sw=4)
    if t >= 3:
        out += gem(64 - r - 8, 44, 5, GEM[t], sw=3) + gem(64 + r + 8, 44, 5, GEM[t], sw=3)
    if t >= 5:
        out += crown_points(t, 20 - r * 0.5, 64 - r, 64 + r, 3, 8)
    out += runes(t, "M40 96 l4 -6 l4 6 M80 96 l4 -6 l4 6")
    if t >= 7:
        out += halo(t, 64, 10 - t * 0.3, 20, 5)
    return out + sparkles(t, [(110, 30), (18, 30), (64, 122)])


def ring_signet(t):
    out = ""
    b, metal = band(t)
    out += b
    if t >= 4:
        out += wings(64, 40, 1.1 + t * 0.05, t)
    w = 40 + t * 2
    face = dark(metal, 0.1)
    out += R(64 - w / 2, 16, w, 34, metal, 10) + R(64 - w / 2 + 7, 22, w - 14, 22, face, 6, stroke_width=3.5)
    mark = "#24142e" if t < 2 else GEM[t]
    if t < 3:
        out += P("M56 28 L64 40 L72 28", stroke=mark, stroke_width=4)
    elif t < 6:
        out += P(star(64, 33, 10, 0.45), mark, stroke_width=3)
    else:
        out += P("M52 40 Q64 18 76 40 Q64 32 52 40Z", mark, stroke_width=3) + C(64, 28, 3, WHITE, stroke="none")
    if t >= 2:
        out += stud(64 - w / 2 - 2, 33, t, 4) + stud(64 + w / 2 + 2, 33, t, 4)
    if t >= 5:
        out += crown_points(t, 16, 64 - w / 2 + 8, 64 + w / 2 - 8, 3, 10)
    out += runes(t, "M40 96 l4 -6 l4 6 M80 96 l4 -6 l4 6")
    if t >= 7:
        out += halo(t, 64, 6, 22, 5)
    return out + sparkles(t, [(112, 64), (16, 64), (64, 122)])


def ring_twin(t):
    """Two bands twisted together, a snake's head at higher ranks."""
    out = ""
    b, metal = band(t)
    out += b
    second = trim(t) if t else "#7c879c"
    out += P("M30 86 Q44 60 64 54 Q84 48 98 70", stroke=INK, stroke_width=11) + P("M30 86 Q44 60 64 54 Q84 48 98 70", stroke=second, stroke_width=5)
    if t >= 1:
        out += P("M36 100 Q64 120 92 100", stroke=INK, stroke_width=11) + P("M36 100 Q64 120 92 100", stroke=second, stroke_width=5)
    if t >= 3:
        head = CLOTH[t] if t != 7 else "#ffcf40"
        out += P("M52 52 Q56 28 68 24 Q84 24 84 40 Q80 52 68 56Z", head, stroke_width=4) + C(70, 36, 3, GEM[t] if t != 3 else "#ffcf40", stroke="none")
        out += P("M84 40 l8 2 l-6 4", stroke="#ff4f6d", stroke_width=2.5)
    elif t >= 2:
        out += gem(64, 48, 8, GEM[t])
    else:
        out += C(64, 50, 5, second, stroke_width=3)
    if t >= 4:
        out += wings(64, 30, 1.0 + t * 0.05, t)
    if t >= 5:
        out += gem(30, 86, 6, GEM[t], sw=3) + gem(98, 70, 6, GEM[t], sw=3)
    out += runes(t, "M44 104 l4 -6 l4 6 M76 104 l4 -6 l4 6")
    if t >= 7:
        out += halo(t, 68, 12, 20, 5)
    return out + sparkles(t, [(112, 28), (16, 40), (64, 124)])


OFFHANDS = [shield_round, tome, shield_heater]
NECKLACES = [necklace_medal, necklace_pendant, necklace_fang]
RINGS = [ring_gem, ring_signet, ring_twin]
