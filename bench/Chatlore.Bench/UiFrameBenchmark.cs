/*
 * Compares a resting and a moving scroll view, each in its own HeadlessHost so that neither
 * disturbs the other. Build makes both trees the same way, except that the moving one gets a
 * Scroller, which sets the scroll velocity in every Update. The benchmarks advance their host one
 * frame at a time, so the scrolling one continues from wherever the last invocation left it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Chatlore.Engine;

namespace Chatlore.Bench;

/// <summary>
/// One frame of a UI of 500 elements with text: a scroll view over 100 rows (background, avatar, label, button,
/// button label), laid out by a fitted column, drawn into a recording renderer. "Steady" changes nothing between
/// frames; "Scrolling" moves the content every frame, so rects are recomputed and layout runs each frame.
/// Goal: 0 B allocated per frame in both.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private const int Rows = 100;
    private HeadlessHost _steady = null!;
    private HeadlessHost _scrolling = null!;

    private sealed class Scroller : Component
    {
        /// <summary>
        /// Must be assigned before the first Update, which uses it without a null check; Build sets
        /// it as soon as it adds the component.
        /// </summary>
        public ScrollRect? Scroll;
        private float _t;

        protected override void Update()
        {
            _t += Time.DeltaTime;
            // The sine swings the velocity between -400 and 400 and changes its sign about every
            // 3.14 s, so the content is driven back and forth instead of being pushed towards one
            // end for good.
            Scroll!.Velocity = new Vector2(0, MathF.Sin(_t) * 400);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _steady = Build(scrolling: false);
        _scrolling = Build(scrolling: true);
    }

    private static HeadlessHost Build(bool scrolling)
    {
        var log = new Log();
        var services = FakeServices.Create(new MemoryKeyValueStore(), log, new ResourceLoader(AppContext.BaseDirectory, log));
        var host = new HeadlessHost(services);
        host.Game.Renderer = new RecordingRenderer();
        host.Game.RegisterScene("Bench", scene =>
        {
            var canvas = scene.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var view = scene.CreateUI("View", canvas.Transform);
            view.RectTransform.Stretch();
            view.AddComponent<Image>().Color = Color.Gray;
            var scroll = view.AddComponent<ScrollRect>();
            var content = scene.CreateUI("Content", view.Transform);
            // The height of 0 is only a start: the fitter below sets it from the column. 100 rows
            // of 120 with 99 gaps of 8 come to 12,792, before any padding.
            content.RectTransform.Place(new(0, 0), new(1080, 0), pivot: Vector2.Zero);
            var column = content.AddComponent<VerticalLayoutGroup>();
            column.Spacing = 8;
            column.ChildForceExpandWidth = true;
            content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            scroll.Content = content.RectTransform;
            for (var i = 0; i < Rows; i++)
            {
                var row = scene.CreateUI($"Row{i}", content.Transform);
                row.AddComponent<Image>().CornerRadius = 12;
                row.AddComponent<LayoutElement>().PreferredHeight = 120;
                var avatar = scene.CreateUI("Avatar", row.Transform);
                avatar.RectTransform.Place(new(0, 0.5f), new(96, 96), new(12, 0), new(0, 0.5f));
                avatar.AddComponent<Image>().Color = Color.Blue;
                var label = scene.CreateUI("Label", row.Transform);
                // The insets of 120 and 260 keep the text clear of the avatar, which ends at 12 +
                // 96 = 108, and of the button, which takes 220 + 12 = 232 from the right edge.
                label.RectTransform.Stretch(120, 10, 260, 10);
                label.AddComponent<Text>().Value = $"<b>Friend {i}</b> says something long enough to wrap onto a second line";
                var button = scene.CreateUI("Reply", row.Transform);
                button.RectTransform.Place(new(1, 0.5f), new(220, 90), new(-12, 0), new(1, 0.5f));
                button.AddComponent<Image>().Color = Color.Green;
                button.AddComponent<Button>();
                var caption = scene.CreateUI("Caption", button.Transform);
                caption.RectTransform.Stretch();
                var text = caption.AddComponent<Text>();
                text.Value = "Reply";
                text.Alignment = Alignment.MiddleCenter;
                // Keeps the caption from taking pointer hits meant for the button beneath it.
                text.RaycastTarget = false;
            }
            if (scrolling) canvas.AddComponent<Scroller>().Scroll = scroll;
        });
        host.Game.LoadSceneNow("Bench");
        // The first layout and text work happens in these unmeasured frames, so the benchmarks see
        // only frames of a running UI.
        host.Frames(120);
        return host;
    }

    [Benchmark]
    public void SteadyFrame() => _steady.Frames(1);

    [Benchmark]
    public void ScrollingFrame() => _scrolling.Frames(1);
}
