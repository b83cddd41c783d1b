"""Levels 31-40 of the list: falling tiers and two screens."""

from levelkit import level
from pieces import G, new, shelves, slab, tiers
from scenery import THEMES


# 31st. Falling: three floors under the ball and only the lowest may be there before it; the two
#     upper planks close the gaps over it afterwards. A plank too early holds the ball up in the open.
@level
def l_83_f():
    lv = new("L_83_F", "Only the lowest floor before the ball; the others close over it after.", "dusk", 83, fails=2, ground=False)
    tiers(lv, 1.8, [0.0, -4.0], color="#9A7F6A")
    slab(lv, "BottomL", -8, -0.8, -8.0, thick=1.5, color="#9A7F6A")
    slab(lv, "BottomR", 0.8, 8, -8.0, thick=1.5, color="#9A7F6A")
    lv.thing("Plank2", "Low", 0, -7.7)
    lv.thing("Plank3", "Mid", 0, -3.4)
    lv.thing("Plank3", "High", 0, 0.6)
    lv.ball(0, 1.5)
    lv.hint("Low", "Ball", "Mid", "High")
    return lv


# 32nd. A pit too wide for the lid: two crates narrow it first, the ball drops in, the lid last.
@level
def l_31():
    lv = new("L_31", "Narrow the pit with the crates, drop the ball, then the lid.", "snow", 31, fails=2)
    lv.wall("WallL", -2.5, G, 2.0, color="#9AA6B2")
    lv.wall("WallR", 2.5, G, 2.0, color="#9AA6B2")
    lv.thing("Box", "CrateL", -1.6, G + 2.8)
    lv.thing("Box", "CrateR", 1.6, G + 2.8)
    lv.ball(0, G + 2.2)
    lv.thing("Plank4", "Lid", 0, G + 4.6)
    lv.hint("CrateL", "CrateR", "Ball", "Lid")
    return lv


# 33rd. Three crates in a column, bottom up, on the ground beside the ball, and a long roof from
#     the stone wall; the roof before the column lies on the ball.
@level
def l_32():
    lv = new("L_32", "Build the column bottom up, then the long roof.", "autumn", 32, fails=2)
    lv.wall("Wall", -1.5, G, 3.0)
    lv.ball(-0.25, G + 0.8)
    lv.thing("Box", "CrateLow", 0.9, G + 0.7)
    lv.thing("Box", "CrateMid", 0.9, G + 2.4)
    lv.thing("Box", "CrateHigh", 0.9, G + 4.1)
    lv.thing("Plank4", "Roof", -0.3, G + 6.1)
    lv.hint("Ball", "CrateLow", "CrateMid", "CrateHigh", "Roof")
    return lv


# 34th. Two balls in one wide pit, one lid over both, and two weights that must wait for it.
@level
def l_33():
    lv = new("L_33", "Both balls in, the long lid, then the weights on its ends.", "meadow", 33, fails=2)
    lv.wall("WallL", -2.45, G, 2.2)
    lv.wall("WallR", 2.45, G, 2.2)
    lv.ball(-1.0, G + 3.0, name="BallA")
    lv.ball(1.0, G + 3.0, name="BallB")
    lv.thing("Plank6", "Lid", 0, G + 4.1)
    lv.thing("Box", "WeightL", -2.45, G + 5.4)
    lv.thing("Box", "WeightR", 2.45, G + 5.4)
    lv.hint("BallA", "BallB", "Lid", "WeightL", "WeightR")
    return lv


# 35th. Tower and bridge: the ball needs the bridge on the right, the crates on the tower top
#     shelter it; the roof on the crates.
@level
def l_34():
    lv = new("L_34", "Bridge between the towers, ball, crates, roof.", "desert", 34, fails=2, ground=True)
    stone = "#B89A6A"
    lv.wall("TowerL", -2.2, G, 4.0, width=1.4, color=stone)
    lv.wall("TowerR", 2.2, G, 4.0, width=1.4, color=stone)
    lv.thing("Plank4", "Bridge", 0, G + 4.35)
    lv.ball(0, G + 5.5)
    lv.thing("Box", "CrateL", -1.2, G + 5.6)
    lv.thing("Box", "CrateR", 1.2, G + 5.6)
    lv.thing("Plank4", "Roof", 0, G + 7.5)
    lv.hint("Bridge", "Ball", "CrateL", "CrateR", "Roof")
    return lv


# 36th. Two balls, two floors: the right ball needs a bridge first, the left one a lid after.
@level
def l_35():
    lv = new("L_35", "Bridge under the right ball first; the left ball before its lid.", "spring", 35, fails=2, ground=False)
    slab(lv, "GroundL", -8, 1.5, G, thick=4, color=THEMES["spring"][1])
    slab(lv, "GroundR", 3.5, 8, G, thick=4, color=THEMES["spring"][1])
    lv.wall("PitL1", -3.55, G, 2.4)
    lv.wall("PitL2", -0.95, G, 2.4)
    lv.ball(-2.25, G + 3.4, name="BallL")
    lv.thing("Plank4", "LidL", -2.25, G + 4.35)
    lv.wall("HutR1", 0.6, G, 2.6)
    lv.wall("HutR2", 4.4, G, 2.6)
    lv.ledge("HutRoof", 2.5, G + 2.8, width=4.4, height=0.4)
    lv.thing("Plank3", "Bridge", 2.5, G + 0.3)
    lv.ball(2.5, G + 1.8, name="BallR")
    lv.hint("Bridge", "BallR", "BallL", "LidL")
    return lv


# 37th. Everything at once: floor, ball, a two-crate wall bottom up, the roof, and the weight
#     that would take the roof's place.
@level
def l_9():
    lv = new("L_9", "Floor, ball, crate wall bottom up, roof, weight.", "autumn", 9, fails=3, ground=False)
    shelves(lv, 2.4, -6.0)
    lv.wall("Wall", -1.9, -6.0, 2.5)
    lv.thing("Plank3", "Floor", 0, -5.7)
    lv.ball(-0.5, -4.7)
    lv.thing("Box", "CrateLow", 1.1, -4.75)
    lv.thing("Box", "CrateHigh", 1.1, -1.6)
    lv.thing("Plank4", "Roof", -0.4, -3.1)
    lv.thing("Box", "Weight", -1.9, -1.5)
    lv.hint("Floor", "Ball", "CrateLow", "CrateHigh", "Roof", "Weight")
    return lv


# 38th. Two balls, two shelters: the tower on the left (ball, crates, roof), the pit on the right
#     (ball before its lid).
@level
def l_37():
    lv = new("L_37", "The tower ball with its crates and roof; the pit ball before its lid.", "dusk", 37, fails=3)
    stone = "#8A8076"
    lv.wall("Column", -2.5, G, 4.0, width=1.2, color=stone)
    lv.ledge("Top", -2.5, G + 4.2, width=3.4, height=0.4, color=stone)
    lv.ball(-2.5, G + 5.3, name="BallT")
    lv.thing("Box", "CrateL", -3.65, G + 5.6)
    lv.thing("Box", "CrateR", -1.35, G + 5.6)
    lv.thing("Plank4", "RoofT", -2.5, G + 7.3)
    lv.wall("PitL", 1.05, G, 2.6)
    lv.wall("PitR", 3.95, G, 2.6)
    lv.ball(2.5, G + 4.1, name="BallP")
    lv.thing("Plank4", "LidP", 2.5, G + 5.05)
    lv.hint("BallT", "CrateL", "CrateR", "RoofT", "BallP", "LidP")
    return lv


# 39th. Falling, deeper: four floors under the ball, only the lowest before it; the three above
#     close over it afterwards, and the weight goes on the top one last.
@level
def l_47_f():
    lv = new("L_47_F", "Lowest floor, ball, then the floors above it from the bottom up, weight last.", "snow", 47, fails=3, ground=False)
    stone = "#9AA6B2"
    tiers(lv, 1.8, [2.0, -1.5, -4.8], color=stone)
    slab(lv, "BottomL", -8, -0.8, -8.0, thick=1.5, color=stone)
    slab(lv, "BottomR", 0.8, 8, -8.0, thick=1.5, color=stone)
    lv.thing("Plank2", "Low", 0, -7.7)
    lv.thing("Plank3", "Floor3", 0, -4.2)
    lv.thing("Plank3", "Floor2", 0, -0.9)
    lv.thing("Plank3", "Floor1", 0, 2.6)
    lv.ball(0, 3.5)
    lv.thing("Box", "Weight", 1.6, 3.7)
    lv.hint("Low", "Ball", "Floor3", "Floor2", "Floor1", "Weight")
    return lv


# 40th. Two screens: the ball rolls down the ramp toward the arrow, over a hole that the bridge must
#     cover first; on the next screen it rolls on into the pit, and the lid closes it.
@level
def l_38_x2():
    lv = new("L_38_X2", "Bridge the hole, roll the ball to the arrow, then close the pit on the next screen.", "desert", 38, fails=3, ground=False)
    sand = THEMES["desert"][1]
    slab(lv, "GroundA", -8, 0.4, G, thick=4, color=sand)
    slab(lv, "GroundB", 2.0, 9.2, G, thick=4, color=sand)
    slab(lv, "GroundC", 10.8, 20, G, thick=4, color=sand)
    slab(lv, "PitFloor", 9.2, 10.8, G - 1.5, thick=2.5, color="#B89A6A")
    lv.ledge("Ramp", -3.2, G + 1.6, width=5.0, height=0.4, rot=-20, color="#B89A6A")
    lv.thing("Plank3", "Bridge", 1.2, G + 0.35)
    lv.ball(-5.0, G + 3.8)
    lv.arrow("Arrow", 5.0, G + 2.5, ["Ball"], delay=4.5)
    lv.thing("Plank3", "Lid", 10.0, 4.0)
    lv.hint("Bridge", "Ball", "Lid")
    return lv
