using System.Globalization;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.Shared;
using R3;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>
/// A tile of the classic store: level, rarity border and lock; a tap opens the weapon pop-up. A locked tile is
/// darker and cannot be pressed, its name still readable on it; an unlocked legendary tile's border shimmers.
/// </summary>
public sealed class WeaponBoxView : TileView
{
    private static readonly Colour Grey = new(0.7f, 0.7f, 0.7f);
    private static readonly Colour Clear = Colour.FromHex(0xFFFFFF, 0);

    // How much of the tile's own fill a locked tile keeps: darker, never lighter, so its grey name stands out.
    private const float LockedShade = 0.6f;

    public required SceneObject LockMark;
    public required Label LevelText;
    public required Image Border;
    public required Image Background;
    public required SceneObject UpgradeBar;
    public required Button Button;
    public Colour CommonColour = Colour.FromHex(0x9AA4B8);
    public Colour RareColour = Colour.FromHex(0x3D8BFF);
    public Colour EpicColour = Colour.FromHex(0xA45BFF);

    private float _offset;
    private Colour? _fill;

    /// <summary>True while the legendary border shimmers.</summary>
    public bool OverlayScrolling { get; private set; }

    public bool Greyscale { get; private set; }

    protected override void Bind(WeaponBoxViewModel view)
    {
        Follow(view.Visible, Object.SetActive);
        Follow(view.IsLocked, _ => Refresh(view));
        Follow(view.Level, _ => Refresh(view));
        Follow(view.Rarity, _ => Refresh(view));
        Follow(view.SiblingIndex, MoveTo);
        Button.Clicked += () => view.ClickAndOpenPopUp.Execute(Unit.Default);
    }

    protected override void OnFrame()
    {
        if (!OverlayScrolling)
            return;
        _offset = (_offset + World.Time.UnscaledDelta) % 1f;
        var glow = 0.75f + 0.25f * MathF.Sin(_offset * MathF.Tau);
        Border.Colour = new Colour(1, glow, glow * 0.8f);
    }

    private void Refresh(WeaponBoxViewModel view)
    {
        var locked = view.IsLocked.Value;
        LockMark.SetActive(locked);
        UpgradeBar.SetActive(!locked);
        Button.Interactable = !locked;
        Greyscale = locked;
        IconImage.Colour =
            IconImage.Icon is null ? Clear
            : locked ? Grey
            : Colour.White;
        var fill = _fill ??= Background.Colour;
        Background.Colour = locked ? fill.Scaled(LockedShade) : fill;
        LevelText.Text = locked
            ? "LEVEL ??"
            : string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", view.Level.Value);
        var rarity = view.Rarity.Value;
        OverlayScrolling = rarity == ShardRarity.Legendary && !locked;
        Border.Colour = rarity switch
        {
            ShardRarity.Common => CommonColour,
            ShardRarity.Rare => RareColour,
            ShardRarity.Epic or ShardRarity.Legendary when !OverlayScrolling => EpicColour,
            _ => Colour.White,
        };
    }
}
