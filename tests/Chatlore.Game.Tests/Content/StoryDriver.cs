using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Tests.Content;

/// <summary>
/// Plays a shipped story on the real scene as a player would, by taps: the story is the active slot's played
/// story, every skill stands at <see cref="HighSkill"/> so "MY SKILL" passes, and the run follows its
/// <see cref="Route"/>: one side of every choice (the left one with quizzes answered right, the right one with them
/// answered wrong), giving up wherever a challenge offers it or not, and letting timed choices run out or not. Story
/// 1's tutorial is followed step by step: its jump game is won (a stand-in's Win button, or a real game cleared at
/// once for gems) and the robe is put on in the profile. Rewards are collected with two taps on their overlay, the
/// rating prompts are closed and a game over is respawned. It stops at the end of the story, or at the step cap.
/// </summary>
internal sealed class StoryDriver : IDisposable
{
    /// <summary>How a run plays: which option it takes, whether it gives up where it may, whether timed choices run out.</summary>
    public sealed record Route(string Name, bool Left, bool GivesUp = false, bool RunsOut = false)
    {
        public static readonly Route[] All =
        [
            new("left", Left: true), new("left, giving up", Left: true, GivesUp: true), new("right", Left: false),
            new("right, giving up", Left: false, GivesUp: true), new("left, timed choices running out", Left: true, RunsOut: true),
        ];

        public override string ToString() => Name;
    }

    public const int HighSkill = 100;
    public const double Tick = 0.1;
    /// <summary>Gems enough to clear any challenge's game at once.</summary>
    public const int Gems = 1000;
    /// <summary>Ticks of game time a story may take (in fast reading mode); the longest takes under a quarter of it.</summary>
    public const int StepCap = 8_000;

    private readonly Route _route;
    private bool Left => _route.Left;
    private bool GivesUp => _route.GivesUp;

    public StoryDriver(int story, Route route)
    {
        Story = story;
        _route = route;
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveGameManager.SlotPlayedStoryKey(1), story);
        store.SetInt(SaveGameManager.FASTMODE, 2);
        store.SetInt(SaveGameManager.GEMS, Gems);
        for (var k = 1; k <= SaveGameManager.SkillCount; k++) store.SetInt(SaveGameManager.SlotSkillLevelKey(1, k), HighSkill);
        Game = new GameFixture(store, ShippedContent.Folder);
    }

    public int Story { get; }
    public GameFixture Game { get; }
    public TextBoxManager Tm => Game.Hub.tm;
    public StoryScript Script => Tm.script;

    /// <summary>Every line position the chat stood at after a tick, in order, without repeats in a row.</summary>
    public List<int> Visited { get; } = [];
    /// <summary>Game seconds the run took.</summary>
    public double Seconds { get; private set; }
    public int Respawns { get; private set; }
    public int GiveUps { get; private set; }
    /// <summary>Levels cleared in a challenge's own game.</summary>
    public int Wins { get; private set; }
    public int Challenges { get; private set; }
    public HashSet<string> TutorialSteps { get; } = [];


    public void Dispose() => Game.Dispose();

    /// <summary>Plays until <paramref name="done"/> holds or the cap is reached; true when it held.</summary>
    public bool PlayUntil(Func<StoryDriver, bool> done)
    {
        for (var i = 0; i < StepCap; i++)
        {
            if (done(this)) return true;
            Act();
            Game.Step(Tick);
            Seconds += Tick;
            if (Visited.Count == 0 || Visited[^1] != Tm.currentLine) Visited.Add(Tm.currentLine);
        }
        return done(this);
    }

    public bool PlayToEnd() => PlayUntil(d => d.Tm.chatState is ChatState.EndOfStory or ChatState.Ended);

    /// <summary>Where the run stands, for a failure message.</summary>
    public string Where() =>
        $"story {Story} ({_route}) at line {Tm.currentLine} \"{(Script.IsValidLine(Tm.currentLine) ? Script[Tm.currentLine].Raw : "")}\", " +
        $"state {Tm.chatState}, tutorial \"{Game.Hub.tut.tutorialID}\" after {Seconds:0} s, {Challenges} challenge(s), {Respawns} respawn(s); " +
        $"last lines {string.Join(",", Visited.TakeLast(12))}";

    private GM Hub => Game.Hub;

    private void Act()
    {
        var hub = Hub;
        var tut = hub.tut;
        if (tut.tutorialOn && tut.tutorialID != "") TutorialSteps.Add(tut.tutorialID);
        if (Shown(hub.cm._rewardLayer))
        {
            TryTap("RewardLayer");
            Game.Step(0.5);
            TryTap("RewardLayer");
            return;
        }
        if (Shown(hub.sm.panelLevelCleared))
        {
            TryTap("LevelClearedContinueButton");
            return;
        }
        if (Dialogs.FirstOrDefault(d => Shown(d.Panel(hub.sm))) is { Close: { } close })
        {
            TryTap(close);
            return;
        }
        if (Shown(tut.buttonTutorial))
        {
            TryTap("ButtonTutorial");
            return;
        }
        if (Tm.chatState == ChatState.Tutorial && tut.tutorialID == TutorialManager.ProfileStep)
        {
            ProfileStep();
            return;
        }
        if (hub.mgm.OpenGameNumber is var open and > 0)
        {
            PlayOpenGame(open);
            return;
        }
        switch (Tm.chatState)
        {
            case ChatState.Choice:
                if (!(_route.RunsOut && Tm.isTimedButton)) TryTap(Left ? "ButtonLeft" : "ButtonRight");
                break;
            case ChatState.Challenge:
                Challenge();
                break;
            case ChatState.NameOffer:
                if (TryTap("ButtonOneOption")) Game.Step(Tick).Type("Ann");
                TryTap("NameInputButton");
                break;
            case ChatState.RewardOffer:
                TryTap("ButtonOneOption");
                break;
            case ChatState.QuizOffer:
                Quiz();
                break;
            case ChatState.GameOver:
                if (TryTap("RespawnButton")) Respawns++;
                break;
        }
    }

    private void Challenge()
    {
        var tut = Hub.tut;
        var mgm = Hub.mgm;
        // The tutorial's jump step points at the play button and holds the skill check back; giving up is taken on
        // the right-hand runs.
        var play = (tut.tutorialOn && tut.tutorialID == "4") || (GivesUp && mgm.showGiveUp);
        if (TryTap(play ? "ButtonRight" : "ButtonLeft")) Challenges++;
    }

    /// <summary>Story 1's last step: follows its pointers to put the robe on in the profile and close it again.</summary>
    private void ProfileStep()
    {
        var tut = Hub.tut;
        if (Shown(tut.tutorialCancel)) TryTap("ProfileCloseButton");
        else if (Shown(tut.tutorialProfileClose)) TryTap("ItemBCloseButton");
        // The item rows share their names, so the robe's row is chosen by its own select handler.
        else if (Hub.im.RowsOf("B").FirstOrDefault(r => Shown(r.tutorialSelectWeapon)) is { } robe) robe.OnSelectItemClick();
        else if (Shown(tut.tutorialProfileWeapon)) TryTap("ItemBSlot");
        else if (Shown(tut.tutorialProfileFinger)) TryTap("NavProfileButton");
    }

    /// <summary>In the game the challenge opened: give up where the run does, else win the level.</summary>
    private void PlayOpenGame(int game)
    {
        var mgm = Hub.mgm;
        // A game may hold its give-up back for a moment; the run waits for it rather than clearing the level.
        if (GivesUp && mgm.showGiveUp && mgm.buttonGiveUp[game] is { } giveUp)
        {
            if (TryTap(giveUp.Name)) GiveUps++;
            return;
        }
        // A stand-in game has a Win button; a real one is cleared at once for gems, as a player short of time does.
        if (TryTap("WinButton" + game) || (mgm.buttonInstant[game] is { } instant && Shown(instant) && TryTap(instant.Name))) Wins++;
    }

    private void Quiz()
    {
        var hub = Hub;
        GameObject?[] answers = [hub.buttonAnswer1, hub.buttonAnswer2, hub.buttonAnswer3, hub.buttonAnswer4];
        var shown = answers.Where(Shown).ToList();
        if (shown.Count == 0)
        {
            TryTap("ButtonOneOption");
            return;
        }
        var pick = shown.FirstOrDefault(b => (ChatScreen.LabelOf(b)!.Value == hub.questionCorrectAnswer) == Left) ?? shown[0];
        TryTap(pick!.Name);
    }

    /// <summary>The pop-up dialogs a story may bring up on its own (the rating prompts), and how a player dismisses each.</summary>
    private static readonly (Func<SettingsController, GameObject?> Panel, string Close)[] Dialogs =
    [
        (sm => sm.panelLikeTheGame, "LikeTheGameCloseButton"),
        (sm => sm.panelRateUs, "RateUsCloseButton"),
        (sm => sm.panelFacebookLike, "FacebookLikeNoButton"),
    ];

    private static bool Shown(GameObject? go) => go is { ActiveInHierarchy: true };

    /// <summary>Taps an object as a player would; false while it is not there to tap (hidden, fading in, covered).</summary>
    private bool TryTap(string name)
    {
        try
        {
            Game.Tap(name);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
