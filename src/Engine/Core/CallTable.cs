/*
 * Works out by reflection which virtual calls of Behaviour a type overrides, as a CallMask. For
 * answers from the cache and runs Compute on a miss, which tests the type against each row of
 * Entries. The mask depends only on the type, so cached values stay valid.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which life-cycle calls a behaviour type overrides, found once per type.</summary>
internal static class CallTable
{
    private static readonly ConcurrentDictionary<Type, CallMask> Cache = new();

    /// <summary>
    /// Names and parameter types must match the virtual methods of Behaviour; a row that finds no
    /// method leaves its bit unset without an error.
    /// </summary>
    private static readonly (string Name, Type[] Args, CallMask Mask)[] Entries =
    {
        ("Awake", Type.EmptyTypes, CallMask.Awake),
        ("OnEnable", Type.EmptyTypes, CallMask.OnEnable),
        ("Start", Type.EmptyTypes, CallMask.Start),
        ("Update", Type.EmptyTypes, CallMask.Update),
        ("FixedUpdate", Type.EmptyTypes, CallMask.FixedUpdate),
        ("LateUpdate", Type.EmptyTypes, CallMask.LateUpdate),
        ("OnDisable", Type.EmptyTypes, CallMask.OnDisable),
        ("OnDestroy", Type.EmptyTypes, CallMask.OnDestroy),
        ("OnApplicationPause", new[] { typeof(bool) }, CallMask.Pause),
        ("OnApplicationQuit", Type.EmptyTypes, CallMask.Quit),
        ("OnTriggerEnter", new[] { typeof(Physics.Collider) }, CallMask.TriggerEnter),
        ("OnTriggerStay", new[] { typeof(Physics.Collider) }, CallMask.TriggerStay),
        ("OnTriggerExit", new[] { typeof(Physics.Collider) }, CallMask.TriggerExit),
        ("OnCollisionEnter", new[] { typeof(Physics.Collision) }, CallMask.CollisionEnter),
        ("OnCollisionStay", new[] { typeof(Physics.Collision) }, CallMask.CollisionStay),
        ("OnCollisionExit", new[] { typeof(Physics.Collision) }, CallMask.CollisionExit),
    };

    public static CallMask For(Type type) => Cache.GetOrAdd(type, Compute);

    private static CallMask Compute(Type type)
    {
        var mask = CallMask.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var (name, args, bit) in Entries)
        {
            var m = type.GetMethod(name, flags, null, args, null);
            // A method nobody overrode reports Behaviour as its declaring type; an override
            // reports the class that holds it, even a base class in between. Overriding just Start
            // and Update gives 4 | 8 = 12.
            if (m is not null && m.DeclaringType != typeof(Behaviour)) mask |= bit;
        }
        return mask;
    }
}
