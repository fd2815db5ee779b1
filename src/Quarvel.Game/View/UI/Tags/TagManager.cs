using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.TagSystem;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;

namespace Quarvel.View.UI.Tags;

/// <summary>
/// The menu's "new" badges: which buttons carry one, which are on, and how many may show at once. A badge is held
/// back while more than <see cref="maxNumberOfTags"/> badges of higher priority are on.
/// </summary>
public sealed class TagManager : Script
{
    /// <summary>The manager of the scene the running world built last.</summary>
    public static TagManager? Instance => Engine.World.Running.State.Get<BuiltLast>().Manager;

    /// <summary>Badge ids, highest priority first.</summary>
    public required IReadOnlyList<int> TagIDsPriority;
    public int maxNumberOfTags = 3;
    public Colour tagSprite = Colour.FromHex(0xD1503C);

    public readonly List<TagObject> objectsToTag = [];
    public readonly List<bool> objectsToTagActivity = [];

    public event Action<int, bool>? onChangeTag;
    public event Action<TagObject>? subscribeToTag;

    private IEventDispatcherService? _eventDispatcherService;
    private bool _tagVisibility;

    /// <summary>The manager that the badges of <paramref name="scene"/>'s world answer to.</summary>
    public static TagManager? Current(Script scene) =>
        scene.World.State.Get<BuiltLast>().Manager is { IsAlive: true } manager
            ? manager
            : scene.World.Objects.Find<TagManager>();

    [Inject]
    public void Configure(IEventDispatcherService eventDispatcherService)
    {
        _eventDispatcherService = eventDispatcherService;
        eventDispatcherService.Subscribe<ActivateTag>(OnActivateTag);
    }

    protected override void OnCreate() => World.State.Get<BuiltLast>().Manager = this;

    protected override void OnEnable() => subscribeToTag += OnSubscribeToTag;

    // Buttons inside windows that start hidden never start before the scene's badges are decided; they are
    // registered here, so their badges are on when their windows first show.
    protected override void OnStart()
    {
        foreach (var tagged in World.Objects.FindAll<TagObject>(includeInactive: true))
            if (tagged.Object.Scene == Object.Scene)
                tagged.Subscribe();
    }

    protected override void OnDisable() => subscribeToTag -= OnSubscribeToTag;

    protected override void OnDestroy()
    {
        subscribeToTag -= OnSubscribeToTag;
        _eventDispatcherService?.Unsubscribe<ActivateTag>(OnActivateTag);
        var last = World.State.Get<BuiltLast>();
        if (last.Manager == this)
            last.Manager = null;
    }

    protected override void OnFrame()
    {
        if (World.Input.DeveloperKeyDown(Key.A))
        {
            _tagVisibility = !_tagVisibility;
            _eventDispatcherService?.Dispatch(new ActivateTag(0, _tagVisibility));
        }
        if (World.Input.DeveloperKeyDown(Key.L))
            foreach (var tagged in objectsToTag)
                if (tagged.IsAlive)
                    tagged.SetTagMarkerPosition();
    }

    public void OnActivateTag(ISignal signal)
    {
        if (signal is ActivateTag tag)
            ChangeTagVisibility(tag.ID, tag.Activate);
    }

    /// <summary>Raised by a badge object to register itself.</summary>
    public void Subscribe(TagObject tagged) => subscribeToTag?.Invoke(tagged);

    public void OnSubscribeToTag(TagObject tagged)
    {
        if (objectsToTag.Contains(tagged))
            return;
        objectsToTag.Add(tagged);
        objectsToTagActivity.Add(false);
        tagged.SetMarker(tagSprite);
    }

    public void ChangeTagVisibility(int id, bool activate)
    {
        var index = objectsToTag.FindIndex(t => t.tagID == id);
        if (activate && GetActiveTags(id) > maxNumberOfTags)
            return;
        onChangeTag?.Invoke(id, activate);
        if (index >= 0)
            objectsToTagActivity[index] = activate;
    }

    /// <summary>Whether <paramref name="tagged"/> is registered and recorded with its badge on.</summary>
    public bool IsOn(TagObject tagged) =>
        objectsToTag.IndexOf(tagged) is var index && index >= 0 && objectsToTagActivity[index];

    /// <summary>How many ids of higher priority than <paramref name="id"/> have a badge on.</summary>
    public int GetActiveTags(int id)
    {
        var position = TagIDsPriority.ToList().IndexOf(id);
        var count = 0;
        for (var i = 0; i < position; i++)
        {
            var higher = TagIDsPriority[i];
            if (objectsToTag.Where((t, k) => t.tagID == higher && objectsToTagActivity[k]).Any())
                count++;
        }
        return count;
    }

    private sealed class BuiltLast
    {
        public TagManager? Manager;
    }
}
