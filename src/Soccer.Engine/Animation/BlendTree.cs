namespace Soccer.Engine.Animation;

/// <summary>Clips placed along a float parameter; the state plays the nearest or a blend of two.</summary>
public sealed class BlendTree : Motion
{
    private readonly List<(float Threshold, AnimationClip Clip)> _children = new();

    public BlendTree(string name, string parameter, BlendTreeMode mode = BlendTreeMode.Nearest)
    {
        Name = name;
        Parameter = parameter;
        ParameterHash = Animator.StringToHash(parameter);
        Mode = mode;
    }

    public string Parameter { get; }
    public int ParameterHash { get; }
    public BlendTreeMode Mode { get; set; }

    public int ChildCount => _children.Count;
    public float GetThreshold(int index) => _children[index].Threshold;
    public AnimationClip GetClip(int index) => _children[index].Clip;

    public BlendTree AddChild(AnimationClip clip, float threshold)
    {
        int i = _children.Count;
        while (i > 0 && _children[i - 1].Threshold > threshold) i--;
        _children.Insert(i, (threshold, clip));
        return this;
    }

    /// <summary>
    /// The two children around <paramref name="value"/> and the weight of the second (0 for Nearest,
    /// which returns the same child twice). Ties between equally near thresholds go to the lower one.
    /// </summary>
    public void Select(float value, out int a, out int b, out float weight)
    {
        a = b = 0;
        weight = 0f;
        int n = _children.Count;
        if (n <= 1) return;
        if (Mode == BlendTreeMode.Nearest)
        {
            float best = float.PositiveInfinity;
            for (int i = 0; i < n; i++)
            {
                float d = MathF.Abs(_children[i].Threshold - value);
                if (d < best) { best = d; a = i; }
            }
            b = a;
            return;
        }
        if (value <= _children[0].Threshold) return;
        if (value >= _children[n - 1].Threshold) { a = b = n - 1; return; }
        int k = 1;
        while (_children[k].Threshold < value) k++;
        a = k - 1;
        b = k;
        float span = _children[b].Threshold - _children[a].Threshold;
        weight = span <= 0f ? 0f : (value - _children[a].Threshold) / span;
    }
}
