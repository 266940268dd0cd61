/*
 * Pins the order of the phases within one frame. A stepper component and the layout and draw
 * probes write to one shared journal, and a single frame's entries are compared with the expected
 * sequence. An earlier frame is run and discarded, because Start and the coroutine's first run
 * happen there.
 */
using Chatlore.Engine;
using Chatlore.Engine.Tests.UI;
using Xunit;

namespace Chatlore.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    private sealed class Stepper : Component
    {
        public List<string> Journal = new();
        public Text? Label;

        protected internal override void Start() => StartCoroutine(Ticks());

        protected internal override void FixedUpdate() => Journal.Add("fixed");

        protected internal override void Update()
        {
            Journal.Add("update");
            // A zero delay made in Update must fire in the tween phase of the same frame.
            Game.Tweens.Delay(0, () => Journal.Add("tween"));
            // Something to lay out this frame.
            Label!.Value = "frame " + Time.FrameCount;
        }

        protected internal override void LateUpdate() => Journal.Add("late");

        private IEnumerator<Wait> Ticks()
        {
            while (true)
            {
                // Waits before writing, so an entry appears only when the coroutine phase resumes
                // it, not when Start launches it.
                yield return Wait.NextFrame;
                Journal.Add("sequence");
            }
        }
    }

    [Fact]
    public void A_frame_runs_fixed_steps_frame_steps_sequences_tweens_late_steps_layout_then_draw()
    {
        var journal = new List<string>();
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            canvas.AddComponent<DrawProbe>().Journal = journal;
            var group = Ui.Panel("Group", canvas, Ui.TopLeft, new(400, 400));
            group.AddComponent<LayoutProbe>().Journal = journal;
            var stepper = scene.Create("Stepper").AddComponent<Stepper>();
            stepper.Journal = journal;
            stepper.Label = Ui.Label("Label", group, "", new(400, 100));
        });
        // Matches the frame length used below, so one frame holds exactly one fixed step.
        host.Game.Time.FixedDeltaTime = 0.02;
        host.Game.Frame(0.02);
        journal.Clear();

        host.Game.Frame(0.02);

        Assert.Equal(["fixed", "update", "sequence", "tween", "late", "layout", "draw"], journal);
    }
}
