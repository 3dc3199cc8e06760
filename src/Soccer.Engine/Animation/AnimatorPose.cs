using System.Numerics;

namespace Soccer.Engine.Animation;

// Bones, posing, root motion, hand reach and what the renderer needs for its cross-fade.
public sealed partial class Animator
{
    private readonly Dictionary<string, Transform> _boneByName = new();
    private readonly List<Transform> _boneList = new();
    private readonly Dictionary<AnimationClip, ClipBinding> _clipBindings = new();
    private Func<string, Transform?>? _findBone;
    private Quaternion[] _fadeFrom = Array.Empty<Quaternion>();
    private Vector3[] _fadeFromPos = Array.Empty<Vector3>();
    private bool[] _keyed = Array.Empty<bool>(); // bones some clip poses: only these ease after a change
    private int[] _keyedIndex = Array.Empty<int>(); // the indices of those, in bone order
    private int _keyedCount;
    private float _fadeElapsed = float.PositiveInfinity;
    private float _fadeDuration = 0.15f;
    private float _lastRootT;
    private IAnimatorIKHandler[] _ikHandlers = Array.Empty<IAnimatorIKHandler>();
    private IAnimatorMoveHandler[] _moveHandlers = Array.Empty<IAnimatorMoveHandler>();
    private readonly IKGoal[] _ik = new IKGoal[4];

    private struct IKGoal
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight;
        public float RotationWeight;
    }

    /// <summary>The last horizontal root displacement of the clip, in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>A bone by its rig name ("mixamorig:RightHand"), or null when the figure has none.</summary>
    public Transform? GetBoneTransform(string boneName)
    {
        if (_boneByName.Count == 0 && IsAlive) FindBones();
        return _boneByName.TryGetValue(boneName, out var t) && t != null ? t : null;
    }

    /// <summary>Every bone found under the object, in hierarchy order.</summary>
    public IReadOnlyList<Transform> Bones => _boneList;

    /// <summary>How much of the pose before the last state change the bones still keep (1 → 0).</summary>
    public float CrossFadeWeight => _fadeDuration <= 0f || _fadeElapsed >= _fadeDuration ? 0f : 1f - _fadeElapsed / _fadeDuration;

    /// <summary>The local rotation <see cref="Bones"/>[index] had when the state last changed.</summary>
    public Quaternion GetFadeFromRotation(int boneIndex) => boneIndex < _fadeFrom.Length ? _fadeFrom[boneIndex] : Quaternion.Identity;

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => _ik[(int)goal].Position = position;
    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => _ik[(int)goal].Rotation = rotation;
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _ik[(int)goal].PositionWeight = Math.Clamp(weight, 0f, 1f);
    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _ik[(int)goal].RotationWeight = Math.Clamp(weight, 0f, 1f);
    public Vector3 GetIKPosition(AvatarIKGoal goal) => _ik[(int)goal].Position;
    public float GetIKPositionWeight(AvatarIKGoal goal) => _ik[(int)goal].PositionWeight;

    private void FindBones()
    {
        _boneByName.Clear();
        _boneList.Clear();
        _clipBindings.Clear();
        _recentA = _recentB = null;
        if (!IsAlive) return;
        Collect(Transform);
        _fadeFrom = new Quaternion[_boneList.Count];
        _fadeFromPos = new Vector3[_boneList.Count];
        _keyed = new bool[_boneList.Count];
        _keyedIndex = new int[_boneList.Count];
        _keyedCount = 0;
        _ikHandlers = GameObject.GetComponents<IAnimatorIKHandler>();
        _moveHandlers = GameObject.GetComponents<IAnimatorMoveHandler>();

        void Collect(Transform t)
        {
            foreach (var child in t.ChildList)
            {
                _boneByName.TryAdd(child.GameObject.Name, child);
                _boneList.Add(child);
                Collect(child);
            }
        }
    }

    // A state poses one or two clips every update: the last two bindings are kept at hand.
    private ClipBinding? _recentA, _recentB;

    private ClipBinding Binding(AnimationClip clip)
    {
        if (_recentA != null && ReferenceEquals(_recentA.Clip, clip) && _recentA.Current) return _recentA;
        if (_recentB != null && ReferenceEquals(_recentB.Clip, clip) && _recentB.Current)
        {
            (_recentA, _recentB) = (_recentB, _recentA);
            return _recentA!;
        }
        var found = FindBinding(clip);
        _recentB = _recentA;
        _recentA = found;
        return found;
    }

    private ClipBinding FindBinding(AnimationClip clip)
    {
        if (!_clipBindings.TryGetValue(clip, out var bound) || !bound.Current) bound = BindClip(clip);
        // A clip's bones join the eased ones when it is first posed, not when it was bound.
        if (!bound.Posed)
        {
            bound.Posed = true;
            foreach (var bone in bound.Bones)
            {
                int i = bone == null ? -1 : _boneList.IndexOf(bone);
                if (i >= 0 && i < _keyed.Length) _keyed[i] = true;
            }
            _keyedCount = 0;
            for (int i = 0; i < _keyed.Length; i++)
                if (_keyed[i]) _keyedIndex[_keyedCount++] = i;
        }
        return bound;
    }

    private ClipBinding BindClip(AnimationClip clip)
    {
        // "" names the animated object itself, anything else a bone below it.
        _findBone ??= name => name.Length == 0 ? Transform : _boneByName.TryGetValue(name, out var t) ? t : null;
        var bound = ClipBinding.Bind(clip, _findBone);
        _clipBindings[clip] = bound;
        return bound;
    }

    // Every clip the controller can play is bound with the scene, so the first kick or dive of a
    // match looks nothing up and allocates nothing.
    private void BindControllerClips(AnimatorController c)
    {
        foreach (var state in c.States)
            switch (state.Motion)
            {
                case AnimationClip clip: Prebind(clip); break;
                case BlendTree tree:
                    for (int i = 0; i < tree.ChildCount; i++) Prebind(tree.GetClip(i));
                    break;
            }

        void Prebind(AnimationClip? clip)
        {
            if (clip == null || (clip.Bones.Count == 0 && clip.Properties.Count == 0)) return;
            if (!_clipBindings.TryGetValue(clip, out var bound) || !bound.Current) BindClip(clip);
        }
    }

    private void BeginFade()
    {
        if (_state == null) { _fadeElapsed = float.PositiveInfinity; return; }
        if (_fadeFrom.Length != _boneList.Count)
        {
            _fadeFrom = new Quaternion[_boneList.Count];
            _fadeFromPos = new Vector3[_boneList.Count];
        }
        for (int i = 0; i < _boneList.Count; i++)
        {
            _fadeFrom[i] = _boneList[i].LocalRotation;
            _fadeFromPos[i] = _boneList[i].LocalPosition;
        }
        _fadeElapsed = 0f;
    }

    private void Pose(AnimationClip? a, AnimationClip? b, float w, bool loop)
    {
        if (a == null) return;
        float u = loop ? _t - MathF.Floor(_t) : Math.Clamp(_t, 0f, 1f);
        PoseClip(a, u, 1f);
        if (b != null && b != a && w > 0f) PoseClip(b, u, w);
        EaseFromLastPose();
    }

    // A state change is instant for the state machine; only the drawn figure eases out of the
    // pose it had, so a kick or a dive does not snap in.
    private void EaseFromLastPose()
    {
        float keep = CrossFadeWeight;
        if (keep <= 0f) return;
        int n = Math.Min(_boneList.Count, Math.Min(_fadeFrom.Length, _keyed.Length));
        // Only keyed bones: children the game moves itself are left alone.
        for (int k = 0; k < _keyedCount; k++)
        {
            int i = _keyedIndex[k];
            if (i >= n) break;
            var bone = _boneList[i];
            if (bone.IsDestroyed) continue;
            bone.LocalRotation = Quaternion.Slerp(bone.LocalRotation, _fadeFrom[i], keep);
            bone.LocalPosition = Vector3.Lerp(bone.LocalPosition, _fadeFromPos[i], keep);
        }
    }

    private void PoseClip(AnimationClip clip, float u, float weight)
    {
        if (clip.Bones.Count == 0 && clip.Properties.Count == 0) return;
        Binding(clip).Apply(u, weight);
    }

    private void MoveRoot(AnimationClip? clip, bool loop)
    {
        var curve = clip?.RootMotion;
        if (curve == null || curve.KeyCount == 0) { DeltaPosition = Vector3.Zero; _lastRootT = _t; return; }
        var d = curve.Delta(_lastRootT, _t, loop);
        _lastRootT = _t;
        var world = Transform.TransformDirection(new Vector3(d.X, 0f, d.Z));
        world.Y = 0f;
        DeltaPosition = world;
        if (_moveHandlers.Length > 0)
        {
            foreach (var h in _moveHandlers)
            {
                try { h.OnAnimatorMove(); }
                catch (Exception ex) { GameObject.Runtime.ReportHookError(ex, h.GetType().Name + ".OnAnimatorMove"); }
            }
            return;
        }
        if (ApplyRootMotion) Transform.Position += world;
    }

    private void RunIK()
    {
        if (_ikHandlers.Length == 0) return;
        foreach (var h in _ikHandlers)
        {
            try { h.OnAnimatorIK(0); }
            catch (Exception ex) { GameObject.Runtime.ReportHookError(ex, h.GetType().Name + ".OnAnimatorIK"); }
        }
        Reach(AvatarIKGoal.LeftHand, "mixamorig:LeftArm", "mixamorig:LeftForeArm", "mixamorig:LeftHand");
        Reach(AvatarIKGoal.RightHand, "mixamorig:RightArm", "mixamorig:RightForeArm", "mixamorig:RightHand");
    }

    // Two passes of turning the forearm, then the upper arm, towards the target; enough for a
    // keeper's glove to meet the ball without a full solver.
    private void Reach(AvatarIKGoal goal, string upper, string lower, string hand)
    {
        ref var g = ref _ik[(int)goal];
        if (g.PositionWeight <= 0f) return;
        if (!_boneByName.TryGetValue(upper, out var up) || !_boneByName.TryGetValue(lower, out var low) || !_boneByName.TryGetValue(hand, out var end)) return;
        for (int pass = 0; pass < 2; pass++)
        {
            TurnTowards(low, end.Position, g.Position, g.PositionWeight);
            TurnTowards(up, end.Position, g.Position, g.PositionWeight);
        }
        if (g.RotationWeight > 0f) end.Rotation = Quaternion.Slerp(end.Rotation, g.Rotation, g.RotationWeight);
    }

    private static void TurnTowards(Transform joint, Vector3 tip, Vector3 target, float weight)
    {
        var from = tip - joint.Position;
        var to = target - joint.Position;
        if (from.LengthSquared() < 1e-10f || to.LengthSquared() < 1e-10f) return;
        var turn = Rotations.FromToRotation(from, to);
        joint.Rotation = Quaternion.Slerp(Quaternion.Identity, turn, weight) * joint.Rotation;
    }
}
