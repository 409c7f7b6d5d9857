using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Makeover.Platform.Engine;

/// <summary>
/// Calls a handler by name on every component of an object: a public instance method with that exact
/// name taking one int (when an argument is given) or nothing. A handler that returns a sequence
/// (IEnumerator) starts running on its component. Names that no component offers with that shape
/// change nothing.
/// </summary>
public static class HandlerCalls
{
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> Cache = new();

    public static void Call(SceneObject target, string name, int? argument)
    {
        if (string.IsNullOrEmpty(name) || target.IsDestroyed) return;
        foreach (var component in target.Components.ToArray())
        {
            if (component.RemovePending || component.Destroyed) continue;
            var method = Find(component.GetType(), name, argument.HasValue);
            if (method == null) continue;
            var args = method.GetParameters().Length == 1 ? new object[] { argument ?? 0 } : Array.Empty<object>();
            // Unwrapped, so a handler's own exception (and its stack) is what the game sees.
            var result = method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, args, null);
            if (result is IEnumerator routine) component.StartSequence(routine);
        }
    }

    private static MethodInfo? Find(Type type, string name, bool withInt) =>
        Cache.GetOrAdd((type, name, withInt), key =>
            key.Item1.GetMethods(BindingFlags.Public | BindingFlags.Instance).FirstOrDefault(m =>
                m.Name == key.Item2 && (key.Item3
                    ? m.GetParameters() is [{ ParameterType: var p }] && p == typeof(int)
                    : m.GetParameters().Length == 0)));
}
