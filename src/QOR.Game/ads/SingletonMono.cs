using QOR.Engine;

namespace Ad.Tool;

/// <summary>A scene component of the ad code reached through <see cref="Instance"/>; a created node does not survive scene switches.</summary>
public class SingletonMono<T> : Component where T : Component, new()
{
    /// <summary>The current world's instance, kept in its store.</summary>
    public static T Instance
    {
        get
        {
            var store = World.Current.Store;
            var instance = store.Find<T>();
            if (!IsAbsent(instance)) return instance!;
            instance = FindOrCreate();
            if (instance != null) store.Set(instance);
            return instance!;
        }
    }

    protected override void Awake()
    {
        if (this is T self) World.Current.Store.Set(self);
    }

    private static T? FindOrCreate()
    {
        var nodeName = typeof(T).Name;
        var found = Node.FindActive(nodeName);
        if (found != null) return found.GetComponent<T>();
        return new Node(nodeName).AddComponent<T>();
    }

    private static bool IsAbsent(T? instance) => instance == null || instance.IsDestroyed;
}
