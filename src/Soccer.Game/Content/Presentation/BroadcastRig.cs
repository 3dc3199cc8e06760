/*
 * Sets up the match camera in a single Attach call. The camera goes under a new rig object, ten
 * viewpoints are built through Anchor, and the InGameCameraScript that receives them is returned.
 * The disabled Camera_Script is left on core.cameraScript instead. Both scripts take their ball
 * references while Attach runs, so a ball that does not exist yet leaves them with null targets.
 */
using Soccer.Game.Match;
using Soccer.Game.Presentation;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Presentation;

// The match camera's rig: a parent for the intro fly-over, the broadcast camera's shot anchors
// along the +x touch line, and the preset follow camera the controller keeps switched off.
public static class BroadcastRig
{
    public static InGameCameraScript Attach(GameObject camera, CoreGame core)
    {
        var rig = new GameObject("CameraRig");
        camera.Transform.SetParent(rig.Transform);

        var anchors = new GameObject("CameraAnchors").Transform;
        // The index is the contract with InGameCameraScript, which gets only this array. The
        // corner loop fills slots 3 to 6, so no slot stays null.
        var shots = new Transform?[10];
        shots[0] = Anchor(anchors, "KickOff", new Vector3(34f, 15f, 0f), Vector3.Zero);
        shots[1] = Anchor(anchors, "SL", new Vector3(30f, 15f, 0f), Vector3.Zero);
        shots[2] = Anchor(anchors, "Scorer", new Vector3(0f, 3f, 0f), Vector3.Zero);
        // Corner anchors stand outside each flag, looking across the box at the far post.
        string[] flags = { "Corner_1", "Corner_2", "Corner_3", "Corner_4" };
        for (int i = 0; i < 4; i++)
        {
            // Gives (-1, 1), (1, 1), (-1, -1) and (1, -1) for i = 0 to 3, so corners 1 and 2 share
            // the +z end.
            float sx = i % 2 == 0 ? -1f : 1f, sz = i < 2 ? 1f : -1f;
            var flag = new Vector3(sx * HalfWidth, 0f, sz * HalfLength);
            shots[3 + i] = Anchor(anchors, flags[i], flag + new Vector3(sx * 9f, 8f, sz * 7f), new Vector3(0f, 1f, sz * (HalfLength - 10f)));
        }
        shots[7] = Anchor(anchors, "TV", new Vector3(25f, 22f, 0f), Vector3.Zero);
        shots[8] = Anchor(anchors, "GG", new Vector3(0f, 9f, -23f), Vector3.Zero);
        shots[9] = Anchor(anchors, "Celebration", new Vector3(46f, 26f, 0f), Vector3.Zero);

        var script = camera.AddComponent<InGameCameraScript>(c =>
        {
            c.camPositions = shots;
            c.target = Ball.share != null ? Ball.share.shadowBall : null;
        });

        core.cameraScript = camera.AddComponent<Camera_Script>(c =>
        {
            c.sphere = core.F_Ball;
            c.ball = core.F_Ball;
            c.target = core.F_Ball != null ? core.F_Ball.Transform : null;
        });
        core.cameraScript.Enabled = false;

        // Starts the camera on the kick-off view, which the first Anchor call has already filled.
        camera.Transform.Position = shots[0]!.Position;
        camera.Transform.Rotation = shots[0]!.Rotation;
        return script;
    }

    private static Transform Anchor(Transform parent, string name, Vector3 position, Vector3 lookAt)
    {
        var t = new GameObject("Cam_" + name).Transform;
        t.SetParent(parent);
        // Position comes before LookAt, because the rotation depends on where the anchor stands.
        t.Position = position;
        t.LookAt(lookAt);
        return t;
    }
}
