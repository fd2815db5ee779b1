/*
 * Holds the arena's interface texts as one dictionary per language, and With, which merges such a
 * dictionary into a larger table. The four dictionaries carry the same keys, so a key added to one
 * belongs in the others too. The fields are readonly, but the dictionaries behind them can still
 * be changed and are shared by all code that reads them; they are meant as the second argument of
 * With, which only reads it.
 */
namespace Quarvel.Content.Data.Locale;

/// <summary>The arena's texts in each language, added to that language's table.</summary>
public static class ArenaTexts
{
    /// <summary>
    /// Keys are case-sensitive. Each leave dialog uses three of them: for the match,
    /// leave_match_title asks, leave_match_text explains and leave_match labels the button. The
    /// blurb's team size and time, and the 500 cubes in leave_base_text, are plain text in every
    /// language, so a change to those game values has to be repeated in all four tables. The
    /// indexer form lets a key repeated within a table silently replace the earlier text.
    /// </summary>
    public static readonly Dictionary<string, string> English = new()
    {
        ["arena"] = "Arena",
        ["arena_title"] = "ARENA",
        ["arena_blurb"] =
            "Four against four, two minutes on the clock. The team with more kills wins.",
        ["find_match"] = "Find match",
        ["cancel"] = "Cancel",
        ["finding"] = "Finding team mates...",
        ["you"] = "You",
        ["leave_arena_title"] = "Leave the arena?",
        ["leave_arena_text"] = "You go back to the menu.",
        ["leave_arena"] = "Leave",
        ["leave_match_title"] = "Leave the match?",
        ["leave_match_text"] = "The match goes on without you and pays nothing.",
        ["leave_match"] = "Leave match",
        ["leave_base_title"] = "Leave the base?",
        ["leave_base_text"] =
            "Nothing built here is kept: the base starts again with its 500 construction cubes.",
        ["leave_base"] = "Leave base",
        ["hud_leave"] = "Leave",
        ["blue_team"] = "Blue",
        ["red_team"] = "Red",
        ["continue"] = "Continue",
        ["double_reward"] = "Double it",
        ["collect"] = "Collect",
        ["stop_arrow"] = "Stop the arrow",
        ["no_thanks"] = "No thanks",
        ["kills"] = "Kills",
        ["deaths"] = "Deaths",
        ["wheel_hint"] = "Stop the arrow on a zone to win that much more.",
        ["shop"] = "Shop",
        ["heroes"] = "Heroes",
        ["spin"] = "Spin",
        ["upgrades"] = "Upgrades",
        ["ranking"] = "Rank",
    };

    /// <summary>
    /// The four leave buttons all read "Salir" here, while English tells "Leave match" and "Leave
    /// base" apart. The keys therefore stay separate even where a language gives them the same
    /// word.
    /// </summary>
    public static readonly Dictionary<string, string> Spanish = new()
    {
        ["arena"] = "Arena",
        ["arena_title"] = "ARENA",
        ["arena_blurb"] =
            "Cuatro contra cuatro, dos minutos de reloj. Gana el equipo con más bajas.",
        ["find_match"] = "Buscar partida",
        ["cancel"] = "Cancelar",
        ["finding"] = "Buscando compañeros...",
        ["you"] = "Tú",
        ["leave_arena_title"] = "¿Salir de la arena?",
        ["leave_arena_text"] = "Vuelves al menú.",
        ["leave_arena"] = "Salir",
        ["leave_match_title"] = "¿Salir de la partida?",
        ["leave_match_text"] = "La partida sigue sin ti y no paga nada.",
        ["leave_match"] = "Salir",
        ["leave_base_title"] = "¿Salir de la base?",
        ["leave_base_text"] =
            "Nada de lo construido se guarda: la base vuelve a empezar con sus 500 cubos de construcción.",
        ["leave_base"] = "Salir",
        ["hud_leave"] = "Salir",
        ["blue_team"] = "Azul",
        ["red_team"] = "Rojo",
        ["continue"] = "Continuar",
        ["double_reward"] = "Doblar",
        ["collect"] = "Cobrar",
        ["stop_arrow"] = "Parar la flecha",
        ["no_thanks"] = "No, gracias",
        ["kills"] = "Bajas",
        ["deaths"] = "Muertes",
        ["wheel_hint"] = "Para la flecha en una zona para ganar eso de más.",
        ["shop"] = "Tienda",
        ["heroes"] = "Héroes",
        ["spin"] = "Ruleta",
        ["upgrades"] = "Mejoras",
        ["ranking"] = "Rango",
    };

    /// <summary>
    /// arena_title is stored in capitals beside the normal arena, as in the other tables, so the
    /// capitals are part of the text and a new language has to supply both forms.
    /// </summary>
    public static readonly Dictionary<string, string> Portuguese = new()
    {
        ["arena"] = "Arena",
        ["arena_title"] = "ARENA",
        ["arena_blurb"] =
            "Quatro contra quatro, dois minutos no relógio. Vence a equipe com mais abates.",
        ["find_match"] = "Buscar partida",
        ["cancel"] = "Cancelar",
        ["finding"] = "Procurando colegas...",
        ["you"] = "Você",
        ["leave_arena_title"] = "Sair da arena?",
        ["leave_arena_text"] = "Você volta ao menu.",
        ["leave_arena"] = "Sair",
        ["leave_match_title"] = "Sair da partida?",
        ["leave_match_text"] = "A partida continua sem você e não paga nada.",
        ["leave_match"] = "Sair",
        ["leave_base_title"] = "Sair da base?",
        ["leave_base_text"] =
            "Nada do que foi construído fica guardado: a base recomeça com os seus 500 cubos de construção.",
        ["leave_base"] = "Sair",
        ["hud_leave"] = "Sair",
        ["blue_team"] = "Azul",
        ["red_team"] = "Vermelho",
        ["continue"] = "Continuar",
        ["double_reward"] = "Dobrar",
        ["collect"] = "Receber",
        ["stop_arrow"] = "Parar a seta",
        ["no_thanks"] = "Não, obrigado",
        ["kills"] = "Abates",
        ["deaths"] = "Mortes",
        ["wheel_hint"] = "Pare a seta numa zona para ganhar isso a mais.",
        ["shop"] = "Loja",
        ["heroes"] = "Heróis",
        ["spin"] = "Roleta",
        ["upgrades"] = "Melhorias",
        ["ranking"] = "Rank",
    };

    /// <summary>
    /// The team names are plural here, naming the players rather than the colour, so they do not
    /// fit a sentence that expects a singular adjective. This table is Cyrillic throughout, so the
    /// source must be saved in an encoding that keeps it.
    /// </summary>
    public static readonly Dictionary<string, string> Russian = new()
    {
        ["arena"] = "Арена",
        ["arena_title"] = "АРЕНА",
        ["arena_blurb"] =
            "Четверо на четверо, две минуты на часах. Побеждает команда с большим числом убийств.",
        ["find_match"] = "Найти матч",
        ["cancel"] = "Отмена",
        ["finding"] = "Ищем напарников...",
        ["you"] = "Вы",
        ["leave_arena_title"] = "Покинуть арену?",
        ["leave_arena_text"] = "Вы вернётесь в меню.",
        ["leave_arena"] = "Выйти",
        ["leave_match_title"] = "Покинуть матч?",
        ["leave_match_text"] = "Матч продолжится без вас, награды не будет.",
        ["leave_match"] = "Выйти",
        ["leave_base_title"] = "Покинуть базу?",
        ["leave_base_text"] =
            "Построенное здесь не сохраняется: база начнётся заново с 500 строительными кубами.",
        ["leave_base"] = "Выйти",
        ["hud_leave"] = "Выйти",
        ["blue_team"] = "Синие",
        ["red_team"] = "Красные",
        ["continue"] = "Далее",
        ["double_reward"] = "Удвоить",
        ["collect"] = "Забрать",
        ["stop_arrow"] = "Остановить стрелку",
        ["no_thanks"] = "Нет, спасибо",
        ["kills"] = "Убийства",
        ["deaths"] = "Смерти",
        ["wheel_hint"] = "Остановите стрелку на зоне, чтобы выиграть столько же сверху.",
        ["shop"] = "Магазин",
        ["heroes"] = "Герои",
        ["spin"] = "Колесо",
        ["upgrades"] = "Улучшения",
        ["ranking"] = "Рейтинг",
    };

    /// <summary>The table's texts with <paramref name="more"/> added.</summary>
    public static Dictionary<string, string> With(
        this Dictionary<string, string> texts,
        Dictionary<string, string> more
    )
    {
        // Add throws an ArgumentException on a key the table already has, so a clash between the
        // two sets shows at once instead of one text hiding the other. Merging the same texts
        // twice therefore fails at the first key, "arena" for these tables. Entries added before a
        // clash stay in the table. With an empty second dictionary nothing changes.
        foreach (var (key, text) in more)
            texts.Add(key, text);
        // This is the same dictionary that was passed in, now larger, not a copy. Returning it
        // lets the call be chained or used in a field initializer, but anyone else holding that
        // table sees the added texts too.
        return texts;
    }
}
