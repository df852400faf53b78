using System.Collections;

namespace Terminus.Platform.Objects;

/// <summary>
/// Maps objects, transforms and behaviours of a template to their copies, so that references
/// inside a copied subtree point into the copy; references to anything outside stay as they were.
/// </summary>
public sealed class ObjectMapper
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _map[original] = copy;

    public T Map<T>(T original) where T : class =>
        _map.TryGetValue(original, out var copy) ? (T)copy : original;

    /// <summary>A field value as it should be in the copy.</summary>
    public object? MapValue(object? value)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case GameObject or Transform or Behaviour:
                return Map(value);
            case IDeepCopy deep:
                return deep.Copy(this);
            case Array array:
                var copy = (Array)array.Clone();
                if (!IsPlainElement(array.GetType().GetElementType()!))
                    for (var i = 0; i < copy.Length; i++) copy.SetValue(MapValue(array.GetValue(i)), i);
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                var plain = IsPlainElement(value.GetType().GetGenericArguments()[0]);
                foreach (var item in list) newList.Add(plain ? item : MapValue(item));
                return newList;
            default:
                return value;
        }
    }

    private static bool IsPlainElement(Type t) => t.IsValueType || t == typeof(string);
}
