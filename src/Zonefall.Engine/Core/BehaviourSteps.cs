using System.Collections.Concurrent;
using System.Reflection;

namespace Zonefall.Engine;

/// <summary>Which per-frame steps a behaviour type overrides, found once per type so empty steps cost nothing.</summary>
internal readonly record struct BehaviourSteps(bool Update, bool FixedUpdate, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, BehaviourSteps> Known = new();

    public static BehaviourSteps Of(Type type) => Known.GetOrAdd(type, static t => new BehaviourSteps(
        Overrides(t, "Update"), Overrides(t, "FixedUpdate"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
