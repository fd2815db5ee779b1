namespace Quarvel.App.Services.Server.Gateway;

/// <summary>What a gateway holds only once its preload has run, and the key each record is stored under.</summary>
internal static class Preloaded
{
    /// <exception cref="InvalidOperationException">The preload has not run yet.</exception>
    public static T Get<T>(T? loaded, object gateway)
        where T : class =>
        loaded
        ?? throw new InvalidOperationException(
            $"{gateway.GetType().Name} is used before its preload."
        );

    /// <exception cref="InvalidOperationException">The preload has not run yet.</exception>
    /// <exception cref="KeyNotFoundException">The gateway keeps no record of that type.</exception>
    public static string KeyOf<T>(Dictionary<Type, string>? typeToKey, object gateway) =>
        Get(typeToKey, gateway).TryGetValue(typeof(T), out var key)
            ? key
            : throw new KeyNotFoundException(
                $"{gateway.GetType().Name} has no key for {typeof(T).Name}."
            );
}
