using System.Reflection;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Animation;

/// <summary>Calls an event's method on every component of an object, converting the argument to the parameter's type.</summary>
internal static class AnimationEventCall
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>False when no component has the method.</summary>
    public static bool Send(SceneObject target, string method, object? argument)
    {
        var received = false;
        var components = target.Components;
        // An event may add or remove components; walk a copy only when there is more than one.
        foreach (var component in components.Count == 1 ? components : components.ToArray())
        {
            if (component.IsDestroyed) continue;
            var m = Find(component.GetType(), method);
            if (m == null) continue;
            received = true;
            var parameters = m.GetParameters();
            var args = parameters.Length == 0 ? null : new[] { Convert(argument, parameters[0].ParameterType) };
            m.Invoke(component, BindingFlags.DoNotWrapExceptions, null, args, null);
        }
        return received;
    }

    private static MethodInfo? Find(Type type, string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, name), out var cached)) return cached;
            MethodInfo? found = null;
            for (var t = type; t != null && found == null; t = t.BaseType)
                found = t.GetMethods(Flags | BindingFlags.DeclaredOnly)
                    .Where(m => m.Name == name && m.GetParameters().Length <= 1)
                    .OrderBy(m => m.GetParameters().Length)
                    .FirstOrDefault();
            Cache[(type, name)] = found;
            return found;
        }
    }

    private static object? Convert(object? argument, Type type)
    {
        if (argument == null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(argument)) return argument;
        if (type.IsEnum) return Enum.ToObject(type, System.Convert.ToInt64(argument, System.Globalization.CultureInfo.InvariantCulture));
        return System.Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
    }
}
