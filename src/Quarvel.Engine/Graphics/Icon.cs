namespace Quarvel.Engine.Graphics;

/// <summary>A picture of a model, seen from a fixed angle and framed to fill the image; the renderer draws it once and keeps it.</summary>
public sealed record Icon(Model Model, float Yaw = 35f, float Pitch = 20f)
{
    public override string ToString() => $"Icon of {Model.Name}";
}
