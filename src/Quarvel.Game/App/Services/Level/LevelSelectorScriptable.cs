using Quarvel.Engine.Injection;

namespace Quarvel.App.Services.Level;

/// <summary>
/// The campaign's worlds and levels, as the level designers set them. Installed into a context, it offers its
/// worlds for injection.
/// </summary>
public sealed class LevelSelectorScriptable : Installer
{
    public WorldProperties[]? LevelSelectorData { get; init; }

    /// <summary>Read by the level selector.</summary>
    public bool AllowMagicUnlock { get; init; } = true;

    /// <summary>Every level counts as unlocked.</summary>
    public bool UnlockAllLevels { get; init; }

    /// <summary>The level selector derives a level's difficulty from it.</summary>
    public int LevelDivision { get; init; } = 12;

    public override void InstallBindings(Binder binder) =>
        binder.Bind<WorldProperties[]>().FromInstance(LevelSelectorData ?? []).AsCached().NonLazy();
}

/// <summary>One world of the campaign and its levels in play order.</summary>
public sealed class WorldProperties
{
    public string _worldName { get; init; } = "";
    public List<LevelProperties>? levels { get; init; }
    public int worldNumber { get; init; }
}
