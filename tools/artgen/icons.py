"""Icons on a 128 square, drawn bold enough to read at 32 pixels: items and materials, stats, slots, the bar's buttons,
the tavern's tabs, profile pictures and the small signs."""
import math
import re
from ink import P, C, E, R, G, shade, gloss, dark, light, star, doc, save, INK, WHITE, RARITIES, RARITY_COLOURS
import armour
import gear
import pets
import trinkets
import weapons
import hands

GOLD = "#ffcf40"
GOLD_DARK = "#d9861a"
RED = "#ff6b5e"
BLUE = "#4aa8ff"
GREEN = "#6fd05a"
PURPLE = "#7a5cd6"


def icon(body):
    return doc(body, 128, 128)


def coin(cx=64, cy=64, r=46, face=GOLD):
    return (C(cx, cy, r, face) + shade(f"M{cx + r * 0.55} {cy - r * 0.75} A{r} {r} 0 0 1 {cx - r * 0.4} {cy + r * 0.95} Q{cx + r * 0.7} {cy} {cx + r * 0.55} {cy - r * 0.75}Z", dark(face, 0.2)) +
            C(cx, cy, r * 0.72, "none", stroke=dark(face, 0.3), stroke_width=4) + gloss(f"M{cx - r * 0.6} {cy - r * 0.1} Q{cx - r * 0.55} {cy - r * 0.55} {cx - r * 0.15} {cy - r * 0.65}", WHITE, 5))


# ---- items -------------------------------------------------------------------------------------------------------

def item_sc():
    return coin() + P("M40 76 L36 46 L52 58 L64 40 L76 58 L92 46 L88 76Z", WHITE, stroke_width=5) + R(40, 74, 48, 8, WHITE, 3, stroke_width=5)


def item_hammer():
    return G(hands.hammer(), "translate(64 64) scale(0.74) translate(-64 -64) rotate(45 64 64)", stroke_width=5)


def item_loot_charge():
    body = P("M64 12 L110 38 V90 L64 116 L18 90 V38Z", "#b66bff") + shade("M64 64 L110 38 V90 L64 116Z", dark("#b66bff")) + P("M18 38 L64 64 L110 38 M64 64 V116", stroke=INK, stroke_width=4)
    body += P("M70 22 L50 58 H66 L56 92 L86 48 H70Z", GOLD, stroke_width=4)
    return body


def item_mana():
    return (P("M64 10 Q100 56 100 80 Q100 116 64 116 Q28 116 28 80 Q28 56 64 10Z", "#6c7bff") + shade("M80 40 Q100 66 98 84 Q94 112 64 114 Q92 96 80 40Z", dark("#6c7bff")) +
            gloss("M44 76 Q44 60 56 46", WHITE, 6) + P(star(66, 84, 12, 0.45), "#dfe4ff", stroke_width=3))


def item_pet_currency():
    body = C(64, 78, 26, "#ff9bd2") + shade("M80 60 Q94 80 80 98 Q70 104 60 104 Q86 88 80 60Z", dark("#ff9bd2"))
    for x, y, r in [(30, 44, 12), (52, 28, 12), (78, 28, 12), (100, 44, 12)]:
        body += C(x, y, r, "#ff9bd2") + C(x - 3, y - 3, 3, WHITE, stroke="none")
    return body + gloss("M48 72 Q50 62 60 58", WHITE, 5)


def item_trophy():
    body = P("M40 20 H88 V52 Q88 78 64 80 Q40 78 40 52Z", GOLD) + shade("M72 22 H88 V52 Q88 76 66 80 Q80 60 72 22Z", GOLD_DARK)
    body += P("M40 30 Q18 30 22 50 Q26 64 42 62 M88 30 Q110 30 106 50 Q102 64 86 62", stroke=INK, stroke_width=12) + P("M40 30 Q18 30 22 50 Q26 64 42 62 M88 30 Q110 30 106 50 Q102 64 86 62", stroke=GOLD, stroke_width=5)
    body += R(56, 78, 16, 18, GOLD) + R(38, 94, 52, 16, "#7d4829", 4) + gloss("M48 30 V52", WHITE, 5)
    return body + P(star(64, 46, 10, 0.45), WHITE, stroke_width=3)


def item_contract():
    body = P("M26 22 H98 Q108 22 108 32 V100 Q108 110 98 110 H26Z", "#fff3d9") + shade("M84 24 H98 Q106 24 106 32 V100 Q106 108 98 108 H84Z", "#f0dcb4")
    body += C(26, 22, 10, "#f0dcb4") + C(26, 110, 10, "#f0dcb4") + P("M42 46 H90 M42 60 H90 M42 74 H72", stroke="#5b4460", stroke_width=5)
    body += C(88, 92, 14, "#c8324a") + P(star(88, 92, 8, 0.45), "#ff8a9a", stroke_width=2.5) + P("M80 104 l-6 14 l10 -4 l4 8 l2 -14", "#c8324a", stroke_width=3)
    return body


def material(t):
    """Ore that grows with rank: a lump, then cut facets, then a cluster, a crown of shards and a glow."""
    c = RARITY_COLOURS[t]
    body = ""
    if t >= 6:
        body += C(64, 66, 50, c, stroke="none", opacity="0.3")
    if t >= 7:
        body += "".join(P(f"M64 66 L{64 + 54 * math.cos(math.radians(a)):.0f} {66 + 54 * math.sin(math.radians(a)):.0f} L{64 + 54 * math.cos(math.radians(a + 12)):.0f} {66 + 54 * math.sin(math.radians(a + 12)):.0f}Z", c, stroke="none", opacity="0.4") for a in range(0, 360, 45))
    if t == 0:
        body += P("M24 96 L30 60 L58 40 L92 46 L108 80 L96 104 L40 108Z", c) + shade("M92 46 L108 80 L96 104 L70 106 L80 70Z", dark(c)) + gloss("M38 64 L54 50", WHITE, 5)
        body += P("M58 40 L66 72 L80 70 M66 72 L52 98", stroke=dark(c, 0.45), stroke_width=4)
        return body + "".join(C(x, y, r, dark(c, 0.5), stroke="none") for x, y, r in ((44, 80, 4), (84, 88, 3), (52, 58, 3)))
    shards = [(64, 104, 0, 70)] + ([(40, 106, -24, 44), (88, 106, 24, 44)] if t >= 2 else []) + ([(28, 106, -34, 30), (100, 106, 34, 30)] if t >= 4 else [])
    for x, y, a, h in sorted(shards, key=lambda s: s[3]):
        w = h * 0.32
        body += G(P(f"M{-w} 0 V{-h * 0.7} L0 {-h} L{w} {-h * 0.7} V0Z", c) + shade(f"M0 {-h} L{w} {-h * 0.7} V0 H0Z", dark(c)) + gloss(f"M{-w * 0.5} -8 V{-h * 0.6}", WHITE, 4),
                  f"translate({x} {y}) rotate({a})")
    # the shards grow out of a lump of bedrock, so every rank keeps the ore it came from
    rock = RARITY_COLOURS[0]
    body += P("M18 114 Q20 104 36 102 Q50 94 66 99 Q82 94 94 102 Q110 104 110 114Z", rock) + shade("M94 102 Q110 104 110 114 H86 Q92 108 94 102Z", dark(rock))
    if t >= 3:
        body += P(star(96, 30, 8, 0.4), WHITE, stroke_width=2.5)
    if t >= 5:
        body += P(star(30, 40, 7, 0.4), WHITE, stroke_width=2.5)
    if t == 8:
        body += C(64, 18, 8, "none", stroke=GOLD, stroke_width=4)
    return body


ITEMS = {"sc": item_sc, "hammer": item_hammer, "loot_charge": item_loot_charge, "mana": item_mana,
         "pet_currency": item_pet_currency, "trophy": item_trophy, "contract": item_contract}


# ---- stats -------------------------------------------------------------------------------------------------------

def shield_shape(fill):
    return P("M64 12 Q90 24 108 22 V60 Q104 98 64 116 Q24 98 20 60 V22 Q38 24 64 12Z", fill) + shade("M64 16 Q90 26 106 24 V60 Q102 96 64 114Z", dark(fill))


def toughness_icon():
    """A boulder bound in iron: bands riveted round it, its shaded side and a chip that did not go deeper."""
    stone = "#a8a098"
    out = P("M26 104 L18 60 L40 26 L88 20 L110 54 L104 104Z", stone) + shade("M88 20 L110 54 L104 104 H78 L86 56Z", dark(stone))
    out += P("M22 78 Q64 70 108 80", stroke=INK, stroke_width=14) + P("M22 78 Q64 70 108 80", stroke="#7c879c", stroke_width=8)
    out += P("M60 22 Q54 64 58 104", stroke=INK, stroke_width=14) + P("M60 22 Q54 64 58 104", stroke="#7c879c", stroke_width=8)
    out += "".join(C(x, y, 3.5, "#dfe4ff", stroke="none") for x, y in [(34, 76), (92, 78), (58, 40), (57, 94)])
    out += P("M88 38 l-8 8 l6 4", stroke=INK, stroke_width=4) + gloss("M30 58 L44 36", WHITE, 5)
    return out


def dodge_icon():
    """A winged boot dashing aside, its faded afterimage left where the blow fell."""
    boot = "M46 20 Q46 14 52 14 H74 Q80 14 80 20 V62 Q104 64 110 84 Q112 96 100 98 H48 Q40 98 40 90 V60 Q46 44 46 20Z"
    out = G(P(boot, "#bfefff", stroke_width=5, opacity="0.45"), "translate(-24 6)")
    out += P(boot, "#4aa8ff") + shade("M68 16 H74 Q78 16 78 22 V64 Q102 66 108 84 Q110 94 100 96 H82 Q96 80 70 72Z", dark("#4aa8ff"))
    out += P("M38 88 H112 V96 Q112 106 102 106 H46 Q38 106 38 98Z", "#2a58b0", stroke_width=5)
    out += R(42, 14, 42, 14, light("#4aa8ff", 0.35), 6, stroke_width=5) + P("M52 38 L70 44 M52 50 L70 56", stroke=WHITE, stroke_width=4)
    out += P("M80 30 Q98 14 122 18 Q110 24 118 30 Q102 32 110 40 Q94 42 80 46Z", WHITE, stroke_width=4) + P("M86 34 Q98 28 110 28", stroke="#c3cfe2", stroke_width=3)
    out += P("M8 48 H28 M4 64 H24 M10 80 H28", stroke=INK, stroke_width=5) + gloss("M52 60 Q52 74 60 80", WHITE, 5)
    return out


STATS = {
    "damage": lambda: G(weapons.sword(2), "translate(64 64) scale(0.82) translate(-64 -64) rotate(45 64 64)"),
    "health": lambda: P("M64 110 Q14 72 16 42 Q18 14 44 14 Q58 14 64 30 Q70 14 84 14 Q110 14 112 42 Q114 72 64 110Z", RED) + shade("M96 18 Q112 30 110 46 Q106 74 64 108 Q100 66 96 18Z", "#c23440") + gloss("M30 40 Q32 26 44 24", WHITE, 6),
    "attackSpeed": lambda: P("M74 8 L30 70 H60 L48 120 L98 52 H68Z", GOLD) + shade("M68 52 H98 L60 104 L68 70Z", GOLD_DARK) + P("M14 40 H34 M10 58 H26 M18 76 H32", stroke=INK, stroke_width=6),
    "armor": lambda: shield_shape("#aab3c5") + gloss("M34 36 Q36 28 48 26", WHITE, 5) + P("M64 30 V98 M34 56 H94", stroke="#e6f6ff", stroke_width=6),
    "crit": lambda: P(star(64, 64, 56, 0.5, 8), "#ff8a2a") + P(star(64, 64, 32, 0.5, 8), GOLD, stroke_width=4) + C(64, 64, 8, WHITE, stroke="none"),
    "toughness": toughness_icon,
    "dodge": dodge_icon,
    "accuracy": lambda: C(64, 64, 52, WHITE) + C(64, 64, 36, RED) + C(64, 64, 20, WHITE) + C(64, 64, 7, RED) + shade("M100 30 Q122 64 96 100 Q80 114 62 116 Q112 86 100 30Z", "#00000022") + P("M64 64 L112 16 M100 12 L112 16 L116 28", stroke=INK, stroke_width=6),
    "lifesteal": lambda: P("M64 12 Q100 58 100 82 Q100 116 64 116 Q28 116 28 82 Q28 58 64 12Z", "#c8324a") + shade("M80 42 Q100 66 98 86 Q94 112 64 114 Q92 96 80 42Z", "#92203f") + P("M46 70 l6 16 l6 -14 M70 72 l6 14 l6 -16", WHITE, stroke_width=4) + P("M40 98 Q64 108 88 98", stroke=INK, stroke_width=5) + P("M96 22 q10 8 4 20 q-8 -4 -4 -20Z", GREEN, stroke_width=4),
    "bleed": lambda: P("M52 14 Q78 50 78 68 Q78 94 52 94 Q26 94 26 68 Q26 50 52 14Z", RED) + shade("M64 38 Q78 56 76 70 Q74 90 54 92 Q72 76 64 38Z", "#c23440") + P("M92 66 Q106 86 106 96 Q106 110 92 110 Q78 110 78 96 Q78 86 92 66Z", RED, stroke_width=5) + gloss("M38 66 Q38 54 46 44", WHITE, 5),
}


# ---- slots: the family's plainest piece as a pale silhouette -----------------------------------------------------

SLOT_TONES = ("#f1ecf8", "#cfc5e2", "#a193bf")


def ghost(svg_body):
    """The piece in three pale tones by the lightness of what it was, so its shade and highlight survive but every
    colour of its own is gone; coloured lines take the darkest tone, the ink outline stays."""
    def lightness(colour):
        r, g, b = (int(colour[i:i + 2], 16) for i in (1, 3, 5))
        return 0.3 * r + 0.55 * g + 0.15 * b

    def fill(m):
        lum = lightness(m.group(1))
        return f'fill="{SLOT_TONES[0] if lum > 185 else SLOT_TONES[1] if lum > 95 else SLOT_TONES[2]}"'

    def line(m):
        return m.group(0) if m.group(1).lower() == INK else f'stroke="{SLOT_TONES[2]}"'
    body = re.sub(r'fill="(#[0-9a-fA-F]{6})"', fill, svg_body)
    return re.sub(r'stroke="(#[0-9a-fA-F]{6})"', line, body)


# A slot's sign is its first family's common piece, except where that family reads less plainly as the slot.
SLOT_SIGNS = {"boots": armour.boot_leather, "necklace": trinkets.necklace_pendant}


def slot_icon(slot):
    fn = SLOT_SIGNS.get(slot, gear.SLOTS[slot][0])
    turn = " rotate(45 64 64)" if slot == "mainhand" else ""
    return G(ghost(fn(0)), f"translate(64 64) scale({gear.FIT[slot]}) translate(-64 -64){turn}", stroke_width=5)


# ---- navigation bar and tavern tabs ------------------------------------------------------------------------------

def chest_shape(lid="#a86a3c", band=GOLD):
    out = R(16, 56, 96, 56, lid, 6) + shade("M84 58 H110 V110 H84Z", dark(lid))
    out += P("M16 60 Q16 22 64 22 Q112 22 112 60Z", lid) + shade("M84 26 Q110 34 110 58 H84Z", dark(lid))
    out += P("M38 24 V112 M90 24 V112", stroke=band, stroke_width=7) + R(54, 50, 20, 24, band, 4, stroke_width=5) + C(64, 62, 3, INK, stroke="none")
    return out + gloss("M26 50 Q28 36 40 30", light(lid), 5)


def chat_chest_open():
    """The chest the chat's helpers fill: a blue lid thrown back, materials heaped inside, a speech bubble above."""
    out = R(16, 64, 96, 48, "#a86a3c", 6) + shade("M84 66 H110 V110 H84Z", dark("#a86a3c"))
    out += P("M20 62 Q18 30 40 20 L104 34 Q112 48 108 62Z", "#4aa8ff") + shade("M84 30 L104 34 Q112 48 108 62 H84Z", "#2a68cc")
    out += C(44, 66, 12, "#c3cfe2") + C(66, 62, 13, "#dfe4ff") + C(86, 66, 11, "#c3cfe2")
    out += P("M38 64 V112 M90 64 V112", stroke=GOLD, stroke_width=7)
    bubble = R(72, 8, 48, 28, WHITE, 10) + P("M82 35 L78 46 L92 35Z", WHITE, stroke_width=4)
    dots = C(85, 22, 3, INK, stroke="none") + C(96, 22, 3, INK, stroke="none") + C(107, 22, 3, INK, stroke="none")
    return out + bubble + dots


def shop_stall():
    out = R(22, 52, 84, 60, "#a86a3c", 4) + shade("M84 54 H104 V110 H84Z", "#7d4829")
    out += R(34, 66, 60, 34, "#fff3d9", 4) + C(50, 84, 8, GOLD, stroke_width=4) + C(78, 84, 8, BLUE, stroke_width=4)
    for k in range(4):
        out += P(f"M{14 + k * 25} 24 H{39 + k * 25} L{39 + k * 25} 52 Q{26.5 + k * 25} 64 {14 + k * 25} 52Z", RED if k % 2 == 0 else WHITE, stroke_width=5)
    return out + P("M12 24 H116", stroke=INK, stroke_width=6)


def coin_stack():
    out = ""
    for k, (x, y) in enumerate([(44, 96), (84, 96), (64, 74), (44, 52), (84, 60)][:4]):
        out += E(x, y + 8, 30, 12, GOLD_DARK) + E(x, y, 30, 12, GOLD) + E(x, y, 18, 6, "none", stroke=GOLD_DARK, stroke_width=3)
    return out + P(star(96, 26, 10, 0.4), WHITE, stroke_width=3)


def potion():
    out = R(52, 10, 24, 16, "#a86a3c", 4) + P("M56 26 H72 V42 Q104 54 104 82 Q104 116 64 116 Q24 116 24 82 Q24 54 56 42Z", "#dfe4ff")
    out += P("M30 78 Q64 70 98 78 Q100 112 64 112 Q28 112 30 78Z", "#6c7bff", stroke_width=4) + shade("M80 80 Q98 80 96 96 Q90 110 66 110 Q90 96 80 80Z", dark("#6c7bff"))
    return out + gloss("M38 66 Q42 54 54 50", WHITE, 5)


def scroll_roll():
    out = R(26, 30, 76, 68, "#fff3d9") + shade("M84 32 H100 V96 H84Z", "#f0dcb4")
    out += R(16, 20, 96, 16, "#f0dcb4", 8) + R(16, 92, 96, 16, "#f0dcb4", 8) + P("M40 52 H88 M40 66 H88 M40 80 H70", stroke="#5b4460", stroke_width=5)
    return out + C(96, 100, 12, "#c8324a")


def xp_orb():
    return (P(star(64, 64, 56, 0.7, 10), "#7fd3ff", stroke_width=4) + C(64, 64, 34, "#4aa8ff") + shade("M84 40 Q102 64 84 90 Q74 98 62 98 Q96 76 84 40Z", "#2a68cc") +
            P(star(64, 64, 18, 0.45), WHITE, stroke_width=3))


def boss_skull():
    return (P("M22 66 Q18 16 64 14 Q110 16 106 66 Q104 88 88 92 V110 H40 V92 Q24 88 22 66Z", "#f1ead8") + shade("M92 28 Q108 44 104 68 Q100 88 86 90 V108 H74 V88 Q98 74 92 28Z", "#c9bea2") +
            E(46, 60, 13, 14, INK, stroke="none") + E(82, 60, 13, 14, INK, stroke="none") + P("M60 80 l4 -8 l4 8Z", INK) + P("M52 92 V108 M64 92 V108 M76 92 V108", stroke_width=3))


def trophy_laurel():
    laurel = "".join(G(E(0, 0, 6, 12, GREEN, stroke_width=3), f"translate({64 + 44 * math.cos(math.radians(a)):.1f} {70 + 44 * math.sin(math.radians(a)):.1f}) rotate({a + 90})") for a in list(range(100, 250, 25)) + list(range(-70, 80, 25)))
    return laurel + item_trophy_small()


def item_trophy_small():
    return G(item_trophy(), "translate(64 64) scale(0.7) translate(-64 -64)")


def empty_hero():
    """An empty place in the team: the shadow of a hero, helmet and plume, shield and sword, waiting to be filled."""
    ghost, rim = "#2b1d45", "#5a4688"
    body = R(8, 8, 112, 112, "#45336f", 24) + shade("M92 10 H96 Q118 10 118 32 V96 Q118 118 96 118 H92 Q110 64 92 10Z", "#3b2b60")
    body += P("M20 96 L30 30 L36 24 L40 32 L32 96Z", ghost, stroke=rim, stroke_width=3) + P("M18 94 H38", stroke=rim, stroke_width=9) + P("M18 94 H38", stroke=ghost, stroke_width=4) + P("M28 98 V112", stroke=ghost, stroke_width=7)
    body += P("M66 24 Q76 4 100 10 Q88 16 90 24 Q82 22 80 34Z", ghost, stroke="none")
    body += P("M64 22 Q90 22 90 50 Q90 74 64 76 Q38 74 38 50 Q38 22 64 22Z M30 114 Q32 84 64 82 Q96 84 98 114Z", ghost, stroke="none")
    body += P("M84 86 Q106 86 106 98 Q106 112 92 118 Q78 112 78 98 Q78 86 84 86Z", ghost, stroke=rim, stroke_width=3)
    body += P("M44 40 Q50 28 64 26", stroke=rim, stroke_width=4)
    return body


def raid_chest():
    """The chest a won raid opens: the arena's red on the lid, banded in steel."""
    return chest_shape(lid="#c23440", band="#c3cfe2")


NAMED = {"icon_chest": lambda: chest_shape(), "chest_pvp": raid_chest, "resource_chest_chat_open": chat_chest_open, "icon_trophy": trophy_laurel, "sc_icon": coin_stack, "mana_icon": potion,
         "contract_icon": scroll_roll, "xp_icon": xp_orb, "section_boss_skull": boss_skull, "Heroes/hero_icon_empty": empty_hero}


def banner_shape(fill):
    return P("M30 14 H98 V112 L64 92 L30 112Z", fill) + shade("M76 16 H96 V108 L76 96Z", dark(fill))


NAV = {
    "combat": lambda: G(weapons.sword(2), "translate(64 64) scale(0.8) translate(-64 -64) rotate(45 64 64)") + G(weapons.sword(2), "translate(64 64) scale(0.8) translate(-64 -64) rotate(-45 64 64)"),
    "upgrade": lambda: P("M64 10 L112 60 H84 V116 H44 V60 H16Z", GREEN) + shade("M64 14 L108 60 H84 V114 H66Z", "#3a9040") + gloss("M36 56 L60 30", WHITE, 5),
    "shop": lambda: shop_stall(),
    "noads": lambda: R(14, 30, 100, 70, BLUE, 14) + shade("M90 32 H102 Q112 32 112 44 V86 Q112 98 100 98 H90Z", "#2a68cc") + P("M52 46 L80 64 L52 82Z", WHITE, stroke_width=5) + C(64, 64, 52, "none", stroke=RED, stroke_width=10) + P("M28 28 L100 100", stroke=RED, stroke_width=10),
    "boss": lambda: P("M20 70 Q14 20 64 16 Q114 20 108 70 Q106 92 88 96 V112 H40 V96 Q22 92 20 70Z", "#f1ead8") + shade("M94 30 Q110 46 106 72 Q102 92 86 94 V110 H74 V90 Q100 76 94 30Z", "#c9bea2") + E(46, 64, 12, 13, INK, stroke="none") + E(82, 64, 12, 13, INK, stroke="none") + C(48, 64, 4, RED, stroke="none") + C(84, 64, 4, RED, stroke="none") + P("M60 84 l4 -8 l4 8Z", INK) + P("M20 40 Q4 26 10 6 Q22 24 36 26 M108 40 Q124 26 118 6 Q106 24 92 26", "#ff8a2a", stroke_width=5),
    "rank": lambda: P("M28 72 Q24 30 64 26 Q104 30 100 72 Z", "#c3cfe2") + shade("M84 32 Q102 44 100 72 H84Z", "#8a9bbd") + P("M28 62 Q8 50 12 20 Q24 40 40 44 M100 62 Q120 50 116 20 Q104 40 88 44", "#f1ead8", stroke_width=5) + R(22, 70, 84, 18, GOLD, 6) + R(56, 88, 16, 24, "#c3cfe2", 3) + C(64, 79, 5, RED, stroke_width=3),
    "home": lambda: P("M14 62 L64 16 L114 62Z", "#e8484f") + R(28, 60, 72, 52, "#fff3d9") + shade("M80 62 H98 V110 H80Z", "#f0dcb4") + P("M52 112 V80 H76 V112Z", "#a86a3c") + R(84, 22, 14, 26, "#7d4829"),
    "leaderboard": lambda: R(12, 60, 32, 52, "#c3cfe2", 4) + R(48, 30, 32, 82, GOLD, 4) + R(84, 74, 32, 38, "#d99a5a", 4) + shade("M66 32 H78 V110 H66Z", GOLD_DARK) + P(star(64, 56, 10, 0.45), WHITE, stroke_width=3) + P("M28 80 V96 M100 88 v12", stroke=INK, stroke_width=5),
}

TABS = {
    "heroes": lambda: G(G(P("M64 20 Q100 20 100 56 V74 H28 V56 Q28 20 64 20Z", "#c3cfe2") + shade("M84 24 Q100 34 100 56 V72 H84Z", "#8a9bbd") + P("M28 52 H100 V64 H70 L64 74 L58 64 H28Z", GOLD, stroke_width=5) +
                        P("M30 76 Q30 110 64 112 Q98 110 98 76Z", "#f6bd94") + E(52, 88, 4, 6, INK, stroke="none") + E(76, 88, 4, 6, INK, stroke="none") + P("M56 100 q8 6 16 0", stroke_width=4) + P("M60 20 Q56 2 78 4 Q90 8 92 22 Q80 14 68 22Z", "#e8484f")), "translate(64 64) scale(0.88) translate(-64 -60)"),
    "forge": lambda: P("M12 60 H92 Q112 60 116 44 H92 V40 H24 Q12 40 12 60Z", "#7c879c") + shade("M70 42 H92 V60 H70Z", "#5a6478") + P("M40 60 H80 L72 84 H48Z", "#5a6478") + R(32, 84, 56, 24, "#7c879c", 4) + gloss("M22 50 H60", WHITE, 5) + P(star(100, 24, 10, 0.4), "#ff8a2a", stroke_width=3) + P(star(80, 14, 6, 0.4), GOLD, stroke_width=2.5),
    "chat": lambda: P("M14 28 Q14 14 28 14 H100 Q114 14 114 28 V74 Q114 88 100 88 H56 L32 110 V88 H28 Q14 88 14 74Z", WHITE) + shade("M100 16 Q112 16 112 28 V74 Q112 86 100 86 H90 Q104 56 100 16Z", "#d4cfdc") + C(40, 52, 7, PURPLE, stroke="none") + C(64, 52, 7, PURPLE, stroke="none") + C(88, 52, 7, PURPLE, stroke="none"),
    "clan": lambda: banner_shape(PURPLE) + P(star(64, 54, 22, 0.45), GOLD, stroke_width=4) + P("M30 14 H98", stroke=INK, stroke_width=8) + R(22, 8, 84, 10, "#7d4829", 4),
}


# ---- small signs -------------------------------------------------------------------------------------------------

def arrow(rot):
    return G(P("M22 52 H66 V26 L108 64 L66 102 V76 H22Z", WHITE) + shade("M66 64 H108 L66 102 V76Z", "#d4cfdc"), f"rotate({rot} 64 64)")


def gear_wheel():
    teeth = "".join(R(56, 6, 16, 26, "#aab3c5", 4, transform=f"rotate({a} 64 64)") for a in range(0, 360, 45))
    return teeth + C(64, 64, 40, "#aab3c5") + shade("M86 34 Q112 64 86 94 Q76 102 64 104 Q100 76 86 34Z", "#7c879c") + C(64, 64, 14, "#45336f")


SIGNS = {
    "lock": lambda: P("M38 56 V40 Q38 14 64 14 Q90 14 90 40 V56", stroke=INK, stroke_width=18) + P("M38 56 V40 Q38 14 64 14 Q90 14 90 40 V56", stroke="#c3cfe2", stroke_width=8) + R(22, 52, 84, 64, GOLD, 12) + shade("M84 54 H94 Q104 54 104 64 V104 Q104 114 94 114 H84Z", GOLD_DARK) + C(64, 78, 8, INK, stroke="none") + R(60, 80, 8, 18, INK, 3, stroke="none"),
    "star": lambda: P(star(64, 66, 56, 0.48), GOLD) + shade("M64 66 L117 49 L90 84 L97 111Z", GOLD_DARK) + P("M64 24 L58 44", stroke=WHITE, stroke_width=5),
    "video": lambda: R(10, 26, 108, 76, BLUE, 16) + shade("M92 28 H102 Q116 28 116 42 V86 Q116 100 102 100 H92Z", "#2a68cc") + P("M50 44 L84 64 L50 84Z", WHITE, stroke_width=5) + gloss("M22 44 Q24 34 34 32", WHITE, 5),
    "arrow_left": lambda: arrow(180),
    "arrow_right": lambda: arrow(0),
    "arrow_up": lambda: arrow(-90),
    "arrow_down": lambda: arrow(90),
    "copy": lambda: R(38, 12, 70, 80, "#f0dcb4", 10) + R(20, 36, 70, 80, "#fff3d9", 10) + P("M34 60 H74 M34 76 H74 M34 92 H60", stroke="#5b4460", stroke_width=5),
    "search": lambda: P("M78 78 L112 112", stroke=INK, stroke_width=22) + P("M78 78 L110 110", stroke="#a86a3c", stroke_width=10) + C(52, 52, 38, "#bfefff") + C(52, 52, 26, "none", stroke="#e6f6ff", stroke_width=4) + gloss("M32 46 Q34 34 46 30", WHITE, 6),
    "close": lambda: C(64, 64, 52, RED) + shade("M96 24 Q122 64 94 100 Q80 114 62 116 Q112 86 96 24Z", "#c23440") + P("M44 44 L84 84 M84 44 L44 84", stroke=WHITE, stroke_width=12),
    "plus": lambda: C(64, 64, 52, GREEN) + shade("M96 24 Q122 64 94 100 Q80 114 62 116 Q112 86 96 24Z", "#3a9040") + P("M64 38 V90 M38 64 H90", stroke=WHITE, stroke_width=12),
    "check": lambda: C(64, 64, 52, GREEN) + shade("M96 24 Q122 64 94 100 Q80 114 62 116 Q112 86 96 24Z", "#3a9040") + P("M38 66 L56 84 L92 44", stroke=WHITE, stroke_width=12),
    "settings": gear_wheel,
    "info": lambda: C(64, 64, 52, BLUE) + shade("M96 24 Q122 64 94 100 Q80 114 62 116 Q112 86 96 24Z", "#2a68cc") + C(64, 38, 8, WHITE, stroke="none") + R(56, 54, 16, 40, WHITE, 5, stroke="none"),
    "timer": lambda: R(52, 6, 24, 12, "#c3cfe2", 3) + C(64, 70, 48, WHITE) + shade("M94 36 Q120 70 94 104 Q80 116 64 118 Q110 90 94 36Z", "#d4cfdc") + P("M64 70 V40 M64 70 L84 82", stroke=INK, stroke_width=7) + C(64, 70, 5, INK, stroke="none"),
}


def profile(k):
    """Twelve profile pictures: a pet of each family and rank on a coloured disc."""
    colours = [BLUE, GREEN, "#b66bff", "#ffb02e", RED, "#2fd6c3", "#ff7ae0", "#7a5cd6", "#e8484f", "#4fb04a", "#3aa0c8", GOLD]
    fam = pets.PETS[k % 2]
    rank = [0, 1, 2, 3, 4, 5, 0, 1, 2, 3, 4, 5][k]
    bg = colours[k]
    return R(8, 8, 112, 112, bg, 24) + shade("M98 10 Q118 10 118 30 V98 Q118 118 98 118 H70 Q112 94 98 10Z", dark(bg, 0.2)) + G(fam(rank), "translate(64 70) scale(0.78) translate(-64 -64)", stroke_width=5)


def build():
    for name, fn in ITEMS.items():
        save(f"Icons/Items/{name}.svg", icon(fn()))
    for t, rarity in enumerate(RARITIES):
        save(f"Icons/Items/material_{rarity}.svg", icon(material(t)))
    for name, fn in STATS.items():
        save(f"Icons/{name}.svg", icon(fn()))
    for slot in gear.SLOTS:
        save(f"Icons/slot_{slot}.svg", icon(slot_icon(slot)))
    for name, fn in NAV.items():
        save(f"Icons/nav_{name}.svg", icon(fn()))
    for name, fn in TABS.items():
        save(f"Icons/tab_{name}.svg", icon(fn()))
    for name, fn in SIGNS.items():
        save(f"Icons/sign_{name}.svg", icon(fn()))
    for k in range(12):
        save(f"Icons/profile_{k}.svg", icon(profile(k)))
    for name, fn in NAMED.items():
        save(f"Icons/{name}.svg", icon(fn()))
    build_abilities()


# ---- abilities: one per hero, on the hero's colour ---------------------------------------------------------------

def snowflake():
    arms = "".join(P(f"M64 64 L{64 + 44 * math.cos(math.radians(a)):.1f} {64 + 44 * math.sin(math.radians(a)):.1f}", stroke=WHITE, stroke_width=8) for a in range(0, 360, 60))
    ticks = "".join(P(f"M{64 + 28 * math.cos(math.radians(a)):.1f} {64 + 28 * math.sin(math.radians(a)):.1f} l{12 * math.cos(math.radians(a + 50)):.1f} {12 * math.sin(math.radians(a + 50)):.1f} M{64 + 28 * math.cos(math.radians(a)):.1f} {64 + 28 * math.sin(math.radians(a)):.1f} l{12 * math.cos(math.radians(a - 50)):.1f} {12 * math.sin(math.radians(a - 50)):.1f}", stroke=WHITE, stroke_width=6) for a in range(0, 360, 60))
    return P("M64 64 m-48 0 a48 48 0 1 0 96 0 a48 48 0 1 0 -96 0", "none", stroke="none") + arms + ticks


def ability_disc(colour, body):
    return C(64, 64, 58, colour) + shade("M98 18 Q126 64 96 106 Q82 120 62 122 Q116 88 98 18Z", dark(colour, 0.25)) + C(64, 64, 48, "none", stroke=light(colour, 0.4), stroke_width=3) + body


def small(shape, s=0.6, dx=0, dy=0):
    return G(shape, f"translate({64 + dx} {64 + dy}) scale({s}) translate(-64 -64)")


def war_cry():
    """A tusked face mid-roar, the shout ringing out on both sides."""
    skin = "#8cbf5a"
    body = P("M20 46 Q10 58 22 70 M108 46 Q118 58 106 70", stroke=WHITE, stroke_width=6) + P("M12 36 Q0 58 12 80 M116 36 Q128 58 116 80", stroke=WHITE, stroke_width=5, opacity="0.7")
    body += P("M34 48 L22 36 L38 40Z M94 48 L106 36 L90 40Z", skin, stroke_width=4)
    body += P("M36 56 Q36 28 64 28 Q92 28 92 56 V80 Q90 104 64 106 Q38 104 36 80Z", skin) + shade("M84 36 Q92 46 92 58 V80 Q90 100 70 104 Q86 84 84 36Z", dark(skin))
    body += P("M42 48 L58 54 M86 48 L70 54", stroke=INK, stroke_width=6) + C(52, 58, 3.5, INK, stroke="none") + C(76, 58, 3.5, INK, stroke="none")
    body += E(64, 84, 16, 14, "#5a1a2a", stroke_width=5) + E(64, 90, 9, 5, "#ff6b5e", stroke="none")
    body += P("M50 92 L52 76 L58 90Z M78 92 L76 76 L70 90Z", "#f1ead8", stroke_width=3.5)
    return body + gloss("M44 44 Q48 34 58 32", WHITE, 4)


def predator_bite():
    """A snapping jaw with its teeth locked together."""
    scale = "#9be36a"
    body = P("M16 62 Q20 26 64 24 Q102 24 114 56 L114 62Z", scale) + shade("M90 28 Q108 36 114 56 V62 H96 Q100 44 90 28Z", dark(scale))
    body += "".join(P(f"M{x} 62 L{x + 7} 78 L{x + 14} 62Z", WHITE, stroke_width=3.5) for x in (26, 42, 58, 74, 90))
    body += P("M22 80 H108 Q102 108 64 108 Q30 108 22 80Z", dark(scale, 0.15)) + shade("M88 80 H108 Q102 104 74 108 Q94 96 88 80Z", dark(scale, 0.4))
    body += "".join(P(f"M{x} 80 L{x + 7} 66 L{x + 14} 80Z", WHITE, stroke_width=3.5) for x in (34, 50, 66, 82))
    body += C(84, 40, 8, GOLD, stroke_width=4) + E(84, 40, 2.5, 6, INK, stroke="none") + C(30, 42, 3, INK, stroke="none")
    return body + gloss("M32 40 Q40 30 54 28", WHITE, 5)


def bone_shield():
    """A shield of pale bone with crossed bones across it."""
    bone = "#f1ead8"
    body = small(shield_shape("#c3cfe2"), 0.8, 0, 2)
    for a in (45, -45):
        body += G(R(-34, -6, 68, 12, bone, 6, stroke_width=4) + C(-34, -7, 8, bone, stroke_width=4) + C(-34, 7, 8, bone, stroke_width=4) +
                  C(34, -7, 8, bone, stroke_width=4) + C(34, 7, 8, bone, stroke_width=4) + R(-30, -4, 60, 8, bone, 4, stroke="none"), f"translate(64 64) rotate({a})")
    return body + gloss("M38 34 Q50 28 60 26", WHITE, 5)


def copycat():
    """A grinning monkey face between two arrows that turn it round to someone else's trick."""
    fur, face = "#7d4829", "#f2c48f"
    body = P("M22 50 A44 44 0 0 1 92 24", stroke=WHITE, stroke_width=7) + P("M84 12 L98 24 L80 32Z", WHITE, stroke="none")
    body += P("M106 78 A44 44 0 0 1 36 104", stroke=WHITE, stroke_width=7) + P("M44 116 L30 104 L48 96Z", WHITE, stroke="none")
    body += C(36, 62, 11, fur, stroke_width=5) + C(92, 62, 11, fur, stroke_width=5) + C(36, 62, 5, face, stroke="none") + C(92, 62, 5, face, stroke="none")
    body += C(64, 62, 28, fur) + P("M44 66 Q42 48 56 50 Q64 54 72 50 Q86 48 84 66 Q84 86 64 86 Q44 86 44 66Z", face, stroke_width=4)
    body += C(56, 60, 3.5, INK, stroke="none") + C(72, 60, 3.5, INK, stroke="none") + P("M54 72 Q64 80 74 72", stroke=INK, stroke_width=4)
    return body + gloss("M46 44 Q52 38 60 36", WHITE, 4)


def dragonfire():
    """A horned head breathing a cone of fire."""
    hide, fire = "#8c2b3a", "#fff2a8"
    body = P("M52 60 Q78 36 116 40 Q100 54 114 62 Q98 70 114 86 Q80 90 52 72Z", GOLD) + P("M56 64 Q78 52 100 54 Q90 62 98 70 Q78 76 56 70Z", fire, stroke="none")
    body += P("M22 48 L14 30 L34 42Z", "#f1ead8", stroke_width=4)
    body += P("M14 72 Q14 46 40 44 Q56 46 60 58 L58 66 L44 68 L56 74 Q50 86 34 86 Q16 86 14 72Z", hide) + shade("M44 68 L56 74 Q50 86 34 86 Q46 78 44 68Z", dark(hide))
    body += C(34, 56, 5, GOLD, stroke_width=3) + C(35, 56, 2, INK, stroke="none")
    return body + gloss("M22 58 Q24 50 32 48", WHITE, 4)


def grog_round():
    """A foaming tankard held by a curling tentacle."""
    wood, arm = "#c98a4a", "#d6b0ff"
    body = P("M82 52 Q110 52 106 76 Q102 96 80 92", stroke=INK, stroke_width=16) + P("M82 52 Q110 52 106 76 Q102 96 80 92", stroke=arm, stroke_width=9)
    body += "".join(C(x, y, 2.5, dark(arm), stroke="none") for x, y in ((100, 60), (103, 74), (96, 86)))
    body += R(30, 44, 54, 64, wood, 8) + shade("M70 46 H82 V100 Q82 106 76 106 H70Z", dark(wood))
    body += P("M30 58 H84 M30 92 H84", stroke=INK, stroke_width=4) + gloss("M40 66 V84", WHITE, 5)
    body += P("M26 48 Q22 34 36 32 Q40 20 54 24 Q62 16 72 24 Q86 20 88 34 Q94 44 84 50 H30Z", WHITE) + C(48, 54, 5, WHITE, stroke_width=4)
    return body


ABILITIES = {
    "warrior": ("#3d7be0", small(G(weapons.sword(3), "rotate(45 64 64)"), 0.7) + P("M22 96 Q64 70 106 30", stroke=WHITE, stroke_width=6, opacity="0.8")),
    "elf": ("#6fd05a", P("M30 98 L96 32", stroke=INK, stroke_width=12) + P("M30 98 L96 32", stroke="#e8e2d4", stroke_width=5) + P("M88 26 L104 24 L102 40Z", "#c3cfe2", stroke_width=4) + P("M36 86 l-12 -2 M42 92 l-2 12", stroke="#4fb04a", stroke_width=6) + P(star(40, 40, 10, 0.4), GOLD, stroke_width=3)),
    "orc": ("#c23440", war_cry()),
    "ranger": ("#3f8a4a", C(64, 64, 34, WHITE) + C(64, 64, 22, "#e8484f") + C(64, 64, 9, WHITE) + P("M64 64 L104 24", stroke=INK, stroke_width=7) + P("M96 20 L108 20 L108 32", stroke=INK, stroke_width=5)),
    "lizard": ("#2fb68a", predator_bite()),
    "skelly": ("#5a5070", bone_shield()),
    "frost": ("#4aa8ff", snowflake()),
    "dryad": ("#4fb04a", P("M64 104 Q34 86 36 56 Q40 30 64 22 Q88 30 92 56 Q94 86 64 104Z", "#9be36a") + P("M64 100 V34 M64 60 L50 48 M64 76 L80 62", stroke="#2f8446", stroke_width=5) + C(90, 94, 8, "#ff7ae0", stroke_width=3)),
    "vampire": ("#2b1d45", P("M64 20 Q94 58 94 76 Q94 102 64 102 Q34 102 34 76 Q34 58 64 20Z", "#c8324a") + P("M50 70 l6 16 l6 -14 M68 72 l6 14 l6 -16", WHITE, stroke_width=4)),
    "raven": ("#3b3560", P("M30 100 Q40 50 90 24 Q80 54 96 60 Q70 70 74 86 Q56 84 30 100Z", "#6b63a8") + P("M40 92 Q60 60 86 34", stroke=INK, stroke_width=4)),
    "assassin": ("#4b3a6e", small(G(weapons.sword_alt(2), "rotate(45 64 64)"), 0.7) + P(star(94, 32, 10, 0.4), "#ff4f6d", stroke_width=3)),
    "monke": ("#9a6236", copycat()),
    "medusa": ("#3fa86a", E(64, 64, 40, 26, WHITE) + C(64, 64, 16, "#ffe14a") + E(64, 64, 5, 14, INK, stroke="none") + P("M24 38 Q20 20 34 16 M104 38 Q108 20 94 16", stroke="#9ed68a", stroke_width=7)),
    "demon": ("#e8484f", P("M40 52 Q24 34 32 12 Q42 34 56 40Z M88 52 Q104 34 96 12 Q86 34 72 40Z", "#f1ead8") + P("M64 40 Q96 74 88 96 Q82 110 64 110 Q46 110 40 96 Q32 74 64 40Z", "#ff8a2a") + P("M64 70 Q76 86 72 98 Q68 104 64 104 Q60 104 56 98 Q52 86 64 70Z", GOLD, stroke_width=4)),
    "heaven": ("#ffcf40", E(64, 34, 30, 9, "none", stroke=WHITE, stroke_width=7) + P("M64 104 Q30 80 32 58 Q34 42 50 42 Q58 42 64 52 Q70 42 78 42 Q94 42 96 58 Q98 80 64 104Z", WHITE) + P("M64 60 V88 M50 74 H78", stroke="#6fd05a", stroke_width=7)),
    "dragon": ("#ff7a3d", dragonfire()),
    "octobeard": ("#b66bff", grog_round()),
    "shroud": ("#5a5070", P("M64 16 Q100 40 96 80 Q92 108 80 96 Q74 112 64 100 Q54 112 48 96 Q36 108 32 80 Q28 40 64 16Z", "#dcd6f0") + E(52, 58, 6, 9, INK, stroke="none") + E(76, 58, 6, 9, INK, stroke="none")),
}


def build_abilities():
    for name, (colour, body) in ABILITIES.items():
        save(f"Icons/Abilities/{name}.svg", icon(ability_disc(colour, body)))
