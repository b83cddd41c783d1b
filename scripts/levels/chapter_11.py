"""Levels 101-110 of the list: hinges and drawbridges. A plank nailed near one end and lying level
hangs from its nail once woken: nailed at a pocket's mouth it swings down and shuts the pocket behind
a ball that rolled in, stopped past the upright by a low lip inside. A nailed plank standing on a
pit's rim topples shut over the ball (from chapter 7); standing in a laser's beam while it sleeps, it
shields whatever falls behind it."""

import math

from chapter_07 import above_plank, drawbridge
from chapter_10 import lidded_pit
from levelkit import level
from pieces import DROP, E, G, THIN, new, ramp, resting, slab
from scenery import THEMES


def door(lv, name, nail_x, nail_y, reach, thick=0.25, stub=0.1, spin_drag=None, prefab="Plank2"):
    """A sleeping plank lying level, nailed `stub` from one end at (nail_x, nail_y) and reaching `reach`
    past the nail (negative: to the left): woken, it swings down about the nail and hangs from it."""
    x0, x1 = sorted((nail_x - math.copysign(stub, reach), nail_x + reach))
    lv.nail(name + "Nail", nail_x, nail_y)
    lv.thing(prefab, name, (x0 + x1) / 2, nail_y, size=(x1 - x0, thick), spin_drag=spin_drag)


def pocket(lv, mouth, floor, color, length=2.0, side=1, suffix=""):
    """A stone pocket one ball high on the floor whose top is at `floor`, open at x = `mouth` and
    reaching `length` to the right (`side` -1: to the left) to its back wall, with the low lip inside
    its mouth that a door hanging there (`door` nailed at the mouth, 1.3 up) swings against."""
    lv.wall("Back" + suffix, mouth + side * (length + 0.2), floor, 3.0, color=color)
    slab(lv, "Overhang" + suffix, *sorted((mouth, mouth + side * length)), floor + 2.0, thick=0.55, color=color)
    lv.wall("Lip" + suffix, mouth + side * 0.4, floor, 0.12, width=0.3, color=color)


def tunnel(lv, near, far, floor, color):
    """A stone tunnel one ball high from x = `near` to `far` (to its right), open at both ends, with a
    door nailed at each mouth: the near one lies out to the left and hangs against the lip inside,
    the far one lies out to the right and hangs against the lip outside, so that a ball rolling in
    pushes it shut. The far door swings slowly (its spin is damped) and settles before the ball comes."""
    slab(lv, "Tunnel", near, far, floor + 2.0, thick=0.55, color=color)
    lv.wall("LipL", near + 0.4, floor, 0.12, width=0.3, color=color)
    lv.wall("LipR", far + 0.4, floor, 0.12, width=0.3, color=color)
    door(lv, "DoorFar", far, floor + 1.3, 1.25, spin_drag=2.0)
    door(lv, "DoorNear", near, floor + 1.3, -1.25)


def propped_pit(lv, suffix, x, bottom, color, height=2.0, block=1.6):
    """A pit on a stone block, its left wall a crate too low: ball B over the sleeping lid, the prop
    crate over the low wall and the weight over the right wall. Ball B, the prop (the pause), the lid,
    the weight: the lid's left end needs the prop, and the weight dropped early lands where the lid's
    right end must lie."""
    lv.wall("Block" + suffix, x, bottom, block, width=2.4, color=color)
    top = bottom + block + height
    lv.wall("Pit%sL" % suffix, x - 1.0, bottom + block, height - 1.05, color=color)
    lv.thing("Box", "Prop" + suffix, x - 1.0, top - 0.55 + E)
    lv.wall("Pit%sR" % suffix, x + 1.0, bottom + block, height, color=color)
    lv.thing("Plank2", "Lid" + suffix, x, top + THIN / 2 + 2 * E, size=(2.6, THIN))
    lv.ball(x, top + THIN + 2 * E + 0.5 + DROP, name="Ball" + suffix)
    lv.thing("Box", "Weight" + suffix, x + 1.0, top + THIN + 2 * E + 0.5 + 0.3)


# 101st. The hanging door. The ball drops onto the short steep slope, rolls into the stone pocket over
#     the low lip and stops at its back wall; the door, nailed at the pocket's mouth and lying level
#     out over the flat, swings down once woken and hangs against the lip, shutting the pocket. The
#     ball rolls for over a second, so the door comes last: ball B falls through its pit's sleeping
#     lid, the prop raises the low wall (the lid's pause), the lid, the weight on its end. The door
#     early hangs in the mouth and the ball stops against it outside; tapped at once, ball B's lid
#     closes under it.
@level
def l_101():
    lv = new("L_101", "The ball rolls into the pocket; ball B through its lid, the prop, the lid, the weight; the door swings shut last.", "meadow", 101, fails=2)
    stone = "#7A7F87"
    pocket(lv, 2.2, G, stone, length=1.8)
    x0, y0, x1, y1 = -0.6, G + 1.8, 1.0, G
    ramp(lv, "Slope", x0, y0, x1, y1, color=stone)
    door(lv, "Door", 2.2, G + 1.3, -1.25)
    bx = -0.2
    lv.ball(bx, resting(x0, y0, x1, y1, bx) + 0.2)
    propped_pit(lv, "B", -3.0, G, stone)
    lv.hint("Ball", "BallB", "PropB", "LidB", "WeightB", "Door")
    return lv


# 102nd. The drawbridge is the shield. The laser sweeps the air over the pit; the nailed plank
#     standing almost upright on the pit's left wall sleeps in the beam, and a sleeping object ends
#     the beam's reach, so the ball falls through the beam unharmed behind it. Ball B (its pit behind
#     the tall stone screen, out of the beam) is the pause; then the plank topples shut over the ball
#     and lies under the beam, which now burns the enemies that cross it; ball B's lid and its weight
#     last. The plank first, or at once with the ball, leaves the beam open and the ball burns.
@level
def l_125_lazer():
    lv = new("L_125_Lazer", "The ball falls behind the sleeping drawbridge that shields it from the laser; ball B; topple the bridge; lid, weight.", "night", 125, fails=2)
    stone = "#6C7078"
    h = 2.4
    mouth = G + h
    beam = mouth + 1.3
    lv.wall("LaserPost", -4.6, G, beam - 0.35 - G, width=0.7, color="#4A4E58")
    lv.laser("Laser", -4.6, beam, "right")
    lv.wall("WallL", -2.3, G, h, color=stone)
    lv.wall("WallR", 0.3, G, h, color=stone)
    lv.wall("Screen", 1.4, G, beam + 1.0 - G, width=0.6, color=stone)
    angle = 80
    drawbridge(lv, "Bridge", -2.3, mouth, 2.9, angle, thick=0.3)
    lv.ball(-0.9, beam + 1.2)
    lidded_pit(lv, "B", 3.3, G, 1.8, stone)
    lv.hint("Ball", "BallB", "Bridge", "LidB", "WeightB")
    return lv


# 103rd. Two shelters, two hinges. Ball B falls through the nailed plank leaning over the left pit;
#     ball A rolls down the slope into the pocket. The crate raises the pit's low right wall, the
#     plank topples onto it, the weight goes on the plank's end, and the door swings shut over the
#     pocket's mouth last: those four give ball A its long roll. Ball A's door early stops it outside;
#     the plank toppled while ball B is still above it comes down on the ball; tapped at once, both.
@level
def l_105():
    lv = new("L_105", "Ball B through the leaning plank, ball A rolls into the pocket, the crate, topple the plank, the weight, the door.", "spring", 105, fails=2)
    stone = "#7A7F87"
    pocket(lv, 2.0, G, stone, length=2.8)
    x0, y0, x1, y1 = -0.4, G + 1.6, 1.2, G
    ramp(lv, "Slope", x0, y0, x1, y1, color=stone)
    door(lv, "Door", 2.0, G + 1.3, -1.25)
    bx = 0.1
    lv.ball(bx, resting(x0, y0, x1, y1, bx) + 0.2, name="BallA")
    h = 2.4
    mouth = G + h
    lv.wall("PitL", -4.0, G, h, color=stone)
    lv.wall("StubR", -1.6, G, h - 1.05, color=stone)
    lv.thing("Box", "Crate", -1.6, mouth - 0.55 + E)
    angle = 52
    drawbridge(lv, "Bridge", -4.0, mouth, 3.2, angle, thick=0.3)
    lv.ball(-2.6, above_plank(-4.0, mouth, angle, -2.6, thick=0.3), name="BallB")
    lv.thing("Box", "Weight", -1.4, mouth + 3.4)
    lv.hint("BallB", "BallA", "Crate", "Bridge", "Weight", "Door")
    return lv


# 104th. A tunnel open at both ends, a door nailed at each mouth. This time a door goes first: the
#     far door must hang in its mouth, against the outer lip, before the ball rolls through, or the
#     ball rolls out of the far end into the open. Then the ball; ball B, the prop, the lid and the
#     weight give it its roll; the near door swings shut behind it last. Taught by the 101st to shut
#     the door after the ball, a player leaves both doors for the end and loses the ball out the far
#     side; tapped at once, the near door shuts before the ball arrives.
@level
def l_100():
    lv = new("L_100", "Hang the far door first, roll the ball into the tunnel, ball B, prop, lid, weight, then shut the near door.", "dusk", 100, fails=2)
    stone = "#8A8076"
    tunnel(lv, 2.0, 4.8, G, stone)
    x0, y0, x1, y1 = -0.6, G + 1.8, 1.0, G
    ramp(lv, "Slope", x0, y0, x1, y1, color=stone)
    bx = -0.2
    lv.ball(bx, resting(x0, y0, x1, y1, bx) + 0.2)
    propped_pit(lv, "B", -3.0, G, stone)
    lv.hint("DoorFar", "Ball", "BallB", "PropB", "LidB", "WeightB", "DoorNear")
    return lv


# 105th. The door is the shield. A laser hangs from the arm over the pocket's mouth and shines down
#     through the place where the door lies asleep; a sleeping object ends the beam, so the ball
#     rolls under the door unharmed and into the pocket. Ball B, the prop, the lid and the weight are
#     the roll's pauses; the door swings down and shuts the pocket last, and the beam then reaches the
#     ground outside the door, where it burns the enemies that come to it. The door first opens the
#     beam, and the ball rolls through it and burns.
@level
def l_103():
    lv = new("L_103", "The sleeping door shields the ball from the laser; ball B, prop, lid, weight; then the door swings shut.", "night", 103, fails=2)
    stone = "#6C7078"
    mouth = 2.0
    pocket(lv, mouth, G, stone)
    slab(lv, "Arm", mouth - 1.0, mouth + 2.0, G + 3.2, thick=0.4, color="#4A4E58")
    lv.laser("Laser", mouth - 0.7, G + 2.65, "down")
    x0, y0, x1, y1 = mouth - 2.6, G + 1.8, mouth - 1.0, G
    ramp(lv, "Slope", x0, y0, x1, y1, color=stone)
    door(lv, "Door", mouth, G + 1.3, -1.25)
    bx = mouth - 2.2
    lv.ball(bx, resting(x0, y0, x1, y1, bx) + 0.2)
    propped_pit(lv, "B", -3.4, G, stone)
    lv.hint("Ball", "BallB", "PropB", "LidB", "WeightB", "Door")
    return lv


# 106th. Down the well and into the pocket. The ball falls through the sleeping floor in the gap,
#     lands on the cellar's slope and rolls into the pocket. Two crates lie awake on the floor where
#     the sleeping floor's ends must lie: knocked out, they are the ball's pause; the floor closes the
#     gap, its weight goes on its end (the weight early lands on the crate or on the shelf where the
#     floor must lie), and the door swings shut last, once the ball has rolled in. Tapped at once,
#     the floor closes under the ball; the floor before the crates lies on them askew.
@level
def l_113():
    lv = new("L_113", "The ball down through the sleeping floor, knock out both crates, the floor, its weight, the door last.", "desert", 113, fails=2, ground=False)
    sand = "#D8B46A"
    stone = "#B89A6A"
    top = -4.3
    gap = 1.6
    slab(lv, "TopL", -4.2, -gap / 2, top, color=stone)
    slab(lv, "TopR", gap / 2, 2.0, top, color=stone)
    base = -7.5
    slab(lv, "Floor", -4.5, 5.5, base, thick=1.0, color=sand)
    lv.wall("Well", -3.9, base, top - 0.6 - base, color=stone)
    x0, y0, x1, y1 = -2.4, base + 1.8, 0.8, base
    ramp(lv, "Slope", x0, y0, x1, y1, color=stone)
    mouth = 2.0
    pocket(lv, mouth, base, stone)
    door(lv, "Door", mouth, base + 1.3, -1.25)
    lv.thing("Plank2", "Floor1", 0, top + THIN / 2 + E, size=(2.4, THIN))
    lv.ball(0, top + THIN + E + 0.5 + DROP)
    lv.thing("Box", "Weight", -1.2, top + 1.75)
    lv.thing("Box", "CrateR", 1.4, top + 0.5 + E, awake=True)
    lv.thing("Box", "CrateL", -1.45, top + 0.5 + E, awake=True)
    lv.hint("Ball", "CrateR", "CrateL", "Floor1", "Weight", "Door")
    return lv

# 107th. The tunnel of the 104th under the laser of the 105th. The far door must hang before the
#     ball rolls through, or the ball rolls out of the far end; the laser shines down through the
#     near door's sleeping place, so the near door shields the ball as it rolls in and swings shut
#     last, after ball B, the prop, the lid and the weight. The near door early opens the beam and
#     the ball burns; the far door late lets the ball out; tapped at once, the near door shuts first.
@level
def l_120():
    lv = new("L_120", "Hang the far door, roll the ball under the near door's shield, ball B, prop, lid, weight, the near door.", "night", 120, fails=2)
    stone = "#6C7078"
    near, far = 2.0, 4.8
    tunnel(lv, near, far, G, stone)
    slab(lv, "Arm", near - 1.0, near + 0.6, G + 3.2, thick=0.4, color="#4A4E58")
    lv.wall("ArmPost", near + 0.3, G + 2.0, 0.8, width=0.4, color="#4A4E58")
    lv.laser("Laser", near - 0.7, G + 2.65, "down")
    x0, y0, x1, y1 = near - 2.6, G + 1.8, near - 1.0, G
    ramp(lv, "Slope", x0, y0, x1, y1, color=stone)
    bx = near - 2.2
    lv.ball(bx, resting(x0, y0, x1, y1, bx) + 0.2)
    propped_pit(lv, "B", -3.4, G, stone)
    lv.hint("DoorFar", "Ball", "BallB", "PropB", "LidB", "WeightB", "DoorNear")
    return lv


# 108th. A crate lies awake on the flat in front of the pocket, in the ball's way and under the
#     door's swing. Knocked out first, it clears both; the ball rolls into the pocket; ball B, the
#     prop, the lid and the weight are the roll's pauses; the door swings shut last. The ball before
#     the crate stops against it in the open; the door with the crate still there comes down on the
#     crate and hangs askew over an open mouth.
@level
def l_115():
    lv = new("L_115", "Knock out the crate, roll the ball into the pocket, ball B, prop, lid, weight, then the door.", "autumn", 115, fails=2)
    stone = "#8A8076"
    mouth = 2.4
    pocket(lv, mouth, G, stone)
    x0, y0, x1, y1 = mouth - 3.4, G + 1.8, mouth - 1.8, G
    ramp(lv, "Slope", x0, y0, x1, y1, color=stone)
    door(lv, "Door", mouth, G + 1.3, -1.25)
    lv.thing("Box", "Crate", mouth - 0.9, G + 0.5 + E, awake=True)
    bx = mouth - 3.0
    lv.ball(bx, resting(x0, y0, x1, y1, bx) + 0.2)
    propped_pit(lv, "B", -3.2, G, stone)
    lv.hint("Crate", "Ball", "BallB", "PropB", "LidB", "WeightB", "Door")
    return lv


# 109th. Two pockets back to back with a pit on the block between them. Each ball rolls down its
#     side into its pocket; ball M falls through the pit's sleeping lid, the prop raises the low wall,
#     the lid and the weight follow; then each door swings shut. The doors go last, as the balls take
#     over a second to roll in; tapped at once, the doors shut the balls out and the lid closes under
#     ball M; a door early leaves its ball outside.
@level
def l_118():
    lv = new("L_118", "Both balls roll into their pockets, ball M through its lid, the prop, lid, weight, then both doors.", "spring", 118, fails=3)
    stone = "#7A7F87"
    propped_pit(lv, "M", 0, G, stone)
    for side, sx in (("L", -1), ("R", 1)):
        mouth = sx * 3.6
        pocket(lv, mouth, G, stone, length=1.7, side=sx, suffix=side)
        x0, y0, x1, y1 = sx * 1.2, G + 1.6, sx * 2.6, G
        ramp(lv, "Slope" + side, x0, y0, x1, y1, color=stone)
        door(lv, "Door" + side, mouth, G + 1.3, -sx * 1.25)
        bx = sx * 1.9
        lv.ball(bx, resting(x0, y0, x1, y1, bx) + 0.2, name="Ball" + side)
    lv.hint("BallL", "BallR", "BallM", "PropM", "LidM", "WeightM", "DoorL", "DoorR")
    return lv


# 110th. Two screens. The nailed plank standing on the hole's far edge is slow to topple across it,
#     so it goes first; ball B falls through its pit's sleeping lid, the prop and the lid and its
#     weight follow, and they give the plank its time. Then the ball rolls down the ramp, over the
#     plank and on to the arrow; on the next screen it rolls into the pocket and the door swings shut
#     behind it. The ball before the plank is down drops into the hole. The attack comes only to the
#     last screen, so ball B's pit holds its order by jams: the lid before the prop, or the weight
#     before the lid, lands where the other hangs, which can then never wake.
@level
def l_123_x2():
    lv = new("L_123_X2", "Topple the plank across the hole; ball B, prop, lid, weight; roll the ball to the arrow; shut the pocket's door.", "autumn", 123, fails=3, ground=False)
    soil = THEMES["autumn"][1]
    stone = "#8A8076"
    slab(lv, "GroundA", -8, -0.2, G, thick=4, color=soil)
    slab(lv, "GroundB", 1.4, 16, G, thick=4, color=soil)
    lv.ledge("Ramp", -2.9, G + 1.45, width=5.0, height=0.4, rot=-30, color="#8A8F98")
    drawbridge(lv, "Plank", 1.5, G, 2.1, 112, thick=0.25)
    lv.ball(-1.7, G + 1.85)
    propped_pit(lv, "B", -6.8, G, stone, block=0.6)
    lv.arrow("Arrow", 5.0, G + 2.5, ["Ball"], delay=4.5)
    pocket(lv, 9.4, G, stone, length=2.6)
    door(lv, "Door", 9.4, G + 1.3, -1.25)
    lv.hint("Plank", "BallB", "PropB", "LidB", "WeightB", "Ball", "Door")
    return lv
