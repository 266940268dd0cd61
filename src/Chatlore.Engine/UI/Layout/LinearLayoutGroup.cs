namespace Chatlore.Engine;

/// <summary>
/// Stacks children in a row or a column with <see cref="Spacing"/> between them. On each axis the group either
/// sets the children's sizes (control child size: from their min/preferred/flexible sizes, and with force expand
/// sharing out the spare room) or keeps the sizes they have and only places them. Defaults: sizes controlled,
/// no force expand.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth = true, _controlHeight = true, _expandWidth, _expandHeight;

    public float Spacing { get => _spacing; set { _spacing = value; Dirty(); } }
    public bool ControlChildWidth { get => _controlWidth; set { _controlWidth = value; Dirty(); } }
    public bool ControlChildHeight { get => _controlHeight; set { _controlHeight = value; Dirty(); } }
    public bool ChildForceExpandWidth { get => _expandWidth; set { _expandWidth = value; Dirty(); } }
    public bool ChildForceExpandHeight { get => _expandHeight; set { _expandHeight = value; Dirty(); } }

    /// <summary>0 = children side by side (x), 1 = stacked (y).</summary>
    private protected abstract int MainAxis { get; }

    private bool Control(int axis) => axis == 0 ? _controlWidth : _controlHeight;
    private bool Expand(int axis) => axis == 0 ? _expandWidth : _expandHeight;
    private float PaddingStart(int axis) => axis == 0 ? Padding.Left : Padding.Top;
    private float PaddingSum(int axis) => axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;
    private float AlignmentOn(int axis) => axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();

    private static float Min(RectTransform c, int axis) => axis == 0 ? LayoutSizes.MinWidth(c) : LayoutSizes.MinHeight(c);
    private static float Flexible(RectTransform c, int axis) => axis == 0 ? LayoutSizes.FlexibleWidth(c) : LayoutSizes.FlexibleHeight(c);

    private float Flex(RectTransform c, int axis)
    {
        var f = Flexible(c, axis);
        return Expand(axis) ? MathF.Max(f, 1) : f;
    }

    // Width a child gets on the cross axis of a column, which its preferred height depends on.
    private float ChildWidthIn(RectTransform c, float innerWidth)
    {
        if (MainAxis == 0) return _controlWidth ? LayoutSizes.PreferredWidth(c) : LayoutSizes.CurrentWidth(c);
        return _controlWidth ? CrossWidth(c, innerWidth) : LayoutSizes.CurrentWidth(c);
    }

    private float Preferred(RectTransform c, int axis, float innerWidth) =>
        axis == 0 ? LayoutSizes.PreferredWidth(c) : LayoutSizes.PreferredHeight(c, ChildWidthIn(c, innerWidth));

    // A column's child width: all the room when flexible, else its preferred width as far as it fits.
    private float CrossWidth(RectTransform c, float inner)
    {
        var min = LayoutSizes.MinWidth(c);
        if (Flex(c, 0) > 0) return MathF.Max(min, inner);
        return Math.Clamp(inner, min, MathF.Max(min, LayoutSizes.PreferredWidth(c)));
    }

    // Minimum sizes add up the children's minimums, which no width changes.
    internal override float MinWidth() => Total(0, min: true, width: 0);
    internal override float MinHeight() => Total(1, min: true, width: 0);
    internal override float PreferredWidth() => Total(0, min: false, width: 0);
    internal override float PreferredHeight(float width) => Total(1, min: false, width: width);

    private float Total(int axis, bool min, float width)
    {
        var children = Transform.ActiveChildren;
        var innerWidth = width - PaddingSum(0);
        float sum = 0, max = 0;
        var n = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform c || LayoutSizes.Ignored(c)) continue;
            var v = min ? Min(c, axis) : Preferred(c, axis, innerWidth);
            if (!min && !Control(axis)) v = LayoutSizes.Current(c, axis);
            sum += v;
            max = MathF.Max(max, v);
            n++;
        }
        var content = axis == MainAxis ? sum + (n > 1 ? _spacing * (n - 1) : 0) : max;
        return content + PaddingSum(axis);
    }

    internal override void Arrange()
    {
        var size = RectTransform.Size;
        var cross = 1 - MainAxis;
        var innerMain = (MainAxis == 0 ? size.X : size.Y) - PaddingSum(MainAxis);
        var innerCross = (cross == 0 ? size.X : size.Y) - PaddingSum(cross);
        var innerWidth = size.X - PaddingSum(0);
        var children = Transform.ActiveChildren;

        // A column sets widths first: the children's heights depend on them.
        if (MainAxis == 1) PlaceCross(children, cross, innerCross);

        float totalMin = 0, totalPref = 0, totalFlex = 0;
        var n = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform c || LayoutSizes.Ignored(c)) continue;
            totalMin += Min(c, MainAxis);
            totalPref += Preferred(c, MainAxis, innerWidth);
            totalFlex += Flex(c, MainAxis);
            n++;
        }
        var spacing = n > 1 ? _spacing * (n - 1) : 0;
        var control = Control(MainAxis);
        var room = innerMain - spacing;
        var shrink = !control || room >= totalPref || totalPref <= totalMin ? 1f : Math.Clamp((room - totalMin) / (totalPref - totalMin), 0f, 1f);
        var spare = control && room > totalPref && totalFlex > 0 ? room - totalPref : 0;

        float used = spacing;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform c || LayoutSizes.Ignored(c)) continue;
            used += MainSize(c, control, shrink, spare, totalFlex, innerWidth);
        }
        var pos = PaddingStart(MainAxis) + (innerMain - used) * AlignmentOn(MainAxis);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform c || LayoutSizes.Ignored(c)) continue;
            var s = MainSize(c, control, shrink, spare, totalFlex, innerWidth);
            SetChildAlongAxis(c, MainAxis, pos, s, control);
            pos += s + _spacing;
        }

        if (MainAxis == 0) PlaceCross(children, cross, innerCross);
    }

    private float MainSize(RectTransform c, bool control, float shrink, float spare, float totalFlex, float innerWidth)
    {
        if (!control) return LayoutSizes.Current(c, MainAxis);
        var min = Min(c, MainAxis);
        var pref = Preferred(c, MainAxis, innerWidth);
        var s = min + (pref - min) * shrink;
        if (spare > 0) s += spare * Flex(c, MainAxis) / totalFlex;
        return s;
    }

    private void PlaceCross(IReadOnlyList<Transform> children, int axis, float inner)
    {
        var control = Control(axis);
        var align = AlignmentOn(axis);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform c || LayoutSizes.Ignored(c)) continue;
            float s;
            if (!control) s = LayoutSizes.Current(c, axis);
            else if (axis == 1) s = CrossHeight(c, inner);
            else s = CrossWidth(c, inner);
            SetChildAlongAxis(c, axis, PaddingStart(axis) + (inner - s) * align, s, control);
        }
    }

    // A row's child height follows the width the row just gave it.
    private float CrossHeight(RectTransform c, float inner)
    {
        var min = LayoutSizes.MinHeight(c);
        if (Flex(c, 1) > 0) return MathF.Max(min, inner);
        var pref = LayoutSizes.PreferredHeight(c, c.Size.X);
        return Math.Clamp(inner, min, MathF.Max(min, pref));
    }
}

/// <summary>Stacks its children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    private protected override int MainAxis => 1;
}

/// <summary>Places its children left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    private protected override int MainAxis => 0;
}
