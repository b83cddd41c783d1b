"""Levels 21-30 of the list: lasers arrive."""

from levelkit import level
from pieces import G, new, hut, shelves, slab


# 21st. A stacked wall on a bridge: bridge, ball, the crates from the bottom up, then the roof
#     from the stone wall to the stack.
@level
def l_24():
    lv = new("L_24", "Bridge, ball, a two-crate wall from the bottom up, and the roof across.", "autumn", 24, fails=2, ground=False)
    shelves(lv, 2.4, -5.5)
    lv.wall("Wall", -1.9, -5.5, 2.2)
    lv.thing("Plank3", "Bridge", 0, -5.2)
    lv.ball(-0.3, -4.2)
    lv.thing("Box", "CrateLow", 1.2, -4.25)
    lv.thing("Box", "CrateHigh", 1.2, -2.4)
    lv.thing("Plank4", "Roof", -0.35, -0.7)
    lv.hint("Bridge", "Ball", "CrateLow", "CrateHigh", "Roof")
    return lv


# 22nd. Two bays and a middle post: the post first, or a roof falls into its bay; the ball in the
#     left bay, the blue ball in the right one, each roofed after.
@level
def l_21():
    lv = new("L_21", "The middle post holds both roofs: post first, then balls, then roofs.", "spring", 21, fails=2)
    lv.wall("WallL", -2.0, G, 2.4)
    lv.wall("WallR", 2.0, G, 2.4)
    lv.thing("Pillar", "Post", 0, G + 1.2 + 0.3)
    lv.ball(-0.95, G + 1.6)
    lv.thing("SceneryBall", "Blue", 0.95, G + 1.6)
    lv.thing("Plank2", "RoofL", -1.0, G + 3.1)
    lv.thing("Plank2", "RoofR", 1.0, G + 4.0)
    lv.hint("Post", "Ball", "RoofL", "Blue", "RoofR")
    return lv


# 23rd. A tall hut: crates first, posts standing on them, the long roof on the posts. The ball
#     waits on the ground. The posts first stand on the ground, too short for the roof to clear
#     the crates that land on... the roof then sits on the crates beside the ball, low and leaning.
@level
def l_20():
    lv = new("L_20", "Crates, posts on the crates, then the long roof.", "dusk", 20, fails=2)
    lv.ball(0, G + 0.55, awake=True)
    lv.thing("Box", "CrateL", -1.6, G + 0.9)
    lv.thing("Box", "CrateR", 1.6, G + 0.9)
    lv.thing("Pillar", "PostL", -1.6, G + 1.0 + 1.2 + 0.8)
    lv.thing("Pillar", "PostR", 1.6, G + 1.0 + 1.2 + 0.8)
    lv.thing("Plank4", "Roof", 0, G + 5.2)
    lv.hint("CrateL", "CrateR", "PostL", "PostR", "Roof")
    return lv


# 24th. Lasers burn: the beam runs over the pit, and the ball would fall through it. The crate
#     drops onto the stand in front of the lens first and takes the beam; then the ball drops into
#     the pit and the plank closes it. The ball first falls through the beam and burns.
@level
def l_25_lazer_tutor():
    lv = new("L_25_Lazer_tutor", "Lasers burn: block the beam with the crate before the ball falls through it.", "night", 25, fails=0)
    stone = "#6C7078"
    beam = G + 3.6
    lv.wall("LaserPost", -5.0, G, beam - 0.35 - G, width=0.7, color="#4A4E58")
    lv.laser("Laser", -5.0, beam, "right")
    lv.ledge("Stand", -3.9, beam - 0.7, width=1.2, height=0.4, color=stone)
    lv.wall("StandPost", -3.9, G, beam - 0.9 - G, width=0.4, color=stone)
    lv.wall("WallL", -1.45, G, 2.6, color=stone)
    lv.wall("WallR", 1.45, G, 2.6, color=stone)
    lv.thing("Box", "Shield", -3.9, beam + 2.3)
    lv.ball(0, beam + 1.6)
    lv.thing("Plank4", "Roof", 0, beam + 2.6)
    lv.hint("Shield", "Ball", "Roof")
    return lv


# 25th. A laser sweeps the shelf from the right: the right door must stand before the ball lands
#     in the beam; then the left door and the roof.
@level
def l_26_lazer2():
    lv = new("L_26_Lazer2", "The right door takes the laser before the ball lands; then the other door and the roof.", "night", 26, fails=2, ground=False)
    top = -4.9
    lv.ledge("Shelf", 0, top - 0.3, width=5.0, height=0.6, color="#6C7078")
    lv.wall("Stem", 0, -9.5, 4.0, width=1.0, color="#5A5E66")
    lv.wall("LaserPost", 4.8, top - 2.5, 2.5 + 0.6 - 0.35, width=0.7, color="#4A4E58")
    lv.laser("Laser", 4.8, top + 0.6, "left")
    lv.ball(0, -3.6)
    lv.thing("Pillar", "DoorL", -0.8, -2.6)
    lv.thing("Pillar", "DoorR", 0.8, -2.6)
    lv.thing("Plank3", "Roof", 0, -0.2)
    lv.hint("DoorR", "Ball", "DoorL", "Roof")
    return lv


# 26th. Two gaps in the roof of the world: the left one only needs closing; under the right one the
#     floor has a hole that must be bridged before the ball drops through, and its plank goes last.
@level
def l_27():
    lv = new("L_27", "Close the empty gap, bridge the hole, drop the ball, close its gap.", "desert", 27, fails=2, ground=False)
    sand = "#D8B46A"
    stone = "#B89A6A"
    slab(lv, "GroundL", -8, 1.2, G, thick=4, color=sand)
    slab(lv, "GroundR", 2.8, 8, G, thick=4, color=sand)
    slab(lv, "RoofL", -8, -2.8, -3.0, color=stone)
    slab(lv, "RoofM", -1.2, 1.2, -3.0, color=stone)
    slab(lv, "RoofR", 2.8, 8, -3.0, color=stone)
    lv.thing("Plank2", "PlankA", -2.0, -2.4)
    lv.thing("Plank2", "Bridge", 2.0, G + 0.4)
    lv.ball(2.0, -1.7)
    lv.thing("Plank2", "PlankB", 2.0, -0.7)
    lv.hint("PlankA", "Bridge", "Ball", "PlankB")
    return lv


# 27th. A three-crate wall on a shelf, with a laser sweeping the shelf from the right: the lowest
#     crate takes the beam before the ball lands in it; then the rest of the wall and the roof.
@level
def l_28_lazer3():
    lv = new("L_28_Lazer3", "The low crate takes the laser; the ball, the rest of the wall, the roof.", "night", 28, fails=2, ground=False)
    stone = "#6C7078"
    top = -6.0
    lv.ledge("Shelf", 0.3, top - 0.3, width=5.6, height=0.6, color=stone)
    lv.wall("Stem", 0.3, -9.6, 3.0, width=1.2, color="#5A5E66")
    lv.wall("Wall", -1.6, top, 3.2, color=stone)
    lv.wall("LaserPost", 4.8, top - 2.0, 2.0 + 0.5 - 0.35, width=0.7, color="#4A4E58")
    lv.laser("Laser", 4.8, top + 0.5, "left")
    lv.ball(-0.5, -4.7)
    lv.thing("Box", "CrateLow", 0.9, -4.6)
    lv.thing("Box", "CrateMid", 0.9, -3.0)
    lv.thing("Box", "CrateHigh", 0.9, -1.4)
    lv.thing("Plank4", "Roof", -0.3, 0.4)
    lv.hint("CrateLow", "Ball", "CrateMid", "CrateHigh", "Roof")
    return lv


# 28th. Two balls, two pits, and each lid hangs *below* its ball, right over its pit: a ball must
#     fall through its sleeping lid into the pit before the lid wakes. Tapped all at once, the lids
#     land first and the balls sit on top of them in the open; a lid woken while its ball is still
#     passing through it throws the ball out. The other ball is the pause between a ball and its lid.
@level
def l_12():
    lv = new("L_12", "Two balls, two pits: each ball falls through its sleeping lid before the lid wakes.", "spring", 12, fails=2)
    top = G + 2.6
    for side, x in (("L", -2.4), ("R", 2.4)):
        lv.wall("Wall" + side + "1", x - 1.45, G, 2.6)
        lv.wall("Wall" + side + "2", x + 1.45, G, 2.6)
        lv.thing("Plank4", "Lid" + side, x, top + 0.2, size=(4, 0.3))
    lv.ball(-2.4, top + 0.93, name="BallL")
    lv.ball(2.4, top + 0.93, name="BallR")
    lv.hint("BallL", "BallR", "LidL", "LidR")
    return lv


# 29th. Posts on a bridge: the wide bridge, its posts, the ball between them, the roof.
@level
def l_29():
    lv = new("L_29", "Wide bridge, two posts on it, the ball between, the roof.", "autumn", 29, fails=2, ground=False)
    shelves(lv, 4.6, -5.5)
    lv.thing("Plank6", "Bridge", 0, -5.2)
    lv.thing("Pillar", "PostL", -1.3, -3.5)
    lv.thing("Pillar", "PostR", 1.3, -3.5)
    lv.ball(0, -4.2)
    lv.thing("Plank4", "Roof", 0, -1.2)
    lv.hint("Bridge", "PostL", "PostR", "Ball", "Roof")
    return lv


# 30th. The full sandwich: floor, ball, crates at its sides, roof, and the weight that would land
#     in the roof's place.
@level
def l_30():
    lv = new("L_30", "Floor, ball, two crates, roof, and the weight last.", "meadow", 30, fails=2, ground=False)
    shelves(lv, 2.0, -6.0)
    lv.thing("Plank3", "Floor", 0, -5.7)
    lv.ball(0, -4.6)
    lv.thing("Box", "CrateL", -1.1, -4.6)
    lv.thing("Box", "CrateR", 1.1, -4.6)
    lv.thing("Plank4", "Roof", 0, -2.9)
    lv.thing("Box", "Weight", 1.1, -1.5)
    lv.hint("Floor", "Ball", "CrateL", "CrateR", "Roof", "Weight")
    return lv
