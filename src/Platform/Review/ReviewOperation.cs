namespace Platform.Review;

/// <summary>A step of the store's review flow that ends later: done, with an error or with a result.</summary>
public sealed class ReviewOperation<T>
{
    /// <summary>True once the step has ended.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the step failed; none when it succeeded.</summary>
    public string? Error { get; private set; }

    public T? Result { get; private set; }

    public void Succeed(T aResult)
    {
        Result = aResult;
        IsDone = true;
    }

    public void Fail(string aError)
    {
        Error = aError;
        IsDone = true;
    }
}
