using Chatlore.Engine;
using Chatlore.Game.Composition;
using Chatlore.Game.Core;
using Chatlore.Game.Story;

namespace Chatlore.Bench;

/// <summary>
/// The real chat screen, headless, after a number of bubbles arrived in one sitting (the chat keeps the newest 50
/// shown and hides the older ones), at rest: the typing indicator bobs while the next line's reading delay runs.
/// </summary>
public sealed class ChatSitting : IDisposable
{
    // Lines left for the arrivals measured after the sitting.
    private const int SpareLines = 20_000;

    private readonly string _content;
    private readonly TextBoxManager _tm;
    private readonly Arrivals _arrivals;

    /// <summary>Shows the chat's next line from inside a frame, where the end of a reading delay shows it.</summary>
    private sealed class Arrivals : Component
    {
        public TextBoxManager? Chat;
        public bool Due;

        protected override void Update()
        {
            if (!Due || Chat is null) return;
            Due = false;
            Chat.NextTextLine();
        }
    }

    public ChatSitting(int bubbles)
    {
        Bubbles = bubbles;
        _content = Path.Combine(Path.GetTempPath(), "chatlore-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_content, "stories"));
        var lines = Enumerable.Range(1, bubbles + SpareLines).Select(i => i % 3 == 0
            ? $"*0{i % 5}The narrator describes moment number {i} of the flight in a sentence or two."
            : $"Message number {i}: a line of speech long enough to wrap over two lines of its bubble.");
        File.WriteAllText(Path.Combine(_content, "stories", "story1.txt"), "%1\n" + string.Join("\n", lines));

        var log = new Log();
        var services = FakeServices.Create(new MemoryKeyValueStore(), log, new ResourceLoader(_content, log)) with
        {
            Random = new SeededRandom(1),
        };
        Host = new HeadlessHost(services);
        GameScene.Register(Host.Game);
        Host.Game.LoadSceneNow(GameScene.Name);
        Host.Game.RethrowExceptions = true;

        _tm = GM.gm.tm;
        _arrivals = Host.Game.Scene.Create("BenchArrivals").AddComponent<Arrivals>();
        _arrivals.Chat = _tm;
        Host.Frames(1);
        while (Chat.ChildCount < bubbles)
        {
            ArrivalFrame();
            // Long enough for the chat to start its scroll to the newest message.
            Host.Step(0.1);
            _tm.StopChatSequences();
        }
        Settle();
    }

    public int Bubbles { get; }
    public HeadlessHost Host { get; }
    private Transform Chat => _tm.grid!.Transform;

    public void SteadyFrame() => Host.Frames(1);

    public void ArrivalFrame()
    {
        var before = Chat.ChildCount;
        _arrivals.Due = true;
        Host.Frames(1);
        if (Chat.ChildCount == before) throw new InvalidOperationException("No bubble arrived: the sitting's script has run out of lines.");
    }

    /// <summary>Removes the bubbles that arrived since the sitting (the oldest hidden ones) and lets the chat come to rest again.</summary>
    public void Trim()
    {
        _tm.StopChatSequences();
        var extra = Chat.ChildCount - Bubbles;
        for (var i = 1; i <= extra; i++) Chat.GetChild(i).GameObject.Destroy();
        Settle();
    }

    // The chat scrolls to its newest message and comes to rest; the typing indicator shows while the next line's
    // reading delay runs, one that never ends, so every frame without an arrival is the same steady frame.
    private void Settle()
    {
        _tm.StopChatSequences();
        _tm.StartCoroutine(_tm.ScrollToBottomOnLoad());
        _tm.StartCoroutine(EndlessReadingDelay());
        Host.Step(10);
    }

    private IEnumerator<Wait> EndlessReadingDelay()
    {
        _tm.SwitchOnTypingGif();
        yield return Wait.Seconds(1e9);
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);
}
