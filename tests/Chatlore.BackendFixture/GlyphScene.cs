using Chatlore.Engine;

namespace Chatlore.BackendFixture;

/// <summary>
/// Sample lines in white on the plain background, one under another, each logged with where it stands and how wide
/// the measurer says it is, in window pixels, so a test can hold the drawn ink against the measured width.
/// </summary>
public static class GlyphScene
{
    /// <summary>A check mark, Greek and Cyrillic names, Chinese and Japanese (from a fallback font), a character no font has, the replacement mark, a question mark.</summary>
    public static readonly string[] Lines = ["✓", "Αλέξης", "Алексей", "漢字かな", "\U0010FFFD", "\uFFFD", "?", "Zoë ✓ Ωμέγα"];

    public const float FontSize = 64;
    public const float LineStep = 150;

    public static void Build(Scene scene)
    {
        var canvas = scene.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var labels = new List<Text>();
        for (var i = 0; i < Lines.Length; i++)
        {
            var go = scene.CreateUI($"Line{i}", canvas.Transform);
            go.RectTransform.Place(new(0, 0), new(1000, 110), new(40, 60 + i * LineStep));
            var label = go.AddComponent<Text>();
            (label.FontSize, label.Color, label.Wrap, label.RichText, label.Value) = (FontSize, Color.White, false, false, Lines[i]);
            labels.Add(label);
        }
        canvas.AddComponent<GlyphNotes>().Labels = labels;
    }

    private sealed class GlyphNotes : Component
    {
        public List<Text> Labels = new();

        protected override void Update()
        {
            if (Time.FrameCount != 3) return;
            var scale = Game.Ui.Canvases[0].Scale;
            for (var i = 0; i < Labels.Count; i++)
            {
                var rect = Labels[i].RectTransform.WorldRect;
                Log.Info($"Fixture: line {i} left {rect.X * scale:0.0} top {rect.Y * scale:0.0} bottom {rect.YMax * scale:0.0} width {Labels[i].PreferredWidth * scale:0.0}");
            }
        }
    }
}
