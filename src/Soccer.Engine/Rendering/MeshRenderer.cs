namespace Soccer.Engine.Rendering;

public enum PrimitiveShape
{
    /// <summary>Unit cube centred on the origin.</summary>
    Box,
    /// <summary>Diameter 1.</summary>
    Sphere,
    /// <summary>Height 2, radius 0.5, along Y.</summary>
    Capsule,
    /// <summary>Height 2, radius 0.5, along Y.</summary>
    Cylinder,
    /// <summary>10 × 10 on XZ, facing up.</summary>
    Plane,
    /// <summary>1 × 1 on XY, facing -Z (towards a camera looking along +Z).</summary>
    Quad,
    /// <summary>The renderer's Mesh.</summary>
    Mesh,
}

// Draws a primitive or a generated mesh with the object's world transform.
public sealed class MeshRenderer : Behaviour
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new(Color.White);

    /// <summary>Draw both faces (nets, flags, quads seen from behind).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Lower draws first within its pass.</summary>
    public int SortOrder { get; set; }

    public int Layer => GameObject.Layer;

    internal override void EngineActivated() => GameObject.Runtime.Render.Renderers.Add(this);
    internal override void EngineDeactivated() => GameObject.Runtime.Render.Renderers.Remove(this);
}

/// <summary>A soft dark disc on the ground under the object, instead of real shadows.</summary>
public sealed class BlobShadow : Behaviour
{
    public float Radius { get; set; } = 0.5f;
    public float Opacity { get; set; } = 0.45f;
    public float GroundY { get; set; } = 0.01f;

    internal override void EngineActivated() => GameObject.Runtime.Render.Shadows.Add(this);
    internal override void EngineDeactivated() => GameObject.Runtime.Render.Shadows.Remove(this);
}

public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>The light shines along the object's forward.</summary>
    internal override void EngineActivated() => GameObject.Runtime.Render.Lights.Add(this);
    internal override void EngineDeactivated() => GameObject.Runtime.Render.Lights.Remove(this);
}
