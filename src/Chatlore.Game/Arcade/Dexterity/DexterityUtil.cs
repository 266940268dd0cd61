using Chatlore.Engine;
using Tollbrook.UI;

namespace Tollbrook.Twangle;

/// <summary>The dexterity game's level table, level reset with its sprite themes, level arrows and small helpers.</summary>
public static class DexterityUtil
{
    private static GM Hub => GM.gm;
    private static DexterityGameManager Game => Hub.dexterityGameManager;

    /// <summary>Points to score and crossing time (seconds, row to row) of a level, by the level table.</summary>
    public static (int Points, float Crossing) LevelSettings(int level) => level switch
    {
        <= 10 => (level + 4, 1.1f - 0.02f * level),
        <= 20 => (level - 1, 0.9f),
        <= 25 => (2 * level - 32, 0.8f),
        <= 35 => (level - 16, 0.75f),
        <= 45 => (level - 26, 0.7f),
        <= 55 => (level - 36, 0.65f),
        <= 65 => (level - 43, 0.625f),
        <= 75 => (level - 52, 0.575f),
        <= 85 => (level - 61, 0.57f),
        <= 95 => (level - 71, 0.56f),
        _ => (level - 78, 0.55f),
    };

    /// <summary>The points and crossing time of the level in play.</summary>
    public static void ApplyLevelSettings()
    {
        var game = Game;
        var (points, crossing) = LevelSettings(game.dexterityLevel);
        game.point = points;
        game.timeToMoveFromTopToBottom = crossing;
    }

    public static string LevelLabel(int level) => "LEVEL\n" + level + "/100";

    /// <summary>The six sprite themes: the Blue side's picture and burst slot, then the Pink side's.</summary>
    private static (Sprite? Blue, Func<ParticleExplosionLogic, Color> BlueBurst, Sprite? Pink, Func<ParticleExplosionLogic, Color> PinkBurst) Theme(
        DexterityGameManager g, int draw) => draw switch
    {
        1 => (g.blueCloud, b => b.ccBlue, g.pinkHeart, b => b.ccPink),
        2 => (g.blueCloud, b => b.ccBlue, g.whiteSkull, b => b.ccWhite),
        3 => (g.blueCloud, b => b.ccBlue, g.greenLeaf, b => b.ccGreen),
        4 => (g.pinkHeart, b => b.ccPink, g.greenLeaf, b => b.ccGreen),
        5 => (g.pinkHeart, b => b.ccPink, g.whiteSkull, b => b.ccWhite),
        _ => (g.greenLeaf, b => b.ccGreen, g.whiteSkull, b => b.ccWhite),
    };

    /// <summary>Back to idle at the level in play: its settings and arrows, a new sprite theme, the level label and the start button.</summary>
    public static void ResetLevel()
    {
        var game = Game;
        ApplyLevelSettings();
        UpdateLevelArrows();
        var theme = Theme(game, game.Game.Random.Range(1, 7));
        foreach (var sr in (SpriteRenderer[])[game._dotUpBlueSR, game._dotDownBlueSR]) sr.Sprite = theme.Blue;
        foreach (var sr in (SpriteRenderer[])[game._dotUpPinkSR, game._dotDownPinkSR]) sr.Sprite = theme.Pink;
        var ball = game.player.GameObject.GetComponent<Player>();
        if (ball?.blueGem?.GetComponent<SpriteRenderer>() is { } blueGem) blueGem.Sprite = theme.Blue;
        if (ball?.pinkGem?.GetComponent<SpriteRenderer>() is { } pinkGem) pinkGem.Sprite = theme.Pink;
        foreach (var burst in (ParticleExplosionLogic?[])[game.burstWorldUp, game.burstWorldDown])
        {
            if (burst is null) continue;
            burst.ccFirst = theme.BlueBurst(burst);
            burst.ccSecond = theme.PinkBurst(burst);
        }
        game.ShowLevel();
        if (UIController.instance is { } menu) menu.doAnimInAtStart = true;
        game.SetInGameElementsActive(false);
        game.buttonStart?.SetActive(true);
        UIController.instance?.DOAnimIN();
        if (Hub.buttonStartDexGame is { } start)
        {
            if (start.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1;
            if (start.GetComponent<Button>() is { } button) button.Interactable = true;
        }
    }

    /// <summary>Nothing to do: the game keeps no state between visits that giving up or a story clear must drop.</summary>
    public static void OnMiniGameLeft() { }

    /// <summary>
    /// The practice arrows and the instant clear for the level in play (story mode: no arrows). The rule is the hub's,
    /// shared by every game.
    /// </summary>
    public static void UpdateLevelArrows()
    {
        var mgm = Hub.mgm;
        var buttons = mgm.rules.LevelButtons(MiniGameInfo.Dexterity, Game.dexterityLevel);
        LevelButtonLook.ShowArrow(Hub.buttonPreviousDexterity, buttons.Previous);
        LevelButtonLook.ShowArrow(Hub.buttonNextDexterity, buttons.Next);
        if (mgm.buttonInstant[MiniGameInfo.Dexterity] is not { } instant) return;
        instant.SetActive(buttons.Instant);
        if (ChatScreen.LabelOf(instant) is { } caption) caption.Value = "CLEAR NOW " + buttons.Cost;
    }

    public static bool IsColor(DotColor c, DotBase ball) => ball.color == c;

    public static void SetAlpha(SpriteRenderer renderer, float a) => renderer.Color = renderer.Color with { A = a };
}
