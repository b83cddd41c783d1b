"""Levels 111-120 of the list: deep falls through tiers. The ball drops down a well through several
sleeping floors, and each floor closes once the ball is past it; crates lying awake in the well's
way are knocked out at their moment, weights hung where a floor's end will lie jam it when dropped
early, and one well has a laser across it."""

from levelkit import level
from pieces import DROP, E, G, THIN, new, pit, shelves, slab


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
