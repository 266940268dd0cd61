using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// A short note above the navigation bar, over every screen and dialog: what the game could not open for the player
/// (and that its address is on the clipboard), or that something was copied. It goes by itself after a few seconds,
/// or at a tap; a new note takes the place of the one shown.
/// </summary>
public sealed class ShellNote : Component
{
    /// <summary>Seconds of real time a note stays; a paused game's frozen clock does not keep it up.</summary>
    public const double ShownSeconds = 6;

    public GameObject? panel;
    public Text? message;

    private Coroutine? _hiding;

    /// <summary>Shows <paramref name="text"/> (rich text; escape anything a player or a file wrote).</summary>
    public void Show(string text)
    {
        if (message is not null) message.Value = text;
        panel?.SetActive(true);
        StopCoroutine(_hiding);
        _hiding = StartCoroutine(HideLater());
    }

    public void Hide()
    {
        StopCoroutine(_hiding);
        panel?.SetActive(false);
    }

    public bool Shown => panel is { ActiveSelf: true };

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Realtime(ShownSeconds);
        panel?.SetActive(false);
    }
}
