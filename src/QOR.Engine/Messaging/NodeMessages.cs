using System.Collections.Concurrent;
using System.Reflection;

namespace QOR.Engine;

/// <summary>
/// Text messages for a named node, queued from any thread and delivered on the main thread at the start of the
/// next frame to the public instance method of that name, taking one string, on every component of the active
/// node of that name. No such node or method, or a method that throws, writes one debug-log line.
/// </summary>
public sealed class NodeMessages
{
    private readonly World _world;
    private readonly ConcurrentQueue<Message> _queue = new();
    // Keyed by class, then by name, and messages are classes: collections of the framework over reference types run
    // from its precompiled code, where a tuple or struct in them is compiled at run time as the world is built.
    private readonly ConcurrentDictionary<Type, ConcurrentDictionary<string, MethodInfo?>> _methods = new();

    internal NodeMessages(World world) => _world = world;

    internal bool HasQueued => !_queue.IsEmpty;

    public void Send(string nodeName, string method, string argument) => _queue.Enqueue(new Message(nodeName, method, argument));

    /// <summary>Delivers what was queued before this call; messages sent by the receivers wait for the next frame.</summary>
    internal void Deliver()
    {
        for (var count = _queue.Count; count > 0 && _queue.TryDequeue(out var message); count--) Deliver(message);
    }

    private void Deliver(Message message)
    {
        var node = _world.Scenes.FindActive(message.NodeName);
        if (node == null)
        {
            _world.Log.Write($"Message {message.Method} not delivered: no active node \"{message.NodeName}\".");
            return;
        }
        var delivered = false;
        foreach (var component in node.Components.ToArray())
        {
            if (component.IsDestroyed || MethodOf(component.GetType(), message.Method) is not { } method) continue;
            delivered = true;
            Invoke(component, method, message.Argument);
        }
        if (!delivered) _world.Log.Write($"Message {message.Method} not delivered: node \"{message.NodeName}\" has no method {message.Method}(string).");
    }

    private void Invoke(Component component, MethodInfo method, string argument)
    {
        try
        {
            method.Invoke(component, [argument]);
        }
        catch (TargetInvocationException ex)
        {
            _world.Log.Exception($"{component.GetType().Name}.{method.Name} on \"{component.Node.name}\"", ex.InnerException ?? ex);
        }
    }

    private MethodInfo? MethodOf(Type type, string name) =>
        _methods.GetOrAdd(type, static _ => new ConcurrentDictionary<string, MethodInfo?>(StringComparer.Ordinal))
            .GetOrAdd(name, static (name, type) => type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, [typeof(string)]), type);

    private sealed record Message(string NodeName, string Method, string Argument);
}
