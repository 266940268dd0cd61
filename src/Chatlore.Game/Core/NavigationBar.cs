using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>Lights the bottom navigation's button of each overlay that is open.</summary>
public sealed class NavigationBar : Component
{
    public sealed record Item(Image Icon, Text Caption, Func<bool> IsOpen);

    public readonly List<Item> items = new();
    public Color idleColor = ShellLook.DimTextColor;
    public Color openColor = ShellLook.AccentColor;

    protected override void LateUpdate()
    {
        foreach (var item in items)
        {
            var color = item.IsOpen() ? openColor : idleColor;
            item.Icon.Color = color;
            item.Caption.Color = color;
        }
    }
}
