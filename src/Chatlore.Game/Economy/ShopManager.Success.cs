using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>The shop's success panel with its count-ups, and the grants of the free gem and potion videos.</summary>
public sealed partial class ShopManager
{
    public const double CountUpDelay = 0.3;
    public const double CountUpStep = 0.01;

    public GameObject? successGemPack1, successGemPack2, successGemPack3, successGemPack4, successGemPack5, successGemPack6, successGemPack7;
    public GameObject? successPotionPack1, successPotionPack2, successPotionPack3, successPotionPackVideo;
    public GameObject? successSpinPack1, successSpinPack2, successSpinPack3;
    public GameObject? successAvatar2, successAvatar3, successAvatar4, successAvatar5, successAvatar6, successAvatar7, successAvatar8;
    /// <summary>The gem balance, and the potion or spin balance with its icon beside it.</summary>
    public Text? textNowGem, textNowPotion;
    public Image? imageSuccessSmallPotion, imageSuccessSmallSpin;

    private Coroutine? _countUp;

    private IEnumerable<GameObject?> SuccessPictures =>
    [
        successGemPack1, successGemPack2, successGemPack3, successGemPack4, successGemPack5, successGemPack6, successGemPack7,
        successPotionPack1, successPotionPack2, successPotionPack3, successPotionPackVideo, successSpinPack1, successSpinPack2, successSpinPack3,
        successAvatar2, successAvatar3, successAvatar4, successAvatar5, successAvatar6, successAvatar7, successAvatar8,
    ];

    /// <summary>The success panel with the potion balance beside its small icon (the avatar purchase uses this).</summary>
    public void OpenSuccessShop() => OpenSuccessShop(spins: false);

    /// <summary>
    /// The success panel with the balance of what was bought: spins for a spin pack, potions otherwise, whichever shop
    /// panel is open. Every product picture is hidden; the caller shows its own.
    /// </summary>
    public void OpenSuccessShop(bool spins)
    {
        var cm = GM.gm.cm;
        GM.gm.sm.BonusCollectSoundPlay();
        _panelShopNotEnough?.SetActive(false);
        imageSuccessSmallSpin?.GameObject.SetActive(spins);
        imageSuccessSmallPotion?.GameObject.SetActive(!spins);
        if (spins) cm.CheckCurrentSpins();
        else cm.CheckCurrentPotions();
        WriteNumber(textNowPotion, spins ? cm._currentSpins : cm._currentHearths);
        _panelShopSuccess?.SetActive(true);
        foreach (var picture in SuccessPictures) picture?.SetActive(false);
    }

    /// <summary>Shows the product's picture, writes the gem balance and starts the balance's count-up.</summary>
    private void ShowSuccess(GameObject? picture, IEnumerator<Wait> countUp)
    {
        picture?.SetActive(true);
        var cm = GM.gm.cm;
        cm.CheckCurrentGems();
        WriteNumber(textNowGem, cm._currentGems);
        StopCoroutine(_countUp);
        _countUp = StartCoroutine(countUp);
    }

    public void SuccessBuyGemPack1()
    {
        var (cm, sm) = (GM.gm.cm, GM.gm.sm);
        cm.CheckCurrentGems();
        cm._addGems = gemPack1Give;
        cm.AddGems();
        sm.SetGemsOnAllPanels();
        OpenSuccessShop(spins: false);
        ShowSuccess(successGemPack1, CountUpGemsText(cm._currentGems, gemPack1Give));
    }

    public void SuccessBuyPotionPackVideo()
    {
        var (cm, sm) = (GM.gm.cm, GM.gm.sm);
        cm.CheckCurrentPotions();
        cm._addHearths = potionPackVideoGive;
        cm.AddHearths();
        sm.SetHearthsOnAllPanels();
        OpenSuccessShop(spins: false);
        ShowSuccess(successPotionPackVideo, CountUpPotionsText(cm._currentHearths, potionPackVideoGive));
    }

    public void CloseSuccessShop()
    {
        var gm = GM.gm;
        gm.sm.PlayClickSoundOnClick();
        _panelShopSuccess?.SetActive(false);
        if (!HoldsShopOpen) gm.SHOP_OPEN = false;
        if (Shown(_panelShopOutOfPotions))
        {
            _panelShopOutOfPotions!.SetActive(false);
            gm.SHOP_OPEN = false;
        }
        // Back at the lock, the next tap starts the needle again.
        if (Shown(gm.mgm._lockPickGame)) gm.lockGamePlayer.firstMove = true;
        if (Shown(gm.sm.panelSpin)) gm._SpinUIManager?.CheckSpinButton();
    }

    public IEnumerator<Wait> CountUpGemsText(int balance, int added) => CountUp(textNowGem, balance, added, GemCountUpStep);

    public IEnumerator<Wait> CountUpPotionsText(int balance, int added) => CountUp(textNowPotion, balance, added, PotionCountUpStep);

    public IEnumerator<Wait> CountUpSpinsText(int balance, int added) => CountUp(textNowPotion, balance, added, PotionCountUpStep);

    /// <summary>The gem count-up's next step for what is left to count: big steps first, then single gems.</summary>
    public static int GemCountUpStep(int left) => left switch
    {
        >= 1000 => 1000,
        >= 100 => 100,
        >= 50 => 10,
        _ => 1,
    };

    public static int PotionCountUpStep(int left) => left >= 3 ? 3 : 1;

    private static IEnumerator<Wait> CountUp(Text? label, int balance, int added, Func<int, int> step)
    {
        yield return Wait.Seconds(CountUpDelay);
        var value = balance - added;
        while (value < balance)
        {
            value += step(balance - value);
            WriteNumber(label, value);
            yield return Wait.Seconds(CountUpStep);
        }
        WriteNumber(label, balance);
    }
}
