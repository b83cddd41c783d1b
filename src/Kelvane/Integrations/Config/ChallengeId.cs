namespace Kelvane.Integrations.Config;

/// <summary>Kind of a challenge level entry; written as its integer value in documents.</summary>
public enum ChallengeId
{
    HardLevel = 0,
    EpicLevel = 1,
}
