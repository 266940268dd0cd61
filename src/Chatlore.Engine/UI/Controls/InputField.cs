namespace Chatlore.Engine;

/// <summary>
/// A one-line text entry. A tap focuses it; while focused it takes the typed characters and Backspace, Enter
/// submits (<see cref="OnSubmit"/>, then <see cref="OnEndEdit"/>) and ends editing, and a press elsewhere ends
/// editing. <see cref="TextComponent"/> shows the text exactly as typed (never read as tags);
/// <see cref="Placeholder"/> shows while the text is empty. A blinking caret follows the text while focused.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ICanvasDrawable
{
    private const double CaretBlinkSeconds = 0.5;
    private string _text = "";
    private int _characterLimit;
    private double _focusedAt;

    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>Most characters the field holds; 0 = no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            if (_characterLimit > 0 && _text.Length > _characterLimit) Text = _text[.._characterLimit];
        }
    }

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_characterLimit > 0 && value.Length > _characterLimit) value = value[.._characterLimit];
            if (value == _text) return;
            _text = value;
            Refresh();
            OnValueChanged.Invoke(_text);
        }
    }

    public bool IsFocused => IsAttached && Game.Ui.FocusedInput == this;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnSubmit { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Sets the text without telling the listeners.</summary>
    public void SetTextWithoutNotify(string value)
    {
        value ??= "";
        if (_characterLimit > 0 && value.Length > _characterLimit) value = value[.._characterLimit];
        _text = value;
        Refresh();
    }

    public void ActivateInputField()
    {
        if (IsInteractable()) Game.Ui.Focus(this);
    }

    public void DeactivateInputField() => Game.Ui.Unfocus(this);

    public void OnPointerClick(PointerEventData e) => ActivateInputField();

    protected internal override void Start() => Refresh();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused) Game.Ui.Unfocus(this);
    }

    internal void OnFocused() => _focusedAt = Time.UnscaledTime;

    internal void OnUnfocused() => OnEndEdit.Invoke(_text);

    internal void ProcessKeys(Input input)
    {
        if (!IsInteractable())
        {
            Game.Ui.Unfocus(this);
            return;
        }
        var text = _text;
        if (input.WasPressed(Key.Backspace) && text.Length > 0)
            text = text[..(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? text.Length - 2 : text.Length - 1)];
        var typed = input.TypedText;
        if (typed.Length > 0)
        {
            foreach (var ch in typed)
            {
                if (char.IsControl(ch)) continue;
                if (_characterLimit > 0 && text.Length >= _characterLimit) break;
                text += ch;
            }
        }
        if (text != _text)
        {
            _focusedAt = Time.UnscaledTime;
            Text = text;
        }
        if (input.WasPressed(Key.Enter))
        {
            OnSubmit.Invoke(_text);
            Game.Ui.Unfocus(this);
        }
    }

    private void Refresh()
    {
        if (TextComponent is { } label)
        {
            label.RichText = false;
            label.Value = _text;
        }
        if (Placeholder is { } placeholder) placeholder.Enabled = _text.Length == 0;
    }

    public void DrawOnCanvas(IRenderer renderer, in CanvasDrawContext context)
    {
        if (!IsFocused || TextComponent is not { } label || !label.IsActiveAndEnabled) return;
        if ((int)((Time.UnscaledTime - _focusedAt) / CaretBlinkSeconds) % 2 == 1) return;
        var caret = label.EndCaretRect();
        renderer.DrawRect(context.ToScreenTurned(caret), CaretColor with { A = CaretColor.A * context.Alpha }, 0, context.TurnDegrees);
    }
}
