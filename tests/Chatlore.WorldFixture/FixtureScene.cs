/*
 * Builds a fixed scene in code, with its pictures computed pixel by pixel, so that a drawn frame
 * can be compared with known colours and places. Build adds the 2D camera and its sprites first,
 * then the 3D camera with light and meshes, and last the canvas. The public colours and positions
 * are the values Build itself uses, so whoever checks the frame can read them here. A change to a
 * position, size or camera moves what appears on screen.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.WorldFixture;

/// <summary>
/// A scene that shows every kind of world drawing at once, for the window test: sprites and world texts under a turned
/// parent (2D camera), a lit row of boxes with a sphere and a plane that shows the right half of a two-colour picture
/// (3D camera drawn over the 2D one), and a turned UI subtree on a canvas over both.
/// </summary>
public static class FixtureScene
{
    public const string Name = "WorldFixture";

    /// <summary>The picture on the plane: left half red, right half green with a blue top quarter; the plane shows only its right half.</summary>
    public static readonly Color PictureLeft = new(1, 0, 0);
    public static readonly Color PictureRight = new(0, 1, 0);
    public static readonly Color PictureRightTop = new(0, 0, 1);
    /// <summary>Half the plane's side in world units (10 × 0.25 / 2).</summary>
    public const float PlaneHalf = 1.25f;
    public static readonly Vector3 PlaneCentre = new(0, -2.2f, 2);
    public static readonly Vector3 SphereCentre = new(0, 1.4f, 2);
    public static readonly Color BoxColor = new(0.35f, 0.55f, 1f);
    public static readonly Color SpriteColor = new(1f, 0.85f, 0.1f);
    public static readonly Color DialColor = new(0.85f, 0.2f, 0.9f);

    public static void Build(Scene scene)
    {
        var textures = scene.Game.Services.Textures;

        var story = scene.Create("CameraStory").AddComponent<Camera>();
        story.IsMain = true;
        story.OrthographicSize = 8;
        story.BackgroundColor = new Color(0.08f, 0.09f, 0.14f);

        // All six dots share this white disc, and each renderer's colour tints it.
        var disc = Sprite.Whole(textures.FromPixels("Disc", 32, 32, DiscPixels(32)));
        var ring = scene.Create("Ring");
        ring.Transform.LocalPosition = new(0, 5);
        ring.Transform.LocalRotation = 20;
        for (var i = 0; i < 6; i++)
        {
            var dot = scene.Create($"Dot{i}", ring.Transform);
            var a = i * MathF.Tau / 6;
            // Places the dots 60 degrees apart on a circle of radius 2.4. Dot 1, for example, gets
            // (1.2, 2.08). These are local positions, so the ring's own turn of 20 degrees moves
            // and turns them all.
            dot.Transform.LocalPosition = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 2.4f;
            var sprite = dot.AddComponent<SpriteRenderer>();
            sprite.Sprite = disc;
            sprite.Color = i % 2 == 0 ? SpriteColor : new Color(0.2f, 0.9f, 0.95f);
            sprite.Size = new(1.1f, 1.1f);
        }
        var brick = scene.Create("Brick", ring.Transform);
        brick.Transform.LocalPosition = new(0, 0);
        var block = brick.AddComponent<SpriteRenderer>();
        block.Color = new Color(0.3f, 0.3f, 0.8f);
        block.Size = new(1.6f, 1.6f);
        var count = brick.AddComponent<WorldText>();
        count.Value = "12";
        count.FontSize = 0.9f;
        // Text and block lie on the same spot, so the higher order keeps the number in front.
        count.SortingOrder = 1;
        var counter = scene.Create("Counter").AddComponent<WorldText>();
        counter.Transform.LocalPosition = new(2.8f, 1.6f);
        counter.Value = "x5";
        counter.FontSize = 0.8f;

        var camera = scene.Create3D("CameraJump");
        camera.Transform3D.LocalPosition = new(0, 2.5f, -9);
        // The tilt of 12 degrees lowers the line of sight by about 2.3 units over the 11 units to
        // z = 2, which aims the camera close to the row of boxes.
        camera.Transform3D.LocalEulerAngles = new(12, 0, 0);
        var view = camera.AddComponent<Camera3D>();
        view.Depth = 1;
        // The 2D picture is already drawn when this camera's turn comes, and clearing would wipe
        // it out.
        view.ClearFlags = CameraClear.Nothing;

        var light = scene.Create3D("Light");
        light.Transform3D.LocalEulerAngles = new(50, -30, 0);
        light.AddComponent<DirectionalLight>().Ambient = new Color(0.3f, 0.3f, 0.3f);

        var boxMaterial = new Material(BoxColor);
        for (var i = 0; i < 5; i++)
        {
            var box = scene.Create3D($"Box{i}");
            // Puts the boxes at x = -4, -2, 0, 2 and 4. Turned by 35 degrees, a box is about 1.67
            // wide, so a gap stays between neighbours.
            box.Transform3D.LocalPosition = new(-4 + 2 * i, 0, 2);
            box.Transform3D.LocalEulerAngles = new(0, 35, 0);
            box.Transform3D.LocalScale = new(1.2f, 0.6f, 1.2f);
            box.AddComponent<MeshRenderer>().Material = boxMaterial;
        }
        var sphere = scene.Create3D("Ball");
        sphere.Transform3D.LocalPosition = SphereCentre;
        sphere.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Sphere;
        sphere.GetComponent<MeshRenderer>()!.Material = new Material(new Color(1f, 0.95f, 0.7f));

        var plane = scene.Create3D("Tile");
        plane.Transform3D.LocalPosition = PlaneCentre;
        // Stands the flat plane upright so that its face points back towards the camera.
        plane.Transform3D.LocalEulerAngles = new(-90, 0, 0);
        plane.Transform3D.LocalScale = new(0.25f, 1, 0.25f);
        var tile = plane.AddComponent<MeshRenderer>();
        tile.Mesh = PrimitiveMesh.Plane;
        tile.Material = new Material(Color.White, textures.FromPixels("Halves", 64, 32, HalvesPixels(64, 32)))
        {
            // Offset and scale together select columns 32 to 63 of the 64. Red on the plane would
            // mean that they were ignored.
            PictureOffset = new(0.5f, 0),
            PictureScale = new(0.5f, 1),
        };

        var canvas = scene.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var dial = scene.CreateUI("Dial", canvas.Transform);
        // The centre lies 260 from the left and top edges. Half the diagonal of a 300 square is
        // about 212, so no corner is cut off at any angle.
        dial.RectTransform.Place(new(0, 1), new(300, 300), new(260, -260), new(0.5f, 0.5f));
        dial.RectTransform.LocalRotation = 30;
        dial.AddComponent<Image>().Color = DialColor;
        var needle = scene.CreateUI("Needle", dial.Transform);
        // Pivot and anchor are both at the bottom middle, so the needle rises from the dial's
        // lower edge and its length of 150 ends at the centre. It turns with its parent.
        needle.RectTransform.Place(new(0.5f, 0), new(40, 150), new(0, 0), new(0.5f, 0));
        needle.AddComponent<Image>().Color = Color.White;
        var caption = scene.CreateUI("Caption", dial.Transform);
        caption.RectTransform.Place(new(0.5f, 1), new(300, 60), new(0, -20), new(0.5f, 1));
        var text = caption.AddComponent<Text>();
        text.Value = "TURNED";
        text.FontSize = 44;
        text.Alignment = Alignment.MiddleCenter;
    }

    private static byte[] DiscPixels(int size)
    {
        var rgba = new byte[size * size * 4];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Measures from the middle of each pixel. At size 32 the corner pixel gives 480.5
            // against a limit of 256 and stays transparent.
            var inside = (x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r) <= r * r;
            var o = (y * size + x) * 4;
            rgba[o] = rgba[o + 1] = rgba[o + 2] = 255;
            rgba[o + 3] = inside ? (byte)255 : (byte)0;
        }
        return rgba;
    }

    private static byte[] HalvesPixels(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // For 64 by 32 pixels, columns below 32 are red. To the right of them, rows 0 to 7 are
            // blue and the rest green, with row 0 at the top.
            var c = x < width / 2 ? PictureLeft : y < height / 4 ? PictureRightTop : PictureRight;
            var o = (y * width + x) * 4;
            // The three picture colours use only 0 and 1, which become exactly 0 and 255. A
            // fraction would be cut off, not rounded.
            rgba[o] = (byte)(c.R * 255);
            rgba[o + 1] = (byte)(c.G * 255);
            rgba[o + 2] = (byte)(c.B * 255);
            rgba[o + 3] = 255;
        }
        return rgba;
    }
}
