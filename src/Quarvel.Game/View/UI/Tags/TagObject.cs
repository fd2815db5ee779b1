using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.View.UI.Tags;

/// <summary>
/// A menu button's "new" badge: a small marker at its top-right corner that the scene's <see cref="TagManager"/>
/// shows and hides by id. Pressing the button clears it.
/// </summary>
public sealed class TagObject : Script
{
    private const float MarkerSize = 28f;
    private const double PlaceAfterSeconds = 0.5;

    public required int tagID;

    public Button? button;
    public SceneObject? tagMarker;

    private TagManager? _manager;

    protected override void OnStart()
    {
        button = Object.Get<Button>();
        if (button is not null)
            button.Clicked += ResetTag;
        Subscribe();
        Listen();
    }

    // A badge hidden with its menu and shown again listens again.
    protected override void OnEnable()
    {
        if (_manager is not null)
            Listen();
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy()
    {
        StopListening();
        if (button is not null)
            button.Clicked -= ResetTag;
    }

    public void Subscribe() => (_manager = TagManager.Current(this))?.Subscribe(this);

    public void ChangeTagVisibility(int id, bool activate)
    {
        if (id == tagID && tagMarker.IsAlive())
            tagMarker!.SetActive(activate);
    }

    public void ResetTag() => _manager?.ChangeTagVisibility(tagID, false);

    /// <summary>Puts a hidden marker on the button, and moves it to the corner once the layout has settled.</summary>
    public async void SetMarker(Colour colour)
    {
        if (!tagMarker.IsAlive())
        {
            tagMarker = World.CreateObject("TagMarker", Object);
            tagMarker.Add(new Rect { SizeDelta = new(MarkerSize, MarkerSize) });
            tagMarker.Add(new AlphaGroup { BlocksClicks = false });
            tagMarker.Add(
                new Image
                {
                    Colour = colour,
                    Radius = MarkerSize / 2,
                    RaycastTarget = false,
                }
            );
            tagMarker.SetActive(false);
        }
        try
        {
            await DelayReal(PlaceAfterSeconds);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        SetTagMarkerPosition();
    }

    public void SetTagMarkerPosition()
    {
        if (
            !tagMarker.IsAlive()
            || tagMarker!.Get<Rect>() is not { } marker
            || Object.Get<Rect>() is null
        )
            return;
        marker.AnchorMin = marker.AnchorMax = Vector2.One;
        marker.AnchoredPosition = Vector2.Zero;
    }

    private void Listen()
    {
        if (_manager is null)
            return;
        _manager.onChangeTag -= ChangeTagVisibility;
        _manager.onChangeTag += ChangeTagVisibility;
        // A badge turned on while it was registered but not listening, under a hidden window, shows now.
        if (_manager.IsOn(this))
            ChangeTagVisibility(tagID, true);
    }

    private void StopListening()
    {
        if (_manager is not null)
            _manager.onChangeTag -= ChangeTagVisibility;
    }
}
