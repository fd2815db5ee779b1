/*
 * Gathers fixed values under names: versions, default settings, ammo counts and the clips for
 * weapon, player and interface sounds. The constants need no set-up, but they are compiled into
 * the code that uses them, so a changed value needs a rebuild of that code too. GameStatus and
 * ShouldOpenWindow look like static fields, yet both go through Run to a RunState held by the
 * running world; they need such a world, and what is written to them belongs to it alone.
 * StoreWeapons is built once from the enum's names and shared by its callers.
 */
using Quarvel.Engine;

namespace Quarvel.Shared;

/// <summary>
/// Game-wide constants, the start-up gate and a few run-wide requests. The texts name scenes, stored keys
/// and sound clips, so they are part of stored data and of the content.
/// </summary>
public static class GameDefault
{
    /// <summary>The build version code; the title data's minimum build is compared with it.</summary>
    public const int BVC = 40;
    /// <summary>
    /// Must match the scene's name in the content to the letter, v3 included; the compiler cannot
    /// notice a mismatch.
    /// </summary>
    public const string UIScene = "MainMenuv3";

    /// <summary>The version of the device's preferences; a store holding another one is cleared at start-up.</summary>
    public const string LocalSaveVersion = "0.1.100";
    /// <summary>
    /// A stored key: what a device has saved under it is found only while this text stays the same.
    /// </summary>
    public const string VersionKey = "versionName";

    /// <summary>The build number shown in the version label.</summary>
    public const string KaldenCommit = "279";
    public const float FoVDefault = 70f;
    public const float AimDefaultSensitivity = 60f;
    public const float MovementDefaultSensitivity = 50f;
    public const int DefaultGunAmmo = 30;
    public const int DefaultRifleAmmo = 90;
    public const int DefaultSniperAmmo = 15;
    public const int DefaultSpecialAmmo = 20;
    public const int DefaultLives = 3;
    /// <summary>
    /// As a constant this is settled at compile time: a branch for the other value is unreachable,
    /// and switching it takes a rebuild, not a setting.
    /// </summary>
    public const bool UseWeaponSlots = true;
    public const int WeaponSlots = 5;

    /// <summary>The weapon ids that the store offers, in display order; the same for every world, and read-only.</summary>
    public static IReadOnlyList<string> StoreWeapons { get; } =
        Array.AsReadOnly(
            Array.ConvertAll(
                new[]
                {
                    WeaponID.ID.GunGlock,
                    WeaponID.ID.BrowningHiPower,
                    WeaponID.ID.AK47,
                    WeaponID.ID.M4,
                    WeaponID.ID.FNP90,
                    WeaponID.ID.Parker,
                    WeaponID.ID.FNScar,
                    WeaponID.ID.QZV9000,
                    WeaponID.ID.LaserPlasmaCannon,
                    WeaponID.ID.GrenadeLauncher,
                    WeaponID.ID.Magnum44,
                    WeaponID.ID.TommyGun,
                    WeaponID.ID.Winchester70,
                    WeaponID.ID.Winchester94,
                    WeaponID.ID.Axe,
                    WeaponID.ID.ChevaliereSword,
                    WeaponID.ID.FlamethrowerZarnik,
                },
                id => id.ToString()
            )
        );

    /// <summary>0 while start-up runs, 1 once it has finished; only the start-up sequence writes it.</summary>
    public static int GameStatus
    {
        // Reads 0 in a fresh RunState, so the gate is closed until 1 is written.
        get => Run.GameStatus;
        set => Run.GameStatus = value;
    }

    /// <summary>A window the main menu opens as soon as it shows, then sets back to <see cref="ForceLoad.None"/>.</summary>
    public static ForceLoad ShouldOpenWindow
    {
        // Reading does not clear the request, so whoever acts on it must write None back. There is
        // room for one request, and a second write replaces the first.
        get => Run.ShouldOpenWindow;
        set => Run.ShouldOpenWindow = value;
    }

    /// <summary>
    /// Looked up on each access and not cached, so a value from one world cannot show up in the
    /// next. RunState is private and nothing in this class adds one, so Get has to supply it.
    /// </summary>
    private static RunState Run => World.Running.State.Get<RunState>();

    // Sound clip names, as the audio service looks them up. The browning's constants are spelt
    // BrowningHighPower although its weapon id is BrowningHiPower.
    public const string WeaponReloadGunGlock = "M1911_reload";
    public const string WeaponReloadAK47 = "AK_reload";
    public const string WeaponReloadM4 = "M4_reload";
    /// <summary>
    /// Parker and both Winchesters share the AL clips for reload, fire and ready, so replacing one
    /// of those clips changes three weapons. The space is part of the name.
    /// </summary>
    public const string WeaponReloadParker = "AL Reload";
    public const string WeaponReloadFNScar = "SCAR Reload";
    public const string WeaponReloadBrowningHighPower = "M1911_reload";
    public const string WeaponReloadFNP90 = "AK_reload";
    public const string WeaponReloadQZV9000 = "Shotgun_reload";
    public const string WeaponReloadLaserPlasmaCannon = "Shotgun_reload";
    public const string WeaponReloadFlamethrowerZarnik = "M1911_reload";
    public const string WeaponReloadDesertEagle = "M1911_reload";
    public const string WeaponReloadMagnum44 = "M1911_reload";
    /// <summary>
    /// A weapon need not take its three sounds from one family: TommyGun reloads with the M1911
    /// clip but fires and readies with the AK clips.
    /// </summary>
    public const string WeaponReloadTommyGun = "M1911_reload";
    public const string WeaponReloadWinchester94 = "AL Reload";
    public const string WeaponReloadWinchester70 = "AL Reload";
    /// <summary>
    /// Each skin has a constant of its own even where the clip is the same, so one skin's sound can
    /// change without touching the others. All six Glock skins reload alike; they differ in the
    /// fire group.
    /// </summary>
    public const string WeaponReloadGlock_Shiba21 = "M1911_reload";
    public const string WeaponReloadGlock_Tokyo = "M1911_reload";
    public const string WeaponReloadGlock_Electro = "M1911_reload";
    public const string WeaponReloadGlock_Neutron = "M1911_reload";
    public const string WeaponReloadGlock_Cyberpunk3000 = "M1911_reload";
    public const string WeaponReloadGlock_Classic = "M1911_reload";
    public const string WeaponReloadFlamethrower_Shiba21 = "M1911_reload";
    public const string WeaponReloadFlamethrower_Tokyo = "M1911_reload";
    public const string WeaponReloadFlamethrower_Electro = "M1911_reload";
    public const string WeaponReloadFlamethrower_Neutron = "M1911_reload";
    public const string WeaponReloadFlamethrower_Cyberpunk3000 = "M1911_reload";
    public const string WeaponReloadFlamethrower_Classic = "M1911_reload";
    public const string WeaponReloadAK_Shiba21 = "AK_reload";
    public const string WeaponReloadAK_Tokyo = "AK_reload";
    public const string WeaponReloadAK_Electro = "AK_reload";
    public const string WeaponReloadAK_Neutron = "AK_reload";
    public const string WeaponReloadAK_Cyberpunk3000 = "AK_reload";
    public const string WeaponReloadAK_Classic = "AK_reload";

    public const string WeaponFireGunGlock = "M1911_fire";
    public const string WeaponFireAK47 = "AK_fire";
    /// <summary>
    /// Written with a capital F, unlike M4_reload and M4_ready; keep the spelling as it is in the
    /// content.
    /// </summary>
    public const string WeaponFireM4 = "M4_Fire";
    public const string WeaponFireParker = "AL Fire";
    public const string WeaponFireFNScar = "SCAR Fire_Sniper";
    public const string WeaponFireBrowningHighPower = "M1911_fire";
    public const string WeaponFireFNP90 = "AK_fire";
    public const string WeaponFireQZV9000 = "sci-fi-Shotgun";
    public const string WeaponFireMagnum44 = "M1911_fire";
    public const string WeaponFireTommyGun = "AK_fire";
    public const string WeaponFireWinchester94 = "AL Fire";
    public const string WeaponFireWinchester70 = "AL Fire";
    /// <summary>
    /// The clip's name says nothing of a weapon, so anyone replacing enterBulletTime should know
    /// that this cannon fires with it.
    /// </summary>
    public const string WeaponFireLaserPlasmaCannon = "enterBulletTime";
    public const string WeaponFireFlamethrowerZarnik = "flamethrower_fire";
    /// <summary>
    /// Spelt with Laser here, while the reload and ready constants say DesertEagle alone; search
    /// for both spellings when changing this weapon.
    /// </summary>
    public const string WeaponFireLaserDesertEagle = "M1911_fire";
    /// <summary>
    /// Five Glock skins share the sci-fi shot; only Classic keeps the plain pistol's M1911_fire.
    /// </summary>
    public const string WeaponFireGlock_Shiba21 = "sci-fi-Pistol";
    public const string WeaponFireGlock_Tokyo = "sci-fi-Pistol";
    public const string WeaponFireGlock_Electro = "sci-fi-Pistol";
    public const string WeaponFireGlock_Neutron = "sci-fi-Pistol";
    public const string WeaponFireGlock_Cyberpunk3000 = "sci-fi-Pistol";
    public const string WeaponFireGlock_Classic = "M1911_fire";
    /// <summary>
    /// Electro and Neutron use the Electro clip, the other skins the Plasma one, and Classic the
    /// same clip as FlamethrowerZarnik. The capital F sets the skin clips apart from
    /// flamethrower_fire.
    /// </summary>
    public const string WeaponFireFlamethrower_Shiba21 = "Flamethrower_Plasma";
    public const string WeaponFireFlamethrower_Tokyo = "Flamethrower_Plasma";
    public const string WeaponFireFlamethrower_Electro = "Flamethrower_Electro";
    public const string WeaponFireFlamethrower_Neutron = "Flamethrower_Electro";
    public const string WeaponFireFlamethrower_Cyberpunk3000 = "Flamethrower_Plasma";
    public const string WeaponFireFlamethrower_Classic = "flamethrower_fire";
    public const string WeaponFireAK_Shiba21 = "AK_fire";
    public const string WeaponFireAK_Tokyo = "AK_fire";
    /// <summary>
    /// Electro and Neutron are paired here as they are for the flamethrower; the other AK skins
    /// keep the AK47's shot.
    /// </summary>
    public const string WeaponFireAK_Electro = "sci-fi-AK";
    public const string WeaponFireAK_Neutron = "sci-fi-AK";
    public const string WeaponFireAK_Cyberpunk3000 = "AK_fire";
    public const string WeaponFireAK_Classic = "AK_fire";

    public const string WeaponReadyGunGlock = "M1911_ready";
    public const string WeaponReadyAK47 = "AK_ready";
    public const string WeaponReadyM4 = "M4_ready";
    public const string WeaponReadyParker = "AL Ready";
    public const string WeaponReadyFNScar = "SCAR Ready";
    public const string WeaponReadyBrowningHighPower = "M1911_ready";
    public const string WeaponReadyFNP90 = "AK_ready";
    public const string WeaponReadyQZV9000 = "Shotgun_ready";
    public const string WeaponReadyMagnum44 = "M1911_ready";
    public const string WeaponReadyTommyGun = "AK_ready";
    public const string WeaponReadyWinchester94 = "AL Ready";
    public const string WeaponReadyWinchester70 = "AL Ready";
    public const string WeaponReadyLaserPlasmaCannon = "Shotgun_ready";
    /// <summary>
    /// The flamethrowers ready with the shotgun's clip although they reload with the M1911's, and
    /// their skins follow the same split.
    /// </summary>
    public const string WeaponReadyFlamethrowerZarnik = "Shotgun_ready";
    public const string WeaponReadyDesertEagle = "M1911_ready";
    /// <summary>
    /// No skin has a ready sound of its own: each repeats the clip of its base weapon, so a new
    /// base clip must be entered on the skin lines too.
    /// </summary>
    public const string WeaponReadyGlock_Shiba21 = "M1911_ready";
    public const string WeaponReadyGlock_Tokyo = "M1911_ready";
    public const string WeaponReadyGlock_Electro = "M1911_ready";
    public const string WeaponReadyGlock_Neutron = "M1911_ready";
    public const string WeaponReadyGlock_Cyberpunk3000 = "M1911_ready";
    public const string WeaponReadyGlock_Classic = "M1911_ready";
    public const string WeaponReadyFlamethrower_Shiba21 = "Shotgun_ready";
    public const string WeaponReadyFlamethrower_Tokyo = "Shotgun_ready";
    public const string WeaponReadyFlamethrower_Electro = "Shotgun_ready";
    public const string WeaponReadyFlamethrower_Neutron = "Shotgun_ready";
    public const string WeaponReadyFlamethrower_Cyberpunk3000 = "Shotgun_ready";
    public const string WeaponReadyFlamethrower_Classic = "Shotgun_ready";
    public const string WeaponReadyAK_Shiba21 = "AK_ready";
    public const string WeaponReadyAK_Tokyo = "AK_ready";
    public const string WeaponReadyAK_Electro = "AK_ready";
    public const string WeaponReadyAK_Neutron = "AK_ready";
    public const string WeaponReadyAK_Cyberpunk3000 = "AK_ready";
    public const string WeaponReadyAK_Classic = "AK_ready";

    /// <summary>
    /// Melee weapons have a swing, an impact and a ready sound, with no reload; the constants are
    /// not tied to one weapon, unlike those above.
    /// </summary>
    public const string WeaponMeleeSwingA = "WHOOSH_Air_Blade_RR2_mono";
    public const string WeaponMeleeFleshImpactA = "SWORD_Swing_Stab_Body_Gore_stereo";
    public const string WeaponMeleeReady = "SWORD_Blade_Slide_01_mono";
    public const string WeaponNoAmmo = "noAmmo";
    public const string PickupItem = "pickup_ammo";
    public const string CubePickup = "CubePickUp";
    public const string BlockCrumble = "BlockCrumble";
    public const string MineExplosion = "mineExplosion";
    public const string FireBurnFX = "fireburn";
    public const string ClickButton = "ClickButton";
    /// <summary>
    /// The same clip as CoinsSound under a second name; changing one constant leaves the other on
    /// the old clip.
    /// </summary>
    public const string AdquireCoin = "coins";
    public const string PlayerDamage = "pain_small";
    public const string PlayerDead = "PlayerDead";
    public const string LampBuzz = "buzzing";
    public const string FootStepA = "Footstep01";
    public const string FootStepB = "Footstep02";
    public const string PlayerJump = "jump";
    public const string HeadShot = "headshot";
    public const string CoinsSound = "coins";
    public const string BGMNormalA = "Circle_of_Death_LOOP";
    public const string BGMBossA = "Boss_Battle_3_Loop";
    public const string MissionComplete = "fanfare";

    /// <summary>The store's weapon ids: the array itself, not a copy.</summary>
    public static IReadOnlyList<string> GetStoreWeapons() => StoreWeapons;

    /// <summary>A world's gate and request, as every run starts them.</summary>
    private sealed class RunState
    {
        /// <summary>
        /// Left at the default of 0, which means start-up has not finished.
        /// </summary>
        public int GameStatus;
        /// <summary>
        /// Set explicitly, so a new world starts without a request whatever number None has in the
        /// enum.
        /// </summary>
        public ForceLoad ShouldOpenWindow = ForceLoad.None;
    }

    /// <summary>The names of the power-up modifiers.</summary>
    public static class PowerUpModifiers
    {
        /// <summary>
        /// These are matched as text, so renaming a constant changes nothing at run time, while
        /// editing its text breaks the match with any value written elsewhere.
        /// </summary>
        public const string Damage = "Damage";
        public const string DamageReduction = "DamageReduction";
        public const string Shield = "Shield";
        public const string Speed = "Speed";
        public const string OneHitKO = "OneHitKO";
    }
}
