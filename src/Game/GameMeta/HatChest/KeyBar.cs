using Engine;

namespace Game.GameMeta.HatChest;

/// <summary>The keys the player holds, one cell each; the count lives as long as the bar (the whole run).</summary>
public sealed class KeyBar : Component
{
    public List<KeyCell> KeyCells = [];

    /// <summary>Keys held, from 0 to the number of cells.</summary>
    public int KeysCount { get; private set; }

    /// <summary>Adds (or, negative, takes) keys, clamped to the cells; the first <see cref="KeysCount"/> cells show a key.</summary>
    public void AddKey(int count)
    {
        KeysCount = Math.Clamp(KeysCount + count, 0, KeyCells.Count);
        for (var i = 0; i < KeyCells.Count; i++)
        {
            KeyCells[i].Open(i < KeysCount);
        }
    }
}
