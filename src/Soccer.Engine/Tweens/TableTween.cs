/*
 * Turns a loosely typed table into a configured tween. Each public factory reads its values from
 * the table, creates the tween through Tween's own factories, which also queue it with the current
 * TweenSystem, and passes it to Configure for the keys the kinds share. Lookups go through Get,
 * and the typed readers above it fall back to a default when a key is absent or unusable, so a bad
 * entry does not stop the tween. The table is read during the call and not kept, so later changes
 * to its entries have no effect.
 */
using System.Collections;
using System.Reflection;

namespace Soccer.Engine.Tweens;

// Tweens configured by a key/value table, as some screens build them:
//   TableTween.ScaleFrom(flag, new Hashtable { ["x"] = 0.5f, ["y"] = 0.5f, ["z"] = 0.5f, ["time"] = 0.08f,
//                                             ["islocal"] = true, ["ignoretimescale"] = true });
// Keys (any case): "scale" / "position" / "rotation" (Vector3) or "x", "y", "z"; "time" (default 1),
// "delay", "easetype" (a curve name such as "easeOutBounce", or an Ease), "looptype" ("none",
// "loop", "pingPong"), "islocal", "ignoretimescale", "oncomplete" (an Action, or a method name
// called on "oncompletetarget", default the tweened object, with "oncompleteparams" when given),
// "onstart" likewise, and for ValueTo "from", "to", "onupdate" (Action<float>).
// A key with a value of the wrong type is logged and ignored.
public static class TableTween
{
    public const Ease DefaultEase = Ease.OutExpo;

    /// <summary>
    /// An axis left out keeps the scale read at this call: with only "x" = 2 on a scale of (1, 1,
    /// 1) the end is (2, 1, 1).
    /// </summary>
    public static Tween ScaleTo(GameObject target, IDictionary args) =>
        Configure(Tween.Scale(target, Vec(args, "scale", target.Transform.LocalScale), Float(args, "time", 1f)), target, args);

    public static Tween ScaleFrom(GameObject target, IDictionary args)
    {
        // Read before the tween is made: this scale is the end value, and FromCurrentTo then moves
        // the start to the table's value.
        var now = target.Transform.LocalScale;
        var t = Tween.Scale(target, now, Float(args, "time", 1f)).FromCurrentTo(Vec(args, "scale", now));
        return Configure(t, target, args);
    }

    public static Tween MoveTo(GameObject target, IDictionary args)
    {
        // The same flag chooses where the fallback axes are read and which position is written. If
        // the two differed, an axis missing from the table would carry a world coordinate into a
        // local position, or the reverse.
        bool local = Bool(args, "islocal", false);
        var tr = target.Transform;
        var now = local ? tr.LocalPosition : tr.Position;
        var to = Vec(args, "position", now);
        var t = local ? Tween.MoveLocal(target, to, Float(args, "time", 1f)) : Tween.Move(target, to, Float(args, "time", 1f));
        return Configure(t, target, args);
    }

    public static Tween MoveFrom(GameObject target, IDictionary args)
    {
        bool local = Bool(args, "islocal", false);
        var tr = target.Transform;
        var now = local ? tr.LocalPosition : tr.Position;
        // The table gives the start here, and the position the object has now is the end.
        var from = Vec(args, "position", now);
        var t = local ? Tween.MoveLocal(target, now, Float(args, "time", 1f)) : Tween.Move(target, now, Float(args, "time", 1f));
        return Configure(t.FromCurrentTo(from), target, args);
    }

    /// <summary>
    /// Axes are interpolated as plain numbers, so going from 350 to 10 turns back through 340
    /// degrees, not forward through 20.
    /// </summary>
    public static Tween RotateTo(GameObject target, IDictionary args) =>
        Configure(Tween.Rotate(target, Vec(args, "rotation", target.Transform.LocalEulerAngles), Float(args, "time", 1f)), target, args);

    public static Tween ValueTo(GameObject target, IDictionary args)
    {
        // The empty action stands in when there is no usable callback, so the tween still runs its
        // time and reaches "oncomplete".
        var onUpdate = Get(args, "onupdate") as Action<float>;
        var t = Tween.Value(target, Float(args, "from", 0f), Float(args, "to", 1f), Float(args, "time", 1f), onUpdate ?? (static _ => { }));
        return Configure(t, target, args);
    }

    /// <summary>Stops the object's tweens.</summary>
    public static void Stop(GameObject target) => Tween.Cancel(target);

    private static Tween Configure(Tween t, GameObject target, IDictionary args)
    {
        // The tween may already be queued, but it is first stepped in a later Advance, so settings
        // made here still apply from its start.
        t.SetDelay(Float(args, "delay", 0f));
        var ease = Get(args, "easetype");
        // Set even when the key is absent, because a new tween starts with Ease.OutQuad and table
        // tweens default to DefaultEase.
        t.SetEase(ease switch
        {
            Ease e => e,
            string s => Easing.Parse(s) ?? Warn(s, DefaultEase),
            null => DefaultEase,
            _ => Warn(ease, DefaultEase),
        });
        if (Get(args, "looptype") is { } loop)
        {
            // ToString lets a LoopType value work as well as a name. Any other text, "none"
            // included, leaves the single play. An endless loop with a time above zero does not
            // finish by itself, so "oncomplete" then runs only if the tween is killed with
            // complete.
            var name = loop.ToString()!.ToLowerInvariant();
            if (name == "loop") t.SetLoops(-1);
            else if (name is "pingpong" or "ping_pong") t.SetLoops(-1, LoopType.PingPong);
        }
        t.SetUnscaled(Bool(args, "ignoretimescale", false));
        var startTarget = Get(args, "onstarttarget") as GameObject ?? target;
        if (Callback(Get(args, "onstart"), startTarget, Get(args, "onstartparams")) is { } start) t.OnStart(start);
        var doneTarget = Get(args, "oncompletetarget") as GameObject ?? target;
        if (Callback(Get(args, "oncomplete"), doneTarget, Get(args, "oncompleteparams")) is { } done) t.OnComplete(done);
        return t;
    }

    /// <summary>
    /// A null result means there is nothing to attach. A method name is looked up only when the
    /// callback fires, so a misspelt one is logged then, not here. The argument is used for names
    /// only; an Action runs without it.
    /// </summary>
    private static Action? Callback(object? value, GameObject receiver, object? argument)
    {
        switch (value)
        {
            case null: return null;
            case Action a: return a;
            case string method: return () => CallByName(receiver, method, argument);
            default:
                Log.Warn($"Tween callback of type {value.GetType().Name} is not a method name or an action; ignored");
                return null;
        }
    }

    // A method by name on the receiver's behaviours, with no argument or with the one given.
    private static void CallByName(GameObject receiver, string method, object? argument)
    {
        if (receiver == null) return;
        foreach (var b in receiver.GetComponents<Behaviour>())
        {
            // Walks from the most derived type upwards with DeclaredOnly, because GetMethods on a
            // derived type does not return the private methods of its bases. The first fitting
            // method ends the whole search, so one behaviour at most gets the call.
            for (var type = b.GetType(); type != null && type != typeof(object); type = type.BaseType)
            {
                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                foreach (var m in type.GetMethods(flags))
                {
                    if (m.Name != method) continue;
                    var ps = m.GetParameters();
                    // A method without parameters fits even when an argument was given; the
                    // argument is then dropped.
                    if (ps.Length == 0) { m.Invoke(b, null); return; }
                    // A null argument fits any single parameter; otherwise the type must match
                    // without conversion, so an int does not fit a float parameter.
                    if (ps.Length == 1 && (argument == null || ps[0].ParameterType.IsInstanceOfType(argument))) { m.Invoke(b, new[] { argument }); return; }
                }
            }
        }
        Log.Warn($"Tween callback '{method}' found no receiver on '{receiver.Name}'");
    }

    private static object? Get(IDictionary args, string key)
    {
        // An exact key wins over one that differs in case, and saves the scan below. A key stored
        // with null reads the same as a missing key.
        if (args.Contains(key)) return args[key];
        foreach (DictionaryEntry e in args)
            if (e.Key is string k && string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return e.Value;
        return null;
    }

    /// <summary>
    /// Only these three number types are accepted: a long or the text "2" is logged and replaced by
    /// the fallback.
    /// </summary>
    private static float Float(IDictionary args, string key, float fallback) => Get(args, key) switch
    {
        null => fallback,
        float f => f,
        double d => (float)d,
        int i => i,
        var other => Warn(other, fallback, key),
    };

    private static bool Bool(IDictionary args, string key, bool fallback) => Get(args, key) switch
    {
        null => fallback,
        bool b => b,
        var other => Warn(other, fallback, key),
    };

    private static Vector3 Vec(IDictionary args, string key, Vector3 current)
    {
        if (Get(args, key) is Vector3 v) return v;
        // A whole vector wins over single axes. A value of another type is logged, and the axes
        // are still tried, each falling back to its current value.
        if (Get(args, key) is { } other) Warn(other, current, key);
        return new Vector3(Float(args, "x", current.X), Float(args, "y", current.Y), Float(args, "z", current.Z));
    }

    /// <summary>
    /// Returns the fallback so that a switch arm can log and yield its value in one expression.
    /// </summary>
    private static T Warn<T>(object value, T fallback, string key = "easetype")
    {
        Log.Warn($"Tween key '{key}' has an unusable value '{value}'; using {fallback}");
        return fallback;
    }
}
