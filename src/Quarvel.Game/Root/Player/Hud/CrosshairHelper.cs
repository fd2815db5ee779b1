using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

/// <summary>Colours the crosshair by what the aim assist sees: nothing, an enemy near the aim, or one under it.</summary>
public sealed class CrosshairHelper : Script
{
    private const double SubscribeSeconds = 0.1;

    /// <summary>The crosshair's parts, all coloured alike.</summary>
    public Image[] crosshair = [];

    /// <summary>[0] nothing in range, [1] an enemy within the assist, [2] on an enemy.</summary>
    public Colour[] colors = [];
    public PlayerController? _playerController;

    private bool _listening;

    protected override void OnEnable()
    {
        _playerController = World.Objects.Find<PlayerController>();
        Run(Subscribe());
    }

    protected override void OnDisable()
    {
        if (_listening && _playerController is { } controller)
            controller.aimAssistEvent -= SetColor;
        _listening = false;
    }

    public void SetColor(bool colorIndex, bool onTarget)
    {
        var index =
            onTarget ? 2
            : colorIndex ? 1
            : 0;
        if (index >= colors.Length)
            return;
        foreach (var part in crosshair)
            part.Colour = colors[index];
    }

    private IEnumerable<Wait> Subscribe()
    {
        yield return Wait.Seconds(SubscribeSeconds);
        if (_listening || _playerController is not { } controller)
            yield break;
        controller.aimAssistEvent += SetColor;
        _listening = true;
    }
}
