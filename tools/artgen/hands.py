"""First-person hands, drawn white so the game's tint gives them the hero's skin, with the ink outline untouched by
the tint. Also the forge hammer (held like any main-hand gear) and each faction's summoner hand and emblem."""
import json
import math
from ink import P, C, E, R, G, shade, gloss, dark, light, mix, star, doc, save, INK, WHITE

SKIN = WHITE
SKIN_SHADE = "#d9d0de"


def forearm(x0, y0, x1, y1, w=62):
    d = f"M{x0} {y0} L{x1} {y1}"
    # the shade runs along the lower-right side of the arm, away from the light
    dx, dy = x1 - x0, y1 - y0
    n = (dx * dx + dy * dy) ** 0.5
    ox, oy = -dy / n * w * 0.3, dx / n * w * 0.3
    if ox < 0:
        ox, oy = -ox, -oy
    side = f"M{x0 + ox:.1f} {y0 + oy:.1f} L{x1 + ox:.1f} {y1 + oy:.1f}"
    return P(d, stroke=INK, stroke_width=w + 12) + P(d, stroke=SKIN, stroke_width=w) + P(side, stroke=SKIN_SHADE, stroke_width=w * 0.3)


def fist():
    """A fist seen from the thumb side, the handle running up through it; drawn upright, turned by the caller."""
    out = R(-40, -50, 80, 100, SKIN, 34)
    out += shade("M22 -44 Q40 -36 40 -10 V20 Q40 48 10 50 Q34 30 22 -44Z", SKIN_SHADE)
    # four curled fingers in front of the handle
    for k in range(4):
        y = -38 + k * 22
        out += R(-48, y, 50, 22, SKIN, 11, stroke_width=5)
        out += shade(f"M-10 {y + 12} Q0 {y + 12} 0 {y + 4} V{y + 18} H-14Z", SKIN_SHADE)
        out += E(-38, y + 11, 5, 6, "#f4eef6", stroke="none")
    # the thumb lies across the first finger, from the back of the hand to its tip
    out += P("M36 -30 Q34 -52 10 -56 H-40 Q-54 -54 -54 -42 Q-54 -30 -40 -30 H8 Q20 -28 24 -16Z", SKIN, stroke_width=5)
    out += shade("M10 -34 H-40 Q-50 -34 -52 -40 Q-48 -32 -40 -31 H8 Q18 -29 22 -20 Q18 -32 10 -34Z", SKIN_SHADE)
    out += E(-42, -43, 7, 6, "#f4eef6", stroke="none")
    return out


def hand_right():
    body = forearm(150, 150, 192, 204) + G(fist(), "translate(118 132) rotate(-20)")
    return body


BRACER = "#b3a293"


def bracer(x, y, across):
    """A leather wrist guard; the tint turns its grey toward a darker leather of the skin's own hue."""
    band = R(-44, -17, 88, 34, BRACER, 10, stroke_width=5) + shade("M10 -14 H40 Q42 -14 42 -6 V6 Q42 14 34 14 H10Z", dark(BRACER, 0.22))
    band += P("M-34 -6 H30 M-34 6 H30", stroke=dark(BRACER, 0.4), stroke_width=2.5, stroke_dasharray="5 5") + gloss("M-34 -10 H-6", light(BRACER, 0.5), 4)
    return G(band, f"translate({x} {y}) rotate({across})")


def hand_left_hold():
    """The left fist from its back, closed on a shield's strap: knuckles toward the viewer, the thumb wrapped round
    the near side, a bracer at the wrist. The shield is drawn in front of it."""
    out = forearm(80, 206, 122, 160) + bracer(106, 178, 35)
    fist = ""
    for k in range(4):
        x = -44 + k * 23
        fist += R(x, -56 - (k in (1, 2)) * 4, 22, 40, SKIN, 11, stroke_width=5) + shade(f"M{x + 12} {-50 - (k in (1, 2)) * 4} H{x + 20} V-20 H{x + 12}Z", SKIN_SHADE)
    fist += P("M-46 -30 Q-50 40 0 46 Q40 46 46 10 V-30 Q0 -22 -46 -30Z", SKIN)
    fist += shade("M30 -26 Q44 -26 44 -10 V10 Q40 40 4 44 Q34 20 30 -26Z", SKIN_SHADE)
    fist += "".join(E(-33 + k * 23, -28, 8, 5, "#f4eef6", stroke="none") for k in range(4))
    fist += P("M-24 -14 Q-18 10 -20 26 M0 -12 Q2 12 -2 30 M22 -12 Q22 8 18 24", stroke=SKIN_SHADE, stroke_width=4)
    # the thumb comes round the near side and lies over the first knuckles
    fist += P("M40 6 Q66 2 66 -22 Q66 -44 40 -46 Q28 -46 28 -36 Q28 -26 40 -26 Q46 -20 36 -10Z", SKIN, stroke_width=5)
    fist += shade("M52 -8 Q62 -14 62 -24 Q60 -14 46 -4Z", SKIN_SHADE) + E(36, -38, 6, 5, "#f4eef6", stroke="none")
    fist += gloss("M-36 -2 Q-36 18 -26 30", "#f4eef6", 5)
    return out + G(fist, "translate(140 130) rotate(-12)")


def hand_left_empty():
    """An open left hand, palm toward the viewer, fingers loose."""
    out = forearm(110, 160, 80, 204)
    palm = "M70 96 Q66 150 96 168 Q132 182 156 156 Q176 134 168 100 Q118 80 70 96Z"
    fingers = ""
    for x0, y0, ang, ln in [(82, 100, -14, 66), (108, 92, -4, 76), (134, 94, 6, 72), (158, 104, 16, 58)]:
        fingers += G(R(-12, -ln, 24, ln + 12, SKIN, 12, stroke_width=6) + shade(f"M4 {-ln + 8} Q12 {-ln + 12} 12 {-ln * 0.4} V8 H4Z", SKIN_SHADE) +
                     E(0, -ln + 10, 6, 7, "#f4eef6", stroke="none") + P(f"M-7 {-ln * 0.45} h14", stroke_width=3), f"translate({x0} {y0}) rotate({ang})")
    thumb = G(R(-13, -50, 26, 62, SKIN, 13, stroke_width=6) + E(0, -40, 6, 7, "#f4eef6", stroke="none"), "translate(68 140) rotate(-56)")
    out += fingers + thumb + P(palm, SKIN) + shade("M150 104 Q172 128 156 156 Q136 178 104 170 Q150 154 150 104Z", SKIN_SHADE)
    out += P("M92 128 Q116 140 142 124 M100 150 Q118 156 134 146", stroke_width=3.5)
    out += gloss("M82 112 Q84 100 96 98", "#f4eef6", 5)
    return out


def hammer():
    """The forge hammer, drawn in the main-hand frame: handle at the bottom, grip at (64, 104), turned 45 degrees."""
    wood = "#a86a3c"
    iron = "#7c879c"
    out = R(58, 30, 12, 92, wood) + shade("M64 32 H70 V120 H64Z", dark(wood))
    out += P("M58 90 h12 M58 98 h12 M58 106 h12", stroke_width=2.5)
    out += R(26, 8, 76, 34, iron, 6) + shade("M70 10 H100 V40 H70Z", dark(iron))
    out += R(20, 4, 14, 42, mix(iron, WHITE, 0.2), 4) + R(94, 4, 14, 42, mix(iron, WHITE, 0.2), 4)
    out += gloss("M36 16 H60", WHITE, 4)
    out += R(54, 38, 20, 10, "#ffcf40", 3, stroke_width=4)
    out += C(64, 124, 7, "#8a9bbd")
    return out


EMBER = "#e0552b"
TIDE = "#2b8fe0"


def ember_hand():
    """The Ember Court's summoner: a charred clawed hand with fire at its fingertips, reaching up."""
    skin = "#5a2a2e"
    spread = [(88, 120, -16, 56), (114, 110, -5, 64), (142, 110, 6, 62), (166, 122, 18, 50)]
    # The fire burns from each claw's tip, wherever the finger points, over a glow of embers behind the hand.
    out = C(128, 110, 84, "#ff8a2a", stroke="none", opacity="0.18") + C(128, 110, 60, "#ffcf40", stroke="none", opacity="0.14")
    for k, (x0, y0, ang, ln) in enumerate(spread):
        a = math.radians(ang)
        x, y = x0 + ln * math.sin(a), y0 - ln * math.cos(a)
        flame = P("M-12 0 Q-18 -24 -4 -44 Q0 -26 8 -36 Q18 -20 12 0Z", "#ff8a2a" if k % 2 == 0 else "#ffb02e", stroke_width=4) + P("M-5 -2 Q-8 -16 0 -26 Q4 -14 6 -2Z", "#fff2a8", stroke="none")
        out += G(flame, f"translate({x:.1f} {y:.1f}) rotate({ang}) scale(0.8)")
    out += forearm(128, 170, 128, 200, 70).replace(SKIN, skin).replace(SKIN_SHADE, dark(skin))
    fingers = ""
    for x0, y0, ang, ln in spread:
        fingers += G(R(-12, -ln, 24, ln + 12, skin, 12, stroke_width=6) + shade(f"M4 {-ln + 6} H12 V6 H4Z", dark(skin)) + P(f"M-10 {-ln + 4} L0 {-ln - 14} L10 {-ln + 4}Z", "#f1ead8", stroke_width=4) +
                     P(f"M-6 {-ln * 0.5} l12 4 M-4 {-ln * 0.2} l8 -3", stroke="#ffb02e", stroke_width=3), f"translate({x0} {y0}) rotate({ang})")
    out += fingers + G(R(-13, -46, 26, 58, skin, 13, stroke_width=6) + P("M-10 -44 L0 -60 L10 -44Z", "#f1ead8", stroke_width=4), "translate(80 166) rotate(-58)")
    out += P("M82 118 Q80 168 110 184 Q140 194 164 170 Q182 148 174 118Z", skin) + shade("M160 122 Q180 146 164 170 Q144 190 112 184 Q160 166 160 122Z", dark(skin))
    out += P("M104 146 l10 10 l-4 8 l14 6 M146 136 l-8 14 l10 6 M100 126 l12 4", stroke="#ffb02e", stroke_width=4) + P("M160 124 Q172 146 160 168", stroke="#ff8a2a", stroke_width=3)
    out += C(128, 152, 10, "#ffcf40", stroke_width=4) + C(128, 152, 4, WHITE, stroke="none")
    return out


def tide_hand():
    """The Tide Covenant's summoner: a webbed blue hand with fins, a pearl in its palm and water at the wrist."""
    skin = "#3f9ad6"
    web = "#8fdcff"
    out = forearm(128, 170, 128, 200, 70).replace(SKIN, skin).replace(SKIN_SHADE, dark(skin))
    out += P("M80 92 Q100 60 118 84 Q130 56 150 82 Q166 66 176 100 L160 140 H96Z", web, stroke_width=4)
    fingers = ""
    for x0, y0, ang, ln in [(88, 120, -16, 56), (114, 110, -5, 64), (142, 110, 6, 62), (166, 122, 18, 50)]:
        fingers += G(R(-11, -ln, 22, ln + 12, skin, 11, stroke_width=6) + C(0, -ln + 8, 5, light(skin, 0.5), stroke="none"), f"translate({x0} {y0}) rotate({ang})")
    out += fingers + G(R(-13, -46, 26, 58, skin, 13, stroke_width=6), "translate(80 166) rotate(-58)")
    out += P("M82 118 Q80 168 110 184 Q140 194 164 170 Q182 148 174 118Z", skin) + shade("M160 122 Q180 146 164 170 Q144 190 112 184 Q160 166 160 122Z", dark(skin))
    out += P("M176 150 Q204 150 210 126 Q196 134 184 128Z M80 150 Q52 150 46 126 Q60 134 72 128Z", web, stroke_width=4)
    out += C(128, 150, 14, "#f4fbff", stroke_width=4) + C(123, 145, 4, WHITE, stroke="none") + shade("M136 140 Q142 152 132 162 Q140 150 136 140Z", "#bcd8ee")
    out += P("M96 196 Q112 184 128 196 Q144 208 160 196", stroke=WHITE, stroke_width=5)
    return out


def ember_emblem():
    out = P(star(128, 128, 110, 0.82, 12), "#ffcf40")
    out += C(128, 128, 88, EMBER) + shade("M180 64 Q222 128 170 196 Q150 212 120 214 Q200 160 180 64Z", dark(EMBER))
    out += P("M128 48 Q176 96 166 146 Q160 182 128 194 Q96 182 90 146 Q84 110 112 80 Q114 108 128 114 Q120 82 128 48Z", "#ffcf40")
    out += P("M128 110 Q150 134 146 156 Q140 176 128 178 Q116 176 110 156 Q108 138 122 126 Q124 140 130 142 Q132 126 128 110Z", "#fff2a8", stroke_width=5)
    out += gloss("M64 112 Q70 80 96 62", light(EMBER), 8)
    return out


def tide_emblem():
    out = P(star(128, 128, 110, 0.82, 12), "#ffcf40")
    out += C(128, 128, 88, TIDE) + shade("M180 64 Q222 128 170 196 Q150 212 120 214 Q200 160 180 64Z", dark(TIDE))
    out += P("M60 150 Q80 96 128 92 Q176 92 196 130 Q168 112 148 122 Q170 132 170 156 Q140 136 118 150 Q96 162 60 150Z", "#f4fbff")
    out += P("M128 60 V200 M100 74 Q128 96 156 74", stroke="#ffcf40", stroke_width=8)
    out += P("M108 200 L128 176 L148 200", "#ffcf40")
    out += gloss("M64 112 Q70 80 96 62", light(TIDE), 8)
    return out


# Where the held gear's grip sits on each hand (fraction of the hand picture), the turn to give the gear picture (its
# blade points up and to the right as drawn, 45 degrees), the gear's size as a fraction of the hand picture's width,
# and whether the gear is drawn behind the hand (a fist closes over a handle) or in front (a shield before the hand).
HAND_GRIPS = {
    "hand_right": {"grip": [0.43, 0.52], "gearAngle": -65, "gearSize": 1.1, "gearBehind": True},
    "hand_left_hold": {"grip": [0.57, 0.52], "gearAngle": 0, "gearSize": 0.9, "gearBehind": False},
    "hand_left_empty": {"grip": None, "gearAngle": 0, "gearSize": 0, "gearBehind": False},
}


def build():
    save("Hands/hand_right.svg", doc(hand_right()))
    save("Hands/hand_left_hold.svg", doc(hand_left_hold()))
    save("Hands/hand_left_empty.svg", doc(hand_left_empty()))
    save("Hands/hands.json", json.dumps(HAND_GRIPS, indent=2) + "\n")
    save("Gear/Mainhand_hammer.svg", doc(G(G(hammer(), "translate(64 64) scale(0.8) translate(-64 -64) rotate(45 64 64)"), stroke_width=5), 128, 128))
    save("Sagas/ember_court_hand.svg", doc(ember_hand()))
    save("Sagas/tide_covenant_hand.svg", doc(tide_hand()))
    save("Sagas/ember_court.svg", doc(ember_emblem()))
    save("Sagas/tide_covenant.svg", doc(tide_emblem()))
