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
                var scene = GM.gm.Scene;
                if (Kept(instance, scene)) return instance;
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
        lock (lockObject)
            if (!Kept(instance, Scene)) instance = this as T;
    }

    /// <summary>The kept instance is still alive in the scene in use (not one of a scene that was torn down or replaced).</summary>
    private static bool Kept(T? candidate, Scene scene) => candidate is { IsDestroyed: false } && candidate.Scene == scene;

    protected override void OnDestroy()
    {
        applicationIsQuitting = true;
        lock (lockObject)
            if (ReferenceEquals(instance, this)) instance = null;
    }
}
