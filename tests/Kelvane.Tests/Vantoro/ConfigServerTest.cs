using ConfigServer;
using Kelvane.Integrations.Vantoro;
using Platform;

namespace Kelvane.Tests.Vantoro;

/// <summary>A Kelvane test with a local configuration server, serving a folder of its own, that the game is pointed at.</summary>
public abstract class ConfigServerTest : KelvaneTest
{
    protected ConfigServerTest()
    {
        Documents = Directory.CreateDirectory(Path.Combine(DataDir, "served")).FullName;
        Server = new LocalConfigServer(Documents);
        VantoroConfig.ConfigUrlOverride = Server.BaseAddress.AbsoluteUri;
    }

    protected string Documents { get; }

    protected LocalConfigServer Server { get; }

    /// <summary>Serves <paramref name="aText"/> as the document of this game id and the app version.</summary>
    protected void Serve(string aText)
    {
        Directory.CreateDirectory(Path.Combine(Documents, GameId));
        File.WriteAllText(Path.Combine(Documents, GameId, PlatformInfo.AppVersion + ".json"), aText);
    }

    protected string CachePath => LocalGameConfig.CachePath(GameId, PlatformInfo.AppVersion);

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }
}
