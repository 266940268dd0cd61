using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

// The colour theme: one bright/dark pair for the whole run, told to the listeners on the game's screen.
public sealed partial class DaggerGameManager
{
    public List<AAColor> aaColors = new();
    public IRandomSource paletteRandom = null!;
    private AAColor? _currentAAColor;

    public static event ColorChangedHandler? OnColorChanged;

    /// <summary>The theme's pair; read before one is chosen, one is chosen at random and kept.</summary>
    public AAColor currentAAColor
    {
        get
        {
            if (_currentAAColor is null)
            {
                paletteRandom ??= SeededRandom.FromSystem();
                _currentAAColor = aaColors.Count > 0 ? aaColors[paletteRandom.Range(0, aaColors.Count)] : new AAColor();
            }
            return _currentAAColor;
        }
        set
        {
            _currentAAColor = value;
            OnColorChanged?.Invoke(value);
        }
    }

    /// <summary>Tells the listeners the current pair again, so they re-apply it.</summary>
    public void RefreshColors() => currentAAColor = currentAAColor;
}
