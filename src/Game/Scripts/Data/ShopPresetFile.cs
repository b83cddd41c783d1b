/*
 * Turns two JSON resources into the wardrobe's preset: hat models are parsed first into a
 * name-to-picture dictionary, then the item list is parsed and each item's image name is resolved
 * against it. Both readers follow the same path: load the text, parse it to a document, then
 * validate entry by entry with helpers that return null for a rejected entry. One error list is
 * passed through the calls, and each helper adds its own message before returning null, so callers
 * only skip. LoadWardrobe logs that list once at the end, and problems in the data leave a smaller
 * or empty preset instead of raising an exception.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine.Content;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Scripts.Models;
using Quennet.Utils;

namespace Game.Scripts.Data;

/// <summary>
/// Reads the wardrobe asset from the built-in resources: the item list ("Shop/WardrobePreset": names,
/// prices, locks and the name of each item's hat) and the hat models ("Shop/Hats": the pieces of each
/// hat). Every problem is reported in one logged message naming the file, the entry and the field;
/// a bad item or hat is left out and the rest is used.
/// </summary>
public static class ShopPresetFile
{
    /// <summary>
    /// Both paths serve twice: as the resource to load and as the file label that starts the error
    /// messages.
    /// </summary>
    public const string WardrobePath = "Shop/WardrobePreset";
    public const string HatsPath = "Shop/Hats";

    /// <summary>Longest file read (characters).</summary>
    public const int MaxFileLength = 256 * 1024;

    /// <summary>Most pieces a hat may have.</summary>
    public const int MaxParts = 48;

    /// <summary>Largest price a shop item may ask.</summary>
    public const int MaxPrice = 1_000_000;

    /// <summary>Largest coordinate or size of a hat piece, in ball diameters.</summary>
    public const float MaxExtent = 4f;

    /// <summary>
    /// Comments and trailing commas are accepted so that the files can be edited by hand; nesting
    /// deeper than 16 levels makes the parser throw JsonException, which Parse reports like any
    /// other syntax error.
    /// </summary>
    private static readonly JsonDocumentOptions _options = new() { MaxDepth = 16, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The shipped wardrobe; an empty one (logged) when its files are missing or unreadable.</summary>
    public static ShopPurchaserPreset LoadWardrobe()
    {
        var errors = new List<string>();
        // Hats must be read before the preset, because ReadItem rejects an item whose image name
        // is not in this dictionary. A broken hat therefore yields two messages: one for the hat
        // and one for each item that names it.
        var hats = ReadHats(LoadText(HatsPath, errors), HatsPath, errors);
        var preset = ReadPreset(LoadText(WardrobePath, errors), WardrobePath, hats, errors);
        if (errors.Count > 0)
        {
            A.Error("The wardrobe asset has problems:\n" + string.Join("\n", errors));
        }

        return preset;
    }

    /// <summary>The hat models of a hat file, by name.</summary>
    public static Dictionary<string, HatPicture> ReadHats(string? aText, string aFile, List<string> aErrors)
    {
        var hats = new Dictionary<string, HatPicture>(StringComparer.Ordinal);
        if (Parse(aText, aFile, aErrors) is not { } doc)
        {
            return hats;
        }

        // The document is disposed on leaving this block, early returns included. Nothing built
        // here may keep a JsonElement; the pictures hold only strings and plain values.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                aErrors.Add($"{aFile}: the file must hold an object of hats by name");
                return hats;
            }

            foreach (var hat in doc.RootElement.EnumerateObject())
            {
                var where = $"{aFile}: {hat.Name}";
                if (ReadParts(hat.Value, where, aErrors) is { } parts)
                {
                    // The indexer overwrites, so when a name occurs twice in the file the last
                    // valid hat wins, without a message.
                    hats[hat.Name] = new HatPicture(hat.Name, parts);
                }
            }
        }

        return hats;
    }

    /// <summary>The item list of a preset file; item pictures are looked up among <paramref name="aHats"/>.</summary>
    public static ShopPurchaserPreset ReadPreset(string? aText, string aFile, IReadOnlyDictionary<string, HatPicture> aHats, List<string> aErrors)
    {
        var preset = new ShopPurchaserPreset();
        if (Parse(aText, aFile, aErrors) is not { } doc)
        {
            return preset;
        }

        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("ListPurchaser", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                aErrors.Add($"{aFile}: the file must hold an object with a \"ListPurchaser\" array");
                return preset;
            }

            if (root.TryGetProperty("AllowMultiSelect", out var multi))
            {
                // Only a literal true switches it on; another value counts as false, and a missing
                // property leaves the preset's default.
                preset.AllowMultiSelect = multi.ValueKind == JsonValueKind.True;
            }

            var index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                // The index is zero-based and advances for rejected entries too, so "item 3" is
                // the fourth entry of the array, not of the resulting list.
                var where = $"{aFile}: item {index++}";
                if (ReadItem(entry, where, aHats, aErrors) is not { } item)
                {
                    continue;
                }

                // Ids stay unique in the list, which IndexOf relies on to find one item per id.
                // Only accepted items count: if the first entry with an id was rejected, a later
                // valid one is still taken.
                if (preset.IndexOf(item.purchaseId) >= 0)
                {
                    aErrors.Add($"{where}: purchaseId: {item.purchaseId} is listed twice; the second is left out");
                    continue;
                }

                preset.ListPurchaser.Add(item);
            }
        }

        return preset;
    }

    /// <summary>
    /// Returns null both when the resource is missing and when reading fails, with the message
    /// already added. Other exception types pass through to the caller.
    /// </summary>
    private static string? LoadText(string aPath, List<string> aErrors)
    {
        string? text;
        try
        {
            text = ContentFiles.LoadResourceText(aPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aErrors.Add($"{aPath}: cannot be read: {e.Message}");
            return null;
        }

        if (text is null)
        {
            aErrors.Add($"{aPath}: missing from the built-in resources");
        }

        return text;
    }

    /// <summary>
    /// A null text returns null without a message, since LoadText has already reported it. On
    /// success the caller owns the document and must dispose it.
    /// </summary>
    private static JsonDocument? Parse(string? aText, string aFile, List<string> aErrors)
    {
        if (aText is null)
        {
            return null;
        }

        if (aText.Length > MaxFileLength)
        {
            aErrors.Add($"{aFile}: {aText.Length} characters long; at most {MaxFileLength} are read");
            return null;
        }

        try
        {
            return JsonDocument.Parse(aText, _options);
        }
        catch (JsonException e)
        {
            // The exception counts lines and bytes from zero; adding 1 gives the numbering editors
            // show.
            aErrors.Add($"{aFile}: not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}): {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// A bad name or id ends the reading at once, because later messages use them to identify the
    /// item. Price and image faults only clear the ok flag, so both can be reported in one run
    /// before the item is dropped.
    /// </summary>
    private static PurchaserItem? ReadItem(JsonElement aEntry, string aWhere, IReadOnlyDictionary<string, HatPicture> aHats, List<string> aErrors)
    {
        if (aEntry.ValueKind != JsonValueKind.Object)
        {
            aErrors.Add($"{aWhere}: must be an object");
            return null;
        }

        var item = new PurchaserItem();
        var ok = true;
        if (!aEntry.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String || name.GetString() is not { Length: > 0 and <= 40 } shown)
        {
            aErrors.Add($"{aWhere}: name: a text of 1 to 40 characters is needed");
            return null;
        }

        item.name = shown;
        // Enum.TryParse also accepts numerals, so "2" would pass as an id. IsDefined rejects
        // values without a name, and the int.TryParse test rejects numerals even when they match a
        // defined value.
        if (!aEntry.TryGetProperty("purchaseId", out var id) || id.ValueKind != JsonValueKind.String
            || !Enum.TryParse<PurchaseId>(id.GetString(), false, out var purchaseId) || !Enum.IsDefined(purchaseId) || int.TryParse(id.GetString(), out _))
        {
            aErrors.Add($"{aWhere} ({shown}): purchaseId: must name an item ({string.Join(", ", Enum.GetNames<PurchaseId>())})");
            return null;
        }

        item.purchaseId = purchaseId;
        // A missing price leaves 0. The kind is tested first because TryGetInt32 throws on an
        // element that is not a number; it returns false for fractions such as 1.5 and for values
        // beyond int.
        if (aEntry.TryGetProperty("price", out var price))
        {
            if (price.ValueKind != JsonValueKind.Number || !price.TryGetInt32(out var coins) || coins < 0 || coins > MaxPrice)
            {
                aErrors.Add($"{aWhere} ({shown}): price: must be a whole number of coins from 0 to {MaxPrice}");
                ok = false;
            }
            else
            {
                item.price = coins;
            }
        }

        item.locked = Flag(aEntry, "locked");
        item.adsBuy = Flag(aEntry, "adsBuy");
        // A missing image and an explicit null both mean an item without a picture, which is
        // valid; an unknown hat name is an error.
        if (aEntry.TryGetProperty("image", out var image) && image.ValueKind != JsonValueKind.Null)
        {
            if (image.ValueKind == JsonValueKind.String && image.GetString() is { } hatName && aHats.TryGetValue(hatName, out var picture))
            {
                item.image = picture;
            }
            else
            {
                aErrors.Add($"{aWhere} ({shown}): image: must name a hat of {HatsPath} or be null");
                ok = false;
            }
        }

        return ok ? item : null;
    }

    /// <summary>
    /// Absent or anything but a literal true reads as false, and no message is added.
    /// </summary>
    private static bool Flag(JsonElement aEntry, string aName) =>
        aEntry.TryGetProperty(aName, out var flag) && flag.ValueKind == JsonValueKind.True;

    /// <summary>
    /// A hat is all or nothing: the first bad piece rejects the whole hat, so no hat is shown with
    /// parts missing, and later pieces are not checked.
    /// </summary>
    private static List<HatPart>? ReadParts(JsonElement aHat, string aWhere, List<string> aErrors)
    {
        if (aHat.ValueKind != JsonValueKind.Object || !aHat.TryGetProperty("parts", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            aErrors.Add($"{aWhere}: a hat must be an object with a \"parts\" array");
            return null;
        }

        var count = list.GetArrayLength();
        // Checked before the list is allocated. An empty array is refused as well, so an accepted
        // hat has at least one piece.
        if (count is 0 or > MaxParts)
        {
            aErrors.Add($"{aWhere}: parts: 1 to {MaxParts} pieces are needed, not {count}");
            return null;
        }

        var parts = new List<HatPart>(count);
        var index = 0;
        foreach (var part in list.EnumerateArray())
        {
            var where = $"{aWhere}: part {index++}";
            if (ReadPart(part, where, aErrors) is not { } piece)
            {
                return null;
            }

            parts.Add(piece);
        }

        return parts;
    }

    /// <summary>
    /// Only the mesh is required. Position and rotation default to zero, scale to one and color to
    /// white; a field that is present but invalid rejects the piece.
    /// </summary>
    private static HatPart? ReadPart(JsonElement aPart, string aWhere, List<string> aErrors)
    {
        if (aPart.ValueKind != JsonValueKind.Object)
        {
            aErrors.Add($"{aWhere}: must be an object");
            return null;
        }

        // The same test as for item ids: the mesh must be given by its exact, case-sensitive name,
        // not by its number.
        if (!aPart.TryGetProperty("mesh", out var mesh) || mesh.ValueKind != JsonValueKind.String
            || !Enum.TryParse<MeshKind>(mesh.GetString(), false, out var kind) || !Enum.IsDefined(kind) || int.TryParse(mesh.GetString(), out _))
        {
            aErrors.Add($"{aWhere}: mesh: must be one of {string.Join(", ", Enum.GetNames<MeshKind>())}");
            return null;
        }

        // The checks stop at the first failure, so one message is added per piece. Rotation may
        // run from -360 to 360 degrees; scale must be above 0 on each axis, so a piece can be
        // neither flattened nor mirrored.
        if (!TryVector(aPart, "position", Vector3.Zero, MaxExtent, false, out var position, aWhere, aErrors)
            || !TryVector(aPart, "rotation", Vector3.Zero, 360f, false, out var rotation, aWhere, aErrors)
            || !TryVector(aPart, "scale", Vector3.One, MaxExtent, true, out var scale, aWhere, aErrors))
        {
            return null;
        }

        var color = Color.White;
        if (aPart.TryGetProperty("color", out var colorText)
            && (colorText.ValueKind != JsonValueKind.String || !Color.TryParseHex(colorText.GetString(), out color)))
        {
            aErrors.Add($"{aWhere}: color: must be \"#RRGGBB\" or \"#RRGGBBAA\"");
            return null;
        }

        return new HatPart(kind, position, rotation, scale, color);
    }

    /// <summary>
    /// Returns true with the fallback when the property is absent, and false with a message when it
    /// is present but invalid. With a limit of 4, [0, -4, 1] passes as a position but fails as a
    /// scale, which needs values above 0.
    /// </summary>
    private static bool TryVector(JsonElement aPart, string aName, Vector3 aFallback, float aLimit, bool aPositive, out Vector3 aValue, string aWhere, List<string> aErrors)
    {
        aValue = aFallback;
        if (!aPart.TryGetProperty(aName, out var array))
        {
            return true;
        }

        Span<float> v = stackalloc float[3];
        // Exactly three elements are required before the loop runs, which keeps the index within
        // the three-float buffer.
        var ok = array.ValueKind == JsonValueKind.Array && array.GetArrayLength() == 3;
        var i = 0;
        if (ok)
        {
            foreach (var n in array.EnumerateArray())
            {
                // The finiteness test covers numbers too large for a float, which can parse as
                // infinity. The kind test must come first, since TryGetSingle throws on other
                // kinds.
                ok &= n.ValueKind == JsonValueKind.Number && n.TryGetSingle(out v[i]) && float.IsFinite(v[i])
                    && MathF.Abs(v[i]) <= aLimit && (!aPositive || v[i] > 0);
                i++;
            }
        }

        if (!ok)
        {
            // The invariant culture keeps the decimal point in the message the same as in JSON,
            // whatever the system language.
            var range = aPositive
                ? string.Format(CultureInfo.InvariantCulture, "above 0 and at most {0}", aLimit)
                : string.Format(CultureInfo.InvariantCulture, "from -{0} to {0}", aLimit);
            aErrors.Add($"{aWhere}: {aName}: three numbers {range} are needed");
            return false;
        }

        aValue = new Vector3(v[0], v[1], v[2]);
        return true;
    }
}
