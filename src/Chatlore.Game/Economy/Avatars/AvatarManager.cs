using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// The player's eight avatars: avatar 1 owned from the start, 2 to 8 bought with gems in the avatar shop, any owned one
/// selected ("SELECTED_AVATAR") and applied to the feeling panel, the profile and the player's chat pictures.
/// </summary>
public sealed class AvatarManager : Component
{
    public const int AvatarCount = 8;
    public const string AvatarTag = "Avatar";
    /// <summary>Stories whose chat pictures already shown change with a new selection; the others keep theirs.</summary>
    public static readonly int[] StoriesThatRedrawAvatars = [1, 5, 6, 7];
    private const int Owned = 2, NotOwned = 1;

    /// <summary>Owned avatars as last counted; achievement 4 reads it.</summary>
    public int collectedAvatars = 1;
    public int selectedAvatar = 1;
    public GameObject? panelAvatarShop, buttonAvatarShop;
    /// <summary>Gem prices of avatars 2 to 8, set by the scene.</summary>
    public int avatar2Cost, avatar3Cost, avatar4Cost, avatar5Cost, avatar6Cost, avatar7Cost, avatar8Cost;

    // Per avatar: the owned mark, the buy button and its price (avatars 2 to 8), the select button, its caption and checkmark.
    public GameObject? purchasedCheckA1, purchasedCheckA2, purchasedCheckA3, purchasedCheckA4, purchasedCheckA5, purchasedCheckA6, purchasedCheckA7, purchasedCheckA8;
    public GameObject? buyButtonA2, buyButtonA3, buyButtonA4, buyButtonA5, buyButtonA6, buyButtonA7, buyButtonA8;
    public Text? buyCostA2, buyCostA3, buyCostA4, buyCostA5, buyCostA6, buyCostA7, buyCostA8;
    public GameObject? selectButtonA1, selectButtonA2, selectButtonA3, selectButtonA4, selectButtonA5, selectButtonA6, selectButtonA7, selectButtonA8;
    public Text? selectTextA1, selectTextA2, selectTextA3, selectTextA4, selectTextA5, selectTextA6, selectTextA7, selectTextA8;
    public GameObject? selectCheckmarkA1, selectCheckmarkA2, selectCheckmarkA3, selectCheckmarkA4, selectCheckmarkA5, selectCheckmarkA6, selectCheckmarkA7, selectCheckmarkA8;

    // The same, by avatar (index 0 is avatar 1; avatar 1 has no buy button).
    public GameObject?[] PurchasedChecks => [purchasedCheckA1, purchasedCheckA2, purchasedCheckA3, purchasedCheckA4, purchasedCheckA5, purchasedCheckA6, purchasedCheckA7, purchasedCheckA8];
    public GameObject?[] BuyButtons => [null, buyButtonA2, buyButtonA3, buyButtonA4, buyButtonA5, buyButtonA6, buyButtonA7, buyButtonA8];
    public Text?[] BuyCosts => [null, buyCostA2, buyCostA3, buyCostA4, buyCostA5, buyCostA6, buyCostA7, buyCostA8];
    public GameObject?[] SelectButtons => [selectButtonA1, selectButtonA2, selectButtonA3, selectButtonA4, selectButtonA5, selectButtonA6, selectButtonA7, selectButtonA8];
    public Text?[] SelectTexts => [selectTextA1, selectTextA2, selectTextA3, selectTextA4, selectTextA5, selectTextA6, selectTextA7, selectTextA8];
    public GameObject?[] SelectCheckmarks => [selectCheckmarkA1, selectCheckmarkA2, selectCheckmarkA3, selectCheckmarkA4, selectCheckmarkA5, selectCheckmarkA6, selectCheckmarkA7, selectCheckmarkA8];

    public GameObject? avatarTutorial;
    public int tutorialAvatarShown;

    protected override void Awake() => selectedAvatar = Game.Store.GetInt(SaveGameManager.SELECTED_AVATAR, SaveGameManager.SELECTED_AVATAR_DEF);

    /// <summary>The price of avatar <paramref name="n"/> (2 to 8); avatar 1 has none.</summary>
    public int CostOf(int n) => n switch
    {
        2 => avatar2Cost, 3 => avatar3Cost, 4 => avatar4Cost, 5 => avatar5Cost, 6 => avatar6Cost, 7 => avatar7Cost, 8 => avatar8Cost, _ => 0,
    };

    /// <summary>Avatar 1 reads as owned unless the store says otherwise; the others only once bought.</summary>
    public bool IsOwned(int n) =>
        Game.Store.GetInt(SaveGameManager.PurchasedAvatarKey(n), n == 1 ? Owned : NotOwned) == Owned;

    /// <summary>A stored selection outside 1 to 8 shows as avatar 1.</summary>
    public static int Shown(int selected) => selected is >= 1 and <= AvatarCount ? selected : 1;

    public void OnAvatarShopOpenClick()
    {
        var sm = GM.gm.sm;
        sm.PlayClickSoundOnClick();
        panelAvatarShop?.SetActive(true);
        sm.SetHearthsOnAllPanels();
        sm.SetGemsOnAllPanels();
        CheckWhichAvatarIsBought();
        CheckWhichAvatarIsSelected();
    }

    public void OnAvatarShopCloseClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        panelAvatarShop?.SetActive(false);
    }

    /// <summary>Counts the owned avatars and shows each one's select button or its buy button and price.</summary>
    public void CheckWhichAvatarIsBought()
    {
        collectedAvatars = 0;
        var (selectButton, purchasedCheck, buyButton, buyCost) = (SelectButtons, PurchasedChecks, BuyButtons, BuyCosts);
        for (var n = 1; n <= AvatarCount; n++)
        {
            var owned = IsOwned(n);
            selectButton[n - 1]?.SetActive(owned);
            purchasedCheck[n - 1]?.SetActive(owned);
            if (owned) collectedAvatars++;
            if (n == 1) continue;
            buyButton[n - 1]?.SetActive(!owned);
            if (!owned && buyCost[n - 1] is { } cost) cost.Value = CostOf(n).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        var gm = GM.gm;
        gm.savem.SaveGameInt(gm.savem.COLLECTED_AVATARS, collectedAvatars);
        gm.acm.CheckAch4TierNewReachedOrNot();
    }

    public void CheckWhichAvatarIsSelected()
    {
        selectedAvatar = Game.Store.GetInt(SaveGameManager.SELECTED_AVATAR, SaveGameManager.SELECTED_AVATAR_DEF);
        MarkSelected(Shown(selectedAvatar));
    }

    private void MarkSelected(int n)
    {
        var (selectCheckmark, selectText) = (SelectCheckmarks, SelectTexts);
        for (var i = 1; i <= AvatarCount; i++)
        {
            selectCheckmark[i - 1]?.SetActive(i == n);
            if (selectText[i - 1] is { } text) text.Value = i == n ? ItemManager.SelectedCaption : ItemManager.SelectCaption;
        }
    }

    public void OnBuyAvatar2Click() => BuyAvatar(2);
    public void OnBuyAvatar3Click() => BuyAvatar(3);
    public void OnBuyAvatar4Click() => BuyAvatar(4);
    public void OnBuyAvatar5Click() => BuyAvatar(5);
    public void OnBuyAvatar6Click() => BuyAvatar(6);
    public void OnBuyAvatar7Click() => BuyAvatar(7);
    public void OnBuyAvatar8Click() => BuyAvatar(8);

    /// <summary>
    /// Buys avatar <paramref name="n"/> when the gems cover its price (equal is enough), selects it and shows the shop's
    /// success panel; too few gems open the not-enough-gems offer for the shortfall. An avatar already owned is not bought again.
    /// </summary>
    public void BuyAvatar(int n)
    {
        var gm = GM.gm;
        var (sm, cm, shop) = (gm.sm, gm.cm, gm.shopm);
        sm.PlayClickSoundOnClick();
        if (n is < 2 or > AvatarCount || IsOwned(n))
        {
            Game.Log.Warning($"Avatar {n} was not bought: {(n is < 2 or > AvatarCount ? "there is no such avatar for sale" : "it is already owned")}.");
            return;
        }
        cm.CheckCurrentGems();
        var cost = CostOf(n);
        if (cm._currentGems < cost)
        {
            shop.delta = cost - cm._currentGems;
            shop.OpenNotEnoughShop();
            return;
        }
        cm._addGems = -cost;
        cm.AddGems();
        gm.savem.SaveGameInt(SaveGameManager.PurchasedAvatarKey(n), Owned);
        sm.SetHearthsOnAllPanels();
        sm.SetGemsOnAllPanels();
        shop.OpenSuccessShop();
        SuccessPicture(shop, n)?.SetActive(true);
        Select(n);
        cm.CheckCurrentPotions();
        if (shop.textNowPotion is not null) shop.textNowPotion.Value = Count(cm._currentHearths);
        if (shop.textNowGem is not null) shop.textNowGem.Value = Count(cm._currentGems);
        sm.SetHearthsOnAllPanels();
        sm.SetGemsOnAllPanels();
        CheckWhichAvatarIsBought();
        CheckWhichAvatarIsSelected();
    }

    private static string Count(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static GameObject? SuccessPicture(ShopManager shop, int n) => n switch
    {
        2 => shop.successAvatar2, 3 => shop.successAvatar3, 4 => shop.successAvatar4, 5 => shop.successAvatar5,
        6 => shop.successAvatar6, 7 => shop.successAvatar7, 8 => shop.successAvatar8, _ => null,
    };

    public void OnSelectAvatar1Click() => SelectAvatar(1);
    public void OnSelectAvatar2Click() => SelectAvatar(2);
    public void OnSelectAvatar3Click() => SelectAvatar(3);
    public void OnSelectAvatar4Click() => SelectAvatar(4);
    public void OnSelectAvatar5Click() => SelectAvatar(5);
    public void OnSelectAvatar6Click() => SelectAvatar(6);
    public void OnSelectAvatar7Click() => SelectAvatar(7);
    public void OnSelectAvatar8Click() => SelectAvatar(8);

    /// <summary>Selects an owned avatar: marked, stored at once and applied. One not owned is refused.</summary>
    public void SelectAvatar(int n)
    {
        GM.gm.sm.PlayClickSoundOnClick();
        if (n is < 1 or > AvatarCount || !IsOwned(n))
        {
            Game.Log.Warning($"Avatar {n} was not selected: it is not owned.");
            return;
        }
        Select(n);
    }

    private void Select(int n)
    {
        MarkSelected(n);
        selectedAvatar = n;
        GM.gm.savem.SaveGameInt(SaveGameManager.SELECTED_AVATAR, n);
        ChangeGameAvatars();
    }

    /// <summary>
    /// Applies the selected avatar: the outfit in the feeling panel and on the profile always; the player's pictures
    /// already in the chat only in the stories that redraw them.
    /// </summary>
    public void ChangeGameAvatars()
    {
        var gm = GM.gm;
        gm.fm.SetFeelAvatar();
        if (!StoriesThatRedrawAvatars.Contains(gm.storyID) || gm.messagesGrid is not { } grid) return;
        foreach (var picture in grid.GetComponentsInChildren<AvatarObjectInstantiate>(includeInactive: true))
        {
            if (!picture.GameObject.CompareTag(AvatarTag)) continue;
            selectedAvatar = Game.Store.GetInt(SaveGameManager.SELECTED_AVATAR, SaveGameManager.SELECTED_AVATAR_DEF);
            ShowLayer(picture, selectedAvatar);
        }
    }

    /// <summary>Shows exactly the layer of avatar <paramref name="selected"/> on a chat picture (a value outside 1 to 8 shows the first).</summary>
    public static void ShowLayer(AvatarObjectInstantiate picture, int selected)
    {
        var layers = picture.A;
        for (var i = 0; i < layers.Length; i++) layers[i]?.SetActive(i == Shown(selected) - 1);
    }

    /// <summary>The avatar shop's hint, dismissed for good.</summary>
    public void OnAvatarTutorialClick()
    {
        GM.gm.savem.SaveGameInt(SaveGameManager.AVATAR_TUTORIAL, 2);
        avatarTutorial?.SetActive(false);
    }
}
