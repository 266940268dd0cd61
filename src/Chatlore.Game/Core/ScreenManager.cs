using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>Will own the screen-shape detection that fits the layout to tall, wide and notched screens.</summary>
public sealed class ScreenManager : Component
{
}
