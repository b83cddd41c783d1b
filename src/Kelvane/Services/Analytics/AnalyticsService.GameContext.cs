namespace Kelvane.Services.Analytics;

public sealed partial class AnalyticsService
{
    /// <summary>The facts of the game that most events carry (the context group of the Firebase events).</summary>
    public sealed class GameContext(string aCurrentConfigVersion, string aInitialConfigVersion)
    {
        /// <summary>The configuration version in force at this start.</summary>
        public string CurrentConfigVersion { get; } = aCurrentConfigVersion;

        /// <summary>The configuration version in force at the very first start.</summary>
        public string InitialConfigVersion { get; } = aInitialConfigVersion;

        /// <summary>The session id of the last handled game start; 0 before the first.</summary>
        public int SessionId { get; set; }

        /// <summary>Events handled in this game session, the game start counting as 1.</summary>
        public int SessionEventId { get; set; }

        /// <summary>The level of the last handled level start; 0 before the first.</summary>
        public int CurrentLevel { get; set; }
    }
}
