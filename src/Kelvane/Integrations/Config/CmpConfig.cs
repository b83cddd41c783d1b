namespace Kelvane.Integrations.Config;

/// <summary>Whether the consent flow runs at ad start-up.</summary>
public sealed class CmpConfig
{
    public bool enabled = true;
    public bool enabledForEmptyIdfa = true;
}
