/*
 * Builds the reward controls in code and hands the parts that change later to the managers reached
 * through gm. Build sets the wait on gm.dr, makes one canvas layer for both buttons, then adds the
 * hourly button, the gift button and the separate gift panel. Clicks go straight to methods of
 * gm.dr and gm.wc, so those two, gm.not and gm.sm must be set before Build runs. Nothing here
 * counts time or pays out: labels start empty, and the slider, animator and badge are only wired
 * up.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// Builds the hourly reward's button (its countdown label, progress bar and ready animation) and the daily-gift
/// button with its badge over the chat, under the top bar, and the daily-gift panel with its three collect buttons.
/// </summary>
public static class DailyRewardView
{
    /// <summary>The hourly reward's wait: an hour of network time.</summary>
    public const int SecondsToWait = 3600;
    /// <summary>
    /// Shared by both buttons: the hourly one starts at Margin - 10 and is 320 wide, so it ends at
    /// Margin + 310, and the gift button starts at Margin + 330, leaving a gap of 20.
    /// </summary>
    private const float HourlyWidth = 320;

    /// <summary>
    /// The f suffix matters: 227 / 255 in whole numbers would be 0, while 227 / 255f is about 0.89.
    /// </summary>
    private static readonly Color GiftLabelColour = new(1, 227 / 255f, 161 / 255f);

    public static void Build(Scene scene, GM gm)
    {
        var dr = gm.dr;
        dr.secondsToWait = SecondsToWait;
        var layer = scene.CreateUI("RewardButtons");
        layer.AddComponent<Canvas>().SortOrder = Core.ShellView.RewardButtonsOrder;
        layer.RectTransform.Stretch();
        dr.buttonsLayer = layer;
        BuildHourlyButton(scene, layer, gm);
        BuildGiftButton(scene, layer, gm);
        BuildGiftPanel(scene, gm);
    }

    /// <summary>
    /// Stores the label, slider and animator on gm.dr and the button itself on gm, so a part
    /// replaced here must be stored again in the same field.
    /// </summary>
    private static void BuildHourlyButton(Scene scene, GameObject layer, GM gm)
    {
        var dr = gm.dr;
        var go = ShellLook.Placed(scene, "DailyRewardButton", layer, new(0, 0), new(HourlyWidth, 96), new(ShellLook.Margin - 10, Core.ShellView.TopBarHeight + 20));
        var face = ShellLook.Fill(go, Color.White, 48);
        var button = go.AddComponent<Button>();
        (button.TargetGraphic, button.NormalColor, button.PressedColor) = (face, ShellLook.RaisedColor, ShellLook.QuietPressedColor);
        button.OnClick.AddListener(dr.GetReward);
        go.AddComponent<ButtonClickAnimation>();
        var icon = ShellLook.Icon(scene, "Icon", go, "Coin", ShellLook.SpinColor);
        icon.RectTransform.Place(new(0, 0.5f), new(56, 56), new(22, -6));
        dr.displayText = ShellLook.Label(scene, "TimeLeft", go, "", ShellLook.CaptionSize + 1, Alignment.MiddleCenter);
        // The left inset of 80 clears the coin, which spans 22 to 78. The bottom inset of 16
        // centres the text 8 higher, away from the progress bar.
        dr.displayText.RectTransform.Stretch(80, 0, 16, 16);

        // The bar is 320 - 110 = 210 wide and shifted 34 right of centre, so it runs from 89 to
        // 299 and starts past the coin.
        var track = ShellLook.Fill(ShellLook.Placed(scene, "Progress", go, new(0.5f, 1), new(HourlyWidth - 110, 10), new(34, -14)), ShellLook.CardColor, 5);
        track.RaycastTarget = false;
        var fill = ShellLook.Fill(ShellLook.Stretched(scene, "Fill", track.GameObject), ShellLook.SpinColor, 5);
        fill.RaycastTarget = false;
        // The slider sits on the track and drives the fill's rectangle; it is not interactable, so
        // it only displays progress.
        var slider = track.GameObject.AddComponent<Slider>();
        (slider.FillRect, slider.Interactable, slider.DisabledColor) = (fill.RectTransform, false, Color.White);
        dr.slider = slider;

        // Waiting rests; ready glows and pulses until the claim.
        var animator = go.AddComponent<Animator>();
        // Insets of -8 let the glow reach 8 beyond the button on each side, and its radius of 56
        // is the button's 48 plus that 8, which keeps the two outlines parallel.
        var glow = ShellLook.Stretched(scene, "Glow", go, -8, -8, -8, -8);
        // The glow is created after the icon, label and bar, so it has to be moved in front of
        // them in child order to be drawn beneath them.
        glow.Transform.SetAsFirstSibling();
        var glowImage = ShellLook.Fill(glow, ShellLook.SpinColor, 56);
        glowImage.RaycastTarget = false;
        // Waiting must set alpha to 0 itself, or the glow would keep whatever strength the pulse
        // had when the claim came.
        animator.AddState("_DailyRewardWaiting_Idle", PropertyAnimation.Set(() => glowImage.Alpha = 0));
        // As t goes from 0 to 1, alpha rises from 0.25 to 0.6 at the middle and returns to 0.25,
        // so a repeat joins without a jump.
        animator.AddState(DailyReward.ReadyState, new PropertyAnimation(1.4, true, t => glowImage.Alpha = 0.25f + 0.35f * MathF.Sin(t * MathF.PI)));
        // Both transitions start from any state and are matched by trigger name, so whoever fires
        // RewardAvailable or RewardClaimed must use the same spelling.
        animator.AddTransitionFromAny(DailyReward.ReadyState).OnTrigger("RewardAvailable");
        animator.AddTransitionFromAny("_DailyRewardWaiting_Idle").OnTrigger("RewardClaimed");
        animator.DefaultState = "_DailyRewardWaiting_Idle";
        dr.animDailyReward = animator;
        gm.dailyRewardButton = go;
    }

    private static void BuildGiftButton(Scene scene, GameObject layer, GM gm)
    {
        var go = ShellLook.IconButton(scene, layer, "DailyGiftButton", "Gift", gm.dr.OnDailyGiftButtonClick, 96);
        go.RectTransform.Place(new(0, 0), new(96, 96), new(ShellLook.Margin + HourlyWidth + 10, Core.ShellView.TopBarHeight + 20));
        // Replaces the colour IconButton chose, so the gift button matches the hourly button
        // beside it.
        go.GetComponent<Button>()!.NormalColor = ShellLook.RaisedColor;
        gm.not.dotDailyGifts = ShellLook.Badge(scene, go, new(-10, 10));
        gm.dailyGiftButton = go;
    }

    private static void BuildGiftPanel(Scene scene, GM gm)
    {
        var wc = gm.wc;
        var layer = scene.CreateUI("DailyGiftsLayer");
        layer.AddComponent<Canvas>();
        layer.RectTransform.Stretch();
        // The contents go under card, but shade is what gm.sm receives below as the panel.
        var (shade, card) = ShopView.Popup(scene, layer, "PanelDailyGifts", "Daily gifts", 760, gm.dr.OnDailyGiftCloseClick, "DailyGiftsCloseButton");
        wc.textTimeLeft = ShellLook.Label(scene, "TimeLeft", card, "", ShellLook.BodySize, Alignment.MiddleCenter, ShellLook.DimTextColor);
        wc.textTimeLeft.RectTransform.Place(new(0.5f, 0), new(840, 80), new(0, 160));

        GameObject Gift(int n, string icon, Color tint, string caption, Action onClick)
        {
            var go = scene.CreateUI("CollectGift" + n + "Button", card.Transform);
            // Gift n is centred at (n - 2) × 285, giving -285, 0 and 285; at 260 wide, neighbours
            // are 25 apart.
            go.RectTransform.Place(new(0.5f, 0), new(260, 380), new((n - 2) * 285f, 280));
            var face = ShellLook.Fill(go, Color.White, ShellLook.CardRadius);
            // The disabled colour equals the normal one, so a switched-off gift keeps its face
            // colour.
            var button = go.AddComponent<Button>();
            (button.TargetGraphic, button.NormalColor, button.PressedColor, button.DisabledColor) =
                (face, ShellLook.RaisedColor, ShellLook.QuietPressedColor, ShellLook.RaisedColor);
            button.OnClick.AddListener(onClick);
            go.AddComponent<ButtonClickAnimation>();
            ShellLook.Icon(scene, "Icon", go, icon, tint).RectTransform.Place(new(0.5f, 0), new(140, 140), new(0, 60));
            var label = ShellLook.Label(scene, "Caption", go, "<b>" + caption + "</b>", ShellLook.SmallSize, Alignment.MiddleCenter, GiftLabelColour);
            label.RectTransform.Place(new(0.5f, 1), new(240, 100), new(0, -50));
            return go;
        }
        // The number passed to Gift sets the object's name and place, and must match the field and
        // click handler on the same line. The gem and potion captions are built from the
        // DailyGiftPanel amounts, so they follow a change there.
        wc.buttonCollect1 = Gift(1, "Gem", ShellLook.GemColor, DailyGiftPanel.GemGift + " GEMS", wc.OnCollectDailyGift1Click);
        wc.buttonCollect2 = Gift(2, "Potion", ShellLook.PotionColor, DailyGiftPanel.PotionGift + " POTIONS", wc.OnCollectDailyGift2Click);
        wc.buttonCollect3 = Gift(3, "Gift", ShellLook.SpinColor, "AN ITEM", wc.OnCollectDailyGift3Click);
        gm.sm.panelDailyGifts = shade;
    }
}
