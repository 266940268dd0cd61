/*
 * Checks the prize wheel from its settings to its payout. The scene tests open a game whose slice
 * draw is fixed, start a spin by a tap, step the clock past the 2.5 s it lasts, and read the
 * angle, the buttons and the stored balances. The contact geometry and the loading of the settings
 * record are tested without a scene, by direct calls. Classes that build the scene belong to the
 * scene collection because they share the hub's static, while WheelSetupTests needs only a folder
 * and a log.
 */
using Chatlore.Engine;
using Chatlore.Game.Tests.Shell;
using Ruvelle;
using static Chatlore.Game.Tests.Economy.WheelGame;

namespace Chatlore.Game.Tests.Economy;

[Collection(SceneCollection.Name)]
public sealed class WheelTests
{
    // The shipped slices: 0 Gem, 1 Potion, 2 Spin, 3 Item, 4 BagGems, 5 ChestPotions, 6 Gem, 7 Spin. The fixed random
    // source pays each kind its lowest amount (an item: a common wand, id 100).
    [Theory]
    [InlineData(0, "GEMS", 20)]
    [InlineData(1, "HEARTHS", 1)]
    [InlineData(2, "SPINS", 1)]
    [InlineData(3, "ITEM_A_100", 1)]
    [InlineData(4, "GEMS", 50)]
    [InlineData(5, "HEARTHS", 5)]
    public void A_paid_spin_lasts_two_and_a_half_seconds_stops_at_1800_plus_45_per_slice_and_pays_that_slice(int slice, string key, int paid)
    {
        using var game = Open(slice);
        var wheel = Wheel(game);
        // This is the balance the prize is added to. An unset SPINS counts as 2 and the spin
        // itself costs 1, so for slice 2 the base is 1, and the prize of 1 brings the store back
        // to 2.
        var before = Stored(game, key, key == "SPINS" ? 2 : 0) - (key == "SPINS" ? 1 : 0);
        game.Tap("NavWheelButton").Step(0.1).Tap("PaidSpinButton");
        // The cost and the counters are booked at the tap, before the wheel stops: 2 - 1 = 1 spin
        // left and one spin used.
        Assert.Equal((1, 1), (Stored(game, "SPINS", 2), Stored(game, "TOTAL_SPINS_USED")));
        Assert.Equal((1, 1), (Stored(game, "ACH3_TIER_STATUS"), Stored(game, "ACH3_TIER")));

        // Stops 0.1 s short of the spin's end, and the next step of 0.2 s goes just past it, so
        // the pair brackets the 2.5 s.
        game.Step(2.4);
        Assert.True(wheel.isSpinning);
        Assert.False(game.Hub._SpinUIManager!.spinBtnPaid!.Interactable);
        game.Step(0.2);
        Assert.False(wheel.isSpinning);
        // Five whole turns are 1800 degrees, and each slice adds 45, so slice 3 stops at 1935.
        Assert.Equal(1800 + 45 * slice, wheel.Angle, 3);
        Assert.Equal(slice, wheel.SelectedReward);
        // Works the slice out again from the angle alone, so the prize paid and the slice under
        // the pointer cannot drift apart.
        Assert.Equal(slice, WheelGeometry.SliceAt(wheel.Angle, wheel.sliceAngle, 8));
        Assert.Equal(paid, Stored(game, key, key == "SPINS" ? 2 : 0) - before);
        Assert.Contains(game.LogSink.Entries, e => e.Message == "You have won " + slice);
    }

    [Fact]
    public void A_second_spin_starts_within_one_turn_and_turns_forward_as_far_as_the_first()
    {
        using var game = Open(3);
        var wheel = Wheel(game);
        game.Tap("NavWheelButton").Tap("PaidSpinButton").Step(2.6);
        Assert.Equal(1935, wheel.Angle, 3);
        // The won reward's overlay: the first tap counts it up, the second closes it.
        game.Tap("RewardLayer").Step(1).Tap("RewardLayer").Step(0.5);

        var random = (SpinRandom)game.Services.Random;
        // The game draws from this same object, so changing it here decides where the next spin
        // stops.
        random.Slice = 1;
        game.Tap("PaidSpinButton");
        var angles = new List<double>();
        // 160 frames are about 2.67 s, which covers the whole second spin.
        for (var i = 0; i < 160; i++)
        {
            game.Step(1.0 / 60);
            angles.Add(wheel.Angle);
        }
        // The wheel rested at 1935. Without its whole turns that is 135, and starting from there
        // lets the second spin run forward to 1845 where it would otherwise have to turn back.
        Assert.True(angles[0] < 360, $"started at {angles[0]}");
        Assert.All(angles.Zip(angles.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        Assert.Equal(1845, wheel.Angle, 3);
        // Slices 3 and 1 pay no spins, so both of the two default spins are gone.
        Assert.Equal(0, Stored(game, "SPINS", 2));
    }

    [Fact]
    public void While_the_wheel_turns_the_paid_button_stays_off_and_a_paid_tap_costs_nothing()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("SPINS", 3);
        using var game = Open(0, store);
        var ui = game.Hub._SpinUIManager!;
        game.Tap("NavWheelButton").Tap("PaidSpinButton").Step(0.5);
        // The wheel button again, mid-spin: the screen is set up anew but the spin turns on.
        game.Tap("NavWheelButton");
        Assert.True(Wheel(game).isSpinning);
        // Calls the handlers directly, as a tap on the disabled button would not reach them. None
        // of the three may start or charge a spin, or switch the button back on, while the wheel
        // turns.
        ui.OnClickPaidSpin();
        ui.CheckSpinButton();
        ui.SpinCompleted();
        Assert.False(ui.spinBtnPaid!.Interactable);
        // Of 3 spins only the first tap took one. Slice 0 pays gems, so no prize hides a second
        // charge.
        Assert.Equal((2, 1), (Stored(game, "SPINS"), Stored(game, "TOTAL_SPINS_USED")));
        Assert.Equal("-1", ui.animTextCost!.Value.Replace(" ", ""));

        // Together with the 0.5 s before, this makes 2.7 s, just past the end of the spin.
        game.Step(2.2);
        Assert.True(ui.spinBtnPaid.Interactable);
        Assert.Equal(1f, ui.textSpin!.Color.A);
    }

    [Fact]
    public void Without_spins_the_paid_button_is_dimmed_and_a_tap_does_nothing()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("SPINS", 0);
        using var game = Open(0, store);
        var ui = game.Hub._SpinUIManager!;
        game.Tap("NavWheelButton");
        // The handler has to refuse by itself as well, since here it is called without going
        // through the button.
        ui.OnClickPaidSpin();
        Assert.False(ui.spinBtnPaid!.Interactable);
        Assert.Equal(100 / 255f, ui.textSpin!.Color.A, 3);
        Assert.False(Wheel(game).isSpinning);
        Assert.Equal(0, Stored(game, "TOTAL_SPINS_USED"));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("settings")]
    [InlineData("quit")]
    public void Leaving_the_wheel_mid_spin_finishes_the_spin_on_its_final_angle_and_pays_it(string how)
    {
        using var game = Open(4);
        var wheel = Wheel(game);
        game.Tap("NavWheelButton").Tap("PaidSpinButton").Step(1);
        // Three ways out of the wheel, each taken 1 s into the spin. Closing the game must also
        // answer true, which means that its save went through.
        switch (how)
        {
            case "close": game.Tap("WheelCloseButton"); break;
            case "settings": game.Hub.sm.OnSettingsExpandCollapseClick(); break;
            default: Assert.True(game.Close()); break;
        }
        Assert.False(wheel.isSpinning);
        // No time is stepped between leaving and this check, so the wheel must jump to its final
        // angle of 1980 at once.
        Assert.Equal(1800 + 45 * 4, wheel.Angle, 3);
        Assert.Equal((50, 1), (Stored(game, "GEMS"), Stored(game, "SPINS", 2)));
        // Runs past the moment the spin would have ended by itself, to show that the prize is not
        // paid a second time.
        game.Step(3);
        Assert.Equal(50, Stored(game, "GEMS"));
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void Six_pegs_passed_in_one_frame_all_light_and_tick_at_most_five_times(bool soundOn, int ticks)
    {
        using var game = Open();
        var wheel = Wheel(game);
        game.Tap("NavWheelButton").Step(0.1);
        game.Hub.tm.soundFXOn = soundOn;
        wheel.WheelAnimation(false);
        // Forgets what was played while the screen opened, so the count below covers this one
        // turn.
        game.Game.Audio.ClearPlayedClips();

        // From 0 to 97.5 degrees the pointer meets the pegs at 15, 30, … 90 and enters slices 1 and 2.
        wheel.TurnTo(97.5);
        // Six pegs are passed but the ticks stop at five. With the sound off there are none, and
        // the lights must not depend on that.
        Assert.Equal(ticks, game.Game.Audio.PlayedClips.Count(c => c == "Tick"));
        // ToList fixes the lit pegs now. A lazy query would run again after the next turn, when
        // their sprites have changed back, and find other pegs.
        var lit = wheel.slices.SelectMany(s => s.pointCollider).Where(p => p.pointSprite!.Sprite == wheel.pointSp[1]).ToList();
        Assert.Equal(6, lit.Count);
        // Slices are centred on multiples of 45 and reach 22.5 to each side, so slice 2 spans 67.5
        // to 112.5 and holds 97.5.
        Assert.Equal(2, wheel.SelectedReward);
        // Once the pointer is past them, those pegs go back to normal.
        wheel.TurnTo(200);
        Assert.All(lit, p => Assert.NotSame(wheel.pointSp[1], p.pointSprite!.Sprite));
    }

    [Fact]
    public void Contacts_are_met_in_order_and_a_whole_turn_meets_every_peg_and_boundary_once()
    {
        var contacts = new List<WheelGeometry.Contact>();
        WheelGeometry.Crossings(350, 710, 45, 8, contacts);
        // A turn of 360 degrees holds 8 slices with 3 pegs each, 15 degrees apart, which makes 24
        // pegs, and one boundary for each slice.
        Assert.Equal(24, contacts.Count(c => c.IsPeg));
        Assert.Equal(8, contacts.Count(c => !c.IsPeg));
        Assert.Equal(contacts.OrderBy(c => c.Angle), contacts);
        // The first thing met after 350 is slice 0's centre peg at 360, then its last peg, then slice 1 is entered.
        Assert.Equal(new WheelGeometry.Contact(360, true, 0, 1), contacts[0]);
        Assert.Equal(new WheelGeometry.Contact(375, true, 0, 2), contacts[1]);
        // The boundary lies 22.5 past the centre of slice 0 at 360. It names the slice being
        // entered and has -1 where a peg has its index.
        Assert.Equal(new WheelGeometry.Contact(382.5, false, 1, -1), contacts[2]);
        Assert.Equal(new WheelGeometry.Contact(390, true, 1, 0), contacts[3]);
    }

    [Fact]
    public void The_wheel_lays_out_its_slices_and_icons_and_its_lights_run_while_idle()
    {
        using var game = Open();
        var wheel = Wheel(game);
        game.Tap("NavWheelButton").Step(0.1);
        Assert.Equal(45, wheel.sliceAngle);
        // Each slice is turned back by 45 degrees times its index, so turning the wheel forward by
        // the same amount brings that slice to the pointer.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => -45f * i), wheel.slices.Select(s => s.Transform.LocalRotation));
        Assert.Equal((0.4f, 1f, 0.3f), (wheel.slices[0].iconSpRend!.Transform.LocalScale.X, wheel.slices[3].iconSpRend!.Transform.LocalScale.X,
            wheel.slices[4].iconSpRend!.Transform.LocalScale.X));
        // Whatever its kind's scale, every icon is drawn at the one size.
        var drawn = wheel.slices.Select(s => MathF.Round(s.iconSpRend!.RectTransform.WorldRect.Width)).Distinct().ToList();
        Assert.Single(drawn);
        Assert.True(drawn[0] >= 100, $"icons drawn {drawn[0]} wide");
        Assert.Equal("75", wheel.slices[4].valueText!.Value);
        // Counted before the screen is closed and opened again, so the last check can tell whether
        // reopening added more sources.
        var sources = wheel.GameObject.GetComponents<AudioSource>().Count;

        var seen = new HashSet<string>();
        // Samples ten seconds of idling. Each sample writes the eight slices as ones and zeros, 1
        // for the slice sprite at index 1, and the set keeps each pattern once whatever the order.
        for (var i = 0; i < 200; i++)
        {
            game.Step(0.05);
            seen.Add(string.Concat(wheel.slices.Select(s => s.spRend!.Sprite == wheel.chunkSp[1] ? '1' : '0')));
        }
        Assert.Contains("01010101", seen);
        Assert.Contains("10101010", seen);
        // The chase lights one slice after another over what the last blink left.
        Assert.Contains("00000001", seen);
        game.Tap("WheelCloseButton").Step(0.3).Tap("NavWheelButton");
        Assert.Equal(sources, wheel.GameObject.GetComponents<AudioSource>().Count);
    }

    /// <summary>
    /// What counts is width over height: 0.5625 and 0.65 leave the wheel at 150, while 0.75 moves
    /// it.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(650, 1000, 0f)]
    [InlineData(750, 1000, -SpinUIManager.WideScreenLift)]
    public void The_wheel_rises_on_a_wide_screen(int width, int height, float lift)
    {
        using var game = ShellGame.Open(screenSize: new(width, height));
        var ui = game.Hub._SpinUIManager!;
        game.Tap("NavWheelButton");
        Assert.Equal(150 + lift, ui.spinTransform!.RectTransform.AnchoredPosition.Y, 2);
    }
}

public sealed class WheelSetupTests
{
    /// <summary>Loads the wheel settings from a content folder holding only <paramref name="json"/> (none when null).</summary>
    private static (SpinWheelSetup Setup, MemoryLogSink Log) Load(string? json)
    {
        // A new folder for each call keeps one load from seeing another's record.
        var folder = Path.Combine(Path.GetTempPath(), "chatlore-wheel-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            if (json is not null) File.WriteAllText(Path.Combine(folder, SpinWheelSetup.AssetName + ".json"), json);
            var sink = new MemoryLogSink();
            var log = new Log(sink);
            // The record is read here, before the finally block deletes the folder, so the
            // returned setup does not need the file any more.
            return (SpinWheelSetup.Load(new ResourceLoader(folder, log), log), sink);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, true)]
    [InlineData(9, true)]
    [InlineData(8, false)]
    public void A_record_without_exactly_eight_paying_slices_logs_and_takes_the_built_in_eight(int entries, bool warned)
    {
        // Each slice's quantity is its index, so slice 0 of a kept record holds 0. The built-in
        // slice 0 holds 30, and that tells the two apart below.
        var slices = string.Join(",", Enumerable.Range(0, entries).Select(i => $$"""{ "rewardSprite": "x", "rewardQuantity": {{i}}, "rewardType": "Potion" }"""));
        var (setup, log) = Load($$"""{ "rewarItem": [{{slices}}], "speed": 7 }""");
        Assert.Equal(8, setup.rewarItem.Length);
        // Only the slices are replaced: the speed of 7 still comes from the record, and the cost,
        // which the record leaves out, takes its default of 1.
        Assert.Equal((7, 1), (setup.speed, setup.spinTurnCost));
        Assert.Equal(warned, log.Messages.Any(m => m.Contains("built-in eight")));
        Assert.Equal(warned ? 30 : 0, setup.rewarItem[0].rewardQuantity);
    }

    [Fact]
    public void A_slice_of_a_kind_the_game_does_not_pay_makes_the_record_fall_back_and_a_missing_record_gives_the_defaults()
    {
        var missing = Load(null).Setup;
        Assert.Equal((8, 10, 1, true, false), (missing.rewarItem.Length, missing.speed, missing.spinTurnCost, missing.paidTurn, missing.freeTurn));
        // One unknown kind among eight is enough to drop all the slices. The record never names
        // ChestPotions, so finding it at slice 5 proves that the built-in set is in use.
        var slices = string.Join(",", Enumerable.Range(0, 8).Select(i => $$"""{ "rewardType": "{{(i == 5 ? "Magnet" : "Gem")}}" }"""));
        Assert.Equal(RewardType.ChestPotions, Load($$"""{ "rewarItem": [{{slices}}] }""").Setup.rewarItem[5].rewardType);
    }
}

[Collection(SceneCollection.Name)]
public sealed class WheelModeTests
{
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, false, false)]
    public void The_settings_switches_decide_which_spin_buttons_the_screen_offers(bool paidTurn, bool freeTurn, bool paidShown, bool timerShown)
    {
        var content = Path.Combine(Path.GetTempPath(), "chatlore-wheel-modes-" + Guid.NewGuid().ToString("N"));
        // Copies the whole content folder, so the switches are edited in a copy and the content
        // other tests load stays as it is.
        foreach (var file in Directory.EnumerateFiles(ShellGame.Content, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(content, Path.GetRelativePath(ShellGame.Content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var record = Path.Combine(content, SpinWheelSetup.AssetName + ".json");
        // The replacement looks for this exact text, so the shipped record must keep this spacing
        // with paidTurn true and freeTurn false for the rows to take effect.
        File.WriteAllText(record, File.ReadAllText(record)
            .Replace("\"paidTurn\": true", $"\"paidTurn\": {(paidTurn ? "true" : "false")}")
            .Replace("\"freeTurn\": false", $"\"freeTurn\": {(freeTurn ? "true" : "false")}"));
        try
        {
            // Declared inside the try, so the game is disposed before the finally block deletes
            // its content.
            using var game = ShellGame.Open(content: content);
            var ui = game.Hub._SpinUIManager!;
            game.Tap("NavWheelButton");
            // The timer needs both switches: it shows with paid and free spins on, but not with
            // free spins alone.
            Assert.Equal((paidShown, timerShown, freeTurn),
                (ui.spinBtnPaid!.GameObject.ActiveSelf, ui.spinTimer!.GameObject.ActiveSelf, ui.spinBtnFree!.GameObject.ActiveSelf));
            if (!freeTurn) return;
            // A free spin costs nothing and does not count.
            game.Tap("FreeSpinButton").Step(3);
            Assert.Equal((2, 0), (game.Store.GetInt("SPINS", 2), game.Store.GetInt("TOTAL_SPINS_USED")));
            Assert.Contains(game.LogSink.Messages, m => m.StartsWith("You have won "));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
