/*
 * Builds a figure's visible body by hanging scaled primitive meshes on the bones of an existing
 * rig, so the pieces move with the bones. Apply picks the materials, lays out torso, arms and legs
 * through Part, and ends in HairStyles, whose hidden roots it hands back to the caller. Part
 * creates every renderer here and asks Coarse for a low-detail mesh, which all figures share
 * through the lazy fields. Nothing removes earlier pieces, so a second Apply on the same bones
 * would stack a second body on the first.
 */
namespace Soccer.Game.Content.Figures;

// Dresses a rig with primitives: shirt torso and sleeves, shorts, skin, socks, boots, a head with
// hair and the shirt number on the back. Each part hangs from the bone it moves with.
public static class Mannequin
{
    /// <summary>How a figure is dressed; a keeper wears long sleeves and gloves.</summary>
    public sealed record Dress(Kit Kit, FigureLook Look, int Number, bool Keeper, Material? SharedShirt = null);

    /// <summary>
    /// Returns only the hair roots, indexed by style number; the body pieces stay reachable through
    /// the bones they are parented to.
    /// </summary>
    public static GameObject[] Apply(FigureRig.Bones b, Dress d)
    {
        // SharedShirt replaces just the shirt material; collar, number, shorts and socks still
        // come from the kit.
        var shirt = d.SharedShirt ?? FigureMaterials.Of(d.Kit.Shirt);
        var shorts = FigureMaterials.Of(d.Kit.Shorts);
        var socks = FigureMaterials.Of(d.Kit.Socks);
        var skin = FigureMaterials.Of(d.Look.Skin);
        var boots = FigureMaterials.Of(d.Look.Boots);
        var gloves = FigureMaterials.Of(new Color(0.95f, 0.95f, 0.92f));
        // The arm capsules take the shirt material on a keeper, which is what makes the sleeves
        // long; other figures show skin below the short sleeve.
        var arms = d.Keeper ? shirt : skin;

        Part(b.Hips, "ShortsMesh", PrimitiveShape.Box, shorts, new(0f, -0.02f, 0f), new(0.36f, 0.2f, 0.24f));
        Part(b.Spine, "WaistMesh", PrimitiveShape.Box, shirt, new(0f, 0.1f, 0f), new(0.36f, 0.22f, 0.22f));
        Part(b.Chest, "ChestMesh", PrimitiveShape.Box, shirt, new(0f, 0.1f, 0f), new(0.44f, 0.26f, 0.25f));
        Part(b.Chest, "CollarMesh", PrimitiveShape.Box, FigureMaterials.Of(d.Kit.Number), new(0f, 0.235f, 0f), new(0.18f, 0.02f, 0.16f));
        // A number of 0 or less is a shirt without one (the referee's).
        if (d.Number > 0)
        {
            // The chest box is 0.25 deep, so its back face lies at z = -0.125; the quad at -0.128
            // sits just behind it and does not flicker against the shirt. Numbers above 99 are
            // painted as 99.
            var number = Part(b.Chest, "NumberMesh", PrimitiveShape.Quad, FigureMaterials.Decal(ShirtNumbers.For(d.Number, d.Kit.Number)), new(0f, 0.04f, -0.128f), new(0.3f, 0.3f, 1f));
            number.GetComponent<MeshRenderer>()!.SortOrder = 1;
        }
        Part(b.Neck, "NeckMesh", PrimitiveShape.Cylinder, skin, new(0f, 0.04f, 0f), new(0.1f, 0.05f, 0.1f));
        Part(b.Head, "HeadMesh", PrimitiveShape.Sphere, skin, new(0f, 0.1f, 0.005f), new(0.2f, 0.24f, 0.22f));
        Part(b.Head, "NoseMesh", PrimitiveShape.Box, skin, new(0f, 0.09f, 0.11f), new(0.03f, 0.05f, 0.03f));

        // Both sides share the same offsets without mirroring because every x below is zero.
        foreach (var (arm, fore, hand) in new[] { (b.LeftArm, b.LeftForeArm, b.LeftHand), (b.RightArm, b.RightForeArm, b.RightHand) })
        {
            Part(arm, "ShoulderMesh", PrimitiveShape.Sphere, shirt, new(0f, -0.02f, 0f), new(0.15f, 0.15f, 0.15f));
            // Capsules are 2 units tall before scaling, so 0.09 gives a 0.18 sleeve from 0 down to
            // -0.18. The thinner upper arm runs from -0.05 to -0.29, so it shows from the sleeve's
            // hem down.
            Part(arm, "SleeveMesh", PrimitiveShape.Capsule, shirt, new(0f, -0.09f, 0f), new(0.13f, 0.09f, 0.13f));
            Part(arm, "UpperArmMesh", PrimitiveShape.Capsule, arms, new(0f, -0.17f, 0f), new(0.095f, 0.12f, 0.095f));
            Part(fore, "ForeArmMesh", PrimitiveShape.Capsule, arms, new(0f, -0.12f, 0f), new(0.085f, 0.14f, 0.085f));
            Part(hand, "HandMesh", PrimitiveShape.Sphere, d.Keeper ? gloves : skin, new(0f, 0.05f, 0f), d.Keeper ? new Vector3(0.11f, 0.13f, 0.08f) : new Vector3(0.08f, 0.1f, 0.05f));
        }

        foreach (var (up, leg, foot) in new[] { (b.LeftUpLeg, b.LeftLeg, b.LeftFoot), (b.RightUpLeg, b.RightLeg, b.RightFoot) })
        {
            // The same overlap as at the sleeve: the shorts end at -0.22 and the thigh starts
            // higher, at -0.11, so no gap opens between them.
            Part(up, "ShortLegMesh", PrimitiveShape.Capsule, shorts, new(0f, -0.1f, 0f), new(0.17f, 0.12f, 0.17f));
            Part(up, "ThighMesh", PrimitiveShape.Capsule, skin, new(0f, -0.27f, 0f), new(0.14f, 0.16f, 0.14f));
            Part(leg, "ShinMesh", PrimitiveShape.Capsule, socks, new(0f, -0.2f, 0f), new(0.115f, 0.21f, 0.115f));
            Part(foot, "BootMesh", PrimitiveShape.Box, boots, new(0f, -0.03f, 0.05f), new(0.1f, 0.07f, 0.24f));
        }

        return HairStyles(b.Head, FigureMaterials.Of(d.Look.Hair));
    }

    // Ten hair models under the head, all hidden; the hair manager shows one.
    private static GameObject[] HairStyles(Transform head, Material hair)
    {
        var styles = new GameObject[10];
        for (int i = 0; i < styles.Length; i++)
        {
            var root = new GameObject($"Hair{i}", head);
            root.SetActive(false);
            styles[i] = root;
            var t = root.Transform;
            // Five shapes serve ten slots: style 7 gives 7 % 5 = 2, the crest again.
            switch (i % 5)
            {
                case 0: // short crop
                    Part(t, "HairMesh", PrimitiveShape.Sphere, hair, new(0f, 0.14f, -0.01f), new(0.215f, 0.19f, 0.235f));
                    break;
                case 1: // fuller top
                    Part(t, "HairMesh", PrimitiveShape.Sphere, hair, new(0f, 0.17f, -0.005f), new(0.23f, 0.17f, 0.245f));
                    break;
                case 2: // crest
                    Part(t, "HairMesh", PrimitiveShape.Sphere, hair, new(0f, 0.13f, -0.01f), new(0.205f, 0.17f, 0.225f));
                    Part(t, "CrestMesh", PrimitiveShape.Box, hair, new(0f, 0.23f, 0f), new(0.05f, 0.06f, 0.2f));
                    break;
                case 3: // long at the back
                    Part(t, "HairMesh", PrimitiveShape.Sphere, hair, new(0f, 0.15f, -0.01f), new(0.22f, 0.19f, 0.24f));
                    Part(t, "BackMesh", PrimitiveShape.Box, hair, new(0f, 0.03f, -0.09f), new(0.18f, 0.18f, 0.06f));
                    break;
                default: // curls
                    Part(t, "HairMesh", PrimitiveShape.Sphere, hair, new(0f, 0.17f, -0.01f), new(0.27f, 0.22f, 0.28f));
                    break;
            }
            // Sets the second five apart from the first. Scaling the root also moves its pieces:
            // the crest of style 7 sits at 0.23 * 0.96 = 0.2208 instead of 0.23.
            if (i >= 5) t.LocalScale = new Vector3(1.04f, 0.96f, 1.02f);
        }
        return styles;
    }

    // Figures are small on screen and there are two dozen of them: coarser rounds than the shared
    // primitives keep the triangle count of a full pitch low.
    private static readonly Lazy<Mesh> s_sphere = new(() => Primitives.MakeSphere(0.5f, 8, 12));
    private static readonly Lazy<Mesh> s_capsule = new(() => Primitives.MakeCapsule(0.5f, 2f, 3, 10));
    private static readonly Lazy<Mesh> s_cylinder = new(() => Primitives.MakeCylinder(0.5f, 2f, 10));

    /// <summary>
    /// Null means there is no coarse version, and Part then uses the engine's own shape, as for
    /// boxes and quads.
    /// </summary>
    private static Mesh? Coarse(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Sphere => s_sphere.Value,
        PrimitiveShape.Capsule => s_capsule.Value,
        PrimitiveShape.Cylinder => s_cylinder.Value,
        _ => null,
    };

    /// <summary>
    /// Position and scale are local to the bone, so any scale on the bone or hair root applies on
    /// top.
    /// </summary>
    private static GameObject Part(Transform bone, string name, PrimitiveShape shape, Material material, Vector3 at, Vector3 scale)
    {
        var go = new GameObject(name, bone);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
        var coarse = Coarse(shape);
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = coarse == null ? shape : PrimitiveShape.Mesh;
            r.Mesh = coarse;
            r.Material = material;
        });
        return go;
    }
}
