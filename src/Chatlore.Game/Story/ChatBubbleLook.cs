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
    public const string StopIcon = "Images/UI/Icons/Pause";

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

    /// <summary>The pictures of the eight avatars the player can choose.</summary>
    public const string AvatarPictures = "Images/UI/Avatars/Avatar";
    /// <summary>The six mini-games' icons, games 1 to 6.</summary>
    public static readonly string[] GameIcons =
        ["Images/UI/Games/Lock", "Images/UI/Games/Spell", "Images/UI/Games/Dexterity", "Images/UI/Games/Puzzle", "Images/UI/Games/Jump", "Images/UI/Games/Dodge"];

    /// <summary>The player's own bubble on the right, with the chosen avatar beside it; a tap on the avatar opens the avatar shop.</summary>
    public static Template PlayerSpeech(string name) => new(name, (scene, parent) =>
    {
        var row = PlayerRow(scene, parent, name);
        var holder = Avatar(scene, row, null, Color.White);
        holder.Tag = AvatarManager.AvatarTag;
        var widget = holder.AddComponent<AvatarObjectInstantiate>();
        for (var i = 0; i < widget.A.Length; i++)
            widget.A[i] = Picture(scene, holder, "A" + (i + 1), AvatarPictures + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), AvatarSize / 2);
        holder.AddComponent<Image>().Color = Color.Clear;
        holder.AddComponent<Button>().OnClick.AddListener(widget.OnAvatarClick);
        return row;
    });

    /// <summary>The "Great job" bubble of a won challenge, with the won game's icon beside it.</summary>
    public static Template MiniGameSpeech(string name) => new(name, (scene, parent) =>
    {
        var row = PlayerRow(scene, parent, name);
        var holder = Avatar(scene, row, null, Color.White);
        var widget = holder.AddComponent<InstantiateMiniGameMessage>();
        var icons = GameIcons.Select((icon, i) => Picture(scene, holder, "Icon" + (i + 1), icon, 0)).ToArray();
        (widget.iconLock, widget.iconSpell, widget.iconDexterity, widget.iconPuzzle, widget.iconJump, widget.iconDodge) = (icons[0], icons[1], icons[2], icons[3], icons[4], icons[5]);
        return row;
    });

    private static GameObject PlayerRow(Scene scene, Transform? parent, string name)
    {
        var row = Row(scene, parent, name, Side.Right);
        Spacer(scene, row, FreeSide);
        var panel = Panel(scene, row, PlayerBubble);
        var fit = panel.AddComponent<BubbleFit>();
        (fit.text, fit.size, fit.padding, fit.MaxWidth) = (Label(scene, panel, PlayerText), panel.AddComponent<LayoutElement>(), BubblePadding.Left + BubblePadding.Right, MaxBubbleWidth - AvatarSize - RowGap);
        return row;
    }

    private static GameObject Picture(Scene scene, GameObject holder, string name, string picture, float radius)
    {
        var go = scene.CreateUI(name, holder.Transform);
        go.RectTransform.Stretch();
        var image = go.AddComponent<Image>();
        (image.Sprite, image.PreserveAspect, image.CornerRadius, image.RaycastTarget) = (scene.Game.Resources.LoadSprite(picture), true, radius, false);
        go.SetActive(false);
        return go;
    }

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
        play.AddComponent<AudioSource>();
        var message = play.AddComponent<AudioMessage>();
        (message.playSprite, message.stopSprite) = (icon.Sprite, scene.Game.Resources.LoadSprite(StopIcon));
        var button = play.AddComponent<Button>();
        button.TargetGraphic = icon;
        button.OnClick.AddListener(message.OnClickAudioMessage);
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

    private static GameObject Avatar(Scene scene, GameObject row, string? picture, Color tint)
    {
        var avatar = scene.CreateUI("Avatar", row.Transform);
        var size = avatar.AddComponent<LayoutElement>();
        (size.MinWidth, size.PreferredWidth, size.PreferredHeight) = (AvatarSize, AvatarSize, AvatarSize);
        if (picture is null) return avatar;
        var image = avatar.AddComponent<Image>();
        image.Sprite = scene.Game.Resources.LoadSprite(picture);
        image.Color = tint;
        image.CornerRadius = AvatarSize / 2;
        image.PreserveAspect = true;
        return avatar;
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
