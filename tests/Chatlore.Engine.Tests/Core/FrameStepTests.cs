/*
 * Checks which components receive Update when objects are switched on, off or destroyed, both
 * between frames and in the middle of one. Probes write to a shared journal, which is cleared
 * after the set-up so that only the steps of interest remain.
 */
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Core;

public sealed class FrameStepTests
{
    [Fact]
    public void Switched_off_and_disabled_components_get_no_frame_steps_until_switched_on_again()
    {
        var journal = new List<string>();
        GameObject? holder = null;
        LifecycleProbe? own = null, below = null;
        var host = TestGame.Host(scene =>
        {
            holder = scene.Create("Holder");
            own = holder.AddComponent<LifecycleProbe>().Configure(journal, "own");
            below = scene.Create("Below", holder.Transform).AddComponent<LifecycleProbe>().Configure(journal, "below");
        });
        host.Frames(1);

        holder!.SetActive(false);
        // Drops the OnDisable entries that the switch-off wrote at once.
        journal.Clear();
        host.Frames(3);
        Assert.Empty(journal);

        holder.SetActive(true);
        // Disabling a component affects only itself: the child object's probe still updates.
        own!.Enabled = false;
        journal.Clear();
        host.Frames(2);
        Assert.Equal(["below.Update", "below.Update"], journal);

        own.Enabled = true;
        below!.GameObject.Destroy();
        journal.Clear();
        host.Frames(2);
        // The destroyed object still gets its Update in the first frame and is torn down at the
        // end of it, so only "own" is left in the second.
        Assert.Equal(["own.Update", "below.Update", "below.OnDisable", "below.OnDestroy", "own.Update"], journal);
    }

    [Fact]
    public void A_component_switched_on_during_the_frame_step_is_stepped_in_it_when_it_comes_later()
    {
        var journal = new List<string>();
        LifecycleProbe? early = null, switcher = null, late = null;
        var host = TestGame.Host(scene =>
        {
            early = scene.Create("Early").AddComponent<LifecycleProbe>().Configure(journal, "early");
            switcher = scene.Create("Switcher").AddComponent<LifecycleProbe>().Configure(journal, "switcher");
            late = scene.Create("Late").AddComponent<LifecycleProbe>().Configure(journal, "late");
        });
        host.Frames(1);
        early!.GameObject.SetActive(false);
        late!.GameObject.SetActive(false);
        switcher!.OnUpdate = () =>
        {
            // Clears itself first so that the switch happens in one frame only.
            switcher.OnUpdate = null;
            early.GameObject.SetActive(true);
            late.GameObject.SetActive(true);
        };
        journal.Clear();

        host.Frames(2);

        // Early's turn had passed when it was switched on, so its first Update comes in the second
        // frame. Late's turn was still to come, so it updates in the first.
        Assert.Equal(
            ["switcher.Update", "early.OnEnable", "late.OnEnable", "late.Update", "early.Update", "switcher.Update", "late.Update"],
            journal);
    }
}
