using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.UI;

/// <summary>A live 3D model framed to fill its rectangle, turned by <see cref="Pose"/> and optionally spinning.</summary>
public sealed class ModelView : Widget
{
    public Model? Model { get; set; }

    /// <summary>The colours it wears, in place of the model's own.</summary>
    public Skin? Skin { get; set; }

    public Quaternion Pose { get; set; } = Quaternion.Identity;

    /// <summary>Degrees a second it turns about its up axis, on real time.</summary>
    public float Spin { get; set; }

    protected override void Paint(UiPainter painter)
    {
        if (Model is null)
            return;
        var yaw = float.DegreesToRadians((float)(Spin * World.Time.RealNow % 360));
        painter.Model(
            Rect.ScreenRect,
            Skin?.Dress(Model) ?? Model,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Pose
        );
    }
}
