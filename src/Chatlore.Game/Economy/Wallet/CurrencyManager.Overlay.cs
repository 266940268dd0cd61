using System.Globalization;
using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Economy;

// The reward overlay: crediting a pending reward, the two taps (count up, close), the double-reward offer and what
// closing does for the story, the badges and the rating question.
public sealed partial class CurrencyManager
{
    // The pending reward: the first set flag, in this order, says what the next AddStaticRewards pays.
    public bool showRewardGem, showRewardPotion, showRewardItem, showRewardSpin;

    // Overlay objects, set by the overlay's view.
    public GameObject? _rewardLayer;
    public Text? _rewardTextValue;
    public Animator? _rewardAnimator;
    public ParticleEmitter? _rewardParticleGems, _rewardParticlePotions, _rewardParticleSpins;
    public GameObject? _rewardParticleSunshine;
    public Button? _rewardButton;
    public Image? _rewardGemWhite, _rewardGemFull, _rewardPotionWhite, _rewardPotionFull;
    public Image? _rewardItemWhite, _rewardItemFull, _rewardSpinWhite, _rewardSpinFull;
    public Text? rewardedItemRarity;
    public GameObject? rewardItemInfoButton;
    /// <summary>The double-the-reward offer, with a yes and a no button.</summary>
    public GameObject? doubleRewardSection;

    /// <summary>False from opening until the count-up has finished.</summary>
    public bool _rewardColledted;
    /// <summary>The name an item reward shows.</summary>
    public string rewardedItemName = "";
    public RewardOverlayState overlayState = RewardOverlayState.Closed;
    /// <summary>What the open overlay shows and paid; none while it is closed.</summary>
    public ShownReward? shownReward;

    /// <summary>Seconds between two steps of the count-up.</summary>
    public const double CountUpStep = 0.01;
    /// <summary>Seconds a gem reward waits after the closing tap before the story goes on.</summary>
    public const double GemContinueDelay = 0.1;

    /// <summary>
    /// Credits the pending reward and opens the overlay for it; true when it opened. Nothing opens (and nothing is
    /// paid) when no flag is set or the item is not one of the catalogue's. Either way the pending flags and amounts
    /// are cleared, so a later sender cannot pay this reward again.
    /// </summary>
    public bool AddStaticRewards()
    {
        var gm = GM.gm;
        gm.REWARD_OPEN = true;
        showSkillUpgrade = false;
        HideTutorialFingersForReward();

        ShownReward? shown = null;
        if (showRewardGem)
        {
            ActiveGemRewardOnOverlay();
            AddGems();
            shown = new(RewardKind.Gems, _addGems);
        }
        else if (showRewardPotion)
        {
            ActivePotionRewardOnOverlay();
            AddHearths();
            shown = new(RewardKind.Potions, _addHearths);
        }
        else if (showRewardItem)
        {
            if (CatalogueItemOf(gm.rewardValue) is { } item)
            {
                ActiveItemRewardOnOverlay();
                AddItem();
                var im = gm.im;
                shown = new(RewardKind.Item, 1, item.Id, im.itemType, im.itemRarity, rewardedItemName);
            }
            else
            {
                Log.Warning($"Item reward \"{gm.rewardValue}\" is not the id of one of the 51 items; nothing is granted and no reward is shown.");
            }
        }
        else if (showRewardSpin)
        {
            ActivateSpinRewardOnOverlay();
            AddSpins();
            shown = new(RewardKind.Spins, _addSpins);
        }
        ClearPendingReward();
        if (shown is null)
        {
            gm.REWARD_OPEN = false;
            return false;
        }
        OpenRewardLayer(shown);
        return true;
    }

    /// <summary>Clears the four pending flags and the three amounts.</summary>
    public void ClearPendingReward()
    {
        (showRewardGem, showRewardPotion, showRewardItem, showRewardSpin) = (false, false, false, false);
        (_addGems, _addHearths, _addSpins) = (0, 0, 0);
    }

    /// <summary>The catalogue item a reward value names (decimal text), or none.</summary>
    private static CatalogueItem? CatalogueItemOf(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? ItemCatalogue.Find(id) : null;

    /// <summary>While the chat is inside the tutorial's lines (and not on a tutorial line), a reward hides the tutorial's pointers.</summary>
    private static void HideTutorialFingersForReward()
    {
        var gm = GM.gm;
        if (gm.tut.tutorialEndLine >= gm.tm.currentLine && gm.tm.typeOfLine != LineTypes.Tutorial) gm.tut.HideTutorialFingers();
    }

    /// <summary>
    /// Grants the item whose id <c>GM.rewardValue</c> holds: its kind's look-up fills the scratch record, the overlay
    /// takes its picture and name, and one copy is added. An id that is not a catalogue item grants nothing.
    /// </summary>
    public void AddItem()
    {
        var gm = GM.gm;
        var im = gm.im;
        if (CatalogueItemOf(gm.rewardValue) is not { } item) return;
        im.itemID = item.Id;
        im.itemType = ItemCatalogue.KindLetter(item.Kind);
        switch (item.Kind)
        {
            case 1: im.ItemListA(); break;
            case 2: im.ItemListB(); break;
            default: im.ItemListC(); break;
        }
        if (_rewardItemFull is not null) _rewardItemFull.Sprite = im.itemTransform?.Sprite ?? im.SpritesOf(item.Kind)[item.Index];
        rewardedItemName = im.itemName;
        im.GiveItem();
    }

    public void ActiveGemRewardOnOverlay() => ShowKind(RewardKind.Gems);

    public void ActivePotionRewardOnOverlay() => ShowKind(RewardKind.Potions);

    public void ActiveItemRewardOnOverlay() => ShowKind(RewardKind.Item);

    public void ActivateSpinRewardOnOverlay() => ShowKind(RewardKind.Spins);

    /// <summary>Makes <paramref name="kind"/> the only flagged kind and shows only its two pictures (their colours kept, alpha 1).</summary>
    private void ShowKind(RewardKind kind)
    {
        (showRewardGem, showRewardPotion, showRewardItem, showRewardSpin) =
            (kind == RewardKind.Gems, kind == RewardKind.Potions, kind == RewardKind.Item, kind == RewardKind.Spins);
        static void Alpha(Image? picture, bool shown)
        {
            if (picture is not null) picture.Alpha = shown ? 1 : 0;
        }
        Alpha(_rewardGemWhite, showRewardGem);
        Alpha(_rewardGemFull, showRewardGem);
        Alpha(_rewardPotionWhite, showRewardPotion);
        Alpha(_rewardPotionFull, showRewardPotion);
        Alpha(_rewardItemWhite, showRewardItem);
        Alpha(_rewardItemFull, showRewardItem);
        Alpha(_rewardSpinWhite, showRewardSpin);
        Alpha(_rewardSpinFull, showRewardSpin);
    }

    /// <summary>Shows the overlay in its starting state for the reward the flags name (the level reward roll uses it).</summary>
    public void OpenRewardLayer()
    {
        var kind = showRewardGem ? RewardKind.Gems : showRewardPotion ? RewardKind.Potions : showRewardItem ? RewardKind.Item
            : showRewardSpin ? RewardKind.Spins : RewardKind.None;
        var amount = kind switch { RewardKind.Gems => _addGems, RewardKind.Potions => _addHearths, RewardKind.Spins => _addSpins, _ => 0 };
        OpenRewardLayer(new ShownReward(kind, amount));
    }

    private void OpenRewardLayer(ShownReward shown)
    {
        shownReward = shown;
        _rewardLayer?.SetActive(true);
        // The reward is already credited: the label reads what was paid from the start, an item its name, so the
        // player never sees a zero, or a picture without a word, before the first tap.
        if (_rewardTextValue is not null) _rewardTextValue.Value = shown.Kind == RewardKind.Item ? shown.ItemName : AmountText(shown.Amount);
        _rewardColledted = false;
        overlayState = RewardOverlayState.Shown;
        ShowSkillUpgrade();
    }

    /// <summary>The overlay's tap: the first counts the reward up, the one after the count-up closes the overlay.</summary>
    public void OnRewardLayerClick()
    {
        switch (overlayState)
        {
            case RewardOverlayState.Shown:
                FirstTap();
                break;
            case RewardOverlayState.Collected:
                if (doubleRewardSection is { ActiveSelf: true }) return;
                CloseRewardLayer();
                break;
            // While it counts up (or once closed) a tap does nothing: no second count-up, burst or offer.
        }
    }

    private void FirstTap()
    {
        var gm = GM.gm;
        var shown = shownReward!;
        overlayState = RewardOverlayState.Counting;
        gm.sm.BonusCollectSoundPlay();
        _rewardAnimator?.SetTrigger("TriggerReward");
        Burst(shown);
        var item = shown.Kind == RewardKind.Item;
        _rewardParticleSunshine?.SetActive(item);
        if (rewardedItemRarity is not null)
        {
            rewardedItemRarity.Enabled = item;
            if (item) (rewardedItemRarity.Value, rewardedItemRarity.Color) = RarityLabel(shown.Rarity);
        }
        rewardItemInfoButton?.SetActive(item && gm.tut.tutorialID != "6");
        StartCoroutine(CountUpReward());
        if (gm.dailyReward && !gm.doubleRewardCollected) doubleRewardSection?.SetActive(true);
    }

    /// <summary>The overlay's rarity caption and its colour; any value but 2 to 4 shows as common.</summary>
    public static (string Text, Color Colour) RarityLabel(int rarity) => rarity switch
    {
        ItemCatalogue.Rare => ("(Rare)", Color.FromBytes(106, 191, 132)),
        ItemCatalogue.Epic => ("(Epic)", Color.FromBytes(200, 98, 181)),
        ItemCatalogue.Legendary => ("(Legendary)", Color.FromBytes(246, 238, 24)),
        _ => ("(Common)", Color.FromBytes(234, 207, 167)),
    };

    /// <summary>The particles of the reward's kind: gems one per gem up to 100, potions by a fixed table, spins five per spin.</summary>
    private void Burst(ShownReward shown)
    {
        var (emitter, count) = shown.Kind switch
        {
            RewardKind.Gems => (_rewardParticleGems, Math.Min(shown.Amount, 100)),
            RewardKind.Potions => (_rewardParticlePotions, shown.Amount switch { 1 => 10, 2 => 20, 5 => 100, _ => 15 }),
            RewardKind.Spins => (_rewardParticleSpins, 5 * shown.Amount),
            _ => (null, 0),
        };
        if (count > 0) emitter?.Emit(count);
    }

    private static string AmountText(int amount) => "x" + amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Counts the label up from the first step to the amount, in steps of 1000, 100, 10 or 1 by what is left; an item shows its name.</summary>
    public IEnumerator<Wait> CountUpReward()
    {
        var shown = shownReward!;
        if (shown.Kind == RewardKind.Item)
        {
            if (_rewardTextValue is not null) _rewardTextValue.Value = shown.ItemName;
            Collected();
            yield break;
        }
        var value = 0;
        while (value < shown.Amount)
        {
            var left = shown.Amount - value;
            value += left < 10 ? 1 : left < 100 ? 10 : left < 1000 ? 100 : 1000;
            if (_rewardTextValue is not null) _rewardTextValue.Value = AmountText(value);
            yield return Wait.Seconds(CountUpStep);
        }
        Collected();
    }

    private void Collected()
    {
        _rewardColledted = true;
        overlayState = RewardOverlayState.Collected;
        if (_rewardButton is not null) _rewardButton.Interactable = true;
    }

    /// <summary>The double-reward offer's no: hides the offer, then acts as a tap on the overlay.</summary>
    public void OnDoubleRewardNoClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        doubleRewardSection?.SetActive(false);
        OnRewardLayerClick();
    }

    /// <summary>The closing tap: the story goes on (in the chat view), badges light, counters refresh, and the rating question may follow.</summary>
    private void CloseRewardLayer()
    {
        var gm = GM.gm;
        var shown = shownReward!;
        var inStory = gm.tm.gameView;
        gm.REWARD_OPEN = false;
        _rewardLayer?.SetActive(false);
        overlayState = RewardOverlayState.Closed;
        shownReward = null;

        switch (shown.Kind)
        {
            case RewardKind.Gems:
                if (inStory) gm.tm.StartCoroutine(ContinueAfterReward());
                break;
            case RewardKind.Potions:
                if (inStory) ContinueStoryAfterReward();
                break;
            case RewardKind.Spins:
                if (inStory) ContinueStoryAfterReward();
                if (gm.sm.panelSpin is not { ActiveInHierarchy: true }) gm.not.SwitchOnSpinNotification();
                break;
            case RewardKind.Item:
                _rewardParticleSunshine?.SetActive(false);
                if (rewardedItemRarity is not null) rewardedItemRarity.Enabled = false;
                rewardItemInfoButton?.SetActive(false);
                if (inStory) ContinueStoryAfterReward();
                gm.not.SwitchOnProfileNotification();
                switch (shown.ItemKind)
                {
                    case "A": gm.not.SwitchOnItemANotification(); break;
                    case "B": gm.not.SwitchOnItemBNotification(); break;
                    case "C": gm.not.SwitchOnItemCNotification(); break;
                }
                gm.savem.SaveGameInt(SaveGameManager.ItemNotificationKey(shown.ItemId), 2);
                break;
        }
        // Every counter shows the new balance, in the chat view as behind an overlay.
        gm.sm.SetGemsOnAllPanels();
        gm.sm.SetHearthsOnAllPanels();
        gm.sm.SetSpinsOnAllPanels();

        if (gm.sm.panelUpgrade is { ActiveSelf: true })
        {
            gm.sm.panelUpgrade.SetActive(false);
            gm.pm.UpgradeSkillsOnProfile();
            rewardItemInfoButton?.SetActive(false);
        }
        AskForRatingAfterReward();
    }

    /// <summary>Every <c>GM.rewardsToAskRate</c> closed rewards the like-the-game question opens, unless the game was rated.</summary>
    private void AskForRatingAfterReward()
    {
        var gm = GM.gm;
        gm.rewardsCollected++;
        if (gm.rewardsCollected < gm.rewardsToAskRate) return;
        gm.rewardsCollected = 0;
        if (Game.Store.GetInt(SaveGameManager.APP_RATED, SaveGameManager.APP_RATED_DEF) == 2) return;
        gm.sm.LikeTheGame();
        Game.Analytics.CustomEvent("button_open_ratetheapp_afterreward");
    }

    /// <summary>A gem reward's continuation, a moment after the closing tap; run on the chat engine, so a restart of the chat stops it.</summary>
    public IEnumerator<Wait> ContinueAfterReward()
    {
        yield return Wait.Seconds(GemContinueDelay);
        ContinueStoryAfterReward();
    }

    /// <summary>
    /// After a story or level reward the chat goes on (a won challenge posts its "Great job" bubble first); the hourly
    /// reward and the daily gifts leave the chat as it is.
    /// </summary>
    private void ContinueStoryAfterReward()
    {
        var gm = GM.gm;
        var fromPanel = gm.dailyReward || gm.wc.dailyGiftReward;
        if (gm.mgm.miniGameFromStory && !fromPanel) gm.mgm.InstantiateSpeechMiniGame();
        if (!fromPanel)
        {
            doubleRewardSection?.SetActive(false);
            gm.tm.StartCoroutine(gm.tm.WaitGifNext());
        }
        if (gm.dailyReward && gm.doubleRewardCollected) (gm.dailyReward, gm.doubleRewardCollected) = (false, false);
    }

    /// <summary>
    /// The item information: opens the rewarded item's kind list. Its button stays hidden until the item lists exist.
    /// </summary>
    public void OnRewardInfoButtonClick()
    {
        var gm = GM.gm;
        gm.sm.PlayClickSoundOnClick();
        switch (shownReward?.ItemKind)
        {
            case "A": gm.im.OnItemAOpenClick(); break;
            case "B": gm.im.OnItemBOpenClick(); break;
            case "C": gm.im.OnItemCOpenClick(); break;
            default: return;
        }
        gm.not.SwitchOffProfileNotification();
    }
}
