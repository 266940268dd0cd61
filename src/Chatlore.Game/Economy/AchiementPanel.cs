using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// One row of the achievements tab: the task for the next tier, the stars of the tiers reached, the progress, the
/// tier's reward and its claim button (a checkmark once finished). It keeps nothing between openings: every
/// preparation reads the store and the counters again.
/// </summary>
public sealed class AchiementPanel : Component
{
    public static readonly Color ButtonTint = new(1, 1, 225 / 255f);
    public const float DimmedAlpha = 100 / 255f;

    public int achievementNumber;
    // The reward currency; a claim takes the first one set, in the order gem, potion, item, spin.
    public bool rewardGem, rewardPotion, rewardSpin, rewardItem;
    public int rewardValueT1, rewardValueT2, rewardValueT3, rewardValueT4, rewardValueT5;
    public string rewardIDT1 = "", rewardIDT2 = "", rewardIDT3 = "", rewardIDT4 = "", rewardIDT5 = "";
    public int currentRewardValue;
    public string currentRewardID = "";
    public int savedTier;
    public int tierStatus;
    public Image? star1, star2, star3, star4, star5;
    public Text? ach_reqSentence;
    public Text? ach_rewardValue;
    public GameObject? ach_button;
    public Text? ach_complText;
    public Image? ach_comlCheckmark;
    public Slider? ach_slider;
    public float ach_currentValue;
    public Text? ach_progressText;
    public GameObject? ach_badge;
    public float req1, req2, req3, req4, req5;
    public int rew1, rew2, rew3, rew4, rew5;
    public int shownRequirement;

    private bool Known => achievementNumber is >= 1 and <= AchievementManager.Count;

    /// <summary>Prepares the row as the tab opens: claimable rows go first, finished ones last.</summary>
    public void InitAchPanel() => Prepare(move: true);

    /// <summary>Reads the stored tier and status, the counter, and the table's requirements and shown rewards.</summary>
    public void InitAchievementSpecValues()
    {
        if (!Known) return;
        var gm = GM.gm;
        var n = achievementNumber;
        // The two recounts may themselves raise a tier, so the row reads its tier and status after them.
        if (n == 1) gm.mgm.CheckMiniGameLevels();
        if (n == 4) gm.am.CheckWhichAvatarIsBought();
        tierStatus = Game.Store.GetInt(SaveGameManager.AchTierStatusKey(n), gm.savem.ACH_TIER_STATUS_DEF);
        savedTier = Game.Store.GetInt(SaveGameManager.AchTierKey(n), gm.savem.ACH_TIER_DEF);
        ach_currentValue = gm.acm.Counter(n);
        (req1, req2, req3, req4, req5) = (Req(1), Req(2), Req(3), Req(4), Req(5));
        (rew1, rew2, rew3, rew4, rew5) = (Rew(1), Rew(2), Rew(3), Rew(4), Rew(5));
    }

    private float Req(int tier) => AchievementManager.Requirement(achievementNumber, tier);
    private int Rew(int tier) => AchievementManager.ShownReward(achievementNumber, tier);

    /// <summary>The tier the row speaks of: the next one while nothing is claimable, else the stored one.</summary>
    public int ShownTier
    {
        get
        {
            var t = savedTier is >= 0 and <= AchievementManager.Tiers ? savedTier : 0;
            return tierStatus == 0 ? Math.Min(t + 1, AchievementManager.Tiers) : Math.Max(t, 1);
        }
    }

    public void SetPanel()
    {
        var t = savedTier is >= 0 and <= AchievementManager.Tiers ? savedTier : 0;
        Image?[] stars = [star1, star2, star3, star4, star5];
        for (var k = 1; k <= stars.Length; k++) stars[k - 1]?.GameObject.SetActive(k <= t);
        var j = ShownTier;
        var req = ((float[])[req1, req2, req3, req4, req5])[j - 1];
        var rew = ((int[])[rew1, rew2, rew3, rew4, rew5])[j - 1];
        if (ach_slider is not null)
        {
            ach_slider.MinValue = 0;
            ach_slider.MaxValue = 1;
            ach_slider.Value = t == AchievementManager.Tiers && tierStatus != 0 ? 1 : req > 0 ? ach_currentValue / req : 1;
        }
        if (ach_progressText is not null) ach_progressText.Value = Whole(ach_currentValue) + "/" + Whole(req);
        if (ach_rewardValue is not null) ach_rewardValue.Value = "x" + Whole(rew) + (rewardItem ? RarityCaption(j) : "");
        shownRequirement = (int)req;
    }

    /// <summary>Item rewards by tier: rare for tiers 1–2, epic for 3–4, legendary for 5.</summary>
    public static string RarityCaption(int tier) => tier switch
    {
        1 or 2 => " rare item",
        3 or 4 => " epic item",
        _ => " legendary item",
    };

    private static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    public void SetAchivementSentence()
    {
        if (ach_reqSentence is null || !Known) return;
        var count = shownRequirement.ToString(CultureInfo.InvariantCulture);
        string Ending(string one, string many) => shownRequirement == 1 ? one : many;
        ach_reqSentence.Value = achievementNumber switch
        {
            1 => "Reach Total skill level " + count + ".",
            2 => "Unlock " + count + " map locations.",
            3 => "Spin the Wheel of Fortune " + count + Ending(" time.", " times."),
            4 => "Collect " + count + Ending(" avatar.", " avatars."),
            5 => "Finish the Main story",
            6 => "Collect " + count + Ending("  rare item.", " rare items."),
            7 => "Collect " + count + Ending(" epic item.", " epic items."),
            8 => "Collect " + count + Ending(" legendary item.", " legendary items."),
            9 => "Make " + count + Ending(" decision.", " decisions."),
            10 => "Collect " + count + Ending(" hourly reward.", " hourly rewards."),
            11 => "Rate the game.",
            _ => "Like our social page.",
        };
    }

    public void InitNotReached() => ShowButton(interactable: false, DimmedAlpha);

    public void InitReached() => ShowButton(interactable: true, 1);

    public void InitClaimed()
    {
        ach_badge?.SetActive(true);
        ach_button?.SetActive(false);
        ach_comlCheckmark?.GameObject.SetActive(true);
        ach_complText?.GameObject.SetActive(true);
    }

    private void ShowButton(bool interactable, float alpha)
    {
        ach_badge?.SetActive(false);
        if (ach_button is { } go)
        {
            go.SetActive(true);
            if (go.GetComponent<Button>() is { } button) button.Interactable = interactable;
            if (go.GetComponent<Image>() is { } image) image.Color = ButtonTint with { A = alpha };
            if (go.GetComponentInChildren<Text>() is { } label) label.Color = ButtonTint with { A = alpha };
        }
        ach_comlCheckmark?.GameObject.SetActive(false);
        ach_complText?.GameObject.SetActive(false);
    }

    /// <summary>Picks the amount or item id of the tier being claimed (tiers 0 and 1, and anything unknown, pay tier 1).</summary>
    public void DecideRewardToGive()
    {
        var k = savedTier is >= 2 and <= AchievementManager.Tiers ? savedTier : 1;
        currentRewardValue = ((int[])[rewardValueT1, rewardValueT2, rewardValueT3, rewardValueT4, rewardValueT5])[k - 1];
        currentRewardID = ((string[])[rewardIDT1, rewardIDT2, rewardIDT3, rewardIDT4, rewardIDT5])[k - 1];
    }

    /// <summary>After a claim: finished at tier 5, else nothing to claim; the tier is stored again as it stands.</summary>
    public void SetAchivementToBeClaimed()
    {
        var gm = GM.gm;
        var n = achievementNumber;
        gm.savem.SaveGameInt(SaveGameManager.AchTierStatusKey(n), savedTier == AchievementManager.Tiers ? 2 : 0);
        gm.savem.SaveGameInt(SaveGameManager.AchTierKey(n), savedTier);
        gm.not.SwitchOffAchievementNotification(n);
    }

    /// <summary>
    /// The claim button. The row's state is read again from the store first, so a claim made stale by a tier that
    /// rose or a claim already made pays what the store says now, or nothing.
    /// </summary>
    public void ClaimButtonClick()
    {
        if (!Known) return;
        var gm = GM.gm;
        var n = achievementNumber;
        tierStatus = Game.Store.GetInt(SaveGameManager.AchTierStatusKey(n), gm.savem.ACH_TIER_STATUS_DEF);
        savedTier = Game.Store.GetInt(SaveGameManager.AchTierKey(n), gm.savem.ACH_TIER_DEF);
        if (tierStatus != 1)
        {
            Log.Info($"Achievement {n} has nothing to claim (status {tierStatus}); the row is shown again as stored.");
            Prepare(move: false);
            return;
        }
        gm.sm.PlayClickSoundOnClick();
        gm.sm.LevelUpSoundPlay();
        DecideRewardToGive();
        var cm = gm.cm;
        (cm.showRewardGem, cm.showRewardPotion, cm.showRewardItem, cm.showRewardSpin) = (false, false, false, false);
        if (rewardGem) (cm.showRewardGem, cm._addGems) = (true, currentRewardValue);
        else if (rewardPotion) (cm.showRewardPotion, cm._addHearths) = (true, currentRewardValue);
        else if (rewardItem) (cm.showRewardItem, gm.rewardValue) = (true, currentRewardID);
        else if (rewardSpin) (cm.showRewardSpin, cm._addSpins) = (true, currentRewardValue);
        gm.wc.dailyGiftReward = false;
        gm.dailyReward = false;
        cm.doubleRewardSection?.SetActive(false);
        cm.AddStaticRewards();
        SetAchivementToBeClaimed();
        gm.not.AchievementClaimed();
        Prepare(move: false);
        Game.Analytics.CustomEvent("button_collect_achivement" + n + "_tier" + savedTier);
    }

    /// <summary>Reads the row's state and shows it; <paramref name="move"/> also moves a claimable row first and a finished one last.</summary>
    private void Prepare(bool move)
    {
        InitAchievementSpecValues();
        SetPanel();
        SetAchivementSentence();
        switch (tierStatus)
        {
            case 1:
                if (move) Transform.SetAsFirstSibling();
                InitReached();
                break;
            case 2:
                if (move) Transform.SetAsLastSibling();
                InitClaimed();
                break;
            default:
                InitNotReached();
                break;
        }
    }
}
