"""The shipped levels, one function each, in the order of the level list.

Run `python3 scripts/levels/levels.py [--out DIR] [NAMES]` to rewrite content/levels/*.json (or the
named ones, or into DIR), then `./pindle levels check`.
Every level notes where the ball rests, what shelters it, which order of taps works and why another
order loses.
"""

import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from levelkit import Level  # noqa: E402
from scenery import THEMES, backdrop  # noqa: E402

G = -8.5  # top of the ground
OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "levels")
LEVELS = []


def level(fn):
    LEVELS.append(fn)
    return fn


def new(name, comment, theme, seed, fails=2, ground=True, **kw):
    lv = Level(name, comment, fails)
    lv.sky = THEMES[theme][0]
    lv.theme = theme
    if ground:
        lv.ground(color=THEMES[theme][1])
    backdrop(lv, theme, seed, floating=not ground, **kw)
    return lv


def hut(lv, x, width, height, bottom=G, prefix="Hut", roof=True, color=None):
    """A static stone hut on `bottom`: two walls `width` apart (inner faces), and a stone roof."""
    lv.wall(prefix + "WallL", x - width / 2 - 0.3, bottom, height, color=color)
    lv.wall(prefix + "WallR", x + width / 2 + 0.3, bottom, height, color=color)
    if roof:
        lv.ledge(prefix + "Roof", x, bottom + height + 0.2, width=width + 1.6, color=color)


# 1. One tap. The ball hangs asleep inside a stone hut; a tap drops it to the floor, where the
#    enemies cannot reach it. Nothing else to do: the tap is the whole lesson.
@level
def l_1():
    lv = new("L_1", "One tap: wake the ball inside the hut and it drops to safety.", "meadow", 1, fails=0)
    hut(lv, 0, 2.2, 3.4)
    lv.ball(0, G + 2.2)
    lv.hint("Ball")
    return lv


# 2. The order of taps matters. The ball hangs above an open pit between two walls, the roof plank
#    above it. Ball first: it drops into the pit, and the plank closes it. Plank first: it falls
#    through the sleeping ball and closes the pit; the ball then lands on it, out in the open.
@level
def l_2():
    lv = new("L_2", "The order matters: drop the ball into the pit first, then close it with the plank.", "meadow", 2, fails=0)
    top = G + 2.6
    lv.wall("WallL", -1.45, G, 2.6)
    lv.wall("WallR", 1.45, G, 2.6)
    lv.thing("Plank4", "Roof", 0, top + 2.5)
    lv.ball(0, top + 1.55)
    lv.hint("Ball", "Roof")
    return lv


# 3. A plank as a roof. The ball rests on the ground; two posts hang at its sides and a plank above.
#    Posts first, then the plank across them. The plank first falls on the ball and slides off.
@level
def l_3():
    lv = new("L_3", "A plank as a roof: stand the posts beside the ball, then lay the plank across them.", "spring", 3, fails=0)
    lv.ball(0, G + 0.5, awake=True)
    lv.thing("Pillar", "PostL", -1.0, G + 1.3 + 1.2)
    lv.thing("Pillar", "PostR", 1.0, G + 1.3 + 1.2)
    lv.thing("Plank4", "Roof", 0, G + 5.2)
    lv.hint("PostL", "PostR", "Roof")
    return lv


# 4. Objects must not touch while waking. The ball sits in a pit; the roof plank hangs just above
#    the walls, a crate above the right wall. Roof first, then the crate lands on it and holds it.
#    The crate first lands on the wall, right where the sleeping roof hangs: touching it, the roof
#    can never wake, and the attack never comes.
@level
def l_4():
    lv = new("L_4", "Touching objects will not wake: lay the roof before the crate lands in its place.", "spring", 4, fails=0)
    top = G + 2.2
    lv.wall("WallL", -1.45, G, 2.2)
    lv.wall("WallR", 1.45, G, 2.2)
    lv.ball(0, G + 0.5, awake=True)
    lv.thing("Plank4", "Roof", 0, top + 0.32)
    lv.thing("Box", "Crate", 1.45, top + 1.9)
    lv.hint("Roof", "Crate")
    return lv


# 5. The ball falls off if woken too early. No ground under the middle: the ball hangs over a gap
#    between two stone shelves. First the plank bridges the gap, then the ball lands on it, then the
#    long plank closes the hut. The ball first falls through the gap and off the screen.
@level
def l_5():
    lv = new("L_5", "Wake the ball too early and it falls through: bridge the gap first.", "meadow", 5, fails=0, ground=False)
    lv.ledge("ShelfL", -3.9, -5, width=5.4, height=1.0, color="#7A7F87")
    lv.ledge("ShelfR", 3.9, -5, width=5.4, height=1.0, color="#7A7F87")
    lv.wall("WallL", -1.85, -4.5, 2.4)
    lv.wall("WallR", 1.85, -4.5, 2.4)
    lv.thing("Plank3", "Bridge", 0, -4.2)
    lv.ball(0, -2.9)
    lv.thing("Plank6", "Roof", 0, -0.9)
    lv.hint("Bridge", "Ball", "Roof")
    return lv


def shelves(lv, gap, top, thick=1.0, reach=7.5, prefix="Shelf", color="#7A7F87"):
    """Two static shelves with their tops at `top`, leaving a gap of `gap` in the middle (x = 0)."""
    width = reach - gap / 2
    lv.ledge(prefix + "L", -(gap / 2 + width / 2), top - thick / 2, width=width, height=thick, color=color)
    lv.ledge(prefix + "R", gap / 2 + width / 2, top - thick / 2, width=width, height=thick, color=color)


# 6. Bridge, ball, posts, roof: the gap of level 5 and the posts of level 3 together.
@level
def l_6():
    lv = new("L_6", "Bridge the gap, drop the ball, stand the posts, lay the roof.", "meadow", 6, fails=1, ground=False)
    shelves(lv, 2.4, -5)
    lv.thing("Plank3", "Bridge", 0, -4.7)
    lv.ball(0, -3.6)
    lv.thing("Pillar", "PostL", -1.9, -5 + 1.2 + 0.35)
    lv.thing("Pillar", "PostR", 1.9, -5 + 1.2 + 0.35)
    lv.thing("Plank4", "Roof", 0, -0.6)
    lv.hint("Bridge", "Ball", "PostL", "PostR", "Roof")
    return lv


# 7. Low walls are not enough: crates raise them, then the roof goes on. The roof first lies on
#    the ball and slides off.
@level
def l_7():
    lv = new("L_7", "Raise the low walls with the crates before the roof goes on.", "spring", 7, fails=1)
    lv.wall("StubL", -1.45, G, 0.6)
    lv.wall("StubR", 1.45, G, 0.6)
    lv.ball(0, G + 0.5, awake=True)
    lv.thing("Box", "CrateL", -1.45, G + 0.6 + 0.5 + 1.2)
    lv.thing("Box", "CrateR", 1.45, G + 0.6 + 0.5 + 1.2)
    lv.thing("Plank4", "Roof", 0, G + 4.9)
    lv.hint("CrateL", "CrateR", "Roof")
    return lv


# 8. A hut over a gap: bridge before ball, roof before the crate that would land in its place.
@level
def l_8():
    lv = new("L_8", "Bridge before ball; roof before the crate that would take its place.", "spring", 8, fails=1, ground=False)
    shelves(lv, 2.4, -5.5)
    lv.wall("WallL", -1.85, -5.5, 2.4)
    lv.wall("WallR", 1.85, -5.5, 2.4)
    lv.thing("Plank3", "Bridge", 0, -5.2)
    lv.ball(0, -4.2)
    lv.thing("Plank6", "Roof", 0, -5.5 + 2.4 + 0.32)
    lv.thing("Box", "Crate", -1.85, -5.5 + 2.4 + 1.9)
    lv.hint("Bridge", "Ball", "Roof", "Crate")
    return lv


# 9. Rolling to the arrow: the ball lands on the ramp and rolls right, into the arrow at the screen's
#    edge; the camera follows to the next screen, where the ball rolls on and drops into a pit, and
#    the lid closes it. The lid is out of sight until the ball has gone through the arrow.
@level
def l_36_x2_roll_tutor():
    lv = new("L_36_X2_roll_tutor", "Roll the ball down the ramp to the arrow; on the next screen, close the pit over it.", "autumn", 9, fails=0, ground=False)
    soil = THEMES["autumn"][1]
    slab(lv, "GroundA", -8, 9.2, G, thick=4, color=soil)
    slab(lv, "GroundB", 10.8, 20, G, thick=4, color=soil)
    slab(lv, "PitFloor", 9.2, 10.8, G - 1.5, thick=2.5, color="#6E5A2E")
    lv.ledge("Ramp", -2.6, G + 1.6, width=5.0, height=0.4, rot=-20, color="#8A8F98")
    lv.ball(-4.4, G + 3.6)
    lv.arrow("Arrow", 5.0, G + 2.5, (11, -1, -17), delay=4.0)
    lv.thing("Plank3", "Lid", 10.0, 4.0)
    lv.deco("FarTree1Trunk", "Box", (13.5, G + 1.1, 5), (0.35, 2.2, 0.35), "#6B4424")
    lv.deco("FarTree1Crown", "Sphere", (13.5, G + 2.9, 5), (2.0, 2.2, 2.0), "#D9782B")
    lv.hint("Ball", "Lid")
    return lv


# 10. Stack two crates into a wall: the low one first, or the high one lands where the low one
#     hangs and it can never wake. Then the roof across the wall and the stack.
@level
def l_10():
    lv = new("L_10", "Stack the crates from the bottom up, then roof the gap.", "autumn", 10, fails=2)
    lv.wall("WallL", -1.3, G, 2.0)
    lv.ball(0, G + 0.5, awake=True)
    lv.thing("Box", "CrateLow", 1.2, G + 0.5 + 0.4)
    lv.thing("Box", "CrateHigh", 1.2, G + 1.5 + 1.1)
    lv.thing("Plank4", "Roof", -0.1, G + 5.0)
    lv.hint("CrateLow", "CrateHigh", "Roof")
    return lv


# 11. Sometimes the gap is the way: the ball drops through the gap in the shelf into the chimney
#     below, and the plank closes the gap over it. The plank first leaves the ball on top.
@level
def l_11():
    lv = new("L_11", "Drop the ball down the chimney, then close it.", "meadow", 11, fails=2)
    top = -4.5
    shelves(lv, 2.4, top, thick=0.8)
    lv.wall("ChimneyL", -1.5, G, top - 0.8 - G, width=0.6)
    lv.wall("ChimneyR", 1.5, G, top - 0.8 - G, width=0.6)
    lv.ball(0, top + 1.0)
    lv.thing("Plank4", "Lid", 0, top + 2.0)
    lv.hint("Ball", "Lid")
    return lv


# 13. Crates on a bridge: the bridge first, then the ball, its two crates and the roof.
@level
def l_13():
    lv = new("L_13", "Bridge, ball, two crates beside it, and a roof.", "autumn", 13, fails=2, ground=False)
    shelves(lv, 3.0, -4.5)
    lv.thing("Plank6", "Bridge", 0, -4.2)
    lv.ball(0, -3.2)
    lv.thing("Box", "CrateL", -1.3, -2.9)
    lv.thing("Box", "CrateR", 1.3, -2.9)
    lv.thing("Plank4", "Roof", 0, -0.9)
    lv.hint("Bridge", "Ball", "CrateL", "CrateR", "Roof")
    return lv


# 14. Two floors: the ball falls through the open upper floor into the pit; the upper plank closes
#     the pit, the lower bridge must be in place first or the ball drops out of the bottom.
@level
def l_14():
    lv = new("L_14", "The lower bridge first, then the ball, then the lid above it.", "dusk", 14, fails=2, ground=False)
    shelves(lv, 1.6, -6.5, prefix="Low")
    lv.wall("WallL", -1.55, -6.5, 3.0)
    lv.wall("WallR", 1.55, -6.5, 3.0)
    lv.thing("Plank2", "Bridge", 0, -6.2)
    lv.ball(0, -2.4)
    lv.thing("Plank4", "Lid", 0, -1.4)
    lv.hint("Bridge", "Ball", "Lid")
    return lv


# 15. The blue ball is in the way: dropped first it fills the pit and the ball sits on it in the
#     open. The ball goes in first; the blue ball then rests on the lid.
@level
def l_15():
    lv = new("L_15", "The ball into the pit before the blue ball takes its place; the lid between them.", "meadow", 15, fails=2)
    lv.wall("WallL", -1.1, G, 1.6)
    lv.wall("WallR", 1.1, G, 1.6)
    lv.ball(0, G + 2.6)
    lv.thing("Plank3", "Lid", 0, G + 3.6)
    lv.thing("SceneryBall", "Blue", 0, G + 5.0)
    lv.hint("Ball", "Lid", "Blue")
    return lv


# 15th in the list. A tower: the ball lands on a narrow stone pillar, the crates beside it, the
#     roof last. The roof first lies on the pillar and the ball lands on top of it.
@level
def l_23():
    lv = new("L_23", "On top of the tower: ball, two crates at its sides, then the roof.", "dusk", 23, fails=2)
    lv.wall("Column", 0, G, 5.0, width=1.2, color="#8A8076")
    lv.ledge("Top", 0, G + 5.2, width=3.4, height=0.4, color="#8A8076")
    lv.ball(0, G + 6.3)
    lv.thing("Box", "CrateL", -1.15, G + 6.6)
    lv.thing("Box", "CrateR", 1.15, G + 6.6)
    lv.thing("Plank4", "Roof", 0, G + 8.3)
    lv.hint("Ball", "CrateL", "CrateR", "Roof")
    return lv


# 16th. A hut on a bridge, weighed down: bridge, ball, roof, then the crates that would land in the
#     roof's place if they came first.
@level
def l_22():
    lv = new("L_22", "Bridge, ball, roof, and only then the two crates that hold the roof down.", "autumn", 22, fails=2, ground=False)
    shelves(lv, 2.4, -6.0)
    lv.wall("WallL", -1.85, -6.0, 2.2)
    lv.wall("WallR", 1.85, -6.0, 2.2)
    lv.thing("Plank3", "Bridge", 0, -5.7)
    lv.ball(0, -4.7)
    lv.thing("Plank6", "Roof", 0, -6.0 + 2.2 + 0.32)
    lv.thing("Box", "CrateL", -1.85, -6.0 + 2.2 + 1.9)
    lv.thing("Box", "CrateR", 1.85, -6.0 + 2.2 + 1.9)
    lv.hint("Bridge", "Ball", "Roof", "CrateL", "CrateR")
    return lv


# 17th. Off to the side: the hut stands left of the middle; posts, then the ball between them,
#     then the long roof. The roof before the posts falls flat on the ground and the ball sits on it.
@level
def l_16():
    lv = new("L_16", "Posts first, then the ball between them, then the roof.", "meadow", 16, fails=2)
    lv.thing("Pillar", "PostL", -3.0, G + 1.2 + 0.4)
    lv.thing("Pillar", "PostR", -1.0, G + 1.2 + 0.4)
    lv.ball(-2.0, G + 3.2)
    lv.thing("Plank3", "Roof", -2.0, G + 4.4)
    lv.ledge("Rock", 3.0, G + 0.4, width=2.0, height=0.8, color="#8C8A80")
    lv.hint("PostL", "PostR", "Ball", "Roof")
    return lv


# 18th. The chimney again, with a missing floor: the bridge at the bottom, then the ball down the
#     chimney, then the lid. (Two ways to lose: ball before bridge, lid before ball.)
@level
def l_17():
    lv = new("L_17", "Floor the chimney, drop the ball in, put the lid on.", "snow", 17, fails=2, ground=False)
    shelves(lv, 2.2, -3.0, thick=0.8, prefix="Upper", color="#9AA6B2")
    shelves(lv, 1.6, -7.5, thick=1.0, prefix="Lower", color="#9AA6B2")
    lv.wall("ChimneyL", -1.45, -7.5, 3.7, width=0.5, color="#9AA6B2")
    lv.wall("ChimneyR", 1.45, -7.5, 3.7, width=0.5, color="#9AA6B2")
    lv.thing("Plank2", "Floor", 0, -7.2)
    lv.ball(0, -1.9)
    lv.thing("Plank4", "Lid", 0, -0.9)
    lv.hint("Floor", "Ball", "Lid")
    return lv


# 19th. Two huts, one ball: the ball hangs over the right-hand pit, the left hut stays empty and its
#     roof may fall at any time. The right roof must wait for the ball, or the ball lands on it.
@level
def l_19():
    lv = new("L_19", "Which pit does the ball fall into? Roof that one after the ball.", "spring", 19, fails=2)
    for side, x in (("L", -2.4), ("R", 2.4)):
        lv.wall("Wall" + side + "1", x - 1.45, G, 2.4)
        lv.wall("Wall" + side + "2", x + 1.45, G, 2.4)
    lv.thing("Plank4", "RoofL", -2.4, G + 3.0)
    lv.ball(2.4, G + 3.5)
    lv.thing("Plank4", "RoofR", 2.4, G + 4.5)
    lv.hint("RoofL", "Ball", "RoofR")
    return lv


# 20th. Blue ball below, orange above: the blue ball fills the pit so that the orange one sits out
#     of it. Orange first into the deep pit, then the lid, then the blue ball rests on the lid.
@level
def l_18():
    lv = new("L_18", "The orange ball first into the pit; the blue one waits on the lid.", "meadow", 18, fails=2)
    lv.wall("WallL", -0.85, G, 2.0)
    lv.wall("WallR", 0.85, G, 2.0)
    lv.thing("SceneryBall", "Blue", -2.6, G + 4.2)
    lv.ledge("Slide", -1.7, G + 2.6, width=2.2, height=0.3, rot=-20, color="#8A8F98")
    lv.ball(0, G + 3.0)
    lv.thing("Plank3", "Lid", 0, G + 4.0)
    lv.hint("Ball", "Lid", "Blue")
    return lv


# 21st. A stacked wall on a bridge: bridge, ball, the crates from the bottom up, then the roof
#     from the stone wall to the stack.
@level
def l_24():
    lv = new("L_24", "Bridge, ball, a two-crate wall from the bottom up, and the roof across.", "autumn", 24, fails=2, ground=False)
    shelves(lv, 2.4, -5.5)
    lv.wall("Wall", -1.9, -5.5, 2.2)
    lv.thing("Plank3", "Bridge", 0, -5.2)
    lv.ball(-0.3, -4.2)
    lv.thing("Box", "CrateLow", 1.2, -4.25)
    lv.thing("Box", "CrateHigh", 1.2, -2.4)
    lv.thing("Plank4", "Roof", -0.35, -0.7)
    lv.hint("Bridge", "Ball", "CrateLow", "CrateHigh", "Roof")
    return lv


# 22nd. Two bays and a middle post: the post first, or a roof falls into its bay; the ball in the
#     left bay, the blue ball in the right one, each roofed after.
@level
def l_21():
    lv = new("L_21", "The middle post holds both roofs: post first, then balls, then roofs.", "spring", 21, fails=2)
    lv.wall("WallL", -2.0, G, 2.4)
    lv.wall("WallR", 2.0, G, 2.4)
    lv.thing("Pillar", "Post", 0, G + 1.2 + 0.3)
    lv.ball(-0.95, G + 1.6)
    lv.thing("SceneryBall", "Blue", 0.95, G + 1.6)
    lv.thing("Plank2", "RoofL", -1.0, G + 3.1)
    lv.thing("Plank2", "RoofR", 1.0, G + 4.0)
    lv.hint("Post", "Ball", "RoofL", "Blue", "RoofR")
    return lv


# 23rd. A tall hut: crates first, posts standing on them, the long roof on the posts. The ball
#     waits on the ground. The posts first stand on the ground, too short for the roof to clear
#     the crates that land on... the roof then sits on the crates beside the ball, low and leaning.
@level
def l_20():
    lv = new("L_20", "Crates, posts on the crates, then the long roof.", "dusk", 20, fails=2)
    lv.ball(0, G + 0.5, awake=True)
    lv.thing("Box", "CrateL", -1.6, G + 0.9)
    lv.thing("Box", "CrateR", 1.6, G + 0.9)
    lv.thing("Pillar", "PostL", -1.6, G + 1.0 + 1.2 + 0.8)
    lv.thing("Pillar", "PostR", 1.6, G + 1.0 + 1.2 + 0.8)
    lv.thing("Plank4", "Roof", 0, G + 5.2)
    lv.hint("CrateL", "CrateR", "PostL", "PostR", "Roof")
    return lv


# 24th. Lasers burn: the beam runs over the pit, and the ball would fall through it. The crate
#     drops onto the stand in front of the lens first and takes the beam; then the ball drops into
#     the pit and the plank closes it. The ball first falls through the beam and burns.
@level
def l_25_lazer_tutor():
    lv = new("L_25_Lazer_tutor", "Lasers burn: block the beam with the crate before the ball falls through it.", "night", 25, fails=0)
    stone = "#6C7078"
    beam = G + 3.6
    lv.wall("LaserPost", -5.0, G, beam - 0.35 - G, width=0.7, color="#4A4E58")
    lv.laser("Laser", -5.0, beam, "right")
    lv.ledge("Stand", -3.9, beam - 0.7, width=1.2, height=0.4, color=stone)
    lv.wall("StandPost", -3.9, G, beam - 0.9 - G, width=0.4, color=stone)
    lv.wall("WallL", -1.45, G, 2.6, color=stone)
    lv.wall("WallR", 1.45, G, 2.6, color=stone)
    lv.thing("Box", "Shield", -3.9, beam + 2.3)
    lv.ball(0, beam + 1.6)
    lv.thing("Plank4", "Roof", 0, beam + 2.6)
    lv.hint("Shield", "Ball", "Roof")
    return lv


# 25th. A laser sweeps the shelf from the right: the right door must stand before the ball lands
#     in the beam; then the left door and the roof.
@level
def l_26_lazer2():
    lv = new("L_26_Lazer2", "The right door takes the laser before the ball lands; then the other door and the roof.", "night", 26, fails=2, ground=False)
    top = -4.9
    lv.ledge("Shelf", 0, top - 0.3, width=5.0, height=0.6, color="#6C7078")
    lv.wall("Stem", 0, -9.5, 4.0, width=1.0, color="#5A5E66")
    lv.wall("LaserPost", 4.8, top - 2.5, 2.5 + 0.6 - 0.35, width=0.7, color="#4A4E58")
    lv.laser("Laser", 4.8, top + 0.6, "left")
    lv.ball(0, -3.6)
    lv.thing("Pillar", "DoorL", -0.8, -2.6)
    lv.thing("Pillar", "DoorR", 0.8, -2.6)
    lv.thing("Plank3", "Roof", 0, -0.2)
    lv.hint("DoorR", "Ball", "DoorL", "Roof")
    return lv


def slab(lv, name, x0, x1, top, thick=0.6, color="#7A7F87"):
    """A static slab from x0 to x1 with its top at `top`."""
    lv.ledge(name, (x0 + x1) / 2, top - thick / 2, width=x1 - x0, height=thick, color=color)


# 26th. Two gaps in the roof of the world: the left one only needs closing; under the right one the
#     floor has a hole that must be bridged before the ball drops through, and its plank goes last.
@level
def l_27():
    lv = new("L_27", "Close the empty gap, bridge the hole, drop the ball, close its gap.", "desert", 27, fails=2, ground=False)
    sand = "#D8B46A"
    stone = "#B89A6A"
    slab(lv, "GroundL", -8, 1.2, G, thick=4, color=sand)
    slab(lv, "GroundR", 2.8, 8, G, thick=4, color=sand)
    slab(lv, "RoofL", -8, -2.8, -3.0, color=stone)
    slab(lv, "RoofM", -1.2, 1.2, -3.0, color=stone)
    slab(lv, "RoofR", 2.8, 8, -3.0, color=stone)
    lv.thing("Plank2", "PlankA", -2.0, -2.4)
    lv.thing("Plank2", "Bridge", 2.0, G + 0.4)
    lv.ball(2.0, -1.7)
    lv.thing("Plank2", "PlankB", 2.0, -0.7)
    lv.hint("PlankA", "Bridge", "Ball", "PlankB")
    return lv


# 27th. A three-crate wall on a shelf, with a laser sweeping the shelf from the right: the lowest
#     crate takes the beam before the ball lands in it; then the rest of the wall and the roof.
@level
def l_28_lazer3():
    lv = new("L_28_Lazer3", "The low crate takes the laser; the ball, the rest of the wall, the roof.", "night", 28, fails=2, ground=False)
    stone = "#6C7078"
    top = -6.0
    lv.ledge("Shelf", 0.3, top - 0.3, width=5.6, height=0.6, color=stone)
    lv.wall("Stem", 0.3, -9.6, 3.0, width=1.2, color="#5A5E66")
    lv.wall("Wall", -1.6, top, 3.2, color=stone)
    lv.wall("LaserPost", 4.8, top - 2.0, 2.0 + 0.5 - 0.35, width=0.7, color="#4A4E58")
    lv.laser("Laser", 4.8, top + 0.5, "left")
    lv.ball(-0.5, -4.7)
    lv.thing("Box", "CrateLow", 0.9, -4.6)
    lv.thing("Box", "CrateMid", 0.9, -3.0)
    lv.thing("Box", "CrateHigh", 0.9, -1.4)
    lv.thing("Plank4", "Roof", -0.3, 0.4)
    lv.hint("CrateLow", "Ball", "CrateMid", "CrateHigh", "Roof")
    return lv


# 28th. Two balls, two pits: each ball before its own lid, both lids hanging above their balls.
@level
def l_12():
    lv = new("L_12", "Two balls, two pits: each ball before its lid.", "spring", 12, fails=2)
    for side, x in (("L", -2.4), ("R", 2.4)):
        lv.wall("Wall" + side + "1", x - 1.45, G, 2.6)
        lv.wall("Wall" + side + "2", x + 1.45, G, 2.6)
    lv.ball(-2.4, G + 3.9, name="BallL")
    lv.ball(2.4, G + 3.9, name="BallR")
    lv.thing("Plank4", "LidL", -2.4, G + 4.85)
    lv.thing("Plank4", "LidR", 2.4, G + 4.85)
    lv.hint("BallL", "LidL", "BallR", "LidR")
    return lv


# 29th. Posts on a bridge: the wide bridge, its posts, the ball between them, the roof.
@level
def l_29():
    lv = new("L_29", "Wide bridge, two posts on it, the ball between, the roof.", "autumn", 29, fails=2, ground=False)
    shelves(lv, 4.6, -5.5)
    lv.thing("Plank6", "Bridge", 0, -5.2)
    lv.thing("Pillar", "PostL", -1.3, -3.5)
    lv.thing("Pillar", "PostR", 1.3, -3.5)
    lv.ball(0, -4.2)
    lv.thing("Plank4", "Roof", 0, -1.2)
    lv.hint("Bridge", "PostL", "PostR", "Ball", "Roof")
    return lv


# 30th. The full sandwich: floor, ball, crates at its sides, roof, and the weight that would land
#     in the roof's place.
@level
def l_30():
    lv = new("L_30", "Floor, ball, two crates, roof, and the weight last.", "meadow", 30, fails=2, ground=False)
    shelves(lv, 2.0, -6.0)
    lv.thing("Plank3", "Floor", 0, -5.7)
    lv.ball(0, -4.6)
    lv.thing("Box", "CrateL", -1.1, -4.6)
    lv.thing("Box", "CrateR", 1.1, -4.6)
    lv.thing("Plank4", "Roof", 0, -2.9)
    lv.thing("Box", "Weight", 1.1, -1.5)
    lv.hint("Floor", "Ball", "CrateL", "CrateR", "Roof", "Weight")
    return lv


def tiers(lv, gap, tops, color="#7A7F87"):
    for i, top in enumerate(tops):
        shelves(lv, gap, top, thick=0.6, prefix="Tier%d" % (i + 1), color=color)


# 31st. Falling: three floors under the ball and only the lowest may be there before it; the two
#     upper planks close the gaps over it afterwards. A plank too early holds the ball up in the open.
@level
def l_83_f():
    lv = new("L_83_F", "Only the lowest floor before the ball; the others close over it after.", "dusk", 83, fails=2, ground=False)
    tiers(lv, 1.8, [0.0, -4.0], color="#9A7F6A")
    slab(lv, "BottomL", -8, -0.8, -8.0, thick=1.5, color="#9A7F6A")
    slab(lv, "BottomR", 0.8, 8, -8.0, thick=1.5, color="#9A7F6A")
    lv.thing("Plank2", "Low", 0, -7.7)
    lv.thing("Plank3", "Mid", 0, -3.4)
    lv.thing("Plank3", "High", 0, 0.6)
    lv.ball(0, 1.5)
    lv.hint("Low", "Ball", "Mid", "High")
    return lv


# 32nd. A pit too wide for the lid: two crates narrow it first, the ball drops in, the lid last.
@level
def l_31():
    lv = new("L_31", "Narrow the pit with the crates, drop the ball, then the lid.", "snow", 31, fails=2)
    lv.wall("WallL", -2.5, G, 2.0, color="#9AA6B2")
    lv.wall("WallR", 2.5, G, 2.0, color="#9AA6B2")
    lv.thing("Box", "CrateL", -1.6, G + 2.8)
    lv.thing("Box", "CrateR", 1.6, G + 2.8)
    lv.ball(0, G + 2.2)
    lv.thing("Plank4", "Lid", 0, G + 4.6)
    lv.hint("CrateL", "CrateR", "Ball", "Lid")
    return lv


# 33rd. Three crates in a column, bottom up, on the ground beside the ball, and a long roof from
#     the stone wall; the roof before the column lies on the ball.
@level
def l_32():
    lv = new("L_32", "Build the column bottom up, then the long roof.", "autumn", 32, fails=2)
    lv.wall("Wall", -1.5, G, 3.0)
    lv.ball(-0.25, G + 0.8)
    lv.thing("Box", "CrateLow", 0.9, G + 0.7)
    lv.thing("Box", "CrateMid", 0.9, G + 2.4)
    lv.thing("Box", "CrateHigh", 0.9, G + 4.1)
    lv.thing("Plank4", "Roof", -0.3, G + 6.1)
    lv.hint("Ball", "CrateLow", "CrateMid", "CrateHigh", "Roof")
    return lv


# 34th. Two balls in one wide pit, one lid over both, and two weights that must wait for it.
@level
def l_33():
    lv = new("L_33", "Both balls in, the long lid, then the weights on its ends.", "meadow", 33, fails=2)
    lv.wall("WallL", -2.45, G, 2.2)
    lv.wall("WallR", 2.45, G, 2.2)
    lv.ball(-1.0, G + 3.0, name="BallA")
    lv.ball(1.0, G + 3.0, name="BallB")
    lv.thing("Plank6", "Lid", 0, G + 4.1)
    lv.thing("Box", "WeightL", -2.45, G + 5.4)
    lv.thing("Box", "WeightR", 2.45, G + 5.4)
    lv.hint("BallA", "BallB", "Lid", "WeightL", "WeightR")
    return lv


# 35th. Tower and bridge: the ball needs the bridge on the right, the crates on the tower top
#     shelter it; the roof on the crates.
@level
def l_34():
    lv = new("L_34", "Bridge between the towers, ball, crates, roof.", "desert", 34, fails=2, ground=True)
    stone = "#B89A6A"
    lv.wall("TowerL", -2.2, G, 4.0, width=1.4, color=stone)
    lv.wall("TowerR", 2.2, G, 4.0, width=1.4, color=stone)
    lv.thing("Plank4", "Bridge", 0, G + 4.35)
    lv.ball(0, G + 5.5)
    lv.thing("Box", "CrateL", -1.2, G + 5.6)
    lv.thing("Box", "CrateR", 1.2, G + 5.6)
    lv.thing("Plank4", "Roof", 0, G + 7.5)
    lv.hint("Bridge", "Ball", "CrateL", "CrateR", "Roof")
    return lv


# 36th. Two balls, two floors: the right ball needs a bridge first, the left one a lid after.
@level
def l_35():
    lv = new("L_35", "Bridge under the right ball first; the left ball before its lid.", "spring", 35, fails=2, ground=False)
    slab(lv, "GroundL", -8, 1.5, G, thick=4, color=THEMES["spring"][1])
    slab(lv, "GroundR", 3.5, 8, G, thick=4, color=THEMES["spring"][1])
    lv.wall("PitL1", -3.55, G, 2.4)
    lv.wall("PitL2", -0.95, G, 2.4)
    lv.ball(-2.25, G + 3.4, name="BallL")
    lv.thing("Plank4", "LidL", -2.25, G + 4.35)
    lv.wall("HutR1", 0.6, G, 2.6)
    lv.wall("HutR2", 4.4, G, 2.6)
    lv.ledge("HutRoof", 2.5, G + 2.8, width=4.4, height=0.4)
    lv.thing("Plank3", "Bridge", 2.5, G + 0.3)
    lv.ball(2.5, G + 1.8, name="BallR")
    lv.hint("Bridge", "BallR", "BallL", "LidL")
    return lv


# 37th. Everything at once: floor, ball, a two-crate wall bottom up, the roof, and the weight
#     that would take the roof's place.
@level
def l_9():
    lv = new("L_9", "Floor, ball, crate wall bottom up, roof, weight.", "autumn", 9, fails=3, ground=False)
    shelves(lv, 2.4, -6.0)
    lv.wall("Wall", -1.9, -6.0, 2.5)
    lv.thing("Plank3", "Floor", 0, -5.7)
    lv.ball(-0.5, -4.7)
    lv.thing("Box", "CrateLow", 1.1, -4.75)
    lv.thing("Box", "CrateHigh", 1.1, -1.6)
    lv.thing("Plank4", "Roof", -0.4, -3.1)
    lv.thing("Box", "Weight", -1.9, -1.5)
    lv.hint("Floor", "Ball", "CrateLow", "CrateHigh", "Roof", "Weight")
    return lv


# 38th. Two balls, two shelters: the tower on the left (ball, crates, roof), the pit on the right
#     (ball before its lid).
@level
def l_37():
    lv = new("L_37", "The tower ball with its crates and roof; the pit ball before its lid.", "dusk", 37, fails=3)
    stone = "#8A8076"
    lv.wall("Column", -2.5, G, 4.0, width=1.2, color=stone)
    lv.ledge("Top", -2.5, G + 4.2, width=3.4, height=0.4, color=stone)
    lv.ball(-2.5, G + 5.3, name="BallT")
    lv.thing("Box", "CrateL", -3.65, G + 5.6)
    lv.thing("Box", "CrateR", -1.35, G + 5.6)
    lv.thing("Plank4", "RoofT", -2.5, G + 7.3)
    lv.wall("PitL", 1.05, G, 2.6)
    lv.wall("PitR", 3.95, G, 2.6)
    lv.ball(2.5, G + 4.1, name="BallP")
    lv.thing("Plank4", "LidP", 2.5, G + 5.05)
    lv.hint("BallT", "CrateL", "CrateR", "RoofT", "BallP", "LidP")
    return lv


# 39th. Falling, deeper: four floors under the ball, only the lowest before it; the three above
#     close over it afterwards, and the weight goes on the top one last.
@level
def l_47_f():
    lv = new("L_47_F", "Lowest floor, ball, then the floors above it from the bottom up, weight last.", "snow", 47, fails=3, ground=False)
    stone = "#9AA6B2"
    tiers(lv, 1.8, [2.0, -1.5, -4.8], color=stone)
    slab(lv, "BottomL", -8, -0.8, -8.0, thick=1.5, color=stone)
    slab(lv, "BottomR", 0.8, 8, -8.0, thick=1.5, color=stone)
    lv.thing("Plank2", "Low", 0, -7.7)
    lv.thing("Plank3", "Floor3", 0, -4.2)
    lv.thing("Plank3", "Floor2", 0, -0.9)
    lv.thing("Plank3", "Floor1", 0, 2.6)
    lv.ball(0, 3.5)
    lv.thing("Box", "Weight", 1.6, 3.7)
    lv.hint("Low", "Ball", "Floor3", "Floor2", "Floor1", "Weight")
    return lv


# 40th. Two screens: the ball rolls down the ramp toward the arrow, over a hole that the bridge must
#     cover first; on the next screen it rolls on into the pit, and the lid closes it.
@level
def l_38_x2():
    lv = new("L_38_X2", "Bridge the hole, roll the ball to the arrow, then close the pit on the next screen.", "desert", 38, fails=3, ground=False)
    sand = THEMES["desert"][1]
    slab(lv, "GroundA", -8, 0.4, G, thick=4, color=sand)
    slab(lv, "GroundB", 2.0, 9.2, G, thick=4, color=sand)
    slab(lv, "GroundC", 10.8, 20, G, thick=4, color=sand)
    slab(lv, "PitFloor", 9.2, 10.8, G - 1.5, thick=2.5, color="#B89A6A")
    lv.ledge("Ramp", -3.2, G + 1.6, width=5.0, height=0.4, rot=-20, color="#B89A6A")
    lv.thing("Plank3", "Bridge", 1.2, G + 0.35)
    lv.ball(-5.0, G + 3.8)
    lv.arrow("Arrow", 5.0, G + 2.5, (11, -1, -17), delay=4.5)
    lv.thing("Plank3", "Lid", 10.0, 4.0)
    lv.hint("Bridge", "Ball", "Lid")
    return lv


def main():
    args = sys.argv[1:]
    out = OUT
    if len(args) >= 2 and args[0] == "--out":
        out, args = args[1], args[2:]
    os.makedirs(out, exist_ok=True)
    only = set(args)
    for position, fn in enumerate(LEVELS, start=1):
        lv = fn()
        if lv.enemies is None:
            # The attack grows with the level: 42 enemies in the first level, the full 100 from the 29th.
            lv.attack(count=min(100, 40 + 2 * position))
        if not only or lv.name in only:
            lv.write(out)
            print("wrote", lv.name)


if __name__ == "__main__":
    main()
