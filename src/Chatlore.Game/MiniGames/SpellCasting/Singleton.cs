using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// Base of a scene component that exists once, reached through <see cref="Instance"/>. A destroyed instance is
/// forgotten, so after a scene reload the lookup finds the new one.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static T? instance;
    private static readonly object lockObject = new();
    /// <summary>Set while the instance is being torn down (the scene or the application ending); no instance is handed out.</summary>
    private static bool applicationIsQuitting;

    /// <summary>The one T: the kept one, else the first in the scene, else a new object made for it.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting) return null;
            lock (lockObject)
            {
                if (instance is { IsDestroyed: false }) return instance;
                var scene = GM.gm.Scene;
                instance = scene.FindObjectOfType<T>(includeInactive: true);
                if (instance is null)
                {
                    var holder = scene.Create("(singleton) " + typeof(T).Name);
                    holder.SurvivesSceneLoad = true;
                    instance = holder.AddComponent<T>();
                }
                return instance;
            }
        }
    }

    protected override void Awake()
    {
        applicationIsQuitting = false;
        lock (lockObject) instance ??= this as T;
    }

    protected override void OnDestroy()
    {
        applicationIsQuitting = true;
        lock (lockObject)
            if (ReferenceEquals(instance, this)) instance = null;
    }
}
