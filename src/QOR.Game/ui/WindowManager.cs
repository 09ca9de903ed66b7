using QOR.Engine;
using QOR.Controls;
using QOR.Manager;

namespace QOR.View;

/// <summary>
/// The registry of windows by short class name: opens, closes and finds them, and ticks the visible ones every frame
/// and every fixed step, in the order they were first opened, after the keyboard focus and the button shortcuts have
/// taken their keys. A window
/// opened during the walk is ticked in it too.
/// </summary>
public class WindowManager : SingletonMono<WindowManager>
{
    public Dictionary<string, BaseWindow> dictWindow = new();
    public List<BaseWindow> listBaseWindown = new();

    /// <summary>Opens the window of class <typeparamref name="T"/>, making the window object on first use.</summary>
    public T Open<T>(bool noticestation) where T : BaseWindow, new()
    {
        var name = typeof(T).Name;
        if (dictWindow.TryGetValue(name, out var registered))
        {
            registered.Open(name, noticestation);
            return (T)registered;
        }
        var window = new T();
        window.Open(name, noticestation);
        dictWindow.TryAdd(name, window);
        if (!listBaseWindown.Contains(window)) listBaseWindown.Add(window);
        return window;
    }

    public void Close<T>(bool isDestroy) where T : BaseWindow
    {
        var name = typeof(T).Name;
        if (!dictWindow.TryGetValue(name, out var window)) return;
        window.Close(isDestroy);
        if (!isDestroy) return;
        listBaseWindown.Remove(window);
        dictWindow.Remove(name);
    }

    public T? Get<T>() where T : BaseWindow => dictWindow.TryGetValue(typeof(T).Name, out var window) ? window as T : null;

    /// <summary>Like <see cref="Get{T}"/>, for a window that must have been opened: its absence is an error that names it.</summary>
    public T Required<T>() where T : BaseWindow => Get<T>() ?? throw new InvalidOperationException($"The window {typeof(T).Name} was never opened.");

    public bool IsHaveWindown(string name) => dictWindow.ContainsKey(name);

    public void CloseAll(bool isDestroy)
    {
        foreach (var window in dictWindow.Values.ToArray()) window.Close(isDestroy);
        if (isDestroy) dictWindow.Clear();
    }

    /// <summary>Closes every window of the group; destroyed ones leave the registry but stay, untouched, in the tick list.</summary>
    public void CloseWindowBySceneType(ScenesType type, bool isDestroy)
    {
        var closed = new List<string>();
        foreach (var (name, window) in dictWindow)
        {
            if (window.GetScenesType() != type) continue;
            window.Close(isDestroy);
            if (isDestroy) closed.Add(name);
        }
        foreach (var name in closed) dictWindow.Remove(name);
    }

    protected override void Update()
    {
        GamepadWatch.Update();
        KeyboardFocus.Update();
        ButtonShortcuts.Update();
        for (var i = 0; i < listBaseWindown.Count; i++)
            if (listBaseWindown[i].IsVisible()) listBaseWindown[i].Update(Time.deltaTime);
    }

    public override double SecondsUntilDue
    {
        get
        {
            var due = double.PositiveInfinity;
            for (var i = 0; i < listBaseWindown.Count; i++)
                if (listBaseWindown[i].IsVisible()) due = Math.Min(due, listBaseWindown[i].SecondsUntilDue);
            return due;
        }
    }

    protected override void FixedUpdate()
    {
        for (var i = 0; i < listBaseWindown.Count; i++)
            if (listBaseWindown[i].IsVisible()) listBaseWindown[i].FixedUpdate();
    }
}
