/*
 * Checks the main menu's progress labels and the weapon its hero holds. The hero must match the
 * first equipped slot of the inventory, first as the game starts and then after the test rewrites
 * that slot while the menu is open.
 */
using System.Numerics;
using Quarvel.Content.Models.Weapons;
using Quarvel.Content.Scenes;
using Quarvel.Content.Scenes.MainMenu;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Graphics;
using Quarvel.Shared;

namespace Quarvel.Playthroughs;

public sealed class MenuPanelPlaythroughTests
{
    [Fact]
    public void The_menu_says_where_play_begins_and_its_hero_holds_the_first_slot_s_weapon()
    {
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");

        var labels = game.World.Ui.ShownLabels().ToList();
        Assert.Contains("Level 1 · Outpost", labels);
        Assert.Contains($"Levels won: 0 of {GameScenes.LevelOrder.Count}", labels);

        var hero = game.World.Objects.Find<HeroWeapon>()!;
        var inventory = game.World.AppContext!.Resolve<IInventoryDataAccess>();
        Assert.Equal(inventory.GetEquippedUserWeapons()[0], hero.Held.ToString());
        // Held in front of the chest, where the camera before the hero sees it.
        Assert.InRange((hero.Weapon.Transform.Position - hero.Transform.Position).Y, 0.8f, 1.4f);
        // The dot product measures how far the weapon sits along the hero's facing direction, so
        // the check holds whichever way the hero is turned.
        Assert.True(
            Vector3.Dot(
                hero.Weapon.Transform.Position - hero.Transform.Position,
                hero.Transform.Forward
            ) > 0.15f,
            "The weapon is held inside the body."
        );

        // No scene is reloaded after this, so the hero has to notice the change by itself.
        inventory.SetUserWeaponsInventorySlot((0, nameof(WeaponID.ID.AK47)));
        game.WaitUntil(
            () => hero.Held == WeaponID.ID.AK47,
            "the hero to take up the new first weapon",
            2
        );
        // Requires the very same model instance, not merely an equal one.
        Assert.Same(WeaponModels.Of(WeaponID.ID.AK47), hero.Weapon.Model);
    }
}
