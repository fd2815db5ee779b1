using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Dungeon;

/// <summary>The player's first step into it wakes <see cref="objectToAnimate"/>.</summary>
public sealed class ActivateAnimation : Script
{
    public required SceneObject objectToAnimate;
    public bool isPressed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isPressed || other.Tag != DungeonTags.Player)
            return;
        objectToAnimate.SetActive(true);
        isPressed = true;
    }
}

/// <summary>The tag the dungeon's zones answer to.</summary>
internal static class DungeonTags
{
    public const string Player = "Player";
}
