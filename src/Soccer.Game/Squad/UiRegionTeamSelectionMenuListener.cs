using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// Picking the side by continent: one tab per continent (and the league), the sides of the chosen
// one with their flags, a tick on the side the player has now. Picking one stores it and goes on
// to the mode menu.
public sealed class UiRegionTeamSelectionMenuListener : Behaviour
{
    public static readonly string[] Continents = { "America", "Africa", "Oceania", "Asia", "Europe", "League" };

    public static UiRegionTeamSelectionMenuListener? share;

    public GameObject? continentParent, current, currentContinentIndicator, countryList;
    public GameObject?[] continents = Array.Empty<GameObject?>();
    public GameObject?[] regions = Array.Empty<GameObject?>();
    public int index;
    public int limit;

    /// <summary>
    /// The continent whose sides are shown. The screen keeps it to itself: the challenge map plays
    /// the continent in <see cref="GameConstants.selectedContinent"/>, and browsing sides here must
    /// never move the player's levels (and the unlocks they earn) onto another continent.
    /// </summary>
    public string shownContinent = "America";
    public GameObject? pp;

    protected override void Awake() => share = this;

    protected override void Start()
    {
        pp = GameObject.FindWithTag("MyPlayer");
        if (pp != null) pp.SetActive(false);
        GameConstants.loadMySelectedTeam();
        if (current != null) current.SetActive(false);
        if (currentContinentIndicator != null) currentContinentIndicator.SetActive(false);
        if (continentParent != null) continentParent.SetActive(true);

        // The stored region is not always a continent of the list; then the continent of the own side opens.
        string start = Array.IndexOf(Continents, ControllerScript.myRegion) >= 0 ? ControllerScript.myRegion : ContinentOf(ControllerScript.team1Name);
        shownContinent = start;
        var tab = Array.Find(continents, c => c != null && c.Name == start);
        if (tab != null) SelectContinent(tab);
        Invoke(nameof(setCurrentTeamIndicator), 0.01f);
    }

    protected override void OnDestroy()
    {
        if (pp != null) pp.SetActive(true);
        if (share == this) share = null;
    }

    /// <summary>The first continent whose list holds the side, America when none does.</summary>
    public static string ContinentOf(string team)
    {
        foreach (var c in Continents)
            if (Array.IndexOf(ListOf(c), team) >= 0) return c;
        return Continents[0];
    }

    public static string[] ListOf(string continent) => continent switch
    {
        "America" => ControllerScript.AmericanTeams,
        "Africa" => ControllerScript.AfricanTeams,
        "Asia" => ControllerScript.AsianTeams,
        "Oceania" => ControllerScript.OceanicTeams,
        "Europe" => ControllerScript.EuropianTeams,
        "League" => ControllerScript.LeagueTeams,
        _ => Array.Empty<string>(),
    };

    /// <summary>Ticks the entry that shows the player's side, when the shown continent has it.</summary>
    public void setCurrentTeamIndicator()
    {
        GameConstants.loadMySelectedTeam();
        var list = ListOf(shownContinent);
        int k = Array.IndexOf(list, ControllerScript.team1Name);
        var entry = k >= 0 && k < regions.Length && k < limit ? regions[k] : null;
        if (current != null)
        {
            current.SetActive(entry != null);
            if (entry != null)
            {
                current.Transform.SetParent(entry.Transform, false);
                current.Transform.LocalPosition = Vector3.Zero;
                var rt = current.GetRectTransform();
                if (rt != null) rt.AnchoredPosition = Vector2.Zero;
            }
        }
        ScreenMoves.RefreshHeader();
    }

    public void setCurrentContinentIndicator(GameObject continent)
    {
        if (currentContinentIndicator == null || continent == null) return;
        currentContinentIndicator.SetActive(true);
        currentContinentIndicator.Transform.SetParent(continent.Transform, false);
        currentContinentIndicator.Transform.SetAsFirstSibling();
        var rt = currentContinentIndicator.GetRectTransform();
        if (rt != null) { rt.Stretch(); rt.OffsetMin = new Vector2(-6, -6); rt.OffsetMax = new Vector2(6, 6); }
    }

    /// <summary>Shows the sides of one continent (the tab's name), each with its flag and name.</summary>
    public void SelectContinent(GameObject continent)
    {
        if (continent == null) return;
        foreach (var r in regions)
            if (r != null) r.SetActive(false);
        if (current != null) current.SetActive(false);
        setCurrentContinentIndicator(continent);
        shownContinent = continent.Name;
        if (countryList != null) countryList.SetActive(true);

        var list = ListOf(continent.Name);
        limit = Math.Min(list.Length, regions.Length);
        if (list.Length > regions.Length) Log.Warn($"{continent.Name} has {list.Length} sides; the screen shows {regions.Length}");
        for (int k = 0; k < limit; k++)
        {
            var entry = regions[k];
            if (entry == null) continue;
            entry.SetActive(true);
            var flag = HeaderMenuListener.FlagOf(list[k]);
            var image = entry.GetComponent<Image>();
            if (image != null) image.Sprite = flag;
            var label = entry.GetComponentInChildren<Text>();
            if (label != null) label.Value = list[k];
        }
        setCurrentTeamIndicator();
    }

    /// <summary>An entry (named by its number) was picked: its side becomes the player's.</summary>
    public void SelectCountry(GameObject country)
    {
        if (country == null) return;
        var list = ListOf(shownContinent);
        if (!int.TryParse(country.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 0 || n >= list.Length)
        {
            Log.Warn($"Entry '{country.Name}' is no side of {shownContinent}; nothing is chosen");
            return;
        }
        ControllerScript.team2 = n;
        GameConstants.selectedCountry = n;
        GameConstants.saveMySelectedTeam(list[n]);
        GameConstants.loadMySelectedTeam();
        setCurrentTeamIndicator();
        ScreenMoves.MoveTo(this, ScreenMoves.R?.mainMenu);
    }

    public void backButtonClicked() => ScreenMoves.MoveTo(this, ScreenMoves.R?.mainMenu);

    internal static void ResetStatics() => share = null;
}
