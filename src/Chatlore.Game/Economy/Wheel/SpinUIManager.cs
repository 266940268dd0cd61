using Chatlore.Engine;

namespace Ruvelle;

/// <summary>The wheel-of-fortune screen.</summary>
public sealed partial class SpinUIManager : Component
{
    /// <summary>The wheel's spin counter.</summary>
    public Text? spinsText;
}
