namespace Chatlore.Engine;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>
/// Sizes its own element to its content: the min or preferred size of its layout group or text. It grows about the
/// pivot, so a pivot at the top makes a list grow downwards.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode _horizontal, _vertical;

    public FitMode HorizontalFit { get => _horizontal; set { _horizontal = value; Dirty(); } }
    public FitMode VerticalFit { get => _vertical; set { _vertical = value; Dirty(); } }

    private void Dirty()
    {
        if (IsAttached) Game.Ui.MarkLayout(Transform);
    }

    internal void Fit()
    {
        var rt = RectTransform;
        if (_horizontal != FitMode.Unconstrained)
            rt.SetSize(width: _horizontal == FitMode.MinSize ? LayoutSizes.MinWidth(rt) : LayoutSizes.PreferredWidth(rt));
        if (_vertical != FitMode.Unconstrained)
            rt.SetSize(height: _vertical == FitMode.MinSize ? LayoutSizes.MinHeight(rt) : LayoutSizes.PreferredHeight(rt, rt.Size.X));
    }
}
