using Soccer.Game.Content.Art;
using Soccer.Game.Content.Match;
using Soccer.Game.Core;

namespace Soccer.Game.Presentation;

// Runs the walk-out before a match: dresses both sides' shirts, the player's in the stored kit and
// the opponents' in a different kit drawn here, and moves on to the match after half a minute or
// when the player skips.
public sealed class EntranceSceneManager : Behaviour
{
    public const float WalkOutSeconds = 30f;

    public Material? playerMat, opponentMat;
    public Material? ownFlag, opponentFlag;
    public Material?[] randomFields = Array.Empty<Material?>();
    public GameObject? skipMenu;

    /// <summary>The opponents' kit number drawn for the last walk-out.</summary>
    public static int RandomOpponentShirt;

    private bool _leaving;

    /// <summary>The kit the player's side wears here: the stored one, or kit 1 when that is not a kit.</summary>
    public int OwnShirt { get; private set; } = 1;

    protected override void Awake()
    {
        int own = OwnShirt = OwnKitNumber();
        if (playerMat != null) Dress(playerMat, OwnKitTexture(own), own);

        RandomOpponentShirt = DrawOpponentShirt(own);
        if (opponentMat != null)
        {
            var shared = Resources.Load<Texture2D>(KitTextures.PathOf(RandomOpponentShirt));
            Dress(opponentMat, shared != null ? KitTextures.Copy(shared) : null, RandomOpponentShirt);
        }

        Invoke(nameof(VersusMenu), WalkOutSeconds);
    }

    /// <summary>A kit number from 1 to 10 other than <paramref name="own"/>, drawn uniformly.</summary>
    public static int DrawOpponentShirt(int own)
    {
        int n;
        do n = Rand.RangeInclusive(1, MatchKits.Count);
        while (n == own && MatchKits.Count > 1);
        return n;
    }

    /// <summary>The timer's end: on to the match.</summary>
    public void VersusMenu() => Leave();

    /// <summary>The skip button: on to the match at once.</summary>
    public void continueToMatch()
    {
        CancelInvoke(nameof(VersusMenu));
        Leave();
    }

    private void Leave()
    {
        // A skip and the timer landing in one frame still make one switch.
        if (_leaving) return;
        _leaving = true;
        ControllerScript.LoadGamePlayScene();
        Destroy(Transform.Root.GameObject);
        if (skipMenu != null) Destroy(skipMenu);
    }

    // The stored kit, or kit 1 (logged) when the stored number is not a kit, as in the match.
    private static int OwnKitNumber()
    {
        int own = GameConstants.getUniform();
        if (own >= 1 && own <= MatchKits.Count) return own;
        Log.Warn($"Kit {own} is not a kit number (1 to {MatchKits.Count}); the side walks out in kit 1");
        return 1;
    }

    private static Texture2D? OwnKitTexture(int own)
    {
        var registry = InstantiateMenuManager.s_instance;
        if (registry != null && own < registry.kits.Length && registry.kits[own] != null) return registry.kits[own];
        Log.Info($"The menu registry holds no shirt for kit {own}; it is taken from {KitTextures.PathOf(own)}");
        return Resources.Load<Texture2D>(KitTextures.PathOf(own));
    }

    // A missing texture leaves the material in the kit's plain shirt colour rather than white.
    private static void Dress(Material material, Texture2D? texture, int kitNumber)
    {
        material.MainTexture = texture;
        material.Color = texture != null ? Color.White : MatchKits.ByNumber(kitNumber, "Kit").Shirt;
    }
}
