using Engine.Physics;

namespace Game.Games.Pindle;

/// <summary>Turns a moving body kinematic (the undo's playback, the frozen scene of a win).</summary>
public static class BodyFreeze
{
    /// <summary>
    /// Makes <paramref name="aBody"/> kinematic. The body leaves the physics world for the switch and
    /// comes back at once: the solver drops a resting body's contacts with static scenery when it turns
    /// kinematic without ending them, and a contact left behind breaks the next step.
    /// </summary>
    public static void MakeKinematic(Rigidbody aBody)
    {
        if (aBody.IsKinematic)
        {
            return;
        }

        var enabled = aBody.Enabled;
        aBody.Enabled = false;
        aBody.IsKinematic = true;
        aBody.Enabled = enabled;
    }
}
