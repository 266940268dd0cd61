namespace Chatlore.Game.Story.Script;

/// <summary>
/// One script line, typed and split once at load. <see cref="Raw"/> is the line as written (reading times count it);
/// "+Name+" is left in place, the chat replaces it field by field when it shows the line.
/// A line that cannot be played carries the reason in <see cref="Malformed"/>; its kind is still the one its prefix gives.
/// </summary>
public sealed record ScriptLine(int Index, LineKind Kind, string Raw)
{
    public string TypeOfLine => LineTypes.Of(Kind);

    private object? _payload;

    /// <summary>
    /// The line split at its kind's separator (field 0 is the text before the first one); for a description, its
    /// speaker code and its text. Empty for kinds that read no fields.
    /// </summary>
    public IReadOnlyList<string> Fields { get; init; } = [];

    /// <summary>Why the line cannot be played, or null when it is sound.</summary>
    public string? Malformed { get; init; }

    public bool IsMalformed => Malformed is not null;

    /// <summary>
    /// The line's text payload: speech, wait and description text; picture, background and clip name; map location
    /// as written; tutorial id. Empty for other kinds.
    /// </summary>
    public string Text { get; init; } = "";

    /// <summary>Description lines: the two characters after "*".</summary>
    public string Speaker => Kind == LineKind.Description && Fields.Count == 2 ? Fields[0] : "";

    /// <summary>Chapter lines: everything after the "%" — what a jump must name to land here.</summary>
    public string Label => Kind != LineKind.Chapter || Raw.Length == 0 ? "" : Fields.Count == 2 ? Fields[1] : Raw[1..];

    /// <summary>The chapter named as written: a jump's target or a game over's respawn chapter.</summary>
    public string Target => Kind switch
    {
        LineKind.GoToChapter when Fields.Count > 1 => Fields[1],
        LineKind.GameOver when Fields.Count > 2 => Fields[2],
        _ => "",
    };

    /// <summary>The line's number: chapter number, jump target, map location, feeling id, respawn chapter.</summary>
    public int? Number { get; init; }

    /// <summary>Choice lines ("&amp;"): the option's button label and long text.</summary>
    public ChoiceOption? Option { get => _payload as ChoiceOption; init => _payload = value; }

    public Challenge? Challenge { get => _payload as Challenge; init => _payload = value; }

    public RewardOffer? Reward { get => _payload as RewardOffer; init => _payload = value; }

    public Quiz? Quiz { get => _payload as Quiz; init => _payload = value; }
}

/// <summary>One side of a choice: the button label and the text the player's bubble shows ("" when the line has no "$").</summary>
public sealed record ChoiceOption(string Label, string LongText)
{
    /// <summary>What the player's own bubble says when this option is chosen.</summary>
    public string BubbleText => LongText.Length > 0 ? LongText : Label;
}

/// <summary>
/// A challenge line read by its field count. <see cref="Spell"/> is null when the line's form does not write one
/// (the spell-casting game then keeps its previous spell); <see cref="Enemy"/> and <see cref="GiveUpChapter"/> are "" when absent.
/// </summary>
public sealed record Challenge(string Game, int Level, string Enemy, string? Spell, string GiveUpChapter)
{
    public int GameNumber => Game[0] - '0';
    public bool ShowGiveUp => GiveUpChapter.Length > 0;
}

/// <summary>A reward line: currency "1" gems, "2" potions, "3" an item (value is the item id), "4" spins.</summary>
public sealed record RewardOffer(string Caption, string Currency, string Value, int Amount);

public sealed record Quiz(string Question, string Correct, string Wrong1, string Wrong2, string Wrong3);
