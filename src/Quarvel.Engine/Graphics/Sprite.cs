namespace Quarvel.Engine.Graphics;

/// <summary>
/// A flat picture made of boxes, laid out in its own XY plane and seen from -Z: what a 2D scene draws on its
/// objects and shows in its buttons.
/// </summary>
public sealed record Sprite(Model Model)
{
    public string Name => Model.Name;

    /// <summary>The same picture for a button or panel, seen straight on.</summary>
    public Icon Icon { get; } = new(Model, Yaw: 0, Pitch: 0);

    public override string ToString() => $"Sprite {Name}";
}
