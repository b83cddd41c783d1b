namespace Quennet.Utils;

public static partial class A
{
    /// <summary>The outcome of composing one message: whether it passed the filter, and its finished text.</summary>
    public readonly struct LogResult
    {
        public readonly bool success;
        public readonly string message;

        public LogResult(bool success, string message)
        {
            this.success = success;
            this.message = message;
        }
    }
}
