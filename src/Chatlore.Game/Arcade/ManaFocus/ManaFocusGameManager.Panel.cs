/*
 * Writes the level, gem, potion and brick counters onto the panel and moves the player between
 * levels. SetUpDodgeGamePanel is the common refresh, run on opening, at the start of an attempt,
 * after a practice win and by MoveLevel. It shows what is already stored, so the hub's level text
 * and nGemsCollect must be set before it.
 */
using Chatlore.Engine;

namespace Tollbrook.Pellum;

// The panel around the board: the level, the counters, the HUD and the level arrows.
public sealed partial class ManaFocusGameManager
{
    public Text? textDodgeLevel;

    public void SetUpDodgeGamePanel()
    {
        HandleDodgeArrows();
        var sm = Hub.sm;
        if (sm.textGemsDodgeGame is { } gems) gems.Value = Game.Store.GetInt(SaveGameManager.GEMS, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (sm.textHearthsDodgeGame is { } potions) potions.Value = Game.Store.GetInt(SaveGameManager.HEARTHS, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (textDodgeLevel is not null) textDodgeLevel.Value = "LEVEL: " + Hub.mgm.miniGameLevel + "/100";
        uiManager.SetHUDCurrentScore(ScoreText);
        buttonReplay?.SetActive(true);
        uiManager.DisplayGameOver(false);
    }

    /// <summary>The arrows and the instant clear for the level in play, by the hub's rules (no arrows in story mode).</summary>
    public void HandleDodgeArrows()
    {
        var buttons = Rules.LevelButtons(Number, dodgeLevel);
        LevelButtonLook.ShowArrow(Hub.buttonPreviousDodge, buttons.Previous);
        LevelButtonLook.ShowArrow(Hub.buttonNextDodge, buttons.Next);
        if (Hub.mgm.buttonInstant[Number] is not { } instant) return;
        instant.SetActive(buttons.Instant);
        if (ChatScreen.LabelOf(instant) is { } caption) caption.Value = "CLEAR NOW " + buttons.Cost;
    }

    public void PreviousLevelClick() => MoveLevel(-1);

    public void NextLevelClick() => MoveLevel(+1);

    private void MoveLevel(int by)
    {
        Hub.sm.PlayClickSoundOnClick();
        dodgeLevel = Math.Clamp(dodgeLevel + by, MiniGameInfo.LowestLevel, MiniGameInfo.HighestLevel);
        Hub.mgm.miniGameLevel = MiniGameRules.LevelText(dodgeLevel);
        // The clear ends a running attempt; then the difficulty sets nGemsCollect to 2 ×
        // dodgeLevel, 14 at level 7, before the refresh shows it. At either end of the range the
        // level stays but the board is still cleared.
        DodgeGameClear();
        SetGameDifficultyLevel();
        SetUpDodgeGamePanel();
    }
}
