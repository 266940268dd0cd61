using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Story;

/// <summary>
/// The name panel: the player types a name, stored under "USER_NAME" as typed. Opened from the story it posts the
/// player's bubble and continues the chat; opened from the profile it only refreshes the profile's name.
/// </summary>
public sealed class TextInput : Component
{
    public InputField? nameInputField;
    public Button? nameInputButton;
    public GameObject? grid;
    public GameObject? newSpeechMe;
    /// <summary>Closes the panel without a new name; offered only to a rename from the profile (the story needs a name).</summary>
    public GameObject? nameCloseButton;

    protected override void Start()
    {
        grid = GM.gm.messagesGrid;
        // Enter confirms like the button, and only while the button could be tapped.
        nameInputField?.OnSubmit.AddListener(_ => OnConfirmClick());
    }

    // The keyboard goes to the field as the panel opens: once the tap that opened it has ended, so it keeps the focus.
    // A rename starts from the stored name, so a typo is mended rather than typed again.
    protected override void OnEnable()
    {
        var rename = FromProfile;
        nameCloseButton?.SetActive(rename);
        if (rename && nameInputField is not null) nameInputField.Text = Game.Store.GetString(SaveGameManager.USER_NAME, "");
        StartCoroutine(FocusField());
    }

    private IEnumerator<Wait> FocusField()
    {
        yield return Wait.NextFrame;
        nameInputField?.ActivateInputField();
    }

    protected override void Update()
    {
        // Nothing is trimmed: a name of spaces is a name.
        if (nameInputButton is not null) nameInputButton.Interactable = nameInputField is { Text.Length: > 0 };
    }

    /// <summary>The confirm button: stores the name, then, in the story, posts the bubble that tells it.</summary>
    public void OnConfirmClick()
    {
        if (nameInputButton is { } button && !button.IsInteractable()) return;
        if (nameInputField is not { Text.Length: > 0 }) return;
        var fromStory = !FromProfile;
        OnNameInputDoneClick();
        if (fromStory) MessageWithName();
    }

    private static bool FromProfile => GM.gm.sm.panelProfile is { Enabled: true };

    public void OnNameInputDoneClick()
    {
        var gm = GM.gm;
        Game.Store.SetString(SaveGameManager.USER_NAME, nameInputField?.Text ?? "");
        gm.sm.PlayClickSoundOnClick();
        gm.sm.panelName?.SetActive(false);
        if (!FromProfile)
        {
            gm.tm.animatorButtons?.SetTrigger("FadeOut");
            gm.tm.StartCoroutine(gm.tm.WaitGifNext());
        }
        else if (gm.pm._nameText is { } name)
        {
            name.RichText = false;
            name.Value = Game.Store.GetString(SaveGameManager.USER_NAME, SaveGameManager.USER_NAME_DEF);
        }
    }

    /// <summary>The close button of a rename: the name stays as it was, and nothing typed is kept for the next time.</summary>
    public void OnNameCloseClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        if (nameInputField is not null) nameInputField.Text = "";
        GM.gm.sm.panelName?.SetActive(false);
    }

    public void MessageWithName()
    {
        var tm = GM.gm.tm;
        newSpeechMe = tm.Spawn(tm.templateSpeechMe);
        // Shown as typed: the name's "<" never opens a tag.
        var name = Text.Escape(Game.Store.GetString(SaveGameManager.USER_NAME, PlayerName.Default));
        if (tm.view?.ShowText(newSpeechMe, "My name is " + name + ".") is { } label) label.Color = Color.White;
    }
}
