using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Builds the settings panel that drops from the top bar: the wallet's counters, the three switches (music, sound
/// effects, fast reading), the rating, social-page and more-games links, and the restart of the whole game.
/// </summary>
public static class SettingsPanelView
{
    private const float Width = 900;
    /// <summary>The card's height before its buttons fit it.</summary>
    private const float Height = 1040;
    private const float LinksTopGap = 30, LinksGap = 20, LinksBottomGap = 44;
    private const float RowHeight = 120;
    private const float SwitchWidth = 128;
    private const float SwitchHeight = 68;
    private const double SwitchSeconds = 0.12;

    private static readonly (string Name, string Caption)[] Switches =
        [("MusicSwitch", "Music"), ("SoundSwitch", "Sound effects"), ("FastModeSwitch", "Fast reading")];

    public static void Build(Scene scene, GM gm)
    {
        var sm = gm.sm;
        var root = scene.CreateUI("PanelSettings");
        root.AddComponent<Canvas>();
        root.RectTransform.Stretch();
        OverlayFrame.KeepBetweenBars(root);
        // A tap beside the card closes the settings, as the settings button does.
        var outside = ShellLook.Stretched(scene, "Outside", root, 0, ShellView.TopBarHeight, 0, ShellView.NavigationHeight);
        ShellLook.Fill(outside, new Color(0, 0, 0, 0.35f));
        outside.AddComponent<Button>().OnClick.AddListener(sm.OnOverlayCancelClick);

        var card = ShellLook.Placed(scene, OverlayFrame.FrameName, root, new(1, 0), new(Width, Height), new(-24, ShellView.TopBarHeight + 16));
        ShellLook.Fill(card, ShellLook.CardColor, ShellLook.CardRadius);
        sm.settingsExpandAnimator = ShellLook.SlidingAnimator(card, "Panel_Expand", "Panel_Collapse", -40);

        var header = ShellLook.Strip(scene, "Header", card, ShellLook.HeaderHeight);
        ShellLook.Label(scene, "Title", header, "<b>Settings</b>", ShellLook.TitleSize).RectTransform.Stretch(ShellLook.Margin, 0, 0, 0);
        (sm.textGemsSettings, sm.textHearthsSettings) = ShellLook.Counters(scene, header, new(1, 0.5f), new(-ShellLook.Margin + 10, 0));

        var y = ShellLook.HeaderHeight;
        var toggles = new GameObject[Switches.Length];
        Action[] clicks = [sm.OnMusicSettingsClick, sm.OnSoundFXSettingsClick, sm.OnFastModeSettingsClick];
        for (var i = 0; i < Switches.Length; i++, y += RowHeight)
        {
            var row = ShellLook.Strip(scene, Switches[i].Name + "Row", card, RowHeight, y);
            ShellLook.Fill(ShellLook.Strip(scene, "Separator", row, 2), ShellLook.SeparatorColor).RaycastTarget = false;
            ShellLook.Label(scene, "Caption", row, Switches[i].Caption, ShellLook.BodySize).RectTransform.Stretch(ShellLook.Margin, 0, 200, 0);
            toggles[i] = Toggle(scene, row, Switches[i].Name, clicks[i]);
        }
        (sm.toggleMusic, sm.toggleSoundFX, sm.toggleFastMode) = (toggles[0], toggles[1], toggles[2]);

        var rate = LinkButton(scene, card, "RateButton", "Rate the game", sm.OnRateAppButtonClick);
        // The rating button lies on a canvas of its own: rating the game, or saying no to the like-the-game question,
        // hides it, and the buttons under it move up.
        gm.dr.rateButtonCanvas = rate.AddComponent<Canvas>();
        var follow = LinkButton(scene, card, "FollowButton", "Follow us", sm.OnFacebookLikePanelOpenClick);
        var more = LinkButton(scene, card, "MoreGamesButton", "More games", sm.OnMoreGamesButtonClick);
        var restart = ShellLook.Button(scene, card, "RestartButton", "Restart game", sm.OnRestartButtonClick, ShellLook.DangerColor, ShellLook.DangerPressedColor);
        restart.RectTransform.Place(new(0.5f, 0), new(Width - 2 * ShellLook.Margin, ShellLook.ButtonHeight));
        var stack = card.AddComponent<StackedButtons>();
        (stack.top, stack.gap, stack.bottom) = (y + LinksTopGap, LinksGap, LinksBottomGap);
        stack.buttons = [rate.RectTransform, follow.RectTransform, more.RectTransform, restart.RectTransform];

        sm.panelSettings = root;
        root.SetActive(false);
    }

    private static GameObject LinkButton(Scene scene, GameObject card, string name, string caption, Action onClick)
    {
        var go = ShellLook.Button(scene, card, name, caption, onClick, ShellLook.QuietButtonColor, ShellLook.QuietPressedColor);
        go.RectTransform.Place(new(0.5f, 0), new(Width - 2 * ShellLook.Margin, ShellLook.ButtonHeight));
        return go;
    }

    /// <summary>A switch at the row's right: a track with a knob, "On" (blue, knob right) or "Off" (grey, knob left).</summary>
    private static GameObject Toggle(Scene scene, GameObject row, string name, Action onClick)
    {
        var go = ShellLook.Placed(scene, name, row, new(1, 0.5f), new(SwitchWidth, SwitchHeight), new(-ShellLook.Margin, 0));
        var track = ShellLook.Fill(go, ShellLook.QuietButtonColor, SwitchHeight / 2);
        go.AddComponent<Button>().OnClick.AddListener(onClick);
        var knob = ShellLook.Placed(scene, "Knob", go, new(0, 0.5f), new(SwitchHeight - 12, SwitchHeight - 12), new(6, 0));
        ShellLook.Fill(knob, Color.White, (SwitchHeight - 12) / 2).RaycastTarget = false;
        var travel = SwitchWidth - SwitchHeight;
        var animator = go.AddComponent<Animator>();
        // Each move starts from where the switch stands, so showing the state it already has does not flicker.
        PropertyAnimation To(bool on)
        {
            var (fromColor, fromX) = (track.Color, 0f);
            var (toColor, toX) = (on ? ShellLook.AccentColor : ShellLook.QuietButtonColor, on ? travel : 0);
            return new PropertyAnimation(SwitchSeconds, false, t =>
            {
                if (t == 0) (fromColor, fromX) = (track.Color, knob.Transform.LocalPosition.X);
                var e = (float)Easing.Evaluate(Ease.OutQuad, t);
                track.Color = Color.Lerp(fromColor, toColor, e);
                knob.Transform.LocalPosition = new(fromX + (toX - fromX) * e, 0);
            });
        }
        animator.AddState("Off", PropertyAnimation.Set(() => (track.Color, knob.Transform.LocalPosition) = (ShellLook.QuietButtonColor, Vector2.Zero)));
        animator.AddState("TurningOn", To(true));
        animator.AddState("TurningOff", To(false));
        animator.AddTransitionFromAny("TurningOn").OnTrigger("On");
        animator.AddTransitionFromAny("TurningOff").OnTrigger("Off");
        animator.DefaultState = "Off";
        return go;
    }
}
