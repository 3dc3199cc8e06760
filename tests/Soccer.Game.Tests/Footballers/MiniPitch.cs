using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Game.Content.Figures;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

// A pitch with only what the footballers and keepers need: ground, ball, match controller, the two
// goal points, and figures placed through the templates. The user's side attacks +z.
internal sealed class MiniPitch : IDisposable
{
    public const float HalfLength = 50f, HalfWidth = 34f;

    public TestGame Game { get; }
    public Ball Ball { get; }
    public Rigidbody BallBody { get; }
    public CoreGame Core { get; }
    public Transform UserAttacks { get; }
    public Transform ComputerAttacks { get; }
    public readonly List<Player> Users = new();
    public readonly List<Player> Computers = new();
    public GoalKeeper? UserKeeper, ComputerKeeper;

    public MiniPitch(int seed = 7)
    {
        // A match has been played before, so the controller opens with a kick-off, not the tutorial.
        Game = TestGame.Start(seed, prefs: new Dictionary<string, object> { ["MatchesPlayed"] = 1 });
        GameConstants.TutorialOnHai = false;
        GameConstants.headerPlayerCheck = false;
        ControllerScript.sprintEnabled = false;
        ControllerScript.powerEnabled = false;
        GoalKeeper.keeperThrow = false;

        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(2 * HalfWidth + 20f, 1f, 2 * HalfLength + 20f));

        // The match controller is only a record here: its own flow (kick-offs, the tutorial opening,
        // selection by the ball) stays off so each test sets up exactly the play it looks at.
        var core = new GameObject("CoreGame");
        Core = core.AddComponent<CoreGame>(c => c.Enabled = false);
        Core.state = CoreGame.InGameState.PLAYING;
        CoreGame.inGame = Core;

        var ball = new GameObject("Ball") { Tag = "Ball" };
        ball.Transform.Position = new Vector3(0f, 0.11f, -20f);
        ball.AddComponent<SphereCollider>(c => c.Radius = 0.11f);
        // Spin kept to a believable rate, so the kicks' random spin does not bend every pass.
        BallBody = ball.AddComponent<Rigidbody>(b => { b.Mass = 10f; b.Drag = 0.3f; b.MaxAngularVelocity = 7f; });
        Ball = ball.AddComponent<Ball>(b => b.rb = BallBody);
        Ball.coreGame = null;
        Ball.share = Ball;
        Core.F_Ball = Ball;
        Core.R_Ball = BallBody;

        UserAttacks = GoalPoint("goalPosition1", HalfLength, 180f);
        ComputerAttacks = GoalPoint("goalPosition2", -HalfLength, 0f);

        // Past its first run the controller is put in open play, where nothing lines the sides up.
        Game.Frames(1);
        Core.state = CoreGame.InGameState.PLAYING;
    }

    private static Transform GoalPoint(string name, float z, float yaw)
    {
        var g = new GameObject(name);
        g.Transform.Position = new Vector3(0f, 0f, z);
        g.Transform.Rotation = Rotations.Yaw(yaw);
        return g.Transform;
    }

    public Player User(Vector3 at, float yaw = 0f)
    {
        var p = FootballerTemplates.CreatePlayer(true, Users.Count + 2, Kit.Home, at, UserAttacks);
        p.Transform.Rotation = Rotations.Yaw(yaw);
        p.state = Player.Player_State.MOVE_AUTOMATIC;
        p.coreGame = Core;
        Users.Add(p);
        return p;
    }

    public Player Computer(Vector3 at, float yaw = 180f)
    {
        var p = FootballerTemplates.CreatePlayer(false, Computers.Count + 2, Kit.Away, at, ComputerAttacks);
        p.Transform.Rotation = Rotations.Yaw(yaw);
        p.state = Player.Player_State.MOVE_AUTOMATIC;
        p.coreGame = Core;
        Computers.Add(p);
        return p;
    }

    public GoalKeeper Keeper(bool userSide, Vector3? at = null)
    {
        var pos = at ?? new Vector3(0f, 0f, userSide ? -HalfLength + 1f : HalfLength - 1f);
        var centre = new GameObject(userSide ? "centro_campo_user" : "centro_campo_computer").Transform;
        var k = FootballerTemplates.CreateKeeper(userSide, userSide ? Kit.KeeperHome : Kit.KeeperAway, pos, centre);
        k.Transform.Rotation = Rotations.Yaw(userSide ? 0f : 180f);
        k.coreGame = Core;
        k.GetComponentInChildren<GoalKeeperJumper>()!.coreGame = Core;
        if (userSide) UserKeeper = k; else ComputerKeeper = k;
        return k;
    }

    /// <summary>Stands in for the ball's own rule of staying at its carrier's feet.</summary>
    public void CarryBall() => new GameObject("CarryBall").AddComponent<BallAtFeet>(c => c.ball = Ball);

    public void GiveBall(Player p)
    {
        Ball.owner = p.GameObject;
        Ball.lastBallOwner = p.GameObject;
        Ball.Transform.Position = p.Transform.TransformPoint(FootballerTemplates.NodeBallOffset);
        BallBody.Velocity = Vector3.Zero;
    }

    public void Seconds(float s) => Game.Advance(s);

    /// <summary>Frames of exactly one physics step each.</summary>
    public void Steps(int n) => Game.Host.StepFrames(n, Time.FixedDeltaTime);
    public bool Until(Func<bool> condition, float maxSeconds) => Game.RunUntil(condition, maxSeconds);

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Game.Dispose();
    }
}

/// <summary>Keeps a carried ball at its footballer's feet each physics step.</summary>
internal sealed class BallAtFeet : Behaviour
{
    public Ball? ball;

    protected override void FixedUpdate()
    {
        if (ball == null || ball.owner == null) return;
        if (!ball.owner.TryGetComponent<Player>(out var p) || p.nodeBall == null) return;
        var body = ball.rb!;
        if (body.IsKinematic) return;
        ball.Transform.Position = p.nodeBall.Position;
        body.Velocity = Vector3.Zero;
        ball.lastBallOwner = ball.owner;
    }
}
