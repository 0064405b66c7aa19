#!/usr/bin/env python3
"""Writes the level templates and the manifest under content/levels.

Deterministic: the same run writes the same bytes. The JSON it writes is committed and is what
the game reads; edit a file by hand when one level needs a special touch, and stop regenerating
that file. The outfit each stage asks for is read from the game's own table so the two cannot
drift apart.

    python3 content/levels/tools/generate.py
"""
import json
import os
import random
import re

HERE = os.path.dirname(os.path.abspath(__file__))
LEVELS = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(LEVELS))
REQUIREMENTS = os.path.join(ROOT, "src", "Glamstride.Game", "Game", "OutfitRequirements.cs")

SETS = [("default", 38), ("quen", 10), ("brask", 10), ("atm-wheel", 38), ("incentivized", 15)]
LANES = [-1.2, 0.0, 1.2]
WIDTH = 4.0
MATERIALS = 6
ROAD = 410.0
MARKERS = 11
MARKER_STEP = 38.0  # the shortest ride (85) passes three markers, the longest (395) all eleven


def read_requirements():
    rows = {}
    pattern = re.compile(r"Row\((\d+), (\d), \((\d+), (\d+), (\d+)\), \((\d+), (\d+), (\d+)\), \((\d+), (\d+), (\d+)\)\);")
    with open(REQUIREMENTS) as f:
        for m in pattern.finditer(f.read()):
            v = [int(x) for x in m.groups()]
            # (material, model, pieces) per slot
            rows[(v[0], v[1])] = [("Shirt", v[2], v[3], v[4]), ("Short", v[5], v[6], v[7]), ("Shoe", v[8], v[9], v[10])]
    return rows


ROWS = read_requirements()


def requirement(stage, set_index):
    kind = set_index if stage <= 9 and set_index in (1, 2) else 0
    return ROWS.get((stage, kind))


def r2(x):
    return round(x, 2)


def v(x, y, z):
    return [r2(x), r2(y), r2(z)]


class Level:
    def __init__(self, name, seed):
        self.name = name
        self.rng = random.Random(seed)
        self.pieces = []
        self.objects = []
        self.props = []
        self.car = None
        self.length = 0.0

    def piece(self, kind, x, y, z, length, width=WIDTH, rise=None):
        p = {"kind": kind, "position": v(x, y, z), "length": r2(length), "width": r2(width)}
        if rise is not None:
            p["rise"] = r2(rise)
        self.pieces.append(p)

    def obj(self, tag, x, y, z, **fields):
        o = {"tag": tag, "position": v(x, y, z)}
        o.update(fields)
        self.objects.append(o)

    def diamonds(self, x, y, z, count, step=1.4):
        for i in range(count):
            self.obj("Diamond", x, y + 0.6, z + i * step)
        return z + count * step

    def scenery(self, z_from, z_to, y):
        kinds = ["tree", "flower", "lamp", "bush", "balloon", "flower"]
        z, i = z_from + 4, 0
        while z < z_to:
            side = -1 if i % 2 == 0 else 1
            self.props.append({"kind": kinds[i % len(kinds)], "position": v(side * (3.2 + (i % 3) * 0.9), y, z)})
            z += 11 + (i % 3) * 2
            i += 1

    def finish_with_car(self, z, y):
        """The arch at z, the car parked beyond it and its road past the markers."""
        self.obj("Finish", 0, y + 1.5, z)
        road = z + 6
        self.car = v(0, y, z + 8.5)
        self.piece("road", 0, y, road, ROAD, WIDTH * 2)
        for m in range(1, MARKERS + 1):
            self.obj("Multiplier", 0, y + 1.5, z + 8.5 + 8 + (m - 1) * MARKER_STEP, marker=m)
        self.length = road + ROAD
        return road

    def write(self, path):
        lines = ["{", f'  "name": {json.dumps(self.name)},', f'  "length": {r2(self.length)},']
        if self.car is not None:
            lines.append(f'  "carSpot": {json.dumps(self.car)},')
        for key, items, last in (("pieces", self.pieces, False), ("objects", self.objects, False), ("props", self.props, True)):
            body = ",\n".join("    " + json.dumps(i, separators=(", ", ": ")) for i in items)
            lines.append(f'  "{key}": [\n{body}\n  ]' + ("" if last else ","))
        lines.append("}")
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w") as f:
            f.write("\n".join(lines) + "\n")


def decoy(tag, material, model, rng):
    """A piece of the same slot that does not match: another material, or another model."""
    if rng.random() < 0.6:
        return (material + rng.randrange(1, MATERIALS)) % MATERIALS, model
    if tag == "Shoe":
        return material, (model + 2) % 12
    return material, (model + 1) % 7


def runway_level(name, stage, set_index, seed):
    """Walk, pick up, pass a fan, build the stage's outfit in three trails, finish and ride."""
    L = Level(name, seed)
    rng = L.rng
    req = requirement(stage, set_index)
    z = 4.0
    if stage == 1:
        L.obj("Tut2", 0, 1.5, 6)
        z = 9.0
    z = L.diamonds(LANES[stage % 3], 0, z, 6) + 2

    # A taste of the wardrobe before the fan strips it again.
    if req and stage > 1:
        for i in range(4):
            tag, material, model, _ = req[i % 3]
            L.obj(tag, LANES[i % 3], 0.5, z + i * 2.2, clothIndex=model, materialIndex=material)
        z += 10
        L.obj("Ventilator", 0, 1.25, z)
        z += 4

    hole = None
    if stage >= 6:
        # A drop on one side: the safe half carries a line of diamonds.
        side = 1 if stage % 2 == 0 else -1
        hole = (z + 2, 10.0, side)
        L.diamonds(-side * 1.0, 0, z + 3, 6)
        L.obj("FallDown", side * 1.0, 0.5, z + 7, size=v(2, 1, 10))
        z += 14

    if set_index == 4 and stage % 5 != 0:
        # The advert zone sends her to a huge diamond on a side platform and back.
        L.obj("Interstitial", 0, 1.5, z, point1=v(2.8, 0, z + 5), point2=v(0, 0, z + 9))
        L.obj("HugeDiamond", 2.8, 1.0, z + 5.5)
        L.piece("runway", 3.0, 0, z + 2, 8, 2.6)
        z += 12

    if stage % 3 == 0:
        L.obj("Key", LANES[(stage + 1) % 3], 0.5, z)
        z += 3

    if req:
        total = sum(p + 2 for _, _, _, p in req)
        step = max(1.1, min(2.2, 140.0 / total))
        for slot, (tag, material, model, pieces) in enumerate(req):
            lane = (slot + stage) % 3
            for i in range(int(pieces) + 2):
                L.obj(tag, LANES[lane], 0.5, z, clothIndex=model, materialIndex=material)
                if i % 3 == 1:
                    dm, dc = decoy(tag, material, model, rng)
                    L.obj(tag, LANES[(lane + 1 + i % 2) % 3], 0.5, z, clothIndex=dc, materialIndex=dm)
                z += step
            z += 2
            if slot < 2:
                z = L.diamonds(LANES[(lane + 1) % 3], 0, z, 4) + 1

    extras = [("BunnyTop", "BunnyShort", "BunnyShoe"), ("Dress1",), ("NightDress", "NightDressShoe"), ("Dress2",)]
    for i, tag in enumerate(extras[stage % 4]):
        L.obj(tag, LANES[i % 3], 0.5, z + 2)
        z += 2
    z += 3

    if set_index == 3 and stage % 5 != 0:
        if stage % 2 == 0:
            L.obj("ATM", 1.2, 1.25, z + 3)
            L.diamonds(-1.2, 0, z + 1, 4)
        else:
            L.obj("Wheel", 0, 1.5, z + 3)
        z += 8

    finish = max(z + 6, 120.0)
    if hole:
        start, length, side = hole
        L.piece("runway", 0, 0, 0, start)
        L.piece("runway", -side * 1.0, 0, start, length, WIDTH / 2)
        L.piece("gap", side * 1.0, 0, start, length, WIDTH / 2)
        L.piece("runway", 0, 0, start + length, finish + 6 - start - length)
    else:
        L.piece("runway", 0, 0, 0, finish + 6)
    L.finish_with_car(finish, 0)
    L.scenery(0, finish, 0)
    return L


def glide_level(name, stage, seed, cloth_wears=False):
    """Up a ramp, glide over a gap under the cloth, land on the pad."""
    L = Level(name, seed)
    req = requirement(stage, 0)
    z = L.diamonds(0, 0, 5, 6) + 2
    if stage % 3 == 0:
        L.obj("Key", 1.2, 0.5, z)
    z += 4
    if req:
        for slot, (tag, material, model, pieces) in enumerate(req):
            lane = slot % 3
            for i in range(int(pieces) + 2):
                L.obj(tag, LANES[lane], 0.5, z, clothIndex=model, materialIndex=material)
                if i % 3 == 1:
                    L.obj(tag, LANES[(lane + 1) % 3], 0.5, z, clothIndex=model, materialIndex=(material + 1) % MATERIALS)
                z += 1.8
            z += 2
    ramp, rise, gap = z + 4, 4.0, 40.0
    L.piece("runway", 0, 0, 0, ramp)
    L.piece("ramp", 0, 0, ramp, 12, rise=rise)
    top = ramp + 12
    L.obj("Glide", 0, rise + 1.5, top)
    L.piece("gap", 0, 0, top, gap)
    # She sinks a tenth of a unit per unit forward; the diamonds and cloths follow her path.
    for i in range(1, 9):
        dz = i * 4.5
        y = rise - dz * 0.1
        if i % 2 == 0 or cloth_wears:
            L.obj("Cloth", LANES[i % 3] if not cloth_wears else 0, y + 0.7, top + dz, size=v(3.6, 1.5, 0.8))
        else:
            L.obj("Diamond", LANES[i % 3], y + 0.6, top + dz)
    land = top + gap
    L.piece("runway", 0, 0, land, 20)
    L.obj("Stop2", 0, 3, land + 2)
    L.length = land + 20
    L.scenery(0, land + 20, 0)
    return L


def umbrella_level(name, stage, seed):
    """Up a ramp, float down under the umbrella to a lower runway, walk on to the finish."""
    L = Level(name, seed)
    z = L.diamonds(0, 0, 5, 8) + 4
    short = stage % 10 == 5 and stage > 20
    # The short umbrella sinks 0.1 per unit forward, twice the long one's 0.05: its landing lies lower.
    sink = 0.1 if short else 0.05
    ramp, rise, gap = z, 3.0, 40.0
    drop = gap * sink
    L.piece("runway", 0, 0, 0, ramp)
    L.piece("ramp", 0, 0, ramp, 10, rise=rise)
    top = ramp + 10
    tag = "GlideUmbrellaShort" if short else "GlideUmbrella"
    L.obj(tag, 0.16, rise + 1.5, top)
    L.piece("gap", 0, 0, top, gap)
    for i in range(1, 8):
        L.obj("Diamond", 0, rise - i * 5 * sink + 0.6, top + i * 5)
    low = rise - drop
    land = top + gap
    L.obj("Walk", 0, low + 1.5, land + 1)
    z = land + 4
    z = L.diamonds(-1.2, low, z, 8) + 2
    z = L.diamonds(1.2, low, z, 8) + 2
    if stage % 3 == 0:
        L.obj("Key", 0, low + 0.5, z)
    finish = max(z + 8, land + 40)
    L.piece("runway", 0, low, land, finish + 6 - land)
    L.finish_with_car(finish, low)
    L.scenery(0, finish, 0)
    return L


def skate_level(name, stage, seed):
    """Onto the skates, roll down the rink through diamond lines, land at its end."""
    L = Level(name, seed)
    z = L.diamonds(0, 0, 5, 5) + 4
    L.piece("runway", 0, 0, 0, z + 2)
    L.obj("Skate", 0, 1.5, z + 1)
    rink = z + 2
    z = rink + 4
    for i in range(10):
        z = L.diamonds(LANES[i % 3], 0, z, 5, 1.6) + 2
        if i == 4:
            L.obj("Key", LANES[(i + 1) % 3], 0.5, z)
    end = z + 6
    L.piece("skate", 0, 0, rink, end - rink)
    L.piece("runway", 0, 0, end, 14)
    L.obj("Stop2", 0, 3, end + 2)
    L.length = end + 14
    L.scenery(0, end + 14, 0)
    return L


def level_for(set_name, set_index, stage):
    name = f"{set_name}-{stage:02d}"
    seed = set_index * 100 + stage
    if stage == 11:
        return glide_level(name, stage, seed, cloth_wears=True)
    if stage % 10 == 5:
        return glide_level(name, stage, seed) if stage in (5, 25) else umbrella_level(name, stage, seed)
    if stage % 10 == 0:
        return skate_level(name, stage, seed)
    return runway_level(name, stage, set_index, seed)


def main():
    manifest = []
    for set_index, (set_name, count) in enumerate(SETS):
        files = []
        for stage in range(1, count + 1):
            # Stages without an outfit play the same glide, umbrella or skate level in every set.
            if set_index > 0 and stage % 5 == 0:
                files.append(f"default/stage{stage:02d}.json")
                continue
            rel = f"{set_name}/stage{stage:02d}.json"
            level_for(set_name, set_index, stage).write(os.path.join(LEVELS, rel))
            files.append(rel)
        manifest.append({"name": set_name, "templates": files})
    with open(os.path.join(LEVELS, "sets.json"), "w") as f:
        f.write('{\n  "sets": [\n')
        f.write(",\n".join("    " + json.dumps(s, separators=(", ", ": ")) for s in manifest))
        f.write("\n  ]\n}\n")


if __name__ == "__main__":
    main()
