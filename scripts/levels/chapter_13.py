"""Levels 121-130 of the list, the last of it: everything at once. Lids and roofs that sleep under
the ball, crate walls bottom up, weights that jam a needed piece when dropped early, supports hung
above their turn, awake objects to knock out, nailed lids and planks that topple, balls that roll
in and shut each other in, deep falls through tiers and lasers, each against the others."""

from chapter_07 import above_plank, drawbridge, nailed
from levelkit import level
from pieces import DROP, E, G, THIN, new, pit, shelves, slab


# 121st. Two pits. The left lid is nailed over the middle wall and reaches out over the left
#     wall, a crate too low; the crate that raises it hangs above the lid and falls through it onto
#     the low wall. The left ball falls through the sleeping lid; the right ball through the nailed
#     plank leaning over the right pit, whose tip lies on the lid's end once toppled. The crate, the
#     balls, the lid held level by the crate, the plank over its end, the weight on the middle wall
#     last. The lid before the crate tips down to the low wall and the ball rolls off it; the plank
#     before the lid lies in the lid's place; the weight early lands on the middle wall where both
#     ends go; tapped at once, the lid wakes while the crate and the ball are still in it, and is
#     refused.
@level
def l_124():
    lv = new("L_124", "The crate through the sleeping nailed lid, both balls through what sleeps under them, the lid, the plank on its end, the weight.", "meadow", 124, fails=3)
    stone = "#7A7F87"
    height = 2.4
    mouth = G + height
    lv.wall("StubL", -3.6, G, height - 1.05, color=stone)
    lv.wall("WallM", 0, G, height, color=stone)
    lv.wall("WallR", 3.6, G, height + THIN + E, color=stone)
    lid = mouth + THIN / 2 + E
    nailed(lv, "Lid", 0, -3.95, 0.3, lid)
    lv.thing("Box", "Crate", -3.6, lid + THIN / 2 + E + 0.5)
    lv.ball(-1.8, lid + THIN / 2 + 0.5 + DROP, name="BallL")
    angle = 132
    foot = mouth + THIN + E
    drawbridge(lv, "Plank", 3.6, foot, 3.85, angle, thick=0.3)
    lv.ball(1.8, above_plank(3.6, foot, angle, 1.8, thick=0.3), name="BallR")
    lv.thing("Box", "Weight", 0, foot + 3.3)
    lv.hint("Crate", "BallL", "BallR", "Lid", "Plank", "Weight")
    return lv


# 125th. Lasers and removal. The beam runs from the left over both pits' mouths, and both balls
#     must fall through it: the crate lying awake on the left wall shields it, and it lies where
#     the left lid's end must lie. Both balls fall through their sleeping lids while the crate still
#     takes the beam; the prop raising the low right wall is the pause before it is knocked out;
#     then both lids, and the weight over the middle wall on both their ends. The crate knocked out
#     before the balls are down lets the beam burn the falling ball; the weight early lands on the
#     middle wall where both lids' ends go; tapped at once, the beam burns.
@level
def l_127_lazer():
    lv = new("L_127_Lazer", "Both balls through their lids and the beam while the crate shields it, the prop, knock out the crate, the lids, the weight.", "night", 127, fails=3)
    stone = "#6C7078"
    height = 2.4
    mouth = G + height
    beam = mouth + 0.5 + E
    lv.wall("LaserPost", -5.0, G, beam - 0.35 - G, width=0.7, color="#4A4E58")
    lv.laser("Laser", -5.0, beam, "right")
    lv.wall("WallL", -3.6, G, height, color=stone)
    lv.wall("WallM", 0, G, height, color=stone)
    lv.wall("StubR", 3.6, G, height - 1.05, color=stone)
    lv.thing("Box", "Prop", 3.6, mouth - 0.55 + E)
    lv.thing("Box", "Shield", -3.6, mouth + 0.5 + E, awake=True)
    for side, x in (("L", -1.975), ("R", 1.975)):
        lv.thing("Plank4", "Lid" + side, x, mouth + THIN / 2 + 2 * E, size=(3.85, THIN))
        lv.ball(x, mouth + THIN + 2 * E + 0.5 + DROP, name="Ball" + side)
    lv.thing("Box", "Weight", 0, mouth + THIN + 2 * E + 0.5 + DROP + 0.5)
    lv.hint("BallL", "BallR", "Prop", "Shield", "LidL", "LidR", "Weight")
    return lv


# 123rd. A deep fall with its bridge on top. The cellar's bridge hangs above the ball and must go
#     first, through the sleeping ball and down the well through both sleeping floors into the gap
#     of the cellar floor; the plug of the side hole is the time it needs to clear the ball. The
#     ball follows it down. The crate lying awake on the lower shelf, where the lower floor's end
#     must lie, knocked out is the ball's pause; then the floors close from the top, the weight on
#     the top floor between them. The ball woken while the bridge passes through it is refused; a
#     floor closed too soon stops the bridge or the ball on it; the weight early lands on the shelf
#     where the top floor's end hangs; the lower floor cannot wake while the crate lies there.
@level
def l_111_f():
    lv = new("L_111_F", "The bridge down through the ball, the plug, the ball, knock out the crate, the floors from the top, the weight between.", "autumn", 111, fails=3, ground=False)
    stone = "#8A8076"
    gap = 2.4
    upper = 3.0
    slab(lv, "UpperL", -5.0, -4.2, upper, color=stone)
    slab(lv, "UpperM", -2.6, -gap / 2, upper, color=stone)
    slab(lv, "UpperR", gap / 2, 5.0, upper, color=stone)
    lower = -1.0
    shelves(lv, gap, lower, thick=0.6, reach=4.2, prefix="Lower", color=stone)
    cellar = -4.8
    lv.wall("CellarL", -3.0, cellar, lower - 0.6 - cellar, color=stone)
    lv.wall("CellarR", 3.0, cellar, lower - 0.6 - cellar, color=stone)
    shelves(lv, 1.4, cellar, thick=0.8, reach=4.0, prefix="CellarFloor", color=stone)
    lv.thing("Plank3", "FloorLow", 0, lower + THIN / 2 + E, size=(3.2, THIN))
    lv.thing("Box", "Crate", 1.75, lower + 0.5 + E, awake=True)
    lv.thing("Plank3", "FloorUp", 0, upper + THIN / 2 + E, size=(3.2, THIN))
    lv.thing("Plank3", "Plug", -3.4, upper + 0.25 + E, size=(2.2, 0.5))
    over = upper + THIN + E
    lv.ball(0, over + 0.5 + DROP)
    lv.thing("Plank2", "Bridge", 0, over + 1.65)
    lv.thing("Box", "Weight", 1.6, over + 0.5 + 0.3)
    lv.hint("Bridge", "Plug", "Ball", "Crate", "FloorUp", "Weight", "FloorLow")
    return lv
