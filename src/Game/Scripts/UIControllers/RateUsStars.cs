using Engine;
using Engine.Diagnostics;
using Game.Scripts.UI;

namespace Game.Scripts.UIControllers;

/// <summary>The five stars of the rate-us popup: tapping star n lights stars 1 to n and reports n.</summary>
public sealed class RateUsStars : Component
{
    public List<Star> Stars = [];

    private bool _bound;

    /// <summary>Raised with the count each time a star is tapped.</summary>
    public event Action<int>? EventRated;

    /// <summary>Stars chosen; 0 until one is tapped.</summary>
    public int StarsCount { get; private set; }

    /// <summary>Closes every star and forgets the count.</summary>
    public void ResetStars()
    {
        foreach (var star in Stars)
        {
            star.Open(false);
        }

        StarsCount = 0;
    }

    /// <summary>Star <paramref name="aStarNumber"/> (1-based) was tapped.</summary>
    public void TapOnStar(int aStarNumber)
    {
        Log.Info("Star number: " + aStarNumber);
        for (var i = 0; i < Stars.Count; i++)
        {
            Stars[i].Open(i < aStarNumber);
        }

        StarsCount = Math.Clamp(aStarNumber, 0, Stars.Count);
        EventRated?.Invoke(StarsCount);
    }

    /// <summary>Binds each star's button to its tap, once (the popup calls it when it is initialised).</summary>
    public void Bind()
    {
        if (_bound)
        {
            return;
        }

        _bound = true;
        for (var i = 0; i < Stars.Count; i++)
        {
            var number = i + 1;
            UIButtons.Bind(Stars[i].GameObject, () => TapOnStar(number));
        }
    }
}
