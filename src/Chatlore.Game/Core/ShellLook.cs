using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// The look of the UI shell's screens, in the chat screen's messaging-app style (dark surfaces, blue accents,
/// rounded cards), and the builders of the parts they share: labels, icons, buttons, badges, counters, frames.
/// Sizes are canvas units of the portrait 1080-wide reference canvas.
/// </summary>
public static class ShellLook
{
    public static readonly Color BarColor = new(0.07f, 0.08f, 0.11f);
    public static readonly Color SeparatorColor = new(1, 1, 1, 0.07f);
    public static readonly Color SurfaceColor = new(0.05f, 0.06f, 0.09f);
    public static readonly Color CardColor = new(0.11f, 0.12f, 0.17f);
    public static readonly Color RaisedColor = new(0.16f, 0.17f, 0.24f);
    public static readonly Color AccentColor = new(0.16f, 0.52f, 0.96f);
    public static readonly Color AccentPressedColor = new(0.11f, 0.40f, 0.78f);
    public static readonly Color QuietButtonColor = new(0.21f, 0.23f, 0.31f);
    public static readonly Color QuietPressedColor = new(0.16f, 0.17f, 0.24f);
    public static readonly Color DangerColor = new(0.86f, 0.27f, 0.30f);
    public static readonly Color DangerPressedColor = new(0.68f, 0.20f, 0.23f);
    public static readonly Color TextColor = new(0.95f, 0.96f, 0.98f);
    public static readonly Color DimTextColor = new(0.60f, 0.64f, 0.72f);
    public static readonly Color BadgeColor = new(0.97f, 0.25f, 0.31f);
    public static readonly Color GemColor = new(0.40f, 0.85f, 0.98f);
    public static readonly Color PotionColor = new(0.98f, 0.42f, 0.62f);
    public static readonly Color SpinColor = new(1.0f, 0.78f, 0.30f);
    public static readonly Color DialogShade = new(0, 0, 0, 0.66f);

    public const float TitleSize = 54;
    public const float BodySize = 40;
    public const float SmallSize = 32;
    public const float CaptionSize = 27;
    public const float CardRadius = 34;
    public const float ButtonHeight = 104;
    public const float HeaderHeight = 130;
    public const float Margin = 40;
    /// <summary>How far an overlay slides while it opens and closes.</summary>
    public const float SlideDistance = 90;
    public const double OpenSeconds = 0.22;
    /// <summary>Within the 0.2 s the shell waits before it hides a closed panel.</summary>
    public const double CloseSeconds = 0.16;

    public const string IconFolder = "Images/UI/Icons/";

    public static GameObject Stretched(Scene scene, string name, GameObject parent, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var go = scene.CreateUI(name, parent.Transform);
        go.RectTransform.Stretch(left, top, right, bottom);
        return go;
    }

    public static GameObject Placed(Scene scene, string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var go = scene.CreateUI(name, parent.Transform);
        go.RectTransform.Place(anchor, size, position);
        return go;
    }

    /// <summary>A full-width strip of <paramref name="height"/>, <paramref name="offset"/> from the top (or from the bottom).</summary>
    public static GameObject Strip(Scene scene, string name, GameObject parent, float height, float offset = 0, bool atBottom = false)
    {
        var go = scene.CreateUI(name, parent.Transform);
        var rt = go.RectTransform;
        (rt.AnchorMin, rt.AnchorMax, rt.Pivot) = atBottom ? (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1)) : (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        (rt.SizeDelta, rt.AnchoredPosition) = (new(0, height), new(0, atBottom ? -offset : offset));
        return go;
    }

    public static Image Fill(GameObject go, Color color, float radius = 0)
    {
        var image = go.AddComponent<Image>();
        (image.Color, image.CornerRadius) = (color, radius);
        return image;
    }

    /// <summary>A label that takes no taps; stretched over its parent unless the caller places it.</summary>
    public static Text Label(Scene scene, string name, GameObject parent, string value, float size, Alignment alignment = Alignment.MiddleLeft,
        Color? color = null)
    {
        var text = Stretched(scene, name, parent).AddComponent<Text>();
        (text.Value, text.FontSize, text.Alignment, text.Color, text.RaycastTarget) = (value, size, alignment, color ?? TextColor, false);
        return text;
    }

    /// <summary>An icon from "Images/UI/Icons/", tinted, keeping its shape.</summary>
    public static Image Icon(Scene scene, string name, GameObject parent, string icon, Color tint)
    {
        var image = Stretched(scene, name, parent).AddComponent<Image>();
        (image.Sprite, image.Color, image.PreserveAspect, image.RaycastTarget) = (scene.Game.Resources.LoadSprite(IconFolder + icon), tint, true, false);
        return image;
    }

    /// <summary>
    /// A rounded button with a caption. Its face is white and takes its colour from the button's tint, so a caller can
    /// dim the face itself. It shrinks while pressed.
    /// </summary>
    public static GameObject Button(Scene scene, GameObject parent, string name, string caption, Action onClick,
        Color? color = null, Color? pressed = null, float fontSize = BodySize)
    {
        var go = scene.CreateUI(name, parent.Transform);
        var face = Fill(go, Color.White, ButtonHeight / 2);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        button.NormalColor = color ?? AccentColor;
        button.PressedColor = pressed ?? AccentPressedColor;
        button.DisabledColor = (color ?? AccentColor) with { A = 0.4f };
        button.OnClick.AddListener(onClick);
        go.AddComponent<ButtonClickAnimation>();
        var label = Label(scene, "Label", go, caption, fontSize, Alignment.MiddleCenter);
        label.RectTransform.Stretch(16, 0, 16, 0);
        return go;
    }

    /// <summary>A round icon button (close, settings, page arrows).</summary>
    public static GameObject IconButton(Scene scene, GameObject parent, string name, string icon, Action onClick, float size = 96)
    {
        var go = scene.CreateUI(name, parent.Transform);
        go.RectTransform.SizeDelta = new(size, size);
        var face = Fill(go, Color.White, size / 2);
        var button = go.AddComponent<Button>();
        (button.TargetGraphic, button.NormalColor, button.PressedColor) = (face, QuietButtonColor, QuietPressedColor);
        button.OnClick.AddListener(onClick);
        go.AddComponent<ButtonClickAnimation>();
        Icon(scene, "Icon", go, icon, TextColor).RectTransform.Stretch(size * 0.24f, size * 0.24f, size * 0.24f, size * 0.24f);
        return go;
    }

    /// <summary>A red dot at the top-right corner of <paramref name="parent"/>, hidden until something is new.</summary>
    public static GameObject Badge(Scene scene, GameObject parent, Vector2 offset, float size = 30)
    {
        var go = Placed(scene, "Badge", parent, new(1, 0), new(size, size), offset);
        go.RectTransform.Pivot = new(0.5f, 0.5f);
        var ring = Fill(go, BarColor, size / 2);
        ring.RaycastTarget = false;
        var dot = Fill(Stretched(scene, "Dot", go, 4, 4, 4, 4), BadgeColor, size / 2 - 4);
        dot.RaycastTarget = false;
        go.SetActive(false);
        return go;
    }

    /// <summary>A pill with a currency icon and its count; returns the count label.</summary>
    public static Text Counter(Scene scene, GameObject parent, string name, string icon, Color tint)
    {
        var pill = scene.CreateUI(name, parent.Transform);
        pill.RectTransform.SizeDelta = new(230, 76);
        Fill(pill, RaisedColor, 38).RaycastTarget = false;
        Icon(scene, "Icon", pill, icon, tint).RectTransform.Place(new(0, 0.5f), new(46, 46), new(20, 0));
        var count = Label(scene, "Count", pill, "0", SmallSize + 2, Alignment.MiddleRight);
        count.RectTransform.Stretch(76, 0, 26, 0);
        return count;
    }

    /// <summary>A row of the gem and potion counters, centred in <paramref name="parent"/>.</summary>
    public static (Text Gems, Text Potions) Counters(Scene scene, GameObject parent, Vector2 anchor, Vector2 position)
    {
        var row = Placed(scene, "Counters", parent, anchor, new(480, 76), position);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        (layout.Spacing, layout.ChildAlignment, layout.ControlChildWidth, layout.ControlChildHeight) = (20, Alignment.MiddleCenter, false, false);
        return (Counter(scene, row, "Gems", "Gem", GemColor), Counter(scene, row, "Potions", "Potion", PotionColor));
    }

    /// <summary>
    /// An animator that slides <paramref name="frame"/> in (and fades it) on <paramref name="open"/> and out on
    /// <paramref name="close"/>; it starts closed, also every time its object is activated again.
    /// </summary>
    public static Animator SlidingAnimator(GameObject frame, string open, string close, float slide = SlideDistance)
    {
        var group = frame.GetComponent<CanvasGroup>() ?? frame.AddComponent<CanvasGroup>();
        var animator = frame.AddComponent<Animator>();
        PropertyAnimation Move(float fromAlpha, float toAlpha, float fromY, float toY, double seconds, Ease ease) =>
            new(seconds, false, t =>
            {
                var e = (float)Easing.Evaluate(ease, t);
                group.Alpha = fromAlpha + (toAlpha - fromAlpha) * e;
                frame.Transform.LocalPosition = new(0, fromY + (toY - fromY) * e);
            });
        animator.AddState("Closed", PropertyAnimation.Set(() => (group.Alpha, frame.Transform.LocalPosition) = (0, new(0, slide))));
        animator.AddState("In", Move(0, 1, slide, 0, OpenSeconds, Ease.OutCubic));
        animator.AddState("Out", Move(1, 0, 0, slide, CloseSeconds, Ease.InQuad));
        animator.AddTransitionFromAny("In").OnTrigger(open);
        animator.AddTransitionFromAny("Out").OnTrigger(close);
        animator.DefaultState = "Closed";
        return animator;
    }

    /// <summary>An animator that pops its object in (a slight scale and a fade) each time it is activated.</summary>
    public static void PopIn(GameObject go)
    {
        var group = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
        var animator = go.AddComponent<Animator>();
        animator.AddState("Shown", PropertyAnimation.Together(
            PropertyAnimation.Fade(group, 0, 1, 0.14),
            PropertyAnimation.Scale(go.Transform, new(0.94f, 0.94f), Vector2.One, 0.18, Ease.OutBack)));
    }
}
