using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.Utils;
using Quennet.Utils;

namespace Game.Games.Tavrik;

/// <summary>
/// Turns the finger's movement into drawn lines. A press starts a stroke; while the finger is held,
/// every physics step lays pieces one segment length apart along the straight run from the last piece
/// toward the finger, except where a collider of <see cref="layerMaskNonDraw"/> lies (before the first
/// piece such a spot only moves the start along; after it the stroke waits at the obstacle). The first
/// piece carries the line's body, kinematic while the line is drawn; every further segment is its
/// child. Lifting the finger releases the body to physics, so the line falls and collides as one.
/// Pieces come from two pools made at <see cref="Initialize"/> and reused cyclically; nothing is made
/// or destroyed while drawing. With an ink allowance (<see cref="SetInk"/>) every piece spends one
/// unit and drawing stops when none is left.
/// </summary>
public sealed class DrawSystem : Component
{
    /// <summary>Size of the segment pool unless the level sets another.</summary>
    public const int DefaultCountDrawPoints = 200;

    /// <summary>The placement test's radius as a share of the first piece's sphere radius.</summary>
    public const float OverlapRadiusShare = 0.4f;

    /// <summary>Physics steps after which the pooled pieces have their colliders switched on.</summary>
    public const int PoolReadySteps = 3;

    /// <summary>Where <see cref="LastDrawPosition"/> stands before any stroke.</summary>
    public static readonly Vector3 NoDrawPosition = new(999, 999, 999);

    /// <summary>Layers on which no piece may be placed (an int: a level file writes the mask as a number).</summary>
    public int layerMaskNonDraw;

    /// <summary>The layer mask of drawn lines (content only; the code does not read it).</summary>
    public int layerMaskDrawLine;

    /// <summary>Template of an ordinary segment.</summary>
    public DrawPoint? DrawPointPrefab;

    /// <summary>Template of the first piece of a line: it carries the line's body and a sphere collider.</summary>
    public DrawPoint? DrawFirstPointPrefab;

    /// <summary>Parent of the pooled pieces and of the first pieces of lines.</summary>
    public Transform? DrawParent;

    /// <summary>Size of the segment pool.</summary>
    public int CountDrawPoints = DefaultCountDrawPoints;

    /// <summary>Size of the first-piece pool: how many lines can stand at once.</summary>
    public int CountFirstPoints;

    /// <summary>The segment pool.</summary>
    public List<DrawPoint> PullDrawPoints = new();

    /// <summary>The first-piece pool.</summary>
    public List<DrawPoint> PullDrawFirstPoints = new();

    private readonly List<Vector3> _points = new(32);
    private Camera? _camera;
    private float _koeffDist = 1f;
    private DrawPoint? _firstDrawPoint;
    private float _minDistDraw;
    private Vector3 _curMousePosition;
    private bool _startDrawLine;
    private int _curDrawPointInd = -1;
    private float _radiusOverlap = 0.02f;
    private Rigidbody? _currentLineBody;
    private bool _allowStartDrawLine;
    private bool _needFixedDraw;
    private int _currentFirstPointInd = -1;
    private bool _lockDraw;
    private bool _isActive;
    private bool _poolsBuilt;
    private int _inkAllowance;
    private int _inkLeft;

    /// <summary>Raised when a line of at least two pieces has been finished and released.</summary>
    public event Action? EventLineCreated;

    /// <summary>Raised after the ink ran out and the stroke that spent it has been finished.</summary>
    public event Action? EventLinesOver;

    /// <summary>Raised when the ink runs out, before the stroke is finished.</summary>
    public event Action? EventLineProgressEmpty;

    /// <summary>Raised when the second piece of a line is placed.</summary>
    public event Action? EventLineStartDraw;

    /// <summary>Raised whenever the ink left changes (the HUD's ink bar listens).</summary>
    public event Action<int, int>? EventInkChanged;

    /// <summary>Where the stroke was last advanced to.</summary>
    public Vector3 LastDrawPosition { get; private set; } = NoDrawPosition;

    /// <summary>The pieces of the line being drawn, in order.</summary>
    public List<DrawPoint> DrawPointsList { get; } = new();

    /// <summary>The last piece placed, or none.</summary>
    public DrawPoint? LastDrawPoint { get; private set; }

    /// <summary>True once the ink has run out.</summary>
    public bool IsLinesOver { get; private set; }

    public bool LockDrawByMouseDownCharacter { get; set; }

    public bool LockDrawByTutorial { get; set; }

    /// <summary>The length of one segment, measured at <see cref="Initialize"/>.</summary>
    public float SegmentLength => _minDistDraw;

    /// <summary>The radius of the placement test, measured at <see cref="Initialize"/>.</summary>
    public float OverlapRadius => _radiusOverlap;

    /// <summary>The body of the line being drawn or last drawn, or none.</summary>
    public Rigidbody? CurrentLineBody => _currentLineBody;

    /// <summary>True between <see cref="Activate"/> and <see cref="Deactivate"/>.</summary>
    public bool IsActive => _isActive;

    /// <summary>True while drawing is locked.</summary>
    public bool IsLocked => _lockDraw;

    /// <summary>The ink allowance in pieces (0: no limit).</summary>
    public int InkAllowance => _inkAllowance;

    /// <summary>Pieces that may still be placed (meaningless without an allowance).</summary>
    public int InkLeft => _inkLeft;

    /// <summary>Pieces placed since the allowance was set.</summary>
    public int InkUsed { get; private set; }

    /// <summary>Keeps the camera, builds the two pools and measures the segment length and the placement test's radius.</summary>
    public void Initialize(Camera? aCamera)
    {
        _camera = aCamera;
        if (_poolsBuilt)
        {
            return;
        }

        _poolsBuilt = true;
        if (DrawPointPrefab is null || DrawFirstPointPrefab is null)
        {
            A.Error($"DrawSystem '{Name}' has no segment or first-piece template: nothing can be drawn");
            return;
        }

        var sphere = DrawFirstPointPrefab.GetComponentInChildren<SphereCollider>(true);
        if (sphere is not null)
        {
            _radiusOverlap = sphere.Radius * sphere.Transform.LocalScale.X * OverlapRadiusShare;
        }

        DrawParent ??= Transform;
        BuildPool(DrawPointPrefab, CountDrawPoints, PullDrawPoints);
        BuildPool(DrawFirstPointPrefab, CountFirstPoints, PullDrawFirstPoints);
        _curDrawPointInd = -1;
        _currentFirstPointInd = -1;
        Delay.Frames(this, PoolReadySteps, OnPoolsReady);

        var body = DrawPointPrefab.Body;
        _minDistDraw = DrawPointPrefab.Transform.LocalScale.Z * (body?.LocalScale.Z ?? 1f);
        if (!(_minDistDraw > 0f) || !float.IsFinite(_minDistDraw))
        {
            A.Error($"DrawSystem '{Name}': the segment template's length is {_minDistDraw}; nothing can be drawn");
        }

        if (PullDrawFirstPoints.Count == 0)
        {
            A.Error($"DrawSystem '{Name}' has no first pieces (CountFirstPoints {CountFirstPoints}): nothing can be drawn");
        }
    }

    public void Activate() => _isActive = true;

    public void Deactivate()
    {
        _isActive = false;
        DrawOver();
    }

    /// <summary>Locks or unlocks drawing; locking finishes the stroke in progress.</summary>
    public void SetLockDraw(bool aLock)
    {
        _lockDraw = aLock;
        if (aLock)
        {
            DrawOver();
        }
    }

    public void SetDrawParent(Transform? aParent) => DrawParent = aParent;

    /// <summary>Sets the ink: <paramref name="aPieces"/> pieces may be placed from now on; 0 or less means no limit.</summary>
    public void SetInk(int aPieces)
    {
        _inkAllowance = Math.Max(0, aPieces);
        _inkLeft = _inkAllowance;
        InkUsed = 0;
        IsLinesOver = false;
        EventInkChanged?.Invoke(_inkLeft, _inkAllowance);
    }

    /// <summary>Lets the current line fall through everything: its body is released and every collider under it switched off.</summary>
    public void RemoveLine()
    {
        if (_currentLineBody is null)
        {
            return;
        }

        _currentLineBody.IsKinematic = false;
        foreach (var collider in _currentLineBody.GetComponentsInChildren<Collider>(true))
        {
            collider.Enabled = false;
        }
    }

    protected override void Update()
    {
        if (!_isActive || _lockDraw)
        {
            return;
        }

        if (Input.PointerDown && !UIInput.PressConsumed)
        {
            BeginStroke(PointerInWorld());
        }

        if (Input.PointerHeld && _allowStartDrawLine)
        {
            _needFixedDraw = true;
        }

        if (Input.PointerUp)
        {
            DrawOver();
        }
    }

    protected override void FixedUpdate()
    {
        if (!_needFixedDraw)
        {
            return;
        }

        _needFixedDraw = false;
        if (!_isActive || _lockDraw || !_allowStartDrawLine)
        {
            return;
        }

        AdvanceStroke(PointerInWorld());
    }

    /// <summary>A press at <paramref name="aPointer"/> (a point on the plane z = 0) starts a stroke; nothing is placed yet.</summary>
    internal void BeginStroke(Vector3 aPointer)
    {
        DrawPointsList.Clear();
        _startDrawLine = false;
        LastDrawPoint = null;
        LastDrawPosition = aPointer;
        _points.Clear();
        _allowStartDrawLine = true;
    }

    /// <summary>
    /// Advances the stroke toward <paramref name="aPointer"/> (a point on the plane z = 0), as one
    /// physics step of drawing does. Tests and tools call it directly.
    /// </summary>
    internal void AdvanceStroke(Vector3 aPointer)
    {
        _curMousePosition = aPointer;
        LastDrawPoint?.DrawLineRenderer(_curMousePosition);
        _points.Clear();
        var step = _minDistDraw * _koeffDist;
        var first = 0;
        if (Vector3.Distance(LastDrawPosition, _curMousePosition) > step)
        {
            MathKvant.GetArrPointsOnSegment(_points, LastDrawPosition, _curMousePosition, step);

            // The run starts at the last piece itself, which is already placed.
            if (LastDrawPoint is not null)
            {
                first = 1;
            }
        }

        for (var i = first; i < _points.Count; i++)
        {
            var p = _points[i];
            if (Physics.CheckSphere(p, _radiusOverlap, layerMaskNonDraw, QueryTriggerInteraction.Ignore))
            {
                if (LastDrawPoint is not null)
                {
                    break;
                }

                LastDrawPosition = p;
                continue;
            }

            if (!PlacePiece(p))
            {
                break;
            }

            LastDrawPosition = p;
            if (_inkAllowance > 0 && _inkLeft <= 0)
            {
                InkRanOut();
                return;
            }
        }

        LastDrawPoint?.DrawLineRenderer(_curMousePosition);
    }

    /// <summary>Finishes the stroke: a line of two or more pieces is released to physics and announced.</summary>
    public void DrawOver()
    {
        _allowStartDrawLine = false;
        _needFixedDraw = false;
        if (_startDrawLine && _currentLineBody is not null && _firstDrawPoint is not null)
        {
            _currentLineBody.IsKinematic = false;
            CentreBodyOnLine(_firstDrawPoint);
            EventLineCreated?.Invoke();
            LastDrawPoint?.RemoveLineRender();
            _startDrawLine = false;
        }

        // A stroke of one piece keeps its piece where it is, but not the line to the finger.
        LastDrawPoint?.RemoveLineRender();
    }

    private void InkRanOut()
    {
        IsLinesOver = true;
        EventLineProgressEmpty?.Invoke();
        DrawOver();
        EventLinesOver?.Invoke();
    }

    private bool PlacePiece(Vector3 aPoint)
    {
        if (IsLinesOver)
        {
            return false;
        }

        DrawPoint? piece;
        if (DrawPointsList.Count == 0)
        {
            piece = Next(PullDrawFirstPoints, ref _currentFirstPointInd);
            if (piece is null)
            {
                return false;
            }

            TakeOverFirstPiece(piece);
            piece.Transform.SetParent(DrawParent, true);
            piece.Transform.SetPositionAndRotation(aPoint, Quaternion.Identity);
            piece.GameObject.SetActive(true);
            _firstDrawPoint = piece;
            _currentLineBody = piece.Rigidbody;
        }
        else
        {
            var last = LastDrawPoint!;
            piece = Next(PullDrawPoints, ref _curDrawPointInd);
            if (piece is null || _firstDrawPoint is null)
            {
                return false;
            }

            last.RemoveLineRender();
            TakeOver(piece);
            piece.Transform.SetParent(_firstDrawPoint.Transform, true);
            var at = last.Face is { } face ? face.Position : last.Transform.Position;
            at.Z = 0f;
            var angle = MathF.Atan2(aPoint.Y - at.Y, aPoint.X - at.X) * MathUtil.Rad2Deg;
            piece.Transform.SetPositionAndRotation(at, Rotation.Euler(new Vector3(0f, 0f, angle)));
            piece.GameObject.SetActive(true);
            if (DrawPointsList.Count == 1)
            {
                _startDrawLine = true;
                EventLineStartDraw?.Invoke();
            }
        }

        DrawPointsList.Add(piece);
        LastDrawPoint = piece;
        SpendInk();
        return true;
    }

    private void SpendInk()
    {
        InkUsed++;
        if (_inkAllowance <= 0)
        {
            return;
        }

        _inkLeft--;
        EventInkChanged?.Invoke(_inkLeft, _inkAllowance);
    }

    /// <summary>The pool entry after the last one used, wrapping to the start; none for an empty pool.</summary>
    private static DrawPoint? Next(List<DrawPoint> aPool, ref int aIndex)
    {
        if (aPool.Count == 0)
        {
            return null;
        }

        aIndex = (aIndex + 1) % aPool.Count;
        return aPool[aIndex];
    }

    /// <summary>
    /// Readies a pooled segment for the line being drawn. It leaves the world while it is moved (so a
    /// piece taken from an older line is not dragged through the scene), and a line that was let fall
    /// through everything gets its collider back.
    /// </summary>
    private static void TakeOver(DrawPoint aPiece)
    {
        aPiece.GameObject.SetActive(false);
        if (aPiece.Collider is not null)
        {
            aPiece.Collider.Enabled = true;
        }

        aPiece.ReadyForReuse();
    }

    /// <summary>A reused first piece starts a new line: its old line's segments go back to the pool and its body is kinematic again.</summary>
    private void TakeOverFirstPiece(DrawPoint aFirst)
    {
        TakeOver(aFirst);
        var t = aFirst.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            if (child.GameObject.GetComponent<DrawPoint>() is not null)
            {
                child.GameObject.SetActive(false);
                child.SetParent(DrawParent, true);
            }
        }

        foreach (var collider in aFirst.GetComponentsInChildren<Collider>(true))
        {
            collider.Enabled = true;
        }

        if (aFirst.Rigidbody is { } body)
        {
            body.IsKinematic = true;
        }
    }

    /// <summary>
    /// Moves the line's body origin to the middle of its pieces, keeping every piece where it is, so
    /// that the released line turns and balances about its own centre rather than its first point.
    /// </summary>
    private void CentreBodyOnLine(DrawPoint aFirst)
    {
        var count = 0;
        var sum = Vector3.Zero;
        foreach (var piece in DrawPointsList)
        {
            var at = piece.Body is { } body ? body.Position : piece.Transform.Position;
            sum += at;
            count++;
        }

        if (count < 2)
        {
            return;
        }

        var t = aFirst.Transform;
        var centre = sum / count;
        centre.Z = t.Position.Z;
        var shift = Vector3.Transform(centre - t.Position, Quaternion.Inverse(t.Rotation));
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            child.LocalPosition -= shift;
        }

        t.Position = centre;
    }

    private void BuildPool(DrawPoint aTemplate, int aCount, List<DrawPoint> aPool)
    {
        aPool.Clear();
        for (var i = 0; i < aCount; i++)
        {
            var copy = GameObject.Instantiate(aTemplate, DrawParent);
            copy.GameObject.SetActive(false);
            copy.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            if (copy.Collider is not null)
            {
                copy.Collider.Enabled = false;
            }

            aPool.Add(copy);
        }
    }

    private void OnPoolsReady()
    {
        foreach (var piece in PullDrawPoints)
        {
            if (piece.Collider is not null)
            {
                piece.Collider.Enabled = true;
            }
        }
    }

    /// <summary>The pointer on the plane z = 0, seen through the level camera.</summary>
    private Vector3 PointerInWorld()
    {
        var camera = _camera ?? Camera.Main;
        if (camera is null)
        {
            return LastDrawPosition;
        }

        var screen = Input.PointerPosition;
        var ray = camera.ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Z) > 1e-6f)
        {
            var along = -ray.Origin.Z / ray.Direction.Z;
            if (along > 0f)
            {
                var hit = ray.Origin + (ray.Direction * along);
                return new Vector3(hit.X, hit.Y, 0f);
            }
        }

        var p = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, -camera.Transform.Position.Z));
        return new Vector3(p.X, p.Y, 0f);
    }
}
