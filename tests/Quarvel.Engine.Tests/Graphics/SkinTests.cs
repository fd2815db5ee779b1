/*
 * Checks that a Skin recolours a two-box figure by looking up each box's colour, and that a tint
 * is laid over the result. Each test gets a loaded world and its renderer from Stand, changes the
 * skin or tint, and reads the colours back through Drawn, in the order the boxes were built.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Graphics;

public sealed class SkinTests
{
    private static readonly Colour Shirt = Colour.FromHex(0xAA3322);
    private static readonly Colour Face = Colour.FromHex(0xF0C8A0);
    private static readonly Colour Teal = Colour.FromHex(0x22AAAA);

    private static readonly Model Figure = new ModelBuilder("Figure")
        .Box(Vector3.Zero, Vector3.One, Shirt)
        .Box(Vector3.UnitY, Vector3.One, Face)
        .Build();

    /// <summary>
    /// Face has no entry here, so it must come through unchanged.
    /// </summary>
    private static readonly Skin Mate = new(
        "Mate",
        new Dictionary<Colour, Colour> { [Shirt] = Teal }
    );

    /// <summary>
    /// The renderer is set by the scene's build callback, which runs inside LoadSceneNow, so it is
    /// null before that call. The caller disposes the world.
    /// </summary>
    private static (World World, ModelRenderer Renderer) Stand()
    {
        var world = World.Headless();
        ModelRenderer? renderer = null;
        world.Scenes.Add(
            new InlineScene(
                "Yard",
                scene => renderer = scene.Object("Bot").Add(new ModelRenderer { Model = Figure })
            )
        );
        world.LoadSceneNow("Yard");
        return (world, renderer!);
    }

    private static Colour[] Drawn(World world) => DrawnColours.Of(world);

    [Fact]
    public void A_skin_swaps_the_colours_it_names_and_shares_one_dressed_model_between_copies()
    {
        var (world, renderer) = Stand();
        using var _ = world;

        renderer.Reskin(Mate);

        Assert.Equal([Teal, Face], Drawn(world));
        // Dressing the same figure again must return the instance the renderer already holds, not
        // an equal copy.
        Assert.Same(renderer.Model, Mate.Dress(Figure));
        renderer.Reskin(null);
        Assert.Equal([Shirt, Face], Drawn(world));
    }

    [Fact]
    public void A_base_colour_flash_tints_the_skin_and_white_brings_the_skin_back()
    {
        var (world, renderer) = Stand();
        using var _ = world;
        Skin.Dress(renderer.Object, Mate);

        Skin.SetColour(renderer.Object, "_BaseColor", new Colour(1, 0, 0));
        // The tint multiplies: red times 1 stays, green and blue times 0 vanish.
        Assert.Equal([Teal with { G = 0, B = 0 }, Face with { G = 0, B = 0 }], Drawn(world));

        // White multiplies by 1. It replaces the red tint, for a tint piled on top would leave
        // green and blue at 0.
        Skin.SetColour(renderer.Object, "_BaseColor", Colour.White);
        Assert.Equal([Teal, Face], Drawn(world));
        Assert.Throws<ArgumentException>(() => renderer.SetColour("_Emission", Colour.White));
    }
}
