using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;

namespace Quarvel.Root.Message;

/// <summary>
/// The level's dialogue box: it shows a character's lines one tap at a time with the player's controls held,
/// then hands over the character's key or starts its quest line.
/// </summary>
public sealed class MessageManager : Script
{
    public static readonly int Talk1 = Animator.StringToHash("Talk1");
    public static readonly int Talk3 = Animator.StringToHash("Talk3");
    public static readonly int idk = Animator.StringToHash("idk");
    public static readonly int NoMore = Animator.StringToHash("NoMore");
    public static readonly int Exited = Animator.StringToHash("Exited");

    /// <summary>How fast the view turns to whoever speaks, in degrees a second, and where it settles: on the face.</summary>
    private const float FaceTurnSpeed = 240f;
    private const float FaceHeight = 1.55f;
    private const float EyeHeight = 1.6f;

    public SceneObject? _messageUI;
    public IDialogueText? _messageText;
    public Label? _messageTitle;

    /// <summary>The key hint in the box: shown only once a tap would act, as one does nothing while a line types.</summary>
    public SceneObject? _tapHint;
    public bool inDialogue;
    private bool _canExit;
    private MessageActivator? _currentMessageActivator;
    private int _dialogueIndex;
    private LevelManager? _levelManager;
    private bool _nextDialogue;
    private PlayerController? _player;
    private bool _pointerWasDown = true;

    /// <summary>The line being shown, for the HUD and for checks.</summary>
    public int DialogueIndex => _dialogueIndex;

    protected override void OnStart()
    {
        _levelManager = World.Objects.Find<LevelManager>();
        _player = World.Objects.Find<PlayerController>();
        if (_messageText is not null)
        {
            _messageText.onDialogueFinish.AddListener(FinishDialogue);
            _messageText.onEmotionChange.AddListener(EmotionChanger);
        }
    }

    protected override void OnDestroy()
    {
        if (_messageText is not null)
        {
            _messageText.onDialogueFinish.RemoveListener(FinishDialogue);
            _messageText.onEmotionChange.RemoveListener(EmotionChanger);
        }
        // A level left in the middle of a talk must not keep the controls held.
        if (inDialogue)
            _player?.PlayerInput?.Player.Enable();
    }

    public void StartDialogue(MessageActivator messageActivator)
    {
        if (inDialogue)
            return;
        ClearText();
        if (_messageTitle is not null)
            _messageTitle.Text = messageActivator._npcName;
        _currentMessageActivator = messageActivator;
        StartTalking();
        _player?.PlayerInput?.Player.Disable();
        _dialogueIndex = 0;
        inDialogue = true;
        _nextDialogue = false;
        _canExit = false;
        _tapHint?.SetActive(false);
        _messageUI?.SetActive(true);
        ShowLine();
    }

    protected override void OnFrame()
    {
        if (inDialogue)
            FaceSpeaker();
        var devices = World.Input.Devices;
        var pointerDown = devices.IsDown(MouseButton.Left);
        var tapped = devices.KeysPressed.Contains(Key.Space) || (pointerDown && !_pointerWasDown);
        _pointerWasDown = pointerDown;
        if (!tapped || !inDialogue)
            return;
        if (_canExit)
        {
            ResetState();
            return;
        }
        if (!_nextDialogue)
            return;
        _nextDialogue = false;
        _tapHint?.SetActive(false);
        StartTalking();
        ShowLine();
    }

    private void ShowLine()
    {
        var lines = _currentMessageActivator?._message ?? [];
        if (_messageText is null || _dialogueIndex >= lines.Length)
        {
            // Nothing to reveal: the box waits for its closing tap.
            FinishDialogue();
            return;
        }
        _messageText.ReadText(lines[_dialogueIndex] ?? "");
    }

    public void FinishDialogue()
    {
        if (!inDialogue)
            return;
        var animator = Speaker;
        animator?.SetBool(Talk1, false);
        animator?.SetBool(Talk3, false);
        var lines = _currentMessageActivator?._message.Length ?? 0;
        if (_dialogueIndex < lines - 1)
        {
            _dialogueIndex++;
            _nextDialogue = true;
        }
        else
        {
            _canExit = true;
            _nextDialogue = false;
        }
        _tapHint?.SetActive(true);
    }

    public void EmotionChanger(Emotion emotion)
    {
        var trigger = emotion switch
        {
            Emotion.suprised => Exited,
            Emotion.angry => NoMore,
            Emotion.question => idk,
            _ => 0,
        };
        if (trigger != 0)
            Speaker?.SetTrigger(trigger);
    }

    public void ResetState()
    {
        var zone = _currentMessageActivator;
        Speaker?.SetBool(Talk1, false);
        Speaker?.SetBool(Talk3, false);
        _player?.PlayerInput?.Player.Enable();
        _messageUI?.SetActive(false);
        ClearText();
        inDialogue = false;
        _canExit = false;
        _nextDialogue = false;
        _currentMessageActivator = null;
        if (zone is null)
            return;
        var signals = _levelManager?._eventDispatcherService;
        if (zone.actvateMission)
            signals?.Dispatch(new ActivateMission(zone._messageID));
        else
        {
            signals?.Dispatch(new GiveKeyToPlayer(zone._messageID));
            _levelManager?.RaiseMissionKey(true);
        }
        if (zone.IsAlive())
            zone.Object.Destroy();
    }

    public void ClearText() => _messageText?.ClearText();

    // The player's controls are held while a character talks, so the view turns to the one who speaks: no line
    // is said from behind a pillar or the edge of the screen.
    private void FaceSpeaker()
    {
        if (_player is null || _currentMessageActivator?.Object.Parent is not { } speaker)
            return;
        var to = speaker.Transform.Position - _player.Transform.Position;
        if (to.X * to.X + to.Z * to.Z < 1e-4f)
            return;
        var yaw = MathF.Atan2(to.X, to.Z) * Mathq.Rad2Deg;
        var level = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
        var pitch = MathF.Atan2(EyeHeight - (to.Y + FaceHeight), level) * Mathq.Rad2Deg;
        var step = FaceTurnSpeed * World.Time.UnscaledDelta;
        JoystickRight.rotX += Math.Clamp(Mathq.DeltaAngle(JoystickRight.rotX, yaw), -step, step);
        JoystickRight.rotY += Math.Clamp(pitch - JoystickRight.rotY, -step, step);
    }

    private Animator? Speaker =>
        _currentMessageActivator?.AnimatorChar.IsAlive() == true
            ? _currentMessageActivator.AnimatorChar
            : null;

    private void StartTalking() =>
        Speaker?.SetBool(World.Random.Next(0, 2) == 1 ? Talk1 : Talk3, true);
}
