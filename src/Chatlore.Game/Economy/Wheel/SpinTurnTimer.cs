using Chatlore.Engine;

namespace Ruvelle;

/// <summary>The free-spin timer's object; the screen only shows or hides it.</summary>
public sealed class SpinTurnTimer : Component
{
}
