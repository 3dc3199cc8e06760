/*
 * Awake hides up to three stars and starts a countdown; Update then shows one star each time the
 * countdown runs out, until currentStar reaches starsToSpawn and isEnd stops it.
 */
namespace Soccer.Game.Squad;

// Shows the won stars one by one on a frame timer.
public sealed class StarWonController : Behaviour
{
    public GameObject?[] starFX = Array.Empty<GameObject?>();
    public int starsToSpawn;
    public int currentStar;
    public float delay;
    public float currentDelay;
    public bool isEnd;

    protected override void Awake()
    {
        for (int i = 0; i < 3 && i < starFX.Length; i++)
            if (starFX[i] != null) starFX[i]!.SetActive(false);
        if (starFX.Length < 3) Log.Warn($"The star reveal on '{GameObject.Name}' has {starFX.Length} stars; it needs three");
        currentStar = 0;
        isEnd = false;
        currentDelay = delay;
    }

    protected override void Update()
    {
        if (isEnd) return;
        // With a delay of 0.5 and three stars, they appear at about 0.5, 1.0 and 1.5 seconds, and
        // the reveal ends near 2.0.
        currentDelay -= Time.DeltaTime;
        if (currentDelay > 0f) return;
        // Tested before the array is touched, so a count of 0 ends without a star and a full count
        // never indexes past the last one.
        if (currentStar == starsToSpawn)
        {
            isEnd = true;
            currentStar = 0;
            currentDelay = delay;
            return;
        }
        if (currentStar >= 0 && currentStar < starFX.Length)
        {
            if (starFX[currentStar] != null) starFX[currentStar]!.SetActive(true);
        }
        else
        {
            // More stars asked for than drawn: stop rather than count on for ever.
            Log.Warn($"The star reveal on '{GameObject.Name}' has no star {currentStar}; it stops");
            isEnd = true;
            return;
        }
        currentStar++;
        currentDelay = delay;
    }
}
