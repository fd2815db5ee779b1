using System.Globalization;
using System.Numerics;
using Quarvel.Engine.Tweens;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

/// <summary>
/// The HUD's running score: a kill's score flies from the middle of the screen to the counter, which then counts
/// up to it, one chink a number.
/// </summary>
internal sealed class ScoreFlyer(InGameHUDManager hud)
{
    private const float CountUpSeconds = 0.5f;

    private int _landed;

    public void Fly(int scoreToAdd, bool isHeadShot)
    {
        if (hud.scoreCounter is not { } counter || hud.scoreFlyer is not { } flyer)
            return;
        if (!counter.Object.ActiveSelf)
        {
            counter.Object.SetActive(true);
            hud.World.Ui.Layout();
        }
        // A score that lands while another flies restarts the one flyer; each flight still counts its own.
        var rect = flyer.Rect;
        var start = hud.scoreFlyerInitialScale;
        flyer.Text = scoreToAdd.ToString(CultureInfo.InvariantCulture);
        flyer.Transform.LocalScale = Vector3.One * start;
        rect.AnchoredPosition = Vector2.Zero;
        var colour = isHeadShot ? 1 : 0;
        if (colour < hud.scoreFlyerColors.Length)
            flyer.Colour = hud.scoreFlyerColors[colour];
        flyer.Object.SetActive(true);
        hud.World.Tweens.Move(rect, TargetOf(flyer, counter), hud.scoreFlyerSpeed)
            .WithEase(Ease.InQuad)
            .OnUpdate(t =>
                flyer.Transform.LocalScale = Vector3.One * (start - (start - 1) * t.Progress)
            )
            .OnComplete(() => Landed(flyer, counter, scoreToAdd));
    }

    private void Landed(Label flyer, Label counter, int scoreToAdd)
    {
        flyer.Object.SetActive(false);
        flyer.Transform.LocalScale = Vector3.One;
        var from = int.TryParse(
            counter.Text,
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var shown
        )
            ? shown
            : 0;
        // Counting up from the number on screen, a score landing mid-count would lose the rest of the one
        // before: both count towards the sum of every score landed so far.
        _landed = Math.Max(_landed, from) + scoreToAdd;
        hud.World.Tweens.Kill(counter);
        var last = from;
        hud.World.Tweens.Value(
                from,
                _landed,
                CountUpSeconds,
                v =>
                {
                    var number = (int)MathF.Round(v, MidpointRounding.ToEven);
                    counter.Text = number.ToString(CultureInfo.InvariantCulture);
                    // One chink per number shown, not one per frame.
                    if (number != last)
                        hud._audioService?.PlaySFX(InGameHUDManager.CoinsSound);
                    last = number;
                },
                counter
            )
            .OnRealTime();
    }

    // The flyer is anchored at the middle of its parent, so the counter's place from that middle is where it lands.
    private static Vector2 TargetOf(Label flyer, Label counter) =>
        counter.Rect.Position - (flyer.Object.Parent?.Get<Rect>()?.Position ?? Vector2.Zero);
}
