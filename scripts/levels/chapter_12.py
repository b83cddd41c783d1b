"""Levels 111-120 of the list: deep falls through tiers. The ball drops down a well through several
sleeping floors, and each floor closes once the ball is past it; crates lying awake in the well's
way are knocked out at their moment, weights hung where a floor's end will lie jam it when dropped
early, and one well has a laser across it."""

from levelkit import level
from pieces import DROP, E, G, THIN, new, pit, ramp, shelves, slab


def floor(lv, name, top, width=2.4, x=0.0):
    """A thin sleeping floor hung in a well's gap whose shelves have their tops at `top`."""
    lv.thing("Plank2", name, x, top + THIN / 2 + E, size=(width, THIN))


def cellar(lv, base, roof, half, hole, color, prefix="Cellar"):
    """A cellar under a well: walls `half` out from x = 0 standing on the floor at `base` up to the
    underside of the lowest tier at `roof`, and a floor with a hole `hole` wide under the well."""
    lv.wall(prefix + "L", -half, base, roof - base, color=color)
    lv.wall(prefix + "R", half, base, roof - base, color=color)
    slab(lv, prefix + "FloorL", -half - 0.3, -hole / 2, base, thick=0.8, color=color)
    slab(lv, prefix + "FloorR", hole / 2, half + 0.3, base, thick=0.8, color=color)


# 111th. Three tiers. The ball hangs over the small top tier and falls through all three sleeping
#     floors into the cellar, onto the bridge over the cellar's hole, which goes first. The middle
#     tier has a second hole out on its right, and its plug is the pause the ball needs to clear the
#     top floor; then the floors close from the top down, each once the ball is past it, with the
#     weight (it belongs on the top floor) between the first two. The tiers widen downwards, so the
#     enemies that miss the top one land on the lower ones and roll into the well: a ball stopped on
#     a lower floor is caught there. Dropped before the top floor, the weight lands on the shelf
#     where the floor's end hangs and the floor can never wake; tapped at once, the top floor closes
#     under the ball.
@level
def l_108():
    lv = new("L_108", "The bridge, the ball down through three sleeping floors, the plug, then the floors from the top down, the weight after the first.", "autumn", 108, fails=2, ground=False)
    stone = "#8A8076"
    gap = 1.6
    tops = (4.0, 0.8, -2.4)
    shelves(lv, gap, tops[0], thick=0.6, reach=2.0, prefix="Top", color=stone)
    slab(lv, "MidL", -2.8, -gap / 2, tops[1], color=stone)
    slab(lv, "MidM", gap / 2, 1.8, tops[1], color=stone)
    slab(lv, "MidR", 3.4, 3.8, tops[1], color=stone)
    shelves(lv, gap, tops[2], thick=0.6, reach=4.8, prefix="Low", color=stone)
    base = -6.2
    cellar(lv, base, tops[2] - 0.6, 3.4, 1.4, stone)
    lv.thing("Plank2", "Bridge", 0, base + 0.25 + E)
    lv.thing("Plank2", "Plug", 2.6, tops[1] + 0.25 + E, size=(2.0, 0.5))
    for name, top in zip(("FloorTop", "FloorMid", "FloorLow"), tops):
        floor(lv, name, top)
    lv.ball(0, tops[0] + THIN + E + 0.5 + DROP)
    lv.thing("Box", "Weight", -1.3, tops[0] + THIN + E + 0.5 + 0.3)
    lv.hint("Bridge", "Ball", "Plug", "FloorTop", "Weight", "FloorMid", "FloorLow")
    return lv


# 112th. The well ends in a pit one ball wide, and two crates lie awake at the pit's mouth from the
#     start, one on each side, where the pit's lid must lie: the lid cannot wake while they are
#     there. The ball falls through the top tier's sleeping floor and down into the pit through its
#     sleeping lid; one crate knocked out is the pause before the top floor closes; the weight for
#     the top floor after it, the other crate, and the lid once the ball is in the pit. The weight hangs over the shelf where the
#     top floor's end lies and jams it when dropped early; the lid closed too soon stops the ball at
#     the pit's mouth, where the enemies that pour past the small top tier come for it.
@level
def l_112():
    lv = new("L_112", "The ball down through the sleeping floor and lid, knock out a crate, the floor, its weight, the other crate, the lid.", "dusk", 112, fails=2, ground=False)
    stone = "#9A7F6A"
    soil = "#6E6A3A"
    gap = 1.6
    top = 2.8
    shelves(lv, gap, top, thick=0.6, reach=2.1, prefix="Top", color=stone)
    mouth = -1.6
    slab(lv, "GroundL", -6.0, -0.7, mouth, thick=3.0, color=soil)
    slab(lv, "GroundR", 0.7, 6.0, mouth, thick=3.0, color=soil)
    slab(lv, "PitFloor", -0.7, 0.7, mouth - 1.3, thick=1.7, color=stone)
    lv.thing("Plank2", "Lid", 0, mouth + THIN / 2 + E, size=(2.4, THIN))
    lv.thing("Box", "CrateR", 1.3, mouth + 0.5 + E, awake=True)
    lv.thing("Box", "CrateL", -1.3, mouth + 0.5 + E, awake=True)
    floor(lv, "Floor", top)
    lv.ball(0, top + THIN + E + 0.5 + DROP)
    lv.thing("Box", "Weight", -1.3, top + THIN + E + 0.5 + 0.3)
    lv.hint("Ball", "CrateR", "Floor", "Weight", "CrateL", "Lid")
    return lv


# 113th. A laser sweeps the hall between the two tiers from the right, and the ball must fall
#     through its beam: the shield crate goes first, down the top tier's side hole through its
#     sleeping plug onto the stand in front of the lens. Then the ball, down through the top floor,
#     the beam's line (now dark) and the middle floor into the cellar. A crate lies awake on the
#     middle tier where the middle floor's end must lie; knocking it out is the ball's pause. The
#     plug closes once the shield is through, then the top floor, its weight (dropped early it lands
#     on the shelf where the floor's end hangs), and the middle floor last. The ball before the
#     shield burns in the beam; the plug before it leaves the shield on the top tier.
@level
def l_126_lazer():
    lv = new("L_126_Lazer", "The shield down the side hole onto the stand, the ball through the beam's line, knock out the crate, plug, floors, weight.", "night", 126, fails=2, ground=False)
    stone = "#6C7078"
    gap = 1.6
    top = 3.2
    side = 2.6
    slab(lv, "TopL", -3.0, -gap / 2, top, color=stone)
    slab(lv, "TopM", gap / 2, side - gap / 2, top, color=stone)
    slab(lv, "TopR", side + gap / 2, 4.2, top, color=stone)
    beam = -1.2
    lv.wall("LaserPost", 4.6, beam - 2.2, 2.2 - 0.35, width=0.7, color="#4A4E58")
    lv.laser("Laser", 4.6, beam, "left")
    lv.ledge("Stand", side, beam - 0.55 - 0.2, width=1.4, height=0.4, color=stone)
    lv.wall("StandPost", side, beam - 2.2, 2.2 - 0.95, width=0.4, color=stone)
    mid = -2.4
    shelves(lv, gap, mid, thick=0.6, reach=1.9, prefix="Mid", color=stone)
    base = -5.6
    lv.wall("CellarL", -2.2, base, mid - 0.6 - base, color=stone)
    lv.wall("CellarR", 2.2, base, mid - 0.6 - base, color=stone)
    slab(lv, "CellarFloor", -2.5, 2.5, base, thick=0.8, color=stone)
    floor(lv, "FloorMid", mid)
    lv.thing("Box", "Crate", -1.3, mid + 0.5 + E, awake=True)
    floor(lv, "FloorTop", top)
    lv.thing("Plank2", "Plug", side, top + 0.25 + E, size=(2.2, 0.5))
    lv.thing("Box", "Shield", side, top + 0.5 + E + 0.5 + 0.05)
    lv.ball(0, top + THIN + E + 0.5 + DROP)
    lv.thing("Box", "Weight", -1.4, top + THIN + E + 0.5 + 0.3)
    lv.hint("Shield", "Ball", "Crate", "Plug", "FloorTop", "Weight", "FloorMid")
    return lv


# 114th. Halfway down: the shelter is the room between the tiers, and below its floor the well goes
#     on down into nothing. The room's floor must be shut before the ball comes, not after: the
#     crate lying awake on it where the floor's end must lie is knocked out first, then the floor
#     closes, then the ball falls through the roof's sleeping floor onto it. The plug of the roof's
#     second hole is the ball's pause; the roof's floor; the weight on it last (dropped before it,
#     it lands on the roof where the floor's end hangs). Woken first, as every deep fall so far,
#     the ball drops down the well and off the screen; tapped at once, the roof's floor closes under
#     the ball.
@level
def l_107():
    lv = new("L_107", "Knock out the crate, close the room's floor first, the ball through the roof onto it, the plug, the roof, the weight.", "spring", 107, fails=2, ground=False)
    stone = "#7A7F87"
    gap = 1.6
    roof = 2.6
    slab(lv, "RoofL", -3.6, -gap / 2, roof, color=stone)
    slab(lv, "RoofM", gap / 2, 1.6, roof, color=stone)
    slab(lv, "RoofR", 3.2, 3.6, roof, color=stone)
    room = -1.0
    shelves(lv, gap, room, thick=0.6, reach=3.6, prefix="Room", color=stone)
    lv.wall("RoomL", -3.3, room, roof - 0.6 - room, color=stone)
    lv.wall("RoomR", 3.3, room, roof - 0.6 - room, color=stone)
    lv.wall("ShaftL", -1.1, room - 0.6 - 4.0, 4.0, color=stone)
    lv.wall("ShaftR", 1.1, room - 0.6 - 4.0, 4.0, color=stone)
    floor(lv, "Floor", room)
    lv.thing("Box", "Crate", 1.3, room + 0.5 + E, awake=True)
    floor(lv, "RoofFloor", roof)
    lv.thing("Plank2", "Plug", 2.4, roof + 0.25 + E, size=(2.0, 0.5))
    lv.ball(0, roof + THIN + E + 0.5 + DROP)
    lv.thing("Box", "Weight", -1.3, roof + THIN + E + 0.5 + 0.3)
    lv.hint("Crate", "Floor", "Ball", "Plug", "RoofFloor", "Weight")
    return lv


# 115th. The deepest well: three tiers and a cellar, and the cellar's bridge hangs at the very top,
#     over the ball. It goes first, down through the sleeping ball and all three sleeping floors into
#     the gap of the cellar floor; the ball cannot wake while the bridge is passing through it, and
#     the left plug and the crate lying awake on the lowest tier, where the lowest floor's end must
#     lie, knocked out, are that pause. Then the ball follows it down; the right plug is its pause
#     before the top floor; the weight on the top floor (dropped early it lands on the shelf where
#     that floor's end hangs); then the middle and lowest floors once the ball is past them. The
#     ball first falls through the cellar's gap; a floor closed too soon stops the bridge or the ball
#     on it, where enemies pouring past the narrower tiers above come for it.
@level
def l_92_f():
    lv = new("L_92_F", "The bridge from the top down the well through everything, a plug, knock out the crate, the ball, a plug, the floors from the top, the weight.", "snow", 92, fails=3, ground=False)
    stone = "#9AA6B2"
    gap = 2.4
    tops = (3.0, 0.6, -1.8)
    slab(lv, "TopL", -4.6, -3.8, tops[0], color=stone)
    slab(lv, "TopML", -2.2, -gap / 2, tops[0], color=stone)
    slab(lv, "TopMR", gap / 2, 2.2, tops[0], color=stone)
    slab(lv, "TopR", 3.8, 4.6, tops[0], color=stone)
    shelves(lv, gap, tops[1], thick=0.6, reach=3.2, prefix="Mid", color=stone)
    shelves(lv, gap, tops[2], thick=0.6, reach=4.6, prefix="Low", color=stone)
    base = -5.4
    cellar(lv, base, tops[2] - 0.6, 3.2, 1.4, stone)
    for name, top in zip(("FloorTop", "FloorMid", "FloorLow"), tops):
        floor(lv, name, top, width=3.2)
    lv.thing("Box", "Crate", -1.8, tops[2] + 0.5 + E, awake=True)
    lv.thing("Plank2", "PlugL", -3.0, tops[0] + 0.25 + E, size=(2.0, 0.5))
    lv.thing("Plank2", "PlugR", 3.0, tops[0] + 0.25 + E, size=(2.0, 0.5))
    over = tops[0] + THIN + E
    lv.ball(0, over + 0.5 + DROP)
    lv.thing("Plank2", "Bridge", 0, over + 1.65)
    lv.thing("Box", "Weight", 1.45, over + 0.5 + 0.3)
    lv.hint("Bridge", "PlugL", "Crate", "Ball", "PlugR", "FloorTop", "Weight", "FloorMid", "FloorLow")
    return lv


# 116th. The ball lies awake from the start on the hatch across the top of the well, and the
#     hatch lies where the top floor hangs asleep: the floor cannot wake while it is there. The
#     cellar's bridge first; knocked out, the hatch drops the ball through the sleeping floors into
#     the cellar; the plug of the middle tier's second hole (over the cellar) is the pause before
#     the top floor closes over the ball; the weight on the top floor (dropped before it, it lands
#     on the shelf where the floor's end hangs); the middle floor last. The middle tier slopes down
#     to the well, so a ball stopped on its floor meets the enemies rolling down. The hatch knocked
#     out before the bridge drops the ball through the cellar's gap; tapped at once, the top floor
#     closes under the ball.
@level
def l_109():
    lv = new("L_109", "The bridge, knock out the hatch under the ball, the plug, the top floor, its weight, the middle floor.", "meadow", 109, fails=2, ground=False)
    stone = "#7A7F87"
    gap = 1.6
    top = 2.6
    shelves(lv, gap, top, thick=0.6, reach=2.0, prefix="Top", color=stone)
    mid = -0.8
    ramp(lv, "MidL", -4.4, mid + 0.8, -gap / 2, mid, thick=0.6, color=stone)
    ramp(lv, "MidM", gap / 2, mid, 2.0, mid + 0.27, thick=0.6, color=stone)
    ramp(lv, "MidR", 3.6, mid + 0.8, 4.4, mid + 0.98, thick=0.6, color=stone)
    base = -4.8
    cellar(lv, base, mid - 0.6, 3.0, 1.4, stone)
    lv.thing("Plank2", "Bridge", 0, base + 0.25 + E)
    floor(lv, "FloorMid", mid)
    floor(lv, "FloorTop", top)
    lv.thing("Plank3", "Hatch", 0, top + 0.25 + E, awake=True, size=(3.0, 0.5))
    lv.ball(0, top + 0.5 + 0.5 + 2 * E, awake=True)
    lv.thing("Plank2", "Plug", 2.8, mid + 0.6 + 0.25 + E, size=(2.0, 0.5))
    lv.thing("Box", "Weight", -1.4, top + 0.5 + 0.5 + 0.5)
    lv.hint("Bridge", "Hatch", "Plug", "FloorTop", "Weight", "FloorMid")
    return lv


# 117th. Two wells and two balls: the left one deep (two tiers and a cellar with its bridge), the
#     right one a pit one ball deep under the top tier. A board lies awake across the middle of the
#     top tier, where the inner ends of both top floors must lie: neither can wake while it is
#     there. The bridge, both balls through what sleeps under them, the board knocked out (their
#     pause), the left top floor, the right lid, the beam across both their inner ends, and the left
#     middle floor once the left ball is past it. The beam dropped before the floors lies in both
#     their ways; the middle floor closed too soon stops the left ball on the slope of the middle
#     tier, where the enemies roll down to it.
@level
def l_114():
    lv = new("L_114", "The bridge, both balls, knock out the board, the left floor, the right lid, the beam, the left middle floor.", "desert", 114, fails=3, ground=False)
    stone = "#B89A6A"
    gap = 1.6
    xl, xr = -2.2, 2.2
    top = 2.4
    slab(lv, "TopL", -3.8, xl - gap / 2, top, color=stone)
    slab(lv, "TopM", xl + gap / 2, xr - gap / 2, top, color=stone)
    slab(lv, "TopR", xr + gap / 2, 3.8, top, color=stone)
    pit_floor = top - 1.3
    lv.wall("PitWallL", xr - 1.0, pit_floor, top - pit_floor, color=stone)
    lv.wall("PitWallR", xr + 1.0, pit_floor, top - pit_floor, color=stone)
    slab(lv, "PitFloor", xr - 1.3, xr + 1.3, pit_floor, color=stone)
    mid = -1.0
    ramp(lv, "MidSlope", -6.0, mid + 1.0, -3.8, mid, thick=0.6, color=stone)
    slab(lv, "MidL", -3.8, xl - gap / 2, mid, color=stone)
    slab(lv, "MidR", xl + gap / 2, 0.6, mid, color=stone)
    base = -4.6
    lv.wall("CellarL", -4.2, base, mid - 0.6 - base, color=stone)
    lv.wall("CellarR", 0.3, base, mid - 0.6 - base, color=stone)
    slab(lv, "CellarFloorL", -4.5, xl - 0.7, base, thick=0.8, color=stone)
    slab(lv, "CellarFloorR", xl + 0.7, 0.6, base, thick=0.8, color=stone)
    lv.thing("Plank2", "Bridge", xl, base + 0.25 + E)
    floor(lv, "FloorMid", mid, x=xl)
    for side, x in (("L", xl - 1.2 - E - 0.15), ("R", xl + 1.2 + E + 0.15)):
        lv.wall("Stop" + side, x, mid, 0.3, width=0.3, color=stone)
    floor(lv, "FloorL", top, x=xl)
    floor(lv, "LidR", top, x=xr)
    lv.thing("Plank3", "Board", 0, top + 0.2 + E, awake=True, size=(2.8, 0.4))
    lv.ball(xl, top + THIN + E + 0.5 + DROP, name="BallL")
    lv.ball(xr, top + THIN + E + 0.5 + DROP, name="BallR")
    lv.thing("Plank3", "Beam", 0, top + 0.4 + E + 1.0)
    lv.hint("Bridge", "BallL", "BallR", "Board", "FloorL", "LidR", "Beam", "FloorMid")
    return lv


# 118th. The weight hangs over the ball, in the well's line, as if it belonged on the top floor
#     the moment that closes; it does, but only then. The ball falls through the top floor, the
#     middle floor and the lid of the pit at the bottom, which is one ball deep; a crate lies awake
#     on the middle tier where the middle floor's end must lie, and knocking it out is the ball's
#     pause; the top floor; the weight onto it; the plug of the middle tier's second hole; the
#     middle floor and the lid once the ball is past them. The weight woken before the top floor
#     closes goes down the well into the pit, under the ball or onto it, and the lid can never
#     close over two.
@level
def l_116():
    lv = new("L_116", "The ball down through three sleeping floors, knock out the crate, the top floor, the weight onto it, plug, middle floor, lid.", "night", 116, fails=2, ground=False)
    stone = "#6C7078"
    soil = "#3E5A3A"
    gap = 1.6
    top = 3.0
    shelves(lv, gap, top, thick=0.6, reach=2.0, prefix="Top", color=stone)
    mid = 0.0
    slab(lv, "MidL", -3.4, -gap / 2, mid, color=stone)
    slab(lv, "MidM", gap / 2, 1.8, mid, color=stone)
    slab(lv, "MidR", 3.4, 4.0, mid, color=stone)
    mouth = -3.0
    slab(lv, "GroundL", -6.0, -0.7, mouth, thick=3.0, color=soil)
    slab(lv, "GroundR", 0.7, 6.0, mouth, thick=3.0, color=soil)
    slab(lv, "PitFloor", -0.7, 0.7, mouth - 1.3, thick=1.7, color=stone)
    lv.thing("Plank2", "Lid", 0, mouth + THIN / 2 + E, size=(2.4, THIN))
    floor(lv, "FloorMid", mid)
    lv.thing("Box", "Crate", 1.3, mid + 0.5 + E, awake=True)
    lv.thing("Plank2", "Plug", 2.6, mid + 0.25 + E, size=(2.0, 0.5))
    floor(lv, "FloorTop", top)
    ball = top + THIN + E + 0.5 + DROP
    lv.ball(0, ball)
    lv.thing("Box", "Weight", 0, ball + 1.0 + 0.3)
    lv.hint("Ball", "Crate", "FloorTop", "Weight", "Plug", "FloorMid", "Lid")
    return lv


# 119th. A plank hangs inside the top gap, under the ball's sleeping floor: it is the cellar's
#     bridge, shorter than both gaps, and it goes first, down the well into the gap of the cellar
#     floor. Then the ball falls through the top floor after it onto it; two crates lie awake on
#     the middle tier where the middle floor's ends must lie, and knocking them out, one before the
#     top floor and one after, gives the ball its time; the middle floor closes once the ball is
#     past. The ball woken first falls through the sleeping bridge and out through the cellar's
#     hole; tapped at once, the top floor closes under the ball.
@level
def l_117():
    lv = new("L_117", "The plank in the gap is the cellar's bridge: it first, the ball after it, a crate, the top floor, the other crate, the middle floor.", "dusk", 117, fails=3, ground=False)
    stone = "#9A7F6A"
    top = 3.0
    shelves(lv, 2.6, top, thick=0.6, reach=2.2, prefix="Top", color=stone)
    mid = 0.4
    shelves(lv, 2.4, mid, thick=0.6, reach=2.1, prefix="Mid", color=stone)
    ramp(lv, "SlopeL", -5.2, mid + 1.2, -2.1, mid, thick=0.6, color=stone)
    ramp(lv, "SlopeR", 2.1, mid, 5.2, mid + 1.2, thick=0.6, color=stone)
    base = -3.6
    cellar(lv, base, mid - 0.6, 2.8, 1.4, stone)
    lv.thing("Plank2", "Bridge", 0, top - 0.3, size=(2.0, 0.4))
    floor(lv, "FloorMid", mid, width=3.2)
    lv.thing("Box", "CrateL", -1.75, mid + 0.5 + E, awake=True)
    lv.thing("Box", "CrateR", 1.75, mid + 0.5 + E, awake=True)
    floor(lv, "FloorTop", top, width=3.4)
    lv.ball(0, top + THIN + E + 0.5 + DROP)
    lv.hint("Bridge", "Ball", "CrateL", "FloorTop", "CrateR", "FloorMid")
    return lv


# 120th. Everything of the stretch in one well. A laser sweeps the hall under the top tier from
#     the left; the shield crate goes first, down the side hole through its sleeping plug onto the
#     stand in front of the lens. The ball then falls through the top floor, the beam's dark line,
#     the middle floor and the pit's lid into the pit at the bottom, one ball deep. A crate lies
#     awake on the middle tier where the middle floor's end must lie, and knocking it out is the
#     ball's pause; the plug once the shield is through; the top floor; the weight that hangs over
#     the ball, in the well's line, onto it; the middle floor and the lid once the ball is past
#     them. The ball before the shield burns; the weight before the top floor goes down the well
#     into the pit, and the lid cannot close over two; tapped at once, the top floor closes under
#     the ball. The ground slopes down to the pit, so a ball stopped on the lid meets the enemies
#     rolling down.
@level
def l_46():
    lv = new("L_46", "The shield down the side hole, the ball down the well, knock out the crate, plug, top floor, the weight onto it, middle floor, lid.", "autumn", 46, fails=3, ground=False)
    stone = "#8A8076"
    soil = "#8A7A3A"
    gap = 1.6
    top = 3.6
    side = -2.6
    slab(lv, "TopL", -4.2, side - gap / 2, top, color=stone)
    slab(lv, "TopM", side + gap / 2, -gap / 2, top, color=stone)
    slab(lv, "TopR", gap / 2, 1.8, top, color=stone)
    beam = 0.6
    lv.wall("LaserPost", -4.8, beam - 2.0, 2.0 - 0.35, width=0.7, color="#5A5E66")
    lv.laser("Laser", -4.8, beam, "right")
    lv.ledge("Stand", side, beam - 0.55 - 0.2, width=1.4, height=0.4, color=stone)
    lv.wall("StandPost", side, beam - 2.0, 2.0 - 0.95, width=0.4, color=stone)
    mid = -0.6
    slab(lv, "MidL", -1.8, -gap / 2, mid, color=stone)
    slab(lv, "MidR", gap / 2, 1.9, mid, color=stone)
    mouth = -3.6
    slab(lv, "GroundL", -6.0, -0.7, mouth, thick=3.0, color=soil)
    slab(lv, "GroundR", 0.7, 6.0, mouth, thick=3.0, color=soil)
    slab(lv, "PitFloor", -0.7, 0.7, mouth - 1.3, thick=1.7, color=stone)
    ramp(lv, "SlopeL", -6.0, mouth + 1.2, -1.4, mouth, thick=0.6, color=soil)
    ramp(lv, "SlopeR", 1.4, mouth, 6.0, mouth + 1.2, thick=0.6, color=soil)
    lv.thing("Plank2", "Lid", 0, mouth + THIN / 2 + E, size=(2.4, THIN))
    floor(lv, "FloorMid", mid)
    lv.thing("Box", "Crate", 1.3, mid + 0.5 + E, awake=True)
    floor(lv, "FloorTop", top)
    lv.thing("Plank2", "Plug", side, top + 0.25 + E, size=(2.2, 0.5))
    lv.thing("Box", "Shield", side, top + 0.5 + E + 0.5 + 0.05)
    ball = top + THIN + E + 0.5 + DROP
    lv.ball(0, ball)
    lv.thing("Box", "Weight", 0, ball + 1.0 + 0.3)
    lv.hint("Shield", "Ball", "Crate", "Plug", "FloorTop", "Weight", "FloorMid", "Lid")
    return lv
