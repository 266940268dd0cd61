using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// The red-dot badges that point at something new: on the wheel, profile and story-list buttons, the profile's
/// three item slots, the achievements tab and its twelve rows, and the daily-gift button. Every badge but the
/// daily-gift one keeps its state in the store (2 shown, anything else hidden), so it survives a restart. Each
/// switch shows or hides its badge, writes its key and saves the store at once.
/// </summary>
public sealed class InGameNotificationManager : Component
{
    public const int AchievementCount = 12;

    public GameObject? dotBottomNavSpin;
    public GameObject? dotBottomNavProfile;
    public GameObject? dotProfileItemA;
    public GameObject? dotProfileItemB;
    public GameObject? dotProfileItemC;
    public GameObject? dotBottomNavStory;
    public GameObject? dotAchievementsTab;
    public GameObject? dotAchievement1, dotAchievement2, dotAchievement3, dotAchievement4, dotAchievement5, dotAchievement6;
    public GameObject? dotAchievement7, dotAchievement8, dotAchievement9, dotAchievement10, dotAchievement11, dotAchievement12;
    /// <summary>Shown and hidden directly by the daily gifts; it keeps no key.</summary>
    public GameObject? dotDailyGifts;

    /// <summary>
    /// Restores every badge from its key. A row with a tier waiting to be claimed shows its badge whatever its key
    /// says, and while any row is claimable the achievements tab and the profile button show theirs too.
    /// </summary>
    protected override void Start()
    {
        var store = Game.Store;
        Restore(dotBottomNavSpin, SaveGameManager.NOTIFICATION_BOTTOM_SPIN, SaveGameManager.NOTIFICATION_DEF);
        ShowProfileBadge();
        Restore(dotProfileItemA, SaveGameManager.NOTIFICATION_PROFILE_ITEMA, SaveGameManager.NOTIFICATION_DEF);
        Restore(dotProfileItemB, SaveGameManager.NOTIFICATION_PROFILE_ITEMB, SaveGameManager.NOTIFICATION_DEF);
        Restore(dotProfileItemC, SaveGameManager.NOTIFICATION_PROFILE_ITEMC, SaveGameManager.NOTIFICATION_DEF);
        Restore(dotBottomNavStory, SaveGameManager.NOTIFICATION_BOTTOM_STORY, SaveGameManager.NOTIFICATION_BOTTOM_STORY_START_DEF);
        var acm = GM.gm.acm;
        for (var n = 1; n <= AchievementCount; n++)
            AchievementDot(n)?.SetActive(IsOn(SaveGameManager.AchievementNotificationKey(n)) || acm.Claimable(n));
        dotAchievementsTab?.SetActive(IsOn(SaveGameManager.NOTIFICATION_ACHIEMENT_TAB) || acm.AnyClaimable());
        dotDailyGifts?.SetActive(store.GetInt(SaveGameManager.TUTORIAL_COMPLETE, SaveGameManager.TUTORIAL_COMPLETE_DEF) == 2);
    }

    /// <summary>The badge of achievement row <paramref name="n"/>, 1 to 12.</summary>
    public GameObject? AchievementDot(int n) => n switch
    {
        1 => dotAchievement1, 2 => dotAchievement2, 3 => dotAchievement3, 4 => dotAchievement4, 5 => dotAchievement5, 6 => dotAchievement6,
        7 => dotAchievement7, 8 => dotAchievement8, 9 => dotAchievement9, 10 => dotAchievement10, 11 => dotAchievement11, 12 => dotAchievement12,
        _ => null,
    };

    private void Restore(GameObject? badge, string key, int defaultValue) => badge?.SetActive(Game.Store.GetInt(key, defaultValue) == 2);

    private bool IsOn(string key) => Game.Store.GetInt(key, SaveGameManager.NOTIFICATION_DEF) == 2;

    /// <summary>The profile button's badge: news of the profile's own (its key), or an achievement waiting to be claimed.</summary>
    private void ShowProfileBadge() =>
        dotBottomNavProfile?.SetActive(IsOn(SaveGameManager.NOTIFICATION_BOTTOM_PROFILE) || GM.gm.acm.AnyClaimable());

    private void Switch(GameObject? badge, string key, bool on)
    {
        badge?.SetActive(on);
        GM.gm.savem.SaveGameInt(key, on ? 2 : 1);
    }

    public void SwitchOnSpinNotification() => Switch(dotBottomNavSpin, SaveGameManager.NOTIFICATION_BOTTOM_SPIN, true);
    public void SwitchOffSpinNotification() => Switch(dotBottomNavSpin, SaveGameManager.NOTIFICATION_BOTTOM_SPIN, false);
    public void SwitchOnProfileNotification() => Switch(dotBottomNavProfile, SaveGameManager.NOTIFICATION_BOTTOM_PROFILE, true);

    /// <summary>The profile's news are seen; the badge stays while an achievement still waits to be claimed.</summary>
    public void SwitchOffProfileNotification()
    {
        GM.gm.savem.SaveGameInt(SaveGameManager.NOTIFICATION_BOTTOM_PROFILE, 1);
        ShowProfileBadge();
    }
    public void SwitchOnItemANotification() => Switch(dotProfileItemA, SaveGameManager.NOTIFICATION_PROFILE_ITEMA, true);
    public void SwitchOffItemANotification() => Switch(dotProfileItemA, SaveGameManager.NOTIFICATION_PROFILE_ITEMA, false);
    public void SwitchOnItemBNotification() => Switch(dotProfileItemB, SaveGameManager.NOTIFICATION_PROFILE_ITEMB, true);
    public void SwitchOffItemBNotification() => Switch(dotProfileItemB, SaveGameManager.NOTIFICATION_PROFILE_ITEMB, false);
    public void SwitchOnItemCNotification() => Switch(dotProfileItemC, SaveGameManager.NOTIFICATION_PROFILE_ITEMC, true);
    public void SwitchOffItemCNotification() => Switch(dotProfileItemC, SaveGameManager.NOTIFICATION_PROFILE_ITEMC, false);
    public void SwitchOnBottomStoryNotification() => Switch(dotBottomNavStory, SaveGameManager.NOTIFICATION_BOTTOM_STORY, true);
    public void SwitchOffBottomStoryNotification() => Switch(dotBottomNavStory, SaveGameManager.NOTIFICATION_BOTTOM_STORY, false);

    /// <summary>
    /// A new claimable tier: the tab's badge, and the profile's key too while the profile is not shown (its badge
    /// shows either way, as long as a tier waits).
    /// </summary>
    public void SwitchOnAchievementTabNotification()
    {
        dotAchievementsTab?.SetActive(true);
        if (GM.gm.sm.panelProfile is not { Enabled: true }) SwitchOnProfileNotification();
        Game.Store.SetInt(SaveGameManager.NOTIFICATION_ACHIEMENT_TAB, 2);
        Game.Store.Save();
        ShowProfileBadge();
    }

    public void SwitchOffAchievementTabNotification() => Switch(dotAchievementsTab, SaveGameManager.NOTIFICATION_ACHIEMENT_TAB, false);

    /// <summary>
    /// After a claim (the row's own badge is already off): the tab's badge goes off only once no other row is
    /// claimable, and the profile button's follows.
    /// </summary>
    public void AchievementClaimed()
    {
        if (!GM.gm.acm.AnyClaimable()) SwitchOffAchievementTabNotification();
        ShowProfileBadge();
    }

    /// <summary>The badge of achievement row <paramref name="n"/> (1 to 12); any other row does nothing.</summary>
    public void SwitchOnAchievementNotification(int n) => SwitchAchievement(n, true);

    public void SwitchOffAchievementNotification(int n) => SwitchAchievement(n, false);

    private void SwitchAchievement(int n, bool on)
    {
        if (n is < 1 or > AchievementCount) return;
        Switch(AchievementDot(n), SaveGameManager.AchievementNotificationKey(n), on);
    }

    public void SwitchOnAchievement1Notification() => SwitchAchievement(1, true);
    public void SwitchOnAchievement2Notification() => SwitchAchievement(2, true);
    public void SwitchOnAchievement3Notification() => SwitchAchievement(3, true);
    public void SwitchOnAchievement4Notification() => SwitchAchievement(4, true);
    public void SwitchOnAchievement5Notification() => SwitchAchievement(5, true);
    public void SwitchOnAchievement6Notification() => SwitchAchievement(6, true);
    public void SwitchOnAchievement7Notification() => SwitchAchievement(7, true);
    public void SwitchOnAchievement8Notification() => SwitchAchievement(8, true);
    public void SwitchOnAchievement9Notification() => SwitchAchievement(9, true);
    public void SwitchOnAchievement10Notification() => SwitchAchievement(10, true);
    public void SwitchOnAchievement11Notification() => SwitchAchievement(11, true);
    public void SwitchOnAchievement12Notification() => SwitchAchievement(12, true);
    public void SwitchOffAchievement1Notification() => SwitchAchievement(1, false);
    public void SwitchOffAchievement2Notification() => SwitchAchievement(2, false);
    public void SwitchOffAchievement3Notification() => SwitchAchievement(3, false);
    public void SwitchOffAchievement4Notification() => SwitchAchievement(4, false);
    public void SwitchOffAchievement5Notification() => SwitchAchievement(5, false);
    public void SwitchOffAchievement6Notification() => SwitchAchievement(6, false);
    public void SwitchOffAchievement7Notification() => SwitchAchievement(7, false);
    public void SwitchOffAchievement8Notification() => SwitchAchievement(8, false);
    public void SwitchOffAchievement9Notification() => SwitchAchievement(9, false);
    public void SwitchOffAchievement10Notification() => SwitchAchievement(10, false);
    public void SwitchOffAchievement11Notification() => SwitchAchievement(11, false);
    public void SwitchOffAchievement12Notification() => SwitchAchievement(12, false);

    /// <summary>The new-item mark of the item the item manager holds; nothing in the game calls it.</summary>
    public void SwitchOnSpecificItemNotification() => GM.gm.savem.SaveGameInt(SaveGameManager.ItemNotificationKey(GM.gm.im.itemID), 2);
}
