/*
 * Turns ClickUp signals into the button click sound. The constructor subscribes, so creating the
 * object is enough to start it; a signal that passes the button check ends in Play, which callers
 * can also reach directly through IPlayButtonAudio.
 */
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Input;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.Audio;

/// <summary>Plays the click sound of a button.</summary>
public interface IPlayButtonAudio
{
    void Play();
}

/// <summary>Clicks whenever a touch ends on a button; it lives as long as the app and never stops listening.</summary>
public sealed class PlayButtonAudioUseCase : IPlayButtonAudio
{
    public const string ClickButton = "ClickButton";

    private readonly IAudioService _audioService;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IDebugService _debugService;

    public PlayButtonAudioUseCase(
        [Inject(InjectionReferences.AudioService)] IAudioService audioService,
        IEventDispatcherService eventDispatcherService,
        IDebugService debugService
    )
    {
        _audioService = audioService;
        _eventDispatcherService = eventDispatcherService;
        _debugService = debugService;
        // Subscribing comes last so that the handler finds its services set whenever a signal
        // arrives.
        _eventDispatcherService.Subscribe<ClickUp>(PlayButtonAudio);
    }

    public void Play() => _audioService.PlaySFX(ClickButton);

    private void PlayButtonAudio(ISignal signal)
    {
        // The pattern also turns away null and other signal types, as well as touches that end off
        // a button.
        if (signal is not ClickUp { IsButton: true })
            return;
        _debugService.Log(Helpers.Green("PlayButtonAudioUseCase.PlayButtonAudio: ClickButton"));
        Play();
    }
}
