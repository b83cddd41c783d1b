using System.Numerics;
using Engine;

namespace Game.Scripts.UI;

/// <summary>Breathes a widget's scale gently up and down on real time (a glow, a badge).</summary>
public sealed class Pulse : Component
{
    /// <summary>Largest extra scale; default 0.06.</summary>
    public float Amount = 0.06f;

    /// <summary>Breaths per second; default 0.8.</summary>
    public float Rate = 0.8f;

    /// <summary>Phase offset in breaths, so neighbours do not move together.</summary>
    public float Phase;

    private float _time;

    protected override void OnEnable() => _time = 0;

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        var k = 1f + (Amount * MathF.Sin(((_time * Rate) + Phase) * MathF.Tau));
        Transform.LocalScale = new Vector3(k, k, 1);
    }
}
