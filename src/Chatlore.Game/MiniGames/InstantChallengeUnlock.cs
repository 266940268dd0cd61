using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>An instant-clear button: pays <see cref="MiniGameManager.roundedCost"/> gems to win the level in play at once.</summary>
public sealed class InstantChallengeUnlock : Component
{
    /// <summary>
    /// The instant clear. The game must be one of the six and open in the mode it was priced for before any gem is
    /// taken; with too few gems the not-enough-gems offer opens and nothing changes.
    /// </summary>
    public void OnIstantUnlockButtonClick()
    {
        var gm = GM.gm;
        var mgm = gm.mgm;
        var cm = gm.cm;
        gm.sm.PlayClickSoundOnClick();
        if (MiniGameInfo.Of(mgm.miniGameNumber) is not { } info || mgm.OpenGameNumber != info.Number || mgm.games[info.Number] is not { } game)
        {
            Log.Warning($"An instant clear of game \"{mgm.miniGameNumber}\" was refused: that game is not open.");
            return;
        }
        // The price was set for the mode the game was opened in; a mode changed since (the chat view left) is not charged.
        var story = mgm.rules.StoryMode;
        if (gm.tm.gameView != mgm.miniGameFromStory)
        {
            Log.Warning($"An instant clear of {info.Name} was refused: the game is no longer in the mode it was priced for.");
            return;
        }
        cm.CheckCurrentGems();
        if (cm._currentGems < mgm.roundedCost)
        {
            gm.shopm.delta = mgm.roundedCost - cm._currentGems;
            gm.shopm.OpenNotEnoughShop();
            return;
        }
        cm._addGems = -mgm.roundedCost;
        cm.AddGems();
        gm.sm.SetGemsOnAllPanels();
        game.InstantClear(story);
        if (story) mgm.backgroundOverlay?.SetActive(false);
        Game.Analytics.CustomEvent("button_unlock_" + info.EventWord, new Dictionary<string, object?> { ["gemSpent"] = mgm.roundedCost });
    }
}
