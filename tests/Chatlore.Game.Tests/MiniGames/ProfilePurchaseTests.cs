/*
 * Buys skill levels from the profile screen and checks the upgrade panel, the price, the stored
 * level and the refreshed profile. Profile prepares a chat with a chosen skill and gem count and
 * opens the screen; the tests then tap a skill and, if its panel opens, the buy button. SHOP_OPEN
 * must be true while the panel is open and false once it has closed.
 */
using Chatlore.Engine;
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.MiniGames;

[Collection(SceneCollection.Name)]
public sealed class ProfilePurchaseTests
{
    /// <summary>
    /// Game 3 has two icons, so an index here is not a game number.
    /// </summary>
    private static readonly string[] PanelIcons = ["UpSkill1", "UpSkill2", "UpSkill3", "UpSkill3_2", "UpSkill4", "UpSkill5", "UpSkill6"];

    private static ChatGame Profile(int game, int level, int gems)
    {
        // The skill level goes in before the start, because the chat copies it from the active
        // slot then; the gems are written straight to the store afterwards.
        var chat = HubGame.AtChallenge("%1\nWaiting.", skills: (game, level));
        chat.Store.SetInt("GEMS", gems);
        chat.Fixture.Tap("NavProfileButton").Step(0.5);
        return chat;
    }

    /// <summary>
    /// Reads each icon's own switch. A name missing under Box/Skill raises an exception, so it
    /// can't pass for a hidden icon.
    /// </summary>
    private static List<string> ShownIcons(ChatGame game) =>
        PanelIcons.Where(name => game.Fixture.Hub.sm.panelUpgrade!.Transform.Find("Box/Skill/" + name)!.GameObject.ActiveSelf).ToList();

    [Theory]
    [InlineData(3, 10, 47, "Dexterity", "UpSkill3,UpSkill3_2")] // requiredGems[10] = 12
    [InlineData(1, 10, 12, "Lock picking", "UpSkill1")]          // exactly the price
    [InlineData(6, 1, 2, "Mana focus", "UpSkill6")]              // requiredGems[1] = 2
    public void A_profile_skill_opens_its_panel_and_buys_the_next_level(int number, int level, int gems, string name, string icons)
    {
        var game = Profile(number, level, gems);
        // The price is indexed by the level held: going from 10 to 11 costs requiredGems[10],
        // which is 12.
        var price = game.Fixture.Hub.cm.requiredGems[level];
        game.Fixture.Tap("ProfileSkill" + number);
        Assert.True(game.Fixture.Hub.SHOP_OPEN);
        Assert.Equal(icons.Split(','), ShownIcons(game));
        var texts = game.Fixture.VisibleTexts();
        Assert.Contains(name, texts);
        Assert.Contains(price.ToString(), texts);

        game.Fixture.Tap("UpgradeBuyButton");
        // The lock game keeps its bought level under a MAX key, unlike the other games.
        var key = number == 1 ? "MAX_LEVEL_GAME1" : "CURRENT_LEVEL_GAME" + number;
        Assert.Equal(level + 1, game.Store.GetInt(key));
        Assert.Contains(game.Fixture.Analytics.Events, e => e.Name == "button_upgrade_" + MiniGameInfo.Of(number).EventWord && Equals(e.Parameters?["gemSpent"], price));
        // The purchase's reward shows over the panel; collecting it closes the panel onto the refreshed profile.
        game.CollectReward();
        Assert.False(game.Fixture.Hub.sm.panelUpgrade!.ActiveSelf);
        Assert.False(game.Fixture.Hub.SHOP_OPEN);
        var levels = game.Fixture.Hub.pm;
        // Ordered by game number, so game n is found at index n - 1.
        Text?[] byGame = [levels._lockPickingText, levels._spellCastingText, levels._dexterityText, levels._logicText, levels._jumpText, levels._dodgeText];
        Assert.Equal((level + 1).ToString(), byGame[number - 1]!.PlainText);
    }

    [Fact]
    public void Too_few_gems_open_the_not_enough_offer_over_the_panel_and_buy_nothing()
    {
        var game = Profile(2, 10, 11);
        game.Fixture.Tap("ProfileSkill2").Tap("UpgradeBuyButton");
        Assert.Equal(10, game.Store.GetInt("CURRENT_LEVEL_GAME2"));
        Assert.Equal(11, game.Gems());
        // The shortfall is the price less the gems held: 12 - 11 = 1.
        Assert.Equal(1, game.Fixture.Hub.shopm.delta);

        // The offer lies over the panel: its close takes the tap, and the panel is still there behind it.
        game.Fixture.Tap("ShopNotEnoughCloseButton");
        Assert.True(game.Fixture.Hub.sm.panelUpgrade!.ActiveSelf);
        game.Fixture.Tap("UpgradeCloseButton");
        Assert.False(game.Fixture.Hub.sm.panelUpgrade.ActiveSelf);
        Assert.False(game.Fixture.Hub.SHOP_OPEN);
    }

    [Fact]
    public void A_skill_at_level_100_opens_no_panel()
    {
        // With 5000 gems, a lack of money can't be what keeps the panel shut.
        var game = Profile(4, 100, 5000);
        game.Fixture.Tap("ProfileSkill4");
        Assert.False(game.Fixture.Hub.sm.panelUpgrade!.ActiveSelf);
        Assert.False(game.Fixture.Hub.SHOP_OPEN);
        Assert.Equal(5000, game.Gems());
    }
}
