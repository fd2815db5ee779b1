/*
 * Turns a weapon id and a sound kind into the name of a clip. Get looks at the melee ids first and
 * then at the gun table, which Build fills once, when the class is initialised. AllClips lists the
 * same names without repeats, but holds its own copy of the three melee names, so a change to
 * those in Get must be made there too. NoAmmo stands apart: WeaponTrigger plays it directly as a
 * clip name, and Get answers it with the empty text.
 */
namespace Quarvel.Root.Player;

/// <summary>
/// The clip names of each weapon's sounds: "ready" when drawn, "fire", "reload", and for melee weapons "swing"
/// and "hit". Ids match exactly; anything outside the table has no sound (the empty text).
/// </summary>
public static class WeaponSounds
{
    public const string Ready = "ready";
    public const string Fire = "fire";
    public const string Reload = "reload";
    public const string Swing = "swing";
    public const string Hit = "hit";
    public const string NoAmmo = "noAmmo";

    private static readonly Dictionary<string, (string Ready, string Fire, string Reload)> Guns =
        Build();

    /// <summary>
    /// Get tests this set before the gun table, so an id placed in both would only ever give melee
    /// sounds.
    /// </summary>
    private static readonly HashSet<string> Melee = ["Axe", "ChevaliereSword", "Unarmed"];

    public static string Get(string id, string kind)
    {
        // Get("Axe", "swing") gives the whoosh, while Get("Axe", "reload") falls through to the
        // empty text.
        if (Melee.Contains(id))
            return kind switch
            {
                Ready => "SWORD_Blade_Slide_01_mono",
                Swing => "WHOOSH_Air_Blade_RR2_mono",
                Hit => "SWORD_Swing_Stab_Body_Gore_stereo",
                _ => "",
            };
        if (!Guns.TryGetValue(id, out var sounds))
            return "";
        // Get("AK_Electro", "fire") gives "sci-fi-AK"; "swing" or "hit" on a gun gives the empty
        // text.
        return kind switch
        {
            Ready => sounds.Ready,
            Fire => sounds.Fire,
            Reload => sounds.Reload,
            _ => "",
        };
    }

    /// <summary>Every clip name the table can give, for the sound library to cover.</summary>
    public static IEnumerable<string> AllClips() =>
        Guns
            .Values.SelectMany(s => new[] { s.Ready, s.Fire, s.Reload })
            .Concat([
                "SWORD_Blade_Slide_01_mono",
                "WHOOSH_Air_Blade_RR2_mono",
                "SWORD_Swing_Stab_Body_Gore_stereo",
            ])
            .Distinct();

    private static Dictionary<string, (string, string, string)> Build()
    {
        var table = new Dictionary<string, (string, string, string)>(StringComparer.Ordinal);
        // The three names go by position (ready, fire, reload), so two swapped ones still compile
        // and play at the wrong moment. An id added twice keeps the later sounds without an error.
        void Add((string, string, string) sounds, params string[] ids)
        {
            foreach (var id in ids)
                table[id] = sounds;
        }

        Add(
            ("AK_ready", "AK_fire", "AK_reload"),
            "AK47",
            "FNP90",
            "AK_Shiba21",
            "AK_Tokyo",
            "AK_Cyberpunk3000",
            "AK_Classic"
        );
        Add(("AK_ready", "sci-fi-AK", "AK_reload"), "AK_Electro", "AK_Neutron");
        // A mixed set: the ready and fire clips of the AK group with the reload of the M1911
        // group.
        Add(("AK_ready", "AK_fire", "M1911_reload"), "TommyGun");
        Add(("M4_ready", "M4_Fire", "M4_reload"), "M4");
        // The spaces are part of the clip names.
        Add(("SCAR Ready", "SCAR Fire_Sniper", "SCAR Reload"), "FNScar");
        Add(("AL Ready", "AL Fire", "AL Reload"), "Parker", "Winchester70", "Winchester94");
        Add(
            ("M1911_ready", "M1911_fire", "M1911_reload"),
            "GunGlock",
            "BrowningHiPower",
            "Magnum44",
            "Glock_Classic"
        );
        Add(
            ("M1911_ready", "sci-fi-Pistol", "M1911_reload"),
            "Glock_Shiba21",
            "Glock_Tokyo",
            "Glock_Electro",
            "Glock_Neutron",
            "Glock_Cyberpunk3000"
        );
        Add(
            ("Shotgun_ready", "sci-fi-Shotgun", "Shotgun_reload"),
            "QZV9000",
            "GrenadeLauncher",
            "CatLauncher"
        );
        Add(("Shotgun_ready", "enterBulletTime", "Shotgun_reload"), "LaserPlasmaCannon");
        Add(
            ("Shotgun_ready", "flamethrower_fire", "M1911_reload"),
            "FlamethrowerZarnik",
            "Flamethrower_Classic"
        );
        // "Flamethrower_Electro" is a clip name inside the brackets and a weapon id after them.
        Add(
            ("Shotgun_ready", "Flamethrower_Electro", "M1911_reload"),
            "Flamethrower_Electro",
            "Flamethrower_Neutron"
        );
        Add(
            ("Shotgun_ready", "Flamethrower_Plasma", "M1911_reload"),
            "Flamethrower_Shiba21",
            "Flamethrower_Tokyo",
            "Flamethrower_Cyberpunk3000"
        );
        return table;
    }
}
