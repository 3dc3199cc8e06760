using Soccer.Engine.UI;
using EColor = Soccer.Engine.Color;

namespace Soccer.Engine.Tweens;

// The entry points: Tween.Scale(panel, Vector3.One, 0.2f).SetUnscaled().OnComplete(next).
public abstract partial class Tween
{
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpV3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpV2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<float, float, float, float> LerpF = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<EColor, EColor, float, EColor> LerpC = static (a, b, t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private static T Started<T>(T t) where T : Tween
    {
        TweenSystem.Current?.Add(t);
        return t;
    }

    /// <summary>Local scale.</summary>
    // Shared accessors of the common factories: the tween hands them its object, so it needs no closure.
    private static readonly Func<object, Vector3> GetLocalScale = static o => ((Transform)o).LocalScale;
    private static readonly Action<object, Vector3> SetLocalScale = static (o, v) => ((Transform)o).LocalScale = v;
    private static readonly Func<object, Vector3> GetPosition = static o => ((Transform)o).Position;
    private static readonly Action<object, Vector3> SetPosition = static (o, v) => ((Transform)o).Position = v;
    private static readonly Func<object, Vector3> GetLocalPosition = static o => ((Transform)o).LocalPosition;
    private static readonly Action<object, Vector3> SetLocalPosition = static (o, v) => ((Transform)o).LocalPosition = v;
    private static readonly Func<object, Vector2> GetAnchored = static o => ((RectTransform)o).AnchoredPosition;
    private static readonly Action<object, Vector2> SetAnchored = static (o, v) => ((RectTransform)o).AnchoredPosition = v;

    public static PropertyTween<Vector3> Scale(GameObject target, Vector3 to, float duration) =>
        Started(new PropertyTween<Vector3>(target, duration, target.Transform, GetLocalScale, SetLocalScale, to, LerpV3));

    public static PropertyTween<Vector3> Scale(Component target, Vector3 to, float duration) => Scale(target.GameObject, to, duration);

    public static PropertyTween<Vector3> Scale(GameObject target, float to, float duration) => Scale(target, new Vector3(to, to, to), duration);

    /// <summary>Jumps the scale to from and animates back to the scale it has now.</summary>
    public static PropertyTween<Vector3> ScaleFrom(GameObject target, Vector3 from, float duration) =>
        Scale(target, target.Transform.LocalScale, duration).FromCurrentTo(from);

    /// <summary>World position.</summary>
    public static PropertyTween<Vector3> Move(GameObject target, Vector3 to, float duration) =>
        Started(new PropertyTween<Vector3>(target, duration, target.Transform, GetPosition, SetPosition, to, LerpV3));

    public static PropertyTween<Vector3> MoveLocal(GameObject target, Vector3 to, float duration) =>
        Started(new PropertyTween<Vector3>(target, duration, target.Transform, GetLocalPosition, SetLocalPosition, to, LerpV3));

    /// <summary>A UI element's anchored position.</summary>
    public static PropertyTween<Vector2> MoveAnchored(RectTransform target, Vector2 to, float duration) =>
        Started(new PropertyTween<Vector2>(target, duration, target, GetAnchored, SetAnchored, to, LerpV2));

    /// <summary>Local Euler angles, degrees, interpolated per axis (so 0 to 360 is a full turn).</summary>
    public static PropertyTween<Vector3> Rotate(GameObject target, Vector3 toEuler, float duration)
    {
        var tr = target.Transform;
        var current = tr.LocalEulerAngles;
        return Started(new PropertyTween<Vector3>(target, duration, () => current, v => { current = v; tr.LocalEulerAngles = v; }, toEuler, LerpV3));
    }

    public static PropertyTween<EColor> ColorTo(Graphic target, EColor to, float duration) =>
        Started(new PropertyTween<EColor>(target, duration, () => target.Color, v => target.Color = v, to, LerpC));

    public static PropertyTween<float> Alpha(Graphic target, float to, float duration) =>
        Started(new PropertyTween<float>(target, duration, () => target.Color.A, v => target.Alpha = v, to, LerpF));

    public static PropertyTween<float> Alpha(CanvasGroup target, float to, float duration) =>
        Started(new PropertyTween<float>(target, duration, () => target.Alpha, v => target.Alpha = v, to, LerpF));

    /// <summary>A material's colour (tints on 3D objects).</summary>
    public static PropertyTween<EColor> ColorTo(GameObject owner, Rendering.Material material, EColor to, float duration) =>
        Started(new PropertyTween<EColor>(owner, duration, () => material.Color, v => material.Color = v, to, LerpC));

    /// <summary>A float handed to a callback each update; owner (may be null) stops it when destroyed.</summary>
    public static PropertyTween<float> Value(EngineObject? owner, float from, float to, float duration, Action<float> onValue)
    {
        float current = from;
        return Started(new PropertyTween<float>(owner, duration, () => current, v => { current = v; onValue(v); }, to, LerpF).StartAt(from));
    }

    /// <summary>Runs a callback after a delay (on scaled time unless made unscaled).</summary>
    public static Tween DelayedCall(EngineObject? owner, float seconds, Action callback) =>
        Value(owner, 0f, 1f, seconds, static _ => { }).SetEase(Ease.Linear).OnComplete(callback);

    /// <summary>Stops every tween on the object (and on its components).</summary>
    public static int Cancel(EngineObject target, bool complete = false) =>
        TweenSystem.Current?.Cancel(target, complete) ?? 0;

    public static bool IsTweening(EngineObject target) => TweenSystem.Current?.IsTweening(target) ?? false;

    /// <summary>Plays tweens one after another; the sequence itself is a tween.</summary>
    public static TweenSequence Sequence(EngineObject? owner = null) => Started(new TweenSequence(owner));
}
