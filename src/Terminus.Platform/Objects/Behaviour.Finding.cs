namespace Terminus.Platform.Objects;

public abstract partial class Behaviour
{
    /// <summary>The first shown object of that name in creation order; logs and returns null when there is none.</summary>
    protected GameObject? Find([Names(NameKind.Object)] string name) => GameObject.Scene.Find(name, this);

    protected GameObject? FindWithTag([Names(NameKind.Tag)] string tag) => GameObject.Scene.FindWithTag(tag, this);

    protected List<GameObject> FindAllWithTag([Names(NameKind.Tag)] string tag) => GameObject.Scene.FindAllWithTag(tag);

    /// <summary>Every shown object with the tag into the caller's list (cleared first), without allocating.</summary>
    protected void FindAllWithTag([Names(NameKind.Tag)] string tag, List<GameObject> results) => GameObject.Scene.FindAllWithTag(tag, results);

    /// <summary>The first behaviour of the type on a shown object, in creation order; logs and returns null when there is none.</summary>
    protected T? FindObjectOfType<T>() where T : class => GameObject.Scene.FindObjectOfType<T>(this);

    protected T? GetBehaviour<T>() where T : class => GameObject.GetBehaviour<T>();

    /// <summary>Copies a template object (with its subtree and behaviours) into the running scene.</summary>
    protected GameObject Instantiate(GameObject template, Transform? parent = null) =>
        GameObject.Scene.Instantiate(template, parent);

    /// <summary>Copies a template straight to a world position and rotation (its bodies start there).</summary>
    protected GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        GameObject.Scene.Instantiate(template, position, rotation, parent);

    /// <summary>Destroys an object and its subtree at the end of this frame's steps.</summary>
    protected void Destroy(GameObject target) => target.Scene.Destroy(target);

    protected void Destroy(Behaviour target) => target.GameObject.Scene.Destroy(target);

    public override string ToString() => _gameObject == null ? GetType().Name : $"{GetType().Name} on '{_gameObject.Name}'";
}
