using Quarvel.Root.BehaviorTrees;
using Quarvel.Root.BehaviorTrees.Nodes;
using Quarvel.Root.BehaviorTrees.Nodes.Actions;
using Quarvel.Root.BehaviorTrees.Nodes.Composites;
using Quarvel.Root.BehaviorTrees.Nodes.Decorators;
using Quarvel.Root.BehaviorTrees.Variables;
using static Quarvel.Root.BehaviorTrees.Nodes.Actions.IsMyHealth.HealthCondition;
using Parallel = Quarvel.Root.BehaviorTrees.Nodes.Composites.Parallel;

namespace Quarvel.Content.Templates.Trees;

/// <summary>
/// How the tree agents think, each tree under <see cref="Repeat"/> so that it never finishes. A runner copies the
/// tree it is given, so one tree serves every agent of its kind.
/// </summary>
public static class AgentTrees
{
    public const string Player = "Player";
    public const string Target = "Target";
    public const string Spot = "Spot";
    public const string Picked = "Picked";
    public const string Halved = "Halved";
    public const string Enraged = "Enraged";

    /// <summary>The giant's summons: one acolyte at half health, two as its last life begins.</summary>
    public const int HalfHealthAdds = 0;
    public const int LastLifeAdds = 1;

    /// <summary>
    /// A shooter: fires at what it sees, paced; else hunts the player now and then, and wanders between. Its cover
    /// comes from its spatial sense, not from the tree.
    /// </summary>
    public static BehaviorTree Acolyte(int damage, float pace) =>
        TreeBuilder.Tree(
            Board(),
            new Repeat().Over(
                new InterruptSelector().Of(
                    Asleep(),
                    Shoot(damage, pace),
                    new Cooldown { CD = 5f }.Over(Hunt()),
                    Wander()
                )
            )
        );

    /// <summary>A brawler of the catacombs: runs at the player and strikes within reach.</summary>
    public static BehaviorTree Minion(int damage) =>
        TreeBuilder.Tree(
            Board(),
            new Repeat().Over(
                new Selector().Of(
                    Asleep(),
                    new Sequencer().Of(
                        new FindPlayerGO { PlayerGO = Player },
                        new NavigationMoveToTarget { _target = Player },
                        new LookAtTarget { _target = Player },
                        new AttackPlayer { _damage = damage, _target = Player },
                        new WaitTime { _waitTime = 1.5f }
                    ),
                    new WaitTimeAndFail { _waitTime = 0.5f }
                )
            )
        );

    /// <summary>
    /// The stone giant: asleep until woken, then it summons at its thresholds, and in between strikes at the player
    /// it sees or stalks it, looking up every so often.
    /// </summary>
    public static BehaviorTree Giant(int damage) =>
        TreeBuilder.Tree(
            Board(),
            new Repeat().Over(
                new InterruptSelector().Of(
                    Asleep(),
                    Summon(new LivesLeft { _healthCondition = EqualTo }, Enraged, LastLifeAdds, 2),
                    Summon(
                        new IsMyHealth { _healthCondition = LessThanOrEqual, _healthValue = 0.5f },
                        Halved,
                        HalfHealthAdds,
                        1
                    ),
                    new RepeatParallel().Of(
                        new RandomSelector().Of(Shoot(damage, 1.6f), Shoot(damage, 2.2f)),
                        new Cooldown { CD = 1.5f, _resetOnChildFailure = true }.Over(Hunt())
                    )
                )
            )
        );

    /// <summary>The warden of the bait room: shoots and closes in together.</summary>
    public static BehaviorTree Warden(int damage) =>
        TreeBuilder.Tree(
            Board(),
            new Repeat().Over(
                new Selector().Of(
                    Asleep(),
                    new AlwaysFail().Over(new Logger { _message = "Warden awake" }),
                    new Parallel().Of(
                        new AlwaysSucceed().Over(Shoot(damage, 0.9f)),
                        new AlwaysSucceed().Over(Hunt())
                    )
                )
            )
        );

    private static Blackboard Board() =>
        new(
            new SceneObjectVariable(Player),
            new SceneObjectVariable(Target),
            new Vector3Variable(Spot),
            new BoolVariable(Picked),
            new BoolVariable(Halved),
            new BoolVariable(Enraged)
        );

    /// <summary>Holds a sleeping agent still: it stands, lowers its aim, and waits.</summary>
    private static Node Asleep() =>
        new Sequencer().Of(
            new Inverter().Over(new IsAIAwake()),
            new SetAnimatorInt { _parameterName = TreeClips.StateParameter, _parameterValue = 0 },
            new WaitTime { _waitTime = 0.25f }
        );

    /// <summary>Seen: stop, face it and fire, then wait out <paramref name="pace"/> before the next shot.</summary>
    private static Node Shoot(int damage, float pace) =>
        new Sequencer().Of(
            new IsWithinSight { _target = Target },
            new SetAnimatorInt { _parameterName = TreeClips.StateParameter, _parameterValue = 0 },
            new LookAtTarget { _target = Target },
            new AttackPlayer { _damage = damage, _target = Target },
            new WaitTime { _waitTime = pace }
        );

    /// <summary>Not seen: find the player and walk at it for a few seconds, then look again.</summary>
    private static Node Hunt() =>
        new Sequencer().Of(
            new FindPlayerGO { PlayerGO = Player },
            new IsSceneObjectNull { _object = Player },
            new SetSceneObject { _target = Target, _value = Player },
            new TimeOut { _duration = 3f }.Over(new NavigationMoveToTarget { _target = Target })
        );

    /// <summary>
    /// Nothing to do: stroll to a random point nearby and pause there. A walk broken off leaves its point picked, so
    /// each stroll lets go of the last one first.
    /// </summary>
    private static Node Wander() =>
        new Sequencer().Of(
            new SetBool { _bool = Picked, _value = false },
            new ConditionalBool { _bool = Picked, _value = false },
            new NavigationPickRandomPosition
            {
                _desiredPosition = Spot,
                _positionSelected = Picked,
                _walkRadius = 6f,
            },
            new AlwaysSucceed().Over(
                new TimeOut { _duration = 6f }.Over(
                    new MoveToPosition { _desiredPosition = Spot, _positionSelected = Picked }
                )
            ),
            new WaitTime { _waitTime = 1f }
        );

    /// <summary>Once, when <paramref name="threshold"/> holds: marks <paramref name="flag"/> and summons.</summary>
    private static Node Summon(Node threshold, string flag, int spawner, int count)
    {
        var summon = new Sequencer().Of(
            threshold,
            new ConditionalBool { _bool = flag, _value = false },
            new SetBool { _bool = flag, _value = true }
        );
        for (var i = 0; i < count; i++)
            summon.AddChildNode(new SpawnAction { SpawnerId = spawner });
        return summon;
    }
}
