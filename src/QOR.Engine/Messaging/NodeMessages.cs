namespace QOR.Engine;

/// <summary>
/// Text messages for a named node, queued from any thread and delivered on the main thread at the start of the
/// next frame to the public method of that name, taking one string, on the components of the active node.
/// </summary>
public sealed class NodeMessages
{
    internal NodeMessages(World world) => _ = world;

    public void Send(string nodeName, string method, string argument) => throw new NotImplementedException();

    internal void Deliver() { }
}
