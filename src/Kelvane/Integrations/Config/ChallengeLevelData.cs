namespace Kelvane.Integrations.Config;

/// <summary>One challenge level entry of the configuration. Field names are the document keys.</summary>
public sealed class ChallengeLevelData
{
    public string name = "";
    public int index;
    public int price;
    public int reward;
    public int reachLevel;
    public int inkLength;
    public ChallengeId ChallengeId;
}
