/*
 * Builds small box models for the goal pictures and keeps each one as a ready icon. When the type
 * is initialised, each field calls its builder once and hands the model to Of, which gives them
 * all the same view. Two of the shapes are borrowed from RewardIcons, so those goals look like the
 * matching currency. The fields are read-only and do not depend on one another, so their order is
 * free.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Models.Rewards;

/// <summary>The pictures of the achievements and daily missions, one for each kind of thing a goal counts.</summary>
public static class GoalIcons
{
    public static readonly Icon Kills = Of(Target());
    public static readonly Icon Headshots = Of(Skull());
    public static readonly Icon Purchases = Of(Bag());
    public static readonly Icon Revives = Of(Heart());
    /// <summary>
    /// A change to the cube in RewardIcons also changes this picture. Only the view differs: 25 and
    /// 15 degrees from Of here, 35 and 25 there.
    /// </summary>
    public static readonly Icon Cubes = Of(RewardIcons.CubeModel());
    public static readonly Icon Gifts = Of(Gift());
    public static readonly Icon Levels = Of(Flag());
    public static readonly Icon Upgrades = Of(Arrow());
    public static readonly Icon Tickets = Of(RewardIcons.TicketModel());
    public static readonly Icon Stars = Of(Star());
    public static readonly Icon Weapons = Of(Crate());

    private static Icon Of(Model model) => new(model, Yaw: 25f, Pitch: 15f);

    /// <summary>
    /// Each square is 0.04 thick and its centre lies 0.03 ahead of the last, so it sinks 0.01 into
    /// the one behind and its front stands 0.03 clear: the fronts lie at 0.02, 0.05, 0.08 and 0.11.
    /// Equal centres would put the colours in one plane.
    /// </summary>
    private static Model Target() =>
        new ModelBuilder("Target icon")
            .Box(Vector3.Zero, new(0.7f, 0.7f, 0.04f), Palette.Roof)
            .Box(new(0, 0, 0.03f), new(0.48f, 0.48f, 0.04f), Palette.Snow)
            .Box(new(0, 0, 0.06f), new(0.26f, 0.26f, 0.04f), Palette.Roof)
            .Box(new(0, 0, 0.09f), new(0.08f, 0.08f, 0.04f), Palette.Snow)
            .Build();

    /// <summary>
    /// The head's front is at z 0.25. The eyes are centred at 0.251 and reach 0.256, just proud of
    /// it, so they are not buried in the head.
    /// </summary>
    private static Model Skull() =>
        new ModelBuilder("Skull icon")
            .Box(new(0, 0.06f, 0), new(0.56f, 0.5f, 0.5f), Palette.Plaster)
            .Box(new(0, -0.26f, 0.04f), new(0.34f, 0.16f, 0.4f), Palette.Plaster)
            .Box(new(-0.13f, 0.06f, 0.251f), new(0.14f, 0.14f, 0.01f), Palette.Ink)
            .Box(new(0.13f, 0.06f, 0.251f), new(0.14f, 0.14f, 0.01f), Palette.Ink)
            .Build();

    private static Model Bag() =>
        new ModelBuilder("Bag icon")
            .Box(new(0, -0.06f, 0), new(0.6f, 0.5f, 0.3f), Palette.Blue)
            .Box(new(-0.16f, 0.28f, 0), new(0.06f, 0.2f, 0.06f), Palette.Ink)
            .Box(new(0.16f, 0.28f, 0), new(0.06f, 0.2f, 0.06f), Palette.Ink)
            .Box(new(0, 0.36f, 0), new(0.38f, 0.06f, 0.06f), Palette.Ink)
            .Build();

    private static Model Heart()
    {
        // A roll of 45 degrees stands the squares on their corners: the large one gives the point
        // at the bottom, the two smaller ones the lobes.
        var turn = Quaternion.CreateFromYawPitchRoll(0, 0, MathF.PI / 4);
        return new ModelBuilder("Heart icon")
            .Box(new(0, -0.06f, 0), new(0.42f, 0.42f, 0.2f), Palette.Roof, turn)
            .Box(new(-0.14f, 0.12f, 0), new(0.3f, 0.3f, 0.2f), Palette.Roof, turn)
            .Box(new(0.14f, 0.12f, 0), new(0.3f, 0.3f, 0.2f), Palette.Roof, turn)
            .Build();
    }

    /// <summary>
    /// The ribbons are 0.68 wide against the lid's 0.66, so they show 0.01 outside it on each side.
    /// </summary>
    private static Model Gift() =>
        new ModelBuilder("Gift icon")
            .Box(new(0, -0.08f, 0), new(0.6f, 0.46f, 0.6f), Palette.Purple)
            .Box(new(0, 0.2f, 0), new(0.66f, 0.12f, 0.66f), Palette.Purple.Scaled(1.2f))
            .Box(new(0, 0.02f, 0), new(0.12f, 0.68f, 0.68f), Palette.Gold)
            .Box(new(0, 0.02f, 0), new(0.68f, 0.68f, 0.12f), Palette.Gold)
            .Build();

    private static Model Flag() =>
        new ModelBuilder("Flag icon")
            .Box(new(-0.22f, 0, 0), new(0.06f, 0.8f, 0.06f), Palette.Wood)
            .Box(new(0.06f, 0.22f, 0), new(0.5f, 0.32f, 0.03f), Palette.Grass)
            .Build();

    private static Model Arrow() =>
        new ModelBuilder("Upgrade icon")
            .Box(new(0, -0.14f, 0), new(0.2f, 0.44f, 0.12f), Palette.Gold)
            .Box(new(0, 0.14f, 0), new(0.5f, 0.1f, 0.12f), Palette.Gold)
            .Box(new(0, 0.22f, 0), new(0.32f, 0.1f, 0.12f), Palette.Gold)
            .Box(new(0, 0.3f, 0), new(0.14f, 0.1f, 0.12f), Palette.Gold)
            .Build();

    private static Model Star()
    {
        // The tilted square's corners reach about 0.28 from the middle, short of the bars' 0.35,
        // so the four bar ends still stick out as points.
        var tilt = Quaternion.CreateFromYawPitchRoll(0, 0, MathF.PI / 4);
        return new ModelBuilder("Star icon")
            .Box(Vector3.Zero, new(0.18f, 0.7f, 0.1f), Palette.Gold)
            .Box(Vector3.Zero, new(0.7f, 0.18f, 0.1f), Palette.Gold)
            .Box(Vector3.Zero, new(0.4f, 0.4f, 0.12f), Palette.Gold.Scaled(1.15f), tilt)
            .Build();
    }

    private static Model Crate() =>
        new ModelBuilder("Weapon crate icon")
            .Box(Vector3.Zero, new(0.7f, 0.36f, 0.4f), Palette.Steel)
            .Box(new(0, 0.19f, 0), new(0.72f, 0.04f, 0.42f), Palette.Rock)
            .Box(new(0, 0.05f, 0.201f), new(0.12f, 0.1f, 0.01f), Palette.Gold)
            .Build();
}
