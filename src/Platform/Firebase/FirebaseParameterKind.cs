namespace Platform.Firebase;

/// <summary>Which value a <see cref="FirebaseParameter"/> carries.</summary>
public enum FirebaseParameterKind
{
    Text,
    Integer,
    Real,
}
