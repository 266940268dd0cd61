using System.Runtime.ExceptionServices;
using Chatlore.Engine;

namespace Chatlore.Desktop;

/// <summary>The game's scene built on a thread of its own; <see cref="Wait"/> hands back the finished game, or the build's exception.</summary>
internal sealed class SceneBuild
{
    private readonly Thread _thread;
    private ExceptionDispatchInfo? _failure;

    private SceneBuild(Engine.Game game, Action<Engine.Game> build)
    {
        _thread = new Thread(() =>
        {
            try
            {
                build(game);
            }
            catch (Exception e)
            {
                _failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        { Name = "Scene build", IsBackground = true };
    }

    public static SceneBuild Start(Engine.Game game, Action<Engine.Game> build)
    {
        var started = new SceneBuild(game, build);
        started._thread.Start();
        return started;
    }

    /// <summary>Waits for the build; rethrows what it threw, so a failed build fails the start as it did on the main thread.</summary>
    public void Wait()
    {
        _thread.Join();
        _failure?.Throw();
    }

    /// <summary>The start is given up: waits for the build, so nothing goes on using the store, and drops what it threw.</summary>
    public void Abandon() => _thread.Join();
}
