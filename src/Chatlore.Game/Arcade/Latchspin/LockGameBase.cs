using Chatlore.Engine;

namespace Tollbrook.Latchspin;

/// <summary>
/// The lock game's components reach each other through these four look-ups: each keeps what it found and searches the
/// scene again only when its object has gone.
/// </summary>
public abstract class LockGameBase : Component
{
    private Player? _player;
    private DotPosition? _dotPosition;
    private LockGameManager? _gameManager;
    private SoundManager? _soundManager;

    public Player player => Cached(ref _player);
    public DotPosition dotPosition => Cached(ref _dotPosition);
    public LockGameManager gameManager => Cached(ref _gameManager);
    public SoundManager soundManager => Cached(ref _soundManager);

    private T Cached<T>(ref T? field) where T : Component
    {
        if (field is null || field.IsDestroyed)
            field = Scene.FindObjectOfType<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"The lock game has no {typeof(T).Name} in the scene.");
        return field;
    }
}
