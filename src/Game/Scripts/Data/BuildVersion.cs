using System.Text.Json;
using Engine.Content;
using Engine.IO;

namespace Game.Scripts.Data;

/// <summary>
/// The build number record the build process may place among the built-in resources under
/// "BuildVersion" (<c>{ "value": "57" }</c>); the settings screen shows it beside the app version.
/// </summary>
public static class BuildVersion
{
    public const string ResourceName = "BuildVersion";

    /// <summary>Largest record read, in bytes.</summary>
    public const int MaxBytes = 4096;

    /// <summary>The record's <c>value</c>, or none when there is no readable record (missing, not a regular file, too big, not JSON).</summary>
    public static string? Load()
    {
        var path = ContentFiles.PathOf(Path.Combine("resources", ResourceName + ".json"));
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(InputFile.ReadAllText(path, MaxBytes));
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("value", out var value))
            {
                return null;
            }

            var number = value.ValueKind switch
            {
                JsonValueKind.String => value.GetString(),
                JsonValueKind.Number => value.GetRawText(),
                _ => null,
            };
            return string.IsNullOrWhiteSpace(number) ? null : number.Trim();
        }
        catch (Exception e) when (e is JsonException or InputFileException)
        {
            return null;
        }
    }
}
