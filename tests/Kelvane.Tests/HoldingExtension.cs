using System.Collections;
using Engine;

namespace Kelvane.Tests;

/// <summary>A host-game hook that holds the SDK start-up at its first step until a test releases it.</summary>
public sealed class HoldingExtension : Component, Kelvane.IExtension
{
    public bool Released;

    /// <summary>Creates an SDK root whose start-up waits for <see cref="Released"/>.</summary>
    public static HoldingExtension StartHeld()
    {
        var root = new GameObject("Kelvane");
        root.SetActive(false);
        var kelvane = root.AddComponent<Kelvane>();
        var hold = root.AddComponent<HoldingExtension>();
        kelvane.Extension = hold;
        root.SetActive(true);
        return hold;
    }

    public IEnumerator OnPreInit()
    {
        while (!Released)
        {
            yield return null;
        }
    }

    public IEnumerator ShowDefaultConsentDialog()
    {
        yield break;
    }
}
