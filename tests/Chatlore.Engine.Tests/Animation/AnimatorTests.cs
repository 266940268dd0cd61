/*
 * Checks the animator's state machine: triggers, bools, end-of-state transitions, direct jumps,
 * hiding and allocation. Most tests build the same overlay through Overlay, then set a parameter,
 * advance the host's clock and read the current state and the animated values. Setting a trigger
 * only marks it; a later frame takes the transition and consumes it. Frame counts therefore
 * matter, since entering a state through a transition uses a frame that shows the animation's
 * start.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private sealed class Panel : Component, IAlphaTarget
    {
        public float Alpha { get; set; }
    }

    /// <summary>An overlay: hidden, slides and fades in on "In", out on "Out".</summary>
    private static (HeadlessHost Host, Animator Animator, Panel Panel) Overlay()
    {
        // The scene callback fills these locals while the host is being built, which is why they
        // can be returned as non-null below.
        Animator? animator = null;
        Panel? panel = null;
        var host = TestGame.Host(scene =>
        {
            var go = scene.CreateUI("Canvas");
            var overlay = scene.CreateUI("Overlay", go.Transform);
            panel = overlay.AddComponent<Panel>();
            animator = overlay.AddComponent<Animator>();
            var rect = overlay.RectTransform;
            // The first state added is the default one: the tests find the animator in Hidden
            // without any trigger, and it goes back there after being re-enabled.
            animator.AddState("Hidden", PropertyAnimation.Set(() => panel.Alpha = 0))
                .AddState("Shown", PropertyAnimation.Together(
                    PropertyAnimation.Slide(rect, new(0, 400), Vector2.Zero, 0.5, Ease.Linear),
                    PropertyAnimation.Fade(panel, 0, 1, 0.25)))
                .AddState("Leaving", PropertyAnimation.Fade(panel, 1, 0, 0.5));
            // From any state, so In also works while the overlay is still fading out in Leaving.
            animator.AddTransitionFromAny("Shown").OnTrigger("In");
            animator.AddTransition("Shown", "Leaving").OnTrigger("Out");
            animator.AddTransition("Leaving", "Hidden").AfterEnd();
        });
        return (host, animator!, panel!);
    }

    [Fact]
    public void Triggers_move_between_states_whose_animations_play_and_end()
    {
        var (host, animator, panel) = Overlay();
        var ended = new List<string>();
        animator.StateEnded += ended.Add;
        host.Frames(1);
        Assert.Equal("Hidden", animator.CurrentState);

        animator.SetTrigger("In");
        host.Frames(1);
        Assert.Equal("Shown", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("In"));
        // The entering frame shows the slide's start and adds no time to it, so the full 400
        // offset is still there.
        Assert.Equal(new Vector2(0, 400), animator.RectTransform.AnchoredPosition);
        // Halfway through the 0.5 s linear slide the offset is 400 x 0.5 = 200, while the shorter
        // 0.25 s fade has already reached 1.
        host.Step(0.25);
        Assert.Equal(200f, animator.RectTransform.AnchoredPosition.Y, 2);
        Assert.Equal(1f, panel.Alpha, 3);
        host.Step(0.25);
        Assert.Equal(Vector2.Zero, animator.RectTransform.AnchoredPosition);
        Assert.Equal(["Hidden", "Shown"], ended);

        animator.SetTrigger("Out");
        // With 60 frames a second this is 30 frames: the first enters Leaving and 29 play its 0.5
        // s fade, so the state is one frame short of its end. The next frame ends it and follows
        // AfterEnd to Hidden at once.
        host.Step(0.5);
        Assert.Equal("Leaving", animator.CurrentState);
        host.Frames(1);
        Assert.Equal("Hidden", animator.CurrentState);
        Assert.Equal(0f, panel.Alpha);
        Assert.Equal(["Hidden", "Shown", "Leaving"], ended);
        Assert.Equal(["In", "Out"], animator.FiredTriggers);
        // The game-wide log names the animator by its path in the scene, so triggers of different
        // animators can be told apart.
        Assert.Equal([new FiredTrigger("Canvas/Overlay", "In"), new FiredTrigger("Canvas/Overlay", "Out")], host.Game.Animators.FiredTriggers);
    }

    [Fact]
    public void A_trigger_no_transition_wants_waits_until_one_consumes_it_or_it_is_reset()
    {
        var (host, animator, _) = Overlay();
        host.Frames(1);
        // Only Shown has a transition on Out, so in Hidden the trigger stays pending however long
        // the game runs.
        animator.SetTrigger("Out");
        host.Step(0.5);
        Assert.Equal("Hidden", animator.CurrentState);
        Assert.True(animator.IsTriggerSet("Out"));

        animator.SetTrigger("In");
        // A frame takes one transition: the first consumes In and enters Shown, the second finds
        // the waiting Out and goes on to Leaving.
        host.Frames(2);
        Assert.Equal("Leaving", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("Out"));

        animator.SetTrigger("Out");
        // Without this reset the second frame below would use Out to leave Shown again, as it did
        // above.
        animator.ResetTrigger("Out");
        animator.SetTrigger("In");
        host.Frames(2);
        Assert.Equal("Shown", animator.CurrentState);
    }

    [Fact]
    public void Bools_switch_states_and_an_any_state_bool_does_not_restart_the_state_it_leads_to()
    {
        Animator? animator = null;
        var entered = new List<string>();
        var host = TestGame.Host(scene =>
        {
            animator = scene.Create("Switch").AddComponent<Animator>();
            animator.AddState("Off", PropertyAnimation.Set(() => entered.Add("Off")))
                .AddState("On", PropertyAnimation.Set(() => entered.Add("On")));
            animator.AddTransitionFromAny("On").WhenBool("isOn");
            // A bool that was never set counts as false, so this condition already holds on the
            // first frame. Off is nevertheless entered once only, because a transition to the
            // current state is not taken again.
            animator.AddTransitionFromAny("Off").WhenBool("isOn", false);
        });
        host.Frames(1);
        animator!.SetBool("isOn", true);
        Assert.True(animator.GetBool("isOn"));
        host.Frames(5);
        Assert.Equal("On", animator.CurrentState);
        animator.SetBool("isOn", false);
        host.Frames(5);
        Assert.Equal("Off", animator.CurrentState);
        Assert.Equal(["Off", "On", "Off"], entered);
    }

    [Fact]
    public void Animators_step_only_while_active_and_enabled_and_reenabling_returns_to_the_default_state()
    {
        var (host, animator, _) = Overlay();
        host.Frames(1);
        animator.SetTrigger("In");
        host.Frames(1);
        host.Step(0.1);
        // The slide is partly done here; the same value after 0.2 s shows that a disabled animator
        // does not advance.
        var y = animator.RectTransform.AnchoredPosition.Y;
        animator.Enabled = false;
        host.Step(0.2);
        Assert.Equal(y, animator.RectTransform.AnchoredPosition.Y);
        animator.Enabled = true;
        // No frame runs between enabling and this check, so the return to the default state
        // happens in the setter itself.
        Assert.Equal("Hidden", animator.CurrentState);

        animator.GameObject.SetActive(false);
        host.Step(0.5);
        Assert.Equal("Hidden", animator.CurrentState);
        animator.GameObject.SetActive(true);
        animator.SetTrigger("In");
        host.Frames(1);
        Assert.Equal("Shown", animator.CurrentState);
    }

    public enum Hiding { SetWhileHidden, SetThenHidden, SetWhileSwitchedOff, SetThenSwitchedOff }

    /// <summary>
    /// A trigger never outlives a hiding: fired at a hidden or switched-off animator it is dropped at once, and one still
    /// pending when the animator is hidden or switched off is dropped then. Both stay in the log of fired triggers.
    /// </summary>
    [Theory]
    [InlineData(Hiding.SetWhileHidden)]
    [InlineData(Hiding.SetThenHidden)]
    [InlineData(Hiding.SetWhileSwitchedOff)]
    [InlineData(Hiding.SetThenSwitchedOff)]
    public void A_trigger_set_before_a_hiding_does_not_play_on_the_next_showing(Hiding hiding)
    {
        var (host, animator, panel) = Overlay();
        host.Frames(1);
        // Hides or shows the animator in the way the case asks for: through its game object's
        // active flag or through its own Enabled flag.
        void Hide(bool hidden)
        {
            if (hiding is Hiding.SetWhileHidden or Hiding.SetThenHidden) animator.GameObject.SetActive(!hidden);
            else animator.Enabled = !hidden;
        }
        if (hiding is Hiding.SetWhileHidden or Hiding.SetWhileSwitchedOff) Hide(true);
        animator.SetTrigger("In");
        // In the two cases that hid it before the trigger was set this changes nothing; in the
        // other two it is the actual hiding, with In still pending.
        Hide(true);
        Assert.False(animator.IsTriggerSet("In"));
        host.Step(0.5);

        Hide(false);
        host.Step(0.5);
        Assert.Equal(("Hidden", 0f), (animator.CurrentState, panel.Alpha));
        Assert.Equal(["In"], animator.FiredTriggers);
        Assert.Equal([new FiredTrigger("Canvas/Overlay", "In")], host.Game.Animators.FiredTriggers);

        // Fired once it shows again, a trigger plays as ever.
        animator.SetTrigger("In");
        host.Frames(1);
        Assert.Equal("Shown", animator.CurrentState);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_an_unknown_state_is_logged()
    {
        var log = new MemoryLogSink();
        Animator? animator = null;
        var host = TestGame.Host(scene =>
        {
            animator = scene.Create("Spinner").AddComponent<Animator>();
            // Spin is a looping one-second animation, so it has no end to report.
            animator.AddState("Idle").AddState("Spin", new PropertyAnimation(1, true, _ => { }));
        }, log);
        host.Frames(1);
        animator!.Play("Spin");
        host.Step(2.5);
        Assert.Equal("Spin", animator.CurrentState);
        Assert.False(animator.StateHasEnded);
        // Normalised time keeps counting across loops: 2.5 s over a 1 s length gives 2.5 and not
        // 0.5. Play enters the state at once, so no frame is lost to a transition.
        Assert.Equal(2.5, animator.NormalizedTime, 3);
        animator.Play("Dance");
        Assert.Equal("Spin", animator.CurrentState);
        Assert.Contains(log.Messages, m => m.Contains("no state 'Dance'"));
    }

    [Fact]
    public void Stepping_animators_allocates_nothing()
    {
        var (host, animator, _) = Overlay();
        animator.AddState("Pulse", PropertyAnimation.Scale(animator.Transform, Vector2.One, new(1.2f), 0.5, loop: true));
        animator.AddTransition("Shown", "Pulse").AfterEnd();
        animator.SetTrigger("In");
        // One second covers the 0.5 s Shown state and the move into Pulse, and runs the stepping
        // code beforehand so that first-use allocations stay out of the measurement.
        host.Step(1.0);
        Assert.Equal("Pulse", animator.CurrentState);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the animators directly and not through host frames, so only their own allocations
        // on this thread are counted.
        for (var i = 0; i < 100; i++) host.Game.Animators.Step(host.Game.Time);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
