/*
 * Drives the profile's three save-slot cards by taps and checks the card texts, the buttons and
 * the store keys that follow. A test builds a GameFixture over a memory store, a store path or a
 * store it has filled beforehand, and OpenSlots walks it to the save-slot tab. Saving takes a tap
 * on the card and then one on the dialog's Yes button, and Done closes the dialog before the next
 * card is tapped. Look turns a button into a pair of interactable flag and alpha, so that open
 * (true, 255) and closed (false, 100) compare in one step. The restart tests dispose the first
 * game before they open a second one on the same path.
 */
using Chatlore.Tests;

namespace Chatlore.Game.Tests.Core;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not run beside the other
/// classes that carry the same collection name.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class SaveSlotPanelTests
{
    /// <summary>Stories 1 and 2 as lone chapter labels, so a slot of either loads.</summary>
    private static readonly string Content = Story.ChatGame.ContentFolder((1, "%1"), (2, "%2055"));

    /// <summary>The profile's save-slot tab, as a player opens it.</summary>
    private static GameFixture OpenSlots(GameFixture game)
    {
        // Game time passes before the first tap and again after the tab opens, so a caller reads
        // the cards in their settled state.
        game.Step(0.6);
        game.Tap("NavProfileButton").Tap("ProfileTab2Button");
        game.Step(0.3);
        return game;
    }

    [Fact]
    public void Fresh_cards_show_empty_slots_with_only_save_offered()
    {
        var game = OpenSlots(new GameFixture(contentRoot: Content));
        var texts = game.VisibleTexts();
        // The counts are three cards times the fields of one card: one name, one time, three story
        // progresses (9) and six skill levels (18). Adding a field to the card changes these
        // numbers.
        Assert.Equal(3, texts.Count(t => t == "Empty"));
        Assert.Equal(3, texts.Count(t => t == "-"));
        Assert.Equal(9, texts.Count(t => t == "0/100%"));
        Assert.Equal(18, texts.Count(t => t == "LVL 0"));
        Assert.Single(texts, "ACTIVE");
        // Slot 1 is the active one on a fresh store, yet being active does not open its load
        // button while the slot is empty.
        var card = game.Saves.save1Panel!;
        Assert.False(card.buttonLoad!.GetComponent<Chatlore.Engine.Button>()!.Interactable);
        Assert.True(card.buttonSave!.GetComponent<Chatlore.Engine.Button>()!.Interactable);
    }

    [Fact]
    public void An_autosaved_slot_shows_the_levels_loading_it_gives_and_never_level_0()
    {
        // Playing from chapter 1 into chapter 2 fills slot 1 without a tap on save, and no
        // USER_NAME is set, hence the name "Friend" below.
        var chat = Chatlore.Game.Tests.Story.ChatGame.Open("%1\nHi.\n->2\n%2\nLater.").Step(3);
        // Slot 1 now has one real level (7), one stored 0 and other levels left as the autosave
        // wrote them. The card must show 7 for the first and 1 for the rest, while the empty slot
        // 2 still shows 0.
        chat.Store.SetInt("SAVE1_SKILL_LVL3", 7);
        chat.Store.SetInt("SAVE1_SKILL_LVL4", 0);
        var game = OpenSlots(chat.Fixture);
        var card = game.Saves.save1Panel!;
        Assert.Equal("Friend", card.textSavedName!.Value);
        Assert.Equal(["LVL 1", "LVL 1", "LVL 7", "LVL 1", "LVL 1", "LVL 1"],
            new[] { card.textSavedSkillLvl1!, card.textSavedSkillLvl2!, card.textSavedSkillLvl3!, card.textSavedSkillLvl4!, card.textSavedSkillLvl5!, card.textSavedSkillLvl6! }
                .Select(t => t.Value));
        Assert.Equal("LVL 0", game.Saves.save2Panel!.textSavedSkillLvl1!.Value);
    }

    [Fact]
    public void Saving_into_slots_three_and_two_then_deleting_three_survives_a_restart_of_the_game()
    {
        // Declared before both games, so the folder is deleted after they have closed the store in
        // it.
        using var file = new TempStoreFile();
        using (var game = OpenSlots(new GameFixture(file.Path, Content)))
        {
            // The name holds tags so that the restart also proves it comes back character for
            // character. The progress of 53 is expected again as the text "53/100%" and as the
            // slider value 53 / 100 = 0.53.
            game.Store.SetString("USER_NAME", "<b>Mira</b>");
            game.Store.SetInt("ACTIVE_STORY1_PROGRESS", 53);
            game.Tap("SaveSlot3SaveButton").Tap("SaveDialogYesButton");
            Assert.Contains("Saving successful.", game.VisibleTexts());
            game.Tap("SaveDialogDoneButton");
            // Saving into slot 2 makes it the active slot. That step has to come before the
            // delete, because the delete button of the active slot is closed and slot 3 was active
            // until now.
            game.Tap("SaveSlot2SaveButton").Tap("SaveDialogYesButton").Tap("SaveDialogDoneButton");
            game.Tap("SaveSlot3DeleteButton");
            Assert.Contains("Are you sure want to delete this save slot?", game.VisibleTexts());
            game.Tap("DeleteDialogYesButton");
            Assert.Contains("Saved game deleted successfully.", game.VisibleTexts());
        }
        using (var game = OpenSlots(new GameFixture(file.Path, Content)))
        {
            var texts = game.VisibleTexts();
            // A single match means that slot 2 alone brings the name back: slot 3 was deleted and
            // slot 1 was not saved into, which also gives the two "Empty" cards.
            Assert.Single(texts, "<b>Mira</b>");
            Assert.Equal(2, texts.Count(t => t == "Empty"));
            Assert.Single(texts, "53/100%");
            Assert.Equal(0.53f, game.Saves.save2Panel!.progressSliderStory1!.Value, 4);
            Assert.Equal(2, game.Saves.activeSaveProfile);
            var card3 = game.Saves.save3Panel!;
            Assert.Equal(("Empty", "-", "0/100%", "LVL 0"), (card3.textSavedName!.Value, card3.textSavedTime!.Value, card3.textSavedProgressStory1!.Value, card3.textSavedSkillLvl1!.Value));
            Assert.Equal((false, 100f), Look(card3.buttonLoad!));
            Assert.Equal((false, 100f), Look(card3.buttonDelete!));
        }
    }

    [Fact]
    public void On_a_full_disk_a_save_and_a_delete_say_they_failed_and_the_slots_stay_as_the_file_holds_them()
    {
        using var disk = SmallDisk.MountOrSkip();
        var path = disk.File("chatlore.db");
        using (var game = OpenSlots(new GameFixture(path, Content)))
        {
            game.Store.SetString("USER_NAME", "Mira");
            game.Tap("SaveSlot1SaveButton").Tap("SaveDialogYesButton").Tap("SaveDialogDoneButton");
            game.Tap("SaveSlot2SaveButton").Tap("SaveDialogYesButton").Tap("SaveDialogDoneButton");
            // The disk is filled after two good saves, so slots 1 and 2 hold "Mira" and slot 2 is
            // active. Changing the name to "Nell" afterwards makes anything that slips through
            // from the failed save visible.
            disk.Fill();
            game.Store.SetString("USER_NAME", "Nell");

            game.Tap("SaveSlot3SaveButton").Tap("SaveDialogYesButton");
            Assert.Contains("Saving failed. Your game was not saved.", game.VisibleTexts());
            Assert.DoesNotContain("Saving successful.", game.VisibleTexts());
            // The failed save must leave three things alone: the card of slot 3, the active slot
            // number and the checkmark on slot 2.
            var card3 = game.Saves.save3Panel!;
            Assert.Equal(("Empty", "-"), (card3.textSavedName!.Value, card3.textSavedTime!.Value));
            Assert.Equal(2, game.Saves.activeSaveProfile);
            Assert.True(game.Saves.save2Panel!.imageCheckmark!.Enabled);
            game.Tap("SaveDialogDoneButton");

            // Slot 1 is the one to delete here, since slot 2 is active and its delete button is
            // closed.
            game.Tap("SaveSlot1DeleteButton").Tap("DeleteDialogYesButton");
            Assert.Contains("Deleting failed. The saved game was not deleted.", game.VisibleTexts());
            Assert.Equal("Mira", game.Saves.save1Panel!.textSavedName!.Value);
            Assert.Equal((true, 255f), Look(game.Saves.save1Panel.buttonLoad!));
            // The failure must also reach the log as an error that names the store's path, besides
            // the text the player sees.
            Assert.Contains(game.LogSink.Entries, e => e.Level == Chatlore.Engine.LogLevel.Error && e.Message.Contains(path));
        }

        // Space is freed before the reopen, so the second game shows what the store kept on disk
        // and not a further failure.
        disk.Free();
        using (var game = OpenSlots(new GameFixture(path, Content)))
        {
            Assert.Equal(["Mira", "Mira", "Empty"], new[] { game.Saves.save1Panel!, game.Saves.save2Panel!, game.Saves.save3Panel! }.Select(c => c.textSavedName!.Value));
            Assert.Equal(2, game.Saves.activeSaveProfile);
        }
    }

    [Fact]
    public void A_tap_on_save_writes_the_story_and_the_skill_levels_in_one_save_of_the_store()
    {
        var game = OpenSlots(new GameFixture(contentRoot: Content));
        // The cast holds because a fixture built without a path runs on a memory store, and
        // SaveCount is needed from that type.
        var store = (Chatlore.Engine.MemoryKeyValueStore)game.Store;
        game.Store.SetInt("CURRENT_LEVEL_GAME5", 7);
        game.Tap("SaveSlot2SaveButton");
        // Read after the dialog has opened, so the difference covers the tap on Yes alone. Saving
        // story and skills separately would add 2 instead of 1, and a failure between the two
        // could leave a slot half written.
        var saves = store.SaveCount;

        game.Tap("SaveDialogYesButton");

        Assert.Equal(saves + 1, store.SaveCount);
        Assert.Equal((7, 2, "09:05 14 March, 2026"), (store.GetInt("SAVE2_SKILL_LVL5"), store.GetInt("ACTIVE_SAVE_PROFILE"), store.GetString("SAVE2_TIME")));
    }

    /// <summary>
    /// Both rows describe the same filled slot, with a time and a progress of 40, and differ in the
    /// case of one letter. The comparison is therefore case-sensitive, and neither time nor
    /// progress can make a slot count as filled.
    /// </summary>
    [Theory]
    [InlineData("Empty", false)]   // a player named "Empty" makes the slot look free, as the card reads its name
    [InlineData("empty", true)]
    public void A_saved_slot_counts_as_empty_only_when_its_name_reads_Empty(string name, bool offersLoadAndDelete)
    {
        // The slot is written before the fixture exists, so the game finds it at start as it would
        // find an earlier save.
        var store = new Chatlore.Engine.MemoryKeyValueStore();
        store.SetString("SAVE2_CHARACTER_NAME", name);
        store.SetString("SAVE2_TIME", "09:05 14 March, 2026");
        store.SetInt("SAVE2_STORY1_PROGRESS", 40);

        var card = OpenSlots(new GameFixture(store, Content)).Saves.save2Panel!;

        Assert.Equal((offersLoadAndDelete, offersLoadAndDelete ? 255f : 100f), Look(card.buttonLoad!));
        Assert.Equal((offersLoadAndDelete, offersLoadAndDelete ? 255f : 100f), Look(card.buttonDelete!));
        Assert.Equal((true, 255f), Look(card.buttonSave!));
    }

    [Fact]
    public void The_name_and_the_time_read_from_the_file_are_shown_as_they_stand_never_as_markup()
    {
        // Writing the keys directly bypasses the save dialog, so the time can carry a tag too,
        // which a normal save would not produce.
        var store = new Chatlore.Engine.MemoryKeyValueStore();
        store.SetString("SAVE1_CHARACTER_NAME", "<b>Mira</b>");
        store.SetString("SAVE1_TIME", "<size=300>09:05</size> 14 March, 2026");

        var texts = OpenSlots(new GameFixture(store, Content)).VisibleTexts();

        Assert.Contains("<b>Mira</b>", texts);
        Assert.Contains("<size=300>09:05</size> 14 March, 2026", texts);
    }

    [Fact]
    public void A_long_name_is_shown_as_typed_on_one_line_within_the_card()
    {
        var game = OpenSlots(new GameFixture(contentRoot: Content));
        game.Store.SetString("USER_NAME", "<b>Mira the Long Wanderer</b>");
        game.Tap("SaveSlot1SaveButton").Tap("SaveDialogYesButton").Tap("SaveDialogDoneButton");
        // One more frame runs before the measurements below, so they see the text after the new
        // name was set.
        game.Step(0.02);

        var name = game.Saves.save1Panel!.textSavedName!;
        Assert.Contains("<b>Mira the Long Wanderer</b>", game.VisibleTexts());
        // The three checks work together: one line rules out wrapping, the width check rules out
        // running over the card's edge, and the font size shows what gives way instead.
        Assert.Equal(1, name.LineCount);
        Assert.True(name.FontSize < 52);
        Assert.True(name.PreferredWidth <= name.RectTransform.Size.X, $"{name.PreferredWidth} > {name.RectTransform.Size.X}");
    }

    /// <summary>
    /// Colour alpha runs from 0 to 1, so it is scaled by 255 and rounded: 100/255, about 0.392,
    /// comes back as exactly 100. The object must carry both a Button and an Image, otherwise the
    /// call throws.
    /// </summary>
    private static (bool Interactable, float Alpha) Look(Chatlore.Engine.GameObject action) =>
        (action.GetComponent<Chatlore.Engine.Button>()!.Interactable, MathF.Round(action.GetComponent<Chatlore.Engine.Image>()!.Color.A * 255));

    [Fact]
    public void The_active_mark_and_the_delete_button_follow_the_activated_slot_and_the_story_in_play_stays()
    {
        var game = OpenSlots(new GameFixture(contentRoot: Content));
        // Slot 1 is saved last, so both slots are filled and slot 1 is the active one. The delete
        // button is thus closed on card 1 for being active, not for being empty.
        game.Tap("SaveSlot2SaveButton").Tap("SaveDialogYesButton").Tap("SaveDialogDoneButton");
        game.Tap("SaveSlot1SaveButton").Tap("SaveDialogYesButton").Tap("SaveDialogDoneButton");
        var (card1, card2) = (game.Saves.save1Panel!, game.Saves.save2Panel!);
        Assert.True(card1.imageCheckmark!.Enabled && card1.textActivate!.Enabled);
        Assert.False(card2.imageCheckmark!.Enabled || card2.textActivate!.Enabled);
        Assert.Equal((false, 100f), Look(card1.buttonDelete!));
        Assert.Equal((true, 255f), Look(card2.buttonDelete!));
        // Set after both saves, so neither slot holds story 4. If activating also loaded the slot,
        // this value would be replaced.
        game.Hub.storyID = 4;

        game.Tap("SaveSlot2ActivateButton");

        Assert.Equal((2, 2), (game.Store.GetInt("ACTIVE_SAVE_PROFILE"), game.Saves.activeSaveProfile));
        Assert.True(card2.imageCheckmark.Enabled && !card1.imageCheckmark.Enabled);
        Assert.Equal((true, 255f), Look(card1.buttonDelete!));
        Assert.Equal((false, 100f), Look(card2.buttonDelete!));
        // Being active closes the delete button but leaves loading open.
        Assert.Equal((true, 255f), Look(card2.buttonLoad!));
        Assert.Equal(4, game.Hub.storyID);
    }

    [Fact]
    public void Loading_a_slot_restores_its_working_set_selects_its_story_and_restarts_the_story_view()
    {
        var game = OpenSlots(new GameFixture(contentRoot: Content));
        // Slot 3 is saved with story 2 at chapter 2055 and progress 40. The chapter has to exist
        // as a label in Content for the load to land on it.
        game.Hub.storyID = 2;
        game.Store.SetInt("ACTIVE_STORY2_CHAPTER", 2055);
        game.Store.SetInt("ACTIVE_STORY2_PROGRESS", 40);
        game.Tap("SaveSlot3SaveButton").Tap("SaveDialogYesButton").Tap("SaveDialogDoneButton");
        // The save made slot 3 active. Going back to slot 1 and overwriting chapter, progress and
        // story means that the values expected below can come from slot 3 alone.
        game.Saves.SaveGameInt("ACTIVE_SAVE_PROFILE", 1);
        game.Store.SetInt("ACTIVE_STORY2_CHAPTER", 7);
        game.Store.SetInt("ACTIVE_STORY2_PROGRESS", 90);
        game.Hub.storyID = 1;
        var profile = game.Hub.sm.canvasProfileAnimator ??= game.Game.Scene.Create("ProfileCanvas").AddComponent<Chatlore.Engine.Animator>();
        // Counting the triggers first lets Skip drop the older ones, so that exactly one
        // "ProfileOut" belongs to the load.
        var fired = profile.FiredTriggers.Count;

        game.Tap("SaveSlot3LoadButton").Tap("LoadDialogYesButton");

        Assert.Equal(["ProfileOut"], profile.FiredTriggers.Skip(fired));

        Assert.Equal((2055, 40), (game.Store.GetInt("ACTIVE_STORY2_CHAPTER"), game.Store.GetInt("ACTIVE_STORY2_PROGRESS")));
        // Status 3 marks the selected story and 2 an unlocked one, so loading moves the selection
        // from story 1 to story 2.
        Assert.Equal((3, 2), (game.Store.GetInt("STORY_TWO_STATUS"), game.Store.GetInt("STORY_ONE_STATUS")));
        Assert.False(game.Hub.sm.panelLoadSaveGame!.ActiveSelf);
        Assert.False(game.Hub.sm.profileExpanded);
        Assert.Equal("ProfileOut", game.Hub.sm.canvasProfileAnimator!.FiredTriggers[^1]);
        // The store keys above are right as soon as the tap returns, but the story view restarts
        // over time, so its fields are read after 0.3 seconds.
        game.Step(0.3);
        Assert.Equal((3, 2, 2055), (game.Saves.activeSaveProfile, game.Hub.storyID, game.Hub.tm.savedChapter));
        Assert.False(game.Hub.sm.panelProfile!.Enabled);
        Assert.True(game.Hub.tm.gameView);
        Assert.True(game.Hub.tm.grid!.ActiveSelf);
    }
}
