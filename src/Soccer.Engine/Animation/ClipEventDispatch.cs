namespace Soccer.Engine.Animation;

// Clip events go by method name to the behaviours on the animated object, as delayed calls do.
internal static class ClipEventDispatch
{
    /// <summary>False when no behaviour on the object has the method.</summary>
    public static bool Send(GameObject target, string functionName)
    {
        var comps = target.ComponentList;
        bool any = false;
        // Index loop: a receiver may add components while this runs.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsDestroyed) continue;
            var call = MethodCache.Get(b.GetType(), functionName);
            if (call == null) continue;
            any = true;
            try { call(b); }
            catch (Exception ex) { target.Runtime.ReportHookError(ex, b.GetType().Name + "." + functionName); }
        }
        return any;
    }

    /// <summary>Finds the receivers of an event name on the object now, so the first time a clip sends it looks nothing up.</summary>
    public static void Prepare(GameObject target, string functionName)
    {
        var comps = target.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && !b.IsDestroyed) MethodCache.Get(b.GetType(), functionName);
    }
}
