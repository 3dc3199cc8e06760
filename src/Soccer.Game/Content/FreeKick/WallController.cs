/*
 * Supplies one lazily built animator, shared by all who ask for it, with a single looping state
 * and no parameters.
 */
using Soccer.Game.Content.Figures;

namespace Soccer.Game.Content.FreeKick;

// The wall stands braced: knees soft, hands covering, a small shuffle on the spot.
public static class WallController
{
    private static readonly Lazy<AnimatorController> s_shared = new(Build);
    public static AnimatorController Shared => s_shared.Value;

    private static AnimatorController Build()
    {
        // Negative Out values bring the arms inward across the body.
        var brace = Pose.Stand with { HipsY = -0.03f, LKnee = 10, RKnee = 10, LHip = 5, RHip = 5, LArmFwd = 28, RArmFwd = 28, LArmOut = -14, RArmOut = -14, LElbow = 70, RElbow = 70, Nod = -6 };
        var c = new AnimatorController("FreeKickWall");
        // First and last keys match, so the loop closes without a jump.
        c.DefaultState = c.AddState("Brace", ClipMaker.Make("WallBrace", 1.6f, true,
            (0f, brace), (0.5f, brace with { HipsY = -0.045f, LKnee = 14, RKnee = 14, ChestLean = 3 }), (1f, brace)));
        return c;
    }
}
