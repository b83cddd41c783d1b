namespace Engine.Storage;

/// <summary>
/// The store's fault seam: called with the text of every statement <see cref="SqliteKeyValueStore"/> is
/// about to run against its file (opening, reading, each write of a flush, the commit). An exception
/// thrown here acts as that statement failing, so tests can stand in for a full disk or an I/O error at
/// any chosen point. Cleared by <see cref="EngineLoop.ResetAll"/>.
/// </summary>
public static class StoreFaults
{
    [StaticReset]
    private static void ResetStatics() => BeforeStatement = null;

    /// <summary>The hook; none in a normal run.</summary>
    public static Action<string>? BeforeStatement { get; set; }

    internal static void Check(string statement) => BeforeStatement?.Invoke(statement);
}
