using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Trees;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BehaviorTrees.Components;
using Quarvel.Root.BehaviorTrees.Components.WakeUpActions;
using Quarvel.Root.BossSystem;

namespace Quarvel.Content.Scenes.Shrine;

/// <summary>
/// The stone giant and its waking. The boss manager hears every kill; with the giant alone left the altar's steps
/// are armed, and the player walking onto them sets off the waking: the braziers turn red and the music changes,
/// the stone takes colour and its health bar shows, texts speak, the giant rises and walks down off the plinth.
/// </summary>
internal static class ShrineGiant
{
    public const string Name = "Stone giant";
    public const string Stirs = "The stone stirs...";
    public const string Wakes = "The giant of the shrine wakes!";

    public static SceneObject Build(
        Level level,
        LevelRig rig,
        List<(Lamp Light, BoxRenderer Flame)> flames
    )
    {
        var world = level.World;
        var onPlinth = ShrineCourt.Altar + new Vector3(0, ShrineCourt.PlinthHeight, 0);
        var giant = world.Instantiate(
            TreeAgents.Of(TreeAgents.Giant),
            onPlinth,
            Mathq.Euler(0, 180, 0),
            rig.Enemies
        );
        giant.Name = Name;
        var stone = giant.GetAllInChildren<ModelRenderer>();
        foreach (var renderer in stone)
            renderer.Materials[0].SetFloat(MaterialSlot.SaturationProperty, 0f);
        giant.Add(Spawner(level));
        var awake = giant.Get<AIAwakeStatus>()!;
        var health = giant.Get<AIHealth>()!;
        var hud = ShrineHud.Build(world, health, Name, hearts: TreeAgents.Giant.Lives.Length);
        var words = ShrineHud.Words(world);

        var environment = giant.Add(new ChangeEnviromentAction());
        environment._changeEnviromentEvent.Wire(() =>
        {
            foreach (var (light, flame) in flames)
                (light.Colour, flame.Colour) = (ShrineLooks.Wrath, ShrineLooks.Wrath);
            rig.Environment.PlayBGM(0);
        });
        var bar = giant.Add(new ShowHealthAction { _healthDisplay = hud.Object });
        var colour = giant.Add(
            new SaturationChangeAction { _meshRenderer = stone, _wakeUpActions = [bar] }
        );
        var rise = giant.Add(
            new PlayWakeUpAnimation { _animator = giant.Get<Animator>()!, _aiAwakeStatus = awake }
        );
        var texts = giant.Add(
            new ShowTextAction
            {
                _textConfigs = [new(words, Stirs, 0.3f), new(words, Wakes, 2f), new(words, "", 3f)],
            }
        );
        var down = level.Marker("Below the altar", ShrineCourt.AltarSteps + new Vector3(0, 0, -3));
        var walk = giant.Add(
            new SetDestination
            {
                _agent = giant.Get<NavAgent>()!,
                _destination = down.Transform,
                _waitTime = TreeClips.RiseSeconds + 0.3f,
            }
        );

        var steps = level.Marker("Altar steps", ShrineCourt.AltarSteps);
        steps.Add(
            new BoxCollider
            {
                Size = new(8, 3, 3),
                Center = new(0, 1.5f, 0),
                IsTrigger = true,
            }
        );
        var zone = steps.Add(
            new AllowDetectionTrigger { _wakeUpActions = [environment, colour, rise, texts, walk] }
        );
        steps.SetActive(false);
        var condition = giant.Add(
            new WakeUpByEnemyCount { _enemyCount = 1, _wakeUpActions = [zone] }
        );
        var manager = level
            .Scene.Object("Boss manager")
            .Add(new BossManager { _wakeUpConditions = [condition] });
        rig.Hub._enemyKilledEvent += manager.EnemyDeath;
        return giant;
    }

    /// <summary>Where the giant's summons step out: the altar's flanks.</summary>
    private static BossSpawner Spawner(Level level)
    {
        SceneObject Point(float x) =>
            level.Marker("Summoning point", ShrineCourt.Altar + new Vector3(x, 0, -5));
        var points = new List<SceneObject> { Point(-7), Point(7), Point(-4), Point(4) };
        // The summoned have no death counter: they are not among the enemies the court counts.
        var add = TreeAgents.Of(TreeAgents.Acolyte);
        return new BossSpawner { _spawnerData = [new(points, add), new(points, add)] };
    }
}
