/*
 * Gives each T one shared component: the getter looks for one in the scene and creates a new
 * object only when none is found, while Awake claims the slot if it is still empty.
 */
namespace Soccer.Game.Core;

// A single instance kept across scene loads; later copies destroy themselves.
public class GenericSingletonClass<T> : Behaviour where T : Behaviour, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance == null)
            {
                instance = GameObject.FindObjectOfType<T>();
                if (instance == null)
                {
                    var go = new GameObject(typeof(T).Name);
                    instance = go.AddComponent<T>();
                }
            }
            return instance;
        }
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        // The reference check lets an instance that the getter has already stored survive its own
        // Awake.
        if (instance != null && !ReferenceEquals(instance, this)) Destroy(GameObject);
        else instance = this as T;
    }

    internal static void ResetStatics() => instance = null;
}
