using Engine.Storage;
using Quennet.Persistence;

namespace Game.Scripts.Models;

/// <summary>Reads and writes the whole <see cref="SaveBox"/> in the engine's key-value store.</summary>
public static class SaveBoxLoader
{
    /// <summary>
    /// Fills <paramref name="aSaveBox"/> (a new record with the defaults when none) from the store; a
    /// missing entry keeps the field's value. Returns the record.
    /// </summary>
    public static SaveBox Load(SaveBox? aSaveBox = null) => PersistentFields.Load(aSaveBox ?? new SaveBox(), Prefs.Store);

    /// <summary>Stores every field of <paramref name="aSaveBox"/> and flushes the store, so the change survives a crash.</summary>
    public static void Write(SaveBox aSaveBox)
    {
        ArgumentNullException.ThrowIfNull(aSaveBox);
        PersistentFields.Save(aSaveBox, Prefs.Store);
        Prefs.Flush();
    }
}
