// Writes increasing counters to the stored settings of a folder until it is killed, and prints
// "at N TIMESTAMP" after every value N it has written (Stopwatch ticks, comparable across processes).
using System.Diagnostics;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.StoreProbe;

if (args.Length != 2 || !ProbePlan.IsMode(args[1]))
{
    Console.Error.WriteLine("usage: Terminus.StoreProbe DATA_FOLDER steady|floats|burst|grouped");
    return 2;
}

using var log = new GameLog();
var store = SettingsStores.Open(args[0], log);
if (store is not SqliteSettingsStore)
{
    Console.Error.WriteLine("no durable store: " + string.Join(" | ", log.Lines));
    return 1;
}

var keyCount = ProbePlan.KeyCount(args[1]);
var writesInts = ProbePlan.WritesInts(args[1]);
var intKeys = Enumerable.Range(0, keyCount).Select(ProbePlan.IntKey).ToArray();
var floatKeys = Enumerable.Range(0, keyCount).Select(ProbePlan.FloatKey).ToArray();
var grouped = ProbePlan.WritesGrouped(args[1]);
var group = new (string Key, int Value)[keyCount];
var reportEvery = Stopwatch.Frequency / 1000;
var nextReport = 0L;
for (var n = 1; ; n++)
{
    if (grouped)
    {
        for (var k = 0; k < keyCount; k++) group[k] = (intKeys[k], n);
        store.SetInts(group);
        store.SetFloat(floatKeys[n % keyCount], n);
    }
    else
    {
        for (var k = 0; k < keyCount; k++)
        {
            if (writesInts) store.SetInt(intKeys[k], n);
            store.SetFloat(floatKeys[k], n);
        }
    }
    var now = Stopwatch.GetTimestamp();
    if (now < nextReport) continue;
    Console.WriteLine($"at {n} {now}");
    nextReport = now + reportEvery;
}
