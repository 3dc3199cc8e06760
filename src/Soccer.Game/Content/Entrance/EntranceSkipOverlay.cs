using Soccer.Game.Content.UI;

namespace Soccer.Game.Content.Entrance;

// Over the walk-out: the fixture at the top, as the broadcast shows it, and "SKIP" in the corner
// for a player who wants the kick-off now.
public static class EntranceSkipOverlay
{
    public sealed record Built(GameObject Root, Button Skip);

    public static Built Create(string homeTeam, string awayTeam)
    {
        var canvas = UiObjects.CreateCanvas("SkipMenu", sortingOrder: 30);
        var root = canvas.Transform;

        FixtureBand.Create(root, homeTeam, awayTeam);

        var skip = MenuWidgets.Button(root, "SkipButton", "SKIP", ButtonKind.Primary, UiObjects.BottomRight, new Vector2(-130, 66), new Vector2(200, 68), fontSize: 28);
        return new Built(canvas.GameObject, skip);
    }
}
