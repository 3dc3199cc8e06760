/*
 * Checks the walk-out before a match: which kits the two sides wear, how the scene hands over to
 * the match, and where the footballers come to rest. Scene tests go through Open, which restarts
 * the game with a chosen seed and stored kit, loads the entrance and returns its manager; they
 * then press the skip button or let time run. Loads of the match scene are counted in _matchLoads.
 * The tests of the kit draw, the registry and the shirt colours call static code without opening
 * the scene.
 */
using Soccer.Engine;
using Soccer.Engine.Animation;
using Soccer.Engine.Rendering;
using Soccer.Engine.UI;
using Soccer.Game.Content.Art;
using Soccer.Game.Content.Match;
using Soccer.Game.Content.Scenes;
using Soccer.Game.Core;
using Soccer.Game.Presentation;

namespace Soccer.Game.Tests.Presentation;

public class EntranceTests : IDisposable
{
    private TestGame _game = TestGame.Start();
    private int _matchLoads;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The game made by the field initialiser is disposed before another is started, which is why
    /// _game is not readonly. The kit preference is passed at start-up so that it is in place when
    /// the scene loads.
    /// </summary>
    private EntranceSceneManager Open(int seed = 7, int kit = 1)
    {
        _game.Dispose();
        _game = TestGame.Start(seed, new Dictionary<string, object> { ["Kit"] = kit });
        // Only the match scene is counted, so loading the entrance itself leaves the count at 0.
        _game.Runtime.Scenes.SceneLoaded += s => { if (s.Name == ControllerScript.GamePlaySceneName) _matchLoads++; };
        _game.LoadScene(EntranceScene.Name);
        _game.Frames(1);
        return GameObject.FindObjectOfType<EntranceSceneManager>()!;
    }

    // ---------- kits ----------

    [Theory]
    [InlineData(10, 3)]
    [InlineData(10, 91)]
    [InlineData(1, 5)]
    public void The_opponents_never_draw_the_players_kit_and_every_other_kit_comes_up(int own, int seed)
    {
        // A fixed seed makes the 500 draws repeatable.
        _game.Runtime.Random.Reseed(seed);
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++)
        {
            int n = EntranceSceneManager.DrawOpponentShirt(own);
            Assert.NotEqual(own, n);
            Assert.InRange(n, 1, 10);
            seen.Add(n);
        }
        // Ten kits less the player's own leaves nine. Kits 1 and 10 are both tried as the own kit,
        // so each end of the range is left out once.
        Assert.Equal(9, seen.Count);
    }

    [Fact]
    public void A_player_in_kit_10_walks_out_in_kit_10_against_a_copy_of_another_kit()
    {
        var manager = Open(kit: 10);
        Assert.NotEqual(10, EntranceSceneManager.RandomOpponentShirt);
        Assert.Same(Resources.Load<Texture2D>("Uniforms/10"), manager.playerMat!.MainTexture);

        var shared = Resources.Load<Texture2D>(KitTextures.PathOf(EntranceSceneManager.RandomOpponentShirt))!;
        var away = manager.opponentMat!.MainTexture!;
        // The opponents get a copy with equal pixels, while the player's material above holds the
        // shared texture itself.
        Assert.NotSame(shared, away);
        Assert.Equal(shared.Pixels, away.Pixels);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(-4)]
    public void A_stored_kit_that_is_no_kit_is_logged_and_the_side_walks_out_in_kit_1(int stored)
    {
        var manager = Open(kit: stored);
        Assert.Equal(1, manager.OwnShirt);
        Assert.Same(Resources.Load<Texture2D>("Uniforms/1"), manager.playerMat!.MainTexture);
        // The opponents' draw must avoid the kit actually worn, the fallback 1, and not the
        // unusable stored number.
        Assert.NotEqual(1, EntranceSceneManager.RandomOpponentShirt);
        Assert.Contains(_game.Runtime.Logger.Recent, l => l.Contains($"Kit {stored} is not a kit number"));
    }

    [Fact]
    public void The_registry_made_at_start_up_holds_the_shirt_of_every_kit_number()
    {
        KeptServices.Create();
        var kits = InstantiateMenuManager.s_instance.kits;
        // Slots run from 0 to 10 so that the kit number is the index; slot 0 belongs to no kit.
        Assert.Equal(11, kits.Length);
        for (int n = 1; n <= 10; n++) Assert.Same(Resources.Load<Texture2D>(KitTextures.PathOf(n)), kits[n]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(10)]
    public void At_least_half_of_each_shirt_is_the_colour_the_kit_wears_in_the_match(int number)
    {
        var tex = KitTextures.Create(number);
        var shirt = MatchKits.ByNumber(number, "Kit").Shirt;
        int close = 0, total = tex.Width * tex.Height;
        for (int y = 0; y < tex.Height; y++)
            for (int x = 0; x < tex.Width; x++)
            {
                var c = tex.GetPixel(x, y);
                // The three channel differences are summed: 0.05 off in each gives 0.15 and counts
                // as close, 0.07 in each gives 0.21 and does not.
                if (MathF.Abs(c.R - shirt.R) + MathF.Abs(c.G - shirt.G) + MathF.Abs(c.B - shirt.B) < 0.2f) close++;
            }
        Assert.True(close >= total / 2, $"kit {number}: {close} of {total} pixels in the shirt colour");
    }

    // ---------- leaving for the match ----------

    [Fact]
    public void Skipping_at_29_seconds_loads_the_match_once_and_the_timer_never_fires()
    {
        var manager = Open();
        var skipMenu = manager.skipMenu!;
        _game.Advance(29f);
        Assert.Equal(0, _matchLoads);

        var skip = skipMenu.GetComponentInChildren<Button>()!;
        skip.OnClick.Invoke();
        // The first press must cancel the pending timer call, and the second must not start
        // another load.
        Assert.False(manager.IsInvoking(nameof(EntranceSceneManager.VersusMenu)));
        skip.OnClick.Invoke();
        _game.Frames(3);
        Assert.True(manager == null && skipMenu == null);
        // This goes past the 30 s mark, where a timer left running would have loaded the match a
        // second time.
        _game.Advance(3f);
        Assert.Equal(1, _matchLoads);
    }

    [Fact]
    public void After_thirty_seconds_the_walk_out_moves_on_to_the_match_once()
    {
        var manager = Open();
        var skipMenu = manager.skipMenu!;
        _game.Advance(29.8f);
        Assert.Equal(0, _matchLoads);
        _game.Advance(0.5f);
        _game.Frames(3);
        Assert.Equal(1, _matchLoads);
        Assert.True(manager == null && skipMenu == null);
        // Another 31 s would expose a timer that repeats every 30 s.
        _game.Advance(31f);
        Assert.Equal(1, _matchLoads);
    }

    // ---------- the walk ----------

    [Fact]
    public void Every_footballer_ends_at_rest_in_two_even_lines_facing_the_stand()
    {
        Open(seed: 11);
        _game.Advance(25f);
        var walkers = GameObject.FindObjectsOfType<EntrancePlayerManager>();
        Assert.Equal(22, walkers.Length);
        foreach (var w in walkers)
        {
            var p = w.Transform.Position;
            Assert.False(w.shouldUpdatePositions, $"{w.Name} is still walking");
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{w.Name} is at {p}");
            Assert.InRange(p.X, EntranceScene.LineX, EntranceScene.LineX + 0.1f);
            // DeltaAngle brings the angle into the signed range, so a heading read as 270 also
            // compares as -90.
            Assert.Equal(-90f, Mathx.DeltaAngle(0f, w.Transform.EulerAngles.Y), 1);
            Assert.Equal("Rest", w.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name);
            Assert.Equal(w.CompareTag("PlayerTeam1") ? -1f : 1f, MathF.Sign(p.Z));
        }
        foreach (var tag in new[] { "PlayerTeam1", "OponentTeam" })
        {
            // The teams stand on opposite sides of z = 0, so distances from the middle let one
            // ascending check of about 1 unit between neighbours serve both.
            var z = walkers.Where(w => w.CompareTag(tag)).Select(w => MathF.Abs(w.Transform.Position.Z)).OrderBy(v => v).ToArray();
            Assert.Equal(11, z.Length);
            for (int i = 1; i < z.Length; i++) Assert.InRange(z[i] - z[i - 1], 0.9f, 1.1f);
        }
    }
}
