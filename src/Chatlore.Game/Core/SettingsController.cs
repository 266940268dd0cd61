using Chatlore.Engine;

namespace Chatlore.Game.Core;

public sealed class SettingsController : Component
{
}
