using Chatlore.Engine;

namespace Chatlore.Game.Core;

public sealed class InGameNotificationManager : Component
{
}
