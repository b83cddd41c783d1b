namespace Platform.Firebase;

/// <summary>One named parameter of a Firebase event: a text, a 64-bit integer or a double.</summary>
public readonly record struct FirebaseParameter(string Name, string? Text, long Integer, double Real, FirebaseParameterKind Kind)
{
    /// <summary>The value this parameter carries, boxed (for readers and tests, not for hot paths).</summary>
    public object? Value => Kind switch
    {
        FirebaseParameterKind.Integer => Integer,
        FirebaseParameterKind.Real => Real,
        _ => Text,
    };
}
