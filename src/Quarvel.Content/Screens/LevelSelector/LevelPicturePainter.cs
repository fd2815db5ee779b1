using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Content.Screens.LevelSelector;

/// <summary>
/// Puts each level's picture on its tile, making at most one a frame: a picture is a level built still, which
/// takes a moment, so the selector opens at once and its pictures come in one by one.
/// </summary>
public sealed class LevelPicturePainter : Script
{
    private readonly Queue<(string Scene, Image Picture)> _waiting = [];

    /// <summary>Gives <paramref name="picture"/> the picture of <paramref name="scene"/> in a coming frame.</summary>
    public void Paint(string scene, Image picture) => _waiting.Enqueue((scene, picture));

    protected override void OnFrame()
    {
        var made = false;
        while (_waiting.TryPeek(out var next))
        {
            // A picture already made this run costs nothing; a new one waits for a frame of its own.
            var ready = LevelPictures.IsMade(World, next.Scene);
            if (made && !ready)
                return;
            _waiting.Dequeue();
            if (!next.Picture.IsAlive())
                continue;
            next.Picture.Icon = LevelPictures.Of(World, next.Scene);
            made |= !ready;
        }
    }
}
