using Chatlore.Engine;
using Chatlore.Game.Core;

namespace Chatlore.Desktop;

/// <summary>
/// The desktop's rewarded video: a sponsor card over everything that counts down a few seconds; it ends finished
/// when the countdown runs out and skipped on its skip button, and fails when it cannot be shown (one is already
/// showing, or there is no game to show it in). Until the game initialises it, no video is ready.
/// </summary>
public sealed class SponsorVideos : IRewardedVideo
{
    public const string CardName = "SponsorCard";
    public const int SortOrder = 2000;
    public const double DefaultSeconds = 5;
    /// <summary>
    /// Every video pays a reward, and it may open over the shop, a mini-game or the chat: the card speaks of the reward
    /// alone, which fits wherever it opened.
    /// </summary>
    public const string Message = "Your reward is on its way.";

    private Engine.Game? _game;

    /// <param name="seconds">How long the card counts down.</param>
    public SponsorVideos(double seconds = DefaultSeconds) => Seconds = seconds;

    public double Seconds { get; }
    public bool IsInitialized { get; private set; }
    public bool TestMode { get; private set; }

    public void Attach(Engine.Game game) => _game = game;

    public void Initialize(string gameId, bool testMode)
    {
        (IsInitialized, TestMode) = (true, testMode);
        _game?.Log.Info($"Sponsor videos ready for the advertising id {gameId}{(testMode ? " in test mode" : "")}.");
    }

    public bool IsReady(string placement) => IsInitialized && _game is not null && placement.Length > 0;

    public void Show(string placement, Action<VideoResult> onResult)
    {
        if (_game is not { } game || game.Scene.Find(CardName) is not null)
        {
            onResult(VideoResult.Failed);
            return;
        }
        var scene = game.Scene;
        var layer = scene.CreateUI(CardName);
        layer.AddComponent<Canvas>().SortOrder = SortOrder;
        layer.RectTransform.Stretch();
        ShellLook.Fill(layer, new Color(0, 0, 0, 0.85f));
        var card = ShellLook.Placed(scene, "Card", layer, new(0.5f, 0.5f), new(DialogsView.Width, 900));
        card.RectTransform.Pivot = new(0.5f, 0.5f);
        ShellLook.Fill(card, ShellLook.CardColor, 36);
        ShellLook.Label(scene, "Caption", card, "SPONSORED" + (TestMode ? " · TEST" : ""), 30, Alignment.MiddleCenter, ShellLook.DimTextColor)
            .RectTransform.Stretch(40, 30, 40, 810);
        var art = ShellLook.Stretched(scene, "Art", card, 80, 120, 80, 360);
        ShellLook.Fill(art, ShellLook.AccentColor, 28);
        ShellLook.Icon(scene, "Icon", art, "Book", Color.White).RectTransform.Stretch(180, 90, 180, 90);
        ShellLook.Label(scene, "Message", card, "<b>" + Message + "</b>", 40, Alignment.MiddleCenter)
            .RectTransform.Stretch(40, 560, 40, 220);
        var countdown = ShellLook.Label(scene, "Countdown", card, "", 34, Alignment.MiddleCenter, ShellLook.DimTextColor);
        countdown.RectTransform.Stretch(40, 690, 40, 150);
        var running = layer.AddComponent<SponsorCard>();
        (running.SecondsLeft, running.Countdown, running.OnEnd) = (Seconds, countdown, onResult);
        ShellLook.Button(scene, card, "SponsorSkipButton", "SKIP", running.Skip, ShellLook.QuietButtonColor, ShellLook.QuietPressedColor)
            .RectTransform.Place(new(0.5f, 1), new(300, ShellLook.ButtonHeight), new(0, -40), new(0.5f, 1));
    }
}

/// <summary>The running sponsor card: counts down on the unscaled clock and ends once.</summary>
public sealed class SponsorCard : Component
{
    public double SecondsLeft;
    public Text? Countdown;
    public Action<VideoResult>? OnEnd;

    protected override void Update()
    {
        SecondsLeft -= Time.UnscaledDeltaTimeD;
        if (SecondsLeft <= 0) End(VideoResult.Finished);
        else if (Countdown is not null) Countdown.Value = $"Reward in {Math.Ceiling(SecondsLeft):0} s";
    }

    public void Skip() => End(VideoResult.Skipped);

    /// <summary>A card taken away with its scene ends as failed, so every shown video still ends.</summary>
    protected override void OnDestroy() => End(VideoResult.Failed);

    private void End(VideoResult result)
    {
        if (OnEnd is not { } end) return;
        OnEnd = null;
        if (!GameObject.IsDestroyed) GameObject.Destroy();
        end(result);
    }
}
