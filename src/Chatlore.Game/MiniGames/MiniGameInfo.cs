namespace Chatlore.Game.MiniGames;

/// <summary>
/// What the game knows of each of the six mini-games: its number ("1" to "6" in every field and script line), the
/// name the chat's "Great job" bubble uses, the item skill that counts in its challenge, the offer's play caption and
/// the word of its purchase and instant-clear analytics events.
/// </summary>
public sealed record MiniGameInfo(int Number, string Name, int ItemSkill, string PlayCaption, string EventWord)
{
    public const int LowestLevel = 1;
    public const int HighestLevel = 100;
    /// <summary>Levels up to this one never cost a potion.</summary>
    public const int FreeLevels = 5;

    public const int Lock = 1, Spell = 2, Dexterity = 3, Puzzle = 4, Jump = 5, ManaFocus = 6;

    public static readonly MiniGameInfo[] All =
    [
        new(Lock, "Lock picking", 5, "UNLOCK IT!", "lockpicking"),
        new(Spell, "Spell casting", 1, "START BATTLE!", "spellcasting"),
        new(Dexterity, "Dexterity", 4, "PLAY CHALLENGE!", "dexterity"),
        new(Puzzle, "Logic", 6, "SOLVE IT!", "logic"),
        new(Jump, "Agility", 3, "PLAY CHALLENGE!", "agility"),
        new(ManaFocus, "Mana focus", 2, "GET STARTED!", "manafocus"),
    ];

    /// <summary>The game of a number text "1" to "6"; null for anything else (null, "", "7", "01").</summary>
    public static MiniGameInfo? Of(string? number) =>
        number is { Length: 1 } && number[0] is >= '1' and <= '6' ? All[number[0] - '1'] : null;

    public static MiniGameInfo Of(int number) => All[number - 1];

    public string NumberText => ((char)('0' + Number)).ToString();

    /// <summary>The stored level (the frontier): "MAX_LEVEL_GAME1", "CURRENT_LEVEL_GAME2" ….</summary>
    public string LevelKey => SaveGameManager.SkillLevelKey(Number);
}
