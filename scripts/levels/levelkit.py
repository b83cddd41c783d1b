"""Building blocks for the level files of content/levels: one call per level, written as readable JSON.

A level is described by its sleeping objects, its static scenery, the ball, the attack and the hint's
steps; this module turns that into the object tree the level loader reads (LevelLocations > Location
> Controllers + scene objects), with a tutorial hand per step placed on the object it taps.
"""

import json
import math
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


# Sizes (x, y) of the prefabs on the plane of play, before a level's own scale.
SIZES = {
    "Pindle/Plank2": (2, 0.5), "Pindle/Plank3": (3, 0.5), "Pindle/Plank4": (4, 0.5), "Pindle/Plank6": (6, 0.5),
    "Pindle/Box": (1, 1), "Pindle/Pillar": (0.5, 2.4), "Pindle/SceneryBall": (1, 1), "Pindle/Log": (1, 1),
    "Pindle/Orange": (1, 1), "Pindle/Ledge": (3, 0.4), "Pindle/Wall": (0.6, 6), "Tavrik/LaserEmitter": (0.7, 0.7),
}

# The camera rig (Pindle/CameraRig): the camera sits 1 below and 17 in front of the rig, tilted 4
# degrees down, with a vertical field of view of 60 degrees, on a 9 x 16 portrait screen.
RIG_DROP = 1.0
RIG_DEPTH = 17.0
TILT = math.radians(4)
HALF_FOV = math.radians(30)
ASPECT = 9 / 16

# The part of the screen the HUD leaves free, as fractions of its width and height from the top
# left: the coin bar, level caption and buttons take the top ~21 %, the hint and skip buttons the
# bottom ~11 % at the sides.
FREE_LEFT, FREE_RIGHT, FREE_TOP, FREE_BOTTOM = 0.06, 0.94, 0.24, 0.86
NEAREST, FARTHEST = 10.0, 21.0


class View:
    """Where the camera stands: `x`, `y` of the camera and its `distance` in front of the plane z = 0."""

    def __init__(self, x, y, distance):
        self.x, self.y, self.distance = x, y, distance

    def rig(self):
        """The rig's position that puts the camera here."""
        return (self.x, self.y + RIG_DROP, RIG_DEPTH - self.distance)

    def rect(self, z=0.0):
        """The world rectangle (x0, y0, x1, y1) seen at depth z."""
        d = self.distance + z
        half_h = d * math.tan(HALF_FOV)
        centre_y = self.y - d * math.tan(TILT)
        half_w = half_h * ASPECT
        return (self.x - half_w, centre_y - half_h, self.x + half_w, centre_y + half_h)

    @staticmethod
    def framing(x0, y0, x1, y1):
        """The view that shows the rectangle in the part of the screen the HUD leaves free, as big as it fits."""
        w, h = x1 - x0, y1 - y0
        per_unit_h = 2 * math.tan(HALF_FOV)
        d = max(w / ((FREE_RIGHT - FREE_LEFT) * per_unit_h * ASPECT), h / ((FREE_BOTTOM - FREE_TOP) * per_unit_h))
        d = min(FARTHEST, max(NEAREST, d))
        height = d * per_unit_h
        # The free part's middle sits below the screen's middle: lift the view so the rectangle's middle lands there.
        centre_y = (y0 + y1) / 2 + ((FREE_TOP + FREE_BOTTOM) / 2 - 0.5) * height
        cx = (x0 + x1) / 2 + (0.5 - (FREE_LEFT + FREE_RIGHT) / 2) * height * ASPECT
        return View(cx, centre_y + d * math.tan(TILT), d)


def _extent(o):
    """The (x0, y0, x1, y1) an object covers on the plane of play, turned by its z rotation; None when unknown."""
    size = SIZES.get(o.get("prefab"))
    if size is None or "position" not in o:
        return None
    scale = o.get("scale")
    w, h = (scale[0], scale[1]) if isinstance(scale, list) else size
    angle = math.radians((o.get("rotation") or [0, 0, 0])[2])
    c, s = abs(math.cos(angle)), abs(math.sin(angle))
    hw, hh = (w * c + h * s) / 2, (w * s + h * c) / 2
    x, y = o["position"][0], o["position"][1]
    return (x - hw, y - hh, x + hw, y + hh)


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
        self.view = None        # set by frame() or look(); else framed from the level's bounds
        self.finishers = []     # called with the view once it is known (backdrops)
        self._finished = False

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

    def thing(self, prefab, name, x, y, rot=None, mass=None, awake=False, size=None, spin_drag=None):
        """A sleeping object from a prefab (Plank2/3/4/6, Box, Pillar, SceneryBall, Log); `size` (w, h)
        replaces the prefab's size on the plane of play (a thin lid: size=(4, 0.3)); `spin_drag` is
        the body's angular drag per second (0.05 as shipped: a plank on a nail swings a long while)."""
        ov = {}
        if mass is not None:
            ov["#Rigidbody"] = {"_mass": mass}
        if spin_drag is not None:
            ov.setdefault("#Rigidbody", {})["_angularDrag"] = spin_drag
        if awake:
            ov["#WakeupDefaultSystem"] = {"WakeupOnStart": True}
        scale = None
        if size is not None:
            depth = 1.6 if prefab != "SceneryBall" else 1
            scale = [size[0], size[1], depth]
        return self.add("Pindle/" + prefab, name, (x, y), rot=rot, scale=scale, overrides=ov or None)

    def deco(self, name, mesh, pos, scale, color, rot=None):
        """A picture-only object: no collider, so taps, enemies and the ball pass it by."""
        self.objects.append(obj(name=name, pos=pos, rot=rot, scale=_round(list(scale)),
                                components=[{"type": "MeshRenderer", "Mesh": mesh}, {"type": "ObjectTint", "Color": color}]))

    def laser(self, name, x, y, facing):
        """A laser emitter at (x, y) whose beam runs along the plane, `facing` "right", "left", "up" or "down"."""
        rot = {"right": [0, 90, 0], "left": [0, -90, 0], "up": [-90, 0, 0], "down": [90, 0, 0]}[facing]
        self.objects.append(obj("Tavrik/LaserEmitter", name, (x, y, 0), rot=rot))

    def nail(self, name, x, y):
        """A nail at (x, y): the first body that touches it (a sleeping object hung over it is touching it
        from the start) hangs on it and swings about it once awake."""
        self.objects.append(obj("Corvel/Nail", name, (x, y, 0)))

    def arrow(self, name, x, y, wakes, delay=3.0):
        """The exit of a screen at x: the ball rolling into it glides the camera to the next screen
        (framed like the first from the objects beyond x). The arrow starts the attack `delay` s after
        the last object of `wakes` (names; list the ball) woke, unless the ball reaches it first."""
        self.has_arrows = True
        self.objects.append(obj("Pindle/Arrow", name, (x, y, 0),
                                overrides={"#Arrow": {"AttackDelay": delay, "SleepWakeupEntities": [
                                    f"{ROOT}/{LOCATION}/{w}" for w in wakes]}}))

    def attack(self, count=None, positions=None):
        self.enemies = (count, positions)

    def hint(self, *names):
        self.steps = list(names)

    def look(self, x, y, distance):
        """Puts the camera at (x, y), `distance` in front of the plane of play (17 shows about 11 x 19.6 units)."""
        self.view = View(x, y, distance)

    def frame(self, x0, y0, x1, y1):
        """Frames this rectangle of the plane of play instead of the level's own bounds."""
        self.view = View.framing(x0, y0, x1, y1)

    MARGIN = 0.6
    REACH = 1.2  # how far past the objects floors and shelves are shown

    def bounds(self, x_from=-math.inf, x_to=math.inf):
        """What the camera should show of the objects between x_from and x_to (one screen of a level
        with arrows): every tappable object, the walls, lasers and ramps among them, and floors and
        shelves only as far as they reach past the objects, with a margin."""
        core, flat = [], []
        for o in self.objects:
            e = _extent(o)
            if e is None or o.get("name") == "Ground" or not (x_from <= (e[0] + e[2]) / 2 < x_to):
                continue
            tappable = o.get("prefab") not in ("Pindle/Ledge", "Pindle/Wall")
            upright = e[3] - e[1] >= e[2] - e[0]
            (core if tappable or upright else flat).append(e)
        if not core:
            core = flat
        x0, x1 = min(e[0] for e in core), max(e[2] for e in core)
        y0, y1 = min(e[1] for e in core), max(e[3] for e in core)
        for e in flat:
            if e[0] < x1 + self.REACH and e[2] > x0 - self.REACH:
                x0, x1 = min(x0, max(e[0], x0 - self.REACH)), max(x1, min(e[2], x1 + self.REACH))
                y0, y1 = min(y0, max(e[1], e[3] - 1.0)), max(y1, e[3])
        m = self.MARGIN
        return (x0 - m, y0 - m, x1 + m, y1 + m)

    def _frame_screens(self):
        """One view per screen (split at the arrows), all at the same distance so the picture keeps its
        scale; each arrow's next camera position is the next screen's, local to the rig."""
        arrows = sorted((o for o in self.objects if o.get("prefab") == "Pindle/Arrow"), key=lambda o: o["position"][0])
        edges = [-math.inf] + [a["position"][0] for a in arrows] + [math.inf]
        views = [View.framing(*self.bounds(edges[i], edges[i + 1])) for i in range(len(edges) - 1)]
        far = max(v.distance for v in views)
        views = [View(v.x, v.y, far) for v in views]
        rig = views[0].rig()
        for arrow, view in zip(arrows, views[1:]):
            arrow["overrides"]["#Arrow"]["NextCameraPosition"] = _round([view.x - rig[0], view.y - rig[1], -RIG_DEPTH])
        return views[0]

    def finish(self):
        """Places the camera (from the bounds unless a level chose), stretches the ground under the whole
        view and lets the backdrop fill it. Called once, before the level is written."""
        if self._finished:
            return
        self._finished = True
        if self.view is None:
            self.view = self._frame_screens()
        x0, y0, x1, y1 = self.view.rect(3)
        for o in self.objects:
            if o.get("prefab") == "Pindle/Ground" and o.get("name") == "Ground":
                top = o["position"][1] + o["scale"][1] / 2
                # Whole units, so the top stays exactly where it was after rounding.
                depth = max(o["scale"][1], math.ceil(top - y0 + 1))
                width = max(o["scale"][0], math.ceil(x1 - x0) + 4)
                o["position"] = _round([self.view.x, top - depth / 2, o["position"][2]])
                o["scale"] = _round([width, depth, o["scale"][2]])
        for f in self.finishers:
            f(self.view)

    def _tutorial(self):
        """The tutorial: one hand per step, its "Trigger" marker (the hand's origin) on the object it taps."""
        children = [obj("Pindle/TutorialHand", f"Step{i + 1}", (*self.positions[t], 0)) for i, t in enumerate(self.steps)]
        return obj(name=TUTORIAL,
                   components=[{"type": "TutorialController", "CountFailsToShow": self.fails_to_show}],
                   children=children)

    def tree(self):
        self.finish()
        rig = obj("Pindle/CameraRig", "CameraRig", self.view.rig())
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
