namespace Soccer.Game.Content.Scenes;

/// <summary>Pops its object from half size, configured by a key/value table, every two seconds of real time.</summary>
public sealed class TablePop : Behaviour
{
    protected override void Start() => StartCoroutine(Loop());

    private IEnumerator Loop()
    {
        var args = new Hashtable { ["x"] = 0.5f, ["y"] = 0.5f, ["z"] = 0.5f, ["time"] = 0.6f, ["easetype"] = "easeOutElastic", ["ignoretimescale"] = true };
        while (true)
        {
            TableTween.ScaleFrom(GameObject, args);
            yield return new WaitForSecondsRealtime(2f);
        }
    }
}
