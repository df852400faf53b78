using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Storage;
using Terminus.Platform.Ui;

namespace Terminus.Game.Controls;

/// <summary>
/// The player's keys for every action, read from the stored settings and written back as they change. Each
/// action's keys are one array for the whole run, changed in place, so every control handed it follows a
/// rebinding at once: the rebindable key, its other-side twin (either Shift), then the action's fixed keys.
/// </summary>
public sealed class KeyBindings
{
    private const int BoundSlot = 0, TwinSlot = 1, FixedFrom = 2;

    private readonly ISettingsStore _settings;
    private readonly Key[][] _keys;

    private KeyBindings(ISettingsStore settings)
    {
        _settings = settings;
        var all = ControlActions.All;
        _keys = new Key[all.Length][];
        for (var i = 0; i < all.Length; i++)
        {
            _keys[i] = new Key[FixedFrom + all[i].Fixed.Length];
            all[i].Fixed.CopyTo(_keys[i], FixedFrom);
        }
        Reload();
    }

    /// <summary>Reads every binding from the stored settings again (as a replay puts up its own and takes them down).</summary>
    public void Reload()
    {
        var all = ControlActions.All;
        for (var i = 0; i < all.Length; i++) Set(i, (Key)all[i].Stored.Read(_settings));
        // A stored key the page would have refused (a hand-edited file, a key the game has since kept) reads as the default.
        for (var i = 0; i < all.Length; i++)
            if (Check((GameAction)i, Bound((GameAction)i)).Refused != null) Set(i, all[i].DefaultKey);
    }

    /// <summary>Counts the changes, for whatever shows a key's name to notice one.</summary>
    public int Version { get; private set; }

    /// <summary>The run's bindings, read from its stored settings the first time they are asked for.</summary>
    public static KeyBindings Of(GameRuntime runtime)
    {
        var bindings = runtime.Extensions.Get<KeyBindings>();
        if (bindings != null) return bindings;
        bindings = new KeyBindings(runtime.Settings);
        runtime.Extensions.Set(bindings);
        return bindings;
    }

    /// <summary>The desktop's tilt keys lean with the steering keys, as rebound.</summary>
    public static void SteerTilt(GameRuntime runtime)
    {
        if (UiSystem.Of(runtime).Events.TiltKeys is not { } tilt) return;
        var bindings = Of(runtime);
        tilt.LeftKeys = bindings.Keys(GameAction.SteerLeft);
        tilt.RightKeys = bindings.Keys(GameAction.SteerRight);
    }

    /// <summary>Every key that does the action now; the same array for the whole run, the rebindable key first.</summary>
    public Key[] Keys(GameAction action) => _keys[(int)action];

    /// <summary>The action's rebindable keyboard key.</summary>
    public Key Bound(GameAction action) => _keys[(int)action][BoundSlot];

    /// <summary>Whether the key may become the action's: a refusal names what holds the key now.</summary>
    public BindCheck Check(GameAction action, Key key)
    {
        key = Normal(key);
        if (key == Key.None || !Enum.IsDefined(key) || KeyLabels.IsPadButton(key)) return new BindCheck("a key of its own");
        if (KeptKeys.UseOf(key) is { } use) return new BindCheck(use);
        for (var i = 0; i < _keys.Length; i++)
            if (i != (int)action && Array.IndexOf(_keys[i], key) >= 0) return new BindCheck(ControlActions.All[i].Name);
        return default;
    }

    /// <summary>Makes the key the action's, stored at once, unless <see cref="Check"/> refuses it.</summary>
    public BindCheck Bind(GameAction action, Key key)
    {
        var check = Check(action, key);
        if (check.Refused != null) return check;
        Set((int)action, key);
        ControlActions.Of(action).Stored.Write(_settings, (int)Bound(action));
        return check;
    }

    /// <summary>Every action back on the key of a fresh game, stored as one.</summary>
    public void ResetToDefaults()
    {
        var all = ControlActions.All;
        var writes = new (string, int)[all.Length];
        for (var i = 0; i < all.Length; i++)
        {
            Set(i, all[i].DefaultKey);
            writes[i] = (all[i].Stored.Key, (int)all[i].DefaultKey);
        }
        _settings.SetInts(writes);
    }

    private void Set(int action, Key key)
    {
        key = Normal(key);
        _keys[action][BoundSlot] = key;
        _keys[action][TwinSlot] = Twin(key);
        Version++;
    }

    /// <summary>The key as the bindings hold it: either Shift (or Ctrl) is one key to the player.</summary>
    public static Key Normal(Key key) => key switch
    {
        Key.RightShift => Key.LeftShift,
        Key.RightControl => Key.LeftControl,
        _ => key,
    };

    private static Key Twin(Key key) => key switch
    {
        Key.LeftShift => Key.RightShift,
        Key.LeftControl => Key.RightControl,
        _ => key,
    };
}
