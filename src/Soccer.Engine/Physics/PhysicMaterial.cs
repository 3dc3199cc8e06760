namespace Soccer.Engine.Physics;

// Surface response. A collider without a material behaves as the default one.
public sealed class PhysicMaterial
{
    internal static readonly PhysicMaterial Default = new();

    public string Name { get; set; } = "";
    public float Bounciness { get; set; }
    public float DynamicFriction { get; set; } = 0.6f;
    public float StaticFriction { get; set; } = 0.6f;

    /// <summary>Resistance to rolling as a fraction of the weight; it is what brings a rolling ball to rest.</summary>
    public float RollingFriction { get; set; } = 0.03f;

    public PhysicMaterialCombine BounceCombine { get; set; } = PhysicMaterialCombine.Average;
    public PhysicMaterialCombine FrictionCombine { get; set; } = PhysicMaterialCombine.Average;

    internal static float Combine(float a, float b, PhysicMaterialCombine ma, PhysicMaterialCombine mb)
    {
        var mode = (PhysicMaterialCombine)Math.Max((int)ma, (int)mb);
        return mode switch
        {
            PhysicMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicMaterialCombine.Multiply => a * b,
            PhysicMaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
    }
}
