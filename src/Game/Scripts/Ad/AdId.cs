namespace Game.Scripts.Ad;

/// <summary>The kinds of advertisement the game names in its analytics.</summary>
public enum AdId
{
    Interstitial = 1,
    Reward = 2,
    Banner = 3,
}
