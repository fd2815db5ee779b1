/*
 * The player's entry switches the zone's own collider off, then changes the room in one pass:
 * barrier and boss on, key off, and the label shown with the taunt.
 */
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Dungeon;

/// <summary>The bait room's trap: the way back shuts, the key vanishes, its warden appears and taunts, once.</summary>
public sealed class TriggerSecretCotnroller : Script
{
    public const string Taunt = "I got YOU!!!";

    public required SceneObject _secretBoss;
    public required SceneObject _secretKey;
    public required Label _text;
    public required SceneObject _solidCollider;

    private Collider? _boxCollider;

    protected override void OnCreate() => _boxCollider = Get<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != DungeonTags.Player)
            return;
        if (_boxCollider is not null)
            _boxCollider.Enabled = false;
        _solidCollider.SetActive(true);
        _secretKey.SetActive(false);
        _secretBoss.SetActive(true);
        _text.Object.SetActive(true);
        // An object under an inactive parent stays hidden, so the parent is switched on too; a
        // label without one skips this.
        _text.Object.Parent?.SetActive(true);
        _text.Text = Taunt;
    }
}
