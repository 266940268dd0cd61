using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

// The practice screen's side of the hub: the cards' levels, stars and prices, the six practice openers and the
// return to the screen when a game closes.
public sealed partial class MiniGameManager
{
    public int OneStarLvl = 33, TwoStarLvl = 66, ThreeStarLvl = 99;

    // The practice cards by game number (index 0 unused): level text ("Level:7/100"), three stars, next level's price.
    public Text?[] textGameLevel = new Text?[7];
    public GameObject?[][] stars = [.. Enumerable.Range(0, 7).Select(_ => new GameObject?[3])];
    public Text?[] textReqGemGame = new Text?[7];
    /// <summary>The gem icon beside each card's price.</summary>
    public GameObject?[] priceGem = new GameObject?[7];
    /// <summary>The profile's purchase panel price.</summary>
    public Text? textReqGemGameUpgrade;

    public const string MaxPrice = "MAX";
    /// <summary>How a buy button at the top level is dimmed: it buys nothing there.</summary>
    public const float MaxedAlpha = 0.45f;

    /// <summary>The price of the level after <paramref name="level"/>: its gems, or "MAX" above level 99.</summary>
    public static string PriceText(int level) =>
        level > 99 ? MaxPrice : GM.gm.cm.requiredGems[Math.Max(level, 0)].ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Game <paramref name="game"/>'s card price from its stored <paramref name="level"/>: the gems beside the gem icon,
    /// or "MAX" on a dimmed buy button that takes no tap.
    /// </summary>
    public void SetCardPrice(int game, int level)
    {
        SetText(textReqGemGame[game], PriceText(level));
        var open = level <= 99;
        priceGem[game]?.SetActive(open);
        if (BuyButtonOf(game)?.GameObject is not { } buy) return;
        if (buy.GetComponent<Button>() is { } button) button.Interactable = open;
        if (buy.GetComponent<CanvasGroup>() is { } group) group.Alpha = open ? 1 : MaxedAlpha;
    }

    private BuyUpgrade? BuyButtonOf(int game) => game switch
    {
        1 => buttonBuyUpg1, 2 => buttonBuyUpg2, 3 => buttonBuyUpg3, 4 => buttonBuyUpg4, 5 => buttonBuyUpg5, 6 => buttonBuyUpg6, _ => null,
    };

    public void SetTextLvlsOfMiniGames()
    {
        for (var n = 1; n <= 6; n++) SetText(textGameLevel[n], LevelCaption(LoadedLevel(n)));
    }

    public static string LevelCaption(int level) => "Level:" + level + "/100";

    public void SetStarDisplaySkill1() => SetStarDisplay(1);
    public void SetStarDisplaySkill2() => SetStarDisplay(2);
    public void SetStarDisplaySkill3() => SetStarDisplay(3);
    public void SetStarDisplaySkill4() => SetStarDisplay(4);
    public void SetStarDisplaySkill5() => SetStarDisplay(5);
    public void SetStarDisplaySkill6() => SetStarDisplay(6);

    /// <summary>Stars of one card from its loaded level: one from <see cref="OneStarLvl"/>, two from <see cref="TwoStarLvl"/>, three from <see cref="ThreeStarLvl"/>.</summary>
    public void SetStarDisplay(int game)
    {
        var count = StarCount(LoadedLevel(game));
        for (var k = 0; k < 3; k++) stars[game][k]?.SetActive(k < count);
    }

    public int StarCount(int level) => level >= ThreeStarLvl ? 3 : level >= TwoStarLvl ? 2 : level >= OneStarLvl ? 1 : 0;

    public void OnLockGameOpenFromSkillsClick() => OpenForPractice(MiniGameInfo.Lock);
    public void OnDaggerGameOpenFromSkillClick() => OpenForPractice(MiniGameInfo.Spell);
    public void OnDexterityGameOpenFromSkillsClick() => OpenForPractice(MiniGameInfo.Dexterity);
    public void OnPuzzleGameOpenFromSkillsClick() => OpenForPractice(MiniGameInfo.Puzzle);
    public void OnJumpGameOpenFromSkillsClick() => OpenForPractice(MiniGameInfo.Jump);
    public void OnDodgeGameOpenFromSkillsClick() => OpenForPractice(MiniGameInfo.ManaFocus);

    /// <summary>
    /// A practice card's play button: the game opens at its stored level (the lock game at its highest level, which
    /// becomes its selected one).
    /// </summary>
    public void OpenForPractice(int game)
    {
        miniGameFromStory = false;
        foreach (var effect in GM.gm.sm.skillEffects) effect.SetActive(false);
        var stored = rules.StoredLevel(game);
        var level = Math.Clamp(stored, MiniGameInfo.LowestLevel, MiniGameInfo.HighestLevel);
        if (game == MiniGameInfo.Lock) Game.Store.SetInt(SaveGameManager.CURRENT_LEVEL_GAME1, level);
        miniGameLevel = MiniGameRules.LevelText(level);
        OpenGame(game);
    }

    public const double ChatButtonsFadeDelay = 0.1;

    /// <summary>A game closed in practice: back to the practice screen with its cards refreshed.</summary>
    public void ReturnToPractice()
    {
        var gm = GM.gm;
        var sm = gm.sm;
        sm.PlayClickSoundOnClick();
        if (gm.tm.animatorButtons is not null) StartCoroutine(FadeOutChatButtonsDelayed());
        sm.practiceExpanded = true;
        sm.canvasPracticeAnimator?.SetTrigger("PracticeIn");
        RefreshPracticeCards();
        sm.OpenOverlay();
    }

    /// <summary>Every card's level, stars and price from the stored levels; achievement 1 counts their sum.</summary>
    public void RefreshPracticeCards()
    {
        CheckMiniGameLevels();
        GM.gm.acm.CheckAch1TierNewReachedOrNot();
        SetTextLvlsOfMiniGames();
        for (var n = 1; n <= 6; n++) SetStarDisplay(n);
        foreach (var button in (BuyUpgrade?[])[buttonBuyUpg1, buttonBuyUpg2, buttonBuyUpg3, buttonBuyUpg4, buttonBuyUpg5, buttonBuyUpg6])
            button?.UpgradeCostCheck();
    }

    public IEnumerator<Wait> FadeOutChatButtonsDelayed()
    {
        yield return Wait.Seconds(ChatButtonsFadeDelay);
        GM.gm.tm.animatorButtons?.SetTrigger("FadeOut");
    }
}
