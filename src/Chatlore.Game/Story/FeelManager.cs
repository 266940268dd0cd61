using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// The character-feeling panel of the chat screen: Ruzaro in the player's avatar outfit, an icon for his feeling and
/// a background that fades to the feeling's colour. The last feeling is stored per save slot and shown again when a
/// story begins or resumes. The same outfit is drawn on the profile screen's copy of him.
/// </summary>
public sealed partial class FeelManager : Component
{
    /// <summary>The feeling to show, 1 to 15.</summary>
    public int feelID;
    /// <summary>The feeling shown before the last feeling line.</summary>
    public int previousFeelID;

    /// <summary>The fifteen feeling icons, feeling 1 at index 0; one is shown at a time.</summary>
    public GameObject?[] _feel = new GameObject?[FeelingCount];
    public Image? _feelBG;
    public Color currentColor, newColor;
    /// <summary>Shown with feeling 13.</summary>
    public GameObject? sleepText;
    /// <summary>Ruzaro's layers in the chat panel and on the profile screen.</summary>
    public RuzaroLayers chat = new(), profile = new();

    public const int FeelingCount = 15;
    public const double FadeSeconds = 0.5;

    /// <summary>The background colour of each feeling (8-bit red, green, blue), all at alpha 150 of 255.</summary>
    private static readonly (byte R, byte G, byte B)[] FeelColours =
    [
        (255, 102, 51), (0, 153, 0), (0, 153, 0), (255, 255, 0), (204, 51, 51), (255, 255, 0), (102, 51, 153), (204, 51, 51),
        (51, 102, 204), (204, 51, 102), (255, 0, 85), (204, 51, 51), (0, 153, 204), (255, 101, 244), (4, 203, 255),
    ];

    public const int SleepFeeling = 13;

    /// <summary>The colour of feeling <paramref name="id"/>; any id outside 1 to 15 is feeling 1.</summary>
    public static Color FeelColor(int id)
    {
        var (r, g, b) = FeelColours[Normalise(id) - 1];
        return new Color(r / 255f, g / 255f, b / 255f, 150 / 255f);
    }

    private static int Normalise(int id) => id is >= 1 and <= FeelingCount ? id : 1;

    /// <summary>Feelings 14 and 15 take Ruzaro out of the picture.</summary>
    private static bool HidesRuzaro(int id) => id is 14 or 15;

    /// <summary>Draws the outfit and the slot's stored feeling, whatever was shown before.</summary>
    public void InitializeFeelPanel()
    {
        SetFeelAvatar();
        feelID = Game.Store.GetInt(SaveGameManager.LastFeelingKey(GM.gm.savem.activeSaveProfile), 1);
        ShowFeeling();
    }

    /// <summary>Shows <see cref="feelID"/>; a feeling line with the feeling already shown changes nothing.</summary>
    public void UpdateCharacterFeeling()
    {
        if (feelID == previousFeelID) return;
        ShowFeeling();
    }

    private void ShowFeeling()
    {
        HideAllFeelings();
        currentColor = _feelBG?.Color ?? currentColor;
        sleepText?.SetActive(false);
        chat.ShowBase(true);
        var id = Normalise(feelID);
        _feel[id - 1]?.SetActive(true);
        newColor = FeelColor(id);
        if (id == SleepFeeling) sleepText?.SetActive(true);
        if (HidesRuzaro(id)) chat.ShowBase(false);
        StartCoroutine(SwitchBackgroundColor());
    }

    /// <summary>Fades the background from <see cref="currentColor"/> to <see cref="newColor"/> in half a second.</summary>
    public IEnumerator<Wait> SwitchBackgroundColor()
    {
        var elapsed = 0.0;
        while (elapsed < FadeSeconds)
        {
            elapsed += Time.DeltaTime;
            var t = elapsed / FadeSeconds;
            if (_feelBG is not null) _feelBG.Color = t >= 1 ? newColor : Color.Lerp(currentColor, newColor, (float)t);
            yield return Wait.NextFrame;
        }
    }

    public void HideAllFeelings()
    {
        foreach (var icon in _feel) icon?.SetActive(false);
    }

    /// <summary>Draws the chosen avatar's outfit in the chat panel, then on the profile copy.</summary>
    public void SetFeelAvatar()
    {
        chat.Dress(GM.gm.am.selectedAvatar);
        if (HidesRuzaro(Game.Store.GetInt(SaveGameManager.LastFeelingKey(GM.gm.savem.activeSaveProfile), 1))) chat.ShowBase(false);
        SetFeelProfileAvatar();
    }

    /// <summary>The profile screen's pictures of the eight avatars, avatar 1 first; the chosen one shows.</summary>
    public GameObject?[] profileAvatars = [];

    /// <summary>The profile copy never hides Ruzaro for a feeling.</summary>
    public void SetFeelProfileAvatar()
    {
        var selected = GM.gm.am.selectedAvatar;
        profile.Dress(selected);
        for (var i = 0; i < profileAvatars.Length; i++) profileAvatars[i]?.SetActive(i == AvatarManager.Shown(selected) - 1);
    }
}

/// <summary>Ruzaro's picture in layers: three base layers and the outfit layers that dress them.</summary>
public sealed class RuzaroLayers
{
    public GameObject? ruzaroFace, ruzaroBody, ruzaroHoodie;
    public GameObject? face_white, face_zombie;
    public GameObject? body_blue, body_red, body_brown, body_black, body_lightBlue;
    public GameObject? hoodie_blue, hoodie_red, hoodie_brown, hoodie_lightBlue, hoodie_black, hoodie_renegade, hoodie_guardian, hoodie_zombie;

    public void ShowBase(bool shown)
    {
        ruzaroFace?.SetActive(shown);
        ruzaroBody?.SetActive(shown);
        ruzaroHoodie?.SetActive(shown);
    }

    /// <summary>Every outfit layer, for hiding them all before one of each group is shown.</summary>
    public IEnumerable<GameObject?> Outfits =>
    [
        face_white, face_zombie, body_blue, body_red, body_brown, body_black, body_lightBlue,
        hoodie_blue, hoodie_red, hoodie_brown, hoodie_lightBlue, hoodie_black, hoodie_renegade, hoodie_guardian, hoodie_zombie,
    ];

    /// <summary>Shows the base layers and avatar <paramref name="avatar"/>'s face, body and hoodie (avatar 1 for any value outside 1 to 8).</summary>
    public void Dress(int avatar)
    {
        ShowBase(true);
        foreach (var layer in Outfits) layer?.SetActive(false);
        var (face, body, hoodie) = avatar switch
        {
            2 => (face_white, body_brown, hoodie_brown),
            3 => (face_white, body_lightBlue, hoodie_lightBlue),
            4 => (face_white, body_black, hoodie_black),
            5 => (face_white, body_black, hoodie_renegade),
            6 => (face_white, body_black, hoodie_guardian),
            7 => (face_white, body_red, hoodie_red),
            8 => (face_zombie, body_brown, hoodie_zombie),
            _ => (face_white, body_blue, hoodie_blue),
        };
        // The guardian's hood covers the face.
        if (avatar == 6) ruzaroFace?.SetActive(false);
        face?.SetActive(true);
        body?.SetActive(true);
        hoodie?.SetActive(true);
    }
}
