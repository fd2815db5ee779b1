using System.Text.Json;
using Quarvel.App.Services.Hero;
using Quarvel.App.Services.Icons;
using Quarvel.App.Services.Level;
using Quarvel.App.Services.NameGenerator;
using Quarvel.App.Services.WeaponModifier;
using Quarvel.Content.Models.Heroes;
using Quarvel.Content.Models.Rewards;
using Quarvel.Content.Scenes;
using Quarvel.Engine;
using Quarvel.Engine.Assets;
using Quarvel.Platform.Backend;

namespace Quarvel.Content.Data;

/// <summary>
/// The game's data files, copied beside the game under Data/: what the backend serves (title data, the "GUNS"
/// catalogue, the currencies), the campaign, the arena heroes and upgrade tracks, and the name lists.
/// </summary>
public static class GameData
{
    public const string HeroAddressPrefix = "Heroes/";
    public const string ModifierAddressPrefix = "Modifiers/";
    public const string IconAddressPrefix = "Icons/";
    public const string LevelOrderKey = "LevelOrder";

    private static readonly JsonSerializerOptions Json = new()
    {
        ReadCommentHandling = JsonCommentHandling.Disallow,
    };

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Data");

    /// <summary>The backend's content files, with the title data's level order as the scenes declare it.</summary>
    public static BackendContent Backend()
    {
        var content = BackendContent.Load(Folder);
        var title = new Dictionary<string, string>(content.TitleData)
        {
            [LevelOrderKey] = JsonSerializer.Serialize(new { levels = GameScenes.LevelOrder }),
        };
        return content with { TitleData = title };
    }

    public static ITextResources Names() => new FileTextResources(Path.Combine(Folder, "Names"));

    public static FastUpgradesObject FastUpgrades() =>
        Read<FastUpgradesObject>("FastUpgrades.json");

    /// <summary>The heroes as assets of <paramref name="world"/>, and the library that lists them.</summary>
    public static HeroLibrary Heroes(World world)
    {
        var library = AssetLibrary.Of(world);
        var references = new List<AssetReference>();
        foreach (var hero in Read<List<HeroObject>>("Heroes.json"))
        {
            hero.Material = HeroLooks.Skin(hero.ID);
            hero.Icon = HeroLooks.Icon(hero.ID);
            var address = HeroAddressPrefix + hero.ID;
            library.Register(address, () => hero);
            references.Add(new AssetReference(world, address));
        }
        return new HeroLibrary(references);
    }

    /// <summary>The weapon modifiers as assets of <paramref name="world"/>, and the library that lists them.</summary>
    public static WeaponModifierLibrary Modifiers(World world)
    {
        var library = AssetLibrary.Of(world);
        var references = new List<AssetReference>();
        foreach (var modifier in WeaponModifiers.All)
        {
            var address = ModifierAddressPrefix + modifier.Name;
            library.Register(address, () => modifier);
            references.Add(new AssetReference(world, address));
        }
        return new WeaponModifierLibrary(references);
    }

    /// <summary>Every icon the screens name, as assets of <paramref name="world"/>, and the library that lists them.</summary>
    public static IconLibrary Icons(World world)
    {
        var library = AssetLibrary.Of(world);
        var references = new List<AssetReference>();
        foreach (var icon in RewardIcons.All)
        {
            var address = IconAddressPrefix + icon.Name;
            library.Register(address, () => icon);
            references.Add(new AssetReference(world, address));
        }
        return new IconLibrary(references);
    }

    public static LevelSelectorScriptable Campaign() =>
        CampaignFile.Read(Path.Combine(Folder, "Campaign.json"));

    private static T Read<T>(string file) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(Folder, file)), Json)
        ?? throw new InvalidDataException($"{file} is empty.");

    private sealed class FileTextResources(string folder) : ITextResources
    {
        public string Load(string name) => File.ReadAllText(Path.Combine(folder, name + ".txt"));
    }
}
