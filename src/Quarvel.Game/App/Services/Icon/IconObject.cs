namespace Quarvel.App.Services.Icons;

/// <summary>One icon as made with the content; its name is its id.</summary>
public sealed record IconObject(string Name, Engine.Graphics.Icon Icon);
