// Writes increasing counters to the stored settings of a folder until it is killed, and prints one line for
// every transaction the store has committed: "committed i:KEY=VALUE … f:KEY=VALUE … end", the values the
// file holds from that moment. A line cut short by the kill has no "end" and is not a commit report.
using System.Globalization;
using System.Text;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.StoreProbe;

if (args.Length != 2 || !ProbePlan.IsMode(args[1]))
{
    Console.Error.WriteLine("usage: Terminus.StoreProbe DATA_FOLDER steady|floats|burst|grouped");
    return 2;
}

using var log = new GameLog();
if (SettingsStores.Open(args[0], log) is not SqliteSettingsStore store)
{
    Console.Error.WriteLine("no durable store: " + string.Join(" | ", log.Lines));
    return 1;
}

var output = new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false)) { AutoFlush = false };
var line = new StringBuilder();
store.Committed += (ints, floats) =>
{
    line.Clear().Append("committed");
    foreach (var (key, value) in ints) line.Append(" i:").Append(key).Append('=').Append(value.ToString(CultureInfo.InvariantCulture));
    foreach (var (key, value) in floats) line.Append(" f:").Append(key).Append('=').Append(value.ToString("R", CultureInfo.InvariantCulture));
    output.WriteLine(line.Append(" end"));
    output.Flush();
};

var keyCount = ProbePlan.KeyCount(args[1]);
var writesInts = ProbePlan.WritesInts(args[1]);
var intKeys = Enumerable.Range(0, keyCount).Select(ProbePlan.IntKey).ToArray();
var floatKeys = Enumerable.Range(0, keyCount).Select(ProbePlan.FloatKey).ToArray();
var grouped = ProbePlan.WritesGrouped(args[1]);
var group = new (string Key, int Value)[keyCount];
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
}
