/*
 * Builds the arena scene in one pass where each step feeds the next. The arena yields the plan of
 * spawn and reward points, the player yields the health that the HUD is built on, and the HUD
 * yields the texts, panel and buttons that the reward and the wave spawner are given. The spawner
 * also holds the reward, so the reward has to exist before it, and each button is wired once the
 * object that answers it is there.
 */
using System.Numerics;
using Quarvel.Content.Screens.Bowfall;
using Quarvel.Content.Screens.Popups;
using Quarvel.Content.Sounds;
using Quarvel.Content.Sounds.Music;
using Quarvel.Content.Templates.Bowfall;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BFX2;
using Quarvel.Root.Player;
using Quarvel.View;

namespace Quarvel.Content.Scenes.Bowfall;

/// <summary>
/// The wave arena, "bowfallBEdit": four main waves, then a two-minute challenge of waves drawn from three, which
/// every cleared wave tops up by 15 s. Seen from above and behind the player, who runs with the keys or a pad.
/// </summary>
public sealed class BowfallScene : SceneDefinition
{
    public const string SceneName = "bowfallBEdit";
    /// <summary>
    /// 14 up and 9.5 back from the player. With the aim point 2 ahead of the player, the view drops
    /// 14 over a depth of 11.5, so it looks down at about 51 degrees.
    /// </summary>
    private static readonly Vector3 CameraOffset = new(0, 14, -9.5f);

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var plan = BowfallArena.Build(scene);
        var player = BowfallFighters.Player(scene, BowfallArena.PlayerStart);
        var health = player.Get<PlayerHealth>()!;
        var camera = scene.Object("Camera");
        camera.Add(new Camera { FieldOfView = 55 });
        camera.Add(new SettingsCamera());
        scene
            .Object("Arena camera")
            .Add(
                new VirtualCamera
                {
                    Body = CameraBody.Follow,
                    Follow = player.Transform,
                    FollowOffset = CameraOffset,
                    LookAt = player.Transform,
                    LookAtOffset = new Vector3(0, 0, 2),
                    Damping = 0.25f,
                    FieldOfView = 55,
                    Priority = 10,
                }
            );
        var hud = BowfallHud.Build(scene.World, health);
        var reward = scene
            .Object("Result")
            .Add(new BowfallReward { totalDamageText = hud.Result, rewardPanel = hud.ResultPanel });
        hud.Return.Clicked += reward.ReturnToMenu;
        var spawner = scene.Object("Wave spawner").Add(Waves(plan, hud, reward));
        hud.NextWave.Clicked += spawner.SkipToNextWave;
        scene.Object("Pause").Add(new BowfallPause());
        // Built now and switched off at once, so the popup is in the scene but stays hidden until
        // something activates it.
        LevelPopups.SaveMe(scene.World).SetActive(false);
        SceneSound.Music(scene, GameMusic.Level);
    }

    /// <summary>
    /// Gathers the fixed wave tables and the objects made in Build into one spawner. The spreads
    /// copy the spawn points and rewards into collections of the spawner's own.
    /// </summary>
    private static WaveSpawner Waves(
        BowfallArena.Plan plan,
        BowfallHud.Parts hud,
        BowfallReward reward
    ) =>
        new()
        {
            waves =
            [
                Wave("Scouts", BowfallFighters.Brawler, 4, 1f),
                Wave("Archers", BowfallFighters.Archer, 3, 1.2f),
                Wave("Rush", BowfallFighters.Brawler, 6, 0.6f),
                Wave("Crossfire", BowfallFighters.Archer, 5, 0.8f),
            ],
            loopWaves =
            [
                // Each takes longer than the 15 s it earns, so the clock runs down on a run that plays well.
                Wave("Swarm", BowfallFighters.Brawler, 12, 1.25f),
                Wave("Volley", BowfallFighters.Archer, 9, 1.6f),
                Wave("Brutes", BowfallFighters.Brute, 7, 2f),
            ],
            enableTimeChallengeMode = true,
            spawnPoints = [.. plan.Spawns],
            rewardPrefabs = [.. BowfallShots.Rewards],
            rewardSpawnPoint = plan.Reward,
            waveCountdownText = hud.Wave,
            enemiesRemainingText = hud.Enemies,
            timeChallengeInfoText = hud.Challenge,
            skipControl = hud.NextWave.Object,
            bowfallReward = reward,
        };

    /// <summary>
    /// A shorter interval packs a wave closer: "Scouts" sends 4 enemies 1 apart, while "Rush" sends
    /// 6 of the same kind only 0.6 apart.
    /// </summary>
    private static Wave Wave(string name, Template enemy, int count, float interval) =>
        new()
        {
            name = name,
            enemyPrefab = enemy,
            enemyCount = count,
            spawnInterval = interval,
        };
}
