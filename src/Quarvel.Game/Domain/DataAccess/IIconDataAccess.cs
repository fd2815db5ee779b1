using Quarvel.Engine.Graphics;

namespace Quarvel.Domain.DataAccess;

/// <summary>The pictures of weapons, heroes and items, by name.</summary>
public interface IIconDataAccess
{
    Icon? GetIcon(string id);
}
