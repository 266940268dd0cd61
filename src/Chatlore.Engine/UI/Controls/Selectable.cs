namespace Chatlore.Engine;

/// <summary>
/// Base of the controls a player presses: the interactable switch and the tint of the target graphic
/// (normal, pressed, disabled). A control is interactable when its own switch and every canvas group above it allow it.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Graphic? _target;

    /// <summary>The graphic tinted by state; the graphic on the control's own object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ??= IsAttached ? GameObject.GetComponent<Graphic>() : null;
        set => _target = value;
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) IsPressed = false;
            RefreshTint();
        }
    }

    public bool IsPressed { get; private set; }

    /// <summary>Own switch, enabled, and no canvas group above says otherwise.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
        RefreshTint();
    }

    protected internal override void OnEnable() => RefreshTint();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        RefreshTint();
    }

    // Canvas groups above can change at any time; the tint follows them once a frame.
    protected internal override void LateUpdate() => RefreshTint();

    protected void RefreshTint()
    {
        if (!IsAttached || TargetGraphic is not { } g) return;
        g.Tint = !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
