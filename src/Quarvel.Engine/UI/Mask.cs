namespace Quarvel.Engine.UI;

/// <summary>Shows the objects under it only inside its own rectangle, and takes clicks only there; off while disabled.</summary>
public sealed class Mask : Widget
{
    protected override bool ClipsChildren => Enabled;
}
