/*
 * Reads where each footballer belongs from formation objects whose children are slots, matched to
 * the side arrays by index. Each line-up first looks for formations already in the scene by tag,
 * otherwise takes a pair from CreatePair, applies it and hands it to DestroyFormation. The home
 * line-up only records positions, roles and acceleration, while the kick-off and corner ones move
 * the footballers and choose the passer and receiver that the match flow uses. Formations built
 * here are cached by name and end, so letting one go hides it for the next use.
 */
namespace Soccer.Game.Match;

// Lining the sides up from the formation templates: home positions with roles, the kick-off and
// the corner. After half time each side takes the other side's templates, as the ends are swapped.
public sealed partial class CoreGame
{
    /// <summary>
    /// These names pick the template to build and also form part of the cache key.
    /// </summary>
    public const string Set1PlayerTeamPositions = "Set1PlayerTeamPositions";
    public const string Set1OppnentTeamPositions = "Set1OppnentTeamPositions";
    public const string KickOffPlayerTeamPositions = "KickOffPlayerTeamPositions";
    public const string KickOffOppnentTeamPositions = "KickOffOppnentTeamPositions";
    public const string CornerKickPositionPlayers = "CornerKickPositionPlayers";
    public const string CornerKickPositionOpponents = "CornerKickPositionOpponents";

    public void SetInitialPositions()
    {
        var own = GameObject.FindWithTag("InitialPlayersPositions");
        var other = GameObject.FindWithTag("InitialOpponentsPositions");
        if (own == null) (own, other) = CreatePair(Set1PlayerTeamPositions, Set1OppnentTeamPositions);
        playerPositions = own;
        opponentsPositions = other;

        // The three numbers are accelerations for attackers, middlers and defenders; the
        // opponents' middlers and defenders get higher ones than the user's.
        ApplyHomeSlots(own, players, teamPlayersLimit, 3f, 2.5f, 2f);
        ApplyHomeSlots(other, opponents, teamOpponentLimit, 3f, 2.8f, 2.6f);

        DestroyFormation(own);
        DestroyFormation(other);
        playerPositions = opponentsPositions = null;
    }

    private static void ApplyHomeSlots(GameObject? formation, GameObject?[] side, int limit, float attacker, float middler, float defender)
    {
        if (formation == null)
        {
            Log.Error("a formation for the home positions is missing");
            return;
        }
        var slots = formation.Transform;
        // A formation that is too short is refused as a whole, so no side ends up with half new
        // and half old positions.
        if (slots.ChildCount < limit)
        {
            Log.Error($"formation {formation.Name} has {slots.ChildCount} slots, fewer than {limit}");
            return;
        }
        for (int i = 0; i < side.Length && i < limit; i++)
        {
            var p = side[i] == null ? null : side[i]!.GetComponent<Player>();
            if (p == null) continue;
            var slot = slots.GetChild(i);
            p.initialPosition = slot.Position;
            p.originalPosition = slot.Position;
            var role = slot.GetComponent<FormationSlot>();
            // A slot without a role leaves the footballer's type alone, and his acceleration is
            // then worked out from the type he already had.
            if (role != null) p.type = role.type;
            p.accelerationValue = p.type switch
            {
                Player.TypePlayer.ATTACKER => attacker,
                Player.TypePlayer.MIDDLER => middler,
                _ => defender,
            };
        }
    }

    public void SetKickOffPositions()
    {
        timeToKickOff = 4f;
        var own = GameObject.FindWithTag("KickOffPlayersPositions");
        var other = GameObject.FindWithTag("KickOffOpponentsPositions");
        // If either half is missing both are let go, so the new pair comes from matching
        // templates; DestroyFormation accepts null.
        if (own == null || other == null)
        {
            DestroyFormation(own);
            DestroyFormation(other);
            (own, other) = CreatePair(KickOffPlayerTeamPositions, KickOffOppnentTeamPositions);
        }

        StandOnSlots(own, players, teamPlayersLimit, nameof(players), Player.Player_State.PREPARE_TO_KICK_OFF);
        StandOnSlots(other, opponents, teamOpponentLimit, nameof(opponents), Player.Player_State.PREPARE_TO_KICK_OFF);

        // Two different footballers, told apart as objects: squad names may repeat.
        var first = FirstActive(players, null);
        // Passing the first footballer in makes the search skip him. If slot 0 is inactive and 1
        // and 2 are active, 1 becomes passed and 2 becomes passer.
        var second = FirstActive(players, first);
        // Both fields change together or not at all, so a shortage leaves the earlier pair, which
        // LineUpKickOffPair checks again before using. The opponents' roles are filled the other
        // way round.
        if (first != null && second != null) { passed = first; passer = second; }
        ReportKickOffPair(ref _userPairMissingLogged, first != null && second != null, "no two active footballers of the user's side for the kick-off");
        first = FirstActive(opponents, null);
        second = FirstActive(opponents, first);
        if (first != null && second != null) { passer_opponent = first; passed_opponent = second; }
        ReportKickOffPair(ref _opponentPairMissingLogged, first != null && second != null, "no two active opponents for the kick-off");

        DestroyFormation(own);
        DestroyFormation(other);
    }

    // The set-up may be retried every frame while a side is short; the log says so once per shortage.
    private bool _userPairMissingLogged, _opponentPairMissingLogged;

    private static void ReportKickOffPair(ref bool logged, bool found, string problem)
    {
        // Finding a pair re-arms the report, so a later shortage is logged again.
        if (found) logged = false;
        else if (!logged)
        {
            logged = true;
            Log.Error(problem);
        }
    }

    public void SetCornerKickPositions()
    {
        var own = GameObject.FindWithTag("CornerKickPositionPlayers");
        var other = GameObject.FindWithTag("CornerKickPositionOpponents");
        if (own == null) (own, other) = CreatePair(CornerKickPositionPlayers, CornerKickPositionOpponents);

        StandOnSlots(own, players, teamPlayersLimit, nameof(players), Player.Player_State.PREPARE_TO_KICK_OFF);
        StandOnSlots(other, opponents, teamOpponentLimit, nameof(opponents), Player.Player_State.PREPARE_TO_KICK_OFF);

        // At a corner one footballer fills both roles; if nobody is active, the present passer
        // does.
        passer = passed = FirstActive(players, null) ?? passer;
        passer_opponent = passed_opponent = FirstActive(opponents, null) ?? passer_opponent;

        DestroyFormation(own);
        DestroyFormation(other);
    }

    private void StandOnSlots(GameObject? formation, GameObject?[] side, int limit, string sideName, Player.Player_State standing)
    {
        var ball = F_Ball == null ? Vector3.Zero : F_Ball.Transform.Position;
        // Counts up to the limit and not to the side's length, so each missing slot or footballer
        // gets its own log line while the others still take their places.
        for (int i = 0; i < limit; i++)
        {
            if (formation == null || i >= formation.Transform.ChildCount)
            {
                Log.Error($"formation slot {i} for {sideName} is missing");
                continue;
            }
            var p = i < side.Length && side[i] != null ? side[i]!.GetComponent<Player>() : null;
            if (p == null)
            {
                Log.Error($"{sideName}[{i}] has no footballer to stand on its slot");
                continue;
            }
            StandAt(p.Transform, formation.Transform.GetChild(i).Position);
            LookAtFlat(p.Transform, ball);
            p.SetState(standing);
        }
    }

    /// <summary>
    /// Takes array order, so the same line-up yields the same choice; a null other excludes nobody.
    /// </summary>
    private static Player? FirstActive(GameObject?[] side, Player? other)
    {
        for (int i = 0; i < side.Length; i++)
        {
            var go = side[i];
            if (go == null || !go.ActiveInHierarchy) continue;
            var p = go.GetComponent<Player>();
            if (p != null && p != other) return p;
        }
        return null;
    }

    /// <summary>Builds a side pair from the templates, crosswise once the ends have been swapped.</summary>
    private (GameObject? own, GameObject? other) CreatePair(string ownName, string otherName)
    {
        // In the second half the user's side gets the opponents' template, for example
        // KickOffOppnentTeamPositions at the kick-off, and the opponents get the user's.
        bool swapped = bFirstHalf == 2;
        var own = Formation(swapped ? otherName : ownName);
        var other = Formation(swapped ? ownName : otherName);
        if (own == null) Log.Error($"formation template {(swapped ? otherName : ownName)} is missing");
        if (other == null) Log.Error($"formation template {(swapped ? ownName : otherName)} is missing");
        return (own, other);
    }

    // The home and kick-off formations stand in the same places all match: each is built once and
    // hidden between uses, so a kick-off builds and tears down no objects. A corner's depends on
    // the end the ball went out at (FormationSlot.CornerEnd): one is kept for each end.
    private readonly Dictionary<(string Name, float End), GameObject> _keptFormations = new();

    private static bool IsCorner(string name) => name is CornerKickPositionPlayers or CornerKickPositionOpponents;

    private GameObject? Formation(string name)
    {
        // Templates other than corners share the end value 0, so each has one entry, whereas a
        // corner template has one for each end.
        var key = (name, IsCorner(name) ? FormationSlot.CornerEnd() : 0f);
        // An entry that fails the null test is built again and overwritten below, so a lost
        // formation does not block later line-ups.
        if (_keptFormations.TryGetValue(key, out var kept) && kept != null)
        {
            kept.SetActive(true);
            return kept;
        }
        var built = MatchLinks.CreateFormation(name);
        if (built != null) _keptFormations[key] = built;
        return built;
    }

    // Both corner formations of both ends, built hidden with the match, so no corner in play
    // builds objects (they stand where ones built at the corner would).
    private void KeepCornerFormations()
    {
        foreach (float end in CornerEnds)
            foreach (var name in CornerNames)
            {
                // Entries already present are left alone, so a repeated call fills gaps only. Two
                // ends and two names make up to four formations.
                if (_keptFormations.TryGetValue((name, end), out var kept) && kept != null) continue;
                var built = FormationSlot.AtCornerEnd(end, name, MatchLinks.CreateFormation);
                if (built == null) continue;
                // Hidden until Formation finds it under the same key and switches it on.
                built.SetActive(false);
                _keptFormations[(name, end)] = built;
            }
    }

    /// <summary>
    /// These values are part of the cache key, so a corner finds its prebuilt formation only when
    /// CornerEnd() returns exactly the same number.
    /// </summary>
    private static readonly float[] CornerEnds = [-1f, 1f];
    private static readonly string[] CornerNames = [CornerKickPositionPlayers, CornerKickPositionOpponents];

    private void DestroyFormation(GameObject? formation)
    {
        if (formation == null) return;
        // Compared by reference, because the question is whether this very object is cached: a
        // cached one is hidden for reuse, and one found in the scene by tag but not cached is
        // destroyed.
        foreach (var kept in _keptFormations.Values)
            if (ReferenceEquals(kept, formation)) { formation.SetActive(false); return; }
        Destroy(formation);
    }
}
