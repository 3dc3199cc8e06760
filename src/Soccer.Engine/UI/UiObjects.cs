namespace Soccer.Engine.UI;

// Helpers for building UI trees in code.
public static class UiObjects
{
    /// <summary>The object's rectangle, added when it has none yet.</summary>
    public static RectTransform RectOf(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    public static RectTransform GetRectTransform(this GameObject go) => RectOf(go);

    public static RectTransform GetRectTransform(this Component c) => RectOf(c.GameObject);

    /// <summary>A new UI object under a parent, with its rectangle placed.</summary>
    public static GameObject Create(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        RectOf(go).Place(anchor, position, size);
        return go;
    }

    /// <summary>A new UI object that fills its parent.</summary>
    public static GameObject CreateStretched(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        RectOf(go).Stretch();
        return go;
    }

    /// <summary>A screen canvas on its own root object.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        return go.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
    }

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
