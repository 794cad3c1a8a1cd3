namespace RoyalDraw.Game.Core.Scenes;

/// <summary>The names of the main scene's objects, by which screens and dialogs find the camera and the canvases.</summary>
public static class SceneNames
{
    public const string MainCamera = "Main Camera";
    public const string Player = "Player";
    public const string MainCanvas = "MainCanvas";
    public const string HudPanel = "HudPanel";
    public const string DooberCanvas = "CanvasDoober";
    public const string DialogCanvas = "DialogCanvas";
    public const string ModalLayer = "ModalLayer";
    public const string LoadingCanvas = "LoadingCanvas";
    public const string Entities = "Entities";
}
