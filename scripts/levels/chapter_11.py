"""Levels 101-110 of the list: hinges and drawbridges. A plank nailed near one end and lying level
hangs from its nail once woken: nailed at a pocket's mouth it swings down and shuts the pocket behind
a ball that rolled in, stopped past the upright by a low lip inside. A nailed plank standing on a
pit's rim topples shut over the ball (from chapter 7); standing in a laser's beam while it sleeps, it
shields whatever falls behind it."""

import math

from chapter_07 import above_plank, drawbridge
from chapter_10 import lidded_pit, pocket
from levelkit import level
from pieces import DROP, E, G, THIN, lean, new, pit, ramp, resting, shelves, slab


def door(lv, name, nail_x, nail_y, reach, thick=0.25, stub=0.1, prefab="Plank2"):
    """A sleeping plank lying level, nailed `stub` from one end at (nail_x, nail_y) and reaching `reach`
    past the nail (negative: to the left): woken, it swings down about the nail and hangs from it."""
    x0, x1 = sorted((nail_x - math.copysign(stub, reach), nail_x + reach))
    lv.nail(name + "Nail", nail_x, nail_y)
    lv.thing(prefab, name, (x0 + x1) / 2, nail_y, size=(x1 - x0, thick))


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
    lv.wall("Back", 4.2, G, 3.0, color=stone)
    slab(lv, "Overhang", 2.2, 4.0, G + 2.0, thick=0.55, color=stone)
    lv.wall("Lip", 2.6, G, 0.12, width=0.3, color=stone)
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
    lv.wall("Back", 5.0, G, 3.0, color=stone)
    slab(lv, "Overhang", 2.0, 4.8, G + 2.0, thick=0.55, color=stone)
    lv.wall("Lip", 2.4, G, 0.12, width=0.3, color=stone)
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
