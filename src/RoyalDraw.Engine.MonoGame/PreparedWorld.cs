using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// A world put together for the window, perhaps on another thread while the window opened: the fonts its
/// text is measured and drawn with, and whether its first frame has been stepped already.
/// </summary>
public sealed record PreparedWorld(World World, FontSet Fonts, bool FirstFrameStepped);
