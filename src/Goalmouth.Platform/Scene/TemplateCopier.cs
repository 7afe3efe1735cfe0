using System.Numerics;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.Platform.Scene;

/// <summary>
/// Copies a tree of objects (a template or a live object) into the running scene: objects, names,
/// tags, layers, active flags, local transforms and components, with the field rules of
/// <see cref="FieldCopier"/> and <see cref="CopyMap"/>. No routine of the original runs; the copy's
/// creation routines run later, as for any new behaviour.
/// </summary>
internal static class TemplateCopier
{
    public static GameObject Copy(Engine engine, GameObject original, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var map = new CopyMap();
        var pairs = new List<(Component Original, Component Copy)>();
        GameObject root = CloneTree(engine, original, parent, map, pairs);

        foreach (var (source, copy) in pairs) FieldCopier.Copy(source, copy, map);
        foreach (var (source, copy) in pairs) copy.OnCopiedFrom(source, map);

        if (position.HasValue) root.Transform.Position = position.Value;
        if (rotation.HasValue) root.Transform.Rotation = rotation.Value;

        foreach (var (_, copy) in pairs) engine.RegisterComponent(copy);
        return root;
    }

    static GameObject CloneTree(Engine engine, GameObject source, Transform? parent, CopyMap map, List<(Component, Component)> pairs)
    {
        var copy = engine.CreateObjectInternal(source.Name, parent, template: false, activeSelf: source.ActiveSelf);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.CopyLocalFrom(source.Transform);
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) continue;
            var fresh = FieldCopier.CreateLike(component);
            copy.AttachComponent(fresh, register: false);
            map.Add(component, fresh);
            pairs.Add((component, fresh));
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
            CloneTree(engine, source.Transform.GetChild(i).GameObject, copy.Transform, map, pairs);
        return copy;
    }
}
