/*
 * Builds the stadium and inspects its generated meshes triangle by triangle, without rendering
 * anything. Triangles turns a named part's mesh into face centres and colours, and the tests
 * filter those by position and height.
 */
using Soccer.Engine;
using Soccer.Engine.Rendering;
using Soccer.Game.Content.Match;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Tests.Presentation;

// The bowl round the pitch: crowd on both tiers all the way round, and no bare concrete above the
// lower tier where the broadcast camera and the fly-over see it.
public class StadiumTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    public void Dispose() => _game.Dispose();

    private static Mesh MeshOf(GameObject stadium, string part) =>
        stadium.Transform.Find(part)!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;

    /// <summary>
    /// Normal and colour come from the first corner only, so they describe the whole face just when
    /// its three vertices share them.
    /// </summary>
    private static IEnumerable<(Vector3 Centre, Vector3 Normal, Color Colour)> Triangles(Mesh m)
    {
        for (int i = 0; i < m.Triangles.Length; i += 3)
        {
            int a = m.Triangles[i], b = m.Triangles[i + 1], c = m.Triangles[i + 2];
            yield return ((m.Vertices[a] + m.Vertices[b] + m.Vertices[c]) / 3f, m.Normals[a], m.Colors![a]);
        }
    }

    [Theory]
    [InlineData(-1, -1)]
    [InlineData(-1, 1)]
    [InlineData(1, -1)]
    [InlineData(1, 1)]
    public void Both_tiers_of_crowd_run_round_each_corner(int sx, int sz)
    {
        var stands = MeshOf(StadiumBuilder.Create(), "Stands");
        // Multiplying by the sign folds each corner onto the positive one: with sx at -1, an X of
        // -(BoardsX + 5) becomes BoardsX + 5 and passes.
        bool InCorner(Vector3 p) => p.X * sx > BoardsX + 4f && p.Z * sz > BoardsZ + 4f;
        var corner = Triangles(stands).Where(t => InCorner(t.Centre)).ToList();
        Assert.Contains(corner, t => t.Centre.Y < 7.5f);
        Assert.Contains(corner, t => t.Centre.Y > 10f);
    }

    [Fact]
    public void No_grey_concrete_shows_above_the_lower_tier()
    {
        var structure = MeshOf(StadiumBuilder.Create(), "StandStructure");
        // Colours are compared exactly, so only this very grey counts as bare concrete.
        var grey = new Color(0.62f, 0.63f, 0.66f);
        var bare = Triangles(structure).Where(t => t.Centre.Y > 8f && t.Colour == grey).ToList();
        // The message is built even when the test passes, so FirstOrDefault is needed to cope with
        // an empty list.
        Assert.True(bare.Count == 0, $"{bare.Count} grey faces above the lower tier, the first at {bare.FirstOrDefault().Centre}");
    }
}
