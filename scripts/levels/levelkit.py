"""Building blocks for the level files of content/levels: one call per level, written as readable JSON.

A level is described by its sleeping objects, its static scenery, the ball, the attack and the hint's
steps; this module turns that into the object tree the level loader reads (LevelLocations > Location
> Controllers + scene objects), with a tutorial hand per step placed on the object it taps.
"""

import json
import os
import re

ROOT = "LevelLocations"
LOCATION = "Location"
CONTROLLERS = "Controllers"
TUTORIAL = "TutorialController"

# Every function decorated with @level, in the order the chapters define them.
LEVELS = []


def level(fn):
    """Registers a function that builds and returns one Level; levels.py writes it."""
    LEVELS.append(fn)
    return fn


def _round(v):
    if isinstance(v, float):
        r = round(v, 3)
        return int(r) if r == int(r) else r
    if isinstance(v, (list, tuple)):
        return [_round(x) for x in v]
    if isinstance(v, dict):
        return {k: _round(x) for k, x in v.items()}
    return v


def obj(prefab=None, name=None, pos=None, rot=None, scale=None, overrides=None, components=None, children=None, active=None):
    o = {}
    if prefab:
        o["prefab"] = prefab
    if name:
        o["name"] = name
    if active is not None:
        o["active"] = active
    if pos is not None:
        o["position"] = list(pos) if len(pos) == 3 else [pos[0], pos[1], 0]
    if rot is not None:
        o["rotation"] = list(rot) if isinstance(rot, (list, tuple)) else [0, 0, rot]
    if scale is not None:
        o["scale"] = scale
    if components:
        o["components"] = components
    if overrides:
        o["overrides"] = overrides
    if children:
        o["children"] = children
    return _round(o)


def render(tree, comment):
    """A level file's text: the comment line, then the tree as indented JSON."""
    body = json.dumps(tree, indent=2)
    # Short number lists on one line: positions, scales, rotations, enemy places.
    body = re.sub(r"\[\s+(-?[\d.]+(?:,\s+-?[\d.]+)*)\s+\]", lambda m: "[" + re.sub(r",\s+", ", ", m.group(1)) + "]", body)
    return "// " + comment + "\n" + body + "\n"


class Level:
    def __init__(self, name, comment, fails_to_show=0, sky=None):
        self.name = name
        self.comment = comment
        self.fails_to_show = fails_to_show
        self.sky = sky
        self.objects = []       # scene objects below Location
        self.positions = {}     # name -> (x, y) for tutorial steps
        self.steps = []
        self.enemies = None
        # The rig stands 1.5 up: its camera comes to (0, 0.5, -17), framing x -5.5 .. 5.5 and
        # y -11 .. 8.8 on the plane of play; the HUD covers the top ~2 units, so taps stay below y 6.
        self.camera = (0, 1.5, 0)

    def add(self, prefab, name, pos, rot=None, scale=None, overrides=None, components=None, children=None):
        self.objects.append(obj(prefab, name, pos, rot, scale, overrides, components, children))
        self.positions[name] = (pos[0], pos[1])
        return name

    # Static scenery.
    def ground(self, top=-8.5, x=0, width=16, depth=4, name="Ground", color=None):
        """Static ground whose top is at `top`, `depth` thick so that it fills the screen's bottom edge."""
        ov = {"#ObjectTint": {"Color": color}} if color else None
        return self.add("Pindle/Ground", name, (x, top - depth / 2), scale=[width, depth, 3], overrides=ov)

    def ledge(self, name, x, y, width=3, height=0.4, rot=None, color=None):
        scale = None if (width, height) == (3, 0.4) else [width, height, 2]
        ov = {"#ObjectTint": {"Color": color}} if color else None
        return self.add("Pindle/Ledge", name, (x, y), rot=rot, scale=scale, overrides=ov)

    def wall(self, name, x, bottom, height=6, width=0.6, color=None):
        """A static wall standing on `bottom`."""
        scale = None if (width, height) == (0.6, 6) else [width, height, 2]
        ov = {"#ObjectTint": {"Color": color}} if color else None
        return self.add("Pindle/Wall", name, (x, bottom + height / 2), scale=scale, overrides=ov)

    # Sleeping objects.
    def ball(self, x, y, awake=False, name="Ball"):
        ov = {"#OrangeWakeupSystem": {"WakeupOnStart": True}} if awake else None
        return self.add("Pindle/Orange", name, (x, y), overrides=ov)

    def thing(self, prefab, name, x, y, rot=None, mass=None, awake=False):
        ov = {}
        if mass is not None:
            ov["#Rigidbody"] = {"_mass": mass}
        if awake:
            ov["#WakeupDefaultSystem"] = {"WakeupOnStart": True}
        return self.add("Pindle/" + prefab, name, (x, y), rot=rot, overrides=ov or None)

    def deco(self, name, mesh, pos, scale, color, rot=None):
        """A picture-only object: no collider, so taps, enemies and the ball pass it by."""
        self.objects.append(obj(name=name, pos=pos, rot=rot, scale=_round(list(scale)),
                                components=[{"type": "MeshRenderer", "Mesh": mesh}, {"type": "ObjectTint", "Color": color}]))

    def laser(self, name, x, y, facing):
        """A laser emitter at (x, y) whose beam runs along the plane, `facing` "right", "left", "up" or "down"."""
        rot = {"right": [0, 90, 0], "left": [0, -90, 0], "up": [-90, 0, 0], "down": [90, 0, 0]}[facing]
        self.objects.append(obj("Tavrik/LaserEmitter", name, (x, y, 0), rot=rot))

    def arrow(self, name, x, y, next_camera, delay=3.0):
        """The exit of a screen: the ball rolling into it glides the camera to `next_camera` (local)."""
        self.has_arrows = True
        self.objects.append(obj("Pindle/Arrow", name, (x, y, 0),
                                overrides={"#Arrow": {"NextCameraPosition": list(next_camera), "AttackDelay": delay}}))

    def attack(self, count=None, positions=None):
        self.enemies = (count, positions)

    def hint(self, *names):
        self.steps = list(names)

    def look(self, dx=0, dy=0, dz=0):
        """Moves the camera from its usual place: right, up, and nearer (dz > 0) or farther."""
        self.camera = (dx, 1.5 + dy, dz)

    def _tutorial(self):
        """The tutorial: one hand per step, its "Trigger" marker (the hand's origin) on the object it taps."""
        children = [obj("Pindle/TutorialHand", f"Step{i + 1}", (*self.positions[t], 0)) for i, t in enumerate(self.steps)]
        return obj(name=TUTORIAL,
                   components=[{"type": "TutorialController", "CountFailsToShow": self.fails_to_show}],
                   children=children)

    def tree(self):
        rig = obj("Pindle/CameraRig", "CameraRig", self.camera)
        if self.sky:
            rig["overrides"] = {"Camera#Camera": {"BackgroundColor": self.sky}}
        controllers = [
            rig,
            obj("Pindle/Rules", "Rules", (0, 0, 0)),
        ]
        enemies = obj("Pindle/EnemyTemplate", "Enemies", (0, 0, 0))
        if self.enemies is not None:
            count, positions = self.enemies
            fields = {}
            if count is not None:
                fields["EnemyCount"] = count
            if positions is not None:
                fields["EnemyPosList"] = [list(p) for p in positions]
            if fields:
                enemies["overrides"] = {"#EnemyController": _round(fields)}
        controllers.append(enemies)
        if getattr(self, "has_arrows", False):
            controllers.append(obj(name="ArrowController", components=[{"type": "ArrowController"}]))
        controllers.append(self._tutorial())
        location = obj(name=LOCATION, components=[{"type": "LevelPindle"}],
                       children=[obj(name=CONTROLLERS, components=[{"type": "LocationManager"}], children=controllers)] + self.objects)
        return {"objects": [obj(name=ROOT, components=[{"type": "LevelLocations"}], children=[location])]}

    def text(self):
        return render(self.tree(), self.comment)

    def write(self, folder):
        with open(os.path.join(folder, self.name + ".json"), "w") as f:
            f.write(self.text())
