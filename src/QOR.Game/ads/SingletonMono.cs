using QOR.Engine;

namespace Ad.Tool;

/// <summary>A scene component of the ad code reached through <see cref="Instance"/>; a created node does not survive scene switches.</summary>
public class SingletonMono<T> : Component where T : Component, new()
{
    private static T? _instance;
    private static readonly object m_Lock = new();

    public static T Instance
    {
        get
        {
            lock (m_Lock)
            {
                if (IsAbsent(_instance)) _instance = FindOrCreate();
                return _instance!;
            }
        }
    }

    protected override void Awake() => _instance = this as T;

    private static T? FindOrCreate()
    {
        var nodeName = typeof(T).Name;
        var found = Node.FindActive(nodeName);
        if (found != null) return found.GetComponent<T>();
        return new Node(nodeName).AddComponent<T>();
    }

    // Destroyed, or left over from an earlier world (tests start a fresh world per game).
    private static bool IsAbsent(T? instance) =>
        instance == null || instance.IsDestroyed || instance.Node.Scene?.World != World.Current;
}
