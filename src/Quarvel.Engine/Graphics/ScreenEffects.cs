namespace Quarvel.Engine.Graphics;

/// <summary>What is done to the finished picture of the world before the interface goes over it.</summary>
/// <param name="AntiAliasing">Smooths the stair-steps along edges.</param>
/// <param name="DepthOfField">Blurs what lies beyond <paramref name="FocusDistance"/>, as through a scope.</param>
/// <param name="FocusDistance">Metres from the camera that stay sharp.</param>
public readonly record struct ScreenEffects(
    bool AntiAliasing = false,
    bool DepthOfField = false,
    float FocusDistance = 8f
)
{
    public static readonly ScreenEffects None = new(AntiAliasing: false);

    public bool Any => AntiAliasing || DepthOfField;
}
