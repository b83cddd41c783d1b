namespace Quennet.Json;

/// <summary>Tags of the compact byte form of an item tree. The game stores only the text form.</summary>
public enum QenJSONBinaryTag : byte
{
    Array = 1,
    Object = 2,
    Value = 3,
    IntValue = 4,
    DoubleValue = 5,
    BoolValue = 6,
    FloatValue = 7,
}
