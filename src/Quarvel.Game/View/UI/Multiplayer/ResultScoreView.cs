using System.Globalization;
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Multiplayer.ResultScore;
using R3;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>One row of the final scoreboard.</summary>
public readonly record struct ScoreSlot(Label Name, Label Kills, Label Deaths, Image Image);

/// <summary>
/// The match's result in three panels: the scoreboard, the reward with its offer to double it, and the wheel,
/// whose swinging arrow picks the extra of the second offer. Exit and no-thanks show 3.5 s of real time after
/// their panel opens, since the match is frozen under the screen.
/// </summary>
public sealed class ResultScoreView : View
{
    public const double LateButtonSeconds = 3.5;

    /// <summary>How far the arrow swings from rest, and how long each way takes.</summary>
    public const float SwingDegrees = -175f;
    public const float SwingSeconds = 0.5f;

    public required IReadOnlyList<ScoreSlot> _scoreSlots;
    public required Label _winnerText;
    public required Label _redScore;
    public required Label _blueScore;
    public Colour _blueColor = Colour.FromHex(0x2E6CD1);
    public Colour _redColor = Colour.FromHex(0xD12E41);

    /// <summary>The player's own name on the board, so the row is found at a glance among the other seven.</summary>
    public Colour _playerNameColor = Colour.FromHex(0xFFC53D);
    public required Button _exitButton;
    public required Button _continueButton;
    public required Label _rewardAmount;
    public required SceneObject _rewardPanel;
    public required Label _rewardText;
    public required SceneObject _secondRewardAd;
    public required Button _watchAdButton;
    public required Button _watchAdButton2;
    public required Button _noThanksButton;
    public required Transform _arrow;

    private bool _swinging;
    private Colour? _nameColour;
    private double _swingStart;

    [Inject]
    public void Configure(ResultScoreViewModel viewModel)
    {
        Follow(viewModel.ScoreSlots, ShowRows);
        FollowVisible(viewModel.Visible);
        Follow(
            viewModel.ResultText,
            t =>
            {
                _winnerText.Text = t;
                _rewardText.Text = t + " Reward";
            }
        );
        Follow(viewModel.RedTeamKills, k => _redScore.Text = Digits(k));
        Follow(viewModel.BlueTeamKills, k => _blueScore.Text = Digits(k));
        Follow(
            viewModel.RewardAmount,
            a => _rewardAmount.Text = a.ToString(CultureInfo.InvariantCulture)
        );
        Follow(
            viewModel.GoToSecondAdScreen,
            _ =>
            {
                _rewardPanel.SetActive(false);
                _secondRewardAd.SetActive(true);
            }
        );
        _continueButton.Clicked += () =>
        {
            _rewardPanel.SetActive(true);
            Later(_exitButton.Object, "ActivateExitButton");
        };
        _watchAdButton.Clicked += () =>
        {
            _rewardPanel.SetActive(false);
            viewModel.WatchAdA.Execute(Unit.Default);
        };
        _exitButton.Clicked += () =>
        {
            _rewardPanel.SetActive(false);
            _secondRewardAd.SetActive(true);
            _swinging = true;
            _swingStart = World.Time.RealNow;
            Later(_noThanksButton.Object, "ActivateNoThanksButton");
        };
        _watchAdButton2.Clicked += () =>
        {
            _secondRewardAd.SetActive(false);
            _rewardPanel.SetActive(false);
            viewModel.WatchAdB.Execute(Zone(ArrowAngle()));
        };
        _noThanksButton.Clicked += () =>
        {
            _secondRewardAd.SetActive(false);
            _rewardPanel.SetActive(false);
            viewModel.ToMainMenu.Execute(Unit.Default);
        };
    }

    /// <summary>The zone under an arrow turned <paramref name="angle"/> degrees about z from rest.</summary>
    public static int Zone(float angle) =>
        angle switch
        {
            < -26.01f and > -61f => 1,
            < -61.01f and > -122f => 2,
            < -122.01f and > -159f => 1,
            _ => 0,
        };

    /// <summary>The arrow's turn about z, in degrees within (-180, 180].</summary>
    public float ArrowAngle()
    {
        var q = _arrow.LocalRotation;
        var angle = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        while (angle > 180f)
            angle -= 360f;
        while (angle <= -180f)
            angle += 360f;
        return angle;
    }

    protected override void OnLateFrame()
    {
        if (!_swinging)
            return;
        // Out and back at one speed, on real time: the match is frozen under the wheel.
        var phase = (float)((World.Time.RealNow - _swingStart) / SwingSeconds % 2.0);
        var share = phase <= 1f ? phase : 2f - phase;
        _arrow.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitZ,
            SwingDegrees * share * MathF.PI / 180f
        );
    }

    private void ShowRows(IReadOnlyList<ScoreRow>? rows)
    {
        if (rows is null)
            return;
        for (var i = 0; i < _scoreSlots.Count; i++)
        {
            var slot = _scoreSlots[i];
            var shown = i < rows.Count;
            slot.Image.Object.SetActive(shown);
            if (!shown)
                continue;
            var row = rows[i];
            _nameColour ??= slot.Name.Colour;
            slot.Name.Text = row.Name;
            slot.Name.Colour = row.IsPlayer ? _playerNameColor : _nameColour.Value;
            slot.Kills.Text = Digits(row.Kills);
            slot.Deaths.Text = Digits(row.Deaths);
            slot.Image.Colour = row.Side == 0 ? _blueColor : _redColor;
        }
    }

    private void Later(SceneObject button, string log) => Run(ShowLater(button, log));

    private IEnumerable<Wait> ShowLater(SceneObject button, string log)
    {
        World.Log.Info(log);
        yield return Wait.RealSeconds(LateButtonSeconds);
        World.Log.Info(log + " 2");
        button.SetActive(true);
    }

    private static string Digits(int value) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}", value);
}
