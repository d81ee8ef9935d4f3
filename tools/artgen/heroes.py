"""The eighteen heroes: head and torso on one canvas (stacked they make the whole figure), portrait, profile
picture and ability icon. Each hero is a head-gear, a face and a body chosen for what its ability does."""
from ink import P, C, E, R, G, shade, gloss, dark, light, mix, doc, save, star, gem, ground_shadow, INK, WHITE
from faces import head_round, eyes, mouth, blush
import bodies as B

PEACH = "#f6bd94"
GOLD = "#ffcf40"


def knight():
    plume = P("M126 34 Q122 2 156 6 Q184 12 186 44 Q166 26 142 38Z", "#e8484f")
    helmet = (P("M74 124 V84 Q74 30 128 30 Q182 30 182 84 V124 L164 134 V92 H136 L128 106 L120 92 H92 V134Z", "#c3cfe2") +
             shade("M152 38 Q179 50 179 84 V122 L167 129 V89 H156 Q164 60 152 38Z", "#8a9bbd") +
             gloss("M88 66 Q94 46 114 42") +
             P("M74 78 H182 v14 H136 L128 106 L120 92 H74Z", GOLD, stroke_width=5))
    return dict(back="", hat_back=plume, skin=PEACH, front="", hat=helmet, face=eyes("dot", y=114) + mouth("smile", 130))


def elf():
    skin = "#ffd3ae"
    hair = "#ffd95a"
    ears = P("M82 100 Q46 80 40 60 Q60 70 84 84Z M174 100 Q210 80 216 60 Q196 70 172 84Z", skin)
    back = P("M76 96 Q70 40 128 40 Q188 40 180 100 Q184 140 196 160 Q170 160 172 120 Q128 116 84 120 Q86 160 60 160 Q72 140 76 96Z", hair)
    front = (P("M80 92 Q78 46 128 46 Q178 46 176 92 Q150 62 128 70 Q110 60 80 92Z", hair) +
             shade("M150 56 Q176 66 176 92 Q160 74 146 70Z", dark(hair, 0.2)) +
             P("M82 74 Q128 58 174 74", stroke="#3f9a3a", stroke_width=6) +
             P("M120 62 q8 -18 16 0 q-8 10 -16 0Z", "#6fd05a", stroke_width=4) + gloss("M92 66 Q100 54 116 50", light(hair), 6))
    return dict(back=back + ears, skin=skin, front=front, face=eyes("sly", "#2f7a3a", y=112) + mouth("smirk", 130))


def orc():
    skin = "#8cbf5a"
    ears = P("M76 98 Q50 92 48 76 Q64 78 80 86Z M180 98 Q206 92 208 76 Q192 78 176 86Z", skin)
    back = P("M112 52 Q106 20 128 12 Q150 20 144 52Z", "#3a2a2a") + R(116, 24, 24, 10, "#c23440", 3, stroke_width=4)
    face = eyes("angry", y=108, dx=22) + mouth("tusks", 132)
    front = (P("M74 128 Q70 150 84 152 Q128 160 172 152 Q186 150 182 128", "none", stroke_width=0) +
             P("M118 118 q10 6 20 0", stroke_width=4) + P("M150 82 l10 18", stroke="#5e8a36", stroke_width=4))
    return dict(back=back + ears, skin=skin, head=head_round(skin, 70, 54, 116, 92, 42), front=front, face=face)


def ranger():
    hood = "#3f8a4a"
    back = P("M70 130 Q60 40 128 26 Q196 40 186 130 L176 146 H80Z", hood) + shade("M160 40 Q192 70 186 130 L176 146 H160 Q178 90 160 40Z", dark(hood))
    hat = (P("M80 112 Q76 50 128 44 Q180 50 176 112 Q168 76 128 70 Q88 76 80 112Z", hood) +
             shade("M150 52 Q176 66 176 108 Q168 80 150 74Z", dark(hood)) + gloss("M92 80 Q98 58 118 52", light(hood), 6) +
             P("M100 90 Q128 80 156 90", stroke="#7d4829", stroke_width=5))
    face = eyes("sly", y=110) + mouth("smirk", 130) + "".join(C(x, 124, 1.8, "#c0785a", stroke="none") for x in (96, 102, 154, 160))
    return dict(back="", hat_back=back, skin="#f2b48a", front="", hat=hat, face=face)


def lizard():
    skin = "#3fbf9a"
    back = P("M96 52 l6 -22 l12 18 l8 -26 l12 24 l10 -22 l8 26", "#ffb02e", stroke_width=5) + P("M92 56 H164 V70 H92Z", "#ffb02e", stroke="none")
    head = (P("M78 124 Q70 56 124 50 Q170 48 178 92 Q214 96 212 120 Q210 144 172 146 Q110 156 78 124Z", skin) +
            shade("M178 96 Q210 100 208 122 Q204 140 172 142 Q130 148 100 138 Q168 136 178 96Z", dark(skin)) +
            gloss("M92 84 Q98 64 118 58", light(skin), 6) +
            C(196, 110, 2.5, INK, stroke="none") + C(112, 74, 4, dark(skin, 0.15), stroke="none") + C(140, 66, 3, dark(skin, 0.15), stroke="none"))
    face = eyes("slit", "#ffe14a", y=100, dx=18, cx=130) + P("M150 130 Q176 134 198 126", stroke_width=4) + P("M160 132 l3 6 l3 -5", WHITE, stroke_width=2.5)
    return dict(back=back, skin=skin, head=head, front="", face=face)


def skelly():
    """A grinning skull with a crack across the crown, cheekbones, a loose jaw and cold blue lights in its sockets."""
    bone = "#f1ead8"
    head = (P("M80 94 Q78 40 128 38 Q178 40 176 94 Q176 114 164 120 L160 126 H96 L92 120 Q80 114 80 94Z", bone) +
            shade("M160 50 Q176 68 174 96 Q172 112 162 118 L158 124 H146 Q168 100 160 50Z", "#c9bea2") +
            gloss("M92 72 Q96 54 114 48", WHITE, 6) + P("M150 44 L142 60 L150 66 L144 78", stroke=INK, stroke_width=3.5) +
            P("M98 124 Q100 146 128 148 Q156 146 158 124Z", bone) + shade("M146 126 H158 Q156 144 136 148 Q150 138 146 126Z", "#c9bea2") +
            P("M106 126 V140 M117 126 V145 M128 126 V147 M139 126 V145 M150 126 V140", stroke_width=3) + P("M100 124 H156", stroke_width=4))
    face = (P("M94 98 Q94 82 108 82 Q122 82 122 98 Q122 112 108 112 Q94 112 94 98Z", INK, stroke="none") +
            P("M134 98 Q134 82 148 82 Q162 82 162 98 Q162 112 148 112 Q134 112 134 98Z", INK, stroke="none") +
            C(109, 98, 6, "#6fe6ff", stroke="none", opacity="0.35") + C(149, 98, 6, "#6fe6ff", stroke="none", opacity="0.35") +
            C(109, 98, 3.5, "#bff6ff", stroke="none") + C(149, 98, 3.5, "#bff6ff", stroke="none") +
            P("M128 106 Q120 118 124 120 H132 Q136 118 128 106Z", INK, stroke="none") +
            P("M90 108 Q96 116 104 116 M166 108 Q160 116 152 116", stroke="#c9bea2", stroke_width=3))
    return dict(back="", skin=bone, head=head, front="", face=face)


def frost():
    skin = "#cfe8ff"
    ice = "#8fdcff"
    back = P("M82 110 Q70 150 92 168 Q128 176 164 168 Q186 150 174 110Z", "#f4fbff")
    crown = (P("M80 80 L92 30 L106 62 L118 14 L128 58 L138 14 L150 62 L164 30 L176 80Z", ice) +
             shade("M150 62 L164 30 L176 80 H150Z M128 58 L138 14 L146 70 H128Z", dark(ice, 0.22)) +
             P("M76 76 H180 V90 H76Z", "#e6f6ff", stroke_width=5) + gem(128, 82, 9, "#4aa8ff"))
    front = (P("M88 134 Q96 160 128 164 Q160 160 168 134 Q150 146 128 140 Q106 146 88 134Z", "#f4fbff") +
             P("M110 122 Q120 116 128 124 Q136 116 146 122", "#f4fbff", stroke_width=4))
    face = eyes("glow", "#4aa8ff", y=110) + P("M94 98 L118 102 M162 98 L138 102", stroke="#f4fbff", stroke_width=6)
    return dict(back=back, skin=skin, front=front, hat=crown, face=face)


def dryad():
    """A wood spirit: twig antlers, hair of layered leaves crowned with three flowers, freckles of moss."""
    skin = "#b6e38a"
    leaf = "#3f9a3a"
    def lf(x, y, a, c=leaf):
        return G(P("M0 0 Q14 -16 32 0 Q14 16 0 0Z", c, stroke_width=4) + P("M4 0 H26", stroke=dark(c), stroke_width=2.5), f"translate({x} {y}) rotate({a})")
    twig = "#8a552e"
    back = (P("M96 56 Q84 30 70 24 M84 36 L70 40 M160 56 Q172 30 186 24 M172 36 L186 40", stroke=INK, stroke_width=11) +
            P("M96 56 Q84 30 70 24 M84 36 L70 40 M160 56 Q172 30 186 24 M172 36 L186 40", stroke=twig, stroke_width=5))
    back += "".join(lf(x, y, a, c) for x, y, a, c in [(84, 70, 200, leaf), (74, 102, 165, "#4fb04a"), (78, 134, 130, leaf), (172, 70, -20, leaf), (182, 102, 15, "#4fb04a"), (178, 134, 50, leaf)])
    front = (P("M78 100 Q72 42 128 40 Q184 42 178 100 Q166 74 148 80 Q138 62 128 78 Q118 62 108 80 Q90 74 78 100Z", "#5fb848") +
             shade("M150 48 Q180 62 178 98 Q166 78 150 80Z", dark("#5fb848")) +
             P("M92 62 Q104 52 118 56 M138 56 Q152 52 164 62", stroke=dark("#5fb848", 0.3), stroke_width=3) +
             gloss("M92 72 Q96 56 114 50", light("#5fb848"), 6))
    for x, y, petal in ((98, 52, "#ff7ae0"), (128, 42, "#fff2a8"), (158, 52, "#ff9bd2")):
        front += "".join(C(x + 7 * dx, y + 7 * dy, 6, petal, stroke_width=3) for dx, dy in ((0, -1), (0.95, -0.3), (0.6, 0.8), (-0.6, 0.8), (-0.95, -0.3)))
        front += C(x, y, 4.5, GOLD, stroke_width=2.5)
    face = eyes("happy", y=112) + mouth("smile", 130) + blush(colour="#ff9bd2") + "".join(C(x, y, 1.8, "#3f9a3a", stroke="none") for x, y in ((96, 122), (102, 126), (154, 122), (160, 126)))
    return dict(back=back, skin=skin, front=front, face=face)


def vampire():
    skin = "#e4dcef"
    back = P("M66 150 L70 92 Q90 110 98 140Z M190 150 L186 92 Q166 110 158 140Z", "#c8324a") + shade("M72 100 Q88 116 94 138 L68 148Z", "#92203f")
    front = (P("M78 104 Q76 46 128 44 Q180 46 178 104 Q170 70 150 64 L128 84 L106 64 Q86 70 78 104Z", "#2b1d45") +
             gloss("M90 78 Q98 58 114 54", "#7a5cd6", 5))
    face = eyes("angry", "#d8253a", y=112) + mouth("fangs", 132)
    return dict(back=back, skin=skin, front=front, face=face)


def raven():
    """A raven's head with a shaggy crest, a blue sheen on its feathers, a heavy hooked beak and a hard stare."""
    fthr = "#3b3560"
    sheen = "#6b63a8"
    head = (P("M100 56 Q88 28 110 18 Q108 36 122 48Z M118 52 Q114 18 142 10 Q134 32 144 48Z M138 54 Q146 24 172 26 Q156 38 160 56Z", fthr, stroke_width=5) +
            R(80, 50, 96, 94, fthr, 42) + shade("M168 82 Q176 130 130 142 Q160 120 168 82Z", dark(fthr)) +
            gloss("M92 76 Q98 58 116 54", sheen, 7) + P("M88 112 Q92 128 104 136 M168 112 Q164 128 152 136", stroke=sheen, stroke_width=4))
    face = (C(106, 100, 12, WHITE, stroke_width=4) + C(150, 100, 12, WHITE, stroke_width=4) +
            C(109, 102, 6, INK, stroke="none") + C(153, 102, 6, INK, stroke="none") + C(107, 99, 2, WHITE, stroke="none") + C(151, 99, 2, WHITE, stroke="none") +
            P("M86 84 L122 94 M170 84 L134 94", stroke_width=7) +
            P("M110 110 Q128 100 146 110 Q144 130 132 144 Q128 154 120 150 Q126 136 110 110Z", GOLD, stroke_width=5) +
            shade("M128 112 L144 112 Q142 128 130 142Z", "#d9861a") + P("M112 116 Q128 122 144 114", stroke=INK, stroke_width=3) + C(122, 110, 2, INK, stroke="none"))
    return dict(back="", skin=fthr, head=head, front="", face=face)


def assassin():
    """A deep purple hood and a face mask, only a band of skin and two narrowed red eyes between them; the mask's
    tails stream out behind."""
    hood, mask = "#5b4690", "#2b1d45"
    back = P("M170 118 Q206 112 228 128 Q210 134 214 148 Q196 132 168 136Z", "#c8324a") + shade("M200 124 Q214 130 214 146 Q204 134 190 132Z", "#92203f")
    hood_back = P("M72 132 Q64 40 128 28 Q192 40 184 132Z", hood) + shade("M164 44 Q190 74 184 132 H166 Q180 90 164 44Z", dark(hood))
    hat = (P("M80 96 Q78 48 128 44 Q178 48 176 96 Q128 84 80 96Z", hood) + gloss("M92 74 Q98 56 118 50", light(hood, 0.35), 6) +
           P("M98 64 Q128 56 158 64", stroke=light(hood, 0.2), stroke_width=4))
    front = (P("M80 114 Q128 106 176 114 V134 Q128 150 80 134Z", mask) + shade("M150 112 Q170 114 176 116 V132 Q160 140 150 142Z", "#150b26") +
             P("M100 130 Q128 138 156 130", stroke="#4b3a6e", stroke_width=3) + P("M170 118 L182 122", stroke="#c8324a", stroke_width=6) +
             P("M94 96 L120 104 M162 96 L136 104", stroke_width=6))
    face = (E(110, 106, 8, 4.5, "#ff4f6d", stroke_width=3) + E(146, 106, 8, 4.5, "#ff4f6d", stroke_width=3) +
            C(112, 106, 2.5, INK, stroke="none") + C(148, 106, 2.5, INK, stroke="none"))
    return dict(back=back, hat_back=hood_back, skin="#d9a684", front=front, hat=hat, face=face)


def monke():
    fur = "#9a6236"
    face_c = "#f2c79a"
    ears = C(72, 100, 18, fur) + C(72, 100, 9, face_c, stroke="none") + C(184, 100, 18, fur) + C(184, 100, 9, face_c, stroke="none")
    head = (R(80, 50, 96, 94, fur, 44) + shade("M168 80 Q178 130 128 142 Q164 120 168 80Z", dark(fur)) +
            P("M92 104 Q90 78 114 80 Q128 86 142 80 Q166 78 164 104 Q170 140 128 142 Q86 140 92 104Z", face_c, stroke_width=4) +
            P("M108 52 q6 -14 12 0 q6 -14 12 0", fur, stroke_width=5))
    front = P("M80 72 Q128 56 176 72 V84 Q128 70 80 84Z", "#e8484f", stroke_width=5) + P("M176 76 l22 -6 l-6 18Z", "#e8484f", stroke_width=4)
    face = eyes("dot", y=106, dx=16) + mouth("grin", 128) + C(122, 118, 2, INK, stroke="none") + C(134, 118, 2, INK, stroke="none")
    return dict(back=ears, skin=face_c, head=head, front=front, face=face)


def medusa():
    skin = "#9ed68a"
    snake = "#3fa86a"
    def sn(x, y, a):
        body = P("M0 0 Q-6 -18 6 -28 Q18 -36 12 -50", stroke=snake, stroke_width=14) + P("M0 0 Q-6 -18 6 -28 Q18 -36 12 -50", stroke=INK, stroke_width=0)
        head = E(12, -54, 10, 8, snake, stroke_width=4) + C(15, -56, 2, INK, stroke="none") + P("M22 -52 l6 2 l-4 3", stroke="#ff4f6d", stroke_width=2)
        return G(P("M0 0 Q-6 -18 6 -28 Q18 -36 12 -50", stroke=INK, stroke_width=20) + body + head, f"translate({x} {y}) rotate({a})")
    back = sn(86, 82, -40) + sn(108, 60, -12) + sn(148, 60, 12) + sn(170, 82, 40) + sn(128, 56, 0)
    front = P("M80 90 Q90 62 128 60 Q166 62 176 90 Q150 76 128 80 Q106 76 80 90Z", snake) + gem(128, 72, 7, GOLD)
    face = eyes("slit", "#ffe14a", y=110) + mouth("smirk", 130)
    return dict(back=back, skin=skin, front=front, face=face)


def demon():
    skin = "#e8484f"
    horn = "#f1ead8"
    back = (P("M86 70 Q52 56 58 18 Q72 44 98 54Z M170 70 Q204 56 198 18 Q184 44 158 54Z", horn) +
            shade("M60 26 Q74 48 96 56 L90 64 Q66 56 60 26Z M196 26 Q182 48 160 56 L166 64 Q190 56 196 26Z", "#c9bea2"))
    front = P("M96 58 Q128 44 160 58 L150 70 L140 60 L128 72 L116 60 L106 70Z", "#3a1a2e", stroke_width=4)
    face = eyes("angry", GOLD, y=110) + C(109, 112, 3, INK, stroke="none") + C(147, 112, 3, INK, stroke="none") + mouth("fangs", 132)
    return dict(back=back, skin=skin, front=front, face=face)


def heaven():
    skin = "#ffe0c4"
    hair = "#ffe38a"
    back = (E(128, 26, 40, 10, "none", stroke=GOLD, stroke_width=8) + E(128, 26, 40, 10, "none", stroke=INK, stroke_width=2, opacity="0.6") +
            P("M76 110 Q66 44 128 42 Q190 44 180 110 Q184 150 170 162 Q172 120 128 118 Q84 120 86 162 Q72 150 76 110Z", hair))
    front = (P("M80 96 Q80 48 128 48 Q176 48 176 96 Q160 70 140 76 Q128 58 114 76 Q96 70 80 96Z", hair) +
             shade("M150 54 Q176 66 176 94 Q162 74 146 74Z", dark(hair, 0.15)) + gloss("M92 70 Q98 58 114 52", WHITE, 6))
    face = eyes("happy", y=112) + mouth("smile", 130) + blush()
    return dict(back=back, skin=skin, front=front, face=face)


def dragon():
    skin = "#ff7a3d"
    belly = "#ffcf70"
    back = (P("M94 60 Q70 30 80 6 Q92 34 110 48Z M162 60 Q186 30 176 6 Q164 34 146 48Z", "#f1ead8") +
            P("M86 92 l-22 -6 l14 18 Z M170 92 l22 -6 l-14 18Z", skin, stroke_width=5))
    head = (P("M80 100 Q76 50 128 48 Q180 50 176 100 Q196 110 194 128 Q190 150 128 150 Q66 150 62 128 Q60 110 80 100Z", skin) +
            shade("M168 64 Q180 84 176 102 Q192 112 190 128 Q186 146 128 147 Q176 132 168 64Z", dark(skin)) +
            P("M80 124 Q128 110 176 124 Q176 146 128 148 Q80 146 80 124Z", belly, stroke_width=4) +
            gloss("M92 76 Q98 60 116 54", light(skin), 6))
    face = (eyes("slit", GOLD, y=98, dx=22) + P("M98 86 L120 92 M158 86 L136 92", stroke_width=6) +
            E(114, 122, 4, 3, INK, stroke="none") + E(142, 122, 4, 3, INK, stroke="none") +
            P("M100 138 Q128 146 156 138", stroke_width=4) + P("M106 139 l3 -7 l4 8 M144 140 l4 -8 l3 7", WHITE, stroke_width=2.5))
    return dict(back=back, skin=skin, head=head, front="", face=face)


def octobeard():
    """A sea captain under a great cocked hat with a skull on it, one eye patched, his beard a tangle of curling
    tentacles."""
    skin = "#f2b48a"
    octo = "#b66bff"
    hat = "#2b2a4a"
    curls = [(96, -10, -1), (112, -4, -1), (128, 0, 1), (144, 4, 1), (160, 10, 1)]
    tent = "".join(P(f"M{x} 120 Q{x + dx} 148 {x + dx * 2} 164 q{side * 8} 8 {side * 12} -2", stroke=INK, stroke_width=18) +
                   P(f"M{x} 120 Q{x + dx} 148 {x + dx * 2} 164 q{side * 8} 8 {side * 12} -2", stroke=octo, stroke_width=11) for x, dx, side in curls)
    sucker = "".join(C(x, y, 2.4, light(octo), stroke="none") for x, y in [(88, 146), (108, 148), (128, 152), (148, 148), (168, 146)])
    cocked = (P("M54 78 Q60 40 96 40 Q128 4 160 40 Q196 40 202 78 Q178 66 128 66 Q78 66 54 78Z", hat) +
              shade("M160 40 Q196 40 202 78 Q182 70 162 68 Q168 54 160 40Z", "#150b26") + P("M58 74 Q128 58 198 74", stroke=GOLD, stroke_width=5) +
              C(128, 44, 10, WHITE, stroke_width=4) + E(124, 43, 2.5, 3, INK, stroke="none") + E(132, 43, 2.5, 3, INK, stroke="none") + P("M120 60 L136 52 M120 52 L136 60", stroke=WHITE, stroke_width=4) +
              gloss("M72 66 Q80 50 96 46", "#4b4a7a", 5))
    front = (tent + sucker +
             P("M92 96 L170 90", stroke_width=4) + E(148, 106, 13, 11, INK, stroke="none") + P("M102 120 Q110 114 118 120 M138 120 Q146 114 154 120", "#a070e0", stroke_width=4))
    face = (E(108, 108, 6, 8, INK, stroke="none") + C(106, 105, 2.4, WHITE, stroke="none") + P("M96 94 L120 100", stroke_width=6) +
            E(128, 116, 7, 6, dark(skin, 0.15), stroke_width=3.5))
    return dict(back="", skin=skin, front=front, hat=cocked, face=face)


def shroud():
    """A hood with nothing in it but two green lights: its tip droops to one side, its rim is silvered and a gem
    clasps it at the throat."""
    cloth = "#5c6f8a"
    back = (P("M70 140 Q56 60 108 32 Q150 8 200 22 Q172 30 176 58 Q198 92 186 140Z", cloth) +
            shade("M166 44 Q196 84 186 140 H168 Q182 92 166 44Z", dark(cloth)) + P("M196 22 Q208 24 206 34", stroke=INK, stroke_width=5))
    head = E(128, 102, 40, 44, "#150b26") + E(128, 110, 28, 26, "#2a3a5a", stroke="none", opacity="0.7")
    front = (P("M80 120 Q74 50 128 40 Q182 50 176 120 Q172 70 128 62 Q84 70 80 120Z", cloth) +
             P("M84 112 Q82 68 128 64 Q174 68 172 112", stroke="#c3cfe2", stroke_width=4) +
             gloss("M92 80 Q100 56 122 48", light(cloth), 6) + P("M82 118 Q128 160 174 118 L184 142 Q128 170 72 142Z", cloth) +
             shade("M150 140 Q170 132 178 128 L184 142 Q166 150 150 152Z", dark(cloth)) + gem(128, 150, 9, "#8dffd8"))
    face = (E(128, 104, 26, 14, "#8dffd8", stroke="none", opacity="0.12") +
            E(110, 102, 9, 6, "#8dffd8", stroke="none") + E(146, 102, 9, 6, "#8dffd8", stroke="none") +
            E(110, 102, 4, 3, WHITE, stroke="none") + E(146, 102, 4, 3, WHITE, stroke="none"))
    return dict(back=back, skin="#150b26", head=head, front=front, face=face)


# Body recipes: (body maker, colours...). Each names the hero's silhouette below the neck.
def body(kind, top, skin, boots="#7d4829", extra_back="", extra_front="", bare=False, sleeve=None):
    parts = extra_back
    if kind == "tunic":
        parts += B.legs(boots) + B.tunic(top)
    elif kind == "robe":
        parts += B.robe(top)
    elif kind == "wisp":
        parts += B.wisp(top)
    elif kind == "tentacle":
        parts += "".join(P(f"M{x} 200 Q{x + dx} 226 {x + dx * 2.2} 244", stroke=INK, stroke_width=22) + P(f"M{x} 200 Q{x + dx} 226 {x + dx * 2.2} 244", stroke="#b66bff", stroke_width=14)
                         for x, dx in [(104, -14), (120, -5), (136, 5), (152, 14)])
        parts += B.tunic(top, skirt=False)
    parts += extra_front
    parts += B.arms(sleeve or top, skin, bare)
    return parts


HEROES = [
    ("warrior", knight, "#3d7be0", lambda s: body("tunic", "#c3cfe2", s, extra_back=B.cape("#c8324a"),
        extra_front=P("M112 150 h32 v44 h-32Z", "#3d7be0", stroke_width=4) + star_badge(128, 166))),
    ("elf", elf, "#6fd05a", lambda s: body("tunic", "#4fb04a", s, boots="#7d4829", extra_back=B.cape("#2f8446"),
        extra_front=P("M104 140 L128 176 L152 140", stroke="#ffcf40", stroke_width=5))),
    ("orc", orc, "#c23440", lambda s: body("tunic", "#8a5a3a", s, boots="#4a2c2a", bare=True,
        extra_front=P("M84 134 Q128 124 172 134 L176 150 Q128 140 80 150Z", "#e8e2d4", stroke_width=5) + P("M100 142 L156 196", stroke="#4a2c2a", stroke_width=10))),
    ("ranger", ranger, "#3f8a4a", lambda s: body("tunic", "#7d5a3a", s, boots="#4a2c2a",
        extra_back=P("M150 122 L196 70 L206 80 L164 134Z", "#a86a3c") + P("M194 64 l10 -12 l4 16 l12 -2 l-10 12Z", "#e8484f", stroke_width=4),
        sleeve="#3f8a4a")),
    ("lizard", lizard, "#2fb08a", lambda s: body("tunic", "#d8b27a", s, boots="#2a7a62", extra_back=B.tail(s), bare=True)),
    ("skelly", skelly, "#8a9bbd", lambda s: body("tunic", "#4b3a6e", s, boots="#2b1d45", bare=True,
        extra_front="".join(P(f"M104 {y} Q128 {y - 6} 152 {y}", stroke="#f1ead8", stroke_width=7) for y in (150, 162, 174)))),
    ("frost", frost, "#4aa8ff", lambda s: body("robe", "#5fb0ef", s, extra_front=P("M128 140 V242", stroke="#e6f6ff", stroke_width=6) + gem(128, 178, 10, "#e6f6ff"))),
    ("dryad", dryad, "#4fb04a", lambda s: body("robe", "#5fb848", s, extra_front=P("M78 236 l12 -16 l10 18 l12 -16 l12 18 l10 -18 l12 18 l12 -18 l10 16 l12 -14", stroke="#2f8446", stroke_width=5), bare=True)),
    ("vampire", vampire, "#c8324a", lambda s: body("tunic", "#2b1d45", s, boots="#150b26", extra_back=B.cape("#c8324a"),
        extra_front=P("M112 140 L128 160 L144 140", WHITE, stroke_width=4) + gem(128, 168, 6, "#d8253a"))),
    ("raven", raven, "#3b3560", lambda s: body("tunic", "#3b3560", s, boots="#150b26", extra_back=B.wings("#3b3560"),
        extra_front=P("M100 150 l8 10 l8 -10 l8 10 l8 -10 l8 10 l8 -10 l8 10", stroke="#6b63a8", stroke_width=4)) ),
    ("assassin", assassin, "#7a5cd6", lambda s: body("tunic", "#2b1d45", s, boots="#150b26",
        extra_front=P("M96 150 L160 190", stroke="#7a5cd6", stroke_width=12) + P("M96 150 L160 190", stroke=INK, stroke_width=2))),
    ("monke", monke, "#d9861a", lambda s: body("tunic", "#e8484f", s, boots="#9a6236", extra_back=B.tail("#9a6236"), bare=True,
        extra_front=P("M110 140 V200 M146 140 V200", stroke=GOLD, stroke_width=5))),
    ("medusa", medusa, "#2fd6c3", lambda s: body("robe", "#2fb0a0", s, bare=True,
        extra_front=P("M96 150 Q128 170 160 150", stroke=GOLD, stroke_width=6) + gem(128, 162, 7, "#ff4f6d"))),
    ("demon", demon, "#8a1a3a", lambda s: body("tunic", "#3a1a2e", s, boots="#150b26", extra_back=B.wings("#8a1a3a", "bat") + B.tail("#e8484f", "spade"), bare=True,
        extra_front=P("M104 146 L128 170 L152 146", stroke=GOLD, stroke_width=5))),
    ("heaven", heaven, "#ffe38a", lambda s: body("robe", "#f4f6ff", s, extra_back=B.wings("#ffffff"),
        extra_front=P("M90 190 Q128 200 166 190", stroke=GOLD, stroke_width=7))),
    ("dragon", dragon, "#ff7a3d", lambda s: body("tunic", "#ff7a3d", s, boots="#c2501f", extra_back=B.wings("#c2501f", "bat") + B.tail("#ff7a3d"), bare=True,
        extra_front=P("M108 140 Q128 150 148 140 L146 200 Q128 206 110 200Z", "#ffcf70", stroke_width=4) + P("M112 160 H144 M112 176 H144 M112 190 H144", stroke=dark("#ffcf70"), stroke_width=3))),
    ("octobeard", octobeard, "#b66bff", lambda s: body("tentacle", "#2a55b0", s,
        extra_front=P("M112 140 V204 M144 140 V204", stroke=GOLD, stroke_width=5) + C(104, 160, 4, GOLD, stroke_width=2.5) + C(152, 160, 4, GOLD, stroke_width=2.5))),
    ("shroud", shroud, "#5c6f8a", lambda s: body("wisp", "#5c6f8a", "#8dffd8", sleeve="#5c6f8a",
        extra_back=C(212, 150, 20, "#8dffd8", stroke="none", opacity="0.3") + P("M212 124 Q228 146 222 160 Q216 170 212 170 Q200 170 200 156 Q200 142 212 124Z", "#bffff0", stroke_width=4) + C(210, 156, 3, INK, stroke="none"))),
]


def star_badge(cx, cy):
    return P(star(cx, cy, 12), GOLD, stroke_width=3)


def head_svg(h, helmed=False):
    """The head, under its own hat; with a helmet on (helmed) the hat gives way to it and only the head is drawn."""
    base = h.get("head") or head_round(h["skin"])
    hat_back, hat = ("", "") if helmed else (h.get("hat_back", ""), h.get("hat", ""))
    return hat_back + h["back"] + base + h["face"] + h["front"] + hat


# Head and torso share one canvas and one anchor (the feet), shrunk a little so tall hats and long robes stay inside.
FEET = "translate(128 242) scale(0.92) translate(-128 -242)"


def build():
    names = []
    for i, (ability, head_fn, colour, body_fn) in enumerate(HEROES):
        h = head_fn()
        feet = ("translate(0 -8) " if i == 16 else "") + FEET
        head = G(head_svg(h), feet)
        torso = G(body_fn(h["skin"]), feet)
        save(f"Heroes/hero_{i}_head.svg", doc(head))
        save(f"Heroes/hero_{i}_torso.svg", doc(ground_shadow(rx=62) + torso))
        save(f"Heroes/hero_{i}_full.svg", doc(ground_shadow(rx=62) + torso + head))
        if h.get("hat") or h.get("hat_back"):
            helmed = G(head_svg(h, helmed=True), feet)
            save(f"Heroes/hero_{i}_head_helmed.svg", doc(helmed))
            save(f"Heroes/hero_{i}_full_helmed.svg", doc(ground_shadow(rx=62) + torso + helmed))
        save(f"Heroes/Portraits/hero_{i}.svg", portrait(head, torso, colour, i, square=True))
        save(f"Heroes/Profiles/hero_{i}.svg", portrait(head, torso, colour, i, square=False))
        names.append(ability)
    return names


def portrait(head, torso, colour, i, square):
    """Head and shoulders, enlarged, on the hero's colour with soft rays; a rounded square or a round token."""
    cid = f"p{i}{'s' if square else 'c'}"
    shape = R(8, 8, 240, 240, "", 44, stroke="none") if square else C(128, 128, 120, "", stroke="none")
    frame = R(8, 8, 240, 240, "none", 44, stroke_width=10) if square else C(128, 128, 120, "none", stroke_width=10)
    rays = "".join(P(f"M128 150 L{128 + 300 * c:.0f} {150 + 300 * s:.0f} L{128 + 300 * c2:.0f} {150 + 300 * s2:.0f}Z", light(colour, 0.25), stroke="none")
                   for c, s, c2, s2 in _rays())
    inner = (R(0, 0, 256, 256, colour, stroke="none") + rays +
             G(torso + head, "translate(128 150) scale(1.45) translate(-128 -100)"))
    return doc(f'<g clip-path="url(#{cid})">{inner}</g>' + frame, defs=f'<clipPath id="{cid}">{shape}</clipPath>')


def _rays():
    import math
    out = []
    for k in range(8):
        a, b = math.radians(k * 45), math.radians(k * 45 + 20)
        out.append((math.cos(a), math.sin(a), math.cos(b), math.sin(b)))
    return out
