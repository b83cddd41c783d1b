"""Levels 51-60 of the list: supports hung above their turn, then removal. A post that must stand
under the roof hangs over it and falls through it; from the removal tutorial on, a tap on an awake
object knocks it out of the scene, and objects lying awake from the start, or a support the ball
was put down on, become pieces to take away at the right moment."""

from levelkit import level
from pieces import G, new, pit, shelves, slab, tiers

THIN = 0.3  # lids and roofs the ball passes through quickly
E = 0.05    # what a sleeping object hangs above where it will land
DROP = 0.3  # how far above a sleeping lid the ball hangs


# 51st. A hut of two posts on the ground, its roof hanging low, just over where the posts' tops will
#     be. The right post hangs above the roof and must fall through it first; the ball hangs above
#     the roof too, between the posts; the left post hangs in its place and is the pause before the
#     roof. Tapped at once, or the roof before the high post is down, the roof lies on what is still
#     falling.
@level
def l_104():
    lv = new("L_104", "The high post through the sleeping roof, the ball through it, the other post, then the roof.", "meadow", 104, fails=2)
    lv.thing("Pillar", "PostL", -1.3, G + 1.2 + E)
    roof = G + 2.4 + THIN / 2 + 2 * E
    lv.thing("Plank4", "Roof", 0, roof, size=(3.6, THIN))
    lv.thing("Pillar", "PostR", 1.3, roof + THIN / 2 + E + 1.2)
    lv.ball(0, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("PostR", "Ball", "PostL", "Roof")
    return lv


# 52nd. A long roof on three posts, the ball in the left bay. The middle post hangs high above the
#     roof and falls through it, the ball after it; the two outer posts stand in their places and
#     give both the time to get through; the roof last. Tapped at once, or the roof too soon, it lands
#     on the middle post still falling, or on the ball.
@level
def l_44():
    lv = new("L_44", "The middle post through the sleeping roof, the ball after it, the outer posts, then the roof.", "spring", 44, fails=2)
    lv.thing("Pillar", "PostL", -2.4, G + 1.2 + E)
    lv.thing("Pillar", "PostR", 2.4, G + 1.2 + E)
    roof = G + 2.4 + THIN / 2 + 2 * E
    lv.thing("Plank6", "Roof", 0, roof, size=(5.6, THIN))
    lv.thing("Pillar", "PostM", 0.3, roof + THIN / 2 + E + 1.2)
    lv.ball(-1.15, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("PostM", "Ball", "PostL", "PostR", "Roof")
    return lv


# 53rd. The pit's walls are a crate too low, and the crates that raise them hang above the lid, which
#     hangs where it will lie on them: both crates fall through the sleeping lid onto the stubs, and
#     the lid must wait for the second one. The ball, down in the pit already, is the pause. Tapped at
#     once, the lid closes under the second crate; lid first, it lies on the stubs too low and the
#     crates land on it.
@level
def l_45():
    lv = new("L_45", "Both crates through the sleeping lid onto the low walls, the ball, then the lid.", "autumn", 45, fails=2)
    stone = "#8A8076"
    stub = 0.6
    lv.wall("StubL", -1.45, G, stub, color=stone)
    lv.wall("StubR", 1.45, G, stub, color=stone)
    lv.ball(0, G + 0.5 + E)
    lid = G + stub + 1.0 + THIN / 2 + 2 * E
    lv.thing("Plank4", "Lid", 0, lid, size=(3.8, THIN))
    for side, x in (("L", -1.45), ("R", 1.45)):
        lv.thing("Box", "Crate" + side, x, lid + THIN / 2 + E + 0.5)
    lv.hint("CrateL", "CrateR", "Ball", "Lid")
    return lv


# 54th. A deep fall whose cellar floor hangs at the top: the bridge hangs right over the ball and must
#     go first, through the sleeping ball and down the well through both sleeping floors into the gap
#     of the cellar floor. The ball cannot wake while the bridge is still passing through it: one plug
#     of the side holes between them, the other plug for the ball's head start; then the floors close
#     from the top down, the weight on the top floor between them. A floor closed too soon stops the
#     bridge or the ball on it; the weight dropped early lands on the shelf where the top floor's end
#     hangs.
@level
def l_50_f():
    lv = new("L_50_F", "The bridge down the well through the ball, a plug, the ball, a plug, then the floors from the top, the weight between.", "dusk", 50, fails=2, ground=False)
    stone = "#9A7F6A"
    gap = 2.4
    upper = 3.0
    slab(lv, "UpperL", -5.0, -4.2, upper, color=stone)
    slab(lv, "UpperML", -2.6, -gap / 2, upper, color=stone)
    slab(lv, "UpperMR", gap / 2, 2.6, upper, color=stone)
    slab(lv, "UpperR", 4.2, 5.0, upper, color=stone)
    lower = -1.0
    shelves(lv, gap, lower, thick=0.6, reach=4.2, prefix="Lower", color=stone)
    cellar = -4.8
    lv.wall("CellarL", -3.0, cellar, lower - 0.6 - cellar, color=stone)
    lv.wall("CellarR", 3.0, cellar, lower - 0.6 - cellar, color=stone)
    shelves(lv, 1.4, cellar, thick=0.8, reach=4.0, prefix="CellarFloor", color=stone)
    lv.thing("Plank3", "FloorLow", 0, lower + THIN / 2 + E, size=(3.2, THIN))
    lv.thing("Plank3", "FloorUp", 0, upper + THIN / 2 + E, size=(3.2, THIN))
    lv.thing("Plank3", "PlugL", -3.4, upper + 0.25 + E, size=(2.2, 0.5))
    lv.thing("Plank3", "PlugR", 3.4, upper + 0.25 + E, size=(2.2, 0.5))
    over = upper + THIN + E
    lv.ball(0, over + 0.5 + DROP)
    lv.thing("Plank2", "Bridge", 0, over + 1.65)
    lv.thing("Box", "Weight", -1.6, over + 0.5 + 0.3)
    lv.hint("Bridge", "PlugL", "Ball", "PlugR", "FloorUp", "Weight", "FloorLow")
    return lv


# 55th. Removal: a tap on an awake object knocks it out of the scene. The plank lies awake across the
#     pit from the start, and the lid hangs asleep just above it, the ball above the lid. The ball
#     falls through the sleeping lid onto the plank; knocked out, the plank drops the ball into the
#     pit, and the lid closes over it. Knocking the plank out first leaves no time: the lid must wait
#     for the ball, and tapped at once it closes under it.
@level
def l_51_remove_tutor():
    lv = new("L_51_remove_tutor", "Tap an awake object to knock it out: the ball onto the plank, knock the plank out, close the lid.", "meadow", 51, fails=0)
    pit(lv, 0, 2.2, 2.6)
    mouth = G + 2.6
    lv.thing("Plank4", "Plank", 0, mouth + 0.25 + E, awake=True, size=(3.6, 0.5))
    lid = mouth + 0.5 + THIN / 2 + E
    lv.thing("Plank4", "Lid", 0, lid, size=(3.6, THIN))
    lv.ball(0, lid + THIN / 2 + 0.5 + 0.15)
    lv.hint("Ball", "Plank", "Lid")
    return lv


# 56th. A crate lies awake on the right wall from the start, just where the lid's end must lie: the lid
#     cannot wake while it is there. The ball falls through the sleeping lid into the pit first; then
#     the crate is knocked out, which is the pause the ball needs; then the lid. Knocking the crate out
#     first leaves the lid nothing to wait for, and it closes under the ball.
@level
def l_52():
    lv = new("L_52", "The ball through the sleeping lid, knock out the crate in the lid's way, then the lid.", "spring", 52, fails=2)
    pit(lv, 0, 2.2, 2.4)
    mouth = G + 2.4
    lv.thing("Plank4", "Lid", 0, mouth + THIN / 2 + E, size=(3.6, THIN))
    lv.thing("Box", "Crate", 1.5, mouth + 0.5 + E, awake=True)
    lv.ball(-0.2, mouth + THIN + E + 0.5 + DROP)
    lv.hint("Ball", "Crate", "Lid")
    return lv


# 57th. Two pits, two balls, and one plank lying awake across the middle wall, where both lids' inner
#     ends must lie: neither lid can wake while it is there. Both balls fall through their sleeping
#     lids, the plank is knocked out, then the lids. Knocked out first, the plank leaves the second
#     ball's lid too little to wait for.
@level
def l_53():
    lv = new("L_53", "Both balls through their sleeping lids, knock out the plank on the middle wall, then both lids.", "autumn", 53, fails=2)
    stone = "#8A8076"
    height = 2.4
    mouth = G + height
    for name, x in (("WallL", -3.6), ("WallM", 0), ("WallR", 3.6)):
        lv.wall(name, x, G, height, color=stone)
    lv.thing("Plank2", "Plank", 0, mouth + 0.25 + E, awake=True, size=(1.6, 0.5))
    for side, x in (("L", -1.975), ("R", 1.975)):
        lv.thing("Plank4", "Lid" + side, x, mouth + THIN / 2 + E, size=(3.85, THIN))
        lv.ball(x, mouth + THIN + E + 0.5 + DROP, name="Ball" + side)
    lv.hint("BallL", "BallR", "Plank", "LidL", "LidR")
    return lv


# 58th. The hut's old roof has fallen in: it lies awake from the start, leaning from the hut's floor
#     out over the left wall, through the place where the new roof hangs asleep, and the new roof
#     cannot wake while it is there. It must be knocked out; the ball falls through the sleeping roof
#     into the hut; the right wall is a crate too low, and the crate on it is the pause before the
#     roof. The ball before the old roof is out lands on it and slides down to the floor when it goes.
@level
def l_54():
    lv = new("L_54", "Knock out the fallen roof, the ball through the sleeping one, raise the right wall, then the roof.", "dusk", 54, fails=2)
    stone = "#8A8076"
    height = 2.4
    mouth = G + height
    lv.wall("WallL", -1.45, G, height, color=stone)
    lv.wall("StubR", 1.45, G, height - 1.05, color=stone)
    lv.thing("Box", "Crate", 1.45, mouth - 0.55 + E)
    lv.thing("Plank4", "Fallen", -0.55, G + 1.6, rot=-42, awake=True, size=(3.8, 0.4))
    roof = mouth + THIN / 2 + E
    lv.thing("Plank4", "Roof", 0, roof, size=(3.6, THIN))
    lv.ball(0.2, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("Fallen", "Ball", "Crate", "Roof")
    return lv


# 59th. The hut of the 51st with its old roof still on: an awake plank lies across two stone stubs
#     just where the new roof hangs asleep, so the new roof cannot wake and nothing falls through. Knock
#     it out first; then the high post through the sleeping roof, the ball after it, the low post, the
#     roof. The ball or the post woken while the old roof is on lands on it, and drops (the ball) or
#     tumbles (the post) when it goes.
@level
def l_59():
    lv = new("L_59", "Knock out the old roof; the high post and the ball through the sleeping roof; the low post; the roof.", "night", 59, fails=2)
    stone = "#6C7078"
    lv.thing("Pillar", "PostL", -1.3, G + 1.2 + E)
    roof = G + 2.4 + THIN / 2 + 2 * E
    lv.thing("Plank4", "Roof", 0, roof, size=(3.6, THIN))
    lv.wall("StubL", -2.3, G, 2.4, width=0.5, color=stone)
    lv.wall("StubR", 2.3, G, 2.4, width=0.5, color=stone)
    lv.thing("Plank6", "OldRoof", 0, G + 2.4 + 0.2 + E, awake=True, size=(5.0, 0.4))
    lv.thing("Pillar", "PostR", 1.3, roof + THIN / 2 + E + 1.2)
    lv.ball(0, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("OldRoof", "PostR", "Ball", "PostL", "Roof")
    return lv


# 60th. Everything of the stretch at once, two balls. On the left a hut whose middle post hangs above
#     its low sleeping roof, the left ball above the roof too (its other wall is stone); on the right a pit whose lid cannot wake
#     while the crate lies awake on the wall in its way. The middle post first, then both balls (the
#     right one falls through its sleeping lid), the crate knocked out, the hut's roof, the pit's lid:
#     each closer comes only once what must fall through it is down.
@level
def l_55():
    lv = new("L_55", "The middle post, both balls through what sleeps under them, knock out the crate, then the roof and the lid.", "desert", 55, fails=3)
    stone = "#B89A6A"
    lv.wall("HutWall", -4.3, G, 2.4, color=stone)
    roof = G + 2.4 + THIN / 2 + 2 * E
    lv.thing("Plank4", "Roof", -2.85, roof, size=(3.5, THIN))
    lv.thing("Pillar", "PostM", -1.5, roof + THIN / 2 + E + 1.2)
    lv.ball(-2.85, roof + THIN / 2 + 0.5 + DROP, name="BallL")
    pit(lv, 2.2, 2.2, 2.4, color=stone)
    mouth = G + 2.4
    lv.thing("Plank4", "Lid", 2.2, mouth + THIN / 2 + E, size=(3.6, THIN))
    lv.thing("Box", "Crate", 3.7, mouth + 0.5 + E, awake=True)
    lv.ball(2.0, mouth + THIN + E + 0.5 + DROP, name="BallR")
    lv.hint("PostM", "BallL", "BallR", "Crate", "Roof", "Lid")
    return lv
