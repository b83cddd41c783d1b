using Engine;
using Kelvane.Integrations.Config;
using Kelvane.Services.Analytics.Cpa;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Handlers;
using Platform.Attribution;
using Platform.Firebase;
using EngineLog = Engine.Diagnostics.Log;

namespace Kelvane.Services.Analytics;

/// <summary>
/// The one analytics service. Each event type has one handler; the service looks it up by the
/// event's static type and offers the event to the backends the handler serves, in this order: the
/// debug log (debug devices only), Firebase Analytics, the publisher's backend, Adjust. It keeps the
/// game context the events carry, feeds the CPA tracking, reports SDK errors to Crashlytics and starts
/// Adjust. Events tracked before the SDK is initialised are held back and handled, in order, just
/// before the first event tracked afterwards. Tracking is serialised by one re-entrant lock, so any
/// thread may track.
/// </summary>
public sealed partial class AnalyticsService : IAnalyticsService
{
    /// <summary>What a disabled Adjust reports for each event.</summary>
    public const string AdjustDisabledMessage = "Adjust disabled";

    private readonly Dictionary<Type, IAnalyticsEventHandler> _handlers = new();
    private readonly List<Action> _eventsQueue = new();
    private readonly GameContext _gameContext;
    private readonly CpaEventsService _cpaEventsService;
    private readonly Func<bool> _isKelvaneInitialized;

    /// <summary>Failure reports being made on this thread: a failure while reporting a failure goes to the engine log only.</summary>
    [ThreadStatic]
    private static int _reportDepth;

    [StaticReset]
    private static void ResetStatics() => _reportDepth = 0;

    /// <summary>Builds the service for this start: the built-in handlers, the CPA tracking from the configuration's entries, then Adjust.</summary>
    public AnalyticsService(CpaEvent[] aCpaEvents, string aCurrentConfigVersion, string aInitialConfigVersion)
        : this(aCpaEvents, aCurrentConfigVersion, aInitialConfigVersion, static () => Kelvane.Initialized)
    {
    }

    /// <param name="aIsKelvaneInitialized">Whether the SDK counts as initialised (tests decide it themselves).</param>
    internal AnalyticsService(CpaEvent[] aCpaEvents, string aCurrentConfigVersion, string aInitialConfigVersion, Func<bool> aIsKelvaneInitialized)
    {
        _isKelvaneInitialized = aIsKelvaneInitialized;
        _gameContext = new GameContext(aCurrentConfigVersion ?? "", aInitialConfigVersion ?? "");
        RegisterEventHandler(new FirstGameStartEventHandler());
        RegisterEventHandler(new GameStartEventHandler());
        RegisterEventHandler(new LevelStartEventHandler());
        RegisterEventHandler(new LevelRestartEventHandler());
        RegisterEventHandler(new LevelCompleteEventHandler());
        RegisterEventHandler(new LevelFailEventHandler());
        RegisterEventHandler(new AdLoadedEventHandler());
        RegisterEventHandler(new AdLoadFailedEventHandler());
        RegisterEventHandler(new AdNoFillEventHandler());
        RegisterEventHandler(new AdRequestEventHandler());
        RegisterEventHandler(new AdRevenuePaidEventHandler());
        RegisterEventHandler(new AdShownEventHandler());
        RegisterEventHandler(new AdStartEventHandler());
        RegisterEventHandler(new AdRewardReceivedEventHandler());
        RegisterEventHandler(new ConsentInitEventHandler());
        RegisterEventHandler(new ConsentStatusEventHandler());
        RegisterEventHandler(new ConsentErrorEventHandler());
        RegisterEventHandler(new ConsentGrantedEventHandler());
        RegisterEventHandler(new FirebaseInitEventHandler());
        RegisterEventHandler(new FirebaseExceptionEventHandler());
        RegisterEventHandler(CpaAnalyticsEvent.Handler);
        RegisterEventHandler(KelvaneExceptionEvent.Handler);
        _cpaEventsService = new CpaEventsService(this, aCpaEvents ?? []);
        StartAdjust();
    }

    /// <summary>The game context the events carry.</summary>
    public GameContext Context => _gameContext;

    /// <summary>The CPA tracking fed by this service.</summary>
    public CpaEventsService CpaEvents => _cpaEventsService;

    /// <summary>Events held back until the SDK is initialised.</summary>
    public int DeferredCount
    {
        get
        {
            lock (_eventsQueue)
            {
                return _eventsQueue.Count;
            }
        }
    }

    /// <summary>Adds a handler for its event type; a second handler for one type is refused and the first stays.</summary>
    public void RegisterEventHandler(IAnalyticsEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        lock (_eventsQueue)
        {
            if (!_handlers.TryAdd(handler.EventType, handler))
            {
                throw new ArgumentException(string.Format("Event handler already registered for {0}", handler.EventType), nameof(handler));
            }
        }
    }

    public void TrackEvent<T>(T e, IAnalyticsEvent.IExtender? eventExtender = null)
        where T : IAnalyticsEvent
    {
        lock (_eventsQueue)
        {
            try
            {
                if (!_isKelvaneInitialized())
                {
                    _eventsQueue.Add(() => Handle(e, eventExtender));
                    return;
                }

                if (_eventsQueue.Count > 0)
                {
                    var deferred = _eventsQueue.ToArray();
                    _eventsQueue.Clear();
                    foreach (var handle in deferred)
                    {
                        // One held-back event that fails must not lose the ones after it.
                        try
                        {
                            handle();
                        }
                        catch (Exception error)
                        {
                            Report("Failure while tracking event", error);
                        }
                    }
                }

                Handle(e, eventExtender);
            }
            catch (Exception error)
            {
                Report("Failure while tracking event", error);
            }
        }
    }

    private void Handle<T>(T e, IAnalyticsEvent.IExtender? aExtender)
        where T : IAnalyticsEvent
    {
        if (_gameContext.SessionEventId < int.MaxValue)
        {
            _gameContext.SessionEventId++;
        }

        switch (e)
        {
            case KelvaneExceptionEvent exception:
                ReportToCrashlytics(exception);
                break;
            case GameStartEvent start:
                _gameContext.SessionEventId = 1;
                _gameContext.SessionId = start.SessionId;
                break;
            case LevelStartEvent level:
                _gameContext.CurrentLevel = level.Level;
                break;
            case LevelCompleteEvent complete:
                _cpaEventsService?.TrackLevelComplete(complete.Level);
                break;
            case AdShownEvent { Success: true } shown:
                _cpaEventsService?.TrackAdImpression(shown.AdvertisementType);
                break;
        }

        if (!_handlers.TryGetValue(typeof(T), out var handler))
        {
            Report(string.Format("No event handler found for [{0}]", e), null);
            return;
        }

        if (Kelvane.IsDebugDevice() && handler is IDebugEventHandler<T> debug)
        {
            Guarded(() => debug.TrackDebugEvent(e, _gameContext), "tracking debug event");
        }

        if (handler is IFirebaseEventHandler<T> firebase)
        {
            Guarded(() => firebase.TrackFirebaseEvent(e, _gameContext, aExtender), "tracking firebase event");
        }

        if (handler is IVantoroEventHandler<T> vantoro)
        {
            Guarded(() => vantoro.TrackVantoroEvent(e, _gameContext), "tracking vantoro event");
        }

        if (!Adjust.IsEnabled())
        {
            // The report of a disabled Adjust is itself an event; it must not report again.
            if (e is not KelvaneExceptionEvent { Message: AdjustDisabledMessage })
            {
                Report(AdjustDisabledMessage, null);
            }
        }
        else if (handler is IAdjustEventHandler<T> adjust)
        {
            Guarded(() => adjust.TrackAdjustEvent(e, _gameContext), "tracking adjust event");
        }
    }

    private static void ReportToCrashlytics(KelvaneExceptionEvent aEvent)
    {
        if (!FirebaseEventBuilder.FirebaseReady || !Crashlytics.IsCrashlyticsCollectionEnabled)
        {
            return;
        }

        if (!string.IsNullOrEmpty(aEvent.Message))
        {
            Crashlytics.Log("Error [" + aEvent.Message + "]");
            Crashlytics.LogException(new Exception(aEvent.Message, aEvent.Cause));
        }
        else if (aEvent.Cause is { } cause)
        {
            Crashlytics.LogException(cause);
        }
    }

    private static void Guarded(Action aCall, string aDescription)
    {
        try
        {
            aCall();
        }
        catch (Exception error)
        {
            Report("Failure while " + aDescription, error);
        }
    }

    /// <summary>
    /// Reports through <c>Kelvane.LogError</c>, which tracks the report as an event; a failure met while
    /// that report is tracked goes to the engine log only, so a backend that always fails cannot make
    /// reporting recurse without end.
    /// </summary>
    private static void Report(string aMessage, Exception? aError)
    {
        if (_reportDepth > 0)
        {
            EngineLog.Error(aError is null ? aMessage : aMessage + ": " + aError.Message);
            return;
        }

        _reportDepth++;
        try
        {
            Kelvane.LogError(aMessage, aError);
        }
        finally
        {
            _reportDepth--;
        }
    }
}
