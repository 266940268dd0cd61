using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Core;

/// <summary>
/// The records of what was played (clips started, triggers fired) are kept only for tests: a game as the window runs
/// it keeps none, so nothing it holds grows with play time.
/// </summary>
public sealed class PlayRecordsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clips_and_triggers_are_recorded_by_the_headless_host_only(bool headless)
    {
        var log = new Log();
        var services = FakeServices.Create(new MemoryKeyValueStore(), log, new ResourceLoader(AppContext.BaseDirectory, log));
        var game = headless ? new HeadlessHost(services).Game : new Game(services);
        AudioSource? speaker = null;
        Animator? animator = null;
        game.RegisterScene("Test", scene =>
        {
            var o = scene.Create("Speaker");
            speaker = o.AddComponent<AudioSource>();
            animator = o.AddComponent<Animator>();
            animator.AddState("Idle");
            animator.AddState("Busy");
            animator.AddTransitionFromAny("Busy").OnTrigger("Go");
        });
        game.LoadSceneNow("Test");

        for (var i = 0; i < 100; i++)
        {
            speaker!.PlayOneShot(new AudioClip("click", 0.1));
            animator!.SetTrigger("Go");
            game.Frame(1.0 / 60);
        }

        var kept = headless ? 100 : 0;
        Assert.Equal(kept, game.Audio.PlayedClips.Count);
        Assert.Equal(kept, game.Animators.FiredTriggers.Count);
        Assert.Equal(kept, animator!.FiredTriggers.Count);
        // The animator still acts on every trigger.
        Assert.Equal("Busy", animator.CurrentState);
    }
}
