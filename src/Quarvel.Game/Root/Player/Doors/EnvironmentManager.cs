using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// Moves the level's doors when the mission allows it, says why when it does not, and plays the level's
/// background music.
/// </summary>
public sealed class EnvironmentManager : QuestLineListener
{
    public const string NeedKeyText = "You need a key to open this door";
    private const int RefusalSound = 0;
    private const int OpeningSound = 4;

    public bool enviromentSystemReady;
    private AudioSource? _audioSource;

    /// <summary>Door sounds: element 0 is the refusal, element 4 the opening.</summary>
    public AudioClip?[] audioFXs = [];

    [Inject(Optional = true)]
    public IDebugService? _debugService;

    public AudioClip?[] audioBGMs = [];
    public DoorMissionDispatcher[] doors = [];
    private AudioClip? _track;

    protected override void OnStart()
    {
        base.OnStart();
        _audioSource = Get<AudioSource>() ?? Object.Add(new AudioSource());
        _ = Initialize();
    }

    protected override void Hear(LevelManager hub, bool on)
    {
        if (on)
        {
            hub.environmentActionEvent += EngageEnvironmentAction;
            hub.actionDeniedOpenDoorEvent += DeniedOpenDoorAction;
            hub.actionAllowedOpenDoorEvent += AllowedOpenDoorAction;
        }
        else
        {
            hub.environmentActionEvent -= EngageEnvironmentAction;
            hub.actionDeniedOpenDoorEvent -= DeniedOpenDoorAction;
            hub.actionAllowedOpenDoorEvent -= AllowedOpenDoorAction;
        }
    }

    /// <summary>
    /// Loops track <paramref name="index"/>. It goes to the game's one music source where there is one, so it never
    /// sounds under the music already playing and the music switch applies to it; a track already playing there
    /// carries on.
    /// </summary>
    public void PlayBGM(int index)
    {
        if (index < 0 || index >= audioBGMs.Length || audioBGMs[index] is not { } track)
            return;
        if (World.Objects.Find<IMusicSource>(includeInactive: true) is { } music)
        {
            if (music.Music != track)
                music.PlayMusic(track);
            _track = track;
            return;
        }
        if (_audioSource is null)
            return;
        _audioSource.Clip = track;
        _audioSource.Loop = true;
        _audioSource.Play();
    }

    /// <summary>Stops the track <see cref="PlayBGM"/> started, unless other music has taken its place since.</summary>
    public void StopBGM()
    {
        _audioSource?.Stop();
        if (
            _track is not null
            && World.Objects.Find<IMusicSource>(includeInactive: true) is { } music
            && music.Music == _track
        )
            music.PlayMusic(null);
        _track = null;
    }

    public void AllowedOpenDoorAction() => _ = WhenReady(() => PlaySound(OpeningSound));

    private async Task Initialize()
    {
        doors = [.. World.Objects.FindAll<DoorMissionDispatcher>()];
        if (await Ready(() => doors.Length > 0))
            enviromentSystemReady = true;
    }

    private void EngageEnvironmentAction(ActionExecution action) =>
        _ = WhenReady(() =>
        {
            _debugService?.Log($"Door Action: Door ID:{action.ID} - Open:{action.GetStatus()}");
            foreach (var door in doors)
                if (door.IsAlive() && door.doorID == action.ID)
                    door.Action(action.GetStatus());
        });

    private void DeniedOpenDoorAction(ActionDeniedOpenDoor action) =>
        _ = WhenReady(() =>
        {
            _debugService?.Log($"Denied Open Door: {action.ID}");
            Hub?.RaiseMissionTextLog(NeedKeyText);
            PlaySound(RefusalSound);
        });

    private async Task WhenReady(Action act)
    {
        if (await Ready(() => enviromentSystemReady))
            act();
    }

    private async Task<bool> Ready(Func<bool> condition)
    {
        try
        {
            await WaitUntil(condition);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private void PlaySound(int index)
    {
        if (_audioSource is not null && index < audioFXs.Length && audioFXs[index] is { } clip)
            _audioSource.PlayOneShot(clip);
    }
}
