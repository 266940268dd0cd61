using Chatlore.Engine;

namespace Chatlore.Engine.Tests.UI;

/// <summary>A layout group that places nothing and counts how often it is arranged (or writes it into a journal).</summary>
internal sealed class LayoutProbe : LayoutGroup
{
    public int Arranged;
    public List<string>? Journal;

    internal override void Arrange()
    {
        Arranged++;
        Journal?.Add("layout");
    }

    internal override float MinWidth() => 0;
    internal override float MinHeight() => 0;
    internal override float PreferredWidth() => 0;
    internal override float PreferredHeight(float width) => 0;
}

/// <summary>A graphic that draws nothing and writes "draw" into a journal each time it is drawn.</summary>
internal sealed class DrawProbe : Graphic
{
    public List<string> Journal = new();

    public override void DrawOnCanvas(IRenderer renderer, in CanvasDrawContext context) => Journal.Add("draw");
}
