namespace Terminus.StoreProbe;

/// <summary>The keys the probe writes, shared with the test that checks them.</summary>
internal static class ProbeKeys
{
    public const int BurstKeys = 500;

    public static string Int(int index) => "Counter" + index;

    public static string Float(int index) => "CounterF" + index;
}
