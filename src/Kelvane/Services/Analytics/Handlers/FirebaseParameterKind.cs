namespace Kelvane.Services.Analytics.Handlers;

/// <summary>Which value a <see cref="FirebaseParameter"/> carries.</summary>
public enum FirebaseParameterKind
{
    Text,
    Integer,
    Real,
}
