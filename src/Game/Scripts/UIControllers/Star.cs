using Engine;

namespace Game.Scripts.UIControllers;

/// <summary>One star of the rate-us popup: its open look (lit) or its closed look (dark).</summary>
public sealed class Star : Component
{
    public GameObject? OpenContent;
    public GameObject? CloseContent;

    public bool IsOpen { get; private set; }

    public void Open(bool aOpen)
    {
        IsOpen = aOpen;
        OpenContent?.SetActive(aOpen);
        CloseContent?.SetActive(!aOpen);
    }
}
