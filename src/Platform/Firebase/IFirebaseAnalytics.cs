namespace Platform.Firebase;

/// <summary>Where Firebase Analytics events go: the file stand-in, or a test's own.</summary>
public interface IFirebaseAnalytics
{
    /// <summary>Sends one event with its parameters in order.</summary>
    void LogEvent(string aName, FirebaseParameter[] aParameters);
}
