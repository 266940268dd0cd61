using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// The gem shop's pop-ups: potion packs, spin packs and the three item chests bought with gems, the not-enough-gems
/// offer every gem spender opens when it falls short, and the out-of-potions offer of the mini-games. Every price
/// and pack size is a scene value (the shop's view sets them); a purchase compares the balance once and spends at once.
/// </summary>
public sealed partial class ShopManager : Component
{
    public GameObject? _panelShopGem, _panelShopHearth, _panelShopSpin, _panelShopNotEnough, _panelShopOutOfPotions, _panelShopSuccess;

    /// <summary>The out-of-potions offer under the name the rewarded potion video uses.</summary>
    public GameObject? panelShopOutOfPotions => _panelShopOutOfPotions;

    public int potionPack1Cost, potionPack2Cost, potionPack3Cost;
    public int potionPack1Give, potionPack2Give, potionPack3Give;
    public int spinPack1Cost, spinPack2Cost, spinPack3Cost;
    public int spinPack1Give, spinPack2Give, spinPack3Give;
    public int chestRandomCost, chestEpicCost, chestLegendaryCost;
    public int potionPackVideoGive;
    /// <summary>Gem pack sizes; pack 1 is the free gems video, the others only mark the not-enough offer.</summary>
    public int gemPack1Give, gemPack2Give, gemPack3Give, gemPack4Give, gemPack5Give, gemPack6Give, gemPack7Give;
    /// <summary>Which of gem packs 1 to 7 a player can get here (a scene value); the not-enough offer marks only those.</summary>
    public bool[] gemPackOnOffer = new bool[7];

    /// <summary>The gems missing for the purchase that failed last.</summary>
    public int delta;
    public GameObject? justEnoughPack1, justEnoughPack2, justEnoughPack3, justEnoughPack4, justEnoughPack5, justEnoughPack6, justEnoughPack7;

    private static bool Shown(GameObject? panel) => panel is { ActiveSelf: true };

    /// <summary>The pop-ups that keep <c>GM.SHOP_OPEN</c> set when the not-enough offer or the success panel closes.</summary>
    private bool HoldsShopOpen => Shown(_panelShopGem) || Shown(_panelShopHearth) || Shown(_panelShopOutOfPotions);

    public void OnShopGemOpenClick() => OpenShop(_panelShopGem, spins: false);

    public void OnShopHearthOpenClick() => OpenShop(_panelShopHearth, spins: false);

    public void OnShopSpinOpenClick() => OpenShop(_panelShopSpin, spins: true);

    private void OpenShop(GameObject? panel, bool spins)
    {
        var sm = GM.gm.sm;
        sm.ChainOpenSoundOnClick();
        GM.gm.SHOP_OPEN = true;
        panel?.SetActive(true);
        // Shown first, so the spin shop's own counters are written too.
        sm.SetGemsOnAllPanels();
        if (spins) sm.SetSpinsOnAllPanels();
        else sm.SetHearthsOnAllPanels();
    }

    public void OnShopGemCloseClick() => CloseShop(_panelShopGem);

    public void OnShopHearthCloseClick() => CloseShop(_panelShopHearth);

    public void OnShopSpinCloseClick() => CloseShop(_panelShopSpin);

    private static void CloseShop(GameObject? panel)
    {
        GM.gm.sm.PlayClickSoundOnClick();
        GM.gm.SHOP_OPEN = false;
        panel?.SetActive(false);
    }

    public void OnUpgradeCloseButtonClick()
    {
        var gm = GM.gm;
        gm.SHOP_OPEN = false;
        gm.sm.PlayClickSoundOnClick();
        gm.sm.panelUpgrade?.SetActive(false);
    }

    public void OnShopNotEnoughCloseClick()
    {
        if (!HoldsShopOpen) GM.gm.SHOP_OPEN = false;
        _panelShopNotEnough?.SetActive(false);
    }

    public void CloseOutOfPotionsButtonClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        GM.gm.SHOP_OPEN = false;
        _panelShopOutOfPotions?.SetActive(false);
    }

    public void OnPotionPack1Click() => BuyPotionPack(potionPack1Cost, potionPack1Give, successPotionPack1);
    public void OnPotionPack2Click() => BuyPotionPack(potionPack2Cost, potionPack2Give, successPotionPack2);
    public void OnPotionPack3Click() => BuyPotionPack(potionPack3Cost, potionPack3Give, successPotionPack3);
    public void OnSpinPack1Click() => BuySpinPack(spinPack1Cost, spinPack1Give, successSpinPack1);
    public void OnSpinPack2Click() => BuySpinPack(spinPack2Cost, spinPack2Give, successSpinPack2);
    public void OnSpinPack3Click() => BuySpinPack(spinPack3Cost, spinPack3Give, successSpinPack3);
    public void OnChestRandomClick() => BuyChest(chestRandomCost, () => ItemChest.RandomItem(Game.Random));
    public void OnChestEpicClick() => BuyChest(chestEpicCost, () => ItemChest.Draw(Game.Random, ItemChest.Epic));
    public void OnChestLegendaryClick() => BuyChest(chestLegendaryCost, () => ItemChest.Draw(Game.Random, ItemChest.Legendary));

    /// <summary>Click sound, then spends <paramref name="price"/> gems; false (and the not-enough offer) when they fall short.</summary>
    private bool Spend(int price)
    {
        var gm = GM.gm;
        gm.sm.PlayClickSoundOnClick();
        var cm = gm.cm;
        cm.CheckCurrentGems();
        if (cm._currentGems < price)
        {
            delta = price - cm._currentGems;
            OpenNotEnoughShop();
            return false;
        }
        cm._addGems = -price;
        cm.AddGems();
        return true;
    }

    private void BuyPotionPack(int price, int size, GameObject? picture)
    {
        if (!Spend(price)) return;
        var (cm, sm) = (GM.gm.cm, GM.gm.sm);
        cm._addHearths = size;
        cm.AddHearths();
        sm.SetHearthsOnAllPanels();
        sm.SetGemsOnAllPanels();
        OpenSuccessShop(spins: false);
        ShowSuccess(picture, CountUpPotionsText(cm._currentHearths, size));
    }

    private void BuySpinPack(int price, int size, GameObject? picture)
    {
        if (!Spend(price)) return;
        var (cm, sm) = (GM.gm.cm, GM.gm.sm);
        cm._addSpins = size;
        cm.AddSpins();
        OpenSuccessShop(spins: true);
        sm.SetSpinsOnAllPanels();
        sm.SetGemsOnAllPanels();
        ShowSuccess(picture, CountUpSpinsText(cm._currentSpins, size));
    }

    /// <summary>A chest's item is paid through the reward overlay, which gives it as it opens.</summary>
    private void BuyChest(int price, Func<int> drawItem)
    {
        if (!Spend(price)) return;
        var gm = GM.gm;
        var cm = gm.cm;
        gm.rewardCurrency = "3";
        gm.rewardValue = drawItem().ToString(CultureInfo.InvariantCulture);
        (cm.showRewardGem, cm.showRewardPotion, cm.showRewardItem, cm.showRewardSpin) = (false, false, true, false);
        gm.wc.dailyGiftReward = false;
        gm.dailyReward = false;
        cm.doubleRewardSection?.SetActive(false);
        cm.AddStaticRewards();
        gm.sm.SetGemsOnAllPanels();
    }

    public void OpenNotEnoughShop()
    {
        GM.gm.sm.GameOverSoundPlay();
        _panelShopNotEnough?.SetActive(true);
        GM.gm.SHOP_OPEN = true;
        GameObject?[] marks = [justEnoughPack1, justEnoughPack2, justEnoughPack3, justEnoughPack4, justEnoughPack5, justEnoughPack6, justEnoughPack7];
        foreach (var mark in marks) mark?.SetActive(false);
        if (JustEnoughPack(delta) is { } pack) marks[pack - 1]?.SetActive(true);
    }

    /// <summary>
    /// The gem pack (1 to 7) the not-enough offer marks: of the packs a player can get, the first of 1 to 6 larger than
    /// the shortfall, else pack 7. None when no such pack can be got: a pack nothing sells is never pointed at.
    /// </summary>
    public int? JustEnoughPack(int shortfall)
    {
        int[] sizes = [gemPack1Give, gemPack2Give, gemPack3Give, gemPack4Give, gemPack5Give, gemPack6Give];
        bool OnOffer(int pack) => pack <= gemPackOnOffer.Length && gemPackOnOffer[pack - 1];
        for (var pack = 1; pack <= sizes.Length; pack++)
            if (sizes[pack - 1] > shortfall && OnOffer(pack)) return pack;
        return OnOffer(7) ? 7 : null;
    }

    public void CheckIfPlayerIsOutOfPotions()
    {
        var gm = GM.gm;
        var cm = gm.cm;
        cm.CheckCurrentPotions();
        if (cm._currentHearths >= 1) return;
        gm.sm.GameOverSoundPlay();
        gm.SHOP_OPEN = true;
        _panelShopOutOfPotions?.SetActive(true);
        cm.CheckCurrentGems();
        WriteNumber(gm.sm.textGemsOutofPot, cm._currentGems);
        WriteNumber(gm.sm.textHearthsOutofPot, cm._currentHearths);
    }

    private static void WriteNumber(Text? label, int value)
    {
        if (label is not null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
