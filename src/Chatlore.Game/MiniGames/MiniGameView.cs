using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// Builds the hub's part of the scene: the story camera, the layer of the six games over the chat (each game's view
/// builds its own panel on it), the shared level-cleared panel, and the practice cards' levels, stars and
/// buttons; and wires the hub's fields.
/// </summary>
public static class MiniGameView
{
    public static readonly Color BackdropColor = new(0.04f, 0.05f, 0.08f, 1);
    public static readonly Color ShadeColor = new(0, 0, 0, 0.6f);
    public static readonly Color StarColor = ShellLook.SpinColor;
    private static readonly Vector2 WideButton = new(420, ShellLook.ButtonHeight);
    /// <summary>The failure card's buttons, from the card's top.</summary>
    private const float FailedRestartY = 226, FailedCloseY = 362;
    private static readonly Vector2 SmallButton = new(300, ShellLook.ButtonHeight);
    /// <summary>The challenge offer's game icon, and how far from the play button's middle it stands.</summary>
    public const float OfferIconSize = 52, OfferIconX = 120;
    private const float PracticeColumnWidth = 960, PracticeColumnHeight = 944, PracticeIconSize = 230;
    /// <summary>Where a buy button's gem icon and price begin, after its caption.</summary>
    private const float GemLeft = 236, PriceLeft = GemLeft + 54;

    public static void Build(Scene scene, GM gm)
    {
        var mgm = gm.mgm;
        var sm = gm.sm;
        var camera = scene.Create("CameraStory").AddComponent<Camera>();
        (camera.IsMain, camera.ClearFlags, camera.Depth) = (true, CameraClear.Nothing, -10);
        mgm.CameraStory = camera;

        mgm._canvasStory = gm.tm.view?.GameObject;
        mgm._canvasMap = sm.panelMap;
        mgm._canvasSettings = sm.panelSettings;
        mgm._canvasMiniGames = sm.panelPractice;
        mgm._canvasFrame = scene.Find("ShellBars");

        (var layer, mgm.backgroundOverlay) = LayerWithShade(scene, "MiniGames", "BackgroundOverlay", BackdropColor);
        // A game is a whole screen over the world its camera draws: a screen left open beneath it must not cover that.
        layer.GetComponent<Canvas>()!.HidesBelow = true;
        Text?[] gems = new Text?[7], potions = new Text?[7];
        foreach (var info in MiniGameInfo.All)
            (gems[info.Number], potions[info.Number]) = info.Number switch
            {
                MiniGameInfo.Lock => Tollbrook.Latchspin.LockGameView.Build(scene, layer, gm),
                MiniGameInfo.Spell => SpellGameView.Build(scene, layer, gm),
                MiniGameInfo.Dexterity => Tollbrook.Twangle.DexterityGameView.Build(scene, layer, gm),
                MiniGameInfo.Puzzle => PuzzleView.Build(scene, layer, gm),
                MiniGameInfo.Jump => Tollbrook.Skipjar.JumpGameView.Build(scene, layer, gm),
                MiniGameInfo.ManaFocus => Tollbrook.Pellum.ManaFocusView.Build(scene, layer, gm),
                _ => throw new InvalidOperationException("No mini-game " + info.Number + "."),
            };
        (sm.textGemsLockGame, sm.textGemsDaggerGame, sm.textGemsDexterityGame, sm.textGemsPuzzleGame, sm.textGemsJumpGame, sm.textGemsDodgeGame) =
            (gems[1], gems[2], gems[3], gems[4], gems[5], gems[6]);
        (sm.textHearthsLockGame, sm.textHearthsDaggerGame, sm.textHearthsDexterityGame, sm.textHearthsPuzzleGame, sm.textHearthsJumpGame,
            sm.textHearthsDodgeGame) = (potions[1], potions[2], potions[3], potions[4], potions[5], potions[6]);
        mgm.textPotionsGame = potions;

        BuildLevelCleared(scene, gm);
        WireChallengeCaptions(gm);
    }

    /// <summary>Game <paramref name="info"/>'s root over the chat, stretched and hidden, kept as the hub's root of that game.</summary>
    public static GameObject GameRoot(Scene scene, GameObject layer, MiniGameManager mgm, MiniGameInfo info)
    {
        var root = ShellLook.Stretched(scene, "MiniGame" + info.Number, layer);
        root.SetActive(false);
        switch (info.Number)
        {
            case 1: mgm._lockPickGame = root; break;
            case 2: mgm._daggerGame = root; break;
            case 3: mgm._dexterityGame = root; break;
            case 4: mgm._puzzleGame = root; break;
            case 5: mgm._jumpGame = root; break;
            default: mgm._dodgeGame = root; break;
        }
        return root;
    }

    /// <summary>
    /// The hub's controls on a game's panel, at the given distances from the top: the gem and potion counters, the
    /// instant clear and give-up (both hidden until the game or the hub shows them), and the close button top right.
    /// </summary>
    public static (Text Gems, Text Potions) GameControls(Scene scene, GameObject root, MiniGameManager mgm, MiniGameInfo info, float countersY,
        float instantY, float giveUpY)
    {
        var counters = ShellLook.Counters(scene, root, new(0.5f, 0), new(0, countersY));
        MakeInstantClear(mgm, info.Number, Button(scene, root, "InstantButton" + info.Number, "CLEAR NOW", () => { }, new(0, instantY), WideButton, ShellLook.GemColor));
        var giveUp = Button(scene, root, "GiveUpButton" + info.Number, "GIVE UP", mgm.OnGiveUpButtonClick, new(0, giveUpY), WideButton, ShellLook.DangerColor);
        mgm.buttonGiveUp[info.Number] = giveUp;
        var close = ShellLook.IconButton(scene, root, "CloseGameButton" + info.Number, "Close", () => mgm.CloseGame(info.Number));
        close.RectTransform.Place(new(1, 0), new(96, 96), new(-ShellLook.Margin, 40));
        return counters;
    }

    /// <summary>
    /// Makes <paramref name="button"/> game <paramref name="game"/>'s instant clear: its tap buys the level through the
    /// hub, which shows, hides and prices it.
    /// </summary>
    public static GameObject MakeInstantClear(MiniGameManager mgm, int game, GameObject button)
    {
        button.GetComponent<Button>()!.OnClick.AddListener(button.AddComponent<InstantChallengeUnlock>().OnIstantUnlockButtonClick);
        mgm.buttonInstant[game] = button;
        return button;
    }

    /// <summary>A game panel's button, placed from the top centre.</summary>
    public static GameObject Button(Scene scene, GameObject parent, string name, string caption, Action onClick, Vector2 position, Vector2 size,
        Color? color = null)
    {
        var button = ShellLook.Button(scene, parent, name, caption, onClick, color);
        button.RectTransform.Place(new(0.5f, 0), size, position);
        return button;
    }

    /// <summary>The shared level-cleared panel with its Continue back to the story, and the puzzle's failure panel, over a shade.</summary>
    private static void BuildLevelCleared(Scene scene, GM gm)
    {
        var mgm = gm.mgm;
        (var layer, mgm._CanvasOverlay) = LayerWithShade(scene, "LevelClearedLayer", "CanvasOverlay", ShadeColor);
        var cleared = ResultCard(scene, layer, "PanelLevelCleared", "LEVEL CLEARED!");
        ShellLook.Icon(scene, "Star", ShellLook.Placed(scene, "StarHolder", cleared.Card, new(0.5f, 0), new(120, 120), new(0, 180)), "Star", StarColor);
        Button(scene, cleared.Card, "LevelClearedContinueButton", "CONTINUE", mgm.OnMiniGameCompleteStoryModeClick, new(0, 360), WideButton);
        var failed = ResultCard(scene, layer, "PanelFailedToComplete", "TIME IS UP!");
        // The two buttons stand under the puzzle's two-line subtitle with room above, between and under them.
        Button(scene, failed.Card, "FailedRestartButton", "TRY AGAIN", mgm.RestartMiniGame, new(0, FailedRestartY), WideButton);
        Button(scene, failed.Card, "FailedCloseButton", "CLOSE", mgm.FailedToCompleteOverlayFadeOut, new(0, FailedCloseY), WideButton, ShellLook.QuietButtonColor);
        gm.sm.panelFailedToComplete = failed.Panel;
        gm.sm.panelLevelCleared = cleared.Panel;
    }

    /// <summary>
    /// A full-screen canvas with a hidden full-screen shade as its first child. The first thing it shows opens it over
    /// whatever was open; the shade and the panel shown with it join it.
    /// </summary>
    private static (GameObject Layer, GameObject Shade) LayerWithShade(Scene scene, string name, string shadeName, Color color)
    {
        var layer = scene.CreateUI(name);
        layer.AddComponent<Canvas>();
        layer.RectTransform.Stretch();
        var shade = ShellLook.Stretched(scene, shadeName, layer);
        ShellLook.Fill(shade, color);
        shade.SetActive(false);
        return (layer, shade);
    }

    /// <summary>A hidden panel with a titled card in the middle, for a game's result.</summary>
    private static (GameObject Panel, GameObject Card) ResultCard(Scene scene, GameObject layer, string name, string title)
    {
        var panel = ShellLook.Stretched(scene, name, layer);
        var card = ShellLook.Placed(scene, "Card", panel, new(0.5f, 0.5f), new(860, 520));
        ShellLook.Fill(card, ShellLook.CardColor, ShellLook.CardRadius);
        ShellLook.Label(scene, "Title", ShellLook.Strip(scene, "TitleStrip", card, 100, 60), "<b>" + title + "</b>", ShellLook.TitleSize, Alignment.MiddleCenter);
        panel.SetActive(false);
        return (panel, card);
    }

    /// <summary>
    /// The challenge offer's lower caption lines on the chat's two offer buttons: the stored level and the item bonus
    /// under "MY SKILL", the line's level under the play caption. The lower lines sit in a holder per button that the chat
    /// screen shows only while a challenge is offered (the same buttons carry the choices).
    /// </summary>
    private static void WireChallengeCaptions(GM gm)
    {
        if (gm.tm.view is not { buttonLeft: { } skill, buttonRight: { } play } chat) return;
        // The upper captions are the buttons' own labels, which the chat screen hands to the hub.
        var scene = skill.Scene;
        var skillLines = ShellLook.Stretched(scene, "ChallengeLines", skill, 0, 0, 0, 0);
        var playLines = ShellLook.Stretched(scene, "ChallengeLines", play, 0, 0, 0, 0);
        gm.buttonTextSkillLevel = BottomLine(scene, skillLines, "SkillLevel", 0.15f, 0.55f);
        gm.buttonTextItemSkillLevel = BottomLine(scene, skillLines, "ItemBonus", 0.55f, 0.85f);
        gm.textMiniGameDifficulty = BottomLine(scene, playLines, "Difficulty", 0.15f, 0.85f);
        // The game's icon beside the line's level; dexterity has one on each side.
        GameObject Icon(int game, float x, string name)
        {
            var icon = GameIcon(scene, name, playLines, game);
            icon.RectTransform.Place(new(0.5f, 0.775f), new(OfferIconSize, OfferIconSize), new(x, 0), new(0.5f, 0.5f));
            icon.GameObject.SetActive(false);
            return icon.GameObject;
        }
        (gm.iSkill1, gm.iSkill2, gm.iSkill3, gm.iSkill3_2) = (Icon(1, -OfferIconX, "ISkill1"), Icon(2, -OfferIconX, "ISkill2"),
            Icon(MiniGameInfo.Dexterity, -OfferIconX, "ISkill3"), Icon(MiniGameInfo.Dexterity, OfferIconX, "ISkill3_2"));
        (gm.iSkill4, gm.iSkill5, gm.iSkill6) = (Icon(4, -OfferIconX, "ISkill4"), Icon(5, -OfferIconX, "ISkill5"), Icon(6, -OfferIconX, "ISkill6"));
        chat.challengeLines = [skillLines, playLines];
        chat.ShowChallengeLines(false);
    }

    private static Text BottomLine(Scene scene, GameObject button, string name, float from, float to)
    {
        var text = ShellLook.Label(scene, name, button, "", ShellLook.CaptionSize, Alignment.MiddleCenter, Color.White with { A = 0.85f });
        Span(text.RectTransform, new(from, 0.5f), new(to, 1));
        return text;
    }

    /// <summary>Stretches an element over a part of its parent given by its anchors.</summary>
    private static void Span(RectTransform rt, Vector2 min, Vector2 max)
    {
        rt.Stretch();
        (rt.AnchorMin, rt.AnchorMax) = (min, max);
    }

    /// <summary>The icon of game <paramref name="game"/>, stretched over <paramref name="parent"/> until the caller places it.</summary>
    public static Image GameIcon(Scene scene, string name, GameObject parent, int game)
    {
        var image = ShellLook.Stretched(scene, name, parent).AddComponent<Image>();
        (image.Sprite, image.PreserveAspect, image.RaycastTarget) = (scene.Game.Resources.LoadSprite(ChatBubbleLook.GameIcons[game - 1]), true, false);
        return image;
    }

    /// <summary>
    /// A practice card for game <paramref name="game"/>: a column in the card's middle, whatever the card's size, with
    /// the title, the game's icon, the wallet, the level and stars, the play button and the skill purchase.
    /// </summary>
    public static (Text Gems, Text Potions) BuildPracticeCard(Scene scene, GM gm, GameObject card, int game, string title)
    {
        var mgm = gm.mgm;
        var column = ShellLook.Placed(scene, "Column", card, new(0.5f, 0.5f), new(PracticeColumnWidth, PracticeColumnHeight));
        PagerView.CardTitle(scene, column, title, top: 0);
        GameIcon(scene, "Icon", column, game).RectTransform.Place(new(0.5f, 0), new(PracticeIconSize, PracticeIconSize), new(0, 110));
        var counters = ShellLook.Counters(scene, column, new(0.5f, 0), new(0, 370));
        mgm.textGameLevel[game] = ShellLook.Label(scene, "Level", ShellLook.Strip(scene, "LevelStrip", column, 70, 476), "", ShellLook.BodySize, Alignment.MiddleCenter);
        var starRow = ShellLook.Placed(scene, "Stars", column, new(0.5f, 0), new(360, 110), new(0, 556));
        for (var k = 0; k < 3; k++)
        {
            var holder = ShellLook.Placed(scene, "Star" + (k + 1), starRow, new(k * 0.5f, 0.5f), new(100, 100));
            ShellLook.Icon(scene, "Dim", holder, "Star", ShellLook.QuietButtonColor);
            var lit = ShellLook.Icon(scene, "Lit", holder, "Star", StarColor).GameObject;
            mgm.stars[game][k] = lit;
        }
        Button(scene, column, "PracticePlayButton" + game, "PLAY", () => mgm.OpenForPractice(game), new(0, 706), WideButton);

        // The purchase: its caption, then the price beside the gem icon; at the top level "MAX" on a dimmed button.
        var buy = Button(scene, column, "BuySkillButton" + game, "", () => { }, new(0, 840), WideButton, ShellLook.QuietButtonColor);
        buy.GetComponent<Button>()!.PressedColor = ShellLook.QuietPressedColor;
        buy.AddComponent<CanvasGroup>();
        var upgrade = buy.AddComponent<BuyUpgrade>();
        upgrade.buttonUpgradesMiniGame = game;
        buy.GetComponent<Button>()!.OnClick.AddListener(upgrade.OnBuyUpgradeButtonClick);
        var caption = ChatScreen.LabelOf(buy)!;
        (caption.Value, caption.Alignment, caption.FontSize) = (SkillPurchaseView.BuyCaption, Alignment.MiddleLeft, ShellLook.SmallSize);
        caption.RectTransform.Stretch(44, 0, WideButton.X - GemLeft, 0);
        var gem = ShellLook.Icon(scene, "Gem", buy, "Gem", ShellLook.GemColor);
        gem.RectTransform.Place(new(0, 0.5f), new(44, 44), new(GemLeft, 0));
        mgm.priceGem[game] = gem.GameObject;
        mgm.textReqGemGame[game] = ShellLook.Label(scene, "Price", buy, "", ShellLook.BodySize, Alignment.MiddleLeft);
        mgm.textReqGemGame[game]!.RectTransform.Stretch(PriceLeft, 0, 20, 0);
        switch (game)
        {
            case 1: mgm.buttonBuyUpg1 = upgrade; break;
            case 2: mgm.buttonBuyUpg2 = upgrade; break;
            case 3: mgm.buttonBuyUpg3 = upgrade; break;
            case 4: mgm.buttonBuyUpg4 = upgrade; break;
            case 5: mgm.buttonBuyUpg5 = upgrade; break;
            default: mgm.buttonBuyUpg6 = upgrade; break;
        }
        return counters;
    }
}
