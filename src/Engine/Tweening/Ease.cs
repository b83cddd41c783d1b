namespace Engine.Tweening;

/// <summary>Easing curves: how a tween's progress in [0, 1] maps to the applied fraction.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts slowly and speeds up (quadratic).</summary>
    InFlash,

    /// <summary>Starts fast and slows into the end (quadratic).</summary>
    OutFlash,

    /// <summary>Slow at both ends (quadratic).</summary>
    InOutFlash,

    /// <summary>Quarter sine: fast start, gentle end.</summary>
    OutSine,

    /// <summary>Overshoots and rings around the end value like a spring.</summary>
    OutElastic,

    InSine,
    InOutSine,

    /// <summary>Overshoots the end a little and settles back.</summary>
    OutBack,

    /// <summary>Bounces on the end value.</summary>
    OutBounce,
}

/// <summary>The easing functions.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = t <= 0 ? 0 : t >= 1 ? 1 : t;
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InFlash:
                return t * t;
            case Ease.OutFlash:
                return 1 - ((1 - t) * (1 - t));
            case Ease.InOutFlash:
                return t < 0.5f ? 2 * t * t : 1 - (MathF.Pow((-2 * t) + 2, 2) / 2);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2);
            case Ease.InSine:
                return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.OutElastic:
                if (t == 0 || t == 1)
                {
                    return t;
                }

                const float c4 = 2 * MathF.PI / 3;
                return (MathF.Pow(2, -10 * t) * MathF.Sin(((t * 10) - 0.75f) * c4)) + 1;
            case Ease.OutBack:
                const float c1 = 1.70158f;
                const float c3 = c1 + 1;
                return 1 + (c3 * MathF.Pow(t - 1, 3)) + (c1 * MathF.Pow(t - 1, 2));
            case Ease.OutBounce:
                return Bounce(t);
            default:
                return t;
        }
    }

    private static float Bounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1 / d1)
        {
            return n1 * t * t;
        }

        if (t < 2 / d1)
        {
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }

        if (t < 2.5 / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }

        t -= 2.625f / d1;
        return (n1 * t * t) + 0.984375f;
    }
}
