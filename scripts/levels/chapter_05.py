"""Levels 41-50 of the list: decoys. An object that looks like it belongs early lands, when dropped
too soon, right where a needed piece hangs, and that piece can never wake; and deep falls, where the
ball drops through several sleeping floors that close over it from the bottom up."""

from levelkit import level
from pieces import G, new, pit, shelves, slab, tiers

THIN = 0.3  # lids the ball passes through quickly
E = 0.05    # what a sleeping object hangs above where it will land
DROP = 0.3  # how far above a sleeping lid the ball hangs


# 41st. The ball hangs over the pit above its sleeping lid and falls through it; the lid reaches out
#     past the right wall to the step, too far to bear without the post, and the post is the pause
#     between the ball and the lid. The weight over the left wall looks like the first thing to drop,
#     but woken before the lid it lands on the wall top where the lid's end hangs, and the lid can
#     never wake. Tapped at once, the lid closes before the ball has passed it.
@level
def l_39():
    lv = new("L_39", "The ball through the sleeping lid, the post for its long end, the lid, and only then the weight.", "meadow", 39, fails=2)
    pit(lv, 0, 2.2, 2.6)
    top = G + 2.6
    lv.thing("Pillar", "Post", 4.4, G + 1.2 + E)
    lv.thing("Plank6", "Lid", 1.65, top + THIN / 2 + E, size=(6.6, THIN))
    lv.ball(0, top + THIN + E + 0.5 + DROP)
    lv.thing("Box", "Weight", -1.4, top + THIN + E + 0.5 + 0.2)
    lv.hint("Ball", "Post", "Lid", "Weight")
    return lv


# 42nd. A deep fall: the ball hangs high over the small top shelf and falls through both sleeping
#     floors into the stone room at the bottom; the room's bridge hangs low, and there is time to wake
#     it while the ball falls. The floors close after the ball has passed each, the top one first (the
#     ball passes it first); the weight belongs on the top floor, but dropped before it, it lands on
#     the shelf where the floor's end hangs and the floor can never wake. Enemies pour over the small
#     top shelf into the hall: a ball stopped on the room's roof is caught there.
@level
def l_48_f():
    lv = new("L_48_F", "The ball down through both sleeping floors; the bridge below while it falls; close the floors from the top; the weight.", "dusk", 48, fails=2, ground=False)
    stone = "#9A7F6A"
    gap = 1.6
    top = 2.5
    shelves(lv, gap, top, thick=0.6, reach=1.9, prefix="Top", color=stone)
    roof = -1.8
    shelves(lv, gap, roof, thick=0.6, reach=5.0, prefix="Roof", color=stone)
    base = -7.0
    lv.wall("RoomL", -2.1, base, roof - 0.6 - base, color=stone)
    lv.wall("RoomR", 2.1, base, roof - 0.6 - base, color=stone)
    slab(lv, "FloorL", -5.8, -gap / 2, base, thick=0.8, color=stone)
    slab(lv, "FloorR", gap / 2, 5.8, base, thick=0.8, color=stone)
    lv.thing("Plank2", "Bridge", 0, base + 0.25 + E)
    lv.thing("Plank2", "FloorMid", 0, roof + THIN / 2 + E, size=(2.4, THIN))
    lv.thing("Plank2", "FloorTop", 0, top + THIN / 2 + E, size=(2.4, THIN))
    lv.ball(0, top + THIN + E + 0.5 + DROP)
    lv.thing("Box", "Weight", 1.3, top + THIN + E + 0.5 + 0.3)
    lv.thing("Pillar", "Post", 1.3, base + 1.2 + E)
    lv.hint("Bridge", "Ball", "Post", "FloorTop", "Weight", "FloorMid")
    return lv


# 43rd. Two pits side by side and one ball, over the right pit's sleeping lid: it falls through, and
#     the left pit's lid is the pause before the right one closes. The weight hangs over the middle
#     wall, where both lids' ends will lie: dropped before the lids it lands on that wall in their
#     way, and neither can wake. Tapped at once, the right lid closes under the falling ball.
@level
def l_40():
    lv = new("L_40", "The ball through its sleeping lid, the other pit's lid, its own lid, then the weight on the middle wall.", "spring", 40, fails=2)
    stone = "#7A7F87"
    height = 2.4
    top = G + height
    lv.wall("WallL", -3.6, G, height, color=stone)
    lv.wall("WallM", 0, G, height, color=stone)
    lv.wall("WallR", 3.6, G, height, color=stone)
    lv.thing("Plank4", "LidL", -1.975, top + 0.25 + E, size=(3.85, 0.5))
    lv.thing("Plank4", "LidR", 1.975, top + THIN / 2 + E, size=(3.85, THIN))
    lv.ball(1.8, top + THIN + E + 0.5 + DROP)
    lv.thing("Box", "Weight", 0, top + 0.5 + 0.5 + 0.3)
    lv.hint("Ball", "LidL", "LidR", "Weight")
    return lv


# 44th. Down the well: the ball falls through the top floor, the middle floor and the well's own lid
#     into the pit at the bottom, and each closes after the ball has passed it, from the top down;
#     the top's second hole is the free tap that gives the ball its head start. The weight belongs on
#     the top floor, but dropped early it goes down the well first and the ball lands on it, half out
#     of the pit, where the lid cannot close.
@level
def l_85_f():
    lv = new("L_85_F", "Ball first, the other top hole, then the floors from the top down as it passes, the weight last.", "night", 85, fails=2, ground=False)
    stone = "#6C7078"
    gap = 1.6
    top = 3.0
    slab(lv, "TopL", -4.0, -gap / 2, top, color=stone)
    slab(lv, "TopM", gap / 2, 2.4, top, color=stone)
    slab(lv, "TopR", 4.0, 5.2, top, color=stone)
    mid = 0.4
    shelves(lv, gap, mid, thick=0.6, reach=5.2, prefix="Mid", color=stone)
    low = -2.8
    slab(lv, "GroundL", -6.5, -0.8, low, thick=3, color="#3E5A3A")
    slab(lv, "GroundR", 0.8, 6.5, low, thick=3, color="#3E5A3A")
    slab(lv, "PitFloor", -0.8, 0.8, low - 1.2, thick=1.8, color=stone)
    lv.thing("Plank2", "Lid", 0, low + THIN / 2 + E, size=(2.4, THIN))
    lv.thing("Plank2", "FloorMid", 0, mid + THIN / 2 + E, size=(2.4, THIN))
    lv.thing("Plank2", "FloorTop", 0, top + THIN / 2 + E, size=(2.4, THIN))
    lv.thing("Plank2", "Plug", 3.2, top + 0.25 + E, size=(2.4, 0.5))
    lv.ball(0, top + THIN + E + 0.5 + DROP)
    lv.thing("Box", "Weight", -1.3, top + THIN + E + 0.5 + 0.3)
    lv.hint("Ball", "Plug", "FloorTop", "FloorMid", "Lid", "Weight")
    return lv


# 45th. On the column: the ball hangs over the low sleeping roof and falls through it onto the column
#     top. Two crate walls go up beside it, each from the bottom: an upper crate woken before its lower
#     one lands on the column where the lower one hangs, and the lower one can never wake. The roof
#     last, on both walls; the four crates give the ball its time to fall through. Tapped at once,
#     the roof closes under the ball.
@level
def l_41():
    lv = new("L_41", "The ball through the sleeping roof, both crate walls from the bottom up, then the roof.", "autumn", 41, fails=2, ground=False)
    stone = "#8A8076"
    deck = -3.5
    lv.ledge("Top", 0, deck - 0.3, width=4.6, height=0.6, color=stone)
    lv.wall("Column", 0, -12.0, 12.0 + deck - 0.6, width=1.6, color=stone)
    for side, x in (("L", -1.55), ("R", 1.55)):
        lv.thing("Box", "Low" + side, x, deck + 0.5 + E)
        lv.thing("Box", "High" + side, x, deck + 1.5 + 3 * E)
    roof = deck + 2 + THIN / 2 + 5 * E
    lv.thing("Plank4", "Roof", 0, roof, size=(4.2, THIN))
    lv.ball(0, roof + THIN / 2 + 0.5 + DROP)
    lv.hint("Ball", "LowL", "HighL", "LowR", "HighR", "Roof")
    return lv


# 46th. Two balls, two pits: one pit on top of the mesa, one in the sand below it, each ball over its
#     pit's sleeping lid. Each ball falls through its lid while the other ball is woken, and each lid
#     waits for its ball. The weight over the low pit's right wall belongs on its lid; dropped first it
#     lands on that wall where the lid's end hangs.
@level
def l_106():
    lv = new("L_106", "Both balls through their sleeping lids, each lid after its ball, the weight last.", "desert", 106, fails=2)
    stone = "#B89A6A"
    mesa = G + 3.0
    lv.wall("Mesa", -2.6, G, 3.0, width=4.4, color=stone)
    lv.wall("UpL", -4.1, mesa, 1.6, color=stone)
    lv.wall("UpR", -1.1, mesa, 1.6, color=stone)
    up = mesa + 1.6
    lv.thing("Plank4", "LidUp", -2.6, up + THIN / 2 + E, size=(3.6, THIN))
    lv.ball(-2.6, up + THIN + E + 0.5 + DROP, name="BallUp")
    lv.wall("LowL", 0.55, G, 1.6, color=stone)
    lv.wall("LowR", 3.45, G, 1.6, color=stone)
    low = G + 1.6
    lv.thing("Plank4", "LidLow", 2.0, low + THIN / 2 + E, size=(3.6, THIN))
    lv.ball(2.0, low + THIN + E + 0.5 + DROP, name="BallLow")
    lv.thing("Box", "Weight", 3.45, low + THIN + E + 0.5 + 0.3)
    lv.hint("BallUp", "BallLow", "LidUp", "LidLow", "Weight")
    return lv


# 47th. A deeper fall, on snow: the ball drops through the upper and lower sleeping floors into the
#     cellar, whose floor has two holes. The bridge under the ball first; the other cellar bridge is
#     the free tap that lets the ball get through the upper floor before it closes; the floors close
#     from the top down. The weight for the upper floor hangs over the shelf where that floor's end
#     will lie: woken early, it lands there first and the floor can never wake.
@level
def l_42_f():
    lv = new("L_42_F", "Bridge under the ball, the ball, the other bridge, the floors from the top down, the weight.", "snow", 42, fails=2, ground=False)
    stone = "#9AA6B2"
    gap = 1.6
    upper = 2.8
    shelves(lv, gap, upper, thick=0.6, reach=2.6, prefix="Upper", color=stone)
    lower = -0.8
    shelves(lv, gap, lower, thick=0.6, reach=4.6, prefix="Lower", color=stone)
    cellar = -5.0
    lv.wall("CellarL", -4.6, cellar, lower - 0.6 - cellar, color=stone)
    lv.wall("CellarR", 4.6, cellar, lower - 0.6 - cellar, color=stone)
    slab(lv, "CellarFloorL", -5.2, -gap / 2, cellar, thick=0.8, color=stone)
    slab(lv, "CellarFloorM", gap / 2, 2.2, cellar, thick=0.8, color=stone)
    slab(lv, "CellarFloorR", 3.8, 5.2, cellar, thick=0.8, color=stone)
    lv.thing("Plank2", "Bridge", 0, cellar + 0.25 + E)
    lv.thing("Plank2", "BridgeR", 3.0, cellar + 0.25 + E)
    lv.thing("Plank2", "FloorLow", 0, lower + THIN / 2 + E, size=(2.4, THIN))
    lv.thing("Plank2", "FloorUp", 0, upper + THIN / 2 + E, size=(2.4, THIN))
    lv.ball(0, upper + THIN + E + 0.5 + DROP)
    lv.thing("Box", "Weight", -1.3, upper + THIN + E + 0.5 + 0.3)
    lv.hint("Bridge", "Ball", "BridgeR", "FloorUp", "FloorLow", "Weight")
    return lv


# 48th. Under the shelf: the stone shelf covers the right half of the pit, the lid the rest, and the
#     pit's left wall is a crate too low. The ball falls through the sleeping lid; the crate on the
#     low wall raises it for the lid's left end; then the lid; the weight on the lid's end last. The
#     weight dropped early lands on the low wall where the crate hangs, or on the crate where the
#     lid's end hangs: either way a piece can never wake.
@level
def l_49():
    lv = new("L_49", "The ball through the sleeping lid, the crate on the low wall, the lid, then the weight.", "meadow", 49, fails=2)
    stone = "#7A7F87"
    height = 2.2
    top = G + height
    lv.wall("WallR", 2.3, G, height, color=stone)
    slab(lv, "Shelf", 0.3, 2.0, top, thick=0.4, color=stone)
    lv.wall("Stub", -1.9, G, height - 1.0, color=stone)
    lv.thing("Box", "Crate", -1.9, G + height - 0.5 + E)
    lv.thing("Plank3", "Lid", -0.65, top + THIN / 2 + 2 * E, size=(3.1, THIN))
    lv.ball(-0.7, top + THIN + 2 * E + 0.5 + DROP)
    lv.thing("Box", "Weight", -1.9, top + THIN + 2 * E + 0.5 + 0.3)
    lv.hint("Ball", "Crate", "Lid", "Weight")
    return lv


# 49th. The blue ball hangs right over the orange one. The orange ball falls through the pit's
#     sleeping lid; the lid reaches out over the left wall to the stub, and the crate must stand on
#     the stub under its end first; the lid closes; and only then the blue ball, which rolls off the lid to the ground. Woken
#     early, the blue ball falls straight through whatever sleeps into the pit, into the ball's place
#     or on top of it, in the lid's way.
@level
def l_110():
    lv = new("L_110", "The orange ball through the sleeping lid, the crate for its end, the lid, and the blue ball last.", "spring", 110, fails=2)
    pit(lv, 0.6, 1.6, 1.6)
    top = G + 1.6
    lv.wall("Stub", -3.4, G, 0.55, width=0.8, color="#8A8F98")
    lv.thing("Box", "Prop", -3.4, G + 0.55 + 0.5 + E)
    lv.thing("Plank6", "Lid", -0.95, top + THIN / 2 + E, size=(5.9, THIN))
    ball_y = top + THIN + E + 0.5 + DROP
    lv.ball(0.6, ball_y)
    lv.thing("SceneryBall", "Blue", 0.6, ball_y + 2.2)
    lv.hint("Ball", "Prop", "Lid", "Blue")
    return lv


# 50th. Two wells, two balls, one long fall each into a cellar with a hole under each ball: both
#     cellar bridges first, then each ball falls through its well's sleeping floor, and each floor
#     closes after its ball while the other ball is woken. The beam belongs across both floors'
#     inner ends; dropped before them it lies on the middle shelf in both their ways.
@level
def l_43_f():
    lv = new("L_43_F", "Both bridges, both balls through their sleeping floors, each floor after its ball, the beam last.", "autumn", 43, fails=3, ground=False)
    stone = "#8A8076"
    gap = 1.6
    x = 2.2
    upper = 1.5
    slab(lv, "UpperL", -5.6, -x - gap / 2, upper, color=stone)
    slab(lv, "UpperM", -x + gap / 2, x - gap / 2, upper, color=stone)
    slab(lv, "UpperR", x + gap / 2, 5.6, upper, color=stone)
    cellar = -4.5
    lv.wall("CellarL", -5.3, cellar, upper - 0.6 - cellar, color=stone)
    lv.wall("CellarM", 0, cellar, upper - 0.6 - cellar, color=stone)
    lv.wall("CellarR", 5.3, cellar, upper - 0.6 - cellar, color=stone)
    slab(lv, "FloorL", -5.6, -x - gap / 2, cellar, thick=0.8, color=stone)
    slab(lv, "FloorM", -x + gap / 2, x - gap / 2, cellar, thick=0.8, color=stone)
    slab(lv, "FloorR", x + gap / 2, 5.6, cellar, thick=0.8, color=stone)
    for side, sx in (("L", -x), ("R", x)):
        lv.thing("Plank2", "Bridge" + side, sx, cellar + 0.25 + E)
        lv.thing("Plank2", "Floor" + side, sx, upper + THIN / 2 + E, size=(2.4, THIN))
        lv.ball(sx, upper + THIN + E + 0.5 + DROP, name="Ball" + side)
    lv.thing("Plank3", "Beam", 0, upper + THIN + E + 0.25 + 0.3)
    lv.hint("BridgeL", "BridgeR", "BallL", "BallR", "FloorL", "FloorR", "Beam")
    return lv
