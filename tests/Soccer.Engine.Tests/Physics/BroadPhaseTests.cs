using System.Numerics;
using Soccer.Engine.Physics;

namespace Soccer.Engine.Tests.Physics;

// The sweep visits scenery only against what it can touch; whatever order the boxes take along X,
// every pair that may touch is found and scenery never meets scenery, though two volumes meet.
public class BroadPhaseTests
{
    private sealed class Heard : Behaviour
    {
        public readonly HashSet<string> Others = new();
        protected override void OnCollisionEnter(Collision c) => Others.Add(c.GameObject.Name);
        protected override void OnTriggerEnter(Collider other) => Others.Add(other.GameObject.Name);
    }

    // G and P solid scenery, V and W scenery volumes, R and S boxes on kinematic bodies.
    private static readonly string[] Expected = { "GR", "GS", "PR", "PS", "RS", "RV", "RW", "SV", "SW", "VW" };

    [Theory]
    [InlineData("GPVWRS", true)]
    [InlineData("RSGPVW", true)]
    [InlineData("VRGWSP", true)]
    [InlineData("SWVPRG", true)]
    [InlineData("GVRPWS", true)]
    [InlineData("GPVWRS", false)]
    [InlineData("VRGWSP", false)]
    [InlineData("SWVPRG", false)]
    public void Every_pair_that_may_touch_is_found_in_any_order_along_x(string orderAlongX, bool wideLanes)
    {
        using var s = new PhysicsScene();
        s.World.Broad.WideLanes = wideLanes && System.Runtime.Intrinsics.Vector256.IsHardwareAccelerated;
        var heard = new Dictionary<char, Heard>();
        for (int rank = 0; rank < orderAlongX.Length; rank++)
        {
            char name = orderAlongX[rank];
            // All overlap around the origin; the box ranked k starts at x = -1 + 0.2k and ends at x = 1.
            var go = new GameObject(name.ToString());
            go.Transform.Position = new Vector3(0.1f * rank, 0.5f, 0f);
            go.AddComponent<BoxCollider>(c =>
            {
                c.Size = new Vector3(2f - 0.2f * rank, 1f, 2f);
                c.IsTrigger = name is 'V' or 'W';
            });
            if (name is 'R' or 'S') go.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            heard[name] = go.AddComponent<Heard>();
        }

        s.Steps(2);

        var pairs = new SortedSet<string>();
        foreach (var (name, h) in heard)
            foreach (var other in h.Others)
            {
                Assert.True(heard[other[0]].Others.Contains(name.ToString()), $"{other} heard of {name} but not the other way");
                pairs.Add(string.Concat(new[] { name, other[0] }.Order()));
            }
        Assert.Equal(Expected, pairs);
    }

    [Theory]
    [InlineData("detection")]
    [InlineData("layers")]
    public void A_contact_of_two_unmoved_colliders_ends_when_they_may_no_longer_touch(string what)
    {
        using var s = new PhysicsScene();
        var ground = s.Ground();
        var keeper = s.Capsule(Vector3.Zero, "Keeper", kinematicBody: true);
        keeper.Layer = 9;
        var log = keeper.AddComponent<ContactLog>();
        s.Steps(3);
        Assert.Equal(new[] { "CollisionEnter:Ground", "CollisionStay:Ground" }, log.Phases());

        // Nothing moves from here on, but the pair is no longer allowed to touch.
        if (what == "detection") keeper.GetComponent<Rigidbody>()!.DetectCollisions = false;
        else s.World.IgnoreLayerCollision(ground.Layer, 9);
        s.Steps(3);

        Assert.Equal(new[] { "CollisionEnter:Ground", "CollisionStay:Ground", "CollisionExit:Ground" }, log.Phases());
        Assert.Equal("CollisionExit:Ground", log.Lines[^1]);
    }
}
