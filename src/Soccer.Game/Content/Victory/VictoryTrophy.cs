/*
 * Assembles the trophy as one root object with a flat set of child parts. Create makes three
 * materials for each trophy, stacks the parts from the plinth up, and adds the handles in a
 * mirrored pair. Part offsets are relative to the root, so moving the root moves the whole trophy.
 */
namespace Soccer.Game.Content.Victory;

// The trophy on its plinth in the centre circle, built from the renderer's primitives: a gold cup
// with two handles on a stem and a banded base.
public static class VictoryTrophy
{
    private static readonly Color Gold = new(0.96f, 0.76f, 0.18f);
    private static readonly Color DeepGold = new(0.78f, 0.56f, 0.1f);
    private static readonly Color Plinth = new(0.08f, 0.12f, 0.24f);

    public static GameObject Create(Vector3 at)
    {
        var root = new GameObject("Trophy");
        root.Transform.Position = at;
        // Parts share these materials, so changing one recolours each part that uses it.
        var gold = new Material(Gold, null, "trophy-gold");
        var band = new Material(DeepGold, null, "trophy-band");
        var stone = new Material(Plinth, null, "trophy-plinth");

        // The centre height is half the box's height, which puts the underside of a unit box at
        // the root's own height.
        Part(root, "Plinth", PrimitiveShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(1.3f, 1f, 1.3f), stone);
        Part(root, "PlinthTop", PrimitiveShape.Box, new Vector3(0f, 1.02f, 0f), new Vector3(1.42f, 0.05f, 1.42f), band);
        Part(root, "Base", PrimitiveShape.Cylinder, new Vector3(0f, 1.12f, 0f), new Vector3(0.56f, 0.07f, 0.56f), band);
        Part(root, "Band", PrimitiveShape.Cylinder, new Vector3(0f, 1.25f, 0f), new Vector3(0.42f, 0.06f, 0.42f), gold);
        Part(root, "Stem", PrimitiveShape.Cylinder, new Vector3(0f, 1.48f, 0f), new Vector3(0.14f, 0.2f, 0.14f), gold);
        Part(root, "Knob", PrimitiveShape.Sphere, new Vector3(0f, 1.7f, 0f), new Vector3(0.26f, 0.2f, 0.26f), band);
        Part(root, "Cup", PrimitiveShape.Sphere, new Vector3(0f, 2.08f, 0f), new Vector3(0.64f, 0.74f, 0.64f), gold);
        Part(root, "Rim", PrimitiveShape.Cylinder, new Vector3(0f, 2.42f, 0f), new Vector3(0.6f, 0.025f, 0.6f), band);
        // Runs for -1 and then 1. The offset and the tilt both change sign, z -0.38 with +28
        // degrees and z 0.38 with -28, so the handles mirror each other.
        for (int side = -1; side <= 1; side += 2)
        {
            var handle = Part(root, side < 0 ? "HandleLeft" : "HandleRight", PrimitiveShape.Capsule,
                new Vector3(0f, 2.12f, 0.38f * side), new Vector3(0.08f, 0.17f, 0.08f), gold);
            handle.Transform.Rotation = Rotations.Euler(-28f * side, 0f, 0f);
        }
        return root;
    }

    /// <summary>
    /// Parents the part directly to the root, so its scale does not stretch the other parts, and
    /// returns it so that the caller can still turn it.
    /// </summary>
    private static GameObject Part(GameObject root, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Material m)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>(r => { r.Shape = shape; r.Material = m; });
        return go;
    }
}
