/*
 * Forwards to Write with importance 1 or 0, the two values for which CompileMessage adds the star
 * and bold. Importance shapes only the text: Passes does not see it, so these messages are dropped
 * at ErrorsAndWarnings, Errors or None unless forced.
 */
namespace Quennet.Utils;

public static partial class A
{
    /// <summary>Messages marked with a star: <see cref="Log"/> in bold, <see cref="High"/> bold and larger.</summary>
    public static class Important
    {
        public static void Log(object? message, object? sender = null, object? context = null, string? color = null) =>
            Write(1, false, LogKind.Normal, sender, message, false, color, false, context);

        public static void LogForce(object? message, object? sender = null, object? context = null, string? color = null) =>
            Write(1, false, LogKind.Normal, sender, message, false, color, true, context);

        /// <summary>
        /// Importance 0 puts a size tag around the bold text.
        /// </summary>
        public static void High(object? message, object? sender = null, object? context = null, string? color = null) =>
            Write(0, false, LogKind.Normal, sender, message, false, color, false, context);

        public static void HighForce(object? message, object? sender = null, object? context = null, string? color = null) =>
            Write(0, false, LogKind.Normal, sender, message, false, color, true, context);
    }
}
