/*
 * Holds the same five keys in four dictionaries, one per language, so that a lookup by key finds a
 * boss text whichever language is current.
 */
namespace Quarvel.Content.Data.Locale;

/// <summary>The boss fights' texts in each language, added to that language's table.</summary>
public static class BossTexts
{
    /// <summary>
    /// Locale.Text turns to the English table when the current language lacks a key, and shows the
    /// key itself when English lacks it too, so a new key belongs here first.
    /// </summary>
    public static readonly Dictionary<string, string> English = new()
    {
        ["boss_challenge"] = "Boss Challenge",
        ["boss_challenge_goal"] = "Deal all the damage you can",
        ["boss_damage"] = "Damage",
        ["boss_grab"] = "GRABBED!",
        ["boss_grab_hint"] = "Click as fast as you can to break free",
    };

    /// <summary>
    /// Keys must match the English ones exactly, as the default comparer is case-sensitive. The
    /// indexer form lets a repeated key silently replace the earlier text instead of throwing.
    /// </summary>
    public static readonly Dictionary<string, string> Spanish = new()
    {
        ["boss_challenge"] = "Desafío del jefe",
        ["boss_challenge_goal"] = "Inflige todo el daño que puedas",
        ["boss_damage"] = "Daño",
        ["boss_grab"] = "¡ATRAPADO!",
        ["boss_grab_hint"] = "Haz clic lo más rápido que puedas para liberarte",
    };

    public static readonly Dictionary<string, string> Portuguese = new()
    {
        ["boss_challenge"] = "Desafio do chefe",
        ["boss_challenge_goal"] = "Cause todo o dano que puder",
        ["boss_damage"] = "Dano",
        ["boss_grab"] = "AGARRADO!",
        ["boss_grab_hint"] = "Clique o mais rápido que puder para se soltar",
    };

    public static readonly Dictionary<string, string> Russian = new()
    {
        ["boss_challenge"] = "Испытание босса",
        ["boss_challenge_goal"] = "Нанесите как можно больше урона",
        ["boss_damage"] = "Урон",
        ["boss_grab"] = "СХВАЧЕН!",
        ["boss_grab_hint"] = "Кликайте как можно быстрее, чтобы вырваться",
    };
}
