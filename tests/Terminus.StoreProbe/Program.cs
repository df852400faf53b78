// Writes increasing counters to the stored settings of a folder until it is killed, and prints
// "at N TIMESTAMP" after every value N it has written (Stopwatch ticks, comparable across processes).
// Modes: "steady" writes one integer and one float key; "burst" writes many keys per round, so that
// every flush is a long transaction and a kill is likely to land inside one.
using System.Diagnostics;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.StoreProbe;

if (args.Length != 2 || args[1] is not ("steady" or "burst"))
{
    Console.Error.WriteLine("usage: Terminus.StoreProbe DATA_FOLDER steady|burst");
    return 2;
}

using var log = new GameLog();
var store = SettingsStores.Open(args[0], log);
if (store is not SqliteSettingsStore)
{
    Console.Error.WriteLine("no durable store: " + string.Join(" | ", log.Lines));
    return 1;
}

var keyCount = args[1] == "burst" ? ProbeKeys.BurstKeys : 1;
var intKeys = Enumerable.Range(0, keyCount).Select(ProbeKeys.Int).ToArray();
var floatKeys = Enumerable.Range(0, keyCount).Select(ProbeKeys.Float).ToArray();
var reportEvery = Stopwatch.Frequency / 1000;
var nextReport = 0L;
Console.WriteLine("ready");
for (var n = 1; ; n++)
{
    for (var k = 0; k < keyCount; k++)
    {
        store.SetInt(intKeys[k], n);
        store.SetFloat(floatKeys[k], n);
    }
    var now = Stopwatch.GetTimestamp();
    if (now < nextReport) continue;
    Console.WriteLine($"at {n} {now}");
    nextReport = now + reportEvery;
}
