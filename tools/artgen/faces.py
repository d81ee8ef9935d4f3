"""Faces shared by heroes: head shapes, eyes and mouths on the standard head (centre x 128, eyes at y 110)."""
from ink import P, C, E, R, shade, gloss, dark, light, INK, WHITE


def head_round(skin, x=80, y=52, w=96, h=92, rx=40):
    return (R(x, y, w, h, skin, rx) +
            shade(f"M{x + w - 8} {y + 40} Q{x + w - 4} {y + h - 6} {x + w / 2} {y + h - 4} Q{x + w - 14} {y + h - 30} {x + w - 8} {y + 40}Z", dark(skin, 0.18)))


def eyes(kind="dot", colour=INK, y=112, dx=19, cx=128):
    l, r = cx - dx, cx + dx
    if kind == "dot":
        return (E(l, y, 6, 8, colour, stroke="none") + E(r, y, 6, 8, colour, stroke="none") +
                C(l - 2, y - 3, 2.4, WHITE, stroke="none") + C(r - 2, y - 3, 2.4, WHITE, stroke="none"))
    if kind == "angry":
        return (eyes("dot", colour, y, dx, cx) +
                P(f"M{l - 12} {y - 16} L{l + 9} {y - 8} M{r + 12} {y - 16} L{r - 9} {y - 8}", stroke_width=7))
    if kind == "sly":
        return (E(l, y, 6, 6, colour, stroke="none") + E(r, y, 6, 6, colour, stroke="none") +
                P(f"M{l - 10} {y - 5} L{l + 9} {y - 3} M{r - 9} {y - 3} L{r + 10} {y - 5}", stroke_width=5) +
                C(l - 2, y - 1, 2, WHITE, stroke="none") + C(r - 2, y - 1, 2, WHITE, stroke="none"))
    if kind == "happy":
        return P(f"M{l - 8} {y + 2} Q{l} {y - 10} {l + 8} {y + 2} M{r - 8} {y + 2} Q{r} {y - 10} {r + 8} {y + 2}", stroke_width=5)
    if kind == "glow":
        return (E(l, y, 8, 7, colour, stroke_width=4) + E(r, y, 8, 7, colour, stroke_width=4) +
                C(l - 2, y - 2, 2.5, WHITE, stroke="none") + C(r - 2, y - 2, 2.5, WHITE, stroke="none"))
    if kind == "slit":
        return (E(l, y, 8, 8, colour, stroke_width=4) + E(r, y, 8, 8, colour, stroke_width=4) +
                E(l + 1, y, 2, 6, INK, stroke="none") + E(r + 1, y, 2, 6, INK, stroke="none"))
    raise ValueError(kind)


def mouth(kind="smile", y=130, cx=128, colour="#5b1a2e"):
    if kind == "smile":
        return P(f"M{cx - 10} {y - 2} q10 7 20 -1", stroke_width=4)
    if kind == "grin":
        return (P(f"M{cx - 16} {y - 4} Q{cx} {y + 2} {cx + 16} {y - 5} Q{cx + 12} {y + 12} {cx} {y + 12} Q{cx - 12} {y + 12} {cx - 16} {y - 4}Z", colour, stroke_width=4) +
                P(f"M{cx - 11} {y - 2} H{cx + 11} V{y + 3} H{cx - 11}Z", WHITE, stroke="none"))
    if kind == "smirk":
        return P(f"M{cx - 10} {y} q12 4 20 -6", stroke_width=4)
    if kind == "open":
        return E(cx, y + 2, 8, 7, colour, stroke_width=4) + E(cx, y + 6, 5, 2.5, "#ff7a8a", stroke="none")
    if kind == "flat":
        return P(f"M{cx - 8} {y} h16", stroke_width=4)
    if kind == "fangs":
        return (P(f"M{cx - 14} {y - 4} Q{cx} {y + 4} {cx + 14} {y - 4}", stroke_width=4) +
                P(f"M{cx - 9} {y - 1} l3 8 l3 -7 M{cx + 3} {y} l3 7 l3 -8", WHITE, stroke_width=2.5))
    if kind == "tusks":
        return (P(f"M{cx - 18} {y - 2} Q{cx} {y + 8} {cx + 18} {y - 2}", stroke_width=5) +
                P(f"M{cx - 16} {y} l-3 -14 l9 10 M{cx + 16} {y} l3 -14 l-9 10", "#fff6e0", stroke_width=3.5))
    raise ValueError(kind)


def blush(cx=128, y=124, dx=32, colour="#ff8f8f"):
    return (E(cx - dx, y, 7, 4, colour, stroke="none", opacity="0.55") +
            E(cx + dx, y, 7, 4, colour, stroke="none", opacity="0.55"))
