using System.Globalization;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// Finds a ricochet element's level from its area's name ("Level3" is 3) and registers it with the manager once the
/// manager's level lists exist.
/// </summary>
public static class BounceLevelIndex
{
    private const int NamePrefix = 5;

    /// <summary>The level of an area named <paramref name="name"/>, or none when its tail is not a decimal index.</summary>
    public static int? Parse(string name) =>
        name.Length > NamePrefix
        && int.TryParse(
            name.AsSpan(NamePrefix),
            NumberStyles.None,
            CultureInfo.InvariantCulture,
            out var index
        )
            ? index
            : null;

    /// <summary>Waits for the manager's level lists, then calls <paramref name="register"/> with the level index.</summary>
    public static IEnumerable<Engine.Timing.Wait> AwareLevelManager(
        string areaName,
        Action<ArcherBounceLevelManager, int> register
    )
    {
        if (Parse(areaName) is not { } index)
            yield break;
        yield return Engine.Timing.Wait.Until(() =>
            ArcherBounceLevelManager.instance is { levelsElements.Count: > 0 }
        );
        if (ArcherBounceLevelManager.instance is { } manager)
            register(manager, index);
    }

    /// <summary>Registers <paramref name="element"/> with the level of the area it stands in, once the manager can hold it.</summary>
    public static IEnumerable<Engine.Timing.Wait> AwareLevelManager(
        SceneObject element,
        Action<ArcherBounceLevelManager, int> register
    ) => AwareLevelManager(ParentName(element), register);

    public static string ParentName(SceneObject element) => element.Parent?.Name ?? "";
}
