/*
 * Connects a prize wheel and its buttons to a view model through the handlers set up in Configure.
 * Pressing the spin button only executes ShowAds; the wheel turns when the view model raises
 * SpinWheel. The wheel's own events then lock the buttons, play the sounds and report the index of
 * the piece it stopped on. The prize panels open separately, when the view model sends a rarity or
 * an amount.
 */
using System.Globalization;
using Quarvel.Domain.Services.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Multiplayer.Main;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>
/// The spin wheel window: the wheel, the spin and close buttons, the tickets left and the prize panels. While
/// the wheel turns neither button can be pressed; it ticks past each piece and sounds its stop.
/// </summary>
public sealed class SpinView : View
{
    public const string TickSound = "WheelTick";
    public const string StopSound = "WheelStop";
    public const string PrizeSound = "Prize";

    public required PrizeWheel _pickerWheel;
    public required Button _spinButton;
    public required Button _closeButton;
    public required SceneObject _characterRewardPanel;
    public required SceneObject _characterConversionPanel;
    public required Label _goldRewardAmount;
    public Colour _2rarityColor = Colour.White;
    public Colour _3rarityColor = Colour.White;
    public Colour _4rarityColor = Colour.White;
    public Colour _5rarityColor = Colour.White;
    public Image? _raritiesImage;

    [Inject(InjectionReferences.AudioService, Optional = true)]
    public IAudioService? _audio;

    [Inject]
    public void Configure(SpinViewModel viewModel)
    {
        _spinButton.Clicked += () => viewModel.ShowAds.Execute(Unit.Default);
        Follow(viewModel.SpinWheel, _ => _pickerWheel.Spin());
        _pickerWheel.SpinStarted += () =>
        {
            // The spin button is locked through the view model's property, which the follow below
            // copies to the button, while the close button is set directly.
            viewModel.SpinButtonInteractable.Value = false;
            _closeButton.Interactable = false;
        };
        _pickerWheel.SpinEnded += piece =>
        {
            _audio?.PlaySFX(StopSound);
            viewModel.SpinButtonPressed.Execute(piece.Index);
            // Only the close button is released here; the spin button keeps following
            // SpinButtonInteractable, so pressing it again depends on that property turning true.
            _closeButton.Interactable = true;
        };
        _pickerWheel.Ticked += () => _audio?.PlaySFX(TickSound);
        Follow(viewModel.ShowRewardCharacter, ShowRewardCharacter);
        Follow(viewModel.ShowRewardCurrency, ShowRewardCurrency);
        Follow(viewModel.Visible, Object.SetActive);
        Follow(viewModel.SpinButtonInteractable, on => _spinButton.Interactable = on);
        _closeButton.Clicked += () => viewModel.CloseButtonPressed.Execute(Unit.Default);
    }

    private void ShowRewardCharacter(int rarity)
    {
        _characterRewardPanel.SetActive(true);
        // The panel is already open by now, so a missing image costs only the tint.
        if (_raritiesImage is null)
            return;
        _raritiesImage.Colour = rarity switch
        {
            2 => _2rarityColor,
            3 => _3rarityColor,
            4 => _4rarityColor,
            5 => _5rarityColor,
            _ => Colour.White,
        };
    }

    private void ShowRewardCurrency(int amount)
    {
        _audio?.PlaySFX(PrizeSound);
        _characterConversionPanel.SetActive(true);
        _goldRewardAmount.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
