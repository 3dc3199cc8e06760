using Soccer.Game.Content.Figures;
using Soccer.Game.Content.Match;
using Soccer.Game.Match;
using Soccer.Game.Presentation;

namespace Soccer.Game.Content.Entrance;

// Both sides in single file inside the tunnel, keeper first, home on the -z side of the walkway.
// Each walker is given the mark (valZ) where it stops so the first out walks furthest and the
// sides end in two even lines along the touchline, one metre apart, facing the main stand.
public static class EntranceLineUp
{
    public const int Size = 11;
    public const float ColumnZ = 0.65f;
    public const float Spacing = 1.25f;
    public const float FirstX = EntranceTunnel.MouthX - 0.4f;
    public const float NearestMark = 1.3f;
    public const float MarkStep = 1.0f;

    public sealed record Sides(GameObject[] Home, GameObject[] Away);

    public static Sides Create(Material homeShirt, Material awayShirt, Kit homeKit, Kit awayKit, Transform gate2, Transform gate3)
    {
        var home = new GameObject[Size];
        var away = new GameObject[Size];
        for (int i = 0; i < Size; i++)
        {
            home[i] = Walker(true, i, homeShirt, homeKit, gate2, gate3);
            away[i] = Walker(false, i, awayShirt, awayKit, gate2, gate3);
        }
        return new Sides(home, away);
    }

    /// <summary>The |z| at which the walker <paramref name="order"/> places out of the tunnel stops.</summary>
    public static float MarkOf(int order) => NearestMark + (Size - 1 - order) * MarkStep;

    private static GameObject Walker(bool home, int order, Material shirt, Kit kit, Transform gate2, Transform gate3)
    {
        bool keeper = order == 0;
        int number = keeper ? 1 : order + 1;
        var go = new GameObject(home ? $"Player{number}" : $"Opponent{number}") { Tag = home ? "PlayerTeam1" : "OponentTeam" };
        go.Transform.Position = new Vector3(FirstX - order * Spacing, 0f, home ? -ColumnZ : ColumnZ);
        go.Transform.Rotation = Rotations.Yaw(90f);

        var visual = new GameObject("Visual", go.Transform);
        var bones = FigureRig.Build(visual.Transform);
        var dress = keeper
            ? new Mannequin.Dress(home ? MatchKits.OwnKeeper : MatchKits.OpponentKeeper, FigureLook.ForNumber(home ? 1 : 12, home), 1, Keeper: true)
            : new Mannequin.Dress(kit, FigureLook.ForNumber(number, home), number, Keeper: false, shirt);
        var hairs = Mannequin.Apply(bones, dress);
        go.AddComponent<BlobShadow>(s => s.Radius = 0.45f);
        go.AddComponent<Animator>(a => a.Controller = EntranceWalkController.Shared);
        go.AddComponent<HairManagerScript>(h => h.hairs = hairs);
        go.AddComponent<EntrancePlayerManager>(m =>
        {
            m.valZ = MarkOf(order);
            m.gate2 = gate2;
            m.gate3 = gate3;
        });
        return go;
    }
}
