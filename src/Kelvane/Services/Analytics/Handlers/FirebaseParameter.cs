namespace Kelvane.Services.Analytics.Handlers;

/// <summary>One named parameter of a Firebase event: a text, a 64-bit integer or a double.</summary>
public readonly record struct FirebaseParameter(string Name, string? Text, long Integer, double Real, FirebaseParameterKind Kind);
