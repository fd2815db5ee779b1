using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;

namespace Quarvel.Content.Models.Weapons;

/// <summary>
/// The pieces weapons are made of, in a weapon's own space: +z is the muzzle's way, y up, the grip near the
/// origin. Each call adds a few boxes; a weapon is the sum of its pieces.
/// </summary>
internal sealed class GunKit(string name)
{
    private readonly ModelBuilder _model = new(name);

    // Aimed through a scope, the eye sits this far inside its front: the camera's near plane cuts away the lens
    // and the front ring, and the tube's walls face away from it, so the view looks clean through.
    private const float EyeInsideScope = 0.03f;

    public int Boxes { get; private set; }

    /// <summary>Where a scope puts the aimed eye along the weapon; none without a scope.</summary>
    public float? Eyepiece { get; private set; }

    public GunKit Box(
        Vector3 centre,
        Vector3 size,
        Colour colour,
        float pitch = 0f,
        Material? material = null
    )
    {
        _model.Box(centre, size, colour, pitch == 0f ? null : Mathq.Euler(pitch, 0), material);
        Boxes++;
        return this;
    }

    /// <summary>The body the rest hangs on, from <paramref name="back"/> to <paramref name="front"/>.</summary>
    public GunKit Receiver(float back, float front, float height, float width, Colour colour)
    {
        var length = front - back;
        Box(new(0, 0.06f, back + length / 2), new(width, height, length), colour);
        Box(
            new(0, 0.06f + height / 2 + 0.008f, back + length / 2),
            new(width * 0.7f, 0.016f, length * 0.9f),
            colour.Scaled(0.85f)
        );
        Box(
            new(width / 2 + 0.003f, 0.07f, back + length * 0.55f),
            new(0.006f, height * 0.35f, length * 0.3f),
            colour.Scaled(0.7f)
        );
        return this;
    }

    /// <summary>A barrel from <paramref name="from"/> out to <paramref name="to"/>, with a muzzle ring.</summary>
    public GunKit Barrel(float from, float to, float thickness, Colour colour, float y = 0.07f)
    {
        var length = to - from;
        Box(new(0, y, from + length / 2), new(thickness, thickness, length), colour);
        Box(
            new(0, y, to - 0.015f),
            new(thickness * 1.5f, thickness * 1.5f, 0.03f),
            colour.Scaled(0.8f)
        );
        return this;
    }

    public GunKit Grip(Colour colour, float z = 0f, float length = 0.11f)
    {
        Box(new(0, -0.04f, z), new(0.035f, length, 0.045f), colour, pitch: -15f);
        Box(new(0, 0.0f, z + 0.05f), new(0.012f, 0.035f, 0.05f), colour.Scaled(0.7f));
        Box(new(0, -0.02f, z + 0.045f), new(0.01f, 0.01f, 0.04f), colour.Scaled(0.6f));
        return this;
    }

    public GunKit Magazine(float z, float length, Colour colour, float curve = 10f)
    {
        Box(new(0, -0.02f - length / 2, z), new(0.03f, length, 0.05f), colour, pitch: curve);
        Box(
            new(0, -0.025f - length, z + length * curve / 200f),
            new(0.034f, 0.012f, 0.055f),
            colour.Scaled(0.8f),
            pitch: curve
        );
        return this;
    }

    public GunKit Stock(float back, float front, Colour colour, float drop = 0.02f)
    {
        var length = front - back;
        Box(new(0, 0.04f - drop, back + length / 2), new(0.04f, 0.05f, length), colour, pitch: 4f);
        Box(new(0, 0.02f - drop, back + 0.015f), new(0.045f, 0.1f, 0.03f), colour.Scaled(0.8f));
        return this;
    }

    public GunKit Sight(float z, Colour colour, float height = 0.03f)
    {
        Box(new(0, 0.12f, z), new(0.01f, height, 0.01f), colour);
        Box(new(0, 0.105f, z), new(0.02f, 0.01f, 0.02f), colour.Scaled(0.8f));
        return this;
    }

    public GunKit Scope(float back, float front, Colour colour, Colour lens)
    {
        var length = front - back;
        Box(new(0, 0.15f, back + length / 2), new(0.04f, 0.04f, length), colour);
        Box(new(0, 0.15f, front + 0.01f), new(0.05f, 0.05f, 0.02f), colour.Scaled(0.8f));
        Box(new(0, 0.15f, back - 0.01f), new(0.046f, 0.046f, 0.02f), colour.Scaled(0.8f));
        Box(
            new(0, 0.15f, front + 0.021f),
            new(0.036f, 0.036f, 0.004f),
            lens,
            material: Material.Glass
        );
        Box(new(0, 0.115f, back + length * 0.3f), new(0.015f, 0.03f, 0.02f), colour.Scaled(0.7f));
        Box(new(0, 0.115f, back + length * 0.7f), new(0.015f, 0.03f, 0.02f), colour.Scaled(0.7f));
        Eyepiece = front - EyeInsideScope;
        return this;
    }

    public GunKit Handguard(float from, float to, Colour colour)
    {
        var length = to - from;
        Box(new(0, 0.055f, from + length / 2), new(0.05f, 0.045f, length), colour);
        for (var i = 0; i < 3; i++)
            Box(
                new(0.026f, 0.06f, from + length * (i + 1) / 4f),
                new(0.004f, 0.02f, length / 6f),
                colour.Scaled(0.7f)
            );
        return this;
    }

    public Model Build() => _model.Build();
}
