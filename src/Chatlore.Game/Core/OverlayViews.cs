/*
 * Creates the story list, location map, practice and shop screens and has the wheel built after
 * them. Each builder gets an empty frame from OverlayFrame, stores its panel and animator in the
 * shell's fields, and lets a more specific view fill the content area. Everything is handed over
 * through fields of the managers reached from gm, so those managers must exist before Build runs.
 * The text fields are assigned by position, which ties the order of the tables here to the order
 * of the fields.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Builds the overlay screens of the bottom navigation — the story list, the location map, the practice screen,
/// the shop (the wheel of fortune is <see cref="WheelView"/>) — as frames the features behind them fill, and wires the shell's fields.
/// </summary>
public static class OverlayViews
{
    public const int StoryPages = SaveGameManager.StoryCount;
    public const string StoryListBackground = "Images/Backgrounds/Chat";

    /// <summary>The practice pages' games, page by page, and each game's name.</summary>
    private static readonly (int Game, string Name)[] PracticeGames =
        [(2, "Spell casting"), (5, "Agility"), (3, "Dexterity"), (6, "Mana focus"), (1, "Lock picking"), (4, "Logic")];

    /// <summary>
    /// The order decides which fields the counters go to: the first tab's pair becomes the shop's
    /// gem-tab texts, the second the potion tab's, the third the pack tab's.
    /// </summary>
    private static readonly string[] ShopTabs = ["Gems", "Potions", "Packs"];

    public static void Build(Scene scene, GM gm)
    {
        BuildStoryList(scene, gm);
        BuildLocationMap(scene, gm);
        BuildPractice(scene, gm);
        BuildShop(scene, gm);
        WheelView.Build(scene, gm);
    }

    /// <summary>The story chooser ("Map"): one page per story, a line about new stories under them.</summary>
    private static void BuildStoryList(Scene scene, GM gm)
    {
        var sm = gm.sm;
        var parts = OverlayFrame.Build(scene, gm, "PanelMap", "Stories", "MapIn", "MapOut", "StoryListCloseButton", canvasPanel: false);
        (sm.panelMap, sm.canvasMapAnimator) = (parts.Root, parts.Animator);
        var background = ShellLook.Stretched(scene, "StoryBackground", parts.Content);
        // As first sibling the picture is drawn behind the pager and the line of text, which are
        // added to the same content area later.
        background.Transform.SetAsFirstSibling();
        var image = background.AddComponent<Image>();
        (image.Sprite, image.RaycastTarget) = (scene.Game.Resources.LoadSprite(StoryListBackground), false);
        gm.storym.storyBG = image;

        // The strip takes the lowest 110 units, and the pager below gets the same number as its
        // bottom; change one without the other and they overlap or leave a gap.
        var crossSell = ShellLook.Strip(scene, "CrossSell", parts.Content, 110, atBottom: true);
        gm.storym.textCrossSell = ShellLook.Label(scene, "Text", crossSell, "", ShellLook.CaptionSize, Alignment.MiddleCenter, ShellLook.DimTextColor);
        gm.storym.textCrossSell.RectTransform.Stretch(ShellLook.Margin, 0, ShellLook.Margin, 0);
        // Pages count from 0 but stories from 1, so page 0 gets the card of story 1.
        var pager = PagerView.Build(scene, parts.Content, "StoryPager", StoryPages, (card, i) => StoryListView.BuildCard(scene, gm, card, i + 1), bottom: 110);
        StoryListView.BuildComingSoon(scene, gm, pager);
        StoryListView.BuildGuide(scene, gm, parts.Content);
    }

    private static void BuildLocationMap(Scene scene, GM gm)
    {
        // The triggers have the same names as the story list's, but each screen fires them on its
        // own animator, so one does not move the other.
        var parts = OverlayFrame.Build(scene, gm, "PanelNewMap", "Map", "MapIn", "MapOut", "LocationMapCloseButton", canvasPanel: false);
        (gm.sm.panelNewMap, gm.sm.canvasNewMapAnimator) = (parts.Root, parts.Animator);
        var area = ShellLook.Stretched(scene, "Locations", parts.Content, ShellLook.Margin, 10, ShellLook.Margin, ShellLook.Margin);
        ShellLook.Fill(area, ShellLook.CardColor, ShellLook.CardRadius).RaycastTarget = false;
        LocationMapView.Build(scene, gm, area);
    }

    /// <summary>The practice screen: one page per mini-game with the wallet's counters.</summary>
    private static void BuildPractice(Scene scene, GM gm)
    {
        var sm = gm.sm;
        // With canvasPanel true the frame hides the screen by disabling its canvas and leaves the
        // root active, which is why the shell's field takes the Canvas here and the root object
        // for the two maps.
        var parts = OverlayFrame.Build(scene, gm, "PanelPractice", "Practice", "PracticeIn", "PracticeOut", "PracticeCloseButton", canvasPanel: true);
        (sm.panelPractice, sm.canvasPracticeAnimator) = (parts.Root.GetComponent<Canvas>(), parts.Animator);
        // Both arrays go by page, not by game number: page 0 shows game 2, and its counters end up
        // in textGemsSkill1 and textHearthsSkill1.
        var gems = new Text[PracticeGames.Length];
        var potions = new Text[PracticeGames.Length];
        // The pager calls this for each page before Build returns, so the arrays are full when the
        // fields are assigned below. Those assignments read exactly six entries; a shorter game
        // table would fail there with an index out of range.
        PagerView.Build(scene, parts.Content, "PracticePager", PracticeGames.Length, (card, i) =>
        {
            (gems[i], potions[i]) = MiniGameView.BuildPracticeCard(scene, gm, card, PracticeGames[i].Game, PracticeGames[i].Name);
        });
        (sm.textGemsSkill1, sm.textGemsSkill2, sm.textGemsSkill3, sm.textGemsSkill4, sm.textGemsSkill5, sm.textGemsSkill6) =
            (gems[0], gems[1], gems[2], gems[3], gems[4], gems[5]);
        (sm.textHearthsSkill1, sm.textHearthsSkill2, sm.textHearthsSkill3, sm.textHearthsSkill4, sm.textHearthsSkill5, sm.textHearthsSkill6) =
            (potions[0], potions[1], potions[2], potions[3], potions[4], potions[5]);
    }

    /// <summary>The shop: three tabs, each with the wallet's counters.</summary>
    private static void BuildShop(Scene scene, GM gm)
    {
        var sm = gm.sm;
        var parts = OverlayFrame.Build(scene, gm, "PanelShop", "Shop", "ShopIn", "ShopOut", "ShopCloseButton", canvasPanel: true);
        (sm.panelShop, sm.canvasShopAnimator) = (parts.Root.GetComponent<Canvas>(), parts.Animator);
        var tabs = TabsView.Build<TabShopNavigator>(scene, parts.Content, "ShopTab", ShopTabs);
        var counters = new (Text Gems, Text Potions)[ShopTabs.Length];
        for (var n = 0; n < ShopTabs.Length; n++)
            counters[n] = ShellLook.Counters(scene, tabs.Panels[n], new(0.5f, 0), new(0, 40));
        (sm.textGemsShopGems, sm.textHearthsShopGems) = counters[0];
        (sm.textGemsShopPotions, sm.textHearthsShopPotions) = counters[1];
        (sm.textGemsShopPacks, sm.textHearthsShopPacks) = counters[2];
    }
}
