namespace Soccer.Engine;

/// <summary>
/// A template's tree built ahead and kept hidden (<see cref="Template.Prepare"/>): showing it wakes
/// its components then, in the order the build made them, as instantiating it at that moment
/// would, but makes nothing new. It shows once.
/// </summary>
public sealed class PreparedTree
{
    private readonly Runtime _runtime;
    private readonly Component[] _components;
    private readonly bool _rootActive;
    private readonly Action _show;

    internal PreparedTree(Runtime runtime, Template template, GameObject root, Component[] components, bool rootActive)
    {
        _runtime = runtime;
        Template = template;
        Root = root;
        _components = components;
        _rootActive = rootActive;
        _show = Show;
    }

    public Template Template { get; }

    public GameObject Root { get; }

    public bool Opened { get; private set; }

    /// <summary>Still there to be shown: not shown yet and not destroyed with its scene.</summary>
    public bool Ready => !Opened && Root != null;

    /// <summary>Shows the tree; its components wake and enable as they would on instantiation.</summary>
    public GameObject Open()
    {
        if (!Ready) throw new InvalidOperationException($"{Template} was shown already or has gone");
        Opened = true;
        _runtime.Batch(_show);
        return Root;
    }

    private void Show()
    {
        _runtime.Enlist(_components);
        if (_rootActive) Root.SetActive(true);
    }
}
