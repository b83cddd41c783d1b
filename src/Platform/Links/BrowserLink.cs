using System.Diagnostics;
using Engine;
using Engine.Diagnostics;

namespace Platform.Links;

/// <summary>
/// Opens a web address in the system browser. Only absolute http and https addresses are opened; the
/// address goes to the opener as one argument, never through a shell.
/// </summary>
public static class BrowserLink
{
    /// <summary>Starts the browser on an address already checked; tests replace it.</summary>
    public static Action<Uri> Launcher { get; set; } = LaunchBrowser;

    [StaticReset]
    private static void ResetStatics() => Launcher = LaunchBrowser;

    /// <summary>True when <paramref name="aLink"/> is an absolute http or https address.</summary>
    public static bool IsOpenable(string? aLink, out Uri? aUri)
    {
        aUri = null;
        if (string.IsNullOrWhiteSpace(aLink) || !Uri.TryCreate(aLink.Trim(), UriKind.Absolute, out var uri))
        {
            return false;
        }

        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }

        aUri = uri;
        return true;
    }

    /// <summary>
    /// Opens the link when it is an http or https address; anything else is refused and logged, as is a
    /// browser that cannot be started. <paramref name="aWhat"/> names the link in those lines.
    /// </summary>
    public static bool Open(string? aLink, string aWhat)
    {
        if (!IsOpenable(aLink, out var uri))
        {
            Log.Warning($"{aWhat} link refused (not an http or https address): \"{aLink}\"");
            return false;
        }

        try
        {
            Launcher(uri!);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"{aWhat} link could not be opened: {e.Message}");
            return false;
        }
    }

    private static void LaunchBrowser(Uri aUri)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo(aUri.AbsoluteUri) { UseShellExecute = true };
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(aUri.AbsoluteUri);
        }

        using var process = Process.Start(start);
    }
}
