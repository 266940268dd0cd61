/*
 * Plays the tutorial step in which the player puts on the robe, item 203, in the profile. Open
 * builds a story that reaches the tutorial line, with the robe already in the store, and steps
 * until the step is active. From there the order is fixed: open the profile, open the cloak list,
 * select the robe, close the list, close the profile, and only then does the chat go on. The
 * pointers move along with these actions, and the tests follow them.
 */
using Chatlore.Engine;
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.Economy;

[Collection(SceneCollection.Name)]
public sealed class ProfileTutorialTests
{
    /// <summary>
    /// Story 1's last tutorial step at its fixed place: a chapter that ends with the robe (the reward itself is the
    /// wallet's; the test holds the robe already), "+Tutorial+7" at line 69 and one line after it.
    /// </summary>
    private static string Story1Like()
    {
        var lines = new List<string> { "%1" };
        while (lines.Count < 66) lines.Add("Line " + lines.Count + ".");
        lines.AddRange(["%2", "*07You find a robe.", "Try it on!", "+Tutorial+7", "It fits you well.", "+EndOfStory+"]);
        return string.Join("\n", lines) + "\n";
    }

    private static ChatGame Open(bool robeRowMadeBefore = false)
    {
        var store = new MemoryKeyValueStore();
        foreach (var key in (string[])["ITEM_A_100", "ITEM_B_200", "ITEM_C_300", "ITEM_B_203"]) store.SetInt(key, 1);
        var chat = ChatGame.Open(Story1Like(), story: 1, savedChapter: 2, store: store);
        // Opening and closing the list once makes the rows while no tutorial is running, so the
        // later listing has to reorder a row that exists.
        if (robeRowMadeBefore)
        {
            chat.Fixture.Hub.im.OnItemBOpenClick();
            chat.Fixture.Hub.im.OnItemBCloseClick();
        }
        chat.Step(8);
        return chat;
    }

    [Fact]
    public void The_profile_step_puts_the_robe_on_closes_the_profile_and_the_story_goes_on()
    {
        var chat = Open();
        using var game = chat.Fixture;
        var tut = game.Hub.tut;
        Assert.Equal((69, "7", true), (chat.Tm.currentLine, tut.tutorialID, tut.tutorialOn));

        game.OpenProfile();
        Assert.True(tut.tutorialProfileWeapon!.ActiveInHierarchy);
        game.Tap("ItemBSlot").Step(0.1);
        var rows = InventoryGame.Rows(game, "B");
        Assert.Equal(203, rows[0].ID);
        Assert.True(rows[0].tutorialSelectWeapon!.ActiveSelf);
        // The robe cannot be sold during the step, since the step needs it to be put on.
        Assert.False(rows[0].buttonSell!.Interactable);

        rows[0].OnSelectItemClick();
        // Selecting the robe takes away both earlier pointers and brings up the one for closing
        // the list.
        Assert.False(tut.tutorialProfileWeapon.ActiveSelf || rows[0].tutorialSelectWeapon!.ActiveSelf);
        Assert.True(tut.tutorialProfileClose!.ActiveSelf);
        Assert.Equal(2, game.Store.GetInt("TUTORIAL7_SHOWN", 0));

        game.Tap("ItemBCloseButton").Step(0.1);
        // The robe's bonus of 4 now counts for skill 4, and the pointer has moved on to closing
        // the profile.
        Assert.Equal((4, false, true), (game.Hub.im.skill4_bonus_selected, tut.tutorialProfileClose.ActiveSelf, tut.tutorialCancel!.ActiveInHierarchy));

        game.Tap("ProfileCloseButton").Step(4);
        Assert.Equal(("", 2), (tut.tutorialID, game.Store.GetInt("TUTORIAL_COMPLETE", 0)));
        Assert.Contains("tutorial_completed", game.Analytics.Events.Select(e => e.Name));
        Assert.Contains("It fits you well.", chat.Texts());
    }

    [Fact]
    public void The_robe_comes_first_with_its_pointer_and_no_sale_even_when_its_row_was_made_before_the_step()
    {
        var chat = Open(robeRowMadeBefore: true);
        using var game = chat.Fixture;
        // Outside the step the rows stand in order of id, which is the order the robe must break
        // below.
        Assert.Equal([200, 203], InventoryGame.Rows(game, "B").Select(r => r.ID));
        // A cloak received since: its row is the one the listing makes now, and the robe's row is not made again.
        game.Store.SetInt("ITEM_B_205", 1);
        game.OpenProfile().Tap("ItemBSlot").Step(0.1);
        var rows = InventoryGame.Rows(game, "B");
        // Only the robe moves to the front; 200 and 205 keep their order behind it.
        Assert.Equal([203, 200, 205], rows.Select(r => r.ID));
        Assert.False(rows[0].buttonSell!.Interactable);
        Assert.True(rows[0].tutorialSelectWeapon!.ActiveSelf);
    }
}
