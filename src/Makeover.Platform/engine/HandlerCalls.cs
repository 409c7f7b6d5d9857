using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Makeover.Platform.Engine;

/// <summary>
/// Calls a handler by name on every component of an object: a public instance method with that exact
/// name taking one int (when an argument is given) or nothing, declared by the component's own class or
/// a game class it derives from (what every object and every component has is no handler). A handler
/// that returns a sequence (IEnumerator) starts running on its component. A name that no component
/// offers with that shape changes nothing in the game but is logged as a warning naming the object and
/// the handler, so a typo in a binding shows.
/// </summary>
public static class HandlerCalls
{
    // One table per component type, made when its first component is attached: looking a handler up and
    // calling it then allocate nothing, however late in a scene the first call comes.
    private static readonly ConcurrentDictionary<Type, HandlerTable> Tables = new();

    /// <summary>Makes the handler table of a component type, if it has none yet.</summary>
    internal static void Prepare(Type componentType) => TableOf(componentType);

    public static void Call(SceneObject target, string name, int? argument)
    {
        if (string.IsNullOrEmpty(name) || target.IsDestroyed) return;
        bool answered = false;
        // Only the components there now are called: one a handler adds goes at the end of the list, and
        // removals take effect at the end of the frame, so walking the first ones in place needs no copy.
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.RemovePending || component.Destroyed) continue;
            if (TableOf(component.GetType()).Find(name, argument.HasValue) is not { } handler) continue;
            answered = true;
            // Called directly, so a handler's own exception (and its stack) is what the game sees.
            if (handler.Call(component, argument ?? 0) is { } routine) component.StartSequence(routine);
        }
        if (!answered) target.Engine.Log.Warning(Unanswered(target, name, argument.HasValue));
    }

    /// <summary>Whether a live component of the object offers a public handler with this name and shape.</summary>
    public static bool Resolves(SceneObject target, string name, bool withArgument)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.RemovePending && !component.Destroyed && TableOf(component.GetType()).Find(name, withArgument) != null) return true;
        }
        return false;
    }

    /// <summary>The warning for a handler name that nothing answers.</summary>
    public static string Unanswered(SceneObject target, string name, bool withArgument) =>
        $"no component of \"{target.Name}\" has a public handler {name}({(withArgument ? "int" : "")})";

    private static HandlerTable TableOf(Type type) => Tables.GetOrAdd(type, static t => new HandlerTable(t));

    /// <summary>The handlers of one component type by name: with an int argument, and without.</summary>
    private sealed class HandlerTable
    {
        private readonly Dictionary<string, Handler> _plain = new(StringComparer.Ordinal);
        private readonly Dictionary<string, Handler> _withInt = new(StringComparer.Ordinal);

        [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Component types are the game's own; the trimmer keeps the game's assemblies whole.")]
        public HandlerTable(Type type)
        {
            // The first method of a name and shape wins, in the order reflection lists them.
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
            {
                if (method.DeclaringType == typeof(object) || method.DeclaringType == typeof(Component)) continue;
                if (method.ContainsGenericParameters || !Handler.CanBind(method.ReturnType)) continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 0) _plain.TryAdd(method.Name, Handler.For(type, method, withInt: false));
                else if (parameters is [{ ParameterType: var p }] && p == typeof(int))
                    _withInt.TryAdd(method.Name, Handler.For(type, method, withInt: true));
            }
        }

        public Handler? Find(string name, bool withInt) => (withInt ? _withInt : _plain).GetValueOrDefault(name);
    }

    /// <summary>
    /// One handler as a typed delegate, so calling it needs neither an argument array nor reflection.
    /// The result, when the method has one, counts only as a sequence to start.
    /// </summary>
    private abstract class Handler
    {
        public abstract IEnumerator? Call(Component component, int argument);

        // A method returning a reference or span cannot sit in a delegate of the generic shapes below.
        public static bool CanBind(Type result) => !result.IsByRef && !result.IsPointer && !result.IsByRefLike;

        public static Handler For(Type component, MethodInfo method, bool withInt)
        {
            var result = method.ReturnType;
            Type handler, call;
            if (result == typeof(void))
            {
                handler = (withInt ? typeof(ActionWithInt<>) : typeof(PlainAction<>)).MakeGenericType(component);
                call = withInt ? typeof(Action<,>).MakeGenericType(component, typeof(int)) : typeof(Action<>).MakeGenericType(component);
            }
            else
            {
                handler = (withInt ? typeof(FuncWithInt<,>) : typeof(PlainFunc<,>)).MakeGenericType(component, result);
                call = withInt ? typeof(Func<,,>).MakeGenericType(component, typeof(int), result) : typeof(Func<,>).MakeGenericType(component, result);
            }
            return (Handler)Activator.CreateInstance(handler, method.CreateDelegate(call))!;
        }

        // For a value result the test is settled when the code is made, so nothing is boxed.
        protected static IEnumerator? AsSequence<TResult>(TResult result) =>
            typeof(TResult).IsValueType ? null : result as IEnumerator;
    }

    private sealed class PlainAction<T>(Action<T> call) : Handler where T : Component
    {
        public override IEnumerator? Call(Component component, int argument)
        {
            call((T)component);
            return null;
        }
    }

    private sealed class ActionWithInt<T>(Action<T, int> call) : Handler where T : Component
    {
        public override IEnumerator? Call(Component component, int argument)
        {
            call((T)component, argument);
            return null;
        }
    }

    private sealed class PlainFunc<T, TResult>(Func<T, TResult> call) : Handler where T : Component
    {
        public override IEnumerator? Call(Component component, int argument) => AsSequence(call((T)component));
    }

    private sealed class FuncWithInt<T, TResult>(Func<T, int, TResult> call) : Handler where T : Component
    {
        public override IEnumerator? Call(Component component, int argument) => AsSequence(call((T)component, argument));
    }
}
