/*
 * Tests the save-me and power-up ad popups by executing commands on their view models and checking
 * the visibility, the world's time scale, the scenes loaded and the callbacks heard. The real
 * controllers and presenters run against a headless world, while the ads, windows and scene loader
 * are doubles that record calls. AnsweringAds calls back before Show returns, so an outcome can be
 * checked right after the command, without stepping frames.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.InterfacesAdapters.Ads;
using Quarvel.Shared;
using R3;

namespace Quarvel.Game.Tests.App.Services.Ads;

public sealed class AdPopupTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly AnsweringAds _ads = new();
    private readonly SceneLoaderSpy _scenes = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(RewardedAdStatus.Ok, true)]
    [InlineData(RewardedAdStatus.Error, false)]
    public void An_earned_revive_restores_the_player_and_anything_else_leaves_for_the_menu(
        RewardedAdStatus outcome,
        bool revived
    )
    {
        // The controller gets no reference to this script, only the world, so a revive has to find
        // the player through it.
        var restored = _world.CreateObject("Player").Add<Restorable>();
        var model = new SaveMeViewModel();
        using var controller = new SaveMeController(model, _ads, _scenes, _world);
        new SaveMePresenter(model).Show(1);
        // Stopped by hand so that the two outcomes differ: a revive must set the scale back to 1,
        // while a failed ad leaves it at 0.
        _world.Time.Scale = 0;
        // Must be set before the button is pressed, because the answer is given during that press.
        _ads.Answer = outcome;

        model.ButtonPressed.Execute(SaveMeController.Button.ShowAd);

        // Single also fails if the ad was asked for twice.
        Assert.Equal(AdRewardType.SaveMe, _ads.Asked.Single());
        Assert.False(model.Visible.Value);
        Assert.Equal(revived, restored.Restored);
        Assert.Equal(revived ? 1f : 0f, _world.Time.Scale);
        // A revive loads no scene; any other outcome loads the menu scene exactly once.
        Assert.Equal(revived ? [] : [GameDefault.UIScene], _scenes.Loaded);
    }

    [Fact]
    public void Closing_the_save_me_popup_leaves_for_the_menu()
    {
        var model = new SaveMeViewModel();
        using var controller = new SaveMeController(model, _ads, _scenes, _world);
        // Opened straight on the model, since this test needs no presenter.
        model.Visible.Value = true;

        model.ButtonPressed.Execute(SaveMeController.Button.Close);

        Assert.False(model.Visible.Value);
        Assert.Equal([GameDefault.UIScene], _scenes.Loaded);
    }

    [Fact]
    public void An_earned_power_up_congratulates_and_tells_the_pickup()
    {
        var (model, presenter, windows) = PowerUp();
        var heard = new List<RewardedAdStatus>();
        var congratulated = false;
        using var _ = model.SuccessAd.Subscribe(_ => congratulated = true);

        // The list's own Add is the pickup's callback, so heard holds each status the pickup was
        // told.
        presenter.CallPowerUpPopUp("Double Damage", heard.Add);
        Assert.Equal(typeof(PowerUpAdPresenter), windows.Shown.Single());
        Assert.Equal("Double Damage", model.PowerUpName.Value);
        Assert.Equal(0f, _world.Time.Scale);
        // AnsweringAds answers Ok unless told otherwise, so this one command runs through to the
        // success signal and the callback.
        model.ViewAd.Execute(Unit.Default);

        Assert.True(congratulated);
        Assert.Equal([RewardedAdStatus.Ok], heard);
    }

    [Fact]
    public void Closing_the_power_up_popup_drops_the_pickup_and_restarts_the_clock()
    {
        var (model, presenter, _) = PowerUp();
        var heard = new List<RewardedAdStatus>();
        presenter.CallPowerUpPopUp("Shield", heard.Add);

        presenter.Hide();
        // Asking for an ad after the popup is hidden shows that the callback was dropped, and not
        // merely left uncalled.
        model.ViewAd.Execute(Unit.Default);

        Assert.Empty(heard);
        Assert.Equal(1f, _world.Time.Scale);
        Assert.False(model.Visible.Value);
    }

    /// <summary>
    /// Presenter and controller share one model and one window spy, which is how a command on the
    /// model reaches the callback given to the presenter.
    /// </summary>
    private (PowerUpAdViewModel, PowerUpAdPresenter, WindowSpy) PowerUp()
    {
        var model = new PowerUpAdViewModel();
        var windows = new WindowSpy();
        var presenter = new PowerUpAdPresenter(model, windows, new RecordingLog(), _world);
        // The tests reach the controller only through the model's commands, so its reference is
        // not kept.
        _ = new PowerUpAdController(model, windows, new RecordingLog(), _ads);
        return (model, presenter, windows);
    }

    private sealed class Restorable : Quarvel.Engine.Scenes.Script
    {
        public bool Restored { get; private set; }

        public void RestorePlayer() => Restored = true;
    }

    private sealed class AnsweringAds : IShowRewardedAd
    {
        public RewardedAdStatus Answer { get; set; } = RewardedAdStatus.Ok;

        public List<AdRewardType> Asked { get; } = [];

        /// <summary>
        /// The request is noted before the callback runs, so Asked is up to date for whatever the
        /// callback does.
        /// </summary>
        public void Show(Action<RewardedAdStatus>? callback, AdRewardType type)
        {
            Asked.Add(type);
            callback?.Invoke(Answer);
        }
    }

    private sealed class WindowSpy : IWindowService
    {
        private readonly Dictionary<Type, IShowView> _shows = [];

        public List<Type> Shown { get; } = [];

        /// <summary>
        /// A second registration for the same type replaces the first.
        /// </summary>
        public void AddShow<T>(IShowView window) => _shows[typeof(T)] = window;

        public void ShowWindow(Type windowType)
        {
            Shown.Add(windowType);
            // Throws KeyNotFoundException for a type without a registered view, so AddShow must
            // come first. The type is already in Shown by then.
            _shows[windowType].Show();
        }

        public void SetDefaultWindow<T>(IShowView window) { }

        public void BackButton() { }

        public void CloseWindow() { }

        public void CloseAllWindow() { }

        public void CloseWindow(Type windowType) { }

        public void RemoveShow<T>() { }

        public void AddHide<T>(IHideView window) { }

        public void RemoveHide<T>() { }

        public void OverrideBackButton(IHideView window) { }

        /// <summary>
        /// Goes by the history of shows, since closing is not tracked: true from the first
        /// ShowWindow on.
        /// </summary>
        public bool AnyWindowShow() => Shown.Count > 0;

        /// <summary>
        /// The window shown last has the focus; before any show the comparison is with null.
        /// </summary>
        public bool IsFocus(Type windowType) => Shown.LastOrDefault() == windowType;
    }
}
