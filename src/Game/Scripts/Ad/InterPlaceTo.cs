namespace Game.Scripts.Ad;

/// <summary>The placement names of the interstitial placements, as the ads service and analytics get them.</summary>
public static class InterPlaceTo
{
    /// <summary>The placement name of <paramref name="aPlace"/>; empty text for a value that is no placement.</summary>
    public static string String(InterPlace aPlace) => aPlace switch
    {
        InterPlace.LevelBetween => "inter_level_between",
        InterPlace.LevelFail => "inter_level_fail",
        InterPlace.LevelRestart => "inter_level_restart",
        InterPlace.ChallengeLevelBetween => "inter_challenge_level_between",
        InterPlace.ChallengeLevelRestart => "inter_challenge_level_restart",
        _ => "",
    };
}
