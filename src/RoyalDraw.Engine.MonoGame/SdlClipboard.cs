using System.Runtime.InteropServices;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// The clipboard through the SDL library the window already runs on (SDL_GetClipboardText, SDL_SetClipboardText),
/// so text copied here pastes in any other program of the desktop and the other way round.
/// </summary>
internal sealed class SdlClipboard : IClipboard
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    private readonly GetCall _get;
    private readonly SetCall _set;
    private readonly FreeCall _free;

    private SdlClipboard(GetCall get, SetCall set, FreeCall free)
    {
        _get = get;
        _set = set;
        _free = free;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetCall();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetCall(IntPtr text);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeCall(IntPtr memory);

    /// <summary>The clipboard of the window's SDL, or null when the library or its calls cannot be found.</summary>
    public static SdlClipboard? TryCreate()
    {
        foreach (var name in LibraryNames)
        {
            // Loaded by the window already, so this is that instance, which knows the window's display.
            if (NativeLibrary.TryLoad(name, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_GetClipboardText", out var get)
                && NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out var set)
                && NativeLibrary.TryGetExport(library, "SDL_free", out var free))
            {
                return new SdlClipboard(
                    Marshal.GetDelegateForFunctionPointer<GetCall>(get),
                    Marshal.GetDelegateForFunctionPointer<SetCall>(set),
                    Marshal.GetDelegateForFunctionPointer<FreeCall>(free));
            }
        }

        Log.Warning("No SDL clipboard; nothing can be copied or pasted.");
        return null;
    }

    public string? GetText()
    {
        // SDL hands back a copy of its own (an empty one when there is no text), which the caller frees.
        var text = _get();
        if (text == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            var value = Marshal.PtrToStringUTF8(text);
            return string.IsNullOrEmpty(value) ? null : value;
        }
        finally
        {
            _free(text);
        }
    }

    public bool SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var utf8 = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            return _set(utf8) == 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }
}
