using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Lobby;

/// <summary>A strip laid into a scrolling list: its height, and its builder given the list's content and the strip's top.</summary>
public sealed record ListStrip(float Height, Action<SceneObject, float> Build);
