using Chatlore.Engine;

// Saves the store in a loop until killed, for the store's crash tests. Every save writes the same counter under
// "counter" and every "k.." key and a matching "note", then prints the counter once Save has returned.
// Usage: Chatlore.StoreProbe <store file> [keys per save]
if (args.Length < 1)
{
    Console.Error.WriteLine("Usage: Chatlore.StoreProbe <store file> [keys per save]");
    return 2;
}

var keys = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 50;
var log = new Log(new TextWriterLogSink(Console.Error));
using var store = new SqliteKeyValueStore(args[0], log);
var padding = new string('x', 200);
for (var counter = store.GetInt("counter") + 1; ; counter++)
{
    store.SetInt("counter", counter);
    for (var i = 0; i < keys; i++) store.SetInt($"k{i:D3}", counter);
    store.SetString("note", $"save {counter} {padding}");
    store.Save();
    if (store.HasUnsavedChanges) return 1;
    Console.Out.WriteLine(counter);
    Console.Out.Flush();
}
