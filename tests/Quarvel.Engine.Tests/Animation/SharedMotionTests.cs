/*
 * Plays one blend tree in two worlds that step on separate threads, and checks that neither world
 * disturbs the other's pose. Play builds its own world, objects and controller, so the tree and
 * the clips inside it are what the threads share. Each thread writes its count of bad frames to
 * its own slot of an array, which is read only after both threads have been joined.
 */
using Quarvel.Engine.Animation;
using Quarvel.Engine.Maths;

namespace Quarvel.Engine.Tests.Animation;

/// <summary>A motion is a definition that the animators of every world share, and worlds step on their own threads.</summary>
public sealed class SharedMotionTests
{
    private const int Frames = 3000;

    [Fact]
    public void One_blend_tree_poses_the_animators_of_two_worlds_stepping_at_once_each_by_its_own_speed()
    {
        // Speed 1 lies halfway from Idle to Walk, so the pitch is 20 / 2 = 10. Speed 5 lies three
        // quarters of the way from Walk to Run, so it is 20 + 0.75 * 40 = 50.
        var tree = new BlendTree(
            "Move",
            "Speed",
            (0f, Hold("Idle", 0)),
            (2f, Hold("Walk", 20)),
            (6f, Hold("Run", 60))
        );
        var wrong = new int[2];
        var threads = new[] { (Speed: 1f, Pitch: 10f), (Speed: 5f, Pitch: 50f) }
            .Select((run, i) => new Thread(() => wrong[i] = Play(tree, run.Speed, run.Pitch)))
            .ToList();

        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal([0, 0], wrong);
    }

    // The frames on which the arm was not at the pitch the speed asks for.
    private static int Play(BlendTree tree, float speed, float pitch)
    {
        using var world = World.Headless();
        var body = world.CreateObject("Body");
        var arm = world.CreateObject("Arm", world.CreateObject("Torso", body));
        var controller = new AnimatorController("c").Float("Speed");
        controller.Layer("Base").State("Movement", tree);
        var animator = body.Add(new Animator { Controller = controller });
        animator.SetFloat("Speed", speed);
        var wrong = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            world.Step(1 / 60.0);
            var seen = Mathq.DeltaAngle(0f, arm.Transform.LocalRotation.ToEuler().X);
            if (MathF.Abs(seen - pitch) > 0.5f)
                wrong++;
        }
        return wrong;
    }

    /// <summary>
    /// The single key at time 0 holds one pitch for the whole loop, so the pose depends on the
    /// blend weights and not on the time. The path must match the objects that Play creates under
    /// the body.
    /// </summary>
    private static Clip Hold(string name, float degrees) =>
        Clip.Named(name, 1f).Loop().Rotate("Torso/Arm", (0f, (degrees, 0, 0)));
}
