namespace Terminus.Platform.Objects;

/// <summary>A compiled call of one named operation of a behaviour type; made once per type and name.</summary>
public sealed class Operation
{
    private readonly Action<Behaviour, OperationArg> _call;

    internal Operation(Type owner, string name, ArgKind parameter, Action<Behaviour, OperationArg> call)
    {
        Owner = owner;
        Name = name;
        Parameter = parameter;
        _call = call;
    }

    public Type Owner { get; }
    public string Name { get; }

    /// <summary>The kind of the single parameter, or None for an operation without one.</summary>
    public ArgKind Parameter { get; }

    public void Invoke(Behaviour target, in OperationArg arg) => _call(target, arg);
}
