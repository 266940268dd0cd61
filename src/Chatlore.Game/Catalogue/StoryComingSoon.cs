using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

/// <summary>
/// The story chooser's card that counts down, on network time, to the next story's release. In the app version it
/// names it stands in for story 11's card and, once released, asks the player to update the game; in any other
/// version it gives way to story 11's card at the release.
/// </summary>
public sealed class StoryComingSoon : Component
{
    public const string CountingStatus = "New story is available in:";
    public const string ReleasedStatus = "New story is available";
    public const string NoNetwork = "NO NETWORK!'";
    public const string UpdateTheGame = "Update the game!";

    /// <summary>The release, ISO 8601 in UTC ("2026-09-01T18:00:00Z").</summary>
    public string stringStoryDate = "";
    /// <summary>The app version in which this card takes story 11's place.</summary>
    public string versionNumber = "";
    public DateTime newStoryDate;
    public Text? textCounter, textStatus;
    public Image? imageCheckmark, imageLock;
    public GameObject? buttonUpdateApp;
    public CommonAppSettings commonAppSettings = new();

    private bool InNamedVersion => Game.Version == versionNumber;
    private GameObject? Story11Card => GM.gm.storym.story11Panel?.GameObject;

    /// <summary>
    /// Prepares the card and starts its once-a-second countdown, in place of any still running (one tick at a time,
    /// however often the chooser opens); a release date that does not read leaves story 11's card alone.
    /// </summary>
    public void CheckTimeTillNewStory()
    {
        CancelInvoke();
        if (InNamedVersion)
        {
            GameObject.SetActive(true);
            Story11Card?.SetActive(false);
        }
        if (!TryParseRelease(stringStoryDate, out newStoryDate))
        {
            Log.Error($"The new story's release date '{stringStoryDate}' is not an ISO 8601 UTC date and time; the countdown card is hidden and story 11's card shown.");
            GameObject.SetActive(false);
            Story11Card?.SetActive(true);
            return;
        }
        ShowLocked();
        InvokeRepeating(CheckTimeLeftTillNewStory, 1, 1);
    }

    /// <summary>One tick of the countdown.</summary>
    public void CheckTimeLeftTillNewStory()
    {
        if (!GM.gm.dr.gotNetworkTime)
        {
            ShowLocked();
            SetText(textCounter, NoNetwork);
            return;
        }
        var left = (newStoryDate - Clockmere.Instance.dateTime).TotalSeconds;
        SetText(textCounter, CounterText(left));
        SetText(textStatus, CountingStatus);
        if (left >= 0) return;
        CancelInvoke();
        if (InNamedVersion)
        {
            GameObject.SetActive(true);
            Story11Card?.SetActive(false);
            if (imageLock is not null) imageLock.Enabled = false;
            if (imageCheckmark is not null) imageCheckmark.Enabled = true;
            SetText(textCounter, UpdateTheGame);
            SetText(textStatus, ReleasedStatus);
            buttonUpdateApp?.SetActive(true);
        }
        else
        {
            GameObject.SetActive(false);
            Story11Card?.SetActive(true);
        }
    }

    /// <summary>Stops every countdown this card runs.</summary>
    public void CancelCountdownToNewStory() => CancelInvoke();

    /// <summary>Opens the game's store page.</summary>
    public void OnUpdateAppButtonClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        GM.gm.sm.OpenOutsideLink(commonAppSettings.URL_STORE);
    }

    /// <summary>Hours, minutes and seconds left, each at least two digits; hours are not capped ("100:00:00").</summary>
    public static string CounterText(double secondsLeft)
    {
        var w = (long)Math.Truncate(secondsLeft);
        var hours = w / 3600;
        var minutes = w / 60 - hours * 60;
        var seconds = w - w / 60 * 60;
        return hours.ToString("00", CultureInfo.InvariantCulture) + ":" + minutes.ToString("00", CultureInfo.InvariantCulture) + ":"
            + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>Reads the release as UTC, whatever the machine's culture and zone.</summary>
    public static bool TryParseRelease(string text, out DateTime release) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out release);

    private void ShowLocked()
    {
        if (imageLock is not null) imageLock.Enabled = true;
        if (imageCheckmark is not null) imageCheckmark.Enabled = false;
        buttonUpdateApp?.SetActive(false);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
