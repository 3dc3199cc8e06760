/*
 * Turns a state into the clips and weight to pose, and into the parameter that scales its speed,
 * through a table indexed by AnimatorState.Index. The cached paths reach that table through
 * LookupsFor, which empties it when the controller or its version differs. Entries are filled up
 * front by PrepareLookups or on demand. Only references are kept: ValueOf reads the current
 * numbers from this animator's arrays on each call.
 */
namespace Soccer.Engine.Animation;

// What each state of the controller plays and which parameters drive its blend and its speed,
// looked up once per controller layout instead of by hash every update. A state's motion or speed
// parameter may be swapped at any time, so each entry remembers what it was worked out for.
public sealed partial class Animator
{
    private struct StateLookups
    {
        public bool Known;
        public Motion? Motion;
        public AnimationClip? Clip;
        public BlendTree? Tree;
        public AnimatorControllerParameter? Blend;
        public bool SpeedKnown;
        public int SpeedHash;
        public AnimatorControllerParameter? Speed;
    }

    private StateLookups[] _lookups = Array.Empty<StateLookups>();
    private AnimatorController? _lookupsFor;
    private int _lookupsVersion = -1;

    // Parameters are only ever added, and every addition bumps the controller's version.
    private StateLookups[] LookupsFor(AnimatorController c)
    {
        // A parameter added later can turn a null look-up into a hit, so a new version drops every
        // entry; the array itself is reused while the state count stays the same.
        if (!ReferenceEquals(_lookupsFor, c) || _lookupsVersion != c.Version)
        {
            if (_lookups.Length != c.States.Count) _lookups = new StateLookups[c.States.Count];
            else Array.Clear(_lookups);
            _lookupsFor = c;
            _lookupsVersion = c.Version;
        }
        return _lookups;
    }

    // With the controller bound, so the first update of a match looks nothing up and allocates nothing.
    private void PrepareLookups(AnimatorController c)
    {
        var lookups = LookupsFor(c);
        for (int i = 0; i < c.States.Count && i < lookups.Length; i++)
        {
            var state = c.States[i];
            Describe(ref lookups[i], state.Motion, c);
            // Called only to fill the entry. It reads _controller, so c must already be the bound
            // controller here.
            if (state.SpeedParameter != null) SpeedParameterOf(state);
            foreach (var tr in state.TransitionList) tr.ResolvedIn(c);
        }
        foreach (var tr in c.AnyStateList) tr.ResolvedIn(c);
    }

    private static void Describe(ref StateLookups l, Motion? motion, AnimatorController c)
    {
        // Known separates an entry never filled from one whose motion really is null.
        l.Known = true;
        l.Motion = motion;
        l.Clip = motion as AnimationClip;
        l.Tree = motion as BlendTree;
        l.Blend = l.Tree == null ? null : c.FindParameter(l.Tree.ParameterHash);
    }

    private void ResolveMotion(AnimatorState state, out AnimationClip? a, out AnimationClip? b, out float w)
    {
        var c = _controller;
        int i = state.Index;
        StateLookups[] lookups;
        // The unsigned compare rejects negative and too large indices in one test, as -1 becomes
        // 4294967295. A state outside the table is resolved without it.
        if (c == null || (uint)i >= (uint)(lookups = LookupsFor(c)).Length)
        {
            ResolveMotionUncached(state, out a, out b, out w);
            return;
        }
        ref var l = ref lookups[i];
        var motion = state.Motion;
        if (!l.Known || !ReferenceEquals(l.Motion, motion)) Describe(ref l, motion, c);
        if (l.Clip != null)
        {
            // A single clip fills both outputs with weight 0, so callers handle it like a blend
            // that is all a.
            a = b = l.Clip; w = 0f; return;
        }
        var tree = l.Tree;
        if (tree != null && tree.ChildCount > 0)
        {
            tree.Select(ValueOf(l.Blend), out int ia, out int ib, out w);
            a = tree.GetClip(ia);
            b = tree.GetClip(ib);
            return;
        }
        a = b = null; w = 0f;
    }

    /// <summary>
    /// Must give the same answers as the cached path above, so a change to one belongs in both.
    /// </summary>
    private void ResolveMotionUncached(AnimatorState state, out AnimationClip? a, out AnimationClip? b, out float w)
    {
        switch (state.Motion)
        {
            case AnimationClip clip:
                a = b = clip; w = 0f; return;
            case BlendTree tree when tree.ChildCount > 0:
                tree.Select(ValueOf(_controller?.FindParameter(tree.ParameterHash)), out int ia, out int ib, out w);
                a = tree.GetClip(ia);
                b = tree.GetClip(ib);
                return;
            default:
                a = b = null; w = 0f; return;
        }
    }

    private AnimatorControllerParameter? SpeedParameterOf(AnimatorState s)
    {
        var c = _controller!;
        int i = s.Index;
        int hash = s.SpeedParameterHash;
        var lookups = LookupsFor(c);
        if ((uint)i >= (uint)lookups.Length) return c.FindParameter(hash);
        ref var l = ref lookups[i];
        // Null is a valid cached answer for a hash with no parameter, hence the separate
        // SpeedKnown flag.
        if (!l.SpeedKnown || l.SpeedHash != hash)
        {
            l.Speed = c.FindParameter(hash);
            l.SpeedHash = hash;
            l.SpeedKnown = true;
        }
        return l.Speed;
    }

    /// <summary>
    /// Gives 0 for a missing parameter, so a blend tree without one selects at 0; a bool or trigger
    /// counts as 1 or 0.
    /// </summary>
    private float ValueOf(AnimatorControllerParameter? p)
    {
        if (p == null) return 0f;
        return p.Type switch
        {
            AnimatorControllerParameterType.Float => _floats[p.Index],
            AnimatorControllerParameterType.Int => _ints[p.Index],
            _ => _bools[p.Index] ? 1f : 0f,
        };
    }
}
