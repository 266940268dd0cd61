/*
 * Checks what the scene does on its own around its start and a respawn. Building the GameFixture
 * already publishes the hub and loads the active slot, while the counters and the panel
 * preparation need game time, which the tests give with Step. Values therefore go into the store
 * before the fixture is built, and panels are put in place before the first step. The timed tests
 * add up their steps, so changing one step shifts every later check.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Core;

[Collection(SceneCollection.Name)]
public sealed class HubStartTests
{
    [Fact]
    public void The_scene_starts_with_the_hub_published_and_the_active_slot_loaded()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("ACTIVE_SAVE_PROFILE", 3);
        store.SetInt("SAVE3_PLAYED_STORY", 4);
        store.SetInt("SAVE3_STORY4_CHAPTER", 21);

        // No Step follows: the hub and the slot must be ready as soon as the fixture is built.
        var game = new GameFixture(store);

        Assert.Same(game.Hub, game.Game.Scene.FindObjectOfType<GM>());
        Assert.Same(game.Hub.tm, game.Game.Scene.FindObjectOfType<TextBoxManager>());
        // The saved chapter 21 must reach both the saved and the current chapter of the chat.
        Assert.Equal((3, 4, 21, 21), (game.Saves.activeSaveProfile, game.Hub.storyID, game.Hub.tm.savedChapter, game.Hub.tm.currentChapter));
    }

    [Fact]
    public void The_start_step_loads_the_six_counters()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("TOTAL_SPINS_USED", 4);
        store.SetInt("COLLECTED_RARE_ITEMS", 5);
        store.SetInt("COLLECTED_EPIC_ITEMS", 6);
        store.SetInt("COLLECTED_LEGENDARY_ITEMS", 7);
        store.SetInt("COLLECTED_HOURLY_REWARDS", 8);
        store.SetInt("DECISIONS_MADE", 9);
        // The counters are loaded by the start step, so a short step has to run before they are
        // read. Their six different values would reveal two swapped keys.
        var hub = new GameFixture(store).Step(0.02).Hub;

        Assert.Equal((4, 5, 6, 7, 8, 9), (hub.totalSpins, hub.colledtedRareItems, hub.colledtedEpicItems, hub.colledtedLegendaryItems, hub.collectedHourlyRewards, hub.decisionsMade));
    }

    [Fact]
    public void The_staged_preparation_sets_the_panels_in_five_steps_and_keeps_a_profile_opened_meanwhile()
    {
        var game = new GameFixture();
        var sm = game.Hub.sm;
        var scene = game.Game.Scene;
        GameObject Panel(string name, bool active) { var go = scene.Create(name); go.SetActive(active); return go; }
        // Each panel begins in the opposite state to the one its step should leave, so a step that
        // never ran would be noticed.
        sm.panelBackgrounds = Panel("Backgrounds", false);
        sm.panelMap = Panel("Map", true);
        sm.panelPractice = Panel("Practice", true).AddComponent<Canvas>();
        sm.panelProfile = Panel("Profile", true).AddComponent<Canvas>();
        sm.panelShop = Panel("Shop", true).AddComponent<Canvas>();
        sm.skillEffects = [Panel("SkillEffect", true)];
        sm.shopEffects = [Panel("ShopEffect", true)];
        sm.mapExpanded = true;

        // Just past the first tenth of a second: the backgrounds are on, but the map's turn has
        // not come and it must still be active.
        game.Step(0.11);
        Assert.True(sm.backgroundExpanded && sm.panelBackgrounds.ActiveSelf);
        Assert.True(sm.panelMap.ActiveSelf);

        game.Step(0.1);
        Assert.False(sm.mapExpanded || sm.panelMap.ActiveSelf);
        Assert.True(sm.panelPractice.Enabled);

        // Set at 0.21 seconds, before the profile's own step, which must then leave the panel
        // enabled.
        sm.profileExpanded = true;   // the player opens the profile within the first half second
        game.Step(0.1);
        Assert.False(sm.panelPractice.Enabled || sm.skillEffects[0].ActiveSelf);

        // Brings the total to 0.51 seconds, which covers the remaining steps, for the profile and
        // the shop.
        game.Step(0.2);
        Assert.True(sm.panelProfile.Enabled);
        Assert.False(sm.panelShop.Enabled || sm.shopEffects[0].ActiveSelf);
    }

    [Fact]
    public void The_respawn_clears_the_chat_but_its_fixed_parts_and_continues_half_a_second_later()
    {
        var game = new GameFixture().Step(0.02);
        var hub = game.Hub;
        var scene = game.Game.Scene;
        hub.messagesGrid = scene.Create("Grid");
        var header = scene.Create("Header", hub.messagesGrid.Transform);
        // The tag is what spares the header. The bubble beside it has none and must be gone after
        // the respawn.
        header.Tag = GM.DontDestroyTag;
        scene.Create("Bubble", hub.messagesGrid.Transform);
        hub.sm.panelGameOver = scene.Create("GameOver");
        (hub.storyID, hub.respawnChapter, hub.respawnChapterLine) = (2, "missing", -1);
        // A marker position: while the chat still stands at 80, it has not continued.
        hub.tm.currentLine = 80;
        var store = (MemoryKeyValueStore)game.Store;
        // Counted before the click, so the later comparison shows that the respawn changed the
        // saved-line keys without asking the store to save.
        var saves = store.SaveCount;

        hub.RespawnButtonClick();
        game.Step(0.02);

        Assert.Equal([header], hub.messagesGrid.Transform.Children.Select(c => c.GameObject));
        Assert.False(hub.sm.panelGameOver.ActiveSelf);
        Assert.Equal((0, -1), (store.GetInt("SAVED_LINE_2"), store.GetInt("SAVED_CHAPTER_2")));
        Assert.Equal(saves, store.SaveCount);
        // Only 0.02 seconds have passed, so the chat must still be waiting. The next step takes it
        // past the half second.
        Assert.Equal(80, hub.tm.currentLine);

        game.Step(0.5);
        Assert.NotEqual(80, hub.tm.currentLine);
    }
}
