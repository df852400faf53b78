namespace Terminus.StoreProbe;

/// <summary>What the probe writes in each mode, shared with the tests that check it.</summary>
internal static class ProbePlan
{
    public const int BurstKeys = 500;

    public const int GroupKeys = 64;

    /// <summary>"steady": one integer and one float; "floats": one float alone (floats batch on their own
    /// schedule); "burst": many of each, so that every flush is a long transaction; "grouped": many integers
    /// written as one each time, which the file must hold all at the same count.</summary>
    public static bool IsMode(string mode) => mode is "steady" or "floats" or "burst" or "grouped";

    public static int KeyCount(string mode) => mode switch { "burst" => BurstKeys, "grouped" => GroupKeys, _ => 1 };

    public static bool WritesGrouped(string mode) => mode == "grouped";

    public static bool WritesInts(string mode) => mode != "floats";

    public static string IntKey(int index) => "Counter" + index;

    public static string FloatKey(int index) => "CounterF" + index;
}
