/*
 * Turns the registry's cameras, renderers, shadows and first light into Raylib draw calls. Draw
 * first follows the mipmap setting, then hands the sorted cameras to DrawCamera, which clears the
 * viewport, loads the matrices and draws opaque renderers, then shadows, then transparent
 * renderers from far to near. These paths meet in DrawMesh, which picks a shader and gets GPU
 * copies from the two Upload methods, cached by Id and renewed when Version differs. The cull
 * state, transparent list and current cull face belong to the camera being drawn, so DrawCamera
 * resets them before use. Construction, drawing and disposal call the GPU and need a live Raylib
 * context.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Soccer.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using EColor = Soccer.Engine.Color;
using EMesh = Soccer.Engine.Rendering.Mesh;
using ETexture = Soccer.Engine.Rendering.Texture2D;

namespace Soccer.Engine.Raylib;

// Draws what the scene holds: every enabled camera in depth order into its viewport, with the
// renderers, blob shadows and light of the runtime's registry. The game's space is left-handed;
// it is mirrored on Z here, once, into the renderer's right-handed space.
public sealed unsafe class SceneRenderer : IDisposable
{
    private readonly Runtime _rt;
    private readonly SceneProgram _lit, _plain;
    private Raylib_cs.Material _material;
    /// <summary>
    /// Keyed by the mesh's Id; Version is the one uploaded, so a different number on the game's
    /// mesh marks this copy as stale.
    /// </summary>
    private readonly Dictionary<int, (int Version, Raylib_cs.Mesh Mesh)> _meshes = new();
    private readonly Dictionary<int, (int Version, Raylib_cs.Texture2D Tex)> _textures = new();
    /// <summary>
    /// Bound when a mesh has vertex colours but no texture: the lit shader still samples, and white
    /// leaves the colour unchanged.
    /// </summary>
    private readonly Raylib_cs.Texture2D _white;
    private readonly ETexture _shadowTexture;
    private readonly List<(float Dist, MeshRenderer R)> _transparent = new();
    private readonly List<Rendering.Camera> _cameras = new();
    private readonly ViewCull _cull = new();
    private readonly ClosedMeshes _closed = new();
    private readonly OpaqueTextures _opaqueTextures = new();
    /// <summary>
    /// The face last set through SetCulling, -1 for none. It must match rlgl's real state, or
    /// SetCulling will skip a change that is needed.
    /// </summary>
    private int _cullFace = -1;
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>
    /// The setting under which the cached textures were uploaded; FollowQuality compares it with
    /// the current quality level.
    /// </summary>
    private bool _mipmaps = true;

    public int DrawCalls { get; private set; }

    /// <summary>Renderers and blob shadows of the last frame left out because they were wholly out of view.</summary>
    public int Culled { get; private set; }

    public SceneRenderer(Runtime rt)
    {
        _rt = rt;
        _lit = new SceneProgram(SceneShader.Vertex, SceneShader.Fragment);
        _plain = new SceneProgram(SceneShader.PlainVertex, SceneShader.PlainFragment);
        _material = RL.LoadMaterialDefault();
        _material.Shader = _lit.Shader;
        var img = RL.GenImageColor(2, 2, Raylib_cs.Color.White);
        _white = RL.LoadTextureFromImage(img);
        RL.UnloadImage(img);
        _shadowTexture = MakeShadowTexture();
    }

    private static ETexture MakeShadowTexture()
    {
        var t = new ETexture(64, 64, "blob-shadow") { Wrap = TextureWrapMode.Clamp };
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                // Maps texel centres to -1..1: x = 0 gives about -0.984 and x = 63 gives about
                // 0.984, so the blob is centred between texels.
                float dx = (x + 0.5f) / 32f - 1f, dy = (y + 0.5f) / 32f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Mathx.Clamp01(1f - d);
                // A smoothstep falloff: alpha is 1 at the centre, 0.5 halfway out (0.25 * 2) and 0
                // from the rim to the corners, with no hard edge.
                t.SetPixel(x, y, new EColor(0, 0, 0, a * a * (3f - 2f * a)));
            }
        return t;
    }

    public void Draw(int width, int height)
    {
        // Comes before any drawing because it may unload every cached texture; those still needed
        // are uploaded again as they are drawn.
        FollowQuality();
        DrawCalls = 0;
        Culled = 0;
        var cams = _rt.Render.Cameras;
        if (cams.Count == 0)
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        RL.ClearBackground(Raylib_cs.Color.Black);
        // A kept list rather than a copy per frame; the same sort, so cameras of equal depth keep their order.
        _cameras.Clear();
        _cameras.AddRange(cams);
        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var cam in _cameras) DrawCamera(cam, width, height);
    }

    private void DrawCamera(Rendering.Camera cam, int width, int height)
    {
        var r = cam.Rect;
        int vx = (int)(r.X * width), vw = (int)(r.Width * width), vh = (int)(r.Height * height);
        // The camera's Rect counts y from the bottom but the scissor counts from the top: Y = 0
        // and Height = 0.5 in a 720-pixel view start at 360.
        int vyTop = (int)((1f - r.Y - r.Height) * height);
        // Skips viewports under one pixel, which also keeps the aspect division below from
        // dividing by zero.
        if (vw <= 0 || vh <= 0) return;

        RL.BeginScissorMode(vx, vyTop, vw, vh);
        var reg = _rt.Render;
        // ClearBackground wipes depth as well as colour, held to this viewport by the scissor.
        // With any other flag the camera draws over, and is depth-tested against, what is already
        // there.
        if (cam.ClearFlags == CameraClear.SolidColor)
            RL.ClearBackground(ToRl(cam.BackgroundColor));
        else if (cam.ClearFlags == CameraClear.Sky)
        {
            var top = ToRl(reg.SkyTop);
            var horizon = ToRl(reg.SkyHorizon);
            RL.ClearBackground(horizon);
            // An opaque sky replaces what is under it: drawn unblended, the rasteriser reads nothing back.
            bool opaque = top.A == 255 && horizon.A == 255;
            if (opaque) Rlgl.DisableColorBlend();
            RL.DrawRectangleGradientV(vx, vyTop, vw, vh, top, horizon);
            if (opaque)
            {
                // The gradient is only batched so far; without this flush it would be drawn after
                // blending is back on.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
            }
        }

        // Batched vertices are drawn with the state current at the flush, so pending 2D work must
        // go out before the viewport and matrices change.
        Rlgl.DrawRenderBatchActive();
        // Texture targets are drawn upside down, so the viewport's y is counted from the top here.
        Rlgl.Viewport(vx, height - vyTop - vh, vw, vh);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        float aspect = vw / (float)vh;
        // OrthographicSize is half the view's height: size 5 at aspect 1.6 shows 16 units by 10.
        var proj = cam.Orthographic
            ? Raymath.MatrixOrtho(-cam.OrthographicSize * aspect, cam.OrthographicSize * aspect, -cam.OrthographicSize, cam.OrthographicSize, cam.NearClipPlane, cam.FarClipPlane)
            : Raymath.MatrixPerspective(cam.FieldOfView * Mathx.Deg2Rad, aspect, cam.NearClipPlane, cam.FarClipPlane);
        Rlgl.MultMatrixf(proj);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var t = cam.Transform;
        var eye = ToRender(t.Position);
        var view = Raymath.MatrixLookAt(eye, ToRender(t.Position + t.Forward), ToRender(t.Up));
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // Culling was just switched off without SetCulling, so the tracked value is brought into
        // line by hand.
        _cullFace = -1;

        SetFrameUniforms(eye);
        bool coarse = reg.Quality.CoarseShapes;
        _cull.Begin(cam, aspect);
        _transparent.Clear();
        foreach (var mr in reg.Renderers)
        {
            // Quality can hide layers the camera would show: mask 0111 with hidden 0010 leaves
            // 0101, so layer 1 is skipped.
            if ((cam.CullingMask & ~reg.Quality.HiddenLayers & (1 << mr.Layer)) == 0) continue;
            var mesh = MeshOf(mr, coarse);
            if (mesh == null || mesh.Vertices.Length == 0) continue;
            var model = WorldMatrix(mr.Transform);
            if (!_cull.MayShow(mesh, model, out bool pastNear)) { Culled++; continue; }
            if (mr.Material.Transparent || mr.Material.Color.A < 0.999f)
            {
                // The squared distance gives the same order as the distance and saves a square
                // root.
                _transparent.Add((Vector3.DistanceSquared(mr.Transform.Position, t.Position), mr));
                continue;
            }
            // Back faces are dropped only when the mesh lies wholly past the near plane; a solid
            // cut open by that plane would show its inside.
            SetCulling(pastNear && !mr.DoubleSided ? HiddenFaces(mesh, mr.Material, model) : -1);
            DrawRenderer(mesh, mr.Material, model);
        }
        SetCulling(-1);

        // Depth is still tested, so opaque objects hide shadows and transparent surfaces, but
        // these write none and cannot hide one another.
        Rlgl.DisableDepthMask();
        if (reg.Quality.Shadows)
            foreach (var s in reg.Shadows)
                if ((reg.Quality.HiddenLayers & (1 << s.GameObject.Layer)) == 0) DrawShadow(s);
        _transparent.Sort(static (a, b) => b.Dist.CompareTo(a.Dist));
        foreach (var (_, mr) in _transparent) DrawRenderer(mr);
        Rlgl.EnableDepthMask();

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, width, height);
        RL.EndScissorMode();
    }

    private void SetFrameUniforms(Vector3 eye)
    {
        var reg = _rt.Render;
        // Default direction and colour for a scene without lights; otherwise only the first
        // registered light counts.
        Vector3 dir = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));
        EColor lc = new(0.75f, 0.72f, 0.66f);
        if (reg.Lights.Count > 0)
        {
            var l = reg.Lights[0];
            dir = l.Transform.Forward;
            lc = l.Color * l.Intensity;
        }
        var rdir = Vector3.Normalize(ToRender(dir));
        var light = new Vector3(lc.R, lc.G, lc.B);
        var ambient = new Vector3(reg.Ambient.R, reg.Ambient.G, reg.Ambient.B);
        var haze = new Vector3(reg.SkyHorizon.R, reg.SkyHorizon.G, reg.SkyHorizon.B);
        _lit.SetFrame(rdir, light, ambient, eye, haze);
        _plain.SetFrame(rdir, light, ambient, eye, haze);
    }

    // The faces of a closed solid that its own fronts hide, wholly past the near plane and opaque
    // to the last texel, as the library names them; -1 when every face must be drawn. The Z mirror
    // turns the game's front faces into the library's back faces, and a mirrored object turns
    // them back.
    private int HiddenFaces(EMesh mesh, Rendering.Material m, in Matrix4x4 model)
    {
        if (m.Color.ToRgba32().A != 255 || (m.MainTexture != null && !_opaqueTextures.IsOpaque(m.MainTexture))) return -1;
        if (!_closed.IsClosed(mesh)) return -1;
        // The determinant's sign tells whether the scale mirrors the object: (-1, 1, 1) is
        // negative and swaps the face to cull. Zero means a flattened object, where no face is
        // safe to drop.
        float det = model.GetDeterminant();
        return det > 0f ? CullFront : det < 0f ? CullBack : -1;
    }

    private const int CullFront = 0, CullBack = 1;

    private void SetCulling(int face)
    {
        if (face == _cullFace) return;
        if (face < 0) Rlgl.DisableBackfaceCulling();
        else
        {
            if (_cullFace < 0) Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(face);
        }
        _cullFace = face;
    }

    private static EMesh? MeshOf(MeshRenderer mr, bool coarse) =>
        mr.Shape == PrimitiveShape.Mesh ? mr.Mesh : coarse ? Primitives.Coarse(mr.Shape) : Primitives.Of(mr.Shape);

    /// <summary>
    /// Serves the transparent list, which keeps only the renderer, so mesh and matrix are worked
    /// out again here.
    /// </summary>
    private void DrawRenderer(MeshRenderer mr)
    {
        var mesh = MeshOf(mr, _rt.Render.Quality.CoarseShapes);
        if (mesh == null || mesh.Vertices.Length == 0) return;
        var m = mr.Material;
        DrawRenderer(mesh, m, WorldMatrix(mr.Transform));
    }

    private void DrawRenderer(EMesh mesh, Rendering.Material m, in Matrix4x4 model) =>
        DrawMesh(mesh, m.MainTexture, m.Color, m.Unlit, m.Tiling, m.Offset, model);

    private void DrawShadow(BlobShadow s)
    {
        var p = s.Transform.Position;
        float d = s.Radius * 2f;
        // Scaling the disc by twice the radius takes it as one unit across. It lies at GroundY
        // whatever the caster's height.
        var model = Matrix4x4.CreateScale(d, 1f, d) * Matrix4x4.CreateTranslation(p.X, s.GroundY, p.Z);
        if (!_cull.MayShow(Primitives.Disc, model)) { Culled++; return; }
        DrawMesh(Primitives.Disc, _shadowTexture, new EColor(1, 1, 1, s.Opacity), true, Vector2.One, Vector2.Zero, model);
    }

    private void DrawMesh(EMesh mesh, ETexture? tex, EColor color, bool unlit, Vector2 tiling, Vector2 offset, Matrix4x4 model)
    {
        var gpu = Upload(mesh);
        // The plain program reads neither texture nor vertex colours, so it is chosen only when
        // the mesh has neither.
        var program = tex == null && mesh.Colors == null ? _plain : _lit;
        _material.Shader = program.Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = tex != null ? Upload(tex) : _white;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(color);
        program.SetUnlit(unlit);
        if (program == _lit) RL.SetShaderValue(_lit.Shader, _lit.Tiling, new Vector4(tiling.X, tiling.Y, offset.X, offset.Y), ShaderUniformDataType.Vec4);
        // System.Numerics multiplies row vectors, so the model applies first and the mirror
        // second; the transpose gives the column-vector layout Raylib expects.
        RL.DrawMesh(gpu, _material, Matrix4x4.Transpose(model * Mirror));
        DrawCalls++;
    }

    private static Matrix4x4 WorldMatrix(Transform t) =>
        Matrix4x4.CreateScale(t.LossyScale) * Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);

    private static Vector3 ToRender(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static Raylib_cs.Color ToRl(EColor c)
    {
        var (r, g, b, a) = c.ToRgba32();
        return new Raylib_cs.Color(r, g, b, a);
    }

    private Raylib_cs.Mesh Upload(EMesh mesh)
    {
        if (_meshes.TryGetValue(mesh.Id, out var e) && e.Version == mesh.Version) return e.Mesh;
        if (_meshes.ContainsKey(mesh.Id)) RL.UnloadMesh(e.Mesh);
        int n = mesh.Vertices.Length;
        // Indices are stored as 16-bit numbers: 65535 vertices pass, 65536 throw.
        if (n > ushort.MaxValue) throw new InvalidOperationException($"Mesh '{mesh.Name}' has {n} vertices; split it below 65536.");
        var m = new Raylib_cs.Mesh(n, mesh.Triangles.Length / 3);
        m.AllocVertices();
        m.AllocTexCoords();
        m.AllocNormals();
        m.AllocColors();
        m.AllocIndices();
        var verts = m.VerticesAs<Vector3>();
        var uvs = m.TexCoordsAs<Vector2>();
        var norms = m.NormalsAs<Vector3>();
        var cols = m.ColorsAs<Raylib_cs.Color>();
        var idx = m.IndicesAs<ushort>();
        for (int i = 0; i < n; i++)
        {
            verts[i] = mesh.Vertices[i];
            // Missing UVs, normals or colours get defaults (zero, up, white), so shorter arrays
            // are never read past their end.
            uvs[i] = i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
            norms[i] = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            cols[i] = mesh.Colors != null && i < mesh.Colors.Length ? ToRl(mesh.Colors[i]) : Raylib_cs.Color.White;
        }
        for (int i = 0; i < mesh.Triangles.Length; i++) idx[i] = (ushort)mesh.Triangles[i];
        RL.UploadMesh(ref m, false);
        _meshes[mesh.Id] = (mesh.Version, m);
        return m;
    }

    /// <summary>The GPU copy of a game texture, uploaded again after Apply.</summary>
    public Raylib_cs.Texture2D Upload(ETexture tex)
    {
        if (_textures.TryGetValue(tex.Id, out var e) && e.Version == tex.Version) return e.Tex;
        if (_textures.ContainsKey(tex.Id) && e.Tex.Width == tex.Width && e.Tex.Height == tex.Height)
        {
            RL.UpdateTexture(e.Tex, tex.Pixels);
            // UpdateTexture rewrites only the full-size level, so the smaller ones are built again
            // from the new pixels.
            if (tex.Mipmaps && _mipmaps) { var t = e.Tex; RL.GenTextureMipmaps(ref t); e.Tex = t; }
            _textures[tex.Id] = (tex.Version, e.Tex);
            return e.Tex;
        }
        if (_textures.ContainsKey(tex.Id)) RL.UnloadTexture(e.Tex);
        Raylib_cs.Texture2D gpu;
        // The pixels stay pinned just for the upload. The image borrows the managed array, so it
        // must not be passed to UnloadImage.
        fixed (byte* p = tex.Pixels)
        {
            var img = new Image { Data = p, Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = RL.LoadTextureFromImage(img);
        }
        bool mips = tex.Mipmaps && _mipmaps;
        if (mips) RL.GenTextureMipmaps(ref gpu);
        // Point filtering wins even with mipmaps; trilinear is used only when the smaller levels
        // exist to blend between.
        RL.SetTextureFilter(gpu, tex.Filter == FilterMode.Point ? TextureFilter.Point : mips ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, tex.Wrap == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        _textures[tex.Id] = (tex.Version, gpu);
        return gpu;
    }

    // Textures were uploaded with or without their distance copies: a change of level uploads
    // them again as they are next drawn.
    private void FollowQuality()
    {
        bool mipmaps = _rt.Render.Quality.Mipmaps;
        if (mipmaps == _mipmaps) return;
        _mipmaps = mipmaps;
        foreach (var (_, t) in _textures.Values) RL.UnloadTexture(t);
        _textures.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, m) in _meshes.Values) RL.UnloadMesh(m);
        foreach (var (_, t) in _textures.Values) RL.UnloadTexture(t);
        // The white texture is loaded outside the cache and needs its own unload; the shadow
        // texture's GPU copy went with the cache above.
        RL.UnloadTexture(_white);
        _lit.Dispose();
        _plain.Dispose();
    }
}
