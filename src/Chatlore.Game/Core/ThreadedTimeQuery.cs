using System.Runtime.CompilerServices;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// One network time attempt: the main thread polls <see cref="keepWaiting"/> once a frame; the first poll sets the
/// deadline and starts the worker, which makes one request on a socket of its own. At the deadline the attempt is
/// given up; whatever its worker writes afterwards stays in this object, which nobody reads again.
/// </summary>
public sealed class ThreadedTimeQuery
{
    private readonly Clockmere _owner;
    private readonly string _host;
    private readonly int _port;
    private IWorker? _worker;
    private StrongBox<NetworkTimeAnswer>? _answer;

    /// <summary>How long the main thread waits, in seconds.</summary>
    public readonly float timeout;
    /// <summary>Unscaled clock at which the attempt is given up; set at the first poll.</summary>
    public double deadline;
    public bool started;
    public bool success;
    /// <summary>The network time in milliseconds since 1900; 0 on failure.</summary>
    public ulong result;
    /// <summary>Why the attempt failed; null after a good answer.</summary>
    public string? failure;

    public ThreadedTimeQuery(Clockmere owner, float timeout)
    {
        _owner = owner;
        this.timeout = timeout;
        (_host, _port) = (owner.timeServerHost, owner.timeServerPort);
    }

    public bool keepWaiting
    {
        get
        {
            var now = _owner.Time.UnscaledTime;
            if (_worker is null)
            {
                deadline = now + timeout;
                started = true;
                _worker = _owner.Game.Services.Workers.Start("Network time query", RunQuery);
            }
            if (_worker.IsAlive)
            {
                if (now < deadline) return true;
                (started, success, result) = (false, false, 0);
                failure = $"no answer from '{_host}:{_port}' within {timeout:0.#} s";
                return false;
            }
            var answer = Volatile.Read(ref _answer)?.Value ?? NetworkTimeAnswer.Failed("the query ended without an answer");
            (success, result, failure) = (answer.Ok, answer.MillisecondsSince1900, answer.Failure);
            return false;
        }
    }

    private void RunQuery()
    {
        NetworkTimeAnswer answer;
        try
        {
            answer = _owner.Game.Services.NetworkTime.Query(_host, _port, TimeSpan.FromMilliseconds(Clockmere.SocketTimeoutMs));
        }
        catch (Exception e)
        {
            answer = NetworkTimeAnswer.Failed($"{e.GetType().Name}: {e.Message}");
        }
        Volatile.Write(ref _answer, new StrongBox<NetworkTimeAnswer>(answer));
    }
}
