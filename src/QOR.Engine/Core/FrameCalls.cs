using System.Collections.Concurrent;
using System.Reflection;

namespace QOR.Engine;

/// <summary>
/// Which of the per-frame calls (<see cref="Component.Update"/>, <see cref="Component.FixedUpdate"/>) a component
/// class overrides. Most components on a screen (pictures, texts, buttons) override neither, so the engine makes only
/// the calls that do something.
/// </summary>
internal sealed class FrameCalls
{
    private static readonly ConcurrentDictionary<Type, FrameCalls> ByClass = new();

    private FrameCalls(bool update, bool fixedUpdate) => (Update, FixedUpdate) = (update, fixedUpdate);

    public bool Update { get; }

    public bool FixedUpdate { get; }

    public static FrameCalls Of(Type type) => ByClass.GetOrAdd(type, static t =>
        new FrameCalls(Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.FixedUpdate))));

    // An override anywhere between the class and Component counts; a method that only hides the engine's is never called by it.
    private static bool Overrides(Type type, string name)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            if (t.GetMethod(name, declared, Type.EmptyTypes) is { IsVirtual: true } method && method.GetBaseDefinition().DeclaringType == typeof(Component))
                return true;
        return false;
    }
}
