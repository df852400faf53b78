using Terminus.Platform.Scenes;

namespace Terminus.Platform.Objects;

/// <summary>
/// A named object of a scene: tag, shown flag, transform, ordered children and behaviours.
/// Hiding an object hides its whole subtree.
/// </summary>
public sealed class GameObject
{
    private readonly List<Behaviour> _behaviours = new();
    private bool _activeSelf = true;
    private string _tag = Tags.Untagged;

    internal GameObject(Scene scene, string name, long creationIndex)
    {
        Scene = scene;
        Name = name;
        CreationIndex = creationIndex;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            var old = _tag;
            _tag = value;
            Scene.Retagged(this, old);
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene that currently owns this object (changes when the object survives a load).</summary>
    public Scene Scene { get; internal set; }

    /// <summary>Position in the owning scene's creation order; finds return the lowest first.</summary>
    internal long CreationIndex { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's own shown flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Shown in the scene: this object and every ancestor are shown.</summary>
    public bool ActiveInHierarchy { get; internal set; } = true;

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    public GameObject? Parent => Transform.Parent?.GameObject;

    /// <summary>Shows or hides this object (and with it, its subtree).</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Scene.Lifecycle.RefreshActivation(this);
    }

    public T AddBehaviour<T>(Action<T>? configure = null) where T : Behaviour, new()
    {
        var behaviour = new T();
        configure?.Invoke(behaviour);
        Attach(behaviour);
        return behaviour;
    }

    /// <summary>Attaches an already made behaviour (used by copies and builders).</summary>
    public Behaviour Attach(Behaviour behaviour)
    {
        behaviour.BindTo(this);
        _behaviours.Add(behaviour);
        Scene.Lifecycle.OnBehaviourAdded(behaviour);
        return behaviour;
    }

    public T? GetBehaviour<T>() where T : class
    {
        for (var i = 0; i < _behaviours.Count; i++)
            if (_behaviours[i] is T match && !_behaviours[i].IsDestroyed) return match;
        return null;
    }

    public void GetBehaviours<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _behaviours.Count; i++)
            if (_behaviours[i] is T match && !_behaviours[i].IsDestroyed) results.Add(match);
    }

    /// <summary>First behaviour of the type on this object or any descendant, hidden ones included.</summary>
    public T? GetBehaviourInChildren<T>() where T : class
    {
        var own = GetBehaviour<T>();
        if (own != null) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetBehaviourInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public T? GetBehaviourInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var found = o.GetBehaviour<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>This object is <paramref name="root"/> or lies somewhere below it.</summary>
    public bool IsInSubtreeOf(GameObject root)
    {
        for (var o = this; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Calls the named operation on every behaviour of this object that has one.</summary>
    public void SendMessage([Names(NameKind.Operation)] string operation, in OperationArg arg = default)
    {
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.IsDestroyed) continue;
            OperationTable.Find(b.GetType(), operation)?.Invoke(b, arg);
        }
    }

    public void SendMessage([Names(NameKind.Operation)] string operation, float value) => SendMessage(operation, OperationArg.Of(value));

    public void SendMessage([Names(NameKind.Operation)] string operation, int value) => SendMessage(operation, OperationArg.Of(value));

    internal void RemoveBehaviour(Behaviour behaviour) => _behaviours.Remove(behaviour);

    public override string ToString() => Name;
}
