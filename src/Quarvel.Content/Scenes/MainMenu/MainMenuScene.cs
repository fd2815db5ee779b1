/*
 * Builds one menu scene whose store window is picked by the constructor's `store` value. That
 * value is read in three switches, which have to agree: `Name` gives the scene its lookup name,
 * and `Build` uses it first for the store installer and again for the store and daily reward
 * screens. Installers run first, then the backdrop, the screens and the music, which are the same
 * for each variant.
 */
using System.Numerics;
using Quarvel.Content.Screens.Achievements;
using Quarvel.Content.Screens.DailyReward;
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Content.Sounds;
using Quarvel.Content.Sounds.Music;
using Quarvel.Engine.Scenes;
using Quarvel.Installers;
using Quarvel.Installers.Store;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.MainMenu;

/// <summary>
/// The main menu in front of the hero, with the column store and the calendar's row of days. The same menu
/// stands with each other store window too, reached by name only: the classic store with the calendar's list
/// of day boxes, and the carousel.
/// </summary>
public sealed class MainMenuScene(MainMenuScene.Store store = MainMenuScene.Store.Column)
    : SceneDefinition
{
    public const string ClassicName = "MainMenuClassic";
    public const string CarouselName = "MainMenuCarousel";

    /// <summary>
    /// A new member without arms of its own falls to the default ones, so it would build the column
    /// menu and also share its name.
    /// </summary>
    public enum Store
    {
        Column,
        Classic,
        Carousel,
    }

    /// <summary>
    /// Column takes the game's shared UI scene name, so a scene made without an argument is the one
    /// found under it.
    /// </summary>
    public override string Name =>
        store switch
        {
            Store.Classic => ClassicName,
            Store.Carousel => CarouselName,
            _ => GameDefault.UIScene,
        };

    public override void Build(SceneBuilder scene)
    {
        scene.Install(
            store switch
            {
                Store.Classic => new WeaponStoreInstaller(StoreTiles.Classic, StoreTiles.Slot),
                Store.Carousel => new WeaponStoreInstaller(
                    StoreTiles.Carousel,
                    StoreTiles.Slot,
                    carousel: true
                ),
                _ => new WeaponStoreInstaller(StoreTiles.Column, StoreTiles.Slot),
            }
        );
        scene.Install(new DailyRewardInstaller());
        scene.Install(new MainMenuInstaller());
        scene.Install(new MissionAchievementsInstaller(GoalScreens.RewardBox));
        MenuBackdrop.Build(scene, new Vector3(0, 0, 0));
        MenuScreens.Build(scene.World);
        GoalScreens.Build(scene.World);
        // Must match the installer chosen above: Carousel, for example, pairs carousel tiles and
        // `carousel: true` with the carousel window, yet keeps Column's row of days.
        switch (store)
        {
            case Store.Classic:
                StoreVariants.Classic(scene.World);
                DailyRewardScreen.List(scene.World);
                break;
            case Store.Carousel:
                StoreVariants.Carousel(scene.World);
                DailyRewardScreen.Row(scene.World);
                break;
            default:
                WeaponStoreScreens.Column(scene.World);
                DailyRewardScreen.Row(scene.World);
                break;
        }
        SceneSound.Music(scene, GameMusic.MainMenu);
    }
}
