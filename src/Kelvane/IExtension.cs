using System.Collections;

namespace Kelvane;

public sealed partial class Kelvane
{
    /// <summary>The host game's hook into the SDK start-up; this game has none.</summary>
    public interface IExtension
    {
        /// <summary>A routine the start-up waits for before anything else.</summary>
        IEnumerator OnPreInit();

        /// <summary>A routine showing the host game's own consent screen.</summary>
        IEnumerator ShowDefaultConsentDialog();
    }
}
