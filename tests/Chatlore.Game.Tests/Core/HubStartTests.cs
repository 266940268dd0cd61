using Xunit;

namespace Chatlore.Game.Tests.Core;

[Collection(SceneCollection.Name)]
public sealed class HubStartTests
{
    [Fact]
    public void The_scene_starts_with_the_hub_published()
    {
        var game = new GameFixture().Step(0.1);
        Assert.NotNull(game.Hub);
        Assert.Same(game.Hub.tm, game.Game.Scene.FindObjectOfType<TextBoxManager>());
    }
}
