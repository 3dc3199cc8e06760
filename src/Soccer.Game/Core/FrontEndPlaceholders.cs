namespace Soccer.Game.Core;

// Components some scenes carry that do nothing themselves.
public sealed class ResourcesTextureOptimization : Behaviour { }

public sealed class ReferencedFrom : Behaviour { }

public sealed class Testing : Behaviour { }

public sealed class MyMultiSelection : Behaviour
{
    public List<GameObject> objects = new();
    public int count;
}

/// <summary>Reads the screen size whenever it is shown; nothing uses the values.</summary>
public sealed class ResolutionCheck : Behaviour
{
    protected override void OnEnable()
    {
        int width = Runtime.Current.Screen.Width;
        if (width > 2435) _ = Runtime.Current.Screen.Height;
    }
}
