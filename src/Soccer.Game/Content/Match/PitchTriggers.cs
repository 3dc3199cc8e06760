using Soccer.Game.Match;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Match;

// The spots the controller reads and the trigger volumes along the lines. In the first half index 1
// is the user's end (+z): the user's keeper guards it and the user attacks towards -z.
public sealed class PitchTriggers
{
    public GameObject Center = null!;
    public GameObject[] Corners = new GameObject[4];
    public GameObject GoalKickOwn = null!, GoalKickOpponent = null!;
    public GameObject GoalPosition1 = null!, GoalPosition2 = null!;
    public GameObject FreeKick1 = null!, FreeKick2 = null!;
    public GameObject PlayerCelebration = null!, OpponentCelebration = null!;
    public GameObject CornerOwn = null!, CornerOpponent = null!;
    public GameObject SideLeft = null!, SideRight = null!;
    public GameObject Area1 = null!, Area2 = null!;
    public GameObject EntryGate = null!;

    // Spots where the ball is put lie at its resting height.
    private const float Ball = BallBuilder.Radius;

    // Tall enough that a ball lofted out of play is still seen leaving.
    private const float TriggerHeight = 60f;

    public static PitchTriggers Create()
    {
        var t = new PitchTriggers();
        var root = new GameObject("PitchPoints");
        // At the ball's resting height, so a ball put on the spot lies on the grass.
        t.Center = Point(root, "Center", new Vector3(0, BallBuilder.Radius, 0));
        // Corner spots: 1 and 2 at the user's end, 3 and 4 at the opponents' end.
        t.Corners[0] = Point(root, "Corner_1", new Vector3(-HalfWidth + 0.4f, Ball, HalfLength - 0.4f));
        t.Corners[1] = Point(root, "Corner_2", new Vector3(HalfWidth - 0.4f, Ball, HalfLength - 0.4f));
        t.Corners[2] = Point(root, "Corner_3", new Vector3(-HalfWidth + 0.4f, Ball, -HalfLength + 0.4f));
        t.Corners[3] = Point(root, "Corner_4", new Vector3(HalfWidth - 0.4f, Ball, -HalfLength + 0.4f));

        // Goal-kick spots face the pitch, as the keeper takes their rotation.
        t.GoalKickOwn = Point(root, "GoalKick_Own", new Vector3(0, Ball, GoalKickSpot));
        t.GoalKickOwn.Transform.EulerAngles = new Vector3(0, 180, 0);
        t.GoalKickOpponent = Point(root, "GoalKick_Opponent", new Vector3(0, Ball, -GoalKickSpot));

        // The shooting targets face into the pitch: the computer's carriers judge the goal line and
        // their shooting range by their depth in front of the target.
        t.GoalPosition1 = Point(root, "GoalPosition_Own", new Vector3(0, 1f, HalfLength));
        t.GoalPosition1.Transform.EulerAngles = new Vector3(0, 180, 0);
        t.GoalPosition2 = Point(root, "GoalPosition_Opponent", new Vector3(0, 1f, -HalfLength));
        t.FreeKick1 = Point(root, "FreeKick_1", new Vector3(-6f, Ball, -HalfLength + 24f));
        t.FreeKick2 = Point(root, "FreeKick_2", new Vector3(6f, Ball, HalfLength - 24f));
        t.PlayerCelebration = Point(root, "Celebration_Player", new Vector3(-HalfWidth + 6f, 0, -HalfLength + 8f));
        t.OpponentCelebration = Point(root, "Celebration_Opponent", new Vector3(HalfWidth - 6f, 0, HalfLength - 8f));
        t.EntryGate = Point(root, "EntryGate", new Vector3(-BoardsX - 2f, 0, 0));

        // Goal lines: wide of the posts and behind the net, so a ball in the goal meets the goal trigger first.
        t.CornerOwn = GoalLine(root, "Corner_own", "Corner_own", 1f);
        t.CornerOpponent = GoalLine(root, "Corner_Trigger2", "Corner_opponent", -1f);

        t.SideLeft = TouchLine(root, "Side_Left", -1f);
        t.SideRight = TouchLine(root, "Side_Right", 1f);

        t.Area1 = Area(root, "Area_Own", 1f);
        t.Area2 = Area(root, "Area_Opponent", -1f);
        return t;
    }

    private static GameObject Point(GameObject root, string name, Vector3 position)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.Position = position;
        return go;
    }

    private static GameObject GoalLine(GameObject root, string name, string tag, float end)
    {
        var go = new GameObject(name, root.Transform) { Tag = tag };
        go.Transform.Position = new Vector3(0, 0, end * HalfLength);
        const float depth = 4f, height = TriggerHeight;
        float wide = HalfWidth + 3f - (GoalHalfWidth + 0.3f);
        float wideCentre = (GoalHalfWidth + 0.3f) + wide / 2;
        float z = end * (0.15f + depth / 2);
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(-wideCentre, height / 2, z); c.Size = new Vector3(wide, height, depth); });
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(wideCentre, height / 2, z); c.Size = new Vector3(wide, height, depth); });
        // Above the crossbar and behind the net.
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0, (GoalHeight + 0.3f + height) / 2, z); c.Size = new Vector3((GoalHalfWidth + 0.3f) * 2, height - GoalHeight - 0.3f, depth); });
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0, height / 2, end * (GoalDepth + 0.4f + 1f)); c.Size = new Vector3((GoalHalfWidth + 0.3f) * 2, height, 2f); });
        return go;
    }

    private static GameObject TouchLine(GameObject root, string name, float side)
    {
        var go = new GameObject(name, root.Transform) { Tag = "Side" };
        go.Transform.Position = new Vector3(side * (HalfWidth + 0.15f + 2f), TriggerHeight / 2, 0);
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4f, TriggerHeight, HalfLength * 2 + 2f); });
        go.AddComponent<Side_Script>();
        return go;
    }

    private static GameObject Area(GameObject root, string name, float end)
    {
        var go = new GameObject(name, root.Transform) { Tag = "Area" };
        go.Transform.Position = new Vector3(0, 2f, end * (HalfLength - PenaltyDepth / 2));
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(PenaltyHalfWidth * 2, 4f, PenaltyDepth); });
        return go;
    }
}
