using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// Coins flying from a button to the coin total: amount + 1 coins, one every `rate` seconds, each
// gliding over `time` seconds of real time so the flight also plays in a paused game.
public sealed class CoinCollectFx : Behaviour
{
    public Transform? origin;
    public Transform? destination;
    public Template? coin;
    public GameObject? CoinFX;
    public Ease Easetype = Ease.InOutQuad;
    public AudioSource? Aud;
    public Vector3 offsetOrigin;
    public Vector3 offsetDestination;
    public int amount = 10;
    public float time = 0.5f;
    public float rate = 0.2f;

    protected override void Awake()
    {
        if (CoinFX != null) CoinFX.SetActive(false);
    }

    public void ButtonPressed() => StartCoroutine(Fly());

    private IEnumerator Fly()
    {
        if (CoinFX != null) CoinFX.SetActive(true);
        for (int i = 0; i <= amount; i++)
        {
            Launch();
            yield return new WaitForSeconds(rate);
        }
        if (CoinFX != null) CoinFX.SetActive(false);
    }

    private void Launch()
    {
        if (origin == null || destination == null || coin == null)
        {
            Log.Warn("The coin flight has no origin, destination or coin to fly; nothing is shown");
            return;
        }
        var c = coin.Instantiate(origin);
        c.Transform.Position = origin.Position + offsetOrigin;
        Tween.Move(c, destination.Position + offsetDestination, time).SetEase(Easetype).SetUnscaled();
        if (Aud != null && !Aud.IsPlaying && ControllerScript.isSoundOn()) Aud.Play();
        Destroy(c, time + 1f);
    }
}
