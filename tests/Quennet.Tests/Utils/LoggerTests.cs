/*
 * Pins down which messages reach Log.MessageLogged, at which level and with which exact markup,
 * for combinations of entry point, verbosity, on/off switch and tag stripping. A theory row names
 * an entry point; the test sets the static switches from the row, looks the name up in _entries
 * and calls it with one fixed message. Record, subscribed in the constructor, collects what comes
 * out in _lines, which is then compared with the row's expected text and level. The switches and
 * the event are static and outlive a test instance, so Dispose unsubscribes and puts the switches
 * back to the values the other test relies on.
 */
using Engine.Diagnostics;
using Quennet.Utils;
using Xunit;

namespace Quennet.Tests.Utils;

public sealed class LoggerTests : IDisposable
{
    /// <summary>
    /// Prefix that rows for important messages expect in front of the text. It must stay a const,
    /// because attribute arguments such as Star + "&lt;size=14&gt;..." have to be compile-time
    /// constants. The space after the star sits inside the tags, so it survives stripping: the row
    /// with strip on expects "★ Shop ► ...".
    /// </summary>
    private const string Star = "<b><color=#f4c560><size=14>★ </size></color></b>";

    /// <summary>
    /// Attributes cannot carry delegates, so a row carries a name and this table turns it into a
    /// call of one common shape: message, sender, colour. Lambdas with "_" in third place drop the
    /// colour. That is why the "Warning" row with "ff8800" expects plain text, while
    /// "Editor.Verbose" does pass its "ff0000" on and still expects the grey #666666.
    /// </summary>
    private static readonly Dictionary<string, Action<object, object?, string?>> _entries = new()
    {
        ["Log"] = (m, s, c) => A.Log(m, s, null, c),
        ["LogForce"] = (m, s, c) => A.LogForce(m, s, null, c),
        ["Verbose"] = (m, s, _) => A.Verbose(m, s),
        ["Warning"] = (m, s, _) => A.Warning(m, s),
        ["Error"] = (m, s, _) => A.Error(m, s),
        ["Important.Log"] = (m, s, c) => A.Important.Log(m, s, null, c),
        ["Important.LogForce"] = (m, s, c) => A.Important.LogForce(m, s, null, c),
        ["Important.High"] = (m, s, c) => A.Important.High(m, s, null, c),
        ["Important.HighForce"] = (m, s, c) => A.Important.HighForce(m, s, null, c),
        ["Editor.Log"] = (m, s, c) => A.Editor.Log(m, s, null, c),
        ["Editor.LogForce"] = (m, s, c) => A.Editor.LogForce(m, s, null, c),
        ["Editor.Verbose"] = (m, s, c) => A.Editor.Verbose(m, s, null, c),
        ["Editor.Warning"] = (m, s, _) => A.Editor.Warning(m, s),
        ["Editor.Error"] = (m, s, _) => A.Editor.Error(m, s),
    };

    /// <summary>
    /// Messages in the order they arrived. xunit makes a new instance of the class for each theory
    /// row, so the list starts empty without being cleared.
    /// </summary>
    private readonly List<(LogLevel Level, string Text)> _lines = new();

    public LoggerTests()
    {
        Log.WriteToConsole = false;
        // The event is static, so this subscription keeps the instance reachable and recording
        // until Dispose removes it.
        Log.MessageLogged += Record;
    }

    public void Dispose()
    {
        // Without this, the lists of finished tests would go on collecting messages of later ones.
        Log.MessageLogged -= Record;
        // These four values are the starting point that
        // Assert_never_writes_and_leaves_the_buffer_clean counts on, since it sets none of them
        // itself; a row that ended with logging disabled would otherwise swallow its "after" line.
        A.verbosity = Verbosity.Normal;
        A.editorVerbosity = Verbosity.Normal;
        A.enabled = true;
        A.stripHtmlTags = false;
    }

    // Expected "-" means nothing is logged.
    [Theory]
    // Defaults: plain text unchanged; verbose dropped; warnings and errors at their levels.
    [InlineData("Log", Verbosity.Normal, Verbosity.Normal, true, false, null, null, "ShopSystem Initialize", LogLevel.Info)]
    [InlineData("Verbose", Verbosity.Normal, Verbosity.Normal, true, false, null, null, "-", LogLevel.Info)]
    [InlineData("Editor.Verbose", Verbosity.Normal, Verbosity.Normal, true, false, null, null, "-", LogLevel.Info)]
    [InlineData("Warning", Verbosity.Normal, Verbosity.Normal, true, false, null, null, "ShopSystem Initialize", LogLevel.Warning)]
    [InlineData("Error", Verbosity.Normal, Verbosity.Normal, true, false, null, null, "ShopSystem Initialize", LogLevel.Error)]
    [InlineData("Editor.Error", Verbosity.Normal, Verbosity.Normal, true, false, null, null, "[Editor] ShopSystem Initialize", LogLevel.Error)]
    // Disabled: nothing, forced included.
    [InlineData("LogForce", Verbosity.Verbose, Verbosity.Verbose, false, false, null, null, "-", LogLevel.Info)]
    [InlineData("Error", Verbosity.Verbose, Verbosity.Verbose, false, false, null, null, "-", LogLevel.Info)]
    [InlineData("Important.HighForce", Verbosity.Verbose, Verbosity.Verbose, false, false, null, null, "-", LogLevel.Info)]
    // None: only forced messages; each kind of message is filtered by its own level.
    [InlineData("Error", Verbosity.None, Verbosity.Normal, true, false, null, null, "-", LogLevel.Info)]
    [InlineData("LogForce", Verbosity.None, Verbosity.Normal, true, false, null, null, "ShopSystem Initialize", LogLevel.Info)]
    [InlineData("Editor.Log", Verbosity.None, Verbosity.Normal, true, false, null, null, "[Editor] ShopSystem Initialize", LogLevel.Info)]
    [InlineData("Editor.Log", Verbosity.Normal, Verbosity.None, true, false, null, null, "-", LogLevel.Info)]
    [InlineData("Editor.LogForce", Verbosity.Normal, Verbosity.None, true, false, null, null, "[Editor] ShopSystem Initialize", LogLevel.Info)]
    // Verbose level lets verbose messages through, in grey.
    [InlineData("Verbose", Verbosity.Verbose, Verbosity.Normal, true, false, null, null, "<color=#666666>ShopSystem Initialize</color>", LogLevel.Info)]
    [InlineData("Editor.Verbose", Verbosity.Normal, Verbosity.Verbose, true, false, null, "ff0000", "<color=#666666>[Editor] ShopSystem Initialize</color>", LogLevel.Info)]
    // Errors and warnings: normal messages only when forced.
    [InlineData("Log", Verbosity.ErrorsAndWarnings, Verbosity.Normal, true, false, null, null, "-", LogLevel.Info)]
    [InlineData("LogForce", Verbosity.ErrorsAndWarnings, Verbosity.Normal, true, false, null, null, "ShopSystem Initialize", LogLevel.Info)]
    [InlineData("Warning", Verbosity.ErrorsAndWarnings, Verbosity.Normal, true, false, null, null, "ShopSystem Initialize", LogLevel.Warning)]
    [InlineData("Verbose", Verbosity.ErrorsAndWarnings, Verbosity.Normal, true, false, null, null, "-", LogLevel.Info)]
    // Errors: warnings dropped too.
    [InlineData("Warning", Verbosity.Errors, Verbosity.Normal, true, false, null, null, "-", LogLevel.Info)]
    [InlineData("Error", Verbosity.Errors, Verbosity.Normal, true, false, null, null, "ShopSystem Initialize", LogLevel.Error)]
    [InlineData("Important.HighForce", Verbosity.Errors, Verbosity.Normal, true, false, null, null, Star + "<size=14><b>ShopSystem Initialize</b></size>", LogLevel.Info)]
    // Colours: "#" added when missing; an empty colour opens no tag.
    [InlineData("Log", Verbosity.Normal, Verbosity.Normal, true, false, null, "ff8800", "<color=#ff8800>ShopSystem Initialize</color>", LogLevel.Info)]
    [InlineData("Log", Verbosity.Normal, Verbosity.Normal, true, false, null, "#ff8800", "<color=#ff8800>ShopSystem Initialize</color>", LogLevel.Info)]
    [InlineData("Log", Verbosity.Normal, Verbosity.Normal, true, false, null, "", "ShopSystem Initialize", LogLevel.Info)]
    [InlineData("Warning", Verbosity.Normal, Verbosity.Normal, true, false, null, "ff8800", "ShopSystem Initialize", LogLevel.Warning)]
    // Senders and importance.
    [InlineData("Log", Verbosity.Normal, Verbosity.Normal, true, false, "Shop", null, "<color=#6b854a>Shop</color> ► ShopSystem Initialize", LogLevel.Info)]
    [InlineData("Important.Log", Verbosity.Normal, Verbosity.Normal, true, false, "Shop", "ff8800", Star + "<b><color=#ff8800><color=#785814>Shop</color> ► ShopSystem Initialize</color></b>", LogLevel.Info)]
    [InlineData("Important.High", Verbosity.Normal, Verbosity.Normal, true, false, null, null, Star + "<size=14><b>ShopSystem Initialize</b></size>", LogLevel.Info)]
    [InlineData("Editor.Log", Verbosity.Normal, Verbosity.Normal, true, false, "Shop", "abc", "<color=#abc>[Editor] <color=#6b854a>Shop</color> ► ShopSystem Initialize</color>", LogLevel.Info)]
    // Stripped tags leave sender, arrow and message.
    [InlineData("Log", Verbosity.Normal, Verbosity.Normal, true, true, "Shop", "ff8800", "Shop ► ShopSystem Initialize", LogLevel.Info)]
    [InlineData("Important.High", Verbosity.Normal, Verbosity.Normal, true, true, "Shop", null, "★ Shop ► ShopSystem Initialize", LogLevel.Info)]
    public void Filters_and_formats(string entry, Verbosity level, Verbosity editorLevel, bool enabled, bool strip, string? sender, string? color, string expected, LogLevel expectedLevel)
    {
        // All four switches are assigned from the row, so a row does not depend on which one ran
        // before it. They have to be in place before the call, because the filtering and
        // formatting under test happen during it.
        A.verbosity = level;
        A.editorVerbosity = editorLevel;
        A.enabled = enabled;
        A.stripHtmlTags = strip;

        // A name missing from the table throws KeyNotFoundException here, so a misspelt row fails
        // instead of passing as "nothing logged".
        _entries[entry]("ShopSystem Initialize", sender, color);

        // In rows with "-" the expected level is not looked at; their LogLevel.Info merely fills
        // the parameter.
        if (expected == "-")
        {
            Assert.Empty(_lines);
        }
        else
        {
            // Comparing the whole list also checks the count: a message logged twice, or a second
            // line beside the right one, fails as well.
            Assert.Equal([(expectedLevel, expected)], _lines);
        }
    }

    /// <summary>
    /// Runs a failing and a passing condition, then logs one plain message. A single line reading
    /// exactly "after" shows both that neither call logged anything and that no piece of "missing"
    /// or "Shop" was left over to be glued onto the next message.
    /// </summary>
    [Fact]
    public void Assert_never_writes_and_leaves_the_buffer_clean()
    {
        A.Assert(false, "missing", "Shop");
        A.Assert(true, "missing", "Shop");
        A.Log("after");

        Assert.Equal([(LogLevel.Info, "after")], _lines);
    }

    /// <summary>
    /// Leaves the context out, so that a recorded entry can be compared as a plain pair of level
    /// and text.
    /// </summary>
    private void Record(LogLevel level, string text, object? context) => _lines.Add((level, text));
}
