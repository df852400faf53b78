using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Terminus.Platform.Validation;

namespace Terminus.Platform.Objects;

/// <summary>
/// Finds operations by name on behaviour types and caches a compiled call for each, so that
/// bindings and named messages cost no reflection after the first lookup. Compiling one allocates a few
/// kilobytes, so what a scene will call is compiled as it is built: a binding's operation when the binding is
/// made, and the operations a behaviour type's code calls on itself by name when its first behaviour joins a
/// scene (<see cref="Prepare"/>), not on the first press or delayed call in the middle of play.
/// </summary>
public static class OperationTable
{
    private static readonly ConcurrentDictionary<(Type, string), Operation?> Cache = new();
    private static readonly ConcurrentDictionary<Type, bool> Prepared = new();

    /// <summary>The operation of that name (public or not, on the type or a base), or null.</summary>
    public static Operation? Find(Type type, string name) =>
        Cache.TryGetValue((type, name), out var cached) ? cached : Cache.GetOrAdd((type, name), key => Build(key.Item1, key.Item2));

    /// <summary>Compiles the operations that the type's own code (and its bases') calls on itself by name.</summary>
    public static void Prepare(Type type)
    {
        if (Prepared.ContainsKey(type)) return;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var reference in ConstantNames.Of(t))
                if (reference.Kind == NameKind.OwnOperation) Find(type, reference.Name);
        Prepared.TryAdd(type, true);
    }

    private static Operation? Build(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Reflection on a derived type leaves out its bases' private methods, so each level is
        // asked for its own; going upwards lets the most derived match win.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.IsGenericMethodDefinition) continue;
                var parameters = method.GetParameters();
                if (parameters.Length > 1) continue;
                var kind = parameters.Length == 0 ? ArgKind.None : KindOf(parameters[0].ParameterType);
                // An unsupported parameter, such as double, skips only this overload, so Set(int)
                // is still found beside Set(double).
                if (kind == null) continue;
                return new Operation(type, name, kind.Value, Compile(type, method, kind.Value, parameters));
            }
        }
        return null;
    }

    private static ArgKind? KindOf(Type parameter)
    {
        if (parameter == typeof(int)) return ArgKind.Int;
        if (parameter == typeof(float)) return ArgKind.Float;
        if (parameter == typeof(string)) return ArgKind.Text;
        if (parameter == typeof(bool)) return ArgKind.Bool;
        if (!parameter.IsValueType) return ArgKind.Object;
        return null;
    }

    private static Action<Behaviour, OperationArg> Compile(Type type, MethodInfo method, ArgKind kind, ParameterInfo[] parameters)
    {
        var target = Expression.Parameter(typeof(Behaviour), "target");
        var arg = Expression.Parameter(typeof(OperationArg), "arg");
        var instance = Expression.Convert(target, type);
        // A bool travels in the Int slot, nonzero meaning true; an object of the wrong type
        // arrives as null instead of throwing.
        Expression[] args = kind switch
        {
            ArgKind.None => Array.Empty<Expression>(),
            ArgKind.Int => [Expression.Property(arg, nameof(OperationArg.Int))],
            ArgKind.Float => [Expression.Property(arg, nameof(OperationArg.Float))],
            ArgKind.Text => [Expression.Property(arg, nameof(OperationArg.Text))],
            ArgKind.Bool => [Expression.NotEqual(Expression.Property(arg, nameof(OperationArg.Int)), Expression.Constant(0))],
            _ => [Expression.TypeAs(Expression.Property(arg, nameof(OperationArg.Object)), parameters[0].ParameterType)],
        };
        Expression call = Expression.Call(instance, method, args);
        // The delegate returns void, so a method's return value is dropped.
        return Expression.Lambda<Action<Behaviour, OperationArg>>(call, target, arg).Compile();
    }
}
