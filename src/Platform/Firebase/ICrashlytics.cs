namespace Platform.Firebase;

/// <summary>Where Firebase Crashlytics reports go: the file stand-in, or a test's own.</summary>
public interface ICrashlytics
{
    /// <summary>Whether reports are collected at all.</summary>
    bool IsCrashlyticsCollectionEnabled { get; }

    /// <summary>A line of the log sent with the next report.</summary>
    void Log(string aMessage);

    /// <summary>A key and value attached to every later report.</summary>
    void SetCustomKey(string aKey, string aValue);

    /// <summary>Records an error as a non-fatal report.</summary>
    void LogException(Exception aError);
}
