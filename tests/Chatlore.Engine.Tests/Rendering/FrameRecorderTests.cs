/*
 * Checks that the engine draws a frame only when it shows something new, and that captures and
 * picture decoding follow from what is drawn. Build sets up a mixed scene, attaches a
 * RecordingRenderer and runs one frame, so the tests that use it start with one frame already
 * counted. They change something, step the host and compare the renderer's count and the game's
 * FrameDrawn flag. The last test makes its own host over a temporary folder and records which
 * pictures the texture factory was asked to decode.
 */
using System.Numerics;
using Chatlore.Engine;
using Chatlore.Engine.Tests.UI;
using Xunit;

namespace Chatlore.Engine.Tests.Rendering;

public sealed class FrameRecorderTests
{
    /// <summary>Something of each kind a frame draws: a canvas image and label, a world sprite under a camera, a 3D box.</summary>
    private sealed class Scenery
    {
        public required HeadlessHost Host;
        public required RecordingRenderer Drawn;
        public required Image Image;
        public required Text Label;
        public required SpriteRenderer Sprite;
        public required Camera Camera;
        public required Transform3D Box;
        public required Camera3D Eye;
        public required InputField Field;
    }

    private static Scenery Build()
    {
        Image? image = null;
        Text? label = null;
        SpriteRenderer? sprite = null;
        Camera? camera = null;
        Transform3D? box = null;
        Camera3D? eye = null;
        InputField? field = null;
        var host = TestGame.Host(scene =>
        {
            camera = scene.Create("Camera").AddComponent<Camera>();
            sprite = scene.Create("Dot").AddComponent<SpriteRenderer>();
            eye = scene.Create3D("Eye").AddComponent<Camera3D>();
            var cube = scene.Create3D("Box");
            // Keeps the box apart from the eye, which is left at its default position.
            cube.Transform3D.LocalPosition = new(0, 0, 5);
            cube.AddComponent<MeshRenderer>();
            box = cube.Transform3D;

            var canvas = Ui.Canvas(scene);
            image = Ui.Image("Card", canvas, Ui.Centre, new(200, 100));
            label = Ui.Label("Caption", canvas, "Hello", new(400, 60));
            // At 200 from the centre, this 60-high field spans 170 to 230 and stays clear of the
            // 100-high card, which reaches only 50.
            var entry = Ui.Image("Name", canvas, Ui.Centre, new(300, 60), new(0, 200));
            field = entry.GameObject.AddComponent<InputField>();
            field.TextComponent = Ui.Label("Typed", entry.GameObject, "", new(300, 60));
        });
        var drawn = new RecordingRenderer();
        // Attached before the first frame runs, so that frame is the one the tests count from.
        host.Game.Renderer = drawn;
        host.Frames(1);
        return new Scenery { Host = host, Drawn = drawn, Image = image!, Label = label!, Sprite = sprite!, Camera = camera!, Box = box!, Eye = eye!, Field = field! };
    }

    [Fact]
    public void A_still_screen_is_drawn_once_and_then_not_again()
    {
        var s = Build();
        s.Host.Frames(30);
        // The single frame is the one Build ran; the 30 after it must add nothing.
        Assert.Equal(1, s.Drawn.Frames);
        Assert.False(s.Host.Game.FrameDrawn);
        // What a test reads is still the frame on screen.
        Assert.Contains("Hello", s.Drawn.Texts());
    }

    /// <summary>
    /// Each name needs a matching case in the switch of the test below; a name without one would
    /// change nothing and fail at the first FrameDrawn check.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "image moved", "image faded", "image turned", "label text", "sprite moved", "sprite tinted", "camera moved",
        "box turned", "eye moved", "window resized", "redraw asked",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_frame_that_shows_something_new_is_drawn_and_the_still_one_after_it_is_not(string change)
    {
        var s = Build();
        // The values depend on i, so each pass differs from the one before: the alpha, for
        // example, goes 0.9, 0.8 and on down to 0.5. A constant would be new only in the first
        // pass.
        for (var i = 1; i <= 5; i++)
        {
            switch (change)
            {
                case "image moved": s.Image.RectTransform.AnchoredPosition = new(i * 3, 0); break;
                case "image faded": s.Image.Alpha = 1 - i * 0.1f; break;
                case "image turned": s.Image.RectTransform.LocalRotation = i; break;
                case "label text": s.Label.Value = "Hello " + i; break;
                case "sprite moved": s.Sprite.Transform.LocalPosition = new(i * 0.1f, 0); break;
                case "sprite tinted": s.Sprite.Color = new Color(1, 1 - i * 0.1f, 1); break;
                case "camera moved": s.Camera.Transform.LocalPosition = new(0, i * 0.1f); break;
                case "box turned": s.Box.LocalEulerAngles = new(0, i * 10, 0); break;
                case "eye moved": s.Eye.Transform3D.LocalPosition = new(i * 0.1f, 0, 0); break;
                case "window resized": s.Host.Game.ScreenSize = new(540 + i, 960); break;
                case "redraw asked": s.Host.Game.RedrawNextFrame(); break;
            }
            s.Host.Frames(1);
            Assert.True(s.Host.Game.FrameDrawn, $"frame {i}");
            // Build drew one frame and each pass adds one, so pass 3 must end at 4 and pass 5 at
            // 6.
            Assert.Equal(1 + i, s.Drawn.Frames);
        }
        s.Host.Frames(1);
        // Nothing changed since the fifth pass, so the count stays at 6.
        Assert.Equal(6, s.Drawn.Frames);
    }

    [Fact]
    public void A_focused_input_field_draws_each_blink_of_its_caret_and_nothing_between()
    {
        var s = Build();
        s.Host.Tap("Name");
        Assert.True(s.Field.IsFocused);
        // Taken after the tap, because the tap and the focus it gives may draw frames of their
        // own.
        var before = s.Drawn.Frames;
        // At 60 frames a second the caret shows and hides every half second: two changes in one second.
        s.Host.Frames(60);
        Assert.Equal(before + 2, s.Drawn.Frames);
    }

    private sealed class Grabber : Component
    {
        public Sprite? Shot;

        public IEnumerator<Wait> Take()
        {
            yield return Wait.EndOfFrame;
            Shot = Game.FrameCapture.Capture();
        }
    }

    [Fact]
    public void A_capture_of_a_frame_that_showed_nothing_new_draws_that_frame_first()
    {
        var s = Build();
        var grabber = s.Host.Game.Scene.Create("Grabber").AddComponent<Grabber>();
        // The grabber shows nothing, so adding it must not cause a draw, and the count is still 1
        // when the capture starts.
        s.Host.Frames(2);
        Assert.Equal(1, s.Drawn.Frames);

        grabber.StartCoroutine(grabber.Take());
        s.Host.Frames(1);

        Assert.NotNull(grabber.Shot);
        // The screen has not changed, so the second draw can come only from the capture, which
        // needs a drawn frame to read.
        Assert.Equal(2, s.Drawn.Frames);
        Assert.True(s.Host.Game.FrameDrawn);
        Assert.Contains("Hello", s.Drawn.Texts());
    }

    /// <summary>
    /// Notes the name of each picture passed to Load and leaves the work to the headless factory,
    /// so Decoded lists the decodes in their order, repeats included.
    /// </summary>
    private sealed class CountingTextures : ITextureFactory
    {
        private readonly HeadlessTextureFactory _inner = new();
        public readonly List<string> Decoded = new();
        public Texture? Load(string name, Stream png) { Decoded.Add(name); return _inner.Load(name, png); }
        public Texture FromPixels(string name, int width, int height, byte[] rgba) => _inner.FromPixels(name, width, height, rgba);
        public void Release(Texture texture) => _inner.Release(texture);
    }

    [Fact]
    public void A_picture_is_decoded_when_first_drawn_and_a_picture_never_shown_never_is()
    {
        using var folder = new TempFolder();
        foreach (var name in new[] { "Shown", "Hidden", "Later" })
        {
            var path = folder.File($"Images/{name}.png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The using is scoped to the loop body, so each file is closed at the end of its pass,
            // before the loader opens it.
            using var png = File.Create(path);
            // The buffer is 4 wide by 2 high with four bytes a pixel, 32 in all.
            PngFile.Write(png, 4, 2, new byte[4 * 2 * 4]);
        }
        var textures = new CountingTextures();
        var log = new Log(new MemoryLogSink());
        var host = new HeadlessHost(FakeServices.Create(new MemoryKeyValueStore(), log, new ResourceLoader(folder.Path, log, textures)));
        Image? later = null;
        host.Game.RegisterScene("Pictures", scene =>
        {
            var canvas = Ui.Canvas(scene);
            var resources = scene.Game.Resources;
            Ui.Image("Shown", canvas, Ui.Centre, new(100, 50)).Sprite = resources.LoadSprite("Images/Shown");
            var hidden = Ui.Image("Hidden", canvas, Ui.Centre, new(100, 50));
            hidden.Sprite = resources.LoadSprite("Images/Hidden");
            // Hidden and Later stay undrawn in two ways: here the whole object is inactive, while
            // Later only has its image component disabled.
            hidden.GameObject.SetActive(false);
            later = Ui.Image("Later", canvas, Ui.Centre, new(100, 50));
            later.Sprite = resources.LoadSprite("Images/Later");
            later.Enabled = false;
        });
        host.Game.LoadSceneNow("Pictures");
        Assert.Empty(textures.Decoded);
        // The size must be known for a picture that is not drawn yet; the check after the next
        // frames confirms that asking for it decoded nothing.
        Assert.Equal((4, 2), (later!.Sprite!.Texture.Width, later.Sprite.Texture.Height));

        host.Frames(3);
        // Three frames but one entry: a decoded picture is kept, not decoded again for later
        // frames.
        Assert.Equal(["Shown"], textures.Decoded);

        later.Enabled = true;
        host.Frames(3);
        Assert.Equal(["Shown", "Later"], textures.Decoded);
    }
}
