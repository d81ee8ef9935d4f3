"""The twelve story pictures and an icon for every story action, named as the story rows name them."""
import csv
import math
import os
from ink import P, C, E, R, G, shade, gloss, gem, dark, light, mix, star, doc, save, INK, WHITE, ART
from tiers import sparkle
import scenery as S
import biomes
import monsters as M
import pets
import weapons
import armour
import trinkets
import icons as I
import shell

GOLD = "#ffcf40"
RED = "#ff6b5e"
BLUE = "#4aa8ff"
GREEN = "#6fd05a"


# ---- story pictures (384 x 256 cards) ----------------------------------------------------------------------------

def scene(biome, body, sid):
    c = biomes.BIOMES[biome]
    back = R(0, 0, 384, 256, f"url(#{sid})", stroke="none")
    # the biome's own sky, its light, clouds and far land, as the stage shows it
    back += G(G(biomes.sky_scene(biome, c), "translate(0 -62) scale(0.75)"), clip_path=f"url(#{sid}c)")
    # two rolling bands of land: the far one hazed toward the sky with a ragged line of growth on its crest, the
    # near one lit on its shoulders, so the card has depth behind the figures
    far = mix(c["hill"], c["low"], 0.55)
    back += P("M0 170 Q60 138 120 150 Q180 128 250 146 Q320 126 384 140 V256 H0Z", far, stroke="none")
    back += P(tree_line(0, 384, 150, 12), far, stroke="none")
    near = mix(c["hill"], c["low"], 0.25)
    back += P("M0 186 Q70 160 150 176 Q230 150 300 168 Q344 158 384 166 V256 H0Z", near, stroke="none")
    back += shade("M150 176 Q230 150 300 168 Q250 164 220 172 Q190 178 150 176Z", light(near, 0.25))
    back += shade("M0 186 Q40 170 84 168 Q40 178 0 192Z", light(near, 0.25))
    back += R(0, 196, 384, 60, c["ground"], stroke="none") + shade("M0 236 Q192 226 384 236 V256 H0Z", dark(c["ground"], 0.1))
    back += "".join(E(x, y, w, 4, light(c["ground"], 0.15), stroke="none") for x, y, w in [(60, 214, 30), (300, 222, 40), (180, 244, 26)])
    back += P("M0 196 Q192 186 384 196", stroke=dark(c["ground"], 0.2), stroke_width=6)
    clip = f'<clipPath id="{sid}c">{R(0, 0, 384, 256, "", stroke="none")}</clipPath>'
    return doc(back + body, 384, 256, biomes.gradient(sid, c["top"], c["low"]) + clip, bleed=True)


def tree_line(x0, x1, y, step):
    """Small rounded crowns along a crest, seen from far off: a bumpy top edge for the far hills."""
    d = f"M{x0} {y + 30}"
    x = x0
    k = 0
    while x < x1:
        h = 8 + 6 * ((k * 7) % 3)
        base = y + 6 * math.sin(x / 60.0) + 4
        d += f" L{x:.0f} {base:.0f} Q{x + step / 2:.0f} {base - h * 2:.0f} {x + step:.0f} {base:.0f}"
        x += step
        k += 1
    return d + f" L{x1} {y + 30}Z"


def at(shape, x, y, s):
    return G(shape, f"translate({x} {y}) scale({s})")


def story_shapes():
    hero = shell.hero_figure
    return {
        "wounded_traveller": ("forest", at(S.oak("#4fb04a"), 230, 10, 0.72) + wounded(hero)),
        "abandoned_cart": ("desert", at(cart(), 70, 40, 1.0) + at(S.cactus("#5fb85a"), 290, 70, 0.5)),
        "old_shrine": ("forest", at(shrine(), 110, 10, 0.9) + at(S.pine("#3f8a4a"), 10, 40, 0.6) + at(S.pine("#3f8a4a"), 300, 40, 0.6)),
        "goblin_toll": ("forest", at(M.goblin(False), 200, 20, 0.8) + R(40, 150, 160, 14, "#a86a3c") + R(50, 120, 14, 80, "#7d4829") + R(176, 120, 14, 80, "#7d4829") + at(I.coin_stack(), 60, 60, 0.6)),
        "sleeping_dragonling": ("volcano", at(pets.drake(3), 120, 60, 1.2) + P("M270 70 q10 -6 16 0 M290 48 q8 -6 14 0", stroke=WHITE, stroke_width=5) + at(I.coin_stack(), 40, 120, 0.7)),
        "merchant_caravan": ("desert", at(cart(True), 30, 40, 0.9) + at(cart(), 200, 50, 0.8)),
        "cursed_well": ("swamp", at(well(), 110, 20, 0.9) + at(S.dead_tree("#4a3a4a"), 270, 20, 0.7)),
        "lost_scout": ("snow", at(hero(3), 100, 20, 0.8) + at(S.pine("#2f7a5a", "#f4fbff"), 250, 20, 0.75) + at(S.pine("#2f7a5a", "#f4fbff"), -20, 40, 0.6)),
        "crystal_cave": ("crypt", cave() + at(S.crystal("#b66bff"), 120, 60, 0.6) + at(S.crystal("#7ad6a0"), 200, 90, 0.45)),
        "haunted_inn": ("crypt", at(M.ghost(False), 240, 10, 0.7) + G(shell_tavern_front(), "translate(20 40) scale(0.42)")),
        "fallen_knight": ("swamp", at(armour.helm_great(2), 80, 130, 0.7) + at(trinkets.shield_heater(2), 170, 120, 0.7) + G(G(weapons.sword(2), "rotate(-20 64 64)"), "translate(250 60) scale(1.0)")),
        "fairy_ring": ("forest", fairy_ring()),
    }


def wounded(hero):
    """A traveller slumped against a rock, head bandaged, arm in a sling, the stick dropped beside."""
    out = at(S.rock("#9aa3b8", "#6fc24a"), 20, 90, 0.55)
    out += G(hero(3), "translate(60 40) scale(0.68) rotate(-10 128 242)")
    out += P("M126 92 Q150 80 176 92", stroke=WHITE, stroke_width=12) + P("M126 92 Q150 80 176 92", stroke=INK, stroke_width=2, opacity="0.4")
    out += P("M172 90 l12 -6 l-2 12Z", WHITE, stroke_width=3) + C(160, 86, 4, "#e8484f", stroke="none")
    out += P("M190 222 L290 190", stroke=INK, stroke_width=12) + P("M190 222 L290 190", stroke="#a86a3c", stroke_width=6)
    out += P("M120 170 Q150 196 176 170", stroke=WHITE, stroke_width=10) + P("M70 180 q10 -8 20 0", stroke="#bfefff", stroke_width=4)
    return out


def cart(loaded=False):
    wood = "#a86a3c"
    out = R(20, 60, 200, 70, wood) + shade("M180 62 H218 V128 H180Z", dark(wood)) + P("M20 90 H220", stroke=dark(wood, 0.3), stroke_width=4)
    if loaded:
        out = P("M30 60 Q120 -20 210 60Z", "#fff3d9") + shade("M120 20 Q190 30 210 60 H140Z", "#f0dcb4") + out
    else:
        out += P("M220 130 L260 170", stroke=INK, stroke_width=8)
    for x in (60, 180):
        out += C(x, 140, 26, "#7d4829") + C(x, 140, 8, "#c3cfe2")
    if not loaded:
        out += C(180, 140, 26, "none", stroke=RED, stroke_width=0)
    return out


def shrine():
    stone = "#aab3c5"
    out = R(40, 180, 200, 30, stone) + R(60, 80, 30, 100, stone) + R(190, 80, 30, 100, stone) + P("M30 80 L140 20 L250 80Z", "#7a5cd6")
    out += shade("M140 20 L250 80 H160Z", dark("#7a5cd6")) + C(140, 130, 26, GOLD) + P(star(140, 130, 16, 0.45), WHITE, stroke_width=3)
    return out + sparkle(100, 60, 10) + sparkle(200, 120, 8)


def well():
    stone = "#8a8aa0"
    out = P("M40 120 H220 V200 H40Z", stone) + shade("M180 122 H218 V198 H180Z", dark(stone)) + E(130, 120, 90, 20, "#2b1d45")
    out += E(130, 120, 70, 12, "#7ad6a0", stroke="none", opacity="0.7") + R(50, 20, 14, 100, "#7d4829") + R(196, 20, 14, 100, "#7d4829") + P("M36 30 L130 0 L224 30Z", "#5a4a6a")
    out += P("M100 110 q10 -30 -4 -50 M150 110 q-8 -34 8 -56", stroke="#7ad6a0", stroke_width=6, opacity="0.8")
    return out


def cave():
    return (P("M40 210 Q40 60 192 50 Q344 60 344 210Z", "#4a3a6a") + P("M90 210 Q96 110 192 104 Q288 110 294 210Z", "#150b26") +
            P("M120 104 l10 24 l10 -22 M220 106 l10 20 l10 -18", "#4a3a6a", stroke_width=5))


def shell_tavern_front():
    svg = shell.tavern()
    inner = svg[svg.index("<g stroke"):svg.rindex("</svg>")]
    return inner


def fairy_ring():
    out = ""
    for k in range(9):
        a = math.radians(k * 40)
        out += at(S.mushroom("#e8484f" if k % 2 else "#ff7ae0"), 172 + 120 * math.cos(a) - 20, 176 + 30 * math.sin(a) - 40, 0.18)
    out += "".join(sparkle(x, y, 8, "#fff2a8") for x, y in [(150, 100), (200, 80), (240, 120), (180, 140), (120, 130)])
    return out


# ---- action icons ------------------------------------------------------------------------------------------------

# an open hand, palm out, fingers up: the grasp of taking, and in a thief's glove of stealing
TAKE_HAND = "M34 60 Q30 96 60 104 Q92 108 98 80 L100 56 Q100 48 92 48 Q86 48 86 58 V40 Q86 32 78 32 Q70 32 70 42 V36 Q70 28 62 28 Q54 28 54 38 V44 Q54 36 46 36 Q38 36 38 46 V66Z"


def disc(colour):
    return C(64, 64, 56, colour) + shade("M98 20 Q124 64 96 104 Q82 118 62 120 Q114 88 98 20Z", dark(colour, 0.25))


def bit(cx, cy, r, face=GOLD):
    """A coin too small for its rim: the face, its shaded side and one glint."""
    return C(cx, cy, r, face, stroke_width=3.5) + shade(f"M{cx + r * 0.3} {cy - r * 0.8} A{r * 0.85} {r * 0.85} 0 0 1 {cx - r * 0.5} {cy + r * 0.7} Q{cx + r * 0.6} {cy} {cx + r * 0.3} {cy - r * 0.8}Z", dark(face, 0.2)) + C(cx - r * 0.35, cy - r * 0.35, r * 0.2, WHITE, stroke="none")


def boot_print(x, y, s, rot):
    """One boot print pressed into the ground, seen from above: a broad sole with its tread and a round heel."""
    sole = P("M-13 -30 Q0 -40 13 -30 Q18 -12 12 2 Q0 8 -12 2 Q-18 -12 -13 -30Z", "#fff3d9", stroke_width=4.5)
    heel = P("M-10 12 Q0 7 10 12 Q13 26 0 30 Q-13 26 -10 12Z", "#fff3d9", stroke_width=4.5)
    tread = P("M-7 -22 H7 M-8 -12 H8 M-7 -3 H7", stroke="#c9a878", stroke_width=3)
    return G(sole + heel + tread, f"translate({x} {y}) rotate({rot}) scale({s})")


def follow_glyph():
    """A left and a right boot print, one stride apart, heading up the path: someone went this way."""
    return boot_print(46, 76, 0.95, 12) + boot_print(82, 56, 0.95, 12)


def steal_glyph():
    """A dark-gloved hand closing on a fat purse from above, a coin already slipping free."""
    purse = P("M40 70 Q22 88 32 106 Q46 118 70 114 Q92 108 90 88 Q88 72 74 66Z", "#c9935a", stroke_width=5)
    purse += shade("M76 68 Q90 76 90 90 Q90 108 70 114 Q86 98 76 68Z", "#9a6a3c")
    purse += P("M38 68 Q56 58 76 66", stroke="#7d4829", stroke_width=7) + bit(60, 94, 10, GOLD)
    hand = TAKE_HAND
    glove = G(P(hand, "#4b3a6e", stroke_width=6) + P("M54 44 V66 M70 40 V64 M86 44 V66", stroke="#2f2348", stroke_width=4),
              "translate(62 42) rotate(180) scale(0.62) translate(-64 -68)")
    swish = P("M100 22 Q110 34 108 50 M90 14 Q100 20 102 30", stroke=WHITE, stroke_width=4, opacity="0.8")
    return purse + glove + bit(100, 96, 8, "#ffe38a") + swish


def sneak_glyph():
    """A hooded figure peering over a low wall by moonlight: only the cowl and two watchful eyes show."""
    moon = P("M96 20 A14 14 0 1 0 108 42 A11 11 0 1 1 96 20Z", "#fff2a8", stroke_width=3)
    hood = P("M30 86 Q26 40 62 28 Q94 34 96 86Z", "#2b1d45", stroke_width=5) + shade("M66 30 Q92 40 94 86 H76 Q82 52 66 30Z", "#1a1030")
    face = P("M42 78 Q44 54 62 50 Q80 54 82 78Z", "#120a22", stroke="none")
    eyes = E(54, 66, 6, 3.5, "#fff2a8", stroke="none") + E(72, 66, 6, 3.5, "#fff2a8", stroke="none") + C(56, 66, 2, INK, stroke="none") + C(74, 66, 2, INK, stroke="none")
    wall = R(16, 82, 96, 30, "#8a8aa0", 4, stroke_width=5) + shade("M84 84 H110 V110 H84Z", "#6a6a82") + P("M16 96 H112 M44 82 V96 M76 82 V96 M30 96 V110 M60 96 V110 M94 96 V110", stroke=INK, stroke_width=3)
    fingers = P("M38 82 q0 -8 6 -8 q6 0 6 8 M80 82 q0 -8 6 -8 q6 0 6 8", "#2b1d45", stroke_width=4)
    return moon + hood + face + eyes + wall + fingers


def bargain_glyph():
    """A price tag with a coin on it and a bold arrow down: the price has fallen. Few parts, so it reads small."""
    tag = P("M12 64 L42 26 H108 V102 H42Z", "#fff3d9", stroke_width=6) + shade("M92 28 H106 V100 H92Z", "#e6d2ac")
    tag += C(32, 64, 7, "#b66bff", stroke_width=4)
    tag += I.coin(72, 62, 24, GOLD)
    arrow = P("M104 76 V110 M90 98 L104 114 L118 98", stroke=INK, stroke_width=16) + P("M104 76 V110 M90 98 L104 114 L118 98", stroke=GREEN, stroke_width=8)
    return tag + arrow


def loot_glyph():
    """An open chest heaped with coins and a gem, a spill of gold at its foot and a glint above."""
    chest = R(22, 66, 84, 46, "#a86a3c", 6) + shade("M84 68 H104 V110 H84Z", "#7d4829")
    lid = P("M24 66 Q20 34 44 24 L100 36 Q110 50 104 66Z", "#c9935a") + shade("M84 32 L100 36 Q110 50 104 66 H84Z", "#9a6a3c")
    heap = P("M26 68 Q40 46 64 50 Q88 46 102 68Z", GOLD, stroke_width=5) + bit(48, 60, 9, GOLD) + bit(80, 58, 9, "#ffe38a") + gem(64, 54, 9, "#ff4f6d")
    bands = P("M40 66 V112 M88 66 V112", stroke=GOLD, stroke_width=7) + R(56, 74, 16, 18, GOLD, 3, stroke_width=4)
    spill = bit(16, 108, 7, GOLD) + bit(112, 106, 7, "#ffe38a")
    return lid + chest + heap + bands + spill + sparkle(98, 20, 9)


def glyph(name):
    w = WHITE
    sword = G(G(weapons.sword(1), "rotate(45 64 64)"), "translate(64 64) scale(0.62) translate(-64 -64)", stroke_width=5)
    table = {
        "avenge": (RED, sword + P("M92 82 Q104 98 104 104 Q104 114 92 114 Q80 114 80 104 Q80 98 92 82Z", "#c23440", stroke_width=4)),
        "bargain": (GOLD, bargain_glyph()),
        "burn": ("#ff8a2a", P("M64 20 Q100 56 92 86 Q86 108 64 110 Q42 108 36 86 Q30 60 52 40 Q54 60 64 64 Q58 40 64 20Z", GOLD, stroke_width=5) + P("M64 64 Q80 80 76 94 Q72 104 64 104 Q56 104 52 94 Q50 82 60 74Z", WHITE, stroke_width=4)),
        "bury": ("#a86a3c", R(58, 18, 12, 60, "#7d4829", stroke_width=5) + P("M42 74 H86 L80 108 Q64 118 48 108Z", "#c3cfe2", stroke_width=5)),
        "cleanse": (BLUE, P("M64 20 Q92 60 92 78 Q92 104 64 104 Q36 104 36 78 Q36 60 64 20Z", "#bfefff", stroke_width=5) + sparkle(92, 36, 10)),
        "dance": ("#ff7ae0", P("M50 92 V34 L94 26 V84", stroke=INK, stroke_width=8) + E(42, 94, 12, 9, w, stroke_width=5) + E(86, 86, 12, 9, w, stroke_width=5)),
        "dive": (BLUE, P("M64 16 V74 M46 56 L64 76 L82 56", stroke=w, stroke_width=10) + P("M24 96 q10 -8 20 0 q10 8 20 0 q10 -8 20 0 q10 8 20 0", stroke=w, stroke_width=6)),
        "drink": ("#e8952a", R(40, 40, 40, 58, "#ffcf70", 6, stroke_width=5) + P("M80 52 Q100 52 100 68 Q100 84 80 84", stroke_width=7) + P("M36 40 Q44 26 56 36 Q64 24 76 36 Q86 30 86 42Z", w, stroke_width=4)),
        "escort": (GREEN, I.shield_shape("#c3cfe2").replace('"M64 12', '"M64 12') + P("M40 66 H86 M74 54 L88 66 L74 78", stroke=INK, stroke_width=7)),
        "exorcise": ("#b66bff", P(star(64, 64, 44, 0.4, 8), GOLD, stroke_width=5) + C(64, 64, 12, w, stroke_width=4)),
        "explore": ("#3aa0c8", C(64, 64, 38, "#fff3d9", stroke_width=5) + P("M64 30 L74 64 L64 98 L54 64Z", RED, stroke_width=4) + P("M64 64 L74 64 L64 98 L54 64Z", w, stroke_width=4)),
        "fight": (RED, G(G(weapons.sword(1), "rotate(45 64 64)"), "translate(64 64) scale(0.55) translate(-64 -64)") + G(G(weapons.sword(1), "rotate(-45 64 64)"), "translate(64 64) scale(0.55) translate(-64 -64)")),
        "follow": ("#a86a3c", follow_glyph()),
        "guard": ("#7a5cd6", I.shield_shape("#4aa8ff") + P(star(64, 60, 16, 0.45), GOLD, stroke_width=3)),
        "haggle": (GOLD, P("M64 24 V100 M30 44 H98", stroke=INK, stroke_width=6) + P("M30 44 L18 76 H42Z M98 44 L86 76 H110Z", "#c3cfe2", stroke_width=4) + R(44, 98, 40, 10, "#7d4829", 3, stroke_width=4)),
        "help": (GREEN, P("M64 104 Q24 76 26 50 Q28 28 48 28 Q58 28 64 40 Q70 28 80 28 Q100 28 102 50 Q104 76 64 104Z", RED, stroke_width=5) + P("M64 48 V80 M48 64 H80", stroke=w, stroke_width=8)),
        "ignore": ("#8a8aa0", P("M20 64 Q64 100 108 64", stroke=INK, stroke_width=8) + P("M36 80 L28 92 M64 90 V104 M92 80 L100 92", stroke=INK, stroke_width=6)),
        "listen": ("#ff8a5a", P("M84 84 Q90 60 82 44 Q70 24 50 32 Q32 42 38 64 Q42 74 52 78 Q60 84 58 96 Q58 106 68 106 Q80 104 84 84Z", "#f6bd94", stroke_width=5) + P("M56 56 Q60 44 70 50", stroke_width=4) + P("M96 34 Q108 50 100 70", stroke=w, stroke_width=5)),
        "loot": ("#a86a3c", loot_glyph()),
        "mine": ("#7c879c", R(58, 40, 12, 70, "#a86a3c", stroke_width=5, transform="rotate(35 64 64)") + P("M24 44 Q64 6 104 44 Q64 28 24 44Z", "#c3cfe2", stroke_width=5)),
        "pay": (GOLD, I.coin(64, 64, 34, "#ffe38a")),
        "pray": ("#fff2a8", R(52, 50, 24, 56, w, 4, stroke_width=5) + P("M64 46 Q54 34 64 18 Q74 34 64 46Z", "#ff8a2a", stroke_width=4) + P("M30 40 L40 46 M98 40 L88 46 M64 8 V12", stroke=INK, stroke_width=4)),
        "question": (BLUE, P("M44 46 Q44 22 64 22 Q86 22 86 44 Q86 58 70 64 Q64 68 64 80", stroke=w, stroke_width=12) + C(64, 100, 8, w, stroke_width=4)),
        "repair": ("#7c879c", G(I.item_hammer(), "translate(64 64) scale(0.7) translate(-64 -64)") + sparkle(96, 96, 10)),
        "rest": ("#4e389c", P("M80 26 Q48 30 46 62 Q46 96 82 102 Q56 84 58 62 Q60 40 80 26Z", "#fff2a8", stroke_width=5) + P(star(92, 48, 8, 0.45), w, stroke_width=3)),
        "rob": ("#5b4a7a", P("M20 52 Q64 36 108 52 Q104 80 86 80 Q72 80 64 68 Q56 80 42 80 Q24 80 20 52Z", "#e8484f", stroke_width=5) + E(44, 60, 8, 6, INK, stroke="none") + E(84, 60, 8, 6, INK, stroke="none")),
        "seal": ("#c8324a", C(64, 64, 34, "#ff8a9a", stroke_width=5) + P(star(64, 64, 18, 0.45), "#c8324a", stroke_width=3) + P("M46 92 L40 112 L54 104 L60 116 L64 96", "#ff8a9a", stroke_width=4)),
        "search": ("#3aa0c8", P("M74 74 L100 100", stroke=INK, stroke_width=16) + C(54, 54, 26, "#bfefff", stroke_width=5)),
        "sneak": ("#6a55a0", sneak_glyph()),
        "steal": ("#8a5a8a", steal_glyph()),
        "stepout": ("#6fd05a", R(28, 24, 44, 84, "#a86a3c", 4, stroke_width=5) + C(62, 66, 4, GOLD, stroke="none") + P("M78 66 H108 M96 54 L108 66 L96 78", stroke=w, stroke_width=8)),
        "take": (GREEN, P(TAKE_HAND, "#f6bd94", stroke_width=5)),
        "tame": ("#ff9bd2", G(I.item_pet_currency(), "translate(64 64) scale(0.75) translate(-64 -64)")),
        "trade": ("#ffb02e", P("M26 48 H92 M80 34 L96 48 L80 62", stroke=w, stroke_width=9) + P("M102 82 H36 M48 68 L32 82 L48 96", stroke=INK, stroke_width=9)),
        "trick": ("#b66bff", P("M24 84 Q30 40 52 28 Q56 50 64 56 Q72 50 76 28 Q98 40 104 84Z", "#e8484f", stroke_width=5) + C(52, 26, 7, GOLD, stroke_width=3) + C(76, 26, 7, GOLD, stroke_width=3) + R(22, 82, 84, 14, GOLD, 5, stroke_width=4)),
        "wish": ("#3d2a66", P(star(78, 46, 22, 0.45), GOLD, stroke_width=4) + P("M58 62 Q40 84 22 92 M62 70 Q50 92 36 104", stroke="#fff2a8", stroke_width=5)),
    }
    colour, body = table[name]
    return disc(colour) + body


def actions():
    path = os.path.join(ART, "..", "Data", "Game_Data", "STORIES.csv")
    with open(path, newline="", encoding="utf-8") as f:
        rows = list(csv.DictReader(f))
    found = sorted({r[f"action{i}"] for r in rows for i in range(3)})
    return rows, found


def build():
    rows, found = actions()
    shapes = story_shapes()
    for k, r in enumerate(rows):
        biome, body = shapes[r["image"]]
        save(f"Icons/Encounters/{r['image']}.svg", scene(biome, body, f"st{k}"))
    for action in found:
        save(f"Icons/Encounters/action_{action.lower()}_icon.svg", doc(glyph(action.lower()), 128, 128))
