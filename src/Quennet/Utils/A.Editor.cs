/*
 * Forwards each call to Write with editorOnly set, which makes CompileMessage add the prefix and
 * Passes read editorVerbosity instead of verbosity. The importance of -1 lies outside 0 and 1, so
 * no star or bold is added.
 */
namespace Quennet.Utils;

public static partial class A
{
    /// <summary>Development messages: prefixed "[Editor] " and filtered by <see cref="editorVerbosity"/>.</summary>
    public static class Editor
    {
        public static void Log(object? message, object? sender = null, object? context = null, string? color = null) =>
            Write(-1, true, LogKind.Normal, sender, message, false, color, false, context);

        /// <summary>
        /// Forced text passes at each verbosity, None included, but not when enabled is false.
        /// </summary>
        public static void LogForce(object? message, object? sender = null, object? context = null, string? color = null) =>
            Write(-1, true, LogKind.Normal, sender, message, false, color, true, context);

        /// <summary>
        /// Of the named levels, only Verbose lets this through.
        /// </summary>
        public static void Verbose(object? message, object? sender = null, object? context = null, string? color = null) =>
            Write(-1, true, LogKind.Normal, sender, message, true, color, false, context);

        public static void Warning(object? message, object? sender = null, object? context = null) =>
            Write(-1, true, LogKind.Warning, sender, message, false, null, false, context);

        public static void Error(object? message, object? sender = null, object? context = null) =>
            Write(-1, true, LogKind.Error, sender, message, false, null, false, context);
    }
}
