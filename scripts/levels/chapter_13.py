"""Levels 121-130 of the list, the last of it: everything at once. Lids and roofs that sleep under
the ball, crate walls bottom up, weights that jam a needed piece when dropped early, supports hung
above their turn, awake objects to knock out, nailed lids and planks that topple, balls that roll
in and shut each other in, deep falls through tiers and lasers, each against the others."""

from chapter_07 import above_plank, drawbridge, flush_hole, nailed
from chapter_10 import lidded_pit, pocket
from levelkit import level
from pieces import DROP, E, G, THIN, lean, new, ramp, resting, shelves, slab


def blue_door(lv, x0, y0, x1, y1, bx, color):
    """A static slope from (x0, y0) to (x1, y1) with the blue ball hung just above it at bx and ball A
    just above that: ball A falls through the sleeping blue ball and rolls down first; the blue ball,
    woken later, rolls down behind it."""
    ramp(lv, "Slope", x0, y0, x1, y1, color=color)
    by = resting(x0, y0, x1, y1, bx) + 0.3
    lv.thing("SceneryBall", "Blue", bx, by)
    lv.ball(bx, by + 1.0 + DROP, name="BallA")


def shut_pocket(lv, stop, color):
    """The pocket on the right at the foot of a slope down from the left, its mouth shut by the crate
    `stop` lying awake in it, with the blue ball and ball A on the slope (see blue_door)."""
    pocket(lv, "Pocket", 4.4, 2.4, G, color)
    lv.thing("Box", stop, 2.6, G + 0.5 + E, awake=True)
    blue_door(lv, -1.4, G + 2.0, 2.1, G, 0.8, color)


def high_post_hut(lv, x, half, width):
    """A hut on the ground at x: the left post in its place `half` from the middle, the low sleeping
    roof `width` wide, the right post hung above the roof, and ball B above the roof."""
    lv.thing("Pillar", "PostL", x - half, G + 1.2 + E)
    roof = G + 2.4 + THIN / 2 + 2 * E
    lv.thing("Plank4", "Roof", x, roof, size=(width, THIN))
    lv.thing("Pillar", "PostR", x + half, roof + THIN / 2 + E + 1.2)
    lv.ball(x, roof + THIN / 2 + 0.5 + DROP, name="BallB")


def two_storey_well(lv, gap, mid, top, reach, color):
    """A hall between the middle shelves (tops at `mid`) and the top slabs (at `top`), both with the
    well's gap at x = 0 and the top with a side hole from 2.0 to 3.6, walled at both ends."""
    shelves(lv, gap, mid, thick=0.6, reach=reach, prefix="Mid", color=color)
    slab(lv, "TopL", -reach, -gap / 2, top, color=color)
    slab(lv, "TopM", gap / 2, 2.0, top, color=color)
    slab(lv, "TopR", 3.6, reach, top, color=color)
    lv.wall("HallL", -reach + 0.3, mid, top - 0.6 - mid, color=color)
    lv.wall("HallR", reach - 0.3, mid, top - 0.6 - mid, color=color)


def lower_shelter(lv, gap, mid, color):
    """The one-ball pit under the well's middle gap, its sleeping floor, the crate lying awake on the
    shelf where the floor's end must lie, and ball A hung in the hall over the floor."""
    pit_floor = mid - 1.8
    lv.wall("PitL", -gap / 2 - 0.3, pit_floor, mid - 0.6 - pit_floor, color=color)
    lv.wall("PitR", gap / 2 + 0.3, pit_floor, mid - 0.6 - pit_floor, color=color)
    slab(lv, "PitFloor", -gap / 2 - 0.6, gap / 2 + 0.6, pit_floor, thick=0.6, color=color)
    lv.thing("Plank2", "FloorMid", 0, mid + THIN / 2 + E, size=(2.4, THIN))
    lv.thing("Box", "Crate", 1.35, mid + 0.5 + E, awake=True)
    lv.ball(0, mid + THIN + E + 0.5 + DROP, name="BallA")


def shielded_laser(lv, laser_x, stand_x, beam, floor, color):
    """A laser at laser_x shooting left at height `beam`, and the stand in front of its lens on a post
    from `floor`, where a crate lying takes the beam."""
    lv.laser("Laser", laser_x, beam, "left")
    lv.ledge("Stand", stand_x, beam - 0.5 - E - 0.2, width=1.2, height=0.4, color=color)
    lv.wall("StandPost", stand_x, floor, beam - 0.9 - E - floor, width=0.4, color=color)


def plug_and_shield(lv, x, top):
    """The sleeping plug of a side hole in the slab whose top is at `top`, and the shield hung above it:
    the shield falls through the plug and the hole first, the plug closes the hole after it."""
    lv.thing("Plank2", "Plug", x, top + THIN / 2 + E, size=(2.0, THIN))
    lv.thing("Box", "Shield", x, top + THIN + 2 * E + 0.5)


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
    lv.wall("WallR", 3.6, G, height + THIN, color=stone)
    lid = mouth + THIN / 2 + E
    nailed(lv, "Lid", 0, -3.95, 0.3, lid)
    lv.thing("Box", "Crate", -3.6, lid + THIN / 2 + E + 0.5)
    lv.ball(-1.8, lid + THIN / 2 + 0.5 + DROP, name="BallL")
    angle = 132
    foot = mouth + THIN
    drawbridge(lv, "Plank", 3.6, foot, 3.85, angle, thick=0.3)
    lv.ball(1.8, above_plank(3.6, foot, angle, 1.8, thick=0.3), name="BallR")
    lv.thing("Box", "Weight", 0, foot + 3.3)
    lv.hint("Crate", "BallL", "BallR", "Lid", "Plank", "Weight")
    return lv


# 124th. Two huts on one crate wall. The wall between them goes up bottom first: the low crate
#     hangs in its place on the stub, the high one above both sleeping roofs, and falls through them
#     onto it. The left roof is nailed over the left wall and swings down into its hut unless the
#     wall holds its end; the right one lies on the right wall and the crates. Each ball falls
#     through its sleeping roof after the high crate; each roof after its ball and the wall; the weight on both roofs'
#     ends last. The high crate first lands on the stub where the low one hangs; the weight early
#     lands on the stub or a crate where another piece hangs; a roof woken too soon swings or falls
#     onto the low wall; tapped at once, the roofs wake while the crate and the balls pass them.
@level
def l_122():
    lv = new("L_122", "The low crate, the high crate through the sleeping roofs, both balls through them, both roofs, the weight.", "dusk", 122, fails=3)
    stone = "#8A8076"
    stub = 0.4
    top = G + stub + 2.0
    lv.wall("WallL", -3.6, G, top - G, color=stone)
    lv.wall("Stub", 0, G, stub, width=1.0, color=stone)
    lv.wall("WallR", 3.6, G, top - G, color=stone)
    lv.thing("Box", "CrateLow", 0, G + stub + 0.5 + E)
    roof = top + THIN / 2 + 2 * E
    nailed(lv, "RoofL", -3.6, -3.95, -0.05, roof)
    lv.thing("Plank4", "RoofR", 2.0, roof, size=(3.9, THIN))
    lv.thing("Box", "CrateHigh", 0, roof + THIN / 2 + E + 0.5)
    lv.ball(-1.8, roof + THIN / 2 + 0.5 + DROP, name="BallL")
    lv.ball(1.8, roof + THIN / 2 + 0.5 + DROP, name="BallR")
    lv.thing("Box", "Weight", 0, roof + THIN / 2 + E + 2.0)
    lv.hint("CrateLow", "CrateHigh", "BallL", "BallR", "RoofL", "RoofR", "Weight")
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


# 122nd. Rolling and a hut. The pocket at the foot of the slope is shut by a crate lying awake in
#     its mouth: knock it out first; ball A falls through the sleeping blue ball, rolls down into the
#     pocket, and the blue ball rolls in behind it. The hut's right post hangs above its low sleeping
#     roof and falls through it; ball B falls through the roof too; the left post is the pause
#     before the roof. Ball A before the crate is out stops against it in the open; the blue ball
#     too soon rolls in ahead of ball A; the roof before the high post or the ball lies on what is
#     still falling; tapped at once, both happen.
@level
def l_119():
    lv = new("L_119", "Knock out the crate, ball A through the blue ball, the high post through the roof, the blue ball, ball B, the other post, the roof.", "spring", 119, fails=3)
    stone = "#7A7F87"
    shut_pocket(lv, "Crate", stone)
    high_post_hut(lv, -3.9, 1.3, 3.6)
    lv.hint("Crate", "BallA", "PostR", "Blue", "BallB", "PostL", "Roof")
    return lv


# 123rd. Two shelters in one well. Ball A hangs in the hall over the sleeping middle floor and
#     falls through it into the one-ball pit below; the crate lying awake on the middle shelf, where
#     the floor's end must lie, knocked out is its pause; the middle floor closes over it. Only then
#     ball B, over the sleeping top floor: it falls through onto the middle floor, and the plug of
#     the top's second hole is its pause before the top floor closes; the weight on the top floor
#     last. Ball B woken before the middle floor is shut falls through it onto ball A, in the
#     floor's place; the middle floor cannot wake while the crate lies there; the weight early
#     lands on the top where the top floor's end hangs; tapped at once, both floors are refused.
@level
def l_111_f():
    lv = new("L_111_F", "Ball A into the pit, knock out the crate, the middle floor, ball B onto it, the plug, the top floor, the weight.", "autumn", 111, fails=3, ground=False)
    stone = "#8A8076"
    gap = 1.6
    mid, top = -1.5, 2.2
    two_storey_well(lv, gap, mid, top, 4.2, stone)
    lower_shelter(lv, gap, mid, stone)
    lv.thing("Plank2", "FloorTop", 0, top + THIN / 2 + E, size=(2.4, THIN))
    lv.thing("Plank2", "Plug", 2.8, top + 0.25 + E, size=(2.2, 0.5))
    lv.ball(0, top + THIN + E + 0.5 + DROP, name="BallB")
    lv.thing("Box", "Weight", -1.3, top + THIN + E + 0.5 + 0.3)
    lv.hint("BallA", "Crate", "FloorMid", "BallB", "Plug", "FloorTop", "Weight")
    return lv


# 128th. A deep fall through a laser. The beam crosses the hall between the floors, and the ball
#     must fall through it: the shield hangs over the plug of the top's side hole and falls through
#     both onto the stand in front of the lens. The bridge in the gap of the cellar floor; then the
#     ball falls through the sleeping top floor, the hall and the middle floor onto it; the plug
#     after the shield has passed it; the floors close from the top, the weight on the top floor
#     between them. The ball before the shield burns in the beam; the plug before the shield stops
#     it in the hole; the weight early lands on the top where the top floor's end hangs; tapped at
#     once, the floors close under the ball.
@level
def l_121_f():
    lv = new("L_121_F", "The shield through the plug onto its stand, the bridge, the ball down through the beam, the plug, the floors from the top, the weight.", "night", 121, fails=3, ground=False)
    stone = "#6C7078"
    gap = 1.6
    top = 3.0
    slab(lv, "TopL", -4.2, -gap / 2, top, color=stone)
    slab(lv, "TopM", gap / 2, 1.9, top, color=stone)
    slab(lv, "TopR", 3.3, 4.2, top, color=stone)
    mid = -1.2
    shelves(lv, gap, mid, thick=0.6, reach=4.2, prefix="Mid", color=stone)
    lv.wall("HallL", -3.9, mid, top - 0.6 - mid, color=stone)
    lv.wall("HallR", 3.9, mid, top - 0.6 - mid, color=stone)
    shielded_laser(lv, 3.25, 2.6, mid + 1.6, mid, stone)
    base = -5.0
    lv.wall("CellarL", -3.0, base, mid - 0.6 - base, color=stone)
    lv.wall("CellarR", 3.0, base, mid - 0.6 - base, color=stone)
    shelves(lv, 1.4, base, thick=0.8, reach=4.0, prefix="CellarFloor", color=stone)
    lv.thing("Plank2", "Bridge", 0, base + 0.25 + E)
    lv.thing("Plank2", "FloorMid", 0, mid + THIN / 2 + E, size=(2.4, THIN))
    lv.thing("Plank2", "FloorTop", 0, top + THIN / 2 + E, size=(2.4, THIN))
    plug_and_shield(lv, 2.6, top)
    lv.ball(0, top + THIN + E + 0.5 + DROP)
    lv.thing("Box", "Weight", -1.3, top + THIN + E + 0.5 + 0.3)
    lv.hint("Shield", "Bridge", "Ball", "Plug", "FloorTop", "Weight", "FloorMid")
    return lv


# 126th. Two supports hung above their turn. The ramp plank hangs above ball A and the blue ball
#     and falls through both onto the post and the stub, against its lip; the hut's right post
#     hangs above the hut's low sleeping roof and falls through it. Ball B falls through the roof;
#     ball A, once the ramp is down, through the sleeping blue ball onto the ramp and down into the
#     pocket; the left post; the blue ball after ball A, shutting the pocket; the roof last, with
#     both posts standing and ball B through. Ball A before the ramp falls down the gap under it;
#     the blue ball too soon takes the pocket; the roof before the high post lies on it still
#     falling; tapped at once, the ramp and the roof meet what still passes through them.
@level
def l_128():
    lv = new("L_128", "The ramp through the sleeping balls, the high post through the roof, ball B, ball A down the ramp, the other post, the blue ball, the roof.", "meadow", 128, fails=3, ground=False)
    stone = "#7A7F87"
    soil = "#5E8C3A"
    slab(lv, "GroundL", -8, -1.4, G, thick=4, color=soil)
    slab(lv, "GroundR", 1.0, 8, G, thick=4, color=soil)
    pocket(lv, "Pocket", 4.3, 3.0, G, stone)
    lv.wall("Post", -1.8, G, 2.6, width=0.8, color=stone)
    lv.wall("Stub", 1.3, G, 0.2, width=0.6, color=stone)
    lv.wall("Lip", 1.75, G, 0.45, width=0.3, color=stone)
    x0, y0, x1, y1 = -1.4, G + 2.6, 1.6, G + 0.2
    cx, cy, angle, length = lean(x0, y0, x1, y1, 0.4)
    bx = -0.4
    blue = resting(x0, y0, x1, y1, bx, lift=0.4) + 0.1
    lv.thing("SceneryBall", "Blue", bx, blue)
    lv.ball(bx, blue + 1.0 + DROP, name="BallA")
    lv.thing("Plank4", "Ramp", cx, blue + 1.5 + DROP + 0.4, rot=angle, size=(length, 0.4))
    high_post_hut(lv, -4.1, 1.2, 3.4)
    lv.hint("Ramp", "PostR", "BallB", "BallA", "PostL", "Blue", "Roof")
    return lv


# 127th. Rolling over a hole. Ball A falls through the sleeping blue ball onto the slope and rolls
#     down over the hole into the pocket, and the blue ball rolls in behind it and shuts it; the
#     nailed plank standing on the hole's far edge must lie across it by then, and it is slow to
#     topple, so it goes first. Ball B on the block falls through its pit's sleeping lid; it is the
#     blue ball's pause, the blue ball the lid's; the weight over the pit's wall goes on the lid
#     last. Ball A with the plank still standing falls into the hole; the blue ball too soon takes
#     the pocket; the weight early lands on the wall where the lid's end hangs; tapped at once,
#     ball A reaches the hole before the plank is down.
@level
def l_130():
    lv = new("L_130", "Topple the plank across the hole, ball A through the blue ball over it into the pocket, ball B, the blue ball, the lid, the weight.", "autumn", 130, fails=3, ground=False)
    stone = "#8A8076"
    soil = "#8A7A3A"
    n = 0.35
    h0, h1 = -2.5, -0.9
    slab(lv, "GroundL", -8, h0 - n, G, thick=4, color=soil)
    flush_hole(lv, "Hole", h0, h1, soil, notch=n, thick=0.4)
    slab(lv, "GroundR", h1 + n, 8, G, thick=4, color=soil)
    pocket(lv, "Pocket", -4.9, -2.9, G, stone)
    drawbridge(lv, "Plank", h0 - 0.15, G - 0.4, 2.1, 60, thick=0.4)
    blue_door(lv, h1 + n + 0.05, G, 3.0, G + 2.0, 0.9, stone)
    lv.wall("Block", 4.25, G, 2.0, width=2.4, color=stone)
    lidded_pit(lv, "B", 4.25, G + 2.0, 1.6, stone, weight_side=-1)
    lv.hint("Plank", "BallA", "BallB", "Blue", "LidB", "WeightB")
    return lv


# 129th. A pocket at the foot of the slope and a pit at its top. The pocket is shut by a crate
#     lying awake in its mouth: knock it out first; ball A falls through the sleeping blue ball and
#     rolls down into the pocket, and the blue ball rolls in behind it. The pit's lid is nailed over
#     its right wall and reaches over the left wall, a crate too low: the prop that raises it hangs
#     above the lid and falls through it; ball B falls through the lid too; the lid once both are
#     down; the weight on its end last. Ball A before the crate is out stops against it in the open;
#     the blue ball too soon takes the pocket; the lid before the prop tips down to the low wall;
#     the weight early lands on the low wall where the prop goes, or on the prop where the lid's end
#     goes; tapped at once, all of it.
@level
def l_129():
    lv = new("L_129", "Knock out the crate, ball A through the blue ball, the prop through the nailed lid, ball B, the blue ball, the lid, the weight.", "dusk", 129, fails=3)
    stone = "#8A8076"
    shut_pocket(lv, "Stop", stone)
    hx = -3.6
    height = 2.4
    mouth = G + height
    lv.wall("StubL", hx - 1.8, G, height - 1.05, color=stone)
    lv.wall("WallR", hx + 1.8, G, height, color=stone)
    lid = mouth + THIN / 2 + E
    nailed(lv, "Lid", hx + 1.8, hx - 2.15, hx + 2.1, lid)
    lv.thing("Box", "Prop", hx - 1.8, lid + THIN / 2 + E + 0.5)
    lv.ball(hx, lid + THIN / 2 + 0.5 + DROP, name="BallB")
    lv.thing("Box", "Weight", hx - 1.8, lid + THIN / 2 + E + 2.0)
    lv.hint("Stop", "BallA", "Prop", "BallB", "Blue", "Lid", "Weight")
    return lv


# 130th, the last. Two shelters in one well, and a laser across the hall between them. Ball A hangs
#     in the hall under the beam, over the sleeping middle floor, and falls through it into the
#     one-ball pit; the crate lying awake on the middle shelf, where the floor's end must lie,
#     knocked out is its pause; the shield hangs over the plug of the top's side hole and falls
#     through it onto the stand in front of the lens; the middle floor closes over ball A. Then ball
#     B falls through the sleeping top floor and past the shielded beam onto the middle floor; the
#     plug once the shield is through; the top floor; the weight on it last. Ball B before the
#     shield burns; long before the middle floor it lands on ball A in the floor's place; the plug before
#     the shield stops it in the hole; the weight early lands on the top where the top floor's end
#     hangs; tapped at once, both floors are refused.
@level
def l_88_f():
    lv = new("L_88_F", "Ball A into the pit, knock out the crate, the shield through the plug, the middle floor, ball B past the beam, the plug, the top floor, the weight.", "night", 88, fails=3, ground=False)
    stone = "#6C7078"
    gap = 1.6
    mid, top = -1.5, 2.2
    two_storey_well(lv, gap, mid, top, 4.8, stone)
    shielded_laser(lv, 3.9, 2.8, mid + 2.0, mid, stone)
    lower_shelter(lv, gap, mid, stone)
    lv.thing("Plank2", "FloorTop", 0, top + THIN / 2 + E, size=(2.4, THIN))
    plug_and_shield(lv, 2.8, top)
    lv.ball(0, top + THIN + E + 0.5 + DROP, name="BallB")
    lv.thing("Box", "Weight", -1.3, top + THIN + E + 0.5 + 0.3)
    lv.hint("BallA", "Crate", "Shield", "FloorMid", "BallB", "Plug", "FloorTop", "Weight")
    return lv
