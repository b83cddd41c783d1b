using Engine.Diagnostics;
using Platform.Backend;

namespace Kelvane.Integrations.Vantoro;

public sealed partial class Vantoro
{
    [ThreadStatic]
    private static bool _reportingPluginFailure;

    private static IBackendPlugin Plugin => BackendPlugin.Backend;

    /// <summary>
    /// Calls into the plugin never stop the client: a failure is reported and the call counts as done.
    /// A failure while reporting one (the report is itself a backend event) goes to the engine log only.
    /// </summary>
    private static void CallPlugin<TArgument>(Action<IBackendPlugin, TArgument> aCall, TArgument aArgument, string aWhat)
    {
        try
        {
            aCall(Plugin, aArgument);
        }
        catch (Exception e)
        {
            ReportPluginFailure(aWhat, e);
        }
    }

    /// <summary>A value read from the plugin, or <paramref name="aFallback"/> when reading it fails (reported).</summary>
    private static T AskPlugin<T>(Func<IBackendPlugin, T> aAsk, T aFallback, string aWhat)
    {
        try
        {
            return aAsk(Plugin);
        }
        catch (Exception e)
        {
            ReportPluginFailure(aWhat, e);
            return aFallback;
        }
    }

    private static void ReportPluginFailure(string aWhat, Exception aError)
    {
        if (_reportingPluginFailure)
        {
            Log.Error("Failure while " + aWhat + ": " + aError.Message);
            return;
        }

        _reportingPluginFailure = true;
        try
        {
            Kelvane.LogError("Failure while " + aWhat, aError);
        }
        finally
        {
            _reportingPluginFailure = false;
        }
    }
}
