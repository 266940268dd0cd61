using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// The drawing side of the chat screen, on the chat screen's root object: what the chat engine asks of the screen
/// beyond its own scene fields (bubble texts and pictures, scrolling, the offers under the chat, panels, music).
/// </summary>
public sealed class ChatScreen : Component
{
    public ObjectPool pool = null!;
    public AudioSource? messageSound;
    public GameObject? challengeOffer, challengeSkill, challengePlay;
    public GameObject? panelEndOfStory;
    /// <summary>The scroll bar's handle, shown only while the chat has more than fits.</summary>
    public Image? scrollHandle;

    protected override void LateUpdate()
    {
        if (scrollHandle is not null && GM.gm.tm.scrollBar is { } bar) scrollHandle.Enabled = bar.Size < 0.99f;
    }

    /// <summary>Makes a bubble from the pool as the last child of the chat content.</summary>
    public GameObject Spawn(Template template, GameObject content) => pool.Spawn(template, content.Transform);

    /// <summary>A bubble's text label: the first text among its children.</summary>
    public static Text? LabelOf(GameObject? bubble) => bubble?.GetComponentInChildren<Text>(includeInactive: true);

    /// <summary>Shows "Images/" + <paramref name="name"/> in a picture bubble; a missing picture leaves it empty.</summary>
    public void ShowPicture(GameObject? bubble, string name)
    {
        var holder = bubble?.Transform.Find("Panel_ImageHolder");
        if (holder is not { ChildCount: > 0 }) return;
        if (holder.GetChild(0).GameObject.GetComponentInChildren<Image>(includeInactive: true) is not { } image) return;
        image.Sprite = Game.Resources.LoadSprite("Images/" + name);
        if (image.Sprite is { Source: { Width: > 0, Height: > 0 } source } && image.GetComponent<LayoutElement>() is { } size)
        {
            var box = ChatBubbleLook.PictureSize;
            var scale = MathF.Min(box.X / source.Width, box.Y / source.Height);
            (size.PreferredWidth, size.PreferredHeight) = (source.Width * scale, source.Height * scale);
        }
    }

    public void PlayBubbleSound(GameObject? bubble)
    {
        if (bubble?.GetComponent<AudioSource>() is { } source)
        {
            source.Clip ??= messageSound?.Clip;
            source.Play();
        }
    }

    public void PlayMessageSound() => messageSound?.Play();

    /// <summary>The stories' own music names and the clip each plays; any other name is a clip under "Audio/".</summary>
    private static readonly Dictionary<string, string> StoryMusic = new(StringComparer.Ordinal)
    {
        ["sound_zeppelin"] = "Music/Zeppelin",
        ["sound_dayforest"] = "Music/DayForest",
        ["sound_silentroom"] = "Music/SilentRoom",
    };

    /// <summary>Plays "Audio/" + <paramref name="name"/> on the game music's source; a missing clip leaves the music silent.</summary>
    public void PlayMusic(string name)
    {
        if (GM.gm.tm.gameMusic?.GetComponent<AudioSource>() is not { } music) return;
        music.Stop();
        music.Clip = Game.Resources.LoadClip("Audio/" + StoryMusic.GetValueOrDefault(name, name));
        if (music.Clip is not null) music.Play();
    }

    public void ShowChoice(string left, string right)
    {
        var tm = GM.gm.tm;
        SetLabel(tm.buttonLeft, left);
        SetLabel(tm.buttonRight, right);
    }

    public void ShowOneOption(string caption) => SetLabel(GM.gm.tm.buttonOneOption, caption);

    /// <summary>Until the challenge widgets come: the offer shows the skill check and the play button of the line.</summary>
    public void ShowChallengeOffer(string skillCaption, string playCaption)
    {
        SetLabel(challengeSkill, skillCaption);
        SetLabel(challengePlay, playCaption);
        challengeOffer?.SetActive(true);
    }


    private static void SetLabel(GameObject? button, string text)
    {
        if (LabelOf(button) is { } label) label.Value = text;
    }
}
