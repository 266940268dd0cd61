using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// The bubble templates of the chat screen: rows of a messaging app, with the story partner and the narrating
/// characters on the left (avatar beside the first bubble of a run) and the player on the right.
/// </summary>
public static class ChatBubbleLook
{
    public const float AvatarSize = 104;
    public const float RowGap = 16;
    /// <summary>Extra room after the last bubble of a run.</summary>
    public const float RunGap = 14;
    /// <summary>Room kept free beside a bubble, so no bubble spans the whole width.</summary>
    public const float FreeSide = 120;
    public const float FontSize = 40;
    /// <summary>The widest a text bubble grows before its text wraps.</summary>
    public const float MaxBubbleWidth = 700;
    public const float CornerRadius = 34;
    public static readonly Thickness BubblePadding = new(34, 22, 34, 24);
    /// <summary>The box a picture is fitted into, keeping its shape.</summary>
    public static readonly Vector2 PictureSize = new(600, 520);

    public static readonly Color PartnerBubble = new(0.98f, 0.98f, 0.99f, 0.97f);
    public static readonly Color PartnerText = new(0.10f, 0.11f, 0.14f);
    public static readonly Color PlayerBubble = new(0.16f, 0.52f, 0.96f);
    public static readonly Color PlayerText = Color.White;
    public static readonly Color NarrationBubble = new(0.07f, 0.08f, 0.12f, 0.78f);
    public static readonly Color NarrationText = new(0.90f, 0.92f, 0.96f);

    public const string PlayIcon = "Images/UI/Icons/Play";

    /// <summary>The partner's portrait (Ruzaro, in every story; content/cast.json lists it).</summary>
    public const string PartnerAvatar = "Images/Cast/Partner";

    /// <summary>
    /// The portrait of description speaker <paramref name="code"/> ("00" to "44", the same character in every story;
    /// content/cast.json lists who each is), shown untinted.
    /// </summary>
    public static (string Picture, Color Tint) CharacterAvatar(int code) =>
        ("Images/Cast/Char" + code.ToString("00", System.Globalization.CultureInfo.InvariantCulture), Color.White);

    public enum Side { Left, Right }

    /// <summary>A text bubble: left or right, with or without its speaker's avatar.</summary>
    /// <param name="endsRun">The last bubble of a run of messages: a little more room follows it.</param>
    public static Template TextBubble(string name, Side side, bool withAvatar, Color bubble, Color text, string? avatar, Color avatarTint, bool endsRun = true) =>
        new(name, (scene, parent) =>
        {
            var row = Row(scene, parent, name, side);
            if (endsRun) row.GetComponent<HorizontalLayoutGroup>()!.Padding = new Thickness(0, 0, 0, RunGap);
            if (side == Side.Left) Avatar(scene, row, withAvatar ? avatar : null, avatarTint);
            else Spacer(scene, row, FreeSide);
            var panel = Panel(scene, row, bubble);
            var fit = panel.AddComponent<BubbleFit>();
            (fit.text, fit.size, fit.padding, fit.MaxWidth) = (Label(scene, panel, text), panel.AddComponent<LayoutElement>(), BubblePadding.Left + BubblePadding.Right, MaxBubbleWidth);
            if (side == Side.Left) Spacer(scene, row, FreeSide);
            return row;
        });

    /// <summary>
    /// The player's own text bubble, with the picture of the chosen avatar beside it (tagged "Avatar"; a tap opens the
    /// avatar shop). It takes the selected avatar when it is shown.
    /// </summary>
    public static Template PlayerTextBubble(string name) => new(name, (scene, parent) =>
    {
        var row = TextBubble(name, Side.Right, false, PlayerBubble, PlayerText, null, Color.White).Build(scene, parent);
        var avatar = scene.CreateUI("Avatar", row.Transform);
        avatar.Tag = AvatarManager.AvatarTag;
        var size = avatar.AddComponent<LayoutElement>();
        (size.MinWidth, size.PreferredWidth, size.PreferredHeight) = (AvatarSize, AvatarSize, AvatarSize);
        var round = avatar.AddComponent<Image>();
        (round.Color, round.CornerRadius) = (PlayerBubble with { A = 0.35f }, AvatarSize / 2);
        var picture = avatar.AddComponent<AvatarObjectInstantiate>();
        var layers = new GameObject[AvatarManager.AvatarCount];
        for (var n = 1; n <= layers.Length; n++)
        {
            var layer = scene.CreateUI("A" + n, avatar.Transform);
            layer.RectTransform.Stretch(8, 8, 8, 8);
            var image = layer.AddComponent<Image>();
            (image.Sprite, image.PreserveAspect, image.RaycastTarget) = (scene.Game.Resources.LoadSprite(AvatarShopView.Picture(n)), true, false);
            layers[n - 1] = layer;
        }
        (picture.A1, picture.A2, picture.A3, picture.A4, picture.A5, picture.A6, picture.A7, picture.A8) =
            (layers[0], layers[1], layers[2], layers[3], layers[4], layers[5], layers[6], layers[7]);
        avatar.AddComponent<Button>().OnClick.AddListener(picture.OnAvatarClick);
        return row;
    });

    /// <summary>A picture in a bubble: "Panel_ImageHolder" holds the picture, the bubble has its own sound.</summary>
    public static Template PictureBubble(string name) => new(name, (scene, parent) =>
    {
        var row = Row(scene, parent, name, Side.Left);
        Avatar(scene, row, null, Color.White);
        var holder = Panel(scene, row, PartnerBubble);
        holder.Name = "Panel_ImageHolder";
        holder.GetComponent<VerticalLayoutGroup>()!.Padding = Thickness.All(14);
        var picture = scene.CreateUI("Picture", holder.Transform);
        picture.AddComponent<Image>().PreserveAspect = true;
        var size = picture.AddComponent<LayoutElement>();
        (size.PreferredWidth, size.PreferredHeight) = (PictureSize.X, PictureSize.Y);
        row.AddComponent<AudioSource>();
        Spacer(scene, row, FreeSide);
        return row;
    });

    /// <summary>An audio message: a play button and a caption in a partner bubble.</summary>
    public static Template AudioBubble(string name) => new(name, (scene, parent) =>
    {
        var row = Row(scene, parent, name, Side.Left);
        Avatar(scene, row, null, Color.White);
        var panel = Panel(scene, row, PartnerBubble, column: false);
        var line = panel.GetComponent<HorizontalLayoutGroup>()!;
        (line.Spacing, line.ChildAlignment) = (20, Alignment.MiddleLeft);
        var play = scene.CreateUI("PlayButton", panel.Transform);
        var icon = play.AddComponent<Image>();
        (icon.Sprite, icon.Color, icon.PreserveAspect) = (scene.Game.Resources.LoadSprite(PlayIcon), PlayerBubble, true);
        var iconSize = play.AddComponent<LayoutElement>();
        (iconSize.PreferredWidth, iconSize.PreferredHeight) = (72, 72);
        play.AddComponent<Button>().TargetGraphic = icon;
        play.AddComponent<AudioSource>();
        play.AddComponent<AudioMessage>();
        Label(scene, panel, PartnerText).Value = "Voice message";
        Spacer(scene, row, FreeSide);
        return row;
    });

    private static GameObject Row(Scene scene, Transform? parent, string name, Side side)
    {
        var row = scene.CreateUI(name, parent);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = RowGap;
        layout.ChildAlignment = side == Side.Left ? Alignment.TopLeft : Alignment.TopRight;
        return row;
    }

    private static void Avatar(Scene scene, GameObject row, string? picture, Color tint)
    {
        var avatar = scene.CreateUI("Avatar", row.Transform);
        var size = avatar.AddComponent<LayoutElement>();
        (size.MinWidth, size.PreferredWidth, size.PreferredHeight) = (AvatarSize, AvatarSize, AvatarSize);
        if (picture is null) return;
        var image = avatar.AddComponent<Image>();
        image.Sprite = scene.Game.Resources.LoadSprite(picture);
        image.Color = tint;
        image.CornerRadius = AvatarSize / 2;
        image.PreserveAspect = true;
    }

    private static void Spacer(Scene scene, GameObject row, float width)
    {
        var spacer = scene.CreateUI("Space", row.Transform).AddComponent<LayoutElement>();
        (spacer.MinWidth, spacer.PreferredWidth, spacer.FlexibleWidth) = (width, width, 1);
    }

    private static GameObject Panel(Scene scene, GameObject row, Color color, bool column = true)
    {
        var panel = scene.CreateUI("Bubble", row.Transform);
        var image = panel.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = CornerRadius;
        image.RaycastTarget = false;
        LayoutGroup layout = column ? panel.AddComponent<VerticalLayoutGroup>() : panel.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = BubblePadding;
        return panel;
    }

    private static Text Label(Scene scene, GameObject panel, Color color)
    {
        var text = scene.CreateUI("Text", panel.Transform).AddComponent<Text>();
        text.FontSize = FontSize;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }
}
