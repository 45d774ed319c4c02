/*
 * Searches a type's base classes by reflection for an override of Node's Update(float), and caches
 * the answer.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Grillora.Engine;

/// <summary>Which node types have an Update of their own, worked out once per type.</summary>
static class UpdateOverrides
{
    static readonly ConcurrentDictionary<Type, bool> known = new();

    public static bool Has(Type type) => known.GetOrAdd(type, Find);

    static bool Find(Type type)
    {
        // Stops before Node, whose own Update would otherwise match for every node type.
        for (var t = type; t is not null && t != typeof(Node); t = t.BaseType)
        {
            var update = t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, [typeof(float)]);
            // An Update declared `new virtual` is its own base definition, so it doesn't count.
            if (update is { IsVirtual: true } && update.GetBaseDefinition().DeclaringType == typeof(Node))
                return true;
        }
        return false;
    }
}
