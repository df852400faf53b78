using System.Globalization;
using Terminus.Platform.Input;

namespace Terminus.Game.Core;

/// <summary>Every setting the game stores, by key, with the value each reads as until it is first written.</summary>
public static class StoredKeys
{
    // Progress.
    public static readonly StoredInt UserCash = new("UserCash", 0);
    public static readonly StoredInt TotalLevels = new("totalLevels", 1);
    public static readonly StoredInt CurrentLevel = new("CurrentLevel", 1);
    public static readonly StoredInt SelectedMode = new("SelectedMode", 0);
    public static readonly StoredInt SelectedBus = new("SelectedBus", 1);

    /// <summary>Bus n's ownership, "Bus" + n + "Status": 1 owned, 0 for sale.</summary>
    public static StoredInt BusStatus(int bus) => new("Bus" + bus.ToString(CultureInfo.InvariantCulture) + "Status", 0);

    // The main menu's rate dialog.
    public static readonly StoredInt RateCounter = new("ShowRateDialog", 1);
    public static readonly StoredInt AlreadyRated = new("AlreadyRated", 0);

    // The player's choices.
    public static readonly StoredInt Controls = new("Controls", 2);
    public static readonly StoredFloat MusicVolume = new("MusicVolume", 1f);
    public static readonly StoredFloat SoundVolume = new("SoundVolume", 1f);
    public static readonly StoredFloat AmbienceVolume = new("AmbienceVolume", 1f);
    public static readonly StoredInt Fullscreen = new("Fullscreen", 0);
    public static readonly StoredInt ImageName = new("ImageName", 0);

    // Written every step or frame for whoever reads them.
    public static readonly StoredFloat BusSpeed = new("BusSpeed", 0f);
    public static readonly StoredFloat Time = new("Time", 0f);
    public static readonly StoredFloat JoystickX = new("JoyStickValX", 0f);
    public static readonly StoredFloat JoystickY = new("JoyStickValY", 0f);

    // The keyboard key of each action (a key's number), as the player rebinds them on the Controls page.
    public static readonly StoredInt ThrottleKey = new("KeyThrottle", (int)Key.W);
    public static readonly StoredInt BrakeKey = new("KeyBrake", (int)Key.S);
    public static readonly StoredInt SteerLeftKey = new("KeySteerLeft", (int)Key.A);
    public static readonly StoredInt SteerRightKey = new("KeySteerRight", (int)Key.D);
    public static readonly StoredInt NitroKey = new("KeyNitro", (int)Key.LeftShift);
    public static readonly StoredInt CameraKey = new("KeyCamera", (int)Key.C);
    public static readonly StoredInt GetOnOffKey = new("KeyGetOnOff", (int)Key.E);
    public static readonly StoredInt DoorKey = new("KeyDoor", (int)Key.O);
    public static readonly StoredInt ResetKey = new("KeyReset", (int)Key.Enter);
    public static readonly StoredInt PauseKey = new("KeyPause", (int)Key.P);
    public static readonly StoredInt HornKey = new("KeyHorn", (int)Key.H);
    public static readonly StoredInt MapKey = new("KeyMap", (int)Key.M);

    // The settings' Display and Driving pages: whole numbers, so that a change is on disk within moments.
    /// <summary>How fast the steering turns, in percent of the usual.</summary>
    public static readonly StoredInt SteeringSensitivity = new("SteeringSensitivity", 100);

    /// <summary>The share of the pad stick's travel that reads as centred, in percent.</summary>
    public static readonly StoredInt PadDeadZone = new("PadDeadZone", 10);

    /// <summary>1: dragging the orbit view up lowers it.</summary>
    public static readonly StoredInt InvertCamera = new("InvertCamera", 0);

    /// <summary>1: a level with a best run shows its ghost bus driving it.</summary>
    public static readonly StoredInt Ghost = new("Ghost", 1);

    /// <summary>The free-roam HUD's mini-map: 0 off, 1 north up, 2 turning with the bus (heading up).</summary>
    public static readonly StoredInt MiniMap = new("MiniMap", 2);

    /// <summary>The follow camera's field of view at rest, in degrees.</summary>
    public static readonly StoredInt FieldOfView = new("FieldOfView", 60);

    /// <summary>The interface's size, in percent of its fit to the window.</summary>
    public static readonly StoredInt InterfaceScale = new("InterfaceScale", 100);

    public static readonly StoredInt VerticalSync = new("VSync", 1);

    /// <summary>At most this many frames a second; 0 for no cap.</summary>
    public static readonly StoredInt FrameRateCap = new("FrameRateCap", 0);

    // The settings' Accessibility page.
    /// <summary>1: a caption at the screen's foot names each sound that matters.</summary>
    public static readonly StoredInt Captions = new("Captions", 0);

    /// <summary>The theme's colours: 0 as designed, 1 for deuteranopia, 2 for protanopia.</summary>
    public static readonly StoredInt ColourPalette = new("ColourPalette", 0);

    /// <summary>The window's size while it does not fill the screen; written as one.</summary>
    public static readonly StoredInt WindowWidth = new("WindowWidth", 1280);
    public static readonly StoredInt WindowHeight = new("WindowHeight", 720);

    // The settings' Graphics page. A preset writes every detail below; a detail changed by hand makes the preset Custom.
    /// <summary>0 Low, 1 Medium, 2 High, 3 Custom.</summary>
    public static readonly StoredInt GraphicsPreset = new("GraphicsPreset", 2);

    /// <summary>1 once the first start has measured this machine and picked a preset (or the player picked one).</summary>
    public static readonly StoredInt GraphicsMeasured = new("GraphicsMeasured", 0);

    /// <summary>0 no shadows, 1 blob shadows only, else the side of the sun's shadow picture (512, 1024, 2048).</summary>
    public static readonly StoredInt ShadowQuality = new("ShadowQuality", 1024);

    /// <summary>How far round the view the sun's shadow picture reaches, metres (half its side).</summary>
    public static readonly StoredInt ShadowDistance = new("ShadowDistance", 42);

    /// <summary>The share of each level's view distance drawn, in percent; the fog closes in with it.</summary>
    public static readonly StoredInt DrawDistance = new("DrawDistance", 100);

    /// <summary>At most this many lights drawn at night, the nearest first; 0 for all.</summary>
    public static readonly StoredInt LightCount = new("LightCount", 0);

    /// <summary>1: lamps light pools on the ground at night.</summary>
    public static readonly StoredInt LampPools = new("LampPools", 1);

    /// <summary>The share of the window the world is drawn at, in percent (50 to 100); 0 for automatic.</summary>
    public static readonly StoredInt RenderScale = new("RenderScale", 0);

    /// <summary>The 3D world's anti-aliasing: 0 off, 1 its edges smoothed in the finished picture, 4 multisampled (4 samples a pixel).</summary>
    public static readonly StoredInt AntiAliasing = new("AntiAliasing", 0);
}
