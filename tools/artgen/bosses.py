"""Six bosses, three to each faction: wider than a monster, armed and crowned; feet at (128, 244)."""
import math
from ink import P, C, E, R, G, shade, gloss, dark, light, doc, save, ground_shadow, star, gem, INK, WHITE
from creatures import mean_eyes, toothy, limb, curve_limb, blob, pose, spikes

GOLD = "#ffcf40"


def crown(cx, y, w=34, colour=GOLD, jewel="#ff4f6d"):
    return (P(f"M{cx - w} {y} L{cx - w - 4} {y - 34} L{cx - w / 2} {y - 16} L{cx} {y - 42} L{cx + w / 2} {y - 16} L{cx + w + 4} {y - 34} L{cx + w} {y}Z", colour, stroke_width=5) +
            shade(f"M{cx + w / 2} {y - 16} L{cx + w + 4} {y - 34} L{cx + w} {y} H{cx + w / 2}Z", dark(colour)) + gem(cx, y - 12, 7, jewel))


def leaf_mass(cx, cy, r, lobes, turn=0.0):
    """The outline of a clump of leaves: pointed lobes of uneven size around the centre, not a ball."""
    pts = []
    for i in range(lobes):
        a0 = turn + 2 * math.pi * i / lobes
        a1 = turn + 2 * math.pi * (i + 0.5) / lobes
        a2 = turn + 2 * math.pi * (i + 1) / lobes
        rr = r * (1.0 + 0.12 * math.sin(i * 2.3 + turn))
        tip = (cx + rr * 1.12 * math.cos(a1), cy + rr * 1.12 * math.sin(a1))
        notch = (cx + r * 0.8 * math.cos(a2), cy + r * 0.8 * math.sin(a2))
        ctrl1 = (cx + rr * 1.05 * math.cos(a0 + 0.15), cy + rr * 1.05 * math.sin(a0 + 0.15))
        ctrl2 = (cx + rr * 1.05 * math.cos(a2 - 0.15), cy + rr * 1.05 * math.sin(a2 - 0.15))
        if not pts:
            pts.append(f"M{cx + r * 0.8 * math.cos(a0):.0f} {cy + r * 0.8 * math.sin(a0):.0f}")
        pts.append(f"Q{ctrl1[0]:.0f} {ctrl1[1]:.0f} {tip[0]:.0f} {tip[1]:.0f} Q{ctrl2[0]:.0f} {ctrl2[1]:.0f} {notch[0]:.0f} {notch[1]:.0f}")
    return " ".join(pts) + "Z"


def leaf_marks(cx, cy, r, colour):
    """A few short leaf veins inside a clump, so it reads as foliage and not as a flat shape."""
    d = ""
    for dx, dy, ang in [(-0.35, 0.2, -30), (0.1, -0.3, 20), (0.35, 0.3, -10), (-0.1, 0.5, 30)]:
        x, y = cx + dx * r, cy + dy * r
        a = math.radians(ang)
        d += f"M{x - 9 * math.cos(a):.0f} {y - 9 * math.sin(a):.0f} Q{x:.0f} {y - 6:.0f} {x + 9 * math.cos(a):.0f} {y + 9 * math.sin(a):.0f} "
    return P(d, stroke=colour, stroke_width=4)


def treant(a, bark="#8a5a3a", leaf="#3f9a3a", moss="#6fc24a", glow="#d6ff6a", fruit="#ff4f6d"):
    """The forest's old king: a trunk as wide as the path, roots for feet, branch arms with twig claws, a face cut
    deep into the bark with eyes that glow, and a leafy crown with a gold one in it."""
    out = ""
    # the canopy: ragged leaf masses, dark ones behind and bright ones in front, each with its own cut of leaves
    for cx, cy, r, k in [(50, 96, 40, 7), (206, 96, 40, 7), (88, 46, 44, 8), (168, 46, 44, 8)]:
        out += P(leaf_mass(cx, cy, r, k, k * 0.4), dark(leaf, 0.25))
    for cx, cy, r, k in [(78, 80, 38, 8), (178, 80, 38, 8), (128, 40, 46, 9)]:
        edge = leaf_mass(cx, cy, r, k, k * 0.7)
        out += P(edge, leaf) + shade(f"M{cx + r * 0.2:.0f} {cy + r * 0.9:.0f} Q{cx + r * 0.95:.0f} {cy + r * 0.7:.0f} {cx + r * 0.95:.0f} {cy + r * 0.1:.0f} Q{cx + r * 0.55:.0f} {cy + r * 0.55:.0f} {cx + r * 0.2:.0f} {cy + r * 0.9:.0f}Z", dark(leaf))
        out += leaf_marks(cx, cy, r, dark(leaf, 0.35))
        out += gloss(f"M{cx - r * 0.6:.0f} {cy - r * 0.1:.0f} Q{cx - r * 0.5:.0f} {cy - r * 0.6:.0f} {cx - r * 0.05:.0f} {cy - r * 0.7:.0f}", light(leaf, 0.5), 6)
    out += crown(128, 6, 28)
    # branch arms with three twig claws each; the attack raises one to strike
    arms = [("M74 140 Q30 130 20 84", (20, 84, -1)), ("M182 140 Q226 130 236 84", (236, 84, 1))] if not a else \
        [("M74 140 Q26 160 16 206", (16, 206, -1)), ("M182 140 Q236 110 238 44", (238, 44, 1))]
    for d, (x, y, side) in arms:
        out += curve_limb(d, bark, 26)
        out += P(f"M{x} {y} l{side * 10} -22 M{x} {y} l{side * -8} -24 M{x} {y} l{side * 22} -6", stroke=INK, stroke_width=13) + \
            P(f"M{x} {y} l{side * 10} -22 M{x} {y} l{side * -8} -24 M{x} {y} l{side * 22} -6", stroke=bark, stroke_width=7)
        out += P(d, stroke=light(bark, 0.25), stroke_width=5, opacity="0.7")
    # roots, then the trunk over them
    out += P("M60 244 Q40 240 26 246 Q50 222 76 214Z M196 244 Q216 240 230 246 Q206 222 180 214Z M110 244 Q128 236 146 244 L140 224 H116Z", bark, stroke_width=5)
    out += P("M58 244 Q76 212 72 150 Q68 96 128 90 Q188 96 184 150 Q180 212 198 244Z", bark)
    out += shade("M160 98 Q186 116 184 150 Q180 212 196 242 H156 Q172 180 160 98Z", dark(bark))
    out += P("M88 110 Q96 150 86 200 M112 200 Q116 224 108 240 M170 180 Q164 210 172 236 M150 104 Q156 120 150 130", stroke=dark(bark, 0.4), stroke_width=4)
    out += P("M72 110 Q88 96 112 98 Q100 110 80 120Z", moss, stroke_width=4) + P("M176 206 Q190 214 194 232 Q180 228 172 216Z", moss, stroke_width=4)
    out += E(156, 214, 8, 11, dark(bark, 0.55), stroke_width=4)
    # the face cut into the bark
    out += P("M84 124 L122 140 L118 158 L88 150Z M172 124 L134 140 L138 158 L168 150Z", "#2b1d45", stroke_width=5)
    out += E(106, 146, 8, 5, glow, stroke="none") + E(150, 146, 8, 5, glow, stroke="none") + C(108, 145, 2.5, WHITE, stroke="none") + C(152, 145, 2.5, WHITE, stroke="none")
    mouth_h = 34 if a else 22
    out += P(f"M94 174 Q128 162 162 174 Q156 {174 + mouth_h} 128 {178 + mouth_h} Q100 {174 + mouth_h} 94 174Z", "#2b1d45", stroke_width=5)
    out += P(f"M102 176 l7 12 l7 -10 M124 172 l4 12 l4 -12 M140 174 l7 10 l7 -12", "#e8e2d4", stroke_width=3)
    if a:
        out += P(f"M114 {204} l6 -10 l6 10 M132 {206} l6 -10 l6 10", "#e8e2d4", stroke_width=3)
    out += C(70, 64, 8, fruit, stroke_width=4) + C(190, 70, 8, fruit, stroke_width=4) + C(150, 28, 7, fruit, stroke_width=4) + C(96, 32, 7, fruit, stroke_width=4)
    return pose(out, a, lean=-3)


def drowned_oak(a):
    """The tide's old king: the oak the sea took, dark with water, kelp for leaves, pearls where fruit was, and the
    tide still round its roots."""
    water = E(128, 238, 112, 9, "#4aa8ff", stroke_width=5) + \
        P("M40 238 q16 -5 32 0 M160 239 q16 -5 32 0", stroke=WHITE, stroke_width=4, opacity="0.7")
    return treant(a, bark="#4e4a5e", leaf="#2f8f86", moss="#7fd6c4", glow="#8dffd8", fruit="#f4f0ff") + pose(water, False)


def warlord(a):
    g, armour = "#6aa84a", "#6b6f8a"
    axe = G(P("M200 240 V60", stroke=INK, stroke_width=14) + P("M200 240 V60", stroke="#7d4829", stroke_width=8) +
            P("M200 60 Q250 70 248 120 Q226 110 200 116Z M200 60 Q150 70 152 120 Q174 110 200 116Z", "#c3cfe2") +
            shade("M200 70 Q240 80 244 114 Q224 108 200 112Z", "#8a9bbd"), "rotate(-60 200 200)" if a else None)
    body = (P("M84 200 v30 q-24 4 -22 16 h52 v-46Z M172 200 v30 q24 4 22 16 h-52 v-46Z", "#4a2c2a") +
            P("M56 120 Q30 180 40 240 Q128 250 216 240 Q226 180 200 120Z", "#c8324a") +
            blob("M64 120 H192 L200 214 Q128 232 56 214Z", armour, "M170 124 H192 L198 212 Q176 220 160 222 Q180 170 170 124Z") +
            P("M64 184 H192 v16 H64Z", "#4a2c2a", stroke_width=4) + gem(128, 192, 12, "#ff4f6d") +
            P("M44 110 Q64 90 92 100 L92 136 Q60 140 44 110Z M212 110 Q192 90 164 100 L164 136 Q196 140 212 110Z", armour) +
            spikes([(50, 104, -10, -16, 16, 6), (206, 104, 10, -16, -16, 6)], "#e8e2d4") + axe +
            curve_limb("M70 130 Q40 170 46 196", g, 22) + C(46, 200, 16, g) + C(196, 192, 16, g) +
            P("M70 64 Q40 54 30 30 Q54 36 80 44Z M186 64 Q216 54 226 30 Q202 36 176 44Z", g) +
            blob("M128 30 C176 30 192 56 192 86 C192 124 164 140 128 140 C92 140 64 124 64 86 C64 56 80 30 128 30Z", g,
                 "M170 46 C186 62 190 80 190 88 C190 122 162 138 128 138 C174 114 178 80 170 46Z", "M80 62 Q90 42 114 38") +
            crown(128, 36) + mean_eyes(128, 78, 24, 12, colour="#ff4f6d" if a else "#ffe97a", angry=True) +
            toothy(128, 104, 34, a) + P("M102 110 l-4 -20 l12 14 M154 110 l4 -20 l-12 14", "#fff6e0", stroke_width=4) +
            P("M150 62 l14 24", stroke=dark(g, 0.4), stroke_width=4))
    return pose(body, a, lean=-3)


def wyrm(a):
    """Ashenmaw: ash-grey scales over an ember belly, and fire in the open jaw."""
    s, belly = "#6b6474", "#ff9a3a"
    jaw = "M70 150 Q128 186 186 150 Q176 196 128 200 Q80 196 70 150Z" if a else "M76 150 Q128 166 180 150 Q172 178 128 182 Q84 178 76 150Z"
    body = (P("M20 150 Q6 80 40 50 Q50 90 80 100Z M236 150 Q250 80 216 50 Q206 90 176 100Z", dark(s, 0.2)) +
            P("M4 140 Q20 60 60 60 L70 130Z M252 140 Q236 60 196 60 L186 130Z", "#8a2f2a") +
            curve_limb("M70 200 L46 244 M186 200 L210 244", s, 26) + spikes([(30, 244, -4, -8, 10, 4), (226, 244, 4, -8, -10, 4)], WHITE) +
            blob("M60 190 Q50 120 128 116 Q206 120 196 190 Q196 240 128 240 Q60 240 60 190Z", s, "M180 136 Q200 190 180 230 Q150 240 128 240 Q196 200 180 136Z") +
            blob("M96 150 Q128 140 160 150 Q164 220 128 232 Q92 220 96 150Z", belly) +
            P("M100 170 H156 M102 190 H154 M108 210 H148", stroke=dark(belly), stroke_width=3) +
            P("M80 60 Q60 20 70 0 Q86 30 100 44Z M176 60 Q196 20 186 0 Q170 30 156 44Z", "#f1ead8") +
            P(jaw, "#5b1a2e") + P("M84 154 l6 12 l6 -10 l6 12 l6 -10 M136 158 l6 10 l6 -12 l6 10 l6 -12", WHITE, stroke_width=3) +
            blob("M128 40 C180 40 196 70 196 100 Q196 140 176 150 Q128 160 80 150 Q60 140 60 100 C60 70 76 40 128 40Z", s,
                 "M176 56 Q196 80 194 110 Q190 146 150 152 Q186 116 176 56Z", "M76 80 Q84 56 110 50") +
            mean_eyes(128, 96, 28, 14, colour=GOLD, angry=True) +
            E(110, 134, 5, 4, INK, stroke="none") + E(146, 134, 5, 4, INK, stroke="none") +
            (P("M110 186 Q128 250 146 186", "#ff8a2a", stroke_width=4) + P("M118 190 Q128 230 138 190", GOLD, stroke="none") if a else ""))
    return pose(body, a, lean=-2)


def lich(a):
    """The deep's sorceress: a crowned skull in a robe the colour of deep water, with a sea-green orb."""
    robe, bone = "#2c5a7e", "#f1ead8"
    orb = "#8dffd8" if not a else "#ff4f6d"
    staff = G(P("M212 244 V60", stroke=INK, stroke_width=12) + P("M212 244 V60", stroke="#3a2a3a", stroke_width=6) +
              P("M196 60 Q212 20 228 60", stroke=INK, stroke_width=8) + C(212, 46, 16, orb, stroke_width=5) + C(206, 40, 5, WHITE, stroke="none") +
              (C(212, 46, 28, orb, stroke="none", opacity="0.35") if a else ""), "translate(-30 -30) rotate(-20 212 200)" if a else None)
    body = (P("M40 244 Q40 150 70 110 H186 Q216 150 216 244 Q196 230 180 244 Q164 230 148 244 Q128 230 108 244 Q92 230 76 244 Q60 230 40 244Z", robe) +
            shade("M170 116 Q208 160 212 240 Q196 230 180 240 Q184 170 170 116Z", dark(robe)) +
            P("M100 110 L128 200 L156 110", "#2b1d45", stroke_width=5) + P("M100 110 L128 200 L156 110", stroke=GOLD, stroke_width=4) +
            P("M44 120 Q70 86 100 100 L96 130 Q62 140 44 120Z M212 120 Q186 86 156 100 L160 130 Q194 140 212 120Z", GOLD) + staff +
            curve_limb("M60 130 Q34 170 40 200" if not a else "M60 130 Q26 110 24 70", robe, 22) + C(40, 200, 12, bone) if not a else
            P("M40 244 Q40 150 70 110 H186 Q216 150 216 244 Q196 230 180 244 Q164 230 148 244 Q128 230 108 244 Q92 230 76 244 Q60 230 40 244Z", robe) +
            shade("M170 116 Q208 160 212 240 Q196 230 180 240 Q184 170 170 116Z", dark(robe)) +
            P("M100 110 L128 200 L156 110", "#2b1d45", stroke_width=5) +
            P("M44 120 Q70 86 100 100 L96 130 Q62 140 44 120Z M212 120 Q186 86 156 100 L160 130 Q194 140 212 120Z", GOLD) + staff +
            curve_limb("M60 130 Q26 110 24 70", robe, 22) + C(24, 66, 12, bone) + C(24, 66, 20, orb, stroke="none", opacity="0.35"))
    body += (P("M76 110 Q66 30 128 20 Q190 30 180 110Z", robe) +
             blob("M96 80 Q94 44 128 42 Q162 44 160 80 Q160 100 150 104 V116 H106 V104 Q96 100 96 80Z", bone, "M150 50 Q162 66 158 84 Q156 100 148 102 V114 H140 V100 Q156 90 150 50Z") +
             E(114, 78, 9, 10, INK, stroke="none") + E(142, 78, 9, 10, INK, stroke="none") + C(115, 79, 4, orb, stroke="none") + C(143, 79, 4, orb, stroke="none") +
             P("M116 106 V116 M128 106 V116 M140 106 V116", stroke_width=3) + crown(128, 44, 30, GOLD, "#8dffd8"))
    return pose(body, a, lean=-2)


def demonlord(a):
    """The Cinder King: a winged fire demon with a gold crown, his fists alight when he strikes."""
    r = "#c23440"
    body = (P("M96 120 Q40 40 4 60 Q22 90 12 120 Q40 110 50 140 Q70 126 90 150Z M160 120 Q216 40 252 60 Q234 90 244 120 Q216 110 206 140 Q186 126 166 150Z", "#3a1a2e") +
            P("M86 206 l-10 38 h34 l4 -38Z M170 206 l10 38 h-34 l-4 -38Z", "#3a1a2e") +
            blob("M70 140 Q66 220 128 222 Q190 220 186 140 Q128 110 70 140Z", r, "M168 140 Q190 190 168 216 Q150 222 128 222 Q180 190 168 140Z") +
            P("M100 150 Q128 170 156 150 M100 176 Q128 190 156 176", stroke=dark(r, 0.45), stroke_width=5) +
            curve_limb("M76 150 Q40 170 36 204" if not a else "M76 150 Q30 130 26 80", r, 24) +
            curve_limb("M180 150 Q216 170 220 204" if not a else "M180 150 Q226 130 230 80", r, 24) +
            (P("M26 80 Q8 44 30 24 Q28 48 44 50 Q40 30 54 20 Q60 50 40 80Z M230 80 Q248 44 226 24 Q228 48 212 50 Q216 30 202 20 Q196 50 216 80Z", "#ff8a2a", stroke_width=4) if a else
             C(36, 208, 14, r) + C(220, 208, 14, r)) +
            P("M84 70 Q40 50 44 6 Q62 40 100 50Z M172 70 Q216 50 212 6 Q194 40 156 50Z", "#f1ead8") +
            blob("M128 40 C172 40 186 66 186 96 C186 130 160 146 128 146 C96 146 70 130 70 96 C70 66 84 40 128 40Z", r,
                 "M168 56 C184 76 186 96 182 112 C174 138 150 146 128 146 C172 126 178 92 168 56Z", "M84 78 Q92 56 114 50") +
            mean_eyes(128, 90, 24, 12, colour=GOLD, angry=True) + toothy(128, 114, 30, a) +
            crown(128, 46, 26, GOLD, "#ff8a2a"))
    return pose(body, a, lean=-3)


def kraken(a):
    k = "#7a5cd6"
    tent_idle = ["M40 244 Q10 180 40 140 Q60 120 50 96", "M80 244 Q60 200 70 170", "M176 244 Q196 200 186 170", "M216 244 Q246 180 216 140 Q196 120 206 96"]
    tent_atk = ["M40 244 Q0 170 30 100 Q50 60 80 50", "M80 244 Q50 200 56 160", "M176 244 Q206 200 200 160", "M216 244 Q256 170 226 100 Q206 60 176 50"]
    tents = "".join(curve_limb(d, k, 24) + P(d, stroke=light(k, 0.45), stroke_width=6, stroke_dasharray="3 14") for d in (tent_atk if a else tent_idle))
    body = (P("M0 236 Q64 224 128 236 Q192 224 256 236 V256 H0Z", "#4aa8ff", stroke_width=5) + tents +
            blob("M50 150 Q40 30 128 24 Q216 30 206 150 Q196 236 128 236 Q60 236 50 150Z", k, "M180 44 Q214 100 200 170 Q186 232 140 236 Q196 170 180 44Z", "M68 100 Q74 56 110 40") +
            "".join(C(x, y, rr, dark(k, 0.15), stroke="none") for x, y, rr in [(90, 60, 8), (150, 50, 6), (120, 80, 5)]) +
            mean_eyes(128, 140, 34, 18, colour=GOLD, angry=True) +
            toothy(128, 182, 36, a) +
            P("M86 40 Q128 0 170 40 L160 54 Q128 30 96 54Z", "#2b2a4a", stroke_width=5) + crown(128, 34, 30, GOLD, "#8dffd8"))
    return pose(body, a, lean=-2)


# Bosses are drawn to fill the path; shrunk about the feet so horns and swings stay inside the frame.
BOSS_FEET = "translate(128 242) scale(0.78) translate(-128 -242)"

# In the saga's order: the Ember Court's three (a crowned fire demon, the axe warlord, the ash wyrm), then the Tide
# Covenant's (the deep's lich, the drowned oak, the crowned kraken); each drawn to fit the name its row gives.
BOSSES = [demonlord, warlord, wyrm, lich, drowned_oak, kraken]


def build():
    for i, fn in enumerate(BOSSES):
        for state, a in (("idle", False), ("attack", True)):
            save(f"Monsters/boss_{i}_{state}.svg", doc(ground_shadow(rx=100, ry=12) + G(fn(a), ("translate(0 -10) " if i in (2, 5) else "") + BOSS_FEET)))


def extras():
    """The elite's aura (drawn behind a unit), the two minions, Medusa's statue and the skull of a fallen unit."""
    aura = "".join(P(star(128, 140, 108 - k * 14, 0.78, 12, -90 + k * 15), "#ffb02e" if k % 2 == 0 else "#ff4f6d", stroke="none", opacity=f"{0.18 + k * 0.06:.2f}") for k in range(4))
    save("Monsters/elite_aura.svg", doc(aura + E(128, 240, 96, 10, "#ffcf40", stroke="none", opacity="0.35")))
    imp = G(pose_minion("#e8484f", "#3a1a2e", horns=True), None)
    save("Monsters/minion_demon.svg", doc(ground_shadow(rx=50) + imp))
    save("Monsters/minion_shroud.svg", doc(ground_shadow(rx=40) + wisp_minion()))
    statue = G(treant_free_statue(), None)
    save("Monsters/statue.svg", doc(ground_shadow(rx=80) + statue))
    save("Monsters/skull.svg", doc(ground_shadow(rx=50, cy=236) + skull()))


def pose_minion(skin, dark_c, horns):
    return (P("M112 220 l-4 22 h14 l2 -22Z M144 220 l4 22 h-14 l-2 -22Z", dark_c) +
            P("M150 214 Q196 220 190 180 l12 -6 l-2 16 l-10 -2", stroke=INK, stroke_width=9) + P("M150 214 Q196 220 190 180", stroke=skin, stroke_width=4) +
            blob("M108 180 Q104 224 128 226 Q152 224 148 180Z", skin) +
            P("M92 130 Q72 116 78 92 Q88 112 104 114Z M164 130 Q184 116 178 92 Q168 112 152 114Z", "#f1ead8") +
            blob("M128 110 C160 110 170 130 170 152 C170 176 152 188 128 188 C104 188 86 176 86 152 C86 130 96 110 128 110Z", skin,
                 "M158 120 Q172 150 156 178 Q144 188 128 188 Q164 164 158 120Z", "M96 138 Q102 122 118 118") +
            mean_eyes(128, 148, 16, 9, colour="#ffe97a", angry=True) + toothy(128, 166, 16, False))


def wisp_minion():
    g = "#8dffd8"
    return (blob("M128 120 Q168 120 170 168 Q172 200 150 204 Q146 226 128 236 Q132 214 116 208 Q86 200 86 168 Q88 120 128 120Z", g,
                 "M160 140 Q172 180 152 200 Q148 220 132 232 Q140 180 160 140Z", "M100 150 Q104 134 120 130", amount=0.25) +
            E(114, 164, 6, 8, INK, stroke="none") + E(142, 164, 6, 8, INK, stroke="none") +
            C(112, 161, 2.4, WHITE, stroke="none") + C(140, 161, 2.4, WHITE, stroke="none") + P("M120 182 q8 6 16 0", stroke_width=4) +
            P("M170 130 l6 -10 l6 10 l-6 10Z M80 150 l4 -7 l4 7 l-4 7Z", WHITE, stroke_width=3))


def treant_free_statue():
    """A unit turned to stone: a plinth and a cracked grey figure in a defensive crouch."""
    st = "#a7a3b8"
    return (R(60, 214, 136, 30, dark(st, 0.1), 6) + shade("M160 218 H192 V240 H160Z", dark(st, 0.3)) +
            blob("M84 214 Q76 150 96 130 H160 Q180 150 172 214Z", st, "M150 134 Q176 160 170 212 H150 Q160 170 150 134Z") +
            blob("M128 40 C170 40 184 66 184 98 C184 134 158 150 128 150 C98 150 72 134 72 98 C72 66 86 40 128 40Z", st,
                 "M166 56 Q184 80 182 104 Q176 144 132 150 Q178 120 166 56Z", "M86 82 Q94 60 116 54") +
            P("M106 98 h14 M136 98 h14", stroke_width=5) + P("M116 124 h24", stroke_width=4) +
            P("M150 46 L138 76 L150 90 L140 112 M92 170 L108 186 L100 200", stroke=dark(st, 0.5), stroke_width=3))


def skull():
    b = "#f1ead8"
    return (P("M60 236 L196 204 M60 204 L196 236", stroke=INK, stroke_width=20) + P("M60 236 L196 204 M60 204 L196 236", stroke=b, stroke_width=12) +
            blob("M80 150 Q78 86 128 84 Q178 86 176 150 Q176 180 160 186 V210 H96 V186 Q80 180 80 150Z", b, "M158 96 Q178 120 172 154 Q170 178 156 184 V206 H146 V180 Q168 160 158 96Z", "M92 124 Q96 100 116 94") +
            E(108, 146, 14, 15, INK, stroke="none") + E(148, 146, 14, 15, INK, stroke="none") + P("M122 176 l6 -12 l6 12Z", INK, stroke_width=3) +
            P("M110 192 V208 M122 192 V208 M134 192 V208 M146 192 V208", stroke_width=3))
