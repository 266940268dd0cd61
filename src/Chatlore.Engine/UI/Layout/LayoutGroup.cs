namespace Chatlore.Engine;

/// <summary>
/// Places its active children (in sibling order) inside its rect minus <see cref="Padding"/>. Children are
/// anchored to the group's top-left corner on the axes the group places them on.
/// </summary>
public abstract class LayoutGroup : Component
{
    private Thickness _padding;
    private Alignment _childAlignment = Alignment.TopLeft;

    public Thickness Padding { get => _padding; set { _padding = value; Dirty(); } }
    public Alignment ChildAlignment { get => _childAlignment; set { _childAlignment = value; Dirty(); } }

    protected void Dirty()
    {
        if (IsAttached) Game.Ui.MarkLayout(Transform);
    }

    internal abstract void Arrange();
    internal abstract float MinWidth();
    internal abstract float MinHeight();
    internal abstract float PreferredWidth();
    internal abstract float PreferredHeight(float width);

    /// <summary>Places a child along one axis: its top (or left) edge at <paramref name="position"/> from the group's edge.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size, bool setSize)
    {
        var amin = child.AnchorMin;
        var amax = child.AnchorMax;
        var pos = child.AnchoredPosition;
        var delta = child.SizeDelta;
        if (axis == 0)
        {
            if (!setSize) size = LayoutSizes.CurrentWidth(child);
            amin.X = amax.X = 0;
            delta.X = size;
            pos.X = position + size * child.Pivot.X;
        }
        else
        {
            if (!setSize) size = LayoutSizes.CurrentHeight(child);
            amin.Y = amax.Y = 0;
            delta.Y = size;
            pos.Y = position + size * child.Pivot.Y;
        }
        child.AnchorMin = amin;
        child.AnchorMax = amax;
        child.SizeDelta = delta;
        child.AnchoredPosition = pos;
    }
}
