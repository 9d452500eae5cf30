/*
 * Duplicates a live object tree in two passes inside one construction batch. The first pass walks
 * the source depth first, creates each object, copies its components shallowly and records every
 * original with its copy in a map. The second pass runs once the map is complete: it redirects
 * each copied component's references through the map, then gives the component its OnCloned call.
 * The batch is closed even when a step throws. Reflected field lists are cached per component type
 * and shared by all clones.
 */
using System.Collections;
using System.Reflection;
using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// Deep copy of an object tree: objects, transforms and components. Component fields are copied; references to
/// objects or components inside the original tree, also inside lists and arrays, are pointed at the copies.
/// Components that own other collections copy them in <see cref="Component.OnCloned"/>.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly FieldInfo[] EngineFields = typeof(Behaviour).GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);

    public static GameObject Clone(GameObject original, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        original.ThrowIfDestroyed();
        // Keyed by reference, so a type that overrides Equals cannot match the wrong entry, and
        // boxed field values find no entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var batch = Runtime.BeginConstruction(parent?.GameObject.Scene);
        GameObject root;
        try
        {
            root = CopyTree(original, parent, map);
            root.Name = original.Name + "(Clone)";
            if (pose is { } p) root.Transform.SetPositionAndRotation(p.Position, p.Rotation);
            else if (parent is null)
            {
                // The copied local values were relative to the original's parent, which the copy
                // lacks, so the world values replace them: local scale 1 under a parent scaled by
                // 2 becomes 2. A given pose skips this and leaves the copied local scale.
                root.Transform.SetPositionAndRotation(original.Transform.Position, original.Transform.Rotation);
                root.Transform.LocalScale = original.Transform.LossyScale;
            }
            // This waits for the whole tree because a field may refer to an object copied later.
            // OnCloned sees its own component's fields remapped, but other components may still
            // hold references to the originals.
            foreach (var (from, to) in map)
            {
                if (from is Component fc && to is Component tc && fc is not Transform)
                {
                    Remap(tc, map);
                    tc.OnCloned(fc);
                }
            }
        }
        finally { Runtime.EndConstruction(batch); }
        return root;
    }

    private static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<object, object> map)
    {
        var go = new GameObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        go.SetActiveSilently(src.ActiveSelf);
        map[src] = go;
        map[src.Transform] = go.Transform;
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = src.Transform.LocalPosition;
        go.Transform.LocalRotation = src.Transform.LocalRotation;
        go.Transform.LocalScale = src.Transform.LocalScale;
        foreach (var c in src.ComponentList)
        {
            // The new object already has its own Transform, mapped above. A destroyed component
            // gets no map entry, so references to it stay as they are.
            if (c is Transform || c.IsDestroyed) continue;
            // No constructor runs, and the copy shares every list, array and other reference with
            // the original until Remap or OnCloned replaces it.
            var copy = (Component)MemberwiseCopy(c);
            if (copy is Behaviour b) ResetBehaviourState(b, (Behaviour)c);
            copy.IsDestroyed = false;
            copy.IsDestroyRequested = false;
            go.AddClonedComponent(copy);
            Runtime.OnComponentAdded(go, copy);
            map[c] = copy;
        }
        foreach (var child in src.Transform.Children) CopyTree(child.GameObject, go.Transform, map);
        return go;
    }

    private static readonly MethodInfo MemberwiseCloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object MemberwiseCopy(object o) => MemberwiseCloneMethod.Invoke(o, null)!;

    /// <summary>
    /// The shallow copy brings along the original's lifecycle flags and slot numbers; without this
    /// the copy would pass for a component already awake, started and holding those slots.
    /// </summary>
    private static void ResetBehaviourState(Behaviour copy, Behaviour original)
    {
        copy.Awakened = false;
        copy.Started = false;
        copy.Running = false;
        copy.StartQueued = false;
        copy.UpdateSlot = -1;
        copy.FixedSlot = -1;
        copy.LateSlot = -1;
        _ = original;
    }

    /// <summary>
    /// Containers are replaced rather than edited, since the original still uses them. With A
    /// inside the tree and X outside, a list [A, X] becomes a new list [copy of A, X]. Fields of
    /// other kinds, such as a List&lt;int&gt; or a dictionary, stay shared unless OnCloned copies
    /// them.
    /// </summary>
    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v is null) continue;
            if (map.TryGetValue(v, out var mapped)) { f.SetValue(c, mapped); continue; }
            if (v is Array arr && IsEngineRefType(arr.GetType().GetElementType()!))
            {
                var copy = (Array)arr.Clone();
                for (var i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e is not null && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                }
                f.SetValue(c, copy);
            }
            else if (v is IList list && v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>)
                     && IsEngineRefType(v.GetType().GetGenericArguments()[0]))
            {
                var copy = (IList)Activator.CreateInstance(v.GetType())!;
                foreach (var e in list) copy.Add(e is not null && map.TryGetValue(e, out var m) ? m : e);
                f.SetValue(c, copy);
            }
        }
    }

    /// <summary>
    /// Object and interface element types count too, since such elements may be components.
    /// </summary>
    private static bool IsEngineRefType(Type t) => typeof(EngineObject).IsAssignableFrom(t) || t == typeof(object) || t.IsInterface;

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            // Reflection leaves out the private fields of base classes, so each level is read by
            // itself. The walk stops at Behaviour or Component, whose own fields are therefore not
            // remapped.
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            fields = list.Where(f => !EngineFields.Contains(f)).ToArray();
            FieldCache[type] = fields;
            return fields;
        }
    }
}
