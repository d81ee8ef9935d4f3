"""Parts shared by monsters and bosses: mean eyes, toothy mouths, limbs. Feet stand at (128, 244)."""
from ink import P, C, E, R, G, shade, gloss, dark, light, INK, WHITE


def mean_eyes(cx, y, dx=22, r=12, colour="#ffe97a", angry=False, pupil=INK):
    """Goblin-style eyes: lens shapes under a heavy brow; angrier when attacking."""
    tilt = 10 if angry else 6
    out = ""
    for side in (1, -1):
        x = cx - side * dx
        out += P(f"M{x - r * side * 1.3} {y - r * 0.9} L{x + r * side * 0.9} {y - r * 0.2 + (2 if angry else 0)} "
                 f"Q{x + r * side * 0.6} {y + r} {x} {y + r * 0.9} Q{x - r * side * 1.3} {y + r * 0.6} {x - r * side * 1.3} {y - r * 0.9}Z",
                 colour, stroke_width=4)
        out += C(x, y + r * 0.2, r * 0.42, pupil, stroke="none") + C(x - r * 0.18, y, r * 0.15, WHITE, stroke="none")
        out += P(f"M{x - r * side * 1.5} {y - r * 1.2 - tilt * 0.3} L{x + r * side * 1.0} {y - r * 0.3 + tilt * 0.2}", stroke_width=7)
    return out


def toothy(cx, y, w=30, open_=False, colour="#5b1a2e"):
    h = 22 if open_ else 12
    out = P(f"M{cx - w} {y} Q{cx} {y + 8} {cx + w} {y - 2} Q{cx + w * 0.7} {y + h + 6} {cx} {y + h + 6} Q{cx - w * 0.7} {y + h + 6} {cx - w} {y}Z", colour, stroke_width=4)
    out += P(f"M{cx - w * 0.7} {y + 3} l5 10 l6 -9 M{cx + w * 0.3} {y + 4} l6 9 l5 -11", WHITE, stroke_width=3)
    if open_:
        out += E(cx, y + h, w * 0.35, 4, "#ff7a8a", stroke="none")
    return out


def limb(x1, y1, x2, y2, colour, w=16):
    """A round-ended limb as a thick stroke with an ink rim."""
    return (P(f"M{x1} {y1} L{x2} {y2}", stroke=INK, stroke_width=w + 6) +
            P(f"M{x1} {y1} L{x2} {y2}", stroke=colour, stroke_width=w))


def curve_limb(d, colour, w=16):
    return P(d, stroke=INK, stroke_width=w + 6) + P(d, stroke=colour, stroke_width=w)


def blob(d, colour, shade_d=None, gloss_d=None, amount=0.28):
    out = P(d, colour)
    if shade_d:
        out += shade(shade_d, dark(colour, amount))
    if gloss_d:
        out += gloss(gloss_d, light(colour, 0.5), 8)
    return out


def pose(body, attack, lean=-6, pivot=(128, 244), lift=0):
    """Attacking units lean in and swell a little toward the viewer."""
    if not attack:
        return G(body, f"translate(0 {-lift})") if lift else body
    px, py = pivot
    return G(body, f"translate(0 {-lift}) rotate({lean} {px} {py}) translate({px} {py}) scale(1.05) translate({-px} {-py})")


def spikes(points, colour="#e8e2d4", w=4):
    return P(" ".join(f"M{a} {b} l{c} {d} l{e} {f}" for a, b, c, d, e, f in points), colour, stroke_width=w)
