namespace Soccer.Game.Content.Figures;

// State changes in the animation are instant; the drawn figure eases from the pose it had into
// the new clip over the transition's fade, so a kick or a stop does not snap. Only the rig's own
// bones fade: the smoothed visual root, anchors and attachments keep their poses.
public sealed class FigureCrossFade : Behaviour
{
    private Animator? _animator;
    private bool[] _isBone = Array.Empty<bool>();

    // Which bones are the rig's is worked out when the figure starts, not at its first fade in play.
    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        if (_animator != null) FindRigBones(_animator.Bones);
    }

    private void FindRigBones(IReadOnlyList<Transform> bones)
    {
        _isBone = new bool[bones.Count];
        for (int i = 0; i < bones.Count; i++) _isBone[i] = bones[i].GameObject.Name.StartsWith("mixamorig:", StringComparison.Ordinal);
    }

    protected override void LateUpdate()
    {
        var a = _animator;
        if (a == null || !a.Enabled) return;
        float w = a.CrossFadeWeight;
        if (w <= 0f) return;
        var bones = a.Bones;
        if (_isBone.Length != bones.Count) FindRigBones(bones);
        for (int i = 0; i < bones.Count; i++)
        {
            if (!_isBone[i]) continue;
            var bone = bones[i];
            bone.LocalRotation = Quaternion.Slerp(bone.LocalRotation, a.GetFadeFromRotation(i), w);
        }
    }
}
