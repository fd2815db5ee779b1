/*
 * Directs who owns the view and the controls as a level begins. Enabling it starts one
 * asynchronous chain: find the weapons and the player, subscribe to their events, collect the
 * tagged cameras, play the opening shot if it is switched on, then hand over to the first-person
 * camera and mark the player ready. Cameras are switched by priority, and the player is frozen or
 * freed through its playerMode. After that, the level manager's head visibility event drives
 * SetActivePlayer for later cut-ins.
 */
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// Plays the level's opening camera shot, then hands the view and the controls to the player; freezes the player
/// during the camera cut-ins that the level raises.
/// </summary>
public sealed class CinematicEventsManager : Script
{
    public enum StartCinematicMode
    {
        Time = 0,
        PlayerSetupFinishedEvent = 1,
    }

    private const double LookupInterval = 0.1;

    public bool initialCinematicActive;
    public bool playerSetupFinished;
    public StartCinematicMode startCinematicMode = StartCinematicMode.Time;
    public SceneObject? fpvCamera;
    public SceneObject? tpvCamera;
    public SceneObject? zoomvCamera;
    public SceneObject? cinematicCamera;
    public VirtualCamera? vCamSettings;
    public VirtualCamera? vCamTPSettings;
    public VirtualCamera? cinematicVcamSettings;
    public FirstPersonCamera? _firstPersonCamera;
    public IPlayerWeapons? _weaponManager;
    public PlayerController? _playerController;
    public LevelManager? _levelManager;
    public float initialCinemaDuration = 2f;
    public float cinematicBlendCameraDuration = 5f;
    public float normalBlendCameraDuration = 0.1f;
    public float timeToWait = 1f;

    // Each cut-in gets a number; a freeze that arrives after its cut-in ended is dropped.
    private int _cutIn;

    protected override void OnEnable() => _ = InitializeReferences();

    /// <summary>
    /// The null checks matter because disabling can come while InitializeReferences is still
    /// searching, before either subscription is made.
    /// </summary>
    protected override void OnDisable()
    {
        if (_weaponManager is not null)
            _weaponManager.weaponSetupFinishedEvent -= StartCinematicByPlayerSetupFinishedEvent;
        if (_levelManager is not null)
            _levelManager.playerHeadVisibilityByIDEvent -= SetActivePlayer;
    }

    public async Task InitializeReferences()
    {
        try
        {
            // Looked up once, unlike the weapons and the player below. If it is null, cut-ins are
            // not heard and playerIsReady is not set, but the opening still runs.
            _levelManager = World.Objects.Find<LevelManager>();
            // Tries again every 0.1 seconds until the player and its weapons exist, so this
            // component may be enabled before they are.
            while ((_weaponManager = FindWeapons()) is null)
                await DelayReal(LookupInterval);
            _weaponManager.weaponSetupFinishedEvent += StartCinematicByPlayerSetupFinishedEvent;
            while ((_playerController = World.Objects.Find<PlayerController>()) is null)
                await DelayReal(LookupInterval);
            if (_levelManager is not null)
                _levelManager.playerHeadVisibilityByIDEvent += SetActivePlayer;
            await Initialize();
        }
        catch (OperationCanceledException) { }
    }

    public Task Initialize()
    {
        // A missing tag leaves its camera null, and SetPriorities then passes over it.
        fpvCamera = World.Objects.WithTag("FPVCam");
        tpvCamera = World.Objects.WithTag("TPVCam");
        zoomvCamera = World.Objects.WithTag("ZoomVCam");
        cinematicCamera = World.Objects.WithTag("CinematicCam");
        vCamSettings = fpvCamera?.Get<VirtualCamera>();
        vCamTPSettings = tpvCamera?.Get<VirtualCamera>();
        cinematicVcamSettings = cinematicCamera?.Get<VirtualCamera>();
        return SetCameras();
    }

    public async Task SetCameras()
    {
        if (initialCinematicActive)
        {
            SetPriorities(
                FirstPersonCamera.Retired,
                FirstPersonCamera.Retired,
                FirstPersonCamera.Selected
            );
            // The long blend stays in force until GiveCameroControlToPlayer has switched cameras,
            // so the move from the opening shot to the player's view uses it.
            World.Cameras.DefaultBlend = cinematicBlendCameraDuration;
            SetMode(PlayerController.PlayerMode.OnWait);
            if (startCinematicMode == StartCinematicMode.PlayerSetupFinishedEvent)
                await WaitUntil(() => playerSetupFinished);
            else
                await StartTempo(false);
        }
        await GiveCameroControlToPlayer();
    }

    public Task StartTempo(bool isAnimated) => DelayReal(initialCinemaDuration);

    public async Task GiveCameroControlToPlayer()
    {
        while ((_firstPersonCamera = World.Objects.Find<FirstPersonCamera>()) is null)
            await DelayReal(LookupInterval);
        _firstPersonCamera.TakeCameraControl();
        SetPriorities(
            FirstPersonCamera.Selected,
            FirstPersonCamera.Retired,
            FirstPersonCamera.Retired
        );
        // The cast drops the fraction: 5 waits 5 seconds, 2.9 waits 2 and 0.5 does not wait. The
        // short blend and the controls come only after this, so the player stays frozen while the
        // opening's blend runs.
        await DelayReal((int)cinematicBlendCameraDuration);
        World.Cameras.DefaultBlend = normalBlendCameraDuration;
        SetMode(PlayerController.PlayerMode.Active);
        if (_levelManager is not null)
            _levelManager.playerIsReady = true;
    }

    /// <summary>
    /// Sets a flag instead of continuing the opening directly, so an event raised before SetCameras
    /// begins to wait still counts.
    /// </summary>
    public void StartCinematicByPlayerSetupFinishedEvent() => playerSetupFinished = true;

    /// <summary>Freezes the player a moment after a cut-in starts, and frees it when the cut-in ends.</summary>
    public void SetActivePlayer(bool isActive, SceneObject? obj)
    {
        // Both a start and an end take a new number. If a cut-in starts as 1 and ends after 0.4
        // seconds, the end makes it 2 and frees the player; when the 1 second wait of the start is
        // over, 1 no longer matches 2 and the freeze is dropped.
        var cutIn = ++_cutIn;
        if (!isActive)
        {
            SetMode(PlayerController.PlayerMode.Active);
            return;
        }
        _ = FreezeAfterWait(cutIn);
    }

    private async Task FreezeAfterWait(int cutIn)
    {
        try
        {
            await DelayReal(timeToWait);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (cutIn == _cutIn)
            SetMode(PlayerController.PlayerMode.OnWait);
    }

    /// <summary>
    /// The weapons are sought on the player controller's own object, so the result is null until
    /// both are there.
    /// </summary>
    private IPlayerWeapons? FindWeapons() =>
        World.Objects.Find<PlayerController>()?.Object.Get<IPlayerWeapons>();

    private void SetMode(PlayerController.PlayerMode mode)
    {
        if (_playerController is not null)
            _playerController.playerMode = mode;
    }

    /// <summary>
    /// Callers give Selected to one camera and Retired to the other two, which decides the view
    /// shown.
    /// </summary>
    private void SetPriorities(int firstPerson, int thirdPerson, int cinematic)
    {
        if (vCamSettings is not null)
            vCamSettings.Priority = firstPerson;
        if (vCamTPSettings is not null)
            vCamTPSettings.Priority = thirdPerson;
        if (cinematicVcamSettings is not null)
            cinematicVcamSettings.Priority = cinematic;
    }
}
