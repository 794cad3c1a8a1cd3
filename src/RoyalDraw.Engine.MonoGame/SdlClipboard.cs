using System.Runtime.InteropServices;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// The system clipboard through the SDL library the window runs on. Without that library the clipboard is
/// the process's own, so copy and paste still work inside the game.
/// </summary>
internal sealed class SdlClipboard : IClipboard
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    private readonly GetTextCall _getText;
    private readonly SetTextCall _setText;
    private readonly FreeCall _free;

    private SdlClipboard(GetTextCall getText, SetTextCall setText, FreeCall free) => (_getText, _setText, _free) = (getText, setText, free);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetTextCall();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetTextCall(IntPtr text);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeCall(IntPtr memory);

    /// <summary>The SDL clipboard, or the process's own one when SDL is not reachable.</summary>
    public static IClipboard Open()
    {
        foreach (var name in LibraryNames)
        {
            // The library is already loaded by the window, so this finds that instance rather than a second copy.
            if (NativeLibrary.TryLoad(name, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_GetClipboardText", out var get)
                && NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out var set)
                && NativeLibrary.TryGetExport(library, "SDL_free", out var free))
            {
                return new SdlClipboard(
                    Marshal.GetDelegateForFunctionPointer<GetTextCall>(get),
                    Marshal.GetDelegateForFunctionPointer<SetTextCall>(set),
                    Marshal.GetDelegateForFunctionPointer<FreeCall>(free));
            }
        }

        Log.Warning("No SDL clipboard; copy and paste stay inside the game.");
        return new MemoryClipboard();
    }

    public string? GetText()
    {
        // SDL hands back a copy of its own (an empty one when the clipboard holds no text), which is ours to free.
        var text = _getText();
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

    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var copy = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            if (_setText(copy) != 0)
            {
                Log.Warning("The clipboard did not take the text.");
            }
        }
        finally
        {
            Marshal.FreeCoTaskMem(copy);
        }
    }
}
