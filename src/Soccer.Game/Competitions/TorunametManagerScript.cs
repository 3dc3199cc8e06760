using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The tournament's kept opponent picker: one instance, only while a tournament is on, that
// draws opponents from the top nine of the main list without repeats.
public sealed class TorunametManagerScript : Behaviour
{
    public static TorunametManagerScript? mInstance;
    public static int depthOfTournament = 3;

    public int tournamentProgressStatus = 1;
    public List<string> arrayOfTeams = new();

    public static TorunametManagerScript? instance
    {
        get
        {
            if (mInstance == null) Log.Info("Instance is null");
            return mInstance;
        }
    }

    protected override void Awake()
    {
        if (ControllerScript.isTorunament && mInstance == null)
        {
            mInstance = this;
            arrayOfTeams = new List<string>();
            DontDestroyOnLoad(GameObject);
            selectRandomTeamsForTournament();
            return;
        }
        if (mInstance != null) Log.Info("DESTROY");
        Destroy(GameObject);
    }

    public void selectRandomTeamsForTournament()
    {
        var teams = ControllerScript.getArrayOfTopInternationalTeams;
        // Nine names at most: once all are picked there is nothing new to draw.
        if (arrayOfTeams.Count >= 9) return;
        int index;
        do index = Rand.Range(0, 9);
        while (arrayOfTeams.Contains(teams[index]));
        arrayOfTeams.Add(teams[index]);
        ControllerScript.team2 = index;
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    internal static void ResetStatics()
    {
        mInstance = null;
        depthOfTournament = 3;
    }
}
