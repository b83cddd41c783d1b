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

        return $"Level '{sceneName}' did not load ({errors.Count} errors):" + Environment.NewLine
            + string.Join(Environment.NewLine, errors.Select(e => "  " + e));
    }
}
