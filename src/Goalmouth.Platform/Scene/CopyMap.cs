using System.Collections;

namespace Goalmouth.Platform.Scene;

/// <summary>
/// The correspondence between a copied tree and its copy. References into the copied tree are
/// remapped to their counterparts; references elsewhere stay; arrays and lists become new
/// containers whose elements are remapped the same way.
/// </summary>
public sealed class CopyMap
{
    readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => map[original] = copy;

    /// <summary>The counterpart of an object or component in the copy, or the argument itself when it lies outside the copied tree.</summary>
    public T Resolve<T>(T value) where T : class => value != null && map.TryGetValue(value, out var copy) ? (T)copy : value!;

    /// <summary>Remaps any field value as the copy rules say.</summary>
    public object? Remap(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case GameObject or Component or Transform:
                return map.TryGetValue(value, out var copy) ? copy : value;
            case Array array:
                return RemapArray(array);
            case IList list when IsGenericList(value.GetType()):
                return RemapList(list);
            default:
                return value;
        }
    }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> genericLists = new();

    static bool IsGenericList(Type type)
        => genericLists.GetOrAdd(type, static t => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>));

    Array RemapArray(Array array)
    {
        Type elementType = array.GetType().GetElementType()!;
        var copy = Array.CreateInstance(elementType, LengthsOf(array));
        if (elementType.IsValueType || elementType == typeof(string))
        {
            Array.Copy(array, copy, array.Length);
            return copy;
        }
        if (array.Rank == 1)
        {
            // Arrays of references are covariant with object[], which avoids boxing accessors.
            var from = (object?[])array;
            var to = (object?[])copy;
            for (int i = 0; i < from.Length; i++) to[i] = Remap(from[i]);
            return copy;
        }
        // Multi-dimensional arrays of references: copy element refs, remapped.
        var indices = new int[array.Rank];
        foreach (var _ in Enumerable.Range(0, array.Length))
        {
            copy.SetValue(Remap(array.GetValue(indices)), indices);
            for (int d = array.Rank - 1; d >= 0; d--)
            {
                if (++indices[d] < array.GetLength(d)) break;
                indices[d] = 0;
            }
        }
        return copy;
    }

    static int[] LengthsOf(Array array)
    {
        var lengths = new int[array.Rank];
        for (int d = 0; d < array.Rank; d++) lengths[d] = array.GetLength(d);
        return lengths;
    }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, (Func<int, IList> Create, bool Plain)> listKinds = new();

    IList RemapList(IList list)
    {
        var (create, plain) = listKinds.GetOrAdd(list.GetType(), static type =>
        {
            var capacity = System.Linq.Expressions.Expression.Parameter(typeof(int));
            var constructor = type.GetConstructor(new[] { typeof(int) })!;
            var factory = System.Linq.Expressions.Expression.Lambda<Func<int, IList>>(
                System.Linq.Expressions.Expression.Convert(System.Linq.Expressions.Expression.New(constructor, capacity), typeof(IList)), capacity).Compile();
            Type element = type.GetGenericArguments()[0];
            return (factory, element.IsValueType || element == typeof(string));
        });
        var copy = create(list.Count);
        for (int i = 0; i < list.Count; i++) copy.Add(plain ? list[i] : Remap(list[i]));
        return copy;
    }
}
