/*
 * Plays short chat scripts and compares the bubble templates used, in order, with the expected
 * names. A speaker's first bubble carries the avatar and the next one from the same speaker does
 * not, even with an image between them. Codes such as 99 or 4x fall back to templateChar1.
 */
namespace Chatlore.Game.Tests.Story;

[Collection(SceneCollection.Name)]
public sealed class BubbleTemplateTests
{
    // Each script is played to its end; a video line resets both avatar flags as a widget line would.
    [Theory]
    [InlineData("+Video+|A|B|C|*05D", "templateTextSpeechWithAvatar,Panel_Speech,templateTextSpeechLast,templateChar5WithAvatar")]
    [InlineData("*03A|B|*03C", "templateChar3WithAvatar,templateTextSpeechWithAvatarOnly,templateChar3WithAvatar")]
    [InlineData("A|*07B|*07C|*12D|*12E", "templateTextSpeechWithAvatarOnly,templateChar7WithAvatar,templateChar7,templateChar12WithAvatar,templateChar12")]
    [InlineData("*07A|+Image:x|*07B", "templateChar7WithAvatar,templateImage,templateChar7")]
    [InlineData("A|+Image:x|*07B", "templateTextSpeechWithAvatarOnly,templateImage,templateChar7WithAvatar")]
    [InlineData("*99A|*99B|*4xC", "templateChar1WithAvatar,templateChar1,templateChar1WithAvatar")]
    [InlineData("A|+Wait:3", "templateTextSpeechWithAvatarOnly,templateTextSpeechLast")]
    [InlineData("A|B", "templateTextSpeechWithAvatar,templateTextSpeechLast")]
    [InlineData("A", "templateTextSpeechWithAvatarOnly")]
    [InlineData("+Audio:voice|A|*02B", "templateAudio,templateTextSpeechWithAvatarOnly,templateChar2WithAvatar")]
    public void Each_bubble_takes_the_template_its_neighbours_call_for(string lines, string templates)
    {
        var script = "%1\n" + lines.Replace('|', '\n');
        // Allows 1.5 seconds plus 4 for each script line, widget lines included: "A|B" runs for
        // 9.5 seconds. A longer script line may need more.
        var game = ChatGame.Open(script).Step(1.5 + lines.Split('|').Length * 4.0);
        Assert.Equal(templates.Split(','), game.Templates());
    }

    [Fact]
    public void Description_text_drops_the_star_and_the_speaker_code()
    {
        var game = ChatGame.Open("%1\n*07Hello +Name+!\n*08").Step(1.6 + 1.5);
        // "*08" has no text, yet it still makes an empty bubble and becomes the current speaker
        // code.
        Assert.Equal(["Hello friend!", ""], game.Texts());
        Assert.Equal("08", game.Tm.speakerCode);
    }
}
