namespace Chatlore.Game.Core;

/// <summary>The shop's three tabs.</summary>
public sealed class TabShopNavigator : TabNavigator;
