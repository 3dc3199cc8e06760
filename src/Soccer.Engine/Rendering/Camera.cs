using System.Numerics;

namespace Soccer.Engine.Rendering;

public enum CameraClear { Sky, SolidColor, DepthOnly }

// A view of the world. Cameras draw in depth order into their viewport rectangle.
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Viewport in normalised screen coordinates, origin bottom-left.</summary>
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    public float Depth { get; set; }
    public CameraClear ClearFlags { get; set; } = CameraClear.Sky;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Layers drawn, as a bit mask.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            var cams = Runtime.Current.Render.Cameras;
            foreach (var c in cams) if (c.CompareTag("MainCamera")) return c;
            return cams.Count > 0 ? cams[0] : null;
        }
    }

    public float Aspect
    {
        get
        {
            var s = Runtime.Current.Screen;
            return s.Width * Rect.Width / Math.Max(1f, s.Height * Rect.Height);
        }
    }

    internal override void EngineActivated() => GameObject.Runtime.Render.Cameras.Add(this);
    internal override void EngineDeactivated() => GameObject.Runtime.Render.Cameras.Remove(this);

    /// <summary>View matrix in the game's space (camera looks along +Z).</summary>
    public Matrix4x4 WorldToCamera()
    {
        var rot = Quaternion.Inverse(Transform.Rotation);
        return Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(rot);
    }

    /// <summary>Screen point (pixels, origin bottom-left) of a world point; z is the depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Runtime.Current.Screen;
        var local = Vector3.Transform(world, WorldToCamera());
        float z = local.Z;
        float vx, vy;
        if (Orthographic)
        {
            vx = local.X / (OrthographicSize * Aspect) * 0.5f + 0.5f;
            vy = local.Y / OrthographicSize * 0.5f + 0.5f;
        }
        else
        {
            float t = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
            float d = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
            vx = local.X / (d * t * Aspect) * 0.5f + 0.5f;
            vy = local.Y / (d * t) * 0.5f + 0.5f;
        }
        return new Vector3((Rect.X + vx * Rect.Width) * s.Width, (Rect.Y + vy * Rect.Height) * s.Height, z);
    }

    /// <summary>A ray from the camera through a screen point (pixels, origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var s = Runtime.Current.Screen;
        float vx = (screen.X / s.Width - Rect.X) / Rect.Width;
        float vy = (screen.Y / s.Height - Rect.Y) / Rect.Height;
        return ViewportPointToRay(new Vector2(vx, vy));
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float nx = viewport.X * 2f - 1f, ny = viewport.Y * 2f - 1f;
        if (Orthographic)
        {
            var origin = Transform.TransformPoint(new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, 0f));
            return new Ray(origin, Transform.Forward);
        }
        float t = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
        var dirLocal = new Vector3(nx * t * Aspect, ny * t, 1f);
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(dirLocal)));
    }
}

