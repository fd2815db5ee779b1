using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Analytics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Render;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Input;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Player;

/// <summary>
/// The root of the player. It places the model, adds the movement, camera and action components of the current
/// view, binds the input a second after it is created, and links the weapon system. It holds the mode that gates
/// firing, looking and jumping, and raises the player's events that the views, weapons and HUD listen to.
/// </summary>
public sealed class PlayerController : Script
{
    private const double InputDelaySeconds = 1.0;
    private const float RotationFixDelay = 0.1f;
    private const float RotationFixSeconds = 0.1f;

    public enum CharacterType
    {
        FirstPerson = 0,
        ThirdPerson = 1,
        TopDown = 2,
    }

    public enum PlayerMode
    {
        Active = 0,
        OnWait = 1,
    }

    public enum ThirdPersonCameraMode
    {
        FreeLook = 0,
        Fixed = 1,
    }

    public PlayerMode playerMode = PlayerMode.OnWait;
    public CharacterType characterType = CharacterType.FirstPerson;
    public required CharactersList _charactersList;
    public IPlayerWeapons? weaponManager;
    public CameraActiveModes cameraActiveModes = new(true, true, false);
    public Animator? characterAnimator;
    public ThirdPersonCameraMode cameraMode = ThirdPersonCameraMode.FreeLook;
    public Rig? ikRig;
    public bool customInitialRotation;
    public Quaternion initialRotation = Quaternion.Identity;
    public readonly bool[] activeModes = new bool[3];

    [Inject(Optional = true)]
    public IDebugService? _debugService;

    [Inject(Optional = true)]
    public ILocalDataAccess? _localDataAccess;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService;

    [Inject(InjectionReferences.InteractiveLoading, Optional = true)]
    public IHideView? hideView;

    [Inject(InjectionReferences.LevelDataService, Optional = true)]
    public ILevelDataAccess? levelDataSessionAccess;

    public Transform? _newCharacter;
    public ICharacterActions? actions;
    public ICharacterCamera? lookCamera;
    public ICharacterMovement? movement;
    public IWeaponHandler? weaponHandler;

    /// <summary>
    /// Set once the first-person camera first took the view from the opening shot; a first-person camera added by a
    /// later view switch takes the view back at once.
    /// </summary>
    public bool cameraHandedOver;

    /// <summary>Raised with the placed model when the start sequence ends.</summary>
    public event Action<Transform?>? SetUpDone;

    public event Action<bool, bool>? aimAssistEvent;

    public event Action<bool, bool>? aimChangeEvent;

    public event Action<bool, bool>? fireChangeEvent;

    public event Action? fireMuzzleEvent;

    public event Action<bool>? onMoveEvent;

    public event Action<bool>? reloadChangeEvent;

    public PlayerInput? PlayerInput { get; set; }

    protected override void OnCreate()
    {
        SceneLayers.NameAll(World.Physics.Layers);
        initialRotation = Transform.Rotation;
        playerMode = PlayerMode.OnWait;
        Initialize();
    }

    protected override void OnDisable() => PlayerInput?.Player.Disable();

    protected override void OnDestroy()
    {
        PlayerInput?.Dispose();
        PlayerInput = null;
    }

    protected override void OnFrame()
    {
        if (World.Input.DeveloperKeyDown(Key.X))
            Initialize(1);
    }

    /// <summary>The start sequence with model 0 and the turn back to the initial facing; returns at once.</summary>
    public void Initialize()
    {
        Run(RotationFix());
        _ = StartSequence(0);
    }

    /// <summary>The start sequence with model <paramref name="characterIndex"/>, without the rotation fix.</summary>
    public void Initialize(int characterIndex) => _ = StartSequence(characterIndex);

    public void SetPlayerRotation() => Run(RotationFix());

    public async Task SetCharacterModel(int index)
    {
        RemoveCharacterType();
        if (Object.GetInChildren<Animator>() is { } previous && previous.Object != Object)
            previous.Object.Destroy();
        var entry = _charactersList.Characters[index];
        var model = World.Instantiate(
            entry.character,
            Transform.Position,
            Transform.Rotation,
            Object
        );
        model.Transform.LocalPosition = entry.positionOffset;
        model.Transform.LocalRotation = Quaternion.Identity;
        _newCharacter = model.Transform;
        characterAnimator = Object.GetInChildren<Animator>();
        ikRig = Object.GetInChildren<Rig>();
        await NextFrame();
    }

    public async Task GetActiveModes()
    {
        activeModes[0] = cameraActiveModes.FirstPerson;
        activeModes[1] = cameraActiveModes.ThirdPerson;
        activeModes[2] = cameraActiveModes.TopDown;
        await NextFrame();
    }

    public async Task SetCharacterType(bool hardMode)
    {
        if (hardMode)
            RemoveCharacterType();
        switch (characterType)
        {
            case CharacterType.FirstPerson:
                movement = Object.Add(
                    new FirstPersonMovement { _localDataAccess = _localDataAccess }
                );
                lookCamera = Object.Add(new FirstPersonCamera());
                actions = Object.Add(new FirstPersonActions());
                break;
            case CharacterType.ThirdPerson:
                movement = Object.Add(new ThirdPersonMovement { _debugService = _debugService });
                lookCamera = Object.Add(new ThirdPersonCamera { _debugService = _debugService });
                actions = Object.Add(new ThirdPersonActions());
                break;
        }
        await NextFrame();
    }

    public async Task SetPlayerInput()
    {
        await DelayReal(InputDelaySeconds);
        // A rebuilt character must not leave the old wrapper live beside the new one.
        PlayerInput?.Dispose();
        var input = new PlayerInput(World.Input);
        PlayerInput = input;
        input.Player.Enable();
        Bind(input.Player);
        await NextFrame();
    }

    public async Task SetWeaponHandler()
    {
        if (weaponHandler is Component old)
            old.DestroyComponent();
        weaponHandler = characterType switch
        {
            CharacterType.FirstPerson => Object.Add(new FirstPersonWeaponController()),
            CharacterType.ThirdPerson => Object.Add(new ThirdPersonWeaponController()),
            _ => null,
        };
        await NextFrame();
    }

    public void SetWeaponManager() => weaponManager = Object.Get<IPlayerWeapons>();

    public void RemoveCharacterType()
    {
        foreach (var component in new object?[] { movement, lookCamera, actions })
            if (component is Component { IsAlive: true } live)
                live.DestroyComponent();
    }

    /// <summary>The view cycle of the "CameraMode" action: first person, then third person when it takes part.</summary>
    public void SwitchCameraMode()
    {
        EndAim();
        var n = Enum.GetValues<CharacterType>().Length;
        characterType =
            (int)characterType < n - 1
                ? (CharacterType)GetNextAvailableMode((int)characterType)
                : CharacterType.FirstPerson;
        _ = Step(SetCharacterType(true));
    }

    /// <summary>Switches to <paramref name="type"/> at once; the third-person camera does this when aiming changes.</summary>
    public void SwitchCameraMode(CharacterType type)
    {
        _debugService?.Log($"Switching Camera...to {type}");
        characterType = type;
        _ = Step(SetCharacterType(true));
    }

    public int GetNextAvailableMode(int currentMode)
    {
        var n = Enum.GetValues<CharacterType>().Length;
        while (true)
        {
            currentMode++;
            if (currentMode >= n - 1)
                return (int)CharacterType.FirstPerson;
            if (activeModes[currentMode])
                return currentMode;
        }
    }

    public void AimChange(bool isAiming, bool weaponHaveScope) =>
        aimChangeEvent?.Invoke(isAiming, weaponHaveScope);

    /// <summary>A press while waiting starts nothing; a release always reaches the weapons, so fire under way ends.</summary>
    public void FireChange(bool isFiring, bool meleeAttackFinished)
    {
        if (isFiring && playerMode != PlayerMode.Active)
            return;
        fireChangeEvent?.Invoke(isFiring, meleeAttackFinished);
    }

    /// <summary>
    /// Lets the player act, or holds them still with the trigger let go (an arena's respawn screen). A message,
    /// so the screens that ask need not know the player's types.
    /// </summary>
    public void SetPlaying(bool playing)
    {
        if (!playing)
            FireChange(false, false);
        playerMode = playing ? PlayerMode.Active : PlayerMode.OnWait;
    }

    /// <summary>Turns the view to start along <paramref name="rotation"/>, as a spawn point faces. A message.</summary>
    public void FaceAlong(Quaternion rotation)
    {
        // The player's view keeps its own heading, which starts from the controller's.
        initialRotation = rotation;
        Get<JoystickRight>()?.FixPlayerRotation();
    }

    public void ReloadChange(bool isReloading)
    {
        ikRig ??= Object.GetInChildren<Rig>();
        if (ikRig is not null)
            ikRig.Weight = isReloading ? 0f : 1f;
        reloadChangeEvent?.Invoke(isReloading);
    }

    /// <summary>Raised by the weapon system for each shot.</summary>
    public void FireMuzzle() => fireMuzzleEvent?.Invoke();

    public void RaiseAimAssist(bool onRange, bool onTarget) =>
        aimAssistEvent?.Invoke(onRange, onTarget);

    public void RaiseMove(bool moving) => onMoveEvent?.Invoke(moving);

    private async Task StartSequence(int characterIndex)
    {
        try
        {
            await SetCharacterModel(characterIndex);
            await GetActiveModes();
            await SetCharacterType(true);
            await SetPlayerInput();
            await SetWeaponHandler();
            SetWeaponManager();
            SetUpDone?.Invoke(_newCharacter);
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            World.Log.Error($"The player's start sequence stopped on {Object.Path}", exception);
        }
    }

    private async Task Step(Task step)
    {
        try
        {
            await step;
        }
        catch (OperationCanceledException) { }
    }

    private void EndAim()
    {
        if (actions is FirstPersonActions { isAiming: true } aiming)
            aiming.Aim(false);
    }

    private void Bind(PlayerInput.PlayerActions map)
    {
        map.Move.Performed += c => movement?.OnMoveChange(c.ReadValue<Vector2>());
        map.Move.Cancelled += _ => movement?.OnMoveChange(Vector2.Zero);
        map.Run.Performed += _ => movement?.OnRun(true);
        map.Look.Performed += c => lookCamera?.OnLook(c.ReadValue<Vector2>());
        map.Look.Cancelled += _ => lookCamera?.OnLook(Vector2.Zero);
        map.Aim.Performed += _ => actions?.Aim();
        map.Fire.Performed += _ => actions?.Attack(true);
        map.Fire.Cancelled += _ => actions?.Attack(false);
        map.Reload.Performed += _ => actions?.Reload(true);
        map.Reload.Cancelled += _ => actions?.Reload(false);
        map.Jump.Performed += _ => movement?.OnJump();
        map.Crouch.Performed += _ => movement?.OnCrouch(true);
        map.CameraMode.Performed += _ => SwitchCameraMode();
        map.WeaponCycle.Performed += c => weaponManager?.SetCycleWeapons(c.ReadValue<Vector2>());
        map.WeaponCycleMobileLeft.Performed += _ => weaponManager?.SetCycleWeaponsMobile(true);
        map.WeaponCycleMobileRight.Performed += _ => weaponManager?.SetCycleWeaponsMobile(false);
        InputAction[] slots =
        [
            map.WeaponSlotA,
            map.WeaponSlotB,
            map.WeaponSlotC,
            map.WeaponSlotD,
            map.WeaponSlotE,
            map.WeaponSlotF,
        ];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = i;
            slots[i].Performed += _ => weaponManager?.SetWeaponSlot(slot);
        }
    }

    /// <summary>Turns the view back to the facing the player had when it was created.</summary>
    private IEnumerable<Wait> RotationFix()
    {
        yield return Wait.Seconds(RotationFixDelay);
        if (!customInitialRotation)
            yield break;
        _debugService?.Log($"Joystick inital values:  {JoystickRight.rotX},{JoystickRight.rotY}");
        var from = Transform.EulerAngles;
        var to = Mathq.ToEuler(initialRotation);
        for (var t = 0f; ; )
        {
            t = MathF.Min(1f, t + World.Time.Delta / RotationFixSeconds);
            JoystickRight.rotX = from.Y + (to.Y - from.Y) * t;
            _debugService?.Log($"Fixed player rotation {Transform.EulerAngles}");
            if (t >= 1f)
                yield break;
            yield return Wait.NextFrame;
        }
    }
}
