using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Games.Pindle;

/// <summary>
/// The named states of the ball's eyes, built onto its two animation players: "Blink" on the
/// eyelids; "LookDown", "LookLeft", "LookRight", "LookUp", "LookUpShock1", "LookUpShock2" and
/// "Happy" on the pupils, each a short glide of the pupils from where they are.
/// </summary>
public sealed class EyeStates : Component
{
    /// <summary>Seconds a glance takes.</summary>
    public const float GlanceSeconds = 0.18f;

    /// <summary>Seconds a blink takes.</summary>
    public const float BlinkSeconds = 0.2f;

    public Animator? Eyelids;

    public Animator? Pupils;

    /// <summary>How far the pupils move, in the eyes' local units.</summary>
    public float Reach = 0.06f;

    protected override void Awake()
    {
        if (Eyelids is not null)
        {
            Eyelids.AddState(new AnimationClip(OrangeAnimationController.Blink, BlinkSeconds, SampleBlink));
            Eyelids.Transform.LocalScale = new Vector3(1, 0, 1);
        }

        if (Pupils is null)
        {
            return;
        }

        var r = Reach;
        AddLook(OrangeAnimationController.LookDown, new Vector3(0, -r, 0), 1f, 1f);
        AddLook(OrangeAnimationController.LookLeft, new Vector3(-r, -r * 0.3f, 0), 1f, 1f);
        AddLook(OrangeAnimationController.LookRight, new Vector3(r, -r * 0.3f, 0), 1f, 1f);
        AddLook(OrangeAnimationController.LookUp, new Vector3(0, r, 0), 1f, 1f);
        AddLook(OrangeAnimationController.LookUpShock + "1", new Vector3(r * 0.3f, r * 1.2f, 0), 0.6f, 0.6f);
        AddLook(OrangeAnimationController.LookUpShock + "2", new Vector3(-r * 0.3f, r * 1.2f, 0), 0.6f, 0.6f);
        AddLook(OrangeAnimationController.Happy, new Vector3(0, r * 0.4f, 0), 1.1f, 0.35f);
    }

    private static void SampleBlink(Transform aTransform, float aTime)
    {
        // Lids close over the first half and open over the second.
        var k = aTime / BlinkSeconds;
        var closed = k < 0.5f ? k * 2f : (1f - k) * 2f;
        aTransform.LocalScale = new Vector3(1, Math.Clamp(closed, 0f, 1f), 1);
    }

    private void AddLook(string aName, Vector3 aTarget, float aScaleX, float aScaleY)
    {
        var from = Vector3.Zero;
        var fromScale = Vector3.One;
        var toScale = new Vector3(aScaleX, aScaleY, 1);
        Pupils!.AddState(new AnimationClip(aName, GlanceSeconds, (t, time) =>
        {
            if (time <= 0)
            {
                from = t.LocalPosition;
                fromScale = t.LocalScale;
            }

            var k = Math.Clamp(time / GlanceSeconds, 0f, 1f);
            k = k * k * (3f - (2f * k));
            // The pupils keep their depth in front of the eye whites.
            t.LocalPosition = Vector3.Lerp(from, new Vector3(aTarget.X, aTarget.Y, from.Z), k);
            t.LocalScale = Vector3.Lerp(fromScale, toScale, k);
        }));
    }
}
