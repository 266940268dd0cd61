using Chatlore.Engine;
using Tollbrook.Skipjar;

namespace Chatlore.Game.Tests.Arcade;

[Collection(SceneCollection.Name)]
public sealed class JumpGameTests
{
    [Fact]
    public void A_seeded_story_run_of_level_1_is_won_with_a_steering_hand_and_hands_back_to_the_story()
    {
        var play = JumpPlay.Story();
        var jump = play.Jump;
        Assert.Equal(5, jump.point);
        Assert.Equal(7, play.Platforms().Count);
        play.FlyToTheEnd();
        Assert.Equal(0, jump.point);
        Assert.True(play.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
    }
}
