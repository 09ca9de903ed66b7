namespace QOR.Engine;

/// <summary>The size of the window's drawing area in pixels, set by the host.</summary>
public sealed class ScreenInfo
{
    internal ScreenInfo(int width, int height)
    {
        width_ = width;
        height_ = height;
    }

    private int width_;
    private int height_;

    public int width => width_;

    public int height => height_;

    public bool fullScreen { get; set; }

    /// <summary>True for a screen taller than wide, which screens lay out in their portrait arrangement.</summary>
    public bool isTall => height_ > width_;

    /// <summary>True for a screen of that size, in pixels, taller than wide.</summary>
    public static bool IsTall(System.Numerics.Vector2 size) => size.Y > size.X;

    /// <summary>Raised after the size changed, with the new width and height.</summary>
    public event Action<int, int>? Resized;

    public void SetSize(int width, int height)
    {
        if (width == width_ && height == height_) return;
        width_ = width;
        height_ = height;
        Resized?.Invoke(width, height);
    }
}

/// <summary>The current world's screen, for game code.</summary>
public static class Screen
{
    public static int width => World.Current.Screen.width;

    public static int height => World.Current.Screen.height;

    public static bool fullScreen
    {
        get => World.Current.Screen.fullScreen;
        set => World.Current.Screen.fullScreen = value;
    }
}
