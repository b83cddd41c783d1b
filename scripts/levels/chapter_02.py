"""Levels 11-20 of the list."""

from levelkit import level
from pieces import G, new, hut, shelves


# 11. Sometimes the gap is the way: the ball drops through the gap in the shelf into the chimney
#     below, and the plank closes the gap over it. The plank first leaves the ball on top.
@level
def l_11():
    lv = new("L_11", "Drop the ball down the chimney, then close it.", "meadow", 11, fails=2)
    top = -4.5
    shelves(lv, 2.4, top, thick=0.8)
    lv.wall("ChimneyL", -1.5, G, top - 0.8 - G, width=0.6)
    lv.wall("ChimneyR", 1.5, G, top - 0.8 - G, width=0.6)
    lv.ball(0, top + 1.0)
    lv.thing("Plank4", "Lid", 0, top + 2.0)
    lv.hint("Ball", "Lid")
    return lv


# 13. Crates on a bridge: the bridge first, then the ball, its two crates and the roof.
@level
def l_13():
    lv = new("L_13", "Bridge, ball, two crates beside it, and a roof.", "autumn", 13, fails=2, ground=False)
    shelves(lv, 3.0, -4.5)
    lv.thing("Plank6", "Bridge", 0, -4.2)
    lv.ball(0, -3.2)
    lv.thing("Box", "CrateL", -1.3, -2.9)
    lv.thing("Box", "CrateR", 1.3, -2.9)
    lv.thing("Plank4", "Roof", 0, -0.9)
    lv.hint("Bridge", "Ball", "CrateL", "CrateR", "Roof")
    return lv


# 14. Two floors: the ball falls through the open upper floor into the pit; the upper plank closes
#     the pit, the lower bridge must be in place first or the ball drops out of the bottom.
@level
def l_14():
    lv = new("L_14", "The lower bridge first, then the ball, then the lid above it.", "dusk", 14, fails=2, ground=False)
    shelves(lv, 1.6, -6.5, prefix="Low")
    lv.wall("WallL", -1.55, -6.5, 3.0)
    lv.wall("WallR", 1.55, -6.5, 3.0)
    lv.thing("Plank2", "Bridge", 0, -6.2)
    lv.ball(0, -2.4)
    lv.thing("Plank4", "Lid", 0, -1.4)
    lv.hint("Bridge", "Ball", "Lid")
    return lv


# 15. The blue ball is in the way: dropped first it fills the pit and the ball sits on it in the
#     open. The ball goes in first; the blue ball then rests on the lid.
@level
def l_15():
    lv = new("L_15", "The ball into the pit before the blue ball takes its place; the lid between them.", "meadow", 15, fails=2)
    lv.wall("WallL", -1.1, G, 1.6)
    lv.wall("WallR", 1.1, G, 1.6)
    lv.ball(0, G + 2.6)
    lv.thing("Plank3", "Lid", 0, G + 3.6)
    lv.thing("SceneryBall", "Blue", 0, G + 5.0)
    lv.hint("Ball", "Lid", "Blue")
    return lv


# 15th in the list. A tower: the ball lands on a narrow stone pillar, the crates beside it, the
#     roof last. The roof first lies on the pillar and the ball lands on top of it.
@level
def l_23():
    lv = new("L_23", "On top of the tower: ball, two crates at its sides, then the roof.", "dusk", 23, fails=2)
    lv.wall("Column", 0, G, 5.0, width=1.2, color="#8A8076")
    lv.ledge("Top", 0, G + 5.2, width=3.4, height=0.4, color="#8A8076")
    lv.ball(0, G + 6.3)
    lv.thing("Box", "CrateL", -1.15, G + 6.6)
    lv.thing("Box", "CrateR", 1.15, G + 6.6)
    lv.thing("Plank4", "Roof", 0, G + 8.3)
    lv.hint("Ball", "CrateL", "CrateR", "Roof")
    return lv


# 16th. A hut on a bridge, weighed down: bridge, ball, roof, then the crates that would land in the
#     roof's place if they came first.
@level
def l_22():
    lv = new("L_22", "Bridge, ball, roof, and only then the two crates that hold the roof down.", "autumn", 22, fails=2, ground=False)
    shelves(lv, 2.4, -6.0)
    lv.wall("WallL", -1.85, -6.0, 2.2)
    lv.wall("WallR", 1.85, -6.0, 2.2)
    lv.thing("Plank3", "Bridge", 0, -5.7)
    lv.ball(0, -4.7)
    lv.thing("Plank6", "Roof", 0, -6.0 + 2.2 + 0.32)
    lv.thing("Box", "CrateL", -1.85, -6.0 + 2.2 + 1.9)
    lv.thing("Box", "CrateR", 1.85, -6.0 + 2.2 + 1.9)
    lv.hint("Bridge", "Ball", "Roof", "CrateL", "CrateR")
    return lv


# 17th. Off to the side: the hut stands left of the middle; posts, then the ball between them,
#     then the long roof. The roof before the posts falls flat on the ground and the ball sits on it.
@level
def l_16():
    lv = new("L_16", "Posts first, then the ball between them, then the roof.", "meadow", 16, fails=2)
    lv.thing("Pillar", "PostL", -3.0, G + 1.2 + 0.4)
    lv.thing("Pillar", "PostR", -1.0, G + 1.2 + 0.4)
    lv.ball(-2.0, G + 3.2)
    lv.thing("Plank3", "Roof", -2.0, G + 4.4)
    lv.ledge("Rock", 3.0, G + 0.4, width=2.0, height=0.8, color="#8C8A80")
    lv.hint("PostL", "PostR", "Ball", "Roof")
    return lv


# 18th. The chimney again, with a missing floor: the bridge at the bottom, then the ball down the
#     chimney, then the lid. (Two ways to lose: ball before bridge, lid before ball.)
@level
def l_17():
    lv = new("L_17", "Floor the chimney, drop the ball in, put the lid on.", "snow", 17, fails=2, ground=False)
    shelves(lv, 2.2, -3.0, thick=0.8, prefix="Upper", color="#9AA6B2")
    shelves(lv, 1.6, -7.5, thick=1.0, prefix="Lower", color="#9AA6B2")
    lv.wall("ChimneyL", -1.45, -7.5, 3.7, width=0.5, color="#9AA6B2")
    lv.wall("ChimneyR", 1.45, -7.5, 3.7, width=0.5, color="#9AA6B2")
    lv.thing("Plank2", "Floor", 0, -7.2)
    lv.ball(0, -1.9)
    lv.thing("Plank4", "Lid", 0, -0.9)
    lv.hint("Floor", "Ball", "Lid")
    return lv


# 19th. Two huts, one ball: the ball hangs over the right-hand pit, the left hut stays empty and its
#     roof may fall at any time. The right roof must wait for the ball, or the ball lands on it.
@level
def l_19():
    lv = new("L_19", "Which pit does the ball fall into? Roof that one after the ball.", "spring", 19, fails=2)
    for side, x in (("L", -2.4), ("R", 2.4)):
        lv.wall("Wall" + side + "1", x - 1.45, G, 2.4)
        lv.wall("Wall" + side + "2", x + 1.45, G, 2.4)
    lv.thing("Plank4", "RoofL", -2.4, G + 3.0)
    lv.ball(2.4, G + 3.5)
    lv.thing("Plank4", "RoofR", 2.4, G + 4.5)
    lv.hint("RoofL", "Ball", "RoofR")
    return lv


# 20th. Blue ball below, orange above: the blue ball fills the pit so that the orange one sits out
#     of it. Orange first into the deep pit, then the lid, then the blue ball rests on the lid.
@level
def l_18():
    lv = new("L_18", "The orange ball first into the pit; the blue one waits on the lid.", "meadow", 18, fails=2)
    lv.wall("WallL", -0.85, G, 2.0)
    lv.wall("WallR", 0.85, G, 2.0)
    lv.thing("SceneryBall", "Blue", -2.6, G + 4.2)
    lv.ledge("Slide", -1.7, G + 2.6, width=2.2, height=0.3, rot=-20, color="#8A8F98")
    lv.ball(0, G + 3.0)
    lv.thing("Plank3", "Lid", 0, G + 4.0)
    lv.hint("Ball", "Lid", "Blue")
    return lv
