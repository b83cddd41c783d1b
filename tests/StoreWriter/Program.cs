using System.Globalization;
using Engine.Storage;

// Writes batches to the store file given as the only argument, flushing after each and then saying
// "flushed N" on standard output, for ever: the kill test ends it with SIGKILL at a moment of its choosing.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreWriter STORE_FILE");
    return 2;
}

using var store = SqliteKeyValueStore.Open(args[0]);
for (var batch = 1; ; batch++)
{
    var n = batch.ToString(CultureInfo.InvariantCulture);
    store.SetInt("int" + n, batch);
    store.SetString("text" + n, "batch " + n);
    store.SetInt("last", batch);
    store.Flush();
    Console.Out.WriteLine("flushed " + n);
    Console.Out.Flush();

    // Written but never flushed while the parent reads the line above.
    store.SetInt("unflushed" + n, batch);
}
