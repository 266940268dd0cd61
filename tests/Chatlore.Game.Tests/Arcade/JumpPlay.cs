using System.Numerics;
using Chatlore.Engine;
using Chatlore.Game.Tests.Content;
using Chatlore.Game.Tests.Story;
using Tollbrook.Skipjar;

namespace Chatlore.Game.Tests.Arcade;

/// <summary>
/// The jump game opened in the real scene, with a player's hand: hold the pointer over a world x, let go, or fly with
/// the pointer following the next platform. The content holds the game's sounds, so what plays can be read.
/// </summary>
internal sealed class JumpPlay(GameFixture fixture, ChatGame? chat = null)
{
    public JumpPlay(ChatGame chat) : this(chat.Fixture, chat) { }

    /// <summary>The chat around the game, for the tests that opened it through one.</summary>
    public ChatGame Chat => chat ?? throw new InvalidOperationException("This jump game was not opened through a test chat.");
    public GameFixture Fixture { get; } = fixture;
    public Chatlore.Engine.Game Game => Fixture.Game;
    public JumpGameManager Jump => Fixture.Hub.jumpGameManager!;

    /// <summary>Story mode: a chat stopped on <paramref name="script"/>'s challenge, played with its play button.</summary>
    public static JumpPlay Story(string script = "%1\n+MiniGame+5+1\nAfter.", int potions = 3, int seed = 1)
    {
        var play = new JumpPlay(Open(script, potions, seed));
        play.Fixture.Tap("ButtonRight");
        play.Fixture.Host.Frames(2);
        return play;
    }

    /// <summary>Practice mode from the practice screen's jump card, at the stored level <paramref name="stored"/>.</summary>
    public static JumpPlay Practice(int stored = 1, int potions = 3, int gems = 0, int seed = 1)
    {
        var play = new JumpPlay(Open("%1\nWaiting.", potions, seed, (5, stored)));
        play.Chat.Store.SetInt("GEMS", gems);
        play.Fixture.Tap("NavPracticeButton");
        play.Chat.Step(1);
        play.Fixture.Tap("PracticePagerNextButton"); // the jump card is the second page
        play.Chat.Step(1);
        play.Fixture.Tap("PracticePlayButton5");
        play.Fixture.Host.Frames(2);
        return play;
    }

    private static ChatGame Open(string script, int potions, int seed, params (int Game, int Level)[] skills)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("HEARTHS", potions);
        store.SetInt("GIVE_START_GEMS_POTIONS", 1); // a returning player: the first start's gifts were given before
        foreach (var (number, level) in skills) store.SetInt("SAVE1_SKILL_LVL" + number, level);
        var content = ChatGame.ContentFolder((1, script));
        var sounds = Path.Combine(ShippedContent.Folder!, "Audio", "Sfx", "Jump");
        var target = Directory.CreateDirectory(Path.Combine(content, "Audio", "Sfx", "Jump")).FullName;
        foreach (var file in Directory.EnumerateFiles(sounds)) File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        var chat = ChatGame.Open(script, store: store, content: content, seed: seed);
        chat.Step(1.6 + 5);
        return chat;
    }

    /// <summary>The window pixel whose pointer steers toward world x <paramref name="x"/>, low in the play area.</summary>
    public Vector2 PixelFor(float x, float fromBottom = 0.2f)
    {
        var size = Game.ScreenSize;
        return new((x / Jump.steeringRange + 0.5f) * size.X, (1 - fromBottom) * size.Y);
    }

    public JumpPlay Hold(float x, int frames = 1, float fromBottom = 0.2f)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Input.SetPointer(PixelFor(x, fromBottom), true);
            Fixture.Host.Frames(1);
        }
        return this;
    }

    public JumpPlay Release(int frames = 1)
    {
        Game.Input.SetPointer(Game.Input.PointerPosition, false);
        Fixture.Host.Frames(frames);
        return this;
    }

    /// <summary>Flies for <paramref name="seconds"/>, holding over the platform the ball comes down on next (or over <paramref name="aim"/>).</summary>
    public JumpPlay Fly(double seconds, Func<float>? aim = null)
    {
        var frames = (int)Math.Round(seconds / Fixture.Host.FrameTime);
        for (var i = 0; i < frames; i++) Hold(aim?.Invoke() ?? NextPlatformX());
        return this;
    }

    /// <summary>Flies until the attempt ends (cleared or lost), at most <paramref name="seconds"/>.</summary>
    public JumpPlay FlyToTheEnd(double seconds = 60, Func<float>? aim = null)
    {
        var frames = (int)Math.Round(seconds / Fixture.Host.FrameTime);
        for (var i = 0; i < frames && !Jump.isGameOver; i++) Hold(aim?.Invoke() ?? NextPlatformX());
        return Release();
    }

    public float NextPlatformX() => PlatformAt(Jump.nextZ)?.Transform3D.Position.X ?? 0;

    public GameObject? PlatformAt(float z) =>
        Game.Scene.FindGameObjectsWithTag(Platform.Tag).FirstOrDefault(p => MathF.Abs(p.Transform3D.Position.Z - z) < 0.01f);

    public List<GameObject> Platforms() => Game.Scene.FindGameObjectsWithTag(Platform.Tag);

    public List<string> TakePlayedClips()
    {
        var clips = Game.Audio.PlayedClips.ToList();
        Game.Audio.ClearPlayedClips();
        return clips;
    }

    public int Gems => Fixture.Store.GetInt("GEMS", 0);
    public int Potions => Fixture.Store.GetInt("HEARTHS", 0);
}
