using System.Collections;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scenes;
using Terminus.Platform.Storage;
using Terminus.Platform.Services;
using Terminus.Platform.Time;

namespace Terminus.Platform.Objects;

/// <summary>
/// A piece of behaviour attached to a scene object. The platform calls its hooks in this order:
/// created (once, when its object is first shown), enabled / disabled, first frame (once, before its
/// first frame step), then frame, physics and late frame steps while it is enabled and shown, zone and
/// collision events, and destroyed.
/// </summary>
public abstract partial class Behaviour
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>Switches the behaviour on or off; its object's shown flag decides the rest.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject != null) _gameObject.Scene.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and its object shown: it gets steps and events.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is { ActiveInHierarchy: true, IsDestroyed: false } && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; set; }
    internal bool IsEnabledCalled { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsAwaitingFirstFrame { get; set; }

    protected internal GameRuntime Runtime => GameObject.Scene.Runtime;
    protected GameClock Time => Runtime.Clock;
    protected ISettingsStore Settings => Runtime.Settings;
    protected GameLog Log => Runtime.Log;
    protected SceneManager Scenes => Runtime.Scenes;
    protected AppServices Services => Runtime.Services;

    /// <summary>Once, when its object is made (or the scene loads) shown, or when first shown.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    /// <summary>Once, just before its first frame step.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    /// <summary>Every fixed physics step (0.02 s of game time), before the simulation moves.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>After every frame step and routine of the frame; cameras move here.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDestroyed() { }

    /// <summary>Runs the first-frame hook now if this behaviour came alive and has not had it yet.</summary>
    internal void EnsureFirstFrame()
    {
        if (!IsStarted && _gameObject != null) _gameObject.Scene.Lifecycle.EnsureFirstFrame(this);
    }

    internal void RunCreated() => OnCreated();
    internal void RunEnabled() => OnEnabled();
    internal void RunDisabled() => OnDisabled();
    internal void RunFirstFrame() => OnFirstFrame();
    internal void RunFrame() => OnFrame();
    internal void RunPhysicsStep() => OnPhysicsStep();
    internal void RunLateFrame() => OnLateFrame();
    internal void RunDestroyed() => OnDestroyed();

    internal void BindTo(GameObject owner)
    {
        if (_gameObject != null && _gameObject != owner)
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_gameObject.Name}'.");
        _gameObject = owner;
    }

    internal void Unbind() => _gameObject = null;

    /// <summary>Runs the named operation of this behaviour after the given seconds of game time.</summary>
    public void Invoke([Names(NameKind.OwnOperation)] string operation, float delaySeconds) =>
        Runtime.Scheduler.Invoke(this, operation, delaySeconds, repeatEvery: -1f);

    /// <summary>Runs the named operation first after <paramref name="first"/> seconds, then every <paramref name="every"/> seconds.</summary>
    public void InvokeRepeating([Names(NameKind.OwnOperation)] string operation, float first, float every) =>
        Runtime.Scheduler.Invoke(this, operation, first, repeatEvery: MathF.Max(every, 0.0001f));

    public void CancelInvoke([Names(NameKind.OwnOperation)] string operation) => Runtime.Scheduler.Cancel(this, operation);

    public void CancelInvoke() => Runtime.Scheduler.Cancel(this, null);

    public bool IsInvoking([Names(NameKind.OwnOperation)] string operation) => Runtime.Scheduler.IsPending(this, operation);

    /// <summary>
    /// Starts a stepped routine: it runs now up to its first yield, then resumes after one frame
    /// (<c>yield return null</c>) or after some seconds of game time (<c>yield return Wait.Seconds(n)</c>).
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Runtime.Routines.Start(this, steps);

    public void StopRoutine(Routine routine) => Runtime.Routines.Stop(routine);

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);
}
