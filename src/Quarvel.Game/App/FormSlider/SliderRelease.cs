using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.App.FormSlider;

/// <summary>
/// Sits on a settings slider and knows whether the pointer holds it; a release near the bottom of the
/// slider's range still counts as held.
/// </summary>
public sealed class SliderRelease : Script
{
    public const float DeadThreshold = 0.12f;

    public required Slider slider;

    public bool IsPointerDown { get; private set; }

    protected override void OnPointerDown(PointerEvent pointer) => IsPointerDown = true;

    protected override void OnPointerUp(PointerEvent pointer)
    {
        if (IsPointerDown && slider.Value >= DeadThreshold)
            IsPointerDown = false;
    }
}
