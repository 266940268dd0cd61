/*
 * Checks that two games built by the desktop's own service factory do not repeat each other's quiz
 * shuffles. A one-quiz story is written to a temporary content folder, and each run of the local
 * function builds a complete headless game over it, with silent or in-memory devices in place of
 * the window's. It lists where the answer "C" lands in 24 draws, and the test compares the lists
 * of two such games.
 */
using Chatlore.Engine;
using Chatlore.Game.Core;

namespace Chatlore.Desktop.Tests;

/// <summary>The game with the services the desktop program gives it, headless.</summary>
[Collection(DesktopScene.Collection)]
public sealed class DesktopServicesTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("chatlore-desktop-services-").FullName;

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void Two_games_configured_as_the_desktop_configures_them_place_the_quiz_answers_in_different_orders()
    {
        Directory.CreateDirectory(Path.Combine(_content, "stories"));
        File.WriteAllText(Path.Combine(_content, "stories", "story1.txt"), "%1\n+Question$Sky?$C$W1$W2$W3\nNot yet.");
        LoopbackTime.Write(_content);

        // Where the right answer lands, for the quiz the chat reached and then for each of 23 more draws of it.
        List<int> Draws()
        {
            var log = new Log();
            var window = new DesktopGame.WindowServices(new SilentAudioDevice(), new MonospaceTextMeasurer(), new HeadlessTextureFactory(), new MemoryClipboard());
            var host = new HeadlessHost(DesktopGame.CreateServices(new MemoryKeyValueStore(), log, _content, _content, window, new RecordingAnalytics()));
            DesktopGame.LoadScene(host.Game);
            host.Step(2);
            // GM.gm is static, so it is read only after this run's scene has loaded and stepped.
            var tm = GM.gm.tm;
            var draws = new List<int>();
            for (var i = 0; i < 24; i++)
            {
                if (i > 0) tm.HandleQuestion();
                Assert.Equal(4, tm.quizAnswers.Length);
                draws.Add(Array.IndexOf(tm.quizAnswers, "C"));
            }
            return draws;
        }

        // If both games drew independently and evenly, 24 draws over four places would agree once
        // in 4^24 runs, so equal lists mean that the games share one sequence.
        Assert.NotEqual(Draws(), Draws());
    }
}
