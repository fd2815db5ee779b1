namespace Quarvel.Engine.Navigation;

/// <summary>What a piece of baked geometry is to a walker.</summary>
public enum NavSurface
{
    /// <summary>Its tops can be walked on where they are flat enough.</summary>
    Walkable,

    /// <summary>It takes up room but is never stood on.</summary>
    Obstacle,
}
