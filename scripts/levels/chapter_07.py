"""Levels 61-70 of the list: nails. A plank nailed at one end swings about the nail instead of falling:
stood up beside a hole it topples across it, slowly, and closes it; hung out over a gap it swings down
out of the way; nailed at its middle it is a seesaw. And two screens: the ball rolls to the arrow and
the rest of the level waits on the next screen."""

import math

from levelkit import level
from pieces import G, new, pit, shelves, slab, tiers
from scenery import THEMES

THIN = 0.3  # lids the ball passes through quickly
E = 0.05    # what a sleeping object hangs above where it will land
DROP = 0.3  # how far above a sleeping lid the ball hangs


def drawbridge(lv, name, foot_x, foot_y, length, angle, thick=0.4, prefab="Plank4"):
    """A sleeping plank standing on its foot at (foot_x, foot_y), `angle` degrees up from lying to the
    right (more than 90 leans it left), nailed at its foot: woken, it topples about the nail and lies
    down across whatever is on that side. From 40 degrees it takes about 0.55 s to lie down, from 55
    about 0.75 s, from 70 about 1 s (2.8 long)."""
    a = math.radians(angle)
    lv.nail(name + "Nail", foot_x, foot_y + thick / 2)
    cx = foot_x + length / 2 * math.cos(a)
    cy = foot_y + thick / 2 + length / 2 * math.sin(a)
    lv.thing(prefab, name, cx, cy, rot=angle, size=(length, thick))


def above_plank(foot_x, foot_y, angle, x, thick=0.4, radius=0.5):
    """The height at which a ball at `x` hangs just clear above a sleeping drawbridge (see above)."""
    a = math.radians(angle)
    clearance = thick / 2 + radius + 0.05
    # The plank's normal on its upper side, whichever way it leans.
    nx, ny = (-math.sin(a), math.cos(a)) if math.cos(a) > 0 else (math.sin(a), -math.cos(a))
    return foot_y + thick / 2 + (clearance - (x - foot_x) * nx) / ny


# 61st. Nails: a plank nailed at its foot beside a hole topples across it when woken, and it takes its
#     time. The ball hangs over the left hole, just above the sleeping plank that leans over it, and
#     falls through the plank and the hole into the cellar, whose bridge hangs high under the roof and
#     goes first, or the ball is down before it. The plank over the other hole is the pause; then the
#     ball's plank topples shut behind it. Woken while the ball is still above it, the plank comes down
#     on the ball; woken before the ball, it lies across the hole and the ball stays on it in the open.
@level
def l_87_f():
    lv = new("L_87_F", "Bridge the cellar, the ball through its sleeping plank, topple the other plank, then the ball's.", "snow", 87, fails=1, ground=False)
    stone = "#9AA6B2"
    gap = 1.6
    upper = 0.5
    xa, xb = -1.6, 2.6
    slab(lv, "UpperL", -4.6, xa - gap / 2, upper, color=stone)
    slab(lv, "UpperM", xa + gap / 2, xb - gap / 2, upper, color=stone)
    slab(lv, "UpperR", xb + gap / 2, 4.6, upper, color=stone)
    cellar = -5.0
    lv.wall("CellarL", -4.3, cellar, upper - 0.6 - cellar, color=stone)
    lv.wall("CellarR", 4.3, cellar, upper - 0.6 - cellar, color=stone)
    slab(lv, "CellarFloorL", -4.6, xa - 0.7, cellar, thick=0.8, color=stone)
    slab(lv, "CellarFloorR", xa + 0.7, 4.6, cellar, thick=0.8, color=stone)
    lv.thing("Plank2", "Bridge", xa, upper - 0.6 - 0.25 - E)
    drawbridge(lv, "PlankA", xa - gap / 2, upper, 2.6, 50)
    drawbridge(lv, "PlankB", xb - gap / 2, upper, 2.6, 50)
    lv.ball(xa + 0.2, above_plank(xa - gap / 2, upper, 50, xa + 0.2))
    lv.hint("Bridge", "Ball", "PlankB", "PlankA")
    return lv


# 62nd. Two screens. The ball rolls down the short ramp toward the hole; the nailed plank standing on
#     the hole's far edge must lie across it by then, and it is slow to topple, so it goes first. Then
#     the ball rolls over it to the arrow, and on the next screen into the pit, whose lid falls from
#     high. Tapped at once, the ball reaches the hole while the plank is still coming down.
@level
def l_75_x2():
    lv = new("L_75_X2", "Topple the nailed plank across the hole first, then roll the ball over it to the arrow; close its pit.", "autumn", 75, fails=2, ground=False)
    soil = THEMES["autumn"][1]
    slab(lv, "GroundA", -8, -0.2, G, thick=4, color=soil)
    slab(lv, "GroundB", 1.4, 9.2, G, thick=4, color=soil)
    slab(lv, "GroundC", 10.8, 20, G, thick=4, color=soil)
    slab(lv, "PitFloor", 9.2, 10.8, G - 1.5, thick=2.5, color="#6E5A2E")
    lv.ledge("Ramp", -2.9, G + 1.45, width=5.0, height=0.4, rot=-30, color="#8A8F98")
    drawbridge(lv, "Plank", 1.5, G, 2.1, 102, thick=0.25)
    lv.ball(-1.7, G + 1.85)
    lv.arrow("Arrow", 5.0, G + 2.5, ["Ball"], delay=4.5)
    lv.thing("Plank3", "Lid", 10.0, 4.0)
    lv.hint("Plank", "Ball", "Lid")
    return lv


def nailed(lv, name, nail_x, x0, x1, y, thick=THIN, prefab="Plank4", spin_drag=None):
    """A sleeping plank from x0 to x1 at height `y` (its middle), nailed at `nail_x`: woken, it turns
    about the nail unless something holds it level."""
    lv.nail(name + "Nail", nail_x, y)
    lv.thing(prefab, name, (x0 + x1) / 2, y, size=(x1 - x0, thick), spin_drag=spin_drag)


# 63rd. A nailed lid: it is nailed over the pit's left wall and reaches over the low right wall, and
#     woken with nothing under its right end it swings down into the pit and hangs there. The ball
#     falls through the sleeping lid first; the crate on the low wall raises it (and is the pause);
#     then the lid, held level now; the weight on its end last, or it lands on the wall or on the
#     crate where the crate or the lid must lie.
@level
def l_60():
    lv = new("L_60", "The ball through the sleeping nailed lid, the crate on the low wall, the lid, then the weight.", "meadow", 60, fails=2)
    stone = "#7A7F87"
    height = 2.4
    mouth = G + height
    lv.wall("WallL", -1.45, G, height, color=stone)
    lv.wall("StubR", 1.45, G, height - 1.05, color=stone)
    lv.thing("Box", "Crate", 1.45, mouth - 0.55 + E)
    lid = mouth + THIN / 2 + E
    nailed(lv, "Lid", -1.45, -1.75, 1.95, lid)
    lv.ball(0, lid + THIN / 2 + 0.5 + DROP)
    lv.thing("Box", "Weight", 1.45, lid + THIN / 2 + 0.5 + 0.35)
    lv.hint("Ball", "Crate", "Lid", "Weight")
    return lv


# 64th. The pit's lid is a nailed plank standing on the right wall, leaning out over the pit, and the
#     ball hangs just above it, asleep: the ball falls through it into the pit, whose floor is a bridge
#     that must lie in the gap first. The left wall is a
#     crate too low, and the crate is the pause; then the plank topples across onto it; the weight on
#     its end last, or the plank comes down on the weight. Toppled while the ball is still above it,
#     the plank comes down on the ball.
@level
def l_56():
    lv = new("L_56", "The bridge, the ball through the leaning nailed lid, the crate on the low wall, topple the lid, the weight.", "spring", 56, fails=2, ground=False)
    stone = "#7A7F87"
    height = 2.4
    mouth = G + height
    soil = THEMES["spring"][1]
    slab(lv, "GroundL", -7, -0.7, G, thick=4, color=soil)
    slab(lv, "GroundR", 0.7, 7, G, thick=4, color=soil)
    lv.thing("Plank2", "Bridge", 0, G + 0.25 + E)
    lv.wall("WallR", 1.45, G, height, color=stone)
    lv.wall("StubL", -1.45, G, height - 1.05, color=stone)
    lv.thing("Box", "Crate", -1.45, mouth - 0.55 + E)
    angle = 138
    drawbridge(lv, "Lid", 1.45, mouth, 3.4, angle, thick=0.3)
    lv.ball(-0.3, above_plank(1.45, mouth, angle, -0.3, thick=0.3))
    lv.thing("Box", "Weight", -1.5, mouth + 3.3)
    lv.hint("Bridge", "Ball", "Crate", "Lid", "Weight")
    return lv


# 65th. Two pits, two balls, each pit's lid a nailed plank leaning over it from the outer wall with
#     its ball hanging just above it. Each ball falls through its leaning lid; each lid topples shut
#     once its ball is down, and the other ball is the pause between. The beam belongs across both
#     lids' ends on the middle wall; dropped before them, it lies there and both lids come down on it
#     askew. Toppled early, a lid comes down on its ball.
@level
def l_57():
    lv = new("L_57", "Each ball through its leaning nailed lid, each lid toppled shut once its ball is down, the beam last.", "dusk", 57, fails=2)
    stone = "#8A8076"
    height = 2.4
    mouth = G + height
    for name, x in (("WallL", -3.6), ("WallM", 0), ("WallR", 3.6)):
        lv.wall(name, x, G, height, color=stone)
    angle = 48
    drawbridge(lv, "LidL", -3.6, mouth, 3.7, angle, thick=0.3)
    lv.ball(-1.4, above_plank(-3.6, mouth, angle, -1.4, thick=0.3), name="BallL")
    drawbridge(lv, "LidR", 3.6, mouth, 3.7, 180 - angle, thick=0.3)
    lv.ball(1.4, above_plank(3.6, mouth, 180 - angle, 1.4, thick=0.3), name="BallR")
    lv.thing("Plank2", "Beam", 0, mouth + 4.7, size=(2.0, 0.4))
    lv.hint("BallL", "BallR", "LidL", "LidR", "Beam")
    return lv


# 66th. The pit has no floor but a nailed plank standing on the far side of the hole under it, slow to
#     topple across: it goes first. The ball falls through the sleeping lid and down onto it; the crate
#     raising the low right wall is the pause; the lid last. The ball woken with the plank, or just
#     after it, gets to the hole before the plank is down and falls through.
@level
def l_63():
    lv = new("L_63", "Topple the nailed floor first, the ball through the sleeping lid onto it, the crate, then the lid.", "meadow", 63, fails=2, ground=False)
    stone = "#7A7F87"
    soil = "#5E8C3A"
    slab(lv, "GroundL", -7, -0.8, G, thick=4, color=soil)
    slab(lv, "GroundR", 0.8, 7, G, thick=4, color=soil)
    height = 2.4
    mouth = G + height
    lv.wall("WallL", -1.45, G, height, color=stone)
    lv.wall("StubR", 1.45, G, height - 1.05, color=stone)
    lv.thing("Box", "Crate", 1.45, mouth - 0.55 + E)
    drawbridge(lv, "Floor", 0.8, G - 0.25, 1.9, 100, thick=0.25)
    lid = mouth + THIN / 2 + E
    lv.thing("Plank4", "Lid", 0, lid, size=(3.6, THIN))
    lv.ball(-0.3, lid + THIN / 2 + 0.5 + 0.6)
    lv.hint("Floor", "Ball", "Crate", "Lid")
    return lv


# 67th. A post stands awake in the pit from the start, taller than the pit, in the ball's place. The
#     pit's lid is a nailed plank leaning over it from the right wall, the ball hanging just above it.
#     The ball falls through the plank onto the post; knocked out, the post lets the ball down into the
#     pit (and is the pause); the plank topples shut; the weight on its end last, or the plank comes
#     down on it. Toppled while the ball still sits on the post, the plank comes down on the ball.
@level
def l_58():
    lv = new("L_58", "The ball through the leaning lid onto the post, knock the post out, topple the lid, then the weight.", "autumn", 58, fails=2)
    stone = "#8A8076"
    height = 1.6
    mouth = G + height
    lv.wall("WallL", -1.45, G, height, color=stone)
    lv.wall("WallR", 1.45, G, height, color=stone)
    lv.thing("Pillar", "Post", -0.4, G + 1.1 + E, awake=True, size=(1.0, 2.2))
    angle = 132
    drawbridge(lv, "Lid", 1.45, mouth, 3.4, angle, thick=0.3)
    lv.ball(-0.4, above_plank(1.45, mouth, angle, -0.4, thick=0.3))
    lv.thing("Box", "Weight", -1.45, mouth + 3.3)
    lv.hint("Ball", "Post", "Lid", "Weight")
    return lv


# 68th. Two balls, two pits, and everything of the stretch. The left pit's lid is a nailed plank
#     leaning over it, the left ball just above it; the right pit's lid hangs asleep in its mouth under
#     the right ball, with a crate lying awake on the right wall in its way. Both balls fall through
#     what sleeps under them; the crate knocked out is the pause; then the leaning lid topples, the
#     right lid closes, and the weight goes on the right lid's end last.
@level
def l_68():
    lv = new("L_68", "Both balls through what sleeps under them, knock out the crate, topple the left lid, close the right, the weight.", "night", 68, fails=3)
    stone = "#6C7078"
    height = 2.4
    mouth = G + height
    lv.wall("WallL", -4.0, G, height, color=stone)
    lv.wall("WallM", -0.8, G, height, color=stone)
    angle = 132
    drawbridge(lv, "LidL", -0.8, mouth, 3.6, angle, thick=0.3)
    lv.ball(-2.5, above_plank(-0.8, mouth, angle, -2.5, thick=0.3), name="BallL")
    pit(lv, 2.6, 2.0, height, color=stone)
    lv.thing("Plank4", "LidR", 2.6, mouth + THIN / 2 + E, size=(3.4, THIN))
    lv.thing("Box", "Crate", 3.9, mouth + 0.5 + E, awake=True)
    lv.ball(2.4, mouth + THIN + E + 0.5 + DROP, name="BallR")
    lv.thing("Box", "Weight", 3.9, mouth + 3.2)
    lv.hint("BallL", "BallR", "Crate", "LidL", "LidR", "Weight")
    return lv


# 69th. The well of the 61st, twice as deep: the ball falls through two leaning nailed planks, one
#     over each hole, into the cellar. The bridge first; each plank topples shut only once the ball is
#     below it, and the planks of the two side holes in the lower floor give the ball its time, one
#     before each. The upper floor is only a ledge, so enemies pour past it into the hall: a ball
#     stopped on the lower floor is caught there. Toppled early, a plank comes down on the ball.
@level
def l_64():
    lv = new("L_64", "Bridge, the ball through both leaning planks, a side plank, the upper plank, the other side plank, the lower plank.", "desert", 64, fails=3, ground=False)
    stone = "#B89A6A"
    gap = 1.6
    x = 0
    upper, lower, cellar = 3.0, -1.2, -5.4
    slab(lv, "UpperL", x - gap / 2 - 1.2, x - gap / 2, upper, color=stone)
    slab(lv, "UpperR", x + gap / 2, x + gap / 2 + 1.6, upper, color=stone)
    holes = [-3.4, x, 3.4]
    edges = [-5.2] + [e for h in holes for e in (h - gap / 2, h + gap / 2)] + [5.2]
    for k in range(0, len(edges), 2):
        slab(lv, "Lower%d" % (k // 2 + 1), edges[k], edges[k + 1], lower, color=stone)
    lv.thing("Plank2", "SideL", holes[0], lower + 0.25 + E, size=(2.2, 0.5))
    lv.thing("Plank2", "SideR", holes[2], lower + 0.25 + E, size=(2.2, 0.5))
    lv.wall("CellarL", -4.9, cellar, lower - 0.6 - cellar, color=stone)
    lv.wall("CellarR", 4.9, cellar, lower - 0.6 - cellar, color=stone)
    slab(lv, "CellarFloorL", -5.2, x - 0.7, cellar, thick=0.8, color=stone)
    slab(lv, "CellarFloorR", x + 0.7, 5.2, cellar, thick=0.8, color=stone)
    lv.thing("Plank2", "Bridge", x, cellar + 0.25 + E)
    angle = 50
    drawbridge(lv, "UpperPlank", x - gap / 2, upper, 2.6, angle)
    drawbridge(lv, "LowerPlank", x - gap / 2, lower, 2.6, angle)
    lv.ball(x + 0.2, above_plank(x - gap / 2, upper, angle, x + 0.2))
    lv.hint("Bridge", "Ball", "SideL", "UpperPlank", "SideR", "LowerPlank")
    return lv


def flush_hole(lv, name, x0, x1, color, notch=0.35, thick=0.25):
    """Ground notches on both edges of the hole x0..x1, `thick` below the ground top, so that a plank
    toppled across the hole lies flush with the ground and a rolling ball keeps its speed over it."""
    slab(lv, name + "NotchL", x0 - notch, x0, G - thick, thick=4 - thick, color=color)
    slab(lv, name + "NotchR", x1, x1 + notch, G - thick, thick=4 - thick, color=color)


# 70th. Two screens and two holes in the ball's way, each with a nailed plank standing on its far
#     edge, slow to topple across. Both must be down before the ball rolls over them, the far one being
#     the slower; then the ball rolls down the ramp over both to the arrow, and on the next screen into
#     the pit, whose lid falls from high. Tapped at once, or the ball too soon, it reaches a hole while
#     its plank is still coming down.
@level
def l_65_x2():
    lv = new("L_65_X2", "Topple both nailed planks across the holes first, the far one first; roll the ball over them; close its pit.", "spring", 65, fails=3, ground=False)
    soil = THEMES["spring"][1]
    n = 0.35
    slab(lv, "GroundA", -8, -0.2 - n, G, thick=4, color=soil)
    flush_hole(lv, "HoleNear", -0.2, 1.4, soil, notch=n)
    slab(lv, "GroundB", 1.4 + n, 2.8 - n, G, thick=4, color=soil)
    flush_hole(lv, "HoleFar", 2.8, 4.4, soil, notch=n)
    slab(lv, "GroundC", 4.4 + n, 9.2, G, thick=4, color=soil)
    slab(lv, "GroundD", 10.8, 20, G, thick=4, color=soil)
    slab(lv, "PitFloor", 9.2, 10.8, G - 1.5, thick=2.5, color="#6E5A2E")
    lv.ledge("Ramp", -2.9, G + 1.45, width=5.0, height=0.4, rot=-30, color="#8A8F98")
    drawbridge(lv, "Near", 1.4 + 0.15, G - 0.25, 2.1, 102, thick=0.25)
    drawbridge(lv, "Far", 4.4 + 0.15, G - 0.25, 2.1, 94, thick=0.25)
    lv.ball(-1.7, G + 1.85)
    lv.arrow("Arrow", 6.0, G + 2.5, ["Ball"], delay=4.5)
    lv.thing("Plank3", "Lid", 10.0, 7.0)
    lv.hint("Far", "Near", "Ball", "Lid")
    return lv
