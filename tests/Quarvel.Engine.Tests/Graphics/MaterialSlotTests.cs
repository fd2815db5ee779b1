/*
 * Checks the material slots of a model renderer, through which one object can recolour the parts
 * sharing a material. Changes to a slot are read back from the colours drawn in the next frame.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.Tests.Graphics;

public sealed class MaterialSlotTests
{
    private static readonly Material Lamp = new("Lamp") { Glow = 1f };
    private static readonly Colour Stone = Colour.FromHex(0x808080);
    private static readonly Colour Red = new(1f, 0f, 0f);

    /// <summary>
    /// The first and third boxes share the standard material, so three parts give two slots.
    /// </summary>
    private static readonly Model Button = new ModelBuilder("Button")
        .Box(Vector3.Zero, Vector3.One, Stone)
        .Box(Vector3.UnitY, Vector3.One, Colour.White, material: Lamp)
        .Box(Vector3.UnitX, Vector3.One, Red)
        .Build();

    private static (World World, ModelRenderer Renderer) Stand()
    {
        var world = World.Headless();
        var renderer = world.CreateObject("Button").Add(new ModelRenderer { Model = Button });
        return (world, renderer);
    }

    private static Colour[] Drawn(World world) => DrawnColours.Of(world);

    [Fact]
    public void A_slot_per_material_in_first_use_order_colours_only_its_own_parts()
    {
        var (world, renderer) = Stand();
        using var _ = world;

        renderer.Materials[1].Colour = new Colour(0f, 1f, 0f);

        Assert.Equal([Material.Standard, Lamp], renderer.Materials.Select(s => s.Material));
        // Colours come batch by batch, not part by part: both standard parts precede the lamp,
        // which puts Red at index 1.
        Assert.Equal([Stone, Red, new Colour(0f, 1f, 0f)], Drawn(world));
    }

    [Fact]
    public void Saturation_fades_a_slot_from_grey_to_its_colours()
    {
        var (world, renderer) = Stand();
        using var _ = world;
        var stone = renderer.Materials[0];
        Assert.Equal(1f, stone.GetFloat(MaterialSlot.SaturationProperty));

        stone.SetFloat(MaterialSlot.SaturationProperty, 0f);
        var grey = Drawn(world)[1];
        Assert.Equal(grey.R, grey.G, 5);
        // Full red has only its red share of brightness, 0.299 * 1, and grey repeats that value in
        // every channel.
        Assert.Equal(0.299f, grey.R, 3);

        stone.SetFloat(MaterialSlot.SaturationProperty, 1f);
        // Getting the exact red back shows that fading did not overwrite the part's own colour.
        Assert.Equal(Red, Drawn(world)[1]);
    }
}
