using Chatlore.Engine;

namespace Tollbrook.Pellum;

/// <summary>The mana-focus panels over the board: the title card with play, the in-play HUD, the game-over panel with replay and the aiming hint.</summary>
public sealed class UIManager : Component
{
    public GameObject? tutorial, titlecard, gameOver, hud;
    public Text? hudCurrentScore;

    public event Action? PlayButtonClicked, ReplayButtonClicked;

    protected override void Start()
    {
        DisplayTitlecard(true);
        DisplayGameOver(false);
        DisplayHUD(false);
        tutorial?.SetActive(false);
    }

    public void DisplayTitlecard(bool visible) => titlecard?.SetActive(visible);

    public void DisplayGameOver(bool visible) => gameOver?.SetActive(visible);

    public void DisplayHUD(bool visible) => hud?.SetActive(visible);

    public void SetHUDCurrentScore(string n)
    {
        if (hudCurrentScore is not null) hudCurrentScore.Value = n;
    }

    /// <summary>Play: the board decides whether an attempt starts, and takes the title card away when one does.</summary>
    public void OnPlayButton() => PlayButtonClicked?.Invoke();

    public void OnReplayButton() => ReplayButtonClicked?.Invoke();
}
