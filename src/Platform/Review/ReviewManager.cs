using Engine;
namespace Platform.Review;

/// <summary>The store's review manager as the SDK layer creates it; the in-window dialog unless a test installs its own.</summary>
public static class ReviewManager
{
    private static Func<IReviewManager> _factory = static () => new ReviewDialog();

    /// <summary>Makes the review manager in force.</summary>
    public static Func<IReviewManager> Factory
    {
        get => _factory;
        set => _factory = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>A new review manager.</summary>
    public static IReviewManager Create() => _factory();

    /// <summary>Goes back to the in-window dialog.</summary>
    [StaticReset]
    public static void UseDefault() => _factory = static () => new ReviewDialog();
}
