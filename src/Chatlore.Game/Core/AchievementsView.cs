/*
 * Creates the objects of the achievements tab and hands them to the managers that drive them.
 * Build makes the scroll area and its column, adds two header rows, then calls BuildRow once per
 * achievement. Each returned panel goes to AchievementManager and each row's badge to
 * InGameNotificationManager, so gm.acm and gm.not must be set beforehand. Achievement numbers
 * start at 1, while the payout table, the titles and the panel array are indexed from 0, hence the
 * n - 1 throughout.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Builds the profile's achievements tab: a scrolling list of the twelve rows (stars, task, progress bar, reward,
/// claim button, finished mark) after an info card, and the table of what each row pays.
/// </summary>
public static class AchievementsView
{
    /// <summary>
    /// Item is the one kind paid by item id instead of amount. It has no arm of its own in
    /// CurrencyIcon and CurrencyColor but takes their default, so a newly added currency would look
    /// like an item until it gets its own arms.
    /// </summary>
    public enum Currency { Gems, Potions, Spins, Item }

    /// <summary>
    /// What each achievement pays, row by row: its currency, and for an item row the item ids of tiers 1 to 5 (rare,
    /// rare, epic, epic, legendary). Currency rows pay the amounts the achievement table shows.
    /// </summary>
    public static readonly IReadOnlyList<(Currency Currency, int[] ItemIds)> Payouts =
    [
        (Currency.Gems, []),
        (Currency.Potions, []),
        (Currency.Spins, []),
        (Currency.Item, [103, 104, 109, 110, 114]),
        (Currency.Gems, []),
        (Currency.Gems, []),
        (Currency.Gems, []),
        (Currency.Gems, []),
        (Currency.Item, [205, 206, 211, 212, 215]),
        (Currency.Potions, []),
        (Currency.Gems, []),
        (Currency.Gems, []),
    ];

    /// <summary>
    /// The parts of a row sit at fixed offsets chosen to fit this height: the progress track starts
    /// at 124 and is 28 high, so it ends at 152. Check those offsets when changing it.
    /// </summary>
    private const float RowHeight = 180;
    private const float Gap = 14;
    private static readonly Color StarColor = ShellLook.SpinColor;
    private static readonly Color DoneColor = new(0.45f, 0.85f, 0.55f);

    public static void Build(Scene scene, GM gm, GameObject tab)
    {
        var viewport = ShellLook.Stretched(scene, "AchievementsScroll", tab);
        // Draws nothing, but the row backgrounds switch RaycastTarget off, so this image is left
        // as the surface behind them that can take a drag.
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var content = scene.CreateUI("Content", viewport.Transform);
        var rt = content.RectTransform;
        (rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.SizeDelta) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero);
        var column = content.AddComponent<VerticalLayoutGroup>();
        (column.Padding, column.Spacing, column.ChildForceExpandWidth) = (new Thickness(40, 24, 40, 40), Gap, true);
        // The content's width follows the viewport through its anchors, while its height comes
        // from the rows. Twelve rows of 180, the headers of 6 and 90 and thirteen gaps of 14 make
        // 2438 before padding.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        viewport.AddComponent<ScrollRect>().Content = rt;

        var acm = gm.acm;
        // Creation order is column order: this thin strip comes first, then the info card, then
        // the achievements.
        acm.ropes = Row(scene, content, "Ropes", 6);
        ShellLook.Fill(acm.ropes, ShellLook.SpinColor with { A = 0.5f }, 3).RaycastTarget = false;
        acm.panelInfo = Row(scene, content, "PanelInfo", 90);
        ShellLook.Fill(acm.panelInfo, ShellLook.RaisedColor, 24).RaycastTarget = false;
        ShellLook.Label(scene, "Text", acm.panelInfo, "Reach a tier to claim its reward. Every achievement has five.",
            ShellLook.SmallSize, Alignment.MiddleCenter, ShellLook.DimTextColor).RectTransform.Stretch(24, 0, 24, 0);

        // Badges are collected in an array because the notification manager holds them in twelve
        // separate fields. The assignments after the loop index 0 to 11, so a Count below twelve
        // would throw, and badges beyond twelve would not be handed over.
        var dots = new GameObject[AchievementManager.Count];
        for (var n = 1; n <= AchievementManager.Count; n++)
        {
            var row = BuildRow(scene, content, n);
            acm.panel_ach[n - 1] = row;
            dots[n - 1] = ShellLook.Badge(scene, row.GameObject, new(-8, 8), 34);
        }
        var not = gm.not;
        (not.dotAchievement1, not.dotAchievement2, not.dotAchievement3, not.dotAchievement4, not.dotAchievement5, not.dotAchievement6) =
            (dots[0], dots[1], dots[2], dots[3], dots[4], dots[5]);
        (not.dotAchievement7, not.dotAchievement8, not.dotAchievement9, not.dotAchievement10, not.dotAchievement11, not.dotAchievement12) =
            (dots[6], dots[7], dots[8], dots[9], dots[10], dots[11]);
    }

    /// <summary>
    /// The preferred height set here is what the column layout and the size fitter work from, so a
    /// row added without it would not reserve its space.
    /// </summary>
    private static GameObject Row(Scene scene, GameObject parent, string name, float height)
    {
        var go = scene.CreateUI(name, parent.Transform);
        go.AddComponent<LayoutElement>().PreferredHeight = height;
        return go;
    }

    private static AchiementPanel BuildRow(Scene scene, GameObject content, int n)
    {
        var go = Row(scene, content, "Achievement" + n, RowHeight);
        ShellLook.Fill(go, ShellLook.CardColor, 28).RaycastTarget = false;
        var panel = go.AddComponent<AchiementPanel>();
        panel.achievementNumber = n;
        // For n = 4 this reads index 3, an item row with ids 103 to 114. Exactly one of the four
        // reward flags becomes true.
        var (currency, itemIds) = Payouts[n - 1];
        (panel.rewardGem, panel.rewardPotion, panel.rewardSpin, panel.rewardItem) =
            (currency == Currency.Gems, currency == Currency.Potions, currency == Currency.Spins, currency == Currency.Item);
        // Holds the shown rewards of tiers 1 to 5, used by currency rows only. Item rows fill the
        // rewardIDT fields instead, so each row sets just one of the two groups, and the reward
        // flags tell which.
        var amounts = Enumerable.Range(1, AchievementManager.Tiers).Select(t => AchievementManager.ShownReward(n, t)).ToArray();
        if (currency == Currency.Item)
            (panel.rewardIDT1, panel.rewardIDT2, panel.rewardIDT3, panel.rewardIDT4, panel.rewardIDT5) =
                (Id(itemIds[0]), Id(itemIds[1]), Id(itemIds[2]), Id(itemIds[3]), Id(itemIds[4]));
        else
            (panel.rewardValueT1, panel.rewardValueT2, panel.rewardValueT3, panel.rewardValueT4, panel.rewardValueT5) =
                (amounts[0], amounts[1], amounts[2], amounts[3], amounts[4]);

        ShellLook.Label(scene, "Title", go, ProfileView.AchievementTitles[n - 1], ShellLook.SmallSize, color: ShellLook.DimTextColor)
            .RectTransform.Place(new(0, 0), new(380, 40), new(28, 16), Vector2.Zero);
        var stars = new Image[AchievementManager.Tiers];
        // Each slot holds a dim star with a coloured one created after it, in the same place. The
        // panel gets only the coloured stars, so hiding one uncovers the dim star. Slots are 34
        // wide and 38 apart, which puts the fifth at x = 572.
        for (var k = 0; k < stars.Length; k++)
        {
            var slot = ShellLook.Placed(scene, "StarSlot" + (k + 1), go, new(0, 0), new(34, 34), new(420 + k * 38, 18));
            slot.RectTransform.Pivot = Vector2.Zero;
            ShellLook.Icon(scene, "Empty", slot, "Star", ShellLook.RaisedColor);
            stars[k] = ShellLook.Icon(scene, "Star" + (k + 1), slot, "Star", StarColor);
        }
        (panel.star1, panel.star2, panel.star3, panel.star4, panel.star5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);

        panel.ach_reqSentence = ShellLook.Label(scene, "Task", go, "", ShellLook.BodySize - 2);
        panel.ach_reqSentence.RectTransform.Place(new(0, 0), new(700, 50), new(28, 60), Vector2.Zero);

        var track = ShellLook.Placed(scene, "Progress", go, new(0, 0), new(560, 28), new(28, 124));
        track.RectTransform.Pivot = Vector2.Zero;
        ShellLook.Fill(track, ShellLook.RaisedColor, 14).RaycastTarget = false;
        var fill = ShellLook.Stretched(scene, "Fill", track);
        ShellLook.Fill(fill, ShellLook.AccentColor, 14).RaycastTarget = false;
        // Interactable is false because the bar only displays progress; the player must not be
        // able to drag it.
        var slider = track.AddComponent<Slider>();
        (slider.FillRect, slider.Interactable) = (fill.RectTransform, false);
        panel.ach_slider = slider;
        panel.ach_progressText = ShellLook.Label(scene, "ProgressText", go, "", ShellLook.SmallSize, Alignment.MiddleLeft, ShellLook.DimTextColor);
        panel.ach_progressText.RectTransform.Place(new(0, 0), new(160, 40), new(604, 118), Vector2.Zero);

        panel.ach_rewardValue = ShellLook.Label(scene, "Reward", go, "", ShellLook.SmallSize, Alignment.MiddleRight, CurrencyColor(currency));
        panel.ach_rewardValue.RectTransform.Place(new(1, 0), new(280, 44), new(-72, 18), new(1, 0));
        var icon = ShellLook.Placed(scene, "RewardIcon", go, new(1, 0), new(38, 38), new(-28, 21));
        icon.RectTransform.Pivot = new(1, 0);
        ShellLook.Icon(scene, "Icon", icon, CurrencyIcon(currency), CurrencyColor(currency));
        // The button covers 260 to 40 units from the row's right edge, and the completed text
        // below covers 194 to 24 in the same corner. They overlap, so the panel has to show one or
        // the other.
        var claim = ShellLook.Button(scene, go, "ClaimButton" + n, "CLAIM", panel.ClaimButtonClick, ShellLook.AccentColor, ShellLook.AccentPressedColor);
        claim.RectTransform.Place(new(1, 1), new(220, 84), new(-40, -24), new(1, 1));
        panel.ach_button = claim;

        var check = ShellLook.Icon(scene, "Checkmark", go, "Check", DoneColor);
        check.RectTransform.Place(new(1, 1), new(64, 64), new(-180, -34), new(1, 1));
        panel.ach_comlCheckmark = check;
        panel.ach_complText = ShellLook.Label(scene, "Completed", go, "COMPLETED", ShellLook.SmallSize, Alignment.MiddleRight, DoneColor);
        panel.ach_complText.RectTransform.Place(new(1, 1), new(170, 60), new(-24, -36), new(1, 1));
        var medal = ShellLook.Placed(scene, "FinishedBadge", go, new(1, 0), new(44, 44), new(-320, 16));
        medal.RectTransform.Pivot = new(1, 0);
        ShellLook.Icon(scene, "Icon", medal, "Star", DoneColor);
        panel.ach_badge = medal;
        // Comes last so that the panel's number, rewards and view references are already set when
        // its first state is drawn.
        panel.InitNotReached();
        return panel;
    }

    /// <summary>
    /// Invariant formatting keeps the id text the same under any device culture, so it can serve as
    /// a key.
    /// </summary>
    private static string Id(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string CurrencyIcon(Currency currency) => currency switch
    {
        Currency.Gems => "Gem",
        Currency.Potions => "Potion",
        Currency.Spins => "Wheel",
        _ => "Gift",
    };

    private static Color CurrencyColor(Currency currency) => currency switch
    {
        Currency.Gems => ShellLook.GemColor,
        Currency.Potions => ShellLook.PotionColor,
        Currency.Spins => ShellLook.SpinColor,
        _ => ShellLook.TextColor,
    };
}
