/*
 * Checks what the profile screen shows and where its parts stand. The first test fills a store
 * before the game starts, because the levels are copied at the start, and then reads the labels.
 * The second opens the shell at two screen sizes and compares world rectangles after each change
 * of view has had time to run.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Economy;

[Collection(SceneCollection.Name)]
public sealed class ProfileTests
{
    [Fact]
    public void The_profile_shows_the_name_as_typed_and_the_six_stored_levels_without_item_bonuses()
    {
        var store = new MemoryKeyValueStore();
        store.SetString("USER_NAME", "<b>x</b>");
        // The start copies the active slot's skill levels into the games' level keys the profile reads.
        using var game = InventoryGame.Open(store, ("SAVE1_SKILL_LVL1", 4), ("SAVE1_SKILL_LVL2", 7), ("SAVE1_SKILL_LVL6", 2), ("GEMS", 33));
        var pm = game.Hub.pm;
        game.OpenProfile();
        // The name must appear with its tags as plain characters, not as bold text.
        Assert.Contains("<b>x</b>", game.VisibleTexts());
        Assert.Equal("33", pm._gemText!.PlainText);
        // Levels 3, 4 and 5 were not stored and show as 1, so the total is 4 + 7 + 1 + 1 + 1 + 2 =
        // 16.
        Assert.Equal(["4", "7", "1", "1", "1", "2", "16"],
            new[] { pm._lockPickingText, pm._spellCastingText, pm._dexterityText, pm._logicText, pm._jumpText, pm._dodgeText, pm._totalSkillText }
                .Select(t => t!.PlainText));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public void The_profile_header_lines_up_with_its_cards_and_a_practice_cards_content_stands_in_its_middle(int width, int height)
    {
        using var game = Shell.ShellGame.Open(screenSize: new(width, height));
        game.OpenProfile().Step(0.5);
        var header = game.Hub.pm._nameText!.Transform.Parent!.Parent!.GameObject.RectTransform.WorldRect;
        var skills = game.Hub.im.text_skillTotal_bonus_skill!.Transform.Parent!.Parent!.GameObject.RectTransform.WorldRect;
        Assert.Equal((skills.X, skills.XMax), (header.X, header.XMax));

        game.Tap(ProfileView.CloseButtonName).Step(0.5).Tap("NavPracticeButton").Step(0.5);
        var column = game.Hub.mgm.textGameLevel[2]!.Transform.Parent!.Parent!.GameObject.RectTransform;
        var card = column.ParentRect;
        Assert.Equal(card.Center, column.WorldRect.Center);
        // Equal centres would also hold for content taller than its card, so the top and bottom
        // edges are checked too.
        Assert.True(column.WorldRect.Y > card.Y && column.WorldRect.YMax < card.YMax, "the content fits in its card");
    }
}
