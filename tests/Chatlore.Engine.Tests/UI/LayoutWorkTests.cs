/*
 * Checks how much layout work a change causes, by counting how often two LayoutProbe groups are
 * arranged. Build makes the scene, lets the first layout settle and sets both counters to zero, so
 * whatever a test counts comes from its own changes. Changes are applied between frames or from a
 * component's Update and LateUpdate, and the counters are read after the next frames. The last
 * test builds its own scene with real groups and checks positions instead.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.UI;

/// <summary>What a change lays out: only what depends on it, once in the frame, and nothing for a change that is none.</summary>
public sealed class LayoutWorkTests
{
    /// <summary>
    /// Holds the objects that tests change or measure. The fields are filled in while the scene is
    /// built, so they are set by the time Build returns.
    /// </summary>
    private sealed class Probes
    {
        public LayoutProbe Chat = null!, Menu = null!;
        public RectTransform Leaf = null!, MenuItem = null!;
        public Text Label = null!;
        public GameObject World = null!, WorldChild = null!;
    }

    // Two groups side by side on one canvas, and a world object with a child.
    private static (HeadlessHost Host, Probes S) Build()
    {
        var s = new Probes();
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            var chat = Ui.Panel("Chat", canvas, Ui.TopLeft, new(500, 900));
            s.Chat = chat.AddComponent<LayoutProbe>();
            // Row has no layout group of its own, so a change to Leaf has to find its way up
            // through it to the Chat probe.
            var row = Ui.Panel("Row", chat, Ui.TopLeft, new(500, 100));
            s.Leaf = Ui.Panel("Leaf", row, Ui.TopLeft, new(50, 50)).RectTransform;
            s.Label = Ui.Label("Label", chat, "hello", new(500, 100));
            var menu = Ui.Panel("Menu", canvas, Ui.TopLeft, new(500, 900), new(550, 0));
            s.Menu = menu.AddComponent<LayoutProbe>();
            s.MenuItem = Ui.Panel("Item", menu, Ui.TopLeft, new(500, 100)).RectTransform;
            s.World = scene.Create("Ship");
            s.WorldChild = scene.Create("Flame", s.World.Transform);
        });
        // Building the scene causes layout too; it has to be finished before the counters are
        // reset, or it would be counted against the test.
        host.Frames(2);
        s.Chat.Arranged = s.Menu.Arranged = 0;
        return (host, s);
    }

    /// <summary>
    /// Each entry either assigns a value that is already there or changes something no group reads,
    /// such as the position, scale or rotation of a leaf or anything on a world object. Only the
    /// names go to the theory, and the test looks up the action by name, so a new case needs just a
    /// new entry.
    /// </summary>
    private static readonly Dictionary<string, Action<Probes>> NoLayoutChanges = new()
    {
        ["same local position"] = s => s.Leaf.LocalPosition = s.Leaf.LocalPosition,
        ["same size"] = s => s.Leaf.SizeDelta = s.Leaf.SizeDelta,
        ["same anchors and pivot"] = s => (s.Leaf.AnchorMin, s.Leaf.AnchorMax, s.Leaf.Pivot) = (s.Leaf.AnchorMin, s.Leaf.AnchorMax, s.Leaf.Pivot),
        ["same text"] = s => s.Label.Value = "hello",
        ["same font size"] = s => s.Label.FontSize = s.Label.FontSize,
        ["switched on again"] = s => s.Leaf.GameObject.SetActive(true),
        ["a leaf moved, scaled and turned"] = s => (s.Leaf.LocalPosition, s.Leaf.LocalScale, s.Leaf.LocalRotation) = (new(5, 7), new(2, 2), 30),
        ["a world object moved, scaled and turned"] = s =>
            (s.World.Transform.LocalPosition, s.World.Transform.LocalScale, s.World.Transform.LocalRotation) = (new(5, 7), new(2, 2), 30),
        ["a world object switched off and put under another"] = s =>
        {
            s.WorldChild.SetActive(false);
            // Flame has to leave Ship before Ship can go under it, or the two would be each
            // other's parent.
            s.WorldChild.Transform.SetParent(null);
            s.World.Transform.SetParent(s.WorldChild.Transform);
        },
    };

    public static TheoryData<string> NoLayoutChangeNames => new(NoLayoutChanges.Keys);

    [Theory]
    [MemberData(nameof(NoLayoutChangeNames))]
    public void A_change_no_layout_reads_lays_out_nothing(string change)
    {
        var (host, s) = Build();
        NoLayoutChanges[change](s);
        // Two frames are run, so layout put off to the following frame would be counted as well.
        host.Frames(2);
        Assert.True(s.Chat.Arranged == 0 && s.Menu.Arranged == 0, $"{change}: chat arranged {s.Chat.Arranged}, menu {s.Menu.Arranged} times");
    }

    [Fact]
    public void A_moved_leaf_keeps_its_layout_and_moves_its_drawn_rect()
    {
        var (host, s) = Build();
        var before = s.Leaf.WorldRect;
        s.Leaf.LocalPosition = new(10, 20);
        host.Frames(1);
        // The new position can simply be added to the old rect because the leaf starts at local
        // position zero.
        Assert.Equal(before with { X = before.X + 10, Y = before.Y + 20 }, s.Leaf.WorldRect);
        Assert.Equal((0, 0), (s.Chat.Arranged, s.Menu.Arranged));
    }

    [Fact]
    public void A_change_below_one_group_lays_out_that_group_alone_and_once_in_the_frame()
    {
        var (host, s) = Build();
        // Five changes to two objects below Chat, including a switch off and on again, must add up
        // to one arrangement.
        s.Leaf.SizeDelta = new(60, 60);
        s.Label.Value = "hello there";
        s.Label.FontSize = 20;
        s.Leaf.GameObject.SetActive(false);
        s.Leaf.GameObject.SetActive(true);
        host.Frames(1);
        Assert.Equal((1, 0), (s.Chat.Arranged, s.Menu.Arranged));

        s.MenuItem.SizeDelta = new(500, 120);
        host.Frames(2);
        // The counters were not reset, so Chat's 1 is still the one from before. Menu was arranged
        // once although two frames ran, so the second found nothing left to do.
        Assert.Equal((1, 1), (s.Chat.Arranged, s.Menu.Arranged));
    }

    /// <summary>
    /// Changes the label in Update and again in LateUpdate, and makes the leaf one unit larger each
    /// frame. The frame number in the text ensures that every assignment is a real change, since
    /// equal values cause no layout.
    /// </summary>
    private sealed class Editor : Component
    {
        public Text? Label;
        public RectTransform? Leaf;
        protected internal override void Update()
        {
            Label!.Value = "update " + Time.FrameCount;
            Leaf!.SizeDelta += Vector2.One;
        }
        protected internal override void LateUpdate() => Label!.Value = "late " + Time.FrameCount;
    }

    [Fact]
    public void Changes_made_all_through_a_frame_are_laid_out_once_before_drawing()
    {
        var (host, s) = Build();
        var editor = s.World.AddComponent<Editor>();
        (editor.Label, editor.Leaf) = (s.Label, s.Leaf);
        host.Frames(3);
        // Three frames with three changes each give 3 and not 9, so layout waits until LateUpdate
        // has run.
        Assert.Equal(3, s.Chat.Arranged);
        Assert.Equal(0, s.Menu.Arranged);
    }

    [Fact]
    public void A_size_a_group_kept_and_a_fitter_below_changed_is_placed_again_in_the_same_frame()
    {
        Text? word = null;
        RectTransform? next = null;
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            var row = Ui.Panel("Row", canvas, Ui.TopLeft, new(1000, 100));
            var layout = row.AddComponent<HorizontalLayoutGroup>();
            (layout.ControlChildWidth, layout.Spacing) = (false, 10);
            word = Ui.Label("Word", row, "abc", new(10, 100));
            // The row leaves widths alone, so the word's width comes from its own fitter, below
            // the group that has to place Next after it.
            word.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
            next = Ui.Panel("Next", row, Ui.TopLeft, new(50, 100)).RectTransform;
        });
        host.Frames(1);
        // The 10 is the row's spacing. Had the row kept using the word's first width of 10, Next
        // would stand at 20.
        Assert.Equal(word!.PreferredWidth + 10, next!.WorldRect.X);

        word.Value = "a longer word";
        // One frame must be enough for both steps, the fitter widening the word and the row moving
        // Next; a row placed only once, before the fitter ran, would lag a frame behind.
        host.Frames(1);
        Assert.Equal(word.PreferredWidth + 10, next.WorldRect.X);
    }
}
