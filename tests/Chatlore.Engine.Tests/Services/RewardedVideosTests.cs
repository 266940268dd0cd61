/*
 * Runs the engine's video service in a headless game against a scripted video that reports inside
 * the show call, twice, or from another thread. The test shows a video, waits until the script has
 * made its last report, then steps the host once. What the handler recorded (result, frame and
 * thread) is compared only after that step.
 */
using Xunit;

namespace Chatlore.Engine.Tests.Services;

/// <summary>Rewarded videos' results reach the game once each, on the main thread, in a frame after the showing one.</summary>
public sealed class RewardedVideosTests
{
    public enum Answer { InsideShow, Twice, FromAnotherThread }

    [Theory]
    [InlineData(Answer.InsideShow)]
    [InlineData(Answer.Twice)]
    [InlineData(Answer.FromAnotherThread)]
    public void A_result_reaches_its_handler_once_on_a_later_frame(Answer answer)
    {
        var service = new ScriptedVideo(answer);
        var log = new Log(new MemoryLogSink());
        var host = new HeadlessHost(FakeServices.Create(new MemoryKeyValueStore(), log, new ResourceLoader(AppContext.BaseDirectory, log)) with { Video = service });
        var game = host.Game;
        var results = new List<(VideoResult Result, long Frame, int Thread)>();
        var shownIn = game.Time.FrameCount;

        game.Videos.Show("rewardedVideo", r => results.Add((r, game.Time.FrameCount, Environment.CurrentManagedThreadId)));
        // Still empty although two of the cases have already reported inside Show: a result has to
        // be held until a later frame.
        Assert.Empty(results);
        service.Done.Wait(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
        host.Step(0.1);

        // In the Twice case the script reports Skipped, then Finished; the single entry must be
        // the first one.
        var (result, frame, thread) = Assert.Single(results);
        Assert.Equal(VideoResult.Skipped, result);
        Assert.True(frame > shownIn);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    private sealed class ScriptedVideo(Answer answer) : IRewardedVideo
    {
        public ManualResetEventSlim Done { get; } = new();
        public bool IsInitialized => true;
        public void Initialize(string gameId, bool testMode) { }
        public bool IsReady(string placement) => true;

        public void Show(string placement, Action<VideoResult> onResult)
        {
            void Answer()
            {
                onResult(VideoResult.Skipped);
                if (answer == RewardedVideosTests.Answer.Twice) onResult(VideoResult.Finished);
                // Set after the last report, so the waiting test can't step the host before a
                // report from another thread is in.
                Done.Set();
            }
            if (answer == RewardedVideosTests.Answer.FromAnotherThread) new Thread(Answer).Start();
            else Answer();
        }
    }
}
