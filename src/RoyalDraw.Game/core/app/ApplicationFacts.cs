using RoyalDraw.Game.Core.Config;

namespace RoyalDraw.Game.Core.App;

/// <summary>The application's facts as the world's services hand them out: the build manifest's, the data folder the executable named, and the install facts read from the profile.</summary>
internal sealed class ApplicationFacts : IAppFacts
{
    public string BundleId => GameApplication.BundleId;

    public string BuildNumber => GameApplication.BuildNumber;

    public string Version => GameApplication.Version;

    public string? DataFolder => ApplicationState.Current.DataPath;

    public string PersistentDataPath => GameApplication.PersistentDataPath;

    public int SessionCount => GameApplication.GetSessionCount();

    public int DaysSinceInstall => GameApplication.GetDaysSinceInstall();

    public string UserId => GameApplication.GetUserId();

    public long Xp => GameApplication.GetXp();

    public bool IsPayer => GameApplication.IsPayer();
}
