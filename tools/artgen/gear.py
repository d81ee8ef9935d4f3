"""All 252 gear pictures (and the weapons' second looks), plus the grip data beside them.

Id = rarity index * families in the slot + family. Every picture is a 128 square. Weapons are drawn upright in a local
frame and turned 45 degrees about the centre, so all share one grip point and angle; worn pieces sit on their slot's
anchor the same way."""
import json
from ink import doc, save, G, RARITIES
from tiers import backdrop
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


def picture(slot, fn, t):
    turn = " rotate(45 64 64)" if slot == "mainhand" else ""
    body = backdrop(t) + G(fn(t), f"translate(64 64) scale({FIT[slot]}) translate(-64 -64){turn}")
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
