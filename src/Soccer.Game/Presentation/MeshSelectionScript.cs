/*
 * Hands the given mesh, null included, to the renderer on its own object, and only logs when there
 * is none.
 */
namespace Soccer.Game.Presentation;

// Swaps the mesh its object shows.
public sealed class MeshSelectionScript : Behaviour
{
    public Mesh?[] Meshes = Array.Empty<Mesh?>();

    public void SelectMesh(Mesh? mesh)
    {
        Log.Info($"Showing mesh {mesh?.Name ?? "(none)"}");
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Mesh = mesh;
    }
}
