namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// The icons the host knows how to draw by name. A name it does not know is drawn as a rounded
/// square with the name's first letter, so a new icon never breaks a screen.
/// </summary>
public static class IconNames
{
    public const string Throttle = "throttle";
    public const string Brake = "brake";
    public const string SteeringWheel = "steering-wheel";
    public const string ArrowLeft = "arrow-left";
    public const string ArrowRight = "arrow-right";
    public const string ArrowUp = "arrow-up";
    public const string ArrowDown = "arrow-down";
    public const string Pause = "pause";
    public const string Play = "play";
    public const string Camera = "camera";
    public const string Nitro = "nitro";
    public const string Lock = "lock";
    public const string Cash = "cash";
    public const string Reset = "reset";
    public const string Home = "home";
    public const string Restart = "restart";
    public const string Next = "next";
    public const string Back = "back";
    public const string Close = "close";
    public const string Tick = "tick";
    public const string Star = "star";
    public const string Settings = "settings";
    public const string Door = "door";
    public const string Enter = "enter";
    public const string Exit = "exit";
    public const string Video = "video";
    public const string Music = "music";
    public const string Sound = "sound";
    public const string Bus = "bus";
    public const string Flag = "flag";
    public const string Clock = "clock";
    public const string Info = "info";
    public const string Warning = "warning";
    public const string Captions = "captions";
    public const string Palette = "palette";

    /// <summary>Every name above, for galleries and host checks.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Throttle, Brake, SteeringWheel, ArrowLeft, ArrowRight, ArrowUp, ArrowDown, Pause, Play, Camera,
        Nitro, Lock, Cash, Reset, Home, Restart, Next, Back, Close, Tick, Star, Settings, Door, Enter,
        Exit, Video, Music, Sound, Bus, Flag, Clock, Info, Warning, Captions, Palette,
    ];
}
