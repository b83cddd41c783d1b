namespace Game.Scripts.Models;

/// <summary>Sub-tabs of the challenge panel.</summary>
public enum ChallengeId
{
    HardLevel = 0,
    EpicLevel = 1,
}
