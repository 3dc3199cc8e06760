/*
 * Checks that each listed team has a designed flag and that other names still get a repeatable
 * one. The team names come from the controller's own tables, so a team added there is tested
 * without touching this code.
 */
using Soccer.Game.Content.Art;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.Hud;

public class FlagArtTests
{
    public static TheoryData<string> EveryTeam()
    {
        // A team may stand in several tables; the set keeps it once, and ordinal order keeps the
        // cases the same on any machine.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var list in new[]
                 {
                     ControllerScript.getArrayOfTopInternationalTeams, ControllerScript.LeagueTeams, ControllerScript.AmericanTeams,
                     ControllerScript.OceanicTeams, ControllerScript.AfricanTeams, ControllerScript.EuropianTeams, ControllerScript.AsianTeams,
                 })
            names.UnionWith(list);
        var data = new TheoryData<string>();
        foreach (var n in names) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryTeam))]
    public void Every_team_in_the_game_has_a_flag_of_its_own(string team)
    {
        // Asked first because Create also draws a flag for unknown names, which would hide a
        // missing design.
        Assert.True(FlagArt.HasDesign(team), $"{team} has no flag design");
        var flag = FlagArt.Create(team);
        Assert.Equal(team, flag.Name);
        // The corners are rounded off and the middle is painted.
        Assert.True(flag.Texture.GetPixel(0, 0).A < 0.5f);
        Assert.Equal(1f, flag.Texture.GetPixel(FlagArt.Width / 2, FlagArt.Height / 2).A, 2);
    }

    [Fact]
    public void An_unknown_name_gets_the_same_made_up_flag_every_time()
    {
        var a = FlagArt.Create("Atlantis");
        var b = FlagArt.Create("Atlantis");
        Assert.Equal(a.Texture.Pixels, b.Texture.Pixels);
        // A second name shows that the picture depends on the name and is not one shared fallback.
        Assert.NotEqual(a.Texture.Pixels, FlagArt.Create("Lemuria").Texture.Pixels);
    }
}
