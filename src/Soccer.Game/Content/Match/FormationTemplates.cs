using Soccer.Game.Match;
using static Soccer.Game.Content.Match.PitchGeometry;
using Role = Soccer.Game.Match.Player.TypePlayer;

namespace Soccer.Game.Content.Match;

// The six formations as data: ten slots a side, each a spot and a role. Slots are given as a
// sideways position and a depth from the side's own goal line; the "Player" templates are for the
// side defending +z, the "Oppnent" ones for the side defending -z, so after half time the controller
// simply takes them crosswise. Slot order is line-up order: the two forwards first, as they take
// the kick-off.
public static class FormationTemplates
{
    private readonly record struct Slot(float X, float Depth, Role Role);

    private static readonly Slot[] s_home =
    {
        new(-6f, 40f, Role.ATTACKER), new(6f, 40f, Role.ATTACKER),
        new(-22f, 28f, Role.MIDDLER), new(-8f, 26f, Role.MIDDLER), new(8f, 26f, Role.MIDDLER), new(22f, 28f, Role.MIDDLER),
        new(-22f, 14f, Role.DEFENDER), new(-8f, 12f, Role.DEFENDER), new(8f, 12f, Role.DEFENDER), new(22f, 14f, Role.DEFENDER),
    };

    // Everyone in the own half and the forwards outside the centre circle; the kick-off pair is
    // brought to the ball by the controller.
    private static readonly Slot[] s_kickOff =
    {
        new(-10f, 39f, Role.ATTACKER), new(10f, 39f, Role.ATTACKER),
        new(-24f, 36f, Role.MIDDLER), new(-8f, 33f, Role.MIDDLER), new(8f, 33f, Role.MIDDLER), new(24f, 36f, Role.MIDDLER),
        new(-22f, 20f, Role.DEFENDER), new(-8f, 16f, Role.DEFENDER), new(8f, 16f, Role.DEFENDER), new(22f, 20f, Role.DEFENDER),
    };

    // Depths from the goal line the corner is taken at.
    private static readonly Slot[] s_cornerAttack =
    {
        new(-2f, 7f, Role.ATTACKER), new(3f, 10f, Role.ATTACKER),
        new(-6f, 12f, Role.MIDDLER), new(6f, 6f, Role.MIDDLER), new(0f, 14f, Role.MIDDLER), new(-12f, 19f, Role.MIDDLER),
        new(12f, 19f, Role.DEFENDER), new(0f, 22f, Role.DEFENDER), new(-15f, 40f, Role.DEFENDER), new(15f, 40f, Role.DEFENDER),
    };

    private static readonly Slot[] s_cornerDefend =
    {
        new(-4f, 30f, Role.ATTACKER), new(8f, 34f, Role.ATTACKER),
        new(-5f, 8f, Role.MIDDLER), new(4f, 11f, Role.MIDDLER), new(-1f, 5f, Role.MIDDLER), new(9f, 15f, Role.MIDDLER),
        new(-3.4f, 1f, Role.DEFENDER), new(3.4f, 1f, Role.DEFENDER), new(-9f, 13f, Role.DEFENDER), new(1f, 17f, Role.DEFENDER),
    };

    public static void Register(Runtime runtime)
    {
        Add(runtime, CoreGame.Set1PlayerTeamPositions, "InitialPlayersPositions", () => Fixed(s_home, +1f));
        Add(runtime, CoreGame.Set1OppnentTeamPositions, "InitialOpponentsPositions", () => Fixed(s_home, -1f));
        Add(runtime, CoreGame.KickOffPlayerTeamPositions, "KickOffPlayersPositions", () => Fixed(s_kickOff, +1f));
        Add(runtime, CoreGame.KickOffOppnentTeamPositions, "KickOffOpponentsPositions", () => Fixed(s_kickOff, -1f));
        Add(runtime, CoreGame.CornerKickPositionPlayers, "CornerKickPositionPlayers", () => AtCorner(+1f));
        Add(runtime, CoreGame.CornerKickPositionOpponents, "CornerKickPositionOpponents", () => AtCorner(-1f));
    }

    private static void Add(Runtime runtime, string name, string tag, Func<(Vector3 Position, Role Role)[]> slots) =>
        runtime.Resources.Register(FormationSlot.TemplatePath + name, new Template(name, _ => Build(name, tag, slots())));

    private static GameObject Build(string name, string tag, (Vector3 Position, Role Role)[] slots)
    {
        var root = new GameObject(name) { Tag = tag };
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = new GameObject($"Slot{i}", root.Transform);
            slot.Transform.Position = slots[i].Position;
            var role = slots[i].Role;
            slot.AddComponent<FormationSlot>(s => s.type = role);
        }
        return root;
    }

    /// <param name="ownEnd">+1 for the side whose goal is at +z.</param>
    private static (Vector3, Role)[] Fixed(Slot[] slots, float ownEnd)
    {
        var result = new (Vector3, Role)[slots.Length];
        for (int i = 0; i < slots.Length; i++)
            result[i] = (new Vector3(slots[i].X * ownEnd, 0f, ownEnd * (HalfLength - slots[i].Depth)), slots[i].Role);
        return result;
    }

    /// <summary>A corner is taken at the end where the ball went out: the side whose goal that is defends, the other attacks.</summary>
    private static (Vector3, Role)[] AtCorner(float ownEnd)
    {
        float end = FormationSlot.CornerEnd();
        bool defending = end == ownEnd;
        var slots = defending ? s_cornerDefend : s_cornerAttack;
        var result = new (Vector3, Role)[slots.Length];
        for (int i = 0; i < slots.Length; i++)
            result[i] = (new Vector3(slots[i].X, 0f, end * (HalfLength - slots[i].Depth)), slots[i].Role);
        return result;
    }
}
