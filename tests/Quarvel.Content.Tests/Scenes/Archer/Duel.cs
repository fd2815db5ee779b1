using System.Numerics;
using Quarvel.Content.Scenes.Archer;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine;
using Quarvel.Root.Player.Archer;
using Quarvel.Shared;

namespace Quarvel.Content.Tests.Scenes.Archer;

/// <summary>The duel's scene on its own, with no app around it: its manager, player, enemies and preview.</summary>
internal sealed class Duel : IDisposable
{
    private Duel(World world) => World = world;

    public World World { get; }

    public ArcherLevelManager Manager => World.Objects.Find<ArcherLevelManager>()!;

    public PlayerControllerArcher Player => World.Objects.Find<PlayerControllerArcher>()!;

    public EnemiesArcherManager Enemies => World.Objects.Find<EnemiesArcherManager>()!;

    public Projection Preview => World.Objects.Find<Projection>()!;

    public List<EnemyControllerArcher> Living =>
        [.. Enemies.enemies.Where(e => e.IsAlive && !e.IsDead)];

    /// <summary>Loads the duel at level <paramref name="level"/> and plays on until its enemies stand and the wipe is open.</summary>
    public static Duel At(int level = 0)
    {
        var world = World.Headless(seed: 1);
        GameContent.AddScenes(world.Scenes);
        world.LoadSceneNow(ArcherScene.SceneName);
        var duel = new Duel(world);
        var manager = duel.Manager;
        manager._showRewardedAd = new InstantAd();
        manager._preferences = new Preferences();
        if (level > 0)
        {
            manager._preferences.SetString(
                ArcherLevelManager.ProgressionKey,
                level.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            manager.SetLevel(true);
        }
        duel.RunUntil(() => duel.Enemies.enemies.Count > 0 && duel.Player.isActive, 20);
        duel.World.Run(8);
        return duel;
    }

    public void RunUntil(Func<bool> done, double seconds)
    {
        for (var t = 0.0; t < seconds && !done(); t += 1 / 60.0)
            World.Step(1 / 60.0);
        Assert.True(done(), $"not within {seconds} s");
    }

    /// <summary>Points the player's bow at a height and sets the force, as the mouse does over a few frames.</summary>
    public void Aim(float height, float force)
    {
        Player.aimObject.Position = Player.aimObject.Position with { Y = height };
        World.Run(0.1);
        Player.forceApplied = force;
        Player.OnLook(0, 0);
        World.Run(0.1);
    }

    /// <summary>Looses the arrow on the bow now, as the release clip does, and returns it.</summary>
    public ArrowController Loose()
    {
        var bow = Player.Bow!;
        bow.SetArrowPrefab();
        var arrow = bow.currentArrow!.Get<ArrowController>()!;
        _ = bow.FireArrow();
        return arrow;
    }

    public void Dispose() => World.Dispose();

    /// <summary>The device's settings, kept in memory.</summary>
    public Preferences Settings => (Preferences)Manager._preferences!;

    /// <summary>The device's settings, kept in memory, counting how often they were sent to the disk.</summary>
    public sealed class Preferences : Quarvel.Platform.Preferences.IPreferences
    {
        private readonly Dictionary<string, string> _values = [];

        /// <summary>How many times the settings were sent to the disk.</summary>
        public int Saves { get; private set; }

        public bool HasKey(string key) => _values.ContainsKey(key);

        public string GetString(string key, string defaultValue = "") =>
            _values.GetValueOrDefault(key, defaultValue);

        public void SetString(string key, string value) => _values[key] = value;

        public void DeleteKey(string key) => _values.Remove(key);

        public void DeleteAll() => _values.Clear();

        public Task Save()
        {
            Saves++;
            return Task.CompletedTask;
        }
    }

    /// <summary>An ad that grants at once, as the local stand-in does.</summary>
    private sealed class InstantAd : IShowRewardedAd
    {
        public void Show(Action<RewardedAdStatus>? callback, AdRewardType type) =>
            callback?.Invoke(RewardedAdStatus.Ok);
    }
}
