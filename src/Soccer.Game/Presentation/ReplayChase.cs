namespace Soccer.Game.Presentation;

// The chase shared by the second and third replay cameras: back out to the follow distance, swing
// round to the target's yaw plus an extra, ease the height, and look at the target.
internal static class ReplayChase
{
    public static void Step(ReplayCamera cam, float dt)
    {
        var target = cam.target;
        if (target == null) return;
        if (cam.timeSpan < cam.distance) cam.timeSpan += 5f * dt;
        else if (cam.timeSpan > cam.distance + 0.5f) cam.timeSpan -= 2f * dt;

        var me = cam.Transform;
        float wantedYaw = target.EulerAngles.Y + cam.wantedRotationExtra;
        float yaw = Mathx.LerpAngle(me.EulerAngles.Y, wantedYaw, Math.Clamp(cam.rotationDamping * dt, 0f, 1f));
        float rad = yaw * Mathx.Deg2Rad;
        var behind = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad)) * cam.timeSpan;
        var at = target.Position;
        float y = Mathx.Lerp(me.Position.Y, at.Y + cam.height, Math.Clamp(cam.heightDamping * dt, 0f, 1f));
        me.Position = new Vector3(at.X - behind.X, y, at.Z - behind.Z);
        me.LookAt(at, Vector3.UnitY);
    }
}
