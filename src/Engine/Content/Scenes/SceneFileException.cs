namespace Engine.Content.Scenes;

/// <summary>A level that could not be loaded, with every error found in its files in one message.</summary>
public sealed class SceneFileException : Exception
{
    public SceneFileException(string sceneName, IReadOnlyList<SceneFileError> errors)
        : base(Compose(sceneName, errors))
    {
        SceneName = sceneName;
        Errors = errors;
    }

    /// <summary>Most errors the message lists; <see cref="Errors"/> holds them all.</summary>
    public const int MaxListed = 20;

    /// <summary>The scene that was asked for.</summary>
    public string SceneName { get; }

    /// <summary>Every error, in file order.</summary>
    public IReadOnlyList<SceneFileError> Errors { get; }

    private static string Compose(string sceneName, IReadOnlyList<SceneFileError> errors)
    {
        if (errors.Count == 1)
        {
            return $"Level '{sceneName}' did not load: {errors[0]}";
        }

        // A file with thousands of bad lines should not make a message of thousands of lines.
        var shown = errors.Take(MaxListed).Select(e => "  " + e);
        var more = errors.Count > MaxListed ? Environment.NewLine + $"  ... and {errors.Count - MaxListed} more" : "";
        return $"Level '{sceneName}' did not load ({errors.Count} errors):" + Environment.NewLine
            + string.Join(Environment.NewLine, shown) + more;
    }
}
