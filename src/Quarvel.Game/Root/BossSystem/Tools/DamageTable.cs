using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>The table "TakeDamageMSG" carries: the damage under "dmg", its source under "go".</summary>
public static class DamageTable
{
    public const string Message = "TakeDamageMSG";
    public const string Damage = "dmg";
    public const string Source = "go";

    public static Dictionary<string, object> Of(float damage, SceneObject source) =>
        new() { [Damage] = damage, [Source] = source };
}
