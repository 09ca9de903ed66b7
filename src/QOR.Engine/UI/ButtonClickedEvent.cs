namespace QOR.Engine;

/// <summary>
/// The click handlers of a <see cref="Button"/>, called in the order they were added. A handler that throws is written
/// to the debug log as one line and the others still run. Handlers added or removed during a call take effect from the next.
/// </summary>
public sealed class ButtonClickedEvent
{
    private readonly List<Action> _listeners = new();
    private readonly Button? _owner;

    public ButtonClickedEvent()
    {
    }

    internal ButtonClickedEvent(Button owner) => _owner = owner;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                var world = _owner?.node?.Scene?.World ?? World.Current;
                world.Log.Exception($"Button \"{_owner?.node?.name}\" click", ex);
            }
        }
    }
}
