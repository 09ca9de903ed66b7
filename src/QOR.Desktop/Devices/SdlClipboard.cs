using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using QOR.Engine;

namespace QOR.Desktop.Devices;

/// <summary>
/// The system clipboard through SDL2, the library MonoGame's window already runs on. Without a display server (or
/// without the library) there is no clipboard, and <see cref="TrySetText"/> says so instead of failing.
/// </summary>
internal sealed class SdlClipboard : IClipboard
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib"];

    private readonly SetClipboardText? _set;

    public SdlClipboard() => _set = Load();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    public bool TrySetText(string text) => _set != null && _set(text) == 0;

    private static SetClipboardText? Load()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Game).Assembly, null, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out var function))
                return Marshal.GetDelegateForFunctionPointer<SetClipboardText>(function);
        }
        return null;
    }
}
