using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Story;

// The line handlers: one entry per line type, each continuing the pass at once or ending it.
public sealed partial class TextBoxManager
{
    private delegate LineFlow LineHandler(TextBoxManager tm, ScriptLine line);

    /// <summary>A line kind's handler and what the chat waits for when the handler stops the pass.</summary>
    private readonly record struct LineEntry(LineHandler Handle, ChatState WhenStopped);

    /// <summary>The dispatch table of the chat loop, indexed by line kind; built once, shared by every chat.</summary>
    private static readonly LineEntry[] lineTypeTable = BuildLineTypeTable();

    private static LineEntry[] BuildLineTypeTable()
    {
        var table = new LineEntry[Enum.GetValues<LineKind>().Length];
        void Set(LineKind kind, LineHandler handle, ChatState whenStopped = ChatState.Playing) => table[(int)kind] = new(handle, whenStopped);

        Set(LineKind.Buttons, static (tm, _) => tm.SetUpChoice(), ChatState.Choice);
        Set(LineKind.Description, static (tm, _) => Bubble(tm, tm.InstantiateTextDescription), ChatState.ReadingDelay);
        Set(LineKind.Chapter, static (tm, line) => tm.EnterChapter(line));
        Set(LineKind.GoToChapter, static (tm, _) => tm.GoToChapter());
        Set(LineKind.Wait, static (tm, _) => Bubble(tm, tm.InstantiateTextSpeech), ChatState.ReadingDelay);
        Set(LineKind.Image, static (tm, _) => Bubble(tm, tm.InstantiateImage), ChatState.ReadingDelay);
        Set(LineKind.BackgroundImage, static (tm, _) => tm.ChangeBackgroundLine());
        Set(LineKind.Map, static (tm, line) => tm.MapLine(line));
        Set(LineKind.Audio, static (tm, _) => Bubble(tm, tm.InstantiateAudio), ChatState.ReadingDelay);
        Set(LineKind.GameMusic, static (tm, _) => Continue(tm.ChangeGameMusic));
        Set(LineKind.LoadPrevious, static (tm, _) => tm.PreviousMessagesLine());
        Set(LineKind.GiveMyName, static (tm, _) => tm.NameOffer(), ChatState.NameOffer);
        Set(LineKind.MiniGame, static (tm, _) => tm.ChallengeOffer(), ChatState.Challenge);
        Set(LineKind.Reward, static (tm, _) => tm.RewardOffer(), ChatState.RewardOffer);
        Set(LineKind.Question, static (tm, _) => tm.QuizOffer(), ChatState.QuizOffer);
        Set(LineKind.Effect, static (tm, _) => Continue(tm.calls.FireBackgroundEffect));
        Set(LineKind.Video, static (tm, _) => tm.VideoLine());
        Set(LineKind.Feel, static (tm, _) => Continue(tm.CheckCharacterFeeling));
        Set(LineKind.GameOver, static (tm, _) => tm.GameOverLine(), ChatState.GameOver);
        Set(LineKind.EndOfStory, static (tm, _) => tm.EndOfStoryLine(), ChatState.EndOfStory);
        Set(LineKind.Tutorial, static (tm, _) => tm.CheckWhichTutorial(), ChatState.Tutorial);
        Set(LineKind.Enter, static (_, _) => LineFlow.Continue);
        Set(LineKind.Speech, static (tm, _) => Bubble(tm, tm.InstantiateTextSpeech), ChatState.ReadingDelay);
        if (Array.FindIndex(table, e => e.Handle is null) is var missing and >= 0)
            throw new InvalidOperationException($"The chat loop has no handler for line kind {(LineKind)missing}.");
        return table;
    }

    /// <summary>A bubble line: the bubble is shown and the pass ends; the loop then starts the reading delay.</summary>
    private static LineFlow Bubble(TextBoxManager tm, Action show)
    {
        show();
        tm.scrollIfInstStg = true;
        return LineFlow.Stop;
    }

    private static LineFlow Continue(Action act)
    {
        act();
        return LineFlow.Continue;
    }

    private string Where => $"Story {GM.gm.storyID} ({script.Name}), line {currentLine + 1}";

    // Chapters and jumps.

    /// <summary>Number of the last jump's target chapter, as written.</summary>
    public string goToChapter = "";

    private LineFlow EnterChapter(ScriptLine line)
    {
        currentChapter = line.Number!.Value;
        calls.AutoSaveStory();
        return LineFlow.Continue;
    }

    /// <summary>
    /// A jump line: the chat moves onto the target chapter's label, so the next line shown is the chapter's first.
    /// A target with no label is logged and the chat goes on after the jump line.
    /// </summary>
    public LineFlow GoToChapter()
    {
        goToChapter = script[currentLine].Target;
        EnterChapterByJump(goToChapter, "jump");
        return LineFlow.Continue;
    }

    /// <summary>
    /// Moves the chat onto the label of chapter <paramref name="chapter"/> and saves the chapter unless it opens with a
    /// choice block. Returns false, logs and leaves <see cref="currentLine"/> unchanged when the script has no such label.
    /// The choice buttons use it for the option's jump.
    /// </summary>
    public bool EnterChapterByJump(string chapter, string what)
    {
        var target = script.FindChapter(chapter);
        if (target < 0)
        {
            Log.Warning($"{Where}: {what} to chapter {chapter}, but the script has no line \"%{chapter}\"; the chat goes on as if the {what} were absent.");
            return false;
        }
        currentLine = target;
        DecideTypeOfTextLine();
        TypeOfLineAfter();
        var opensWithChoice = script.IsValidLine(target + 1) && script[target + 1].Kind == LineKind.Buttons;
        if (!opensWithChoice && script[target].Number is { } number)
        {
            currentChapter = number;
            calls.AutoSaveStory();
        }
        return true;
    }

    // Choice block.

    /// <summary>Targets of the pending choice ("" for the time-over target of an untimed one).</summary>
    public string leftButtonChapter = "", rightButtonChapter = "", timedButtonChapter = "";
    public string buttonLeftString = "", buttonRightString = "";
    public string buttonLeftShortString = "", buttonLeftLongString = "", buttonRightShortString = "", buttonRightLongString = "";
    public bool isTimedButton;
    /// <summary>The choice block being offered.</summary>
    public ChoiceBlock? pendingChoice;

    private LineFlow SetUpChoice()
    {
        var read = script.ReadChoice(currentLine);
        if (read.Block is not { } block)
        {
            Log.Warning($"{Where}: {read.Malformed}; the choice is skipped.");
            SkipBrokenChoice();
            return LineFlow.Continue;
        }
        InstantiateButtons(block);
        ButtonClickChapters(block);
        SwitchOffTypingGif();
        scrollIfInstStg = true;
        return LineFlow.Stop;
    }

    /// <summary>Passes over the lines of a broken choice block that still have its shape, so none of its jumps is played.</summary>
    private void SkipBrokenChoice()
    {
        var start = currentLine;
        for (var i = 1; i <= 3 && script.IsValidLine(start + i); i++)
        {
            var expected = i % 2 == 1 ? LineKind.GoToChapter : LineKind.Buttons;
            if (script[start + i].Kind != expected) break;
            currentLine = start + i;
        }
    }

    /// <summary>Shows the two choice buttons with the block's labels (the player's name put in after splitting).</summary>
    public void InstantiateButtons(ChoiceBlock block)
    {
        pendingChoice = block;
        (buttonLeftString, buttonLeftShortString, buttonLeftLongString) = CheckShortLongAnswer(block.Left, block.Line);
        currentLine = block.Line + 2;
        (buttonRightString, buttonRightShortString, buttonRightLongString) = CheckShortLongAnswer(block.Right, block.Line + 2);
        // Under an overlay the buttons are not faded in; the return to the chat does it.
        view?.ShowChoice(buttonLeftString, buttonRightString, fadeIn: gameView);
        withAvatar = true;
        withOtherAvatar = true;
        if (GM.gm.tut.tutorialEndLine >= currentLine) GM.gm.tut.CheckTutorialLine();
    }

    /// <summary>The button label and the short and long texts of one option ("" for both when the option has no "$").</summary>
    private (string Label, string Short, string Long) CheckShortLongAnswer(ChoiceOption option, int line)
    {
        var label = WithPlayerName(option.Label);
        var hasLong = script[line].Fields.Count > 1 && script[line].Fields[1].Contains('$');
        return hasLong ? (label, label, WithPlayerName(option.LongText)) : (label, "", "");
    }

    public void ButtonClickChapters(ChoiceBlock block)
    {
        leftButtonChapter = block.LeftTarget;
        rightButtonChapter = block.RightTarget;
        isTimedButton = block.IsTimed;
        timedButtonChapter = block.TimedTarget;
        if (isTimedButton) calls.ShowMiniGameAnim();
        currentLine = block.RightJumpLine;
    }

    /// <summary>
    /// A chosen option's jump: onto the target chapter's label, or, when the script has no such label, past the choice
    /// block (its time-over line included) as if the jump were absent.
    /// </summary>
    public void JumpForChoice(string chapter)
    {
        if (EnterChapterByJump(chapter, "choice")) return;
        if (pendingChoice is { } block) currentLine = block.IsTimed ? block.Line + 4 : block.RightJumpLine;
    }

    // Offers that wait for the player.

    private LineFlow NameOffer()
    {
        ShowOneOptionOffer(GM.gm.nameInputString);
        withAvatar = true;
        withOtherAvatar = true;
        return LineFlow.Stop;
    }

    private LineFlow ChallengeOffer()
    {
        view?.ShowChallenge();
        calls.OfferChallenge();
        calls.InitActiveItemsOnProfile();
        if (gameView && view?.FadeInOffers("FadeInMiniGame") == true) calls.ShowMiniGameAnim();
        withAvatar = true;
        withOtherAvatar = true;
        SwitchOffTypingGif();
        scrollIfInstStg = true;
        return LineFlow.Stop;
    }

    private LineFlow RewardOffer()
    {
        HandleReward();
        ShowOneOptionOffer(GM.gm.buttonRewardText);
        withAvatar = true;
        withOtherAvatar = true;
        return LineFlow.Stop;
    }

    /// <summary>Fills the hub's reward record from the reward line at <see cref="currentLine"/>.</summary>
    public void HandleReward()
    {
        var gm = GM.gm;
        var reward = script[currentLine].Reward!;
        gm.buttonRewardText = reward.Caption;
        gm.rewardCurrency = reward.Currency;
        gm.rewardValue = reward.Value;
        if (Game.Store.GetInt(SaveGameManager.RewardedItemKey(currentLine, gm.storyID), 1) == 2)
            gm.buttonRewardText = reward.Caption + "\n(Item already collected)";
    }

    private LineFlow QuizOffer()
    {
        HandleQuestion();
        ShowOneOptionOffer(GM.gm.questionString);
        withAvatar = true;
        withOtherAvatar = true;
        return LineFlow.Stop;
    }

    /// <summary>The four answers of the quiz in button order, for each draw 1 to 4.</summary>
    private static readonly int[][] AnswerOrder = [[0, 1, 2, 3], [3, 0, 2, 1], [2, 3, 0, 1], [2, 1, 3, 0]];

    /// <summary>Fills the hub's quiz fields and places the answers by a draw of 1 to 4.</summary>
    public void HandleQuestion()
    {
        var gm = GM.gm;
        var quiz = script[currentLine].Quiz!;
        gm.questionQuestion = quiz.Question;
        gm.questionCorrectAnswer = quiz.Correct;
        gm.questionWrongAnswer1 = quiz.Wrong1;
        gm.questionWrongAnswer2 = quiz.Wrong2;
        gm.questionWrongAnswer3 = quiz.Wrong3;
        string[] answers = [quiz.Correct, quiz.Wrong1, quiz.Wrong2, quiz.Wrong3];
        var r = Game.Random.Range(1, 5);
        var order = AnswerOrder[r - 1];
        string[] placed = [answers[order[0]], answers[order[1]], answers[order[2]], answers[order[3]]];
        var buttons = AnswerButtons;
        for (var i = 0; i < buttons.Length; i++)
            if (ChatScreen.LabelOf(buttons[i]) is { } label) label.Value = placed[i];
        if (gm.questionText is { } question) question.Value = quiz.Question;
    }

    private static GameObject?[] AnswerButtons => [GM.gm.buttonAnswer1, GM.gm.buttonAnswer2, GM.gm.buttonAnswer3, GM.gm.buttonAnswer4];

    /// <summary>The quiz answers in the order of the four answer buttons, as the last quiz line placed them.</summary>
    public string[] quizAnswers => AnswerButtons.Select(b => ChatScreen.LabelOf(b)?.Value ?? "").ToArray();

    /// <summary>
    /// The one-option button with a caption, faded in only while the chat is shown (an overlay's return does it
    /// otherwise). The chat waits for the player now, so nobody is typing.
    /// </summary>
    private void ShowOneOptionOffer(string caption)
    {
        view?.ShowOneOption(caption, fadeIn: gameView);
        SwitchOffTypingGif();
    }

    // Game over and end of story.

    private LineFlow GameOverLine()
    {
        calls.GameOverSoundPlay();
        calls.ShowGameOverPanel();
        SwitchOffTypingGif();
        HandleGameOver();
        return LineFlow.Stop;
    }

    /// <summary>Records the respawn point: the chapter of the game-over line and its label's position (−1 when none).</summary>
    public void HandleGameOver()
    {
        var gm = GM.gm;
        gm.respawnChapter = script[currentLine].Target;
        gm.respawnChapterLine = script.FindChapter(gm.respawnChapter);
        if (gm.respawnChapterLine < 0)
            Log.Warning($"{Where}: game over respawns at chapter {gm.respawnChapter}, but the script has no line \"%{gm.respawnChapter}\"; the respawn starts the story from its first line.");
    }

    private LineFlow EndOfStoryLine()
    {
        ShowOneOptionOffer(GM.gm.endOfStoryOtherStories);
        calls.UnlockNextStoryIfPreviousCompleted();
        calls.ShowEndOfStoryPanel();
        SwitchOffTypingGif();
        return LineFlow.Stop;
    }

    // Lines that act at once.

    private LineFlow VideoLine()
    {
        withAvatar = true;
        withOtherAvatar = true;
        return LineFlow.Continue;
    }

    private LineFlow MapLine(ScriptLine line)
    {
        UpdateMap();
        if (soundFXOn && line.Raw != "+Map:1") calls.MapNotificationSoundPlay();
        return LineFlow.Continue;
    }

    /// <summary>Marks the line's map location visited in the active slot and unlocks it once.</summary>
    public void UpdateMap()
    {
        var store = Game.Store;
        var savem = GM.gm.savem;
        var location = script[currentLine].Number!.Value;
        var p = calls.ActiveSaveProfile;
        if (p is >= 1 and <= 3)
        {
            store.SetInt(SaveGameManager.SlotMapLocationStatusKey(p, location), 2);
            store.SetInt(SaveGameManager.SlotPlayerMapLocationKey(p), location);
        }
        if (store.GetInt(SaveGameManager.LocationUnlockedKey(location), 1) == 1)
        {
            store.SetInt(SaveGameManager.LocationUnlockedKey(location), 2);
            var unlocked = store.GetInt(savem.LOCATIONS_UNLOCKED, 0) + 1;
            store.SetInt(savem.LOCATIONS_UNLOCKED, unlocked);
            calls.LocationUnlocked(unlocked);
        }
        store.Save();
    }

    /// <summary>A feeling line: the feeling panel shows the line's feeling, remembered per save slot.</summary>
    public void CheckCharacterFeeling()
    {
        var fm = GM.gm.fm;
        fm.previousFeelID = fm.feelID;
        fm.feelID = script[currentLine].Number!.Value;
        Game.Store.SetInt(SaveGameManager.LastFeelingKey(calls.ActiveSaveProfile), fm.feelID);
        fm.UpdateCharacterFeeling();
    }

    /// <summary>
    /// A tutorial line stops the chat while a tutorial step runs (also one pending under an overlay); with no step
    /// running, as in every story but the first or once the robe is on, the chat goes on at once.
    /// </summary>
    public LineFlow CheckWhichTutorial()
    {
        var tut = GM.gm.tut;
        tut.tutorialID = script[currentLine].Text;
        if (!tut.tutorialOn) return LineFlow.Continue;
        // The guide speaks now; nobody in the chat is typing.
        SwitchOffTypingGif();
        return LineFlow.Stop;
    }
}
