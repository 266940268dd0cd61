/*
 * Checks that axis tweens on a child of an offset parent work in world space. Two tweens on one
 * transform move X and Y over different durations, then a kill by transform jumps both to their
 * targets.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Animation;

public sealed class WorldAxisMoveTests
{
    [Fact]
    public void An_axis_move_changes_only_that_world_coordinate_under_a_moved_parent_and_completes_on_a_kill_by_transform()
    {
        GameObject? child = null;
        var host = TestGame.Host(scene =>
        {
            var parent = scene.Create("Parent");
            parent.Transform.LocalPosition = new(10, 20);
            child = scene.Create("Child", parent.Transform);
            // Equals the parent's position, so the child's local position starts at (0, 0).
            child.Transform.Position = new(10, 20);
        });
        var t = child!.Transform;
        var tweens = host.Game.Tweens;
        tweens.MoveX(t, 14, 1);
        tweens.MoveY(t, 18, 2);
        host.Step(0.5);
        // After 0.5 s X is halfway from 10 to 14, and Y a quarter of the way from 20 to 18.
        Assert.Equal(12, t.Position.X, 0.05f);
        Assert.Equal(19.5f, t.Position.Y, 0.05f);

        Assert.Equal(2, tweens.Kill(t, complete: true));
        Assert.Equal(new Vector2(14, 18), t.Position);
        // World (14, 18) less the parent's (10, 20).
        Assert.Equal(new Vector2(4, -2), t.LocalPosition);
    }
}
