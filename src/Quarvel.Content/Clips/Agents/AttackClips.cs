using Quarvel.Content.Kit;
using Quarvel.Content.Sounds.Agents;
using Quarvel.Engine.Animation;
using Quarvel.Vantor;

namespace Quarvel.Content.Clips.Agents;

/// <summary>How a swing lands: by its ability alone, by the melee glue's blow, or by the blade's own box.</summary>
public enum Strike
{
    Ability,
    Glue,
    Collider,
}

/// <summary>
/// The attacks. Each winds up before it lands, and at the moment it lands calls "CreateAbility" with the name of the
/// point the ability leaves from; a strike that the melee glue deals also calls its damage event there.
/// </summary>
public static class AttackClips
{
    /// <summary>The launch point at a weapon's tip.</summary>
    public const string Muzzle = Models.Agents.AgentModels.MuzzleName;

    /// <summary>The held blade whose box a <see cref="Strike.Collider"/> swing makes live.</summary>
    public const string BladeName = "Blade";

    /// <summary>The launch point in the right hand.</summary>
    public const string Hand = "Hand";

    /// <summary>The ability event, fired from <paramref name="point"/>, with the weapon's sound.</summary>
    public static Clip Launch(this Clip clip, float time, string point) =>
        clip.Event(time, "CreateAbility", new AttackEventParameters(null, point))
            .Event(time, "PlaySoundEffect", AgentSounds.WeaponSound);

    /// <summary>A gunshot from the muzzle: the ability event, and the muzzle's flash.</summary>
    public static Clip Gunshot(this Clip clip, float time) =>
        clip.Launch(time, Muzzle).Event(time, "Flash");

    /// <summary>A shout as a blow is wound up.</summary>
    public static Clip Shout(this Clip clip, float time) => clip.Event(time, "PlayAttackSound");

    /// <summary>An overhead chop: the blade drawn back over the shoulder, then brought down in front.</summary>
    public static Clip Chop(Strike strike)
    {
        var clip = Keyed(
                Grip.Blade,
                "Chop",
                0.9f,
                (
                    0.35f,
                    p =>
                        p.With(Figure.RightUpperArm, (-160, -10, 20))
                            .With(Figure.RightLowerArm, (-50, 0, 0))
                            .With(Figure.Spine, (-8, 20, 0))
                ),
                (
                    0.5f,
                    p =>
                        p.With(Figure.RightUpperArm, (-60, -25, 0))
                            .With(Figure.RightLowerArm, (-10, 0, 0))
                            .With(Figure.RightHand, (50, 0, 0))
                            .With(Figure.Spine, (16, -20, 0))
                )
            )
            .Launch(0.48f, Hand)
            .Shout(0.1f);
        return Landing(clip, strike, 0.38f, 0.48f, 0.6f);
    }

    /// <summary>A sweep across the body from the right, lower and quicker than the chop.</summary>
    public static Clip Slash(Strike strike)
    {
        var clip = Keyed(
                Grip.Blade,
                "Slash",
                0.75f,
                (
                    0.3f,
                    p =>
                        p.With(Figure.RightUpperArm, (-70, 60, 0))
                            .With(Figure.RightLowerArm, (-30, 0, 0))
                            .With(Figure.RightHand, (70, 0, 0))
                            .With(Figure.Spine, (0, 30, 0))
                ),
                (
                    0.42f,
                    p =>
                        p.With(Figure.RightUpperArm, (-80, -60, 0))
                            .With(Figure.RightLowerArm, (-10, 0, 0))
                            .With(Figure.RightHand, (70, 0, 0))
                            .With(Figure.Spine, (6, -30, 0))
                )
            )
            .Launch(0.4f, Hand);
        return Landing(clip, strike, 0.32f, 0.4f, 0.5f);
    }

    /// <summary>The pistol brought up, a beat's aim, one shot and its kick.</summary>
    public static readonly Clip PistolShot = Shot(Grip.Pistol, "Pistol Shot", 0.9f, 0.5f, kick: 14);

    /// <summary>A three-round burst from the hip: three kicks while the ability fires.</summary>
    public static readonly Clip RifleBurst = Keyed(
            Grip.Rifle,
            "Rifle Burst",
            1f,
            (0f, p => p.With(Figure.RightUpperArm, (-30, -12, 0))),
            (0.35f, AtReady),
            (0.45f, p => Kicked(p, 6)),
            (0.55f, AtReady),
            (0.65f, p => Kicked(p, 6)),
            (0.75f, AtReady)
        )
        .Gunshot(0.4f);

    /// <summary>A shotgun blast: a hard kick and a pump.</summary>
    public static readonly Clip ShotgunBlast = Keyed(
            Grip.Rifle,
            "Shotgun Blast",
            1.3f,
            (0f, p => p.With(Figure.RightUpperArm, (-24, -12, 0))),
            (0.5f, AtReady),
            (0.6f, p => Kicked(p, 22)),
            (0.85f, AtReady),
            (1f, p => p.With(Figure.LeftLowerArm, (-60, 0, 0))),
            (1.15f, AtReady)
        )
        .Gunshot(0.55f);

    /// <summary>The bowstring drawn back to the cheek, held, and loosed.</summary>
    public static readonly Clip BowShot = BowRelease("Bow Shot", 1.2f, 0.8f);

    /// <summary>A longer draw that sends a seeking arrow.</summary>
    public static readonly Clip BowSeeker = BowRelease("Bow Seeker", 1.6f, 1.2f);

    /// <summary>An overarm throw: the arm swung back behind the head and over.</summary>
    public static readonly Clip Throw = Keyed(
            Grip.Throw,
            "Throw",
            1.1f,
            (
                0.45f,
                p =>
                    p.With(Figure.RightUpperArm, (-170, 0, 30))
                        .With(Figure.RightLowerArm, (-60, 0, 0))
                        .With(Figure.LeftUpperArm, (-80, 20, 0))
                        .With(Figure.Spine, (-10, 30, 0))
            ),
            (
                0.62f,
                p =>
                    p.With(Figure.RightUpperArm, (-60, -20, 0))
                        .With(Figure.RightLowerArm, (-10, 0, 0))
                        .With(Figure.Spine, (18, -20, 0))
            )
        )
        .Launch(0.6f, Hand);

    /// <summary>A straight jab with the left, the right kept up.</summary>
    public static readonly Clip Jab = Keyed(
            Grip.Fists,
            "Jab",
            0.6f,
            (0.2f, p => p.With(Figure.LeftUpperArm, (-20, 24, 0))),
            (
                0.3f,
                p =>
                    p.With(Figure.LeftUpperArm, (-88, 10, 0))
                        .With(Figure.LeftLowerArm, (-4, 0, 0))
                        .With(Figure.Spine, (6, 18, 0))
            )
        )
        .Launch(0.3f, Hand);

    /// <summary>A heavy right hook, wound up from the hip.</summary>
    public static readonly Clip Hook = Keyed(
            Grip.Fists,
            "Hook",
            0.9f,
            (0.4f, p => p.With(Figure.RightUpperArm, (-20, 40, 30)).With(Figure.Spine, (0, 35, 0))),
            (
                0.52f,
                p =>
                    p.With(Figure.RightUpperArm, (-85, -50, 0))
                        .With(Figure.RightLowerArm, (-50, 0, 0))
                        .With(Figure.Spine, (8, -30, 0))
            )
        )
        .Launch(0.5f, Hand)
        .Shout(0.2f);

    /// <summary>The staff raised high and brought down on the ground in front.</summary>
    public static readonly Clip StaffSlam = StaffCast("Staff Slam", 1.4f, 0.9f, slam: true);

    /// <summary>The staff held up to call something down from the sky.</summary>
    public static readonly Clip StaffRaise = StaffCast("Staff Raise", 1.6f, 1f, slam: false);

    /// <summary>The staff swept low across the ground in front, sending waves along it.</summary>
    public static readonly Clip StaffSweep = Keyed(
            Grip.Staff,
            "Staff Sweep",
            1.3f,
            (
                0.55f,
                p =>
                    p.With(Figure.RightUpperArm, (-40, 70, 0))
                        .With(Figure.RightHand, (70, 0, 0))
                        .With(Figure.Spine, (20, 35, 0))
            ),
            (
                0.8f,
                p =>
                    p.With(Figure.RightUpperArm, (-50, -60, 0))
                        .With(Figure.RightHand, (80, 0, 0))
                        .With(Figure.Spine, (25, -30, 0))
                        .With(Figure.LeftUpperLeg, (-25, 0, 0))
                        .With(Figure.LeftLowerLeg, (30, 0, 0))
            )
        )
        .Launch(0.75f, Hand)
        .Shout(0.3f);

    /// <summary>The staff planted and the boss crouched into it, gone in a flash, and standing again elsewhere.</summary>
    public static readonly Clip Vanish = Keyed(
            Grip.Staff,
            "Vanish",
            1.6f,
            (
                0.4f,
                p =>
                    p.With(Figure.Spine, (25, 0, 0))
                        .With(Figure.Head, (20, 0, 0))
                        .With(Figure.LeftUpperLeg, (-45, 0, 0))
                        .With(Figure.RightUpperLeg, (-45, 0, 0))
                        .With(Figure.LeftLowerLeg, (80, 0, 0))
                        .With(Figure.RightLowerLeg, (80, 0, 0))
            ),
            (1.2f, p => p.With(Figure.Spine, (10, 0, 0)))
        )
        .Launch(0.4f, Hand);

    /// <summary>A turn on the spot with the staff out, hitting all round.</summary>
    public static readonly Clip StaffSpin = Keyed(
            Grip.Staff,
            "Staff Spin",
            1.2f,
            (0.3f, p => p.With(Figure.RightUpperArm, (-90, 60, 0)).With(Figure.Spine, (0, 40, 0))),
            (0.7f, p => p.With(Figure.RightUpperArm, (-90, -60, 0)).With(Figure.Spine, (0, -40, 0)))
        )
        .RootTurn((0f, 0f), (0.3f, -40f), (0.8f, 320f), (1.2f, 360f))
        .Launch(0.6f, Hand);

    /// <summary>The events that make a swing land the way its wielder strikes.</summary>
    private static Clip Landing(Clip clip, Strike strike, float from, float at, float to) =>
        strike switch
        {
            Strike.Glue => clip.Event(from, "TrailEffectOnEvent")
                .Event(at, "MakeMeleeDamageEvent")
                .Event(to, "TrailEffectOffEvent"),
            // The blade's own box strikes whatever it passes through while the swing has it live.
            Strike.Collider => clip.Event(from, "EnableWeaponCollider", BladeName)
                .Event(to, "DisableWeaponCollider", BladeName),
            _ => clip,
        };

    /// <summary>
    /// A clip through <paramref name="keys"/>, each a change to the grip's ready stance: from ready, unless the first
    /// key is at the start, and back to ready at the end.
    /// </summary>
    private static Clip Keyed(
        Grip grip,
        string name,
        float length,
        params (float At, Func<Pose, Pose> Change)[] keys
    )
    {
        var ready = Grips.Ready(grip);
        var poses = new List<(float, Pose)>(keys.Length + 2);
        if (keys[0].At > 0f)
            poses.Add((0f, ready));
        foreach (var (at, change) in keys)
            poses.Add((at, change(ready)));
        poses.Add((length, ready));
        return Pose.Animate(Clip.Named(name, length), [.. poses]);
    }

    private static Pose AtReady(Pose ready) => ready;

    private static Pose Kicked(Pose ready, float degrees)
    {
        var (x, y, z) = ready[Figure.RightUpperArm];
        return ready
            .With(Figure.RightUpperArm, (x - degrees, y, z))
            .With(Figure.Spine, (-degrees / 3, 0, 0));
    }

    private static Clip Shot(Grip grip, string name, float length, float fire, float kick) =>
        Keyed(
                grip,
                name,
                length,
                (
                    0f,
                    p =>
                        p.With(Figure.RightUpperArm, (-40, 0, 0)).With(Figure.RightHand, (40, 0, 0))
                ),
                (fire - 0.2f, AtReady),
                (fire, AtReady),
                (fire + 0.08f, p => Kicked(p, kick))
            )
            .Gunshot(fire);

    private static Clip BowRelease(string name, float length, float loose) =>
        Keyed(
                Grip.Bow,
                name,
                length,
                (loose - 0.3f, Drawn),
                (loose, Drawn),
                (loose + 0.1f, p => p.With(Figure.LeftUpperArm, (-80, 80, 0)))
            )
            .Launch(loose, Muzzle);

    private static Pose Drawn(Pose ready) =>
        ready
            .With(Figure.LeftUpperArm, (-88, 70, 0))
            .With(Figure.LeftLowerArm, (0, 100, 0))
            .With(Figure.Spine, (0, 10, 0));

    private static Clip StaffCast(string name, float length, float strike, bool slam)
    {
        Func<Pose, Pose> end = slam
            ? p =>
                p.With(Figure.RightUpperArm, (-70, -10, 0))
                    .With(Figure.RightLowerArm, (0, 0, 0))
                    .With(Figure.RightHand, (80, 0, 0))
                    .With(Figure.Spine, (30, 0, 0))
                    .With(Figure.LeftUpperLeg, (-30, 0, 0))
                    .With(Figure.LeftLowerLeg, (40, 0, 0))
            : p => StaffHigh(p).With(Figure.Head, (-20, 0, 0));
        return Keyed(
                Grip.Staff,
                name,
                length,
                (strike - 0.35f, StaffHigh),
                (strike, end),
                (strike + 0.3f, end)
            )
            .Launch(strike, Hand)
            .Shout(strike - 0.4f);
    }

    private static Pose StaffHigh(Pose ready) =>
        ready
            .With(Figure.RightUpperArm, (-170, 0, 10))
            .With(Figure.RightLowerArm, (-20, 0, 0))
            .With(Figure.LeftUpperArm, (-150, 0, -10))
            .With(Figure.Spine, (-12, 0, 0));
}
