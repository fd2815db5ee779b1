/*
 * Builds the shop's contents step by step as the view model's commands arrive, so the order of
 * those commands decides the layout. Two fields act as a cursor: the section being filled and the
 * row inside it. CreateSection and CreateSubSection move the cursor, CreateItem places tiles at
 * it, and a shortcut ends the section. Each tile made is then handed to its ShopItemView, which
 * takes over from there.
 */
using System.Numerics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Shop;
using R3;

namespace Quarvel.View.UI.Shop;

/// <summary>
/// The shop window, built from the presenter's commands: titled sections on the shop panel, rows of small
/// items inside them, big items, and the shortcuts to the weapon store and the hero cards.
/// </summary>
public sealed class ShopView : View
{
    public required SceneObject _shopPanel;

    /// <summary>A section: its first child holds the title, its second the section's content.</summary>
    public required Template _sectionTemplate;
    public required Template _subSectionTemplate;
    public required Template _itemTemplate;
    public required Template _bigItemTemplate;

    /// <summary>The small item templates, green, blue, purple and orange.</summary>
    public required Template[] _smallItemTemplates;
    public required Template _weaponShortcutTemplate;
    public required Template _skinShortcutTemplate;
    public required Button _closeButton;

    private ShopViewModel? _viewModel;
    private SceneObject? _currentSection;
    /// <summary>
    /// Null means no row is open, and small items are then not placed. It is cleared by a new
    /// section, a big item or a shortcut.
    /// </summary>
    private SceneObject? _currentSubSection;

    [Inject]
    public void Configure(ShopViewModel viewModel)
    {
        // Stored before the follows, because CreateItem and the shortcut buttons read it when they
        // run.
        _viewModel = viewModel;
        Follow(viewModel.Visible, Visible);
        Follow(viewModel.CreateSection, CreateSection);
        Follow(viewModel.CreateSubsection, _ => CreateSubSection());
        Follow(viewModel.CreateItem, CreateItem);
        Follow(viewModel.CreateWeaponShortcut, _ => CreateWeapon());
        Follow(viewModel.CreateSkinShortcut, _ => CreateSkin());
        // Executed after the follows are in place, so that sections and items sent in response
        // find their handlers; a ReactiveCommand does not replay earlier executions to later
        // subscribers.
        viewModel.Init.Execute(Unit.Default);
        _closeButton.Clicked += () => viewModel.CloseButtonPressed.Execute(Unit.Default);
    }

    public void CreateSection(string name)
    {
        _currentSubSection = null;
        // The text "Null" is a signal, not a title: it closes the current section, and big items
        // that follow go straight onto the shop panel.
        if (name == "Null")
        {
            _currentSection = null;
            return;
        }
        _currentSection = Make(_sectionTemplate, _shopPanel);
        if (
            _currentSection.Transform.Children.Count > 0
            && _currentSection.Transform.Children[0].Object.GetInChildren<Label>() is { } title
        )
            title.Text = name;
    }

    public void CreateSubSection()
    {
        // Without an open section no row is made, so small items sent next have nowhere to go
        // either.
        if (SectionContent() is { } content)
            _currentSubSection = Make(_subSectionTemplate, content);
    }

    public void CreateItem(ShopItemViewModel item)
    {
        SceneObject? tile;
        if (item.IsSmall.Value)
        {
            // A small item belongs in a row; the shop content places none outside one.
            var colour = item.Rarity.Value is >= 3 and <= 5 ? item.Rarity.Value - 2 : 0;
            // Rarities 3, 4 and 5 pick templates 1, 2 and 3, and any other rarity picks template
            // 0, so the array needs at least four entries.
            tile = _currentSubSection is { } row ? Make(_smallItemTemplates[colour], row) : null;
        }
        else
        {
            // A big item ends the row, so small items after it need a new subsection first. The
            // section itself stays open.
            _currentSubSection = null;
            tile = SectionContent() is { } content
                ? Make(_bigItemTemplate, content)
                : Make(_itemTemplate, _shopPanel);
        }
        // The tile is null when a small item had no row; the item is then skipped without an
        // error.
        if (_viewModel is { } shop)
            tile?.Get<ShopItemView>()?.SetViewModel(item, shop);
    }

    /// <summary>
    /// The command is passed as a function so that the view model is looked up at the press, not
    /// when the shortcut is built.
    /// </summary>
    public void CreateWeapon() =>
        Shortcut(_weaponShortcutTemplate, () => _viewModel?.WeaponShortcutPressed);

    public void CreateSkin() =>
        Shortcut(_skinShortcutTemplate, () => _viewModel?.SkinShortcutPressed);

    public void Visible(bool visible) => Object.SetActive(visible);

    private void Shortcut(Template template, Func<ReactiveCommand?> command)
    {
        if (SectionContent() is { } content)
        {
            var shortcut = Make(template, content);
            if (shortcut.GetInChildren<Button>() is { } button)
                button.Clicked += () => command()?.Execute(Unit.Default);
        }
        // The section is closed even when no shortcut could be made, so a second shortcut needs a
        // section of its own.
        _currentSection = null;
        _currentSubSection = null;
    }

    /// <summary>
    /// The content is the second child, so a section with fewer than two children counts as having
    /// none, and callers treat that like no open section.
    /// </summary>
    private SceneObject? SectionContent() =>
        _currentSection is { } section && section.Transform.Children.Count > 1
            ? section.Transform.Children[1].Object
            : null;

    private SceneObject Make(Template template, SceneObject parent) =>
        World.Instantiate(template, Vector3.Zero, Quaternion.Identity, parent);
}
