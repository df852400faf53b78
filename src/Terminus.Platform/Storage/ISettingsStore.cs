namespace Terminus.Platform.Storage;

/// <summary>
/// The stored settings: integers and floats under exact, case-sensitive keys. A read returns the
/// default for an absent key and never creates it; a write creates or replaces; nothing is deleted.
/// An integer and a float of the same name are two separate keys; <see cref="HasKey"/> is true for either.
/// </summary>
public interface ISettingsStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    /// <summary>Writes several integers as one: the file holds all of them or none, whenever the process dies.</summary>
    void SetInts(params ReadOnlySpan<(string Key, int Value)> values);

    /// <summary>Writes integers and floats as one: the file holds all of them or none, whenever the process dies.</summary>
    void SetValues(ReadOnlySpan<(string Key, int Value)> ints, ReadOnlySpan<(string Key, float Value)> floats);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    bool HasKey(string key);

    /// <summary>Why writes do not reach durable storage now (they are kept in memory meanwhile); none while they do.</summary>
    string? WriteProblem { get; }

    /// <summary>Writes everything pending to durable storage now (quitting, tests).</summary>
    void Flush();

    /// <summary>
    /// True while changes are held in memory only because durable storage cannot be written (see
    /// <see cref="WriteProblem"/>): at the end of a run, the changes that will be lost.
    /// </summary>
    bool HasUnsavedChanges { get; }
}
