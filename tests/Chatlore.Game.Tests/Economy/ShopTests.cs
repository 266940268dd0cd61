/*
 * Plays the shop in the real game scene and checks what a purchase takes, gives and shows. Most
 * tests open a game, write the wallet into the store, tap through the screens, step the clock, and
 * then compare panels, texts and stored balances. Some rules are called directly with no taps:
 * which gem pack covers a shortfall, which rarity a chest roll picks, how a count-up divides its
 * amount, and how the price tables grow. The class sits in the scene collection because its games
 * share the hub's static.
 */
using Chatlore.Engine;
using static Chatlore.Game.Tests.Economy.EconomyGame;

namespace Chatlore.Game.Tests.Economy;

[Collection(SceneCollection.Name)]
public sealed class ShopTests
{
    /// <summary>
    /// Names the balance a product adds to. Chests use Item, where the tests count the items gained
    /// and do not look at which one came out.
    /// </summary>
    public enum Grant { Potions, Spins, Item }

    /// <summary>Each product on the shop screen: its tab, its button, its price and what it gives.</summary>
    public static TheoryData<int, string, int, Grant, int> Products => new()
    {
        { 2, "ShopPotionPack1Button", ShopView.PotionPacks[0].Cost, Grant.Potions, ShopView.PotionPacks[0].Give },
        { 2, "ShopPotionPack2Button", ShopView.PotionPacks[1].Cost, Grant.Potions, ShopView.PotionPacks[1].Give },
        { 2, "ShopPotionPack3Button", ShopView.PotionPacks[2].Cost, Grant.Potions, ShopView.PotionPacks[2].Give },
        { 3, "ShopSpinPack1Button", ShopView.SpinPacks[0].Cost, Grant.Spins, ShopView.SpinPacks[0].Give },
        { 3, "ShopSpinPack2Button", ShopView.SpinPacks[1].Cost, Grant.Spins, ShopView.SpinPacks[1].Give },
        { 3, "ShopSpinPack3Button", ShopView.SpinPacks[2].Cost, Grant.Spins, ShopView.SpinPacks[2].Give },
        { 3, "ChestRandomButton", ShopView.ChestRandomCost, Grant.Item, 1 },
        { 3, "ChestEpicButton", ShopView.ChestEpicCost, Grant.Item, 1 },
        { 3, "ChestLegendaryButton", ShopView.ChestLegendaryCost, Grant.Item, 1 },
    };

    /// <summary>
    /// Steps the clock after each tap so that the next button is there to be tapped, and returns
    /// the same fixture so that a test can go on chaining taps.
    /// </summary>
    private static GameFixture OpenShopTab(GameFixture game, int tab)
    {
        game.Tap("NavShopButton").Step(0.3).Tap("ShopTab" + tab + "Button").Step(0.1);
        return game;
    }

    /// <summary>
    /// Spins are counted from SPINS_DEF and the other two from zero. Callers compare two results of
    /// the same kind, so the offset cancels out.
    /// </summary>
    private static int Granted(GameFixture game, Grant grant) => grant switch
    {
        Grant.Potions => Potions(game),
        Grant.Spins => Spins(game) - SaveGameManager.SPINS_DEF,
        _ => Items(game),
    };

    [Theory]
    [MemberData(nameof(Products))]
    public void Gems_exactly_equal_to_the_price_buy_the_product_and_the_wallet_survives_a_restart(int tab, string button, int price, Grant grant, int amount)
    {
        // A store on disk is needed here, because the second game has to read what the first one
        // wrote.
        using var file = new TempStoreFile();
        int before;
        // The block disposes the first game before the second opens the same file. Dispose saves
        // nothing, so the purchase passes only if it reached the store while the game was running.
        using (var game = Open(file.Path, Noon))
        {
            before = Granted(game, grant);
            // With exactly the price in the wallet, a correct purchase leaves 0 gems, and a check
            // that wanted more than the price would refuse it.
            SetGems(game, price);
            OpenShopTab(game, tab).Tap(button).Step(0.1);
            Assert.False(game.Hub.shopm._panelShopNotEnough!.ActiveSelf);
            if (grant != Grant.Item) Assert.True(game.Hub.shopm._panelShopSuccess!.ActiveSelf);
        }
        using var reopened = Open(file.Path, Noon);
        Assert.Equal(0, Gems(reopened));
        Assert.Equal(before + (grant == Grant.Item ? 1 : amount), Granted(reopened, grant));
    }

    [Theory]
    [MemberData(nameof(Products))]
    public void One_gem_short_spends_nothing_and_opens_the_not_enough_offer_on_gem_pack_1(int tab, string button, int price, Grant grant, int amount)
    {
        // The rows are shared with the test above and have five columns, so this method has to
        // accept the amount although a refused purchase never uses it.
        _ = amount;
        using var game = Open();
        SetGems(game, price - 1);
        var before = Granted(game, grant);
        OpenShopTab(game, tab).Tap(button).Step(0.1);

        var shopm = game.Hub.shopm;
        Assert.Equal(price - 1, Gems(game));
        Assert.Equal(before, Granted(game, grant));
        // The shortfall is the price less the wallet: price - (price - 1) = 1. Pack 1 covers that,
        // so its mark is expected below.
        Assert.Equal(1, shopm.delta);
        Assert.True(shopm._panelShopNotEnough!.ActiveSelf);
        Assert.True(game.Hub.SHOP_OPEN);
        Assert.True(shopm.justEnoughPack1!.ActiveSelf);
        Assert.False(shopm._panelShopSuccess!.ActiveSelf);
    }

    [Theory]
    // Pack 1, the free video, is the only pack a player can get: it is marked while it covers the shortfall.
    [InlineData(0, 1)]
    [InlineData(14, 1)]
    // Nothing sells packs 2 to 7: a larger shortfall (125 would be the 300-gem pack) marks none of them.
    [InlineData(15, null)]
    [InlineData(125, null)]
    [InlineData(100000, null)]
    public void The_not_enough_offer_marks_only_a_pack_the_player_can_get(int shortfall, int? pack)
    {
        using var game = Open();
        var shopm = game.Hub.shopm;
        // Sets the shortfall by hand, in place of a refused purchase, so that sizes no product
        // would produce can be tried.
        shopm.delta = shortfall;
        shopm.OpenNotEnoughShop();
        GameObject?[] marks = [shopm.justEnoughPack1, shopm.justEnoughPack2, shopm.justEnoughPack3, shopm.justEnoughPack4,
            shopm.justEnoughPack5, shopm.justEnoughPack6, shopm.justEnoughPack7];
        // Pairs each mark with its index, keeps the active ones and adds 1 to get pack numbers. A
        // null pack expects an empty list, so a stray mark on any pack fails the row.
        Assert.Equal(pack is { } p ? [p] : [], marks.Select((m, i) => (m, i)).Where(x => x.m!.ActiveSelf).Select(x => x.i + 1));
        // The packs nothing sells say so, on the offer as in the gem packs.
        game.Step(0.1);
        var texts = game.VisibleTexts();
        // Six captions stand for packs 2 to 7, while pack 1 carries the video caption instead.
        Assert.Equal(6, texts.Count(t => t == ShopView.NotAvailableCaption));
        Assert.Contains(ShopView.VideoCaption, texts);
    }

    /// <summary>
    /// The rows sit on the edges of the packs. A shortfall equal to a pack's size goes on to the
    /// next pack, so 14 gives pack 1 but 15 gives pack 2, and 1499 gives pack 6 but 1500 gives pack
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(14, 1)]
    [InlineData(15, 2)]
    [InlineData(699, 5)]
    [InlineData(1499, 6)]
    [InlineData(1500, 7)]
    [InlineData(100000, 7)]
    public void Were_every_pack_sold_the_offer_would_mark_the_first_pack_larger_than_the_shortfall(int shortfall, int pack)
    {
        using var game = Open();
        var shopm = game.Hub.shopm;
        shopm.gemPackOnOffer = [true, true, true, true, true, true, true];
        Assert.Equal(pack, shopm.JustEnoughPack(shortfall));
        // With only packs 2 and 4 on offer the search skips the others. Shortfalls 0, 14 and 15
        // give pack 2, while 699, which chose pack 5 above, is more than pack 4 covers and gives
        // null.
        shopm.gemPackOnOffer = [false, true, false, true, false, false, false];
        Assert.Equal(shortfall < 50 ? 2 : shortfall < 300 ? 4 : null, shopm.JustEnoughPack(shortfall));
    }

    /// <summary>
    /// Each pair of rows holds both ends of one band of the 1 to 100 roll. The bands are 30, 45, 23
    /// and 2 rolls wide, and their item ranges join without a gap from 0 to 16.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(30, 0, 2)]
    [InlineData(31, 3, 8)]
    [InlineData(75, 3, 8)]
    [InlineData(76, 9, 13)]
    [InlineData(98, 9, 13)]
    [InlineData(99, 14, 16)]
    [InlineData(100, 14, 16)]
    public void The_random_chest_roll_picks_the_rarity(int roll, int first, int last) =>
        Assert.Equal((first, last), ItemChest.RarityOfRoll(roll));

    /// <summary>
    /// Feeds the step function what is left until nothing is, and returns the steps taken. The loop
    /// subtracts after the body has run, so steps[^1] is the step just added. The step function
    /// must return more than zero, or the loop would not end.
    /// </summary>
    private static List<int> Steps(int amount, Func<int, int> step)
    {
        var steps = new List<int>();
        for (var left = amount; left > 0; left -= steps[^1]) steps.Add(step(left));
        return steps;
    }

    [Fact]
    public void The_count_ups_take_big_steps_first()
    {
        // 1060 takes 1000 and leaves 60, two tens leave 40, and from there it goes by ones.
        Assert.Equal([1000, 10, 10, .. Enumerable.Repeat(1, 40)], Steps(1060, ShopManager.GemCountUpStep));
        // 255 goes to 155, 55 and 45. A remainder of 55 still takes a ten, while 45 is already
        // counted by ones.
        Assert.Equal([100, 100, 10, .. Enumerable.Repeat(1, 45)], Steps(255, ShopManager.GemCountUpStep));
        Assert.Equal([3, 3, 1], Steps(7, ShopManager.PotionCountUpStep));
    }

    [Fact]
    public void The_success_panel_counts_the_balance_up_from_before_the_purchase_after_0_3_s()
    {
        using var game = Open();
        game.Store.SetInt(SaveGameManager.HEARTHS, 2);
        SetGems(game, 100);
        OpenShopTab(game, 2).Tap("ShopPotionPack2Button");
        var shopm = game.Hub.shopm;
        var seen = new List<string>();
        // Sixty frames make one second, enough for the 0.3 s wait and the whole count. Only
        // changes are recorded, so frames that show the same text leave one entry.
        for (var i = 0; i < 60; i++)
        {
            game.Step(1 / 60.0);
            if (seen.Count == 0 || seen[^1] != shopm.textNowPotion!.Value) seen.Add(shopm.textNowPotion!.Value);
        }
        // The panel first shows the final balance, 2 + 15 = 17. After the wait it restarts from
        // the old balance of 2 in steps of three, so the first counted value is 5 and the last is
        // 17 again.
        Assert.Equal(["17", "5", "8", "11", "14", "17"], seen);
        Assert.Equal("50", shopm.textNowGem!.Value);
        Assert.True(shopm.successPotionPack2!.ActiveSelf);
        Assert.False(shopm.successPotionPack1!.ActiveSelf);
    }

    [Theory]
    [InlineData("ShopSpinPack1Button", false, true)]
    [InlineData("SpinPack1Button", true, true)]
    [InlineData("PotionPack1Button", true, false)]
    public void The_success_panel_shows_the_icon_and_balance_of_what_was_bought_whichever_panel_is_open(string button, bool fromSpinShop, bool spins)
    {
        using var game = Open();
        SetGems(game, 500);
        var shopm = game.Hub.shopm;
        if (fromSpinShop) shopm.OnShopSpinOpenClick();
        else OpenShopTab(game, 3);
        // The potion pack is bought through its handler, not by a tap, so the purchase can be made
        // while the spin shop is the panel that is open.
        if (button == "PotionPack1Button") shopm.OnPotionPack1Click();
        else game.Tap(button);
        // Lets the count-up finish, since the text is compared with the final balance below.
        game.Step(1);

        Assert.Equal(spins, shopm.imageSuccessSmallSpin!.GameObject.ActiveSelf);
        Assert.Equal(!spins, shopm.imageSuccessSmallPotion!.GameObject.ActiveSelf);
        // One text field serves both kinds: it shows the spin balance after a spin purchase and
        // the potion balance after a potion purchase.
        Assert.Equal((spins ? Spins(game) : Potions(game)).ToString(), shopm.textNowPotion!.Value);
    }

    /// <summary>
    /// Zero is the edge, and a stored count below zero is treated like having none.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(-2, true)]
    public void The_out_of_potions_offer_opens_only_without_potions(int potions, bool opens)
    {
        using var game = Open();
        game.Store.SetInt(SaveGameManager.HEARTHS, potions);
        SetGems(game, 7);
        game.Hub.shopm.CheckIfPlayerIsOutOfPotions();
        Assert.Equal(opens, game.Hub.shopm._panelShopOutOfPotions!.ActiveSelf);
        Assert.Equal(opens, game.Hub.SHOP_OPEN);
        if (opens) Assert.Equal("7", game.Hub.sm.textGemsOutofPot!.Value);
    }

    [Fact]
    public void Buying_potions_from_the_out_of_potions_offer_and_closing_the_success_panel_closes_the_offer_too()
    {
        using var game = Open();
        game.Store.SetInt(SaveGameManager.HEARTHS, 0);
        SetGems(game, 100);
        var shopm = game.Hub.shopm;
        shopm.CheckIfPlayerIsOutOfPotions();
        game.Tap("OutOfPotionsShopButton").Step(0.1).Tap("PotionPack1Button").Step(0.1);
        // Closes the potion shop while the success panel is still up. The OK tap that follows then
        // has to close the offer too and clear SHOP_OPEN.
        shopm.OnShopHearthCloseClick();
        game.Tap("ShopSuccessOkButton").Step(0.1);

        Assert.False(shopm._panelShopOutOfPotions!.ActiveSelf);
        Assert.False(shopm._panelShopSuccess!.ActiveSelf);
        Assert.False(game.Hub.SHOP_OPEN);
        Assert.Equal(ShopView.PotionPacks[0].Give, Potions(game));
    }

    [Theory]
    [InlineData(VideoResult.Finished, true)]
    [InlineData(VideoResult.Skipped, false)]
    [InlineData(VideoResult.Failed, false)]
    public void Only_a_finished_video_pays_the_free_gems_and_potions(VideoResult result, bool paid)
    {
        using var game = Open();
        game.Store.SetInt(SaveGameManager.HEARTHS, 0);
        // Set once, the result holds for both videos watched below: the one for potions and the
        // one for gems.
        Video(game).NextResult = result;
        var shopm = game.Hub.shopm;
        shopm.CheckIfPlayerIsOutOfPotions();
        game.Tap("OutOfPotionsVideoButton").Step(0.1);
        Assert.Equal(paid ? ShopView.PotionPackVideoGive : 0, Potions(game));
        // An unpaid video leaves the offer open, and a paid one replaces it with the success
        // panel.
        Assert.Equal(!paid, shopm._panelShopOutOfPotions!.ActiveSelf);
        Assert.Equal(paid, shopm._panelShopSuccess!.ActiveSelf);
        // Whichever panel is up has to be closed before the shop's own buttons are tapped.
        if (paid) game.Tap("ShopSuccessOkButton");
        else game.Tap("OutOfPotionsCloseButton");

        OpenShopTab(game, 1).Tap("ShopFreeGemsButton").Step(0.1);
        Assert.Equal(paid ? ShopView.GemPacks[0] : 0, Gems(game));
        Assert.Equal(paid, shopm._panelShopSuccess!.ActiveSelf);
        if (paid) Assert.True(shopm.successGemPack1!.ActiveSelf);
    }

    [Fact]
    public void Prices_and_pack_sizes_are_set_non_zero_and_grow_with_the_pack()
    {
        // Pairs each value with the next and wants the first above zero and the second strictly
        // larger, so two equal neighbours fail. The last value needs no check of its own, being
        // larger than a positive one.
        static void Growing(IEnumerable<int> values) => Assert.True(values.Zip(values.Skip(1)).All(p => p.First > 0 && p.Second > p.First));
        Growing(ShopView.PotionPacks.Select(p => p.Cost));
        Growing(ShopView.PotionPacks.Select(p => p.Give));
        Growing(ShopView.SpinPacks.Select(p => p.Cost));
        Growing(ShopView.SpinPacks.Select(p => p.Give));
        Growing([ShopView.ChestRandomCost, ShopView.ChestEpicCost, ShopView.ChestLegendaryCost]);
        Growing(ShopView.GemPacks);
    }
}
