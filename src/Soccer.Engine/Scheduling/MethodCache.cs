/*
 * Finds a method by type and name through reflection and compiles it to a delegate, so later calls
 * need only a dictionary lookup. TryCall lets the method's exceptions reach its caller.
 */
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
        // Walks up from the derived type because reflection does not list a base class's private
        // methods on a subclass; the most derived match wins.
        for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m == null) continue;
            var p = Expression.Parameter(typeof(object));
            var call = Expression.Call(Expression.Convert(p, t), m);
            return Expression.Lambda<Action<object>>(call, p).Compile();
        }
        // Null is cached too, so later lookups of an unknown name skip the search.
        return null;
    });

    public static bool TryCall(object target, string name)
    {
        var call = Get(target.GetType(), name);
        if (call == null) return false;
        call(target);
        return true;
    }
}
