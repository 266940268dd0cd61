using Chatlore.Engine;

namespace Chatlore.Game.Tests.Story;

/// <summary>
/// Where each tutorial step stands, on phone-shaped, tablet-shaped and tall windows: its guide and bubble never cover what
/// it shows — the chat for the first two steps, else the step's pointer and the controls it points at — nor Ruzaro's
/// portrait, its guide leaves the newest messages in sight, its bubble holds its text without an empty band, and its
/// darkening leaves the controls it shows undimmed.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class TutorialPlacementTests
{
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 768, 1024 }, { 540, 1200 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_step_covers_what_it_shows_and_its_darkening_leaves_that_bright(int width, int height)
    {
        using var game = new GameFixture(contentRoot: Content.ShippedContent.Folder, screenSize: new(width, height));
        var (tut, screen) = (game.Hub.tut, game.Hub.tm.view!);
        game.Step(0.1);
        game.Hub.tm.StopChatSequences();
        var chat = game.Host.Find("ChatScroll").RectTransform.WorldRect;
        // A chat full of the widest partner bubbles, as the steps find it.
        var tm = game.Hub.tm;
        for (var i = 0; i < 6; i++) screen.ShowText(screen.Spawn(tm.templateTextSpeechWithAvatar), string.Concat(Enumerable.Repeat("Up on deck, quick! ", 6)));
        game.Step(0.5);
        var newest = screen.grid!.Transform.Children.TakeLast(2).Select(row => ("a newest message", row.Find("Bubble")!.GameObject.RectTransform.WorldRect)).ToList();
        (string Name, Rect Rect) portrait = ("Ruzaro's portrait", game.Hub.fm._feelBG!.RectTransform.WorldRect);
        var pointers = new Dictionary<string, GameObject?>
        {
            ["3"] = tut.tutorialTwoButtons, ["4"] = tut.tutorialRightButton, ["5"] = tut.tutorialLeftButton,
            ["6"] = tut.tutorialMiddle, ["7"] = tut.tutorialProfileFinger,
        };

        foreach (var id in (string[])["1", "2", "3", "4", "5", "6", "7"])
        {
            // The offer the step's line puts under the chat.
            switch (id)
            {
                case "3": screen.ShowChoice("Tell", "Hide", fadeIn: true); break;
                case "4" or "5": screen.ShowChallenge(); screen.FadeInOffers("FadeInMiniGame"); break;
                case "6": screen.ShowOneOption("Take the robe", fadeIn: true); break;
                default: screen.HideOffers(); break;
            }
            tut.tutorialID = id;
            tut.HandleTutorial();
            game.Step(3);

            var standing = new[] { tut.tutorialCharacter, tut.tutorialCharacterRight, tut.tutorialMessageBubble, tut.tutorialMessageBubbleLeft }
                .Where(go => go is { ActiveInHierarchy: true }).Select(go => (go!.Name, Rect: go.RectTransform.WorldRect)).ToList();
            Assert.Equal(2, standing.Count);
            var kept = new List<(string Name, Rect Rect)>();
            if (pointers.GetValueOrDefault(id) is { } pointer)
            {
                Assert.True(pointer.ActiveInHierarchy, $"step {id}'s pointer");
                var controls = pointer.GetComponent<TutorialPointer>()!.shows;
                kept.AddRange(controls.Select(c => (c.GameObject.Name, c.WorldRect)));
                kept.AddRange(pointer.Transform.Children.Select(p => (pointer.Name, p.GameObject.RectTransform.WorldRect)));

                var darkening = tut.tutorialDarkenBg!.GetComponent<TutorialDarkening>()!;
                Assert.Equal(1f, tut.tutorialDarkenBg.GetComponent<CanvasGroup>()!.Alpha);
                var window = darkening.Window!.Value;
                foreach (var control in controls)
                {
                    Assert.True(Contains(window, control.WorldRect), $"step {id}: {control.GameObject.Name} at {control.WorldRect} lies outside the darkening window {window}");
                    foreach (var shade in tut.tutorialDarkenBg.Transform.Children)
                        Assert.False(shade.GameObject.RectTransform.WorldRect.Overlaps(control.WorldRect), $"step {id}: the darkening dims {control.GameObject.Name}");
                }
            }
            else
            {
                Assert.False(tut.tutorialDarkenBg!.ActiveInHierarchy);
                kept.Add(("the chat", chat));
            }
            foreach (var (name, rect) in standing)
                foreach (var (what, keptRect) in kept.Append(portrait))
                    Assert.False(rect.Overlaps(keptRect), $"step {id} at {width}x{height}: {name} covers {what}");
            foreach (var (name, rect) in standing.Where(s => s.Name.StartsWith("TutorialCharacter", StringComparison.Ordinal)))
                foreach (var (what, keptRect) in newest)
                    Assert.False(rect.Overlaps(keptRect), $"step {id} at {width}x{height}: {name} covers {what}");

            // The bubble holds its whole text and ends one inset under it, or the button's room with its button.
            var (bubble, label) = standing.Any(s => s.Name == "TutorialMessageBubble")
                ? (tut.tutorialMessageBubble!, tut.textTutorialDescription!) : (tut.tutorialMessageBubbleLeft!, tut.textTutorialDescriptionLeft!);
            Assert.Equal(TutorialManager.StepText(id), label.Value);
            var textBottom = label.RectTransform.WorldRect.Y + label.PreferredHeight;
            Assert.True(textBottom <= label.RectTransform.WorldRect.YMax + 0.5f, $"step {id}: the text runs out of its bubble");
            var under = tut.buttonTutorial is { ActiveInHierarchy: true } ? ChatWidgetsView.BubbleButtonRoom : ChatWidgetsView.BubbleInsetY;
            Assert.InRange(bubble.RectTransform.WorldRect.YMax - textBottom, 0, under + 0.5f);

            tut.HideTutorialFingers();
            game.Step(0.5);
        }
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;
}
