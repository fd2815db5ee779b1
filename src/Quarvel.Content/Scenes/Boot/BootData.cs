using Quarvel.App.Services.Level;
using Quarvel.Content.Data;
using Quarvel.Platform.Backend;

namespace Quarvel.Content.Scenes.Boot;

/// <summary>
/// What the local backend serves, and the campaign's list of levels, which comes from the game's campaign file.
/// </summary>
public static class BootData
{
    public const string StandInLevel = "Range";

    /// <summary>The shipped backend data; its level order is the campaign's.</summary>
    public static BackendContent Backend() => GameData.Backend();

    public static LevelSelectorScriptable Levels() => GameData.Campaign();
}
