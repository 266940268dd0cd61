using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Lights the bottom navigation's button of the screen the player sees: the open overlay drawn on top. Screens open
/// beneath it stay unlit, and so does every button while a screen without a tab (the settings) lies on top.
/// </summary>
public sealed class NavigationBar : Component
{
    public sealed record Item(Image Icon, Text Caption, Func<Canvas?> Screen);

    public readonly List<Item> items = new();
    public Func<Canvas?> screenOnTop = () => null;
    public Color idleColor = ShellLook.DimTextColor;
    public Color openColor = ShellLook.AccentColor;

    protected override void LateUpdate()
    {
        var top = screenOnTop();
        foreach (var item in items)
        {
            var color = top is not null && item.Screen() == top ? openColor : idleColor;
            item.Icon.Color = color;
            item.Caption.Color = color;
        }
    }
}
