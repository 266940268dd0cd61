using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// The hourly reward: after <see cref="secondsToWait"/> of network time the player claims a small random reward (gems,
/// potions or one spin), the one reward that offers the double-reward video. Its once-a-second tick shows the
/// countdown, asks the network time to try again while there is none, and runs the forced rating prompt's timer.
/// It also holds the daily-gift button's handlers.
/// </summary>
public sealed class DailyReward : Component
{
    public const string ClaimText = "CLAIM IT!";
    public const string NoNetworkText = "NO NETWORK!";
    public const string ReadyState = "_DailyRewardAvailable_Idle";

    /// <summary>
    /// The game's one ready flag of network time: set after every good answer and cleared after every failed attempt
    /// (by <see cref="Clockmere"/>); read <c>Clockmere.Instance.time</c> only while it is true.
    /// </summary>
    public bool gotNetworkTime;
    /// <summary>The stored claim time was unreadable: the wait starts again at the first network time known.</summary>
    private bool _waitFromFirstTime;
    public bool canGetReward = true;
    /// <summary>The wait between two claims, in seconds (a scene value).</summary>
    public int secondsToWait = 10;
    /// <summary>Network time of the last claim, in milliseconds since 1900-01-01 UTC.</summary>
    public long lastRewardTime;
    /// <summary>Seconds until the next claim; below 0 once it is ready.</summary>
    public float secondsLeft;
    public bool tryReconnect;
    public int reconnectAttemptSec = 10;

    // The forced rating prompt's timer. secondsToShow is the rating dialog's own pacing, restarted by it.
    public int secondsToShow = 180;
    public float secondsLeftToShow;
    public int secondsToForcedShow = 3000;
    public float secondsLeftToForcedShow;
    /// <summary>The canvas of a rating button; hidden once the player rates or says no to the like-the-game question.</summary>
    public Canvas? rateButtonCanvas;
    public bool alreadyRated;

    /// <summary>The layer of the hourly reward and gift buttons over the chat; hidden with the chat while a mini-game is open.</summary>
    public GameObject? buttonsLayer;
    public Text? displayText;
    public Animator? animDailyReward;
    public Slider? slider;

    private static Clockmere Clock => Clockmere.Instance;

    protected override void Start()
    {
        GM.gm.wc.InitializeDailyGifts();
        // Never claimed: the first reward is ready as soon as network time is known, however soon it arrives.
        var stored = Game.Store.GetString(SaveGameManager.LastRewarded, "0");
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out lastRewardTime))
        {
            Log.Warning($"The last hourly claim \"{SaveGameManager.LastRewarded}\" = '{stored}' is not a number; the wait starts again from now.");
            // Network time usually arrives after start: the wait then starts at its first answer.
            _waitFromFirstTime = true;
        }
        canGetReward = UpdateTimeLeft();
        secondsLeftToShow = secondsToShow;
        alreadyRated = Game.Store.GetInt(SaveGameManager.APP_RATED, SaveGameManager.APP_RATED_DEF) == 2;
        if (!alreadyRated) secondsLeftToForcedShow = secondsToForcedShow;
        InvokeRepeating(TickHourlyReward, 1, 1);
    }

    /// <summary>Recomputes <see cref="secondsLeft"/> and the slider; true when the reward is ready.</summary>
    public bool UpdateTimeLeft()
    {
        if (gotNetworkTime && !_waitFromFirstTime && ClaimTooFarAhead()) _waitFromFirstTime = true;
        if (_waitFromFirstTime && gotNetworkTime)
        {
            // Kept, so a restart goes on with this wait rather than beginning another.
            lastRewardTime = (long)Clock.time;
            Game.Store.SetString(SaveGameManager.LastRewarded, lastRewardTime.ToString(CultureInfo.InvariantCulture));
            Game.Store.Save();
            _waitFromFirstTime = false;
        }
        var elapsed = unchecked((long)Clock.time - lastRewardTime);
        secondsLeft = (float)((secondsToWait * 1000L - elapsed) / 1000.0);
        slider?.SetValueWithoutNotify(secondsToWait > 0 ? secondsLeft / secondsToWait : 0);
        // A claim stored later than the clock reads (a clock set back) is never ready early.
        return elapsed >= 0 && secondsLeft < 0;
    }

    /// <summary>
    /// A claim stored more than the wait ahead of network time cannot be a real one (it was made while the time server
    /// answered a wrong time, say one from another NTP era) and would lock the reward for years: it counts as
    /// unreadable. A claim ahead by less (a clock set back a little) keeps the rule that it is never ready early.
    /// </summary>
    private bool ClaimTooFarAhead()
    {
        var now = (long)Clock.time;
        if (unchecked(lastRewardTime - now) <= secondsToWait * 1000L) return false;
        Log.Warning($"The last hourly claim \"{SaveGameManager.LastRewarded}\" ({TimeText(lastRewardTime)}) is more than the wait of {secondsToWait} s " +
            $"ahead of network time ({TimeText(now)}); it is treated as unreadable and the wait starts again from now.");
        return true;
    }

    /// <summary>Network milliseconds as a UTC date and time, or the bare number when it is no date.</summary>
    private static string TimeText(long milliseconds) =>
        milliseconds >= 0 && milliseconds < (DateTime.MaxValue - NtpTime.Epoch).Ticks / TimeSpan.TicksPerMillisecond
            ? NtpTime.ToDateTime((ulong)milliseconds).ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture)
            : milliseconds.ToString(CultureInfo.InvariantCulture) + " ms";

    /// <summary>The countdown as minutes and seconds of whole seconds left: 59.7 s is "00:59", an hour "60:00".</summary>
    public static string CountdownText(float secondsLeft)
    {
        var whole = (long)secondsLeft;
        return (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    public void TickHourlyReward()
    {
        canGetReward = UpdateTimeLeft();
        var wc = GM.gm.wc;
        if (gotNetworkTime)
        {
            if (canGetReward)
            {
                SetLabel(ClaimText);
                if (animDailyReward is { } animator && animator.CurrentState != ReadyState) animator.SetTrigger("RewardAvailable");
            }
            else
            {
                SetLabel(CountdownText(secondsLeft));
            }
            if (wc.waitingForNetwork) wc.InitializeDailyGifts();
        }
        else
        {
            SetLabel(NoNetworkText);
            if (tryReconnect && reconnectAttemptSec <= 0)
            {
                tryReconnect = false;
                reconnectAttemptSec = 10;
                RetryNetworkTime();
            }
            else
            {
                reconnectAttemptSec -= 1;
                tryReconnect = true;
            }
        }
        TickRatingTimer();
    }

    private void TickRatingTimer()
    {
        if (alreadyRated) return;
        secondsLeftToForcedShow -= 1;
        var gm = GM.gm;
        var sm = gm.sm;
        if (secondsLeftToForcedShow >= 0 || !gm.tm.gameView || sm.panelLikeTheGame is { ActiveSelf: true } || sm.panelRateUs is { ActiveSelf: true }) return;
        sm.LikeTheGame();
        Game.Analytics.CustomEvent("button_open_story_automatic_ratetheapp");
    }

    private void SetLabel(string value)
    {
        if (displayText is not null) displayText.Value = value;
    }

    /// <summary>Clears the network time's busy flag and asks it for a new synchronisation with a fresh attempt count.</summary>
    private static void RetryNetworkTime()
    {
        var clock = Clock;
        clock.isUpdating = false;
        clock.Initialize();
    }

    /// <summary>
    /// Claims the reward when it is ready. Readiness is worked out again from the stored claim time, so a second tap
    /// before the next tick finds the wait started again and pays nothing.
    /// </summary>
    public void GetReward()
    {
        if (!gotNetworkTime)
        {
            Log.Info("Trying to get network time again");
            RetryNetworkTime();
            return;
        }
        canGetReward = UpdateTimeLeft();
        if (!canGetReward) return;

        var gm = GM.gm;
        var cm = gm.cm;
        lastRewardTime = (long)Clock.time;
        // Saved with the credit below, in one save.
        Game.Store.SetString(SaveGameManager.LastRewarded, lastRewardTime.ToString(CultureInfo.InvariantCulture));
        canGetReward = false;
        animDailyReward?.SetTrigger("RewardClaimed");

        var random = Game.Random;
        var kind = random.Range(1, 4);
        gm.rewardCurrency = kind.ToString(CultureInfo.InvariantCulture);
        var amount = kind switch
        {
            1 => random.Range(10, 31),
            2 => random.Range(1, 5),
            _ => 1,
        };
        gm.rewardValue = amount.ToString(CultureInfo.InvariantCulture);
        (cm.showRewardGem, cm.showRewardPotion, cm.showRewardItem, cm.showRewardSpin) = (kind == 1, kind == 2, false, kind == 3);
        (cm._addGems, cm._addHearths, cm._addSpins) = (kind == 1 ? amount : 0, kind == 2 ? amount : 0, kind == 3 ? amount : 0);

        gm.wc.dailyGiftReward = false;
        gm.dailyReward = true;
        cm.doubleRewardSection?.SetActive(false);
        cm.AddStaticRewards();
        Game.Store.Save();

        gm.collectedHourlyRewards += 1;
        gm.savem.SaveGameInt(gm.savem.COLLECTED_HOURLY_REWARDS, gm.collectedHourlyRewards);
        gm.acm.CheckAch10TierNewReachedOrNot();
        UpdateTimeLeft();
        SetLabel(CountdownText(secondsLeft));
    }

    public void OnDailyGiftButtonClick()
    {
        var gm = GM.gm;
        gm.sm.PlayClickSoundOnClick();
        gm.not.dotDailyGifts?.SetActive(false);
        if (!gotNetworkTime)
        {
            Log.Info("Trying to get network time again");
            RetryNetworkTime();
        }
        gm.sm.panelDailyGifts?.SetActive(true);
        gm.wc.InitializeDailyGifts();
    }

    public void OnDailyGiftCloseClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        GM.gm.sm.panelDailyGifts?.SetActive(false);
    }
}
