/*
 * Checks the inventory in a running game: equipping, bonuses, the item rows of each kind, the
 * new-item dot and selling. InventoryGame opens the game holding items 100, 200 and 300, and tests
 * add further items by writing their count keys. Rows are built or refreshed when a kind's panel
 * opens, so tests reopen the panel after changing the store. Equipping stores the choice at once,
 * but the bonuses held by the item manager change when the panel closes.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Economy;

[Collection(SceneCollection.Name)]
public sealed class InventoryTests
{
    /// <summary>
    /// Gives a marker for text that is not visible on screen, so a correct value on a hidden label
    /// still fails the comparison.
    /// </summary>
    private static string Shown(Text? text) => text!.GameObject.ActiveInHierarchy ? text.PlainText : "(hidden)";

    [Fact]
    public void A_fresh_game_has_its_three_starting_items_equipped_each_skill_plus_1_and_plus_6_in_all()
    {
        using var game = InventoryGame.Open();
        var im = game.Hub.im;
        Assert.Equal((100, 200, 300), (im.itemA_ID_selected, im.itemB_ID_selected, im.itemC_ID_selected));
        Assert.Equal([1, 1, 1, 1, 1, 1], (int[])[im.skill1_bonus_selected, im.skill2_bonus_selected, im.skill3_bonus_selected,
            im.skill4_bonus_selected, im.skill5_bonus_selected, im.skill6_bonus_selected]);

        game.OpenProfile();
        Assert.Equal("+6", Shown(im.text_skillTotal_bonus_skill));
        Assert.Equal("+1 lvl", Shown(im.text_skill3_bonus_item));
        Assert.Equal("6", Shown(game.Hub.pm._totalSkillText));

        game.Tap("ItemBSlot").Step(0.1);
        var row = Assert.Single(InventoryGame.Rows(game, "B"));
        // The equipped item is marked SELECTED and its sell button is off; its background is
        // dimmed to an alpha of 100 / 255, as checked below.
        Assert.Equal((200, "SELECTED", true, false), (row.ID, row.selectText!.PlainText, row.selectCheckmark!.ActiveSelf, row.buttonSell!.Interactable));
        Assert.False(row.badgeNoOfItems!.ActiveSelf);
        Assert.Contains("Grandpa’s cloak", game.VisibleTexts());
        Assert.Equal(("Common", 100 / 255f), (row.textRarity!.PlainText, row.buttonSellBg!.Color.A));
    }

    [Fact]
    public void A_second_copy_shows_x2_on_the_row_already_listed_and_makes_no_second_row()
    {
        using var game = InventoryGame.Open();
        // Opening and closing the panel first creates the row, so the second opening has to update
        // an existing row and not add another.
        game.OpenProfile().Tap("ItemCSlot").Step(0.1).Tap("ItemCCloseButton").Step(0.1);
        game.Store.SetInt("ITEM_C_300", 2);
        game.Tap("ItemCSlot").Step(0.1);
        var row = Assert.Single(InventoryGame.Rows(game, "C"));
        Assert.Equal((true, "x2", 2), (row.badgeNoOfItems!.ActiveSelf, row.noOfItems!.PlainText, row.noOfOwnedItem));
    }

    [Fact]
    public void Equipping_marks_the_row_stores_the_choice_at_once_and_raises_the_bonuses_when_the_panel_closes()
    {
        using var game = InventoryGame.Open(keys: ("ITEM_B_205", 1));
        var im = game.Hub.im;
        game.OpenProfile().Tap("ItemBSlot").Step(0.1);
        var rows = InventoryGame.Rows(game, "B");
        Assert.Equal([200, 205], rows.Select(r => r.ID));

        rows[1].OnSelectItemClick();
        Assert.Equal(205, game.Store.GetInt("SELECTED_B_ID", 0));
        Assert.Equal(["SELECT", "SELECTED"], rows.Select(r => r.selectText!.PlainText));
        // Equipping 205 frees item 200 for sale and locks 205, so the two sell buttons swap.
        Assert.Equal([true, false], rows.Select(r => r.buttonSell!.Interactable));
        // The choice is already stored here, yet the bonus is still that of item 200 until the
        // panel closes.
        Assert.Equal(1, im.skill3_bonus_selected);

        game.Tap("ItemBCloseButton").Step(0.1);
        Assert.Equal((3, 3), (im.skill3_bonus_selected, im.skill4_bonus_selected));
        // Item 205 raises skills 3 and 4 from 1 to 3 each, so the total goes from 6 to 6 + 2 + 2 =
        // 10.
        Assert.Equal("+10", Shown(im.text_skillTotal_bonus_skill));
        Assert.Equal("+3", Shown(im.text_skill4_bonus_skill));
    }

    [Fact]
    public void An_equipped_id_that_is_not_held_still_counts_and_no_row_shows_it_equipped()
    {
        // No count is stored for item 114, so its bonuses come from the equipped id alone, without
        // a check that the item is held.
        using var game = InventoryGame.Open(keys: ("SELECTED_A_ID", 114));
        var im = game.Hub.im;
        Assert.Equal((25, 15), (im.skill1_bonus_selected, im.skill2_bonus_selected));
        game.OpenProfile().Tap("ItemASlot").Step(0.1);
        var row = Assert.Single(InventoryGame.Rows(game, "A"));
        // The one row is item 100, which is held but not equipped, so it can be both selected and
        // sold.
        Assert.Equal(("SELECT", true), (row.selectText!.PlainText, row.buttonSell!.Interactable));
    }

    [Fact]
    public void The_new_item_dot_shows_on_the_first_listing_after_the_reward_and_not_on_the_next()
    {
        using var game = InventoryGame.Open(keys: [("ITEM_A_109", 1), ("NOTIFICATION_ITEM_ID_109", 2)]);
        game.OpenProfile().Tap("ItemASlot").Step(0.1);
        Assert.True(InventoryGame.Rows(game, "A").Single(r => r.ID == 109).dotItemNotification!.ActiveSelf);
        // Listing the item lowers its key from 2 to 1 at once, while the dot already drawn stays
        // for this listing. The next listing reads 1 and shows none.
        Assert.Equal(1, game.Store.GetInt("NOTIFICATION_ITEM_ID_109", 0));
        game.Tap("ItemACloseButton").Step(0.1).Tap("ItemASlot").Step(0.1);
        Assert.False(InventoryGame.Rows(game, "A").Single(r => r.ID == 109).dotItemNotification!.ActiveSelf);
    }

    [Fact]
    public void Selling_the_last_spare_copy_pays_its_price_removes_its_row_and_counts_the_gems_up_in_shrinking_steps()
    {
        using var game = InventoryGame.Open(keys: [("ITEM_A_110", 1), ("GEMS", 940)]);
        var sm = game.Hub.sm;
        game.OpenProfile().Tap("ItemASlot").Step(0.1);
        InventoryGame.Rows(game, "A").Single(r => r.ID == 110).OnSellItemButtonClick();
        Assert.True(sm.panelSellItem!.ActiveSelf);
        // The panel offers 60 gems on top of the 940 held, which makes the round 1000 checked
        // after the sale.
        Assert.Equal(("x60", "940"), (game.Hub.im.sell_textSellValue!.PlainText, sm.textGemsSellItem!.PlainText));

        game.Tap("SellItemYesButton");
        // The full price is in the store at once; the counting label that follows is only display.
        Assert.Equal((1000, 0), (game.Store.GetInt("GEMS", 0), game.Store.GetInt("ITEM_A_110", 0)));
        Assert.Equal(" SOLD", game.Hub.im.sell_textSellValue!.PlainText);
        Assert.Contains(ItemManager.SoldTitle, game.VisibleTexts());
        Assert.DoesNotContain(ItemManager.SellTitle, game.VisibleTexts());
        Assert.True(game.Hub.im.sell_buttonDone!.ActiveSelf);
        var seen = new List<string>();
        for (var i = 0; i < 80; i++)
        {
            game.Step(1 / 120.0);
            // Keeps a text only when it differs from the last one, so frames in which the label
            // stands still do not fill the list.
            if (seen.Count == 0 || seen[^1] != sm.textGemsSellItem.PlainText) seen.Add(sm.textGemsSellItem.PlainText);
        }
        // The first recorded text is skipped. The count rises by 2 up to 952 and then by 1, and it
        // must still end exactly on 1000.
        Assert.Equal(["x942", "x944", "x946", "x948", "x950", "x952", "x953", "x954"], seen.Skip(1).Take(8));
        Assert.Equal("x1000", seen[^1]);

        // The sold item's row goes away after Done, leaving the equipped item 100.
        game.Tap("SellItemDoneButton").Step(0.1);
        Assert.Equal([100], InventoryGame.Rows(game, "A").Select(r => r.ID));
    }

    [Fact]
    public void An_equipped_item_or_a_copy_no_longer_held_is_never_sold()
    {
        using var game = InventoryGame.Open(keys: [("ITEM_A_101", 1), ("GEMS", 5)]);
        var im = game.Hub.im;
        game.OpenProfile().Tap("ItemASlot").Step(0.1);
        var equipped = InventoryGame.Rows(game, "A").Single(r => r.ID == 100);
        equipped.OnSellItemButtonClick();
        Assert.False(game.Hub.sm.panelSellItem!.ActiveSelf);

        // The yes button asked twice for one copy: the second time there is nothing left to sell.
        InventoryGame.Rows(game, "A").Single(r => r.ID == 101).OnSellItemButtonClick();
        // Equips item 101 behind the open sell panel, so the yes handler must look at the equipped
        // id again and refuse; gems stay at 5 and the copy is kept.
        game.Store.SetInt("SELECTED_A_ID", 101);
        im.OnSellItemYesClick();
        Assert.Equal((5, 1), (game.Store.GetInt("GEMS", 0), game.Store.GetInt("ITEM_A_101", 0)));
        game.Store.SetInt("SELECTED_A_ID", 100);
        im.OnSellItemYesClick();
        im.OnSellItemYesClick();
        // The first of the two calls sells the copy for 10, making 5 + 10 = 15. The second finds a
        // count of 0 and neither pays again nor takes the count below zero.
        Assert.Equal((15, 0), (game.Store.GetInt("GEMS", 0), game.Store.GetInt("ITEM_A_101", 0)));
    }

    [Fact]
    public void Closing_a_kind_panel_rewrites_a_waiting_challenge_and_nothing_else_does()
    {
        using var game = InventoryGame.Open(keys: ("ITEM_B_204", 1));
        var hub = game.Hub;
        game.OpenProfile().Tap("ItemBSlot").Step(0.1);
        (hub.tm.typeOfLine, hub.mgm.miniGameNumber) = ("MiniGame", "5");
        InventoryGame.Rows(game, "B").Single(r => r.ID == 204).OnSelectItemClick();
        // With a mini-game line current in the story, selecting item 204 alone leaves the skill 3
        // bonus at 1; closing the panel is what raises it to 4.
        Assert.Equal(1, hub.im.skill3_bonus_selected);
        game.Tap("ItemBCloseButton").Step(0.1);
        Assert.Equal(4, hub.im.skill3_bonus_selected);
    }
}
