/*
 * Checks the music, sound and fast mode switches, the interface sounds and the wallet counters by
 * tapping through a running game. The results are read from the key-value store, the last trigger
 * each switch's animator received, the record of played clips and the counter texts. Clips, log
 * messages and saves pile up as the game runs, so tests clear or note them just before the step
 * they measure.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Shell;

[Collection(SceneCollection.Name)]
public sealed class SettingsTests
{
    /// <summary>What the three switches show: the last of "On" and "Off" each received.</summary>
    private static string[] Switches(SettingsController sm) =>
        [.. new[] { sm.toggleMusic, sm.toggleSoundFX, sm.toggleFastMode }.Select(t => ShellGame.LastTrigger(t!.GetComponent<Animator>()) ?? "")];

    private static AudioSource Music(GameFixture game) => game.Hub.sm.gameMusic!.GetComponent<AudioSource>()!;

    [Fact]
    public void The_three_settings_are_saved_as_they_are_switched_and_last_though_the_game_is_killed()
    {
        // Declared outside both games, so the file outlives the first one and the second opens the
        // same path.
        using var file = new TempStoreFile();
        using (var game = ShellGame.Open(file.Path))
        {
            Assert.Equal(["On", "On", "Off"], Switches(game.Hub.sm));
            Assert.True(Music(game).IsPlaying);
            game.Tap("SettingsButton").Tap("MusicSwitch").Tap("SoundSwitch").Tap("FastModeSwitch");
            Assert.Equal(["Off", "Off", "On"], Switches(game.Hub.sm));
            // Disposed without closing, as a killed game: only what was saved is kept.
        }
        using (var game = ShellGame.Open(file.Path))
        {
            var (sm, tm, gm) = (game.Hub.sm, game.Hub.tm, game.Hub);
            // Off is stored as 0 for music and sound, but fast mode stores 2 when it is on.
            Assert.Equal((0, 0, 2), (game.Store.GetInt("MUSIC_ON"), game.Store.GetInt("SOUNDFX_ON"), game.Store.GetInt("FASTMODE")));
            // The settings panel is not opened in this second game, so the switches must have
            // received their triggers during the start.
            Assert.Equal(["Off", "Off", "On"], Switches(sm));
            Assert.False(tm.musicOn || tm.soundFXOn);
            Assert.False(Music(game).Enabled);
            // The reading times are not among the stored values checked above; the stored 2 has to
            // make the game take over its fast mode times.
            Assert.Equal(gm.readShortestFastMode, tm.readTimeShortest);
            Assert.Equal(gm.readLongestFastMode, tm.readTimeLongest);
        }
    }

    [Theory]
    [InlineData("MusicSwitch")]
    [InlineData("SoundSwitch")]
    [InlineData("FastModeSwitch")]
    public void Each_switch_is_one_save_of_the_store(string name)
    {
        using var game = ShellGame.Open();
        // The cast relies on Open giving an in-memory store when none is passed; that type counts
        // its saves.
        var store = (MemoryKeyValueStore)game.Store;
        game.Tap("SettingsButton");
        // Noted after the panel is open, so that a save made by opening it would not count towards
        // the one expected.
        var saves = store.SaveCount;
        game.Tap(name);
        Assert.Equal(saves + 1, store.SaveCount);
    }

    [Fact]
    public void Music_off_disables_its_source_a_new_clip_waits_silently_and_music_on_plays_it_again()
    {
        using var game = ShellGame.Open();
        var music = Music(game);
        game.Tap("SettingsButton").Tap("MusicSwitch");
        Assert.False(music.Enabled || music.IsPlaying);

        // Leaves only the messages of the PlayMusic call for the check below.
        game.LogSink.Clear();
        game.Hub.tm.view!.PlayMusic("sound_dayforest");
        // The new clip is set on the source even though music is off, which is how the switch can
        // start it later.
        Assert.NotNull(music.Clip);
        Assert.False(music.IsPlaying);
        Assert.DoesNotContain(game.LogSink.Messages, m => m.Contains("cannot play"));

        game.Tap("MusicSwitch");
        Assert.True(music.Enabled && music.IsPlaying);
        Assert.Equal(1, game.Store.GetInt("MUSIC_ON"));
    }

    [Fact]
    public void The_click_of_the_sound_switch_is_heard_when_sounds_go_off_and_not_when_they_come_back()
    {
        using var game = ShellGame.Open();
        game.Tap("SettingsButton");
        // Removes the click of the settings button, so each list below holds only the sound
        // switch's own.
        ShellGame.TakePlayedClips(game);
        game.Tap("SoundSwitch");
        Assert.Equal(["Click"], ShellGame.TakePlayedClips(game));
        // The click goes by the state before the tap: on the way off sound is still on and it
        // plays, on the way back sound is still off and it does not.
        game.Tap("SoundSwitch");
        Assert.Empty(ShellGame.TakePlayedClips(game));
        Assert.True(game.Hub.tm.soundFXOn);
    }

    /// <summary>
    /// Pairs each method with the clip it must start. The methods are called by reflection without
    /// arguments, so a method added here has to be public and take no parameters.
    /// </summary>
    public static TheoryData<string, string> Players => new()
    {
        { nameof(SettingsController.PlayClickSoundOnClick), "Click" },
        { nameof(SettingsController.WoodOpenSoundPlay), "Open" },
        { nameof(SettingsController.ChainOpenSoundOnClick), "Chain" },
        { nameof(SettingsController.LevelUpSoundPlay), "LevelUp" },
        { nameof(SettingsController.SuccessSoundPlay), "Success" },
        { nameof(SettingsController.BonusCollectSoundPlay), "Coin" },
        { nameof(SettingsController.LowSkillSoundPlay), "Error" },
        { nameof(SettingsController.GameOverSoundPlay), "GameOver" },
        { nameof(SettingsController.BackgroundSwitchSoundPlay), "Whoosh" },
    };

    [Theory]
    [MemberData(nameof(Players))]
    public void Every_ui_sound_plays_its_clip_only_while_sound_effects_are_on(string player, string clip)
    {
        using var game = ShellGame.Open();
        var sm = game.Hub.sm;
        var play = typeof(SettingsController).GetMethod(player)!;
        ShellGame.TakePlayedClips(game);
        play.Invoke(sm, null);
        Assert.Equal([clip], ShellGame.TakePlayedClips(game));

        // Set directly instead of through the switch, so no switch click gets into the record.
        game.Hub.tm.soundFXOn = false;
        play.Invoke(sm, null);
        Assert.Empty(ShellGame.TakePlayedClips(game));
    }

    [Fact]
    public void The_fast_mode_question_stores_its_yes_without_touching_the_switch_and_its_no_changes_only_the_reading_times()
    {
        using var game = ShellGame.Open();
        var (sm, tm, gm) = (game.Hub.sm, game.Hub.tm, game.Hub);
        sm.OnFastModeYesClick();
        Assert.Equal((2, gm.readShortFastMode), (game.Store.GetInt("FASTMODE"), tm.readTimeShort));
        // Yes changes the store and the reading time only; the switch catches up when the settings
        // panel is opened.
        Assert.Equal("Off", Switches(sm)[2]);
        game.Tap("SettingsButton");
        Assert.Equal("On", Switches(sm)[2]);

        // No puts the reading time back to normal but leaves the stored 2, so the two differ from
        // here on.
        sm.OnFastModeNoClick();
        Assert.Equal((2, gm.readShort), (game.Store.GetInt("FASTMODE"), tm.readTimeShort));
    }

    [Fact]
    public void Counters_show_the_stored_wallet_on_every_panel_shown_and_wait_on_those_that_are_not()
    {
        using var game = ShellGame.Open();
        var (sm, gm) = (game.Hub.sm, game.Hub);
        // Writing to the store does not refresh a counter; that takes opening a panel or calling
        // one of the Set methods.
        game.Store.SetInt("GEMS", 25);
        game.Store.SetInt("HEARTHS", 4);
        game.Store.SetInt("SPINS", 9);

        game.Tap("NavPracticeButton");
        Assert.Equal(("25", "4"), (sm.textGemsSkill1!.Value, sm.textHearthsSkill6!.Value));
        // Opening the practice panel fills the settings counters too, while the profile and shop
        // gems below still read 0.
        Assert.Equal(("25", "4"), (sm.textGemsSettings!.Value, sm.textHearthsSettings!.Value));
        Assert.Equal(("0", "0"), (gm.pm._gemText!.Value, sm.textGemsShopGems!.Value));

        game.Tap("PracticeCloseButton").Step(0.3).Tap("NavShopButton");
        Assert.Equal(("25", "4"), (sm.textGemsShopPacks!.Value, sm.textHearthsShopPotions!.Value));
        game.Tap("NavProfileButton");
        Assert.Equal(("25", "4"), (gm.pm._gemText.Value, gm.pm._potionText!.Value));

        game.Store.SetInt("GEMS", 30);
        sm.SetGemsOnAllPanels();
        // The practice panel was closed above, yet its counter follows this call as well.
        Assert.Equal(("30", "30"), (gm.pm._gemText.Value, sm.textGemsSkill3!.Value));
        sm.SetSpinsOnAllPanels();
        // Spins have their own call, and it reaches the wheel's text although this test never
        // opens the wheel.
        Assert.Equal("9", gm._SpinUIManager!.spinsText!.Value);
    }

    [Fact]
    public void The_shop_opened_over_the_story_chooser_shows_the_wallet()
    {
        using var game = ShellGame.Open();
        game.Store.SetInt("GEMS", 120);
        game.Store.SetInt("HEARTHS", 5);
        // The story list is not closed first, so the shop has to fill its counters while opening
        // on top of it.
        game.Tap("NavStoriesButton").Step(0.3).Tap("NavShopButton");
        var sm = game.Hub.sm;
        Assert.Equal(("120", "5"), (sm.textGemsShopGems!.Value, sm.textHearthsShopGems!.Value));
    }
}
