using System.Collections.Concurrent;

namespace Chatlore.Engine;

/// <summary>
/// The game's side of the rewarded video service (<see cref="GameServices.Video"/>). Each shown video reaches its
/// handler exactly once, on the main thread, in a frame after the one that showed it: a service that answers inside
/// <see cref="Show"/>, answers twice or answers from another thread still gives the caller time to finish what it
/// does after showing, and one ending.
/// </summary>
public sealed class RewardedVideos
{
    private readonly Game _game;
    private readonly ConcurrentQueue<(long Frame, Action Deliver)> _results = new();

    internal RewardedVideos(Game game) => _game = game;

    private IRewardedVideo Service => _game.Services.Video;

    public bool IsInitialized => Service.IsInitialized;

    public void Initialize(string gameId, bool testMode) => Service.Initialize(gameId, testMode);

    public bool IsReady(string placement) => Service.IsReady(placement);

    public void Show(string placement, Action<VideoResult> onResult)
    {
        var answered = 0;
        Service.Show(placement, result =>
        {
            if (Interlocked.Exchange(ref answered, 1) == 1) return;
            _results.Enqueue((_game.Time.FrameCount, () => onResult(result)));
        });
    }

    /// <summary>Called once a frame: hands over the results that arrived before this frame.</summary>
    internal void Deliver()
    {
        var frame = _game.Time.FrameCount;
        while (_results.TryPeek(out var next) && next.Frame < frame)
        {
            _results.TryDequeue(out _);
            try
            {
                next.Deliver();
            }
            catch (Exception e)
            {
                _game.Log.Error($"A rewarded video's result handler failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                if (_game.RethrowExceptions) throw;
            }
        }
    }
}
