"""Writes the challenge levels of the drawing kind (content/levels/Bug_H*.json and Bug_E*.json) and
their entries in the built-in configuration (content/resources/GameConfig_pindle_1.0.0.json:
HardLevels and EpicLevels, the rest of the document left as it is).

Each level's function says where the ladybug starts and when it leaves its perch, what stands
between it and its home (lasers burn it in flight), and which lines the player draws to bring it
home: its solution strokes, which the level check replays (they must win within the level's ink,
and drawing nothing must lose).

    python3 scripts/levels/challenges.py                  # rewrite every challenge level
    python3 scripts/levels/challenges.py Bug_H1           # only these (the configuration is written whole)
    python3 scripts/levels/challenges.py --out DIR        # into the content folder DIR (levels/, resources/)
"""

import json
import os
import sys

from drawkit import DrawLevel

CONTENT = os.path.join(os.path.dirname(__file__), "..", "..", "content")
CONFIG = os.path.join("resources", "GameConfig_pindle_1.0.0.json")
LEVELS = []

# Units of room between a ladybug's straight way home and any scenery: less and a corner can catch it.
MIN_CLEARANCE = 0.5

# The economy of the challenge levels (content/resources/economy.md has the whole arithmetic). Hard
# levels open from level 5 of the main sequence, one every three levels (the tenth at level 32); epic
# levels from level 40, one every six (the tenth at 94), and only once every hard level is passed.
# A hard level costs 40 to 130 coins and pays twice its price on its first win (net 40 to 130); an
# epic level costs 150 to 330 and pays 100 to 190 more than its price. All twenty passed bring
# 2 300 coins net, about two fifths of the wardrobe: a bonus beside the main levels, not the way to it.
def entry(kind, n, ink):
    if kind == "hard":
        price = 40 + 10 * (n - 1)
        return {"name": f"Bug_H{n}", "price": price, "reward": 2 * price, "reachLevel": 5 + 3 * (n - 1), "inkLength": ink}
    price = 150 + 20 * (n - 1)
    return {"name": f"Bug_E{n}", "price": price, "reward": price + 100 + 10 * (n - 1), "reachLevel": 40 + 6 * (n - 1), "inkLength": ink}


def level(fn):
    LEVELS.append(fn)
    return fn


# Hard 1. The ladybug walks off its ledge after 5 s and flies up to the home on the right; a laser
#     from the top burns straight down across its way. Two pegs stand under the laser: a line drawn
#     across them becomes a roof that takes the beam, and the flight passes under it.
@level
def bug_h1():
    lv = DrawLevel("Bug_H1", "Roof the ladybug's way: a line across the two pegs takes the laser.", "meadow", 101)
    lv.ground()
    lv.ledge("Perch", -5.5, -2.0, -2.0)
    lv.bug("LadyBug", -4.2, -2.0, walk_to=-0.8, first_rest=5.0)
    lv.ledge("Porch", 2.2, 5.5, 2.6)
    lv.home(3.8, 2.6, approach=(2.0, 3.4))
    lv.laser("Laser", 0.5, 6.6, "down")
    lv.peg("PegLeft", -0.7, 4.2)
    lv.peg("PegRight", 1.7, 4.2)
    lv.stroke([(-1.3, 4.8), (2.3, 4.8)], 1.0)
    return lv


# Hard 2. The same climb to the home, but the laser shoots from the right across it at mid-height.
#     A slot stands on a ledge between the laser and the way up: a line dropped upright into it
#     stands and takes the beam; the flight climbs to the left of it and comes down to the home.
@level
def bug_h2():
    lv = DrawLevel("Bug_H2", "Stand a post in the slot: it takes the laser from the side.", "spring", 102)
    lv.ground()
    lv.ledge("Perch", -5.5, -2.0, -2.5)
    lv.bug("LadyBug", -4.2, -2.5, walk_to=-0.8, first_rest=5.0)
    lv.ledge("Porch", 2.2, 5.5, 2.6)
    lv.home(3.8, 2.6, approach=(-0.2, 4.6))
    lv.laser("Laser", 5.1, 0.6, "left")
    lv.ledge("Shelf", 1.2, 3.0, -1.2)
    lv.socket("Slot", 2.1, -1.2)
    lv.stroke([(2.1, 1.6), (2.1, -0.8)], 1.0)
    return lv


# Hard 3. The laser shoots up out of a pit between two ledges and cuts through the ladybug's way
#     from the high perch down to the home below on the right. A line laid across the pit's two
#     rims becomes a floor over the laser; the flight passes above it.
@level
def bug_h3():
    lv = DrawLevel("Bug_H3", "Lay a floor over the pit: the laser from below stops at it.", "autumn", 103)
    lv.ground()
    lv.ledge("Perch", -5.5, -2.4, 3.0)
    lv.bug("LadyBug", -4.4, 3.0, walk_to=-1.2, first_rest=5.0)
    lv.ledge("RimLeft", -3.0, -0.5, -3.5)
    lv.ledge("RimRight", 0.9, 2.2, -3.5)
    lv.laser("Laser", 0.2, -6.8, "up")
    lv.ledge("Porch", 2.6, 5.5, -4.2)
    lv.home(4.0, -4.2, approach=(2.6, -1.6))
    lv.stroke([(-1.3, -2.9), (1.7, -2.9)], 1.0)
    return lv


# Hard 4. Two lasers across the long way down to the left: one shoots down past the end of the
#     ladybug's perch, one shoots up out of a pit. A roof on the two pegs over the perch's end takes
#     the first, a floor over the pit the second; the flight passes between them.
@level
def bug_h4():
    lv = DrawLevel("Bug_H4", "Two lasers: a roof for the one above, a floor for the one below.", "dusk", 104)
    lv.ground()
    lv.ledge("Perch", 2.4, 5.5, 4.0)
    lv.bug("LadyBug", 4.4, 4.0, walk_to=1.4, first_rest=5.0)
    lv.laser("LaserTop", 2.1, 6.6, "down")
    lv.peg("PegLeft", 1.1, 5.3)
    lv.peg("PegRight", 3.1, 5.3)
    lv.ledge("RimLeft", -2.7, -1.9, -2.2)
    lv.ledge("RimRight", -0.9, -0.1, -2.2)
    lv.laser("LaserPit", -1.4, -6.8, "up")
    lv.ledge("Porch", -5.5, -3.0, -5.0)
    lv.home(-4.3, -5.0, approach=(-4.2, 0.0))
    lv.stroke([(0.5, 5.9), (3.7, 5.9)], 1.0)
    lv.stroke([(-2.5, -1.6), (-0.3, -1.6)], 2.2)
    return lv


# Hard 5. The laser from the left runs along the middle of the screen; the ladybug climbs through it
#     to the home at the top right. The slot stands on a shelf by the laser: a post in it takes the beam.
@level
def bug_h5():
    lv = DrawLevel("Bug_H5", "A post by the laser: the slot on the shelf holds it upright.", "meadow", 105)
    lv.ground()
    lv.ledge("Perch", 1.2, 5.5, -3.5)
    lv.bug("LadyBug", 3.6, -3.5, walk_to=0.3, first_rest=5.0)
    lv.laser("Laser", -5.1, 0.2, "right")
    lv.ledge("Shelf", -4.6, -2.8, -1.4)
    lv.socket("Slot", -3.7, -1.4)
    lv.ledge("Porch", 1.8, 5.5, 4.4)
    lv.home(3.6, 4.4, approach=(0.6, 6.2))
    lv.stroke([(-3.7, 1.2), (-3.7, -1.0)], 1.0)
    return lv


# Hard 6. A laser from the right, low, and the home up on the left; no slot this time. Over the
#     ladybug's perch stands a floor with a low wall at its left and a lip at its right: a line from
#     the lip up over the wall leans there, across the beam.
@level
def bug_h6():
    lv = DrawLevel("Bug_H6", "Lean a line over the low wall: it takes the laser.", "snow", 106)
    lv.ground()
    lv.ledge("Perch", 1.6, 5.5, -6.0)
    lv.bug("LadyBug", 4.0, -6.0, walk_to=0.6, first_rest=5.0)
    lv.laser("Laser", 5.1, -3.0, "left")
    lv.ledge("Floor", 1.8, 4.6, -4.4)
    lv.block("Wall", 1.95, -3.9, 0.3, 1.0)
    lv.block("Lip", 4.45, -4.2, 0.3, 0.4)
    lv.ledge("Porch", -5.5, -2.6, 3.4)
    lv.home(-4.1, 3.4, approach=(-1.6, 5.0))
    lv.stroke([(4.0, -3.9), (1.8, -2.2)], 1.0)
    return lv


# Hard 7. A laser from the top left shoots down across the screen at a slant, through the flight
#     from the low perch on the left up to the home on the right. Two pegs stand under the slanted
#     beam, high on the left: a roof across them takes it before it comes down to the ladybug's way.
@level
def bug_h7():
    lv = DrawLevel("Bug_H7", "The laser comes at a slant: roof it where it starts.", "desert", 107)
    lv.ground()
    lv.ledge("Perch", -5.5, -2.4, -4.6)
    lv.bug("LadyBug", -4.4, -4.6, walk_to=-1.2, first_rest=5.0)
    lv.laser("Laser", -5.0, 6.0, 315)
    lv.peg("PegLeft", -3.2, 2.6)
    lv.peg("PegRight", -0.2, 2.6)
    lv.ledge("Porch", 2.6, 5.5, 3.5)
    lv.home(4.0, 3.5, approach=(2.2, 5.4))
    lv.stroke([(-3.8, 3.2), (0.4, 3.2)], 1.0)
    return lv


# Hard 8. The home stands behind a tall wall; the flight goes up over the wall and comes down to
#     the door, through a laser from the right. A slot on a shelf by the laser holds the post.
@level
def bug_h8():
    lv = DrawLevel("Bug_H8", "Over the wall and down: a post by the laser guards the way down.", "spring", 108)
    lv.ground()
    lv.ledge("Perch", -5.5, -2.6, -1.0)
    lv.bug("LadyBug", -4.4, -1.0, walk_to=-1.4, first_rest=5.0)
    lv.block("Wall", 0.6, -3.5, 0.6, 8.0)
    lv.ledge("Porch", 1.8, 5.5, -5.2)
    lv.home(3.2, -5.2, approach=(2.2, 5.0))
    lv.laser("Laser", 5.1, -1.6, "left")
    lv.ledge("Shelf", 3.8, 5.5, -2.8)
    lv.socket("Slot", 4.3, -2.8)
    lv.stroke([(4.3, -0.6), (4.3, -2.4)], 1.0)
    return lv


# Hard 9. Two lasers from the right, one above the other, both across the climb to the home up on
#     the left. One tall post in the slot takes both; the ink allows little more than that post.
@level
def bug_h9():
    lv = DrawLevel("Bug_H9", "Two beams, one post: stand it tall enough for both.", "autumn", 109)
    lv.ground()
    lv.ledge("Perch", 1.6, 5.5, -5.6)
    lv.bug("LadyBug", 4.0, -5.6, walk_to=0.4, first_rest=5.0)
    lv.laser("LaserLow", 5.1, -2.8, "left")
    lv.laser("LaserHigh", 5.1, -0.2, "left")
    lv.ledge("Shelf", 2.8, 4.6, -4.0)
    lv.socket("Slot", 3.7, -4.0)
    lv.ledge("Porch", -5.5, -2.6, 3.6)
    lv.home(-4.1, 3.6, approach=(-1.6, 5.2))
    lv.stroke([(3.7, 0.4), (3.7, -3.6)], 1.0)
    return lv


# Hard 10. The ladybug leaves after two seconds. A laser from the top and one from the left: the
#     roof first, quickly, then the post.
@level
def bug_h10():
    lv = DrawLevel("Bug_H10", "No time to lose: the roof first, then the post.", "night", 110)
    lv.ground()
    lv.ledge("Perch", -5.5, -2.2, -4.4)
    lv.bug("LadyBug", -4.6, -4.4, walk_to=-1.0, first_rest=2.0)
    lv.laser("LaserTop", -1.2, 6.4, "down")
    lv.peg("PegLeft", -2.2, 3.4)
    lv.peg("PegRight", -0.2, 3.4)
    lv.laser("LaserSide", -5.1, 0.6, "right")
    lv.ledge("Shelf", -4.9, -3.1, -0.8)
    lv.socket("Slot", -4.0, -0.8)
    lv.ledge("Porch", 2.4, 5.5, 3.0)
    lv.home(4.0, 3.0, approach=(2.4, 5.6))
    t = lv.stroke([(-2.8, 4.0), (0.4, 4.0)], 0.3)
    lv.stroke([(-4.0, 2.0), (-4.0, -0.4)], t + 0.3)
    return lv


# Epic 1. Three lasers across the long way down from the top left to the home at the bottom right:
#     one from the top (a roof on the pegs), one from the right (a post in the slot), one out of the
#     pit (a floor across its rims). Little ink to spare.
@level
def bug_e1():
    lv = DrawLevel("Bug_E1", "Three lasers: a roof, a post and a floor, with little ink to spare.", "night", 201, ink=29)
    lv.ground()
    lv.ledge("Perch", -5.5, -2.6, 4.4)
    lv.bug("LadyBug", -4.4, 4.4, walk_to=-1.4, first_rest=4.0)
    lv.laser("LaserTop", -1.0, 6.6, "down")
    lv.peg("PegLeft", -2.0, 5.6)
    lv.peg("PegRight", 0.0, 5.6)
    lv.laser("LaserSide", 5.1, 0.0, "left")
    lv.ledge("Shelf", 3.6, 5.0, -1.0)
    lv.socket("Slot", 4.2, -1.0)
    lv.ledge("RimLeft", -0.2, 0.5, -3.0)
    lv.ledge("RimRight", 1.9, 2.6, -3.0)
    lv.laser("LaserPit", 1.2, -6.8, "up")
    lv.ledge("Porch", 2.6, 5.5, -5.4)
    lv.home(4.0, -5.4, approach=(3.0, -2.4))
    t = lv.stroke([(-2.5, 6.2), (0.5, 6.2)], 0.6)
    t = lv.stroke([(4.2, 0.8), (4.2, -0.6)], t + 0.4)
    lv.stroke([(0.1, -2.5), (2.3, -2.5)], t + 0.4)
    return lv


# Epic 2. Two ladybugs, one on each side, fly up to the one home between them; a laser from the left
#     runs across both their ways, and one from the top across the right one's. A post by the left
#     laser takes it for both; a roof takes the other. The first ladybug home wins, but neither may burn first.
@level
def bug_e2():
    lv = DrawLevel("Bug_E2", "Two ladybugs, one home: a post guards both ways, a roof the right one.", "meadow", 202, ink=24)
    lv.ground()
    lv.ledge("PerchLeft", -5.5, -3.0, -1.0)
    lv.bug("LadyBugLeft", -4.3, -1.0, walk_to=-2.6, first_rest=4.5)
    lv.ledge("PerchRight", 3.0, 5.5, -1.0)
    lv.bug("LadyBugRight", 4.3, -1.0, walk_to=2.6, first_rest=4.5)
    lv.ledge("Porch", -0.7, 0.7, 2.0)
    lv.home(0.0, 2.0, approach=(0.0, 5.5))
    lv.laser("LaserSide", -5.1, 1.0, "right")
    lv.ledge("Shelf", -5.0, -3.4, -0.2)
    lv.socket("Slot", -4.2, -0.2)
    lv.laser("LaserTop", 2.5, 6.6, "down")
    lv.peg("PegLeft", 1.6, 4.6)
    lv.peg("PegRight", 3.4, 4.6)
    t = lv.stroke([(-4.2, 1.8), (-4.2, 0.2)], 0.6)
    lv.stroke([(1.2, 5.2), (3.8, 5.2)], t + 0.4)
    return lv


# Epic 3. A low laser from the right and a high one from the top, both across the climb to the home
#     on the left. A line leaned over the low wall takes the first, a line across the gap of the high
#     ledge the second. Every piece of ink counts.
@level
def bug_e3():
    lv = DrawLevel("Bug_E3", "Lean one line over the wall, lay one across the gap: every piece of ink counts.", "snow", 203, ink=25)
    lv.ground()
    lv.ledge("Perch", 1.6, 5.5, -6.0)
    lv.bug("LadyBug", 4.0, -6.0, walk_to=0.6, first_rest=4.0)
    lv.laser("LaserLow", 5.1, -3.0, "left")
    lv.ledge("Floor", 1.8, 4.6, -4.4)
    lv.block("Wall", 1.95, -3.9, 0.3, 1.0)
    lv.block("Lip", 4.45, -4.2, 0.3, 0.4)
    lv.laser("LaserHigh", -0.6, 6.6, "down")
    lv.ledge("GapLeft", -2.6, -1.4, 3.0)
    lv.ledge("GapRight", 0.2, 1.4, 3.0)
    lv.ledge("Porch", -5.5, -3.0, -0.4)
    lv.home(-4.2, -0.4, approach=(-2.2, 1.2))
    t = lv.stroke([(4.0, -3.9), (1.8, -2.2)], 0.6)
    lv.stroke([(-1.8, 3.5), (0.6, 3.5)], t + 0.4)
    return lv


# Epic 4. The ladybug leaves at once. Two lasers from the top over its short way to the home: two
#     roofs, drawn fast, the near one first.
@level
def bug_e4():
    lv = DrawLevel("Bug_E4", "The ladybug leaves at once: two roofs, the near one first, fast.", "autumn", 204)
    lv.ground()
    lv.ledge("Perch", -5.5, -2.8, -3.0)
    lv.bug("LadyBug", -4.0, -3.0, walk_to=-1.6, first_rest=0.5, walk_seconds=1.2)
    lv.laser("LaserNear", -1.6, 6.6, "down")
    lv.peg("PegA", -2.6, 2.6)
    lv.peg("PegB", -0.6, 2.6)
    lv.laser("LaserFar", 1.8, 6.6, "down")
    lv.peg("PegC", 0.8, 4.4)
    lv.peg("PegD", 2.8, 4.4)
    lv.ledge("Porch", 2.4, 5.5, 0.6)
    lv.home(4.0, 0.6, approach=(3.4, 3.0))
    t = lv.stroke([(-3.1, 3.2), (-0.1, 3.2)], 0.2, speed=9.0)
    lv.stroke([(0.3, 5.0), (3.3, 5.0)], t + 0.2, speed=9.0)
    return lv


# Epic 5. Two lasers from the top corners cross in the middle of the screen and come down steeply over
#     both sides of the way across the bottom. Under their crossing stand two pegs: one roof there
#     takes both beams.
@level
def bug_e5():
    lv = DrawLevel("Bug_E5", "Two slanted lasers cross: one roof where they meet takes both.", "dusk", 205, ink=20)
    lv.ground()
    lv.ledge("Perch", -5.5, -3.4, -4.2)
    lv.bug("LadyBug", -4.6, -4.2, walk_to=-2.2, first_rest=4.0)
    lv.laser("LaserLeft", -4.0, 6.6, 300)
    lv.laser("LaserRight", 4.0, 6.6, 240)
    lv.peg("PegLeft", -1.3, -0.5)
    lv.peg("PegRight", 1.3, -0.5)
    lv.ledge("Porch", 3.2, 5.5, -4.6)
    lv.home(4.3, -4.6, approach=(2.6, -2.8))
    lv.stroke([(-1.9, 0.1), (1.9, 0.1)], 1.0)
    return lv


# Epic 6. Three lasers in a row shoot down across the way from the left to the home on the right.
#     Four pegs stand under them: one long roof across all four takes the three beams; the ink does
#     not stretch to three roofs of their own.
@level
def bug_e6():
    lv = DrawLevel("Bug_E6", "Three lasers in a row: one long roof across the four pegs.", "desert", 206, ink=38)
    lv.ground()
    lv.ledge("Perch", -5.5, -3.0, -2.0)
    lv.bug("LadyBug", -4.3, -2.0, walk_to=-1.8, first_rest=4.0)
    for i, x in enumerate((-2.4, 0.0, 2.4)):
        lv.laser(f"Laser{i + 1}", x, 6.6, "down")
    for i, x in enumerate((-3.4, -1.2, 1.2, 3.4)):
        lv.peg(f"Peg{i + 1}", x, 4.0)
    lv.ledge("Porch", 3.0, 5.5, -2.0)
    lv.home(4.3, -2.0, approach=(2.0, 2.0))
    lv.stroke([(-3.8, 4.6), (3.8, 4.6)], 1.0)
    return lv


# Epic 7. Two ladybugs fly to the home at the top left, each through a laser of its own: the low one
#     from the right, across the way of the ladybug below (a line leaned over the low wall takes it),
#     and one out of a pit, across the way of the ladybug on the left (a floor across the rims).
@level
def bug_e7():
    lv = DrawLevel("Bug_E7", "Two ladybugs: lean a line for the one below, lay a floor for the one on the left.", "spring", 207, ink=28)
    lv.ground()
    lv.ledge("PerchLow", 1.4, 5.5, -6.0)
    lv.bug("LadyBugLow", 4.0, -6.0, walk_to=0.4, first_rest=4.0)
    lv.laser("LaserLow", 5.1, -3.0, "left")
    lv.ledge("Floor", 1.8, 4.6, -4.4)
    lv.block("Wall", 1.95, -3.9, 0.3, 1.0)
    lv.block("Lip", 4.45, -4.2, 0.3, 0.4)
    lv.ledge("PerchLeft", -5.5, -3.4, -1.5)
    lv.bug("LadyBugLeft", -4.6, -1.5, walk_to=-2.2, first_rest=5.5)
    lv.ledge("RimLeft", -3.2, -2.8, -3.4)
    lv.ledge("RimRight", -2.0, -1.6, -3.4)
    lv.laser("LaserPit", -2.4, -6.8, "up")
    lv.ledge("Porch", -5.5, -2.6, 3.4)
    lv.home(-4.1, 3.4, approach=(-0.6, 5.6))
    t = lv.stroke([(4.0, -3.9), (1.8, -2.2)], 0.6)
    lv.stroke([(-3.1, -3.0), (-1.7, -3.0)], t + 0.4)
    return lv


# Epic 8. The way winds: from the high perch on the left down under the tall pillar and on to the
#     home low on the right. A laser from the left crosses the way down, one from the right the way
#     on: a post in the slot by each.
@level
def bug_e8():
    lv = DrawLevel("Bug_E8", "Down under the pillar and on: a post for each laser.", "autumn", 208, ink=24)
    lv.ground()
    lv.ledge("Perch", -5.5, -2.6, 4.0)
    lv.bug("LadyBug", -4.4, 4.0, walk_to=-1.4, first_rest=4.0)
    lv.block("Pillar", 1.2, 4.0, 0.8, 5.0)
    lv.laser("LaserLeft", -5.1, 0.5, "right")
    lv.ledge("ShelfLeft", -5.0, -3.4, -0.6)
    lv.socket("SlotLeft", -4.2, -0.6)
    lv.laser("LaserRight", 5.2, -3.8, "left")
    lv.ledge("Porch", 2.4, 5.5, -5.0)
    lv.home(3.5, -5.0, approach=(-0.5, -3.0))
    lv.socket("SlotRight", 4.9, -5.0)
    t = lv.stroke([(-4.2, 1.3), (-4.2, -0.2)], 0.6)
    lv.stroke([(4.9, -2.8), (4.9, -4.6)], t + 0.4)
    return lv


# Epic 9. A laser from the bottom left shoots up at a slant across the way down to the home on the
#     right, and one from the right across it higher up. A roof on the two pegs low by the first
#     emitter takes the slanted beam; a post in the slot takes the other.
@level
def bug_e9():
    lv = DrawLevel("Bug_E9", "A slanted laser from below and one from the side: a low roof and a post.", "night", 209, ink=28)
    lv.ground()
    lv.ledge("Perch", -5.5, -2.6, 2.5)
    lv.bug("LadyBug", -4.4, 2.5, walk_to=-1.4, first_rest=4.0)
    lv.laser("LaserSlant", -5.0, -6.8, 45)
    lv.peg("PegLeft", -3.4, -4.0)
    lv.peg("PegRight", -1.0, -4.0)
    lv.laser("LaserSide", 5.1, 1.0, "left")
    lv.ledge("Shelf", 3.4, 5.0, -0.2)
    lv.socket("Slot", 4.2, -0.2)
    lv.ledge("Porch", 2.8, 5.5, -5.0)
    lv.home(4.2, -5.0, approach=(2.6, -2.6))
    t = lv.stroke([(-3.8, -3.4), (-0.6, -3.4)], 0.6)
    lv.stroke([(4.2, 1.6), (4.2, 0.2)], t + 0.4)
    return lv


# Epic 10. Two ladybugs from both sides to the one home between them, sooner than before, through
#     three lasers: the one from the left across both ways (a post), one from the top across the
#     right way (a roof) and one out of a pit across the left way (a floor).
@level
def bug_e10():
    lv = DrawLevel("Bug_E10", "Two ladybugs, three lasers: a post, a roof and a floor, quickly.", "dusk", 210, ink=34)
    lv.ground()
    lv.ledge("PerchLeft", -5.5, -3.0, -1.0)
    lv.bug("LadyBugLeft", -4.3, -1.0, walk_to=-2.6, first_rest=3.0)
    lv.ledge("PerchRight", 3.0, 5.5, -1.0)
    lv.bug("LadyBugRight", 4.3, -1.0, walk_to=2.6, first_rest=3.0)
    lv.ledge("Porch", -0.7, 0.7, 2.0)
    lv.home(0.0, 2.0, approach=(0.0, 5.5))
    lv.laser("LaserSide", -5.1, 1.0, "right")
    lv.ledge("Shelf", -5.0, -3.4, -0.2)
    lv.socket("Slot", -4.2, -0.2)
    lv.laser("LaserTop", 2.5, 6.6, "down")
    lv.peg("PegLeft", 1.6, 4.6)
    lv.peg("PegRight", 3.4, 4.6)
    lv.ledge("RimLeft", -2.3, -1.9, -2.6)
    lv.ledge("RimRight", -1.3, -0.9, -2.6)
    lv.laser("LaserPit", -1.6, -6.8, "up")
    t = lv.stroke([(-4.2, 1.8), (-4.2, 0.2)], 0.4, speed=8.0)
    t = lv.stroke([(1.2, 5.2), (3.8, 5.2)], t + 0.3, speed=8.0)
    lv.stroke([(-2.2, -2.2), (-1.0, -2.2)], t + 0.3, speed=8.0)
    return lv


def write_config(content, levels):
    """Puts the challenge entries into the built-in configuration, keeping everything else in it."""
    path = os.path.join(content, CONFIG)
    doc = {}
    if os.path.exists(path):
        with open(path) as f:
            doc = json.load(f)
    game = doc.setdefault("game_config", {})
    game["HardLevels"] = [entry("hard", int(lv.name[5:]), lv.ink) for lv in levels if lv.name.startswith("Bug_H")]
    game["EpicLevels"] = [entry("epic", int(lv.name[5:]), lv.ink) for lv in levels if lv.name.startswith("Bug_E")]
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        f.write(json.dumps(doc, indent=2, ensure_ascii=False) + "\n")


def main():
    args = sys.argv[1:]
    content = CONTENT
    if len(args) >= 2 and args[0] == "--out":
        content, args = args[1], args[2:]
    out = os.path.join(content, "levels")
    os.makedirs(out, exist_ok=True)
    only = set(args)
    levels = [fn() for fn in LEVELS]
    tight = [(lv.name, *lv.clearance()) for lv in levels if lv.clearance()[0] < MIN_CLEARANCE]
    for name, gap, what in tight:
        print(f"{name}: the way home passes {gap:.2f} from {what}; keep {MIN_CLEARANCE} clear", file=sys.stderr)
    if tight:
        sys.exit(1)
    for lv in levels:
        if not only or lv.name in only:
            lv.write(out)
            print("wrote", lv.name)
    write_config(content, levels)


if __name__ == "__main__":
    main()
