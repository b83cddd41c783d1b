namespace Engine.Net;

/// <summary>
/// How one GET request ended: with a status code and a body, or with an error (no connection, a
/// time-out, a body over the limit) and no status.
/// </summary>
public sealed record HttpGetResult(int StatusCode, byte[] Body, string? Error)
{
    /// <summary>True when the exchange did not complete: <see cref="Error"/> says why, <see cref="StatusCode"/> is 0.</summary>
    public bool IsError => Error is not null;

    public static HttpGetResult Failed(string error) => new(0, [], error);
}
