using System.Reflection;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Animation;

/// <summary>Calls an event's method on every component of an object, converting the argument to the parameter's type.</summary>
internal static class AnimationEventCall
{

    /// <summary>False when no component has the method.</summary>
    public static bool Send(SceneObject target, string method, object? argument)
    {
        var received = false;
        var components = target.Components;
        // An event may add or remove components; walk a copy only when there is more than one.
        foreach (var component in components.Count == 1 ? components : components.ToArray())
        {
            if (component.IsDestroyed) continue;
            var methods = NamedMethods.Of(component.GetType(), method);
            if (methods.WithoutArgument is { } plain)
                plain.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null);
            else if (methods.WithArgument is { } withArgument)
                withArgument.Invoke(component, BindingFlags.DoNotWrapExceptions, null, [Convert(argument, methods.ArgumentType!)], null);
            else continue;
            received = true;
        }
        return received;
    }

    private static object? Convert(object? argument, Type type)
    {
        if (argument == null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(argument)) return argument;
        if (type.IsEnum) return Enum.ToObject(type, System.Convert.ToInt64(argument, System.Globalization.CultureInfo.InvariantCulture));
        return System.Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
    }
}
