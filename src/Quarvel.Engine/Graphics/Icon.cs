namespace Quarvel.Engine.Graphics;

/// <summary>
/// A picture of a model, seen from a fixed angle and framed to fill the image; the renderer draws it once and keeps
/// it. <paramref name="Aspect"/> is its width over its height, so a wide place fills a wide frame unstretched.
/// </summary>
public sealed record Icon(Model Model, float Yaw = 35f, float Pitch = 20f, float Aspect = 1f)
{
    public override string ToString() => $"Icon of {Model.Name}";
}
