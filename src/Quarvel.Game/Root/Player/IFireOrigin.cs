namespace Quarvel.Root.Player;

/// <summary>Marks the point of a weapon model that shots leave from; the weapon system's marker implements it.</summary>
public interface IFireOrigin;
