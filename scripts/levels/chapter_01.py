"""Levels 1-10 of the list: the teaching levels, one idea each (a tap, order, roofs, overlaps, gaps,
rolling). The first five let gravity's own order win; from the sixth on sleeping objects are ghosts,
something must fall through another before it wakes, and tapping everything at once loses."""

import math

from levelkit import level
from pieces import DROP, E, G, THIN, new, hut, shelves, slab
from scenery import THEMES


# 1. One tap. The ball hangs asleep inside a stone hut; a tap drops it to the floor, where the
#    enemies cannot reach it. Nothing else to do: the tap is the whole lesson.
@level
def l_1():
    lv = new("L_1", "One tap: wake the ball inside the hut and it drops to safety.", "meadow", 1, fails=0)
    hut(lv, 0, 2.2, 3.4)
    lv.ball(0, G + 2.2)
    lv.hint("Ball")
    return lv


# 2. The order of taps matters. The ball hangs above an open pit between two walls, the roof plank
#    above it. Ball first: it drops into the pit, and the plank closes it. Plank first: it falls
#    through the sleeping ball and closes the pit; the ball then lands on it, out in the open.
@level
def l_2():
    lv = new("L_2", "The order matters: drop the ball into the pit first, then close it with the plank.", "meadow", 2, fails=0)
    top = G + 2.6
    lv.wall("WallL", -1.45, G, 2.6)
    lv.wall("WallR", 1.45, G, 2.6)
    lv.thing("Plank4", "Roof", 0, top + 2.5)
    lv.ball(0, top + 1.55)
    lv.hint("Ball", "Roof")
    return lv


# 3. A plank as a roof. The ball rests on the ground; two posts hang at its sides and a plank above.
#    Posts first, then the plank across them. The plank first falls on the ball and slides off.
@level
def l_3():
    lv = new("L_3", "A plank as a roof: stand the posts beside the ball, then lay the plank across them.", "spring", 3, fails=0)
    lv.ball(0, G + 0.55, awake=True)
    lv.thing("Pillar", "PostL", -1.0, G + 1.3 + 1.2)
    lv.thing("Pillar", "PostR", 1.0, G + 1.3 + 1.2)
    lv.thing("Plank4", "Roof", 0, G + 5.2)
    lv.hint("PostL", "PostR", "Roof")
    return lv


# 4. Objects must not touch while waking. The ball sits in a pit; the roof plank hangs just above
#    the walls, a crate above the right wall. Roof first, then the crate lands on it and holds it.
#    The crate first lands on the wall, right where the sleeping roof hangs: touching it, the roof
#    can never wake, and the attack never comes.
@level
def l_4():
    lv = new("L_4", "Touching objects will not wake: lay the roof before the crate lands in its place.", "spring", 4, fails=0)
    top = G + 2.2
    lv.wall("WallL", -1.45, G, 2.2)
    lv.wall("WallR", 1.45, G, 2.2)
    lv.ball(0, G + 0.55, awake=True)
    lv.thing("Plank4", "Roof", 0, top + 0.32)
    lv.thing("Box", "Crate", 1.45, top + 1.9)
    lv.hint("Roof", "Crate")
    return lv


# 5. The ball falls off if woken too early. No ground under the middle: the ball hangs over a gap
#    between two stone shelves. First the plank bridges the gap, then the ball lands on it, then the
#    long plank closes the hut. The ball first falls through the gap and off the screen.
@level
def l_5():
    lv = new("L_5", "Wake the ball too early and it falls through: bridge the gap first.", "meadow", 5, fails=0, ground=False)
    lv.ledge("ShelfL", -3.9, -5, width=5.4, height=1.0, color="#7A7F87")
    lv.ledge("ShelfR", 3.9, -5, width=5.4, height=1.0, color="#7A7F87")
    lv.wall("WallL", -1.85, -4.5, 2.4)
    lv.wall("WallR", 1.85, -4.5, 2.4)
    lv.thing("Plank3", "Bridge", 0, -4.2)
    lv.ball(0, -2.9)
    lv.thing("Plank6", "Roof", 0, -0.9)
    lv.hint("Bridge", "Ball", "Roof")
    return lv


# 6. Bridge, ball, posts, roof: the gap of level 5 and the posts of level 3 together, and something
#    new: sleeping objects are ghosts, and the roof hangs low, just over where the posts' tops will
#    be, under the ball. The bridge first; the ball falls through the sleeping roof to the bridge;
#    the posts stand on the shelves (the pause that lets the ball clear the roof); then the roof.
#    Tapped at once, the posts and the roof stand before the ball arrives, and it lands on the roof.
@level
def l_6():
    lv = new("L_6", "Bridge the gap, drop the ball through the sleeping roof, stand the posts, lay the roof.", "meadow", 6, fails=1, ground=False)
    top = -5
    shelves(lv, 2.4, top)
    lv.thing("Plank3", "Bridge", 0, top + 0.25 + E)
    lv.thing("Pillar", "PostL", -1.9, top + 1.2 + E)
    lv.thing("Pillar", "PostR", 1.9, top + 1.2 + E)
    roof = top + 2.4 + THIN / 2 + 2 * E
    lv.thing("Plank4", "Roof", 0, roof, size=(4.4, THIN))
    lv.ball(0, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("Bridge", "Ball", "PostL", "PostR", "Roof")
    return lv


# 7. Low walls are not enough: crates raise them, then the roof goes on. The roof hangs low, just
#    over where the crates' tops will be; the right crate and the ball hang above it and must fall
#    through the sleeping roof, the crate to its wall, the ball to the ground between the walls. The
#    left crate is the pause that lets the ball clear the roof; then the roof. Tapped at once, the
#    roof lands on the left crate before the others pass, and the ball lands on it and rolls out into
#    the open; the roof before the left crate falls into its place, and the crate can never wake.
@level
def l_7():
    lv = new("L_7", "The right crate and the ball fall through the sleeping roof; the left crate raises its wall; then the roof.", "spring", 7, fails=1)
    stub = G + 0.6
    lv.wall("StubL", -1.45, G, 0.6)
    lv.wall("StubR", 1.45, G, 0.6)
    lv.thing("Box", "CrateL", -1.45, stub + 0.5 + E)
    roof = stub + 1 + THIN / 2 + 2 * E
    lv.thing("Plank4", "Roof", 0, roof, size=(4, THIN))
    lv.thing("Box", "CrateR", 1.45, roof + THIN / 2 + 0.5 + E)
    lv.ball(0, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("CrateR", "Ball", "CrateL", "Roof")
    return lv


# 8. A hut over a gap, a stone wall on the left and a post on the right: bridge before ball, roof
#    before the crate that would land in its place. The roof hangs low, just over the wall's top, and
#    the ball above it: the ball falls through the sleeping roof to the bridge; the post is the pause
#    that lets it clear the roof; then the roof, then the crate on its left end. The crate before the
#    roof lands on the wall where the roof must lie, and the roof can never wake. Tapped at once, the
#    roof closes before the ball arrives, and the ball lands on it.
@level
def l_8():
    lv = new("L_8", "Bridge before ball; the ball through the sleeping roof; the post; roof before the crate that would take its place.", "spring", 8, fails=1, ground=False)
    top = -5.5
    shelves(lv, 2.4, top)
    lv.wall("WallL", -1.85, top, 2.4)
    lv.thing("Plank3", "Bridge", 0, top + 0.25 + E)
    lv.thing("Pillar", "Post", 1.85, top + 1.2 + E)
    roof = top + 2.4 + THIN / 2 + 2 * E
    lv.thing("Plank6", "Roof", 0, roof, size=(4.6, THIN))
    lv.ball(0, roof + THIN / 2 + 0.5 + DROP)
    lv.thing("Box", "Crate", -1.85, roof + THIN / 2 + 0.5 + E)
    lv.hint("Bridge", "Ball", "Post", "Roof", "Crate")
    return lv


# 9. Rolling to the arrow: the ball lands on the ramp and rolls right, into the arrow at the screen's
#    edge; the camera follows to the next screen, where the ball rolls on and drops into a pit, and
#    the lid closes it. The lid is out of sight until the ball has gone through the arrow. The ramp
#    has a gap under the ball and the road a hole, both over the drop: the ramp's missing piece
#    hangs above the ball and must fall through it first (the ball will not wake while the piece is
#    passing through it); the bridge over the hole is the pause that lets it pass; then the ball.
#    Tapped at once, the ball falls through the gap ahead of the ramp piece and off the screen.
@level
def l_36_x2_roll_tutor():
    lv = new("L_36_X2_roll_tutor", "Mend the ramp and the road, roll the ball down to the arrow; on the next screen, close the pit over it.", "autumn", 9, fails=0, ground=False)
    soil = THEMES["autumn"][1]
    stone = "#8A8F98"
    slab(lv, "GroundA", -8, -4.6, G, thick=4, color=soil)
    slab(lv, "GroundB", -1.6, 1.0, G, thick=4, color=soil)
    slab(lv, "GroundC", 2.6, 9.2, G, thick=4, color=soil)
    slab(lv, "GroundD", 10.8, 20, G, thick=4, color=soil)
    slab(lv, "PitFloor", 9.2, 10.8, G - 1.5, thick=2.5, color="#6E5A2E")
    # The ramp: 5 long at 20 degrees, its top face along `at(s)`; a gap from s = -1.3 to 0.3.
    angle = math.radians(20)
    ux, uy, nx, ny = math.cos(angle), -math.sin(angle), math.sin(angle), math.cos(angle)
    cx, cy = -2.6, G + 1.6

    def at(s, lift=0.0):
        return cx + s * ux + lift * nx, cy + s * uy + lift * ny

    lv.ledge("RampTop", *at(-1.9), width=1.2, height=0.4, rot=-20, color=stone)
    lv.ledge("RampLow", *at(1.4), width=2.2, height=0.4, rot=-20, color=stone)
    # The piece lies on both across the gap; the ball hangs clear above where it lands, the piece
    # clear above the ball (a tilted face must stand 0.5 / cos 20 + E off the ball's centre).
    clear = (0.5 + E) / math.cos(angle)
    lx, ly = at(-0.5, 0.2 + THIN / 2)
    top = ly + THIN / 2 / math.cos(angle)
    bx, by = lx, top + clear
    lv.thing("Plank4", "RampPiece", lx, by + clear + THIN / 2 / math.cos(angle), rot=-20, size=(4, THIN))
    lv.ball(bx, by)
    lv.thing("Plank2", "Bridge", 1.8, G + 0.25 + E)
    lv.arrow("Arrow", 5.0, G + 2.5, ["Ball"], delay=6.0)
    lv.thing("Plank3", "Lid", 10.0, 4.0)
    lv.deco("FarTree1Trunk", "Box", (13.5, G + 1.1, 5), (0.35, 2.2, 0.35), "#6B4424")
    lv.deco("FarTree1Crown", "Sphere", (13.5, G + 2.9, 5), (2.0, 2.2, 2.0), "#D9782B")
    lv.hint("RampPiece", "Bridge", "Ball", "Lid")
    return lv


# 10. Stack two crates into a wall: the low one first, or the high one lands where the low one hangs
#     and it can never wake. The roof hangs low, just over the wall's top, and the ball above it: the
#     ball first, through the sleeping roof into the gap; then the stack, bottom up (the pause that
#     lets the ball clear the roof); then the roof across the wall and the stack. Tapped at once, the
#     roof closes before the ball arrives, and the ball lands on it.
@level
def l_10():
    lv = new("L_10", "The ball through the sleeping roof; stack the crates from the bottom up; then roof the gap.", "autumn", 10, fails=2)
    lv.wall("WallL", -1.3, G, 2.0)
    lv.thing("Box", "CrateLow", 1.2, G + 0.5 + E)
    lv.thing("Box", "CrateHigh", 1.2, G + 1.5 + 2 * E)
    roof = G + 2 + THIN / 2 + 3 * E
    lv.thing("Plank4", "Roof", -0.1, roof, size=(4, THIN))
    lv.ball(-0.15, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("Ball", "CrateLow", "CrateHigh", "Roof")
    return lv
