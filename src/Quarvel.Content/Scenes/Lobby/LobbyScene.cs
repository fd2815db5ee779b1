using Quarvel.Content.Screens.Arena;
using Quarvel.Content.Screens.DailyReward;
using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Content.Sounds;
using Quarvel.Content.Sounds.Music;
using Quarvel.Engine.Scenes;
using Quarvel.Installers;
using Quarvel.Installers.Store;

namespace Quarvel.Content.Scenes.Lobby;

/// <summary>
/// The arena lobby, which the menu's Arena button opens: find a match, name yourself, buy and wear heroes, shop,
/// read the rankings, upgrade and spin the wheel, or go back.
/// </summary>
public sealed class LobbyScene : SceneDefinition
{
    public const string SceneName = "Multiplayer";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        scene.Install(new DailyRewardInstaller());
        scene.Install(new LobbyInstaller(StoreTiles.Column, StoreTiles.Slot));
        scene.Install(new RankingInstaller());
        LobbyStage.Build(scene);
        LobbyScreen.Build(scene.World);
        WeaponStoreScreens.Column(scene.World);
        DailyRewardScreen.Row(scene.World);
        ShopScreen.Build(scene.World);
        HeroCardsScreen.Build(scene.World);
        RankingScreen.Build(scene.World);
        SpinWheelScreen.Build(scene.World);
        NameWindow.Build(scene.World);
        SceneSound.Music(scene, GameMusic.MainMenu);
    }
}
