using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>Will own screenshot sharing: the capture into the data folder and the share sheet.</summary>
public sealed class Sharing : Component
{
}
