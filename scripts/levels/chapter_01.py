"""Levels 1-10 of the list: the teaching levels, one idea each (a tap, order, roofs, overlaps, gaps, rolling)."""

from levelkit import level
from pieces import G, new, hut, shelves, slab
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


# 6. Bridge, ball, posts, roof: the gap of level 5 and the posts of level 3 together.
@level
def l_6():
    lv = new("L_6", "Bridge the gap, drop the ball, stand the posts, lay the roof.", "meadow", 6, fails=1, ground=False)
    shelves(lv, 2.4, -5)
    lv.thing("Plank3", "Bridge", 0, -4.7)
    lv.ball(0, -3.6)
    lv.thing("Pillar", "PostL", -1.9, -5 + 1.2 + 0.35)
    lv.thing("Pillar", "PostR", 1.9, -5 + 1.2 + 0.35)
    lv.thing("Plank4", "Roof", 0, -0.6)
    lv.hint("Bridge", "Ball", "PostL", "PostR", "Roof")
    return lv


# 7. Low walls are not enough: crates raise them, then the roof goes on. The roof first lies on
#    the ball and slides off.
@level
def l_7():
    lv = new("L_7", "Raise the low walls with the crates before the roof goes on.", "spring", 7, fails=1)
    lv.wall("StubL", -1.45, G, 0.6)
    lv.wall("StubR", 1.45, G, 0.6)
    lv.ball(0, G + 0.55, awake=True)
    lv.thing("Box", "CrateL", -1.45, G + 0.6 + 0.5 + 1.2)
    lv.thing("Box", "CrateR", 1.45, G + 0.6 + 0.5 + 1.2)
    lv.thing("Plank4", "Roof", 0, G + 4.9)
    lv.hint("CrateL", "CrateR", "Roof")
    return lv


# 8. A hut over a gap: bridge before ball, roof before the crate that would land in its place.
@level
def l_8():
    lv = new("L_8", "Bridge before ball; roof before the crate that would take its place.", "spring", 8, fails=1, ground=False)
    shelves(lv, 2.4, -5.5)
    lv.wall("WallL", -1.85, -5.5, 2.4)
    lv.wall("WallR", 1.85, -5.5, 2.4)
    lv.thing("Plank3", "Bridge", 0, -5.2)
    lv.ball(0, -4.2)
    lv.thing("Plank6", "Roof", 0, -5.5 + 2.4 + 0.32)
    lv.thing("Box", "Crate", -1.85, -5.5 + 2.4 + 1.9)
    lv.hint("Bridge", "Ball", "Roof", "Crate")
    return lv


# 9. Rolling to the arrow: the ball lands on the ramp and rolls right, into the arrow at the screen's
#    edge; the camera follows to the next screen, where the ball rolls on and drops into a pit, and
#    the lid closes it. The lid is out of sight until the ball has gone through the arrow.
@level
def l_36_x2_roll_tutor():
    lv = new("L_36_X2_roll_tutor", "Roll the ball down the ramp to the arrow; on the next screen, close the pit over it.", "autumn", 9, fails=0, ground=False)
    soil = THEMES["autumn"][1]
    slab(lv, "GroundA", -8, 9.2, G, thick=4, color=soil)
    slab(lv, "GroundB", 10.8, 20, G, thick=4, color=soil)
    slab(lv, "PitFloor", 9.2, 10.8, G - 1.5, thick=2.5, color="#6E5A2E")
    lv.ledge("Ramp", -2.6, G + 1.6, width=5.0, height=0.4, rot=-20, color="#8A8F98")
    lv.ball(-4.4, G + 3.6)
    lv.arrow("Arrow", 5.0, G + 2.5, ["Ball"], delay=4.0)
    lv.thing("Plank3", "Lid", 10.0, 4.0)
    lv.deco("FarTree1Trunk", "Box", (13.5, G + 1.1, 5), (0.35, 2.2, 0.35), "#6B4424")
    lv.deco("FarTree1Crown", "Sphere", (13.5, G + 2.9, 5), (2.0, 2.2, 2.0), "#D9782B")
    lv.hint("Ball", "Lid")
    return lv


# 10. Stack two crates into a wall: the low one first, or the high one lands where the low one
#     hangs and it can never wake. Then the roof across the wall and the stack.
@level
def l_10():
    lv = new("L_10", "Stack the crates from the bottom up, then roof the gap.", "autumn", 10, fails=2)
    lv.wall("WallL", -1.3, G, 2.0)
    lv.ball(0, G + 0.55, awake=True)
    lv.thing("Box", "CrateLow", 1.2, G + 0.5 + 0.4)
    lv.thing("Box", "CrateHigh", 1.2, G + 1.5 + 1.1)
    lv.thing("Plank4", "Roof", -0.1, G + 5.0)
    lv.hint("CrateLow", "CrateHigh", "Roof")
    return lv
