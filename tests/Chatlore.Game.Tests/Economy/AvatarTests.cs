/*
 * Drives the avatar shop in a running game and checks three places that must agree: the stored
 * keys, the shop's buttons and labels, and the player pictures in the chat. Shop tests open the
 * game with InventoryGame, chat tests with ChatGame over a store filled by Store, and both then
 * tap buttons or call the click handlers. Avatars count from 1 while the shop's widget arrays
 * start at 0, so avatar n sits at index n - 1. In the store a PURCHASED_AVATAR key holding 2 marks
 * an owned avatar.
 */
using Chatlore.Engine;
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.Economy;

[Collection(SceneCollection.Name)]
public sealed class AvatarTests
{
    private static bool Shown(GameObject? go) => go!.ActiveSelf;

    [Fact]
    public void A_new_installation_owns_and_selects_avatar_1_and_offers_the_others_at_their_prices()
    {
        using var game = InventoryGame.Open();
        var am = game.Hub.am;
        game.OpenProfile().Tap("AvatarShopButton");
        Assert.True(Shown(am.panelAvatarShop));
        Assert.True(Shown(am.PurchasedChecks[0]) && Shown(am.SelectCheckmarks[0]));
        Assert.Equal("SELECTED", am.SelectTexts[0]!.PlainText);
        for (var n = 2; n <= 8; n++)
        {
            Assert.False(Shown(am.SelectButtons[n - 1]));
            Assert.True(Shown(am.BuyButtons[n - 1]));
            Assert.Equal(am.CostOf(n).ToString(System.Globalization.CultureInfo.InvariantCulture), am.BuyCosts[n - 1]!.PlainText);
            Assert.True(am.CostOf(n) > 0);
        }
        // The default here is 0, so reading 1 shows that the key was really written and counts
        // avatar 1.
        Assert.Equal(1, game.Store.GetInt("COLLECTED_AVATARS", 0));
    }

    [Fact]
    public void Gems_equal_to_the_price_buy_and_select_the_avatar_and_one_gem_short_offers_the_shortfall()
    {
        using var game = InventoryGame.Open();
        var (am, store) = (game.Hub.am, game.Store);
        var price = am.CostOf(3);
        store.SetInt("GEMS", price - 1);
        game.OpenProfile().Tap("AvatarShopButton").Tap("BuyAvatar3Button");
        // The shop receives the missing amount, price - (price - 1) = 1, as its delta.
        Assert.Equal((1, true), (game.Hub.shopm.delta, game.Hub.SHOP_OPEN));
        Assert.Equal((price - 1, false), (store.GetInt("GEMS", 0), store.HasKey("PURCHASED_AVATAR3")));

        store.SetInt("GEMS", price);
        game.Tap("ShopNotEnoughCloseButton").Tap("BuyAvatar3Button");
        // Reading GEMS with the default -1 keeps a missing key from passing for a balance of 0.
        // The collected count goes from 1 to 2.
        Assert.Equal((0, 2, 3, 2), (store.GetInt("GEMS", -1), store.GetInt("PURCHASED_AVATAR3", 0), store.GetInt("SELECTED_AVATAR", 0),
            store.GetInt("COLLECTED_AVATARS", 0)));
        Assert.Equal((3, "SELECTED", "SELECT"), (am.selectedAvatar, am.SelectTexts[2]!.PlainText, am.SelectTexts[0]!.PlainText));
        Assert.True(Shown(am.SelectButtons[2]) && !Shown(am.BuyButtons[2]));
    }

    [Fact]
    public void An_owned_avatar_is_not_bought_again_and_one_not_owned_is_not_selected()
    {
        using var game = InventoryGame.Open(keys: [("PURCHASED_AVATAR4", 2), ("GEMS", 10_000)]);
        var am = game.Hub.am;
        // Calling the handlers directly skips the buttons, so ownership has to be checked inside
        // the handlers themselves.
        am.OnBuyAvatar4Click();
        am.OnSelectAvatar5Click();
        Assert.Equal((10_000, 1, 1), (game.Store.GetInt("GEMS", 0), game.Store.GetInt("SELECTED_AVATAR", 1), am.selectedAvatar));
        am.OnSelectAvatar4Click();
        Assert.Equal((4, 10_000), (game.Store.GetInt("SELECTED_AVATAR", 0), game.Store.GetInt("GEMS", 0)));
    }

    /// <summary>The visible layer of each player picture in the chat, in order.</summary>
    private static List<int> Pictures(ChatGame chat) =>
        chat.Tm.grid!.GetComponentsInChildren<AvatarObjectInstantiate>(includeInactive: true)
            .Select(p => 1 + Array.FindIndex(p.A, l => l!.ActiveSelf)).ToList();

    /// <summary>
    /// In story 2 the bubble made before the change keeps picture 1 and the later one gets 6; in
    /// story 5 the old bubble is redrawn too, giving 6 and 6.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 6 })]
    [InlineData(5, new[] { 6, 6 })]
    public void A_new_selection_shows_on_new_player_bubbles_and_redraws_the_old_ones_only_in_stories_1_5_6_and_7(int story, int[] expected)
    {
        var chat = ChatGame.Open("%1\nHello.\n+EndOfStory+\n", story: story, store: Store(("PURCHASED_AVATAR6", 2)));
        using var game = chat.Fixture;
        chat.Step(0.6);
        game.Game.Templates.Instantiate(chat.Tm.templateSpeechMe!, chat.Tm.grid!.Transform);
        // This step lets the first bubble draw with the old avatar before the selection changes.
        chat.Step(0.1);
        game.Hub.am.OnSelectAvatar6Click();
        game.Game.Templates.Instantiate(chat.Tm.templateSpeechMe!, chat.Tm.grid!.Transform);
        chat.Step(0.1);
        Assert.Equal(expected, Pictures(chat));
    }

    [Fact]
    public void A_stored_avatar_outside_1_to_8_shows_as_avatar_1_in_the_shop_and_the_chat()
    {
        var chat = ChatGame.Open("%1\nHello.\n+EndOfStory+\n", story: 5, store: Store(("SELECTED_AVATAR", 9)));
        using var game = chat.Fixture;
        chat.Step(0.6);
        game.Game.Templates.Instantiate(chat.Tm.templateSpeechMe!, chat.Tm.grid!.Transform);
        chat.Step(0.1);
        // Pictures adds 1 to the index of the active layer, so a bubble with no active layer would
        // read 0 and fail here.
        Assert.Equal([1], Pictures(chat));
        game.Hub.am.OnAvatarShopOpenClick();
        Assert.True(Shown(game.Hub.am.SelectCheckmarks[0]));
        // The fallback to avatar 1 applies to display; the stored 9 must stay as it was.
        Assert.Equal(9, game.Store.GetInt("SELECTED_AVATAR", 0));
    }

    private static MemoryKeyValueStore Store(params (string Key, int Value)[] keys)
    {
        var store = new MemoryKeyValueStore();
        foreach (var (key, value) in keys) store.SetInt(key, value);
        return store;
    }
}
