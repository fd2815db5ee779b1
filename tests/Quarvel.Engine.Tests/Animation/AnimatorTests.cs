/*
 * Checks the animator from its controller down to the pose: transitions, layers, blend trees, clip
 * events, root motion and the cost of a frame. The constructor builds a body with a torso and an
 * arm, and most tests describe a controller, hand it to `Play`, step a headless world and read the
 * arm's pitch or the state info. Clips name their parts by path below the animated object, so the
 * names in the hierarchy and in the clips must agree. Times are chosen so that the expected angle
 * follows from simple proportion.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const double Frame = 1 / 60.0;

    private readonly World _world = World.Headless();
    private readonly SceneObject _body;
    private readonly SceneObject _arm;

    public AnimatorTests()
    {
        _body = _world.CreateObject("Body");
        // Clips reach this arm as `Torso/Arm`, counted from the body that carries the animator;
        // renaming either object would leave it unmoved.
        _arm = _world.CreateObject("Arm", _world.CreateObject("Torso", _body));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Clip events find these methods by name and pass their argument along, so the names must
    /// match the strings given to `Event`.
    /// </summary>
    private sealed class Listener : Script
    {
        public List<string> Heard { get; } = [];

        public void FootStep(int foot) => Heard.Add($"step {foot}");

        public void Swing() => Heard.Add("swing");

        public void Fade(Fading e) => Heard.Add($"fade {e.Rigs} {e.Seconds}");
    }

    private sealed record Fading(string Rigs, float Seconds);

    private sealed class ExitRecorder : StateBehaviour
    {
        /// <summary>
        /// Static because `With&lt;ExitRecorder&gt;()` takes only the type and gives the test no
        /// instance to ask. The list outlives a test, so whoever reads it must clear it first.
        /// </summary>
        public static List<string> Calls { get; } = [];

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
            Calls.Add($"enter {state.Name}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) =>
            Calls.Add($"exit {state.Name}");
    }

    /// <summary>
    /// Turns the arm evenly from 0 to the given pitch over the clip's length, so the angle also
    /// tells the time played: a one-second raise to 30 reads 15 at its half.
    /// </summary>
    private static Clip Raise(string name, float seconds, float toDegrees) =>
        Clip.Named(name, seconds)
            .Rotate("Torso/Arm", (0f, (0, 0, 0)), (seconds, (toDegrees, 0, 0)));

    /// <summary>
    /// A single key gives the same pose at any time, so a pitch between two held poses can only
    /// come from blending.
    /// </summary>
    private static Clip Hold(string name, float degrees) =>
        Clip.Named(name, 1f).Loop().Rotate("Torso/Arm", (0f, (degrees, 0, 0)));

    /// <summary>
    /// Signed pitch relative to the torso, so a small backward turn does not read as nearly 360.
    /// </summary>
    private float ArmPitch() => Mathq.DeltaAngle(0f, _arm.Transform.LocalRotation.ToEuler().X);

    /// <summary>
    /// Only adds the component and steps nothing, so a test can still set parameters or pick a
    /// state before the first frame.
    /// </summary>
    private Animator Play(AnimatorController controller) =>
        _body.Add(new Animator { Controller = controller });

    [Fact]
    public void A_trigger_stays_set_until_a_transition_uses_it_and_reads_and_writes_as_a_bool()
    {
        var controller = new AnimatorController("c").Trigger("Attack").Bool("Armed");
        var layer = controller.Layer("Base");
        var idle = layer.State("Idle", Hold("Idle", 0));
        var attack = layer.State("Attack", Hold("Attack", 45));
        idle.To(attack).When("Attack").When("Armed").Over(0f);
        var animator = Play(controller);

        animator.SetTrigger("Attack");
        // `Armed` is still false, so the transition fails for the whole half second and must not
        // use up the trigger while it waits.
        _world.Run(0.5);
        Assert.True(animator.GetBool("Attack"));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));

        animator.SetBool("Armed", true);
        _world.Step(Frame);
        // A state answers to its name with the layer in front as well as to the bare name used
        // above.
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Base.Attack"));
        Assert.False(animator.GetBool("Attack"));

        animator.SetBool("Attack", true);
        animator.SetBool("Attack", false);
        Assert.False(animator.GetBool("Attack"));
    }

    [Fact]
    public void An_exit_time_transition_cross_fades_and_calls_the_exit_hook_when_the_fade_ends()
    {
        ExitRecorder.Calls.Clear();
        var controller = new AnimatorController("c");
        var layer = controller.Layer("Base");
        var down = layer.State("Down", Hold("Down", 0)).Tagged("Idle").With<ExitRecorder>();
        var up = layer.State("Up", Hold("Up", 60)).With<ExitRecorder>();
        down.To(up).AfterExitTime(0.5f).Over(0.2f);
        var animator = Play(controller);

        // `Down` lasts one second, so exit time 0.5 falls at half a second and the extra 0.1 lands
        // inside the 0.2 fade. Half way through, the arm would be at 30; the wide range allows for
        // the frame on which the fade begins. Until it ends `Down` stays the current state and
        // `Up` is the next one, with its enter hook already called.
        _world.Run(0.5);
        _world.Step(0.1);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal("Down -> Up", animator.GetAnimatorTransitionInfo(0).Name);
        Assert.True(animator.GetCurrentStateInfo(0).IsTag("Idle"));
        Assert.True(animator.GetNextStateInfo(0).IsName("Up"));
        Assert.InRange(ArmPitch(), 15f, 45f);
        Assert.Equal(["enter Down", "enter Up"], ExitRecorder.Calls);

        _world.Run(0.2);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("Up", animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(60f, ArmPitch(), 0.5f);
        Assert.Equal(["enter Down", "enter Up", "exit Down"], ExitRecorder.Calls);
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_but_restarts_its_own_only_when_allowed()
    {
        var controller = new AnimatorController("c").Bool("Stunned").Trigger("Hit");
        var layer = controller.Layer("Base");
        layer.State("Idle", Hold("Idle", 0));
        layer.State("Walk", Hold("Walk", 10));
        var stun = layer.State("Stun", Raise("Stun", 1f, 30));
        var hit = layer.State("Hit", Raise("Hit", 1f, 30));
        layer.FromAnyState(stun).When("Stunned").Over(0f);
        layer.FromAnyState(hit).When("Hit").Over(0f).ToSelf();
        var animator = Play(controller);
        animator.Play("Walk");

        // `Stunned` stays true throughout. If the transition could enter its own state again, it
        // would restart the clip on each frame and the time would stay near 0 instead of reaching
        // 0.5, where the raise to 30 stands at 15.
        animator.SetBool("Stunned", true);
        _world.Run(0.5);
        var state = animator.GetCurrentStateInfo(0);
        Assert.True(state.IsName("Stun"));
        Assert.InRange(state.NormalizedTime, 0.45f, 0.55f);
        Assert.Equal(15f, ArmPitch(), 1f);

        animator.SetBool("Stunned", false);
        animator.SetTrigger("Hit");
        _world.Run(0.5);
        // The second trigger arrives half a second into `Hit`, and `ToSelf` lets it restart: 0.1
        // seconds later the time is about 0.1, where a state left running would show 0.6.
        animator.SetTrigger("Hit");
        _world.Run(0.1);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Hit"));
        Assert.InRange(animator.GetCurrentStateInfo(0).NormalizedTime, 0.05f, 0.15f);
    }

    /// <summary>
    /// The clip loops every 0.1 seconds, so three footsteps mean events at 0.05, 0.15 and 0.25, all
    /// within the one longest step the world takes. No method answers to `Nobody`, and that must
    /// not disturb the others.
    /// </summary>
    [Fact]
    public void Clip_events_call_scripts_by_name_and_a_long_frame_skips_none()
    {
        var step = Clip.Named("Run", 0.1f)
            .Loop()
            .Event(0.05f, "FootStep", 1)
            .Event(0.09f, "Nobody");
        var controller = new AnimatorController("c");
        controller.Layer("Base").State("Run", step);
        var listener = _body.Add(new Listener());
        Play(controller);

        _world.Step(World.MaxDelta);

        Assert.Equal(["step 1", "step 1", "step 1"], listener.Heard);
    }

    /// <summary>
    /// Two seconds run well past the end of this one-second clip, which does not loop, so a second
    /// "swing" would mean that the event at time 0 fired again.
    /// </summary>
    [Fact]
    public void An_event_at_the_start_of_a_state_fires_once_and_its_argument_can_carry_several_values()
    {
        var clip = Clip.Named("Swing", 1f)
            .Event(0f, "Swing")
            .Event(0.5f, "Fade", new Fading("Spine Rig, Arm Rig", 5f));
        var controller = new AnimatorController("c");
        controller.Layer("Base").State("Swing", clip);
        var listener = _body.Add(new Listener());
        Play(controller);

        _world.Run(2);

        Assert.Equal(["swing", "fade Spine Rig, Arm Rig 5"], listener.Heard);
    }

    /// <summary>
    /// The sound loops and cannot run out during the test, so it would fall silent only if the
    /// clip's `Stop` event reached the audio source.
    /// </summary>
    [Fact]
    public void An_event_named_like_an_engine_call_reaches_only_the_game_scripts()
    {
        var clip = Clip.Named("Shout", 0.5f).Event(0.1f, "Stop").Event(0.2f, "Rebind");
        var controller = new AnimatorController("c");
        controller.Layer("Base").State("Shout", clip);
        var voice = _body.Add(
            new Quarvel.Engine.Audio.AudioSource
            {
                Clip = new Quarvel.Engine.Audio.AudioClip("Hum", new float[44100]),
                Loop = true,
            }
        );
        voice.Play();
        Play(controller);

        _world.Run(0.5);

        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void A_masked_layer_moves_only_its_parts_by_its_weight()
    {
        var legs = Clip.Named("Legs", 1f).Loop().Rotate("Leg", (0f, (0, 0, 0)));
        var wave = Clip.Named("Wave", 1f)
            .Loop()
            .Rotate("Torso/Arm", (0f, (80, 0, 0)))
            .Rotate("Leg", (0f, (80, 0, 0)));
        var leg = _world.CreateObject("Leg", _body);
        var controller = new AnimatorController("c");
        controller.Layer("Base").State("Stand", legs);
        // The mask lets this layer move the torso and what hangs below it. At half weight the arm
        // gets half of 80, which is 40, while the leg keeps the base layer's 0 although the clip
        // turns it too.
        controller.Layer("Upper").Masked("Torso").Weighted(0.5f).State("Wave", wave);
        var animator = Play(controller);

        _world.Step(Frame);
        Assert.Equal(40f, ArmPitch(), 0.5f);
        Assert.Equal(0f, Mathq.DeltaAngle(0f, leg.Transform.LocalRotation.ToEuler().X), 0.5f);

        // Layer 1 is `Upper`, the second one added. The base clip never touches the arm, so
        // reaching 0 shows that an unweighted layer gives the part back its rest pose instead of
        // leaving the last one.
        animator.SetLayerWeight(1, 0f);
        _world.Step(Frame);
        Assert.Equal(0f, ArmPitch(), 0.5f);
    }

    [Fact]
    public void A_one_dimensional_blend_tree_mixes_the_two_neighbours_of_its_parameter()
    {
        var controller = new AnimatorController("c").Float("Speed");
        var tree = new BlendTree(
            "Move",
            "Speed",
            (0f, Hold("Idle", 0)),
            (2f, Hold("Walk", 20)),
            (6f, Hold("Run", 60))
        );
        controller.Layer("Base").State("Movement", tree);
        var animator = Play(controller);

        // Speed 4 lies half way between the entries at 2 and 6, so the arm takes the mean of 20
        // and 60; `Idle` has no share in it.
        animator.SetFloat("Speed", 4f);
        _world.Step(Frame);

        Assert.Equal(40f, ArmPitch(), 1f);
    }

    /// <summary>
    /// The clip turns 80 degrees in its one second. A quarter second gives 20 at speed 1 and 40 at
    /// speed 2; at -1 the time runs back from 0, wraps round the loop to 0.75 and gives 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(2f, 40f)]
    [InlineData(-1f, 60f)]
    [InlineData(0f, 0f)]
    public void A_state_plays_at_the_speed_of_its_float_parameter_and_backwards_when_it_is_negative(
        float speed,
        float pitch
    )
    {
        var shuffle = Clip.Named("Shuffle", 1f)
            .Loop()
            .Rotate("Torso/Arm", (0f, (0, 0, 0)), (1f, (80, 0, 0)));
        var controller = new AnimatorController("c").Float("AttackSpeed", 1f);
        controller.Layer("Base").State("Attack", shuffle).WithSpeedParameter("AttackSpeed");
        var animator = Play(controller);
        animator.SetFloat("AttackSpeed", speed);

        _world.Run(0.25, 0.05);

        Assert.Equal(pitch, ArmPitch(), 2f);
        Assert.Equal(speed, animator.GetCurrentStateInfo(0).Speed, 0.001f);
    }

    /// <summary>
    /// The clip walks 2 units a second along its own +Z, and the body's quarter turn makes that +X
    /// in the world. The last step of 0.1 seconds therefore reports 0.2 in both cases, but only an
    /// animator that applies the motion has moved the body 3 units after 1.5 seconds. That run
    /// passes the loop's end, where the jump back to the first key must not count as movement.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Root_motion_moves_the_object_or_is_only_reported_for_one_that_drives_itself(
        bool apply
    )
    {
        var walk = Clip.Named("Walk", 1f).Loop().RootMove((0f, (0, 0, 0)), (1f, (0, 0, 2)));
        var controller = new AnimatorController("c");
        controller.Layer("Base").State("Walk", walk);
        _body.Transform.Rotation = Mathq.Euler(0f, 90f);
        var animator = Play(controller);
        animator.ApplyRootMotion = apply;

        _world.Run(1.5, 0.1);

        Assert.Equal(0.2f, animator.DeltaPosition.X, 0.01f);
        Assert.Equal(apply ? 3f : 0f, _body.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void Play_and_cross_fade_start_states_by_name_and_a_disabled_animator_holds_its_pose()
    {
        var controller = new AnimatorController("c");
        var layer = controller.Layer("Base");
        layer.State("Low", Hold("Low", 0));
        layer.State("High", Hold("High", 50));
        var animator = Play(controller);
        _world.Step(Frame);

        animator.CrossFade("High", 0.5f);
        // Half of the fade has passed, so the arm is near 25, between the poses at 0 and 50. The
        // `Play` that follows drops the fade and takes effect at once.
        _world.Run(0.25);
        Assert.InRange(ArmPitch(), 10f, 40f);

        animator.Play("Low");
        _world.Step(Frame);
        Assert.Equal(0f, ArmPitch(), 0.5f);

        // The new state is asked for before the animator is turned off, yet the step must not
        // apply it: the arm stays at the 0 of `Low`.
        animator.Play("High");
        animator.Enabled = false;
        _world.Step(Frame);
        Assert.Equal(0f, ArmPitch(), 0.5f);
    }

    [Fact]
    public void A_clip_given_more_parts_while_playing_moves_them_from_the_next_frame()
    {
        var wave = Clip.Named("Wave", 1f).Loop().Rotate("Torso", (0f, (0, 10, 0)));
        var controller = new AnimatorController("c");
        controller.Layer("Base").State("Wave", wave);
        Play(controller);
        _world.Step(Frame);

        // The clip has already played a frame without this part, so parts looked up once at the
        // start and never again would leave the arm at 0.
        wave.Rotate("Torso/Arm", (0f, (50, 0, 0)));
        _world.Step(Frame);
        _world.Step(Frame);

        Assert.Equal(50f, ArmPitch(), 0.5f);
    }

    [Fact]
    public void A_controller_lists_the_names_it_would_miss_at_play_time()
    {
        var controller = new AnimatorController("Guard").Float("Speed");
        var layer = controller.Layer("Base");
        // `Sped` differs from the declared `Speed`, `Hit` below is a state but no parameter, and
        // `Upper` gets no state. The messages are compared in order, so a change in how the
        // controller walks its layers shows up here too.
        var idle = layer.State("Idle", new BlendTree("Move", "Sped", (0f, Hold("Idle", 0))));
        var hit = layer.State("Hit", Hold("Hit", 10));
        layer.FromAnyState(hit).When("Hit");
        hit.To(idle);
        controller.Layer("Upper");

        Assert.Equal(
            [
                "Guard: Base.Idle blends on a missing parameter Sped",
                "Guard: Base Any State -> Hit tests a missing parameter Hit",
                "Guard: Base Hit -> Idle has neither a condition nor an exit time",
                "Guard: layer Upper has no states",
            ],
            controller.Problems()
        );
    }

    /// <summary>
    /// Measures a steady frame for a crowd: the agents share one controller, and each has the
    /// objects that the walk clip's 21 parts name, so no part is skipped for want of an object.
    /// </summary>
    [Fact]
    public void Four_hundred_animators_step_without_allocating()
    {
        var walk = Clip.Named("Walk", 0.8f)
            .Loop()
            .Rotate("Torso/Arm", (0f, (30, 0, 0)), (0.4f, (-30, 0, 0)), (0.8f, (30, 0, 0)));
        for (var part = 0; part < 20; part++)
            walk.Rotate($"Part {part}", (0f, (30, 0, 0)), (0.4f, (-30, 0, 0)), (0.8f, (30, 0, 0)));
        var controller = new AnimatorController("c").Float("Speed");
        var layer = controller.Layer("Base");
        var idle = layer.State("Idle", Hold("Idle", 0));
        var move = layer.State("Walk", walk);
        idle.To(move).When("Speed", ConditionMode.Greater, 0.1f);
        move.To(idle).When("Speed", ConditionMode.Less, 0.1f);
        var animators = new List<Animator>();
        for (var i = 0; i < 400; i++)
        {
            var agent = _world.CreateObject($"Agent {i}");
            _world.CreateObject("Arm", _world.CreateObject("Torso", agent));
            for (var part = 0; part < 20; part++)
                _world.CreateObject($"Part {part}", agent);
            animators.Add(agent.Add(new Animator { Controller = controller }));
        }
        // Speed 1 passes the 0.1 threshold, and the second that follows carries the agents into
        // `Walk` before measuring begins, which keeps first-use allocations out of the count.
        foreach (var animator in animators)
            animator.SetFloat("Speed", 1f);
        _world.Run(1);

        var system = _world.Animation;
        // The runtime may still be recompiling hot methods on the first rounds; what counts is a steady frame.
        var allocated = long.MaxValue;
        // The starting value lets the first round run, and one round under the limit is enough to
        // stop.
        for (var round = 0; round < 3 && allocated >= 1024; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Steps the animation system alone, so the rest of the world's work is not counted.
            // Only this thread's allocations are, which means work moved to other threads would go
            // unseen.
            for (var i = 0; i < 60; i++)
                system.Step(FramePhase.Animation);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Sixty steps of 400 animators make 24,000 updates, so even one small object for each
        // would go far beyond 1024 bytes.
        Assert.True(allocated < 1024, $"{allocated} bytes allocated in 60 animation steps");
    }
}
