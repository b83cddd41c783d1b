"""Levels 21-30 of the list: lasers arrive, and the ghost passes combine with walls built bottom
up, where a crate out of turn takes another's place for good."""

from levelkit import level
from pieces import DROP, E, G, THIN, new, shelves, slab


# 21st. A stacked wall on a bridge. The bridge first, or everything falls through the gap. The ball
#     falls through the sleeping roof, hung low over the wall's top, to the bridge; the crates go on
#     bottom up (the high one first would land in the low one's place, which could then never wake);
#     the roof last, from the stone wall to the stack. Tapped at once, the roof closes first and the
#     ball sits on it.
@level
def l_24():
    lv = new("L_24", "Bridge; the ball through the sleeping roof; a two-crate wall bottom up; the roof across.", "autumn", 24, fails=2, ground=False)
    top = -5.5
    shelves(lv, 2.4, top)
    lv.thing("Plank3", "Bridge", 0, top + 0.25 + E)
    deck = top + 0.5
    lv.wall("Wall", -1.9, top, 2.5)
    lv.thing("Box", "CrateLow", 1.1, deck + 0.5 + 2 * E)
    lv.thing("Box", "CrateHigh", 1.1, deck + 1.5 + 3 * E)
    roof = deck + 2 + THIN / 2 + 4 * E
    lv.thing("Plank4", "Roof", -0.35, roof, size=(4, THIN))
    lv.ball(-0.3, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("Bridge", "Ball", "CrateLow", "CrateHigh", "Roof")
    return lv


# 22nd. Two bays and a middle post: the post first, or a roof falls into its bay. Each roof hangs low
#     in its bay's mouth, each ball over its roof: the orange ball falls through its sleeping roof
#     into the left bay, the blue one into the right, and each roof waits a tap for its ball.
#     Tapped at once, the roofs close first and the balls sit on them.
@level
def l_21():
    lv = new("L_21", "The middle post holds both roofs: post first, then both balls through their sleeping roofs, then the roofs.", "spring", 21, fails=2)
    lv.wall("WallL", -2.0, G, 2.4)
    lv.wall("WallR", 2.0, G, 2.4)
    lv.thing("Pillar", "Post", 0, G + 1.2 + E)
    top = G + 2.4
    lv.thing("Plank2", "RoofL", -0.97, top + THIN / 2 + 2 * E, size=(1.8, THIN))
    lv.thing("Plank2", "RoofR", 0.97, top + THIN / 2 + 2 * E, size=(1.8, THIN))
    lv.ball(-0.95, top + THIN + 2 * E + 0.5 + DROP)
    lv.thing("SceneryBall", "Blue", 0.95, top + THIN + 2 * E + 0.5 + DROP)
    lv.hint("Post", "Ball", "Blue", "RoofL", "RoofR")
    return lv


# 23rd. A tall hut, supports hung above their turn: the crates hang over the low roof, the roof over
#     the posts' places, the ball above it all. The crates fall through the roof and the posts to the
#     ground; the ball falls through the roof between the posts; then the posts stand on the crates
#     and the roof goes on. Tapped at once, everything lands on what was below it: posts on the
#     ground, roof on the posts, ball and crates on the roof.
@level
def l_20():
    lv = new("L_20", "Crates through everything to the ground, the ball through the roof, posts on the crates, then the roof.", "dusk", 20, fails=2)
    post = G + 1 + 1.2 + E
    roof = G + 1 + 2.4 + THIN / 2 + 3 * E
    lv.thing("Pillar", "PostL", -1.6, post)
    lv.thing("Pillar", "PostR", 1.6, post)
    lv.thing("Plank4", "Roof", 0, roof, size=(4, THIN))
    lv.thing("Box", "CrateL", -1.6, roof + THIN / 2 + 0.5 + E)
    lv.thing("Box", "CrateR", 1.6, roof + THIN / 2 + 0.5 + E)
    lv.ball(0, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("CrateL", "CrateR", "Ball", "PostL", "PostR", "Roof")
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


# 25th. A laser sweeps the shelf from the right: the right door must stand before the ball lands in
#     the beam. The ball falls through the sleeping roof hung low between the doors' tops, the left
#     door is the pause, then the roof. Tapped at once, the roof closes before the ball arrives and
#     the ball sits on it.
@level
def l_26_lazer2():
    lv = new("L_26_Lazer2", "The right door takes the laser; the ball through the sleeping roof; the other door; the roof.", "night", 26, fails=2, ground=False)
    top = -4.9
    lv.ledge("Shelf", 0, top - 0.3, width=5.0, height=0.6, color="#6C7078")
    lv.wall("Stem", 0, -9.5, 4.0, width=1.0, color="#5A5E66")
    lv.wall("LaserPost", 4.8, top - 2.5, 2.5 + 0.6 - 0.35, width=0.7, color="#4A4E58")
    lv.laser("Laser", 4.8, top + 0.6, "left")
    lv.thing("Pillar", "DoorL", -0.8, top + 1.2 + E)
    lv.thing("Pillar", "DoorR", 0.8, top + 1.2 + E)
    roof = top + 2.4 + THIN / 2 + 2 * E
    lv.thing("Plank3", "Roof", 0, roof, size=(2.6, THIN))
    lv.ball(0, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("DoorR", "Ball", "DoorL", "Roof")
    return lv


# 26th. Two gaps in the roof of the world. Under the right one the floor has a hole: bridge it before
#     the ball drops through. The ball falls through the right gap's sleeping plank, hung in the
#     gap; the left gap's plank is the pause (left open, the attack pours in through it); then the
#     right plank. Tapped at once, the right plank closes first and the ball sits on it.
@level
def l_27():
    lv = new("L_27", "Bridge the hole; the ball through its gap's sleeping plank; close the other gap; then the ball's.", "desert", 27, fails=2, ground=False)
    sand = "#D8B46A"
    stone = "#B89A6A"
    slab(lv, "GroundL", -8, 1.2, G, thick=4, color=sand)
    slab(lv, "GroundR", 2.8, 8, G, thick=4, color=sand)
    slab(lv, "RoofL", -8, -2.8, -3.0, color=stone)
    slab(lv, "RoofM", -1.2, 1.2, -3.0, color=stone)
    slab(lv, "RoofR", 2.8, 8, -3.0, color=stone)
    lv.thing("Plank2", "PlankA", -2.0, -2.4)
    lv.thing("Plank2", "Bridge", 2.0, G + 0.25 + E)
    lv.thing("Plank2", "PlankB", 2.0, -3.0 + THIN / 2 + E, size=(2.2, THIN))
    lv.ball(2.0, -3.0 + THIN + E + 0.5 + DROP + 0.1)
    lv.hint("Bridge", "Ball", "PlankA", "PlankB")
    return lv


# 27th. A three-crate wall on a shelf, with a laser sweeping the shelf from the right: the lowest
#     crate takes the beam before the ball lands in it. The ball falls through the sleeping roof hung
#     low over the wall's top; the wall goes up bottom first; the roof last. Tapped at once, the roof
#     closes before the ball arrives.
@level
def l_28_lazer3():
    lv = new("L_28_Lazer3", "The low crate takes the laser; the ball through the sleeping roof; the rest of the wall; the roof.", "night", 28, fails=2, ground=False)
    stone = "#6C7078"
    top = -6.0
    lv.ledge("Shelf", 0.3, top - 0.3, width=5.6, height=0.6, color=stone)
    lv.wall("Stem", 0.3, -9.6, 3.0, width=1.2, color="#5A5E66")
    lv.wall("Wall", -1.6, top, 3.0, color=stone)
    lv.wall("LaserPost", 4.8, top - 2.0, 2.0 + 0.5 - 0.35, width=0.7, color="#4A4E58")
    lv.laser("Laser", 4.8, top + 0.5, "left")
    lv.thing("Box", "CrateLow", 0.9, top + 0.5 + E)
    lv.thing("Box", "CrateMid", 0.9, top + 1.5 + 2 * E)
    lv.thing("Box", "CrateHigh", 0.9, top + 2.5 + 3 * E)
    roof = top + 3 + THIN / 2 + 4 * E
    lv.thing("Plank4", "Roof", -0.3, roof, size=(4, THIN))
    lv.ball(-0.4, roof + THIN / 2 + 0.5 + DROP)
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


# 29th. Posts on a bridge. The wide bridge first; then one post, the ball (through the sleeping roof
#     hung low over the posts' tops), the other post, the roof. Tapped at once, the roof stands on
#     the posts before the ball lands, on it.
@level
def l_29():
    lv = new("L_29", "Wide bridge; a post; the ball through the sleeping roof; the other post; the roof.", "autumn", 29, fails=2, ground=False)
    top = -5.5
    shelves(lv, 4.6, top)
    lv.thing("Plank6", "Bridge", 0, top + 0.25 + E)
    deck = top + 0.5
    lv.thing("Pillar", "PostL", -1.3, deck + 1.2 + 2 * E)
    lv.thing("Pillar", "PostR", 1.3, deck + 1.2 + 2 * E)
    roof = deck + 2.4 + THIN / 2 + 3 * E
    lv.thing("Plank4", "Roof", 0, roof, size=(3.6, THIN))
    lv.ball(0, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("Bridge", "PostL", "Ball", "PostR", "Roof")
    return lv


# 30th. The full sandwich: floor, then the ball (through the sleeping roof hung low over the crates'
#     tops), the crates at its sides, the roof, and the weight last: dropped earlier it lands on the
#     right crate, in the roof's place, and the roof can never wake.
@level
def l_30():
    lv = new("L_30", "Floor; the ball through the sleeping roof; two crates; roof; the weight last.", "meadow", 30, fails=2, ground=False)
    top = -6.0
    shelves(lv, 2.0, top)
    lv.thing("Plank3", "Floor", 0, top + 0.25 + E)
    deck = top + 0.5
    lv.thing("Box", "CrateL", -1.1, deck + 0.5 + 2 * E)
    lv.thing("Box", "CrateR", 1.1, deck + 0.5 + 2 * E)
    roof = deck + 1 + THIN / 2 + 3 * E
    lv.thing("Plank4", "Roof", 0, roof, size=(3.6, THIN))
    lv.ball(0, roof + THIN / 2 + 0.5 + DROP)
    lv.thing("Box", "Weight", 1.1, roof + THIN / 2 + 0.5 + E)
    lv.hint("Floor", "Ball", "CrateL", "CrateR", "Roof", "Weight")
    return lv
