/*
 * Follows a reward from its offer in the chat to the closed overlay. Tapping the offer credits the
 * wallet and opens the overlay, the first tap on the overlay starts the count-up, and a tap after
 * the count-up closes it and lets the story go on. Other tests skip the chat, set the show flags
 * and pending amounts on the currency manager themselves, and call AddStaticRewards, which
 * consumes them. Time must be stepped between the two overlay taps whenever there is an amount to
 * count.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Economy;

[Collection(SceneCollection.Name)]
public sealed class RewardOverlayTests
{
    /// <summary>
    /// The first number in the line picks the currency: 1 for gems, 2 for potions and 4 for spins.
    /// A new player already has 5 potions and 2 spins, so the checks compare against a starting
    /// balance.
    /// </summary>
    [Theory]
    [InlineData("+Reward+A pouch+1+25", "GEMS", 0, 25)]
    [InlineData("+Reward+Two vials+2+3", "HEARTHS", 5, 3)]
    [InlineData("+Reward+Wheel tokens+4+2", "SPINS", 2, 2)]
    public void A_reward_line_pays_when_the_overlay_opens_counts_up_on_the_first_tap_and_goes_on_after_the_second(
        string line, string key, int before, int amount)
    {
        var game = RewardGame.Open(line);
        // Spins are read with a default of 2, so a key not yet written still gives the starting
        // balance.
        int Balance() => game.Store.GetInt(key, key == "SPINS" ? 2 : 0);
        Assert.Equal(before, Balance());

        game.TapOffer();
        Assert.True(game.OverlayShown);
        Assert.True(game.Hub.REWARD_OPEN);
        // The payment is complete before the overlay is tapped; the count-up only changes the
        // label.
        Assert.Equal(before + amount, Balance());
        // Credited at once, so the label reads the amount before the count-up, never "x0".
        Assert.Equal("x" + amount, game.Label);
        Assert.False(game.Hub.tm.buttonOneOption!.ActiveSelf);
        Assert.Equal(2, game.Store.GetInt("1_REWARDED_ITEM_1", 1));

        game.TapOverlay().Step(0.5);
        Assert.Equal("x" + amount, game.Label);
        Assert.True(game.Cm._rewardColledted);

        game.TapOverlay();
        Assert.False(game.OverlayShown);
        Assert.False(game.Hub.REWARD_OPEN);
        game.Step(2.5);
        Assert.Equal(["After the reward."], game.Texts);
        // Read again at the end to show that neither the count-up nor the closing paid a second
        // time.
        Assert.Equal(before + amount, Balance());
    }

    [Fact]
    public void The_offer_takes_one_tap_and_the_next_reward_line_takes_a_tap_again()
    {
        var game = RewardGame.Open("+Reward+A pouch+1+25\n+Reward+Another+1+7");
        // Both reward lines use this one button, so its clicked mark has to be cleared for the
        // second offer.
        var offer = game.Hub.tm.buttonOneOption!.GetComponent<OneOptionButton>()!;
        game.TapOffer();
        Assert.True(offer.isClicked);
        // The button is hidden by now, so the handler is called directly. The mark must stop it,
        // or the gems would reach 50.
        offer.OnOneOptionButtonClick();
        Assert.Equal(25, game.Gems);

        game.TapOverlay().Step(0.3).TapOverlay().Step(2);
        Assert.True(game.Hub.tm.buttonOneOption.ActiveSelf);
        Assert.False(offer.isClicked);
        game.TapOffer().TapOverlay().Step(0.3).TapOverlay().Step(2.5);
        // 25 from the first line and 7 from the second, each paid once.
        Assert.Equal(32, game.Gems);
        Assert.Equal(["After the reward."], game.Texts);
    }

    [Fact]
    public void The_wallet_survives_a_restart_and_a_second_playthrough_of_the_line_pays_nothing()
    {
        using var folder = new TempStoreFile();
        const string line = "+Reward+A pouch+1+25";
        var content = Chatlore.Game.Tests.Story.ChatGame.ContentFolder((1, RewardGame.Script(line)));
        // The block disposes of the first store before the same file is opened again, so the
        // balance below is read from the file and not from memory.
        using (var store = new SqliteKeyValueStore(folder.Path, new Log()))
        {
            var first = RewardGame.Open(line, store, content);
            first.TapOffer().TapOverlay().Step(0.5).TapOverlay();
        }

        using var reopened = new SqliteKeyValueStore(folder.Path, new Log());
        Assert.Equal(25, reopened.GetInt("GEMS", 0));
        // The story is played again from its start: the line says it was collected and pays nothing.
        reopened.SetInt("SAVE1_STORY1_CHAPTER", 0);
        var again = RewardGame.Open(line, reopened, content);
        Assert.Equal(new List<string>(), again.Texts);
        // A collected line still stops the story at its button, so the player has to tap once even
        // though nothing is paid.
        Assert.Equal(ChatState.RewardOffer, again.Hub.tm.chatState);
        Assert.Equal("A pouch\n(Item already collected)", again.Chat.Caption(again.Hub.tm.buttonOneOption));
        again.TapOffer();
        Assert.False(again.OverlayShown);
        Assert.False(again.Hub.tm.buttonOneOption!.ActiveSelf);
        again.Step(2.5);
        Assert.Equal(["After the reward."], again.Texts);
        Assert.Equal(25, again.Gems);
    }

    [Fact]
    public void An_item_reward_adds_one_copy_counts_its_rarity_and_shows_its_name_and_rarity()
    {
        // The 3 makes this an item reward, and the last number is then an item id instead of an
        // amount.
        var game = RewardGame.Open("+Reward+A robe+3+203");
        game.TapOffer();
        Assert.Equal(1, game.Store.GetInt("ITEM_B_203", 0));
        Assert.Equal(1, game.Store.GetInt("COLLECTED_RARE_ITEMS", 0));
        Assert.Equal(1, game.Hub.colledtedRareItems);
        // The picture never stands there without a word: the name shows from the start.
        Assert.Equal("Cloak of Caution", game.Label);
        Assert.True(game.Cm._rewardTextValue!.IsActiveAndEnabled);

        // An item has nothing to count, so this tap goes straight to the rarity and the sunshine,
        // and the next one can close the overlay without a step of time between them.
        game.TapOverlay();
        Assert.Equal("Cloak of Caution", game.Label);
        Assert.Equal("(Rare)", game.Cm.rewardedItemRarity!.PlainText);
        Assert.True(game.Cm.rewardedItemRarity.Enabled);
        Assert.True(game.Cm._rewardParticleSunshine!.ActiveSelf);

        game.TapOverlay();
        Assert.False(game.Cm._rewardParticleSunshine.ActiveSelf);
        // A new item lights three badges: its own, the one of its kind in the profile, and the one
        // on the bottom bar. 2 means lit, and a missing key reads as 1.
        Assert.Equal(2, game.Store.GetInt("NOTIFICATION_ITEM_ID_203", 1));
        Assert.Equal(2, game.Store.GetInt("NOTIFICATION_PROFILE_ITEMB", 1));
        Assert.Equal(2, game.Store.GetInt("NOTIFICATION_BOTTOM_PROFILE", 1));
        game.Step(2.5);
        Assert.Equal(["After the reward."], game.Texts);
    }

    [Fact]
    public void An_item_id_outside_the_catalogue_grants_nothing_opens_nothing_and_the_story_goes_on()
    {
        var game = RewardGame.Open("+Reward+A wand+3+117");
        game.TapOffer();
        Assert.False(game.OverlayShown);
        Assert.False(game.Hub.REWARD_OPEN);
        Assert.False(game.Store.HasKey("ITEM_A_117"));
        Assert.Contains(game.Fixture.LogSink.Messages, m => m.Contains("\"117\"") && m.Contains("nothing is granted"));
        // With no overlay to close, the next line follows almost at once, where a closed reward is
        // given 2.5 seconds.
        game.Step(0.1);
        Assert.Equal(["After the reward."], game.Texts);
    }

    [Fact]
    public void An_item_reward_that_is_not_a_number_is_refused_by_the_wallet_and_skipped_by_the_chat()
    {
        var game = RewardGame.Open("+Reward+A wand+3+abc");
        // The line never becomes an offer: the text after it is already there when Open returns.
        Assert.Equal(["After the reward."], game.Texts);

        var (hub, cm) = (game.Hub, game.Cm);
        // The chat filters such a value out, so it is handed to the wallet directly to test the
        // wallet's own check.
        hub.rewardValue = "abc";
        cm.showRewardItem = true;
        Assert.False(cm.AddStaticRewards());
        Assert.False(game.OverlayShown);
        Assert.False(hub.REWARD_OPEN);
        // The flag is cleared on refusal too, so it cannot be taken up by the next call.
        Assert.False(cm.showRewardItem);
    }

    /// <summary>
    /// Each step is the largest of 1000, 100, 10 and 1 that still fits in what is left: 1234 takes
    /// 1000, then two hundreds, three tens and four ones. Zero has no steps and is finished on the
    /// first tap.
    /// </summary>
    [Theory]
    [InlineData(1234, new[] { "x1000", "x1100", "x1200", "x1210", "x1220", "x1230", "x1231", "x1232", "x1233", "x1234" })]
    [InlineData(0, new string[0])]
    public void The_count_up_steps_by_what_is_left(int amount, string[] steps)
    {
        var game = RewardGame.Open("+Reward+A pouch+1+" + amount);
        game.TapOffer();
        var cm = game.Cm;
        var seen = new List<string>();
        cm.OnRewardLayerClick();
        // The limit of 20 frames ends the loop even if the count-up never finishes, and the checks
        // below then fail.
        for (var i = 0; i < 20 && !cm._rewardColledted; i++)
        {
            seen.Add(game.Label);
            game.Step(1 / 60.0);
        }
        // The loop notes each label before it steps, so the last one may still be missing here.
        if (seen.Count > 0 && seen[^1] != game.Label) seen.Add(game.Label);
        Assert.Equal(steps, seen);
        Assert.Equal("x" + amount, game.Label);
        Assert.True(cm._rewardColledted);
    }

    [Fact]
    public void A_tap_during_the_count_up_is_ignored_and_the_burst_comes_once()
    {
        var game = RewardGame.Open("+Reward+A chest+1+250");
        game.TapOffer();
        var cm = game.Cm;
        cm.OnRewardLayerClick();
        Assert.Equal(RewardOverlayState.Counting, cm.overlayState);
        Assert.Equal(100, cm._rewardParticleGems!.ParticleCount);
        // This tap lands in the middle of the count-up: it must neither close the overlay nor add
        // a second burst to the 100 particles.
        cm.OnRewardLayerClick();
        Assert.Equal(RewardOverlayState.Counting, cm.overlayState);
        Assert.Equal(100, cm._rewardParticleGems.ParticleCount);
        Assert.True(game.OverlayShown);

        game.Step(0.5);
        Assert.Equal("x250", game.Label);
        cm.OnRewardLayerClick();
        Assert.False(game.OverlayShown);
        Assert.Equal(250, game.Gems);
    }

    /// <summary>
    /// The numbers follow no formula: 3 potions burst with 15 particles, fewer than the 20 for 2.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(3, 15)]
    [InlineData(5, 100)]
    public void Potions_burst_by_a_fixed_table(int potions, int particles)
    {
        var game = RewardGame.Open("+Reward+Vials+2+" + potions);
        game.TapOffer().TapOverlay();
        Assert.Equal(particles, game.Cm._rewardParticlePotions!.ParticleCount);
    }

    [Fact]
    public void The_first_set_flag_wins_and_a_credited_reward_cannot_be_paid_again()
    {
        var game = RewardGame.Open("+Reward+A pouch+1+25");
        var cm = game.Cm;
        (cm.showRewardPotion, cm.showRewardSpin, cm._addHearths, cm._addSpins) = (true, true, 4, 3);
        Assert.True(cm.AddStaticRewards());
        // Potions are looked at before spins, so 5 + 4 makes 9 and the spins stay at 2. The 3
        // pending spins are dropped, not kept for later, as the cleared fields below show.
        Assert.Equal((9, 2), (game.Potions, game.Spins));
        Assert.Equal(new ShownReward(RewardKind.Potions, 4), cm.shownReward);
        Assert.Equal((false, false, false, false), (cm.showRewardGem, cm.showRewardPotion, cm.showRewardItem, cm.showRewardSpin));
        Assert.Equal((0, 0, 0), (cm._addGems, cm._addHearths, cm._addSpins));
        Assert.Equal(1, cm._rewardPotionFull!.Alpha);
        Assert.Equal(0, cm._rewardSpinFull!.Alpha);

        // A later sender that sets nothing opens nothing and pays nothing.
        cm.OnRewardLayerClick();
        game.Step(0.2);
        cm.OnRewardLayerClick();
        // No flag is set any more, so the call returns false and leaves the overlay closed.
        Assert.False(cm.AddStaticRewards());
        Assert.Equal((9, 2), (game.Potions, game.Spins));
        Assert.False(game.Hub.REWARD_OPEN);
    }

    [Fact]
    public void The_double_offer_holds_the_overlay_until_no_closes_it_and_an_hourly_reward_does_not_continue_the_story()
    {
        var game = RewardGame.Open("+Reward+A pouch+1+25");
        var (hub, cm) = (game.Hub, game.Cm);
        // Marks the reward as one from outside the story, which brings up the offer to double it
        // and keeps the chat where it is.
        hub.dailyReward = true;
        (cm.showRewardGem, cm._addGems) = (true, 10);
        cm.AddStaticRewards();
        var hint = game.Fixture.Host.Find("RewardHint");
        cm.OnRewardLayerClick();
        game.Step(0.3);
        Assert.True(cm.doubleRewardSection!.ActiveSelf);
        // The overlay waits for the offer's answer: it no longer says a tap collects, and the offer covers no hint.
        Assert.False(hint.ActiveInHierarchy);
        // While the offer is open a tap on the overlay does nothing; only an answer closes it.
        cm.OnRewardLayerClick();
        Assert.True(game.OverlayShown);

        game.Fixture.Tap("DoubleRewardNoButton");
        Assert.False(game.OverlayShown);
        Assert.False(cm.doubleRewardSection.ActiveSelf);
        Assert.True(hint.ActiveSelf, "the next reward says again that a tap collects it");
        game.Step(2.5);
        Assert.Empty(game.Texts);
        // The reward line's own offer is still waiting, because this reward did not come from it.
        Assert.Equal(ChatState.RewardOffer, hub.tm.chatState);
    }

    [Fact]
    public void A_spin_reward_lights_the_wheel_badge_unless_the_wheel_is_shown()
    {
        var game = RewardGame.Open("+Reward+Tokens+4+1");
        game.TapOffer().TapOverlay().Step(0.2).TapOverlay();
        Assert.Equal(2, game.Store.GetInt("NOTIFICATION_BOTTOM_SPIN", 1));

        // The badge is put out again, so a 1 at the end proves that the second reward did not
        // light it.
        game.Store.SetInt("NOTIFICATION_BOTTOM_SPIN", 1);
        var cm = game.Cm;
        game.Hub.sm.panelSpin!.SetActive(true);
        (cm.showRewardSpin, cm._addSpins) = (true, 1);
        cm.AddStaticRewards();
        cm.OnRewardLayerClick();
        game.Step(0.2);
        cm.OnRewardLayerClick();
        Assert.Equal(1, game.Store.GetInt("NOTIFICATION_BOTTOM_SPIN", 1));
    }

    /// <summary>
    /// Nine rewards with a question at every third make three questions; a stored 2 means the game
    /// was rated and silences them all.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 0)]
    public void Every_third_closed_reward_asks_whether_the_player_likes_the_game_until_it_was_rated(int appRated, int questions)
    {
        var game = RewardGame.Open("+Reward+A pouch+1+25");
        game.Store.SetInt("APP_RATED", appRated);
        var (hub, cm) = (game.Hub, game.Cm);
        hub.rewardsToAskRate = 3;
        hub.tm.gameView = false;
        for (var i = 1; i <= 9; i++)
        {
            (cm.showRewardGem, cm._addGems) = (true, 1);
            cm.AddStaticRewards();
            cm.OnRewardLayerClick();
            game.Step(0.1);
            cm.OnRewardLayerClick();
            // The counter runs 1, 2, 0 and starts over at the third reward, even when no question
            // is asked.
            Assert.Equal(i % 3, hub.rewardsCollected);
            if (i % 3 == 0 && appRated != 2)
            {
                Assert.True(hub.sm.panelLikeTheGame!.ActiveSelf);
                // Closed by hand, so that the next check sees a newly opened panel and not this
                // one.
                hub.sm.panelLikeTheGame.SetActive(false);
            }
        }
        Assert.Equal(questions, game.Fixture.Analytics.Events.Count(e => e.Name == "button_open_ratetheapp_afterreward"));
        Assert.False(hub.sm.panelLikeTheGame!.ActiveSelf);
        Assert.Equal(9, game.Gems);
    }
}
