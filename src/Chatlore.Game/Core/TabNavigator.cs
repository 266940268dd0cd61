using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Three tabs of a screen: each has a front (its look when selected), a back (its look when not) and a panel.
/// Selecting a tab clicks, shows its front and panel and the other tabs' backs.
/// </summary>
public abstract class TabNavigator : Component
{
    public GameObject? _tabFront1, _tabFront2, _tabFront3;
    public GameObject? _tabBack1, _tabBack2, _tabBack3;
    public GameObject? _panel1, _panel2, _panel3;

    public void OnTab1Click() => Select(1);
    public void OnTab2Click() => Select(2);
    public void OnTab3Click() => Select(3);

    private void Select(int tab)
    {
        GM.gm.sm.PlayClickSoundOnClick();
        (GameObject? Front, GameObject? Back, GameObject? Panel)[] tabs =
            [(_tabFront1, _tabBack1, _panel1), (_tabFront2, _tabBack2, _panel2), (_tabFront3, _tabBack3, _panel3)];
        for (var n = 1; n <= tabs.Length; n++)
        {
            var (front, back, panel) = tabs[n - 1];
            front?.SetActive(n == tab);
            back?.SetActive(n != tab);
            panel?.SetActive(n == tab);
        }
        Selected(tab);
    }

    /// <summary>What selecting <paramref name="tab"/> refreshes beyond the looks (every time, also when it was shown).</summary>
    protected virtual void Selected(int tab) { }
}
