using Terminus.Platform.Storage;

namespace Terminus.Game.Core;

/// <summary>A stored whole number: its key and what it reads as while never written.</summary>
public readonly record struct StoredInt(string Key, int Default)
{
    public int Read(ISettingsStore settings) => settings.GetInt(Key, Default);

    public void Write(ISettingsStore settings, int value) => settings.SetInt(Key, value);
}

/// <summary>A stored real number: its key and what it reads as while never written.</summary>
public readonly record struct StoredFloat(string Key, float Default)
{
    public float Read(ISettingsStore settings) => settings.GetFloat(Key, Default);

    public void Write(ISettingsStore settings, float value) => settings.SetFloat(Key, value);
}
