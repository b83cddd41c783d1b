"""Levels 91-100 of the list: rolling. Balls land on slopes and roll into their shelters; a blue
ball hung under the orange one rolls in after it and shuts it in; a ramp plank hung above the ball
must be down before it; an awake ramp that carried the ball in lies in the lid's way; and what rolls
first takes the deepest place, so whatever arrives too soon stands where the ball should be."""

from levelkit import level
from pieces import DROP, E, G, THIN, lean, new, pit, ramp, resting, shelves, slab


def pocket(lv, prefix, back_x, mouth_x, floor, color):
    """A stone pocket one ball high over a floor whose top is at `floor`: a back wall at `back_x`
    and an overhang from the wall to the mouth at `mouth_x`."""
    lv.wall(prefix + "Back", back_x, floor, 3.0, color=color)
    x0, x1 = sorted((mouth_x, back_x + (0.3 if back_x > mouth_x else -0.3)))
    slab(lv, prefix + "Overhang", x0, x1, floor + 1.15 + 0.6, thick=0.6, color=color)


def trough(lv, prefix, x, width, depth, y, color):
    """A V-shaped stone trough whose slopes meet at (x, y), `width` across at the top and `depth`
    deep, with a stone tunnel over its bottom three balls long and just high enough for a ball."""
    ramp(lv, prefix + "L", x - width / 2, y + depth, x, y, thick=0.6, color=color)
    ramp(lv, prefix + "R", x, y, x + width / 2, y + depth, thick=0.6, color=color)
    clear = depth * 1.6 / (width / 2) + 0.55 + 0.5 + 0.2
    slab(lv, prefix + "Tunnel", x - 1.6, x + 1.6, y + clear + 0.4, thick=0.4, color=color)


def lidded_pit(lv, suffix, x, bottom, depth, color, weight_side=1):
    """A pit 1.4 wide on `bottom` with a ball over its sleeping lid and a weight over one wall,
    where the lid's end must lie: the ball, a pause, the lid, and the weight only after it."""
    pit(lv, x, 1.4, depth, bottom=bottom, prefix="Pit" + suffix, color=color)
    top = bottom + depth
    lv.thing("Plank2", "Lid" + suffix, x, top + THIN / 2 + E, size=(2.6, THIN))
    lv.ball(x, top + THIN + E + 0.5 + DROP, name="Ball" + suffix)
    lv.thing("Box", "Weight" + suffix, x + weight_side * 1.0, top + THIN + E + 0.5 + 0.3)


# 91st. Falling, then rolling. The ball falls through the two sleeping floors into the cellar,
#     lands on its slope and rolls right onto the bridge over the cellar's hole, against the wall.
#     The bridge is the pause after the ball; the crate lies awake on the top shelf where the top
#     floor's end must lie, and knocking it out is the second pause; then the top floor, its weight
#     (dropped early, it lands on the shelf where the floor's end hangs), and the middle floor last,
#     once the ball is through. Tapped at once, the top floor closes under the ball; the middle floor
#     too soon stops it in the hall, where the enemies roll down the sloped floor onto it.
@level
def l_70_f():
    lv = new("L_70_F", "The ball down through both sleeping floors, the bridge, knock out the crate, the top floor, its weight, the middle floor.", "dusk", 70, fails=2, ground=False)
    stone = "#9A7F6A"
    gap = 1.8
    top = 2.5
    shelves(lv, gap, top, thick=0.6, reach=1.5, prefix="Top", color=stone)
    mid = -1.5
    ramp(lv, "MidL", -3.6, mid + 0.9, -gap / 2, mid, thick=0.6, color=stone)
    ramp(lv, "MidR", gap / 2, mid, 3.6, mid + 0.9, thick=0.6, color=stone)
    base = -6.5
    lv.wall("CellarL", -3.3, base - 1.0, mid - 0.6 - base + 1.0, color=stone)
    lv.wall("CellarR", 3.3, base - 1.0, mid - 0.6 - base + 1.0, color=stone)
    ramp(lv, "Slope", -3.0, base + 1.4, 1.4, base, color=stone)
    slab(lv, "Sill", 2.4, 3.0, base, thick=1.0, color=stone)
    slab(lv, "Under", -3.0, 3.0, base - 1.0, thick=0.5, color=stone)
    lv.thing("Plank2", "Bridge", 1.9, base + 0.25 + E, size=(1.4, 0.5))
    lv.thing("Plank2", "FloorMid", 0, mid + THIN / 2 + E, size=(2.4, THIN))
    lv.thing("Plank2", "FloorTop", 0, top + THIN / 2 + E, size=(2.4, THIN))
    lv.ball(0, top + THIN + E + 0.5 + DROP)
    lv.thing("Box", "Weight", -1.0, top + THIN + E + 0.5 + 0.3)
    lv.thing("Box", "Crate", 1.2, top + 0.5 + E, awake=True)
    lv.hint("Ball", "Bridge", "Crate", "FloorTop", "Weight", "FloorMid")
    return lv


# 92nd. The blue ball is the door. Ball A hangs over the blue one on the slope and falls through it,
#     rolls down into the stone pocket and stops at its back wall; the blue ball, woken after it,
#     rolls down behind and shuts the pocket. Ball B on the block falls through its pit's sleeping
#     lid; the weight over the pit's wall goes on the lid last. Ball B is the pause before the blue
#     ball, the blue ball the pause before the lid. Tapped at once, the blue ball rolls into the
#     pocket first and ball A stops outside it; and the lid closes under ball B.
@level
def l_86():
    lv = new("L_86", "Ball A through the sleeping blue ball into the pocket, ball B, the blue ball after A, the lid, the weight.", "meadow", 86, fails=2)
    stone = "#8A8F98"
    pocket(lv, "Pocket", -4.0, -2.0, G, stone)
    x0, y0, x1, y1 = -1.9, G, 2.2, G + 2.0
    ramp(lv, "Slope", x0, y0, x1, y1, color=stone)
    lv.wall("Block", 3.4, G, 2.0, width=2.4, color=stone)
    lidded_pit(lv, "B", 3.4, G + 2.0, 1.6, stone, weight_side=-1)
    bx = -0.4
    by = resting(x0, y0, x1, y1, bx) + 0.3
    lv.thing("SceneryBall", "Blue", bx, by)
    lv.ball(bx, by + 1.0 + DROP, name="BallA")
    lv.hint("BallA", "BallB", "Blue", "LidB", "WeightB")
    return lv


# 93rd. A ramp to build. The ramp plank hangs above both balls of the middle and falls through them
#     onto the post and the low stub, against its lip; then ball A falls through the sleeping blue
#     ball onto it and rolls down into the pocket, and the blue ball rolls in behind it. Ball B on
#     the left falls through its pit's sleeping lid. The ramp before ball A (which would fall to the
#     ground), ball B its pause, the lid after ball B, the blue ball after ball A, the weight last.
#     Tapped at once, ball A and the blue ball fall with no ramp under them.
@level
def l_98():
    lv = new("L_98", "The ramp through the sleeping balls, ball B, ball A down the ramp, the lid, the blue ball after A, the weight.", "spring", 98, fails=2)
    stone = "#8A8F98"
    pocket(lv, "Pocket", 4.3, 3.0, G, stone)
    lv.wall("Post", -2.6, G, 2.6, width=0.8, color=stone)
    lv.wall("Stub", 1.3, G, 0.2, width=0.6, color=stone)
    lv.wall("Lip", 1.75, G, 0.45, width=0.3, color=stone)
    x0, y0, x1, y1 = -2.2, G + 2.6, 1.6, G + 0.2
    cx, cy, angle, length = lean(x0, y0, x1, y1, 0.4)
    bx = -1.0
    blue = resting(x0, y0, x1, y1, bx, lift=0.4) + 0.1
    lv.thing("SceneryBall", "Blue", bx, blue)
    lv.ball(bx, blue + 1.0 + DROP, name="BallA")
    lv.thing("Plank6", "Ramp", cx, blue + 1.5 + DROP + 0.4, rot=angle, size=(length, 0.4))
    lv.wall("PitBL", -5.6, G, 2.0 - 1.05, color=stone)
    lv.thing("Box", "Crate", -5.6, G + 2.0 - 0.55 + E)
    lv.wall("PitBR", -3.6, G, 2.0, color=stone)
    lv.thing("Plank2", "LidB", -4.6, G + 2.0 + THIN / 2 + 2 * E, size=(2.6, THIN))
    lv.ball(-4.6, G + 2.0 + THIN + 2 * E + 0.5 + DROP, name="BallB")
    lv.thing("Box", "WeightB", -3.6, G + 2.0 + THIN + 2 * E + 0.5 + 0.3)
    lv.hint("Ramp", "BallB", "Crate", "BallA", "LidB", "Blue", "WeightB")
    return lv


# 94th. The ball falls through the hut's sleeping roof, hung low over where the crate wall on the
#     stub will end; the wall goes up bottom first (the upper crate woken early lands where the
#     lower one hangs); the roof; and only then the blue ball at the foot of the slope, which rolls
#     over the closed roof and off. The hut has room for one ball: the blue ball woken while the
#     roof is still open drops into it, and the roof lies on two balls in the open. Tapped at once,
#     the roof closes under the ball.
@level
def l_82():
    lv = new("L_82", "The ball through the sleeping roof, the crate wall bottom up, the roof, and only then the blue ball.", "autumn", 82, fails=2)
    stone = "#8A8076"
    h = 2.4
    w = 0.75
    lv.wall("Stub", -w - 0.3, G, h - 2.1, color=stone)
    lv.wall("WallR", w + 0.3, G, h, color=stone)
    lv.thing("Box", "CrateLow", -w - 0.3, G + h - 1.6 + E)
    lv.thing("Box", "CrateHigh", -w - 0.3, G + h - 0.5 + 3 * E)
    roof = G + h + THIN / 2 + 4 * E
    lv.thing("Plank3", "Roof", 0, roof, size=(2.6, THIN))
    lv.ball(0, roof + THIN / 2 + 0.5 + DROP)
    x0, y0, x1, y1 = w + 0.6, G + h, w + 3.6, G + h + 1.4
    ramp(lv, "Slope", x0, y0, x1, y1, color=stone)
    bx = w + 0.9
    lv.thing("SceneryBall", "Blue", bx, y0 + (bx - x0) * (y1 - y0) / (x1 - x0) + 0.8)
    lv.hint("Ball", "CrateLow", "CrateHigh", "Roof", "Blue")
    return lv


# 95th. Down the well and into the pocket, the blue ball after. The bridge over the pocket's hole
#     first; the ball falls through the sleeping blue ball and both sleeping floors, lands on the
#     cellar slope and rolls into the pocket; the crate awake on the top shelf, in the top floor's
#     way, knocked out as the pause; the blue ball falls after the ball and shuts the pocket; the
#     plug of the top's second hole is the blue ball's pause; then the top floor, its weight, and the
#     middle floor once both balls are through. Tapped at once, the floors close under both balls.
@level
def l_69_f():
    lv = new("L_69_F", "Bridge, the ball through the sleeping blue ball and floors, knock out the crate, the blue ball, plug, floors, weight.", "night", 69, fails=2, ground=False)
    stone = "#6C7078"
    gap = 1.6
    top = 3.0
    slab(lv, "TopL", -4.4, -3.6, top, color=stone)
    slab(lv, "TopM", -2.0, -gap / 2, top, color=stone)
    slab(lv, "TopR", gap / 2, 1.4, top, color=stone)
    mid = 0.0
    ramp(lv, "MidL", -3.4, mid + 1.0, -gap / 2, mid, thick=0.6, color=stone)
    ramp(lv, "MidR", gap / 2, mid, 4.6, mid + 1.2, thick=0.6, color=stone)
    base = -5.5
    ramp(lv, "Slope", -4.6, base + 1.6, 3.0, base, color=stone)
    slab(lv, "PocketFloor", 3.0, 5.0, base, thick=0.6, color=stone)
    lv.wall("Pillar", 4.8, base + 1.3, mid - 0.6 - base - 1.3, width=0.4, color=stone)
    slab(lv, "Pocket", 2.8, 5.0, base + 1.3 + 0.6, thick=0.6, color=stone)
    lv.thing("Box", "Stop", 4.3, base + 0.5 + E)
    lv.thing("Plank2", "FloorMid", 0, mid + THIN / 2 + E, size=(2.2, THIN))
    lv.thing("Plank2", "FloorTop", 0, top + THIN / 2 + E, size=(2.6, THIN))
    lv.thing("Plank2", "Plug", -2.8, top + 0.25 + E, size=(2.0, 0.5))
    lv.thing("Box", "Crate", -1.7, top + 0.5 + E, awake=True)
    lv.thing("SceneryBall", "Blue", 0, top + THIN + E + 0.5 + DROP)
    lv.ball(0, top + THIN + E + 1.5 + DROP + 0.5)
    lv.thing("Box", "Weight", 1.1, top + THIN + E + 0.5 + 0.3)
    lv.hint("Stop", "Ball", "Crate", "Blue", "Plug", "FloorTop", "Weight", "FloorMid")
    return lv


# 96th. Two screens. On the first, ball B falls through its pit's sleeping lid; the ramp plank,
#     hung above the ball, falls through it onto the post and the stub; the lid and its weight are
#     the ramp's pause; then the ball rolls down the ramp and the long slope into the arrow. On the
#     next screen it rolls on and drops into the pit against the high far wall, and the lid, hung
#     high, falls after it, the weight higher still on top. The ball before the ramp falls to the
#     ground short of the arrow; tapped at once, ball B's lid closes under it; the weight before the
#     lid lands on the far wall where the lid's end goes.
@level
def l_74_x2():
    lv = new("L_74_X2", "Ball B through its lid; the ramp; lid, weight; the ball rolls to the arrow; on the next screen, lid and weight.", "desert", 74, fails=3, ground=False)
    sand = "#D8B46A"
    stone = "#B89A6A"
    slab(lv, "GroundA", -6, 0.55, G, thick=4, color=sand)
    lv.wall("Post", -2.4, G, 2.8, width=0.8, color=stone)
    lv.wall("Stub", 0.0, G, 0.2, width=0.6, color=stone)
    lv.wall("Lip", 0.45, G, 0.45, width=0.3, color=stone)
    ramp(lv, "Down", 0.6, G, 9.0, G - 1.6, thick=1.0, color=sand)
    x0, y0, x1, y1 = -2.0, G + 2.8, 0.3, G + 0.2
    cx, cy, angle, length = lean(x0, y0, x1, y1, 0.4)
    bx = -1.2
    ball = resting(x0, y0, x1, y1, bx, lift=0.4) + 0.3
    lv.ball(bx, ball)
    lv.thing("Plank6", "Ramp", cx, ball + 0.5 + 0.4 + DROP, rot=angle, size=(length, 0.4))
    lv.arrow("Arrow", 5.0, G + 1.5, ["Ball"], delay=4.0)
    pit(lv, -4.6, 1.3, 1.6, color=stone)
    lv.thing("Plank2", "LidB", -4.6, G + 1.6 + THIN / 2 + E, size=(2.5, THIN))
    lv.ball(-4.6, G + 1.6 + THIN + E + 0.5 + DROP, name="BallB")
    lv.thing("Box", "WeightB", -3.5, G + 1.6 + THIN + E + 0.5 + 0.3)
    low = G - 1.6
    lv.wall("PitL", 9.0, low - 1.6, 1.6, color=stone)
    lv.wall("PitR", 11.0, low - 1.6, 2.6, color=stone)
    slab(lv, "PitFloor", 9.0, 11.0, low - 1.6, thick=1.0, color=stone)
    slab(lv, "GroundC", 11.3, 15, low + 1.0, thick=5, color=sand)
    slab(lv, "GroundD", 5, 9.0, low - 1.6, thick=3, color=sand)
    lv.thing("Plank2", "Lid", 10.0, -0.5, size=(2.6, THIN))
    lv.thing("Box", "Weight", 11.0, 1.5)
    lv.hint("BallB", "Ramp", "LidB", "WeightB", "Ball", "Lid", "Weight")
    return lv


# 97th. The pocket at the foot of the slope is shut: a crate lies awake in its mouth from the
#     start. Knock it out first; ball A falls through the sleeping blue ball, rolls down into the
#     pocket, and the blue ball shuts it in; ball B on the block falls through its pit's sleeping
#     lid, whose left end needs the prop on the low wall. Ball B is the blue ball's pause, the blue
#     ball and the prop the lid's; the weight over the pit's wall goes on the lid last. Ball A before the crate is out stops against it in the open; tapped at
#     once, the blue ball rolls into the pocket ahead of ball A and the lid closes under ball B.
@level
def l_89():
    lv = new("L_89", "Knock out the crate in the pocket's mouth, ball A through the blue ball, ball B, the blue ball, the prop, the lid, the weight.", "spring", 89, fails=2)
    stone = "#7A7F87"
    pocket(lv, "Pocket", 4.2, 2.2, G, stone)
    lv.thing("Box", "Crate", 2.4, G + 0.5 + E, awake=True)
    x0, y0, x1, y1 = -1.6, G + 2.0, 1.9, G
    ramp(lv, "Slope", x0, y0, x1, y1, color=stone)
    bx = 0.6
    by = resting(x0, y0, x1, y1, bx) + 0.3
    lv.thing("SceneryBall", "Blue", bx, by)
    lv.ball(bx, by + 1.0 + DROP, name="BallA")
    lv.wall("Block", -3.2, G, 2.0, width=2.4, color=stone)
    top = G + 3.6
    lv.wall("PitBL", -4.2, G + 2.0, 1.6 - 1.05, color=stone)
    lv.thing("Box", "Prop", -4.2, top - 0.55 + E)
    lv.wall("PitBR", -2.2, G + 2.0, 1.6, color=stone)
    lv.thing("Plank2", "LidB", -3.2, top + THIN / 2 + 2 * E, size=(2.6, THIN))
    lv.ball(-3.2, top + THIN + 2 * E + 0.5 + DROP, name="BallB")
    lv.thing("Box", "WeightB", -2.2, top + THIN + 2 * E + 0.5 + 0.3)
    lv.hint("Crate", "BallA", "BallB", "Blue", "Prop", "LidB", "WeightB")
    return lv


# 98th. The trough: what rolls in first takes the bottom, under the tunnel. The ball falls through
#     the sleeping left blue ball and rolls to the bottom; both blue balls must come after it and
#     lie against it on either side, inside the tunnel's ends. Ball B falls through its pit's
#     sleeping lid. Ball B, the lid and the weight are the blue balls' pauses. A blue ball first takes
#     the bottom, and the ball stops beside it at the tunnel's mouth, where the enemies roll down to
#     it; tapped at once, the left blue ball rolls ahead of the ball.
@level
def l_97():
    lv = new("L_97", "The ball to the trough's bottom first, ball B through its lid, the blue balls after the ball, lid and weight between.", "dusk", 97, fails=2, ground=False)
    stone = "#8A8076"
    y = -6.0
    w, d = 6.0, 1.4
    tx = -1.2
    trough(lv, "Trough", tx, w, d, y, stone)
    for side, sx in (("L", -1), ("R", 1)):
        bx = tx + sx * 2.2
        lv.thing("SceneryBall", "Blue" + side, bx, resting(tx, y, tx + sx * w / 2, y + d, bx) + 0.25)
    lv.ball(tx - 2.2, resting(tx, y, tx - w / 2, y + d, tx - 2.2) + 0.25 + 1.0 + DROP)
    lv.wall("PitBL", 2.0, y - 1.6, d + 1.6, color=stone)
    lv.wall("PitBR", 4.0, y - 1.6, d + 1.6, color=stone)
    slab(lv, "PitFloor", 1.7, 4.3, y - 1.6, thick=0.6, color=stone)
    top = y + d
    lv.thing("Plank2", "LidB", 3.0, top + THIN / 2 + E, size=(2.6, THIN))
    lv.ball(3.0, top + THIN + E + 0.5 + DROP, name="BallB")
    lv.thing("Box", "WeightB", 4.0, top + THIN + E + 0.5 + 0.3)
    lv.hint("Ball", "BallB", "BlueL", "LidB", "BlueR", "WeightB")
    return lv


# 99th. Two shelters side by side. Ball A falls through the sleeping blue ball, rolls down into the
#     pocket, and the blue ball shuts it in; ball B falls through the hut's low sleeping roof, the
#     three-crate wall goes up bottom first (an upper crate early lands where a lower one hangs), and
#     the roof lies on the stone wall and the crates. Ball B and the blue ball are each other's
#     pauses. Tapped at once, the blue ball takes the pocket and the roof closes under ball B.
@level
def l_99():
    lv = new("L_99", "Ball A through the blue ball, ball B through the roof, the blue ball, the crates bottom up, the roof.", "meadow", 99, fails=2)
    stone = "#7A7F87"
    pocket(lv, "Pocket", -5.0, -3.0, G, stone)
    x0, y0, x1, y1 = -2.9, G, 0.2, G + 2.0
    ramp(lv, "Slope", x0, y0, x1, y1, color=stone)
    bx = -1.6
    by = resting(x0, y0, x1, y1, bx) + 0.3
    lv.thing("SceneryBall", "Blue", bx, by)
    lv.ball(bx, by + 1.0 + DROP, name="BallA")
    lv.wall("HutL", 1.0, G, 3.0, color=stone)
    lv.thing("Box", "CrateLow", 3.3, G + 0.5 + E)
    lv.thing("Box", "CrateHigh", 3.3, G + 1.5 + 3 * E)
    lv.thing("Box", "CrateTop", 3.3, G + 2.5 + 5 * E)
    roof = G + 3.0 + THIN / 2 + 7 * E
    lv.thing("Plank4", "Roof", 2.2, roof, size=(3.4, THIN))
    lv.ball(2.1, roof + THIN / 2 + 0.5 + DROP, name="BallB")
    lv.hint("BallA", "BallB", "Blue", "CrateLow", "CrateHigh", "CrateTop", "Roof")
    return lv


# 100th. Everything of the stretch: the ramp plank lies from the post to the trough's rim; the
#     ball falls through the sleeping left blue ball onto it, rolls down into the trough's bottom
#     under the tunnel, and the two blue balls follow it in from either side; ball B falls through
#     its pit's sleeping lid. The ramp first (the ball would fall past the trough), ball B, the ball,
#     the lid, the left blue ball, the weight, the right blue ball: each waits for what it must
#     follow. A blue ball too soon takes the bottom; tapped at once, ball B's lid closes under it.
@level
def l_102():
    lv = new("L_102", "Ramp, ball B, the ball down the ramp to the trough's bottom, the lid, both blue balls after it, the weight between.", "autumn", 102, fails=3, ground=False)
    stone = "#8A8076"
    y = -7.0
    w, d = 5.6, 1.3
    tx = 0.4
    trough(lv, "Trough", tx, w, d, y, stone)
    rim_x, rim_y = tx - w / 2, y + d
    lv.wall("Post", -4.6, rim_y - 3.0, 3.0 + 1.5, width=0.8, color=stone)
    lv.wall("Lip", rim_x + 0.1, rim_y - 0.6, 0.9, width=0.3, color=stone)
    x0, y0, x1, y1 = -4.2, rim_y + 1.5, rim_x - 0.05, rim_y + 0.05
    cx, cy, angle, length = lean(x0, y0, x1, y1, 0.4)
    bx = -3.2
    blue = resting(x0, y0, x1, y1, bx, lift=0.4) + 0.1
    lv.thing("SceneryBall", "BlueL", bx, blue)
    lv.ball(bx, blue + 1.0 + DROP)
    lv.thing("Plank6", "Ramp", cx, cy + E, rot=angle, size=(length, 0.4))
    rx = tx + 2.0
    lv.thing("SceneryBall", "BlueR", rx, resting(tx, y, tx + w / 2, y + d, rx) + 0.25)
    px = tx + w / 2 + 1.3
    lv.wall("PitBL", px - 1.0, y - 1.6, d + 1.6, color=stone)
    lv.wall("PitBR", px + 1.0, y - 1.6, d + 1.6, color=stone)
    slab(lv, "PitFloor", px - 1.3, px + 1.3, y - 1.6, thick=0.6, color=stone)
    lv.thing("Plank2", "LidB", px, rim_y + THIN / 2 + E, size=(2.6, THIN))
    lv.ball(px, rim_y + THIN + E + 0.5 + DROP, name="BallB")
    lv.thing("Box", "WeightB", px + 1.0, rim_y + THIN + E + 0.5 + 0.3)
    lv.hint("Ramp", "BallB", "Ball", "LidB", "BlueL", "WeightB", "BlueR")
    return lv
