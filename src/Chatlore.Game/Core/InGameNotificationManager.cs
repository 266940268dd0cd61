using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>Will own the notification badges: which badge shows on the bottom navigation and the panels, kept in the store and restored at start.</summary>
public sealed class InGameNotificationManager : Component
{
}
