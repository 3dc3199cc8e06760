using Soccer.Game.Content.Figures;
using Soccer.Game.Content.Match;
using Soccer.Game.Presentation;

namespace Soccer.Game.Content.Entrance;

// The shirts come from the scene manager's two kit materials; this gives each side's shorts,
// socks, collar and numbers the colours of the kit the manager chose, once, before the first frame.
// Keepers keep their own kit and are not listed.
public sealed class EntranceKitDresser : Behaviour
{
    public EntranceSceneManager? manager;
    public GameObject[] home = Array.Empty<GameObject>();
    public GameObject[] away = Array.Empty<GameObject>();

    protected override void Start()
    {
        if (manager == null) return;
        Dress(home, MatchKits.ByNumber(manager.OwnShirt, "Kit"));
        Dress(away, MatchKits.ByNumber(EntranceSceneManager.RandomOpponentShirt, "KitOppo"));
    }

    private static void Dress(GameObject[] side, Kit kit)
    {
        var shorts = FigureMaterials.Of(kit.Shorts);
        var socks = FigureMaterials.Of(kit.Socks);
        var trim = FigureMaterials.Of(kit.Number);
        for (int i = 0; i < side.Length; i++)
        {
            var walker = side[i];
            if (walker == null) continue;
            int number = NumberOf(walker.Name);
            foreach (var r in walker.GetComponentsInChildren<MeshRenderer>(true))
            {
                switch (r.GameObject.Name)
                {
                    case "ShortsMesh" or "ShortLegMesh": r.Material = shorts; break;
                    case "ShinMesh": r.Material = socks; break;
                    case "CollarMesh": r.Material = trim; break;
                    case "NumberMesh" when number > 0: r.Material = FigureMaterials.Decal(ShirtNumbers.For(number, kit.Number)); break;
                }
            }
        }
    }

    // Walkers are named "Player7" / "Opponent7".
    private static int NumberOf(string name)
    {
        int i = name.Length;
        while (i > 0 && char.IsAsciiDigit(name[i - 1])) i--;
        return i < name.Length && int.TryParse(name.AsSpan(i), out int n) ? n : 0;
    }
}
