using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>Builds the shell's note (<see cref="ShellNote"/>) on a canvas of its own, above the dialogs and the share sheet.</summary>
public static class ShellNoteView
{
    public const string Name = "ShellNote";
    /// <summary>Above the share sheet (1000), whose folder button may need it; below the sponsor card.</summary>
    public const int NoteOrder = 1500;
    public const float Width = 900;
    public const float Padding = 34;
    private static readonly Color NoteColor = new(0.14f, 0.16f, 0.22f, 0.98f);

    public static void Build(Scene scene, GM gm)
    {
        var root = scene.CreateUI(Name);
        root.AddComponent<Canvas>().SortOrder = NoteOrder;
        root.RectTransform.Stretch();
        var note = root.AddComponent<ShellNote>();

        var panel = ShellLook.Placed(scene, "ShellNotePanel", root, new(0.5f, 1), new(Width, 0), new(0, -ShellView.NavigationHeight - 30));
        panel.RectTransform.Pivot = new(0.5f, 1);
        var face = ShellLook.Fill(panel, NoteColor, ShellLook.CardRadius);
        var column = panel.AddComponent<VerticalLayoutGroup>();
        (column.Padding, column.ChildForceExpandWidth) = (Thickness.All(Padding), true);
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var tap = panel.AddComponent<Button>();
        (tap.TargetGraphic, tap.NormalColor, tap.PressedColor) = (face, Color.White, Color.White);
        tap.OnClick.AddListener(note.Hide);

        var text = ShellLook.Label(scene, "Message", panel, "", ShellLook.SmallSize, Alignment.MiddleCenter);
        text.Wrap = true;
        (note.panel, note.message) = (panel, text);
        panel.SetActive(false);
        gm.sm.shellNote = note;
    }
}
