namespace Kelvane.Integrations.Config;

/// <summary>A milestone event: when the counter named by <see cref="type"/> reaches <see cref="value"/>, <see cref="eventKey"/> is sent.</summary>
public sealed class CpaEvent
{
    public string type = "";
    public int value;
    public string eventKey = "";
}
