"""All 252 gear pictures (and the weapons' second looks), plus the grip data beside them.

Id = rarity index * families in the slot + family. Every picture is a 128 square. Weapons are drawn upright in a local
frame and turned 45 degrees about the centre, so all share one grip point and angle; worn pieces sit on their slot's
anchor the same way."""
import json
import re
from ink import doc, save, G, RARITIES
from tiers import GEM
import weapons
import armour
import trinkets
import pets

SLOTS = {
    "mainhand": weapons.FAMILIES,
    "helm": armour.HELMS,
    "chest": armour.CHESTS,
    "offhand": trinkets.OFFHANDS,
    "boots": armour.BOOTS,
    "necklace": trinkets.NECKLACES,
    "ring": trinkets.RINGS,
    "shoulder": armour.SHOULDERS,
    "pet": pets.PETS,
}

# The second look each weapon family has for the switch, where it has one.
SECOND = {0: weapons.sword_alt, 3: weapons.bow_alt}

# Where each slot's picture meets the body, as a fraction of the picture (x right, y down), and the turn the picture
# carries as drawn (degrees clockwise from upright). A held weapon's grip is the middle of its handle.
GRIPS = {
    "mainhand": {"grip": [0.279, 0.721], "angle": 45, "note": "handle centre; the blade points to the upper right"},
    "offhand": {"grip": [0.5, 0.5], "angle": 0, "note": "centre of the strap, held in front of the left hand"},
    "helm": {"grip": [0.5, 0.78], "angle": 0, "note": "rim centre, sits on the brow"},
    "chest": {"grip": [0.5, 0.45], "angle": 0, "note": "centre of the chest"},
    "shoulder": {"grip": [0.5, 0.62], "angle": 0, "note": "the pair: centre between the shoulders at collar height"},
    "boots": {"grip": [0.45, 0.86], "angle": 0, "note": "one boot, toe to the right; the sole's centre on the ground"},
    "necklace": {"grip": [0.5, 0.11], "angle": 0, "note": "the clasp ends at the neck's sides"},
    "ring": {"grip": [0.5, 0.62], "angle": 0, "note": "centre of the band, on the finger"},
    "pet": {"grip": [0.5, 0.9], "angle": 0, "note": "feet, on the ground beside the hero"},
}

SIZE = 128


# Each slot's drawing is shrunk about the centre so its largest rank still clears the frame.
FIT = {"mainhand": 0.8, "helm": 0.84, "chest": 0.88, "offhand": 0.82, "boots": 0.84, "necklace": 0.86, "ring": 0.86,
       "shoulder": 0.84, "pet": 0.86}


def fitted(slot, grip):
    return [round(0.5 + (g - 0.5) * FIT[slot], 3) for g in grip]


def rim(body, t):
    """From ancient up the piece glows: a copy of its silhouette in the rank's colour, thick and see-through, drawn
    behind it. It follows the outline, so it reads as light on the piece and not as a backdrop."""
    if t < 6:
        return body
    colour = GEM[t] if t != 7 else "#ffcf40"
    glow = re.sub(r'fill="[^"]*"', f'fill="{colour}"', body)
    glow = re.sub(r'stroke="(?!none)[^"]*"', f'stroke="{colour}"', glow)
    glow = re.sub(r'stroke-width="([0-9.]+)"', lambda m: f'stroke-width="{float(m.group(1)) + 8 + (t - 6) * 2}"', glow)
    # Worn, the pieces stand close together; a thinner, fainter glow keeps a high hero from blurring into one blob.
    return G(glow, stroke=colour, stroke_width=12 + (t - 6) * 2, opacity="0.45" if t < 8 else "0.38") + body


def picture(slot, fn, t):
    turn = " rotate(45 64 64)" if slot == "mainhand" else ""
    # No rays or rings behind the piece: the same picture is worn and held, where a backdrop would cover the hero.
    body = G(rim(fn(t), t), f"translate(64 64) scale({FIT[slot]}) translate(-64 -64){turn}")
    if t >= 6:
        # The glow needs room; shrink about the grip so the slot's grip point stays where it is for every rank.
        gx, gy = (g * SIZE for g in fitted(slot, GRIPS[slot]["grip"]))
        body = G(body, f"translate({gx:.1f} {gy:.1f}) scale(0.9) translate({-gx:.1f} {-gy:.1f})")
    return doc(G(body, stroke_width=5), SIZE, SIZE)


def build():
    for slot, families in SLOTS.items():
        n = len(families)
        for t in range(len(RARITIES)):
            for v, fn in enumerate(families):
                gid = t * n + v
                save(f"Gear/{slot}_{gid}.svg", picture(slot, fn, t))
                if slot == "mainhand" and v in SECOND:
                    save(f"Gear/{slot}_{gid}_ab.svg", picture(slot, SECOND[v], t))
    grips = {slot: dict(g, grip=fitted(slot, g["grip"])) for slot, g in GRIPS.items()}
    path = save("Gear/grips.json", json.dumps({"size": SIZE, "slots": grips}, indent=2) + "\n")
    return path
