/*
 * Registers the audio manager, the effects and music libraries, and the one AudioService that
 * stands behind several ports. The libraries are built from the catalogue: Register puts every
 * clip into the world's asset library under an address and returns references to it, which the
 * library then holds. The audio ports resolve the same service binding, so sound settings and
 * playback do not split between instances.
 */
using Quarvel.App.Services.Audio;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Audio;
using Quarvel.Domain.UseCases.UserInitialization;
using Quarvel.Engine;
using Quarvel.Engine.Assets;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers.Services;

/// <summary>
/// The app's sound: one audio manager kept across scenes, the two clip libraries over the content's sounds, the
/// audio service under id 10, and the button click.
/// </summary>
public sealed class AudioInstaller(SoundCatalogue sounds) : Installer
{
    public const string ManagerName = "AudioManager";

    public override void InstallBindings(Binder binder)
    {
        binder
            .Bind<AudioManager>()
            .FromMethod(c => CreateManager(c.Resolve<World>()))
            .AsSingle()
            .NonLazy();
        binder
            .Bind<SFXAudioLibrary>()
            .FromMethod(c => new SFXAudioLibrary(
                Register(c.Resolve<World>(), SoundCatalogue.EffectsFolder, sounds.Effects)
            ))
            .AsSingle()
            .NonLazy();
        binder
            .Bind<MusicLibrary>()
            .FromMethod(c => new MusicLibrary(
                Register(c.Resolve<World>(), SoundCatalogue.MusicFolder, sounds.Music)
            ))
            .AsSingle()
            .NonLazy();
        binder.Bind<AudioService>().AsSingle().NonLazy();
        binder
            .Bind<IAudioService>()
            .FromMethod(c => c.Resolve<AudioService>())
            .AsSingle()
            .WithId(InjectionReferences.AudioService)
            .NonLazy();
        // The service is offered as a preloader under its id, since IPreLoaderService is bound for
        // other assets too, such as the power-ups.
        binder
            .Bind<IPreLoaderService>()
            .FromMethod(c => c.Resolve<AudioService>())
            .AsSingle()
            .WithId(InjectionReferences.AudioService)
            .NonLazy();
        // Scripts of other parts ask for the sound without the id; they get the same service.
        binder.Bind<IAudioService>().FromMethod(c => c.Resolve<AudioService>()).AsSingle();
        binder.Bind<IUiSound>().FromMethod(c => c.Resolve<AudioService>()).AsSingle();
        binder.Bind<IUserSoundDefaults>().FromMethod(c => c.Resolve<AudioService>()).AsSingle();
        binder.Bind<IPlayButtonAudio>().To<PlayButtonAudioUseCase>().AsSingle().NonLazy();
    }

    /// <summary>
    /// Creates the host object first and marks it to survive scene changes before the component is
    /// added, so the manager outlives the scene in which it is first resolved.
    /// </summary>
    private static AudioManager CreateManager(World world)
    {
        var host = world.CreateObject(ManagerName);
        host.KeepAcrossScenes();
        return host.Add<AudioManager>();
    }

    /// <summary>
    /// Turns a name-to-factory table into asset references, one for each entry; an empty table
    /// gives an empty list. The folder must end with its slash, because it is joined to the name as
    /// it stands.
    /// </summary>
    private static List<AssetReference> Register(
        World world,
        string folder,
        Dictionary<string, Func<Engine.Audio.AudioClip>> clips
    )
    {
        var assets = AssetLibrary.Of(world);
        var references = new List<AssetReference>(clips.Count);
        foreach (var (name, make) in clips)
        {
            // An effect named "hit" gets the address "Sounds/hit", while a music track of the same
            // name gets "Music/hit", so the two tables cannot clash.
            var address = folder + name;
            // Only a delegate is registered, so no clip is made in this loop; make runs when that
            // delegate is called.
            assets.Register(address, () => make());
            references.Add(new AssetReference(world, address));
        }
        return references;
    }
}
