/*
 * Builds box figures as a tree of joints, each joint carrying the model of one body part. Build
 * fetches the models for a style, then creates the joints from the hips outwards, each placed
 * relative to its parent so that turning one carries everything below it. Models are made once per
 * style and shared by the figures that use it, while the joints are new for each figure. Bulk
 * scales both the joint offsets and most box sizes, so the two must change together or the limbs
 * come apart.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Kit;

/// <summary>What sits on a figure's head, the first thing that tells one kind of figure from another.</summary>
public enum Headgear
{
    /// <summary>
    /// Has no entry in Headwear, so the lookup finds no boxes and the head stays bare. A new kind
    /// of headgear also shows nothing until it gets an entry there.
    /// </summary>
    None,
    Helmet,
    Cap,
    Bandana,
    Hood,
    Crown,
}

/// <summary>The colours and gear of one kind of figure.</summary>
public sealed record FigureStyle
{
    public Colour Coat { get; init; } = Palette.Roof;
    public Colour Trousers { get; init; } = Palette.Steel;
    public Colour Boots { get; init; } = Palette.Ink;
    public Colour Skin { get; init; } = Palette.Skin;
    /// <summary>
    /// Also colours the box on the figure's back, not just the band at the hips.
    /// </summary>
    public Colour Belt { get; init; } = Palette.Bark;
    /// <summary>
    /// The default is a helmet, though the enum's zero value is None, so a bare head has to be
    /// asked for.
    /// </summary>
    public Headgear Headgear { get; init; } = Headgear.Helmet;
    public Colour HeadgearColour { get; init; } = Palette.Steel;

    /// <summary>A cloth over the lower face, in the coat's colour unless set.</summary>
    public Colour? Mask { get; init; }

    /// <summary>How much bigger than a soldier: a brute is 1.2.</summary>
    public float Bulk { get; init; } = 1f;
}

/// <summary>
/// A jointed figure about 1.9 m tall made of some 30 boxes: hips, spine, head and two-piece limbs. The joints are
/// objects named as <see cref="Joints"/> lists them, so clips address them by path from the figure's root.
/// </summary>
public static class Figure
{
    /// <summary>
    /// These paths must match the names and nesting that Build gives its joints. Renaming or moving
    /// a joint on one side only leaves clips addressing a path that isn't there.
    /// </summary>
    public const string Hips = "Hips";
    public const string Spine = "Hips/Spine";
    public const string Head = "Hips/Spine/Head";
    public const string LeftUpperArm = "Hips/Spine/LeftUpperArm";
    public const string LeftLowerArm = "Hips/Spine/LeftUpperArm/LeftLowerArm";
    public const string RightUpperArm = "Hips/Spine/RightUpperArm";
    public const string RightLowerArm = "Hips/Spine/RightUpperArm/RightLowerArm";
    public const string LeftUpperLeg = "Hips/LeftUpperLeg";
    public const string LeftLowerLeg = "Hips/LeftUpperLeg/LeftLowerLeg";
    public const string RightUpperLeg = "Hips/RightUpperLeg";
    public const string RightLowerLeg = "Hips/RightUpperLeg/RightLowerLeg";

    /// <summary>Where a held weapon goes: the right hand.</summary>
    public const string RightHand = "Hips/Spine/RightUpperArm/RightLowerArm/RightHand";

    /// <summary>
    /// A constant, so it stays the same for a figure whose bulk is not 1.
    /// </summary>
    public const float Height = 1.9f;

    /// <summary>
    /// Parents come before their children. A new joint needs a path constant, an entry here and a
    /// Joint call in Build.
    /// </summary>
    public static readonly string[] Joints =
    [
        Hips,
        Spine,
        Head,
        LeftUpperArm,
        LeftLowerArm,
        RightUpperArm,
        RightLowerArm,
        LeftUpperLeg,
        LeftLowerLeg,
        RightUpperLeg,
        RightLowerLeg,
        RightHand,
    ];

    /// <summary>
    /// The key is a record, so it compares by its values: two styles built separately with equal
    /// values share one set of models. Its properties are init-only, which keeps a stored key from
    /// changing.
    /// </summary>
    private static readonly Dictionary<FigureStyle, Parts> Cache = [];

    /// <summary>Each headgear's boxes on the head, in a soldier's measures: they grow with the figure's bulk.</summary>
    private static readonly Dictionary<Headgear, (Vector3 At, Vector3 Size)[]> Headwear = new()
    {
        [Headgear.Helmet] =
        [
            (new(0, 0.5f, 0), new(0.57f, 0.2f, 0.57f)),
            (new(0, 0.42f, 0.3f), new(0.57f, 0.05f, 0.14f)),
        ],
        [Headgear.Cap] =
        [
            (new(0, 0.52f, 0), new(0.54f, 0.1f, 0.54f)),
            (new(0, 0.48f, 0.34f), new(0.5f, 0.04f, 0.2f)),
        ],
        [Headgear.Bandana] =
        [
            (new(0, 0.45f, 0), new(0.54f, 0.1f, 0.54f)),
            (new(0.1f, 0.42f, -0.32f), new(0.08f, 0.2f, 0.12f)),
        ],
        [Headgear.Hood] =
        [
            (new(0, 0.3f, -0.03f), new(0.58f, 0.6f, 0.52f)),
            (new(0, 0.58f, 0), new(0.5f, 0.08f, 0.5f)),
        ],
        [Headgear.Crown] =
        [
            (new(0, 0.55f, 0), new(0.56f, 0.12f, 0.56f)),
            (new(-0.2f, 0.66f, 0.22f), new(0.08f, 0.12f, 0.04f)),
            (new(0, 0.66f, 0.22f), new(0.08f, 0.12f, 0.04f)),
            (new(0.2f, 0.66f, 0.22f), new(0.08f, 0.12f, 0.04f)),
        ],
    };

    /// <summary>Builds the joints and boxes of a figure under <paramref name="root"/>, feet at its origin.</summary>
    public static void Build(World world, SceneObject root, FigureStyle style)
    {
        var parts = PartsOf(style);
        var bulk = style.Bulk;
        // The hip height is the length of the leg: 0.86 less 0.02, 0.42 and 0.43 for the thigh
        // joint, the knee and the boot's sole leaves -0.01, so the feet stand at the root's
        // origin. Changing a leg offset means changing this too.
        var hips = Joint(world, root, "Hips", new(0, 0.86f * bulk, 0), parts.Hips);
        var spine = Joint(world, hips, "Spine", new(0, 0.06f * bulk, 0), parts.Chest);
        Joint(world, spine, "Head", new(0, 0.62f * bulk, 0), parts.Head);
        // Left is negative x, with the face towards positive z. Both sides use the same models, so
        // these must look right without mirroring.
        foreach (var side in new[] { -1, 1 })
        {
            var name = side < 0 ? "Left" : "Right";
            var upperArm = Joint(
                world,
                spine,
                $"{name}UpperArm",
                new(side * 0.38f * bulk, 0.5f * bulk, 0),
                parts.UpperArm
            );
            // The upper arm's box ends at -0.3 times bulk, which puts the elbow pivot right at its
            // lower end.
            var lowerArm = Joint(
                world,
                upperArm,
                $"{name}LowerArm",
                new(0, -0.3f * bulk, 0),
                parts.LowerArm
            );
            // Only the right arm gets a hand joint. It carries no model, because the visible hand
            // is part of the lower arm, and it sits at that box's height so a held object meets
            // it.
            if (side > 0)
                Joint(world, lowerArm, "RightHand", new(0, -0.3f * bulk, 0.04f), null);
            var upperLeg = Joint(
                world,
                hips,
                $"{name}UpperLeg",
                new(side * 0.15f * bulk, -0.02f, 0),
                parts.UpperLeg
            );
            // The thigh box ends at -0.41 and the shin box begins there, 0.01 above this pivot at
            // a bulk of 1, so the leg shows no gap when straight.
            Joint(world, upperLeg, $"{name}LowerLeg", new(0, -0.42f * bulk, 0), parts.LowerLeg);
        }
    }

    /// <summary>
    /// Creates the object under its parent and sets a local offset, so the parent must exist first.
    /// A null model gives a bare pivot with no renderer.
    /// </summary>
    private static SceneObject Joint(
        World world,
        SceneObject parent,
        string name,
        Vector3 at,
        Model? model
    )
    {
        var joint = world.CreateObject(name, parent);
        joint.Transform.LocalPosition = at;
        if (model is not null)
            joint.Add(new ModelRenderer { Model = model });
        return joint;
    }

    private static Parts PartsOf(FigureStyle style)
    {
        // The lock covers both lookup and build, so figures built on several threads can't corrupt
        // the dictionary or build one style twice. An entry is stored only once its constructor
        // has finished.
        lock (Cache)
        {
            if (!Cache.TryGetValue(style, out var parts))
                Cache[style] = parts = new Parts(style);
            return parts;
        }
    }

    /// <summary>The models of one style's body parts, each around its joint's pivot.</summary>
    private sealed class Parts
    {
        /// <summary>
        /// Boxes are placed around the joint's pivot, not the figure's origin, so limbs extend into
        /// negative y from shoulder, elbow, hip or knee, and the head rises from the neck.
        /// </summary>
        public Parts(FigureStyle s)
        {
            var b = s.Bulk;
            // Each layer stands a little proud of the last: the belt is 0.02 wider and deeper than
            // the trousers, and the gold box reaches 0.01 beyond the belt's front at a bulk of 1.
            // Equal sizes would put their faces in the same plane.
            Hips = new ModelBuilder("Hips")
                .Box(new(0, 0, 0), new Vector3(0.63f, 0.14f, 0.39f) * b, s.Trousers)
                .Box(new(0, 0.02f, 0), new Vector3(0.65f, 0.08f, 0.41f) * b, s.Belt)
                .Box(new(0, 0.02f, 0.2f * b), new Vector3(0.12f, 0.08f, 0.03f) * b, Palette.Gold)
                .Build();
            // The second box sits behind the coat, at negative z, and overlaps it by 0.01 so that
            // it looks attached.
            Chest = new ModelBuilder("Chest")
                .Box(new(0, 0.3f * b, 0), new Vector3(0.6f, 0.56f, 0.36f) * b, s.Coat)
                .Box(new(0, 0.3f * b, -0.22f * b), new Vector3(0.42f, 0.44f, 0.1f) * b, s.Belt)
                .Box(new(0, 0.52f * b, 0), new Vector3(0.3f, 0.1f, 0.26f) * b, s.Skin)
                .Build();
            // The face front is at 0.25 times bulk. Eye whites are centred at 0.255 and pupils and
            // brows at 0.265, so each shows in front of the one behind. Their positions grow with
            // bulk but their sizes do not, so a bulky figure has relatively small eyes.
            var head = new ModelBuilder("Head")
                .Box(new(0, 0.25f * b, 0), new Vector3(0.5f, 0.5f, 0.5f) * b, s.Skin)
                .Box(new(-0.12f * b, 0.28f * b, 0.255f * b), new(0.13f, 0.11f, 0.02f), Palette.Snow)
                .Box(new(0.12f * b, 0.28f * b, 0.255f * b), new(0.13f, 0.11f, 0.02f), Palette.Snow)
                .Box(new(-0.1f * b, 0.27f * b, 0.265f * b), new(0.06f, 0.08f, 0.02f), Palette.Ink)
                .Box(new(0.1f * b, 0.27f * b, 0.265f * b), new(0.06f, 0.08f, 0.02f), Palette.Ink)
                .Box(new(-0.12f * b, 0.36f * b, 0.265f * b), new(0.17f, 0.04f, 0.02f), Palette.Ink)
                .Box(new(0.12f * b, 0.36f * b, 0.265f * b), new(0.17f, 0.04f, 0.02f), Palette.Ink);
            // A null mask adds no box and leaves the lower face bare. The cloth is 0.53 wide
            // against the head's 0.5, so it wraps around the outside.
            if (s.Mask is { } mask)
                head.Box(new(0, 0.1f * b, 0.01f), new Vector3(0.53f, 0.18f, 0.53f) * b, mask);
            // A crown is gold whatever the style's headgear colour.
            var gear = s.Headgear == Headgear.Crown ? Palette.Gold : s.HeadgearColour;
            // Scaling position and size alike about the neck keeps the gear fitted to the head at
            // any bulk. A helmet spans y 0.4 to 0.6 over a head that ends at 0.5; at a bulk of 1.2
            // that becomes 0.48 to 0.72 over 0.6.
            if (Headwear.TryGetValue(s.Headgear, out var boxes))
                foreach (var (at, size) in boxes)
                    head.Box(at * b, size * b, gear);
            Head = head.Build();
            UpperArm = new ModelBuilder("UpperArm")
                .Box(new(0, -0.02f, 0), new Vector3(0.24f, 0.22f, 0.3f) * b, s.Coat)
                .Box(new(0, -0.16f * b, 0), new Vector3(0.17f, 0.28f, 0.18f) * b, s.Coat)
                .Build();
            // The sleeve ends at -0.25 and the hand begins at -0.23, an overlap that leaves no gap
            // at the wrist.
            LowerArm = new ModelBuilder("LowerArm")
                .Box(new(0, -0.12f * b, 0), new Vector3(0.16f, 0.26f, 0.16f) * b, s.Coat)
                .Box(new(0, -0.3f * b, 0), new Vector3(0.15f, 0.14f, 0.15f) * b, s.Skin)
                .Build();
            UpperLeg = new ModelBuilder("UpperLeg")
                .Box(new(0, -0.2f * b, 0), new Vector3(0.25f, 0.42f, 0.27f) * b, s.Trousers)
                .Build();
            // The boot is longer than the shin and shifted towards positive z, so the toes point
            // the way the face looks.
            LowerLeg = new ModelBuilder("LowerLeg")
                .Box(new(0, -0.16f * b, 0), new Vector3(0.23f, 0.34f, 0.25f) * b, s.Trousers)
                .Box(new(0, -0.36f * b, 0.05f * b), new Vector3(0.27f, 0.14f, 0.38f) * b, s.Boots)
                .Build();
        }

        public Model Hips { get; }
        public Model Chest { get; }
        public Model Head { get; }
        public Model UpperArm { get; }
        public Model LowerArm { get; }
        public Model UpperLeg { get; }
        public Model LowerLeg { get; }
    }
}
