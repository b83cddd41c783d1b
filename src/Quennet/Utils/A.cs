using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Engine;
using Engine.Diagnostics;

namespace Quennet.Utils;

/// <summary>
/// The game's logger. It filters messages by <see cref="verbosity"/>, decorates them with rich-text
/// colour and size tags for the development console (or strips them with <see cref="stripHtmlTags"/>)
/// and hands the text to the engine log at info, warning or error level. Main thread only: one text
/// buffer is shared by every call.
/// </summary>
public static partial class A
{
    // The message decorations keep the names the logger has always given them.
#pragma warning disable IDE1006
    private const string _editorPrefix = "[Editor] ";
    private const string _verboseColor = "<color=#666666>";
    private const string _senderColor = "<color=#6b854a>";
    private const string _senderColorImportant = "<color=#785814>";
    private const string _verboseSenderColor = "<color=#6b854a>";
    private const string _importantMark = "<b><color=#f4c560><size=14>★ </size></color></b>";
#pragma warning restore IDE1006

    private static readonly Regex _tagRegex = new("<[^>]*>", RegexOptions.Multiline | RegexOptions.Compiled);
    private static readonly StringBuilder _stringBuilder = new(256);

    /// <summary>Level for messages that are not editor-only.</summary>
    public static Verbosity verbosity = Verbosity.Normal;

    /// <summary>Level for editor-only messages.</summary>
    public static Verbosity editorVerbosity = Verbosity.Normal;

    /// <summary>Master switch: when false nothing is logged, forced messages included.</summary>
    public static bool enabled = true;

    /// <summary>When true every tag is removed from the finished text.</summary>
    public static bool stripHtmlTags;

    [StaticReset]
    private static void ResetStatics()
    {
        verbosity = Verbosity.Normal;
        editorVerbosity = Verbosity.Normal;
        enabled = true;
    }

    /// <summary>The severity a message is logged at.</summary>
    public enum LogKind
    {
        Normal = 0,
        Warning = 1,
        Error = 2,
    }

    public static void Log(object? message, object? sender = null, object? context = null, string? color = null) =>
        Write(-1, false, LogKind.Normal, sender, message, false, color, false, context);

    public static void LogForce(object? message, object? sender = null, object? context = null, string? color = null) =>
        Write(-1, false, LogKind.Normal, sender, message, false, color, true, context);

    public static void Verbose(object? message, object? sender = null, object? context = null) =>
        Write(-1, false, LogKind.Normal, sender, message, true, null, false, context);

    public static void Warning(object? message, object? sender = null, object? context = null) =>
        Write(-1, false, LogKind.Warning, sender, message, false, null, false, context);

    public static void Error(object? message, object? sender = null, object? context = null) =>
        Write(-1, false, LogKind.Error, sender, message, false, null, false, context);

    /// <summary>
    /// For a failed check, <paramref name="condition"/> true meaning the failure: composes the text
    /// (not logged) and, when <paramref name="pause"/> is set, breaks into an attached debugger.
    /// </summary>
    public static void Assert(bool condition, object? message, object? sender = null, object? context = null, bool pause = false)
    {
        if (!enabled || !condition)
        {
            return;
        }

        if (sender is not null)
        {
            _stringBuilder.Append("<b>").Append(sender).Append("</b>").Append(" ► ");
        }

        _stringBuilder.Append(message);
        _ = stripHtmlTags ? _tagRegex.Replace(_stringBuilder.ToString(), "") : _stringBuilder.ToString();
        _stringBuilder.Clear();
        if (pause && Debugger.IsAttached)
        {
            Debugger.Break();
        }
    }

    /// <summary>Filters and decorates one message; <see cref="LogResult.success"/> false means it is not logged.</summary>
    public static LogResult CompileMessage(int importance, bool editorOnly, LogKind kind, object? sender, object? message, bool verbose, string? color, bool forced)
    {
        if (!Passes(editorOnly, kind, verbose, forced))
        {
            return new LogResult(false, "");
        }

        var important = importance is 0 or 1;
        var colorOpened = false;
        var sb = _stringBuilder;
        if (important)
        {
            sb.Append(_importantMark).Append(importance == 1 ? "<b>" : "<size=14><b>");
        }

        if (verbose)
        {
            sb.Append(_verboseColor);
            colorOpened = true;
        }
        else if (!string.IsNullOrEmpty(color))
        {
            sb.Append("<color=");
            if (color[0] != '#')
            {
                sb.Append('#');
            }

            sb.Append(color).Append('>');
            colorOpened = true;
        }

        if (editorOnly)
        {
            sb.Append(_editorPrefix);
        }

        if (sender is not null)
        {
            sb.Append(important && !verbose ? _senderColorImportant : verbose ? _verboseSenderColor : _senderColor)
                .Append(sender)
                .Append("</color> ► ");
        }

        sb.Append(message?.ToString() ?? "null");
        if (colorOpened)
        {
            sb.Append("</color>");
        }

        if (important)
        {
            sb.Append(importance == 1 ? "</b>" : "</b></size>");
        }

        var text = sb.ToString();
        sb.Clear();
        if (stripHtmlTags)
        {
            text = _tagRegex.Replace(text, "");
        }

        return new LogResult(true, text);
    }

    private static bool Passes(bool editorOnly, LogKind kind, bool verbose, bool forced)
    {
        if (!enabled)
        {
            return false;
        }

        var level = editorOnly ? editorVerbosity : verbosity;
        if (!forced && level == Verbosity.None)
        {
            return false;
        }

        return level switch
        {
            Verbosity.Normal => !verbose,
            Verbosity.ErrorsAndWarnings => forced || kind != LogKind.Normal,
            Verbosity.Errors => forced || kind == LogKind.Error,
            _ => true,
        };
    }

    private static void Write(int importance, bool editorOnly, LogKind kind, object? sender, object? message, bool verbose, string? color, bool forced, object? context)
    {
        var result = CompileMessage(importance, editorOnly, kind, sender, message, verbose, color, forced);
        if (!result.success)
        {
            return;
        }

        var level = kind switch
        {
            LogKind.Warning => LogLevel.Warning,
            LogKind.Error => LogLevel.Error,
            _ => LogLevel.Info,
        };
        Engine.Diagnostics.Log.Write(level, result.message, context);
    }
}
