"""The eight biomes in arena order. Each gets a sky, a backdrop of far hills, a castle outside and in, a tiling ground
and path, two decorations at each of three distances, and an arena map; the clouds are shared."""
import math
from ink import P, C, E, R, G, shade, gloss, dark, light, mix, star, doc, save, ground_shadow, INK, WHITE
import scenery as S

BIOMES = {
    # sky top, sky horizon, hills, ground, path, stone, accent
    "forest": dict(top="#5ab8f0", low="#cfeeff", hill="#8fb8d8", ground="#6fc24a", path="#e8cf96", stone="#9aa3b8", accent="#4fb04a"),
    "desert": dict(top="#f0a85a", low="#ffe7b0", hill="#e8b07a", ground="#e8c476", path="#c9935a", stone="#c98a5a", accent="#5fb85a"),
    "swamp": dict(top="#6a8a6a", low="#c8d8a8", hill="#7a9a7a", ground="#5e7a3a", path="#8a7a4a", stone="#7a8070", accent="#3f7a3a"),
    "snow": dict(top="#8fc8f0", low="#f0f8ff", hill="#c8dcf0", ground="#f4fbff", path="#c9dcec", stone="#a8b8cc", accent="#3f8a6a"),
    "crypt": dict(top="#2b1d45", low="#6a5a8a", hill="#4a3a6a", ground="#5a5070", path="#8a8098", stone="#8a8aa0", accent="#7ad6a0"),
    "volcano": dict(top="#5a1a2a", low="#ff8a5a", hill="#8a3a3a", ground="#4a3a3a", path="#6a4a3a", stone="#3a2a2e", accent="#ff8a2a"),
    "coast": dict(top="#3aa0e8", low="#d8f4ff", hill="#7ac8e0", ground="#f0dca0", path="#ffe8b8", stone="#a8a098", accent="#3fb86a"),
    "heaven": dict(top="#fff0b8", low="#fffbe6", hill="#ffe8c8", ground="#fff8f0", path="#ffe38a", stone="#f4ecd0", accent="#ffcf40"),
}

ORDER = list(BIOMES)


def decorations(name, c):
    """(far, mid, near) pairs of shapes for each biome."""
    leaf = c["accent"]
    table = {
        "forest": ([S.pine(dark(leaf, 0.1)), S.oak(leaf)], [S.oak("#5fb848"), S.bush("#4fb04a", "#e8484f")], [S.mushroom("#e8484f"), S.rock(c["stone"], "#6fc24a")]),
        "desert": ([S.cactus("#6fae4a"), S.mesa("#d89a5a")], [S.cactus("#5fb85a"), S.palm("#4fb04a")], [S.rock("#c98a5a"), S.crystal("#ffcf40")]),
        "swamp": ([S.dead_tree("#5a5a4a"), S.willow("#5a7a3a")], [S.willow("#6a8a3a"), S.dead_tree("#6a5a4a")], [S.mushroom("#b66bff", "#e8ffd0"), S.bush("#4a6a2a", "#ffcf40")]),
        "snow": ([S.pine("#3f8a6a", "#f4fbff"), S.ice_peak("#a8c8e0")], [S.pine("#2f7a5a", "#f4fbff"), S.crystal("#8fdcff")], [S.snowman(), S.rock("#b8c8dc", "#f4fbff")]),
        "crypt": ([S.gravestone("#7a7a90"), S.spire("#4a3a6a", "#7ad6a0")], [S.dead_tree("#4a3a4a"), S.gravestone("#8a8aa0")], [S.mushroom("#7ad6a0", "#2b1d45"), S.crystal("#b66bff")]),
        "volcano": ([S.spire("#3a2a2e", "#ff8a2a"), S.volcano_cone("#4a3a3a")], [S.dead_tree("#2a1a1a"), S.crystal("#ff6b3a")], [S.rock("#3a2a2e", "#ff8a2a"), S.spire("#2a1a22", "#ffcf40")]),
        "coast": ([S.palm("#3fb86a"), S.lighthouse("#f4ecd0")], [S.palm("#2fa85a"), S.bush("#3fb86a", "#ff7ae0")], [S.shell("#ff9bb0"), S.rock("#b8b0a8", "#3fb86a")]),
        "heaven": ([S.column("#f4ecd0"), S.cloud_puff("#ffffff")], [S.column("#fff8f0", "#ffcf40"), S.bush("#fff2f8", "#ffcf40")], [S.crystal("#fff2a8"), S.cloud_puff("#fffbe6", 128, 170, 1.1)]),
    }
    far, mid, near = table[name]
    return far, mid, near


def gradient(name, top, low):
    return (f'<linearGradient id="{name}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{low}"/></linearGradient>')


def sky_cloud(cx, cy, s, colour, under, opacity=None):
    """A far cloud: flat puffs with a hard shade along its belly and no outline, as distant things have none."""
    d = "M-96 20 Q-112 -6 -80 -16 Q-78 -48 -40 -42 Q-22 -74 18 -58 Q50 -78 74 -40 Q108 -36 100 -6 Q118 12 96 20Z"
    belly = "M-96 20 Q-60 4 -20 10 Q30 0 96 20Z"
    o = {"opacity": opacity} if opacity else {}
    return G(P(d, colour, stroke="none") + shade(belly, under) + gloss("M-62 -20 Q-50 -38 -30 -36", WHITE, 5, "0.7"),
             f"translate({cx} {cy}) scale({s})", **o)


def sun_disc(cx, cy, r, core, halo, rays=0):
    """A sun or moon: two halo rings stacked for a soft glow without blur, an optional crown of rays."""
    out = C(cx, cy, r * 2.1, halo, stroke="none", opacity="0.18") + C(cx, cy, r * 1.5, halo, stroke="none", opacity="0.28")
    if rays:
        d = ""
        for k in range(rays):
            a, b = math.radians(k * 360 / rays), math.radians(k * 360 / rays + 360 / rays / 2.6)
            d += f"M{cx} {cy} L{cx + r * 3.2 * math.cos(a):.0f} {cy + r * 3.2 * math.sin(a):.0f} L{cx + r * 3.2 * math.cos(b):.0f} {cy + r * 3.2 * math.sin(b):.0f}Z"
        out += P(d, halo, stroke="none", opacity="0.16")
    return out + C(cx, cy, r, core, stroke="none") + shade(f"M{cx + r * 0.2:.0f} {cy + r * 0.98:.0f} A{r} {r} 0 0 0 {cx + r * 0.98:.0f} {cy + r * 0.2:.0f} Q{cx + r * 0.6:.0f} {cy + r * 0.6:.0f} {cx + r * 0.2:.0f} {cy + r * 0.98:.0f}Z", mix(core, halo, 0.5))


def ridge(points, base, colour, opacity=None):
    """A band of far land through (x, y) peaks across 0..512, repeated to both sides so it spans the whole sky."""
    wide = [(x + k * 512, y) for k in (-1, 0, 1) for x, y in points]
    d = f"M{wide[0][0]} {base} V{wide[0][1]} " + " ".join(f"L{x} {y}" for x, y in wide) + f" V{base}Z"
    o = {"opacity": opacity} if opacity else {}
    return P(d, colour, stroke="none", **o)


def sky_scene(name, c):
    """What floats above each biome, at the distance of the sky: its light, its clouds and the far land against the
    horizon, which the backdrop's hills then overlap. Nothing here has an outline and all of it leans toward the sky."""
    top, low, hill = c["top"], c["low"], c["hill"]
    far = mix(hill, low, 0.55)
    nearer = mix(hill, low, 0.3)
    white_cloud = lambda x, y, s, tint=WHITE: sky_cloud(x, y, s, mix(tint, low, 0.15), mix(tint, top, 0.22))
    if name == "forest":
        out = sun_disc(392, 110, 30, "#fffbe6", "#fff6c8")
        out += white_cloud(110, 110, 0.9) + white_cloud(300, 180, 0.6) + white_cloud(470, 230, 0.7) + white_cloud(40, 250, 0.5)
        out += ridge([(0, 330), (60, 300), (120, 250), (170, 290), (230, 230), (300, 300), (360, 260), (430, 310), (480, 270), (512, 290)], 512, far)
        out += P("M104 266 L120 250 L136 266 L126 262 L120 270 L114 262Z M214 246 L230 230 L248 248 L238 244 L230 254 L222 244Z M346 274 L360 260 L374 274 L366 270 L360 278 L354 270Z", mix(WHITE, low, 0.2), stroke="none")
        out += ridge([(0, 360), (80, 330), (150, 350), (250, 320), (340, 345), (420, 325), (512, 350)], 512, nearer)
    elif name == "desert":
        out = sun_disc(256, 250, 52, "#fff3c8", "#ffd890", rays=16)
        out += "".join(R(x, y, w, 8, "#fff3d9", 4, stroke="none", opacity="0.5") for x, y, w in [(30, 120, 140), (300, 90, 180), (150, 180, 90), (380, 200, 110)])
        out += ridge([(0, 320), (40, 320), (50, 270), (130, 270), (140, 320), (300, 320), (316, 286), (360, 282), (372, 320), (512, 320)], 512, mix("#c97a5a", low, 0.45))
        out += ridge([(0, 350), (180, 350), (196, 300), (270, 296), (284, 350), (420, 350), (430, 316), (490, 312), (500, 350), (512, 350)], 512, mix("#c97a5a", low, 0.25))
        out += P("M0 380 Q128 366 256 378 Q384 390 512 372 V512 H0Z", mix(hill, low, 0.2), stroke="none")
    elif name == "swamp":
        out = sun_disc(150, 170, 26, "#f4f8d8", "#e8f0c0")
        out += "".join(R(x, y, w, 14, "#e8f0d8", 7, stroke="none", opacity="0.35") for x, y, w in [(-300, 220, 260), (-20, 200, 260), (260, 150, 300), (120, 250, 320), (-40, 300, 220), (300, 290, 260), (580, 230, 300)])
        for x, s in ((60, 0.6), (210, 0.8), (400, 0.7), (470, 0.5)):
            out += G(P("M-6 0 L-4 -60 L-30 -90 L-2 -74 L0 -120 L8 -80 L34 -100 L10 -58 L8 0Z", mix("#4a5a3a", low, 0.5), stroke="none"), f"translate({x} 360) scale({s})")
        out += ridge([(0, 350), (90, 336), (200, 350), (320, 330), (430, 346), (512, 336)], 512, mix(hill, low, 0.35))
        out += "".join(R(x, y, w, 12, "#f0f6e0", 6, stroke="none", opacity="0.45") for x, y, w in [(-300, 350, 280), (20, 344, 200), (260, 356, 230), (520, 346, 300)])
    elif name == "snow":
        out = sun_disc(400, 100, 24, "#ffffff", "#e0f2ff")
        for k, (y, col) in enumerate([(120, "#8fffd6"), (150, "#b8a8ff")]):
            out += P(f"M-20 {y} Q120 {y - 60} 256 {y - 10} Q380 {y + 30} 540 {y - 40} V{y - 16} Q380 {y + 54} 256 {y + 14} Q120 {y - 36} -20 {y + 24}Z", col, stroke="none", opacity="0.28")
        out += white_cloud(90, 210, 0.6) + white_cloud(330, 240, 0.5)
        out += ridge([(0, 320), (50, 250), (90, 290), (150, 200), (210, 290), (270, 230), (330, 300), (390, 220), (450, 290), (512, 250)], 512, far)
        out += P("M130 222 L150 200 L170 222 L160 218 L150 232 L140 218Z M374 238 L390 220 L408 240 L398 236 L390 248 L382 236Z M36 266 L50 250 L66 268 L56 264 L50 274 L44 264Z M256 246 L270 230 L286 246 L276 244 L270 254 L264 244Z", WHITE, stroke="none", opacity="0.85")
        out += ridge([(0, 350), (70, 320), (130, 340), (220, 300), (300, 340), (380, 310), (460, 336), (512, 320)], 512, nearer)
        out += "".join(C(x, y, 3, WHITE, stroke="none", opacity="0.7") for x, y in [(40, 60), (160, 40), (240, 120), (330, 70), (460, 160), (90, 170), (200, 200), (480, 40), (300, 180)])
    elif name == "crypt":
        out = "".join(P(star(x, y, r, 0.45), "#fff2a8", stroke="none") for x, y, r in [(60, 60, 6), (180, 110, 4), (300, 50, 7), (420, 180, 5), (470, 40, 4), (110, 200, 3), (240, 190, 3), (30, 150, 4)])
        out += C(380, 110, 60, "#fff3d9", stroke="none", opacity="0.12") + C(380, 110, 46, "#fff3d9", stroke="none", opacity="0.18")
        out += C(380, 110, 34, "#fff3d9", stroke="none") + C(394, 100, 30, mix(top, low, 0.15), stroke="none")
        out += sky_cloud(150, 150, 0.7, mix("#6a5a8a", top, 0.2), mix("#4a3a6a", top, 0.3), "0.8") + sky_cloud(440, 240, 0.6, mix("#6a5a8a", top, 0.1), mix("#4a3a6a", top, 0.3), "0.8")
        bat = "M0 0 Q-8 -8 -18 -4 Q-12 0 -14 6 Q-6 2 0 6 Q6 2 14 6 Q12 0 18 -4 Q8 -8 0 0Z"
        out += "".join(G(P(bat, "#1a1030", stroke="none"), f"translate({x} {y}) scale({s})") for x, y, s in [(300, 140, 1.0), (330, 160, 0.7), (270, 170, 0.6)])
        spires = [(0, 340), (40, 340), (50, 280), (60, 340), (110, 330), (124, 250), (138, 330), (200, 340), (230, 300), (250, 230), (270, 300), (300, 340), (380, 330), (392, 270), (404, 330), (470, 340), (480, 290), (490, 340), (512, 340)]
        out += ridge(spires, 512, mix(hill, low, 0.35))
        out += ridge([(0, 370), (120, 356), (260, 372), (400, 354), (512, 368)], 512, mix(hill, top, 0.2))
    elif name == "volcano":
        out = sun_disc(120, 120, 28, "#ffd0a0", "#ffb07a")
        smoke = mix("#3a2228", top, 0.3)
        out += sky_cloud(200, 70, 1.2, smoke, mix("#2a161c", top, 0.3), "0.85") + sky_cloud(420, 140, 0.9, smoke, mix("#2a161c", top, 0.3), "0.85")
        out += G(P("M-40 0 Q-60 -40 -20 -60 Q-30 -100 10 -110 Q40 -150 70 -120", stroke=smoke, stroke_width=36, opacity="0.8"), "translate(330 250)")
        out += ridge([(0, 340), (80, 320), (160, 336), (260, 300), (310, 250), (350, 250), (400, 300), (512, 320)], 512, mix("#5a2a2e", low, 0.35))
        out += P("M310 252 Q330 236 350 252 L346 270 Q340 262 334 280 Q326 262 318 272Z", "#ffb02e", stroke="none")
        out += P("M334 280 Q338 300 346 320 Q330 318 324 330 Q326 300 334 280Z", "#ff6b3a", stroke="none", opacity="0.8")
        out += "".join(C(x, y, r, "#ffcf40", stroke="none", opacity="0.8") for x, y, r in [(300, 210, 4), (360, 190, 3), (330, 160, 3), (390, 230, 2.5), (280, 180, 2.5)])
        out += ridge([(0, 370), (100, 350), (220, 366), (340, 350), (440, 364), (512, 352)], 512, mix("#4a2a2a", low, 0.25))
    elif name == "coast":
        out = sun_disc(110, 120, 30, "#fffbe6", "#fff6c8")
        out += white_cloud(330, 90, 1.0) + white_cloud(470, 170, 0.6) + white_cloud(190, 210, 0.55)
        gull = "M-14 0 Q-7 -8 0 0 Q7 -8 14 0"
        out += "".join(P(gull, stroke=mix(INK, top, 0.3), stroke_width=3, transform=f"translate({x} {y}) scale({s})") for x, y, s in [(250, 150, 1.0), (280, 170, 0.7), (220, 176, 0.6)])
        out += P("M360 330 Q400 290 440 300 Q470 300 490 330Z", mix(hill, low, 0.45), stroke="none") + P("M60 330 Q90 312 130 330Z", mix(hill, low, 0.5), stroke="none")
        out += R(-320, 330, 1152, 182, mix("#3aa0e8", low, 0.25), stroke="none") + R(-320, 330, 1152, 6, mix(WHITE, low, 0.3), stroke="none")
        out += "".join(P(f"M{x} {y} h{w}", stroke=WHITE, stroke_width=3, opacity="0.6") for x, y, w in [(40, 352, 50), (200, 348, 80), (380, 360, 60), (120, 372, 40), (300, 380, 70)])
    else:  # heaven
        out = "".join(P(f"M256 560 L{256 + 700 * math.cos(math.radians(a)):.0f} {560 + 700 * math.sin(math.radians(a)):.0f} L{256 + 700 * math.cos(math.radians(a + 8)):.0f} {560 + 700 * math.sin(math.radians(a + 8)):.0f}Z", WHITE, stroke="none", opacity="0.3") for a in range(190, 350, 20))
        out += sun_disc(256, 150, 34, "#fffdf0", "#ffe38a", rays=12)
        gold_cloud = lambda x, y, s: sky_cloud(x, y, s, "#fffdf6", "#ffe8b0")
        out += gold_cloud(70, 120, 0.7) + gold_cloud(450, 90, 0.8) + gold_cloud(120, 250, 0.6)
        isle = "M-50 0 Q0 -14 50 0 Q30 20 0 40 Q-26 20 -50 0Z"
        for x, y, s in ((380, 230, 0.9), (200, 280, 0.6)):
            out += G(P(isle, mix("#e8c89a", low, 0.35), stroke="none") + P("M-50 0 Q0 -14 50 0 Q0 -8 -50 0Z", mix("#bfe8a0", low, 0.3), stroke="none") +
                     R(-20, -34, 10, 30, mix("#f4ecd0", low, 0.3), stroke="none") + R(8, -30, 10, 26, mix("#f4ecd0", low, 0.3), stroke="none") + R(-24, -40, 46, 8, mix("#ffcf40", low, 0.4), stroke="none"), f"translate({x} {y}) scale({s})")
        out += "".join(sky_cloud(x, 350, 1.1, "#ffffff", "#fff0d0") for x in range(-280, 840, 160))
    return out


# The stage shows only a window of the sky, low and in the middle, just above the backdrop's hills: the scene is drawn
# at full size and set into that window, and the gradient turns from the top colour to the horizon across it.
SKY_WINDOW = "translate(141 335) scale(0.45)"


def sky(name, c):
    defs = (f'<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{mix(c["top"], INK, 0.08)}"/>'
            f'<stop offset="0.62" stop-color="{c["top"]}"/><stop offset="0.95" stop-color="{c["low"]}"/></linearGradient>')
    defs += f'<clipPath id="skyc">{R(0, 0, 512, 512, "", stroke="none")}</clipPath>'
    return doc(R(0, 0, 512, 512, "url(#sky)", stroke="none") + G(G(sky_scene(name, c), SKY_WINDOW), clip_path="url(#skyc)"), 512, 512, defs, bleed=True)


def backdrop(name, c):
    """Far hills across 1024: no outline, two bands fading toward the sky, the biome's far silhouettes on top."""
    hill = c["hill"]
    back = mix(hill, c["low"], 0.4)
    body = P("M0 256 V150 Q80 90 160 130 Q240 60 340 120 Q420 80 500 130 Q600 50 700 120 Q780 90 860 130 Q940 80 1024 140 V256Z", back, stroke="none")
    if name in ("forest", "snow", "crypt"):
        body += P("M280 140 L340 40 L400 140Z M620 140 L700 20 L780 140Z", back, stroke="none")
        if name == "snow" or name == "forest":
            body += P("M322 70 L340 40 L358 70 L348 64 L340 74 L332 64Z M682 50 L700 20 L718 50 L708 44 L700 56 L692 44Z", WHITE, stroke="none", opacity="0.8")
    if name == "volcano":
        body += P("M560 160 L640 40 H700 L780 160Z", back, stroke="none") + P("M640 40 Q670 10 700 40 Q690 60 670 50 Q660 60 640 40Z", "#ff8a2a", stroke="none")
    if name == "coast":
        body = R(0, 150, 1024, 106, "#5ab8e8", stroke="none") + P("M600 150 Q680 90 760 150Z M140 150 Q180 120 220 150Z", back, stroke="none")
        body += "".join(P(f"M{x} {y} q12 -6 24 0", stroke=WHITE, stroke_width=4, opacity="0.7") for x, y in [(80, 190), (320, 210), (520, 180), (860, 200), (700, 230)])
    if name == "heaven":
        body = "".join(S.cloud_puff(mix(c["hill"], WHITE, 0.3), x, 190, 1.3) for x in range(80, 1024, 200))
        body = S.faded(body, c["low"], 0.3) + R(0, 200, 1024, 56, mix(c["hill"], WHITE, 0.4), stroke="none")
    far, mid, near = decorations(name, c)
    row = "".join(G(S.faded(far[k % 2], c["low"], 0.45), f"translate({x} {112 + (k % 3) * 8}) scale({0.36 + (k % 2) * 0.06})") for k, x in enumerate(range(10, 1024, 92)))
    body += row
    front = mix(hill, c["ground"], 0.35)
    body += P("M0 256 V200 Q120 160 240 190 Q360 150 480 190 Q620 160 760 196 Q880 170 1024 190 V256Z", front, stroke="none")
    body += P("M0 256 V226 Q200 206 400 222 Q640 204 860 224 Q960 216 1024 222 V256Z", mix(front, c["ground"], 0.5), stroke="none")
    return doc(body, 1024, 256, bleed=True)


DOMED = ("desert", "coast", "heaven")
SPIKED = ("crypt", "volcano")


def roof(name, x, colour):
    if name in DOMED:
        return (P(f"M{x - 60} 176 Q{x - 64} 96 {x} 70 Q{x + 64} 96 {x + 60} 176Z", colour) + shade(f"M{x + 10} 74 Q{x + 62} 100 {x + 58} 174 H{x + 20} Q{x + 34} 110 {x + 10} 74Z", dark(colour)) +
                P(f"M{x} 72 V40", stroke_width=5) + C(x, 40, 8, "#ffcf40", stroke_width=4))
    if name in SPIKED:
        return (P(f"M{x - 56} 176 L{x - 40} 130 L{x - 20} 150 L{x} 40 L{x + 20} 150 L{x + 40} 130 L{x + 56} 176Z", colour) + shade(f"M{x} 40 L{x + 20} 150 L{x + 40} 130 L{x + 56} 176 H{x + 8}Z", dark(colour)))
    out = P(f"M{x - 64} 176 L{x} 60 L{x + 64} 176Z", colour) + shade(f"M{x} 60 L{x + 64} 176 H{x + 10}Z", dark(colour))
    if name == "snow":
        out += P(f"M{x - 30} 114 L{x} 60 L{x + 30} 114 Q{x + 14} 104 {x + 6} 118 Q{x - 6} 104 {x - 14} 118 Q{x - 22} 106 {x - 30} 114Z", WHITE, stroke_width=4)
    return out


def castle(name, c):
    """The castle's outside: a keep with two towers, a gate, banners in the biome's accent."""
    stone = c["stone"]
    roof_colour = dark(c["accent"], 0.1) if c["accent"] != "#ffcf40" else "#7a5cd6"
    out = ""
    for x in (96, 416):
        out += R(x - 52, 170, 104, 300, stone) + shade(f"M{x + 20} 172 H{x + 50} V468 H{x + 20}Z", dark(stone))
        out += roof(name, x, roof_colour)
        out += R(x - 14, 230, 28, 44, INK, 14, stroke="none") + R(x - 14, 330, 28, 44, INK, 14, stroke="none")
        if name not in DOMED:
            out += P(f"M{x} {40 if name in SPIKED else 60} V20", stroke_width=5) + P(f"M{x} 22 h30 l-8 9 l8 9 h-30Z", c["accent"], stroke_width=4)
    out += R(150, 150, 212, 320, stone) + shade("M300 152 H360 V468 H300Z", dark(stone))
    out += "".join(R(x, 128, 30, 30, stone) for x in range(150, 362, 44))
    out += P("M206 470 V360 Q256 300 306 360 V470Z", "#4a2c2a") + P("M218 470 V366 Q256 318 294 366 V470Z", "none", stroke=dark("#4a2c2a"), stroke_width=4)
    out += P("M226 380 V470 M246 350 V470 M266 350 V470 M286 380 V470", stroke=INK, stroke_width=4)
    out += R(236, 200, 40, 56, INK, 20, stroke="none") + C(256, 220, 6, "#ffcf40", stroke="none")
    out += gloss("M164 200 V300", light(stone), 6) + gloss("M56 200 V280", light(stone), 6)
    out += P("M160 420 h30 M330 420 h20 M180 300 h24 M320 260 h24", stroke=dark(stone, 0.35), stroke_width=4)
    return out


def castle_outside(name, c):
    ground = R(0, 460, 512, 52, c["ground"], stroke="none") + P("M0 466 H512", stroke=dark(c["ground"], 0.2), stroke_width=6)
    far, mid, near = decorations(name, c)
    sides = G(mid[0], "translate(-40 250) scale(0.9)") + G(mid[1], "translate(330 290) scale(0.75)")
    return doc(ground + castle(name, c) + sides + P("M196 512 L216 470 H296 L316 512Z", c["path"], stroke_width=5), 512, 512, bleed=True)


# the shape of the hall's great window, by the land's building style: (outer frame, glass), each from x 176 to 336
ARCHES = {
    "forest": ("M176 340 V150 Q256 60 336 150 V340Z", "M192 340 V160 Q256 86 320 160 V340Z"),
    "desert": ("M176 340 V170 Q176 110 226 96 Q256 60 286 96 Q336 110 336 170 V340Z", "M192 340 V176 Q194 124 234 112 Q256 84 278 112 Q318 124 320 176 V340Z"),
    "swamp": ("M176 340 V170 Q190 110 256 70 Q322 110 336 170 V340Z", "M192 340 V176 Q204 126 256 92 Q308 126 320 176 V340Z"),
    "snow": ("M176 340 V150 Q256 60 336 150 V340Z", "M192 340 V160 Q256 86 320 160 V340Z"),
    "crypt": ("M176 340 V180 L256 60 L336 180 V340Z", "M192 340 V184 L256 88 L320 184 V340Z"),
    "volcano": ("M176 340 V140 L206 110 L232 130 L256 80 L280 130 L306 110 L336 140 V340Z", "M192 340 V150 L208 132 L234 150 L256 106 L278 150 L304 132 L320 150 V340Z"),
    "coast": ("M176 340 V190 Q176 120 256 120 Q336 120 336 190 V340Z", "M192 340 V194 Q194 138 256 138 Q318 138 320 194 V340Z"),
    "heaven": ("M196 340 V120 Q256 20 316 120 V340Z", "M210 340 V128 Q256 46 302 128 V340Z"),
}


HALL_STYLES = {"forest": "banners", "swamp": "banners", "coast": "banners", "desert": "candles", "heaven": "candles",
               "snow": "candles", "crypt": "shields", "volcano": "shields"}


def castle_inside(name, c):
    """The hall inside the castle: the land's own stone and floor, its style of window, its colours on the hangings
    and its things on the floor, so no two halls look alike."""
    stone = c["stone"]
    wall = mix(mix(stone, c["hill"], 0.3), "#45336f", 0.18)
    body = R(0, 0, 512, 512, wall, stroke="none")
    body += "".join(R(x + (y // 48 % 2) * 32, y, 60, 40, light(wall, 0.08), 4, stroke=dark(wall, 0.25), stroke_width=3) for y in range(8, 360, 48) for x in range(-24, 512, 64))
    for x in (96, 416):
        body += R(x - 28, 0, 56, 400, stone, stroke_width=6) + shade(f"M{x + 8} 0 H{x + 26} V398 H{x + 8}Z", dark(stone))
    frame, glass = ARCHES[name]
    body += P(frame, "#2b1d45") + P(glass, mix(c["top"], c["low"], 0.5), stroke_width=4)
    body += P("M256 60 V340 M192 230 H320", stroke=INK, stroke_width=6)
    body += shade("M262 120 H318 V200 H262Z", light(mix(c["top"], c["low"], 0.5), 0.3))
    # Between window and pillars each hall hangs its own things: banners, candle wheels, or shields over crossed blades.
    style = HALL_STYLES[name]
    for x in (150, 362):
        if style == "banners":
            body += R(x - 22, 120, 44, 150, c["accent"], 4) + P(f"M{x - 22} 270 L{x} 250 L{x + 22} 270", c["accent"]) + C(x, 170, 10, "#ffcf40", stroke_width=4)
            body += shade(f"M{x + 8} 122 H{x + 20} V262 L{x + 8} 258Z", dark(c["accent"], 0.25))
        elif style == "candles":
            body += P(f"M{x} 0 V120", stroke=INK, stroke_width=5) + P(f"M{x - 30} 132 L{x} 112 L{x + 30} 132", stroke=INK, stroke_width=4)
            for dx in (-30, -10, 10, 30):
                body += R(x + dx - 5, 116 - (8 if abs(dx) == 10 else 0), 10, 18, "#fff3d9", 2, stroke_width=3)
                body += P(f"M{x + dx} {112 - (8 if abs(dx) == 10 else 0)} q-6 -8 0 -16 q6 8 0 16Z", "#ffb02e", stroke_width=3)
            body += E(x, 136, 40, 9, "#ffcf40", stroke_width=5) + C(x, 220, 44, "#fff2a8", stroke="none", opacity="0.12")
        else:
            for a in (35, -35):
                body += G(R(-6, -70, 12, 120, "#dfe4ff", 3, stroke_width=4) + R(-20, 40, 40, 10, "#7d4829", 3, stroke_width=4), f"translate({x} 190) rotate({a})")
            body += C(x, 190, 40, c["accent"], stroke_width=6) + C(x, 190, 28, "none", stroke="#ffcf40", stroke_width=4) + C(x, 190, 9, "#ffcf40", stroke_width=4)
            body += shade(f"M{x + 18} {156} A40 40 0 0 1 {x + 6} {229} Q{x + 30} {196} {x + 18} {156}Z", dark(c["accent"], 0.25))
    floor = mix(c["ground"], c["path"], 0.5)
    body += R(0, 400, 512, 112, dark(floor, 0.15), stroke="none") + P("M0 400 H512", stroke=INK, stroke_width=6)
    body += "".join(P(f"M{x} 400 L{x + (x - 256) * 0.5:.0f} 512", stroke=dark(floor, 0.35), stroke_width=3) for x in range(0, 513, 64))
    body += P("M0 440 H512 M0 486 H512", stroke=dark(floor, 0.35), stroke_width=3)
    rug = mix(c["accent"], "#c8324a", 0.5)
    body += P("M136 512 L176 400 H336 L376 512Z", rug, stroke_width=5) + P("M150 490 L184 410 M362 490 L328 410", stroke="#ffcf40", stroke_width=4)
    for x in (60, 452):
        body += R(x - 6, 250, 12, 60, "#7d4829") + P(f"M{x} 250 Q{x - 14} 230 {x} 206 Q{x + 14} 230 {x} 250Z", "#ffb02e", stroke_width=4) + P(f"M{x} 246 Q{x - 6} 234 {x} 222 Q{x + 6} 234 {x} 246Z", "#fff2a8", stroke="none")
    # the biome's own things stand in the hall, so each interior is told apart at a glance
    far, mid, near = decorations(name, c)
    body += G(near[0], "translate(0 330) scale(0.7)") + G(near[1], "translate(332 330) scale(0.7)")
    return doc(body, 512, 512)


def ground_tile(name, c):
    """A seamless 256 tile: flat ground with marks kept clear of the edges so tiles meet without seams."""
    g = c["ground"]
    body = R(0, 0, 256, 256, g, stroke="none")
    marks = {
        "forest": lambda x, y: P(f"M{x} {y} l-6 -14 M{x + 6} {y} l0 -18 M{x + 12} {y} l6 -14", stroke=dark(g, 0.2), stroke_width=5),
        "desert": lambda x, y: P(f"M{x - 14} {y} q14 -8 28 0", stroke=dark(g, 0.15), stroke_width=5),
        "swamp": lambda x, y: E(x, y, 16, 6, "#4a6a3a", stroke="none"),
        "snow": lambda x, y: E(x, y, 14, 5, "#dcecf8", stroke="none"),
        "crypt": lambda x, y: R(x - 14, y - 8, 28, 16, dark(g, 0.15), 4, stroke="none"),
        "volcano": lambda x, y: P(f"M{x - 12} {y} l8 -6 l6 6 l10 -4", stroke="#ff8a2a", stroke_width=4),
        "coast": lambda x, y: C(x, y, 4, dark(g, 0.15), stroke="none"),
        "heaven": lambda x, y: E(x, y, 14, 6, "#ffffff", stroke="none"),
    }[name]
    body += "".join(E(x, y, rx, ry, light(g, 0.12), stroke="none") for x, y, rx, ry in [(70, 90, 40, 14), (190, 200, 46, 16), (200, 60, 30, 10)])
    body += "".join(E(x, y, rx, ry, dark(g, 0.08), stroke="none") for x, y, rx, ry in [(130, 180, 36, 12), (40, 150, 24, 8)])
    body += "".join(marks(x, y) for x, y in [(48, 52), (160, 40), (96, 128), (200, 150), (40, 200), (150, 216), (216, 100), (110, 76)])
    if name == "forest":
        body += "".join(C(x, y, 5, col, stroke="none") for x, y, col in [(120, 80, "#fff2a8"), (64, 160, "#ff9bd2"), (210, 96, WHITE)])
    return doc(body, 256, 256)


def path_tile(name, c):
    p = c["path"]
    body = R(0, 0, 256, 256, p, stroke="none")
    body += "".join(E(x, y, rx, ry, dark(p, 0.12), stroke="none") for x, y, rx, ry in [(60, 60, 18, 8), (180, 90, 14, 6), (110, 170, 20, 8), (200, 210, 12, 5), (40, 210, 10, 4)])
    body += "".join(E(x, y, rx, ry, light(p, 0.3), stroke="none") for x, y, rx, ry in [(130, 40, 10, 4), (60, 120, 8, 3), (190, 150, 10, 4)])
    # Pebbles with a shaded underside and a lit top, and a few hairline cracks, all clear of the edges so tiles meet.
    for x, y, r in [(96, 86, 9), (206, 46, 7), (150, 132, 11), (52, 168, 8), (222, 168, 6), (128, 220, 9), (30, 96, 6)]:
        body += E(x + 1, y + 2, r * 1.3, r * 0.8, dark(p, 0.3), stroke="none") + E(x, y, r * 1.2, r * 0.7, dark(p, 0.08), stroke="none") + E(x - r * 0.4, y - r * 0.25, r * 0.45, r * 0.22, light(p, 0.45), stroke="none")
    body += P("M170 190 l10 8 l-4 10 l8 6 M70 34 l-8 10 l6 8", stroke=dark(p, 0.22), stroke_width=3)
    return doc(body, 256, 256)


def banner_pole(x, y, cloth, stone):
    """A standard at the ring's edge: a stone foot, a turned wooden pole with a gold knob, and a swallow-tailed banner
    hanging from its arm, in the biome's colour with a gold star."""
    wood = "#a86a3c"
    out = E(x, y, 14, 6, dark(stone, 0.1), stroke_width=4)
    out += R(x - 5, y - 78, 10, 78, wood, 4, stroke_width=4) + shade(f"M{x} {y - 76} H{x + 3} V{y - 2} H{x}Z", dark(wood))
    out += R(x - 4, y - 72, 40, 7, wood, 3, stroke_width=4)
    out += P(f"M{x + 6} {y - 66} H{x + 32} V{y - 22} L{x + 19} {y - 32} L{x + 6} {y - 22}Z", cloth, stroke_width=4)
    out += shade(f"M{x + 20} {y - 64} H{x + 30} V{y - 25} L{x + 20} {y - 32}Z", dark(cloth))
    out += P(star(x + 18, y - 50, 7, 0.45), "#ffcf40", stroke_width=2.5)
    out += C(x, y - 82, 7, "#ffcf40", stroke_width=4) + C(x - 2, y - 84, 2, WHITE, stroke="none")
    return out


def arena(name, c):
    """The arena map: a floating island of the biome seen from above and in front, its castle at the back, the round
    fighting ground in the middle with banners, and the biome's own trees and stones about it."""
    stone = c["stone"]
    body = P("M40 300 Q40 420 256 470 Q472 420 472 300Z", dark(stone, 0.1)) + shade("M330 300 H472 Q472 420 256 470 Q400 400 330 300Z", dark(stone, 0.35))
    body += P("M120 420 l20 40 l16 -30 M360 420 l-14 44 l-20 -30", dark(stone, 0.1), stroke_width=5)
    # Roots and a few loose rocks hang from the island's underside.
    body += P("M176 440 Q170 470 184 486 M300 446 Q312 468 302 492 M232 460 Q236 480 228 496", stroke=dark(stone, 0.5), stroke_width=5)
    body += P("M200 462 l10 26 l10 -22Z M268 462 l8 22 l10 -20Z", dark(stone, 0.2), stroke_width=4)
    body += E(256, 300, 216, 140, c["ground"]) + shade("M380 190 Q472 240 470 300 Q466 380 330 428 Q440 330 380 190Z", dark(c["ground"], 0.12))
    far, mid, near = decorations(name, c)
    body += G(castle(name, c), "translate(169 45) scale(0.34)")
    body += G(mid[0], "translate(44 150) scale(0.5)") + G(mid[1], "translate(344 160) scale(0.48)")
    body += E(256, 316, 130, 74, stone) + E(256, 310, 110, 60, c["path"], stroke_width=5)
    body += E(256, 310, 110, 60, "none", stroke=dark(c["path"], 0.25), stroke_width=3, stroke_dasharray="10 12")
    body += P(star(256, 310, 26, 0.45), "#ffcf40", stroke_width=4)
    # Four standards on the diagonals, so none stands in front of the ring or hides the castle.
    for k in (0, 2, 3, 5):
        x, y = round(256 + 140 * math.cos(math.radians(k * 60 + 30))), round(316 + 82 * math.sin(math.radians(k * 60 + 30)))
        body += banner_pole(x, y, c["accent"] if k % 2 else "#e8484f", c["stone"])
    body += G(near[0], "translate(70 316) scale(0.42)") + G(near[1], "translate(326 326) scale(0.42)")
    body += gloss("M70 250 Q100 190 180 166", light(c["ground"]), 8)
    return doc(body, 512, 512)


def cloud(k):
    puffs = [S.cloud_puff(WHITE, 128, 140, 1.1), S.cloud_puff(WHITE, 96, 150, 0.8) + S.cloud_puff(WHITE, 168, 160, 0.7),
             S.cloud_puff("#f4fbff", 132, 150, 1.0) + S.cloud_puff(WHITE, 80, 176, 0.5)]
    return doc(G(puffs[k], stroke_width=5), 256, 256)


def build():
    for name, c in BIOMES.items():
        save(f"Biomes/{name}_sky.svg", sky(name, c))
        save(f"Biomes/{name}_backdrop.svg", backdrop(name, c))
        save(f"Biomes/{name}_castle_outside.svg", castle_outside(name, c))
        save(f"Biomes/{name}_castle_inside.svg", castle_inside(name, c))
        save(f"Biomes/{name}_ground.svg", ground_tile(name, c))
        save(f"Biomes/{name}_path.svg", path_tile(name, c))
        save(f"Icons/Arenas/arena_{ORDER.index(name)}.svg", arena(name, c))
        far, mid, near = decorations(name, c)
        stand = "translate(128 244) scale(0.9) translate(-128 -244)"
        for k in range(2):
            save(f"Biomes/{name}_far_{k}.svg", doc(G(S.faded(far[k], c["low"]), stand), 256, 256))
            save(f"Biomes/{name}_mid_{k}.svg", doc(ground_shadow(128, 242, 80, 8) + G(mid[k], stand)))
            save(f"Biomes/{name}_near_{k}.svg", doc(ground_shadow(128, 242, 80, 8) + G(near[k], stand)))
    for k in range(3):
        save(f"Biomes/cloud_{k}.svg", cloud(k))
