namespace RoyalDraw.Game.Core.States;

/// <summary>A game state's place in the main scene: its screen and the resource path of its HUD layout.</summary>
public sealed record StatePlacement(Type State, string Screen, string? HudPath);
