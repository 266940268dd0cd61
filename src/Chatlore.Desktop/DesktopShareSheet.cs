using Chatlore.Engine;
using Chatlore.Game.Core;

namespace Chatlore.Desktop;

/// <summary>
/// The desktop's share sheet: a dialog over the game that shows where the picture was written, opens its folder in
/// the file manager and copies the share text to the clipboard.
/// </summary>
public sealed class DesktopShareSheet : IShare
{
    public const string DialogName = "ShareSheet";
    public const string Title = "Share";
    public const int SortOrder = 1000;
    public const string CopiedNote = "The share text is copied:";

    private Engine.Game? _game;

    /// <summary>The game the dialog is shown in; sharing before it is set only logs.</summary>
    public void Attach(Engine.Game game) => _game = game;

    public void ShareImage(string imagePath, string subject, string text)
    {
        if (_game is not { } game) return;
        game.Log.Info($"Shared the picture '{imagePath}' with the text '{text}'.");
        var scene = game.Scene;
        scene.Find(DialogName)?.Destroy();

        var layer = scene.CreateUI(DialogName);
        layer.AddComponent<Canvas>().SortOrder = SortOrder;
        layer.RectTransform.Stretch();
        ShellLook.Fill(layer, ShellLook.DialogShade);
        var card = ShellLook.Placed(scene, "Card", layer, new(0.5f, 0.5f), new(DialogsView.Width, 760));
        card.RectTransform.Pivot = new(0.5f, 0.5f);
        ShellLook.Fill(card, ShellLook.CardColor, 36);
        ShellLook.Label(scene, "Title", card, "<b>" + Title + "</b>", ShellLook.TitleSize, Alignment.MiddleCenter).RectTransform.Stretch(40, 30, 40, 630);
        ShellLook.Label(scene, "Path", card, "The picture is saved as\n" + Text.Escape(imagePath), 32, Alignment.MiddleCenter, ShellLook.DimTextColor)
            .RectTransform.Stretch(40, 140, 40, 440);
        var shown = text.Length == 0 ? "(no text)" : Text.Escape(text);
        ShellLook.Label(scene, "Text", card, shown, 34, Alignment.MiddleCenter).RectTransform.Stretch(40, 330, 40, 180);

        var folder = Path.GetDirectoryName(imagePath) ?? imagePath;
        // Both answer in the game's note: a folder that did not open shows (and copies) its path, a copy says so.
        ShellLook.Button(scene, card, "OpenFolderButton", "Open folder", () => GM.gm.sm.OpenOutsideFolder(folder), ShellLook.QuietButtonColor, ShellLook.QuietPressedColor)
            .RectTransform.Place(new(0, 1), new(360, ShellLook.ButtonHeight), new(60, -50), new(0, 1));
        ShellLook.Button(scene, card, "CopyTextButton", "Copy text", () =>
            {
                GM.gm.sm.NoteCopied(CopiedNote, text);
                game.Log.Info("The share text is on the clipboard.");
            })
            .RectTransform.Place(new(1, 1), new(360, ShellLook.ButtonHeight), new(-60, -50), new(1, 1));
        ShellLook.IconButton(scene, card, "ShareSheetCloseButton", "Close", layer.Destroy, 84)
            .RectTransform.Place(new(1, 0), new(84, 84), new(-24, 24), new(1, 0));
    }
}
