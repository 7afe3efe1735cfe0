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
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                return RemapList(list);
            default:
                return value;
        }
    }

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
            for (int i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i)), i);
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

    IList RemapList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        Type elementType = list.GetType().GetGenericArguments()[0];
        bool plain = elementType.IsValueType || elementType == typeof(string);
        foreach (var item in list) copy.Add(plain ? item : Remap(item));
        return copy;
    }
}
