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

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    bool HasKey(string key);

    /// <summary>Writes everything pending to durable storage now (quitting, tests).</summary>
    void Flush();
}
