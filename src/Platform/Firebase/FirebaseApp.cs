using Engine;

namespace Platform.Firebase;

/// <summary>
/// The Firebase app and its dependency check. On the desktop every dependency is present, so the check
/// answers <see cref="DependencyStatus.Available"/>; tests may install another answer.
/// </summary>
public static class FirebaseApp
{
    private static readonly Func<DependencyStatus> _available = static () => DependencyStatus.Available;
    private static Func<DependencyStatus> _dependencyCheck = _available;

    [StaticReset]
    private static void ResetStatics()
    {
        _dependencyCheck = _available;
        DefaultInstanceCreated = false;
    }

    /// <summary>What the dependency check answers.</summary>
    public static Func<DependencyStatus> DependencyCheck
    {
        get => _dependencyCheck;
        set => _dependencyCheck = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>True once the default app has been touched (after a successful check).</summary>
    public static bool DefaultInstanceCreated { get; private set; }

    /// <summary>
    /// Checks (and on a phone, fixes) Firebase's dependencies. A phone answers later on a worker
    /// thread; the desktop has nothing to fetch, so the task has completed when it is returned.
    /// </summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        try
        {
            return Task.FromResult(_dependencyCheck());
        }
        catch (Exception e)
        {
            return Task.FromException<DependencyStatus>(e);
        }
    }

    /// <summary>Touches the default app, which makes it exist.</summary>
    public static void TouchDefaultInstance() => DefaultInstanceCreated = true;
}
