"""The 24 monsters, three to a biome and each of a different build, idle and attacking; feet at (128, 244)."""
from ink import P, C, E, R, G, shade, gloss, dark, light, mix, doc, save, ground_shadow, star, INK, WHITE
from creatures import mean_eyes, toothy, limb, curve_limb, blob, pose, spikes

GOLD = "#ffcf40"


# ---- forest -------------------------------------------------------------------------------------------------
def goblin(a):
    g, gd = "#7ccb4e", "#5da83e"
    club = G(P("M52 176 L26 96 Q14 58 38 52 Q66 50 62 90 L66 172 Z", "#a86a3c") +
             shade("M50 58 Q62 66 59 92 L63 168 L57 170 Q52 110 50 58Z", "#7d4829") +
             spikes([(24, 74, -14, -6, 14, -8), (42, 50, 4, -14, 8, 17), (28, 102, -13, 3, 10, -15)]),
             "rotate(70 60 180)" if a else None)
    body = (club +
            P("M102 206 l-4 26 q-22 2 -20 14 h42 l4 -38Z M154 206 l4 26 q22 2 20 14 h-42 l-4 -38Z", gd) +
            P("M98 152 Q70 154 56 174 L68 188 Q82 176 100 176Z M158 152 Q190 158 198 192 L180 198 Q174 180 156 176Z", g) +
            C(59, 180, 15, g) + C(190, 200, 14, g) +
            P("M96 142 H160 L170 214 l-15 -7 l-13 13 l-14 -11 l-14 11 l-13 -13 l-15 7Z", "#b5573a") +
            shade("M97 146 H159 L166 208 l-11 -5 l-6 5 Q152 176 144 168 Q116 172 95 162Z", "#8a3b2e") +
            P("M90 182 H166 v13 H89Z", "#4a2c2a", stroke_width=4) + R(118, 178, 20, 21, GOLD, 4, stroke_width=4) +
            P("M80 80 Q52 66 62 34 Q74 56 96 58Z", g) + P("M176 72 Q214 62 244 40 Q236 104 180 116Z", g) +
            shade("M188 84 Q212 76 226 64 Q214 96 186 104Z", "#e98c86") +
            P("M128 36 C172 36 190 66 190 102 C190 140 162 158 128 158 C94 158 68 140 68 102 C68 66 86 36 128 36Z", g) +
            shade("M166 52 C182 66 187 84 187 102 C187 138 160 155 128 155 C104 155 84 146 76 128 C118 154 186 132 166 52Z", gd) +
            gloss("M86 72 Q96 50 120 47", "#b9ef86", 8) + P("M118 38 l2 -22 l12 14 l12 -14 l0 24", "#d8452f", stroke_width=5) +
            mean_eyes(128, 98, 24, 13, angry=a) + P("M120 114 q8 9 16 0", stroke_width=4) + toothy(128, 124, 32, a))
    return pose(body, a)


def shroom(a):
    cap, stem = "#e8484f", "#fff3d9"
    arms = (curve_limb("M92 186 Q70 190 64 172" if not a else "M92 186 Q66 176 60 148", stem, 14) +
            curve_limb("M164 186 Q186 190 192 172" if not a else "M164 186 Q190 176 196 148", stem, 14))
    body = (P("M104 220 q-4 16 -20 20 h32 l4 -20Z M152 220 q4 16 20 20 h-32 l-4 -20Z", "#a86a3c") + arms +
            blob("M92 128 Q88 200 100 224 Q128 234 156 224 Q168 200 164 128Z", stem, "M150 132 Q162 190 154 222 Q140 228 130 228 Q150 190 140 132Z") +
            blob("M30 140 Q30 40 128 36 Q226 40 226 140 Q128 160 30 140Z", cap, "M196 64 Q224 96 224 138 Q170 150 120 150 Q200 130 196 64Z", "M60 96 Q72 60 110 50") +
            C(84, 90, 13, WHITE, stroke_width=4) + C(134, 66, 10, WHITE, stroke_width=4) + C(176, 100, 15, WHITE, stroke_width=4) + C(108, 122, 8, WHITE, stroke_width=4) +
            mean_eyes(128, 172, 16, 9, angry=a) + toothy(128, 194, 16, a))
    return pose(body, a)


def hornet(a):
    y, k = "#ffcf40", "#3a2a3a"
    sting = "M128 206 L128 236 L120 214Z" if not a else "M128 206 L128 244 L118 214Z"
    body = (P("M92 112 Q40 40 60 30 Q100 40 116 108Z M164 112 Q216 40 196 30 Q156 40 140 108Z", "#dff4ff", opacity="0.9") +
            P(sting, k, stroke_width=4) +
            blob("M92 150 Q88 212 128 214 Q168 212 164 150 Q128 134 92 150Z", y, "M150 150 Q166 196 140 210 Q160 180 150 150Z") +
            P("M94 168 Q128 178 162 168 L162 182 Q128 192 94 182Z M100 196 Q128 204 156 196 L148 206 Q128 212 108 206Z", k, stroke_width=4) +
            blob("M128 62 C166 62 176 84 176 110 C176 140 156 154 128 154 C100 154 80 140 80 110 C80 84 90 62 128 62Z", y, "M166 80 Q180 130 130 152 Q170 126 166 80Z", "M92 92 Q98 74 116 70") +
            curve_limb("M112 66 Q100 40 84 36", k, 5) + curve_limb("M144 66 Q156 40 172 36", k, 5) + C(84, 34, 6, k) + C(172, 34, 6, k) +
            mean_eyes(128, 104, 22, 13, colour="#ff4f6d", angry=a) + toothy(128, 128, 16, a))
    return pose(body, a, lift=28)


# ---- desert -------------------------------------------------------------------------------------------------
def scorpion(a):
    s = "#d9861a"
    tail = ("M150 178 Q214 170 212 110 Q210 66 170 60" if not a else "M150 178 Q220 160 200 96 Q184 60 140 76")
    tip = (170, 60) if not a else (140, 76)
    body = (curve_limb("M96 200 L60 230 M104 206 L80 240 M160 200 L196 230 M152 206 L176 240", dark(s, 0.15), 8) +
            curve_limb(tail, s, 26) + P(f"M{tip[0]} {tip[1]} l-18 -6 l8 20Z", "#3a2a3a", stroke_width=4) +
            blob("M70 200 Q64 160 128 156 Q192 160 186 200 Q128 222 70 200Z", s, "M170 168 Q188 190 180 202 Q150 214 128 214 Q172 196 170 168Z", "M88 176 Q100 164 120 164") +
            curve_limb("M84 186 Q50 176 44 146" if not a else "M84 186 Q40 168 40 126", s, 14) +
            curve_limb("M172 186 Q206 176 212 146" if not a else "M172 186 Q218 168 216 126", s, 14) +
            P("M30 146 Q30 116 50 120 L46 136 L60 132 Q60 154 30 146Z" if not a else "M28 124 Q24 90 46 96 L42 112 L58 108 Q58 132 28 124Z", s) +
            P("M226 146 Q226 116 206 120 L210 136 L196 132 Q196 154 226 146Z" if not a else "M228 124 Q232 90 210 96 L214 112 L198 108 Q198 132 228 124Z", s) +
            mean_eyes(128, 178, 18, 9, colour="#ffe97a", angry=a) + toothy(128, 194, 14, a))
    return pose(body, a, lean=-3)


def mummy(a):
    w, wd = "#efe2c0", "#cbb98e"
    arm_l = "M96 150 Q70 160 40 150" if a else "M96 150 Q70 170 66 200"
    arm_r = "M160 150 Q186 160 216 150" if a else "M160 150 Q186 170 190 200"
    wraps = "".join(P(f"M{x1} {y} L{x2} {y + 6}", stroke=wd, stroke_width=3) for x1, x2, y in [(98, 158, 150), (96, 160, 168), (96, 160, 186), (100, 156, 204), (104, 152, 222)])
    body = (P("M102 200 V242 H124 V200Z M132 200 V242 H154 V200Z", w) +
            curve_limb(arm_l, w, 20) + curve_limb(arm_r, w, 20) +
            blob("M94 132 Q90 210 100 214 H156 Q166 210 162 132Z", w, "M146 136 Q164 170 158 212 H142 Q154 170 146 136Z") + wraps +
            blob("M84 92 Q84 40 128 38 Q172 40 172 92 Q172 138 128 140 Q84 138 84 92Z", w, "M158 56 Q176 96 160 130 Q140 140 128 138 Q170 110 158 56Z", "M94 76 Q100 56 118 50") +
            P("M86 70 L170 84 M84 112 L172 100 M96 128 L160 134", stroke=wd, stroke_width=4) +
            P("M90 86 Q128 74 166 86 L166 104 Q128 96 90 104Z", "#2b1d45", stroke_width=4) +
            C(110, 94, 6, "#6fe6ff" if not a else "#ff4f6d", stroke="none") + C(146, 94, 6, "#6fe6ff" if not a else "#ff4f6d", stroke="none") +
            P("M88 46 Q60 30 58 58", stroke=w, stroke_width=8) + P("M88 46 Q60 30 58 58", stroke=INK, stroke_width=2))
    return pose(body, a)


def cactus(a):
    c = "#4fb04a"
    arm_l = "M92 150 H64 Q52 150 52 136 V100" if not a else "M92 150 H60 Q44 150 40 166 V196"
    body = (P("M104 222 q-6 14 -20 20 h32 l2 -20Z M152 222 q6 14 20 20 h-32 l-2 -20Z", "#a86a3c") +
            curve_limb(arm_l, c, 26) + curve_limb("M164 130 H192 Q204 130 204 116 V76", c, 26) +
            blob("M90 80 Q90 40 128 40 Q166 40 166 80 V212 Q128 230 90 212Z", c, "M150 50 Q166 70 166 100 V212 Q150 220 140 222 Q156 140 150 50Z", "M100 74 Q104 56 118 50") +
            P("M112 60 V210 M144 60 V210", stroke="#2f8446", stroke_width=4) +
            spikes([(90, 120, -10, -2, 8, 6), (90, 180, -10, -2, 8, 6), (166, 150, 10, -2, -8, 6), (128, 40, -2, -10, 6, 8), (52, 110, -10, 0, 8, 6), (204, 90, 10, 0, -8, 6)]) +
            P("M112 40 q-6 -18 8 -20 q8 6 8 20Z M128 40 q4 -20 18 -16 q2 10 -6 18Z", "#ff7ae0", stroke_width=4) +
            mean_eyes(128, 96, 16, 10, colour="#fff3d9", angry=a) + toothy(128, 118, 16, a))
    return pose(body, a)


# ---- swamp --------------------------------------------------------------------------------------------------
def slime(a):
    s = "#9ad94a"
    shape = ("M40 236 Q30 130 128 90 Q226 130 216 236Z" if not a else "M30 236 Q20 150 128 60 Q236 150 226 236Z")
    body = (blob(shape, s, "M190 140 Q214 190 212 234 H150 Q206 200 190 140Z", "M70 170 Q80 134 110 116", amount=0.25) +
            E(128, 236, 90, 6, dark(s), stroke="none") +
            C(80, 206, 8, light(s, 0.3), stroke_width=3) + C(176, 214, 6, light(s, 0.3), stroke_width=3) +
            C(100, 160, 4, WHITE, stroke="none", opacity="0.7") +
            mean_eyes(128, 170 if not a else 150, 26, 15, colour=WHITE, angry=a) + toothy(128, 196 if not a else 178, 26, a))
    return body


def frogman(a):
    f, belly = "#5fae4a", "#e9f2a0"
    spear = G(P("M200 240 L200 90", stroke=INK, stroke_width=12) + P("M200 240 L200 90", stroke="#a86a3c", stroke_width=6) +
              P("M200 56 L212 94 H188Z", "#c3cfe2", stroke_width=5), "rotate(-40 200 200)" if a else None)
    body = (spear +
            P("M78 230 Q60 236 56 246 H108 L104 222Z M178 230 Q196 236 200 246 H148 L152 222Z", f) +
            blob("M64 200 Q56 120 128 110 Q200 120 192 200 Q190 236 128 238 Q66 236 64 200Z", f, "M176 130 Q198 180 186 220 Q160 240 128 236 Q184 200 176 130Z") +
            blob("M94 170 Q128 156 162 170 Q166 224 128 228 Q90 224 94 170Z", belly) +
            curve_limb("M80 160 Q60 190 82 204", f, 16) + curve_limb("M176 160 Q196 180 200 196", f, 16) +
            C(92, 84, 24, f) + C(164, 84, 24, f) + C(92, 86, 14, "#ffe97a", stroke_width=4) + C(164, 86, 14, "#ffe97a", stroke_width=4) +
            E(92, 88, 5, 9, INK, stroke="none") + E(164, 88, 5, 9, INK, stroke="none") +
            P("M72 74 L110 82 M184 74 L146 82", stroke_width=6) +
            P("M84 130 Q128 150 172 128" if not a else "M84 128 Q128 176 172 126 Q128 148 84 128Z", "#5b1a2e" if a else "none", stroke_width=5) +
            gloss("M80 140 Q90 124 108 118", light(f), 7))
    return pose(body, a)


def serpent(a):
    s, b = "#3f8a6a", "#d7e88a"
    neck = "M70 240 Q40 200 90 170 Q150 136 120 100" if not a else "M70 240 Q36 190 100 166 Q170 140 150 104"
    hx, hy = (120, 80) if not a else (148, 86)
    body = (E(128, 238, 80, 10, "#4a6a4a", stroke_width=4) +
            curve_limb("M150 238 Q210 230 196 200", s, 24) + curve_limb(neck, s, 34) + P(neck, stroke=b, stroke_width=10, stroke_dasharray="8 12") +
            G(blob("M-44 6 Q-44 -36 0 -40 Q44 -36 44 6 Q40 30 0 30 Q-40 30 -44 6Z", s, "M30 -26 Q46 0 30 24 Q14 30 0 30 Q40 10 30 -26Z", "M-30 -16 Q-24 -30 -8 -32") +
              spikes([(-30, -36, -4, -18, 14, 10), (-6, -40, 2, -18, 10, 14), (18, -36, 8, -14, 6, 16)], "#e8484f") +
              mean_eyes(0, -8, 18, 10, colour="#ffe97a", angry=a) + toothy(0, 12, 26, a) +
              (P("M0 34 l-6 18 M0 34 l6 18", stroke="#ff4f6d", stroke_width=3) if a else ""), f"translate({hx} {hy})"))
    return body


# ---- snow ---------------------------------------------------------------------------------------------------
def yeti(a):
    fur, face = "#eef4ff", "#8fb4e6"
    arm_l = "M76 130 Q30 150 40 210" if not a else "M76 130 Q30 110 40 50"
    arm_r = "M180 130 Q226 150 216 210" if not a else "M180 130 Q226 110 216 50"
    fl, fr = ((40, 214), (216, 214)) if not a else ((40, 46), (216, 46))
    body = (P("M88 214 v20 q-16 2 -16 12 h44 v-32Z M168 214 v20 q16 2 16 12 h-44 v-32Z", fur) +
            curve_limb(arm_l, fur, 36) + curve_limb(arm_r, fur, 36) + C(*fl, 22, face) + C(*fr, 22, face) +
            blob("M60 150 Q56 70 128 60 Q200 70 196 150 Q200 226 128 228 Q56 226 60 150Z", fur, "M180 96 Q204 170 180 218 Q150 230 128 228 Q200 170 180 96Z", "M76 110 Q84 84 106 76") +
            spikes([(70, 100, -14, -10, 16, 0), (186, 100, 14, -10, -16, 0), (100, 62, -4, -16, 14, 10), (140, 60, 6, -16, 8, 16)], fur, 5) +
            blob("M92 110 Q128 90 164 110 Q170 160 128 164 Q86 160 92 110Z", face, "M150 106 Q170 140 150 160 Q140 164 128 164 Q160 140 150 106Z") +
            mean_eyes(128, 118, 18, 10, colour=WHITE, angry=a, pupil="#24142e") + toothy(128, 140, 22, a))
    return pose(body, a)


def icewisp(a):
    ice = "#8fdcff"
    shards = "".join(G(P("M0 -18 L8 0 L0 18 L-8 0Z", ice, stroke_width=4), f"translate({x} {y}) rotate({r})") for x, y, r in
                     ([(50, 120, -20), (206, 110, 20), (70, 60, 10), (190, 170, -10)] if not a else [(34, 100, -40), (222, 96, 40), (60, 40, 20), (200, 40, -20)]))
    body = (shards +
            blob("M128 30 L176 110 L150 210 L128 236 L106 210 L80 110Z", ice, "M128 30 L176 110 L150 210 L128 236 Q146 140 128 30Z", "M104 104 L122 60", amount=0.3) +
            P("M80 110 L128 130 L176 110 M128 130 L128 236", stroke=light(ice, 0.6), stroke_width=3) +
            mean_eyes(128, 118, 16, 9, colour=WHITE, angry=a, pupil="#2a68cc") + toothy(128, 146, 12, a))
    return pose(body, a, lift=10)


def snowman(a):
    snow = "#f4fbff"
    arm = "M86 150 L40 120 M52 128 l-10 -14" if not a else "M86 150 L38 170 M50 164 l-12 4"
    body = (blob("M52 196 Q52 146 128 146 Q204 146 204 196 Q204 242 128 242 Q52 242 52 196Z", snow, "M184 164 Q204 200 180 232 Q150 244 128 242 Q196 214 184 164Z") +
            curve_limb(arm, "#7d4829", 6) + curve_limb("M170 150 L216 120 M204 128 l10 -14", "#7d4829", 6) +
            blob("M76 112 Q76 60 128 60 Q180 60 180 112 Q180 160 128 160 Q76 160 76 112Z", snow, "M164 76 Q182 120 160 150 Q140 160 128 160 Q176 130 164 76Z", "M90 96 Q96 76 114 70") +
            P("M84 142 Q128 160 172 142 L176 158 Q160 170 164 198 L148 196 L150 164 Q128 168 80 158Z", "#e8484f", stroke_width=5) +
            P("M84 66 Q84 20 128 20 Q172 20 172 66Z", "#2b2a4a") + P("M70 66 H186 V78 H70Z", "#2b2a4a") + P("M84 56 H172 V64 H84Z", "#c8324a", stroke="none") +
            P("M128 114 L170 120 L128 126Z", "#ff8a2a", stroke_width=4) +
            mean_eyes(128, 98, 18, 9, colour=WHITE, angry=a) +
            "".join(C(x, 136 + (4 if a else 0), 3, INK, stroke="none") for x in (108, 118, 128, 138, 148)) +
            C(128, 182, 5, INK, stroke="none") + C(128, 208, 5, INK, stroke="none"))
    return pose(body, a)


# ---- crypt --------------------------------------------------------------------------------------------------
def skeleton(a):
    bone, bd = "#f1ead8", "#c9bea2"
    sword = G(P("M58 196 L58 100 L64 86 L70 100 L70 196Z", "#c3cfe2") + P("M44 196 H84", stroke=INK, stroke_width=12) + P("M44 196 H84", stroke="#8a6a4a", stroke_width=6) +
              P("M64 196 V216", stroke=INK, stroke_width=10), "rotate(60 64 200)" if a else None)
    body = (curve_limb("M110 196 L104 240 M146 196 L152 240", bone, 10) + P("M92 240 h22 M142 240 h22", stroke=INK, stroke_width=10) +
            curve_limb("M100 140 L72 190 M156 140 L184 190", bone, 10) + sword +
            P("M128 130 V200", stroke=INK, stroke_width=14) + P("M128 130 V200", stroke=bone, stroke_width=8) +
            "".join(P(f"M106 {y} Q128 {y - 8} 150 {y}", stroke=INK, stroke_width=12) + P(f"M106 {y} Q128 {y - 8} 150 {y}", stroke=bone, stroke_width=6) for y in (148, 162, 176)) +
            P("M104 194 Q128 184 152 194 L148 206 H108Z", bone, stroke_width=5) +
            P("M174 156 Q204 150 214 160 Q214 200 194 214 Q174 200 174 156Z", "#6b5a7a") + C(194, 180, 8, bone, stroke_width=4) +
            blob("M88 86 Q86 40 128 38 Q170 40 168 86 Q168 108 154 114 V128 H102 V114 Q88 108 88 86Z", bone, "M156 48 Q170 70 166 90 Q164 108 152 112 V126 H142 V110 Q162 96 156 48Z", "M98 70 Q104 52 120 46") +
            E(110, 84, 12, 13, INK, stroke="none") + E(146, 84, 12, 13, INK, stroke="none") +
            C(112, 86, 4, "#ff4f6d" if a else "#6fe6ff", stroke="none") + C(148, 86, 4, "#ff4f6d" if a else "#6fe6ff", stroke="none") +
            P("M124 100 l4 -8 l4 8Z", INK, stroke_width=3) + P("M110 116 V128 M122 116 V128 M134 116 V128 M146 116 V128", stroke_width=3))
    return pose(body, a)


def ghost(a):
    g = "#dfe8ff"
    shape = ("M56 130 Q56 40 128 40 Q200 40 200 130 V220 Q186 206 172 224 Q158 206 142 226 Q128 206 114 226 Q98 206 84 224 Q70 206 56 220Z")
    body = (blob(shape, g, "M176 60 Q200 100 198 216 Q186 206 172 222 Q178 150 176 60Z", "M74 98 Q80 66 108 56", amount=0.2) +
            curve_limb("M64 140 Q40 150 34 130" if not a else "M64 140 Q30 130 28 96", g, 18) +
            curve_limb("M192 140 Q216 150 222 130" if not a else "M192 140 Q226 130 228 96", g, 18) +
            E(104, 112, 14, 18 if a else 14, INK, stroke="none") + E(152, 112, 14, 18 if a else 14, INK, stroke="none") +
            C(104, 110, 5, "#8dffd8", stroke="none") + C(152, 110, 5, "#8dffd8", stroke="none") +
            E(128, 156, 14, 18 if a else 10, "#2b1d45", stroke_width=4))
    return pose(body, a, lift=16)


def bat(a):
    b = "#5b4a8a"
    wing = ("M100 130 Q50 70 10 90 Q24 110 18 130 Q36 124 44 146 Q60 136 72 160 Q84 146 104 156Z" if not a else
            "M100 130 Q56 40 16 40 Q26 64 18 86 Q38 84 42 108 Q60 102 70 126 Q84 120 104 150Z")
    body = (P(wing, b) + G(P(wing, b), "translate(256 0) scale(-1 1)") +
            shade("M100 140 Q60 100 30 104 Q46 120 60 130 Q80 134 100 150Z", dark(b, 0.25)) +
            P("M108 196 l-4 14 M148 196 l4 14", stroke_width=6) +
            P("M84 78 L80 36 L110 64Z M172 78 L176 36 L146 64Z", b) +
            blob("M80 130 Q80 64 128 64 Q176 64 176 130 Q176 200 128 200 Q80 200 80 130Z", b, "M160 84 Q180 140 150 194 Q140 200 128 200 Q178 150 160 84Z", "M94 106 Q98 84 116 78") +
            mean_eyes(128, 116, 20, 12, colour="#ffe14a", angry=a) + toothy(128, 146, 20, a))
    return pose(body, a, lift=40)


# ---- volcano ------------------------------------------------------------------------------------------------
def imp(a):
    r, d = "#ff5a3c", "#c23440"
    fork = G(P("M196 240 V80", stroke=INK, stroke_width=12) + P("M196 240 V80", stroke="#4a2c2a", stroke_width=6) +
             P("M178 60 V92 H214 V60 M196 56 V92", stroke=INK, stroke_width=10) + P("M178 60 V92 H214 V60 M196 56 V92", stroke="#c3cfe2", stroke_width=5),
             "rotate(-50 196 200)" if a else None)
    body = (P("M150 200 Q210 210 210 170 l10 -10 l4 16 l-12 2", stroke=INK, stroke_width=10) + P("M150 200 Q210 210 210 170", stroke=r, stroke_width=5) +
            fork + P("M104 196 l-8 40 h20 l6 -40Z M152 196 l8 40 h-20 l-6 -40Z", d) +
            curve_limb("M96 160 Q70 170 66 196", r, 16) + curve_limb("M160 150 Q186 150 196 170", r, 16) +
            blob("M94 150 Q92 210 128 212 Q164 210 162 150Z", r, "M150 150 Q164 190 150 208 Q140 212 128 212 Q158 186 150 150Z") +
            P("M70 70 Q48 50 54 20 Q66 46 90 54Z M186 70 Q208 50 202 20 Q190 46 166 54Z", "#3a2a3a") +
            blob("M128 46 C170 46 184 70 184 104 C184 140 160 158 128 158 C96 158 72 140 72 104 C72 70 86 46 128 46Z", r, "M168 62 C184 84 184 104 180 120 C172 146 150 156 128 156 C170 136 178 100 168 62Z", "M86 84 Q94 62 116 56") +
            mean_eyes(128, 100, 22, 12, angry=a) + toothy(128, 124, 26, a))
    return pose(body, a)


def magma(a):
    rock, lava = "#4a3a4a", "#ff8a2a"
    fist_l = (36, 200) if not a else (52, 70)
    body = (P("M84 206 L76 244 H118 L116 206Z M140 206 L140 244 H182 L172 206Z", rock) +
            curve_limb(f"M80 130 L{fist_l[0]} {fist_l[1]}", rock, 30) + curve_limb("M176 130 L220 200", rock, 30) +
            P(f"M{fist_l[0] - 22} {fist_l[1] - 18} h44 v36 h-44Z", rock) + P("M198 182 h44 v36 h-44Z", rock) +
            blob("M56 110 L90 60 H170 L204 110 L190 210 H66Z", rock, "M170 60 L204 110 L190 210 H150 Q184 140 170 60Z", "M76 110 L94 76") +
            P("M92 140 L112 156 L104 182 M164 130 L148 160 L160 190 M128 196 V176", stroke=INK, stroke_width=12) +
            P("M92 140 L112 156 L104 182 M164 130 L148 160 L160 190 M128 196 V176", stroke=lava, stroke_width=6) +
            P("M96 96 L122 108 M160 96 L134 108", stroke_width=8) +
            E(108, 112, 10, 6, GOLD, stroke_width=4) + E(148, 112, 10, 6, GOLD, stroke_width=4) +
            P("M104 132 Q128 124 152 132 L148 144 Q128 150 108 144Z" if a else "M106 134 Q128 128 150 134", lava if a else "none", stroke_width=5))
    return pose(body, a, lean=-4)


def flame(a):
    f1, f2 = "#ff8a2a", "#ffcf40"
    outer = ("M128 244 Q52 240 56 170 Q60 120 96 96 Q92 130 112 136 Q100 80 140 30 Q136 80 168 100 Q170 80 162 66 Q212 110 204 174 Q200 240 128 244Z" if not a else
             "M128 244 Q48 236 50 164 Q54 110 92 80 Q90 120 110 128 Q96 60 150 14 Q140 72 172 92 Q176 70 168 50 Q220 104 210 170 Q204 240 128 244Z")
    body = (blob(outer, f1, "M188 120 Q210 176 190 220 Q170 240 128 242 Q196 200 188 120Z", amount=0.2) +
            P("M128 238 Q84 234 88 186 Q92 156 112 144 Q112 170 128 172 Q124 140 148 118 Q150 150 170 166 Q176 234 128 238Z", f2, stroke_width=4) +
            mean_eyes(128, 182, 20, 11, colour=WHITE, angry=a) + toothy(128, 204, 18, a))
    return pose(body, a)


# ---- coast --------------------------------------------------------------------------------------------------
def crab(a):
    c = "#ff6b5e"
    claw_y = 150 if not a else 100
    def claw(x, s):
        return (curve_limb(f"M{128 + s * 44} 190 Q{x} {claw_y + 40} {x} {claw_y + 10}", c, 14) +
                P(f"M{x - 26} {claw_y} Q{x - 30} {claw_y - 40} {x} {claw_y - 40} Q{x + 30} {claw_y - 40} {x + 26} {claw_y} L{x + 4} {claw_y - 14} L{x} {claw_y + 14}Z", c) +
                shade(f"M{x + 6} {claw_y - 30} Q{x + 24} {claw_y - 30} {x + 22} {claw_y - 4} L{x + 6} {claw_y - 14}Z", dark(c)))
    body = (curve_limb("M86 206 L56 240 M96 212 L76 244 M170 206 L200 240 M160 212 L180 244", dark(c, 0.1), 9) +
            claw(44, -1) + claw(212, 1) +
            blob("M56 196 Q56 150 128 148 Q200 150 200 196 Q200 226 128 228 Q56 226 56 196Z", c, "M180 160 Q200 200 180 222 Q150 230 128 228 Q192 206 180 160Z", "M72 180 Q80 162 104 156") +
            curve_limb("M108 156 V120 M148 156 V120", c, 7) + C(108, 112, 13, WHITE, stroke_width=4) + C(148, 112, 13, WHITE, stroke_width=4) +
            C(110, 114, 6, INK, stroke="none") + C(150, 114, 6, INK, stroke="none") +
            P("M92 96 L120 108 M164 96 L136 108" if a else "M94 100 L120 104 M162 100 L136 104", stroke_width=6) +
            toothy(128, 186, 22, a))
    return pose(body, a, lean=-2)


def fishman(a):
    f, fin = "#4aa8ff", "#2fd6c3"
    trident = G(P("M58 244 V78", stroke=INK, stroke_width=12) + P("M58 244 V78", stroke="#a86a3c", stroke_width=6) +
                P("M40 50 V84 H76 V50 M58 44 V84", stroke=INK, stroke_width=10) + P("M40 50 V84 H76 V50 M58 44 V84", stroke=GOLD, stroke_width=5),
                "rotate(48 58 200)" if a else None)
    body = (P("M104 200 l-6 32 q-18 4 -18 12 h40 l4 -44Z M152 200 l6 32 q18 4 18 12 h-40 l-4 -44Z", f) +
            P("M128 60 l20 -30 l14 30 l18 -20 l4 40Z", fin) +
            blob("M94 140 Q90 212 128 214 Q166 212 162 140Z", f, "M150 144 Q164 190 150 210 Q140 214 128 214 Q158 186 150 144Z") +
            blob("M108 150 Q128 144 148 150 Q150 200 128 204 Q106 200 108 150Z", "#d8f0ff") + trident +
            curve_limb("M96 150 Q70 170 60 190", f, 16) + curve_limb("M160 150 Q186 170 190 196", f, 16) +
            P("M72 100 Q40 90 44 64 Q64 80 80 82Z M184 100 Q216 90 212 64 Q192 80 176 82Z", fin) +
            blob("M128 52 C172 52 184 80 184 108 C184 140 160 150 128 150 C96 150 72 140 72 108 C72 80 84 52 128 52Z", f, "M168 66 C184 88 184 112 176 128 C166 146 146 150 128 150 C172 130 176 100 168 66Z", "M86 88 Q94 66 116 60") +
            C(102, 102, 14, WHITE, stroke_width=4) + C(154, 102, 14, WHITE, stroke_width=4) + C(104, 104, 6, INK, stroke="none") + C(152, 104, 6, INK, stroke="none") +
            P("M84 86 L118 96 M172 86 L138 96" if a else "M86 90 L118 94 M170 90 L138 94", stroke_width=6) + toothy(128, 124, 24, a))
    return pose(body, a)


def jelly(a):
    j = "#ff7ae0"
    tents = "".join(curve_limb(f"M{x} 150 Q{x + (-20 if a else 12)} 180 {x} 206 Q{x + (20 if a else -10)} 226 {x + (6 if a else 0)} 240", light(j, 0.2), 8) for x in (84, 108, 128, 148, 172))
    body = (tents +
            blob("M40 150 Q40 50 128 50 Q216 50 216 150 Q200 140 184 156 Q168 140 152 156 Q136 140 120 156 Q104 140 88 156 Q72 140 56 156 Q48 146 40 150Z", j,
                 "M180 70 Q216 100 214 148 Q200 140 186 152 Q196 110 180 70Z", "M64 110 Q72 76 108 64", amount=0.25) +
            C(90, 80, 6, WHITE, stroke="none", opacity="0.6") + C(168, 90, 4, WHITE, stroke="none", opacity="0.6") +
            mean_eyes(128, 104, 24, 12, colour=WHITE, angry=a) + toothy(128, 128, 18, a))
    return pose(body, a, lift=10)


# ---- heaven -------------------------------------------------------------------------------------------------
def cloudling(a):
    c = "#f4f6ff"
    bolt = P("M120 196 L104 226 L122 222 L110 250 L146 212 L126 214 L138 196Z", GOLD, stroke_width=4) if a else ""
    body = (bolt +
            blob("M56 180 Q26 176 30 148 Q34 122 62 124 Q62 84 100 84 Q116 52 152 62 Q184 70 184 104 Q222 104 226 138 Q228 180 196 184 Q128 196 56 180Z", c,
                 "M184 108 Q224 110 222 140 Q220 176 194 180 Q128 192 72 180 Q150 178 184 108Z", "M52 140 Q56 128 70 128 M74 110 Q80 92 100 90", amount=0.15) +
            mean_eyes(128, 132, 24, 12, colour="#4aa8ff", angry=a, pupil=INK) + toothy(128, 156, 18, a))
    return pose(body, a, lift=30)


def sentinel(a):
    gold, marble = "#ffcf40", "#f1ead8"
    spear = G(P("M206 244 V64", stroke=INK, stroke_width=12) + P("M206 244 V64", stroke="#c3cfe2", stroke_width=6) +
              P("M206 26 L222 70 H190Z", gold, stroke_width=5), "rotate(-44 206 200)" if a else None)
    body = (P("M60 140 Q20 120 22 80 Q46 104 70 100 Q40 80 46 50 Q72 90 100 110Z M196 140 Q236 120 234 80 Q210 104 186 100 Q216 80 210 50 Q184 90 156 110Z", WHITE) +
            P("M100 200 V240 H124 V200Z M132 200 V240 H156 V200Z", gold) + spear +
            blob("M92 132 H164 L170 210 Q128 222 86 210Z", marble, "M150 136 H164 L168 208 Q156 212 146 212 Q154 170 150 136Z") +
            P("M92 132 H164 L160 160 Q128 170 96 160Z", gold, stroke_width=5) +
            curve_limb("M94 142 Q70 170 68 196", marble, 16) + curve_limb("M162 142 Q190 160 200 190", marble, 16) +
            blob("M84 90 Q84 40 128 38 Q172 40 172 90 V126 Q128 140 84 126Z", gold, "M156 48 Q172 70 172 90 V124 Q160 130 150 130 Q164 90 156 48Z", "M94 72 Q100 54 118 48") +
            P("M96 84 H160 V100 H96Z", INK, stroke="none") + E(112, 92, 7, 4, "#6fe6ff" if not a else "#ff4f6d", stroke="none") + E(144, 92, 7, 4, "#6fe6ff" if not a else "#ff4f6d", stroke="none") +
            P("M128 38 V20 M114 30 Q128 4 142 30", stroke="#ff4f6d", stroke_width=8))
    return pose(body, a)


def seraph(a):
    w = "#fff2a8"
    wings = "".join(G(P("M0 0 Q-60 -50 -100 -30 Q-80 -10 -90 10 Q-60 0 -50 20 Q-30 10 0 16Z", w) +
                      shade("M0 6 Q-40 -20 -80 -14 Q-50 4 0 14Z", dark(w, 0.15)), f"translate({x} {y}) scale({s} 1) rotate({r})")
                      for x, y, s, r in ([(100, 130, 1, 0), (156, 130, -1, 0), (104, 160, 1, 30), (152, 160, -1, 30)] if not a else
                                         [(100, 130, 1, -20), (156, 130, -1, -20), (104, 160, 1, 10), (152, 160, -1, 10)]))
    body = (wings + E(128, 70, 44, 10, "none", stroke=GOLD, stroke_width=8) +
            C(128, 140, 48, WHITE) + shade("M160 104 Q186 150 150 184 Q170 150 160 104Z", "#d4cfe4") +
            C(128, 140, 26 if not a else 30, "#4aa8ff" if not a else "#ff4f6d", stroke_width=5) + C(128, 140, 12, INK, stroke="none") + C(122, 134, 5, WHITE, stroke="none") +
            P("M86 112 Q128 88 170 112" if a else "M90 118 Q128 100 166 118", stroke_width=6))
    return pose(body, a, lift=30)


MONSTERS = [goblin, shroom, hornet, scorpion, mummy, cactus, slime, frogman, serpent,
            yeti, icewisp, snowman, skeleton, ghost, bat, imp, magma, flame, crab, fishman, jelly, cloudling, sentinel, seraph]


# Shrunk about the feet so wind-ups and lunges stay inside the frame while the feet stay at the origin.
FEET = "translate(128 242) scale(0.84) translate(-128 -242)"
WIDE = {23: "translate(128 242) scale(0.74) translate(-128 -242)"}
# These lie low (a tail, a webbed foot) and would brush the bottom edge: lifted a few units, feet still on the shadow.
for _low in (7, 8):
    WIDE[_low] = "translate(0 -8) " + FEET


def build():
    for i, fn in enumerate(MONSTERS):
        for state, a in (("idle", False), ("attack", True)):
            save(f"Monsters/monster_{i}_{state}.svg", doc(ground_shadow() + G(fn(a), WIDE.get(i, FEET))))
