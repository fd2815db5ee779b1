/*
 * Checks the life of scripts and objects in a world: the order of their callbacks, destruction,
 * frame order, failures, messages sent by name, and copies made from templates. Small private
 * scripts write down what is called on them, and the tests compare those records after driving the
 * world by hand with Step. Exact lists are compared where order or repeats matter, so an extra
 * call fails a test just as a missing one does. Most tests use a headless world, where an
 * exception in a script comes out of Step.
 */
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    /// <summary>
    /// Writes one word for each callback, so the list shows both their order and how often each one
    /// ran.
    /// </summary>
    private sealed class Recorder : Script
    {
        public List<string> Calls { get; } = [];

        protected override void OnCreate() => Calls.Add("create");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnFrame() => Calls.Add("frame");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void A_script_added_at_run_time_is_created_and_enabled_at_once_and_started_before_its_first_frame()
    {
        using var world = World.Headless();
        var recorder = world.CreateObject("Thing").Add(new Recorder());

        // Compared before any step, so create and enable must have run inside Add, while start
        // waits for the step.
        Assert.Equal(["create", "enable"], recorder.Calls);
        world.Step(1 / 60.0);
        Assert.Equal(["create", "enable", "start", "frame"], recorder.Calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_does_not_create_or_start_again()
    {
        using var world = World.Headless();
        var parent = world.CreateObject("Parent");
        var recorder = world.CreateObject("Child", parent).Add(new Recorder());
        world.Step(0.016);

        parent.SetActive(false);
        // This step runs with the parent inactive. The expected list has no frame between disable
        // and enable, so the child must be left out of it.
        world.Step(0.016);
        parent.SetActive(true);
        world.Step(0.016);

        Assert.Equal(
            ["create", "enable", "start", "frame", "disable", "enable", "frame"],
            recorder.Calls
        );
    }

    [Fact]
    public void A_script_on_an_inactive_object_is_not_created_until_the_object_is_first_activated()
    {
        using var world = World.Headless();
        var thing = world.CreateObject("Thing");
        thing.SetActive(false);
        var recorder = thing.Add(new Recorder());
        world.Step(0.016);
        // A step has passed and still nothing was called: being inactive holds back even create,
        // not only the frames.
        Assert.Empty(recorder.Calls);

        thing.SetActive(true);
        Assert.Equal(["create", "enable"], recorder.Calls);
    }

    [Fact]
    public void A_destroyed_object_leaves_every_look_up_at_once()
    {
        using var world = World.Headless();
        var thing = world.CreateObject("Thing");
        thing.Tag = "Enemy";
        var recorder = thing.Add(new Recorder());
        world.Step(0.016);

        thing.Destroy();

        Assert.False(thing.IsAlive());
        Assert.False(recorder.IsAlive());
        // With inactive objects included, a script that was merely disabled would still be found,
        // so null means it is really gone.
        Assert.Null(world.Objects.Find<Recorder>(includeInactive: true));
        Assert.Null(world.Objects.WithTag("Enemy"));
        Assert.Null(world.Objects.Named("Thing"));
        Assert.Equal(["create", "enable", "start", "frame", "disable", "destroy"], recorder.Calls);
        // A further step must add nothing to the six calls already made.
        world.Step(0.016);
        Assert.Equal(6, recorder.Calls.Count);
    }

    /// <summary>
    /// Destroys its victim on its first frame. The template tests use it only for its reference to
    /// another object and do not step the world afterwards.
    /// </summary>
    private sealed class Destroyer : Script
    {
        public required SceneObject Victim;

        protected override void OnFrame() => Victim.Destroy();
    }

    [Fact]
    public void An_object_destroyed_during_a_frame_gets_no_further_calls_that_frame()
    {
        using var world = World.Headless();
        var victim = world.CreateObject("Victim");
        // Added before the recorder so that its frame comes first. The other way round, the
        // recorder would have its frame before the victim was destroyed.
        var destroyer = world.CreateObject("Destroyer").Add(new Destroyer { Victim = victim });
        var recorder = victim.Add(new Recorder());
        world.Step(0.016);
        Assert.DoesNotContain("frame", recorder.Calls);
        Assert.True(destroyer.IsAlive());
    }

    private sealed class Caller : Script
    {
        /// <summary>
        /// One list is shared by all the callers, so it shows the order between scripts and not
        /// just the calls of one.
        /// </summary>
        public required List<string> Calls;

        protected override void OnFrame() => Calls.Add(Name);
    }

    [Fact]
    public void Scripts_that_stay_keep_their_frame_order_while_others_come_and_go()
    {
        using var world = World.Headless();
        var calls = new List<string>();
        var scripts = Enumerable
            .Range(0, 6)
            .Select(i => world.CreateObject($"S{i}").Add(new Caller { Calls = calls }))
            .ToList();
        // Lets all six run once, then clears the list so that each later check sees a single
        // frame.
        world.Step(0.016);
        calls.Clear();

        scripts[1].Object.Destroy();
        scripts[4].Enabled = false;
        world.Step(0.016);
        Assert.Equal(["S0", "S2", "S3", "S5"], calls);

        // S5 has moved down the list; switching it off must take it out and nothing else.
        calls.Clear();
        scripts[5].Enabled = false;
        // A script switched on again joins the end of the order. S4 therefore runs after S3 and
        // before S6, which is added next.
        scripts[4].Enabled = true;
        world.CreateObject("S6").Add(new Caller { Calls = calls });
        world.Step(0.016);
        Assert.Equal(["S0", "S2", "S3", "S4", "S6"], calls);

        calls.Clear();
        scripts[0].Enabled = false;
        scripts[5].Enabled = true;
        world.Step(0.016);
        // S5 was switched on after S6 had joined, so it now runs behind it and does not return to
        // its old place after S4.
        Assert.Equal(["S2", "S3", "S4", "S6", "S5"], calls);
    }

    private sealed class Thrower : Script
    {
        public int Frames;

        protected override void OnFrame()
        {
            // Counts before throwing, so Frames holds the number of attempts.
            Frames++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_failing_script_is_logged_once_with_its_path_and_the_frame_goes_on()
    {
        // Built with plain options instead of Headless, because a headless world lets the
        // exception out of Step and the frame could not go on.
        using var world = new World(new WorldOptions());
        var parent = world.CreateObject("Level");
        var thrower = world.CreateObject("Guard", parent).Add(new Thrower());
        var recorder = world.CreateObject("Other").Add(new Recorder());

        world.Step(0.016);
        world.Step(0.016);

        // The thrower is called again in the second frame, so a failure does not switch it off.
        // Two throws still leave one logged error, and the recorder, added after the thrower, gets
        // both its frames.
        Assert.Equal(2, thrower.Frames);
        Assert.Equal(2, recorder.Calls.Count(c => c == "frame"));
        var error = Assert.Single(world.Log.Errors);
        Assert.Contains("Level/Guard", error);
    }

    [Fact]
    public void Under_test_a_failing_script_fails_the_frame()
    {
        using var world = World.Headless();
        world.CreateObject("Guard").Add(new Thrower());
        Assert.Throws<InvalidOperationException>(() => world.Step(0.016));
    }

    /// <summary>
    /// Its public methods override nothing; Send reaches them by name.
    /// </summary>
    private sealed class Receiver : Script
    {
        public List<object?> Heard { get; } = [];

        public void GetDamageMessage(float amount) => Heard.Add(amount);

        public void RestorePlayer() => Heard.Add("restored");
    }

    [Fact]
    public void Send_calls_receivers_by_name_and_argument_type_and_ignores_objects_without_one()
    {
        using var world = World.Headless();
        var target = world.CreateObject("Player");
        var receiver = target.Add(new Receiver());

        target.Send("GetDamageMessage", 12f);
        target.Send("RestorePlayer");
        // Three sends that must do nothing and must not throw: a name that no script has, a string
        // where the method takes a float, and an object with no receiver at all.
        target.Send("NoSuchMessage", 1);
        target.Send("GetDamageMessage", "not a number");
        world.CreateObject("Crate").Send("GetDamageMessage", 3f);

        Assert.Equal([12f, "restored"], receiver.Heard);
    }

    private sealed class Voice : Script
    {
        public int Shouts;

        /// <summary>
        /// Keeps the method out of reach of Send while other scripts can still call it directly.
        /// </summary>
        [NotAMessage]
        public void Shout() => Shouts++;
    }

    private sealed class Commands : Script
    {
        public void Shout() => Get<Voice>()!.Shout();
    }

    [Fact]
    public void A_message_skips_a_method_kept_out_of_messages_so_a_forwarded_call_acts_once()
    {
        using var world = World.Headless();
        var agent = world.CreateObject("Agent");
        var voice = agent.Add(new Voice());
        agent.Add(new Commands());

        // Only Commands may answer, and it forwards to Voice once. If Voice heard the message as
        // well, the count would be 2.
        agent.Send("Shout");

        Assert.Equal(1, voice.Shouts);
    }

    [Fact]
    public void A_template_copy_points_into_itself()
    {
        using var world = World.Headless();
        var template = new Template(
            "Pair",
            root =>
            {
                var partner = world.CreateObject("Partner", root);
                // The reference is to an object made within the same build, so each copy must end
                // up with its own partner and not one belonging to another copy.
                root.Add(new Destroyer { Victim = partner });
            }
        );
        var first = world.Instantiate(template, default, System.Numerics.Quaternion.Identity);
        var second = world.Instantiate(template, new(5, 0, 0), System.Numerics.Quaternion.Identity);

        Assert.Same(first.FindChild("Partner"), first.Get<Destroyer>()!.Victim);
        Assert.Same(second.FindChild("Partner"), second.Get<Destroyer>()!.Victim);
        // The partner is given no position of its own, so it sits where its root was placed, at x
        // = 5.
        Assert.Equal(5f, second.FindChild("Partner")!.Transform.Position.X);
    }

    [Fact]
    public void Every_object_and_copy_gets_an_instance_id_of_its_own_even_after_one_is_destroyed()
    {
        using var world = World.Headless();
        var template = new Template("Box", root => world.CreateObject("Inner", root));
        var first = world.Instantiate(template, default, System.Numerics.Quaternion.Identity);
        // Read while the object is alive, so the id can still be compared after it is destroyed.
        var inner = first.FindChild("Inner")!.InstanceId;
        first.Destroy();
        // The step comes between the destruction and the second copy, so an id handed back in that
        // time would turn up again among the three.
        world.Step(0.02);
        var second = world.Instantiate(template, default, System.Numerics.Quaternion.Identity);

        int[] ids = [first.InstanceId, inner, second.InstanceId];
        Assert.Equal(ids.Length, ids.Distinct().Count());
    }

    [Fact]
    public void A_template_made_with_more_builds_the_original_then_the_rest_on_the_same_root()
    {
        using var world = World.Headless();
        var plain = new Template("Plain", root => world.CreateObject("Inner", root));
        // The added part runs after Plain's own build. In the other order FindChild would not find
        // Inner.
        var dressed = plain.With(
            "Dressed",
            root => root.Add(new Destroyer { Victim = root.FindChild("Inner")! })
        );

        var copy = world.Instantiate(dressed, default, System.Numerics.Quaternion.Identity);

        Assert.Equal("Dressed", dressed.Name);
        Assert.Same(copy.FindChild("Inner"), copy.Get<Destroyer>()!.Victim);
        // Making Dressed must leave Plain as it was, so a copy of Plain has no Destroyer.
        Assert.Null(
            world.Instantiate(plain, default, System.Numerics.Quaternion.Identity).Get<Destroyer>()
        );
    }
}
