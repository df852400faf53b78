/*
 * Scenes sit in one list where a scene's build position is its index: Add appends and nothing
 * reorders, so registration order decides the positions.
 */
namespace Terminus.Platform.Scenes;

/// <summary>Every scene of the build by name and position; the boot scene is position 0.</summary>
public sealed class SceneRegistry
{
    private readonly List<SceneDefinition> _scenes = new();

    public IReadOnlyList<SceneDefinition> Scenes => _scenes;

    public int Count => _scenes.Count;

    public SceneRegistry Add(string name, Action<Scene> build)
    {
        // Names match exactly, case included; a duplicate throws before anything is added, so
        // positions stay unbroken.
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is registered twice.", nameof(name));
        _scenes.Add(new SceneDefinition(name, _scenes.Count, build));
        return this;
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < _scenes.Count; i++)
            if (_scenes[i].Name == name) return i;
        return -1;
    }

    public SceneDefinition? Get(string name)
    {
        var i = IndexOf(name);
        return i < 0 ? null : _scenes[i];
    }

    /// <summary>
    /// An out-of-range position, negative included, gives null instead of throwing.
    /// </summary>
    public SceneDefinition? Get(int index) => index >= 0 && index < _scenes.Count ? _scenes[index] : null;
}
