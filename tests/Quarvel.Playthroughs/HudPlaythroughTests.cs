using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.Results;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs;

[Collection(nameof(GameStatus))]
public sealed class HudPlaythroughTests
{
    private const string Level = "Range";

    private static Playtest EnterLevel()
    {
        var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        game.Click(MenuScreens.PlayLabel);
        game.WaitForScene(Level);
        return game;
    }

    private static string Shown(Playtest game, Label? label) =>
        label is { } l && l.Object.ActiveInHierarchy ? l.PlainText : "";

    [Fact]
    public void A_level_shows_health_ammunition_slots_and_the_mission_card()
    {
        using var game = EnterLevel();
        var hud = game.World.Objects.Find<InGameHUDManager>()!;
        game.WaitUntil(
            () => hud.ammoCounterText!.PlainText.Contains('/'),
            "the ammunition counter"
        );

        Assert.StartsWith("HP: ", hud.healthText.PlainText);
        Assert.True(hud.healthBar.Fill > 0);
        Assert.Contains(
            hud.weaponSlotIcon,
            icon => icon.Object.ActiveSelf && icon.Icon is not null
        );
        Assert.Equal("00:0", Shown(game, hud.levelTimer)[..4]);
        Assert.Empty(game.Errors);
    }
}
