/*
 * Switches objects on and off in answer to button presses. Start hides the menus and the unlocked
 * region art, a menu button swaps the demo canvas for one menu, and a region button swaps locked
 * art for unlocked art and its effect. DemoCanvasReturnPressed undoes all of that. Unassigned
 * fields are skipped throughout, so a partly wired scene still works.
 */
namespace Soccer.Game.Core;

// A prototype switcher between a demo canvas, the main menu and the world maps, with four regions
// that can be shown locked or unlocked.
public sealed class DemoSceneManager : Behaviour
{
    public GameObject? DemoCanvas, MainMenuCanvas, WorldMapCanvas, SubWorldCanvas;
    public GameObject? EuropeLocked, EuropeUnclocked, EuropeFx;
    public GameObject? AsiaLocked, AsiaUnclocked, AsiaFx;
    public GameObject? AustraliaLocked, AustraliaUnclocked, AustraliaFx;
    public GameObject? SouthAmericaLocked, SouthAmericaUnclocked, SouthAmericaFx;

    /// <summary>
    /// These arrays are built anew on each read, so they reflect the fields' current values.
    /// DemoCanvas is left out because it is shown when the others are hidden.
    /// </summary>
    private GameObject?[] Canvases => new[] { MainMenuCanvas, WorldMapCanvas, SubWorldCanvas };
    private GameObject?[] Unlocked => new[] { EuropeUnclocked, EuropeFx, AsiaUnclocked, AsiaFx, AustraliaUnclocked, AustraliaFx, SouthAmericaUnclocked, SouthAmericaFx };
    private GameObject?[] Locked => new[] { EuropeLocked, AsiaLocked, AustraliaLocked, SouthAmericaLocked };

    protected override void Start()
    {
        Set(Canvases, false);
        Set(Unlocked, false);
    }

    public void MainMenuPressed() => Open(MainMenuCanvas);
    public void WorldMenuPressed() => Open(WorldMapCanvas);
    public void SubWorldMenuPressed() => Open(SubWorldCanvas);

    public void EuropePressed() => Unlock(EuropeLocked, EuropeUnclocked, EuropeFx);
    public void AsiaPressed() => Unlock(AsiaLocked, AsiaUnclocked, AsiaFx);
    public void AustraliaPressed() => Unlock(AustraliaLocked, AustraliaUnclocked, AustraliaFx);
    public void SouthAmericaPressed() => Unlock(SouthAmericaLocked, SouthAmericaUnclocked, SouthAmericaFx);

    public void DemoCanvasReturnPressed()
    {
        Set(Canvases, false);
        Set(Unlocked, false);
        // Locks the regions again, so an unlock lasts only until the return to the demo canvas.
        Set(Locked, true);
        if (DemoCanvas != null) DemoCanvas.SetActive(true);
    }

    /// <summary>
    /// Other menu canvases are left as they are; hiding them is the job of DemoCanvasReturnPressed.
    /// </summary>
    private void Open(GameObject? canvas)
    {
        if (DemoCanvas != null) DemoCanvas.SetActive(false);
        if (canvas != null) canvas.SetActive(true);
    }

    private static void Unlock(GameObject? locked, GameObject? unlocked, GameObject? fx)
    {
        if (locked != null) locked.SetActive(false);
        if (unlocked != null) unlocked.SetActive(true);
        if (fx != null) fx.SetActive(true);
    }

    private static void Set(GameObject?[] objects, bool active)
    {
        foreach (var o in objects)
            if (o != null) o.SetActive(active);
    }
}
