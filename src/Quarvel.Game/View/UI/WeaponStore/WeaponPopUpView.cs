/*
 * Connects the weapon pop-up to its view model in both directions. Configure subscribes the
 * labels, bars, colours and visibility, so later changes repaint only the part they concern, and
 * WireButtons sends presses back as commands. Visibility runs through SlidingWindow, which calls
 * Slide when a slide is due. Two pieces of state link otherwise separate steps: _upgradeAnswer
 * carries text from the Upgrade press to the closing of the pop-up, and OverlayScrolling, set by
 * rarity, lets OnFrame take over the border colour.
 */
using System.Globalization;
using System.Numerics;
using Quarvel.Domain.Services.Transitions;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>
/// The weapon pop-up: it slides down into place, paints its frame by rarity, shows five stats as current,
/// next-level and top-level bars, the upgrade's costs, and the Equip, Upgrade and Back buttons.
/// </summary>
public sealed class WeaponPopUpView : View
{
    private const float SlideSeconds = 0.5f;
    private static readonly Vector2 Above = new(0, 2000);

    public required Rect PopUp;
    public required Image Border;
    public required Image IconWeapon;
    public required Label LevelText;
    public required Label NameText;
    public required Label RarityText;
    public required Label CostText;
    public required Label ShardCostText;

    /// <summary>Names the shards the upgrade takes, which are those of the weapon's rarity.</summary>
    public Label? ShardCostLabel;
    public required Button EquipButton;
    public required Button UpgradeButton;
    public Button? BackButton;
    public required StatBars Damage;
    public required StatBars Accuracy;
    public required StatBars Reload;
    public required StatBars Range;
    public required StatBars FireRate;
    public Colour CommonColor = Colour.FromHex(0x9AA4B8);
    public Colour RareColor = Colour.FromHex(0x3D8BFF);
    public Colour EpicColor = Colour.FromHex(0xA45BFF);

    /// <summary>Says what an accepted upgrade gave once the pop-up has closed on it.</summary>
    public UpgradeNotice? Notice;

    /// <summary>The colour of a cost the player cannot yet pay.</summary>
    public Colour ShortColor = Colour.FromHex(0xD1503C);

    private readonly CancellationTokenSource _cancel = new();
    private WeaponPopUpViewModel? _viewModel;
    private SlidingWindow? _sliding;
    private ITransition? _fadeIn;
    private ITransition? _fadeOut;
    /// <summary>
    /// Phase of the border's shimmer, kept from 0 up to but not including 1.
    /// </summary>
    private float _offset;
    /// <summary>
    /// Written when Upgrade is pressed and used up by the next Visible value: shown if that value
    /// is false, and cleared either way.
    /// </summary>
    private string? _upgradeAnswer;

    public bool OverlayScrolling { get; private set; }

    /// <summary>
    /// Changes only when a slide has finished, so it stays true during the whole slide out.
    /// </summary>
    public bool IsOut => _sliding?.Shown ?? false;

    /// <summary>
    /// The task of the latest visibility request, for callers that wait on it; already complete
    /// before the first one.
    /// </summary>
    public Task Sliding { get; private set; } = Task.CompletedTask;

    [Inject]
    public void Configure(
        WeaponPopUpViewModel viewModel,
        [Inject(InjectionReferences.FadeIn)] ITransition fadeIn,
        [Inject(InjectionReferences.FadeOut)] ITransition fadeOut
    )
    {
        _viewModel = viewModel;
        _fadeIn = fadeIn;
        _fadeOut = fadeOut;
        // Has to exist before Visible is followed, since the current value arrives during that
        // call and is passed straight to it.
        _sliding = new SlidingWindow(World, _cancel.Token);
        OverlayScrolling = false;
        Follow(
            viewModel.Visible,
            v =>
            {
                // An upgrade that is taken closes the pop-up; one refused leaves it open.
                if (!v && _upgradeAnswer is { } answer)
                    Notice?.Show(answer);
                _upgradeAnswer = null;
                Sliding = _sliding.SetVisible(v, Slide);
            }
        );
        Follow(viewModel.Icon, icon => IconImages.Show(IconWeapon, icon));
        Follow(viewModel.Name, name => NameText.Text = WeaponNames.Readable(name));
        Follow(
            viewModel.Level,
            level => LevelText.Text = string.Format(CultureInfo.InvariantCulture, "Lvl{0}", level)
        );
        Follow(viewModel.Rarity, SetRarity);
        Follow(viewModel.Equipped, SetEquippedStatus);
        // The normal colours are read before the costs are followed, because ShowCost overwrites
        // them; read later, ShortColor could be taken for the normal colour.
        var (cubes, shards) = (CostText.Colour, ShardCostText.Colour);
        Follow(viewModel.Cost, c => ShowCost(CostText, c, cubes));
        Follow(viewModel.ShardCost, c => ShowCost(ShardCostText, c, shards));
        Follow(viewModel.AllowUpgrade, allow => UpgradeButton.Interactable = allow);
        Bind(
            Damage,
            viewModel.Damage,
            viewModel.NextDamage,
            viewModel.MaxDamage,
            GameStats.MaxDamage,
            General
        );
        Bind(
            FireRate,
            viewModel.FireRate,
            viewModel.NextFireRate,
            viewModel.MaxFireRate,
            GameStats.MaxFireRate,
            General
        );
        Bind(
            Range,
            viewModel.Range,
            viewModel.NextRange,
            viewModel.MaxRange,
            GameStats.MaxRange,
            General
        );
        Bind(
            Reload,
            viewModel.Reload,
            viewModel.NextReload,
            viewModel.MaxReload,
            GameStats.MaxReloadSpeed,
            General
        );
        Bind(
            Accuracy,
            viewModel.Accuracy,
            viewModel.NextAccuracy,
            viewModel.MaxAccuracy,
            GameStats.MaxAccuracy,
            Grouped
        );
        WireButtons(viewModel);
    }

    private void WireButtons(WeaponPopUpViewModel viewModel)
    {
        EquipButton.Clicked += () =>
        {
            // Equipping is asked for only while the weapon is not equipped, whatever state the
            // button itself is in.
            if (!viewModel.Equipped.Value)
                viewModel.OnEquipWeapon.Execute(Unit.Default);
        };
        UpgradeButton.Clicked += () =>
        {
            if (!viewModel.AllowUpgrade.Value)
                return;
            // Composed before the command runs: the text needs the level and stats from before the
            // upgrade, and the command may hide the pop-up at once, when the Visible handler
            // already looks for it.
            _upgradeAnswer = UpgradeAnswer(viewModel);
            viewModel.OnUpgradeWeapon.Execute(Unit.Default);
        };
        if (BackButton is { } back)
            back.Clicked += () => viewModel.Back.Execute(Unit.Default);
    }

    protected override void OnFrame()
    {
        if (!OverlayScrolling)
            return;
        // Unscaled time keeps the shimmer going while game time is slowed or stopped. The
        // remainder wraps the phase, so one cycle lasts a second.
        _offset = (_offset + World.Time.UnscaledDelta) % 1f;
        // Swings between 0.5 and 1: phase 0.25 gives 1 and a colour of (1, 1, 0.8), phase 0.75
        // gives 0.5 and (1, 0.5, 0.4).
        var glow = 0.75f + 0.25f * MathF.Sin(_offset * MathF.Tau);
        Border.Colour = new Colour(1, glow, glow * 0.8f);
    }

    protected override void OnDestroy()
    {
        // Releases a visibility request that is waiting for an earlier slide to end, before the
        // base class drops the subscriptions.
        _cancel.Cancel();
        base.OnDestroy();
    }

    /// <summary>What the next level brings: its number, and the damage, fire rate and range it changes to.</summary>
    public static string UpgradeAnswer(WeaponPopUpViewModel model)
    {
        // Bar values are fractions of the game-wide maximum, so they are multiplied back into the
        // figures a player knows.
        var damage = (
            model.Damage.Value * GameStats.MaxDamage,
            model.NextDamage.Value * GameStats.MaxDamage
        );
        var range = (
            model.Range.Value * GameStats.MaxRange,
            model.NextRange.Value * GameStats.MaxRange
        );
        // The bars carry the time between shots × 100; a player counts shots a second.
        var rate = (ShotsPerSecond(model.FireRate.Value), ShotsPerSecond(model.NextFireRate.Value));
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0} is now level {1}: damage {2}, fire rate {3} shots/s, range {4}",
            WeaponNames.Readable(model.Name.Value),
            model.Level.Value + 1,
            Change(damage),
            Change(rate),
            Change(range)
        );
    }

    /// <summary>
    /// Turns a bar into a rate: if the bar times MaxFireRate is 20, a shot takes 0.2 seconds and
    /// the result is 5. An empty bar gives 0 rather than a division by zero.
    /// </summary>
    private static float ShotsPerSecond(float bar) =>
        bar > 0 ? 100f / (bar * GameStats.MaxFireRate) : 0f;

    /// <summary>
    /// Compares the rounded texts, not the numbers, so a difference too small to see is not
    /// announced: 30 to 34.5 reads "34.5 (was 30)", but 30.001 to 30.002 reads just "30".
    /// </summary>
    private static string Change((float From, float To) change) =>
        General(change.From) == General(change.To)
            ? General(change.To)
            : General(change.To) + " (was " + General(change.From) + ")";

    /// <summary>
    /// The pair holds the cost first, but the text puts the amount owned first: cost 10 with 4
    /// owned gives 4/10.
    /// </summary>
    public static string CostLine((float Cost, float CurrentAmount) pair) =>
        CurrencyUtilities.ConvertToMiniString(pair.CurrentAmount)
        + "/"
        + CurrencyUtilities.ConvertToMiniString(pair.Cost);

    // What is short reads in the danger colour, so a pair like 4/10 never looks as payable as 10/4.
    private void ShowCost(Label text, (float Cost, float CurrentAmount) pair, Colour enough)
    {
        text.Text = CostLine(pair);
        // Owning exactly the cost counts as enough, so 10/10 keeps the normal colour.
        text.Colour = pair.CurrentAmount < pair.Cost ? ShortColor : enough;
    }

    // Rounded first, so single-precision noise (30.000002) never reaches the player.
    private static string General(float value) =>
        MathF.Round(value, 2).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Groups thousands and keeps up to two decimals in the same style on any system language:
    /// 1234.5 reads 1,234.5.
    /// </summary>
    private static string Grouped(float value) =>
        string.Format(CultureInfo.InvariantCulture, "{0:#,###.##}", value);

    /// <summary>
    /// Ties one stat to its three bars and its number. The bars take the view model's values
    /// unchanged, while the number is the current value times factor: 0.6 with a factor of 50 reads
    /// 30. Only the current value has a number, so next and max move bars alone.
    /// </summary>
    private void Bind(
        StatBars bars,
        ReactiveProperty<float> current,
        ReactiveProperty<float> next,
        ReactiveProperty<float> max,
        float factor,
        Func<float, string> format
    )
    {
        Follow(next, v => bars.Next.Value = v);
        Follow(max, v => bars.Max.Value = v);
        Follow(
            current,
            v =>
            {
                bars.Number.Text = format(v * factor);
                bars.Current.Value = v;
            }
        );
    }

    private void SetEquippedStatus(bool equipped)
    {
        EquipButton.Interactable = !equipped;
        // The caption is looked up among the button's children, and a button without a label just
        // changes its state.
        if (EquipButton.Object.GetInChildren<Label>() is { } label)
            label.Text = equipped ? "Equipped" : "Equip";
    }

    private void SetRarity(ShardRarity rarity)
    {
        // A value outside the enum would print as a bare number, so the label keeps its last text
        // instead.
        if (ShardCostLabel is { } label && Enum.IsDefined(rarity))
            label.Text = rarity + " shards: have / need";
        switch (rarity)
        {
            case ShardRarity.Common:
                Paint(CommonColor, "Type: Common", false);
                break;
            case ShardRarity.Rare:
                Paint(RareColor, "Type: Rare", false);
                break;
            case ShardRarity.Epic:
                Paint(EpicColor, "Type: Epic", false);
                break;
            case ShardRarity.Legendary:
                // White is only the starting colour here; with the overlay on, OnFrame repaints
                // the border each frame.
                Paint(Colour.White, "Type: Legendary", true);
                break;
            default:
                // An unknown rarity keeps the last border and text but stops the shimmer.
                OverlayScrolling = false;
                break;
        }
    }

    private void Paint(Colour colour, string text, bool overlay)
    {
        Border.Colour = colour;
        RarityText.Text = text;
        // Has to be set for plain rarities too: left on after a legendary weapon, it would let
        // OnFrame paint over the colour just given.
        OverlayScrolling = overlay;
    }

    /// <summary>
    /// Called by SlidingWindow, which marks the new state only after this task ends. The object is
    /// switched on before the slide in and off after the slide out, so the movement can be seen
    /// both ways.
    /// </summary>
    private async Task Slide(bool show)
    {
        if (show)
        {
            Object.SetActive(true);
            await _fadeIn!.Execute(PopUp, Above, Vector2.Zero, SlideSeconds);
        }
        else
        {
            await _fadeOut!.Execute(PopUp, Vector2.Zero, Above, SlideSeconds);
            Object.SetActive(false);
        }
    }
}

/// <summary>One stat of the pop-up: its number and its current, next-level and top-level bars.</summary>
public sealed record StatBars(Label Number, Slider Current, Slider Next, Slider Max);
