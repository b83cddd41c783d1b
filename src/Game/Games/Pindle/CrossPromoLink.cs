using Platform.Links;

namespace Game.Games.Pindle;

/// <summary>
/// Opens a promotional link in the system browser. Only absolute http and https addresses are
/// opened; the address goes to the opener as one argument, never through a shell.
/// </summary>
public static class CrossPromoLink
{
    /// <summary>Starts the browser on an address already checked; tests replace it.</summary>
    internal static Action<Uri> Launcher
    {
        get => BrowserLink.Launcher;
        set => BrowserLink.Launcher = value;
    }

    /// <summary>True when <paramref name="aLink"/> is an absolute http or https address.</summary>
    public static bool IsOpenable(string? aLink, out Uri? aUri) => BrowserLink.IsOpenable(aLink, out aUri);

    /// <summary>Opens the link when it is an http or https address; anything else is refused and logged.</summary>
    public static bool Open(string? aLink) => BrowserLink.Open(aLink, "CrossPromo");
}
