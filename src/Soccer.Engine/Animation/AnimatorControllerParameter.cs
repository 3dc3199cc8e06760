/*
 * Describes one parameter of a controller: its fixed identity and its defaults, while the live
 * values sit in each animator's own arrays.
 */
namespace Soccer.Engine.Animation;

/// <summary>A named value the game writes and transitions read.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, int index)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
        Index = index;
    }

    public string Name { get; }
    public int NameHash { get; }
    public AnimatorControllerParameterType Type { get; }
    /// <summary>
    /// Position among parameters of all types, so _floats, _ints and _bools are indexed by the same
    /// number.
    /// </summary>
    internal int Index { get; }

    public float DefaultFloat { get; set; }
    public int DefaultInt { get; set; }
    public bool DefaultBool { get; set; }
}
