"""Shared drawing vocabulary: the ink outline, three-tone materials and the document wrapper."""
import os

INK = "#24142e"
WHITE = "#ffffff"
ART = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Art")

RARITIES = ["common", "uncommon", "rare", "epic", "legendary", "mythic", "ancient", "divine", "relic"]
RARITY_COLOURS = ["#aab3c5", "#6fd05a", "#4aa8ff", "#b66bff", "#ffb02e", "#ff4f6d", "#2fd6c3", "#fff2a8", "#ff7ae0"]


def _rgb(hex_colour):
    h = hex_colour.lstrip("#")
    return [int(h[i:i + 2], 16) for i in (0, 2, 4)]


def _hex(rgb):
    return "#" + "".join(f"{max(0, min(255, round(c))):02x}" for c in rgb)


def dark(colour, amount=0.3):
    """The hard-edged shade of a material: the base about 30 % darker."""
    return _hex([c * (1 - amount) for c in _rgb(colour)])


def light(colour, amount=0.45):
    """The short highlight of a material: the base moved toward white."""
    return _hex([c + (255 - c) * amount for c in _rgb(colour)])


def mix(a, b, t):
    return _hex([x + (y - x) * t for x, y in zip(_rgb(a), _rgb(b))])


def doc(body, w=256, h=256, defs="", bleed=False):
    """One picture: everything inside a single ink group, so outlines are uniform and round-jointed. A bleed picture
    (a band of scenery, a tile) runs off its edges on purpose, and says so for the picture check."""
    d = f"<defs>{defs}</defs>\n" if defs else ""
    b = ' class="bleed"' if bleed else ""
    return (f'<svg xmlns="http://www.w3.org/2000/svg"{b} viewBox="0 0 {w} {h}" width="{w}" height="{h}">\n{d}'
            f'<g stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round">\n{body}\n</g>\n</svg>\n')


def save(relative, text):
    path = os.path.join(ART, relative)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)
    return path


def P(d, fill="none", **attrs):
    """A path; keyword names use underscores for dashes (stroke_width -> stroke-width)."""
    extra = "".join(f' {k.replace("_", "-")}="{v}"' for k, v in attrs.items())
    return f'<path d="{d}" fill="{fill}"{extra}/>'


def shade(d, fill):
    return P(d, fill, stroke="none")


def gloss(d, colour=WHITE, width=7, opacity=None):
    o = f' opacity="{opacity}"' if opacity is not None else ""
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}"{o}/>'


def C(cx, cy, r, fill, **attrs):
    extra = "".join(f' {k.replace("_", "-")}="{v}"' for k, v in attrs.items())
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{fill}"{extra}/>'


def E(cx, cy, rx, ry, fill, **attrs):
    extra = "".join(f' {k.replace("_", "-")}="{v}"' for k, v in attrs.items())
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{fill}"{extra}/>'


def R(x, y, w, h, fill, rx=0, **attrs):
    extra = "".join(f' {k.replace("_", "-")}="{v}"' for k, v in attrs.items())
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{rx}" fill="{fill}"{extra}/>'


def G(body, transform=None, **attrs):
    t = f' transform="{transform}"' if transform else ""
    extra = "".join(f' {k.replace("_", "-")}="{v}"' for k, v in attrs.items())
    return f"<g{t}{extra}>{body}</g>"


def ground_shadow(cx=128, cy=242, rx=70, ry=10):
    """The soft shadow a unit stands on: two stacked translucent ellipses, no blur."""
    return (E(cx, cy, rx, ry, INK, stroke="none", opacity="0.12") +
            E(cx, cy, rx * 0.7, ry * 0.7, INK, stroke="none", opacity="0.12"))


def star(cx, cy, r, inner=0.45, points=5, rot=-90):
    import math
    pts = []
    for i in range(points * 2):
        rr = r if i % 2 == 0 else r * inner
        a = math.radians(rot + i * 180 / points)
        pts.append(f"{cx + rr * math.cos(a):.1f} {cy + rr * math.sin(a):.1f}")
    return "M" + " L".join(pts) + "Z"


def gem(cx, cy, r, colour, sw=4):
    """A cut gem: diamond outline, dark lower-right facet, white glint."""
    body = P(f"M{cx} {cy - r} L{cx + r} {cy} L{cx} {cy + r} L{cx - r} {cy}Z", colour, stroke_width=sw)
    body += shade(f"M{cx + r * 0.2} {cy} L{cx + r * 0.75} {cy} L{cx} {cy + r * 0.75}Z", dark(colour))
    body += C(cx - r * 0.3, cy - r * 0.25, max(1.5, r * 0.18), WHITE, stroke="none")
    return body
