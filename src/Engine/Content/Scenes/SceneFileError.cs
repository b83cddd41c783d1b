namespace Engine.Content.Scenes;

/// <summary>
/// One problem found in a level or prefab file: where (the file, the object path inside it, the
/// component field) and what, in words that say how to fix it.
/// </summary>
/// <param name="File">The file, relative to the content folder (for instance "content/levels/Level_1.json").</param>
/// <param name="ObjectPath">The object's path of names from the file's root ("Root/Planks/Plank1"), or empty.</param>
/// <param name="Field">"Component.Field" or an object key such as "position", or empty.</param>
/// <param name="Message">What is wrong.</param>
public sealed record SceneFileError(string File, string ObjectPath, string Field, string Message)
{
    public override string ToString()
    {
        var where = File;
        if (ObjectPath.Length > 0)
        {
            where += ": " + ObjectPath;
        }

        if (Field.Length > 0)
        {
            where += ": " + Field;
        }

        return where + ": " + Message;
    }
}
