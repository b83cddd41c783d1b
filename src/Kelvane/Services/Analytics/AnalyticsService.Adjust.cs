/*
 * Starts the Adjust SDK and passes its attribution changes on to the other backends. StartAdjust
 * runs as the last step of the service's constructor and registers OnAttributionChanged as the
 * callback, so attribution arrives whenever Adjust calls back. The handler calls the publisher's
 * backend and Firebase directly instead of going through TrackEvent, so an attribution change is
 * neither held back before initialisation nor counted in SessionEventId. Failures on both paths
 * end in Report and do not reach the caller.
 */
using System.Globalization;
using Kelvane.Services.Analytics.Handlers;
using Kelvane.Services.Analytics.Models;
using Platform.Attribution;
using EngineLog = Engine.Diagnostics.Log;

namespace Kelvane.Services.Analytics;

public sealed partial class AnalyticsService
{
    private void StartAdjust()
    {
        try
        {
            // The session parameters are added before Adjust.Start so that they are already set
            // when the first session begins.
            Adjust.AddSessionCallbackParameter("config_version_initial", _gameContext.InitialConfigVersion);
            Adjust.AddSessionCallbackParameter("config_version_current", _gameContext.CurrentConfigVersion);
            Adjust.AddSessionCallbackParameter("session_id", _gameContext.SessionId.ToString(CultureInfo.InvariantCulture));
            // The callback goes into the configuration before the start, so no attribution change
            // can come before it is attached.
            var config = new AdjustConfig(Kelvane.CurrentPlatformSettings.adjustAppToken, AdjustEnvironment.Production)
            {
                AttributionChanged = OnAttributionChanged,
            };
            Adjust.Start(config);
            Kelvane.Log("Adjust started");
        }
        catch (Exception error)
        {
            // The exception stops here, so the constructor still completes and the other backends
            // keep working without Adjust.
            Report("Failure while starting Adjust", error);
        }
    }

    /// <summary>New attribution from Adjust: logged on debug devices, stored with the backend client, sent to the backend and to Firebase.</summary>
    internal void OnAttributionChanged(AdjustAttribution aAttribution)
    {
        try
        {
            if (Kelvane.IsDebugDevice())
            {
                EngineLog.Info("Adjust attribution change network:" + aAttribution.Network
                    + " campaign:" + aAttribution.Campaign
                    + " creative:" + aAttribution.Creative
                    + " adid:" + aAttribution.Adid
                    + " adgroup:" + aAttribution.Adgroup
                    + " tracker_token:" + aAttribution.TrackerToken
                    + " " + string.Format(CultureInfo.InvariantCulture, "cost:{0} ", aAttribution.CostAmount)
                    + "currency:" + aAttribution.CostCurrency);
            }

            // This call comes first and decides the rest: if it or the debug log throws, the
            // handler returns, and neither the conversion_data event nor the Firebase event is
            // sent.
            VantoroEvents.Current.SendAttribution(aAttribution.Network, aAttribution.Campaign, aAttribution.Creative, aAttribution.TrackerToken, aAttribution.Adid, aAttribution.Adgroup);
        }
        catch (Exception error)
        {
            Report("Failure while handling attribution change", error);
            return;
        }

        try
        {
            // The cost stays nullable here, while the Firebase event below replaces a missing cost
            // with 0, so only this record can tell unknown from free.
            var info = new AttributionInfo
            {
                adid = aAttribution.Adid,
                network = aAttribution.Network,
                campaign = aAttribution.Campaign,
                adgroup = aAttribution.Adgroup,
                creative = aAttribution.Creative,
                trackerToken = aAttribution.TrackerToken,
                currency = aAttribution.CostCurrency,
                cost = aAttribution.CostAmount,
            };
            // Sent before the Firebase event within the same try, so a failure here also skips
            // Firebase.
            VantoroEvents.Current.SendEvent("conversion_data", info.ToJson());
            FirebaseEventBuilder.Handle("attribution_change")
                .WithContext(_gameContext)
                .AddParameter("att_network", aAttribution.Network)
                .AddParameter("att_campaign", aAttribution.Campaign)
                .AddParameter("att_creative", aAttribution.Creative)
                .AddParameter("att_adid", aAttribution.Adid)
                .AddParameter("att_adgroup", aAttribution.Adgroup)
                .AddParameter("att_tracker_token", aAttribution.TrackerToken)
                .AddParameter("cost", aAttribution.CostAmount ?? 0d)
                .AddParameter("currency", aAttribution.CostCurrency)
                .LogEvent();
        }
        catch (Exception error)
        {
            Report("Failure while handling attribution change", error);
        }
    }
}
