/*
 * Describes a small title scene in code. Register only stores Build with the game under Name; the
 * objects come into being when the game loads that scene. Build then puts a background, title
 * bubble, tagline and play button under one canvas, taking the picture and click sound from the
 * game's resources, and uses Label for text that fills its parent.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Desktop;

/// <summary>
/// The scene the window opens on until the game's hub scene takes over: a background picture, the title in a chat
/// bubble, and a play button that answers a tap with a click.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";
    public const string Title = "Chatlore";

    private const string BackgroundSprite = "Images/Backgrounds/Dusk";
    private const string ClickClip = "Audio/Sfx/Click";
    private static readonly Color BubbleColor = Color.FromBytes(0x25, 0x9C, 0x6C);
    private static readonly Color FallbackBackground = Color.FromBytes(0x1B, 0x28, 0x38);
    private static readonly Color ButtonLabelColor = Color.FromBytes(0x1B, 0x28, 0x38);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Register(Engine.Game game) => game.RegisterScene(Name, Build);

    private static void Build(Scene scene)
    {
        var resources = scene.Game.Resources;
        var canvas = scene.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();

        var background = scene.CreateUI("Background", canvas.Transform);
        background.RectTransform.Stretch();
        var backgroundImage = background.AddComponent<Image>();
        backgroundImage.Sprite = resources.LoadSprite(BackgroundSprite);
        // Without the picture the image has no sprite and shows as a plain dark area, so the scene
        // still opens with a background.
        if (backgroundImage.Sprite is null) backgroundImage.Color = FallbackBackground;

        var bubble = scene.CreateUI("TitleBubble", canvas.Transform);
        // Offsets run from the centre of the canvas with y growing downwards: the bubble at -260
        // and the tagline at -60 lie above the middle, the button at 420 below it.
        bubble.RectTransform.Place(Centre, new Vector2(760, 250), new Vector2(0, -260));
        var bubbleImage = bubble.AddComponent<Image>();
        bubbleImage.Color = BubbleColor;
        bubbleImage.CornerRadius = 80;
        Label(scene, bubble, "Title", $"<b>{Title}</b>", 130, Color.White);

        var tagline = scene.CreateUI("Tagline", canvas.Transform);
        tagline.RectTransform.Place(Centre, new Vector2(900, 80), new Vector2(0, -60));
        var taglineText = tagline.AddComponent<Text>();
        taglineText.FontSize = 50;
        taglineText.Alignment = Alignment.MiddleCenter;
        taglineText.Color = Color.White.WithAlpha(0.85f);
        taglineText.Value = "A story told as a chat";

        var play = scene.CreateUI("PlayButton", canvas.Transform);
        play.RectTransform.Place(Centre, new Vector2(520, 150), new Vector2(0, 420));
        var playImage = play.AddComponent<Image>();
        // Half of the button's height of 150, which makes its ends full half circles.
        playImage.CornerRadius = 75;
        var button = play.AddComponent<Button>();
        var click = resources.LoadClip(ClickClip);
        var sound = play.AddComponent<AudioSource>();
        // The clip is loaded once during the build and captured here, so a tap loads nothing. The
        // listener only plays the sound and does not change the scene.
        button.OnClick.AddListener(() => sound.PlayOneShot(click));
        Label(scene, play, "Label", "Play", 70, ButtonLabelColor);
    }

    /// <summary>
    /// The text is passed on unescaped so that markup such as the title's bold tags works; text
    /// from elsewhere would need Text.Escape first.
    /// </summary>
    private static void Label(Scene scene, GameObject parent, string name, string text, float fontSize, Color color)
    {
        var go = scene.CreateUI(name, parent.Transform);
        go.RectTransform.Stretch();
        var label = go.AddComponent<Text>();
        label.FontSize = fontSize;
        label.Alignment = Alignment.MiddleCenter;
        // The label covers its whole parent, so it must let taps through for the play button
        // beneath to receive them.
        label.RaycastTarget = false;
        label.Color = color;
        label.Value = text;
    }
}
