using Engine;

namespace Game.GameMeta.HatChest;

/// <summary>One place of the key bar: a key, or its empty outline.</summary>
public sealed class KeyCell : Component
{
    public GameObject? KeyOpen;

    public GameObject? KeyClose;

    /// <summary>Shows the key when <paramref name="isOpen"/>, the empty place otherwise.</summary>
    public void Open(bool isOpen)
    {
        KeyOpen?.SetActive(isOpen);
        KeyClose?.SetActive(!isOpen);
    }
}
