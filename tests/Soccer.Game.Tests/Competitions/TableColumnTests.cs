using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Core;
using Soccer.Game.Tests.AppCore;
using static Soccer.Game.Tests.ScreenBoxes;

namespace Soccer.Game.Tests.Competitions;

// The competition tables read alike: won, lost, drawn, then points, left to right, and every
// count stands under its own caption.
public class TableColumnTests : FrontEndFixture
{
    public TableColumnTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1, ["WorldCupUnlock"] = 1, ["WorldCup"] = 1 }) { }

    private static float X(GameObject g)
    {
        var b = Box(g.GetRectTransform());
        return (b.X0 + b.X1) / 2;
    }

    private static float[] Order(Transform head, params string[] names) => names.Select(n => X(head.Find(n)!.GameObject)).ToArray();

    // Opens the table's menu and checks its captions read W, L, D, PTS left to right; their centres.
    private float[] CaptionsInOrder(MenuManager.MenuState menu, string head)
    {
        OpenFrontEnd(menu);
        Game.Frames(2);
        var xs = Order(GameObject.Find(head)!.Transform, "W", "L", "D", "PTS");
        Assert.True(xs[0] < xs[1] && xs[1] < xs[2] && xs[2] < xs[3], $"captions at {string.Join(", ", xs)}");
        return xs;
    }

    [Fact]
    public void The_league_table_reads_won_lost_drawn_points_with_each_count_under_its_caption()
    {
        var xs = CaptionsInOrder(MenuManager.MenuState.LEAGUAE_MENU, "Captions");
        var row = GameObject.Find("Wins")!.Transform.Parent!;
        Assert.Equal(xs[0], X(row.Find("Wins")!.GameObject), 1f);
        Assert.Equal(xs[1], X(row.Find("Losses")!.GameObject), 1f);
        Assert.Equal(xs[2], X(row.Find("Draws")!.GameObject), 1f);
    }

    [Fact]
    public void The_cup_groups_read_in_the_same_order()
    {
        CaptionsInOrder(MenuManager.MenuState.WORLDCUP_MENU, "Head");
    }
}
