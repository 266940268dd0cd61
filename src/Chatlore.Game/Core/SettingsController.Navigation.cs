using Chatlore.Engine;

namespace Chatlore.Game.Core;

// The bottom navigation's handlers. Most toggle: a second tap on an open overlay's button closes every overlay.
public sealed partial class SettingsController
{
    public const string CrossSellText = "New stories are coming every week! Don't forget to collect your rewards!";

    /// <summary>The practice page of each mini-game "1" to "6"; any other game shows page 0.</summary>
    public static int PracticePageOf(string miniGameNumber) => miniGameNumber switch
    {
        "1" => 4,
        "2" => 0,
        "3" => 2,
        "4" => 5,
        "5" => 1,
        "6" => 3,
        _ => 0,
    };

    /// <summary>The story chooser's toggle.</summary>
    public void OnMapClick()
    {
        var storym = GM.gm.storym;
        PlayClickSoundOnClick();
        if (mapExpanded)
        {
            storym.storyPanelComingSoon?.CancelCountdownToNewStory();
            OnOverlayCancelClick();
            return;
        }
        OpenScreen(MapScreen);
        storym.zevorStory?.SetActive(true);
        storym.zevorBubbleStory?.SetActive(true);
        storym.zevorCancelStory?.SetActive(true);
        if (storym.textCrossSell is not null) storym.textCrossSell.Value = CrossSellText;
        storym.storyPanelComingSoon?.CheckTimeTillNewStory();
        storym.UnlockStoriesByProgress();
        OpenOverlay();
    }

    /// <summary>
    /// The stories button: opens the story chooser on the played story's card (or closes every overlay when it is
    /// open; the cards, the pager and the badge are refreshed in both cases).
    /// </summary>
    public void OnBottomNavStoriesClick() => OpenStoryList((story, pages) => story <= pages ? story - 1 : null);

    /// <summary>
    /// The story chooser from the bottom navigation or the end of a story: it opens (or everything closes when it was
    /// open), the cards are redrawn, the pager turns to the page <paramref name="pageFor"/> picks for the played story
    /// and the page count (none: it stays), and the story badge goes.
    /// </summary>
    private void OpenStoryList(Func<int, int, int?> pageFor)
    {
        var gm = GM.gm;
        PlayClickSoundOnClick();
        panelEndOfStory?.SetActive(false);
        OnMapClick();
        gm.storym.OnStoryOpenClick();
        if (StoryPager() is { } pager && pageFor(gm.storyID, pager._pageCount) is { } page)
        {
            pager._currentPage = page;
            pager.LerpToPage(page);
        }
        SwitchOffStoryBadgeIfShown();
    }

    /// <summary>The pager of the story chooser.</summary>
    public ScrollSnapRect? StoryPager() => panelMap?.GetComponentInChildren<ScrollSnapRect>(includeInactive: true);

    private void SwitchOffStoryBadgeIfShown()
    {
        if (Game.Store.GetInt(SaveGameManager.NOTIFICATION_BOTTOM_STORY, SaveGameManager.NOTIFICATION_DEF) == 2)
            GM.gm.not.SwitchOffBottomStoryNotification();
    }

    /// <summary>
    /// The location map. A second tap while it is open does nothing but bring it above a screen opened over it; with
    /// the story chooser open too it closes everything.
    /// </summary>
    public void OnNewMapClick()
    {
        PlayClickSoundOnClick();
        if (newMapExpanded)
        {
            if (mapExpanded) OnOverlayCancelClick();
            else NewMapScreen.Show();
            return;
        }
        OpenScreen(NewMapScreen);
        GM.gm.mm.OnMapOpeningLockUnlockLocations();
        OpenOverlay();
    }

    /// <summary>
    /// The practice screen. Over the story chooser or the settings it opens without its effects, without turning
    /// its pager and without leaving the chat view again.
    /// </summary>
    public void OnPracticeModeClick()
    {
        var gm = GM.gm;
        var mgm = gm.mgm;
        PlayClickSoundOnClick();
        if (practiceExpanded)
        {
            OnOverlayCancelClick();
            return;
        }
        OpenScreen(PracticeScreen);
        mgm.CheckMiniGameLevels();
        mgm.SetTextLvlsOfMiniGames();
        mgm.SetStarDisplaySkill1();
        mgm.SetStarDisplaySkill2();
        mgm.SetStarDisplaySkill3();
        mgm.SetStarDisplaySkill4();
        mgm.SetStarDisplaySkill5();
        mgm.SetStarDisplaySkill6();
        foreach (var button in (BuyUpgrade?[])[mgm.buttonBuyUpg1, mgm.buttonBuyUpg2, mgm.buttonBuyUpg3, mgm.buttonBuyUpg4, mgm.buttonBuyUpg5, mgm.buttonBuyUpg6])
            button?.UpgradeCostCheck();
        if (mapExpanded || settingsExpanded) return;
        if (gm.tm.gameView && gm.tm.typeOfLine == "MiniGame" && PracticePager() is { } pager)
        {
            var page = PracticePageOf(mgm.miniGameNumber ?? "");
            pager._currentPage = page;
            pager.LerpToPage(page);
        }
        foreach (var effect in skillEffects) effect.SetActive(true);
        OpenOverlay();
    }

    /// <summary>The pager of the practice screen.</summary>
    public ScrollSnapRect? PracticePager() => panelPractice?.GetComponentInChildren<ScrollSnapRect>(includeInactive: true);

    /// <summary>
    /// The shop, on its first tab. A second tap while it is open does nothing but bring it above a screen opened over
    /// it; with the story chooser open too it closes everything.
    /// </summary>
    public void OnShopBottomOpenClick()
    {
        PlayClickSoundOnClick();
        if (shopExpanded)
        {
            if (mapExpanded) OnOverlayCancelClick();
            else ShopScreen.Show();
            return;
        }
        OpenScreen(ShopScreen);
        if (!settingsExpanded && !practiceExpanded && !mapExpanded) OpenOverlay();
        // The shop's counters are written only while it is shown: opened over another screen, it writes them now.
        SetGemsOnAllPanels();
        SetHearthsOnAllPanels();
        panelShop?.GetComponentInChildren<TabShopNavigator>(includeInactive: true)?.OnTab1Click();
        foreach (var effect in shopEffects) effect.SetActive(true);
    }

    /// <summary>The profile, on its first tab; the chat and its backgrounds are hidden behind it 0.2 s later.</summary>
    public void OnProfileOpenClick()
    {
        var gm = GM.gm;
        PlayClickSoundOnClick();
        if (profileExpanded)
        {
            OnOverlayCancelClick();
            return;
        }
        OpenScreen(ProfileScreen);
        if (!settingsExpanded && !practiceExpanded && !mapExpanded) OpenOverlay();
        gm.pm.OnProfileOpenClick();
        panelProfile?.GetComponentInChildren<TabProfileNavigator>(includeInactive: true)?.OnTab1Click();
        backgroundExpanded = false;
        StartCoroutine(SetInactiveNotUsedCanvasesBackground());
        StartCoroutine(SetInactiveNotUsedCanvasesStory());
    }

    /// <summary>The wheel of fortune: no toggle, it stays open on a second tap; the screen and the wheel are set up on every opening.</summary>
    public void OnSpinOpenClick()
    {
        var gm = GM.gm;
        PlayClickSoundOnClick();
        WoodOpenSoundPlay();
        OpenOverlay();
        panelSpin?.SetActive(true);
        // Tapped again while it is shown (beneath a screen opened over it), it is opened all the same.
        if (panelSpin is not null) Game.Ui.BringToFront(panelSpin);
        gm.tm.grid?.SetActive(false);
        if (gm._SpinUIManager is { } ui)
        {
            ui.InitSpinScreen();
            ui.SpinCompleted();
            gm._SpinWheel?.InitWheel();
            ui.CheckSpinButton();
        }
        if (Game.Store.GetInt(SaveGameManager.NOTIFICATION_BOTTOM_SPIN, SaveGameManager.NOTIFICATION_DEF) == 2)
            gm.not.SwitchOffSpinNotification();
    }

    /// <summary>Closes the story chooser alone, over another overlay; the chat view is not touched.</summary>
    public void OnMapCloseClick()
    {
        PlayClickSoundOnClick();
        CloseOverlay(MapScreen);
    }

    /// <summary>Closes the shop alone, over another overlay; the chat view is not touched.</summary>
    public void OnShopBottomCloseClick()
    {
        PlayClickSoundOnClick();
        CloseOverlay(ShopScreen);
    }
}
