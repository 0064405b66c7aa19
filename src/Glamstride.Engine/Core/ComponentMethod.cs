using System.Collections.Concurrent;
using System.Reflection;

namespace Glamstride.Engine.Core;

/// <summary>
/// A parameterless method of a component type, found by name once and called through a delegate:
/// what scheduled calls and sent messages run. A reflected call would allocate on every run.
/// </summary>
internal sealed class ComponentMethod
{
    private static readonly ConcurrentDictionary<(Type, string), ComponentMethod?> Found = new();
    private static readonly MethodInfo MakeCall = typeof(ComponentMethod).GetMethod(nameof(Call), BindingFlags.NonPublic | BindingFlags.Static)!;

    private ComponentMethod(string name, Action<Component> run)
    {
        Name = name;
        Run = run;
    }

    public string Name { get; }
    public Action<Component> Run { get; }

    /// <summary>The method of that name on the type (or a base), or null when it has none.</summary>
    public static ComponentMethod? Find(Type type, string name)
    {
        if (Found.TryGetValue((type, name), out var known)) return known;
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        var made = method is null || method.ContainsGenericParameters ? null : new ComponentMethod(name, Caller(method));
        Found.TryAdd((type, name), made);
        return made;
    }

    private static Action<Component> Caller(MethodInfo method)
    {
        // A method returning a value, or one not of a component, is called for its effect by reflection.
        if (method.ReturnType != typeof(void) || !typeof(Component).IsAssignableFrom(method.DeclaringType))
            return c => method.Invoke(c, null);
        return (Action<Component>)MakeCall.MakeGenericMethod(method.DeclaringType).Invoke(null, [method])!;
    }

    private static Action<Component> Call<T>(MethodInfo method) where T : Component
    {
        var run = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), method);
        return c => run((T)c);
    }
}
