/*
 * Checks that a rig turns a head toward weighted targets, on top of whatever the animation clips
 * did to it. The constructor builds an agent with a head, a rig holding one aim constraint and a
 * rig builder that lists the rig as a layer. Each test then changes weights, sources or the
 * offset, runs the world and reads the head's yaw.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Animation;

public sealed class AimConstraintTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly SceneObject _agent;
    private readonly Transform _head;
    private readonly Transform _target;
    private readonly Rig _rig;
    private readonly MultiAimConstraint _aim;

    public AimConstraintTests()
    {
        _agent = _world.CreateObject("Agent");
        _head = _world.CreateObject("Head", _agent).Transform;
        // Head and target share the height 1.7, so aiming is pure yaw: from +Z to the target on +X
        // is 90 degrees.
        _head.LocalPosition = new Vector3(0, 1.7f, 0);
        _target = _world.CreateObject("Target").Transform;
        _target.Position = new Vector3(5, 1.7f, 0);
        var rigObject = _world.CreateObject("Upper Body Rig", _agent);
        _rig = rigObject.Add(new Rig());
        _aim = _world
            .CreateObject("Head Aim", rigObject)
            .Add(new MultiAimConstraint { ConstrainedObject = _head });
        _aim.Sources.Add(new WeightedSource(_target));
        _agent.Add(new RigBuilder()).Layers.Add(_rig);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Wraps the yaw to a signed angle, so a turn to the left reads as -30 and not 330.
    /// </summary>
    private float HeadYaw() => Mathq.DeltaAngle(0f, _head.Rotation.ToEuler().Y);

    /// <summary>
    /// Half weight must stay at 45 after a whole second; an aim that started from its own last
    /// result would go on to 67.5 and creep toward 90.
    /// </summary>
    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0f, 0f)]
    public void A_rig_turns_the_part_toward_its_source_by_its_weight_and_does_not_creep_over_frames(
        float weight,
        float yaw
    )
    {
        _rig.Weight = weight;

        _world.Run(1);

        Assert.Equal(yaw, HeadYaw(), 1f);
    }

    [Fact]
    public void The_aim_applies_after_the_clips_so_it_wins_over_their_pose_of_the_same_part()
    {
        var look = Clip.Named("Look", 1f).Loop().Rotate("Head", (0f, (0, -30, 0)));
        var controller = new AnimatorController("c");
        controller.Layer("Base").State("Look", look);
        _agent.Add(new Animator { Controller = controller });

        _world.Run(0.5);
        Assert.Equal(90f, HeadYaw(), 1f);

        // With no weight the rig lets the clip's pose through, which shows that the clip was
        // playing underneath all along.
        _rig.Weight = 0f;
        _world.Step(1 / 60.0);
        Assert.Equal(-30f, HeadYaw(), 1f);
    }

    [Fact]
    public void Sources_are_weighted_and_an_extra_offset_turns_the_part_after_aiming()
    {
        var behind = _world.CreateObject("Behind").Transform;
        // This source lies straight ahead at yaw 0, so with equal weights the head settles midway
        // to the target's 90, at 45; the offset then adds its 10.
        behind.Position = new Vector3(0, 1.7f, 5);
        _aim.Sources.Add(new WeightedSource(behind));
        _world.Run(0.1);
        Assert.Equal(45f, HeadYaw(), 1f);

        _aim.Offset = new Vector3(0, 10, 0);
        _world.Run(0.1);
        Assert.Equal(55f, HeadYaw(), 1f);
    }
}
