namespace Terminus.Game.Core;

/// <summary>The stored progress keys that several screens share.</summary>
public static class ProgressKeys
{
    public const string UserCashKey = "UserCash";
    public const string TotalLevelsKey = "totalLevels";
    public const string CurrentLevelKey = "CurrentLevel";
    public const string SelectedModeKey = "SelectedMode";
    public const string SelectedBusKey = "SelectedBus";

    /// <summary>Bus n's ownership key, "Bus" + n + "Status".</summary>
    public static string BusStatusKey(int bus) => "Bus" + bus.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Status";
}
