/*
 * Builds the pitch as one parent object with two children: a ground that carries the grass mesh
 * and the colliders, and the painted markings as a single mesh. Create assembles both and calls
 * Markings for the paint. Markings takes its dimensions from PitchGeometry, lays the boundary and
 * centre once, then loops over -1 and 1 to mirror the end markings, with Box drawing both
 * rectangles there. Everything is measured from the ground plane at y = 0.
 */
using Soccer.Game.Match;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Match;

// The grass, its painted lines and the floor the ball lands on.
public static class PitchBuilder
{
    public static GameObject Create()
    {
        var pitch = new GameObject("Pitch");

        // Stripe boundaries fall on the halfway line: 22 stripes of 5.5 m over 121 m.
        const float groundLength = 121f, groundWidth = 90f;
        var ground = new GameObject("Ground", pitch.Transform);
        ground.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Mesh;
            r.Mesh = Primitives.MakeGrid(groundWidth, groundLength, 8, 11);
            // Eleven repeats over 121 m make each repeat 11 m long, so one repeat carries two 5.5
            // m stripes. Changing the length or the repeat count alone changes the stripe width.
            r.Material = new Material(Color.White, MatchArt.Grass, "grass") { Tiling = new Vector2(6f, 11f) };
            r.SortOrder = -10;
        });
        // A height of 1 centred at -0.5 puts the top face at y = 0, level with the visible grass.
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(groundWidth, 1f, groundLength); c.Center = new Vector3(0, -0.5f, 0); });
        ground.AddComponent<FloorCollider>();

        var lines = new GameObject("Markings", pitch.Transform);
        lines.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Mesh;
            r.Mesh = Markings();
            r.Material = new Material(new Color(0.96f, 0.97f, 0.95f), null, "lines") { Unlit = true };
            r.DoubleSided = true;
            r.SortOrder = -9;
        });
        return pitch;
    }

    /// <summary>Touch and goal lines, halfway line, centre circle, boxes, arcs and spots as one mesh.</summary>
    public static Mesh Markings()
    {
        var b = new MeshBuilder();
        // The paint is lifted 1.5 cm so that it does not flicker against the grass at the same
        // depth.
        const float y = 0.015f, w = LineWidth;
        var white = Color.White;
        float hl = HalfLength, hw = HalfWidth;

        // Boundary, drawn inside the field of play as the laws require.
        b.GroundStrip(new(-hw, -hl - w / 2), new(-hw, hl + w / 2), w, y, white);
        b.GroundStrip(new(hw, -hl - w / 2), new(hw, hl + w / 2), w, y, white);
        // The goal lines can stop at x = ±33 because the touch lines run half a width further, to
        // z = ±49.57, and fill the corners.
        b.GroundStrip(new(-hw, -hl), new(hw, -hl), w, y, white);
        b.GroundStrip(new(-hw, hl), new(hw, hl), w, y, white);
        b.GroundStrip(new(-hw, 0), new(hw, 0), w, y, white);
        b.GroundArc(Vector2.Zero, CircleRadius, 0, MathF.Tau, w, y, white, 72);
        b.GroundDisc(Vector2.Zero, 0.2f, y, white);

        foreach (float end in new[] { -1f, 1f })
        {
            float line = end * hl;
            Box(b, line, end, PenaltyHalfWidth, PenaltyDepth, y, w);
            Box(b, line, end, GoalAreaHalfWidth, GoalAreaDepth, y, w);
            var spot = new Vector2(0, end * (hl - PenaltySpot));
            b.GroundDisc(spot, 0.18f, y, white);

            // The arc is the part of the spot's circle outside the box.
            float half = MathF.Acos((PenaltyDepth - PenaltySpot) / CircleRadius);
            float towardsCentre = end > 0 ? -MathF.PI / 2 : MathF.PI / 2;
            // The half angle is acos(5.5 / 9.15), about 53 degrees, where the circle meets the
            // box's front line, so the arc sweeps about 106 degrees towards the centre.
            b.GroundArc(spot, CircleRadius, towardsCentre - half, towardsCentre + half, w, y, white, 20);

            foreach (float side in new[] { -1f, 1f })
            {
                var corner = new Vector2(side * hw, line);
                float a0 = MathF.Atan2(-end, 0), a1 = MathF.Atan2(0, -side);
                float from = MathF.Min(a0, a1), to = MathF.Max(a0, a1);
                // At end 1, side 1 the angles are -π/2 and π, which would sweep three quarters of
                // a circle outside the pitch. Swapping them and adding a turn gives π to 3π/2, the
                // quarter inside; the other three corners already span π/2.
                if (to - from > MathF.PI) (from, to) = (to, from + MathF.Tau);
                b.GroundArc(corner, CornerArcRadius, from, to, w, y, white, 8);
            }
        }
        return b.Build("pitch-markings");
    }

    private static void Box(MeshBuilder b, float line, float end, float halfWidth, float depth, float y, float w)
    {
        // Subtracting end * depth moves towards the centre at either end: for the penalty box,
        // 49.5 becomes 33 and -49.5 becomes -33. The side strips overshoot this by half a width to
        // close the corners.
        float inner = line - end * depth;
        b.GroundStrip(new(-halfWidth, line), new(-halfWidth, inner - end * w / 2), w, y, Color.White);
        b.GroundStrip(new(halfWidth, line), new(halfWidth, inner - end * w / 2), w, y, Color.White);
        b.GroundStrip(new(-halfWidth, inner), new(halfWidth, inner), w, y, Color.White);
    }
}
