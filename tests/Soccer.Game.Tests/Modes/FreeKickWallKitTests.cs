/*
 * Checks which textures the free-kick wall and the kicker wear, and that they change when the turn
 * passes to the computer. The tests compare the texture on a live material with the one loaded
 * from its resource path. To reach the computer's turn they take one user kick, settle it as a
 * miss and wait for SwitchCamera.IsFront to turn false. The last test needs no scene and works on
 * the flag picture alone.
 */
using Soccer.Engine;
using Soccer.Engine.Rendering;
using Soccer.Game.Core;
using Soccer.Game.Modes;

namespace Soccer.Game.Tests.Modes;

// The wall wears the defending country's shirt and numbers from 2 to 21, kept at their own paths.
public class FreeKickWallKitTests
{
    [Fact]
    public void Every_side_has_a_shirt_and_the_wall_numbers_are_kept_at_their_paths()
    {
        using var fk = new FreeKickFixture(level: 7);
        foreach (var team in ControllerScript.getArrayOfTopInternationalTeams)
            Assert.NotNull(Resources.Load<Texture2D>(Wall.UniformPath + team));
        // Comparing the name as well shows that path n leads to number n and not to another
        // shirt's texture.
        for (int n = Wall.FirstShirtNumber; n <= Wall.LastShirtNumber; n++)
            Assert.Equal("ShirtNumber" + n, Resources.Load<Texture2D>(Wall.NumberPath + n)!.Name);
    }

    [Fact]
    public void The_kicker_wears_the_painted_shirt_of_the_kit_chosen_in_the_kit_menu()
    {
        using var fk = new FreeKickFixture(level: 11, setUp: () => { GameConstants.setUniform(2); GameConstants.setUniformOpponent(5); });
        fk.Game.Advance(0.5f);
        var shirt = FreeKickManager.share.playerMat!;
        var kicker = FreeKickManager.share.playerKick!;
        // The texture checks mean something only if a renderer of the kicker really uses this
        // material.
        Assert.Contains(kicker.GetComponentsInChildren<MeshRenderer>(true), r => r.Material == shirt);
        Assert.Same(Resources.Load<Texture2D>(Soccer.Game.Content.Art.KitTextures.PathOf(2)), shirt.MainTexture);

        // On the computer's kick the kicker is the other side's, in its own kit.
        fk.UserKick();
        fk.Settle(goal: false);
        Assert.True(fk.Game.RunUntil(() => !SwitchCamera.IsFront, 6f));
        // The material was fetched before the turn changed, so the new kit has to be put on that
        // same material.
        Assert.Same(Resources.Load<Texture2D>(Soccer.Game.Content.Art.KitTextures.PathOf(5)), shirt.MainTexture);
    }

    [Fact]
    public void The_wall_wears_the_defending_countrys_shirt_with_numbers_from_two_to_twenty_one()
    {
        using var fk = new FreeKickFixture(level: 11);
        fk.Game.Advance(0.5f);
        Assert.True(Wall.share._isWall);
        var wallMat = FreeKickManager.share.wallMat!;
        // Japan is the second team the fixture sets, and it defends while the user kicks.
        Assert.Same(Resources.Load<Texture2D>(Wall.UniformPath + "Japan"), wallMat.MainTexture);
        var numbers = Wall.share._bodiesEditor.Select(Wall.NumberOf).ToList();
        Assert.All(numbers, n => Assert.InRange(n, Wall.FirstShirtNumber, Wall.LastShirtNumber));
        // A repeated number shrinks the distinct count: 4, 7, 7 has three entries but two distinct
        // ones.
        Assert.Equal(numbers.Count, numbers.Distinct().Count());

        // On the computer's kick the player's side defends.
        fk.UserKick();
        fk.Settle(goal: false);
        Assert.True(fk.Game.RunUntil(() => !SwitchCamera.IsFront, 6f));
        Assert.Same(Resources.Load<Texture2D>(Wall.UniformPath + "Brazil"), wallMat.MainTexture);
    }

    [Fact]
    public void Brazil_plays_in_its_flags_colours()
    {
        var (main, accent) = Soccer.Game.Content.Art.CountryKits.FlagColours(Soccer.Game.Content.Art.FlagArt.Create("Brazil").Texture);
        Assert.True(main.G > main.R && main.G > main.B, $"main {main}");
        // High red and green with little blue means yellow; white would fail on its blue.
        Assert.True(accent.R > 0.8f && accent.G > 0.6f && accent.B < 0.3f, $"accent {accent}");
    }
}
