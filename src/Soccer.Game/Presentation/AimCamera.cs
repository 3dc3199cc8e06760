/*
 * Casts a ray from the ball towards this object's position and swaps the material of each newly
 * hit MeshRenderer for a see-through clone. The material it had is kept in m_renderers under the
 * object's name, for RestoreAll to use. Update casts only while m_on is set and m_time has reached
 * rotateTowardsTime. With m_on off it calls RestoreAll once, and m_cleared stops repeats until
 * another cast resets it.
 */
using Soccer.Game.Match;

namespace Soccer.Game.Presentation;

// Fades whatever stands between the ball and the camera so play stays visible, and restores it once
// the fader is switched off.
public sealed class AimCamera : Behaviour
{
    public Vector3 cameraOffset = new(4f, 4f, 0f);
    public Vector3 targetOffset = new(-2f, 2f, 0f);
    public bool m_on;
    public float rotateTowardsTime = 1f;
    public float alphaColor = 0.3f;
    public float m_time;
    public bool m_cleared;
    public readonly Dictionary<string, RendererEx> m_renderers = new();
    public readonly Dictionary<string, RendererEx> m_renderers2 = new();

    private readonly List<string> _restored = new();
    private readonly RaycastHit[] _hits = new RaycastHit[16];

    public bool isNotAiming() => m_time >= rotateTowardsTime;

    protected override void Update()
    {
        if (!m_on)
        {
            if (!m_cleared) RestoreAll();
            return;
        }
        if (!isNotAiming()) return;

        var from = GameObject.FindObjectOfType<Ball>() is { } b ? b.Transform.Position : Vector3.Zero;
        var toCamera = Transform.Position - from;
        // Closer than 0.001 units there is no usable direction, and normalising a zero vector
        // would give NaN.
        if (toCamera.LengthSquared() < 1e-6f) return;
        int count = PhysicsQuery.RaycastNonAlloc(new Ray(from, Vector3.Normalize(toCamera)), _hits, 2000f);
        m_renderers2.Clear();
        for (int i = 0; i < count; i++)
        {
            var hit = _hits[i];
            var renderer = hit.GameObject.GetComponent<MeshRenderer>();
            // A recorded name is skipped, otherwise the next cast would save the faded clone as
            // the material to restore.
            if (renderer == null || m_renderers.ContainsKey(hit.GameObject.Name)) continue;
            var record = new RendererEx { renderer = renderer, shader = renderer.Material };
            m_renderers[hit.GameObject.Name] = record;
            m_renderers2[hit.GameObject.Name] = record;
            // Changes go to a clone, so the material saved in the record keeps its own colour and
            // opacity.
            var faded = renderer.Material.Clone();
            faded.Transparent = true;
            var c = faded.Color;
            faded.Color = new Color(c.R, c.G, c.B, alphaColor);
            renderer.Material = faded;
        }
        m_cleared = false;
    }

    private void RestoreAll()
    {
        _restored.Clear();
        foreach (var (name, record) in m_renderers)
        {
            if (m_renderers2.ContainsKey(name)) continue;
            if (record.renderer != null && record.shader != null) record.renderer.Material = record.shader;
            _restored.Add(name);
        }
        // Names are gathered first and removed here, so the dictionary is not altered while it is
        // being walked.
        foreach (var name in _restored) m_renderers.Remove(name);
        m_cleared = true;
    }
}
