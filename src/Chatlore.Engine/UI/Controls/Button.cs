namespace Chatlore.Engine;

/// <summary>A control that runs <see cref="OnClick"/> when tapped (press and release on it without dragging away).</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }
}
