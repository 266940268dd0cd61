using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// One overlay screen as the UI shell opens and closes it: its open flag (a field of the shell, reached through the
/// two accessors, since other features read and write the fields themselves), how its panel is shown, its canvas,
/// its animator with the opening and closing triggers, and the sequence that hides its panel 0.2 s after it closed.
/// </summary>
public sealed class OverlayScreen(string name, Func<bool> isOpen, Action<bool> setOpen, Action show, Func<Canvas?> canvas,
    Func<Animator?> animator, string openTrigger, string closeTrigger, Func<IEnumerator<Wait>> deactivation)
{
    public string Name { get; } = name;
    public string OpenTrigger { get; } = openTrigger;
    public string CloseTrigger { get; } = closeTrigger;

    public bool IsOpen
    {
        get => isOpen();
        set => setOpen(value);
    }

    public Animator? Animator => animator();

    /// <summary>The screen's own canvas, which the stack of what is open orders.</summary>
    public Canvas? Canvas => canvas();

    /// <summary>
    /// Activates the panel (or enables its canvas) and brings it to the top: reopened within its 0.2 s of closing it is
    /// still shown, and is opened all the same.
    /// </summary>
    public void Show()
    {
        show();
        if (Canvas is { } c) c.Game.Ui.BringToFront(c.GameObject);
    }

    // A trigger waits on its animator until a transition takes it (the engine drops it when the panel hides); the
    // opposite trigger is dropped here, so of an open and a close fired in one frame the later one counts.
    public void FireOpen()
    {
        Animator?.ResetTrigger(CloseTrigger);
        Animator?.SetTrigger(OpenTrigger);
    }

    public void FireClose()
    {
        Animator?.ResetTrigger(OpenTrigger);
        Animator?.SetTrigger(CloseTrigger);
    }

    /// <summary>The timed sequence that hides the panel 0.2 s later unless it was opened again.</summary>
    public IEnumerator<Wait> Deactivation() => deactivation();

    public override string ToString() => Name;
}
