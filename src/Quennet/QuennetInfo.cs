namespace Quennet;

/// <summary>The utility library's name and version, for diagnostics.</summary>
public static class QuennetInfo
{
    public const string Name = "Quennet";
}
