using Terminus.Platform.Objects;

namespace Terminus.Platform.Scenes;

/// <summary>
/// Calls the lifecycle hooks of a scene's behaviours in the platform's order and keeps the shown
/// state of objects consistent with their ancestors. The scene is built first and goes live once.
/// </summary>
internal sealed class SceneLifecycle
{
    private readonly Scene _scene;
    private readonly List<Behaviour> _behaviours = new();

    // Those that override each step hook, in the order they were added: a step walks only these, so
    // scenery without a hook costs nothing a frame.
    private readonly List<Behaviour> _framed = new();
    private readonly List<Behaviour> _stepped = new();
    private readonly List<Behaviour> _lateFramed = new();

    // Behaviours that came alive and await their first frame, in the order they did: the frame's
    // first-frame pass costs what came alive, not every behaviour of the scene.
    private readonly List<Behaviour> _awaitingFirstFrame = new();
    private bool _hasDestroyed;

    public SceneLifecycle(Scene scene) => _scene = scene;

    /// <summary>False while a builder fills the scene: no hooks run until it goes live.</summary>
    public bool IsLive { get; private set; }

    public int BehaviourCount => _behaviours.Count;

    public void GoLive()
    {
        if (IsLive) return;
        IsLive = true;
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy) Activate(b);
        }
    }

    public void OnBehaviourAdded(Behaviour behaviour)
    {
        _behaviours.Add(behaviour);
        OperationTable.Prepare(behaviour.GetType());
        AddToHookLists(behaviour);
        if (IsLive && behaviour.GameObject.ActiveInHierarchy) Activate(behaviour);
    }

    public void OnEnabledChanged(Behaviour behaviour)
    {
        if (!IsLive || behaviour.IsDestroyed || !behaviour.GameObject.ActiveInHierarchy) return;
        if (behaviour.Enabled) Activate(behaviour);
        else Deactivate(behaviour);
    }

    /// <summary>
    /// Recomputes the shown state of an object's subtree and runs the hooks of what changed. The whole
    /// subtree's state is settled before any hook runs, so a behaviour being created already finds
    /// the children that were shown with it.
    /// </summary>
    public void RefreshActivation(GameObject root)
    {
        var parentActive = root.Parent?.ActiveInHierarchy ?? true;
        var changed = _changedLists.Count > 0 ? _changedLists.Pop() : new List<GameObject>();
        Settle(root, parentActive, changed);
        if (IsLive)
        {
            for (var c = 0; c < changed.Count; c++)
            {
                var obj = changed[c];
                var now = obj.ActiveInHierarchy;
                var behaviours = obj.Behaviours;
                for (var i = 0; i < behaviours.Count; i++)
                {
                    if (now) Activate(behaviours[i]);
                    else Deactivate(behaviours[i]);
                }
                if (!now) _scene.Runtime.Routines.StopAllOn(obj);
            }
        }
        changed.Clear();
        _changedLists.Push(changed);
    }

    private readonly Stack<List<GameObject>> _changedLists = new();

    private static void Settle(GameObject obj, bool parentActive, List<GameObject> changed)
    {
        var now = parentActive && obj.ActiveSelf && !obj.IsDestroyed;
        if (now != obj.ActiveInHierarchy)
        {
            obj.ActiveInHierarchy = now;
            changed.Add(obj);
        }
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Settle(t.GetChild(i).GameObject, now, changed);
    }

    private void Activate(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (!b.IsCreated)
        {
            b.IsCreated = true;
            Call(b, static x => x.RunCreated(), "created");
        }
        if (b.Enabled && !b.IsEnabledCalled && b.GameObject.ActiveInHierarchy && !b.IsDestroyed)
        {
            b.IsEnabledCalled = true;
            if (!b.IsStarted && !b.IsAwaitingFirstFrame)
            {
                b.IsAwaitingFirstFrame = true;
                _awaitingFirstFrame.Add(b);
            }
            Call(b, static x => x.RunEnabled(), "enabled");
        }
    }

    private void Deactivate(Behaviour b)
    {
        if (!b.IsEnabledCalled) return;
        b.IsEnabledCalled = false;
        Call(b, static x => x.RunDisabled(), "disabled");
    }

    public void RunFirstFrames()
    {
        if (!IsLive) return;
        // Those that come alive during the pass (shown by a first-frame hook) get theirs in it too.
        for (var i = 0; i < _awaitingFirstFrame.Count; i++)
        {
            var b = _awaitingFirstFrame[i];
            b.IsAwaitingFirstFrame = false;
            EnsureFirstFrame(b);
        }
        _awaitingFirstFrame.Clear();
    }

    /// <summary>
    /// Gives a behaviour that came alive its first-frame call if it has not had it: every physics
    /// step, zone or collision event and input goes through here first, so none reaches it earlier.
    /// </summary>
    public void EnsureFirstFrame(Behaviour b)
    {
        if (b.IsStarted || !IsLive || !b.IsActiveAndEnabled) return;
        b.IsStarted = true;
        Call(b, static x => x.RunFirstFrame(), "first frame");
    }

    public void RunFrame() => RunStep(_framed, HookMask.Frame);

    public void RunPhysicsStep() => RunStep(_stepped, HookMask.PhysicsStep);

    public void RunLateFrame() => RunStep(_lateFramed, HookMask.LateFrame);

    private void AddToHookLists(Behaviour behaviour)
    {
        var mask = HookMasks.For(behaviour.GetType());
        if ((mask & HookMask.Frame) != 0) _framed.Add(behaviour);
        if ((mask & HookMask.PhysicsStep) != 0) _stepped.Add(behaviour);
        if ((mask & HookMask.LateFrame) != 0) _lateFramed.Add(behaviour);
    }

    private void RunStep(List<Behaviour> hooked, HookMask hook)
    {
        // Those added during the step wait for the next one.
        var count = hooked.Count;
        for (var i = 0; i < count; i++)
        {
            var b = hooked[i];
            // One shown during a physics step has its first frame before its next physics step.
            if (hook == HookMask.PhysicsStep) EnsureFirstFrame(b);
            if (!b.IsStarted || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (hook)
                {
                    case HookMask.Frame: b.RunFrame(); break;
                    case HookMask.PhysicsStep: b.RunPhysicsStep(); break;
                    default: b.RunLateFrame(); break;
                }
            }
            catch (Exception e)
            {
                _scene.Runtime.ReportError(b, hook.ToString(), e);
            }
        }
    }

    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed) return;
        DestroyTree(target);
        target.Transform.DetachFromParent();
    }

    private void DestroyTree(GameObject obj)
    {
        var t = obj.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--) DestroyTree(t.GetChild(i).GameObject);
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++) DestroyBehaviour(behaviours[i]);
        _scene.Runtime.Routines.StopAllOn(obj);
        obj.IsDestroyed = true;
        obj.ActiveInHierarchy = false;
        _hasDestroyed = true;
    }

    public void Destroy(Behaviour behaviour)
    {
        DestroyBehaviour(behaviour);
        _hasDestroyed = true;
    }

    private void DestroyBehaviour(Behaviour b)
    {
        if (b.IsDestroyed) return;
        Deactivate(b);
        b.IsDestroyed = true;
        _scene.Runtime.Routines.StopAll(b);
        if (b.IsCreated) Call(b, static x => x.RunDestroyed(), "destroyed");
    }

    /// <summary>Destroys every object of the scene except the survivors (used when the scene is replaced).</summary>
    public void TearDown(Predicate<GameObject> survives)
    {
        var objects = _scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Parent == null && !o.IsDestroyed && !survives(o)) Destroy(o);
        }
        ReleaseDestroyed();
    }

    /// <summary>Drops destroyed objects and behaviours from the lists; runs at frame boundaries only.</summary>
    public void ReleaseDestroyed()
    {
        if (!_hasDestroyed) return;
        _hasDestroyed = false;
        for (var i = _behaviours.Count - 1; i >= 0; i--)
        {
            if (!_behaviours[i].IsDestroyed) continue;
            _behaviours[i].GameObject.RemoveBehaviour(_behaviours[i]);
        }
        _behaviours.RemoveAll(IsDestroyed);
        _framed.RemoveAll(IsDestroyed);
        _stepped.RemoveAll(IsDestroyed);
        _lateFramed.RemoveAll(IsDestroyed);
        _scene.RemoveDestroyedObjects();
    }

    private static readonly Predicate<Behaviour> IsDestroyed = static b => b.IsDestroyed;

    /// <summary>Hands a surviving object's behaviours over to the scene that replaces this one.</summary>
    public void TransferTo(SceneLifecycle next, GameObject survivor)
    {
        for (var i = _awaitingFirstFrame.Count - 1; i >= 0; i--)
        {
            if (!_awaitingFirstFrame[i].GameObject.IsInSubtreeOf(survivor)) continue;
            next._awaitingFirstFrame.Add(_awaitingFirstFrame[i]);
            _awaitingFirstFrame.RemoveAt(i);
        }
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.GameObject.IsInSubtreeOf(survivor)) next.OnBehaviourCarried(b);
        }
        var survives = (Predicate<Behaviour>)(b => b.GameObject.IsInSubtreeOf(survivor));
        _behaviours.RemoveAll(survives);
        _framed.RemoveAll(survives);
        _stepped.RemoveAll(survives);
        _lateFramed.RemoveAll(survives);
    }

    private void OnBehaviourCarried(Behaviour behaviour)
    {
        _behaviours.Add(behaviour);
        OperationTable.Prepare(behaviour.GetType());
        AddToHookLists(behaviour);
    }

    private void Call(Behaviour b, Action<Behaviour> hook, string what)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            _scene.Runtime.ReportError(b, what, e);
        }
    }
}
