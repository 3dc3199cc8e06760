/*
 * Identifies one scene; SceneDirector creates it and sets IsLoaded, while the Runtime holds its
 * objects, which GetRootGameObjects queries afresh, leaving out destroyed ones.
 */
namespace Soccer.Engine.Scenes;

public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }

    public GameObject[] GetRootGameObjects() => Runtime.Current.ObjectsOf(this).Where(g => !g.IsDestroyed).ToArray();

    public override string ToString() => $"Scene({Name}, {BuildIndex})";
}
