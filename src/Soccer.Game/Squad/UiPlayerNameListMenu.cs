using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// The squad-name screen: the player's eleven names to edit, the opponent's eleven to look at,
// both drawn at their places on a small pitch. Each side's names live in a file of its own,
// created on first use from the side's built-in names; the player's are published for the match.
public sealed class UiPlayerNameListMenu : Behaviour
{
    public enum selectedTeam
    {
        Brazil = 0, Argentina = 1, USA = 2, Portugal = 3, Spain = 4, France = 5, Germany = 6, Canada = 7, Croatia = 8,
        Switzerland = 9, Pakistan = 10, India = 11, Denmark = 12, Russia = 13, Mexico = 14, Australia = 15,
        SaudiArabia = 16, Iraq = 17, Turkey = 18, Japan = 19, Belgium = 20, SouthKorea = 21, Poland = 22,
        CostaRica = 23, Serbia = 24, Egypt = 25, Iran = 26, Sweden = 27,
    }

    /// <summary>The display name of each side, in the order of <see cref="selectedTeam"/>.</summary>
    public static readonly string[] DisplayNames =
    {
        "Brazil", "Argentina", "USA", "Portugal", "Spain", "France", "Germany", "Canada", "Croatia", "Switzerland",
        "Pakistan", "India", "Denmark", "Russia", "Mexico", "Australia", "Saudi Arabia", "Iraq", "Turkey", "Japan",
        "Belgium", "South Korea", "Poland", "Costa Rica", "Serbia", "Egypt", "Iran", "Sweden",
    };

    /// <summary>Set by a screen that opens this one off the usual road, so back returns there; taken at creation.</summary>
    public static Template? openedFrom;

    public static string[] playerNames = Fresh();
    public static string[] opponentPlayerNames = Fresh();

    public selectedTeam team;
    public selectedTeam opponentTeam = selectedTeam.Pakistan;
    public Text? myTeamName;
    public Text? opponentTeamName;

    // Built-in names of each side, as the first version of its file.
    public string? Brazil, Argentina, USA, Portugal, Spain, France, Germany, Canada, Croatia, Switzerland, Pakistan,
        India, Denmark, Russia, Mexico, Australia, SaudiArabia, Iraq, Turkey, Japan, Belgium, SouthKorea, Poland,
        CostaRica, Serbia, Egypt, Iran, Sweden;

    public string? xmlContentPlayer, xmlContentOpponent;
    public string playerName = "";
    public string teamName = "", oppTeamName = "";

    public InputField?[] playerNameLabels = new InputField?[SquadNameFile.Slots];
    public Text?[] playerNamesOnField = new Text?[SquadNameFile.Slots];
    public Text?[] opponentNamesOnField = new Text?[SquadNameFile.Slots];
    public Transform?[] pos0 = new Transform?[10], pos1 = new Transform?[10], pos2 = new Transform?[10], pos3 = new Transform?[10];

    /// <summary>The layout the field shows (1 to 3).</summary>
    public int configuration = 1;

    private Template? _backTo;

    protected override void Awake()
    {
        GameConstants.directTutorialPlaying = false;
        _backTo = openedFrom;
        openedFrom = null;

        if (TryTeamOf(ControllerScript.team1Name, out var own)) team = own;
        else Log.Info($"'{ControllerScript.team1Name}' has no squad file of its own; the names of {team} are used");
        teamName = team.ToString();
        if (myTeamName != null) myTeamName.Value = teamName.ToUpperInvariant();
        oppTeamName = opponentTeam.ToString();
        if (opponentTeamName != null) opponentTeamName.Value = DisplayNames[(int)opponentTeam].ToUpperInvariant();

        if (!SquadNameFile.Exists(PlayerFile))
        {
            checkForTeam();
            SquadNameFile.WriteText(PlayerFile, xmlContentPlayer);
        }
        if (!SquadNameFile.Exists(OpponentFile))
        {
            checkOpponentTeam();
            SquadNameFile.WriteText(OpponentFile, xmlContentOpponent);
        }
        LoadFromXml();
        LoadOpponentTeamFromXml();
    }

    private string PlayerFile => SquadNameFile.FileName(team) ?? SquadNameFile.FileName(default)!;
    private string OpponentFile => SquadNameFile.FileName(opponentTeam) ?? SquadNameFile.FileName(default)!;

    /// <summary>The side of a display name, by exact name.</summary>
    public static bool TryTeamOf(string? displayName, out selectedTeam side)
    {
        int i = Array.IndexOf(DisplayNames, displayName);
        side = i < 0 ? default : (selectedTeam)i;
        return i >= 0;
    }

    public void checkForTeam() => xmlContentPlayer = BuiltIn(team);

    public void checkOpponentTeam() => xmlContentOpponent = BuiltIn(opponentTeam);

    /// <summary>Reads the player's names into the fields, the published names and the pitch labels.</summary>
    public void LoadFromXml()
    {
        var result = SquadNameFile.Read(PlayerFile, playerNames);
        // A damaged file is kept aside and replaced by the side's built-in names.
        if (result == SquadNameFile.ReadResult.Damaged && Restore(PlayerFile, BuiltIn(team)))
            SquadNameFile.Read(PlayerFile, playerNames);
        for (int i = 0; i < SquadNameFile.Slots; i++)
        {
            var field = i < playerNameLabels.Length ? playerNameLabels[i] : null;
            if (field != null) field.SetTextWithoutNotify(playerNames[i]);
            var label = i < playerNamesOnField.Length ? playerNamesOnField[i] : null;
            if (label != null) label.Value = playerNames[i];
        }
    }

    public void LoadOpponentTeamFromXml()
    {
        var result = SquadNameFile.Read(OpponentFile, opponentPlayerNames);
        if (result == SquadNameFile.ReadResult.Damaged && Restore(OpponentFile, BuiltIn(opponentTeam)))
            SquadNameFile.Read(OpponentFile, opponentPlayerNames);
        for (int i = 0; i < SquadNameFile.Slots && i < opponentNamesOnField.Length; i++)
            if (opponentNamesOnField[i] != null) opponentNamesOnField[i]!.Value = opponentPlayerNames[i];
    }

    /// <summary>Stores the name typed into one field; the field's object name is its slot's element.</summary>
    public void UpdateMyName(InputField input)
    {
        if (input == null) return;
        playerName = SquadNameFile.Clean(input.Text);
        string element = input.GameObject.Name;
        if (!SquadNameFile.WriteSlot(PlayerFile, element, playerName) && SquadNameFile.SlotOf(element) >= 0)
        {
            // The file went missing or was spoiled since the screen opened: start it again and store the name.
            if (Restore(PlayerFile, BuiltIn(team))) SquadNameFile.WriteSlot(PlayerFile, element, playerName);
        }
        LoadFromXml();
    }

    /// <summary>Moves the ten outfield markers to one of the three layouts; other numbers do nothing.</summary>
    public void setPlayerConfiguration(int pos)
    {
        var layout = pos switch { 1 => pos1, 2 => pos2, 3 => pos3, _ => null };
        if (layout == null) return;
        configuration = pos;
        for (int i = 0; i < pos0.Length && i < layout.Length; i++)
        {
            var marker = pos0[i];
            var target = layout[i];
            if (marker == null || target == null) continue;
            // Markers and layouts share one parent on the screen, so their places compare directly.
            var mr = marker.GameObject.GetRectTransform();
            var tr = target.GameObject.GetRectTransform();
            if (mr != null && tr != null && marker.Parent == target.Parent) mr.AnchoredPosition = tr.AnchoredPosition;
            else marker.Position = target.Position;
        }
    }

    public void backButtonClicked()
    {
        var r = ScreenMoves.R;
        if (r == null) return;
        // The ball menu comes before this screen on the road; a screen that opened it off the road
        // gets the player back, and without either the versus screen does.
        if (!ScreenMoves.MoveTo(this, _backTo ?? r.ballSelectionMenu ?? r.versusMenu)) Log.Info("The squad-name screen stays: there is no screen before it");
    }

    public void nextButtonClicked()
    {
        var r = ScreenMoves.R;
        if (r != null && r.StadiumSelectionMenu != null)
        {
            ScreenMoves.MoveTo(this, r.StadiumSelectionMenu);
            return;
        }
        startMatchButton();
    }

    public void startMatchButton()
    {
        if (OutsideServices.AdManagerPresent) OutsideServices.ShowStaticAd();
        MatchKickOff.Load();
    }

    private bool Restore(string file, string? builtIn)
    {
        if (SquadNameFile.Exists(file)) SquadNameFile.SetAside(file);
        return SquadNameFile.WriteText(file, builtIn);
    }

    private string? BuiltIn(selectedTeam side) => side switch
    {
        selectedTeam.Brazil => Brazil, selectedTeam.Argentina => Argentina, selectedTeam.USA => USA,
        selectedTeam.Portugal => Portugal, selectedTeam.Spain => Spain, selectedTeam.France => France,
        selectedTeam.Germany => Germany, selectedTeam.Canada => Canada, selectedTeam.Croatia => Croatia,
        selectedTeam.Switzerland => Switzerland, selectedTeam.Pakistan => Pakistan, selectedTeam.India => India,
        selectedTeam.Denmark => Denmark, selectedTeam.Russia => Russia, selectedTeam.Mexico => Mexico,
        selectedTeam.Australia => Australia, selectedTeam.SaudiArabia => SaudiArabia, selectedTeam.Iraq => Iraq,
        selectedTeam.Turkey => Turkey, selectedTeam.Japan => Japan, selectedTeam.Belgium => Belgium,
        selectedTeam.SouthKorea => SouthKorea, selectedTeam.Poland => Poland, selectedTeam.CostaRica => CostaRica,
        selectedTeam.Serbia => Serbia, selectedTeam.Egypt => Egypt, selectedTeam.Iran => Iran,
        selectedTeam.Sweden => Sweden, _ => null,
    };

    /// <summary>Sets the built-in names of one side (the template fills all 28 this way).</summary>
    public void SetBuiltIn(selectedTeam side, string text)
    {
        switch (side)
        {
            case selectedTeam.Brazil: Brazil = text; break;
            case selectedTeam.Argentina: Argentina = text; break;
            case selectedTeam.USA: USA = text; break;
            case selectedTeam.Portugal: Portugal = text; break;
            case selectedTeam.Spain: Spain = text; break;
            case selectedTeam.France: France = text; break;
            case selectedTeam.Germany: Germany = text; break;
            case selectedTeam.Canada: Canada = text; break;
            case selectedTeam.Croatia: Croatia = text; break;
            case selectedTeam.Switzerland: Switzerland = text; break;
            case selectedTeam.Pakistan: Pakistan = text; break;
            case selectedTeam.India: India = text; break;
            case selectedTeam.Denmark: Denmark = text; break;
            case selectedTeam.Russia: Russia = text; break;
            case selectedTeam.Mexico: Mexico = text; break;
            case selectedTeam.Australia: Australia = text; break;
            case selectedTeam.SaudiArabia: SaudiArabia = text; break;
            case selectedTeam.Iraq: Iraq = text; break;
            case selectedTeam.Turkey: Turkey = text; break;
            case selectedTeam.Japan: Japan = text; break;
            case selectedTeam.Belgium: Belgium = text; break;
            case selectedTeam.SouthKorea: SouthKorea = text; break;
            case selectedTeam.Poland: Poland = text; break;
            case selectedTeam.CostaRica: CostaRica = text; break;
            case selectedTeam.Serbia: Serbia = text; break;
            case selectedTeam.Egypt: Egypt = text; break;
            case selectedTeam.Iran: Iran = text; break;
            case selectedTeam.Sweden: Sweden = text; break;
        }
    }

    /// <summary>The match names the player's footballers from here once this screen has cleared the tutorial flag.</summary>
    public static void PlugIntoMatch() => Match.MatchLinks.SquadNames = () => playerNames;

    private static string[] Fresh()
    {
        var a = new string[SquadNameFile.Slots];
        Array.Fill(a, "a");
        return a;
    }

    internal static void ResetStatics()
    {
        openedFrom = null;
        playerNames = Fresh();
        opponentPlayerNames = Fresh();
    }
}
