"""Clan pictures: sixteen emblems and eight backgrounds that combine freely (an emblem sits in the middle of any
background), the castle grounds, six buildings with four looks each, eight houses, the war and siege banners and the
chat's badges."""
import math
from ink import P, C, E, R, G, shade, gloss, dark, light, star, doc, save, ground_shadow, INK, WHITE
from tiers import sparkle
import weapons
import scenery as S
import castle

GOLD = "#ffcf40"
PURPLE = "#7a5cd6"


def lit(d, colour, **attrs):
    """An emblem's body as a lit material: a hard shade down its right, a short gloss on its left, then the outline."""
    clip = f'<clipPath id="lit"><path d="{d}"/></clipPath>'
    inside = (shade("M156 0 H256 V256 H124 Q180 150 156 0Z", dark(colour, 0.22))
              + gloss("M84 70 Q70 100 76 130", light(colour, 0.55), width=10))
    return clip + P(d, colour, stroke="none") + G(inside, clip_path="url(#lit)") + P(d, "none", **attrs)


def emblem_shapes():
    w = WHITE
    return [
        lit(star(128, 128, 70, 0.45), GOLD),
        lit("M128 40 Q150 84 176 96 Q168 72 180 60 Q206 112 196 152 Q186 200 128 210 Q70 200 60 152 Q50 112 76 60 Q88 72 80 96 Q106 84 128 40Z", "#ff8a2a")
        + P("M128 100 Q156 132 152 164 Q148 188 128 190 Q108 188 104 164 Q100 132 128 100Z", GOLD, stroke_width=5) + P("M128 140 Q140 156 138 170 Q134 180 128 180 Q122 180 118 170 Q116 156 128 140Z", "#fff2a8", stroke="none"),
        lit("M128 200 Q60 150 64 100 Q66 64 98 62 Q116 62 128 84 Q140 62 158 62 Q190 64 192 100 Q196 150 128 200Z", "#ff6b5e"),
        lit("M60 150 L80 80 L110 120 L128 60 L146 120 L176 80 L196 150Z", GOLD) + R(60, 150, 136, 24, GOLD, 6),
        lit("M128 46 L150 100 L206 104 L162 140 L178 196 L128 164 L78 196 L94 140 L50 104 L106 100Z", "#4aa8ff"),
        G(G(weapons.sword(2), "rotate(45 64 64)"), "translate(52 52) scale(1.2)") + G(G(weapons.sword(2), "rotate(-45 64 64)"), "translate(52 52) scale(1.2)"),
        lit("M80 70 Q128 40 176 70 L168 180 Q128 210 88 180Z", "#c3cfe2") + P("M104 110 h48 M128 90 v80", stroke=INK, stroke_width=8),
        lit("M100 60 Q60 100 70 150 Q80 196 128 200 Q90 170 96 130 Q100 90 140 70 Q120 56 100 60Z", "#fff2a8") + P(star(160, 100, 16, 0.45), "#fff2a8", stroke_width=4),
        lit("M60 180 Q90 60 128 60 Q166 60 196 180 Q160 150 128 160 Q96 150 60 180Z", "#6fd05a") + P("M128 64 V170", stroke=INK, stroke_width=5),
        lit("M70 100 Q60 60 100 60 L128 90 L156 60 Q196 60 186 100 L160 190 H96Z", "#b66bff") + C(108, 110, 8, w, stroke_width=4) + C(148, 110, 8, w, stroke_width=4),
        P("M70 206 L56 134 L78 102 L106 138 V206Z M186 206 L200 134 L178 102 L150 138 V206Z", dark("#2fd6c3", 0.15)) + shade("M186 204 L198 136 L180 108 L172 204Z", dark("#2fd6c3", 0.35))
        + lit("M128 36 L164 96 L154 206 H102 L92 96Z", "#2fd6c3") + P("M128 36 L128 206 M92 96 L128 120 L164 96", stroke=dark("#2fd6c3", 0.4), stroke_width=4)
        + P("M66 208 H190", stroke=INK, stroke_width=8),
        "".join(P(f"M{128 + 50 * math.cos(math.radians(a - 11)):.0f} {128 + 50 * math.sin(math.radians(a - 11)):.0f} L{128 + 90 * math.cos(math.radians(a)):.0f} {128 + 90 * math.sin(math.radians(a)):.0f} L{128 + 50 * math.cos(math.radians(a + 11)):.0f} {128 + 50 * math.sin(math.radians(a + 11)):.0f}Z", "#ff9a2e" if a % 90 else GOLD, stroke_width=5) for a in range(0, 360, 45))
        + lit("M128 76 A52 52 0 1 1 127.9 76Z", "#ffcf40") + C(128, 128, 36, "none", stroke="#fff2a8", stroke_width=5),
        lit("M74 196 Q62 110 92 76 Q128 44 164 76 Q194 110 182 196 L164 180 L146 200 L128 182 L110 200 L92 180Z", "#8a8aa0") + P("M98 122 Q128 96 158 122 Q156 156 128 160 Q100 156 98 122Z", "#2b1d45", stroke_width=5) + E(114, 130, 7, 9, "#9ff0ff", stroke="none") + E(142, 130, 7, 9, "#9ff0ff", stroke="none"),
        lit("M40 190 Q56 110 120 70 Q176 40 206 80 Q218 100 204 122 Q196 100 172 102 Q150 106 150 130 Q152 150 176 154 Q150 176 120 168 Q92 196 40 190Z", "#3aa0c8")
        + P("M150 130 Q152 110 172 108 Q190 108 198 118", stroke=WHITE, stroke_width=7) + P("M62 214 Q96 198 128 214 Q160 230 196 212", stroke="#3aa0c8", stroke_width=9)
        + C(206, 70, 6, WHITE, stroke_width=3) + C(220, 92, 4, WHITE, stroke_width=3),
        lit("M128 50 L140 110 L200 128 L140 146 L128 206 L116 146 L56 128 L116 110Z", "#ff7ae0"),
        lit("M78 200 V96 H96 V78 H116 V96 H140 V78 H160 V96 H178 V200Z", "#a86a3c") + P("M110 200 V160 Q128 142 146 160 V200Z", "#2b1d45", stroke_width=5) + P("M90 124 H166 M90 150 H106 M150 150 H166", stroke=dark("#a86a3c", 0.35), stroke_width=5) + P("M128 78 V44", stroke=INK, stroke_width=6) + P("M128 44 L158 54 L128 64Z", GOLD, stroke_width=4),
    ]


BACKGROUNDS = ["#3d7be0", "#c8324a", "#4fb04a", "#7a5cd6", "#e8952a", "#2b1d45", "#1f9a8a", "#f0dcb4"]


def background(k):
    c = BACKGROUNDS[k]
    shapes = [
        "M128 12 Q190 30 236 26 V120 Q230 200 128 246 Q26 200 20 120 V26 Q66 30 128 12Z",
        "M20 20 H236 V160 Q236 240 128 246 Q20 240 20 160Z",
        "M128 8 L240 128 L128 248 L16 128Z",
        "M56 20 H200 Q204 50 236 56 V200 Q204 206 200 236 H56 Q52 206 20 200 V56 Q52 50 56 20Z",
    ]
    d = shapes[k % 4]
    # A pale field would lose a paler pattern; it takes a darker one instead.
    tint = (lambda a: dark(c, a * 0.8)) if sum(int(c[i:i + 2], 16) for i in (1, 3, 5)) > 600 else (lambda a: light(c, a))
    body = P(d, c, stroke_width=8)
    inner = f'<clipPath id="bg{k}"><path d="{d}"/></clipPath>'
    pattern = [
        P("M128 0 V256", stroke=tint(0.3), stroke_width=40),
        P("M0 128 H256", stroke=tint(0.3), stroke_width=40),
        P("M0 0 L256 256 M256 0 L0 256", stroke=tint(0.25), stroke_width=28),
        "".join(R(x, y, 32, 32, tint(0.25), stroke="none") for x in range(0, 256, 64) for y in range(0, 256, 64)) + "".join(R(x + 32, y + 32, 32, 32, tint(0.25), stroke="none") for x in range(0, 256, 64) for y in range(0, 256, 64)),
    ][k // 2 % 4]
    body += f'<g clip-path="url(#bg{k})">{pattern}{shade("M180 0 H256 V256 H150 Q220 140 180 0Z", dark(c, 0.2))}</g>'
    body += P(d, "none", stroke_width=8) + P(d, "none", stroke=GOLD if k % 2 == 0 else "#c3cfe2", stroke_width=3, transform="translate(128 128) scale(0.9) translate(-128 -128)")
    return doc(body, defs=inner)


def building(kind, look):
    """Four looks, each grander: timber, stone, a fortified stone hall with banners, and a gilded one."""
    wall = ["#c9935a", "#aab3c5", "#8a8aa0", "#f4ecd0"][look]
    roof = ["#a86a3c", "#c8324a", "#4e389c", GOLD][look]
    body = ground_shadow(rx=110, ry=12)
    w = 130 + look * 14 + (36 if kind == "great_hall" else -20 if kind == "treasury" else 0)
    x0 = 128 - w / 2
    body += R(x0, 120, w, 118, wall) + shade(f"M{x0 + w - 26} 122 H{x0 + w - 2} V236 H{x0 + w - 26}Z", dark(wall))
    if look == 0:
        body += P(f"M{x0} 150 H{x0 + w} M{x0} 190 H{x0 + w}", stroke=dark(wall, 0.35), stroke_width=4)
    else:
        body += "".join(P(f"M{x0 + 4} {y} H{x0 + w - 4}", stroke=dark(wall, 0.2), stroke_width=3) for y in range(140, 236, 24))
    special = {
        "great_hall": P("M108 238 V190 Q128 168 148 190 V238Z", "#6a3a2a"),
        "moon_shrine": C(128, 176, 22, "#2b1d45") + P("M136 160 Q116 166 118 182 Q122 196 138 194 Q124 188 124 176 Q126 166 136 160Z", "#fff2a8", stroke_width=3),
        "training_yard": R(112, 160, 32, 60, "#a86a3c", 4) + P("M100 180 H156", stroke=INK, stroke_width=8) + C(128, 150, 14, "#e8952a"),
        "treasury": R(104, 170, 48, 40, GOLD, 6) + P("M104 182 H152", stroke=INK, stroke_width=4) + C(128, 196, 5, INK, stroke="none"),
        "war_forge": P("M104 238 V184 H152 V238Z", "#2b1d45") + P("M116 232 Q112 210 128 196 Q144 210 140 232Z", "#ff8a2a", stroke_width=4) + R(160, 60, 26, 70, "#5a6478"),
        "watchtower": R(104, 150, 48, 40, "#2b1d45", 20) + C(128, 170, 8, GOLD, stroke="none"),
    }[kind]
    if kind == "training_yard":
        return training_yard(look, wall, roof)
    if kind == "moon_shrine":
        body += P(f"M{x0 - 6} 124 Q{x0 - 4} {58 - look * 8} 128 {52 - look * 8} Q{x0 + w + 4} {58 - look * 8} {x0 + w + 6} 124Z", roof) + shade(f"M140 {54 - look * 8} Q{x0 + w + 2} {62 - look * 8} {x0 + w + 4} 122 H150Z", dark(roof))
        body += P(f"M136 {34 - look * 8} Q120 {38 - look * 8} 122 {50 - look * 8} Q126 {60 - look * 8} 140 {58 - look * 8} Q128 {52 - look * 8} 136 {34 - look * 8}Z", "#fff2a8", stroke_width=4)
    elif kind == "treasury":
        body += R(x0 - 8, 100, w + 16, 24, roof) + "".join(R(x, 84, 16, 18, roof, stroke_width=4) for x in range(int(x0 - 8), int(x0 + w + 8) - 8, 26))
        body += C(128, 70, 16, GOLD, stroke_width=5) + C(128, 70, 7, "none", stroke=GOLD_D, stroke_width=3)
    elif kind == "watchtower":
        body += R(100, 56, 56, 74, wall) + shade("M136 58 H154 V128 H136Z", dark(wall))
        body += P(f"M92 60 L128 {26 - look * 2} L164 60Z", roof)
    else:
        body += P(f"M{x0 - 14} 124 L128 {50 - look * 8} L{x0 + w + 14} 124Z", roof) + shade(f"M128 {50 - look * 8} L{x0 + w + 14} 124 H140Z", dark(roof))
    body += special
    if look >= 1:
        body += R(x0 + 14, 150, 22, 28, "#ffcf70", 8, stroke_width=4) + R(x0 + w - 36, 150, 22, 28, "#ffcf70", 8, stroke_width=4)
    if look >= 2:
        for x in (x0 - 6, x0 + w - 22):
            body += R(x, 100, 28, 138, wall) + "".join(R(x + dx, 88, 10, 14, wall, stroke_width=4) for dx in (0, 18))
        body += P(f"M{x0 + 4} 140 v36 l10 -8 l10 8 v-36Z", PURPLE, stroke_width=4) + P(f"M{x0 + w - 24} 140 v36 l10 -8 l10 8 v-36Z", PURPLE, stroke_width=4)
    if look == 3:
        body += P(star(128, 36 if kind != "watchtower" else 22, 10, 0.45), WHITE, stroke_width=3) + sparkle(40, 60, 10) + sparkle(216, 80, 8)
    return doc(body)


GOLD_D = "#d9861a"


def training_yard(look, wall, roof):
    """An open yard: a fence, a straw dummy and a weapon rack, grander with each look."""
    body = ground_shadow(rx=116, ry=12) + E(128, 226, 110, 20, "#e8cf96")
    post = ["#a86a3c", "#aab3c5", "#8a8aa0", "#f4ecd0"][look]
    for x in range(22, 240, 36):
        body += R(x, 176, 12, 56, post, 3)
    body += P("M16 192 H240 M16 212 H240", stroke=INK, stroke_width=10) + P("M16 192 H240 M16 212 H240", stroke=post, stroke_width=5)
    body += R(120, 110, 16, 110, "#7d4829") + P("M96 140 H160", stroke=INK, stroke_width=12) + P("M96 140 H160", stroke="#e8cf96", stroke_width=6)
    body += C(128, 100, 22, "#e8cf96") + C(128, 100, 10, "#e8484f", stroke_width=3) + P("M108 150 Q128 176 148 150 L144 196 H112Z", "#c9935a")
    if look >= 1:
        body += R(176, 130, 50, 60, "#7d4829", 4) + G(G(weapons.sword(1), "rotate(0 64 64)"), "translate(172 96) scale(0.42)") + G(G(weapons.axe(1), "rotate(0 64 64)"), "translate(194 96) scale(0.42)")
    if look >= 2:
        body += R(20, 60, 12, 130, "#7d4829") + P("M32 64 H80 L70 84 L80 104 H32Z", roof, stroke_width=4)
    if look == 3:
        body += P(star(128, 60, 12, 0.45), GOLD, stroke_width=3) + sparkle(220, 50, 10) + sparkle(60, 40, 8)
    return doc(body)


def grounds():
    """The clan's castle grounds: a walled green seen from above, with six plots for the buildings and a road in."""
    body = R(8, 8, 496, 496, "#6fc24a", 40) + shade("M420 12 H464 Q500 12 500 48 V464 Q500 500 464 500 H400 Q480 260 420 12Z", "#4fa83a")
    body += R(40, 40, 432, 432, "none", 30, stroke="#aab3c5", stroke_width=22) + R(40, 40, 432, 432, "none", 30, stroke=INK, stroke_width=4)
    body += P("M256 472 V300", stroke="#e8cf96", stroke_width=54) + C(256, 256, 60, "#e8cf96", stroke_width=5)
    for x, y in [(130, 130), (256, 110), (382, 130), (130, 330), (382, 330), (256, 256)]:
        body += E(x, y + 10, 52, 20, "#5fae44", stroke="none") + R(x - 40, y - 30, 80, 56, "#c9935a", 10, stroke_width=4) + P(f"M{x - 40} {y - 2} H{x + 40}", stroke=dark("#c9935a"), stroke_width=3)
    for x, y in [(60, 60), (452, 60), (60, 452), (452, 452)]:
        body += C(x, y, 30, "#aab3c5") + C(x, y, 14, "#8a8aa0")
    body += "".join(G(S.bush("#4fb04a"), f"translate({x} {y}) scale(0.18)") for x, y in [(180, 200), (310, 200), (190, 400), (300, 410)])
    return doc(body, 512, 512)


def war_banner(siege):
    cloth = "#c8324a" if not siege else "#4e389c"
    body = R(122, 20, 12, 222, "#7d4829") + C(128, 20, 8, GOLD)
    body += P("M134 24 H230 V150 L200 130 L182 160 L164 130 L134 150Z", cloth) + shade("M200 26 H228 V148 L200 130Z", dark(cloth))
    if siege:
        body += P("M150 110 V70 L166 58 L182 70 L198 58 L214 70 V110Z", "#c3cfe2") + R(172, 86, 20, 24, INK, 10, stroke="none")
    else:
        body += G(G(weapons.sword(2), "rotate(45 64 64)"), "translate(142 36) scale(0.6)") + G(G(weapons.axe(2), "rotate(-45 64 64)"), "translate(142 36) scale(0.6)")
    body += ground_shadow(rx=40)
    return doc(body)


def badge(kind):
    colour = {"leader": GOLD, "officer": "#c3cfe2", "member": "#d99a5a", "moderator": "#4aa8ff"}[kind]
    body = C(64, 64, 52, colour) + shade("M96 24 Q122 64 94 100 Q80 114 62 116 Q112 86 96 24Z", dark(colour, 0.25))
    glyph = {
        "leader": P("M30 84 L26 44 L48 60 L64 34 L80 60 L102 44 L98 84Z", WHITE, stroke_width=5),
        "officer": P("M64 24 Q86 34 100 32 V60 Q98 90 64 104 Q30 90 28 60 V32 Q42 34 64 24Z", WHITE, stroke_width=5),
        "member": P(star(64, 66, 30, 0.45), WHITE, stroke_width=5),
        "moderator": P("M36 66 L56 86 L94 44", stroke=WHITE, stroke_width=12),
    }[kind]
    return doc(body + glyph, 128, 128)


def build():
    for k, shape in enumerate(emblem_shapes()):
        save(f"Clans/emblem_{k}.svg", doc(G(shape, "translate(128 128) scale(1.1) translate(-128 -128)")))
    for k in range(len(BACKGROUNDS)):
        save(f"Clans/background_{k}.svg", background(k))
    save("Clans/grounds.svg", grounds())
    for kind in ("great_hall", "moon_shrine", "training_yard", "treasury", "war_forge", "watchtower"):
        for look in range(4):
            save(f"Clans/{kind}_{look}.svg", building(kind, look))
    castle.build()
    save("Clans/banner_war.svg", war_banner(False))
    save("Clans/banner_siege.svg", war_banner(True))
    for kind in ("leader", "officer", "member", "moderator"):
        save(f"Clans/badge_{kind}.svg", badge(kind))
