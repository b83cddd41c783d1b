using System.Globalization;
using Engine.Storage;
using Kelvane.Services.Analytics.Events;

namespace Kelvane.Services.Analytics.Cpa;

public sealed partial class CpaEventsService
{
    /// <summary>
    /// One configured milestone. Each concrete tracker overrides the one notification of its counter;
    /// a tracker with a target sends its event at most once per install and event key (the sent mark
    /// lives in the store), one without a target at every notification.
    /// </summary>
    public abstract class CpaEventTracker
    {
        /// <summary>Prefix of the store key holding a tracker's sent mark.</summary>
        public const string TrackedKeyPrefix = "AdjustCpaTracker.Events.";

        private readonly IAnalyticsService _analyticsService;
        private readonly string _eventKey;
        private readonly int? _targetLimit;

        protected CpaEventTracker(IAnalyticsService aAnalyticsService, string? aEventKey, int? aTargetLimit)
        {
            ArgumentNullException.ThrowIfNull(aAnalyticsService);
            if (string.IsNullOrWhiteSpace(aEventKey))
            {
                throw new ArgumentException("Event key is empty");
            }

            if (aTargetLimit is <= 0)
            {
                throw new ArgumentException("targetLimit must be a positive number for event: " + aEventKey);
            }

            _analyticsService = aAnalyticsService;
            _eventKey = aEventKey;
            _targetLimit = aTargetLimit;
        }

        /// <summary>The Adjust event token this tracker sends.</summary>
        public string EventKey => _eventKey;

        /// <summary>The target of a counting tracker; none for one that sends every time.</summary>
        public int? TargetLimit => _targetLimit;

        /// <summary>True once this tracker's event has been sent (the stored mark is exactly 1).</summary>
        public bool EventTracked
        {
            get => Prefs.GetInt(TrackedKeyPrefix + _eventKey) == 1;
            private set
            {
                Prefs.SetInt(TrackedKeyPrefix + _eventKey, value ? 1 : 0);
                Prefs.Flush();
            }
        }

        public virtual void OnLevelCompleted(int aMaxLevel)
        {
        }

        public virtual void OnAdIntImpression(int aTotalCount)
        {
        }

        public virtual void OnAdRwdImpression(int aTotalCount)
        {
        }

        /// <summary>Sends the event once the counter reaches the target, and never again.</summary>
        protected void TrackWithLimit(int aCurrentValue, string aDescription)
        {
            if (EventTracked || (_targetLimit is { } target && aCurrentValue < target))
            {
                return;
            }

            _analyticsService.TrackEvent(new CpaAnalyticsEvent(_eventKey));
            EventTracked = true;
            Kelvane.Log(string.Format(CultureInfo.InvariantCulture, "[CPA {0}] {1}:{2}/{3}", _eventKey, aDescription, aCurrentValue, _targetLimit));
        }

        /// <summary>Sends the event, every time.</summary>
        protected void TrackWithoutLimit(string aDescription)
        {
            _analyticsService.TrackEvent(new CpaAnalyticsEvent(_eventKey));
            Kelvane.Log("[CPA " + _eventKey + "] " + aDescription);
        }
    }
}
