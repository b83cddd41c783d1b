"""Building blocks for the challenge levels of the drawing kind (content/levels/Bug_*.json).

A drawing level is one location (Tavrik/Location: the camera, the line drawing and the ladybugs'
controller) with static scenery, lasers, one or more ladybugs, the home, and the solution: the
strokes a player draws to win, each a list of (x, y, t) finger points on the plane of play with the
seconds since the level started. The level check replays them through the pointer input.
"""

import math
import os

from levelkit import _round, obj, render
import scenery

ROOT = "LevelLocations"
LOCATION = "Location"
BUG_HALF_HEIGHT = 0.24   # the ladybug's origin is its body's middle, this far above its feet
FINGER_SPEED = 6.0       # units a second a finger draws at in the recorded solutions
SEGMENT = 0.25           # the length of one piece of drawn line


class CameraView:
    """What the drawing levels' camera (Tavrik/CameraRig: at (0, 0, -17), looking straight along +z) shows."""

    x, y, distance = 0.0, 0.0, 17.0

    def rect(self, z=0.0):
        """The world rectangle (x0, y0, x1, y1) seen at depth z."""
        half_h = (self.distance + z) * math.tan(math.radians(30))
        half_w = half_h * 1080 / 1920
        return (self.x - half_w, self.y - half_h, self.x + half_w, self.y + half_h)


class DrawLevel:
    def __init__(self, name, comment, theme, seed, ink=None):
        self.name = name
        self.comment = comment
        self.ink_given = ink
        self.objects = []
        self.strokes = []
        self.sky = scenery.backdrop(self, theme, seed, CameraView(), ground_top=-7.5, trees=2, hills=3, clouds=2)
        self.ground_color = scenery.THEMES[theme][1]

    def add(self, prefab, name, pos, rot=None, scale=None, overrides=None, components=None, children=None):
        self.objects.append(obj(prefab, name, pos, rot, scale, overrides, components, children))
        return name

    def deco(self, name, mesh, pos, scale, color, rot=None):
        """A picture-only object: no collider, so lines and flights pass it by."""
        self.objects.append(obj(name=name, pos=pos, rot=rot, scale=_round(list(scale)),
                                components=[{"type": "MeshRenderer", "Mesh": mesh}, {"type": "ObjectTint", "Color": color}]))

    # Static scenery: no line can be drawn into it.
    def ground(self, top=-7.5, x=0, width=16, depth=6, name="Ground"):
        return self.add("Pindle/Ground", name, (x, top - depth / 2), scale=[width, depth, 3],
                        overrides={"#ObjectTint": {"Color": self.ground_color}})

    def block(self, name, x, y, width, height, rot=None, color="#7A7F87", depth=2):
        """A static stone block centred at (x, y)."""
        return self.add(None, name, (x, y), rot=rot, scale=[width, height, depth],
                        components=[{"type": "BoxCollider"}, {"type": "MeshRenderer", "Mesh": "Box"}, {"type": "ObjectTint", "Color": color}])

    def ledge(self, name, left, right, top, height=0.4, color="#7A7F87"):
        """A static ledge from x `left` to `right` whose top is at `top`."""
        return self.block(name, (left + right) / 2, top - height / 2, right - left, height, color=color)

    def peg(self, name, x, y, size=0.4, color="#5E6570"):
        return self.block(name, x, y, size, size, color=color, depth=1)

    def socket(self, name, x, floor, gap=0.45, depth=1.0, wall=0.25, color="#5E6570"):
        """A slot `gap` wide and `depth` deep whose floor is at `floor`: a line dropped into it upright stands."""
        off = gap / 2 + wall / 2
        self.block(name + "Left", x - off, floor + depth / 2, wall, depth, color=color, depth=1)
        self.block(name + "Right", x + off, floor + depth / 2, wall, depth, color=color, depth=1)
        self.block(name + "Base", x, floor - 0.15, gap + 2 * wall, 0.3, color=color, depth=1)

    def laser(self, name, x, y, facing):
        """A laser emitter at (x, y) whose beam runs along the plane: "right", "left", "up", "down" or an angle in degrees (0 = right, 90 = up)."""
        if isinstance(facing, str):
            facing = {"right": 0, "up": 90, "left": 180, "down": 270}[facing]
        # The emitter shoots along its +z: turned about x by -angle, then about y by 90, it points at the angle in the plane.
        self.objects.append(obj("Tavrik/LaserEmitter", name, (x, y, 0), rot=[-facing, 90, 0]))

    def bug(self, name, x, feet, walk_to=None, first_rest=3.0, rest=1.0, walk_seconds=2.0):
        """A ladybug standing with its feet at (x, feet), facing the viewer; with `walk_to` it walks to that x and back."""
        self.bugs = getattr(self, "bugs", []) + [(x, feet, walk_to)]
        overrides = {"#MoveSystem": {"RestStartRangeDelay": [first_rest, first_rest], "RestMoveRangeDelay": [rest, rest], "MoveSpeed": walk_seconds}}
        if walk_to is not None:
            target = name + "Walk"
            self.objects.append(obj(name=target, pos=(walk_to, feet, 0)))
            overrides["#MoveSystem"]["MoveTarget"] = f"{ROOT}/{LOCATION}/{target}"
        self.objects.append(obj("Tavrik/LadyBug", name, (x, feet + BUG_HALF_HEIGHT, 0), rot=[0, 180, 0], overrides=overrides))

    def home(self, x, floor, approach=None):
        """The home standing on `floor` at x. The flight goes to the point 1.85 above its door first, or
        to `approach` (x, y) when given: place it to lead the flight around what is in the way."""
        self.door = (x, floor + 0.55)
        self.approach = approach if approach is not None else (x, floor + 0.55 + 1.85)
        overrides = None
        if approach is not None:
            self.objects.append(obj(name="Approach", pos=(approach[0], approach[1], 0),
                                    components=[{"type": "SphereCollider", "_radius": 0.45, "_isTrigger": True}]))
            overrides = {"#Home": {"PrehomeTarget": f"{ROOT}/{LOCATION}/Approach"}}
        self.objects.append(obj("Tavrik/Home", "Home", (x, floor, 0), overrides=overrides))

    def stroke(self, points, start, speed=FINGER_SPEED):
        """A solution stroke through `points`, the finger down at `start` seconds and moving at `speed`."""
        t = start
        out = [(points[0][0], points[0][1], t)]
        for (x0, y0), (x1, y1) in zip(points, points[1:]):
            t += math.hypot(x1 - x0, y1 - y0) / speed
            out.append((x1, y1, t))
        self.strokes.append(out)
        return t

    @property
    def ink(self):
        """The level's ink in pieces: as given, else the solution's length in pieces with a third more to spare."""
        if self.ink_given is not None:
            return self.ink_given
        pieces = 0.0
        for stroke in self.strokes:
            pieces += 2 + sum(math.hypot(b[0] - a[0], b[1] - a[1]) for a, b in zip(stroke, stroke[1:])) / SEGMENT
        return int(math.ceil(pieces * 4 / 3))

    def tree(self):
        solution = {"type": "DrawSolution", "Strokes": [{"Points": [list(_round(list(p))) for p in s]} for s in self.strokes]}
        location = obj("Tavrik/Location", LOCATION, components=[solution], children=self.objects,
                       overrides={"CameraRig/Camera#Camera": {"BackgroundColor": self.sky}})
        return {"objects": [obj(name=ROOT, components=[{"type": "LevelLocations"}], children=[location])]}

    def clearance(self):
        """The least distance between a ladybug's way home (from the end of its walk, by the approach point,
        to the door) and any collider of the scenery: the flight is a straight push, so a corner close to
        it can catch the ladybug."""
        boxes = []
        for o in self.objects:
            if any(c.get("type") == "BoxCollider" for c in o.get("components", [])):
                (x, y, *_), sc = o["position"], o.get("scale", 1)
                w, h = (sc[0], sc[1]) if isinstance(sc, list) else (sc, sc)
                boxes.append((o["name"], x - w / 2, y - h / 2, x + w / 2, y + h / 2))
        worst = (99.0, "")
        for (x, feet, walk_to) in getattr(self, "bugs", []):
            start = (walk_to if walk_to is not None else x, feet - 0.3)
            # The flight leaves its perch's edge and ends in the door's trigger: their ends do not count.
            for a, b in (_trim(start, self.approach, 0.6, 0), _trim(self.approach, self.door, 0, 0.8)):
                for name, x0, y0, x1, y1 in boxes:
                    d = _segment_box(a, b, x0, y0, x1, y1)
                    if d < worst[0]:
                        worst = (d, name)
        return worst

    def text(self):
        return render(self.tree(), self.comment)

    def write(self, folder):
        with open(os.path.join(folder, self.name + ".json"), "w") as f:
            f.write(self.text())


def _segment_box(a, b, x0, y0, x1, y1):
    """Distance from the segment a-b to the box [x0, x1] x [y0, y1] (0 when they meet)."""
    best = 99.0
    for i in range(41):
        t = i / 40
        px, py = a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t
        dx = max(x0 - px, 0, px - x1)
        dy = max(y0 - py, 0, py - y1)
        best = min(best, math.hypot(dx, dy))
    return best


def _trim(a, b, head, tail):
    """The segment a-b without its first `head` and its last `tail` units."""
    length = math.hypot(b[0] - a[0], b[1] - a[1])
    if length <= head + tail:
        return a, a
    ux, uy = (b[0] - a[0]) / length, (b[1] - a[1]) / length
    return (a[0] + ux * head, a[1] + uy * head), (b[0] - ux * tail, b[1] - uy * tail)
