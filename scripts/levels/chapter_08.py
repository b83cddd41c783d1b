"""Levels 71-80 of the list: ramps and rolling. A log or a ball put down on a slope rolls on by itself,
and what rolls behind the ball can close the way it came; two screens of rolling; and the hard one."""

import math

from levelkit import level
from pieces import DROP, E, G, THIN, new, pit, ramp, resting, shelves, slab
from scenery import THEMES


# 71st. The hard one: two shelters at once, each a trick of its own. On the left the ball falls through
#     the pit's sleeping lid, which cannot wake while a crate lies awake on the wall in its way; on the
#     right a hut whose roof hangs low, its right post and the second ball above it. The taps of one
#     shelter are the pauses of the other: the left ball, the high post, the crate knocked out, the
#     right ball, the left lid, the low post, the roof. Any closer too soon lands on what must fall
#     through it; the left lid before the crate is out never wakes.
@level
def l_61_hard():
    lv = new("L_61_HARD", "Two shelters, each one's taps the other's pauses: ball, post, knock out the crate, ball, lid, post, roof.", "night", 61, fails=3)
    stone = "#6C7078"
    height = 2.4
    mouth = G + height
    pit(lv, -2.6, 2.2, height, color=stone)
    lv.thing("Plank4", "LidL", -2.6, mouth + THIN / 2 + E, size=(3.6, THIN))
    lv.thing("Box", "Crate", -1.1, mouth + 0.5 + E, awake=True)
    lv.ball(-2.8, mouth + THIN + E + 0.5 + DROP, name="BallL")
    lv.thing("Pillar", "PostL", 1.3, G + 1.2 + E)
    roof = G + 2.4 + THIN / 2 + 2 * E
    lv.thing("Plank4", "Roof", 2.6, roof, size=(3.6, THIN))
    lv.thing("Pillar", "PostR", 3.9, roof + THIN / 2 + E + 1.2)
    lv.ball(2.6, roof + THIN / 2 + 0.5 + DROP, name="BallR")
    lv.hint("BallL", "PostR", "Crate", "BallR", "LidL", "PostL", "Roof")
    return lv


# 72nd. Rolling: a ball put down on a slope rolls by itself. The orange ball falls from high into the
#     narrow pit; the big blue ball on the ramp beside it rolls down into the pit's mouth, too big to
#     fall in, and shuts it. The pit's left wall is a crate too low, and the crate is the pause that
#     gives the orange ball its time to fall. The blue ball woken with the orange one, or first, rolls
#     into the mouth before the orange ball gets there, and the orange ball stays on it.
@level
def l_62():
    lv = new("L_62", "The ball falls into the narrow pit, the crate raises its wall, then the blue ball rolls into its mouth.", "meadow", 62, fails=2, ground=False)
    stone = "#7A7F87"
    soil = THEMES["meadow"][1]
    pit_l, pit_r = -0.9, 0.2
    slab(lv, "GroundL", -7, pit_l, G, thick=4, color=soil)
    slab(lv, "GroundR", pit_r, 7, G, thick=4, color=soil)
    slab(lv, "PitFloor", pit_l, pit_r, G - 1.4, thick=2.6, color=stone)
    lv.wall("Stub", pit_l - 0.3, G, 0.6, width=0.6, color=stone)
    lv.thing("Box", "Crate", pit_l - 0.3, G + 0.6 + 0.5 + E, size=(0.8, 1.0))
    x0, y0, x1, y1 = pit_r, G, 5.6, G + 2.2
    ramp(lv, "Ramp", x0, y0, x1, y1, color=stone)
    lv.thing("SceneryBall", "Blue", 1.1, resting(x0, y0, x1, y1, 1.1, radius=0.8, lift=E), size=(1.6, 1.6))
    lv.ball((pit_l + pit_r) / 2, G + 4.6)
    lv.hint("Ball", "Crate", "Blue")
    return lv


# 75th. A deep fall, with a rolling plug. The ball falls through the upper and lower sleeping floors
#     into the cellar, whose bridge goes first. The upper floor has a second hole, and its plug is the
#     big blue ball on the slope beside it, which rolls into the hole's mouth: that is the pause that
#     gives the ball its head start. Then the floors close from the top down, with the weight for the
#     upper floor between them: dropped early, it lands on the shelf where that floor's end hangs.
@level
def l_94_f():
    lv = new("L_94_F", "Bridge, the ball down through both sleeping floors, roll the plug into the other hole, the floors from the top, the weight between.", "dusk", 94, fails=3, ground=False)
    stone = "#9A7F6A"
    gap = 1.6
    upper, lower, cellar = 2.8, -0.8, -5.0
    side = 2.6
    slab(lv, "UpperL", -2.6, -gap / 2, upper, color=stone)
    slab(lv, "UpperM", gap / 2, side - 0.55, upper, color=stone)
    slab(lv, "UpperR", side + 0.55, side + 1.2, upper, color=stone)
    rs = (side + 0.55, upper, side + 3.0, upper + 0.9)
    ramp(lv, "Slope", *rs, color=stone)
    lv.thing("SceneryBall", "Plug", side + 1.7, resting(*rs, side + 1.7, radius=0.8, lift=E), size=(1.6, 1.6))
    shelves(lv, gap, lower, thick=0.6, reach=4.6, prefix="Lower", color=stone)
    lv.wall("CellarL", -4.6, cellar, lower - 0.6 - cellar, color=stone)
    lv.wall("CellarR", 4.6, cellar, lower - 0.6 - cellar, color=stone)
    shelves(lv, gap, cellar, thick=0.8, reach=4.9, prefix="CellarFloor", color=stone)
    lv.thing("Plank2", "Bridge", 0, cellar + 0.25 + E)
    lv.thing("Plank2", "FloorLow", 0, lower + THIN / 2 + E, size=(2.4, THIN))
    lv.thing("Plank2", "FloorUp", 0, upper + THIN / 2 + E, size=(2.4, THIN))
    lv.ball(0, upper + THIN + E + 0.5 + DROP)
    lv.thing("Box", "Weight", -1.3, upper + THIN + E + 0.5 + 0.3)
    lv.hint("Bridge", "Ball", "Plug", "FloorUp", "Weight", "FloorLow")
    return lv


# 76th. Two balls, two pits. The right ball drops onto the ramp and rolls down into its pit, and its
#     lid hangs high, a long fall: tapped just after the ball it lands as the ball rolls in. The left
#     ball falls through its pit's sleeping lid; the crate raising the left pit's low wall is the pause.
#     Either lid too soon and its ball stays on it.
@level
def l_72():
    lv = new("L_72", "The rolling ball, the other ball through its sleeping lid, the crate, the high lid, the low lid.", "spring", 72, fails=3)
    stone = "#7A7F87"
    height = 2.0
    mouth = G + height
    # Left: a pit with a low left wall and a sleeping lid under the ball.
    lv.wall("StubL", -5.0, G, height - 1.05, color=stone)
    lv.thing("Box", "Crate", -5.0, mouth - 0.55 + E)
    lv.wall("WallM", -2.4, G, height, color=stone)
    lv.thing("Plank4", "LidL", -3.875, mouth + THIN / 2 + E, size=(2.85, THIN))
    lv.ball(-3.8, mouth + THIN + E + 0.5 + DROP, name="BallL")
    # Right: a pit fed by the ramp, and a lid that falls from high.
    lv.wall("WallR", 0.2, G, height, color=stone)
    x0, y0, x1, y1 = 0.5, mouth + 0.5, 4.2, mouth + 3.0
    ramp(lv, "Ramp", x0, y0, x1, y1, color=stone)
    lv.ball(3.4, resting(x0, y0, x1, y1, 3.4, lift=E) + 0.1, name="BallR")
    lv.thing("Plank3", "LidR", -1.05, mouth + 6.2, size=(2.6, THIN))
    lv.hint("BallR", "BallL", "Crate", "LidR", "LidL")
    return lv


# 78th. The big blue ball lies awake on the ramp from the start, held by a crate chocked under it.
#     The orange ball falls from high into the narrow pit; the crate raises the pit's low left wall and
#     is the pause; knocked out, the chock lets the blue ball roll down into the pit's mouth and shut it;
#     the weight goes on the blue ball last (dropped while the blue ball still lies on the ramp, it
#     lands on it, and the blue ball does not come to rest in the mouth). The chock knocked out too soon, and the blue ball is in the mouth before the
#     orange one gets there.
@level
def l_95():
    lv = new("L_95", "The ball into the narrow pit, the crate on the low wall, knock out the chock, the weight on the blue ball.", "night", 95, fails=3, ground=False)
    stone = "#6C7078"
    soil = THEMES["night"][1]
    pit_l, pit_r = -0.9, 0.2
    slab(lv, "GroundL", -7, pit_l - 0.6, G, thick=4, color=soil)
    slab(lv, "GroundR", pit_r, 7, G, thick=4, color=soil)
    slab(lv, "PitFloor", pit_l, pit_r, G - 1.4, thick=2.6, color=stone)
    lv.wall("Stub", pit_l - 0.3, G - 1.4, 1.4 + 0.6, width=0.6, color=stone)
    lv.thing("Box", "Crate", pit_l - 0.3, G + 0.6 + 0.5 + E, size=(0.8, 1.0))
    x0, y0, x1, y1 = pit_r, G, 5.6, G + 2.2
    ramp(lv, "Ramp", x0, y0, x1, y1, color=stone)
    chock_x = 0.75
    lv.thing("Box", "Chock", chock_x, resting(x0, y0, x1, y1, chock_x, radius=0.5, lift=E) - 0.02, rot=math.degrees(math.atan2(y1 - y0, x1 - x0)), awake=True, size=(0.6, 0.6))
    lv.thing("SceneryBall", "Blue", 1.7, resting(x0, y0, x1, y1, 1.7, radius=0.8, lift=E), size=(1.6, 1.6), awake=True)
    lv.ball((pit_l + pit_r) / 2, G + 5.6)
    lv.thing("Box", "Weight", 1.7, G + 5.6)
    lv.hint("Ball", "Crate", "Chock", "Weight")
    return lv
