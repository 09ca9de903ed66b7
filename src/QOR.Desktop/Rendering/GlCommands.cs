using QOR.Desktop.Devices;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Hands the OpenGL commands given so far to the driver without waiting for them (glFlush): a software driver's
/// rasterizer threads then work on them while this thread goes on, instead of at the next present or read-back.
/// MonoGame offers no such call; the function comes from the window's own GL context, through SDL.
/// </summary>
internal static unsafe class GlCommands
{
    private static readonly delegate* unmanaged<void> FlushFunction = Load();

    /// <summary>Starts the commands given so far; nothing where the driver offers no flush.</summary>
    public static void Flush()
    {
        if (FlushFunction != null) FlushFunction();
    }

    private static delegate* unmanaged<void> Load()
    {
        if (!SdlLibrary.TryGetExport("SDL_GL_GetProcAddress", out var getProcAddress)) return null;
        fixed (byte* name = "glFlush\0"u8)
            return (delegate* unmanaged<void>)((delegate* unmanaged[Cdecl]<byte*, nint>)getProcAddress)(name);
    }
}
