/*
 * Puts the shop's interface together in code and wires it to the ShopManager, which does the
 * buying. Build copies the prices into the manager, creates a layer, and lets one builder per
 * pop-up make a hidden panel, fill it with product rows and store the panel and its labels in
 * fields of the manager or of gm.sm. After that nothing here runs: buttons call the manager's
 * click methods, which show, hide and write to those stored objects. Captions come from the tables
 * here and charges from the manager's copies, so both must keep the same values. The managers, the
 * ads component and the shop and wheel screens must exist before Build is called.
 */
using System.Globalization;
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// Builds the gem shop: the products on the shop screen's three tabs, the pop-ups (gem, potion and spin packs, the
/// not-enough-gems and out-of-potions offers, the success panel) on a layer of their own, each shown above whatever
/// was opened before it, and the spin shop's button on the wheel. Every price and pack size is named here.
/// </summary>
public static class ShopView
{
    public const string LayerName = "ShopPopups";

    // Prices in gems and pack sizes; each larger pack costs more and gives more.
    public static readonly (int Cost, int Give)[] PotionPacks = [(20, 5), (50, 15), (100, 35)];
    /// <summary>
    /// Cost comes first, as in the potion packs; swapping the two would still compile, since both
    /// are int. The table needs at least three entries for SetPrices and at most three for
    /// SpinRows, which pairs each entry with one of three click methods.
    /// </summary>
    public static readonly (int Cost, int Give)[] SpinPacks = [(30, 1), (75, 3), (150, 7)];
    /// <summary>
    /// Used twice: ChestRows prints these on the buttons and SetPrices hands them to the manager,
    /// which charges them.
    /// </summary>
    public const int ChestRandomCost = 50, ChestEpicCost = 150, ChestLegendaryCost = 400;
    /// <summary>
    /// The "free" captions print this number and SuccessBuyPotionPackVideo grants the manager's
    /// copy of it, so changing it here keeps the promise and the reward equal.
    /// </summary>
    public const int PotionPackVideoGive = 3;
    /// <summary>Gem packs 1 to 7; pack 1 is the free gems video.</summary>
    public static readonly int[] GemPacks = [15, 50, 120, 300, 700, 1500, 4000];
    /// <summary>
    /// The packs a player can get: pack 1, by the free video. Nothing in this game sells gems, so packs 2 to 7 are
    /// listed as not available and the not-enough offer never points at them.
    /// </summary>
    public static readonly bool[] GemPackOnOffer = [true, false, false, false, false, false, false];
    public const string NotAvailableCaption = "NOT AVAILABLE";
    /// <summary>How a pack that cannot be got is dimmed.</summary>
    public const float NotAvailableAlpha = 0.45f;

    public const string JustEnoughCaption = "JUST ENOUGH";
    public const string VideoCaption = "WATCH VIDEO";

    /// <summary>
    /// Width of every pop-up card. Rows are narrower by a margin on each side, and the same row
    /// width is used on the shop screen's tabs, so a change here moves both.
    /// </summary>
    public const float CardWidth = 920;
    private const float RowHeight = 120;
    private const float RowGap = 14;

    /// <summary>
    /// Each call adds a new layer and points the manager's fields at the new panels, so it is meant
    /// for one call per scene. The order of the pop-up builders doesn't matter for the wiring:
    /// buttons are bound to methods that look up their panel when clicked, not when built.
    /// </summary>
    public static void Build(Scene scene, GM gm)
    {
        var shopm = gm.shopm;
        SetPrices(shopm);
        // The ads component has to sit on the same object as the ShopManager already; the video
        // buttons bind to its methods while the rows are being built.
        var ads = gm.shopm.GetComponent<NimboAds>()!;
        var layer = scene.CreateUI(LayerName);
        layer.AddComponent<Canvas>().HoldsPanels = true;
        layer.RectTransform.Stretch();

        BuildOutOfPotions(scene, layer, gm, ads);
        BuildGemPacks(scene, layer, gm, ads);
        BuildPotionPacks(scene, layer, gm, ads);
        BuildSpinPacks(scene, layer, gm);
        BuildNotEnough(scene, layer, shopm, ads);
        BuildSuccess(scene, layer, shopm);
        FillShopTabs(scene, gm, ads);
        // The button goes inside the wheel screen's content, found by its path under the overlay
        // frame. If the screen or that path is missing, the button is left out without an error
        // and the rest of the shop still works.
        if (gm.sm.panelSpin?.Transform.Find(OverlayFrame.FrameName + "/" + OverlayFrame.ContentName)?.GameObject is { } wheel)
            ShellLook.Button(scene, wheel, "BuySpinsButton", "BUY SPINS", shopm.OnShopSpinOpenClick).RectTransform
                .Place(new(1, 0), new(280, ShellLook.ButtonHeight), new(-ShellLook.Margin, 20)); // the wheel screen's top right, clear of the wheel
    }

    /// <summary>
    /// Fills the fields that the click methods read at the moment of a purchase. Tuples are
    /// unpacked by position, cost then give. Potion pack 1 becomes cost 20 and give 5, so its click
    /// spends 20 gems and adds 5 potions.
    /// </summary>
    private static void SetPrices(ShopManager s)
    {
        (s.potionPack1Cost, s.potionPack1Give) = PotionPacks[0];
        (s.potionPack2Cost, s.potionPack2Give) = PotionPacks[1];
        (s.potionPack3Cost, s.potionPack3Give) = PotionPacks[2];
        (s.spinPack1Cost, s.spinPack1Give) = SpinPacks[0];
        (s.spinPack2Cost, s.spinPack2Give) = SpinPacks[1];
        (s.spinPack3Cost, s.spinPack3Give) = SpinPacks[2];
        (s.chestRandomCost, s.chestEpicCost, s.chestLegendaryCost) = (ChestRandomCost, ChestEpicCost, ChestLegendaryCost);
        s.potionPackVideoGive = PotionPackVideoGive;
        (s.gemPack1Give, s.gemPack2Give, s.gemPack3Give, s.gemPack4Give, s.gemPack5Give, s.gemPack6Give, s.gemPack7Give) =
            (GemPacks[0], GemPacks[1], GemPacks[2], GemPacks[3], GemPacks[4], GemPacks[5], GemPacks[6]);
        // A copy, so a change to the manager's array can't reach the shared table. With only pack
        // 1 (15 gems) on offer, a shortfall of 10 marks pack 1, while a shortfall of 15 marks
        // nothing: the pack must be larger than the shortfall, and pack 7, the fallback, is not on
        // offer.
        s.gemPackOnOffer = [.. GemPackOnOffer];
    }

    private static string Gems(int n) => n.ToString(CultureInfo.InvariantCulture) + " gems";
    /// <summary>
    /// Only exactly 1 takes the singular: spin pack 1 reads "1 spin", pack 2 "3 spins", and 0 would
    /// take the plural.
    /// </summary>
    private static string Count(int n, string one, string many) => n.ToString(CultureInfo.InvariantCulture) + " " + (n == 1 ? one : many);

    /// <summary>A hidden pop-up: a shade that takes every tap and a card with a title and a close button.</summary>
    public static (GameObject Shade, GameObject Card) Popup(Scene scene, GameObject layer, string name, string title, float height, Action onClose,
        string closeName)
    {
        // The shade is the root of the pop-up and the card is its child, so switching the shade on
        // or off shows or hides everything. Callers therefore store the shade in the manager and
        // add their content to the card.
        var shade = ShellLook.Stretched(scene, name, layer);
        ShellLook.Fill(shade, ShellLook.DialogShade);
        var card = ShellLook.Placed(scene, "Box", shade, new(0.5f, 0.5f), new(CardWidth, height));
        ShellLook.Fill(card, ShellLook.CardColor, ShellLook.CardRadius);
        ShellLook.PopIn(card);
        // Centred and 700 wide on a 920 card, the title leaves 110 at each side. The close button
        // needs 104 of that (80 wide, 24 from the edge), so a wider title would run under it.
        ShellLook.Label(scene, "Title", card, "<b>" + title + "</b>", ShellLook.TitleSize, Alignment.MiddleCenter)
            .RectTransform.Place(new(0.5f, 0), new(CardWidth - 220, 100), new(0, ShellLook.Margin));
        ShellLook.IconButton(scene, card, closeName, "Close", onClose, 80).RectTransform.Place(new(1, 0), new(80, 80), new(-24, 24));
        shade.SetActive(false);
        return (shade, card);
    }

    /// <summary>
    /// Distance from the parent's top to row i: 170 are kept free for the title, then each row
    /// takes 134 (120 high plus a gap of 14). Row 0 starts at 170, row 1 at 304, row 3 at 572.
    /// </summary>
    private static float RowTop(int i) => 170 + i * (RowHeight + RowGap);

    /// <summary>A product row: its icon, its caption and (when given) a button at the right.</summary>
    private static GameObject Row(Scene scene, GameObject parent, string name, int i, string icon, Color tint, string caption,
        string? buttonName = null, string? buttonCaption = null, Action? onClick = null)
    {
        // The row is placed by index alone, so two rows given the same index on one parent would
        // lie on top of each other.
        var row = ShellLook.Placed(scene, name, parent, new(0.5f, 0), new(CardWidth - 2 * ShellLook.Margin, RowHeight), new(0, RowTop(i)));
        ShellLook.Fill(row, ShellLook.RaisedColor, 24).RaycastTarget = false;
        ShellLook.Icon(scene, "Icon", row, icon, tint).RectTransform.Place(new(0, 0.5f), new(70, 70), new(28, 0));
        // The left inset of 124 clears the icon, which ends at 98 (28 + 70). The right inset of
        // 330 clears the button, which takes 314 (300 + 14), and it stays the same on rows without
        // a button.
        ShellLook.Label(scene, "Caption", row, caption, ShellLook.BodySize).RectTransform.Stretch(124, 0, 330, 0);
        // A button name requires a caption and a click action as well; the compiler is told to
        // accept them unchecked.
        if (buttonName is not null)
            ShellLook.Button(scene, row, buttonName, buttonCaption!, onClick!, fontSize: ShellLook.SmallSize).RectTransform
                .Place(new(1, 0.5f), new(300, 92), new(-14, 0));
        return row;
    }

    /// <summary>
    /// Card height that holds the given rows, a bottom margin and an optional foot for counters.
    /// For seven rows RowTop gives 170 + 7 × 134 = 1108, just past the last row's end at 1094, and
    /// the margin and foot are added to that.
    /// </summary>
    private static float HeightFor(int rows, float foot = 0) => RowTop(rows) + ShellLook.Margin + foot;

    private static void BuildGemPacks(Scene scene, GameObject layer, GM gm, NimboAds ads)
    {
        var shopm = gm.shopm;
        var (shade, card) = Popup(scene, layer, "PanelShopGem", "Gem packs", HeightFor(GemPacks.Length, 100), shopm.OnShopGemCloseClick, "ShopGemCloseButton");
        GemPackRows(scene, card, ads, 0);
        (gm.sm.textGemsShopGem, gm.sm.textHearthsShopGem) = FootCounters(scene, card);
        shopm._panelShopGem = shade;
    }

    /// <summary>The seven gem packs; pack 1 is earned by the free video, the others are shown as not available. Returns each pack's row.</summary>
    private static GameObject[] GemPackRows(Scene scene, GameObject card, NimboAds ads, int first)
    {
        // Index n holds pack n + 1. BuildNotEnough relies on this order, and on there being seven
        // rows, to tie each mark to its pack. Both the gem shop and the not-enough offer use these
        // rows, so the same object names occur on both cards and a search by name should start
        // from one card.
        var rows = new GameObject[GemPacks.Length];
        for (var n = 0; n < GemPacks.Length; n++)
            rows[n] = n == 0
                ? Row(scene, card, "GemPack1", first, "Gem", ShellLook.GemColor, Gems(GemPacks[0]) + " free", "GemPack1VideoButton", VideoCaption, ads.ShowRewardedAdVideoGem)
                : NotAvailableRow(scene, card, "GemPack" + (n + 1), first + n, "Gem", ShellLook.GemColor, Gems(GemPacks[n]));
        return rows;
    }

    /// <summary>A product row nothing sells here: dimmed, with "NOT AVAILABLE" where its button would be.</summary>
    private static GameObject NotAvailableRow(Scene scene, GameObject parent, string name, int i, string icon, Color tint, string caption)
    {
        // Built without a button, so there is nothing to click. The caption is then found by the
        // name Row gave it, which means renaming it there would break the line below.
        var row = Row(scene, parent, name, i, icon, tint.WithAlpha(NotAvailableAlpha), caption);
        row.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Color = ShellLook.DimTextColor;
        // Takes the same size and position as Row's button, so the words line up with the buttons
        // of other rows.
        ShellLook.Label(scene, "NotAvailable", row, NotAvailableCaption, ShellLook.CaptionSize, Alignment.MiddleCenter, ShellLook.DimTextColor)
            .RectTransform.Place(new(1, 0.5f), new(300, 92), new(-14, 0));
        return row;
    }

    private static (Text Gems, Text Potions) FootCounters(Scene scene, GameObject card) =>
        ShellLook.Counters(scene, card, new(0.5f, 1), new(0, -ShellLook.Margin));

    private static void BuildPotionPacks(Scene scene, GameObject layer, GM gm, NimboAds ads)
    {
        var shopm = gm.shopm;
        var (shade, card) = Popup(scene, layer, "PanelShopHearth", "Potion packs", HeightFor(4, 100), shopm.OnShopHearthCloseClick, "ShopHearthCloseButton");
        PotionRows(scene, card, shopm, ads, 0, "");
        (gm.sm.textGemsShopHearth, gm.sm.textHearthsShopHearth) = FootCounters(scene, card);
        shopm._panelShopHearth = shade;
    }

    private static void PotionRows(Scene scene, GameObject parent, ShopManager shopm, NimboAds ads, int first, string prefix)
    {
        // Entry n must be the click method for pack n + 1, because the loop takes the caption and
        // price from PotionPacks[n] and the action from here. A fourth pack would need a fourth
        // method and would also collide with the video row, fixed at first + 3.
        Action[] buys = [shopm.OnPotionPack1Click, shopm.OnPotionPack2Click, shopm.OnPotionPack3Click];
        for (var n = 0; n < PotionPacks.Length; n++)
            Row(scene, parent, prefix + "PotionPack" + (n + 1), first + n, "Potion", ShellLook.PotionColor, Count(PotionPacks[n].Give, "potion", "potions"),
                prefix + "PotionPack" + (n + 1) + "Button", Gems(PotionPacks[n].Cost), buys[n]);
        // The prefix keeps names apart between the pop-up, which passes none, and the shop tab,
        // which passes "Shop": "PotionVideoButton" against "ShopPotionVideoButton".
        Row(scene, parent, prefix + "PotionPackVideo", first + 3, "Potion", ShellLook.PotionColor, Count(PotionPackVideoGive, "potion", "potions") + " free",
            prefix + "PotionVideoButton", VideoCaption, ads.ShowRewardedAdVideoPotion);
    }

    private static void BuildSpinPacks(Scene scene, GameObject layer, GM gm)
    {
        var shopm = gm.shopm;
        var (shade, card) = Popup(scene, layer, "PanelShopSpin", "Spin packs", HeightFor(3, 100), shopm.OnShopSpinCloseClick, "ShopSpinCloseButton");
        SpinRows(scene, card, shopm, 0, "");
        // Built by hand because the shared foot counters show gems and potions, while this shop
        // needs gems and spins. The row is 76 high, which fits the foot of 100 asked for in
        // HeightFor.
        var row = ShellLook.Placed(scene, "Counters", card, new(0.5f, 1), new(480, 76), new(0, -ShellLook.Margin));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        (layout.Spacing, layout.ChildAlignment, layout.ControlChildWidth, layout.ControlChildHeight) = (20, Alignment.MiddleCenter, false, false);
        gm.sm.textGemsSpinShop = ShellLook.Counter(scene, row, "Gems", "Gem", ShellLook.GemColor);
        gm.sm.textSpinSpinShop = ShellLook.Counter(scene, row, "Spins", "Wheel", ShellLook.SpinColor);
        shopm._panelShopSpin = shade;
    }

    private static void SpinRows(Scene scene, GameObject parent, ShopManager shopm, int first, string prefix)
    {
        Action[] buys = [shopm.OnSpinPack1Click, shopm.OnSpinPack2Click, shopm.OnSpinPack3Click];
        for (var n = 0; n < SpinPacks.Length; n++)
            Row(scene, parent, prefix + "SpinPack" + (n + 1), first + n, "Wheel", ShellLook.SpinColor, Count(SpinPacks[n].Give, "spin", "spins"),
                prefix + "SpinPack" + (n + 1) + "Button", Gems(SpinPacks[n].Cost), buys[n]);
    }

    private static void ChestRows(Scene scene, GameObject parent, ShopManager shopm, int first)
    {
        // The chests take three rows from first on. The caption's price and the manager's charge
        // come from the same constant.
        Row(scene, parent, "ChestRandom", first, "Gift", ShellLook.TextColor, "Random chest", "ChestRandomButton", Gems(ChestRandomCost), shopm.OnChestRandomClick);
        Row(scene, parent, "ChestEpic", first + 1, "Gift", new Color(0.72f, 0.45f, 0.98f), "Epic chest", "ChestEpicButton", Gems(ChestEpicCost), shopm.OnChestEpicClick);
        Row(scene, parent, "ChestLegendary", first + 2, "Gift", ShellLook.SpinColor, "Legendary chest", "ChestLegendaryButton", Gems(ChestLegendaryCost),
            shopm.OnChestLegendaryClick);
    }

    private static void BuildNotEnough(Scene scene, GameObject layer, ShopManager shopm, NimboAds ads)
    {
        var (shade, card) = Popup(scene, layer, "PanelShopNotEnough", "Not enough gems", HeightFor(GemPacks.Length), shopm.OnShopNotEnoughCloseClick,
            "ShopNotEnoughCloseButton");
        var rows = GemPackRows(scene, card, ads, 0);
        var marks = new GameObject[rows.Length];
        for (var n = 0; n < rows.Length; n++)
        {
            // A tag over the row's top edge, clear of its caption and of pack 1's video button.
            var mark = ShellLook.Placed(scene, "JustEnough", rows[n], Vector2.Zero, new(230, 44), new(14, -22));
            // The tag is 44 high and raised by 22, so half of it stands above the row. It takes no
            // taps, so it can't block what it overlaps.
            ShellLook.Fill(mark, ShellLook.SpinColor, 30).RaycastTarget = false;
            ShellLook.Label(scene, "Label", mark, "<b>" + JustEnoughCaption + "</b>", ShellLook.CaptionSize, Alignment.MiddleCenter, ShellLook.BarColor);
            // All marks start hidden. OpenNotEnoughShop hides them again each time and shows at
            // most the one chosen for the current shortfall.
            mark.SetActive(false);
            marks[n] = mark;
        }
        (shopm.justEnoughPack1, shopm.justEnoughPack2, shopm.justEnoughPack3, shopm.justEnoughPack4, shopm.justEnoughPack5, shopm.justEnoughPack6,
            shopm.justEnoughPack7) = (marks[0], marks[1], marks[2], marks[3], marks[4], marks[5], marks[6]);
        shopm._panelShopNotEnough = shade;
    }

    private static void BuildOutOfPotions(Scene scene, GameObject layer, GM gm, NimboAds ads)
    {
        var shopm = gm.shopm;
        var (shade, card) = Popup(scene, layer, "PanelShopOutOfPotions", "Out of potions", HeightFor(2, 100), shopm.CloseOutOfPotionsButtonClick,
            "OutOfPotionsCloseButton");
        Row(scene, card, "PotionPackVideo", 0, "Potion", ShellLook.PotionColor, Count(PotionPackVideoGive, "potion", "potions") + " free",
            "OutOfPotionsVideoButton", VideoCaption, ads.ShowRewardedAdVideoPotion);
        // Opens the potion shop without closing this panel. If the panel is still shown when the
        // success panel is closed, CloseSuccessShop hides it too.
        Row(scene, card, "PotionPacks", 1, "Potion", ShellLook.PotionColor, "Potion packs", "OutOfPotionsShopButton", "SHOP", shopm.OnShopHearthOpenClick);
        (gm.sm.textGemsOutofPot, gm.sm.textHearthsOutofPot) = FootCounters(scene, card);
        shopm._panelShopOutOfPotions = shade;
    }

    private static void BuildSuccess(Scene scene, GameObject layer, ShopManager shopm)
    {
        var (shade, card) = Popup(scene, layer, "PanelShopSuccess", "Success!", 760, shopm.CloseSuccessShop, "ShopSuccessCloseButton");
        var stage = ShellLook.Placed(scene, "Product", card, new(0.5f, 0), new(240, 240), new(0, 150));
        ShellLook.Fill(stage, ShellLook.RaisedColor, 120).RaycastTarget = false;
        // Every picture fills the same round stage and starts hidden, so only one may be active at
        // a time. OpenSuccessShop hides them all, then the purchase shows its own.
        GameObject Picture(string name, string icon, Color tint)
        {
            var image = ShellLook.Icon(scene, name, stage, icon, tint);
            image.RectTransform.Stretch(50, 50, 50, 50);
            image.GameObject.SetActive(false);
            return image.GameObject;
        }
        // Seven pictures are made to match the manager's fields, though only the first is shown by
        // a gem purchase path in the manager, the free video's.
        var gems = new GameObject[GemPacks.Length];
        for (var n = 0; n < gems.Length; n++) gems[n] = Picture("SuccessGemPack" + (n + 1), "Gem", ShellLook.GemColor);
        (shopm.successGemPack1, shopm.successGemPack2, shopm.successGemPack3, shopm.successGemPack4, shopm.successGemPack5, shopm.successGemPack6,
            shopm.successGemPack7) = (gems[0], gems[1], gems[2], gems[3], gems[4], gems[5], gems[6]);
        (shopm.successPotionPack1, shopm.successPotionPack2, shopm.successPotionPack3, shopm.successPotionPackVideo) =
            (Picture("SuccessPotionPack1", "Potion", ShellLook.PotionColor), Picture("SuccessPotionPack2", "Potion", ShellLook.PotionColor),
                Picture("SuccessPotionPack3", "Potion", ShellLook.PotionColor), Picture("SuccessPotionPackVideo", "Potion", ShellLook.PotionColor));
        (shopm.successSpinPack1, shopm.successSpinPack2, shopm.successSpinPack3) =
            (Picture("SuccessSpinPack1", "Wheel", ShellLook.SpinColor), Picture("SuccessSpinPack2", "Wheel", ShellLook.SpinColor),
                Picture("SuccessSpinPack3", "Wheel", ShellLook.SpinColor));
        // A bought avatar shows its own picture.
        var avatars = new GameObject[7];
        // Avatar numbers start at 2 here, so index 0 is avatar 2 and index 6 is avatar 8; the
        // picture's name, sprite and manager field must all keep that shift of two.
        for (var n = 0; n < avatars.Length; n++)
        {
            var image = ShellLook.Stretched(scene, "SuccessAvatar" + (n + 2), stage, 20, 20, 20, 20).AddComponent<Image>();
            (image.Sprite, image.PreserveAspect, image.RaycastTarget) = (scene.Game.Resources.LoadSprite(AvatarShopView.Picture(n + 2)), true, false);
            image.GameObject.SetActive(false);
            avatars[n] = image.GameObject;
        }
        (shopm.successAvatar2, shopm.successAvatar3, shopm.successAvatar4, shopm.successAvatar5, shopm.successAvatar6, shopm.successAvatar7,
            shopm.successAvatar8) = (avatars[0], avatars[1], avatars[2], avatars[3], avatars[4], avatars[5], avatars[6]);

        var balances = ShellLook.Placed(scene, "Balances", card, new(0.5f, 0), new(520, 76), new(0, 430));
        var layout = balances.AddComponent<HorizontalLayoutGroup>();
        (layout.Spacing, layout.ChildAlignment, layout.ControlChildWidth, layout.ControlChildHeight) = (20, Alignment.MiddleCenter, false, false);
        shopm.textNowGem = ShellLook.Counter(scene, balances, "NowGems", "Gem", ShellLook.GemColor);
        shopm.textNowPotion = ShellLook.Counter(scene, balances, "NowPotions", "Potion", ShellLook.PotionColor);
        // One pill serves both potions and spins: the label is shared, and OpenSuccessShop
        // switches between the two icons. The potion icon is the one the counter came with, found
        // under the label's parent; the spin icon is added to the same pill.
        var pill = shopm.textNowPotion.Transform.Parent!.GameObject;
        shopm.imageSuccessSmallPotion = pill.Transform.Find("Icon")!.GameObject.GetComponent<Image>();
        shopm.imageSuccessSmallSpin = ShellLook.Icon(scene, "SpinIcon", pill, "Wheel", ShellLook.SpinColor);
        shopm.imageSuccessSmallSpin.RectTransform.Place(new(0, 0.5f), new(46, 46), new(20, 0));
        ShellLook.Button(scene, card, "ShopSuccessOkButton", "OK", shopm.CloseSuccessShop).RectTransform
            .Place(new(0.5f, 1), new(340, ShellLook.ButtonHeight), new(0, -ShellLook.Margin));
        shopm._panelShopSuccess = shade;
    }

    /// <summary>The shop screen's tabs: free gems and the gem packs; potions; spin packs and chests.</summary>
    private static void FillShopTabs(Scene scene, GM gm, NimboAds ads)
    {
        var shop = gm.sm.panelShop?.GameObject;
        // Gives null when the shop screen or the named tab panel is missing, and that tab's rows
        // are then skipped while the others are still filled.
        GameObject? Tab(int n) => shop is null ? null : FindByName(shop, "ShopTab" + n + "Panel");
        var shopm = gm.shopm;
        if (Tab(1) is { } gems)
        {
            Row(scene, gems, "FreeGems", 0, "Gem", ShellLook.GemColor, Gems(GemPacks[0]) + " free", "ShopFreeGemsButton", VideoCaption, ads.ShowRewardedAdVideoGem);
            Row(scene, gems, "GemPacks", 1, "Gem", ShellLook.GemColor, "Gem packs", "ShopGemPacksButton", "SEE ALL", shopm.OnShopGemOpenClick);
        }
        if (Tab(2) is { } potions) PotionRows(scene, potions, shopm, ads, 0, "Shop");
        if (Tab(3) is { } packs)
        {
            SpinRows(scene, packs, shopm, 0, "Shop");
            // Starts at row 3 because the three spin packs fill rows 0 to 2; another spin pack
            // would need this index raised.
            ChestRows(scene, packs, shopm, 3);
        }
    }

    private static GameObject? FindByName(GameObject root, string name)
    {
        // Depth first, the root itself included: the first object whose name matches exactly wins,
        // so a duplicate name deeper in an earlier branch would be found before one in a later
        // branch.
        if (root.Name == name) return root;
        foreach (var child in root.Transform.Children)
            if (FindByName(child.GameObject, name) is { } found) return found;
        return null;
    }
}
