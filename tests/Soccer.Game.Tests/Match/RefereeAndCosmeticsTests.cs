/*
 * Covers the referee's running, the choice of one model and one hair style, and the search for a
 * hand bone, all without loading the match scene. The referee tests build a small scene with Pitch
 * and step the game until shouldRun changes. The model test needs two frames for its components to
 * act, while the bone test calls BoneScript directly and runs none.
 */
using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

public class RefereeAndCosmeticsTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The referee starts at z 0 facing its point, a 2 m trigger box at z 10. The ball hangs 6 m up
    /// at z 12 and stays there, as it has no rigidbody.
    /// </summary>
    private (RefereeManagement referee, GameObject stop, GameObject ball) Pitch()
    {
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0f, 6f, 12f);
        var stop = new GameObject("RefereePoint");
        stop.Transform.Position = new Vector3(0f, 1f, 10f);
        stop.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f, 2f, 2f); });

        var refObject = new GameObject("Referee");
        refObject.Transform.Position = new Vector3(0f, 1f, 0f);
        refObject.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; });
        var referee = refObject.AddComponent<RefereeManagement>(r => { r.ball = ball; r.target = stop; });
        refObject.Transform.LookAt(stop.Transform.Position);
        return (referee, stop, ball);
    }

    [Fact]
    public void The_referee_runs_to_its_point_and_stands_upright_facing_a_ball_in_the_air()
    {
        var (referee, _, ball) = Pitch();
        Assert.True(_game.RunUntil(() => !referee.shouldRun, 5f), "the referee never reached its point");

        var e = referee.Transform.EulerAngles;
        // DeltaAngle folds the angle round zero, so 359.9999 degrees counts as upright. Turning
        // straight at the high ball would tilt the referee and show up in X.
        Assert.Equal(0f, Mathx.DeltaAngle(0f, e.X), 3);
        Assert.Equal(0f, Mathx.DeltaAngle(0f, e.Z), 3);
        // Height is dropped, so headings alone are compared; 0.99 allows about 8 degrees.
        var toBall = Vector3.Normalize((ball.Transform.Position - referee.Transform.Position) with { Y = 0f });
        Assert.True(Vector3.Dot(toBall, referee.Transform.Forward) > 0.99f);

        var at = referee.Transform.Position;
        _game.Advance(1f);
        Assert.Equal(at, referee.Transform.Position);
    }

    [Fact]
    public void The_referee_runs_again_as_soon_as_its_point_moves_away()
    {
        var (referee, stop, _) = Pitch();
        Assert.True(_game.RunUntil(() => !referee.shouldRun, 5f));
        // The point goes from z 10 to z 25, which takes its box well clear of the referee standing
        // at the old place.
        stop.Transform.Position += new Vector3(0f, 0f, 15f);
        Assert.True(_game.RunUntil(() => referee.shouldRun, 0.5f));
        Assert.True(_game.RunUntil(() => !referee.shouldRun, 5f), "the referee did not follow its point");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void A_model_group_shows_exactly_one_model_and_hair_is_drawn_within_the_models_there(int count)
    {
        var models = Enumerable.Range(0, count).Select(i => new GameObject($"Model{i}")).ToArray();
        // The hairs start switched off, so one has to be switched on, whereas surplus models have
        // to be switched off.
        var hairs = Enumerable.Range(0, count).Select(i => { var h = new GameObject($"Hair{i}"); h.SetActive(false); return h; }).ToArray();
        var figure = new GameObject("Figure");
        figure.AddComponent<EnableRandomTeamPlayer>(g => g.players = models);
        figure.AddComponent<HairManagerScript>(h => h.hairs = hairs);
        _game.Frames(2);

        // Math.Min gives 0 for an empty group and 1 for larger ones, such as 10. The HookErrors
        // check shows that an empty array did not make a component throw.
        Assert.Equal(Math.Min(count, 1), models.Count(m => m.ActiveSelf));
        Assert.Equal(Math.Min(count, 1), hairs.Count(h => h.ActiveSelf));
        Assert.Equal(0, _game.Runtime.HookErrors);
    }

    [Fact]
    public void The_hand_holder_hangs_under_the_first_right_hand_found_depth_first()
    {
        var root = new GameObject("Rig").Transform;
        var arm = new GameObject("Arm").Transform; arm.SetParent(root);
        var hand = new GameObject(BoneScript.RightHand).Transform; hand.SetParent(arm);
        // The decoy is nearer the root but comes after the arm. A depth-first search enters the
        // arm first and finds the hand; a breadth-first one would return the decoy.
        var decoy = new GameObject(BoneScript.RightHand).Transform; decoy.SetParent(root);

        Assert.Same(hand, BoneScript.AttachBonesToPlayer(root));
        var holder = hand.Find("HandBone")!;
        Assert.Equal(new Vector3(0.16f, 0.21f, 0.17f), holder.LocalPosition);
        Assert.Equal(new Vector3(0.2f, 0.2f, 0.2f), holder.LocalScale);
        Assert.Null(BoneScript.SearchHierarchyForBone(new GameObject("Empty").Transform, BoneScript.RightHand));
    }
}
