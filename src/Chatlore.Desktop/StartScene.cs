using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Desktop;

/// <summary>
/// The scene the window opens on until the game's hub scene takes over: the background colour and the title.
/// The title is drawn by the host's overlay because the UI has no drawing graphics yet.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";
    public const string Title = "Chatlore";

    public static void Register(Engine.Game game) => game.RegisterScene(Name, Build);

    private static void Build(Scene scene) => scene.Create("Start");

    public static void DrawTitle(IRenderer renderer, Vector2 screenSize, ITextMeasurer measurer)
    {
        var fontSize = MathF.Max(16, screenSize.X / 8);
        var size = measurer.Measure(Title, fontSize, bold: true);
        var topLeft = new Vector2((screenSize.X - size.X) / 2, screenSize.Y * 0.4f - size.Y / 2);
        renderer.DrawRect(new Rect(topLeft.X - fontSize * 0.6f, topLeft.Y - fontSize * 0.4f, size.X + fontSize * 1.2f, size.Y + fontSize * 0.8f),
            Color.FromBytes(0x25, 0x9C, 0x6C), fontSize * 0.5f);
        renderer.DrawText(Title, topLeft, fontSize, Color.White, bold: true);
    }
}
