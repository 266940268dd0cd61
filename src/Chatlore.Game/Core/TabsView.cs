/*
 * Builds three tab buttons, each holding a selected and a plain look on top of one another, with a
 * panel for each, and connects them to a TabNavigator component on the row. The first tab is shown
 * by setting objects active directly, not through the navigator, so building plays no click and
 * does not run Selected. From then on a tap goes through the navigator's handlers, which switch
 * the same objects.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>Builds a row of three tabs (each with its selected front and its plain back) and their three panels.</summary>
public static class TabsView
{
    public const float RowHeight = 110;
    private const float TabHeight = 84;

    /// <summary>
    /// Both arrays count from zero while the navigator counts from one: tab 2 is Buttons[1] and
    /// Panels[1].
    /// </summary>
    public sealed record Tabs<T>(T Navigator, GameObject[] Buttons, GameObject[] Panels) where T : TabNavigator;

    /// <summary>
    /// The tab buttons fill <paramref name="row"/> (a strip the caller placed, or a strip at the top of
    /// <paramref name="panelsParent"/> when null) and the panels fill <paramref name="panelsParent"/> below the row.
    /// </summary>
    public static Tabs<T> Build<T>(Scene scene, GameObject panelsParent, string name, string[] captions, GameObject? row = null,
        float rightInset = ShellLook.Margin - 10) where T : TabNavigator, new()
    {
        // Stays 0 when the caller brings its own row, so the panels then cover the whole of
        // panelsParent; otherwise they start 110 units down, under the new strip.
        var top = 0f;
        if (row is null)
        {
            row = ShellLook.Strip(scene, name + "s", panelsParent, RowHeight);
            top = RowHeight;
        }
        var navigator = row.AddComponent<T>();
        // The insets above and below are (110 - 84) / 2 = 13, which gives tabs 84 high only if a
        // row from the caller is RowHeight tall as well.
        var strip = ShellLook.Stretched(scene, "Row", row, ShellLook.Margin - 10, (RowHeight - TabHeight) / 2, rightInset, (RowHeight - TabHeight) / 2);
        var layout = strip.AddComponent<HorizontalLayoutGroup>();
        (layout.Spacing, layout.ChildForceExpandWidth, layout.ChildForceExpandHeight) = (12, true, true);
        var buttons = new GameObject[3];
        var fronts = new GameObject[3];
        var backs = new GameObject[3];
        var panels = new GameObject[3];
        Action[] clicks = [navigator.OnTab1Click, navigator.OnTab2Click, navigator.OnTab3Click];
        // Expects at least three captions; a shorter array throws here, and further entries are
        // ignored.
        for (var i = 0; i < 3; i++)
        {
            var tab = scene.CreateUI(name + (i + 1) + "Button", strip.Transform);
            var face = ShellLook.Fill(tab, Color.Clear);
            var button = tab.AddComponent<Button>();
            (button.TargetGraphic, button.PressedColor) = (face, Color.White);
            button.OnClick.AddListener(clicks[i]);
            fronts[i] = ShellLook.Stretched(scene, "Front", tab);
            // Neither look takes taps, so they reach the clear face of the button below, whichever
            // look is active.
            ShellLook.Fill(fronts[i], ShellLook.AccentColor, TabHeight / 2).RaycastTarget = false;
            ShellLook.Label(scene, "Label", fronts[i], "<b>" + captions[i] + "</b>", ShellLook.SmallSize, Alignment.MiddleCenter);
            backs[i] = ShellLook.Stretched(scene, "Back", tab);
            ShellLook.Fill(backs[i], ShellLook.CardColor, TabHeight / 2).RaycastTarget = false;
            ShellLook.Label(scene, "Label", backs[i], captions[i], ShellLook.SmallSize, Alignment.MiddleCenter, ShellLook.DimTextColor);
            fronts[i].SetActive(i == 0);
            backs[i].SetActive(i != 0);
            buttons[i] = tab;
            panels[i] = ShellLook.Stretched(scene, name + (i + 1) + "Panel", panelsParent, 0, top, 0, 0);
            panels[i].SetActive(i == 0);
        }
        (navigator._tabFront1, navigator._tabFront2, navigator._tabFront3) = (fronts[0], fronts[1], fronts[2]);
        (navigator._tabBack1, navigator._tabBack2, navigator._tabBack3) = (backs[0], backs[1], backs[2]);
        (navigator._panel1, navigator._panel2, navigator._panel3) = (panels[0], panels[1], panels[2]);
        return new Tabs<T>(navigator, buttons, panels);
    }
}
