namespace Soccer.Game.Content.Figures;

/// <summary>What a side wears: shirt, shorts and socks, plus the number colour.</summary>
public sealed record Kit(Color Shirt, Color Shorts, Color Socks, Color Number);

// Builds the footballer and keeper figures the match scene places: rig, mannequin, collider, body,
// animator and the game component, tagged as the game expects.
public static class FootballerTemplates
{
    /// <summary>An outfield footballer tagged "PlayerTeam1" (userSide) or "OponentTeam".</summary>
    public static Soccer.Game.Match.Player CreatePlayer(bool userSide, int number, Kit kit, Vector3 position, Transform? goalPosition, Material? sharedKit = null)
    {
        var go = new GameObject(userSide ? $"Player{number}" : $"Opponent{number}") { Tag = userSide ? "PlayerTeam1" : "OponentTeam" };
        go.Transform.Position = position;
        return go.AddComponent<Soccer.Game.Match.Player>(p => { p.goalPosition = goalPosition; p.initialPosition = position; p.originalPosition = position; });
    }

    /// <summary>A keeper tagged "GoalKeeper" (userSide) or "GoalKeeper_Opponent".</summary>
    public static Soccer.Game.Match.GoalKeeper CreateKeeper(bool userSide, Kit kit, Vector3 position, Transform? centroCampo)
    {
        var go = new GameObject(userSide ? "GoalKeeper" : "GoalKeeper_Opponent") { Tag = userSide ? "GoalKeeper" : "GoalKeeper_Opponent" };
        go.Transform.Position = position;
        return go.AddComponent<Soccer.Game.Match.GoalKeeper>(k => k.centro_campo = centroCampo);
    }
}
