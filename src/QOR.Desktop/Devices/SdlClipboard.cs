using System.Runtime.InteropServices;
using QOR.Engine;

namespace QOR.Desktop.Devices;

/// <summary>
/// The system clipboard through SDL2, the library MonoGame's window already runs on. Without a display server (or
/// without the library) there is no clipboard, and <see cref="TrySetText"/> says so instead of failing.
/// </summary>
internal sealed class SdlClipboard : IClipboard
{
    private readonly SetClipboardText? _set;

    public SdlClipboard() => _set = Load();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    public bool TrySetText(string text) => _set != null && _set(text) == 0;

    private static SetClipboardText? Load() =>
        SdlLibrary.TryGetExport("SDL_SetClipboardText", out var function)
            ? Marshal.GetDelegateForFunctionPointer<SetClipboardText>(function)
            : null;
}
