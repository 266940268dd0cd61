using System.Buffers;
using System.Globalization;
using System.Text;

namespace Chatlore.Engine;

/// <summary>
/// A one-line text entry. A tap focuses it; while focused it takes the typed characters and Backspace, Enter
/// submits (<see cref="OnSubmit"/>, then <see cref="OnEndEdit"/>) and ends editing, and a press elsewhere ends
/// editing. <see cref="TextComponent"/> shows the text exactly as typed (never read as tags);
/// <see cref="Placeholder"/> shows while the text is empty. A blinking caret follows the text while focused.
/// Any character can be typed. The limit and Backspace count characters as a reader sees them (grapheme clusters):
/// a letter with its accent marks, or an emoji made of several code points, is one, and a surrogate pair is never split.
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

    /// <summary>Most characters (grapheme clusters) the field holds; 0 = no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            Text = _text;
        }
    }

    public string Text
    {
        get => _text;
        set
        {
            value = Limited(value ?? "");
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
        _text = Limited(value ?? "");
        Refresh();
    }

    /// <summary>The first <see cref="CharacterLimit"/> characters of <paramref name="value"/>.</summary>
    private string Limited(string value)
    {
        if (_characterLimit <= 0) return value;
        var length = 0;
        for (var n = 0; n < _characterLimit && length < value.Length; n++)
            length += StringInfo.GetNextTextElementLength(value.AsSpan(length));
        return length < value.Length ? value[..length] : value;
    }

    private static int CharacterCount(ReadOnlySpan<char> text)
    {
        var count = 0;
        for (var at = 0; at < text.Length; count++) at += StringInfo.GetNextTextElementLength(text[at..]);
        return count;
    }

    private static int LastCharacterStart(string text)
    {
        var start = 0;
        for (var at = 0; at < text.Length;)
        {
            start = at;
            at += StringInfo.GetNextTextElementLength(text.AsSpan(at));
        }
        return start;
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
        if (input.WasPressed(Key.Backspace) && text.Length > 0) text = text[..LastCharacterStart(text)];
        var typed = input.TypedText;
        for (var at = 0; at < typed.Length;)
        {
            if (Rune.DecodeFromUtf16(typed.AsSpan(at), out var rune, out var used) != OperationStatus.Done || Rune.IsControl(rune))
            {
                at += used;
                continue;
            }
            // A mark that joins the last character still fits a full field; a new character does not.
            var longer = text + typed.Substring(at, used);
            if (_characterLimit > 0 && CharacterCount(longer) > _characterLimit) break;
            text = longer;
            at += used;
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
