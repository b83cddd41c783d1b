/*
 * Loads one small level and draws lines in it, checking how strokes become pieces, how obstacles
 * stop them, how a finished line behaves as a body, and how the piece pool and the ink limit hold.
 * A stroke runs through BeginStroke, AdvanceStroke and DrawOver, in that order. Most tests call
 * these directly with exact world points, so no frame passes while they draw. The falling,
 * balancing and ink tests also use the inherited Stroke, which goes through the pointer input and
 * runs a frame per point. Drawing, Load, Step and PiecesInPlay are inherited.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Games.Tavrik;
using Xunit;

namespace Game.Tests.Tavrik;

/// <summary>Line drawing on a field with a crate no line may enter (x 1.5 to 2.5, y -0.5 to 0.5) and a narrow peg at (0, -2).</summary>
public sealed class DrawSystemTests : DrawingLevelTest
{
    /// <summary>One segment of the shipped pieces, in world units.</summary>
    private const float L = 0.25f;

    public DrawSystemTests()
    {
        // The base constructor has already switched the content to the drawing levels, so the name
        // is found there. xUnit makes a new instance for each test and each theory case, so every
        // one starts on a freshly loaded field.
        Load("DrawPlain");
        Step(0.1);
    }

    private static Vector3 At(float aX, float aY) => new(aX, aY, 0);

    /// <summary>
    /// A remainder shorter than a segment lays nothing: 0.9 lengths give no segment, and 3.2
    /// lengths give three with 0.2 left over.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(1.1f, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(3.2f, 3)]
    public void OneStepOfTheFingerLaysWholeSegmentsFromTheLastPiece(float aLengths, int aSegments)
    {
        Drawing.BeginStroke(At(-3, 3));
        // The first 1.1 lengths lay the starting piece and one segment, so the measured step
        // begins from a known last piece at x -2.75 and not from the finger's own position.
        Drawing.AdvanceStroke(At(-3 + (1.1f * L), 3));
        Assert.Equal(2, Drawing.DrawPointsList.Count);

        var from = Drawing.LastDrawPosition;
        Drawing.AdvanceStroke(from + new Vector3(aLengths * L, 0, 0));

        Assert.Equal(2 + aSegments, Drawing.DrawPointsList.Count);
        Assert.Equal(from.X + (aSegments * L), Drawing.LastDrawPosition.X, 4);
        var pieces = Drawing.DrawPointsList;
        // Index 0 is the starting piece. Piece 1 then sits at x -3 with its face at -2.75, and
        // piece 2 at -2.75 with its face at -2.5.
        for (var i = 1; i < pieces.Count; i++)
        {
            // Each segment starts where the piece before it ends, one segment length further on.
            Assert.Equal(-3 + ((i - 1) * L), pieces[i].Transform.Position.X, 3);
            Assert.Equal(-3 + (i * L), pieces[i].Face!.Position.X, 3);
        }
    }

    [Fact]
    public void AStrokeStartedOnAnObstacleBeginsWhereTheFingerLeavesIt()
    {
        Drawing.BeginStroke(At(2, 0));
        Drawing.AdvanceStroke(At(4, 0));

        var first = Drawing.DrawPointsList[0].Transform.Position;
        // The crate ends at x 2.5. The start may lie further out by the overlap radius that keeps
        // a piece clear of the crate, and by up to one segment.
        Assert.InRange(first.X, 2.5f, 2.5f + L + Drawing.OverlapRadius);
        Assert.All(Drawing.DrawPointsList, p => Assert.True(p.Transform.Position.X >= 2.5f, $"a piece at x {p.Transform.Position.X} inside the crate"));
    }

    [Fact]
    public void AStrokeRunIntoAnObstacleWaitsThereAndGoesOnAlongAFreeRun()
    {
        Drawing.BeginStroke(At(-1, 0));
        Drawing.AdvanceStroke(At(4, 0));
        var stopped = Drawing.LastDrawPosition;
        // The line ends at least one overlap radius before the crate's side at 1.5, and less than
        // a further segment short of it, since otherwise one more segment would have fitted.
        Assert.InRange(stopped.X, 1.5f - L - Drawing.OverlapRadius, 1.5f - Drawing.OverlapRadius);

        // Toward a point behind the crate the straight run enters it at once: nothing more.
        var count = Drawing.DrawPointsList.Count;
        Drawing.AdvanceStroke(At(3, 0.2f));
        Assert.Equal(count, Drawing.DrawPointsList.Count);

        // Straight up from the last piece the run is free.
        Drawing.AdvanceStroke(At(stopped.X, 2));
        // From y 0 to y 2 there is room for eight segments of 0.25. Seven are enough here, and the
        // end may miss y 2 by just over one segment, so rounding at the last piece does not fail
        // the test.
        Assert.True(Drawing.DrawPointsList.Count >= count + 7, $"{Drawing.DrawPointsList.Count - count} pieces upward");
        Assert.Equal(2f, Drawing.LastDrawPosition.Y, 0.26f);
    }

    [Fact]
    public void AStrokeInsideARefusedLayerPlacesNothing()
    {
        // Both points lie within the crate, so the finger never reaches free ground where a first
        // piece could be put.
        Drawing.BeginStroke(At(1.6f, 0));
        Drawing.AdvanceStroke(At(2.4f, 0.3f));
        Drawing.DrawOver();

        Assert.Empty(Drawing.DrawPointsList);
        Assert.Empty(PiecesInPlay());
    }

    [Fact]
    public void OnlyALineOfTwoPiecesIsAnnouncedAndReleased()
    {
        var started = 0;
        var created = 0;
        Drawing.EventLineStartDraw += () => started++;
        Drawing.EventLineCreated += () => created++;

        // The second piece would lie in the crate: the stroke has one piece.
        Drawing.BeginStroke(At(1.3f, 0));
        // The next segment would end at 1.3 + 0.25 = 1.55, past the crate's side at 1.5, so the
        // starting piece stays alone.
        Drawing.AdvanceStroke(At(1.3f + (1.5f * L), 0));
        Assert.Single(Drawing.DrawPointsList);
        Assert.Equal(0, started);
        Drawing.DrawOver();
        Assert.Equal(0, created);

        Drawing.BeginStroke(At(-3, 1));
        Drawing.AdvanceStroke(At(-3 + (1.1f * L), 1));
        Assert.Equal(1, started);
        // The body is held kinematic while the line is being drawn, and DrawOver hands it to the
        // physics.
        Assert.True(Drawing.CurrentLineBody!.IsKinematic);
        Drawing.DrawOver();
        Assert.Equal(1, created);
        Assert.False(Drawing.CurrentLineBody!.IsKinematic);
    }

    [Fact]
    public void APieceAloneStaysWhereItWasDrawn()
    {
        Drawing.BeginStroke(At(1.3f, 0));
        Drawing.AdvanceStroke(At(1.3f + (1.5f * L), 0));
        Drawing.DrawOver();
        Step(1);

        var piece = Assert.Single(PiecesInPlay());
        // The exact comparison works because a kinematic body is not moved by gravity: after a
        // whole second the position is still the one given to BeginStroke.
        Assert.Equal(new Vector3(1.3f, 0, 0), piece.Transform.Position);
        Assert.True(piece.Rigidbody!.IsKinematic);
    }

    [Fact]
    public void ADrawnLineFallsAsOneBodyAndComesToRestOnTheGround()
    {
        Stroke(new Vector2(-4, 4), new Vector2(-3, 4.5f), new Vector2(-2, 4), new Vector2(-1, 4.5f));
        Step(0.05);
        var pieces = PiecesInPlay();
        // Each of the three legs is about 1.12 long, 3.35 in all, which is some 13 segments.
        // Twelve leaves room for what is lost at the corners.
        Assert.True(pieces.Count >= 12, $"{pieces.Count} pieces");
        var before = pieces.Select(p => p.Transform.Position).ToList();
        var gaps = Gaps(pieces);

        Step(0.4);
        var fall = pieces[0].Transform.Position.Y - before[0].Y;
        Assert.True(fall < -0.5f, $"fell {fall}");

        // The pieces keep their places relative to one another: one rigid body.
        var after = Gaps(pieces);
        for (var i = 0; i < gaps.Count; i++)
        {
            Assert.Equal(gaps[i], after[i], 3);
        }

        Step(4);
        // The range is checked for each piece, so the line must have come down along its whole
        // length and not hang by one end.
        Assert.All(pieces, p => Assert.InRange(p.Transform.Position.Y, -6.1f, -5.4f));
    }

    [Fact]
    public void AReleasedLineTurnsAboutItsMiddle()
    {
        // A straight line drawn left to right, its middle over the peg: it balances there.
        Stroke(new Vector2(-2, -1.5f), new Vector2(0, -1.5f), new Vector2(2, -1.5f));
        Step(3);

        var body = Drawing.CurrentLineBody!;
        // Angles above 180 are turned into negative ones before the size is taken, so that 355
        // degrees counts as a tilt of 5.
        var tilt = MathF.Abs(body.Transform.EulerAngles.Z > 180 ? body.Transform.EulerAngles.Z - 360 : body.Transform.EulerAngles.Z);
        Assert.True(tilt < 8f, $"tilted {tilt} degrees");
        // The line was drawn at y -1.5, above the peg at y -2. A body still above -2 has not slid
        // off.
        Assert.True(body.Transform.Position.Y > -2f, $"fell off the peg to y {body.Transform.Position.Y}");
    }

    [Fact]
    public void ThePoolsAreMadeOnceAndTheOldestPiecesAreReused()
    {
        Assert.Equal(200, Drawing.PullDrawPoints.Count);
        Assert.Equal(12, Drawing.PullDrawFirstPoints.Count);
        var everyPiece = GameObject.FindObjectsOfType<DrawPoint>(true).Count;

        // Four long lines: 4 x 60 segments is more than the pool holds.
        var lines = new List<DrawPoint>();
        for (var k = 0; k < 4; k++)
        {
            var y = 4 - k;
            Drawing.BeginStroke(At(-5, y));
            // The finger moves half a segment at a time and ends at 60.5 lengths, so the spare
            // half keeps rounding from costing the 60th segment. No frame runs in these loops, so
            // released lines do not fall meanwhile.
            for (var x = -5f; x < -5 + (60.5f * L); x += 0.5f * L)
            {
                Drawing.AdvanceStroke(At(x, y));
            }

            Drawing.AdvanceStroke(At(-5 + (60.5f * L), y));
            // The first piece is kept because the line's segments are its children, and
            // DrawPointsList holds another line once the next stroke begins.
            lines.Add(Drawing.DrawPointsList[0]);
            Drawing.DrawOver();
        }

        // An unchanged total shows that the fourth line took existing pieces and that none were
        // created for it.
        Assert.Equal(everyPiece, GameObject.FindObjectsOfType<DrawPoint>(true).Count);
        Assert.Equal(200, Drawing.PullDrawPoints.Count);

        // 240 segments from a pool of 200: the first line gave its 40 oldest to the last line.
        Assert.Equal(20, SegmentsOf(lines[0]));
        Assert.Equal(60, SegmentsOf(lines[3]));
    }

    [Fact]
    public void TheInkAllowanceEndsTheStrokeAndLocksDrawing()
    {
        var empty = 0;
        var over = 0;
        Drawing.EventLineProgressEmpty += () => empty++;
        Drawing.EventLinesOver += () => over++;
        Drawing.SetInk(5);

        Drawing.BeginStroke(At(-3, 3));
        // The starting piece uses ink too: with three segments that makes 4 of 5, so nothing is
        // announced yet.
        Drawing.AdvanceStroke(At(-3 + (3.5f * L), 3));
        Assert.Equal(4, Drawing.DrawPointsList.Count);
        Assert.Equal(0, empty);
        // The finger has room for eight segments, but only one more piece is paid for. The stroke
        // then ends by itself, and the line is released without a call to DrawOver.
        Drawing.AdvanceStroke(At(-3 + (8.5f * L), 3));

        Assert.Equal(5, Drawing.DrawPointsList.Count);
        Assert.Equal(0, Drawing.InkLeft);
        Assert.Equal((1, 1), (empty, over));
        Assert.False(Drawing.CurrentLineBody!.IsKinematic);

        // With the ink gone a new stroke through the pointer adds nothing, so the five pieces of
        // the first line are still the only ones.
        Stroke(new Vector2(-3, 0), new Vector2(-1, 0));
        Assert.Equal(5, PiecesInPlay().Count);
    }

    /// <summary>
    /// Counts the active pieces parented to the line's first piece, which is not counted itself.
    /// Pieces that went to another line drop out, which is how 60 becomes 20 for the oldest line.
    /// </summary>
    private static int SegmentsOf(DrawPoint aFirst) =>
        aFirst.Transform.Children.Count(c => c.GameObject.ActiveSelf && c.GameObject.GetComponent<DrawPoint>() is not null);

    /// <summary>
    /// Measures each later piece from the first one, giving one value fewer than there are pieces.
    /// Such distances do not change when the whole line moves or turns, so they differ only if
    /// pieces shift against each other.
    /// </summary>
    private static List<float> Gaps(List<DrawPoint> aPieces)
    {
        var gaps = new List<float>();
        for (var i = 1; i < aPieces.Count; i++)
        {
            gaps.Add(Vector3.Distance(aPieces[i].Transform.Position, aPieces[0].Transform.Position));
        }

        return gaps;
    }
}
