namespace App;

/// <summary>The options that shape one run of the game.</summary>
public sealed record RunOptions
{
    /// <summary>Shows the engine's demo scene instead of the game.</summary>
    public bool Demo { get; init; }

    public bool Headless { get; init; }

    public string? DataDir { get; init; }

    public double QuitAfterSeconds { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? Level { get; init; }

    public string? InputFile { get; init; }

    public string? ConfigUrl { get; init; }

    /// <summary>The developer keys act (W, F, Space).</summary>
    public bool Dev { get; init; }

    /// <summary>The game's diagnostic lines reach the terminal.</summary>
    public bool Verbose { get; init; }
}
