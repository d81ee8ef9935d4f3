"""Pictures of the screens: the loot die, the anvil and its moulds, chests, card backs, house ads, the mountain ladder
and podium, medals, laurels and league badges, the beaten opponent, and the banners of victory, defeat, promotion
and a new arena."""
import math
import re
from ink import P, C, E, R, G, shade, gloss, dark, light, mix, star, gem, doc, save, ground_shadow, INK, WHITE
from tiers import sparkle
import gear
import icons as I
import shell
import weapons
import armour
import pets
import scenery as S

GOLD = "#ffcf40"
GOLD_DARK = "#d9861a"
PURPLE = "#7a5cd6"


def die():
    """The loot die: a purple twenty-sider with a star on its face."""
    c = "#8a5ad6"
    body = P("M128 16 L226 72 V184 L128 240 L30 184 V72Z", c)
    body += P("M128 16 L226 72 L128 96Z", light(c, 0.25), stroke_width=5) + P("M30 72 L128 96 L128 16Z", light(c, 0.4), stroke_width=5)
    body += P("M30 72 L128 96 L70 196 L30 184Z", c, stroke_width=5) + P("M226 72 L128 96 L186 196 L226 184Z", dark(c, 0.25), stroke_width=5)
    body += P("M128 96 L186 196 H70Z", mix(c, WHITE, 0.15), stroke_width=5) + P("M70 196 L128 240 L186 196Z", dark(c, 0.35), stroke_width=5)
    body += P(star(128, 160, 22, 0.4, 4), WHITE, stroke_width=4) + gloss("M50 90 L96 70", WHITE, 6)
    return doc(body)


def die_button(colour):
    """The die's upgrade button: a chunky plate with a lip and a gloss, a round well where the die sits, a dark
    band below for its level and a rivet in each corner."""
    body = R(8, 20, 240, 216, dark(colour, 0.3), 48) + R(8, 8, 240, 212, colour, 48)
    body += shade("M196 12 H204 Q244 12 244 52 V176 Q244 216 204 216 H196 Q226 200 226 172 V56 Q226 24 196 12Z", dark(colour, 0.15))
    body += C(128, 96, 70, dark(colour, 0.22), stroke_width=5) + shade("M84 52 A70 70 0 0 1 198 96 Q170 60 128 58 Q104 58 84 52Z", dark(colour, 0.4))
    body += C(128, 96, 58, "none", stroke=light(colour, 0.3), stroke_width=4, opacity="0.8")
    body += R(36, 168, 184, 40, dark(colour, 0.45), 18, stroke_width=5)
    body += "".join(C(x, y, 7, light(colour, 0.35), stroke_width=4) for x, y in ((40, 40), (216, 40), (30, 188), (226, 188)))
    body += gloss("M48 26 H208", light(colour, 0.5), 9)
    return doc(body)


def anvil():
    iron = "#5a6478"
    body = ground_shadow(rx=100) + P("M30 70 H180 Q226 70 240 44 V80 Q220 110 186 112 H160 L150 150 H106 L96 112 H60 Q30 110 30 70Z", iron)
    body += shade("M150 74 H180 Q222 74 236 52 V78 Q218 106 184 108 H160 L152 144 H140Z", dark(iron)) + gloss("M44 80 H150", "#8a9bbd", 6)
    body += P("M84 150 H172 L196 200 H60Z", iron) + shade("M140 152 H172 L194 198 H150Z", dark(iron)) + R(40, 196, 176, 26, "#4a2c2a", 6)
    body += sparkle(200, 30, 10, GOLD) + sparkle(226, 110, 7, "#ff8a2a")
    return doc(body)


def mould(slot):
    clay = "#c9935a"
    body = R(12, 20, 232, 216, clay, 28) + shade("M200 22 H216 Q242 22 242 48 V208 Q242 234 216 234 H200Z", dark(clay)) + gloss("M30 60 Q32 36 56 34", light(clay), 8)
    body += R(30, 38, 196, 180, dark(clay, 0.15), 20, stroke_width=4)
    shape = I.slot_icon(slot)
    shape = re.sub(r'fill="#[0-9a-fA-F]{6}"', 'fill="#5b3a28"', shape)
    shape = shape.replace(f'stroke="{I.SLOT_TONES[2]}"', 'stroke="#7d4829"')
    body += G(shape, "translate(38 38) scale(1.4)")
    return doc(body)


def chest(k):
    """Wooden, iron-bound, golden and the boss's chest."""
    # The boss's chest is crimson bound in black iron, so it reads against the ink and the dark of a boss's end.
    wood = ["#a86a3c", "#7c879c", "#ffcf40", "#a8304a"][k]
    band = ["#8a9bbd", "#4a4a5e", "#ffffff", "#2b1d45"][k]
    body = ground_shadow(rx=100)
    if k >= 2:
        body += shell.rays(128, 130, 124, GOLD if k == 2 else "#ff4f6d", 12, "0.3")
    body += G(I.chest_shape(wood, band), "translate(28 40) scale(1.55)")
    if k >= 1:
        body += "".join(C(x, y, 5, band, stroke_width=3) for x, y in [(64, 140), (192, 140), (64, 200), (192, 200)])
    if k == 3:
        body += P("M88 58 L72 20 L104 46Z M168 58 L184 20 L152 46Z", "#f1ead8", stroke_width=5) + gem(128, 136, 12, "#ff4f6d")
        body += P("M44 120 l-14 -6 l10 14Z M212 120 l14 -6 l-10 14Z M40 196 l-14 2 l12 10Z M216 196 l14 2 l-12 10Z", "#f1ead8", stroke_width=4)
        body += E(96, 100, 7, 5, "#ffcf40", stroke="none") + E(160, 100, 7, 5, "#ffcf40", stroke="none")
    if k >= 2:
        body += sparkle(40, 50, 12) + sparkle(220, 70, 10)
    return doc(body)


def card_back(k):
    face = [PURPLE, "#3d7be0"][k]
    body = R(16, 8, 224, 240, face, 24) + R(34, 26, 188, 204, "none", 14, stroke=GOLD, stroke_width=6)
    body += shade("M196 10 H214 Q238 10 238 32 V224 Q238 246 214 246 H196Z", dark(face))
    if k == 0:
        body += P(star(128, 128, 60, 0.45), GOLD) + P(star(128, 128, 28, 0.45), WHITE, stroke_width=4)
    else:
        body += P("M128 60 L176 128 L128 196 L80 128Z", GOLD) + gem(128, 128, 20, "#ff4f6d")
    body += "".join(C(x, y, 6, GOLD, stroke_width=3) for x, y in [(50, 42), (206, 42), (50, 214), (206, 214)])
    return doc(body)


def ladder():
    """The mountain ladder: a peak with a winding path of steps, fir trees at its foot and a flag on top."""
    rock = "#8a8aa0"
    body = P("M20 500 L180 120 L256 20 L330 120 L492 500Z", rock) + shade("M256 20 L330 120 L492 500 H300 Q330 300 290 120Z", dark(rock))
    for y, x0, x1 in ((200, 170, 250), (300, 120, 230), (380, 300, 420), (440, 90, 200)):
        body += P(f"M{x0} {y} Q{(x0 + x1) / 2} {y - 10} {x1} {y + 4}", stroke=dark(rock, 0.3), stroke_width=5)
    body += P("M180 120 L256 20 L330 120 Q316 112 304 126 Q290 104 272 126 Q256 106 240 128 Q222 104 206 126 Q194 110 180 120Z", WHITE, stroke_width=5)
    path = "M120 470 Q380 420 320 340 Q170 300 230 230 Q300 190 260 120"
    body += P(path, stroke=INK, stroke_width=26) + P(path, stroke="#e8cf96", stroke_width=16) + P(path, stroke="#c9a56a", stroke_width=16, stroke_dasharray="3 15")
    for x, h in ((48, 70), (86, 54), (440, 64), (470, 50)):
        body += R(x - 5, 496 - 14, 10, 14, "#7d4829", 2, stroke_width=4) + P(f"M{x} {496 - 14 - h} L{x + h * 0.36} {496 - 14} H{x - h * 0.36}Z", "#3f8a4a", stroke_width=5)
        body += shade(f"M{x} {496 - 14 - h} L{x + h * 0.36} {496 - 14} H{x + 2}Z", "#2f6a3a")
    body += "".join(C(x, y, 10, GOLD, stroke_width=4) for x, y in [(150, 466), (300, 410), (250, 330), (215, 250), (270, 170)])
    body += P("M256 22 V-10", stroke_width=6) + P("M256 -8 h40 l-10 10 l10 10 h-40Z", "#e8484f", stroke_width=5)
    return doc(G(body, "translate(0 16) scale(1 0.95)"), 512, 512)


def mountain_slope():
    """A stretch of the ladder's mountain: grey rock with strata, boulders, a few hardy shrubs and snow, the same at
    its top and bottom edge, so stretches stack without a seam."""
    rock = "#8b8fae"
    body = R(-10, -10, 560, 180, rock, stroke="none")
    body += shade("M0 0 H110 Q80 80 130 160 H0Z", dark(rock, 0.18)) + shade("M540 0 H420 Q460 80 410 160 H540Z", dark(rock, 0.25))
    for y, w in [(30, 5), (80, 6), (135, 5)]:
        body += P(f"M150 {y} Q230 {y - 14} 300 {y + 4} T420 {y - 6}", stroke=dark(rock, 0.3), stroke_width=w)
    body += P("M50 50 Q80 34 110 50 Q90 64 50 50Z", WHITE, stroke_width=4) + P("M440 115 Q475 98 505 117 Q475 132 440 115Z", WHITE, stroke_width=4)
    body += "".join(P(f"M{x} {y} l14 -10 l12 8 l-4 10 h-20Z", light(rock, 0.18), stroke_width=4) for x, y in [(200, 60), (330, 110), (250, 148), (380, 40)])
    for x, y, r in ((140, 104, 16), (468, 56, 13)):
        body += P(f"M{x - r} {y + r * 0.6} Q{x - r} {y - r} {x} {y - r} Q{x + r * 1.2} {y - r} {x + r * 1.1} {y + r * 0.6}Z", light(rock, 0.1), stroke_width=4)
        body += shade(f"M{x + r * 0.3} {y - r * 0.8} Q{x + r * 1.2} {y - r * 0.6} {x + r * 1.1} {y + r * 0.6} H{x + r * 0.2} Q{x + r * 0.8} {y} {x + r * 0.3} {y - r * 0.8}Z", dark(rock, 0.15))
    for x, y in ((300, 74), (90, 130), (400, 150)):
        body += P(f"M{x - 14} {y} Q{x - 16} {y - 14} {x - 4} {y - 16} Q{x} {y - 26} {x + 10} {y - 16} Q{x + 18} {y - 12} {x + 14} {y}Z", "#5f9a5a", stroke_width=4)
    body += P("M180 100 l8 14 l-4 12 M360 24 l-6 12 l6 10", stroke=dark(rock, 0.45), stroke_width=4)
    return doc(body, 540, 160, bleed=True)


def mountain_peak():
    """The top of the ladder's mountain: a snowy summit between two lower shoulders, strata and cracks in its rock
    and a gold flag on top, standing on the first stretch."""
    rock = "#8b8fae"
    body = P("M-10 300 L70 170 L120 120 L170 180 L210 150Z", light(rock, 0.12)) + P("M550 300 L470 160 L430 118 L380 170 L330 150Z", dark(rock, 0.1))
    body += P("M430 118 L470 160 L486 190 Q460 170 440 174Z", WHITE, stroke_width=4) + P("M120 120 L146 150 Q124 146 104 156Z", WHITE, stroke_width=4)
    body += P("M0 300 L150 120 L270 20 L390 120 L540 300Z", rock) + shade("M270 20 L390 120 L540 300 H330 Q350 200 300 120Z", dark(rock, 0.2))
    for y, x0, x1 in ((170, 120, 300), (220, 80, 260), (250, 300, 470), (190, 330, 420)):
        body += P(f"M{x0} {y} Q{(x0 + x1) / 2} {y - 12} {x1} {y + 4}", stroke=dark(rock, 0.32), stroke_width=5)
    body += P("M150 120 L270 20 L390 120 Q370 112 356 128 Q340 104 318 126 Q300 100 276 130 Q256 104 236 128 Q214 104 196 126 Q176 108 150 120Z", WHITE, stroke_width=5)
    body += shade("M270 24 L386 118 Q370 112 356 126 Q340 104 318 124 Q300 100 280 124 Q300 70 270 24Z", "#dfe4f2")
    body += gloss("M196 84 L250 40", WHITE, 6)
    body += "".join(P(f"M{x} {y} l16 -12 l14 8 l-4 12 h-22Z", light(rock, 0.2), stroke_width=4) for x, y in ((110, 260), (360, 230), (230, 200)))
    body += P("M210 180 l10 18 l-6 14 M330 170 l-8 16 l6 12", stroke=dark(rock, 0.45), stroke_width=4)
    body += P("M270 22 V-30", stroke_width=7) + P("M270 -28 h60 l-14 14 l14 14 h-60Z", GOLD, stroke_width=5) + C(270, -32, 6, GOLD, stroke_width=4)
    return doc(G(body, "translate(0 40)"), 540, 340, bleed=True)


def raid_banner():
    """A hall's hanging banner in pale cloth, dyed by the arena it hangs in: a rod, a swallow-tailed drop and crossed swords."""
    cloth = "#f4efe6"
    body = R(24, 18, 208, 20, "#8a5a34", 8) + C(24, 28, 12, GOLD) + C(232, 28, 12, GOLD)
    body += P("M44 38 H212 V440 L128 390 L44 440Z", cloth) + shade("M170 38 H212 V440 L170 415Z", dark(cloth, 0.12))
    body += P("M44 70 H212", stroke=dark(cloth, 0.25), stroke_width=8) + P("M44 360 H212", stroke=dark(cloth, 0.25), stroke_width=8)
    body += P("M86 300 L170 150 M170 300 L86 150", stroke=INK, stroke_width=22) + P("M86 300 L170 150 M170 300 L86 150", stroke="#c3cfe2", stroke_width=12)
    body += C(128, 225, 20, GOLD, stroke_width=5)
    return doc(body, 256, 460)


def raid_torch(flame, core):
    """A wall torch of the hall, its fire in the arena's colours."""
    wood, iron = "#8a5a34", "#6b6f86"
    body = C(64, 96, 58, flame, stroke="none", opacity="0.22") + C(64, 104, 40, core, stroke="none", opacity="0.18")
    body += P("M52 300 L76 300 L70 170 L58 170Z", wood) + shade("M66 172 L70 172 L76 298 L68 298Z", dark(wood))
    body += "".join(R(53, y, 22, 8, iron, 3, stroke_width=4) for y in (200, 250))
    body += P("M36 136 L92 136 L82 172 L46 172Z", iron) + shade("M76 138 L92 138 L82 170 L72 170Z", dark(iron)) + R(32, 130, 64, 12, light(iron, 0.2), 5)
    body += P("M64 14 Q80 40 90 52 Q108 80 96 112 Q88 136 64 140 Q40 136 32 112 Q22 84 40 58 Q44 80 52 82 Q48 48 64 14Z", flame)
    body += P("M64 64 Q84 92 78 114 Q74 130 64 132 Q54 130 50 114 Q46 96 58 82 Q60 96 64 98 Q62 80 64 64Z", core, stroke_width=4)
    body += "".join(C(x, y, r, core, stroke="none") for x, y, r in ((96, 30, 3), (30, 40, 2.5), (84, 14, 2)))
    return doc(body, 128, 310)


def podium():
    """Three stepped blocks of pale stone, each capped with a slab and marked with its medal's metal."""
    stone = "#e8e2f0"
    body = ground_shadow(cy=246, rx=120)
    for x, h, metal, mark in [(20, 84, "#c3cfe2", "dot"), (92, 134, GOLD, "star"), (164, 60, "#d99a5a", "dot")]:
        top = 240 - h
        body += R(x, top + 10, 72, h - 10, stone, 4) + shade(f"M{x + 52} {top + 12} H{x + 70} V238 H{x + 52}Z", dark(stone, 0.18))
        body += R(x - 4, top, 80, 16, metal, 5, stroke_width=5) + shade(f"M{x + 50} {top + 2} H{x + 74} V{top + 14} H{x + 50}Z", dark(metal))
        body += gloss(f"M{x + 4} {top + 5} H{x + 30}", WHITE, 3)
        cy = top + 16 + (h - 16) * 0.45
        body += C(x + 36, cy, 15, metal, stroke_width=4) + shade(f"M{x + 46} {cy - 11} A15 15 0 0 1 {x + 28} {cy + 13} Q{x + 46} {cy + 6} {x + 46} {cy - 11}Z", dark(metal))
        body += P(star(x + 36, cy, 9, 0.45), WHITE, stroke_width=3) if mark == "star" else C(x + 36, cy, 5, WHITE, stroke_width=3)
    body += P(star(128, 74, 18, 0.45), GOLD, stroke_width=4) + sparkle(84, 110, 9) + sparkle(188, 150, 8)
    return doc(body)


def medal(colour, points):
    ribbon = P("M80 20 L112 110 H144 L176 20 H144 L128 70 L112 20Z", "#3d7be0") + P("M112 20 L128 70 L144 20", "#e8484f", stroke_width=5)
    body = ribbon + C(128, 162, 60, colour) + shade("M168 116 Q204 162 168 206 Q150 222 126 222 Q196 176 168 116Z", dark(colour, 0.25))
    body += C(128, 162, 42, "none", stroke=dark(colour, 0.3), stroke_width=5) + P(star(128, 162, 26, 0.45, points), WHITE, stroke_width=4) + gloss("M86 150 Q90 122 116 112", WHITE, 6)
    return doc(body)


def laurel():
    """Two leafy branches curving up around an empty middle, each leaf pointed and shaded, tied below with a gold bow."""
    leaf, under, stem = "#6fd05a", "#3a9040", "#3a7a34"
    body = ""
    for side in (-1, 1):
        arc = ""
        for k in range(9):
            th = math.radians(112 + k * 17)
            x, y = 128 + 84 * math.cos(th), 124 + 84 * math.sin(th)
            x = x if side < 0 else 256 - x
            # each leaf points along the branch, toward its tip, one to either side of it
            along = math.degrees(th) + 180 if side < 0 else 180 - math.degrees(th)
            size = 1.0 - k * 0.035
            for spread, colour in ((-34, under), (34, leaf)):
                body += G(P("M0 0 Q13 -16 0 -36 Q-13 -16 0 0Z", colour, stroke_width=4) + shade("M0 -2 Q10 -16 0 -34Z", dark(colour, 0.2)),
                          f"translate({x:.1f} {y:.1f}) rotate({along + spread * side:.1f}) scale({size:.2f})")
            arc += ("M" if k == 0 else "L") + f"{x:.1f} {y:.1f} "
        body = P(arc, stroke=INK, stroke_width=12) + P(arc, stroke=stem, stroke_width=6) + body
    # the bow: two loops, two tails, a knot
    bow = P("M122 214 L98 240 L108 240 L104 252 L134 218Z M134 214 L158 240 L148 240 L152 252 L122 218Z", GOLD, stroke_width=5)
    bow += P("M128 214 Q96 196 92 212 Q96 230 128 214Z M128 214 Q160 196 164 212 Q160 230 128 214Z", GOLD, stroke_width=5) + shade("M128 214 Q158 226 162 214 Q150 220 128 214Z", "#d9861a")
    bow += R(118, 204, 20, 20, GOLD, 6, stroke_width=5) + gloss("M100 206 Q104 202 112 204", WHITE, 3)
    return doc(body + G(bow, "translate(0 -12)"))


LEAGUES = [("#d99a5a", 0), ("#c3cfe2", 1), ("#ffcf40", 2), ("#8fdcff", 3), ("#b66bff", 4), ("#ff4f6d", 5)]


def league(k):
    colour, rank = LEAGUES[k]
    body = ""
    if rank >= 3:
        body += shell.rays(128, 128, 124, colour, 12, "0.3")
    if rank >= 4:
        body += P("M60 110 Q20 100 14 60 Q40 80 60 80 M196 110 Q236 100 242 60 Q216 80 196 80", WHITE, stroke_width=5)
    sides = 5 + min(rank, 3)
    pts = " L".join(f"{128 + 96 * math.cos(math.radians(-90 + j * 360 / sides)):.1f} {128 + 96 * math.sin(math.radians(-90 + j * 360 / sides)):.1f}" for j in range(sides))
    body += P(f"M{pts}Z", colour) + shade(f"M128 32 L{128 + 96 * math.cos(math.radians(-90 + 360 / sides)):.1f} {128 + 96 * math.sin(math.radians(-90 + 360 / sides)):.1f} L128 224Z", dark(colour))
    body += C(128, 128, 52, dark(colour, 0.15), stroke_width=5) + P(star(128, 128, 30 + rank * 2, 0.45), WHITE, stroke_width=4)
    if rank >= 2:
        body += P("M92 36 L100 6 L116 26 L128 0 L140 26 L156 6 L164 36Z", GOLD, stroke_width=5)
    if rank == 5:
        body += gem(128, 128, 12, "#ff4f6d")
    body = G(body, "translate(128 136) scale(0.9) translate(-128 -128)")
    body += "".join(C(128 + 70 * math.cos(math.radians(a)), 136 + 70 * math.sin(math.radians(a)), 5, WHITE, stroke_width=3) for a in range(0, 360, 360 // max(1, rank + 1)))[: 10000 if rank else 0]
    return doc(body)


def opponent(state):
    """The beaten opponent: on its knees and pleading, slain (a gravestone with its helm), or spared (walking off)."""
    fig = shell.hero_figure(4)
    if state == "pleading":
        body = ground_shadow(rx=70) + G(fig, "translate(128 250) scale(0.95 0.8) translate(-128 -250)") + P("M186 90 q12 -12 20 0 q-10 6 -20 0Z", "#bfefff", stroke_width=3) + P("M70 60 q-6 -14 6 -20", stroke="#bfefff", stroke_width=5)
    elif state == "slain":
        body = ground_shadow(rx=80) + S.gravestone("#8a8aa0") + G(armour.helm_horned(1), "translate(80 150) scale(0.75)")
    else:
        body = ground_shadow(rx=70) + G(fig, "translate(256 0) scale(-1 1)") + P("M20 120 h30 M10 150 h30 M24 180 h24", stroke=INK, stroke_width=6) + P("M200 40 Q210 20 228 30 Q236 10 250 26", stroke="#6fd05a", stroke_width=5)
    return doc(body)


def banner(kind):
    """A ribbon whose swallow-tailed ends fold behind it, a medallion rising through its middle with the outcome's
    sign, and behind it rays for the good outcomes; defeat droops grey, its medallion cracked."""
    colours = {"victory": ("#ffcf40", "#e8484f"), "defeat": ("#8a8aa0", "#4a3a6a"), "promotion": ("#6fd05a", "#3d7be0"), "new_arena": ("#4aa8ff", "#ffcf40")}
    ribbon, cloth = colours[kind]
    sag = 14 if kind == "defeat" else 0
    body = ""
    if kind != "defeat":
        rays = ""
        for k in range(14):
            a0, a1 = math.radians(k * 360 / 14), math.radians(k * 360 / 14 + 11)
            rays += f"M256 108 L{256 + 150 * math.cos(a0):.0f} {108 + 100 * math.sin(a0):.0f} L{256 + 150 * math.cos(a1):.0f} {108 + 100 * math.sin(a1):.0f}Z"
        body += P(rays, ribbon, stroke="none", opacity="0.35")
    tail = dark(ribbon, 0.22)
    body += P(f"M22 {96 + sag} L104 {88 + sag} V{172 + sag} L22 {180 + sag} L50 {138 + sag}Z", tail) + P(f"M490 {96 + sag} L408 {88 + sag} V{172 + sag} L490 {180 + sag} L462 {138 + sag}Z", tail)
    body += shade(f"M24 {164 + sag} L104 {156 + sag} V{172 + sag} L22 {180 + sag}Z M488 {164 + sag} L408 {156 + sag} V{172 + sag} L490 {180 + sag}Z", dark(ribbon, 0.4))
    body += P(f"M72 {80 + sag} L104 {96 + sag} V{172 + sag} L72 {158 + sag}Z M440 {80 + sag} L408 {96 + sag} V{172 + sag} L440 {158 + sag}Z", dark(ribbon, 0.5))
    body += P(f"M72 {80 + sag} Q256 {50 + sag * 3} 440 {80 + sag} V{158 + sag} Q256 {128 + sag * 3} 72 {158 + sag}Z", ribbon)
    body += shade(f"M72 {140 + sag} Q256 {110 + sag * 3} 440 {140 + sag} V{158 + sag} Q256 {128 + sag * 3} 72 {158 + sag}Z", dark(ribbon))
    body += gloss(f"M100 {86 + sag} Q256 {62 + sag * 3} 412 {86 + sag}", WHITE, 6, "0.8")
    body += "".join(C(x, 112 + sag * 2, 5, dark(ribbon, 0.35), stroke="none") for x in (120, 392))
    if kind == "victory":
        body += G(G(weapons.sword(3), "rotate(45 64 64)"), "translate(168 20) scale(1.38)") + G(G(weapons.sword(3), "rotate(-45 64 64)"), "translate(168 20) scale(1.38)")
    ring, face = (GOLD, cloth) if kind != "defeat" else ("#aab3c5", cloth)
    body += C(256, 108 + sag, 66, ring, stroke_width=7) + shade(f"M300 {60 + sag} A64 64 0 0 1 210 {160 + sag} Q300 {140 + sag} 300 {60 + sag}Z", dark(ring))
    body += C(256, 108 + sag, 50, face, stroke_width=5) + shade(f"M290 {74 + sag} A48 48 0 0 1 222 {148 + sag} Q286 {134 + sag} 290 {74 + sag}Z", dark(face))
    body += gloss(f"M214 {92 + sag} Q220 {70 + sag} 240 {64 + sag}", WHITE, 5, "0.8")
    body += "".join(C(256 + 58 * math.cos(math.radians(a)), 108 + sag + 58 * math.sin(math.radians(a)), 3.5, dark(ring, 0.4), stroke="none") for a in range(0, 360, 45))
    emblem = {
        "victory": P(star(256, 108, 34, 0.45), WHITE, stroke_width=5) + gem(256, 110, 8, "#e8484f"),
        "defeat": P("M230 100 L282 148 M282 100 L230 148", stroke=WHITE, stroke_width=12) + P("M256 62 L250 84 L262 96 L252 116", stroke=INK, stroke_width=4),
        "promotion": P("M256 66 L292 106 H272 V144 H240 V106 H220Z", WHITE, stroke_width=5) + shade("M256 70 L288 106 H272 V142 H256Z", "#d9d0de") + P(star(166, 112, 14, 0.45), GOLD, stroke_width=4) + P(star(346, 112, 14, 0.45), GOLD, stroke_width=4),
        "new_arena": P("M218 146 V96 L237 82 L256 96 L275 82 L294 96 V146Z", WHITE, stroke_width=5) + R(242, 118, 28, 28, dark(cloth, 0.3), 14, stroke_width=4) + P("M237 82 V60 M237 62 h18 l-5 6 l5 6 h-18", cloth, stroke_width=4),
    }[kind]
    body += emblem
    if kind != "defeat":
        body += sparkle(54, 52, 12) + sparkle(458, 44, 14) + sparkle(400, 196, 10) + sparkle(110, 200, 8)
    else:
        body += P("M140 200 q16 -16 32 0 M340 204 q16 -16 32 0", stroke=dark(ribbon, 0.3), stroke_width=6)
    return doc(body, 512, 220)


def build():
    save("Ui/Screens/die.svg", die())
    save("Ui/Screens/die_button_on.svg", die_button("#5cc74f"))
    save("Ui/Screens/die_button_off.svg", die_button("#9a9a9a"))
    save("Ui/Screens/anvil.svg", anvil())
    for slot in [s for s in gear.SLOTS if s != "pet"]:
        save(f"Ui/Screens/mould_{slot}.svg", mould(slot))
    for k, name in enumerate(["wood", "iron", "gold", "boss"]):
        save(f"Ui/Screens/chest_{name}.svg", chest(k))
    for k in range(2):
        save(f"Ui/Screens/card_back_{k}.svg", card_back(k))
    save("Ui/Screens/ladder.svg", ladder())
    save("Ui/Screens/podium.svg", podium())
    save("Ui/Screens/mountain_slope.svg", mountain_slope())
    save("Ui/Screens/raid_banner.svg", raid_banner())
    for k, (flame, core) in enumerate([("#ff8a3d", "#ffe27a"), ("#4aa8ff", "#d8f0ff"), ("#6fd05a", "#e6ffd0")]):
        save(f"Ui/Screens/raid_torch_{k}.svg", raid_torch(flame, core))
    save("Ui/Screens/mountain_peak.svg", mountain_peak())
    for name, colour, points in [("gold", GOLD, 5), ("silver", "#c3cfe2", 5), ("bronze", "#d99a5a", 5)]:
        save(f"Ui/Screens/medal_{name}.svg", medal(colour, points))
    save("Ui/Screens/laurel.svg", laurel())
    for k in range(len(LEAGUES)):
        save(f"Ui/Screens/league_{k}.svg", league(k))
    for state in ("pleading", "slain", "spared"):
        save(f"Ui/Screens/opponent_{state}.svg", opponent(state))
    for kind in ("victory", "defeat", "promotion", "new_arena"):
        save(f"Ui/Screens/banner_{kind}.svg", banner(kind))
