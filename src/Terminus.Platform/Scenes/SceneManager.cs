using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Scenes;

/// <summary>
/// Loads scenes by name or build position, immediately (before the next frame) or in the background
/// (on a later frame), and moves the objects marked to survive into each new scene. A name that is
/// not registered is logged and the running scene stays whole.
/// </summary>
public sealed class SceneManager
{
    private readonly GameRuntime _runtime;
    private readonly List<GameObject> _survivors = new();
    private SceneDefinition? _pendingImmediate;
    private BackgroundLoad? _pendingBackground;

    internal SceneManager(GameRuntime runtime, SceneRegistry registry)
    {
        _runtime = runtime;
        Registry = registry;
    }

    public SceneRegistry Registry { get; }

    /// <summary>The running scene.</summary>
    public Scene Active { get; private set; } = null!;

    /// <summary>Raised after a scene has been built and gone live.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Raised before a scene is torn down for another.</summary>
    public event Action<Scene>? Unloading;

    /// <summary>Raised for a new scene as it becomes the active one, before its builder runs.</summary>
    public event Action<Scene>? Building;

    public bool IsLoadPending => _pendingImmediate != null || _pendingBackground != null;

    /// <summary>Replaces the running scene before the next frame.</summary>
    public void Load(string name)
    {
        var target = Resolve(name);
        if (target != null) RequestImmediate(target);
    }

    public void Load(int buildIndex)
    {
        var target = Registry.Get(buildIndex);
        if (target == null)
        {
            _runtime.Log.Warn($"Scene load failed: there is no scene at build position {buildIndex}; staying in '{Active?.Name}'.");
            return;
        }
        RequestImmediate(target);
    }

    /// <summary>Loads the running scene again by its build position.</summary>
    public void ReloadActive() => Load(Active.BuildIndex);

    /// <summary>Starts loading a scene while this one keeps running; it replaces it on a later frame.</summary>
    public BackgroundLoad? LoadInBackground(string name)
    {
        var target = Resolve(name);
        if (target == null) return null;
        if (_pendingBackground != null) _pendingBackground.IsCancelled = true;
        var frames = Math.Max(1, _runtime.Host.BackgroundLoadFrames);
        _pendingBackground = new BackgroundLoad(target, _runtime.Clock.FrameCount + frames);
        return _pendingBackground;
    }

    /// <summary>Marks a root object to move across every scene load instead of being destroyed.</summary>
    public void KeepAcrossLoads(GameObject root)
    {
        if (root.Parent != null) root.Transform.SetParent(null);
        if (!_survivors.Contains(root)) _survivors.Add(root);
    }

    public bool IsKeptAcrossLoads(GameObject obj)
    {
        foreach (var survivor in _survivors)
            if (obj.IsInSubtreeOf(survivor)) return true;
        return false;
    }

    private SceneDefinition? Resolve(string name)
    {
        var target = Registry.Get(name);
        if (target == null)
            _runtime.Log.Warn($"Scene load failed: '{name}' is not a scene of this build; staying in '{Active?.Name}'.");
        return target;
    }

    private void RequestImmediate(SceneDefinition target)
    {
        _pendingImmediate = target;
    }

    /// <summary>Builds the first scene directly (start-up, tools, tests).</summary>
    internal void LoadNow(SceneDefinition target) => Replace(target);

    /// <summary>Runs at the end of a frame: an immediate load first, else a background load that is ready.</summary>
    internal void ApplyPending()
    {
        if (_pendingImmediate != null)
        {
            var target = _pendingImmediate;
            _pendingImmediate = null;
            if (_pendingBackground != null) _pendingBackground.IsCancelled = true;
            _pendingBackground = null;
            Replace(target);
            return;
        }
        if (_pendingBackground != null && _runtime.Clock.FrameCount >= _pendingBackground.ReadyAtFrame)
        {
            var load = _pendingBackground;
            _pendingBackground = null;
            Replace(load.Target);
            load.IsDone = true;
        }
    }

    private void Replace(SceneDefinition target)
    {
        var old = Active;
        _survivors.RemoveAll(static s => s.IsDestroyed);
        var scene = new Scene(_runtime, target.Name, target.BuildIndex);
        if (old != null)
        {
            Unloading?.Invoke(old);
            _runtime.Scheduler.CancelAllExcept(b => IsKeptAcrossLoads(b.GameObject));
            _runtime.Routines.StopAllExcept(b => IsKeptAcrossLoads(b.GameObject));
            foreach (var survivor in _survivors)
            {
                old.Lifecycle.TransferTo(scene.Lifecycle, survivor);
                old.ForgetObjects(o => o.IsInSubtreeOf(survivor));
                scene.Adopt(survivor);
            }
            old.Lifecycle.TearDown(static _ => false);
        }
        Active = scene;
        Building?.Invoke(scene);
        try
        {
            target.Build(scene);
        }
        catch (Exception e)
        {
            _runtime.Log.Warn($"Scene '{target.Name}' failed to build: {e}");
            _runtime.ErrorCount++;
        }
        scene.Lifecycle.GoLive();
        Loaded?.Invoke(scene);
    }
}
