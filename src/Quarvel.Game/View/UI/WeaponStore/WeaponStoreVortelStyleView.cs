/*
 * Runs a carousel over a list of tiles kept in arrival order, with _current as the index of the
 * centred one. A scroll command or a swipe reaches StartScroll, which runs Forward or Backward as
 * a routine spread over frames: Step moves up to four tiles a little each frame, Place then fixes
 * them exactly on their slots, and Finish publishes the new index. Scrolling is true from the
 * start of a movement until Finish, and it blocks both a second scroll and the buying buttons. The
 * slots must be given in order from far left to far right, with the centre at index 2.
 */
using System.Numerics;
using Quarvel.Domain.Services.Transitions;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>
/// The carousel store: one weapon in the middle with its neighbours either side, paged by swipe or drag; buy
/// and three modifier buttons for the centred weapon. Buttons that buy do nothing while the carousel moves.
/// </summary>
public sealed class WeaponStoreVortelStyleView : StoreWindowView
{
    /// <summary>
    /// How close to the centre slot the incoming tile must be for a scroll to count as finished.
    /// </summary>
    private const float Near = 0.00001f;

    public required SceneObject TileContainer;

    /// <summary>Far left, left, centre, right, far right.</summary>
    public required Rect[] Slots;
    public required Button PurchaseButton;
    public required Button CloseButton;
    public required Button[] ModifierButtons;
    public Button? FreeCubesButton;
    public DragSwipe? DragArea;
    public float ScrollTime = 0.5f;

    private readonly List<SceneObject> _tiles = [];
    /// <summary>
    /// Starts at 2 because the first tiles fill the slots in order, which puts the third tile in
    /// the centre slot. With fewer than three tiles it points past the list, and both scroll
    /// routines then stop at once.
    /// </summary>
    private int _current = 2;

    public bool Scrolling { get; private set; }

    public int Current => _current;

    [Inject]
    public void Construct(
        WeaponStoreViewModel viewModel,
        [Inject(InjectionReferences.FadeIn)] ITransition fadeIn,
        [Inject(InjectionReferences.FadeOut)] ITransition fadeOut
    ) => Configure(viewModel, fadeIn, fadeOut);

    protected override void Bind(WeaponStoreViewModel viewModel)
    {
        Follow(
            viewModel.WeaponButtons,
            buttons =>
            {
                // Entry 0 belongs to the purchase button and entry i + 1 to modifier i, so the
                // array needs at least one entry. Modifiers beyond its end are disabled: with
                // three entries, only modifiers 0 and 1 can be enabled.
                PurchaseButton.Object.SetActive(buttons[0]);
                for (var i = 0; i < ModifierButtons.Length; i++)
                    ModifierButtons[i].Interactable = i + 1 < buttons.Length && buttons[i + 1];
            }
        );
        Follow(
            viewModel.ModifierButtonVisible,
            visible =>
            {
                // Here entry i belongs to modifier i, without the shift used above; modifiers past
                // the end of the array are hidden.
                for (var i = 0; i < ModifierButtons.Length; i++)
                    ModifierButtons[i].Object.SetActive(i < visible.Length && visible[i]);
            }
        );
        // Scrolling left moves the tiles leftwards, which brings in the tile with the next higher
        // index.
        Follow(viewModel.ScrollLeft, _ => StartScroll(forward: true));
        Follow(viewModel.ScrollRight, _ => StartScroll(forward: false));
        PurchaseButton.Clicked += () =>
        {
            if (!Scrolling)
                viewModel.OnPurchaseWeaponButtonClicked.Execute(Unit.Default);
        };
        for (var i = 0; i < ModifierButtons.Length; i++)
        {
            // Each handler needs its own copy, since i is shared by all turns of the loop.
            var id = i;
            ModifierButtons[i].Clicked += () =>
            {
                if (!Scrolling)
                    viewModel.ModifierButtonClicked.Execute(id);
            };
        }
        CloseButton.Clicked += () => viewModel.OnCloseButtonClicked.Execute(Unit.Default);
        if (FreeCubesButton is { } free)
            free.Clicked += () => viewModel.OnAdCubeButtonClicked.Execute(Unit.Default);
        if (DragArea is { } drag)
            drag.Swiped += onward =>
                (onward ? viewModel.ScrollLeft : viewModel.ScrollRight).Execute(Unit.Default);
    }

    /// <summary>
    /// The column is ignored: every tile joins the one list, and its position there decides its
    /// slot. Tiles 0 to 3 take slots 0 to 3, and all later ones take the last slot.
    /// </summary>
    protected override void PlaceInColumn(SceneObject tile, int column)
    {
        tile.Transform.SetParent(TileContainer.Transform, keepWorld: false);
        var slot = _tiles.Count < 4 ? Slots[_tiles.Count] : Slots[^1];
        Place(tile, slot);
        // Tiles wait stacked on the far-right slot; each goes beneath the ones before it, so the stack shows the
        // tile that comes next.
        if (_tiles.Count >= 4)
            tile.Transform.SetSiblingIndex(0);
        tile.Transform.LocalScale = Vector3.One;
        _tiles.Add(tile);
        tile.SetActive(true);
    }

    protected override void AfterShown() => ViewModel!.UpdateData.Execute(Unit.Default);

    private void StartScroll(bool forward)
    {
        // A request made during a movement is dropped, not queued.
        if (Scrolling)
            return;
        Run(forward ? Forward() : Backward());
    }

    private IEnumerable<Engine.Timing.Wait> Forward()
    {
        var i = _current;
        // The last tile has nothing after it, so the routine ends before Scrolling is set. With
        // five tiles, index 4 stops here because 4 + 1 is not below 5.
        if (i + 1 >= _tiles.Count)
            yield break;
        Scrolling = true;
        var left = i > 0 ? _tiles[i - 1] : null;
        var current = _tiles[i];
        var right = _tiles[i + 1];
        var farRight = i + 2 < _tiles.Count ? _tiles[i + 2] : null;
        // The tile coming into view starts from the last slot, so that it slides in from the right
        // edge.
        if (farRight is not null)
            Rect(farRight).AnchoredPosition = Slots[^1].AnchoredPosition;
        // Only the tile heading for the centre decides when the movement ends. The others may
        // still be short of their slots if the spacing is uneven, and the Place calls below settle
        // them.
        while (Vector2.Distance(Rect(right).AnchoredPosition, Slots[2].AnchoredPosition) >= Near)
        {
            Step(left, Slots[0]);
            Step(current, Slots[1]);
            Step(right, Slots[2]);
            Step(farRight, Slots[3]);
            yield return Engine.Timing.Wait.NextFrame;
        }
        // Step changes the position alone, so this is also where anchors, pivot, size and scale
        // become those of the new slot.
        Place(left, Slots[0]);
        Place(current, Slots[1]);
        Place(right, Slots[2]);
        Place(farRight, Slots[3]);
        Finish(i + 1);
    }

    private IEnumerable<Engine.Timing.Wait> Backward()
    {
        var i = _current;
        // Nothing lies before the first tile, and an index past the list means that too few tiles
        // were added.
        if (i == 0 || i >= _tiles.Count)
            yield break;
        Scrolling = true;
        var right = i + 1 < _tiles.Count ? _tiles[i + 1] : null;
        var current = _tiles[i];
        var left = _tiles[i - 1];
        var farLeft = i >= 2 ? _tiles[i - 2] : null;
        // The mirror of Forward: the tile entering on the left starts from slot 0 and moves to
        // slot 1.
        if (farLeft is not null)
            Rect(farLeft).AnchoredPosition = Slots[0].AnchoredPosition;
        while (Vector2.Distance(Rect(left).AnchoredPosition, Slots[2].AnchoredPosition) >= Near)
        {
            Step(right, Slots[4]);
            Step(current, Slots[3]);
            Step(left, Slots[2]);
            Step(farLeft, Slots[1]);
            yield return Engine.Timing.Wait.NextFrame;
        }
        Place(left, Slots[2]);
        Place(current, Slots[3]);
        Place(right, Slots[4]);
        Place(farLeft, Slots[1]);
        Finish(i - 1);
    }

    /// <summary>
    /// Sets the index before publishing it, and clears Scrolling last, so a scroll requested while
    /// the value is being set is still ignored.
    /// </summary>
    private void Finish(int index)
    {
        _current = index;
        ViewModel!.CurrentWeaponIndex.Value = index;
        Scrolling = false;
    }

    // One frame's move towards a slot: one slot's spacing over the scroll time, never past the slot.
    private void Step(SceneObject? tile, Rect slot)
    {
        if (tile is null)
            return;
        var rect = Rect(tile);
        var to = slot.AnchoredPosition - rect.AnchoredPosition;
        var spacing = Vector2.Distance(Slots[1].AnchoredPosition, Slots[2].AnchoredPosition);
        // With slots 300 apart, a ScrollTime of 0.5 and a frame of 0.02 seconds, a tile moves at
        // most 300 * 0.02 / 0.5 = 12 units. The floor of 1 keeps tiles moving if the two slots
        // coincide.
        var most = MathF.Max(spacing, 1f) * World.Time.UnscaledDelta / ScrollTime;
        // Taking the whole remainder once it is short enough lands on the slot without
        // overshooting. It also keeps a zero vector away from Normalize, which would give NaN.
        rect.AnchoredPosition += to.Length() <= most ? to : Vector2.Normalize(to) * most;
    }

    /// <summary>
    /// Copies the slot's whole layout at once. A null tile is a neighbour that does not exist at
    /// either end of the list, and is skipped.
    /// </summary>
    private static void Place(SceneObject? tile, Rect slot)
    {
        if (tile is null)
            return;
        var rect = Rect(tile);
        rect.AnchorMin = slot.AnchorMin;
        rect.AnchorMax = slot.AnchorMax;
        rect.Pivot = slot.Pivot;
        rect.SizeDelta = slot.SizeDelta;
        rect.AnchoredPosition = slot.AnchoredPosition;
        tile.Transform.LocalScale = slot.Transform.LocalScale;
    }

    private static Rect Rect(SceneObject tile) => tile.Get<Rect>()!;
}
