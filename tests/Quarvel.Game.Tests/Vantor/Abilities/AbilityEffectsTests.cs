/*
 * Fires area blasts, melee blows and teleports in a small simulated arena, then counts the effects
 * and sounds left in its world. Marked builds templates whose instances carry a Seen script with a
 * name, and Shown, Where and Heard search the world for those scripts and for audio sources. The
 * usual order is to place the fighters, run the arena briefly, set the agent's target, invoke the
 * ability, run again and count. The second run matters, because the counts describe the world at
 * that moment and a longer or shorter run can change them.
 */
using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor.Abilities;

/// <summary>What a blast, a blow and a teleport show and sound, and when they strike at all.</summary>
public sealed class AbilityEffectsTests : IDisposable
{
    // Long enough that every emitter of a test is still sounding when the test counts them.
    private static readonly AudioClip Bang = new("Bang", new float[2 * AudioClip.HighRate]);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the arena and its counts
    /// start empty for every row of a theory.
    /// </summary>
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// The stance a row gives the target; Guarding turns it into the dummy's two flags, and Open
    /// sets neither.
    /// </summary>
    public enum Target
    {
        Open,
        Blocking,
        Dodging,
    }

    /// <summary>
    /// Blocking and Dodging take away the flash but not the hit, so the dummy still counts 1. With
    /// the module disabled, or enabled without a visual effect, nobody is struck; the last row
    /// therefore expects 0 hits and yet one sound.
    /// </summary>
    [Theory]
    [InlineData(Target.Open, true, true, 1, 1, 1)]
    [InlineData(Target.Blocking, true, true, 1, 0, 1)]
    [InlineData(Target.Dodging, true, true, 1, 0, 1)]
    [InlineData(Target.Open, false, true, 0, 0, 0)]
    [InlineData(Target.Open, true, false, 0, 0, 0)]
    public void A_blast_is_seen_and_heard_and_flashes_on_each_enemy_struck_that_does_not_guard(
        Target guard,
        bool enabled,
        bool visual,
        int blasts,
        int flashes,
        int hits
    )
    {
        var agent = _arena.Agent(Vector3.Zero);
        var target = Guarding(_arena.Player(new Vector3(2.5f, 0, 0)), guard);
        _arena.Run(0.1);
        var blast = new AreaOfEffectAbility { DamageSettings = Fixed(9) };
        blast.AreaOfEffectSettings.Enabled = enabled;
        blast.AreaOfEffectSettings.VisualEffect = visual ? Marked("Blast") : null;
        blast.AreaOfEffectSettings.HitTargetEffect = Marked("Flash");
        blast.AreaOfEffectSettings.AOESoundsList = [Bang];

        blast.InvokeAbility(agent.Object, null);
        _arena.Run(0.1);

        Assert.Equal(blasts, Shown("Blast"));
        // The blast's sound goes with the module, shown or not.
        Assert.Equal(enabled ? 1 : 0, Heard());
        Assert.Equal(flashes, Shown("Flash"));
        Assert.Equal(hits, target.Hits);
        // Where uses Single, which throws when nothing matches, so the position is compared only
        // in rows that expect a flash.
        if (flashes > 0)
            Assert.Equal(target.DamagePosition(), Where("Flash"));
    }

    /// <summary>
    /// Here a dodging target still gets the impact, unlike the flash of a blast; only blocking
    /// suppresses it. The blow counts as one hit in all three rows.
    /// </summary>
    [Theory]
    [InlineData(Target.Open, 1)]
    [InlineData(Target.Blocking, 0)]
    [InlineData(Target.Dodging, 1)]
    public void A_blow_that_lands_shows_its_impact_at_the_target_unless_it_meets_a_guard(
        Target guard,
        int impacts
    )
    {
        var agent = _arena.Agent(Vector3.Zero);
        var target = Guarding(_arena.Player(new Vector3(0, 0, 1)), guard);
        _arena.Run(0.1);
        var blow = new MeleeAbility { DamageSettings = Fixed(7) };
        blow.CreateSettings.Enabled = true;
        blow.CreateSettings.CreateEffect = Marked("Create");
        blow.MeleeSettings.ImpactEffect = Marked("Impact");
        blow.MeleeSettings.ImpactSoundsList = [Bang];
        agent.CombatTarget = target.Transform;
        // The strike goes by these two numbers, so they are written by hand right before it, with
        // no frame run in between. An angle of 10 and a distance of 1 are well within reach.
        agent.CombatComponent.TargetAngle = 10f;
        agent.CombatComponent.DistanceFromTarget = 1f;

        blow.InvokeAbility(agent.Object, null);
        _arena.Run(0.05);

        Assert.Equal(1, target.Hits);
        Assert.Equal(impacts, Shown("Impact"));
        Assert.Equal(impacts, Heard());
        // Invoking the ability directly shows no create effect, even though that module is enabled
        // and has one.
        Assert.Equal(0, Shown("Create"));
        if (impacts > 0)
            Assert.Equal(target.DamagePosition(), Where("Impact"));
    }

    /// <summary>
    /// Two agents carry the same ability object, and starting them leaves one inactive impact
    /// between them. The first blow must then switch on that very instance instead of building
    /// another.
    /// </summary>
    [Fact]
    public void Agents_make_their_blow_s_impact_as_they_start_so_the_first_blow_makes_nothing()
    {
        var blow = new MeleeAbility { DamageSettings = Fixed(7) };
        blow.MeleeSettings.ImpactEffect = Marked("Impact");
        void Armed(AgentParts parts) =>
            parts.Combat.Type1Attacks.AttackDataList.Add(
                new AttackClass.AttackData { AbilityObject = blow }
            );
        var agent = _arena.Agent(Vector3.Zero, configure: Armed);
        _arena.Agent(new Vector3(6, 0, 0), configure: Armed);
        var target = _arena.Player(new Vector3(0, 0, 1));
        _arena.Run(0.1);
        // Inactive objects are included because the impact waits switched off; Shown leaves those
        // out and so reports 0 at this point.
        var made = _arena
            .World.Objects.FindAll<Seen>(includeInactive: true)
            .Where(s => s.Effect == "Impact")
            .ToList();
        Assert.Single(made);
        Assert.Equal(0, Shown("Impact"));

        agent.CombatTarget = target.Transform;
        agent.CombatComponent.TargetAngle = 10f;
        agent.CombatComponent.DistanceFromTarget = 1f;
        blow.InvokeAbility(agent.Object, null);
        _arena.Run(0.05);

        // Comparing references proves reuse: a newly built impact would have the same name but be
        // another object.
        Assert.Same(
            made[0],
            _arena.World.Objects.FindAll<Seen>().Single(s => s.Effect == "Impact")
        );
    }

    [Fact]
    public void A_blow_s_sound_and_effect_leave_the_fight_s_random_draws_as_they_were()
    {
        // Plays one blow in an arena of its own and returns the next number of the world's
        // generator. Equal results from the silent and the sounding run mean that effects and
        // sounds took no draws from it.
        int NextPlayDraw(bool heard)
        {
            using var arena = new Arena();
            var agent = arena.Agent(Vector3.Zero);
            var target = arena.Player(new Vector3(0, 0, 1));
            arena.Run(0.1);
            // Seeding after the warm-up run gives both arenas the same sequence from here on,
            // whatever was drawn before.
            arena.World.Reseed(7);
            var blow = new MeleeAbility { DamageSettings = Fixed(7) };
            blow.StunnedSettings.Enabled = true;
            blow.StunnedSettings.OddsToStun = 50;
            if (heard)
            {
                blow.MeleeSettings.ImpactEffect = Marked("Impact");
                // Three clips leave a real choice to make; if that choice drew from the world's
                // generator, the number returned below would shift.
                blow.MeleeSettings.ImpactSoundsList = [Bang, Bang, Bang];
            }
            agent.CombatTarget = target.Transform;
            agent.CombatComponent.TargetAngle = 10f;
            agent.CombatComponent.DistanceFromTarget = 1f;
            blow.InvokeAbility(agent.Object, null);
            return arena.World.Random.Next();
        }

        Assert.Equal(NextPlayDraw(heard: false), NextPlayDraw(heard: true));
    }

    /// <summary>
    /// The checks follow one teleport in time: vanished at 0.05 s, warning shown but no arrival at
    /// 0.62 s, arrived at 0.82 s, and the attack flag down again at 1.02 s. Changing the ability's
    /// default timings means moving these steps too.
    /// </summary>
    [Fact]
    public void A_teleport_shows_where_the_agent_vanishes_warns_where_it_will_stand_and_flags_its_arrival()
    {
        var agent = _arena.Agent(new Vector3(0, 0, -10));
        var target = _arena.Player(new Vector3(0, 0, 5));
        _arena.Bake();
        _arena.Run(0.1);
        agent.CombatTarget = target.Transform;
        var blink = new TeleportAbility();
        var settings = blink.TeleportSettings;
        settings.DisappearEffect = Marked("Vanish");
        settings.ReappearIndicatorEffect = Marked("Warning");
        settings.ReappearEffect = Marked("Arrival");
        // Both settings receive the same list object, so adding a clip through one would also show
        // in the other.
        settings.DisappearSoundsList = settings.ReappearIndicatorSoundsList = [Bang];
        settings.ReappearSoundsList = [Bang];
        settings.ReappearTriggersAvoidable = true;
        // Read before the ability runs, because the teleport moves the agent and the vanishing
        // effect has to be compared with the old place.
        var start = agent.Transform.Position;

        blink.InvokeAbility(agent.Object, null);
        _arena.Run(0.05);
        Assert.Equal(1, Shown("Vanish"));
        Assert.True(Vector3.Distance(start, Where("Vanish")) < 2.5f);
        Assert.Equal(0, Shown("Warning"));

        _arena.Run(0.57);
        Assert.Equal(1, Shown("Warning"));
        Assert.Equal(0, Shown("Arrival"));
        // The flag is already up during the warning, before the agent arrives, because
        // ReappearTriggersAvoidable is set.
        Assert.True(agent.AnimationComponent.AttackTriggered);
        Assert.True(Vector3.Distance(target.Transform.Position, Where("Warning")) < 5f);

        _arena.Run(0.2);
        Assert.Equal(1, Shown("Arrival"));
        // The positions must match exactly: the spot is settled when the warning appears and not
        // chosen again on arrival.
        Assert.Equal(Where("Warning"), Where("Arrival"));
        // One sound each for vanishing, warning and arrival; the count works only while the
        // earliest is still playing.
        Assert.Equal(3, Heard());
        _arena.Run(0.2);
        Assert.False(agent.AnimationComponent.AttackTriggered);
    }

    private static Dummy Guarding(Dummy target, Target guard)
    {
        target.Blocking = guard == Target.Blocking;
        target.Dodging = guard == Target.Dodging;
        return target;
    }

    private static AbilityData.DamageData Fixed(int amount)
    {
        var damage = new AbilityData.DamageData();
        damage.BaseDamageSettings.BaseAmount = amount;
        return damage;
    }

    /// <summary>
    /// The name serves both as the template's name and as the Effect text that Shown and Where look
    /// for.
    /// </summary>
    private static Template Marked(string name) =>
        new(name, root => root.Add(new Seen { Effect = name }));

    private int Shown(string name) =>
        _arena.World.Objects.FindAll<Seen>().Count(s => s.Effect == name);

    /// <summary>
    /// Throws unless exactly one active effect has the name, so it also guards against duplicates.
    /// </summary>
    private Vector3 Where(string name) =>
        _arena.World.Objects.FindAll<Seen>().Single(s => s.Effect == name).Transform.Position;

    /// <summary>
    /// Recognises ability sounds by the start of their object's name; renaming those objects would
    /// make every count 0.
    /// </summary>
    private int Heard() =>
        _arena
            .World.Objects.FindAll<AudioSource>()
            .Count(s => s.Object.Name.StartsWith("Vantor Sound"));

    private sealed class Seen : Script
    {
        public string Effect = "";
    }
}
