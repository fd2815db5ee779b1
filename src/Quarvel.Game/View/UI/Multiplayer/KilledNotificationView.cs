/*
 * Turns KillNames signals into lines that share one popup. A signal only queues its line and
 * starts the ShowQueue routine if none is running; the routine shows a line, waits for the popup
 * to be switched off from outside, then takes the next.
 */
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>The kill feed: one line per counted kill, in order, each shown until its popup goes off again.</summary>
public sealed class KilledNotificationView : View
{
    public required SceneObject _popupNotification;
    public required Label _popupText;

    private readonly Queue<string> _popupQueue = new();
    private IEventDispatcherService? _eventDispatcherService;
    private Routine? _queueChecker;

    [Inject]
    public void Configure(IEventDispatcherService eventDispatcherService)
    {
        _eventDispatcherService = eventDispatcherService;
        eventDispatcherService.Subscribe<KillNames>(ShowKillNotification);
    }

    protected override void OnDestroy()
    {
        _eventDispatcherService?.Unsubscribe<KillNames>(ShowKillNotification);
        base.OnDestroy();
    }

    private void ShowKillNotification(ISignal signal)
    {
        if (signal is not KillNames kill)
            return;
        _popupQueue.Enqueue(kill.Name + " killed " + kill.Victim);
        // A kill that comes while a line is up finds the field set, so it only joins the queue.
        _queueChecker ??= Run(ShowQueue());
    }

    private IEnumerable<Wait> ShowQueue()
    {
        while (_popupQueue.TryDequeue(out var line))
        {
            _popupText.Text = line;
            _popupNotification.SetActive(true);
            while (_popupNotification.ActiveSelf)
                yield return Wait.NextFrame;
        }
        // Lets the next kill start a new routine; left set, later lines would queue and never
        // show.
        _queueChecker = null;
    }
}
