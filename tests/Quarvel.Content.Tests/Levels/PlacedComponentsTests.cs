/*
 * Loads every scene that LevelContentTests.Scenes lists, each in a fresh headless world, and
 * gathers the exact types of the components found into one set that spans the loop. The Placed
 * list is compared only after the last scene, so a type needs to turn up in just one of them.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Enemies;
using Quarvel.Root.Message;
using Quarvel.Root.Player;
using Quarvel.Root.Props;
using Quarvel.Root.Triggers;
using Quarvel.Vantor;

namespace Quarvel.Content.Tests.Levels;

public sealed class PlacedComponentsTests
{
    /// <summary>What the campaign's levels, their enemies and their player carry somewhere, or no player meets it.</summary>
    private static readonly Type[] Placed =
    [
        typeof(NPCLookAtPlayer),
        typeof(MessageSound),
        typeof(ScoreController),
        typeof(ObjectSpawner),
        typeof(FloatUI),
        typeof(FeedBackManager),
        typeof(LevelLabel),
        typeof(WeaponPopUp),
        typeof(EventConnector),
        typeof(EnemyMuzzleFlash),
        typeof(HeadShotEnemyHelper),
        typeof(InitializeCombatTextSystem),
        typeof(FPMovemevent),
        typeof(VolumeFxs),
        typeof(FireFXPoolManager),
        typeof(BulletHolePoolManager),
        typeof(ExplosionHolePoolManager),
        typeof(MissionObjectActivator),
        typeof(MissionObjectHideUnhideTrigger),
        typeof(VantorEventsManager),
    ];

    [Fact]
    public void Every_level_component_stands_in_some_level_or_what_its_spawner_brings()
    {
        var seen = new HashSet<Type>();
        foreach (var scene in LevelContentTests.Scenes())
        {
            using var world = LevelApp.Headless(seed: 1);
            GameContent.AddScenes(world.Scenes);
            world.LoadSceneNow(scene);
            // Building each spawn entry's template brings in components that only spawned objects
            // carry; entries without a prefab are skipped. This has to come before the sweep
            // below, which sees only what the world holds by then.
            foreach (var data in world.Objects.Find<SpawnManager>(true)!.spawnObjectsData)
                if (data.prefab is { } template)
                    world.Instantiate(template, new Vector3(0, -50, 0), Quaternion.Identity);
            // GetType gives the run-time type, so a subclass does not stand in for its base.
            foreach (var component in world.Objects.FindAll<Component>(includeInactive: true))
                seen.Add(component.GetType());
        }

        Assert.Empty(Placed.Where(type => !seen.Contains(type)).Select(type => type.Name));
    }
}
