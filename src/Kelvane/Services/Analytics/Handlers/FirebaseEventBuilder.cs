using Kelvane.Services.Analytics.Events;
using Platform.Firebase;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>
/// Collects the name and the ordered parameters of one Firebase Analytics event, then logs it (or holds
/// it back until Firebase is ready). Each event builds a fresh builder; every adder returns the builder.
/// </summary>
public sealed partial class FirebaseEventBuilder
{
    /// <summary>Longest text value kept; longer ones are cut to this many characters.</summary>
    public const int MaxTextLength = 100;

    private readonly List<FirebaseParameter> _parameters = new();

    private FirebaseEventBuilder(string aEventName) => eventName = aEventName;

    /// <summary>The event's name.</summary>
    public string eventName { get; }

    /// <summary>The parameters added so far, in order.</summary>
    public IReadOnlyList<FirebaseParameter> parameters => _parameters;

    /// <summary>A builder for the event; with an extender, what the extender makes of it.</summary>
    public static FirebaseEventBuilder Handle(string aEventName, IAnalyticsEvent.IExtender? aExtender = null)
    {
        var builder = new FirebaseEventBuilder(aEventName);
        return aExtender is null ? builder : aExtender.Extend(builder);
    }

    /// <summary>A text parameter, cut to its first 100 characters; empty or missing values pass unchanged.</summary>
    public FirebaseEventBuilder AddParameter(string aName, string? aValue)
    {
        _parameters.Add(new FirebaseParameter(aName, Truncate(aValue), 0, 0, FirebaseParameterKind.Text));
        return this;
    }

    /// <summary>A 64-bit integer parameter.</summary>
    public FirebaseEventBuilder AddParameter(string aName, long aValue)
    {
        _parameters.Add(new FirebaseParameter(aName, null, aValue, 0, FirebaseParameterKind.Integer));
        return this;
    }

    /// <summary>A double parameter.</summary>
    public FirebaseEventBuilder AddParameter(string aName, double aValue)
    {
        _parameters.Add(new FirebaseParameter(aName, null, 0, aValue, FirebaseParameterKind.Real));
        return this;
    }

    /// <summary>The first 100 characters of a text; shorter, empty or missing texts unchanged.</summary>
    public static string? Truncate(string? aValue) =>
        aValue is { Length: > MaxTextLength } ? aValue[..MaxTextLength] : aValue;
}
