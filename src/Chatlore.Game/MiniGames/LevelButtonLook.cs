using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// How a game's level arrows and instant clear look: a shown arrow carries the arrow tint and takes presses; a button
/// that takes no press for the moment (while an attempt runs) shows it, its face and its caption or icon dimmed.
/// </summary>
public static class LevelButtonLook
{
    /// <summary>The tint of a level arrow's icon that can be pressed.</summary>
    public static readonly Color ArrowTint = Color.FromBytes(255, 255, 225);
    /// <summary>The caption's tint while its button takes no press; the face dims by the button's own disabled colour.</summary>
    public static readonly Color DimmedCaption = new(1, 1, 1, 0.45f);

    /// <summary>Shows or hides a level arrow; shown, it is tinted and takes presses.</summary>
    public static void ShowArrow(GameObject? arrow, bool shown)
    {
        if (arrow is null) return;
        arrow.SetActive(shown);
        if (!shown) return;
        if (Icon(arrow) is Image icon) icon.Color = ArrowTint;
        SetUsable(arrow, true);
    }

    /// <summary>Lets <paramref name="button"/> take presses or not, and shows which.</summary>
    public static void SetUsable(GameObject? button, bool usable)
    {
        if (button?.GetComponent<Button>() is not { } b) return;
        b.Interactable = usable;
        if (Icon(button) is { } caption) caption.Tint = usable ? Color.White : DimmedCaption;
    }

    // An icon button's icon, or a text button's caption.
    private static Graphic? Icon(GameObject button) =>
        (Graphic?)button.Transform.Find("Icon")?.GameObject.GetComponent<Image>() ?? ChatScreen.LabelOf(button);
}
