namespace Soccer.Game.Core;

// A prototype switcher of four canvases; Reset goes back to the first scene of the build.
public sealed class DemoSceneRun : Behaviour
{
    public GameObject? MainMenuCan, SideMenuCan, VSMenuCan, YouWonCan;

    protected override void Start()
    {
        foreach (var c in new[] { MainMenuCan, SideMenuCan, VSMenuCan, YouWonCan })
            if (c != null) c.SetActive(false);
    }

    public void MainMenu() => Show(MainMenuCan);
    public void SideMenu() => Show(SideMenuCan);
    public void VSMenu() => Show(VSMenuCan);
    public void YouWon() => Show(YouWonCan);
    public void Reset() => SceneManager.LoadScene(0);

    private static void Show(GameObject? canvas)
    {
        if (canvas != null) canvas.SetActive(true);
    }
}
