using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Goalmouth.Platform.Scene;

/// <summary>
/// Copies the copyable fields of one component onto a fresh one of the same type: public instance
/// fields not marked [NonSerialized], and non-public ones marked <see cref="CopyFieldAttribute"/>.
/// A compiled delegate is built once per type; plain values are assigned directly, references go
/// through <see cref="CopyMap.Remap"/>.
/// </summary>
internal static class FieldCopier
{
    static readonly ConcurrentDictionary<Type, Action<object, object, CopyMap>> copiers = new();
    static readonly ConcurrentDictionary<Type, Func<Component>> factories = new();
    static readonly MethodInfo remapMethod = typeof(CopyMap).GetMethod(nameof(CopyMap.Remap))!;

    /// <summary>Builds the copier and factory of a component type now instead of at its first copy.</summary>
    public static void Prepare(Type type)
    {
        copiers.GetOrAdd(type, Build);
        factories.GetOrAdd(type, Factory);
    }

    public static void Copy(Component source, Component destination, CopyMap map)
        => copiers.GetOrAdd(source.GetType(), Build)(source, destination, map);

    public static Component CreateLike(Component source) => factories.GetOrAdd(source.GetType(), Factory)();

    static Func<Component> Factory(Type type)
    {
        var constructor = type.GetConstructor(Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{type.Name} needs a public parameterless constructor to be copied.");
        return Expression.Lambda<Func<Component>>(Expression.New(constructor)).Compile();
    }

    static Action<object, object, CopyMap> Build(Type type)
    {
        var sourceParameter = Expression.Parameter(typeof(object), "source");
        var destinationParameter = Expression.Parameter(typeof(object), "destination");
        var mapParameter = Expression.Parameter(typeof(CopyMap), "map");
        var source = Expression.Variable(type, "s");
        var destination = Expression.Variable(type, "d");
        var body = new List<Expression>
        {
            Expression.Assign(source, Expression.Convert(sourceParameter, type)),
            Expression.Assign(destination, Expression.Convert(destinationParameter, type)),
        };
        foreach (var field in CopyableFields(type))
        {
            Expression value = Expression.Field(source, field);
            if (!IsPlain(field.FieldType))
                value = Expression.Convert(Expression.Call(mapParameter, remapMethod, Expression.Convert(value, typeof(object))), field.FieldType);
            body.Add(Expression.Assign(Expression.Field(destination, field), value));
        }
        var block = Expression.Block(new[] { source, destination }, body);
        return Expression.Lambda<Action<object, object, CopyMap>>(block, sourceParameter, destinationParameter, mapParameter).Compile();
    }

    static bool IsPlain(Type type) => type.IsValueType || type == typeof(string);

    internal static IEnumerable<FieldInfo> CopyableFields(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || field.IsLiteral) continue;
                bool marked = field.IsDefined(typeof(CopyFieldAttribute));
                // [NonSerialized] is the marker game code uses for per-match state that starts fresh.
#pragma warning disable SYSLIB0050
                bool notSerialized = (field.Attributes & FieldAttributes.NotSerialized) != 0;
#pragma warning restore SYSLIB0050
                if (field.IsPublic ? notSerialized : !marked) continue;
                yield return field;
            }
        }
    }
}
