using Engine;

namespace Kelvane.Services.AppStore;

/// <summary>The store's in-app review dialog.</summary>
public interface IAppStoreService
{
    /// <summary>Asks the store for its review dialog; the request runs as a routine on <paramref name="host"/>. No result.</summary>
    void ShowRateUsDialog(GameObject host);
}
