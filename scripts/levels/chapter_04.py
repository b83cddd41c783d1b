"""Levels 31-40 of the list: falling tiers and two screens, and two shelters at once, where each
one's pieces are the pauses the other needs."""

from levelkit import level
from pieces import DROP, E, G, THIN, new, pit, shelves, slab, tiers
from scenery import THEMES


# 31st. Falling: two floors of stone under the ball, each with a gap, and a hole at the bottom. Only
#     the lowest plank may be in before the ball. The high plank hangs in the top gap right under the
#     ball, the middle one in the middle gap: the ball falls through both sleeping planks, which then
#     close over it, the middle first. Tapped at once, the high plank closes before the ball passes
#     and the ball sits on it in the open.
@level
def l_83_f():
    lv = new("L_83_F", "Only the lowest floor before the ball; the ball falls through the sleeping planks above; they close over it.", "dusk", 83, fails=2, ground=False)
    stone = "#9A7F6A"
    tiers(lv, 1.8, [0.0, -5.0], color=stone)
    slab(lv, "BottomL", -8, -0.8, -8.0, thick=1.5, color=stone)
    slab(lv, "BottomR", 0.8, 8, -8.0, thick=1.5, color=stone)
    lv.thing("Plank2", "Low", 0, -8.0 + 0.25 + E)
    lv.thing("Plank3", "Mid", 0, -5.0 + THIN / 2 + E, size=(2.6, THIN))
    lv.thing("Plank3", "High", 0, 0.0 + THIN / 2 + E, size=(2.6, THIN))
    lv.ball(0, THIN + E + 0.5 + DROP)
    lv.hint("Low", "Ball", "Mid", "High")
    return lv


# 32nd. A pit too wide for the lid: two crates narrow it. The lid hangs low, just over the crates'
#     tops, and the ball above it: one crate, the ball through the sleeping lid, the other crate, the
#     lid. Tapped at once, the lid lies on the crates before the ball lands, on it; the lid before a
#     crate falls to the bottom of the pit.
@level
def l_31():
    lv = new("L_31", "A crate; the ball through the sleeping lid; the other crate; the lid across the narrowed pit.", "snow", 31, fails=2)
    stone = "#9AA6B2"
    lv.wall("WallL", -2.5, G, 2.0, color=stone)
    lv.wall("WallR", 2.5, G, 2.0, color=stone)
    lv.thing("Box", "CrateL", -1.7, G + 0.5 + E)
    lv.thing("Box", "CrateR", 1.7, G + 0.5 + E)
    lid = G + 1 + THIN / 2 + 2 * E
    lv.thing("Plank4", "Lid", 0, lid, size=(4, THIN))
    lv.ball(0, lid + THIN / 2 + 0.5 + DROP)
    lv.hint("CrateL", "Ball", "CrateR", "Lid")
    return lv


# 33rd. Three crates in a column, bottom up, beside the ball, and a long roof from the stone wall:
#     the ball falls first, through the sleeping roof hung low over the column's top; a crate out of
#     turn lands in the place of the one below it, which can then never wake. Tapped at once, the
#     roof lies on the column before the ball lands, on it.
@level
def l_32():
    lv = new("L_32", "The ball through the sleeping roof; the column bottom up; then the long roof.", "autumn", 32, fails=2)
    lv.wall("Wall", -1.5, G, 3.0)
    lv.thing("Box", "CrateLow", 0.9, G + 0.5 + E)
    lv.thing("Box", "CrateMid", 0.9, G + 1.5 + 2 * E)
    lv.thing("Box", "CrateHigh", 0.9, G + 2.5 + 3 * E)
    roof = G + 3 + THIN / 2 + 4 * E
    lv.thing("Plank4", "Roof", -0.3, roof, size=(4, THIN))
    lv.ball(-0.3, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("Ball", "CrateLow", "CrateMid", "CrateHigh", "Roof")
    return lv


# 34th. Two balls in one wide pit, one lid over both, and two weights that must wait for it (dropped
#     earlier they land on the walls where the lid's ends go, and the lid can never wake). The lid
#     hangs in the pit's mouth: ball A, above it, falls through it; ball B already hangs inside the
#     pit and is the pause. Tapped at once, the lid closes before ball A passes, which sits on it.
@level
def l_33():
    lv = new("L_33", "Ball A through the sleeping lid, ball B, the long lid, then the weights on its ends.", "meadow", 33, fails=2)
    top = G + 2.2
    lv.wall("WallL", -2.45, G, 2.2)
    lv.wall("WallR", 2.45, G, 2.2)
    lv.thing("Plank6", "Lid", 0, top + THIN / 2 + E, size=(5.6, THIN))
    lv.ball(-1.0, top + THIN + E + 0.5 + DROP, name="BallA")
    lv.ball(1.0, G + 0.5 + 0.6, name="BallB")
    lv.thing("Box", "WeightL", -2.45, top + THIN + E + 0.5 + E)
    lv.thing("Box", "WeightR", 2.45, top + THIN + E + 0.5 + E)
    lv.hint("BallA", "BallB", "Lid", "WeightL", "WeightR")
    return lv


# 35th. Tower and bridge, supports hung above their turn. The bridge between the towers first; the
#     crates hang over the low sleeping roof and fall through it to the bridge; the ball, hung under
#     the roof between them, is the pause; then the roof. Tapped at once, the ball and the roof land
#     first and the crates fall on the roof.
@level
def l_34():
    lv = new("L_34", "Bridge between the towers; the crates through the sleeping roof; the ball; the roof.", "desert", 34, fails=2, ground=True)
    stone = "#B89A6A"
    lv.wall("TowerL", -2.2, G, 4.0, width=1.4, color=stone)
    lv.wall("TowerR", 2.2, G, 4.0, width=1.4, color=stone)
    top = G + 4.0
    lv.thing("Plank4", "Bridge", 0, top + 0.25 + E)
    deck = top + 0.5
    roof = deck + 1 + THIN / 2 + 0.12
    lv.thing("Plank4", "Roof", 0, roof, size=(3.6, THIN))
    lv.ball(0, deck + 0.5 + 2 * E)
    lv.thing("Box", "CrateL", -1.2, roof + THIN / 2 + 0.5 + E)
    lv.thing("Box", "CrateR", 1.2, roof + THIN / 2 + 0.5 + E)
    lv.hint("Bridge", "CrateL", "CrateR", "Ball", "Roof")
    return lv


# 36th. Two balls, two shelters: the right ball needs the bridge in its hut's floor first, the left
#     ball falls through its pit's sleeping lid. So: the left ball, then the bridge and the right
#     ball (the pause), then the left lid. Tapped at once, the lid closes before the left ball passes.
@level
def l_35():
    lv = new("L_35", "The left ball through its sleeping lid; the bridge under the right ball, the right ball; then the left lid.", "spring", 35, fails=2, ground=False)
    slab(lv, "GroundL", -8, 1.5, G, thick=4, color=THEMES["spring"][1])
    slab(lv, "GroundR", 3.5, 8, G, thick=4, color=THEMES["spring"][1])
    lv.wall("PitL1", -3.55, G, 2.4)
    lv.wall("PitL2", -0.95, G, 2.4)
    top = G + 2.4
    lv.thing("Plank4", "LidL", -2.25, top + THIN / 2 + E, size=(3.2, THIN))
    lv.ball(-2.25, top + THIN + E + 0.5 + DROP, name="BallL")
    lv.wall("HutR1", 0.6, G, 2.6)
    lv.wall("HutR2", 4.4, G, 2.6)
    lv.ledge("HutRoof", 2.5, G + 2.8, width=4.4, height=0.4)
    lv.thing("Plank3", "Bridge", 2.5, G + 0.25 + E)
    lv.ball(2.5, G + 1.8, name="BallR")
    lv.hint("BallL", "Bridge", "BallR", "LidL")
    return lv


# 37th. Everything at once: the floor; the ball, through the sleeping roof hung low over the wall's
#     top; a two-crate wall bottom up beside the stone wall; the roof; and the weight, which dropped
#     any earlier lands on the stone wall in the roof's place, and the roof can never wake. Every
#     piece hangs below the one that must come after it, so no tap lands while a piece passes
#     through another. Tapped at once, the roof closes first and the ball sits on it.
@level
def l_9():
    lv = new("L_9", "Floor; the ball through the sleeping roof; the crate wall bottom up; roof; weight.", "autumn", 9, fails=3, ground=False)
    top = -6.0
    shelves(lv, 2.4, top)
    lv.thing("Plank3", "Floor", 0, top + 0.25 + E)
    deck = top + 0.5
    lv.wall("Wall", -1.9, top, 2.5)
    lv.thing("Box", "CrateLow", 1.1, deck + 0.5 + 2 * E)
    lv.thing("Box", "CrateHigh", 1.1, deck + 1.5 + 3 * E)
    roof = deck + 2 + THIN / 2 + 4 * E
    lv.thing("Plank4", "Roof", -0.4, roof, size=(4, THIN))
    lv.ball(-0.5, roof + THIN / 2 + 0.5 + DROP)
    lv.thing("Box", "Weight", -1.9, roof + THIN / 2 + 0.5 + E)
    lv.hint("Floor", "Ball", "CrateLow", "CrateHigh", "Roof", "Weight")
    return lv


# 38th. Two balls, two shelters, each the other's pause. The pit ball falls through its pit's
#     sleeping lid; the tower ball through the tower's sleeping roof, hung low over where the crates
#     will stand; the crates; the tower roof; and the pit's lid last. Tapped at once, both the roof
#     and the lid close before the balls pass.
@level
def l_37():
    lv = new("L_37", "The pit ball through its sleeping lid; the tower ball through its sleeping roof; crates, roof, lid.", "dusk", 37, fails=3)
    stone = "#8A8076"
    lv.wall("Column", -2.5, G, 4.0, width=1.2, color=stone)
    deck = G + 4.4
    lv.ledge("Top", -2.5, deck - 0.2, width=3.4, height=0.4, color=stone)
    lv.thing("Box", "CrateL", -3.65, deck + 0.5 + E)
    lv.thing("Box", "CrateR", -1.35, deck + 0.5 + E)
    roof = deck + 1 + THIN / 2 + 2 * E
    lv.thing("Plank4", "RoofT", -2.5, roof, size=(3.6, THIN))
    lv.ball(-2.5, roof + THIN / 2 + 0.5 + DROP, name="BallT")
    top = G + 2.6
    lv.wall("PitL", 1.05, G, 2.6)
    lv.wall("PitR", 3.95, G, 2.6)
    lv.thing("Plank4", "LidP", 2.5, top + THIN / 2 + E, size=(3.6, THIN))
    lv.ball(2.5, top + THIN + E + 0.5 + DROP, name="BallP")
    lv.hint("BallP", "BallT", "CrateL", "CrateR", "RoofT", "LidP")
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


# 40th. Two screens. The ball drops onto the ramp and rolls toward the arrow, over a hole that the
#     bridge must cover first; the bridge hangs high over the hole and takes a while to fall. The
#     arrow starts the attack only once the ball is awake (it names the ball), if the ball has not
#     reached it by then. On the next screen the ball rolls on into the pit, and the lid closes it.
#     Tapped at once, the ball reaches the hole before the bridge and falls through.
@level
def l_38_x2():
    HIGH = 5.9
    lv = new("L_38_X2", "Bridge the hole early, the ball rolls over it to the arrow; then close the pit on the next screen.", "desert", 38, fails=3, ground=False)
    sand = THEMES["desert"][1]
    slab(lv, "GroundA", -8, -0.2, G, thick=4, color=sand)
    slab(lv, "GroundB", 1.4, 9.2, G, thick=4, color=sand)
    slab(lv, "GroundC", 10.8, 20, G, thick=4, color=sand)
    slab(lv, "PitFloor", 9.2, 10.8, G - 1.5, thick=2.5, color="#B89A6A")
    lv.ledge("Ramp", -2.9, G + 1.45, width=5.0, height=0.4, rot=-30, color="#B89A6A")
    lv.thing("Plank2", "Bridge", 0.6, G + 0.25 + HIGH)
    lv.ball(-1.7, G + 1.85)
    lv.arrow("Arrow", 5.0, G + 2.5, ["Ball"], delay=4.5)
    lv.thing("Plank3", "Lid", 10.0, 4.0)
    lv.hint("Bridge", "Ball", "Lid")
    return lv
