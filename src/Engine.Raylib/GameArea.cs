namespace Engine.Raylib;

/// <summary>The portrait 9:16 game area letterboxed inside the window.</summary>
public readonly record struct GameArea(int X, int Y, int Width, int Height)
{
    public const float Aspect = 9f / 16f;

    /// <summary>The largest 9:16 rectangle centred in a window of the given size.</summary>
    public static GameArea Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var w = windowWidth;
        var h = (int)MathF.Round(w / Aspect);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = Math.Max(1, (int)MathF.Round(h * Aspect));
        }

        return new GameArea((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }
}
