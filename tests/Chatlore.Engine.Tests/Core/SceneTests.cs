/*
 * Checks how scene objects are found, ordered among siblings and rebuilt on a reload. Each test
 * builds its objects in the callback given to TestGame.Host, then works on what was built. Objects
 * needed outside the callback are captured in locals or looked up again by name.
 */
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Core;

public sealed class SceneTests
{
    private sealed class Marker : Component;

    [Fact]
    public void Finding_by_name_path_tag_and_type()
    {
        var host = TestGame.Host(scene =>
        {
            var canvas = scene.Create("Canvas");
            var panel = scene.Create("Panel", canvas.Transform);
            scene.Create("Button", panel.Transform).Tag = "Avatar";
            var hidden = scene.Create("Hidden", canvas.Transform);
            hidden.AddComponent<Marker>();
            hidden.SetActive(false);
        });
        var scene = host.Game.Scene;
        Assert.Equal("Canvas/Panel/Button", scene.Find("Button")!.Path);
        Assert.NotNull(scene.Find("Canvas/Panel/Button"));
        // The name search passes over inactive objects, while the lookup by path below still
        // returns them.
        Assert.Null(scene.Find("Hidden"));
        Assert.NotNull(scene.FindByPath("Canvas/Hidden"));
        Assert.Equal("Button", scene.FindWithTag("Avatar")!.Name);
        Assert.Null(scene.FindObjectOfType<Marker>());
        Assert.NotNull(scene.FindObjectOfType<Marker>(includeInactive: true));
        // A partial path matches too: Panel/Button finds the object whose full path is
        // Canvas/Panel/Button.
        Assert.Single(scene.FindAll("Panel/Button"));
    }

    [Fact]
    public void Sibling_order_can_be_read_and_set()
    {
        GameObject? parent = null;
        var host = TestGame.Host(scene =>
        {
            parent = scene.Create("P");
            foreach (var n in new[] { "a", "b", "c" }) scene.Create(n, parent.Transform);
        });
        var c = parent!.Transform.Find("c")!;
        // From a, b, c this gives c, a, b, and moving a to the end then gives c, b, a.
        c.SetAsFirstSibling();
        Assert.Equal(0, c.GetSiblingIndex());
        parent.Transform.Find("a")!.SetAsLastSibling();
        Assert.Equal(["c", "b", "a"], parent.Transform.Children.Select(t => t.Name));
        _ = host;
    }

    [Fact]
    public void Reloading_a_scene_rebuilds_it_and_keeps_objects_marked_to_survive()
    {
        var builds = 0;
        var host = TestGame.Host(scene =>
        {
            builds++;
            scene.Create("Level");
        });
        var keeper = host.Game.Scene.Create("Keeper");
        keeper.SurvivesSceneLoad = true;
        var oldLevel = host.Game.Scene.Find("Level");
        host.Game.LoadScene("Test");
        host.Frames(1);
        // The host's first load counts too, so one reload makes two builds.
        Assert.Equal(2, builds);
        Assert.True(oldLevel!.IsDestroyed);
        Assert.NotSame(oldLevel, host.Game.Scene.Find("Level"));
        Assert.Same(keeper, host.Game.Scene.Find("Keeper"));
    }
}
