"""The shell's pictures: the title emblem, the book, the intro slides, the curtains, dialog portraits, the tavern, the
pointing hand and the window's icon; the figures that stand on the path; the bosses' icons."""
import math
from ink import P, C, E, R, G, shade, gloss, dark, light, mix, star, gem, doc, save, ground_shadow, INK, WHITE
from tiers import sparkle
import heroes as H
import monsters as M
import bosses as B
import weapons
import armour
import trinkets
import icons as I
import scenery as S
import biomes

GOLD = "#ffcf40"
GOLD_DARK = "#d9861a"
PURPLE = "#7a5cd6"
PANEL = "#45336f"


def hero_figure(i):
    ability, head_fn, colour, body_fn = H.HEROES[i]
    h = head_fn()
    return body_fn(h["skin"]) + H.head_svg(h)


def rays(cx, cy, r, colour, n=12, opacity="0.35", width=10):
    out = ""
    for k in range(n):
        a, b = math.radians(k * 360 / n), math.radians(k * 360 / n + width)
        out += f"M{cx} {cy} L{cx + r * math.cos(a):.0f} {cy + r * math.sin(a):.0f} L{cx + r * math.cos(b):.0f} {cy + r * math.sin(b):.0f}Z"
    return P(out, colour, stroke="none", opacity=opacity)


# ---- title, book, window icon ------------------------------------------------------------------------------------

def feather_wing(side):
    """One wing of layered feathers fanned from the shield's shoulder: a long grey back row, a white front row and
    small coverts, each feather shaded along its lower edge."""
    out = ""
    # few broad feathers rather than many thin ones, so the wing keeps its shape when the mark is small
    rows = [(140, 46, "#d9d2ec", range(-36, 37, 18)), (104, 42, WHITE, range(-27, 30, 18)), (62, 36, "#fff3d9", range(-18, 20, 18))]
    for length, width, colour, angles in rows:
        for a in angles:
            d = f"M0 {-width * 0.5} Q{length * 0.55} {-width * 1.1} {length} 0 Q{length * 0.55} {width * 0.9} 0 {width * 0.5}Z"
            lower = f"M{length * 0.2} {width * 0.3} Q{length * 0.6} {width * 0.62} {length} 0 Q{length * 0.5} {width * 0.2} {length * 0.2} {width * 0.3}Z"
            out += G(P(d, colour, stroke_width=5) + shade(lower, dark(colour, 0.16)), f"rotate({180 + a * 1.0 - 8})")
    out += gloss("M-40 -20 Q-70 -34 -100 -30", WHITE, 5)
    return G(out, f"translate({-58 * side} -22) scale({side} 1)" if side == 1 else "translate(58 -22) scale(-1 1)")


def emblem(cx=256, cy=170, s=1.0):
    """A crowned shield over a crossed sword and staff, on feathered wings, a ribbon beneath: the game's mark, with
    no words."""
    body = rays(0, 0, 160, GOLD, 16, "0.26", 11) + C(0, 0, 118, GOLD, stroke="none", opacity="0.12")
    body += feather_wing(1) + feather_wing(-1)
    # the sword, its blade up and to the right, and the staff crossing it
    blade = "#e6eef8"
    sword = (P("M-12 40 V-150 L0 -176 L12 -150 V40Z", blade) + shade("M0 -168 L12 -150 V40 H0Z", "#a9b9d8") + gloss("M-5 -140 V20", WHITE, 4) +
             R(-40, 40, 80, 16, GOLD, 8, stroke_width=5) + shade("M0 44 H38 Q38 52 30 52 H0Z", GOLD_DARK) + C(-40, 48, 7, "#ff4f6d", stroke_width=4) + C(40, 48, 7, "#ff4f6d", stroke_width=4) +
             R(-8, 56, 16, 44, "#7d4829", 4, stroke_width=5) + P("M-8 68 H8 M-8 80 H8 M-8 92 H8", stroke=INK, stroke_width=3) + C(0, 110, 12, GOLD, stroke_width=5) + C(-3, 106, 3, WHITE, stroke="none"))
    staff = (R(-8, -120, 16, 236, "#a86a3c", 8, stroke_width=5) + shade("M0 -118 H6 V114 H0Z", "#7d4829") +
             P("M-26 -112 Q-30 -150 0 -160 Q30 -150 26 -112 Q14 -124 0 -122 Q-14 -124 -26 -112Z", GOLD, stroke_width=5) +
             C(0, -146, 20, "#b66bff", stroke_width=5) + shade("M14 -158 A20 20 0 0 1 6 -127 A16 16 0 0 0 14 -158Z", dark("#b66bff")) + C(-7, -153, 5, WHITE, stroke="none") +
             R(-12, 70, 24, 12, GOLD, 4, stroke_width=4))
    body += G(staff, "rotate(-42)") + G(sword, "rotate(42)")
    # the shield: a gold rim with rivets, a quartered field, the star and its gem
    outer = "M0 -78 Q44 -60 78 -64 V0 Q74 64 0 100 Q-74 64 -78 0 V-64 Q-44 -60 0 -78Z"
    inner = "M0 -62 Q36 -48 62 -50 V0 Q58 52 0 82 Q-58 52 -62 0 V-50 Q-36 -48 0 -62Z"
    body += P(outer, GOLD, stroke_width=7) + shade("M0 -72 Q44 -56 72 -58 V0 Q68 60 0 94 V82 Q58 52 62 0 V-50 Q36 -48 0 -62Z", GOLD_DARK)
    body += P(inner, "#3d7be0", stroke_width=5) + shade("M0 -62 Q36 -48 62 -50 V4 H0Z", "#e8484f") + shade("M-62 4 H0 V82 Q-58 52 -62 4Z", "#e8484f")
    body += shade("M0 4 H62 Q58 52 0 82Z", "#2a58b0") + shade("M0 -62 Q36 -48 62 -50 V-30 Q30 -36 0 -44Z", light("#e8484f", 0.2))
    body += P("M0 -62 V82 M-62 4 H62", stroke=GOLD, stroke_width=6)
    body += "".join(C(x, y, 3.5, GOLD_DARK, stroke="none") for x, y in [(-70, -50), (70, -50), (-72, 0), (72, 0), (-46, 58), (46, 58), (0, -70), (0, 90)])
    body += C(0, 4, 34, PURPLE, stroke_width=6) + shade("M24 -20 A34 34 0 0 1 -20 30 Q20 20 24 -20Z", dark(PURPLE)) + P(star(0, 4, 26, 0.45), GOLD, stroke_width=4) + gem(0, 4, 8, "#ff4f6d")
    body += gloss("M-50 -40 Q-52 -10 -40 14", WHITE, 6, "0.8")
    # the crown, sitting on the shield's top
    crown = "M-50 -76 L-58 -122 L-28 -100 L0 -136 L28 -100 L58 -122 L50 -76Z"
    body += P(crown, GOLD, stroke_width=6) + shade("M0 -132 L28 -100 L58 -122 L50 -78 H4Z", GOLD_DARK) + R(-52, -90, 104, 16, GOLD, 6, stroke_width=5)
    body += shade("M0 -88 H50 V-76 H0Z", GOLD_DARK) + gem(0, -82, 7, "#4aa8ff", 3) + gem(-30, -82, 5, "#6fd05a", 3) + gem(30, -82, 5, "#6fd05a", 3)
    body += C(-58, -124, 7, "#ff4f6d", stroke_width=4) + C(58, -124, 7, "#ff4f6d", stroke_width=4) + C(0, -140, 8, "#ff4f6d", stroke_width=4)
    body += gloss("M-40 -100 L-44 -114", WHITE, 4)
    # the ribbon: a curved band whose folded ends tuck behind it
    red = "#e8484f"
    body += P("M-92 104 L-140 96 L-122 118 L-146 140 L-96 138Z", dark(red, 0.18), stroke_width=6) + P("M92 104 L140 96 L122 118 L146 140 L96 138Z", dark(red, 0.18), stroke_width=6)
    body += P("M-96 138 L-86 122 L-92 104Z M96 138 L86 122 L92 104Z", dark(red, 0.45), stroke_width=4)
    body += P("M-100 102 Q0 136 100 102 L92 128 Q0 162 -92 128Z", red, stroke_width=6) + shade("M-94 124 Q0 156 94 124 L92 128 Q0 162 -92 128Z", dark(red))
    body += gloss("M-80 112 Q0 138 80 112", light(red), 4, "0.8")
    body += sparkle(-130, -96, 11) + sparkle(136, -70, 9) + sparkle(112, 72, 7) + sparkle(-118, 60, 6)
    return G(body, f"translate({cx} {cy}) scale({s})")


def title():
    return doc(emblem(256, 180, 1.05), 512, 360)


def window_icon():
    return doc(R(8, 8, 240, 240, PANEL, 48, stroke_width=8) + emblem(128, 138, 0.55), 256, 256)


def book_closed():
    cover = "#8a3a4a"
    body = R(54, 40, 160, 196, "#fff3d9", 10) + P("M56 228 H212 M56 220 H212", stroke="#d9c7a1", stroke_width=3)
    body += R(40, 26, 164, 200, cover, 12) + shade("M170 28 H192 Q202 28 202 40 V212 Q202 224 192 224 H170Z", dark(cover))
    body += R(40, 26, 26, 200, dark(cover, 0.2), 10)
    for x, y in ((66, 26), (66, 226), (204, 26), (204, 226)):
        body += P(f"M{x - 2} {y} h{26 if x < 100 else -26} M{x} {y - 2 if y < 100 else y + 2} v{26 if y < 100 else -26}", stroke=GOLD, stroke_width=8)
    body += C(134, 126, 44, GOLD, stroke_width=6) + C(134, 126, 32, cover, stroke_width=4) + P(star(134, 126, 22, 0.45), GOLD, stroke_width=4) + gem(134, 126, 7, "#4aa8ff")
    body += R(196, 116, 26, 22, GOLD, 6, stroke_width=5) + gloss("M54 44 V200", light(cover), 6)
    return doc(body)


def book_open():
    page = "#fff3d9"
    body = P("M20 60 Q140 30 256 64 Q372 30 492 60 V300 Q372 272 256 304 Q140 272 20 300Z", "#8a3a4a", stroke_width=7)
    body += P("M32 52 Q140 22 256 56 V290 Q140 262 32 288Z", page) + P("M480 52 Q372 22 256 56 V290 Q372 262 480 288Z", page)
    body += shade("M220 50 Q240 52 256 56 V290 Q240 284 220 282Z", "#f0dcb4") + shade("M292 50 Q272 52 256 56 V290 Q272 284 292 282Z", "#f0dcb4")
    body += "".join(P(f"M{70} {y} Q150 {y - 14} 220 {y + 2}", stroke="#c9b08a", stroke_width=5) for y in range(170, 260, 22))
    body += "".join(P(f"M{292} {y + 2} Q362 {y - 14} 442 {y}", stroke="#c9b08a", stroke_width=5) for y in range(70, 150, 22))
    body += G(S.oak("#4fb04a"), "translate(76 50) scale(0.42)") + G(M.goblin(False), "translate(300 140) scale(0.5)")
    body += P("M256 56 V300", stroke=INK, stroke_width=5) + P("M248 290 L256 340 L264 290", "#e8484f", stroke_width=4)
    return doc(body, 512, 350)


# ---- intro slides (portrait, 512 x 768) --------------------------------------------------------------------------

def slide_frame(sky_top, sky_low, body, sid):
    defs = biomes.gradient(sid, sky_top, sky_low) + f'<clipPath id="{sid}c">{R(0, 0, 512, 768, "", stroke="none")}</clipPath>'
    inner = R(0, 0, 512, 768, f"url(#{sid})", stroke="none") + body
    return doc(f'<g clip-path="url(#{sid}c)">{inner}</g>', 512, 768, defs, bleed=True)


def slide_0():
    """Three heroes set out along the path."""
    c = biomes.BIOMES["forest"]
    body = P("M0 470 Q120 380 256 420 Q400 360 512 430 V768 H0Z", mix(c["hill"], c["low"], 0.3), stroke="none")
    body += R(0, 520, 512, 248, c["ground"], stroke="none") + P("M180 768 L236 520 H276 L332 768Z", c["path"], stroke="none")
    body += S.faded(G(S.pine("#3f8a4a"), "translate(40 330) scale(0.8)"), c["low"], 0.5) + S.faded(G(S.pine("#3f8a4a"), "translate(360 320) scale(0.9)"), c["low"], 0.5)
    body += G(S.oak(c["accent"]), "translate(-40 330) scale(1.1)") + G(S.oak("#5fb848"), "translate(330 340) scale(1.0)")
    for k, (i, x, y, s) in enumerate([(1, -10, 400, 1.15), (3, 290, 400, 1.15), (0, 110, 450, 1.3)]):
        body += G(ground_shadow(rx=60) + hero_figure(i), f"translate({x} {y}) scale({s})")
    body += S.cloud_puff(WHITE, 120, 120, 0.9) + S.cloud_puff(WHITE, 400, 180, 0.7)
    return slide_frame(c["top"], c["low"], body, "s0")


def slide_1():
    """A monster bars the way; the knight strikes."""
    c = biomes.BIOMES["swamp"]
    body = R(0, 500, 512, 268, c["ground"], stroke="none") + P("M0 500 Q256 470 512 500", stroke=dark(c["ground"], 0.2), stroke_width=8)
    body += S.faded(G(S.dead_tree("#5a5a4a"), "translate(300 240) scale(1.1)"), c["low"], 0.45)
    body += G(ground_shadow(rx=60) + hero_figure(0), "translate(20 420) scale(1.2)")
    body += G(ground_shadow() + M.frogman(True), "translate(250 380) scale(1.3)")
    body += P("M250 420 Q300 360 330 300", stroke=WHITE, stroke_width=14, opacity="0.8") + P(star(300, 380, 50, 0.4, 8), GOLD, stroke_width=6) + P(star(300, 380, 24, 0.4, 8), WHITE, stroke="none")
    return slide_frame(c["top"], c["low"], body, "s1")


def slide_2():
    """The fallen monster leaves a chest of gear that shines."""
    body = rays(256, 420, 700, GOLD, 18, "0.25")
    body += E(256, 600, 200, 30, INK, stroke="none", opacity="0.18")
    body += G(I.chest_shape(), "translate(120 360) scale(2.1)")
    body += G(G(weapons.sword(4), "rotate(45 64 64)"), "translate(150 150) scale(1.4)")
    body += G(armour.helm_horned(3), "translate(300 170) scale(1.2)") + G(trinkets.ring_gem(6), "translate(40 300) scale(0.9)") + G(trinkets.shield_heater(2), "translate(360 330) scale(0.95)")
    body += sparkle(120, 150, 16) + sparkle(420, 120, 12) + sparkle(440, 560, 14) + sparkle(70, 560, 10)
    return slide_frame("#3d2a6a", "#7a5cd6", body, "s2")


def slide_3():
    """Two courts contend for the land: fire on one side of the sky, the sea on the other, their bosses looming over
    the hills about the castle, and the three heroes on the ledge in front, looking on."""
    ember, tide = "#ff8a2a", "#2fd6c3"
    body = P("M0 0 H300 L240 200 L290 230 L210 520 H0Z", "#ff6b3a", stroke="none", opacity="0.35")
    body += P("M300 0 H512 V520 H210 L290 230 L240 200Z", "#2a68cc", stroke="none", opacity="0.45")
    body += C(96, 150, 70, "#ffcf40", stroke="none", opacity="0.18") + C(96, 150, 48, "#ffcf40", stroke="none", opacity="0.3") + C(96, 150, 30, "#ffe38a", stroke="none")
    body += C(420, 140, 56, "#d8f4ff", stroke="none", opacity="0.16") + C(420, 140, 28, "#f0f8ff", stroke="none") + C(432, 132, 24, mix("#2a68cc", "#2b1d45", 0.3), stroke="none", opacity="0.9")
    body += biomes.sky_cloud(170, 230, 0.8, "#6a2a3a", "#4a1a2a", "0.9") + biomes.sky_cloud(380, 220, 0.8, "#2a3a6a", "#1a2450", "0.9")
    # the bolt where the two skies meet
    body += P("M300 0 L240 200 L290 230 L210 520 L264 250 L214 222 Z", "#fff2a8", stroke_width=5) + shade("M300 0 L250 200 L240 200Z", WHITE)
    body += biomes.ridge([(0, 470), (60, 420), (110, 440), (170, 380), (230, 450), (300, 430), (360, 400), (430, 440), (512, 420)], 768, mix("#4a2a4a", "#2b1d45", 0.2))
    body += P("M160 384 Q170 370 180 384 L176 400 Q170 394 166 404Z", "#ffb02e", stroke="none")
    body += G(B.demonlord(False), "translate(-90 240) scale(1.15)") + G(B.kraken(False), "translate(306 240) scale(1.15)")
    body += "".join(C(x, y, r, "#ffcf40", stroke="none", opacity="0.8") for x, y, r in [(40, 300, 4), (120, 270, 3), (180, 330, 3), (70, 350, 2.5)])
    body += "".join(P(f"M{x} {y} q10 -8 20 0 q10 8 20 0", stroke=WHITE, stroke_width=4, opacity="0.7") for x, y in [(380, 330), (440, 300), (350, 380)])
    # the hill, the castle and the path winding up to its gate
    body += P("M-20 560 Q120 470 256 480 Q390 470 532 560 V768 H-20Z", "#4a3a4a") + shade("M300 482 Q420 480 532 560 V600 Q420 520 300 482Z", "#3a2a3a")
    body += G(biomes.castle("crypt", biomes.BIOMES["crypt"]), "translate(160 330) scale(0.38)")
    body += P("M236 510 Q200 560 250 600 Q310 640 240 700 L300 768 H360 Q360 690 320 630 Q280 580 276 510Z", "#8a7a8a", stroke_width=5)
    body += P("M0 640 Q120 610 200 650 Q240 700 210 768 H0Z", "#3a2e3e") + P("M512 630 Q400 600 330 650 Q300 700 330 768 H512Z", "#3a2e3e")
    # the heroes on the ledge, small against what waits beyond
    for i, x in ((1, 92), (0, 176), (3, 260)):
        body += G(ground_shadow(rx=60) + hero_figure(i), f"translate({x} 560) scale(0.62)")
    # each court's mark on a pennant at the top corners
    for x, mark, colour in ((70, ember_small(), ember), (442, tide_small(), tide)):
        body += P(f"M{x - 44} 20 H{x + 44} V110 L{x} 140 L{x - 44} 110Z", dark(colour, 0.35), stroke_width=6) + shade(f"M{x} 20 H{x + 44} V110 L{x} 140Z", dark(colour, 0.5))
        body += G(mark, f"translate({x - 48} 26) scale(0.75)")
    return slide_frame("#2b1d45", "#c8452c", body, "s3")


def ember_small():
    import hands
    return G(hands.ember_emblem(), "scale(0.5)")


def tide_small():
    import hands
    return G(hands.tide_emblem(), "scale(0.5)")


# ---- curtains, portraits, tavern, pointing hand ------------------------------------------------------------------

def curtain(left):
    red = "#c8324a"
    body = ""
    for k in range(5):
        x = k * 56
        body += P(f"M{x} 0 H{x + 60} Q{x + 70} 500 {x + 56} 1024 H{x - 4} Q{x + 10} 500 {x} 0Z", red if k % 2 == 0 else dark(red, 0.12), stroke_width=6)
        body += gloss(f"M{x + 18} 40 Q{x + 26} 500 {x + 18} 980", light(red, 0.3), 8)
    body += R(0, 0, 280, 60, GOLD, stroke_width=6) + "".join(C(x, 70, 10, GOLD, stroke_width=4) for x in range(20, 280, 40))
    body += P("M0 980 H280", stroke=GOLD, stroke_width=14)
    if not left:
        body = G(body, "translate(280 0) scale(-1 1)")
    return doc(body, 280, 1024, bleed=True)


def portrait_card(colour, figure):
    cid = "clip" + colour.lstrip("#")
    inner = R(0, 0, 256, 256, colour, stroke="none") + rays(128, 150, 300, light(colour, 0.25), 8, "1", 20) + figure
    frame = R(8, 8, 240, 240, "none", 44, stroke_width=10)
    return doc(f'<g clip-path="url(#{cid})">{inner}</g>' + frame, defs=f'<clipPath id="{cid}">{R(8, 8, 240, 240, "", 44, stroke="none")}</clipPath>')


def sage():
    """The old sage who explains the road: a tall hat, a great beard and a twinkle."""
    robe = "#4e389c"
    out = P("M56 256 Q60 170 128 164 Q196 170 200 256Z", robe) + shade("M160 170 Q196 180 200 256 H164Z", dark(robe))
    out += R(84, 70, 88, 92, "#f6bd94", 40)
    out += P("M80 120 Q78 220 128 236 Q178 220 176 120 Q160 140 128 138 Q96 140 80 120Z", WHITE) + shade("M160 130 Q176 150 170 190 Q156 224 130 234 Q170 190 160 130Z", "#d4cfdc")
    out += P("M110 150 Q128 140 146 150 Q128 160 110 150Z", "#d4cfdc", stroke_width=4)
    out += P("M60 86 Q128 60 196 86 Q176 100 128 96 Q80 100 60 86Z", "#7a5cd6") + P("M80 84 Q100 40 118 20 Q150 -6 170 20 Q148 20 150 50 Q156 70 176 84Z", "#7a5cd6") + P(star(130, 56, 9, 0.45), GOLD, stroke_width=3)
    out += P("M96 112 q10 -8 20 0 M140 112 q10 -8 20 0", stroke_width=5) + P("M92 100 L116 104 M164 100 L140 104", stroke=WHITE, stroke_width=7)
    out += C(128, 128, 6, "#e8a07a", stroke_width=3)
    return out


def smith():
    """The forge's smith: a red kerchief, a braided ginger beard, soot on one cheek and a hammer on his shoulder."""
    skin, beard, shirt, leather = "#e0a27a", "#c8662e", "#5f7fa8", "#8a552e"
    out = P("M36 256 Q40 168 128 162 Q216 168 220 256Z", shirt) + shade("M170 170 Q216 182 220 256 H176Z", dark(shirt))
    out += P("M84 186 H172 L178 256 H78Z", leather) + shade("M150 186 H172 L178 256 H152Z", dark(leather)) + P("M92 186 L74 168 M164 186 L182 168", stroke=INK, stroke_width=10) + P("M92 186 L74 168 M164 186 L182 168", stroke=leather, stroke_width=4)
    out += P("M222 250 L204 146", stroke=INK, stroke_width=18) + P("M222 250 L204 146", stroke="#b0703c", stroke_width=10)
    out += G(R(-34, -18, 68, 36, "#7c879c", 8) + shade("M12 -16 H30 Q34 -16 34 -12 V12 Q34 16 30 16 H12Z", dark("#7c879c")) + gloss("M-26 -8 H2", WHITE, 5), "translate(206 140) rotate(-10)")
    out += C(80, 112, 12, skin) + C(176, 112, 12, skin)
    out += R(82, 60, 92, 100, skin, 42) + shade("M162 90 Q178 130 152 158 Q168 120 162 90Z", dark(skin, 0.2))
    out += P("M78 92 Q76 50 128 48 Q180 50 178 92 Q150 80 128 82 Q106 80 78 92Z", "#c8324a") + shade("M150 54 Q178 62 178 92 Q164 84 150 82Z", dark("#c8324a")) + P("M172 74 L194 64 L190 84Z", "#c8324a", stroke_width=4)
    out += C(100, 66, 4, WHITE, stroke="none") + C(124, 60, 4, WHITE, stroke="none") + C(150, 64, 4, WHITE, stroke="none")
    out += P("M82 124 Q80 196 128 204 Q176 196 174 124 Q160 146 128 144 Q96 146 82 124Z", beard) + shade("M160 134 Q174 160 166 182 Q150 200 130 204 Q164 176 160 134Z", dark(beard))
    out += P("M112 196 V224 M144 196 V224", stroke=INK, stroke_width=12) + P("M112 196 V224 M144 196 V224", stroke=beard, stroke_width=6) + C(112, 226, 5, GOLD, stroke_width=3) + C(144, 226, 5, GOLD, stroke_width=3)
    out += P("M98 136 Q114 124 128 134 Q142 124 158 136 Q146 146 128 140 Q110 146 98 136Z", dark(beard, 0.15), stroke_width=4)
    out += P("M116 156 Q128 164 140 156", stroke_width=4) + E(128, 122, 9, 7, dark(skin, 0.12), stroke_width=4)
    out += E(108, 108, 5.5, 7, INK, stroke="none") + E(148, 108, 5.5, 7, INK, stroke="none") + C(106, 105, 2, WHITE, stroke="none") + C(146, 105, 2, WHITE, stroke="none")
    out += P("M94 94 Q106 88 118 96 M162 94 Q150 88 138 96", stroke=dark(beard, 0.3), stroke_width=8)
    out += E(96, 126, 9, 5, "#5b4460", stroke="none", opacity="0.3") + C(166, 124, 3, "#5b4460", stroke="none", opacity="0.3")
    return out


def innkeeper():
    """The tavern's keeper: rosy, cheerful, a mug in hand."""
    skin = "#f6bd94"
    out = P("M44 256 Q48 170 128 164 Q208 170 212 256Z", "#3f8a4a") + P("M96 172 L128 210 L160 172", "#fff3d9", stroke_width=5)
    out += R(82, 66, 92, 96, skin, 42) + shade("M160 92 Q176 130 150 156 Q166 120 160 92Z", dark(skin, 0.18))
    out += P("M74 110 Q70 44 128 44 Q186 44 182 110 Q176 74 150 70 Q128 90 106 70 Q80 74 74 110Z", "#e8952a")
    out += P("M68 100 Q60 140 76 150 M188 100 Q196 140 180 150", stroke="#e8952a", stroke_width=12)
    out += P("M98 112 Q108 102 118 112 M138 112 Q148 102 158 112", stroke_width=5) + P("M108 134 Q128 152 148 134 Q128 142 108 134Z", "#5b1a2e", stroke_width=4)
    out += E(92, 130, 9, 5, "#ff8f8f", stroke="none", opacity="0.6") + E(164, 130, 9, 5, "#ff8f8f", stroke="none", opacity="0.6")
    out += R(176, 180, 44, 56, "#fff3d9", 6) + P("M220 192 Q240 192 240 210 Q240 226 220 226", stroke_width=8) + P("M172 180 Q184 164 198 176 Q210 164 224 180Z", WHITE)
    return out


def tavern():
    wood = "#a86a3c"
    body = R(60, 200, 392, 280, wood) + shade("M380 202 H450 V478 H380Z", dark(wood))
    body += "".join(P(f"M62 {y} H450", stroke=dark(wood, 0.3), stroke_width=3) for y in range(240, 480, 40))
    body += P("M30 210 L256 60 L482 210Z", "#c8324a") + shade("M256 60 L482 210 H300Z", dark("#c8324a"))
    body += R(360, 70, 44, 90, "#8a8a9a") + P("M368 58 q10 -16 20 -4 q10 -18 22 -2", stroke="#d4cfdc", stroke_width=8, opacity="0.8")
    for x in (100, 320):
        body += R(x, 260, 90, 80, "#ffcf70", 8) + P(f"M{x + 45} 260 V340 M{x} 300 H{x + 90}", stroke=INK, stroke_width=5) + shade(f"M{x + 50} 262 H{x + 88} V338 H{x + 50}Z", "#ffb02e")
    body += P("M206 480 V370 Q256 330 306 370 V480Z", "#6a3a2a") + C(290, 420, 6, GOLD, stroke_width=3)
    body += P("M120 180 V150 M120 150 H200", stroke=INK, stroke_width=6) + R(150, 156, 70, 56, "#f0dcb4", 8, stroke_width=5)
    body += R(168, 168, 28, 34, GOLD, 4, stroke_width=4) + P("M196 176 q12 0 12 10 q0 10 -12 10", stroke_width=4) + P("M164 170 q8 -10 18 -2 q8 -10 18 2Z", WHITE, stroke_width=3)
    body += R(30, 476, 452, 20, "#7d4829", 6)
    return doc(body, 512, 512)


def pointing_hand():
    """The tutorial's gloved hand, index finger up and pointing, the other fingers curled."""
    glove = WHITE
    body = R(50, 12, 28, 86, glove, 14) + E(64, 24, 7, 8, "#f4eef6", stroke="none")
    body += P("M40 78 Q34 60 50 58 H112 Q126 60 124 76 V110 Q122 140 92 144 H64 Q40 140 38 116Z", glove)
    body += P("M78 60 Q80 76 92 76 Q100 76 100 62 M100 62 Q102 78 112 78 Q122 76 122 66", stroke=INK, stroke_width=5)
    body += P("M40 88 Q22 84 20 100 Q20 112 40 114", glove)
    body += shade("M112 80 Q122 84 122 104 Q120 134 94 142 H84 Q112 122 112 80Z", "#d4cfdc")
    body += R(52, 140, 64, 16, "#7a5cd6", 6)
    body += P("M22 20 L36 32 M106 14 L94 28 M14 56 H30", stroke=GOLD, stroke_width=6)
    return doc(body, 136, 164)


# ---- figures on the path (256, standing on the ground) -----------------------------------------------------------

def pedestal(top_colour="#7a5cd6"):
    return ground_shadow(rx=80) + P("M60 240 L72 196 H184 L196 240Z", "#aab3c5") + shade("M150 198 H184 L196 238 H160Z", "#7c879c") + R(66, 186, 124, 16, top_colour, 6)


def video_badge(x=196, y=60):
    return G(I.SIGNS["video"](), f"translate({x - 32} {y - 32}) scale(0.5)")


def price_badge(x=196, y=62):
    return C(x, y, 26, "#6fd05a") + shade(f"M{x + 12} {y - 20} Q{x + 30} {y} {x + 12} {y + 20} Q{x + 4} {y + 24} {x - 6} {y + 25} Q{x + 22} {y + 4} {x + 12} {y - 20}Z", "#3a9040") + P(star(x, y, 13, 0.45), WHITE, stroke_width=3)


def on_stand(body, badge):
    return doc(pedestal() + body + badge)


def path_chest():
    """The chest at the end of a stage: iron-bound, studded, light leaking from under its lid."""
    wood, iron = "#b0703c", "#7c879c"
    body = ground_shadow(rx=96) + rays(128, 140, 100, GOLD, 12, "0.3")
    body += R(42, 128, 172, 100, wood, 10) + shade("M172 130 H204 Q212 130 212 140 V218 Q212 226 204 226 H172Z", dark(wood))
    body += P("M42 124 Q42 62 128 62 Q214 62 214 124Z", wood) + shade("M170 68 Q212 84 212 122 H172 Q176 92 170 68Z", dark(wood))
    body += P("M42 142 H214 M42 204 H214", stroke=dark(wood, 0.45), stroke_width=4)
    body += P("M48 122 H208", stroke="#fff2a8", stroke_width=10) + P("M48 122 H208", stroke=GOLD, stroke_width=4)
    for x in (74, 182):
        body += P(f"M{x} 84 V228", stroke=INK, stroke_width=22) + P(f"M{x} 84 V228", stroke=iron, stroke_width=14) + P(f"M{x - 3} 88 V226", stroke=light(iron), stroke_width=3)
        body += "".join(C(x, y, 3.5, "#dfe4ff", stroke="none") for y in (90, 150, 196))
    body += R(106, 110, 44, 48, GOLD, 8) + shade("M136 112 H148 V156 H136Z", GOLD_DARK) + P("M128 126 a6 6 0 1 0 0.1 0 M128 134 V146", stroke=INK, stroke_width=5)
    body += gloss("M58 112 Q62 84 90 72", light(wood), 6) + sparkle(40, 56, 12) + sparkle(214, 46, 14) + sparkle(226, 118, 8)
    return doc(body)


def path_soul():
    """A beaten boss's soul: a flickering wisp with a face, its tail curling over a glowing pool."""
    glow, core = "#8fdcff", "#dff6ff"
    body = ground_shadow(rx=54) + E(128, 226, 60, 14, glow, stroke="none", opacity="0.45") + C(128, 132, 96, glow, stroke="none", opacity="0.14") + C(128, 132, 74, glow, stroke="none", opacity="0.18")
    body += P("M128 30 Q142 58 158 48 Q156 74 172 70 Q198 118 180 164 Q166 202 136 212 Q152 224 150 236 Q124 240 112 222 Q80 206 76 164 Q66 118 92 74 Q104 86 106 62 Q118 70 128 30Z", glow)
    body += shade("M172 70 Q198 118 180 164 Q166 202 136 212 Q172 170 172 70Z", "#5ab8e8")
    body += P("M128 86 Q160 112 156 152 Q150 186 128 192 Q106 186 100 152 Q96 112 128 86Z", core, stroke="none")
    body += E(110, 142, 10, 14, INK, stroke="none") + E(146, 142, 10, 14, INK, stroke="none") + C(113, 137, 4, WHITE, stroke="none") + C(149, 137, 4, WHITE, stroke="none")
    body += P("M116 168 Q128 178 140 168", stroke_width=5) + E(98, 160, 7, 4, "#ffb0d0", stroke="none", opacity="0.7") + E(158, 160, 7, 4, "#ffb0d0", stroke="none", opacity="0.7")
    body += gloss("M96 110 Q100 88 112 78", WHITE, 6) + sparkle(60, 76, 12, "#bfefff") + sparkle(200, 96, 10, "#bfefff") + sparkle(196, 196, 7, "#bfefff")
    return doc(body)


def path_story():
    """A crossroads sign with a lantern hung from it and a question over it: a tale waits here."""
    wood, board = "#8a552e", "#d9a066"
    body = ground_shadow(rx=70) + P("M84 240 Q92 222 110 224 Q120 212 138 220 Q156 214 166 230 Q176 232 178 240Z", "#6fc24a")
    body += R(116, 64, 24, 176, wood) + shade("M130 66 H140 V238 H130Z", dark(wood)) + P("M122 120 V150 M126 176 V210", stroke=dark(wood, 0.4), stroke_width=3)
    body += P("M34 84 H186 L214 110 L186 136 H34Z", board) + shade("M170 126 H190 L214 110 L200 100 Q196 124 170 126Z", dark(board))
    body += P("M222 150 H72 L44 176 L72 202 H222Z", board) + shade("M200 192 H222 V150 Q214 188 200 192Z", dark(board))
    body += P("M54 102 H150 M54 118 H122 M96 168 H196 M120 184 H188", stroke=dark(board, 0.45), stroke_width=5)
    body += C(46, 96, 4, INK, stroke="none") + C(210, 162, 4, INK, stroke="none")
    body += P("M48 136 V152", stroke_width=4) + R(36, 152, 24, 30, GOLD, 5) + R(42, 158, 12, 18, "#fff2a8", 3, stroke="none") + C(48, 168, 16, GOLD, stroke="none", opacity="0.3")
    body += P("M96 8 H160 Q172 8 172 20 V50 Q172 62 160 62 H140 L128 76 L120 62 H96 Q84 62 84 50 V20 Q84 8 96 8Z", "#fff3d9")
    body += P("M116 26 Q116 16 128 16 Q140 16 140 27 Q140 34 128 38 V44", stroke=INK, stroke_width=7) + C(128, 53, 4, INK, stroke="none")
    return doc(body)


def path_story_frame():
    """The wooden frame the story's own scene stands in on the path: the scene is 384 x 256 and fills the hole."""
    wood = "#b0703c"
    ring = "M18 4 H398 Q412 4 412 18 V270 Q412 284 398 284 H18 Q4 284 4 270 V18 Q4 4 18 4Z M18 18 V270 H398 V18Z"
    body = P(ring, wood, fill_rule="evenodd")
    body += shade("M398 18 H412 V270 Q412 284 398 284 H18 V270 H398Z", dark(wood))
    body += gloss("M14 40 V20 Q14 14 20 14 H60", light(wood), 5)
    body += "".join(C(x, y, 3, INK, stroke="none") for x, y in [(11, 11), (405, 11), (11, 277), (405, 277)])
    return doc(body, 416, 288)


def path_review():
    """A notice board on two posts with a pinned sheet of stars and a quill waiting to sign it."""
    post, board, paper = "#7d4829", "#b0703c", "#fff3d9"
    body = ground_shadow(rx=80) + R(58, 120, 16, 120, post) + R(182, 120, 16, 120, post) + shade("M68 122 H74 V238 H68Z M192 122 H198 V238 H192Z", dark(post))
    body += P("M26 52 L128 24 L230 52Z", "#c8324a") + shade("M128 24 L230 52 H170Z", dark("#c8324a"))
    body += R(34, 52, 188, 126, board, 10) + shade("M198 54 H212 Q220 54 220 64 V168 Q220 176 212 176 H198Z", dark(board))
    body += P("M48 66 L208 66 L204 162 L52 166Z", paper) + shade("M190 68 H208 L204 162 H188Z", "#f0dcb4")
    body += C(64, 74, 5, "#c8324a", stroke_width=3) + C(192, 74, 5, "#c8324a", stroke_width=3)
    body += "".join(P(star(x, 112, 20, 0.45), GOLD, stroke_width=4) + gloss(f"M{x - 6} {106} l4 -8", WHITE, 3) for x in (84, 128, 172))
    body += P("M70 148 H150", stroke="#5b4460", stroke_width=4)
    body += P("M224 134 Q236 98 252 86 Q246 118 228 140Z", WHITE, stroke_width=4) + P("M228 140 L214 158", stroke=INK, stroke_width=5)
    return doc(body)


def path_raid():
    body = ground_shadow(rx=100) + P("M20 240 L128 60 L236 240Z", "#c8324a") + shade("M128 60 L236 240 H150Z", dark("#c8324a"))
    body += P("M100 240 L128 150 L156 240Z", "#2b1d45") + P("M128 60 V24", stroke_width=6) + P("M128 26 h40 l-10 12 l10 12 h-40Z", GOLD, stroke_width=5)
    body += G(G(weapons.sword(1), "rotate(45 64 64)"), "translate(40 90) scale(0.7)") + G(G(weapons.axe(1), "rotate(-45 64 64)"), "translate(130 90) scale(0.7)")
    return doc(body)


def path_clan():
    """A clan's standard planted on a grassy mound: a spear-tipped pole, a swallow-tailed banner with its crest."""
    cloth = PURPLE
    body = ground_shadow(rx=70) + P("M40 240 Q54 196 96 192 Q112 172 138 182 Q166 174 182 196 Q214 202 220 240Z", "#6fc24a")
    body += shade("M170 190 Q214 202 220 240 H180 Q190 210 170 190Z", "#4fa03a") + P("M70 214 l-6 -14 M76 214 l2 -16 M82 214 l8 -12 M178 220 l-4 -12 M184 220 l6 -12", stroke="#3f8a3a", stroke_width=4)
    body += R(120, 30, 14, 190, "#7d4829") + shade("M128 32 H134 V218 H128Z", "#5a3320")
    body += P("M127 4 L138 26 L127 34 L116 26Z", GOLD, stroke_width=5) + R(90, 38, 76, 10, "#7d4829", 4)
    body += P("M96 48 H160 V150 L128 132 L96 150Z", cloth) + shade("M140 48 H160 V150 L140 139Z", dark(cloth))
    body += P("M100 54 H156 V142 L128 126 L100 142Z", "none", stroke=GOLD, stroke_width=4)
    body += P("M128 66 Q144 72 150 70 V88 Q148 106 128 116 Q108 106 106 88 V70 Q112 72 128 66Z", GOLD, stroke_width=4) + P(star(128, 90, 11, 0.45), WHITE, stroke_width=3)
    body += gloss("M104 60 V96", light(cloth), 5)
    return doc(body)


def path_offers():
    import hands
    return {
        "rv_dice": on_stand(G(I.item_loot_charge(), "translate(48 56) scale(1.25)"), video_badge()),
        "rv_gear_upgrade": on_stand(G(G(weapons.sword(3), "rotate(45 64 64)"), "translate(40 40) scale(1.3)") + P("M190 150 V110 M176 124 L190 108 L204 124", stroke="#6fd05a", stroke_width=10), video_badge()),
        "rv_gold": on_stand(G(I.coin_stack(), "translate(52 60) scale(1.2)"), video_badge()),
        "rv_mana": on_stand(G(I.potion(), "translate(52 50) scale(1.2)"), video_badge()),
        "iap_gear_single": on_stand(rays(128, 120, 110, "#ffb02e", 10, "0.35") + G(armour.helm_great(4), "translate(48 40) scale(1.25)"), price_badge()),
        "iap_hero_unlock": on_stand(rays(128, 110, 100, "#b66bff", 10, "0.3") + G(hero_figure(8), "translate(52 4) scale(0.62)"), price_badge()),
        "iap_hero_shard": on_stand(G(P("M0 -60 L40 0 L0 70 L-40 0Z", "#b66bff") + shade("M0 -60 L40 0 L0 70Z", dark("#b66bff")) + gloss("M-18 -10 L-4 -36", WHITE, 6), "translate(128 110)") +
                                   G(P("M0 -30 L20 0 L0 34 L-20 0Z", "#ff7ae0"), "translate(70 150)") + G(P("M0 -30 L20 0 L0 34 L-20 0Z", "#4aa8ff"), "translate(186 150)"), price_badge()),
        "iap_gear_set": on_stand(G(trinkets.shield_heater(5), "translate(20 80) scale(0.85)") + G(armour.chest_plate(5), "translate(100 70) scale(0.9)") + G(G(weapons.sword(5), "rotate(45 64 64)"), "translate(80 0) scale(0.9)"), price_badge(214, 50)),
        "iap_contracts": on_stand(G(I.scroll_roll(), "translate(30 70) scale(0.9)") + G(I.scroll_roll(), "translate(110 56) scale(0.95)") + G(I.item_contract(), "translate(64 90) scale(0.8)"), price_badge()),
    }


def boss_icon(i):
    draw = B.BOSSES[i]
    # Each boss framed on its face, on its faction's warm or sea colour: the lich's small skull closer, the oak's
    # crown and the kraken's kept whole.
    colour, scale, source, target = {
        B.demonlord: ("#c8324a", 0.95, 150, 170), B.warlord: ("#c8452c", 0.95, 150, 170), B.wyrm: ("#e07a2a", 0.95, 150, 170),
        B.lich: ("#2f6fb0", 1.3, 104, 150), B.drowned_oak: ("#2fb6a3", 0.86, 150, 178), B.kraken: ("#3aa0c8", 0.8, 120, 150),
    }[draw]
    return portrait_card(colour, G(draw(False), f"translate(128 {target}) scale({scale}) translate(-128 -{source})"))


def build():
    save("Ui/title.svg", title())
    save("Ui/window_icon.svg", window_icon())
    save("Ui/book_closed.svg", book_closed())
    save("Ui/book_open.svg", book_open())
    for k, fn in enumerate([slide_0, slide_1, slide_2, slide_3]):
        save(f"Ui/intro_{k}.svg", fn())
    save("Ui/curtain_left.svg", curtain(True))
    save("Ui/curtain_right.svg", curtain(False))
    save("Ui/Dialog/sage.svg", portrait_card("#4aa8ff", sage()))
    save("Ui/Dialog/smith.svg", portrait_card("#ff8a5a", smith()))
    save("Ui/Dialog/innkeeper.svg", portrait_card("#6fd05a", innkeeper()))
    save("Ui/tavern.svg", tavern())
    save("Ui/pointing_hand.svg", pointing_hand())
    save("Ui/Path/end_chest_encounter.svg", path_chest())
    save("Ui/Path/boss_soul.svg", path_soul())
    save("Ui/Path/story.svg", path_story())
    save("Ui/Path/story_frame.svg", path_story_frame())
    save("Ui/Path/review_encounter.svg", path_review())
    save("Ui/Path/pvp_encounter.svg", path_raid())
    save("Ui/Path/clan_encounter.svg", path_clan())
    for name, svg in path_offers().items():
        save(f"Ui/Path/{name}.svg", svg)
    for i in range(6):
        save(f"Icons/Boss/boss_{i}.svg", boss_icon(i))
