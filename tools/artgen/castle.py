"""The castle's scene: a house for every rung of the members' ladder (a tent that grows into a palace), the free
plot, the castle grounds the buildings stand on and the village the houses stand in."""
from ink import P, C, E, R, G, shade, dark, light, star, doc, save, ground_shadow, INK, WHITE
from tiers import sparkle
import scenery as S

GOLD = "#ffcf40"
STONE = "#aab3c5"
TIMBER = "#c9935a"
WOOD = "#7d4829"
WINDOW = "#ffcf70"


def window(x, y, w=24, h=28):
    return R(x, y, w, h, WINDOW, 8, stroke_width=4) + P(f"M{x + w / 2} {y + 2} V{y + h - 2}", stroke=dark(WINDOW, 0.4), stroke_width=3)


def door(x, y, w=32, h=44, colour=WOOD):
    return P(f"M{x} {y + h} V{y + w / 2} Q{x + w / 2} {y} {x + w} {y + w / 2} V{y + h}Z", colour) + C(x + w - 8, y + h * 0.62, 3, GOLD, stroke="none")


def roof(x0, x1, base, peak, colour):
    mid = (x0 + x1) / 2
    return P(f"M{x0} {base} L{mid} {peak} L{x1} {base}Z", colour) + shade(f"M{mid} {peak} L{x1} {base} H{mid + 10}Z", dark(colour))


def flag(x, y, colour, h=34):
    return P(f"M{x} {y} V{y - h}", stroke_width=4) + P(f"M{x} {y - h} h24 l-7 7 l7 7 h-24Z", colour, stroke_width=3)


def battlements(x0, x1, y, colour, step=22):
    out = ""
    x = x0
    while x + 12 <= x1:
        out += R(x, y - 14, 12, 16, colour, stroke_width=4)
        x += step
    return out


def FitTall(body):
    """A house whose flag reaches past the top, drawn a little smaller about its feet so it stays inside."""
    return G(body, "translate(128 242) scale(0.9) translate(-128 -242)")


def tent():
    body = ground_shadow(rx=86)
    body += P("M36 236 L128 74 L220 236Z", "#fff3d9") + shade("M128 74 L220 236 H150Z", "#e8cf96")
    body += P("M128 74 L96 236 M128 74 L160 236", stroke=dark("#e8cf96", 0.2), stroke_width=4)
    body += P("M106 236 L128 150 L150 236Z", "#5b4460")
    body += flag(128, 76, "#c8324a") + P("M20 236 L44 222 M236 236 L212 222", stroke=WOOD, stroke_width=5)
    return doc(body)


def hut():
    body = ground_shadow(rx=90)
    body += R(62, 142, 132, 96, TIMBER) + shade("M170 144 H192 V236 H170Z", dark(TIMBER))
    body += "".join(P(f"M64 {y} H192", stroke=dark(TIMBER, 0.35), stroke_width=3) for y in (166, 190, 214))
    body += P("M40 150 Q128 54 216 150 Q128 132 40 150Z", "#e8cf96") + shade("M128 88 Q200 110 216 150 Q170 138 140 136Z", "#c9a860")
    body += "".join(P(f"M{x} 118 L{x - 10} 146", stroke="#c9a860", stroke_width=3) for x in (90, 120, 150, 180))
    body += door(110, 192) + window(150, 168)
    return doc(body)


def cottage():
    body = ground_shadow(rx=96)
    body += R(54, 130, 148, 108, "#fff3d9") + shade("M178 132 H200 V236 H178Z", "#e8cf96")
    body += P("M54 130 L202 236 M202 130 L54 236", stroke=WOOD, stroke_width=0) + R(54, 128, 148, 10, WOOD, stroke_width=4)
    body += "".join(R(x, 130, 10, 108, WOOD, stroke_width=4) for x in (54, 123, 192))
    body += R(164, 58, 22, 56, "#8a8a9a") + C(175, 46, 9, "#e8e8f0", stroke_width=3) + C(186, 30, 7, "#e8e8f0", stroke_width=3)
    body += roof(36, 220, 136, 62, "#4fb04a")
    body += door(80, 190) + window(146, 156) + window(146, 198, 24, 22)
    body += G(S.bush("#4fb04a"), "translate(170 184) scale(0.22)")
    return doc(body)


def stone_house():
    body = ground_shadow(rx=100)
    body += R(46, 112, 164, 126, STONE) + shade("M186 114 H208 V236 H186Z", dark(STONE))
    body += "".join(P(f"M48 {y} H208", stroke=dark(STONE, 0.2), stroke_width=3) for y in range(136, 236, 24))
    body += roof(30, 226, 118, 40, "#c8324a")
    body += door(112, 188) + window(66, 140) + window(166, 140) + window(66, 190) + window(166, 190)
    body += R(148, 30, 20, 44, "#8a8a9a")
    return doc(body)


def manor():
    body = ground_shadow(rx=112)
    body += R(26, 96, 204, 142, "#f0dcb4") + shade("M206 98 H228 V236 H206Z", "#d9bd8c")
    body += R(26, 164, 204, 8, dark("#f0dcb4", 0.25), stroke_width=3)
    body += roof(14, 128, 102, 40, "#3d7be0") + roof(128, 242, 102, 40, "#3d7be0")
    body += door(112, 190, 32, 48) + "".join(window(x, y) for x in (40, 78, 154, 192) for y in (118, 188))
    body += flag(128, 60, "#e8952a", 26)
    return doc(body)


def tower_house():
    body = ground_shadow(rx=116)
    body += R(20, 120, 150, 118, STONE) + shade("M148 122 H168 V236 H148Z", dark(STONE))
    body += roof(6, 184, 126, 58, "#7a5cd6")
    body += R(160, 66, 76, 172, "#c3cfe2") + shade("M214 68 H234 V236 H214Z", dark("#c3cfe2"))
    body += battlements(156, 240, 68, "#c3cfe2")
    body += P("M152 54 L198 8 L244 54Z", "#7a5cd6") + flag(198, 10, "#c8324a", 24)
    body += door(70, 190) + window(36, 148) + window(114, 148) + window(186, 100) + window(186, 160)
    return doc(FitTall(body))


def keep():
    body = ground_shadow(rx=120)
    grey = "#8a8aa0"
    body += R(14, 130, 228, 108, grey) + shade("M218 132 H240 V236 H218Z", dark(grey))
    body += battlements(14, 242, 132, grey, 24)
    body += R(74, 44, 108, 150, "#aab3c5") + shade("M160 46 H180 V192 H160Z", dark("#aab3c5"))
    body += battlements(72, 184, 46, "#aab3c5", 22)
    body += "".join(P(f"M76 {y} H180", stroke=dark("#aab3c5", 0.2), stroke_width=3) for y in range(70, 190, 26))
    body += P("M104 238 V196 Q128 172 152 196 V238Z", "#5b4460") + P("M110 206 H146 M110 220 H146", stroke=INK, stroke_width=3)
    body += window(116, 84) + window(30, 158) + window(196, 158)
    body += P("M92 118 v38 l10 -8 l10 8 v-38Z", "#c8324a", stroke_width=4) + P("M144 118 v38 l10 -8 l10 8 v-38Z", "#c8324a", stroke_width=4)
    body += flag(128, 30, GOLD, 28)
    return doc(FitTall(body))


def palace():
    body = ground_shadow(rx=124)
    ivory = "#fff3d9"
    body += R(10, 132, 236, 106, ivory) + shade("M222 134 H244 V236 H222Z", "#e8cf96")
    body += R(10, 128, 236, 10, GOLD, stroke_width=4)
    for cx in (40, 216):
        body += R(cx - 22, 76, 44, 162, ivory) + P(f"M{cx - 26} 80 Q{cx} 20 {cx + 26} 80Z", GOLD) + shade(f"M{cx} 34 Q{cx + 22} 50 {cx + 26} 80 H{cx + 4}Z", "#d9861a")
        body += window(cx - 12, 100) + P(f"M{cx} 30 V14", stroke_width=4) + C(cx, 12, 5, GOLD, stroke_width=3)
    body += R(78, 96, 100, 142, ivory) + P("M70 100 Q128 0 186 100Z", GOLD) + shade("M128 26 Q176 52 186 100 H136Z", "#d9861a")
    body += P(star(128, 20, 12, 0.45), WHITE, stroke_width=3)
    body += P("M104 238 V186 Q128 160 152 186 V238Z", "#7a5cd6") + C(128, 132, 14, "#4aa8ff", stroke_width=4)
    body += window(88, 150) + window(144, 150)
    body += sparkle(30, 40, 10) + sparkle(232, 46, 8) + sparkle(128, 70, 6)
    return doc(body)


HOUSES = [tent, hut, cottage, stone_house, manor, tower_house, keep, palace]


def plot():
    """A free plot: a fenced patch of tilled earth with a sign, waiting for a member."""
    body = ground_shadow(rx=100, cy=230)
    body += E(128, 200, 104, 34, "#c9935a") + E(128, 196, 90, 26, "#a86a3c", stroke="none")
    body += "".join(P(f"M{x} 186 Q{x + 20} 180 {x + 40} 186", stroke=dark("#a86a3c", 0.25), stroke_width=3) for x in (60, 108, 156))
    for x in (26, 70, 186, 230):
        body += R(x - 5, 168, 10, 44, WOOD, 3)
    body += P("M22 180 H92 M164 180 H234", stroke=WOOD, stroke_width=8)
    body += R(120, 96, 12, 96, WOOD, 3) + R(84, 84, 84, 46, "#fff3d9", 6) + P(star(126, 107, 12, 0.45), GOLD, stroke_width=3)
    return doc(body)


def castle_grounds():
    """Behind the building tiles: a sky over hills, the castle's wall and gate along the top, a lawn with paths."""
    w, h = 1024, 1280
    body = R(0, 0, w, h, "#8fd3ff", stroke="none")
    body += P(f"M0 300 Q180 200 360 280 Q560 170 760 260 Q900 210 {w} 250 V{h} H0Z", "#9ad06a", stroke="none")
    body += P(f"M0 360 Q260 300 520 350 Q780 300 {w} 340 V{h} H0Z", "#7cc24a", stroke="none")
    body += "".join(S.cloud_puff("#ffffff", x, y, 0.9) for x, y in ((140, 90), (560, 70), (880, 120)))
    # The wall with its towers and gate.
    body += R(0, 200, w, 130, STONE) + "".join(R(x, 184, 28, 20, STONE, stroke_width=5) for x in range(8, w, 48))
    body += "".join(P(f"M0 {y} H{w}", stroke=dark(STONE, 0.18), stroke_width=4) for y in (236, 270, 304))
    for x in (60, 964):
        body += R(x - 52, 130, 104, 210, "#c3cfe2") + P(f"M{x - 60} 136 L{x} 60 L{x + 60} 136Z", "#c8324a") + window(x - 14, 190, 28, 36)
    body += R(432, 150, 160, 190, "#c3cfe2") + battlements(430, 596, 152, "#c3cfe2", 26)
    body += P("M462 340 V250 Q512 200 562 250 V340Z", "#5b4460") + P("M470 270 H554 M470 300 H554", stroke=INK, stroke_width=4)
    body += P("M448 150 v60 l14 -12 l14 12 v-60Z", "#7a5cd6", stroke_width=5) + P("M548 150 v60 l14 -12 l14 12 v-60Z", "#7a5cd6", stroke_width=5)
    # Paths from the gate among the plots.
    body += P(f"M512 340 V{h}", stroke="#e8cf96", stroke_width=70) + P(f"M120 720 H904 M120 1080 H904", stroke="#e8cf96", stroke_width=44)
    body += "".join(G(S.bush("#4fb04a"), f"translate({x} {y}) scale(0.3)") for x, y in ((20, 560), (930, 600), (10, 960), (940, 980), (40, 1200), (920, 1190)))
    body += "".join(C(x, y, 6, c, stroke="none") for x, y, c in ((300, 470, "#ff7ae0"), (760, 520, WHITE), (230, 900, GOLD), (820, 940, "#ff7ae0"), (480, 1220, WHITE)))
    return doc(body, w, h, bleed=True)


def village():
    """Behind the houses: a meadow with a winding lane edged by fences, trees along its sides, a well, a pond and
    beds of flowers."""
    w, h = 1024, 1600
    lane = f"M512 0 Q380 300 560 560 Q720 820 480 1080 Q300 1320 520 {h}"
    body = R(0, 0, w, h, "#86c858", stroke="none")
    body += "".join(E(x, y, 120, 40, "#7cbf4e", stroke="none") for x, y in ((200, 260), (780, 520), (300, 900), (820, 1220), (160, 1460)))
    body += P(lane, stroke="#c9a56a", stroke_width=76) + P(lane, stroke="#e8cf96", stroke_width=60)
    body += "".join(C(x, y, r, "#d9bd84", stroke="none") for x, y, r in ((500, 120, 8), (470, 420, 6), (640, 700, 9), (560, 980, 7), (380, 1260, 8)))
    # Fences along stretches of the lane.
    for x0, y0 in ((600, 330), (330, 1180), (720, 860)):
        body += P(f"M{x0} {y0} H{x0 + 150} M{x0} {y0 + 20} H{x0 + 150}", stroke="#a86a3c", stroke_width=9) + "".join(R(x, y0 - 18, 12, 56, "#c98a4a", 3, stroke_width=5) for x in range(x0, x0 + 160, 50))
    # A pond with a lily pad, and a stone well.
    body += E(180, 560, 130, 60, "#4aa8ff", stroke_width=6) + E(160, 548, 90, 34, "#7cc4ff", stroke="none") + E(210, 570, 22, 10, "#4fb04a", stroke_width=4)
    body += E(860, 760, 70, 24, "#aab3c5") + R(790, 700, 140, 60, "#aab3c5", 10) + P("M790 720 H930 M790 740 H930", stroke="#7c879c", stroke_width=4)
    body += P("M806 700 V630 M914 700 V630", stroke="#7d4829", stroke_width=12) + P("M790 640 L860 596 L930 640Z", "#c8324a")
    # Trees down both sides and beds of flowers.
    body += "".join(G(S.oak("#4fb04a"), f"translate({x} {y}) scale(0.62)") for x, y in ((-60, 40), (880, 200), (-70, 820), (880, 1000), (-50, 1320), (880, 1420)))
    for x, y in ((300, 80), (700, 1500), (100, 1100), (760, 120)):
        body += E(x, y, 60, 22, "#7d4829", stroke_width=5) + "".join(C(x + dx, y - 6, 9, c, stroke_width=3) for dx, c in ((-34, "#ff7ae0"), (-12, GOLD), (12, WHITE), (34, "#ff6b5e")))
    body += "".join(C(x, y, 6, c, stroke="none") for x, y, c in ((260, 420, WHITE), (740, 760, "#ff7ae0"), (180, 1120, GOLD), (860, 1400, WHITE)))
    return doc(body, w, h, bleed=True)


def build():
    for k, house in enumerate(HOUSES):
        save(f"Clans/house_{k}.svg", house())
    save("Clans/plot.svg", plot())
    save("Clans/castle_grounds.svg", castle_grounds())
    save("Clans/village.svg", village())
