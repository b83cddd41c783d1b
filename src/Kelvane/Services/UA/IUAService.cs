namespace Kelvane.Services.UA;

/// <summary>Classifies the player's acquisition campaign from the attribution data.</summary>
public interface IUAService
{
    /// <summary>The campaign type, computed anew at every call.</summary>
    CampaignType GetCampaignType();
}
