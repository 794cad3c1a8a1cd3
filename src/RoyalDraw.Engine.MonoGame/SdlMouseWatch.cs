using System.Runtime.InteropServices;
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Watches the SDL event queue of the window for left-button presses and releases as SDL receives them, so
/// a click shorter than a frame (a touchpad tap) still reaches the game. It uses the SDL library the window
/// already runs on; when that library or its event watch cannot be found, the host samples the mouse instead.
/// </summary>
internal sealed class SdlMouseWatch : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    private readonly InputTranslator _translator;
    private readonly EventFilter _filter;
    private readonly IntPtr _filterPointer;
    private readonly WatchCall _delWatch;
    private bool _disposed;

    private SdlMouseWatch(InputTranslator translator, WatchCall addWatch, WatchCall delWatch)
    {
        _translator = translator;
        _filter = OnEvent;
        _filterPointer = Marshal.GetFunctionPointerForDelegate(_filter);
        _delWatch = delWatch;
        addWatch(_filterPointer, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(IntPtr filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint WasInitCall(uint flags);

    /// <summary>Starts watching the window's SDL events for the translator, or returns null when SDL is not reachable.</summary>
    public static SdlMouseWatch? TryStart(InputTranslator translator)
    {
        foreach (var name in LibraryNames)
        {
            // The library is already loaded by the window, so this finds that instance rather than a second copy.
            if (!NativeLibrary.TryLoad(name, out var library))
            {
                continue;
            }

            if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)
                || !NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var del)
                || !NativeLibrary.TryGetExport(library, "SDL_WasInit", out var wasInit))
            {
                continue;
            }

            // A copy of SDL that nobody initialised would never see the window's events.
            if (Marshal.GetDelegateForFunctionPointer<WasInitCall>(wasInit)(0) == 0)
            {
                Log.Warning($"The SDL library {name} is not the window's; clicks are sampled once a frame.");
                continue;
            }

            return new SdlMouseWatch(
                translator,
                Marshal.GetDelegateForFunctionPointer<WatchCall>(add),
                Marshal.GetDelegateForFunctionPointer<WatchCall>(del));
        }

        Log.Warning("No SDL event watch; clicks are sampled once a frame.");
        return null;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _delWatch(_filterPointer, IntPtr.Zero);
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if ((type == MouseButtonDown || type == MouseButtonUp) && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
        {
            var x = Marshal.ReadInt32(sdlEvent, XOffset);
            var y = Marshal.ReadInt32(sdlEvent, YOffset);
            if (type == MouseButtonDown)
            {
                _translator.ButtonDown(x, y);
            }
            else
            {
                _translator.ButtonUp(x, y);
            }
        }

        // A watch only looks; the event goes on to the window as before.
        return 1;
    }
}
