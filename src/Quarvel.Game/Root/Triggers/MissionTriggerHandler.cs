using Quarvel.Engine.Audio;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Root.Triggers;

/// <summary>
/// What the effect handlers of mission game objects share: the effect on activation and on deactivation, an
/// optional camera cut-in around it, and a linked mission object fired afterwards.
/// </summary>
/// <remarks>
/// A cut-in raises <see cref="CutInPriority"/> on the first camera, shows the player's head and holds the
/// player's controls through the hub's head-visibility event, plays the effect, and hands the view back.
/// Every wait is in whole real seconds: 2.5 s waits 2 s.
/// </remarks>
public abstract class MissionTriggerHandler : Script, IMissionObjectHandler
{
    public const int CutInPriority = 30;

    public bool isUsingCameraEvent;
    public bool deactivateFlag;

    /// <summary>The cut-in cameras; the first is the one the cut-in raises.</summary>
    public VirtualCamera[] virtualCameras = [];
    public float cameraInBlendTime = 2f;
    public float cameraOutBlendTime = 2f;
    public float timeToWaitForAction = 1f;
    public float timeForCameraEvent = 3f;
    public float normalBlendTime = 0.1f;
    public AudioClip? eventAudioFX;
    public bool useExtraTrigger;
    public bool deactivateTrigger;
    public MissionGameObject? missionGameObject;

    protected LevelManager? _levelManager;
    protected MissionGameObject? _missionGameObject;
    protected AudioSource? _audioSource;

    public bool DeactivateFlag
    {
        get => deactivateFlag;
        set => deactivateFlag = value;
    }

    /// <summary>The single cut-in camera of the handlers that have one.</summary>
    public VirtualCamera? virtualCamera
    {
        get => virtualCameras.Length > 0 ? virtualCameras[0] : null;
        set => virtualCameras = value is null ? [] : [value];
    }

    protected CameraSystem CameraBrain => _missionGameObject?._cameraBrain ?? World.Cameras;

    protected override void OnCreate()
    {
        _missionGameObject = Get<MissionGameObject>();
        _audioSource = Get<AudioSource>() ?? Object.Add(new AudioSource());
        _levelManager = World.Objects.Find<LevelManager>();
    }

    public void SetCinematicFlag(bool flag) => isUsingCameraEvent = flag;

    /// <summary>Hits by the player's weapons; only the swarm reacts.</summary>
    public virtual void ActivateChildrens(MissionGameObject.TriggerType triggerType) { }

    public virtual void TriggerActions()
    {
        if (DeactivateFlag)
            StartDeactivateEvent();
        else
            StartEvent();
    }

    protected void StartEvent() => _ = Sequence(activating: true);

    protected void StartDeactivateEvent() => _ = Sequence(activating: false);

    protected abstract void ActivationEffect();

    protected abstract void DeactivationEffect();

    /// <summary>The effect when no cut-in frames it; the same effect unless a handler says otherwise.</summary>
    protected virtual void ActivationWithoutCutIn() => ActivationEffect();

    protected virtual void DeactivationWithoutCutIn() => DeactivationEffect();

    /// <summary>
    /// Runs once the cut-in camera is released. True means the handler has passed the view on (to a linked
    /// object with a cut-in of its own), so the sequence must not hand it back itself.
    /// </summary>
    protected virtual bool AfterCameraRelease(bool activating) => false;

    /// <summary>Runs when no cut-in framed the effect.</summary>
    protected virtual void AfterEffectWithoutCutIn(bool activating) { }

    private async Task Sequence(bool activating)
    {
        if (!isUsingCameraEvent)
        {
            if (activating)
                ActivationWithoutCutIn();
            else
                DeactivationWithoutCutIn();
            AfterEffectWithoutCutIn(activating);
            return;
        }
        _levelManager ??= World.Objects.Find<LevelManager>();
        var camera = virtualCamera;
        var handedBack = false;
        try
        {
            CameraBrain.DefaultBlend = cameraInBlendTime;
            if (camera is not null)
            {
                camera.Priority = CutInPriority;
                camera.Object.SetActive(true);
            }
            _levelManager?.SetPlayerHeadVisibility(true, Object);
            await DelayReal(Whole(cameraInBlendTime + timeToWaitForAction));
            if (activating)
                ActivationEffect();
            else
                DeactivationEffect();
            await DelayReal(Whole(timeForCameraEvent));
            CameraBrain.DefaultBlend = cameraOutBlendTime;
            if (camera is not null && OwnsCamera)
                camera.Priority = 0;
            if (AfterCameraRelease(activating))
            {
                handedBack = true;
                return;
            }
            await DelayReal(Whole(cameraOutBlendTime));
        }
        catch (OperationCanceledException)
        {
            // Destroyed in the middle of a cut-in: the view still goes back to the player below.
        }
        finally
        {
            if (!handedBack)
                HandViewBack(camera);
        }
    }

    /// <summary>Gives the view back to the player: head hidden, controls back, camera off, blend restored.</summary>
    protected void HandViewBack(VirtualCamera? camera)
    {
        if (_levelManager.IsAlive())
            _levelManager!.SetPlayerHeadVisibility(false, Object.IsAlive() ? Object : null);
        if (camera.IsAlive() && OwnsCamera)
        {
            camera!.Priority = 0;
            camera.Object.SetActive(false);
        }
        CameraBrain.DefaultBlend = normalBlendTime;
    }

    /// <summary>With several cameras, the receivers that drive them release them.</summary>
    protected bool OwnsCamera => virtualCameras.Length == 1;

    /// <summary>Fires the linked mission object at once, when there is one and the handler may.</summary>
    protected void FireLinkedObject()
    {
        if (!useExtraTrigger || !missionGameObject.IsAlive())
            return;
        if (deactivateTrigger)
            missionGameObject!.DeactivateObject();
        else
            missionGameObject!.ActivateObject();
    }

    /// <summary>True when firing the linked object starts a cut-in of its own, which hands the view back.</summary>
    protected bool LinkRunsItsOwnCutIn =>
        useExtraTrigger
        && missionGameObject.IsAlive()
        && missionGameObject!.missionObjectHandler
            is MissionTriggerHandler { isUsingCameraEvent: true };

    protected void Play(bool play = true)
    {
        if (_audioSource is null)
            return;
        _audioSource.Clip = eventAudioFX;
        if (play && eventAudioFX is not null)
            _audioSource.Play();
        else if (!play)
            _audioSource.Stop();
    }

    /// <summary>Seconds truncated to whole seconds, as every cut-in wait is.</summary>
    protected static double Whole(float seconds) => Math.Max(0, (int)seconds);
}
