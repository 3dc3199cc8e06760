/*
 * Assembles the shoot-out's footballers as game objects. Kicker and Keeper follow the same path:
 * tag a new object, dress it through FootballerTemplates.Figure, add body and Animator, pass the
 * hairs from Figure on to HairManagerScript, and return the script that plays the figure. The side
 * decides name, tag and look, and for kickers the animator controller as well. Keeper also places
 * its object, while Kicker sets no position.
 */
using Soccer.Game.Content.Figures;
using Soccer.Game.Match;
using Soccer.Game.Modes;

namespace Soccer.Game.Content.Penalty;

// The shoot-out's two kickers and two keepers, built on the match's figures with the shoot-out's
// state machines and components.
public static class PenaltyFigures
{
    public static PaneltyPlayerScript Kicker(bool userSide, Kit kit, Material sharedKit, int number, Vector3 goalPosition)
    {
        var go = new GameObject(userSide ? "PenaltyKicker" : "PenaltyKickerOpponent") { Tag = userSide ? PenaltyTags.Player : PenaltyTags.Opponent };
        var hairs = FootballerTemplates.Figure(go, new Mannequin.Dress(kit, FigureLook.ForNumber(number, userSide), number, Keeper: false, sharedKit));
        FootballerTemplates.Body(go, FootballerTemplates.CapsuleRadius, FootballerTemplates.CapsuleHeight, FootballerTemplates.CapsuleCentre);
        go.AddComponent<Animator>(a => a.Controller = userSide ? PenaltyKickerController.User : PenaltyKickerController.Computer);
        go.AddComponent<HairManagerScript>(h => h.hairs = hairs);
        return go.AddComponent<PaneltyPlayerScript>(p => p.goalPosition = goalPosition);
    }

    public static GoalKeeperPanelty Keeper(bool userSide, Kit kit, Vector3 position, float yaw)
    {
        var go = new GameObject(userSide ? "GoalKeeper" : "GoalKeeper_Opponent") { Tag = userSide ? PenaltyTags.OwnKeeper : PenaltyTags.OpponentKeeper };
        go.Transform.Position = position;
        go.Transform.Rotation = Rotations.Yaw(yaw);
        // The look comes from number 1 or 12 depending on the side, but both keepers are dressed
        // with number 1.
        var hairs = FootballerTemplates.Figure(go, new Mannequin.Dress(kit, FigureLook.ForNumber(userSide ? 1 : 12, userSide), 1, Keeper: true));
        FootballerTemplates.Body(go, 0.36f, 1.85f, new Vector3(0f, 0.91f, 0f));
        go.AddComponent<Animator>(a => a.Controller = PenaltyKeeperController.Shared);
        go.AddComponent<HairManagerScript>(h => h.hairs = hairs);
        var keeper = go.AddComponent<GoalKeeperPanelty>();
        // A child of the keeper, so it moves and turns with it.
        var jumper = new GameObject("GoalKeeperJumper", go.Transform);
        jumper.AddComponent<GoalKeeperJumperPanelty>(j => j.goalKeeper = keeper);
        return keeper;
    }
}
