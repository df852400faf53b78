namespace Terminus.Platform.Storage;

/// <summary>The settings file exists but is not a settings database this game can read.</summary>
internal sealed class UnreadableSettingsFileException(string reason, Exception? inner = null) : Exception(reason, inner);
