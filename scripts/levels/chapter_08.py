"""Levels 71-80 of the list: ramps and rolling. A ball put down on a slope rolls on by itself; the
big blue ball rolls into a narrow pit's mouth behind the ball and shuts it; the player builds ramps,
a post and then the plank that lies from its top down to a stub; two screens of rolling; and the
hard one, two shelters whose taps are each other's pauses."""

import math

from levelkit import level
from pieces import DROP, E, G, THIN, built_ramp, lean, new, pit, ramp, resting, shelves, slab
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


# 73rd. A ramp to build. The post goes up first on its block; the ramp plank, hung over its place,
#     then lies from the post's top down to the stub by the pit, its low end against the pit's near
#     wall. The ball, put down on the plank, rolls off its foot and drops into the deep pit, whose far
#     wall is a stub and two crates: the crates go up bottom first while the ball rolls (the upper one
#     woken first lands where the lower one hangs). The lid hangs high and lands once the ball is
#     down; the weight on it last (early, it lands on the crates where the lid's end must lie). The
#     plank before its post slides off; the ball before the plank drops outside the pit; tapped at
#     once, the lid lands before the ball rolls in.
@level
def l_90():
    lv = new("L_90", "Build the ramp: the post, the plank; the ball rolls into the pit; the far wall's crates; the high lid; the weight.", "autumn", 90, fails=3)
    stone = "#8A8076"
    mouth = G + 3.0
    lv.wall("PitL", -2.9, G, 1.0, color=stone)
    lv.thing("Box", "CrateLow", -2.9, G + 1.5 + E, size=(0.6, 1.0))
    lv.thing("Box", "CrateHigh", -2.9, G + 2.5 + 3 * E, size=(0.6, 1.0))
    lv.wall("PitR", -0.3, G, 3.0, color=stone)
    lv.wall("Stub", 0.3, G, 3.0 - 0.25, color=stone)
    lv.wall("Block", 3.6, G, 1.8, width=0.8, color=stone)
    x0, y0, x1, y1 = built_ramp(lv, "", 3.6, G + 1.8, 0.0, mouth - 0.25)
    bx = 0.9
    lv.ball(bx, resting(x0, y0, x1, y1, bx, lift=0.4) + 2 * E + DROP)
    lid = mouth + 3.5
    lv.thing("Plank3", "Lid", -1.6, lid, size=(2.6, THIN))
    lv.thing("Box", "Weight", -2.9, lid + THIN / 2 + 0.8)
    lv.hint("Post", "Ramp", "Ball", "CrateLow", "CrateHigh", "Lid", "Weight")
    return lv


# 74th. The door's ramp to build. The ball falls from high into the narrow pit; the big blue ball that
#     shuts its mouth lies up on the left, and its ramp is to build: the post first, then the plank
#     from its top down to the lip at the pit's edge, then the blue ball, which rolls down into the
#     mouth, too big to fall in; the crate on the far side's stub stops it there. The ball's long
#     fall is what the crate, the post and the plank wait for. The blue ball before its ramp drops
#     to the ground; the plank before its post slides off; the blue ball before the ball is down
#     takes the mouth first.
@level
def l_71():
    lv = new("L_71", "The ball into the narrow pit, the crate; build the ramp, post then plank; the blue ball rolls into the mouth.", "snow", 71, fails=3, ground=False)
    stone = "#9AA6B2"
    soil = THEMES["snow"][1]
    pit_l, pit_r = 0.5, 1.6
    slab(lv, "GroundL", -7, pit_l, G, thick=4, color=soil)
    slab(lv, "GroundR", pit_r, 7, G, thick=4, color=soil)
    slab(lv, "PitFloor", pit_l, pit_r, G - 1.4, thick=2.6, color=stone)
    lv.wall("Stub", pit_r + 0.3, G, 0.6, width=0.6, color=stone)
    lv.thing("Box", "Crate", pit_r + 0.3, G + 0.6 + 0.5 + E, size=(0.8, 1.0))
    lv.wall("Lip", pit_l - 0.15, G, 0.25, width=0.3, color=stone)
    x0, y0, x1, y1 = built_ramp(lv, "", -3.2, G, pit_l - 0.3, G)
    bx = -1.9
    lv.thing("SceneryBall", "Blue", bx, resting(x0, y0, x1, y1, bx, radius=0.8, lift=0.4) + 2 * E + DROP, size=(1.6, 1.6))
    lv.ball((pit_l + pit_r) / 2, G + 9.0)
    lv.hint("Ball", "Crate", "Post", "Ramp", "Blue")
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


# 77th. Two balls, two pits. The right ball rolls down the ramp and off its foot through its pit's
#     sleeping lid, and that takes its time; the left ball falls through its own sleeping lid; the two
#     crates closing the windows in the left pit's walls (enemies would come in by them), the left
#     lid and its weight are the right lid's pauses. Each lid after its ball has passed it: tapped at
#     once, the right lid closes before its ball arrives and the ball rolls over it; the weight
#     before its lid lands on the wall where the lid's end must lie, and the lid cannot wake.
@level
def l_81():
    lv = new("L_81", "The rolling ball, the other ball through its sleeping lid, both window crates, the left lid, its weight, the right lid.", "desert", 81, fails=3)
    stone = "#B89A6A"
    height = 2.2
    mouth = G + height
    sill = 1.15
    for name, x in (("L", -5.2), ("M", -3.0)):
        lv.wall("Wall" + name, x, G, sill, color=stone)
        slab(lv, "Lintel" + name, x - 0.3, x + 0.3, mouth, thick=0.2, color=stone)
        lv.thing("Box", "Window" + name, x, G + sill + 0.4 + E, size=(0.6, 0.8))
    lv.thing("Plank4", "LidL", -4.275, mouth + THIN / 2 + E, size=(2.45, THIN))
    lv.ball(-4.1, mouth + THIN + E + 0.5 + DROP, name="BallL")
    lv.thing("Box", "WeightL", -5.2, mouth + THIN + E + 0.5 + 0.3)
    lv.wall("WallR", -0.6, G, height, color=stone)
    x0, y0, x1, y1 = -0.3, mouth + 0.6, 3.4, mouth + 2.6
    ramp(lv, "Ramp", x0, y0, x1, y1, color=stone)
    lv.thing("Plank3", "LidR", -1.65, mouth + THIN / 2 + E, size=(2.6, THIN))
    lv.ball(0.1, resting(x0, y0, x1, y1, 0.1, lift=E) + 0.1, name="BallR")
    lv.hint("BallR", "BallL", "WindowL", "WindowM", "LidL", "WeightL", "LidR")
    return lv


# 78th. The big blue ball lies awake on the ramp from the start, held by a crate chocked under it.
#     The orange ball falls from high into the narrow pit; two crates raise the pit's low left wall,
#     bottom first (the upper one woken first lands where the lower one hangs), and are the pauses;
#     knocked out, the chock lets the blue ball roll down into the pit's mouth and shut it; the weight
#     goes on the blue ball last (dropped while the blue ball still lies on the ramp, it lands on it,
#     and the blue ball does not come to rest in the mouth). The chock knocked out too soon, and the
#     blue ball is in the mouth before the orange one gets there.
@level
def l_95():
    lv = new("L_95", "The ball into the narrow pit, the crates on the low wall, knock out the chock, the weight on the blue ball.", "night", 95, fails=3, ground=False)
    stone = "#6C7078"
    soil = THEMES["night"][1]
    pit_l, pit_r = -0.9, 0.2
    slab(lv, "GroundL", -7, pit_l - 0.6, G, thick=4, color=soil)
    slab(lv, "GroundR", pit_r, 7, G, thick=4, color=soil)
    slab(lv, "PitFloor", pit_l, pit_r, G - 1.4, thick=2.6, color=stone)
    lv.wall("Stub", pit_l - 0.3, G - 1.4, 1.0, width=0.6, color=stone)
    lv.thing("Box", "CrateLow", pit_l - 0.3, G - 0.4 + 0.5 + E, size=(0.6, 1.0))
    lv.thing("Box", "CrateHigh", pit_l - 0.3, G + 0.6 + 0.5 + 3 * E, size=(0.8, 1.0))
    x0, y0, x1, y1 = pit_r, G, 5.6, G + 2.2
    ramp(lv, "Ramp", x0, y0, x1, y1, color=stone)
    chock_x = 0.75
    lv.thing("Box", "Chock", chock_x, resting(x0, y0, x1, y1, chock_x, radius=0.5, lift=E) - 0.02, rot=math.degrees(math.atan2(y1 - y0, x1 - x0)), awake=True, size=(0.6, 0.6))
    lv.thing("SceneryBall", "Blue", 1.7, resting(x0, y0, x1, y1, 1.7, radius=0.8, lift=E), size=(1.6, 1.6), awake=True)
    lv.ball((pit_l + pit_r) / 2, G + 5.6)
    lv.thing("Box", "Weight", 1.7, G + 5.6)
    lv.hint("Ball", "CrateLow", "CrateHigh", "Chock", "Weight")
    return lv


# 79th. Two screens of rolling, a ramp to build on each. On the first, the ramp plank hangs over the
#     ball and falls through it onto the stone block and the stub over the chasm; the two bridges over
#     the holes in the ground beyond are the plank's time to get past the ball; then the ball rolls
#     down the plank, over both bridges, into the arrow and down the long slope of the next screen
#     into the pit at its foot. There the blue ball's ramp is to build, post then plank, and the blue
#     ball rolls down it over the pit's high far wall into the mouth and shuts it. The ball before
#     the plank is past it falls into the chasm; a bridge left out, and it stops in the hole; the
#     blue ball before its ramp drops onto the ground beside the pit.
@level
def l_76_x2():
    lv = new("L_76_X2", "The plank through the sleeping ball, both bridges, the ball rolls to the next screen; there the blue ball's ramp, post then plank, and the blue ball.", "meadow", 76, fails=3, ground=False)
    soil = THEMES["meadow"][1]
    stone = "#7A7F87"
    slab(lv, "GroundA", -7, -3.0, G, thick=4, color=soil)
    slab(lv, "GroundB", 0.0, 1.5 - 0.3, G, thick=4, color=soil)
    for i, (a, b) in enumerate(((1.5, 2.9), (3.9, 5.3))):
        slab(lv, "Notch%dL" % (i + 1), a - 0.3, a, G - THIN, thick=1.0 - THIN, color=stone)
        slab(lv, "Notch%dR" % (i + 1), b, b + 0.3, G - THIN, thick=1.0 - THIN, color=stone)
        slab(lv, "Hole%d" % (i + 1), a, b, G - 1.0, thick=1.0, color=stone)
        if i == 0:
            slab(lv, "GroundM", b + 0.3, 3.9 - 0.3, G, thick=1.0, color=soil)
        lv.thing("Plank2", "Bridge%d" % (i + 1), (a + b) / 2, G - THIN / 2 + E, size=(b - a + 0.6, THIN))
    lv.wall("Block", -2.6, G - 4.0, 6.4, width=0.8, color=stone)
    lv.wall("Stub1", 0.3, G, 0.2, color=stone)
    lv.wall("Lip1", 0.75, G, 0.45, width=0.3, color=stone)
    line = (-2.2, G + 2.4, 0.6, G + 0.2)
    cx, cy, angle, length = lean(*line, 0.4)
    bx = -1.2
    by = resting(*line, bx, lift=0.4) + 2 * E + DROP
    lv.ball(bx, by)
    # Hung over the ball, clear of it by E: it falls through the sleeping ball.
    lift = by + (0.5 + E) / math.cos(math.radians(angle)) - (line[1] + (bx - line[0]) * (line[3] - line[1]) / (line[2] - line[0]))
    lv.thing("Plank6", "Ramp1", cx, cy + lift, rot=angle, size=(length, 0.4))
    low = G - 1.2
    slab(lv, "GroundC", 5.3 + 0.3, 6.2, G, thick=1.0, color=soil)
    ramp(lv, "Down", 6.2, G, 9.0, low, thick=1.0, color=soil)
    lv.arrow("Arrow", 6.2, G + 0.8, ["Ball"], delay=4.0)
    floor = low - 1.4
    slab(lv, "PitFloor", 9.0, 10.4, floor, thick=1.0, color=stone)
    lv.wall("PitR", 10.7, floor, low + 0.6 - floor, color=stone)
    slab(lv, "GroundD", 11.0, 17, low + 0.35, thick=4, color=soil)
    line2 = built_ramp(lv, "2", 14.5, low + 0.35, 11.0, low + 0.35)
    bx2 = 12.2
    lv.thing("SceneryBall", "Blue", bx2, resting(*line2, bx2, radius=0.8, lift=0.4) + 2 * E + DROP, size=(1.6, 1.6))
    lv.hint("Ramp1", "Bridge1", "Bridge2", "Ball", "Post2", "Ramp2", "Blue")
    return lv


# 80th. The ramp that is there leads the wrong way. An awake plank lies from the stub by the pit down
#     to the block on the left, and a ball put on it rolls off the block's far side into the open; it
#     also lies where the post and the ramp to build hang, and they cannot wake while it is there.
#     Knock it out first; then the post, the plank from its top down to the stub, and the ball, which
#     rolls down into the deep pit; the far wall's crates go up bottom first while it rolls; the lid
#     hangs very high and lands once the ball is down; the weight on it last. The ball woken while
#     the awake plank lies there rolls away; tapped at once, the lid lands before the ball rolls in.
@level
def l_78():
    lv = new("L_78", "Knock out the plank that leads away; build the ramp, post then plank; the ball; the far wall's crates; the high lid; the weight.", "dusk", 78, fails=3)
    stone = "#9A7F6A"
    mouth = G + 3.0
    lv.wall("FarStub", 2.9, G, 1.0, color=stone)
    lv.thing("Box", "CrateLow", 2.9, G + 1.5 + E, size=(0.6, 1.0))
    lv.thing("Box", "CrateHigh", 2.9, G + 2.5 + 3 * E, size=(0.6, 1.0))
    lv.wall("PitL", 0.3, G, 3.0, color=stone)
    lv.wall("Stub", -0.3, G, 2.75, color=stone)
    lv.wall("Block", -3.8, G, 1.8, width=1.2, color=stone)
    lv.wall("BlockLip", -4.25, G + 1.8, 0.25, width=0.3, color=stone)
    chute = (-4.1, G + 1.8, -0.3, G + 2.75)
    cx, cy, angle, length = lean(*chute, 0.4)
    lv.thing("Plank6", "Chute", cx, cy, rot=angle, size=(length, 0.4), awake=True)
    line = built_ramp(lv, "", -3.45, G + 1.8, 0.0, G + 2.75)
    bx = -0.8
    lv.ball(bx, resting(*line, bx, lift=0.4) + 2 * E + DROP)
    lid = mouth + 6.0
    lv.thing("Plank3", "Lid", 1.6, lid, size=(2.6, THIN))
    lv.thing("Box", "Weight", 2.9, lid + THIN / 2 + 0.8)
    lv.hint("Chute", "Post", "Ramp", "Ball", "CrateLow", "CrateHigh", "Lid", "Weight")
    return lv
