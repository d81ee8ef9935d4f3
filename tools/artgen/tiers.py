"""What each rarity adds: a material, a gem, and ornament that grows with rank so no two differ by colour alone."""
import math
from ink import P, C, E, G, shade, gloss, dark, light, star, gem, RARITY_COLOURS, INK, WHITE

# Blade or plate metal, trim metal and gem colour for each of the nine rarities, lowest first.
METAL = ["#b8c2d4", "#dfe8f7", "#a8ddff", "#d6b0ff", "#ffd95a", "#ff8fa0", "#8ff0e0", "#fffbe6", "#f77fdc"]
TRIM = ["#8a6a4a", "#7d4829", "#c3cfe2", "#ffcf40", "#ffcf40", "#3a1a2e", "#f1ead8", "#ffcf40", "#ffd34d"]
CLOTH = ["#8a7a6a", "#4f9a4a", "#3d7be0", "#8a4ad6", "#e8952a", "#c8324a", "#1f9a8a", "#f4f0ff", "#b0288e"]
GEM = RARITY_COLOURS


def sparkle(x, y, r, colour=WHITE):
    return P(f"M{x} {y - r} Q{x} {y} {x + r} {y} Q{x} {y} {x} {y + r} Q{x} {y} {x - r} {y} Q{x} {y} {x} {y - r}Z", colour, stroke_width=2.5)


def backdrop(t, cx=64, cy=64, r=56):
    """Behind the piece: divine gets sun rays, relic rays and a ring of stars; ancient a rune circle."""
    out = ""
    if t == 6:
        out += C(cx, cy, r * 0.9, "none", stroke=GEM[6], stroke_width=3, opacity="0.6", stroke_dasharray="6 8")
    if t >= 7:
        rays = ""
        for k in range(12):
            a, b = math.radians(k * 30), math.radians(k * 30 + 12)
            rays += f"M{cx} {cy} L{cx + r * math.cos(a):.1f} {cy + r * math.sin(a):.1f} L{cx + r * math.cos(b):.1f} {cy + r * math.sin(b):.1f}Z"
        out += P(rays, GEM[t], stroke="none", opacity="0.3" if t == 8 else "0.4")
    if t == 8:
        out += C(cx, cy, r * 0.95, "none", stroke=GEM[8], stroke_width=3, opacity="0.55")
        out += "".join(P(star(cx + r * 0.95 * math.cos(math.radians(a)), cy + r * 0.95 * math.sin(math.radians(a)), 5, 0.45), "#fff2a8", stroke_width=2)
                       for a in range(-90, 270, 60))
    return out


def glints(t, spots):
    """Sparkles from legendary up, more of them at each rank."""
    if t < 4:
        return ""
    n = min(len(spots), t - 3)
    return "".join(sparkle(x, y, 5 + t * 0.4) for x, y in spots[:n])


def stud(x, y, t, r=5):
    """A gem from rare up; a plain rivet below."""
    if t >= 2:
        return gem(x, y, r + (1 if t >= 5 else 0), GEM[t], sw=3)
    return C(x, y, r * 0.6, TRIM[t], stroke_width=2.5)


def wings(cx, cy, s, t, colour=None, spread=4):
    """Small wings from legendary up, framing the piece; spread is how far from the centre each wing's root sits."""
    if t < 4:
        return ""
    c = colour or (WHITE if t >= 7 else TRIM[t] if t != 5 else "#ff4f6d")
    d = f"M0 0 Q-16 -14 -28 -8 Q-22 -2 -26 4 Q-16 2 -12 8 Q-6 2 0 4Z"
    return (G(P(d, c, stroke_width=3), f"translate({cx - spread} {cy}) scale({s})") +
            G(P(d, c, stroke_width=3), f"translate({cx + spread} {cy}) scale({-s} {s})"))
