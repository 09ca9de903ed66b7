using System.Runtime.InteropServices;

namespace QOR.Desktop.Rendering;

/// <summary>
/// How many frames old the window's back buffer is when a frame starts: 1 when it still holds the last frame
/// presented, so that only what changed since needs drawing; 0 when its contents are unknown. A driver offering
/// GLX_EXT_buffer_age says so itself. Mesa's software rasterizers under GLX (llvmpipe, softpipe) do not, but they
/// present by copying a back buffer of their own to the window and keep it: 1 there (checked pixel for pixel
/// against whole frames by the window tests). Anywhere else (EGL, another platform) the age is unknown and every
/// frame is drawn whole. GLX is asked only what the driver names: an unnamed query is an X error, which ends the
/// process.
/// </summary>
internal sealed class BackBufferAge
{
    private const int BackBufferAgeAttribute = 0x20F4;
    private const uint RendererName = 0x1F01;

    private readonly Kind _kind;

    private enum Kind
    {
        Unknown,
        Asked,
        Kept,
    }

    public BackBufferAge()
    {
        try
        {
            var display = Native.glXGetCurrentDisplay();
            if (display == 0 || Native.glXGetCurrentDrawable() == 0) return;
            var extensions = Marshal.PtrToStringAnsi(Native.glXQueryExtensionsString(display, Native.XDefaultScreen(display)));
            var renderer = Marshal.PtrToStringAnsi(Native.glGetString(RendererName)) ?? "";
            if (extensions?.Split(' ').Contains("GLX_EXT_buffer_age") == true) _kind = Kind.Asked;
            else if (renderer.StartsWith("llvmpipe", StringComparison.Ordinal) || renderer.StartsWith("softpipe", StringComparison.Ordinal))
                _kind = Kind.Kept;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No GLX here: the age stays unknown.
        }
    }

    /// <summary>The age of the back buffer the next frame draws on; 0 for unknown.</summary>
    public int Frames()
    {
        switch (_kind)
        {
            case Kind.Kept:
                return 1;
            case Kind.Asked:
                var display = Native.glXGetCurrentDisplay();
                var drawable = Native.glXGetCurrentDrawable();
                if (display == 0 || drawable == 0) return 0;
                Native.glXQueryDrawable(display, drawable, BackBufferAgeAttribute, out var age);
                return (int)age;
            default:
                return 0;
        }
    }

    private static class Native
    {
        [DllImport("libGL.so.1")]
        internal static extern nint glXGetCurrentDisplay();

        [DllImport("libGL.so.1")]
        internal static extern nuint glXGetCurrentDrawable();

        [DllImport("libGL.so.1")]
        internal static extern nint glXQueryExtensionsString(nint display, int screen);

        [DllImport("libGL.so.1")]
        internal static extern void glXQueryDrawable(nint display, nuint drawable, int attribute, out uint value);

        [DllImport("libGL.so.1")]
        internal static extern nint glGetString(uint name);

        [DllImport("libX11.so.6")]
        internal static extern int XDefaultScreen(nint display);
    }
}
