"""Levels 81-90 of the list: lasers and two balls. A sleeping object in the beam ends it: it shields
whatever lies behind it until it is woken, so the shield that hangs in the beam is woken last, not
first; an awake crate lying in the beam shields the balls until it is knocked out, and knocking it
out opens the beam; a shield hung over a ball under a laser that points down keeps it off until
the lid is on; and a ball hung in the beam is burnt the moment it wakes, unless something solid
stands between it and the laser."""

import math

from levelkit import level
from pieces import DROP, E, G, THIN, lean, new, pit, resting, shelves, slab

POST = "#4A4E58"  # the laser posts


def laser_on_post(lv, name, x, y, facing, bottom=G):
    """A laser at (x, y) on a post standing on `bottom`, its beam along the plane to `facing`."""
    lv.wall(name + "Post", x, bottom, y - 0.35 - bottom, width=0.7, color=POST)
    lv.laser(name, x, y, facing)


def twin_pits(lv, stone, low=0.0, backstop=1.6, depth=2.4):
    """Two pits on the ground sharing their middle wall (the left one's outer wall `low` lower, for a
    block to raise it), a backstop on the right and a laser on the left whose beam runs 0.55 over
    the mouths; returns the height of the mouths and of the centres of sleeping lids hung on them."""
    mouth = G + depth
    lv.wall("StubL" if low else "WallL", -2.9, G, depth - low, color=stone)
    lv.wall("WallM", 0, G, depth, color=stone)
    lv.wall("WallR", 2.9, G, depth, color=stone)
    lv.wall("Backstop", 4.4, G, depth + backstop, width=0.6, color=stone)
    laser_on_post(lv, "Laser", -4.6, mouth + 0.55, "right")
    return mouth, mouth + THIN / 2 + E


# 81st. Two pits side by side, a laser sweeping just over their lids from the left. The block that
#     raises the left pit's low wall hangs asleep in the beam, and a sleeping object ends the beam:
#     while it sleeps both balls fall through their sleeping lids across the beam's line unburnt.
#     Only then the block, which falls through the left lid's end onto the low wall; the right lid
#     is the pause while it falls; then the left lid, on it. Woken first, as the laser levels before
#     taught, the block drops out of the beam and the balls are burnt on their way down; tapped at
#     once, the block is out of the beam before the balls are past it.
@level
def l_73():
    lv = new("L_73", "Both balls while the sleeping block still holds the beam; the block; the right lid; the left lid.", "night", 73, fails=2)
    block = 0.5
    mouth, lid = twin_pits(lv, "#6C7078", low=block)
    lv.thing("Plank4", "LidL", -1.6, lid, size=(3.1, THIN))
    lv.thing("Plank4", "LidR", 1.6, lid, size=(3.1, THIN))
    lv.thing("Box", "Block", -2.9, lid + THIN / 2 + E + block / 2, size=(1.0, block))
    for side, x in (("L", -1.6), ("R", 1.6)):
        lv.ball(x, lid + THIN / 2 + 0.5 + DROP, name="Ball" + side)
    lv.hint("BallR", "BallL", "Block", "LidR", "LidL")
    return lv


def well(lv, stone, gap=1.8, top=3.0, mid=-0.8, base=-5.6):
    """A deep fall: a short top shelf with the well's gap and a second hole at the right, a wide
    middle shelf, and a cellar whose floor a laser sweeps from the left; returns (top, mid, base)."""
    slab(lv, "TopL", -2.6, -gap / 2, top, color=stone)
    slab(lv, "TopM", gap / 2, 1.9, top, color=stone)
    slab(lv, "TopR", 3.5, 4.0, top, color=stone)
    shelves(lv, gap, mid, thick=0.6, reach=4.3, prefix="Mid", color=stone)
    lv.wall("CellarL", -3.7, base, mid - 0.6 - base, color=stone)
    lv.wall("CellarR", 3.7, base, mid - 0.6 - base, color=stone)
    slab(lv, "CellarFloor", -4.0, 4.0, base, thick=0.8, color=stone)
    laser_on_post(lv, "Laser", -3.0, base + 0.5, "right", bottom=base)
    lv.thing("Plank2", "FloorMid", 0, mid + THIN / 2 + E, size=(2.4, THIN))
    lv.thing("Plank2", "FloorTop", 0, top + THIN / 2 + E, size=(2.4, THIN))
    lv.thing("Plank2", "Plug", 2.7, top + 0.25 + E, size=(2.2, 0.5))
    lv.thing("Box", "Crate", -0.35, mid + THIN + E + 0.5 + 0.4)
    lv.ball(0.35, top - 0.5 - E, name="BallB")
    lv.ball(0.35, top + THIN + E + 0.5 + 0.15, name="BallA")
    lv.thing("Box", "Weight", -1.5, top + THIN + E + 0.5 + 0.3)
    return top, mid, base


# 82nd. A deep fall into a cellar that a laser sweeps along its floor from the left. The crate hangs
#     low in the hall and must go down the well first, through the sleeping middle floor, to stand
#     in the beam at the cellar's left: the second ball hangs over it and cannot wake while it is
#     still there. Then the second ball, and the first one through the sleeping top floor; both land
#     beside the crate and roll to the far wall in its shadow. The plug of the top's other hole is
#     the pause before the top floor, then the weight on it, and the middle floor once both balls
#     are through. A ball down before the crate rolls into the open beam; a floor closed too soon
#     stops a ball in the hall, where the enemies come in past the short top shelves.
@level
def l_84_f():
    lv = new("L_84_F", "The crate down the well into the beam, both balls after it, the plug, then the floors from the top, the weight between.", "night", 84, fails=2, ground=False)
    well(lv, "#6C7078")
    lv.hint("Crate", "BallB", "BallA", "Plug", "FloorTop", "Weight", "FloorMid")
    return lv


# 83rd. Removal under a laser: a crate lies awake on the left pit's wall, in the beam and where the
#     left lid's end must lie. While it lies there it shields both balls,
#     which fall through their sleeping lids across the beam's line; the right lid; then the crate is
#     knocked out, which opens the beam over the lids; the left lid last. Knocked out first, the crate
#     lets the beam burn the balls as they fall; the left lid before it cannot wake at all.
@level
def l_67():
    lv = new("L_67", "Both balls past the beam while the awake crate holds it, the right lid, knock out the crate, the left lid.", "dusk", 67, fails=2)
    mouth, lid = twin_pits(lv, "#8A6E62")
    lv.thing("Plank4", "LidL", -1.6, lid, size=(3.1, THIN))
    lv.thing("Plank4", "LidR", 1.6, lid, size=(3.1, THIN))
    lv.thing("Box", "Crate", -2.9, mouth + 0.5 + E, awake=True)
    for side, x in (("L", -1.5), ("R", 1.6)):
        lv.ball(x, lid + THIN / 2 + 0.5 + DROP, name="Ball" + side)
    lv.hint("BallR", "BallL", "LidR", "Crate", "LidL")
    return lv


def down_laser(lv, name, x, y, hanger=POST):
    """A laser at (x, y) pointing straight down, hung from a short beam of stone above it."""
    lv.laser(name, x, y, "down")
    slab(lv, name + "Arm", x - 0.8, x + 0.8, y + 0.7, thick=0.3, color=hanger)


# 84th. Two lasers point straight down into two narrow pits. Over each ball hangs a sleeping crate,
#     which ends its beam: the ball falls through its sleeping lid into the pit in the crate's shadow,
#     the other ball is the pause, the lid closes, and the crate comes last and lies on the lid as its
#     weight. A crate woken first falls through the ball and the lid into the pit, and the ball is
#     burnt when it wakes; woken before the lid, it lands on the ball and sticks out of the narrow pit,
#     where the lid hangs; the lid before the ball leaves the ball on it under the beam.
@level
def l_77():
    lv = new("L_77", "Each ball under its sleeping crate through its lid, the lids, then the crates on them.", "autumn", 77, fails=2)
    stone = "#8A8076"
    depth = 1.6
    mouth = G + depth
    top = G + 7.2
    for side, x in (("L", -2.0), ("R", 2.0)):
        pit(lv, x, 1.4, depth, prefix="Pit" + side, color=stone)
        lid = mouth + THIN / 2 + E
        lv.thing("Plank2", "Lid" + side, x, lid, size=(2.6, THIN))
        ball = lid + THIN / 2 + 0.5 + DROP
        lv.ball(x, ball, name="Ball" + side)
        lv.thing("Box", "Crate" + side, x, ball + 1.0 + 0.1)
        down_laser(lv, "Laser" + side, x, top)
    lv.hint("BallL", "BallR", "LidL", "LidR", "CrateL", "CrateR")
    return lv


# 85th. The first ball's lid is the second ball's shield. The left ball hangs low in its pit's mouth,
#     just where the thick lid will lie, and the lid hangs high above; the right ball hangs right in
#     the beam, which its sleeping body ends. The left ball drops first (the lid lying over it would
#     keep it asleep), the lid falls into the beam's line and takes it, its weight; only then can
#     the right ball wake without being burnt, and it falls through its sleeping lid; the crate that
#     raises its pit's low wall is the pause before its lid. Tapped at once, the right ball wakes in
#     the open beam.
@level
def l_79():
    lv = new("L_79", "The left ball, its lid into the beam, the weight; then the ball in the beam; the crate; its lid.", "dusk", 79, fails=2)
    stone = "#8A6E62"
    depth_a = 1.8
    mouth_a = G + depth_a
    pit(lv, -2.2, 1.4, depth_a, prefix="PitA", color=stone)
    beam = mouth_a + 0.45
    laser_on_post(lv, "Laser", -4.4, beam, "right")
    lv.ball(-2.2, mouth_a + 0.4 - 0.5, name="BallA")
    lid_a = mouth_a + 0.25 + 1.2
    lv.thing("Plank2", "LidA", -2.2, lid_a, size=(2.6, 0.5))
    lv.thing("Box", "WeightA", -2.2, lid_a + 0.25 + 0.5 + 0.1)
    ball_b = beam
    mouth_b = ball_b - 0.5 - DROP - THIN - E
    lv.wall("StubB", 0.7, G, mouth_b - G - 1.0, color=stone)
    lv.wall("WallB", 3.3, G, mouth_b - G, color=stone)
    lv.wall("Backstop", 4.8, G, beam - G + 1.0, width=0.6, color=stone)
    lv.thing("Box", "CrateB", 0.7, mouth_b - 0.5 + E)
    lid_b = mouth_b + THIN / 2 + 2 * E
    lv.thing("Plank4", "LidB", 2.0, lid_b, size=(3.2, THIN))
    lv.ball(2.0, ball_b, name="BallB")
    lv.hint("BallA", "LidA", "WeightA", "BallB", "CrateB", "LidB")
    return lv


# 86th. The well of the 82nd with a second laser, across the hall, and a crate lying awake on the
#     middle shelf in that beam, where the middle floor's end must lie. The cellar's crate goes down
#     first into the cellar's beam; both balls fall down the well across the hall's beam while the
#     awake crate holds it; the plug, the top floor and its weight are the time the first ball needs
#     to fall past the hall; then the awake crate is knocked out and the middle floor closes. The
#     crate knocked out early lets the hall's beam burn a falling ball; the middle floor cannot wake
#     while it lies there.
@level
def l_93_f():
    lv = new("L_93_F", "The crate to the cellar's beam, both balls past the awake crate in the hall's beam, plug, top floor, weight, knock it out, middle floor.", "dusk", 93, fails=3, ground=False)
    stone = "#9A7F6A"
    top, mid, base = well(lv, stone)
    beam = mid + 0.6
    laser_on_post(lv, "HallLaser", -3.6, beam, "right", bottom=mid)
    lv.wall("HallStop", 3.6, mid, 1.6, color=stone)
    lv.thing("Box", "Block", -1.5, mid + 0.5 + E, awake=True)
    lv.hint("Crate", "BallB", "BallA", "Plug", "FloorTop", "Weight", "Block", "FloorMid")
    return lv


# 87th. Two screens. On the first, the left pit of the 81st: the block of its low wall hangs asleep
#     in the beam, ball A falls through the sleeping lid across the beam's line in the block's
#     shadow, then the block, which falls through the lid's end onto the low wall; the ramp plank,
#     hung above ball B, falls through it onto its post and stub and is the lid's pause; the lid,
#     its weight; ball B last rolls down the ramp into the arrow and leaves the screen. On the next
#     one it rolls on under the sleeping lid hung high in the beam of a laser that points down, and
#     drops into the pit: while the lid sleeps it ends the beam, and woken once the ball is in it
#     falls onto the pit and takes the beam for good. The block woken first leaves the beam open
#     for ball A; ball B woken before the ramp is down falls to the ground and stays; rolled off
#     before the left pit is shut, it leaves that lid on the first screen, out of reach.
@level
def l_66_x2():
    lv = new("L_66_X2", "Ball A past the sleeping block, the block, the ramp, the lid, its weight; ball B down the ramp; on the next screen, its lid.", "autumn", 66, fails=3, ground=False)
    soil = "#8A7A3A"
    stone = "#8A8076"
    slab(lv, "GroundA", -7.0, 6.5, G, thick=4, color=soil)
    depth = 2.2
    mouth = G + depth
    x = -2.5
    block = 0.5
    lv.wall("StubA", x - 1.4, G, depth - block, color=stone)
    lv.wall("WallA", x + 1.4, G, depth, color=stone)
    lv.wall("Backstop", x + 2.9, G, depth + 1.4, width=0.6, color=stone)
    beam = mouth + 0.55
    laser_on_post(lv, "Laser", x - 2.8, beam, "right")
    lid = mouth + THIN / 2 + E
    lv.thing("Plank4", "LidA", x, lid, size=(3.1, THIN))
    lv.thing("Box", "Block", x - 1.4, lid + THIN / 2 + E + block / 2, size=(1.0, block))
    lv.ball(x, lid + THIN / 2 + 0.5 + DROP, name="BallA")
    lv.thing("Box", "WeightA", x + 1.4, lid + THIN / 2 + 0.5 + 0.3)
    lv.wall("Post", 1.2, G, 2.8, width=0.8, color=stone)
    lv.wall("Stub", 3.6, G, 0.2, width=0.6, color=stone)
    lv.wall("Lip", 4.05, G, 0.45, width=0.3, color=stone)
    x0, y0, x1, y1 = 1.6, G + 2.8, 3.9, G + 0.2
    cx, cy, angle, length = lean(x0, y0, x1, y1, 0.4)
    bx = 2.4
    ball = resting(x0, y0, x1, y1, bx, lift=0.4) + 0.3
    lv.ball(bx, ball, name="BallB")
    # The ramp hangs with its slanted underside 0.1 clear of ball B, so that it falls through it soon.
    a = math.radians(angle)
    lv.thing("Plank6", "Ramp", cx, ball + (0.6 + 0.2) / math.cos(a) - (bx - cx) * math.tan(a), rot=angle, size=(length, 0.4))
    lv.arrow("Arrow", 6.0, G + 1.5, ["BallA", "Block", "Ramp", "LidA", "WeightA", "BallB"], delay=4.0)
    # The next screen: the ground runs on to the pit under the downward laser.
    px = 9.0
    slab(lv, "GroundB", 6.5, px - 0.8, G, thick=4, color=soil)
    slab(lv, "PitFloor", px - 0.8, px + 0.8, G - 1.4, thick=2.6, color=stone)
    lv.wall("PitR", px + 1.1, G - 4.0, 4.0, color=stone)
    lv.wall("FarWall", px + 2.1, G - 4.0, 6.5, color=stone)
    lv.thing("Plank2", "LidB", px, G + 2.0 + THIN / 2, size=(2.4, THIN))
    lv.laser("LaserB", px, G + 5.0, "down")
    slab(lv, "LaserArm", px - 0.4, px + 1.4, G + 5.7, thick=0.3, color=POST)
    lv.hint("BallA", "Block", "Ramp", "LidA", "WeightA", "BallB", "LidB")
    return lv


# 88th. The pits of the 81st, and ball B lies awake from the start on a plank lying awake across the
#     right pit, right in the beam: only the sleeping block of the left pit's low wall holds the beam
#     off it, and off ball A, which hangs over the left pit's sleeping lid. Ball A falls past the
#     beam first; the plank is knocked out and ball B drops into its pit; then the block onto the
#     low wall; the right lid, hung over ball B, falls onto its pit and is the block's pause; the left
#     lid on the block. The block woken before either ball is down lets the beam burn it; the right
#     lid before the plank is out lands on ball B.
@level
def l_80():
    lv = new("L_80", "Ball A past the sleeping block, knock out the plank under ball B, the block, the right lid, the left lid.", "spring", 80, fails=2)
    block = 0.5
    mouth, lid = twin_pits(lv, "#7A7F87", low=block, backstop=1.8)
    lv.thing("Plank4", "LidL", -1.6, lid, size=(3.1, THIN))
    lv.thing("Box", "Block", -2.9, lid + THIN / 2 + E + block / 2, size=(1.0, block))
    lv.ball(-1.6, lid + THIN / 2 + 0.5 + DROP, name="BallA")
    lv.thing("Plank4", "Plank", 1.6, mouth + 0.25 + E, awake=True, size=(3.1, 0.5))
    lv.ball(1.6, mouth + 0.5 + E + 0.5 + E, awake=True, name="BallB")
    lv.thing("Plank4", "LidR", 1.6, mouth + 0.5 + E + 1.0 + E + THIN / 2 + E, size=(3.1, THIN))
    lv.hint("BallA", "Plank", "Block", "LidR", "LidL")
    return lv


# 89th. Two lasers. The left ball hangs low in its pit's mouth where the thick lid, hung high, will
#     lie in the sideways beam; ball B hangs in that beam and is burnt the moment it wakes unless the
#     lid lies there first; and ball B's own pit lies under a laser that points down, whose beam the
#     sleeping crate hung over ball B ends. So: the left ball; its lid into the beam; its weight;
#     ball B, which falls through its sleeping lid in the crate's shadow; the block that raises the
#     low wall; the lid on it; the crate last, on the lid. The crate before the lid falls through
#     ball B into its pit and leaves it under the beam; ball B before the left lid is burnt at once.
@level
def l_96_lazer():
    lv = new("L_96_Lazer", "The left ball, its lid into the beam, the weight; ball B under its sleeping crate; the block; its lid; the crate.", "night", 96, fails=3)
    stone = "#6C7078"
    depth_a = 1.8
    mouth_a = G + depth_a
    pit(lv, -2.4, 1.4, depth_a, prefix="PitA", color=stone)
    beam = mouth_a + 0.45
    laser_on_post(lv, "Laser", -4.6, beam, "right")
    lv.ball(-2.4, mouth_a + 0.4 - 0.5, name="BallA")
    lid_a = mouth_a + 0.25 + 1.2
    lv.thing("Plank2", "LidA", -2.4, lid_a, size=(2.6, 0.5))
    lv.thing("Box", "WeightA", -2.4, lid_a + 0.25 + 0.5 + 0.1)
    xb = 1.6
    mouth_b = beam - 0.5 - DROP - THIN - E
    lv.wall("StubB", xb - 1.0, G, mouth_b - G - 0.5, color=stone)
    lv.wall("WallB", xb + 1.0, G, mouth_b - G, color=stone)
    lv.wall("Backstop", xb + 2.6, G, beam - G + 1.0, width=0.6, color=stone)
    lv.thing("Box", "Block", xb - 1.0, mouth_b - 0.25 + E, size=(1.0, 0.5))
    lid_b = mouth_b + THIN / 2 + 2 * E
    lv.thing("Plank2", "LidB", xb, lid_b, size=(2.6, THIN))
    lv.ball(xb, beam, name="BallB")
    lv.thing("Box", "Crate", xb, beam + 1.1)
    down_laser(lv, "LaserB", xb, beam + 3.4)
    lv.hint("BallA", "LidA", "WeightA", "BallB", "Block", "LidB", "Crate")
    return lv


# 90th. Everything of the stretch. A crate lies awake on the left pit's wall in the sideways beam,
#     where the left lid's end must lie, and holds the beam off both balls as they fall through
#     their sleeping lids; the right pit lies under a laser pointing down, held off ball B by the
#     sleeping crate hung over it. Ball B, ball A; the right lid once ball B is in; knock out the awake
#     crate, once both balls are below the beam; the left lid; the hung crate last, on the right
#     lid. Knocked out early, the awake crate lets the beam burn a falling ball; the hung crate
#     woken before the right lid falls into the pit and leaves ball B under the downward beam.
@level
def l_91():
    lv = new("L_91", "Ball B, ball A while the awake crate holds the beam, the right lid, knock the crate out, the left lid, the hung crate.", "desert", 91, fails=3)
    mouth, lid = twin_pits(lv, "#B89A6A")
    lv.thing("Plank4", "LidL", -1.6, lid, size=(3.1, THIN))
    lv.thing("Plank4", "LidR", 1.6, lid, size=(3.1, THIN))
    lv.thing("Box", "Guard", -2.9, mouth + 0.5 + E, awake=True)
    ball = lid + THIN / 2 + 0.5 + DROP
    lv.ball(-1.5, ball, name="BallA")
    lv.ball(1.6, ball, name="BallB")
    lv.thing("Box", "Crate", 1.6, ball + 1.1)
    down_laser(lv, "LaserB", 1.6, ball + 3.4)
    lv.hint("BallB", "BallA", "LidR", "Guard", "LidL", "Crate")
    return lv
