using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// Dresses two flag materials (own side, opponent) with the sides' flags.
public sealed class FlagScript : Behaviour
{
    public static FlagScript share = null!;

    public Material? ownFlag;
    public Material? OppFlag;

    protected override void Awake() => Register();

    protected override void OnEnable() => Register();

    private void Register()
    {
        share = this;
        updateFlags();
    }

    public void updateFlags()
    {
        Dress(ownFlag, ControllerScript.team1Name);
        Dress(OppFlag, ControllerScript.team2Name);
    }

    // A flag that is missing or is not a texture leaves the material bare.
    private static void Dress(Material? material, string team)
    {
        if (material == null) return;
        material.MainTexture = Resources.Load<Sprite>("Flags/" + team)?.Texture;
    }

    internal static void ResetStatics() => share = null!;
}
