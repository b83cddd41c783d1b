using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward axis (+z), with its up along +y. Screen
/// points are pixels of the game area (<see cref="Screen"/>) with the origin at the top-left corner and
/// y growing downwards; their z is the depth in world units along the camera's forward axis.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> _liveCameras = new(2);

    [StaticReset]
    private static void ResetStatics() => Reset();

    /// <summary>Vertical field of view in degrees; default 60.</summary>
    public float FieldOfView = 60f;

    /// <summary>Distance of the near clipping plane in world units; default 0.3.</summary>
    public float NearClipPlane = 0.3f;

    /// <summary>Distance of the far clipping plane in world units; default 1000.</summary>
    public float FarClipPlane = 1000f;

    /// <summary>Colour the screen is cleared to before this camera draws.</summary>
    public Color BackgroundColor = new(0.47f, 0.75f, 0.92f);

    /// <summary>The tag that marks the camera drawing the world.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>
    /// The camera that draws the world: the live camera whose object is tagged <see cref="MainCameraTag"/>
    /// (the first such), else the live camera enabled last (a level's camera over the first scene's), or none.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            for (var i = 0; i < _liveCameras.Count; i++)
            {
                if (_liveCameras[i].GameObject.Tag == MainCameraTag)
                {
                    return _liveCameras[i];
                }
            }

            return _liveCameras.Count > 0 ? _liveCameras[^1] : null;
        }
    }

    /// <summary>Width over height of the screen.</summary>
    public static float Aspect => Screen.Width / (float)Screen.Height;

    /// <summary>Half the height of the view at depth 1 (tan of half the field of view).</summary>
    private float TanHalfFov => MathF.Tan(Math.Clamp(FieldOfView, 1e-3f, 179f) * 0.5f * MathUtil.Deg2Rad);

    /// <summary>Projects a world point to the screen; z is its depth in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = Transform;
        var local = Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
        var depth = local.Z;
        var tan = TanHalfFov;
        var d = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var ndcX = local.X / (d * tan * Aspect);
        var ndcY = local.Y / (d * tan);
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (1f - ndcY) * 0.5f * Screen.Height, depth);
    }

    /// <summary>The world point seen at a screen point (pixels) and a depth (z, world units in front of the camera).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var local = ViewDirection(new Vector2(screen.X, screen.Y)) * screen.Z;
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>
    /// The ray from the near plane through a screen point (pixels), in world space. What is drawn at that
    /// pixel is the first thing this ray meets.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var local = ViewDirection(screen);
        var origin = Transform.Position + Vector3.Transform(local * NearClipPlane, Transform.Rotation);
        return new Ray(origin, Vector3.Transform(local, Transform.Rotation));
    }

    /// <summary>The camera-space direction through a screen point, scaled so that its z is 1.</summary>
    private Vector3 ViewDirection(Vector2 screen)
    {
        var tan = TanHalfFov;
        var ndcX = (screen.X / Screen.Width * 2f) - 1f;
        var ndcY = 1f - (screen.Y / Screen.Height * 2f);
        return new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
    }

    protected internal override void OnEnable() => _liveCameras.Add(this);

    protected internal override void OnDisable() => _liveCameras.Remove(this);

    internal static void Reset() => _liveCameras.Clear();
}
