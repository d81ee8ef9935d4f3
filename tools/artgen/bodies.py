"""Hero bodies on the shared 256 canvas: the head sits above y 144, feet stand at (128, 244).

Hands: the weapon hand at (70, 188), the off hand at (186, 188); both are part of every body.
"""
from ink import P, C, E, R, shade, gloss, dark, light, INK, WHITE

WEAPON_HAND = (70, 188)
OFF_HAND = (186, 188)


def legs(boots, pants=None):
    out = ""
    if pants:
        out += P("M100 196 V222 H124 V196Z M132 196 V222 H156 V196Z", pants)
    out += P("M100 214 v14 q-16 4 -14 18 h38 v-32Z M156 214 v14 q16 4 14 18 h-38 v-32Z", boots)
    out += shade("M156 226 q12 4 11 16 h-10Z M100 226 q-8 4 -10 16 h10Z", dark(boots))
    return out


def arms(sleeve, skin, bare=False):
    fill = skin if bare else sleeve
    out = P("M96 140 Q70 146 64 182 L80 188 Q84 164 100 160Z M160 140 Q186 146 192 182 L176 188 Q172 164 156 160Z", fill)
    out += shade("M160 146 Q182 152 188 180 L180 184 Q176 160 162 156Z", dark(fill))
    out += C(WEAPON_HAND[0], WEAPON_HAND[1], 13, skin) + C(OFF_HAND[0], OFF_HAND[1], 13, skin)
    return out


def tunic(top, belt="#4a2c2a", buckle="#ffcf40", skirt=True):
    bottom = "L168 214 l-13 -6 l-13 10 l-14 -8 l-14 8 l-13 -10 l-13 6Z" if skirt else "L166 206 Q128 216 90 206Z"
    out = P(f"M94 136 H162 {bottom}", top)
    out += shade("M160 140 L166 206 L146 210 Q152 176 144 160 Q118 166 96 156 L96 140Z", dark(top))
    out += gloss("M102 146 Q112 142 124 143", light(top, 0.55), 6)
    out += P("M91 186 H165 v12 H90Z", belt, stroke_width=4) + R(119, 183, 18, 18, buckle, 4, stroke_width=4)
    return out


def robe(top, hem=None):
    hem = hem or dark(top, 0.2)
    out = P("M96 136 H160 Q176 190 184 242 Q128 252 72 242 Q80 190 96 136Z", top)
    out += shade("M160 140 Q174 190 181 238 Q160 244 146 244 Q154 196 142 160 Q120 164 98 152 L98 140Z", dark(top))
    out += P("M74 236 Q128 250 182 236 L184 242 Q128 252 72 242Z", hem, stroke_width=4)
    out += gloss("M104 148 Q116 143 126 144", light(top, 0.55), 6)
    return out


def wisp(top):
    out = P("M96 136 H160 Q176 180 172 214 Q160 206 152 226 Q140 210 128 236 Q116 210 104 226 Q96 206 84 214 Q80 180 96 136Z", top)
    out += shade("M158 142 Q172 182 170 208 Q160 202 152 220 Q146 200 142 196 Q152 170 142 158 Q120 162 98 152 L98 142Z", dark(top))
    return out


def cape(colour):
    return (P("M92 136 Q60 190 62 234 Q128 248 194 234 Q196 190 164 136Z", colour) +
            shade("M164 140 Q192 190 190 231 L150 238Z", dark(colour)))


def wings(colour, kind="feather"):
    if kind == "bat":
        d = ("M104 150 Q60 96 20 112 Q34 126 30 144 Q44 140 50 160 Q66 150 76 172 Q86 160 104 166Z "
             "M152 150 Q196 96 236 112 Q222 126 226 144 Q212 140 206 160 Q190 150 180 172 Q170 160 152 166Z")
    else:
        d = ("M104 150 Q52 100 18 120 Q26 150 48 160 Q34 170 50 184 Q72 184 104 170Z "
             "M152 150 Q204 100 238 120 Q230 150 208 160 Q222 170 206 184 Q184 184 152 170Z")
    out = P(d, colour)
    out += shade("M152 154 Q204 108 234 124 Q226 148 204 158 Q190 152 152 166Z M104 154 Q70 120 40 122 Q56 134 104 164Z", dark(colour, 0.2))
    return out


def tail(colour, tip=None):
    out = P("M150 204 Q204 214 214 178 Q220 160 236 158 Q232 176 226 186 Q214 230 150 222Z", colour)
    if tip == "spade":
        out += P("M232 148 l-16 12 l14 8 l12 -4Z", colour, stroke_width=5)
    return out
