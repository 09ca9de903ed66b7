using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace QOR.Desktop.Devices;

/// <summary>SDL2, the library MonoGame's window runs on, as it ships beside MonoGame on each desktop system.</summary>
internal static class SdlLibrary
{
    private static readonly string[] Names = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib"];

    /// <summary>The address of one of SDL's functions; false where the library or the function is missing.</summary>
    public static bool TryGetExport(string function, out nint address)
    {
        foreach (var name in Names)
            if (NativeLibrary.TryLoad(name, typeof(Game).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, function, out address))
                return true;
        address = 0;
        return false;
    }
}
