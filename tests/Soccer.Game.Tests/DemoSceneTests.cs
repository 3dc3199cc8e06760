/*
 * Runs the demo scenes in a test game and checks what happens in them frame by frame. Watch splits
 * the running demo into one ShotRecord per loop, using the director's public flags, the animators'
 * bones and a contact counter added to the ball. The shot test then judges the finished records,
 * while the seed test reads the chosen corners directly. Each test owns its game and disposes it
 * at the end.
 */
using Soccer.Engine;
using Soccer.Engine.Animation;
using Soccer.Engine.Physics;
using Soccer.Game.Content.Match;
using Soccer.Game.Content.Scenes;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Tests;

public class DemoSceneTests
{
    [Fact]
    public void The_first_scene_runs_without_errors()
    {
        using var game = TestGame.Start();
        game.LoadScene(game.Runtime.Scenes.NameAt(0)!);
        game.Advance(3f);
        Assert.Equal(0, game.Runtime.HookErrors);
    }

    // What one shot of the demo did, watched from outside the director.
    private sealed class ShotRecord
    {
        public int Corner;
        public Vector3 Target;
        public bool Struck, Dived, StoodUp;
        public float KeeperStartX, KeeperFurthestX;
        /// <summary>
        /// Starts at the largest float so that a shot with no measured contact fails the closeness
        /// check instead of passing with a distance of zero.
        /// </summary>
        public float StrikerToBall = float.MaxValue;
        public bool TouchedFrame;
        public Vector3 BallAtEnd;
    }

    /// <summary>
    /// Advances the game one frame at a time and returns only completed shots. The scene must
    /// already be loaded, because the shot director and the ball are looked up at the start.
    /// </summary>
    private static List<ShotRecord> Watch(TestGame game, float seconds)
    {
        var shot = GameObject.FindObjectOfType<DemoShot>()!;
        var ball = GameObject.Find("DemoBall")!.Transform;
        var frame = ball.GameObject.AddComponent<FrameContacts>();
        var keeper = shot.keeper!.Transform;
        var foot = shot.kicker!.GetComponent<Animator>()!.GetBoneTransform("mixamorig:RightFoot")!;
        var keeperAnim = shot.keeper.GetComponent<Animator>()!;
        var glove = keeperAnim.GetBoneTransform("mixamorig:RightHand")!;
        var shots = new List<ShotRecord>();
        ShotRecord? current = null;
        int frames = (int)(seconds * 60f);
        for (int f = 0; f < frames; f++)
        {
            // Taken before the frame runs, because by the time a new loop is noticed the ball may
            // already have been moved for the next shot. This keeps the last position of the old
            // one.
            var before = ball.Position;
            game.Frames(1);
            // Loop is expected to count from 1 in single steps, matching the number of records so
            // far. When it turns 2 while one record exists, the first shot is closed and a second
            // opened.
            if (current == null || shot.Loop != shots.Count)
            {
                if (current != null) current.BallAtEnd = before;
                current = new ShotRecord { Corner = shot.Corner, Target = shot.Target, KeeperStartX = keeper.Position.X };
                shots.Add(current);
            }
            var b = ball.Position;
            // Checked each frame so that a NaN or infinity is reported with the object and shot
            // where it first appears, rather than as a puzzling failure later on.
            foreach (var t in new[] { ball, keeper, glove, shot.kicker.Transform, foot, shot.cameraRig! })
                Assert.True(float.IsFinite(t.Position.X) && float.IsFinite(t.Position.Y) && float.IsFinite(t.Position.Z),
                    $"{t.GameObject.Name} went to {t.Position} in shot {shots.Count}");
            // Must come before Struck is updated: the flag is still false on the first frame that
            // shows the strike, so the boot's distance is measured once, at contact.
            if (!current.Struck && shot.BallStruck) current.StrikerToBall = Vector3.Distance(foot.Position, b);
            current.Struck |= shot.BallStruck;
            // Uses the Dived value from earlier frames, so the frame on which the dive is first
            // seen cannot also count as the keeper having stood up.
            if (current.Dived && keeperAnim.CurrentState?.Name == "Rest") current.StoodUp = true;
            current.Dived |= shot.KeeperDived;
            if (shot.KeeperDived && MathF.Abs(keeper.Position.X - current.KeeperStartX) > MathF.Abs(current.KeeperFurthestX - current.KeeperStartX))
                current.KeeperFurthestX = keeper.Position.X;
            current.TouchedFrame |= frame.Hits > 0;
            // Cleared after each frame so that a touch is credited only to the shot in progress
            // and does not leak into the next.
            frame.Hits = 0;
        }
        // The shot still running at the end has not finished; keep the complete ones.
        shots.RemoveAt(shots.Count - 1);
        return shots;
    }

    // Hears the ball meet the goal frame.
    private sealed class FrameContacts : Behaviour
    {
        public int Hits;

        protected override void OnCollisionEnter(Collision collision)
        {
            if (collision.GameObject.Name is "Post_L" or "Post_R" or "Crossbar") Hits++;
        }
    }

    /// <summary>
    /// The ball's centre must be more than a radius past the goal line, which puts the whole ball
    /// over it, and also short of the net's depth, between the posts and under the bar.
    /// </summary>
    private static bool InGoal(Vector3 ball) =>
        ball.Z > HalfLength + BallBuilder.Radius && ball.Z < HalfLength + GoalDepth && MathF.Abs(ball.X) < GoalHalfWidth && ball.Y < GoalHeight;

    [Theory]
    [InlineData(7)]
    [InlineData(21)]
    [InlineData(1234)]
    public void Each_shot_is_struck_by_the_boot_and_ends_in_the_net_or_on_the_frame_while_the_keeper_dives_its_way(int seed)
    {
        using var game = TestGame.Start(seed);
        game.LoadScene(DemoScene.Name);
        // The extra half second takes the run into a fifth loop, so the fourth shot is closed by
        // the change of loop and only the unfinished fifth is dropped.
        var shots = Watch(game, 4 * DemoShot.LoopLength + 0.5f);

        Assert.Equal(0, game.Runtime.HookErrors);
        Assert.Equal(4, shots.Count);
        int scored = 0;
        for (int i = 0; i < shots.Count; i++)
        {
            var s = shots[i];
            Assert.True(s.Struck, $"shot {i + 1} was never struck");
            // The ball leaves from the drawn boot, not from wherever the kicker happens to be.
            Assert.True(s.StrikerToBall < 0.35f, $"shot {i + 1}: the boot was {s.StrikerToBall:F2} m from the ball at contact");
            Assert.True(s.Dived, $"the keeper did not dive for shot {i + 1}");
            Assert.True(s.StoodUp, $"the keeper stayed down after shot {i + 1}");
            float moved = s.KeeperFurthestX - s.KeeperStartX;
            Assert.True(MathF.Abs(moved) > 1f, $"shot {i + 1}: the keeper moved only {moved:F2} m sideways");
            // Both signs are taken from the keeper's starting position, not the middle of the
            // goal, so the dive is judged by which side of the keeper the ball was aimed at.
            Assert.True(MathF.Sign(moved) == MathF.Sign(s.Target.X - s.KeeperStartX), $"shot {i + 1}: the keeper dived away from the shot");
            if (InGoal(s.BallAtEnd) || s.TouchedFrame) scored++;
            if (i > 0) Assert.NotEqual(shots[i - 1].Corner, s.Corner);
        }
        // One miss in the four shots is tolerated, and a touch on a post or the bar counts as on
        // target.
        Assert.True(scored >= shots.Count - 1, $"only {scored} of {shots.Count} shots ended in the goal or on the frame");
    }

    [Fact]
    public void The_same_seed_aims_the_same_corners()
    {
        int[] Corners()
        {
            using var game = TestGame.Start(seed: 99);
            game.LoadScene(DemoScene.Name);
            var shot = GameObject.FindObjectOfType<DemoShot>()!;
            var corners = new int[3];
            for (int i = 0; i < corners.Length; i++)
            {
                // Reads a little way into the loop, after the corner has been picked. The two
                // advances add up to one loop, so each reading falls at the same point of its own
                // shot.
                game.Advance(0.1f);
                corners[i] = shot.Corner;
                game.Advance(DemoShot.LoopLength - 0.1f);
            }
            return corners;
        }
        Assert.Equal(Corners(), Corners());
    }
}
