using EMesh = Soccer.Engine.Rendering.Mesh;

namespace Soccer.Engine.Raylib;

// Skips meshes wholly outside a camera's view before they cost a draw call: most of the stadium
// is behind or beside the match camera. The test is a bounding sphere against the view's six
// planes with a margin, so anything that could touch a pixel is still drawn and the picture
// does not change.
internal sealed class ViewCull
{
    private const float Margin = 0.05f;

    // Each mesh's bounding sphere in its own space, worked out again when the mesh is marked changed
    // (the same rule that uploads it again).
    private readonly Dictionary<int, (int Version, Vector3 Center, float Radius)> _spheres = new();

    private Vector3 _eye, _right, _up, _forward;
    private float _near, _far, _cosV, _sinV, _cosH, _sinH, _halfW, _halfH;
    private bool _ortho;

    /// <summary>Takes the camera's view as it is drawn this frame (aspect of its viewport).</summary>
    public void Begin(Rendering.Camera cam, float aspect)
    {
        var t = cam.Transform;
        _eye = t.Position;
        _forward = Vector3.Normalize(t.Forward);
        _up = Vector3.Normalize(t.Up);
        _right = Vector3.Normalize(t.Right);
        _near = cam.NearClipPlane;
        _far = cam.FarClipPlane;
        _ortho = cam.Orthographic;
        _halfH = cam.OrthographicSize;
        _halfW = cam.OrthographicSize * aspect;
        float halfV = cam.FieldOfView * Mathx.Deg2Rad * 0.5f;
        float halfH = MathF.Atan(MathF.Tan(halfV) * aspect);
        (_sinV, _cosV) = MathF.SinCos(halfV);
        (_sinH, _cosH) = MathF.SinCos(halfH);
    }

    /// <summary>False only when the mesh, placed by <paramref name="model"/>, is surely out of view.</summary>
    public bool MayShow(EMesh mesh, in Matrix4x4 model) => MayShow(mesh, model, out _);

    /// <summary>As above; <paramref name="pastNear"/> tells that all of the mesh lies beyond the near plane, so the eye is outside it.</summary>
    public bool MayShow(EMesh mesh, in Matrix4x4 model, out bool pastNear)
    {
        pastNear = false;
        var (center, radius) = Sphere(mesh);
        var c = Vector3.Transform(center, model);
        // The model matrix is scale, rotation, translation: its longest basis row bounds the stretch.
        float stretch = MathF.Sqrt(MathF.Max(new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
        float r = radius * stretch + Margin;
        if (!float.IsFinite(r) || !float.IsFinite(c.X + c.Y + c.Z)) return true;
        var d = c - _eye;
        float z = Vector3.Dot(d, _forward);
        if (z < _near - r || z > _far + r) return false;
        pastNear = z - r > _near;
        float x = Vector3.Dot(d, _right), y = Vector3.Dot(d, _up);
        if (_ortho) return MathF.Abs(x) <= _halfW + r && MathF.Abs(y) <= _halfH + r;
        // Distance outside each side plane: the planes pass through the eye, tilted by the half angles.
        if (MathF.Abs(y) * _cosV - z * _sinV > r) return false;
        if (MathF.Abs(x) * _cosH - z * _sinH > r) return false;
        return true;
    }

    private (Vector3 Center, float Radius) Sphere(EMesh mesh)
    {
        if (_spheres.TryGetValue(mesh.Id, out var s) && s.Version == mesh.Version) return (s.Center, s.Radius);
        var v = mesh.Vertices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in v)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var center = v.Length == 0 ? Vector3.Zero : (min + max) * 0.5f;
        float r2 = 0f;
        foreach (var p in v) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, center));
        float radius = MathF.Sqrt(r2);
        _spheres[mesh.Id] = (mesh.Version, center, radius);
        return (center, radius);
    }
}
