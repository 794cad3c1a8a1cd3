using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Core.App;

/// <summary>The profile save as the world's services hand it out: the application's own save of the profile.</summary>
internal sealed class ProfileSave : IProfileSave
{
    public bool Save() => GameApplication.SaveProfileToPrefs();

    public void RequestSave() => GameApplication.RequestSaveUserBlob();
}
