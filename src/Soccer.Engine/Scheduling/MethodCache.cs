using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Soccer.Engine;

// Parameterless methods called by name (delayed calls, clip events, SendMessage), compiled once per type.
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), Action<object>?> s_cache = new();

    public static Action<object>? Get(Type type, string name) => s_cache.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m == null) continue;
            // A direct delegate costs little to make, so the first delayed call of a kind in a match
            // is no hitch; a method that returns something still goes through a compiled call.
            if (m.ReturnType == typeof(void) && !t.IsValueType)
                return (Action<object>)BindMethod.MakeGenericMethod(t).Invoke(null, [m])!;
            var p = Expression.Parameter(typeof(object));
            var call = Expression.Call(Expression.Convert(p, t), m);
            return Expression.Lambda<Action<object>>(call, p).Compile();
        }
        return null;
    });

    private static readonly MethodInfo BindMethod = typeof(MethodCache).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static Action<object> Bind<T>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Action<T>>();
        return target => call((T)target);
    }

    public static bool TryCall(object target, string name)
    {
        var call = Get(target.GetType(), name);
        if (call == null) return false;
        call(target);
        return true;
    }
}
