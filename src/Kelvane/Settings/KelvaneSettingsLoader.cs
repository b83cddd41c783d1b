using System.Text.Json;
using Engine.Content;
using Engine.Diagnostics;

namespace Kelvane.Settings;

/// <summary>Reads the settings asset from the built-in resources.</summary>
public static class KelvaneSettingsLoader
{
    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        MaxDepth = 16,
    };

    /// <summary>
    /// The asset at <paramref name="aPath"/>; when it is missing or unreadable the error is logged and
    /// empty settings are returned (no ids: services that need one stay off).
    /// </summary>
    public static KelvaneSettings Load(string aPath = KelvaneSettings.ResourcePath)
    {
        try
        {
            var text = ContentFiles.LoadResourceText(aPath)
                ?? throw new FileNotFoundException("the resource is missing from " + ContentFiles.PathOf("resources"));
            return JsonSerializer.Deserialize<KelvaneSettings>(text, _options)
                ?? throw new FormatException("the resource holds null instead of an object");
        }
        catch (Exception e)
        {
            Log.Error("Kelvane settings '" + aPath + "' could not be loaded: " + e.Message);
            return new KelvaneSettings();
        }
    }
}
