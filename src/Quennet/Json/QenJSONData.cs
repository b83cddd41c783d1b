using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Mathematics;

namespace Quennet.Json;

/// <summary>A leaf: its content is its text. Integers are written as JSON numbers, every other text as a string.</summary>
public sealed class QenJSONData : QenJSONItem
{
    public QenJSONData(string text) => Value = text;

    public QenJSONData(int value) => AsInt = value;

    public QenJSONData(float value) => AsFloat = value;

    public QenJSONData(double value) => AsDouble = value;

    public QenJSONData(bool value) => AsBool = value;

    public QenJSONData(Vector2 value) => AsVector2 = value;

    public QenJSONData(Vector3 value) => AsVector3 = value;

    public QenJSONData(Quaternion value) => AsQuaternion = value;

    public QenJSONData(Color value) => AsColor = value;

    internal override void WriteTo(StringBuilder sb)
    {
        if (IsBareInteger(_value))
        {
            sb.Append(_value);
        }
        else
        {
            WriteString(sb, _value);
        }
    }

    /// <summary>True when the text is an integer written exactly as its own decimal text ("12", "-3"; not "012" or "+3").</summary>
    private static bool IsBareInteger(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
        && v.ToString(CultureInfo.InvariantCulture) == text;
}
