/*
 * Hides the stars on Awake, then a coroutine activates the first StarsToSpawn of them in array
 * order, waiting Delay seconds before each.
 */
namespace Soccer.Game.Squad;

// Shows the won stars one by one from a waiting routine.
public sealed class StarSpawnManager : Behaviour
{
    public GameObject?[] Stars = Array.Empty<GameObject?>();
    public int StarsToSpawn;
    public float Delay = 0.5f;

    protected override void Awake()
    {
        foreach (var s in Stars)
            if (s != null) s.SetActive(false);
        StartCoroutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        yield return new WaitForSeconds(Delay);
        for (int i = 0; i < StarsToSpawn; i++)
        {
            if (StarsToSpawn < 0 || StarsToSpawn > Stars.Length)
            {
                Log.Error("Array Size Mismatch with StarsToSpawn");
                continue;
            }
            // An empty slot still takes its wait, so the stars after it keep their timing.
            if (Stars[i] != null) Stars[i]!.SetActive(true);
            yield return new WaitForSeconds(Delay);
        }
    }
}
