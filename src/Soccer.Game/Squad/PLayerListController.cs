/*
 * Presents the two sides before kick-off and leads on to the match. Awake fills flags, names and
 * strength bars from the teams chosen in ControllerScript and starts the models; Start then writes
 * the line-up sheets and dresses both kit materials. The buttons go to the stadium menu, the
 * settings or back, and KickOff loads the scene for the current mode. Both sheets are built from
 * the one tempList, so each must be finished before the next begins.
 */
using Soccer.Game.Core;
using Soccer.Game.Content.Art;
using static Soccer.Game.Core.GameModeManager;

namespace Soccer.Game.Squad;

// The line-up screen: both sides' flags, names, strength, a line-up sheet per side and their kits.
public sealed class PLayerListController : Behaviour
{
    public Image? team1Flag, team2Flag;
    public Text? Team1Name, Team2Name, Team1LineUp, Team2LineUp;
    public GameObject? Player, Opponent;
    public Material? playerMat, opponentMat;
    public GameObject? highlighter;
    public Slider? ownTeamSkills, opponentTeamSkills;
    public Text? ownSkillsLabel, opponentSkillsLabel;
    /// <summary>
    /// Raised by one when SetUpModels has finished its two second wait.
    /// </summary>
    public int value;
    /// <summary>
    /// Lines of a line-up sheet. Entry 0 is overwritten with the goalkeeper line of the side being
    /// written; any further entries appear on both sheets.
    /// </summary>
    public string[] tempList = { "" };

    protected override void Awake()
    {
        if (team1Flag != null) team1Flag.Sprite = SelectEnemyPlayerScript.FlagOf(ControllerScript.team1Name);
        if (team2Flag != null) team2Flag.Sprite = SelectEnemyPlayerScript.FlagOf(ControllerScript.team2Name);
        if (Team1Name != null) Team1Name.Value = ControllerScript.team1Name;
        if (Team2Name != null) Team2Name.Value = ControllerScript.team2Name;
        StartCoroutine(SetUpModels());
        SelectEnemyPlayerScript.SetBar(ownTeamSkills, ownSkillsLabel, GameConstants.PLAYER_PERFORMANCE_VALUE);
        SelectEnemyPlayerScript.SetBar(opponentTeamSkills, opponentSkillsLabel, SelectEnemyPlayerScript.EnemyStrength());
    }

    private IEnumerator SetUpModels()
    {
        // Both models are switched on before the first yield; only the counter waits for the two
        // seconds.
        if (Player != null) Player.SetActive(true);
        if (Opponent != null) Opponent.SetActive(true);
        yield return new WaitForSeconds(2f);
        value++;
    }

    protected override void Start()
    {
        // Guarantees an entry 0, as the assignment below would throw on an empty array.
        if (tempList.Length == 0) tempList = new[] { "" };
        tempList[0] = LineUps.GoalkeeperLine(ControllerScript.team1Name);
        if (Team1LineUp != null) Team1LineUp.Value = Sheet("\n");
        // Reuses entry 0, which is possible only because the first side's sheet has already been
        // turned into a string.
        tempList[0] = LineUps.GoalkeeperLine(ControllerScript.team2Name);
        if (Team2LineUp != null) Team2LineUp.Value = Sheet(" \n");

        Dress(playerMat, ControllerScript.team1Name, GameConstants.getUniform());
        Dress(opponentMat, ControllerScript.team2Name, GameConstants.getUniformOpponent());
        // Cleared on each opening; SettingButtonClicked sets it again just before moving to the
        // main menu.
        GameConstants.SettingButton = false;
    }

    private string Sheet(string lineEnd)
    {
        var sb = new System.Text.StringBuilder();
        // Entry 0 goes in as it stands and later entries pass through InPlayerLanguage. Every line
        // gets the ending, the last one included, so two entries with "\n" give two line breaks.
        for (int i = 0; i < tempList.Length; i++)
            sb.Append(i == 0 ? tempList[i] : LineUps.InPlayerLanguage(tempList[i])).Append(lineEnd);
        return sb.ToString();
    }

    // A side's own shirt art when it has one, else the kit it wears in the match.
    private static void Dress(Material? material, string team, int kit)
    {
        if (material == null) return;
        var ownPath = KitTextures.PathPrefix + team;
        // An empty team name would leave just the path prefix, so it goes straight to the numbered
        // kit.
        var tex = team.Length > 0 && Runtime.Current.Resources.Contains(ownPath) ? Resources.Load<Texture2D>(ownPath) : KitTexture(kit);
        // If neither texture loads, the material keeps the one it has.
        if (tex != null) material.MainTexture = KitTextures.Copy(tex);
    }

    private static Texture2D? KitTexture(int kit)
    {
        var path = KitTextures.PathOf(kit);
        // A kit number without a texture falls back to kit 1, so an unknown number still gives a
        // shirt if that one exists.
        if (!Runtime.Current.Resources.Contains(path)) path = KitTextures.PathOf(1);
        return Resources.Load<Texture2D>(path);
    }

    public void StadiumSelected()
    {
        var r = ScreenMoves.R;
        if (r != null && r.StadiumSelectionMenu != null) { ScreenMoves.MoveTo(this, r.StadiumSelectionMenu); return; }
        // Without a stadium menu the line-up's own road leads on to the match.
        KickOff();
    }

    public void SettingButtonClicked()
    {
        GameConstants.SettingButton = true;
        ScreenMoves.MoveTo(this, ScreenMoves.R?.mainMenu);
    }

    public void BackButtonClicked()
    {
        Destroy(Transform.Root.GameObject);
        // The World Cup returns to its own menu through MenuManager.state. Other modes open the
        // main menu screen directly when there is a registry; in both cases the menu scene is
        // loaded afterwards.
        if (mode == GameMode.WORLDCUP) MenuManager.state = MenuManager.MenuState.WORLDCUP_MENU;
        else if (ScreenMoves.R is { } r) InstantiateMenuManager.Open(r.mainMenu);
        ControllerScript.LoadMainMenuScene();
    }

    public void KickOff()
    {
        if (OutsideServices.AdManagerPresent) OutsideServices.ShowStaticAd();
        bool loading = mode == GameMode.PENALTY ? ControllerScript.LoadPenaltyScene() : ControllerScript.LoadGamePlayScene();
        // The line-up is removed only when a scene is really loading; after a failed load it
        // stays, so the player still has a screen to act on.
        if (loading) Destroy(Transform.Root.GameObject);
    }
}
