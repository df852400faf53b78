namespace Terminus.Platform.Objects;

/// <summary>
/// A reference to one operation of one behaviour by name, with an optional argument: what buttons,
/// pointer handlers and animation events call.
/// </summary>
public sealed class OperationBinding : IDeepCopy
{
    private readonly Operation? _operation;

    public OperationBinding(Behaviour target, string operation, OperationArg argument = default)
    {
        Target = target;
        OperationName = operation;
        Argument = argument;
        _operation = OperationTable.Find(target.GetType(), operation);
    }

    public Behaviour Target { get; private set; }

    public string OperationName { get; }

    public OperationArg Argument { get; }

    /// <summary>Calls the operation; a binding to a missing operation logs once and does nothing.</summary>
    public void Invoke()
    {
        if (Target.IsDestroyed) return;
        if (_operation is not { } operation)
        {
            Target.GameObject.Scene.Runtime.Log.Warn(
                $"Binding on '{Target.GameObject.Name}' names '{OperationName}', which {Target.GetType().Name} does not have.");
            return;
        }
        Target.EnsureFirstFrame();
        operation.Invoke(Target, Argument);
    }

    public bool Matches(string operation, OperationArg? argument) =>
        OperationName == operation && (argument == null || ArgumentMatches(argument.Value));

    private bool ArgumentMatches(OperationArg asked) =>
        asked.Kind == ArgKind.None || asked.ToString() == Argument.ToString();

    public object Copy(ObjectMapper mapper) =>
        new OperationBinding(mapper.Map(Target), OperationName, Argument);

    public override string ToString() =>
        Argument.Kind == ArgKind.None ? $"{Target.GetType().Name}.{OperationName}" : $"{Target.GetType().Name}.{OperationName}({Argument})";
}
