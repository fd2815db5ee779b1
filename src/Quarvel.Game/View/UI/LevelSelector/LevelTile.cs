using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.View.UI.LevelSelector;

/// <summary>A level's tile as its factory built it: the button, the mark of the chosen one, and its points line.</summary>
public sealed record LevelTile(Button Tile, SceneObject Highlight, Label? Points);
