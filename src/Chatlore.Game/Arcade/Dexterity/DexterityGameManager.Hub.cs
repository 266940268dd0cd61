using Chatlore.Engine;

namespace Tollbrook.Twangle;

// What the hub asks of the game: open at a level, stop, the paid instant clear, and whether it is at rest.
public sealed partial class DexterityGameManager : IMiniGame
{
    /// <summary>The game's own world: its camera, dots, ball and bursts; on while the game is open.</summary>
    public GameObject? world;

    public void OpenGame(int level)
    {
        dexterityLevel = level;
        world?.SetActive(true);
        // The camera's clear paints this game's ground; the hub's backdrop would hide the world under it.
        GM.gm.mgm.backgroundOverlay?.SetActive(false);
        // The reset comes at once: what the last visit left on the screen (a count half way through its fade) must not
        // show while the game comes up.
        DexterityUtil.ResetLevel();
    }

    /// <summary>
    /// An attempt in play ends without a potion or the losing sound; then the ending's fade stops where it is, and the
    /// score and sprites are hidden with the world.
    /// </summary>
    public void StopGame()
    {
        if (isStarted)
        {
            point = 0;
            DOGameOver();
        }
        Game.Tweens.KillAll(this);
        SetFadeAlpha(0);
        SetInGameElementsActive(false);
        world?.SetActive(false);
    }

    public void InstantClear(bool storyMode)
    {
        if (storyMode)
        {
            Rules.ShowLevelCleared(withOverlay: true);
            point = 0;
            DOGameOver();
            return;
        }
        // The count goes to 0 before the label says "COMPLETED", so the fade shows the word, not the 0.
        point = 0;
        if (textScore is not null) textScore.Value = "COMPLETED";
        GM.gm.sm.SuccessSoundPlay();
        DOGameOver();
        LevelUp();
    }

    /// <summary>Nothing the game runs can still win or lose once the attempt has ended.</summary>
    public bool AtRest => !isStarted;
}
