using System.Reflection;
using System.Runtime.CompilerServices;

namespace Funfair.Platform.Scenes;

/// <summary>
/// Copies the listeners of an event list for a template copy. A listener bound to an object,
/// transform or component inside the copied hierarchy is bound again to its copy's counterpart; one
/// bound outside stays as it is. A closure that captures a part of the template cannot be bound
/// again (its captured value is hidden in a compiler-made class), so it is refused.
/// </summary>
internal static class ListenerCopier
{
    /// <param name="copies">Template part to its copy, for every object, transform and component of the copied hierarchy.</param>
    /// <param name="owner">The template's component whose field holds the list, for the refusal's message.</param>
    public static Action Copy(Action listener, Dictionary<object, object> copies, Component owner, string field)
    {
        if (listener.HasSingleTarget) return CopySingle(listener, copies, owner, field);
        Delegate[] parts = listener.GetInvocationList();
        for (int i = 0; i < parts.Length; i++) parts[i] = CopySingle((Action)parts[i], copies, owner, field);
        return (Action)Delegate.Combine(parts)!;
    }

    private static Action CopySingle(Action listener, Dictionary<object, object> copies, Component owner, string field)
    {
        object? target = listener.Target;
        if (target is null) return listener;
        if (copies.TryGetValue(target, out object? counterpart))
        {
            return (Action)Delegate.CreateDelegate(typeof(Action), counterpart, listener.Method);
        }
        if (FindCapturedPart(target, copies, depth: 0) is { } captured)
        {
            throw new InvalidOperationException(
                $"Cannot copy {owner.GetType().Name}.{field} of \"{owner.SceneObject.Name}\": a listener is a closure that captures " +
                $"\"{captured}\" of the template, and a closure cannot be pointed at the copy. " +
                "Bind a method of a component in the template instead.");
        }
        return listener;
    }

    // Closures nest (a lambda in a lambda keeps its outer scope in a field), so captured values are
    // looked for down the chain of compiler-made classes; anything else a closure holds is the
    // game's own data and is left alone.
    private static object? FindCapturedPart(object closure, Dictionary<object, object> copies, int depth)
    {
        Type type = closure.GetType();
        if (depth > 8 || !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) return null;
        foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            object? value = field.GetValue(closure);
            if (value is null) continue;
            if (copies.ContainsKey(value)) return value;
            if (FindCapturedPart(value, copies, depth + 1) is { } nested) return nested;
        }
        return null;
    }
}
