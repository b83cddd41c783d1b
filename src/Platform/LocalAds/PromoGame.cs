namespace Platform.LocalAds;

/// <summary>One of the publisher's own games that house advertisements and the game's promotion panel promote.</summary>
/// <param name="Id">A short name for reports ("stack-tower").</param>
/// <param name="Title">The game's name as shown.</param>
/// <param name="Tagline">One line on what the game is.</param>
/// <param name="Link">The click-tracking address of the game's page.</param>
/// <param name="ClipStyle">The <see cref="PromoClip.Style"/> of its promotional clip.</param>
public sealed record PromoGame(string Id, string Title, string Tagline, string Link, int ClipStyle);
