"""Levels 11-20 of the list: sleeping objects are ghosts. Whatever is awake falls through whatever
still sleeps, so a ball can drop through the lid meant to close over it, and a crate through the roof
it is meant to hold; the pause between the two is another piece."""

from levelkit import level
from pieces import DROP, E, G, THIN, new, pit, shelves, slab


# 11. The chimney's lid hangs in its mouth, under the ball: the ball must fall through the sleeping
#     lid into the chimney before the lid wakes. The lid reaches out past the chimney's right wall
#     further than it can bear, so the post must stand under its end first; the post is the pause
#     between the ball and the lid. Tapped at once, the lid closes first and the ball sits on it; the
#     lid before the post tips off its wall.
@level
def l_11():
    lv = new("L_11", "Drop the ball down the chimney through its sleeping lid; prop the lid's long end, then close it.", "meadow", 11, fails=2)
    top = -4.5
    lv.ledge("ShelfL", -4.25, top - 0.4, width=6.5, height=0.8)
    lv.wall("ChimneyL", -1.3, G, top - 0.8 - G)
    lv.wall("ChimneyR", 1.3, G, top - G)
    lv.ledge("Step", 3.9, top - 2.6, width=1.6, height=0.4)
    lv.wall("StepPost", 3.9, G, top - 2.8 - G, width=0.5)
    lv.thing("Pillar", "Post", 3.9, top - 2.4 + 1.2 + E)
    lv.thing("Plank6", "Lid", 1.8, top + THIN / 2 + E + 0.05, size=(6, THIN))
    lv.ball(0, top + THIN + 0.1 + 0.5 + DROP)
    lv.hint("Ball", "Post", "Lid")
    return lv


# 12th. Crates on a bridge: the bridge first, then the ball, which falls through the sleeping roof
#     hung low over the crates; then the crates beside it, then the roof. Tapped at once, the roof
#     lands on the crates before the ball arrives and the ball sits on top of it.
@level
def l_13():
    lv = new("L_13", "Bridge first; the ball falls through the sleeping roof; the crates; then the roof.", "autumn", 13, fails=2, ground=False)
    top = -4.5
    shelves(lv, 3.0, top)
    lv.thing("Plank6", "Bridge", 0, top + 0.25 + E)
    deck = top + 0.5
    lv.thing("Box", "CrateL", -1.3, deck + 0.5 + 2 * E)
    lv.thing("Box", "CrateR", 1.3, deck + 0.5 + 2 * E)
    roof = deck + 1 + THIN / 2 + 3 * E
    lv.thing("Plank4", "Roof", 0, roof, size=(4, THIN))
    lv.ball(0, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("Bridge", "Ball", "CrateL", "CrateR", "Roof")
    return lv


# 13th. Two floors. The lower bridge first, or the ball falls out of the bottom. The lid hangs in the
#     upper gap, under the ball, and reaches out over the right shelf's edge, past what it can bear:
#     the crate goes on the right shelf under its end, and it is the pause between the ball (which
#     falls through the sleeping lid) and the lid.
@level
def l_14():
    lv = new("L_14", "Lower bridge; the ball through the sleeping lid; a crate to bear the lid's end; the lid.", "dusk", 14, fails=2, ground=False)
    shelves(lv, 1.6, -6.5, prefix="Low")
    lv.wall("WallL", -1.55, -6.5, 3.0)
    lv.wall("WallR", 1.55, -6.5, 3.0)
    upper = -3.5
    slab(lv, "UpperL", -7.5, -1.25, upper, thick=0.5)
    slab(lv, "Ledge", 4.0, 5.0, upper - 1.0, thick=0.4)
    lv.thing("Plank2", "Bridge", 0, -6.5 + 0.25 + E)
    lv.thing("Box", "Crate", 4.5, upper - 1.0 + 0.5 + E)
    lv.thing("Plank6", "Lid", 2.1, upper + THIN / 2 + E + 0.05, size=(6.6, THIN))
    lv.ball(0, upper + THIN + 0.1 + 0.5 + DROP)
    lv.hint("Bridge", "Ball", "Crate", "Lid")
    return lv


# 14th. The blue ball is in the way. It drops down its covered shaft and rolls off the sill into the
#     bottom of the pit: woken before the ball is in, it takes the ball's place and the ball sits on
#     it in the open. Woken after, it stops on the sill beside the ball. The ball falls from high, the
#     blue ball's way is short: tapped at once, the blue ball gets there first. The lid last.
@level
def l_15():
    lv = new("L_15", "The ball into the pit before the blue ball drops down its shaft and takes its place; then the lid.", "meadow", 15, fails=2)
    stone = "#7A7F87"
    lv.wall("PitR", 0.9, G, 1.8, color=stone)
    lv.wall("ShaftR", -0.9, G + 1.6, 2.2, color=stone)
    lv.wall("ShaftL", -2.7, G, 3.8, color=stone)
    lv.ledge("Sill", -1.5, G + 0.2, width=1.8, height=0.4, color=stone)
    lv.ledge("Deflector", -1.95, G + 0.75, width=1.1, height=0.3, rot=-40, color="#8A8F98")
    lv.ledge("ShaftCap", -1.8, G + 4.4, width=2.4, height=0.4, color=stone)
    lv.thing("SceneryBall", "Blue", -1.8, G + 3.6)
    lv.ball(0, G + 7.6)
    lv.thing("Plank3", "Lid", 0, G + 9.0)
    lv.hint("Ball", "Blue", "Lid")
    return lv


# 15th. A tower, supports hung above their turn: the crates hang over the low sleeping roof and must
#     fall through it to the tower top first; the ball, hung under the roof between them, is the
#     pause before the roof. Tapped at once, the ball and then the roof land first and the crates
#     fall on the roof.
@level
def l_23():
    lv = new("L_23", "On top of the tower: the crates fall through the sleeping roof, then the ball, then the roof.", "dusk", 23, fails=2)
    stone = "#8A8076"
    lv.wall("Column", 0, G, 5.0, width=1.2, color=stone)
    deck = G + 5.4
    lv.ledge("Top", 0, deck - 0.2, width=3.4, height=0.4, color=stone)
    roof = deck + 1 + THIN / 2 + 0.12
    lv.thing("Plank4", "Roof", 0, roof, size=(3.6, THIN))
    lv.ball(0, deck + 0.5 + E)
    lv.thing("Box", "CrateL", -1.15, roof + THIN / 2 + 0.5 + E)
    lv.thing("Box", "CrateR", 1.15, roof + THIN / 2 + 0.5 + E)
    lv.hint("CrateL", "CrateR", "Ball", "Roof")
    return lv


# 16th. A hut on a bridge, weighed down. Bridge, then the ball, which falls through the sleeping roof
#     hung low between the posts' tops; the posts, the roof, and only then the crates on the roof's
#     ends: dropped earlier they land on the posts where the roof must lie, and it can never wake.
@level
def l_22():
    lv = new("L_22", "Bridge; the ball through the sleeping roof; posts, roof, then the crates that hold it down.", "autumn", 22, fails=2, ground=False)
    top = -6.0
    shelves(lv, 2.4, top)
    lv.thing("Plank6", "Bridge", 0, top + 0.25 + E)
    deck = top + 0.5
    lv.thing("Pillar", "PostL", -1.25, deck + 1.2 + 2 * E)
    lv.thing("Pillar", "PostR", 1.25, deck + 1.2 + 2 * E)
    roof = deck + 2.4 + THIN / 2 + 3 * E
    lv.thing("Plank4", "Roof", 0, roof, size=(3.6, THIN))
    lv.ball(0, roof + THIN / 2 + 0.5 + DROP)
    lv.thing("Box", "CrateL", -1.25, roof + THIN / 2 + 0.5 + E)
    lv.thing("Box", "CrateR", 1.25, roof + THIN / 2 + 0.5 + E)
    lv.hint("Bridge", "Ball", "PostL", "PostR", "Roof", "CrateL", "CrateR")
    return lv


# 17th. Off to the side: the hut stands left of the middle. The roof hangs low, just over where the
#     posts' tops will be, and the ball above it: the ball falls through the sleeping roof between
#     the sleeping posts, one post on either side of it in the order, then the roof. Tapped at once,
#     the posts and the roof stand before the ball lands, on the roof.
@level
def l_16():
    lv = new("L_16", "One post, the ball through the sleeping roof, the other post, then the roof.", "meadow", 16, fails=2)
    lv.thing("Pillar", "PostL", -3.0, G + 1.2 + E)
    lv.thing("Pillar", "PostR", -1.0, G + 1.2 + E)
    roof = G + 2.4 + THIN / 2 + 0.12
    lv.thing("Plank3", "Roof", -2.0, roof, size=(3, THIN))
    lv.ball(-2.0, roof + THIN / 2 + 0.5 + DROP)
    lv.ledge("Rock", 2.0, G + 0.4, width=2.0, height=0.8, color="#8C8A80")
    lv.hint("PostL", "Ball", "PostR", "Roof")
    return lv


# 18th. The chimney again, with a missing floor: the floor first, or the ball drops out of the
#     bottom. The lid hangs in the chimney's mouth under the ball and reaches over the right shelf's
#     edge: the crate goes under its end, between the ball (through the sleeping lid) and the lid.
@level
def l_17():
    lv = new("L_17", "Floor the chimney, drop the ball through its sleeping lid, a crate for the lid's end, the lid.", "snow", 17, fails=2, ground=False)
    stone = "#9AA6B2"
    upper = -3.0
    slab(lv, "UpperL", -7.5, -1.1, upper, thick=0.8, color=stone)
    slab(lv, "Ledge", 3.8, 4.8, upper - 1.0, thick=0.4, color=stone)
    shelves(lv, 1.6, -7.5, thick=1.0, prefix="Lower", color=stone)
    lv.wall("ChimneyL", -1.35, -7.5, 3.7, width=0.5, color=stone)
    lv.wall("ChimneyR", 1.35, -7.5, 4.5, width=0.5, color=stone)
    lv.thing("Plank2", "Floor", 0, -7.5 + 0.25 + E)
    lv.thing("Box", "Crate", 4.3, upper - 1.0 + 0.5 + E)
    lv.thing("Plank6", "Lid", 1.9, upper + THIN / 2 + E + 0.05, size=(6.2, THIN))
    lv.ball(0, upper + THIN + 0.1 + 0.5 + DROP)
    lv.hint("Floor", "Ball", "Crate", "Lid")
    return lv


# 19th. Two pits, one ball: the ball hangs over the right-hand pit, whose roof hangs in its mouth
#     under the ball; the left pit stays empty and its roof may fall at any time, so it is the pause
#     between the ball (through the sleeping roof) and the right roof.
@level
def l_19():
    lv = new("L_19", "Which pit does the ball fall into? Roof the other one while it falls through its sleeping roof.", "spring", 19, fails=2)
    top = G + 2.4
    for side, x in (("L", -2.4), ("R", 2.4)):
        lv.wall("Wall" + side + "1", x - 1.45, G, 2.4)
        lv.wall("Wall" + side + "2", x + 1.45, G, 2.4)
    lv.thing("Plank4", "RoofL", -2.4, top + 0.6)
    lv.thing("Plank4", "RoofR", 2.4, top + THIN / 2 + E, size=(4, THIN))
    lv.ball(2.4, top + THIN + E + 0.5 + DROP)
    lv.hint("Ball", "RoofL", "RoofR")
    return lv


# 20th. Blue ball below, orange above. The lid hangs in the deep pit's mouth, the blue ball over its
#     left end and the orange ball over the middle: the orange falls through the sleeping lid into the
#     pit, the blue one waits (woken, it lands on the step beside the pit) and is the pause; then the
#     lid closes. Tapped at once, the lid closes first and the orange ball sits on it.
@level
def l_18():
    lv = new("L_18", "The orange ball first through the sleeping lid; the blue one waits on its step; then the lid.", "meadow", 18, fails=2)
    pit(lv, 0, 1.2, 2.0)
    lv.ledge("Step", -2.2, G + 0.9, width=1.6, height=0.4, color="#8A8F98")
    top = G + 2.0
    lv.thing("Plank3", "Lid", 0, top + THIN / 2 + E, size=(2.6, THIN))
    lv.ball(0, top + THIN + E + 0.5 + DROP)
    lv.thing("SceneryBall", "Blue", -2.2, G + 2.6)
    lv.hint("Ball", "Blue", "Lid")
    return lv
