using System.Numerics;
using Engine;

namespace Game.Scripts.UI;

/// <summary>
/// The loading picture's animation: a row of dots that swell one after the other, on real time so it
/// also runs while the game clock waits.
/// </summary>
public sealed class LoadingAnimation : Component
{
    /// <summary>Seconds for the wave to pass over every dot once.</summary>
    public float Period = 1.2f;

    /// <summary>Largest extra scale of a dot at the top of its swell.</summary>
    public float Swell = 0.6f;

    private readonly List<Transform> _dots = new();

    protected override void Awake()
    {
        foreach (var child in Transform.Children)
        {
            _dots.Add(child);
        }
    }

    protected override void Update()
    {
        var phase = (float)(Time.RealTime / Period);
        for (var i = 0; i < _dots.Count; i++)
        {
            var t = phase - ((float)i / Math.Max(1, _dots.Count));
            var wave = MathF.Max(0f, MathF.Sin(t * MathF.Tau));
            _dots[i].LocalScale = new Vector3(1f + (Swell * wave), 1f + (Swell * wave), 1f);
        }
    }
}
