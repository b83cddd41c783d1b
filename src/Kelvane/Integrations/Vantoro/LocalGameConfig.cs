using Engine.Content;
using Engine.Diagnostics;
using Engine.IO;

namespace Kelvane.Integrations.Vantoro;

/// <summary>
/// The local copy of the configuration document: the cache file in the data folder, else the
/// document built into the app. Both are named after the game id and the app version, so a cache
/// left by another version of the app is never read.
/// </summary>
public static class LocalGameConfig
{
    /// <summary>"GameConfig_" + game id + "_" + app version, for example GameConfig_ab12_1.4.0.</summary>
    public static string DocumentName(string aGameId, string aAppVersion) => "GameConfig_" + aGameId + "_" + aAppVersion;

    /// <summary>Full path of the cache file for this game id and app version.</summary>
    public static string CachePath(string aGameId, string aAppVersion) => DataFolder.File(DocumentName(aGameId, aAppVersion));

    /// <summary>
    /// Applies the cache file, or when it is missing or empty the built-in document. A document that
    /// cannot be read or parsed is logged and leaves the record as it was.
    /// </summary>
    public static void Load(string aGameId, string aAppVersion)
    {
        var name = DocumentName(aGameId, aAppVersion);
        if (!IsPlainFileName(name))
        {
            Log.Error("LoadLocalGameConfig exception: the document name '" + name + "' is not a plain file name");
            return;
        }

        string? text = null;
        try
        {
            text = ReadCacheFile(DataFolder.File(name));
        }
        catch (Exception e)
        {
            Log.Error("LoadLocalGameConfig exception: " + e.Message);
        }

        try
        {
            if (string.IsNullOrEmpty(text))
            {
                text = ContentFiles.LoadResourceText(name);
            }

            if (!string.IsNullOrEmpty(text))
            {
                VantoroRemoteConfig.ApplyText(text);
            }
        }
        catch (Exception e)
        {
            Log.Error("LoadLocalGameConfig Resources exception: " + e.Message);
        }
    }

    /// <summary>
    /// Replaces the cache file with <paramref name="aBody"/>, unchanged, by replace-and-rename. A
    /// failed write is logged; the document stays in force for this run.
    /// </summary>
    public static void Save(string aGameId, string aAppVersion, byte[] aBody)
    {
        var name = DocumentName(aGameId, aAppVersion);
        if (!IsPlainFileName(name))
        {
            Log.Error("The configuration cache is not written: the document name '" + name + "' is not a plain file name");
            return;
        }

        try
        {
            AtomicFile.WriteAllBytes(DataFolder.File(name), aBody);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error("The configuration cache could not be written: " + e.Message);
        }
    }

    /// <summary>The cache file's text, or none when there is no file; a folder, pipe, device or oversized file throws.</summary>
    private static string? ReadCacheFile(string aPath) =>
        FileKind.Of(aPath) == FileKindId.Missing ? null : InputFile.ReadAllText(aPath, ConfigDocumentReader.MaxDocumentLength);

    private static bool IsPlainFileName(string aName) =>
        aName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !aName.Contains("..", StringComparison.Ordinal)
        && aName.IndexOf('\\') < 0;
}
