using System.Reflection;
using Brisel.VYX.Event;

namespace Gorvan.Game.Tests;

/// <summary>Counts the handlers one static event of the hub holds, to show who subscribed and who let go.</summary>
internal static class HubHandlers
{
    public static Delegate[] Of(string eventName)
    {
        var field = typeof(EventManager).GetField(eventName, BindingFlags.NonPublic | BindingFlags.Static)
                    ?? throw new ArgumentException(eventName);
        return (field.GetValue(null) as Delegate)?.GetInvocationList() ?? [];
    }

    /// <summary>Handlers whose target is this object.</summary>
    public static int Of(string eventName, object target) => Of(eventName).Count(h => ReferenceEquals(h.Target, target));

    /// <summary>Handlers whose target is of type <typeparamref name="T"/>.</summary>
    public static int OfType<T>(string eventName) => Of(eventName).Count(h => h.Target is T);
}
