using Quarvel.App;
using Quarvel.App.Services.Ads;
using Quarvel.App.Services.Analytic;
using Quarvel.App.Services.Offerwalls;
using Quarvel.App.Services.PushNotifications;
using Quarvel.Content.Scenes;
using Quarvel.Content.Sounds.Level;
using Quarvel.Content.Sounds.Music;
using Quarvel.Content.Sounds.Ui;
using Quarvel.Content.Sounds.Weapons;
using Quarvel.Engine.Audio.Synthesis;
using Quarvel.Entities;
using Quarvel.Installers.Services;
using Quarvel.Shared;

namespace Quarvel.Content.Sounds;

/// <summary>The sounds and music the game ships, and the settings of the outside services that play and count them.</summary>
public static class GameSounds
{
    /// <summary>The board that every finished level's score goes to.</summary>
    public const string CampaignBoard = "campaign";

    public static SoundCatalogue Catalogue()
    {
        var catalogue = new SoundCatalogue();
        foreach (
            var (name, make) in UiSounds
                .All.Concat(HudSounds.All)
                .Concat(LevelSounds.All)
                .Concat(BossSounds.All)
        )
            catalogue.Effects[name] = make;
        foreach (var name in WeaponSoundLibrary.Names)
            catalogue.Effects[name] = () => WeaponSoundLibrary.Get(name)!;
        // The shared tracks, and each scene's own as its declaration names it.
        var tracks = GameMusic.All.Concat(
            GameScenes.All.Select(s => s.Music).OfType<MusicPattern>()
        );
        foreach (var pattern in tracks.DistinctBy(p => p.Name))
            catalogue.Music[pattern.Name] = () => MusicSequencer.Render(pattern);
        // The boss's stronghold has two moods, played in this order as its music: the march up to the keep, then,
        // once the sky turns red at the throne hall, the boss's own loop.
        catalogue.Music[GameDefault.BGMBossA] = () =>
            MusicSequencer.Render(GameMusic.CitadelTheme with { Name = GameDefault.BGMBossA });
        catalogue.Music[GameDefault.BGMNormalA] = () =>
            MusicSequencer.Render(GameMusic.BossTheme with { Name = GameDefault.BGMNormalA });
        return catalogue;
    }

    public static OutsideServicesSetup OutsideServices() =>
        new(
            Catalogue(),
            new AnalyticConfigurationObject(),
            new LeaderboardsConfigurationObject { LeaderboardsIds = [new("5", CampaignBoard)] },
            new NotificationConfigurationObject(),
            new AdConfigurationObject(),
            new OfferwallConfigurationObject()
        );
}
