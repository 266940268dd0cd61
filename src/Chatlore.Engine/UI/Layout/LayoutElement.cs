namespace Chatlore.Engine;

/// <summary>
/// Overrides the sizes a layout group reads for this element. A negative value (the default) means "not set":
/// the element's own layout group or graphic decides. <see cref="IgnoreLayout"/> takes it out of its parent's layout.
/// </summary>
public sealed class LayoutElement : Component
{
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    private bool _ignoreLayout;

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            _ignoreLayout = value;
            if (IsAttached) Game.Ui.MarkLayout(Transform);
        }
    }

    private void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        if (IsAttached) Game.Ui.MarkLayout(Transform);
    }
}
