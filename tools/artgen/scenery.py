"""Scenery shapes shared by the eight biomes: trees, rocks, pillars and stones, each drawn from a base colour so a biome
can dress it in its own palette. A far copy of a shape drops the outline and fades toward the sky."""
from ink import P, C, R, G, shade, gloss, dark, light, mix, INK, WHITE


def oak(leaf, trunk="#a86a3c"):
    return (P("M112 150 Q116 214 94 246 H164 Q142 214 146 150Z", trunk) + shade("M130 160 H143 Q140 214 158 243 H134Z", dark(trunk)) +
            P("M60 166 Q12 162 20 118 Q22 96 44 88 Q38 44 82 42 Q96 6 136 12 Q168 14 178 44 Q220 48 214 92 Q244 108 236 138 Q228 170 192 166 Q172 190 132 178 Q86 194 60 166Z", leaf) +
            shade("M211 94 Q240 110 233 137 Q226 166 190 163 Q171 186 132 175 Q88 190 61 163 Q32 160 24 140 Q56 156 76 138 Q110 160 138 138 Q176 150 184 116 Q206 114 211 94Z", dark(leaf)) +
            P("M60 82 Q62 58 90 60 Q100 28 130 30 M44 116 q4 -10 14 -12", stroke=light(leaf), stroke_width=9) +
            P("M120 92 q12 12 28 2 M76 112 q10 10 22 2 M166 76 q8 8 18 2", stroke=dark(leaf), stroke_width=5))


def pine(leaf, snow=None, trunk="#7d4829"):
    out = R(116, 200, 24, 44, trunk)
    for k, (y, w) in enumerate([(206, 96), (158, 78), (110, 58)]):
        d = f"M{128 - w} {y} L128 {y - 84} L{128 + w} {y} Q128 {y + 14} {128 - w} {y}Z"
        out += P(d, leaf) + shade(f"M128 {y - 84} L{128 + w} {y} Q{128 + w * 0.5} {y + 8} 128 {y + 6}Z", dark(leaf))
        if snow:
            out += P(f"M{128 - w * 0.45} {y - 46} L128 {y - 84} L{128 + w * 0.45} {y - 46} Q{128 + w * 0.2} {y - 38} 128 {y - 46} Q{128 - w * 0.2} {y - 38} {128 - w * 0.45} {y - 46}Z", snow, stroke_width=4)
    out += gloss("M108 60 L96 84", light(leaf), 6)
    return out


def bush(leaf, berry=None):
    out = P("M30 240 Q10 200 44 184 Q50 146 96 150 Q122 118 160 144 Q204 136 212 178 Q246 194 226 240Z", leaf)
    out += shade("M208 180 Q240 196 224 238 H150 Q210 222 208 180Z", dark(leaf))
    out += P("M52 180 Q60 162 84 162", stroke=light(leaf), stroke_width=7)
    if berry:
        out += "".join(C(x, y, 8, berry, stroke_width=4) for x, y in [(80, 196), (140, 176), (176, 210), (112, 222)])
    return out


def rock(stone, moss=None):
    out = P("M28 242 L50 150 L110 110 L176 124 L222 178 L232 242Z", stone)
    out += shade("M176 124 L222 178 L232 242 H160 L170 170Z", dark(stone)) + P("M110 110 L120 170 L170 170 L176 124", stroke=dark(stone, 0.4), stroke_width=4)
    out += P("M56 160 L104 126", stroke=light(stone), stroke_width=7)
    if moss:
        out += P("M50 150 L110 110 L176 124 Q150 138 120 130 Q84 146 50 150Z", moss, stroke_width=4)
    return out


def cactus(skin):
    out = P("M108 244 V70 Q108 44 128 44 Q148 44 148 70 V244Z", skin)
    out += P("M108 150 H78 Q62 150 62 134 V100 Q62 88 74 88 Q86 88 86 100 V126 H108Z", skin)
    out += P("M148 124 H174 Q190 124 190 108 V80 Q190 68 178 68 Q166 68 166 80 V100 H148Z", skin)
    out += shade("M134 48 Q148 52 148 70 V242 H134Z", dark(skin))
    out += P("M120 70 V230", stroke=dark(skin, 0.35), stroke_width=3)
    out += gloss("M116 64 V120", light(skin), 5)
    out += P("M176 54 q6 -10 12 0 q-6 8 -12 0Z", "#ff7ae0", stroke_width=3)
    return out


def dead_tree(bark):
    d = "M112 244 Q120 190 114 150 Q80 130 52 96 M114 150 Q118 110 102 66 Q96 44 108 24 M116 120 Q150 96 170 60 Q178 44 196 40 M150 96 Q178 100 206 90 M124 244 Q130 200 138 170"
    out = P(d, stroke=INK, stroke_width=30) + P(d, stroke=bark, stroke_width=18)
    out += P("M118 240 Q126 196 120 150", stroke=dark(bark), stroke_width=8)
    return G(out, "translate(0 -16)")


def willow(leaf, trunk="#6a4a3a"):
    out = P("M110 244 Q120 180 112 120 H148 Q140 180 150 244Z", trunk) + shade("M132 124 H146 Q140 180 148 242 H134Z", dark(trunk))
    out += P("M40 150 Q30 60 128 40 Q226 60 216 150 Q200 130 190 170 Q176 130 160 180 Q148 130 128 176 Q110 130 96 180 Q82 130 68 170 Q58 130 40 150Z", leaf)
    out += shade("M190 80 Q222 110 214 148 Q202 132 190 168 Q180 130 166 172 Q196 130 190 80Z", dark(leaf))
    out += P("M64 96 Q80 66 112 60", stroke=light(leaf), stroke_width=7)
    return out


def palm(leaf, trunk="#c9935a"):
    out = P("M118 244 Q112 170 140 100 L156 104 Q132 170 140 244Z", trunk)
    out += P("M126 200 l16 4 M124 170 l18 4 M130 140 l18 4", stroke=dark(trunk, 0.4), stroke_width=4)
    for ang in (-200, -160, -120, -60, -20, 20):
        out += G(P("M0 0 Q40 -30 86 -6 Q50 -10 0 10Z", leaf) + shade("M10 4 Q50 -4 84 -6 Q50 -10 6 8Z", dark(leaf)), f"translate(148 100) rotate({ang})")
    out += C(140, 108, 9, "#7d4829", stroke_width=4) + C(158, 110, 9, "#7d4829", stroke_width=4)
    return out


def column(stone, trim="#ffcf40"):
    out = R(92, 60, 72, 176, stone) + shade("M140 62 H162 V234 H140Z", dark(stone, 0.18))
    out += P("M108 64 V232 M128 64 V232 M148 64 V232", stroke=dark(stone, 0.3), stroke_width=3)
    out += R(76, 40, 104, 24, trim, 6) + R(76, 226, 104, 20, trim, 6)
    out += gloss("M100 80 V140", WHITE, 5)
    return out


def gravestone(stone):
    out = P("M70 244 V110 Q70 56 128 56 Q186 56 186 110 V244Z", stone)
    out += shade("M160 68 Q184 86 184 110 V242 H160Z", dark(stone))
    out += P("M128 96 V160 M104 118 H152", stroke=dark(stone, 0.45), stroke_width=10)
    out += P("M80 240 Q90 226 104 236 Q116 222 132 236 Q150 222 170 240", "#6f8a4a", stroke_width=4)
    out += gloss("M84 110 Q86 80 108 70", light(stone), 6)
    return out


def spire(stone, glow):
    out = P("M78 244 L108 80 L128 20 L150 80 L180 244Z", stone) + shade("M128 20 L150 80 L180 244 H140Z", dark(stone))
    out += P("M116 120 L124 170 L112 210", stroke=glow, stroke_width=6)
    out += gloss("M104 110 L116 64", light(stone), 5)
    return out


def crystal(colour):
    out = ""
    for x, h, a in [(92, 140, -16), (128, 190, 0), (166, 120, 18)]:
        out += G(P(f"M-18 0 L-18 {-h + 30} L0 {-h} L18 {-h + 30} L18 0Z", colour) + shade(f"M0 {-h} L18 {-h + 30} L18 0 H0Z", dark(colour)) +
                 gloss(f"M-10 -20 V{-h + 40}", WHITE, 4), f"translate({x} 240) rotate({a})")
    return out


def mushroom(cap, dots="#fff3d9"):
    out = P("M104 244 Q108 190 112 160 H146 Q150 190 154 244Z", "#fff3d9") + shade("M132 162 H146 Q150 200 152 242 H136Z", "#e8d8b8")
    out += P("M40 170 Q40 80 128 78 Q216 80 216 170 Q128 186 40 170Z", cap) + shade("M176 92 Q214 114 214 168 Q180 176 150 178 Q200 150 176 92Z", dark(cap))
    out += "".join(C(x, y, r, dots, stroke_width=4) for x, y, r in [(90, 120, 12), (140, 104, 9), (170, 140, 10), (116, 150, 7)])
    out += gloss("M62 130 Q70 100 96 90", light(cap), 6)
    return out


def snowman():
    snow = "#f4fbff"
    out = C(128, 196, 50, snow) + C(128, 118, 38, snow) + C(128, 58, 28, snow)
    out += shade("M160 170 Q180 200 160 230 Q140 246 120 244 Q170 220 160 170Z", "#c9e2f4")
    out += P("M128 62 l30 6 l-30 4Z", "#ff8a2a", stroke_width=4) + C(118, 50, 3.5, INK, stroke="none") + C(138, 50, 3.5, INK, stroke="none")
    out += P("M96 86 Q128 100 160 86 L164 98 Q128 112 92 98Z", "#e8484f", stroke_width=4) + P("M150 98 l6 30 l10 -4Z", "#e8484f", stroke_width=4)
    out += C(128, 112, 4, INK, stroke="none") + C(128, 130, 4, INK, stroke="none")
    return out


def shell(colour):
    out = P("M48 236 Q40 130 128 110 Q216 130 208 236 Q128 250 48 236Z", colour)
    out += P("M128 236 V118 M88 232 Q90 160 128 118 M168 232 Q166 160 128 118 M60 230 Q60 170 128 118 M196 230 Q196 170 128 118", stroke=dark(colour, 0.35), stroke_width=4)
    out += shade("M168 130 Q210 150 206 234 Q180 240 166 238 Q180 170 168 130Z", dark(colour, 0.2))
    out += P("M112 236 h32 l-6 12 h-20Z", dark(colour, 0.15), stroke_width=4)
    return out


def cloud_puff(colour, cx=128, cy=150, s=1.0):
    d = "M-90 30 Q-110 0 -76 -16 Q-70 -56 -28 -50 Q-6 -84 36 -64 Q80 -70 82 -30 Q116 -22 100 14 Q96 32 70 30Z"
    return G(P(d, colour) + shade("M100 14 Q96 32 70 30 H-90 Q-40 20 0 12 Q60 12 100 14Z", dark(colour, 0.1)) +
             gloss("M-66 -12 Q-56 -40 -28 -42", WHITE, 6), f"translate({cx} {cy}) scale({s})")


def faded(shape, sky, amount=0.55):
    """A far copy: outline removed, colours pulled toward the sky."""
    import re
    shape = re.sub(r'stroke="#24142e"', 'stroke="none"', shape)
    shape = re.sub(r'fill="(#[0-9a-fA-F]{6})"', lambda m: f'fill="{mix(m.group(1), sky, amount)}"', shape)
    shape = re.sub(r'stroke="(#[0-9a-fA-F]{6})"', lambda m: f'stroke="{mix(m.group(1), sky, amount)}"', shape)
    return G(shape, stroke="none")


def mesa(stone):
    """A flat-topped butte banded with strata, as the desert shows on its horizon."""
    out = P("M14 244 L46 120 L66 100 H190 L210 120 L242 244Z", stone) + shade("M190 100 L210 120 L242 244 H170 Q196 170 190 100Z", dark(stone))
    out += P("M52 140 H204 M40 180 H216", stroke=dark(stone, 0.25), stroke_width=6) + P("M70 112 H150", stroke=light(stone), stroke_width=6)
    return out


def lighthouse(wall, band="#e8484f"):
    """A lighthouse on a rock, its lamp lit: the coast's landmark."""
    out = P("M40 244 Q50 206 92 200 H168 Q206 206 216 244Z", "#a8a098")
    out += P("M104 202 L112 70 H144 L152 202Z", wall) + P("M108 150 H148 L146 120 H110Z M106 186 H150 L149 168 H107Z", band)
    out += shade("M132 72 H144 L152 200 H138Z", dark(wall, 0.2)) + R(102, 58, 52, 14, band, 3) + R(110, 30, 36, 28, "#fff2a8", 4) + P("M104 30 L128 10 L152 30Z", band)
    return out


def ice_peak(ice, snow="#f4fbff"):
    """A jagged peak of ice with snow on its shoulders."""
    out = P("M20 244 L84 120 L110 150 L150 40 L184 130 L204 110 L238 244Z", ice) + shade("M150 40 L184 130 L204 110 L238 244 H160 Q176 140 150 40Z", dark(ice, 0.2))
    out += P("M150 40 L170 92 L156 84 L144 98 L134 84 Z M84 120 L98 146 L86 140 L76 150Z", snow)
    return out


def volcano_cone(rock, lava="#ff8a2a"):
    """A smoking cone with lava running from its crater."""
    out = P("M10 244 L100 80 H156 L246 244Z", rock) + shade("M156 80 L246 244 H170 Q176 150 156 80Z", dark(rock, 0.2))
    out += P("M112 82 Q118 130 100 170 Q116 150 126 120 Q132 150 150 180 Q138 130 144 82Z", lava)
    out += P("M108 72 Q96 40 124 36 Q126 10 154 22 Q176 16 170 44 Q180 64 156 70Z", "#8a8090")
    return out
