using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Multiplayer.Respawn;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>
/// Covers the player's five dead seconds in place of the HUD: who did it and the count. The player cannot act
/// meanwhile, since the HUD it plays with is gone; when the screen goes, the player is restored, moved to its
/// comeback point and made a target again, and the HUD comes back.
/// </summary>
public sealed class RespawnView : View
{
    public required Label _killerName;
    public required Label _timeToRespawn;
    public required SceneObject _player;
    public required SceneObject _gameHUD;

    private bool _shown;

    [Inject]
    public void Construct(RespawnViewModel viewModel)
    {
        Follow(
            viewModel.KillerName,
            name => _killerName.Text = "Killed By <color=purple> " + name + " </color>"
        );
        Follow(viewModel.TimeToRespawn, time => _timeToRespawn.Text = "respawn in " + time);
        Follow(viewModel.Visible, Show);
    }

    protected override void OnDisable()
    {
        _player.Send("RestorePlayer");
        _player.Send("RespawnForced");
        _player.Send("ForceUIHealth");
    }

    private void Show(bool visible)
    {
        // Only a comeback hands play back: at the start the player takes over when its body is ready.
        if (visible || _shown)
            Playing(!visible);
        _shown = visible;
        if (visible)
        {
            Object.SetActive(true);
            _gameHUD.SetActive(false);
            return;
        }
        Object.SetActive(false);
        _gameHUD.SetActive(true);
        _player.Send("RestorePlayer");
    }

    private void Playing(bool playing) => _player.Send("SetPlaying", playing);
}
