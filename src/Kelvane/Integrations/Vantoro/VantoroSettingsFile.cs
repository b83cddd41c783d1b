using System.Text.Json;
using Engine.Diagnostics;
using Engine.IO;

namespace Kelvane.Integrations.Vantoro;

/// <summary>
/// Reads and writes <see cref="VantoroSavedSettings"/>. Reading takes a regular file of at most
/// <see cref="MaxFileBytes"/> only; anything else (a folder, a device, a huge or broken file) logs
/// "Vantoro save file was invalid!" and gives the defaults. Writing replaces the file by rename, so a
/// crash never leaves half a file; a failed write is logged and never thrown.
/// </summary>
public static class VantoroSettingsFile
{
    public const string FileName = "VantoroSettings.json";

    /// <summary>Largest file read, in bytes; the record is a few hundred bytes.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        MaxDepth = 8,
    };

    /// <summary>The file's path in the data folder in force.</summary>
    public static string DefaultPath => DataFolder.File(FileName);

    /// <summary>The saved record, or a default one when there is no usable file.</summary>
    public static VantoroSavedSettings Load(string aPath)
    {
        if (FileKind.Of(aPath) == FileKindId.Missing)
        {
            return new VantoroSavedSettings();
        }

        string text;
        try
        {
            text = InputFile.ReadAllText(aPath, MaxFileBytes);
        }
        catch (InputFileException e)
        {
            return Invalid(e.Message);
        }

        try
        {
            return JsonSerializer.Deserialize<VantoroSavedSettings>(text, _options) ?? throw new JsonException("it holds null instead of an object");
        }
        catch (JsonException e)
        {
            return Invalid(e.Message);
        }
    }

    /// <summary>Writes the whole record, replacing the file; a failure is logged as "Setting save exception: " and the message.</summary>
    public static void Save(string aPath, VantoroSavedSettings aSettings)
    {
        try
        {
            AtomicFile.WriteAllBytes(aPath, JsonSerializer.SerializeToUtf8Bytes(aSettings, _options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Setting save exception: " + e.Message);
        }
    }

    private static VantoroSavedSettings Invalid(string aReason)
    {
        Log.Error("Vantoro save file was invalid!");
        Log.Warning(FileName + ": " + aReason + "; the defaults are used and the file is rewritten at the next save.");
        return new VantoroSavedSettings();
    }
}
