using Quarvel.App.Services.Achievements;
using Quarvel.App.Services.DailyMissions;
using Quarvel.App.Services.Hero;
using Quarvel.App.Services.Icons;
using Quarvel.App.Services.Level;
using Quarvel.App.Services.NameGenerator;
using Quarvel.App.Services.WeaponModifier;
using Quarvel.Engine;
using Quarvel.Platform.Backend;

namespace Quarvel.Installers;

/// <summary>
/// What the content hands the composition root: the backend's shipped data, the campaign's levels, and the
/// libraries of weapon modifiers and icons, registered as assets of the world they are made for.
/// </summary>
public sealed record GameSetup(BackendContent Backend, LevelSelectorScriptable Levels)
{
    public Func<World, WeaponModifierLibrary> Modifiers { get; init; } = _ => new([]);

    public Func<World, IconLibrary> Icons { get; init; } = _ => new([]);

    /// <summary>The configured achievements.</summary>
    public AchievementsProperties[] Achievements { get; init; } = [];

    /// <summary>The configured daily missions.</summary>
    public DailyMissionsProperties[] DailyMissions { get; init; } = [];

    /// <summary>The arena: its heroes, upgrade tracks and name lists; without them the app has no arena.</summary>
    public ArenaSetup? Arena { get; init; }
}

/// <summary>What the arena's data is made from.</summary>
public sealed record ArenaSetup(
    Func<World, HeroLibrary> Heroes,
    FastUpgradesObject FastUpgrades,
    ITextResources Names
);
