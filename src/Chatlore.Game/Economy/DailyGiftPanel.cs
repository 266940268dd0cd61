using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// The three daily gifts — 100 gems, 10 potions and a random item — each collected once per day of network time
/// (the time server's calendar date, no time zone). A day is stored as "2026-12-30", the same on every machine and
/// in every language. Without network time no gift is offered, judged or stored: the panel says "NO NETWORK!" and
/// looks again as soon as the time arrives.
/// </summary>
public sealed class DailyGiftPanel : Component
{
    public const string CollectText = "Collect your daily rewards!";
    public const string NextRewardText = "Next reward in: ";
    public const int GemGift = 100;
    public const int PotionGift = 10;

    private static readonly Color ImageColour = new(1, 1, 1);
    private static readonly Color LabelColour = new(1, 227 / 255f, 161 / 255f);
    private const float DimAlpha = 150 / 255f;

    /// <summary>True only while the reward overlay shows a daily gift; such an overlay leaves the story as it is.</summary>
    public bool dailyGiftReward;
    public bool isCollected, isCollected1, isCollected2, isCollected3;
    /// <summary>The panel was last shown without network time; the hourly tick initialises it again once the time is back.</summary>
    public bool waitingForNetwork;

    public Text? textTimeLeft;
    public GameObject? buttonCollect1, buttonCollect2, buttonCollect3;

    /// <summary>The network day the countdown counts towards the end of.</summary>
    private string _countdownDay = "";

    private static bool HasNetworkTime => GM.gm.dr.gotNetworkTime;

    /// <summary>Today's network date as stored under the day keys.</summary>
    public static string DayText(DateTime networkTime) => networkTime.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static string Today => DayText(Clockmere.Instance.dateTime);

    public void InitializeDailyGifts()
    {
        CancelInvoke();
        if (!HasNetworkTime)
        {
            ShowNoNetwork();
            return;
        }
        waitingForNetwork = false;
        var store = Game.Store;
        var day = store.GetString(SaveGameManager.DAILYGIFTS_TODAY, "");
        var today = Today;
        bool CollectedToday(string key) => day != "" && store.GetString(key, "") == today;
        isCollected = CollectedToday(SaveGameManager.DAILYGIFTS_TODAY);
        isCollected1 = CollectedToday(SaveGameManager.DailyGiftDayKey(1));
        isCollected2 = CollectedToday(SaveGameManager.DailyGiftDayKey(2));
        isCollected3 = CollectedToday(SaveGameManager.DailyGiftDayKey(3));
        if (isCollected && isCollected1 && isCollected2 && isCollected3) ShowNextRewardCounter();
        else ShowCollectibleReward();
    }

    private void ShowNoNetwork()
    {
        waitingForNetwork = true;
        SetLabel(DailyReward.NoNetworkText);
        foreach (var button in Buttons) SetCollectable(button, false);
    }

    public void ShowCollectibleReward()
    {
        SetLabel(CollectText);
        SetCollectable(buttonCollect1, !isCollected1);
        SetCollectable(buttonCollect2, !isCollected2);
        SetCollectable(buttonCollect3, !isCollected3);
        GM.gm.not.dotDailyGifts?.SetActive(true);
    }

    /// <summary>Every gift taken today: the buttons dim and one repeating check counts down to the next network day.</summary>
    public void ShowNextRewardCounter()
    {
        SetLabel("");
        foreach (var button in Buttons) SetCollectable(button, false);
        // Nothing is left to collect today; the badge lights again with the next day.
        GM.gm.not.dotDailyGifts?.SetActive(false);
        _countdownDay = Today;
        CancelInvoke();
        CheckTimeLeftTillReward();
        InvokeRepeating(CheckTimeLeftTillReward, 1, 1);
    }

    /// <summary>
    /// The countdown to the next network day. It runs while the panel is closed too, so when the day changes it lights
    /// the badge and offers the new day's gifts at once.
    /// </summary>
    public void CheckTimeLeftTillReward()
    {
        if (!HasNetworkTime || Today != _countdownDay)
        {
            if (HasNetworkTime) GM.gm.not.dotDailyGifts?.SetActive(true);
            InitializeDailyGifts();
            return;
        }
        SetLabel(NextRewardText + CountdownText(Clockmere.Instance.dateTime.TimeOfDay));
    }

    /// <summary>Hours, minutes and seconds till the end of the day, plus a minute: at 23:00:00 "01:00:59".</summary>
    public static string CountdownText(TimeSpan timeOfDay)
    {
        var t = (new TimeSpan(23, 59, 59) - timeOfDay).TotalSeconds + 60;
        var w = (long)t;
        var hours = w / 3600;
        string Two(long n) => n.ToString("00", CultureInfo.InvariantCulture);
        return Two(hours) + ":" + Two(w / 60 - hours * 60) + ":" + Two(w % 60);
    }

    public void OnCollectDailyGift1Click() => Collect(1);

    public void OnCollectDailyGift2Click() => Collect(2);

    public void OnCollectDailyGift3Click() => Collect(3);

    /// <summary>
    /// Pays gift <paramref name="n"/> through the reward overlay. Its day keys are written before the credit, so the
    /// credit's save stores them too: a game killed in between has either both or neither.
    /// </summary>
    private void Collect(int n)
    {
        var gm = GM.gm;
        var button = n switch { 1 => buttonCollect1, 2 => buttonCollect2, _ => buttonCollect3 };
        SetCollectable(button, false);
        gm.sm.PlayClickSoundOnClick();
        if (!HasNetworkTime)
        {
            InitializeDailyGifts();
            return;
        }
        var today = Today;
        var store = Game.Store;
        var giftKey = SaveGameManager.DailyGiftDayKey(n);
        if (store.GetString(SaveGameManager.DAILYGIFTS_TODAY, "") != "" && store.GetString(giftKey, "") == today)
        {
            InitializeDailyGifts();
            return;
        }

        var cm = gm.cm;
        (cm.showRewardGem, cm.showRewardPotion, cm.showRewardItem, cm.showRewardSpin) = (n == 1, n == 2, n == 3, false);
        switch (n)
        {
            case 1:
                cm._addGems = GemGift;
                break;
            case 2:
                cm._addHearths = PotionGift;
                gm.rewardValue = PotionGift.ToString(CultureInfo.InvariantCulture);
                break;
            default:
                gm.rewardValue = ItemChest.RandomItem(Game.Random).ToString(CultureInfo.InvariantCulture);
                break;
        }
        dailyGiftReward = true;
        gm.dailyReward = false;
        cm.doubleRewardSection?.SetActive(false);
        store.SetString(SaveGameManager.DAILYGIFTS_TODAY, today);
        store.SetString(giftKey, today);
        cm.AddStaticRewards();
        store.Save();
        InitializeDailyGifts();
    }

    private GameObject?[] Buttons => [buttonCollect1, buttonCollect2, buttonCollect3];

    private void SetLabel(string value)
    {
        if (textTimeLeft is not null) textTimeLeft.Value = value;
    }

    /// <summary>A collect button is interactable exactly when its gift can be taken; otherwise it is dimmed.</summary>
    private static void SetCollectable(GameObject? button, bool collectable)
    {
        if (button is null) return;
        var alpha = collectable ? 1 : DimAlpha;
        if (button.GetComponent<Button>() is { } control) control.Interactable = collectable;
        if (button.GetComponent<Image>() is { } image) image.Color = ImageColour with { A = alpha };
        if (button.GetComponentInChildren<Text>() is { } label) label.Color = LabelColour with { A = alpha };
    }
}
