/*
 * Builds the text when the level data is injected: the stored level counts from 0, so one is added
 * and a current level of 4 reads "Level 5".
 */
using System.Globalization;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

/// <summary>Shows which level this is, counting from 1.</summary>
public sealed class LevelLabel : Script
{
    public required Label _label;

    [Inject]
    public void Configure(ILevelDataAccess levelDataAccess) =>
        _label.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Level {0}",
            levelDataAccess.GetCurrentLevel() + 1
        );
}
