"""Pieces the chapters share: a new level with its backdrop, and static huts, shelves, slabs and tiers."""

import math

from levelkit import Level
from scenery import THEMES, backdrop

G = -8.5  # top of the ground

# Sleeping objects are ghosts: what is awake falls through them. These set how levels use that.
THIN = 0.3  # lids and roofs a ball passes through quickly
E = 0.05    # how far sleeping objects hang above where they will land (2E for a second layer, ...)
DROP = 0.3  # how far above a sleeping lid the ball hangs, so it needs a pause to pass through


def new(name, comment, theme, seed, fails=2, ground=True, **kw):
    """A level with the theme's sky, backdrop and (unless `ground` is False) a ground whose top is at G."""
    lv = Level(name, comment, fails)
    lv.sky = THEMES[theme][0]
    lv.theme = theme
    if ground:
        lv.ground(color=THEMES[theme][1])
    lv.finishers.append(lambda view: backdrop(lv, theme, seed, view, floating=not ground, **kw))
    return lv


def hut(lv, x, width, height, bottom=G, prefix="Hut", roof=True, color=None):
    """A static stone hut on `bottom`: two walls `width` apart (inner faces), and a stone roof."""
    lv.wall(prefix + "WallL", x - width / 2 - 0.3, bottom, height, color=color)
    lv.wall(prefix + "WallR", x + width / 2 + 0.3, bottom, height, color=color)
    if roof:
        lv.ledge(prefix + "Roof", x, bottom + height + 0.2, width=width + 1.6, color=color)


def shelves(lv, gap, top, thick=1.0, reach=7.5, prefix="Shelf", color="#7A7F87"):
    """Two static shelves with their tops at `top`, leaving a gap of `gap` in the middle (x = 0)."""
    width = reach - gap / 2
    lv.ledge(prefix + "L", -(gap / 2 + width / 2), top - thick / 2, width=width, height=thick, color=color)
    lv.ledge(prefix + "R", gap / 2 + width / 2, top - thick / 2, width=width, height=thick, color=color)


def slab(lv, name, x0, x1, top, thick=0.6, color="#7A7F87"):
    """A static slab from x0 to x1 with its top at `top`."""
    lv.ledge(name, (x0 + x1) / 2, top - thick / 2, width=x1 - x0, height=thick, color=color)


def tiers(lv, gap, tops, color="#7A7F87"):
    for i, top in enumerate(tops):
        shelves(lv, gap, top, thick=0.6, prefix="Tier%d" % (i + 1), color=color)


def pit(lv, x, width, depth, bottom=G, prefix="Pit", color=None):
    """A pit on `bottom`: two static walls `depth` tall with `width` between their inner faces."""
    lv.wall(prefix + "L", x - width / 2 - 0.3, bottom, depth, color=color)
    lv.wall(prefix + "R", x + width / 2 + 0.3, bottom, depth, color=color)


def ramp(lv, name, x0, y0, x1, y1, thick=0.4, color="#8A8F98"):
    """A static ramp whose top surface runs from (x0, y0) to (x1, y1) (either end first)."""
    if x1 < x0:
        x0, y0, x1, y1 = x1, y1, x0, y0
    length = math.hypot(x1 - x0, y1 - y0)
    nx, ny = -(y1 - y0) / length, (x1 - x0) / length
    lv.ledge(name, (x0 + x1) / 2 - nx * thick / 2, (y0 + y1) / 2 - ny * thick / 2, width=length, height=thick,
             rot=math.degrees(math.atan2(y1 - y0, x1 - x0)), color=color)


def lean(x0, y0, x1, y1, thick):
    """Where a plank `thick` thick lies whose underside runs from (x0, y0) to (x1, y1): its centre
    (x, y), its z rotation in degrees and its length, for `Level.thing(..., rot=, size=)`."""
    if x1 < x0:
        x0, y0, x1, y1 = x1, y1, x0, y0
    length = math.hypot(x1 - x0, y1 - y0)
    nx, ny = -(y1 - y0) / length, (x1 - x0) / length
    return (x0 + x1) / 2 + nx * thick / 2, (y0 + y1) / 2 + ny * thick / 2, math.degrees(math.atan2(y1 - y0, x1 - x0)), length


def resting(x0, y0, x1, y1, x, radius=0.5, lift=0.0):
    """The height of the centre of a ball of `radius` lying at x on the slanted line from (x0, y0) to
    (x1, y1), raised by `lift` measured upright (a plank's thickness over its underside, say)."""
    angle = math.atan2(y1 - y0, x1 - x0)
    return y0 + (x - x0) * (y1 - y0) / (x1 - x0) + (lift + radius) / abs(math.cos(angle))


# Ramps the player builds.

def built_ramp(lv, suffix, post_x, post_bottom, low_x, low_y):
    """A sleeping post (a pillar standing on `post_bottom` at `post_x`) and a sleeping plank that,
    woken after it, lies from the post's top corner down to (low_x, low_y): the top of a static stub
    there, against a lip (a wall left alone: the caller's) beyond it. Returns the plank's underside
    line (x0, y0, x1, y1), for hanging what rolls on it. The post goes first: the plank woken before
    it slides off."""
    lv.thing("Pillar", "Post" + suffix, post_x, post_bottom + 1.2 + E)
    corner = post_x + (0.25 if post_x < low_x else -0.25)
    line = (corner, post_bottom + 2.4, low_x, low_y)
    cx, cy, angle, length = lean(*line, 0.4)
    lv.thing("Plank6", "Ramp" + suffix, cx, cy + 2 * E, rot=angle, size=(length, 0.4))
    return line
