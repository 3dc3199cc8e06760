/*
 * Hands out one shared instance per type argument, since each closed Singleton<T> has its own
 * static fields. Reading Instance checks the quitting flag, then under a lock returns the cached
 * object, adopts one found in the scene, or builds one on a new object. OnDestroy raises the flag,
 * after which Instance returns null until ResetStatics runs, so callers must handle null.
 */
namespace Soccer.Game.Core;

// A lazily found or made single instance that survives scene loads. Once one is destroyed the
// run is taken to be ending and no new one is made.
public class Singleton<T> : Behaviour where T : Behaviour, new()
{
    private static T? instance;
    private static readonly object @lock = new();
    private static bool applicationIsQuitting;

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warn("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (@lock)
            {
                // The search runs only while nothing is cached; later reads return the stored
                // reference.
                if (instance == null)
                {
                    var all = GameObject.FindObjectsOfType<T>();
                    instance = all.Length > 0 ? all[0] : null;
                    if (all.Length > 1)
                    {
                        Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                        // With several found, the first is cached and returned, so later reads
                        // skip this check.
                        return instance;
                    }
                    if (instance == null)
                    {
                        var go = new GameObject("~" + typeof(T).Name);
                        instance = go.AddComponent<T>();
                        // Only an instance made here is marked to survive loads; one found in the
                        // scene is left as it was.
                        DontDestroyOnLoad(go);
                        Log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + go.Name + "' was created with DontDestroyOnLoad.");
                    }
                    else
                    {
                        Log.Info("[Singleton] Using instance already created: " + instance.GameObject.Name);
                    }
                }
                return instance;
            }
        }
    }

    protected override void OnDestroy() => applicationIsQuitting = true;

    internal static void ResetStatics()
    {
        instance = null;
        applicationIsQuitting = false;
    }
}
