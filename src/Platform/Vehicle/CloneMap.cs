using Engine.Core;

namespace Platform.Vehicle;

/// <summary>
/// Copies of a car made at run time hold settings records (wheels, ground kinds) whose references point into the
/// original tree; this finds the matching object in the copy by its path below the component's object.
/// </summary>
internal static class CloneMap
{
    public static T? Same<T>(T? inOriginal, Component originalOwner, Component copyOwner) where T : Component
    {
        if (inOriginal is null) return null;
        var rel = RelativePath(originalOwner.Transform, inOriginal.Transform);
        if (rel is null) return inOriginal; // outside the copied tree: keep the shared reference
        var t = rel.Length == 0 ? copyOwner.Transform : copyOwner.Transform.Find(rel);
        if (t is null) return null;
        if (inOriginal is Transform) return t as T;
        return t.GameObject.GetComponent<T>();
    }

    private static string? RelativePath(Transform root, Transform t)
    {
        var parts = new List<string>();
        for (var c = t; c is not null; c = c.Parent)
        {
            if (c == root)
            {
                parts.Reverse();
                return string.Join('/', parts);
            }
            parts.Add(c.Name);
        }
        return null;
    }
}
