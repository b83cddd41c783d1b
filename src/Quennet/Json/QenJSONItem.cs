using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Mathematics;

namespace Quennet.Json;

/// <summary>
/// A node of a JSON item tree: an object, an array or a leaf (<see cref="QenJSONData"/>).
/// Every node has a text value; the typed views read and write that text and never throw:
/// a text that does not read gives 0 or false.
/// </summary>
public abstract class QenJSONItem
{
    private static readonly char[] _blank = [' '];

    protected internal string _key = "";
    protected internal string _value = "";

    /// <summary>The member name under which this node sits in its parent object (empty elsewhere).</summary>
    public string Key
    {
        get => _key;
        set => _key = value ?? "";
    }

    /// <summary>The node's text; objects and arrays have none of their own.</summary>
    public virtual string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>The member under <paramref name="key"/>; none on a leaf or when missing. Setting replaces or adds.</summary>
    public virtual QenJSONItem? this[string key]
    {
        get => null;
        set
        {
        }
    }

    /// <summary>The child at <paramref name="index"/>; none on a leaf or when out of range.</summary>
    public virtual QenJSONItem? this[int index]
    {
        get => null;
        set
        {
        }
    }

    /// <summary>The children in order (members of an object in insertion order).</summary>
    public virtual IEnumerable<QenJSONItem> Children => [];

    public virtual int NumChildren => 0;

    public bool HasChildren => NumChildren > 0;

    public QenJSONObject? AsObject => this as QenJSONObject;

    public QenJSONArray? AsArray => this as QenJSONArray;

    /// <summary>Adds a child under a key (the key is kept on the child; arrays append).</summary>
    public virtual void Add(string key, QenJSONItem item)
    {
    }

    /// <summary>Adds a leaf holding <paramref name="text"/> under a key.</summary>
    public void Add(string key, string text) => Add(key, new QenJSONData(text));

    /// <summary>Adds a child under its own key (arrays append).</summary>
    public void Add(QenJSONItem item) => Add(item.Key, item);

    public virtual QenJSONItem? Remove(string key) => null;

    public virtual QenJSONItem? Remove(int index) => null;

    public virtual QenJSONItem? Remove(QenJSONItem item) => null;

    /// <summary>The text as a decimal integer; 0 when it does not read.</summary>
    public int AsInt
    {
        get => int.TryParse(Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
        set => Value = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The text as a number, a decimal comma read as a point; 0 when it does not read. Written in the current number format.</summary>
    public float AsFloat
    {
        get => ReadFloat(Value);
        set => Value = value.ToString(CultureInfo.CurrentCulture);
    }

    /// <inheritdoc cref="AsFloat"/>
    public double AsDouble
    {
        get => ReadDouble(Value);
        set => Value = value.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>True exactly when the text reads as the boolean true (any letter case). Written as "True" or "False".</summary>
    public bool AsBool
    {
        get => bool.TryParse(Value, out var v) && v;
        set => Value = value ? "True" : "False";
    }

    /// <summary>Two numbers separated by a blank: x y.</summary>
    public Vector2 AsVector2
    {
        get
        {
            var p = ReadFloats(Value, 2);
            return new Vector2(p[0], p[1]);
        }

        set => Value = string.Format(CultureInfo.CurrentCulture, "{0} {1}", value.X, value.Y);
    }

    /// <summary>Three numbers separated by blanks: x y z.</summary>
    public Vector3 AsVector3
    {
        get
        {
            var p = ReadFloats(Value, 3);
            return new Vector3(p[0], p[1], p[2]);
        }

        set => Value = string.Format(CultureInfo.CurrentCulture, "{0} {1} {2}", value.X, value.Y, value.Z);
    }

    /// <summary>Four numbers separated by blanks: x y z w.</summary>
    public Quaternion AsQuaternion
    {
        get
        {
            var p = ReadFloats(Value, 4);
            return new Quaternion(p[0], p[1], p[2], p[3]);
        }

        set => Value = string.Format(CultureInfo.CurrentCulture, "{0} {1} {2} {3}", value.X, value.Y, value.Z, value.W);
    }

    /// <summary>Four numbers separated by blanks: r g b a.</summary>
    public Color AsColor
    {
        get
        {
            var p = ReadFloats(Value, 4);
            return new Color(p[0], p[1], p[2], p[3]);
        }

        set => Value = string.Format(CultureInfo.CurrentCulture, "{0} {1} {2} {3}", value.R, value.G, value.B, value.A);
    }

    /// <summary>The node's JSON text.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        WriteTo(sb);
        return sb.ToString();
    }

    internal abstract void WriteTo(StringBuilder sb);

    internal static void WriteString(StringBuilder sb, string text)
    {
        sb.Append('"');
        foreach (var ch in text)
        {
            switch (ch)
            {
                case '"':
                    sb.Append("\\\"");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                case '\b':
                    sb.Append("\\b");
                    break;
                case '\f':
                    sb.Append("\\f");
                    break;
                default:
                    if (ch < ' ')
                    {
                        sb.Append("\\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        sb.Append(ch);
                    }

                    break;
            }
        }

        sb.Append('"');
    }

    internal static float ReadFloat(string text) => (float)ReadDouble(text);

    internal static double ReadDouble(string text) =>
        double.TryParse(text.Replace(',', '.'), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var v) ? v : 0;

    private static float[] ReadFloats(string text, int count)
    {
        var result = new float[count];
        var parts = text.Split(_blank, StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < count && i < parts.Length; i++)
        {
            result[i] = ReadFloat(parts[i]);
        }

        return result;
    }
}
