/*
 * Turns the bytes of one level or prefab file into a ParsedFile holding a tree of object nodes.
 * Parse reads the file, parses the JSON and hands each root object to ReadObject, which calls
 * itself for children and uses the other Read methods for single keys. Problems of content are
 * added to the ParsedFile passed down through the calls instead of being thrown, so one run can
 * report many of them. A rejected value leaves its node property null, the same as a key that was
 * not written, so a caller must look at Errors before relying on the nodes.
 */
using System.Numerics;
using System.Text.Json;
using Engine.IO;

namespace Engine.Content.Scenes;

/// <summary>
/// Reads the shape of a level file (<c>{"objects": [...]}</c>) or a prefab file (one object) into
/// object nodes. Component types, field names and values are checked later, against the registry.
/// </summary>
internal static class SceneFileParser
{
    /// <summary>
    /// Serves only the close-name hints for unknown keys; the keys accepted are the cases of the
    /// switch in ReadObject, so a new key must be added in both places.
    /// </summary>
    private static readonly string[] _objectKeys =
        ["name", "active", "layer", "tag", "position", "rotation", "scale", "components", "children", "prefab", "overrides"];

    private static readonly string[] _levelKeys = ["objects"];

    /// <summary>
    /// Missing, unreadable, oversized and malformed files all come back as a ParsedFile with an
    /// error and no roots. The full path is used for opening, the display path for messages.
    /// </summary>
    public static ParsedFile Parse(string fullPath, string displayPath, bool isPrefab)
    {
        byte[] bytes;
        FileStamp stamp;
        var kind = FileKind.Of(fullPath);
        if (kind is FileKindId.Directory or FileKindId.Special)
        {
            // Opening a pipe would wait for a writer for ever.
            var odd = new ParsedFile(fullPath, displayPath, FileStamp.Of(fullPath));
            odd.Errors.Add(new SceneFileError(displayPath, "", "", "the path " + FileKind.Describe(kind)));
            return odd;
        }

        try
        {
            // One open for the stamp and the contents: a level load reads several files.
            using var handle = File.OpenHandle(fullPath);
            var length = RandomAccess.GetLength(handle);
            // The time and length come from the open handle, so the stamp describes the file being
            // read even if another one takes over its path meanwhile.
            stamp = new FileStamp(fullPath, File.GetLastWriteTimeUtc(handle), length);
            // Tested before the buffer is allocated, so an oversized file costs no memory. A file
            // of exactly the limit, 2,097,152 bytes, is still read.
            if (length > NumberLimits.FileBytes)
            {
                var big = new ParsedFile(fullPath, displayPath, stamp);
                big.Errors.Add(new SceneFileError(displayPath, "", "", "the file is " + InputFile.TooBigReason(length, NumberLimits.FileBytes)));
                return big;
            }
            bytes = new byte[length];
            var read = 0;
            // A read may return fewer bytes than asked for, so the loop continues from the offset
            // reached. Zero means the end came early, because the file shrank after its length was
            // taken; the rest of the buffer then stays zero.
            while (read < bytes.Length)
            {
                var n = RandomAccess.Read(handle, bytes.AsSpan(read), read);
                if (n == 0)
                {
                    break;
                }

                read += n;
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exception types derive from IOException, so this handler has to stand before
            // the general one. No real file has length -1, and IsMissing lets the cache drop the
            // entry and answer with close names instead.
            var missing = new ParsedFile(fullPath, displayPath, new FileStamp(fullPath, default, -1)) { IsMissing = true };
            missing.Errors.Add(new SceneFileError(displayPath, "", "", "the file does not exist"));
            return missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The stamp is taken from the path here, since the failure may have come before the
            // handle gave one.
            var unread = new ParsedFile(fullPath, displayPath, FileStamp.Of(fullPath));
            unread.Errors.Add(new SceneFileError(displayPath, "", "", "the file could not be read: " + e.Message));
            return unread;
        }

        // Files with bad content carry the stamp as well, so the cache can return their errors
        // again without parsing until the stamp is out of date.
        var file = new ParsedFile(fullPath, displayPath, stamp);
        SceneJson root;
        try
        {
            root = SceneJson.Parse(bytes);
        }
        catch (JsonException e)
        {
            file.Errors.Add(new SceneFileError(displayPath, "", "", BadJson(e)));
            return file;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            file.Errors.Add(new SceneFileError(displayPath, "", "", isPrefab
                ? "a prefab file holds one object: {\"name\": ..., \"components\": [...]}"
                : "a level file holds {\"objects\": [...]}"));
            return file;
        }

        if (isPrefab)
        {
            file.Roots.Add(ReadObject(root, "", file));
            return file;
        }

        // Unknown keys do not stop the reading, so errors inside the objects are reported in the
        // same run.
        foreach (var p in root.EnumerateObject())
        {
            if (p.Name != "objects")
            {
                Error(file, "", "", $"unknown key '{p.Name}'{NameHints.Suffix(p.Name, _levelKeys)}; a level file holds {{\"objects\": [...]}}");
            }
        }

        // An absent key and a value of the wrong kind share one message. An empty array is
        // accepted and gives a level without roots.
        if (!root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
        {
            Error(file, "", "objects", "a level file needs an array \"objects\" of root objects");
            return file;
        }

        foreach (var o in objects.EnumerateArray())
        {
            file.Roots.Add(ReadObject(o, "", file));
        }

        return file;
    }

    private static string BadJson(JsonException e)
    {
        var reason = e.Message;
        var cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = reason.IndexOf(" Path:", StringComparison.Ordinal);
        }

        if (cut > 0)
        {
            reason = reason[..cut];
        }

        var line = (e.LineNumber ?? 0) + 1;
        var column = (e.BytePositionInLine ?? 0) + 1;
        return $"bad JSON at line {line}, column {column}: {reason.TrimEnd()}";
    }

    /// <summary>
    /// Returns a node even for input it rejects, so the caller can add it and go on with the
    /// siblings. Name and prefab are looked up before the other keys because the path in later
    /// messages is built from them, wherever they stand in the object.
    /// </summary>
    private static ObjectNode ReadObject(SceneJson e, string parentPath, ParsedFile file)
    {
        var node = new ObjectNode(parentPath);
        if (e.ValueKind != JsonValueKind.Object)
        {
            Error(file, parentPath, "", $"an object is written as {{\"name\": ...}}, found {Describe(e)}");
            return node;
        }

        if (e.TryGetProperty("name", out var name))
        {
            // '/' separates the names in an object path and '#' separates the path from the
            // component in an override key, so a name holding either could not be addressed.
            if (name.ValueKind == JsonValueKind.String && name.GetString() is { Length: > 0 } n && !n.Contains('/') && !n.Contains('#'))
            {
                node.Name = n;
            }
            else
            {
                Error(file, parentPath, "name", "a name is a non-empty text without '/' or '#'");
            }
        }

        if (e.TryGetProperty("prefab", out var prefab))
        {
            if (prefab.ValueKind == JsonValueKind.String && prefab.GetString() is { Length: > 0 } pn)
            {
                node.Prefab = pn;
            }
            else
            {
                Error(file, parentPath, "prefab", "a prefab is named by a text, such as \"Plank\"");
            }
        }

        // An unnamed instance of prefab "props/Plank" below "Root" gets the path "Root/Plank",
        // while its Name stays null. With neither name nor prefab the label is "?".
        var label = node.Name ?? (node.Prefab is { } pf ? System.IO.Path.GetFileName(pf) : "?");
        var path = parentPath.Length == 0 ? label : parentPath + "/" + label;
        node.Path = path;
        // A name rejected above is null here too, so such an object without a prefab gets both
        // errors.
        if (node.Name is null && node.Prefab is null)
        {
            Error(file, path, "name", "every object needs a \"name\"");
        }

        foreach (var p in e.EnumerateObject())
        {
            var v = p.Value;
            switch (p.Name)
            {
                case "name":
                case "prefab":
                    break;
                case "active":
                    node.Active = ReadBool(v, file, path, "active");
                    break;
                case "tag":
                    if (v.ValueKind == JsonValueKind.String)
                    {
                        node.Tag = v.GetString();
                    }
                    else
                    {
                        Error(file, path, "tag", $"expected a text, found {Describe(v)}");
                    }

                    break;
                case "layer":
                    node.Layer = ReadLayer(v, file, path);
                    break;
                case "position":
                    node.Position = ReadVector(v, file, path, "position", NumberLimits.Position, false);
                    break;
                case "rotation":
                    node.Rotation = ReadVector(v, file, path, "rotation", NumberLimits.Rotation, false);
                    break;
                case "scale":
                    // Scale alone allows the short form with one number: 2 is read as (2, 2, 2).
                    node.Scale = ReadVector(v, file, path, "scale", NumberLimits.Scale, true);
                    break;
                case "components":
                    ReadComponents(v, node, file, path);
                    break;
                case "children":
                    if (v.ValueKind != JsonValueKind.Array)
                    {
                        Error(file, path, "children", $"expected an array of objects, found {Describe(v)}");
                        // Leaves only the switch; the remaining keys of the object are still read.
                        break;
                    }

                    foreach (var c in v.EnumerateArray())
                    {
                        node.Children.Add(ReadObject(c, path, file));
                    }

                    break;
                case "overrides":
                    ReadOverrides(v, node, file, path);
                    break;
                default:
                    Error(file, path, p.Name, $"unknown key '{p.Name}'{NameHints.Suffix(p.Name, _objectKeys)}");
                    break;
            }
        }

        // Tests the overrides that were accepted, so an empty overrides object on a plain object
        // passes without an error.
        if (node.Overrides.Count > 0 && node.Prefab is null)
        {
            Error(file, path, "overrides", "only a prefab instance (an object with \"prefab\") has overrides");
        }

        return node;
    }

    /// <summary>
    /// An entry without a usable type is reported and skipped; the entries after it are still read.
    /// </summary>
    private static void ReadComponents(SceneJson v, ObjectNode node, ParsedFile file, string path)
    {
        if (v.ValueKind != JsonValueKind.Array)
        {
            Error(file, path, "components", $"expected an array of components, found {Describe(v)}");
            return;
        }

        foreach (var c in v.EnumerateArray())
        {
            if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
                || type.GetString() is not { Length: > 0 } typeName)
            {
                Error(file, path, "components", "a component is written as {\"type\": \"Name\", \"Field\": value, ...}");
                continue;
            }

            var comp = new ComponentNode(typeName);
            foreach (var p in c.EnumerateObject())
            {
                if (p.Name == "type")
                {
                    continue;
                }

                if (p.Name == "enabled")
                {
                    // A value that is not a boolean is recorded as an error and the component
                    // counts as enabled.
                    comp.Enabled = ReadBool(p.Value, file, path, typeName + ".enabled") ?? true;
                    continue;
                }

                // Kept as raw JSON under whatever key was written: which fields exist, and of what
                // type, depends on the component type, which is not resolved here.
                comp.Fields.Add(p);
            }

            node.Components.Add(comp);
        }
    }

    private static void ReadOverrides(SceneJson v, ObjectNode node, ParsedFile file, string path)
    {
        if (v.ValueKind != JsonValueKind.Object)
        {
            Error(file, path, "overrides", "overrides are written as {\"Child/Path#Component\": {\"Field\": value}}");
            return;
        }

        foreach (var p in v.EnumerateObject())
        {
            // "Planks/Board#BoxCollider" splits into the path "Planks/Board" and the type
            // "BoxCollider"; "#BoxCollider" gives an empty path, which means the instance root. A
            // key that ends in '#' names no component and is rejected.
            var hash = p.Name.LastIndexOf('#');
            if (hash < 0 || hash == p.Name.Length - 1 || p.Value.ValueKind != JsonValueKind.Object)
            {
                Error(file, path, "overrides", $"override key '{p.Name}': write \"Child/Path#Component\" (\"#Component\" for the instance itself) with an object of fields");
                continue;
            }

            var ov = new OverrideNode(p.Name, p.Name[..hash], p.Name[(hash + 1)..]);
            foreach (var f in p.Value.EnumerateObject())
            {
                ov.Fields.Add(f);
            }

            node.Overrides.Add(ov);
        }
    }

    /// <summary>
    /// Null means the error has already been recorded, so callers need not report it again.
    /// </summary>
    private static bool? ReadBool(SceneJson v, ParsedFile file, string path, string field)
    {
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return v.GetBoolean();
        }

        Error(file, path, field, $"expected true or false, found {Describe(v)}");
        return null;
    }

    /// <summary>
    /// Accepts an index from 0 to 31 or a layer name. A number outside that range is not a string
    /// either, so it falls through to the last error.
    /// </summary>
    private static int? ReadLayer(SceneJson v, ParsedFile file, string path)
    {
        if (v.TryGetInteger(0, 31, out var n))
        {
            return (int)n;
        }

        if (v.ValueKind == JsonValueKind.String)
        {
            var name = v.GetString()!;
            var index = Layers.NameToLayer(name);
            if (index >= 0)
            {
                return index;
            }

            // Layers with an empty name are left out of the hint, as there is nothing to suggest
            // for them.
            var known = Enumerable.Range(0, 32).Select(Layers.LayerToName).Where(s => s.Length > 0);
            Error(file, path, "layer", $"unknown layer '{name}'{NameHints.Suffix(name, known)}");
            return null;
        }

        Error(file, path, "layer", $"expected a layer name or a number 0 to 31, found {Describe(v)}");
        return null;
    }

    private static Vector3? ReadVector(SceneJson v, ParsedFile file, string path, string field, double limit, bool allowUniform)
    {
        if (allowUniform && v.ValueKind == JsonValueKind.Number)
        {
            // The range is tested on the double before narrowing to float: 1e300 is reported here,
            // where a float could not hold it. The limit itself still passes, so a scale of 1000
            // or -1000 is accepted.
            if (NumberLimits.Problem(v.GetDouble(), limit) is { } range)
            {
                Error(file, path, field, range);
                return null;
            }

            var s = v.GetSingle();
            return new Vector3(s, s, s);
        }

        if (ValueReader.TryReadFloats(v, 3, limit, out var f, out var problem))
        {
            return new Vector3(f[0], f[1], f[2]);
        }

        // A specific reason from the reader, when there is one, takes precedence; an empty one
        // gives way to the general message about the expected shape.
        Error(file, path, field, problem.Length > 0 ? problem : $"expected [x, y, z]{(allowUniform ? " or one number" : "")}, found {Describe(v)}");
        return null;
    }

    internal static string Describe(SceneJson v) => ValueReader.Describe(v);

    private static void Error(ParsedFile file, string path, string field, string message) =>
        file.Errors.Add(new SceneFileError(file.DisplayPath, path, field, message));
}
