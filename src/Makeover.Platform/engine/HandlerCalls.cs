using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Makeover.Platform.Engine;

/// <summary>
/// Calls a handler by name on every component of an object: a public instance method with that exact
/// name taking one int (when an argument is given) or nothing. A handler that returns a sequence
/// (IEnumerator) starts running on its component. A name that no component offers with that shape
/// changes nothing in the game but is logged as a warning naming the object and the handler, so a
/// typo in a binding shows.
/// </summary>
public static class HandlerCalls
{
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> Cache = new();

    public static void Call(SceneObject target, string name, int? argument)
    {
        if (string.IsNullOrEmpty(name) || target.IsDestroyed) return;
        bool answered = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component.RemovePending || component.Destroyed) continue;
            var method = Find(component.GetType(), name, argument.HasValue);
            if (method == null) continue;
            answered = true;
            var args = method.GetParameters().Length == 1 ? new object[] { argument ?? 0 } : Array.Empty<object>();
            // Unwrapped, so a handler's own exception (and its stack) is what the game sees.
            var result = method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, args, null);
            if (result is IEnumerator routine) component.StartSequence(routine);
        }
        if (!answered) target.Engine.Log.Warning(Unanswered(target, name, argument.HasValue));
    }

    /// <summary>Whether a live component of the object offers a public handler with this name and shape.</summary>
    public static bool Resolves(SceneObject target, string name, bool withArgument)
    {
        foreach (var component in target.Components)
            if (!component.RemovePending && !component.Destroyed && Find(component.GetType(), name, withArgument) != null) return true;
        return false;
    }

    /// <summary>The warning for a handler name that nothing answers.</summary>
    public static string Unanswered(SceneObject target, string name, bool withArgument) =>
        $"no component of \"{target.Name}\" has a public handler {name}({(withArgument ? "int" : "")})";

    private static MethodInfo? Find(Type type, string name, bool withInt) =>
        Cache.GetOrAdd((type, name, withInt), key =>
            key.Item1.GetMethods(BindingFlags.Public | BindingFlags.Instance).FirstOrDefault(m =>
                m.Name == key.Item2 && (key.Item3
                    ? m.GetParameters() is [{ ParameterType: var p }] && p == typeof(int)
                    : m.GetParameters().Length == 0)));
}
