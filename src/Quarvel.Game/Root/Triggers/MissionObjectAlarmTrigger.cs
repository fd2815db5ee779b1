using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Triggers;

/// <summary>
/// An alarm: a lamp and a light that go with its sound. After it has run once, its latch fires the linked
/// mission object on each later run, so an alarm, its silencing and the next reaction chain by themselves.
/// </summary>
public sealed class MissionObjectAlarmTrigger : MissionTriggerHandler
{
    private const double LatchChangeSeconds = 1;

    public bool triggerExtraEventAfterFinished;
    public bool changeExtraTriggerAfterUse;
    public bool changeExtraTriggetTo;
    public bool activateExtraEvent;
    public Colour buttonDisabledColor = Colour.FromHex(0x5A2A2A);
    public Colour buttonEnabledColor = Colour.FromHex(0xFF2A2A);
    public SceneObject? alarmLight;
    private BoxRenderer? _renderer;

    protected override void OnCreate()
    {
        base.OnCreate();
        _renderer = Get<BoxRenderer>();
        SetLamp(buttonDisabledColor);
    }

    protected override void OnTriggerEnter(Collider other) => ExecuteExtraEvent();

    public void SetAlarm(bool active)
    {
        SetLamp(active ? buttonEnabledColor : buttonDisabledColor);
        alarmLight?.SetActive(active);
    }

    public void ExecuteExtraEvent() => FireLinkedObject();

    protected override void ActivationEffect()
    {
        SetAlarm(true);
        Play();
    }

    protected override void DeactivationEffect()
    {
        SetAlarm(false);
        Play(play: false);
    }

    protected override void ActivationWithoutCutIn()
    {
        SetLamp(Colour.White);
        Play();
    }

    protected override void DeactivationWithoutCutIn()
    {
        SetLamp(buttonDisabledColor);
        Play(play: false);
    }

    protected override void AfterEffectWithoutCutIn(bool activating) => _ = AutoTriggerNewEvent();

    protected override bool AfterCameraRelease(bool activating)
    {
        if (!triggerExtraEventAfterFinished)
        {
            if (!activating)
                _ = AutoTriggerNewEvent(handBack: false);
            return false;
        }
        // The latch hands the view back after the out-blend; the camera goes off with it.
        var camera = virtualCamera;
        _ = AutoTriggerNewEvent(releasing: camera);
        if (!activating)
            _ = AutoTriggerNewEvent(handBack: false);
        return true;
    }

    private async Task AutoTriggerNewEvent(
        bool handBack = true,
        Engine.Cameras.VirtualCamera? releasing = null
    )
    {
        try
        {
            if (triggerExtraEventAfterFinished && activateExtraEvent)
            {
                if (changeExtraTriggerAfterUse)
                {
                    await DelayReal(LatchChangeSeconds);
                    useExtraTrigger = changeExtraTriggetTo;
                }
                ExecuteExtraEvent();
                if (releasing is not null)
                    HandViewBack(releasing);
                return;
            }
            activateExtraEvent = true;
            await DelayReal(Whole(cameraOutBlendTime));
        }
        catch (OperationCanceledException)
        {
            // Gone with the level: the view still goes back.
        }
        if (releasing is not null)
            HandViewBack(releasing);
        else if (handBack)
            _levelManager?.SetPlayerHeadVisibility(false, Object.IsAlive() ? Object : null);
    }

    private void SetLamp(Colour colour)
    {
        if (_renderer is not null)
            _renderer.Colour = colour;
    }
}
