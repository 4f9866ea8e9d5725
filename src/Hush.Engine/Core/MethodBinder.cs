using System.Reflection;

namespace Hush.Engine.Core;

/// <summary>Finds a component's parameterless method by name for delayed calls and animation events.</summary>
internal static class MethodBinder
{
    private static readonly Dictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>A call of the named method on <paramref name="target"/>; a missing name is a scene-data fault.</summary>
    public static Action Bind(object target, string methodName)
    {
        var method = Find(target.GetType(), methodName)
            ?? throw new MissingMethodException(target.GetType().Name, methodName);
        return (Action)method.CreateDelegate(typeof(Action), target);
    }

    /// <summary>True when the type has a parameterless method of that name.</summary>
    public static bool Has(Type type, string methodName) => Find(type, methodName) is not null;

    private static MethodInfo? Find(Type type, string methodName)
    {
        if (Cache.TryGetValue((type, methodName), out var cached))
            return cached;
        MethodInfo? found = null;
        for (var t = type; t is not null && found is null; t = t.BaseType)
        {
            found = t.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                binder: null, types: Type.EmptyTypes, modifiers: null);
        }
        Cache[(type, methodName)] = found;
        return found;
    }
}
