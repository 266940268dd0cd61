using Chatlore.Engine;
using Chatlore.Game.Composition;

namespace Chatlore.Game.Core;

// The small dialogs (restart, like-the-game, rating, social page), the outside links, the end-of-story panel's
// buttons and the closers of a few panels.
public sealed partial class SettingsController
{
    public const double SceneReloadDelay = 0.1;
    /// <summary>The rating dialog's object name; the like-the-game "yes" also shows the active object of this name.</summary>
    public const string RateUsPanelName = "PanelRateUs";

    private OutsideLinks? _links;

    // Restart of the whole game.

    public void OnRestartButtonClick()
    {
        PlayClickSoundOnClick();
        panelRestart?.SetActive(true);
        ChainOpenSoundOnClick();
    }

    public void OnGameRestartClickNo()
    {
        PlayClickSoundOnClick();
        panelRestart?.SetActive(false);
    }

    /// <summary>Deletes every key but "LANGUAGE" and, 0.1 s later, starts the game again from its scene.</summary>
    public void OnGameRestartClickYes()
    {
        PlayClickSoundOnClick();
        var store = Game.Store;
        var language = store.GetString(SaveGameManager.LANGUAGE);
        store.DeleteAll();
        store.SetString(SaveGameManager.LANGUAGE, language);
        StartCoroutine(LoadSceene());
    }

    public IEnumerator<Wait> LoadSceene()
    {
        yield return Wait.Seconds(SceneReloadDelay);
        Game.LoadScene(GameScene.Name);
    }

    /// <summary>Deletes every key and nothing else: the running scene keeps what it holds.</summary>
    public void OnDeleteClick() => Game.Store.DeleteAll();

    // The like-the-game question and the rating dialog. Either blocks the mini-games' input while it is up.

    public void LikeTheGame()
    {
        var gm = GM.gm;
        // Never over a mini-game being played: the question waits until the game has closed.
        if (gm.mgm.IsPlaying)
        {
            gm.mgm.ratingPromptWaiting = true;
            return;
        }
        gm.RATING_OPEN = true;
        LevelUpSoundPlay();
        panelLikeTheGame?.SetActive(true);
        gm.dr.secondsLeftToForcedShow = gm.dr.secondsToForcedShow;
    }

    public void OnLikeTheGameYesClick()
    {
        var gm = GM.gm;
        PlayClickSoundOnClick();
        gm.RATING_OPEN = true;
        panelLikeTheGame?.SetActive(false);
        panelRateUs?.SetActive(true);
        RateUsManager.ShowRateUsWindows();
        Scene.Find(RateUsPanelName)?.SetActive(true);
        gm.dr.secondsLeftToForcedShow = gm.dr.secondsToForcedShow;
    }

    /// <summary>No: the rating button goes and both countdowns start again.</summary>
    public void OnLikeTheGameNoClick()
    {
        var dr = GM.gm.dr;
        PlayClickSoundOnClick();
        GM.gm.RATING_OPEN = false;
        if (dr.rateButtonCanvas is not null) dr.rateButtonCanvas.Enabled = false;
        dr.secondsLeftToShow = dr.secondsToShow;
        dr.secondsLeftToForcedShow = dr.secondsToForcedShow;
        panelLikeTheGame?.SetActive(false);
    }

    /// <summary>Close: the countdowns keep running.</summary>
    public void OnLikeTheGameCloseClick()
    {
        PlayClickSoundOnClick();
        GM.gm.RATING_OPEN = false;
        panelLikeTheGame?.SetActive(false);
    }

    public void OnRateAppButtonClick()
    {
        PlayClickSoundOnClick();
        panelRateUs?.SetActive(true);
        RateUsManager.ShowRateUsWindows();
    }

    public void OnRateAppCloseButtonClick()
    {
        PlayClickSoundOnClick();
        GM.gm.RATING_OPEN = false;
        panelRateUs?.SetActive(false);
        RateUsManager.HideRateUsWindows();
    }

    // The social page and the cross-promoted game.

    public void OnFacebookLikePanelOpenClick()
    {
        PlayClickSoundOnClick();
        panelFacebookLike?.SetActive(true);
    }

    /// <summary>Opens the social page and makes achievement 12 claimable; the acceptance is kept whether or not the page opened.</summary>
    public void OnFacebookLikeYesClick()
    {
        PlayClickSoundOnClick();
        panelFacebookLike?.SetActive(false);
        OpenLink(Links().SocialPage, "social page");
        Game.Store.SetInt(SaveGameManager.FACEBOOK_LIKED, 2);
        GM.gm.acm.CheckAch12TierNewReachedOrNot();
        Game.Store.Save();
    }

    public void OnFacebookLikeNoClick()
    {
        PlayClickSoundOnClick();
        panelFacebookLike?.SetActive(false);
    }

    public void OnMoreGamesButtonClick()
    {
        PlayClickSoundOnClick();
        OpenLink(Links().MoreGames, "more-games page");
    }

    private OutsideLinks Links() => _links ??= Game.Resources.LoadSettings(OutsideLinks.AssetName, SettingsJson.Default.OutsideLinks) ?? new OutsideLinks();

    private void OpenLink(string url, string what)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Warning($"No address for the {what} in the settings record '{OutsideLinks.AssetName}'; nothing was opened.");
            shellNote?.Show(NoAddressNote);
            return;
        }
        if (!OpenOutsideLink(url)) Log.Warning($"The {what} '{url}' could not be opened.");
    }

    public const string NoAddressNote = "This page has no address in this copy of the game.";
    public const string LinkNote = "The page could not be opened here. Its address is copied, to paste into a browser:";
    public const string MailNote = "No mail program opened. The address is copied, to write to:";
    public const string FolderNote = "The folder could not be opened here. Its path is copied:";

    /// <summary>
    /// Opens a web or mail link with the desktop's handler. When it cannot, the player is told so in the shell's note,
    /// with the address (a mail link's address alone) shown and copied to the clipboard; false then.
    /// </summary>
    public bool OpenOutsideLink(string url)
    {
        if (Game.Services.Links.Open(url)) return true;
        var mail = url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase);
        var address = mail ? Uri.UnescapeDataString(url["mailto:".Length..].Split('?')[0]) : url;
        NoteCopied(mail ? MailNote : LinkNote, address);
        return false;
    }

    /// <summary>Shows a folder of the data folder in the file manager; when it cannot, the note shows and copies its path.</summary>
    public bool OpenOutsideFolder(string path)
    {
        if (Game.Services.Links.OpenFolder(path)) return true;
        NoteCopied(FolderNote, path);
        return false;
    }

    /// <summary>Puts <paramref name="copied"/> on the clipboard and says so in the note: <paramref name="what"/> with the text under it.</summary>
    public void NoteCopied(string what, string copied)
    {
        Game.Services.Clipboard.Text = copied;
        shellNote?.Show(what + "\n<b>" + Text.Escape(copied) + "</b>");
    }

    // The end-of-story panel.

    /// <summary>The other-stories button: the story chooser on the next story's card (or the last card, the story just finished).</summary>
    public void OnEndOfStoryOtherStoriesClick() =>
        OpenStoryList((story, pages) => story < pages ? story : story == pages ? story - 1 : null);

    public void OnEndOfStoryCancelClick()
    {
        PlayClickSoundOnClick();
        panelEndOfStory?.SetActive(false);
    }

    // Closers.

    public void OnLowSkillCloseButtonClick()
    {
        PlayClickSoundOnClick();
        GM.gm.animatorLowSkill?.GameObject.SetActive(false);
    }

    /// <summary>The quiz stays unanswered; its offer comes back so it can be opened again.</summary>
    public void OnQuestionCloseButtonClick()
    {
        PlayClickSoundOnClick();
        panelQuestion?.SetActive(false);
        GM.gm.tm.ShowQuizOfferAgain();
    }

    public void OnSellItemCloseClick()
    {
        PlayClickSoundOnClick();
        panelSellItem?.SetActive(false);
        SetHearthsOnAllPanels();
        SetGemsOnAllPanels();
        GM.gm.im.ListItems();
    }

    public void OnOpenPacksInfoClick()
    {
        PlayClickSoundOnClick();
        panelPacksInfo?.SetActive(true);
    }

    public void OnClosePacksInfoClick()
    {
        PlayClickSoundOnClick();
        panelPacksInfo?.SetActive(false);
    }
}
