/*
 * Builds the level selector from what its view model announces and sends the player's choices back
 * to it. Configure subscribes to world and level creation, follows the chosen level, difficulty,
 * points and mission, connects the buttons, and finally executes Initialize. Clicks only write to
 * the view model's properties or execute its commands; highlights, titles and colours change when
 * those properties report back. The per-frame methods work as a pair to decide whether Escape
 * means Home or belonged to a window.
 */
using System.Globalization;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Input;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.LevelSelector;
using Quarvel.Shared;
using R3;

namespace Quarvel.View.UI.LevelSelector;

/// <summary>
/// The level selector: a world heading and a row of level tiles per world, the chosen level's points and
/// mission, three difficulty buttons, and Play and Home. Tiles are built by the scene's factories. Escape with
/// no window open is Home: there is no level here to leave.
/// </summary>
public sealed class LevelSelectKaldenView : View, IBackKeyOwner
{
    /// <summary>
    /// Called with the worlds list and a world's name; the object it returns becomes the parent of
    /// the level tiles created after it.
    /// </summary>
    public required Func<SceneObject, string, SceneObject> WorldEntry;
    public required Func<SceneObject, int, bool, LevelTile> LevelEntry;
    public required SceneObject WorldsList;
    public required ScrollList Scroll;
    public required Label LevelTitle;
    public required Label PointsText;
    public required Label MissionText;
    public required (Button Button, Image Fill) Easy;
    public required (Button Button, Image Fill) Normal;
    public required (Button Button, Image Fill) Hard;
    public required Button PlayButton;
    public required Button HomeButton;
    public required Button AdButton;
    public Colour Selected = Colour.FromHex(0xFFC53D);
    public Colour Unselected = Colour.FromHex(0x222B44);
    public Colour SelectedText = Colour.FromHex(0x3B2A05);
    public Colour UnselectedText = Colour.White;

    /// <summary>The chosen level's title, with its number for {0}.</summary>
    public string LevelFormat = "Level {0}";

    /// <summary>What a won level's tile says of its points at the chosen difficulty, with them for {0}.</summary>
    public string TilePointsFormat = "{0}";

    /// <summary>
    /// The rectangle of each level's tile, by level number, so ShowLevel can scroll to it. A level
    /// created twice keeps the later tile.
    /// </summary>
    private readonly Dictionary<int, Rect> _tiles = [];
    private SceneObject? _world;
    /// <summary>
    /// Set once the list has scrolled to a chosen level, so later clicks on tiles do not move the
    /// list under the player.
    /// </summary>
    private bool _scrolled;
    private ILevelDataAccess? _levels;
    private LevelSelectKaldenModel? _viewModel;
    private bool _windowWasOpen;

    [Inject(Optional = true)]
    public IWindowService? _windowService;

    [Inject]
    public void Configure(LevelSelectKaldenModel viewModel, ILevelDataAccess levels)
    {
        _levels = levels;
        _viewModel = viewModel;
        // The latest world is remembered because level announcements do not name theirs: a level
        // goes into the world created last. Announcing levels ahead of their world would put them
        // in the wrong row.
        Keep(viewModel.CreateWorld.Subscribe(name => _world = WorldEntry(WorldsList, name)));
        Keep(viewModel.CreateLevel.Subscribe(entry => CreateLevel(viewModel, entry)));
        Follow(viewModel.SelectLevel, level => ShowLevel(level));
        Follow(viewModel.SelectDifficulty, ShowDifficulty);
        Follow(
            viewModel.Points,
            points => PointsText.Text = points.ToString(CultureInfo.InvariantCulture)
        );
        Follow(viewModel.MissionText, text => MissionText.Text = text);
        Follow(viewModel.ShowAdButton, AdButton.Object.SetActive);
        // The button only sets the property; ShowDifficulty and the tiles' points lines follow it,
        // so a change made elsewhere updates them just the same.
        Easy.Button.Clicked += () => viewModel.SelectDifficulty.Value = KaldenLevelDifficulty.Easy;
        Normal.Button.Clicked += () =>
            viewModel.SelectDifficulty.Value = KaldenLevelDifficulty.Normal;
        Hard.Button.Clicked += () => viewModel.SelectDifficulty.Value = KaldenLevelDifficulty.Hard;
        PlayButton.Clicked += () => viewModel.Play.Execute(Unit.Default);
        HomeButton.Clicked += () => viewModel.Home.Execute(Unit.Default);
        AdButton.Clicked += () => viewModel.ShowAd.Execute(Unit.Default);
        // Must stay last: worlds and levels announced before the subscriptions above exist would
        // not be built.
        viewModel.Initialize.Execute(Unit.Default);
    }

    public void OnBackKey() => _viewModel?.Home.Execute(Unit.Default);

    /// <summary>
    /// Two checks are needed. The remembered state covers a window that this same press has already
    /// closed earlier in the frame, and the live state covers one opened since. Without a window
    /// service both read as no window, and Escape goes Home.
    /// </summary>
    protected override void OnFrame()
    {
        // A window open at the end of the last frame had the press: the app's back key closes it.
        if (
            World.Input.Devices.KeysPressed.Contains(Engine.Input.Devices.Key.Escape)
            && !_windowWasOpen
            && _windowService?.AnyWindowShow() != true
        )
            OnBackKey();
    }

    /// <summary>
    /// Sampled late in the frame, for the next frame's OnFrame to read.
    /// </summary>
    protected override void OnLateFrame() =>
        _windowWasOpen = _windowService?.AnyWindowShow() == true;

    private void CreateLevel(LevelSelectKaldenModel viewModel, (int Level, bool Unlocked) entry)
    {
        // Before any world has been created the tile goes straight into the worlds list.
        var (tile, highlight, points) = LevelEntry(
            _world ?? WorldsList,
            entry.Level,
            entry.Unlocked
        );
        tile.Interactable = entry.Unlocked;
        tile.Clicked += () => viewModel.SelectLevel.Value = entry.Level;
        _tiles[entry.Level] = tile.Rect;
        // Each tile watches the selection itself, so choosing one level switches its mark on and
        // the previous mark off with no record of the old choice.
        Follow(viewModel.SelectLevel, level => highlight.SetActive(level == entry.Level));
        // A locked level, or a tile built without a points line, has no points to keep up to date.
        if (entry.Unlocked && points is not null)
            Follow(viewModel.SelectDifficulty, d => points.Text = TilePoints(entry.Level, d));
    }

    // A level not yet won at this difficulty says nothing of points.
    private string TilePoints(int level, KaldenLevelDifficulty difficulty) =>
        _levels?.GetLevelPoints(level, difficulty) is > 0 and var points
            ? string.Format(CultureInfo.InvariantCulture, TilePointsFormat, points)
            : "";

    private void ShowLevel(int level)
    {
        // Levels are numbered from 0 but shown from 1, so level 4 reads "Level 5".
        LevelTitle.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, level + 1);
        // If the chosen level has no tile yet, _scrolled stays false and the next selection tries
        // again.
        if (_scrolled || !_tiles.TryGetValue(level, out var tile))
            return;
        _scrolled = true;
        Scroll.ScrollTo(tile);
    }

    private void ShowDifficulty(KaldenLevelDifficulty difficulty)
    {
        Mark(Easy, difficulty == KaldenLevelDifficulty.Easy);
        Mark(Normal, difficulty == KaldenLevelDifficulty.Normal);
        Mark(Hard, difficulty == KaldenLevelDifficulty.Hard);
    }

    /// <summary>
    /// Colours the fill and, if the button has a label, its text. The label's shadow is kept for
    /// unselected buttons only.
    /// </summary>
    private void Mark((Button Button, Image Fill) choice, bool selected)
    {
        choice.Fill.Colour = selected ? Selected : Unselected;
        if (choice.Button.Object.GetInChildren<Label>() is { } label)
        {
            label.Colour = selected ? SelectedText : UnselectedText;
            label.Shadow = !selected;
        }
    }
}
