/*
 * Paints a store tile from its view model and sends taps back as a select command. TileView's
 * Configure handles icon and name, then calls Bind, which subscribes to the rest. The background
 * has two inputs, equipped and selected, that can change in either order: _default remembers the
 * equipped colour and _selected decides whether it shows.
 */
using System.Globalization;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.WeaponStore;
using R3;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>A tile of the column store: a tap selects its weapon; green while equipped, highlighted when selected.</summary>
public sealed class WeaponBoxKaldenView : TileView
{
    public required SceneObject LockMark;
    public required Label PriceText;
    public required SceneObject PriceIcon;
    public required Button TapSurface;
    public required SceneObject EquippedMark;
    public required Image Background;
    public Colour Blue = Colour.FromHex(0x222B44);
    public Colour Green = Colour.FromHex(0x2E6B45);
    public Colour SelectedColour = Colour.FromHex(0x8A6A1E);

    private Colour _default;
    private bool _selected;

    public override void SetDesiredVisibilityIfPossible(bool visible) => Object.SetActive(visible);

    protected override void Bind(WeaponBoxViewModel view)
    {
        _default = Blue;
        Follow(view.IsLocked, LockMark.SetActive);
        Follow(view.SiblingIndex, MoveTo);
        // Pads to two digits: 5 reads 05, while 120 stays 120.
        Follow(view.Price, p => PriceText.Text = p.ToString("00", CultureInfo.InvariantCulture));
        Follow(
            view.ShowPrice,
            show =>
            {
                PriceText.Object.SetActive(show);
                PriceIcon.SetActive(show);
            }
        );
        Follow(view.Equipped, SetEquipped);
        Follow(view.Selected, SetSelected);
        TapSurface.Clicked += () => view.ClickAndSelect.Execute(Unit.Default);
        Object.SetActive(true);
    }

    private void SetEquipped(bool equipped)
    {
        EquippedMark.SetActive(equipped);
        _default = equipped ? Green : Blue;
        // Selection wins over the equipped colour: a selected tile that becomes equipped keeps
        // SelectedColour, and turns Green only when SetSelected(false) paints _default.
        if (!_selected)
            Background.Colour = _default;
    }

    private void SetSelected(bool selected)
    {
        _selected = selected;
        Background.Colour = selected ? SelectedColour : _default;
    }
}
