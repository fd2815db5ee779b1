using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.UI;

/// <summary>
/// Fades an object and everything under it together. A group at alpha 0 takes no clicks; one that is not
/// <see cref="Interactable"/> disables the buttons under it; one that does not block clicks lets them through.
/// </summary>
public sealed class AlphaGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksClicks { get; set; } = true;
}
