/*
 * Finds by reflection which of Update, LateUpdate and FixedUpdate a component type overrides, and
 * keeps the answer per type so later requests skip the search.
 */
using System.Reflection;

namespace Hush.Engine.Core;

/// <summary>The cache behind <see cref="Hooks"/>.</summary>
internal static class HookTable
{
    private static readonly Dictionary<Type, Hooks> ByType = new();

    public static Hooks Of(Type type)
    {
        if (ByType.TryGetValue(type, out var hooks))
            return hooks;
        // Flags add up: a type overriding Update and FixedUpdate gets 1 | 4 = 5.
        hooks = Hooks.None;
        if (Overrides(type, "Update"))
            hooks |= Hooks.Update;
        if (Overrides(type, "LateUpdate"))
            hooks |= Hooks.LateUpdate;
        if (Overrides(type, "FixedUpdate"))
            hooks |= Hooks.FixedUpdate;
        // None is stored too, so a type without hooks is not searched again.
        ByType[type] = hooks;
        return hooks;
    }

    /// <summary>True when a class between <paramref name="type"/> and <see cref="Component"/> overrides the hook.</summary>
    private static bool Overrides(Type type, string hook)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Stops short of Component, whose own declarations would make every type match.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(hook, flags, Type.EmptyTypes);
            // An override traces back to Component's declaration; a method that hides the hook
            // with "new" is its own base definition and does not count.
            if (method is not null && method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Component))
                return true;
        }
        return false;
    }
}
