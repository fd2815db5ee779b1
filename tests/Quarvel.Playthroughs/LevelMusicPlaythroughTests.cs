/*
 * Puts a recording speaker in place of the game's audio output and reads from its voices which
 * music is looping. Enter installs the speaker before start-up is waited for and then loads the
 * level; Looping narrows the voices down to music by name, and the tests compare that list with
 * the tracks expected. Two tests walk the citadel's causeway and then call the level's own
 * managers to bring about the change of mood or the end of the music.
 */
using System.Numerics;
using Quarvel.Content;
using Quarvel.Content.Sounds;
using Quarvel.Content.Sounds.Music;
using Quarvel.Playthroughs.Campaign;
using Quarvel.Root.Player;
using Quarvel.Root.Props;
using Quarvel.Shared;

namespace Quarvel.Playthroughs;

/// <summary>Listens to the music a level sends to the speaker as it is played.</summary>
public sealed class LevelMusicPlaythroughTests
{
    public static TheoryData<string, string> Tracks =>
        new()
        {
            { "Outpost", GameMusic.Level },
            { "Depot", "DepotTheme" },
            { "Tower", "TowerTheme" },
            { "Quarry", "QuarryTheme" },
            { "Pass", "PassTheme" },
            { "Citadel", GameDefault.BGMBossA },
        };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_level_plays_its_own_music_and_no_other_under_it(string scene, string track)
    {
        using var game = Enter(scene, out var speaker);
        game.World.Run(3);

        // The whole list is compared, so a second track, or the same one looping twice, fails as
        // surely as silence.
        Assert.Equal([track], Looping(speaker));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_citadel_marches_on_over_the_causeway_and_turns_to_the_boss_in_the_throne_hall()
    {
        using var game = Enter("Citadel", out var speaker);
        var player = new CampaignPlayer(game);
        player.WalkTo(new Vector3(0, 0, -33), fight: false);
        Assert.Equal([GameDefault.BGMBossA], Looping(speaker));

        // What the hall's threshold does when the player crosses it.
        game.World.Objects.Find<LevelEnviromentManager>()!.ChangeMood();
        // Time for the change to reach the speaker; the march must be gone from the list, not
        // merely joined by the new track.
        game.World.Run(1);

        Assert.Equal([GameDefault.BGMNormalA], Looping(speaker));
        // The name alone does not prove which recording plays, so the clip's length is held
        // against the boss theme's to one decimal place. The last voice of that name is the latest
        // one listed.
        Assert.Equal(
            GameMusic.BossTheme.Seconds,
            speaker.Voices.Last(v => v.Clip.Name == GameDefault.BGMNormalA).Clip.Seconds,
            precision: 1
        );
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_causeway_hands_the_march_to_the_level_so_that_its_win_ends_it()
    {
        using var game = Enter("Citadel", out var speaker);
        new CampaignPlayer(game).WalkTo(new Vector3(0, 0, -33), fight: false);
        Assert.Equal([GameDefault.BGMBossA], Looping(speaker));

        // What the hub does when the quest line completes.
        game.World.Objects.Find<EnvironmentManager>()!.StopBGM();
        // The level is asked to stop its music, so a march still looping after this second would
        // be one the level had no hold on.
        game.World.Run(1);

        Assert.Empty(Looping(speaker));
        Assert.Empty(game.Errors);
    }

    private static Playtest Enter(string scene, out MixingSpeaker speaker)
    {
        var game = Playtest.Start();
        // The speaker follows the world's real clock, which it reads afresh through the lambda.
        speaker = new MixingSpeaker(() => game.World.Real.Seconds, 8000);
        game.World.Audio.Output = speaker;
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        _ = GameContent.EnterAfterStartUp(game.World, scene);
        game.WaitForScene(scene);
        return game;
    }

    /// <summary>
    /// Names that count as music. Looping voices outside this set, such as a looping effect, are
    /// left out of the comparison. The two boss-fight names are added by hand so that they count
    /// whether or not the catalogue lists them, and a set takes a repeated name without harm.
    /// </summary>
    private static readonly HashSet<string> Music =
    [
        .. GameSounds.Catalogue().Music.Keys,
        GameDefault.BGMBossA,
        GameDefault.BGMNormalA,
    ];

    /// <summary>The music still playing, as effect loops or on the music source.</summary>
    private static string[] Looping(MixingSpeaker speaker) =>
        [
            .. speaker
                .Voices.Where(v => v.Loop && v.End is null && Music.Contains(v.Clip.Name))
                .Select(v => v.Clip.Name),
        ];
}
