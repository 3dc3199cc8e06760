using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Services;

// The five-star rating dialog. More than two stars sends the player to the store page (which this
// build only logs); either answer marks the app as rated; "Later" marks nothing. The game waits
// while it is open.
public sealed class RateUsMenuListener : Behaviour
{
    public Image[] stars = Array.Empty<Image>();
    public int StarNumber;
    // The star art is white so each use tints it: lit stars are gold, the rest stay dark.
    public Color litColour = new(0.94f, 0.75f, 0.16f, 1f);
    public Color unlitColour = new(0.06f, 0.09f, 0.16f, 1f);

    protected override void OnEnable() => Time.TimeScale = 0f;
    protected override void OnDisable() => Time.TimeScale = 1f;

    public void starsClicked(int n)
    {
        StarNumber = n;
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i].Color = i < n ? litColour : unlitColour;
    }

    public void PointerUp(int n)
    {
        if (StarNumber > 2 || n > 2) Yes();
        else Never();
    }

    public void Yes()
    {
        OutsideServices.OpenStorePage();
        ControllerScript.userHasRatedApp();
        Close();
    }

    public void Never()
    {
        ControllerScript.userHasRatedApp();
        Close();
    }

    /// <summary>The rate-now buttons are named "1" to "5"; any other name is logged and ignored.</summary>
    public void RateNowButtonClicked(GameObject button)
    {
        string name = button == null ? "" : button.Name;
        if (!int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int stars))
        {
            Log.Warn($"Rate button '{name}' carries no star number; nothing is rated");
            return;
        }
        Log.Info($"Rated {stars} stars");
        if (stars > 2) OutsideServices.OpenStorePage();
        ControllerScript.userHasRatedApp();
        Close();
    }

    public void LaterButtonClicked() => Close();

    private void Close() => Destroy(Transform.Root.GameObject);
}
