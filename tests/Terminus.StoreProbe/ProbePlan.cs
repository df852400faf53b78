namespace Terminus.StoreProbe;

/// <summary>What the probe writes in each mode, shared with the tests that check it.</summary>
internal static class ProbePlan
{
    public const int BurstKeys = 500;

    /// <summary>"steady": one integer and one float; "floats": one float alone (floats batch on their own
    /// schedule); "burst": many of each, so that every flush is a long transaction.</summary>
    public static bool IsMode(string mode) => mode is "steady" or "floats" or "burst";

    public static int KeyCount(string mode) => mode == "burst" ? BurstKeys : 1;

    public static bool WritesInts(string mode) => mode != "floats";

    public static string IntKey(int index) => "Counter" + index;

    public static string FloatKey(int index) => "CounterF" + index;
}
