/*
 * Keeps the chosen ground as a number counted from 1 in the "Ground" preference, which Start
 * repairs when it is out of range. A tap on a ground button goes through GroundTextureChange,
 * which previews the ground, stores it and then has setSelection read it back to mark the button.
 */
using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// The pitch chooser of the stadium menu: one button per ground (named by its number), the chosen
// ground kept as "Ground" and shown on the preview.
public sealed class StadiumSelectionMenuListener : Behaviour
{
    public RawImage? fieldTexture;
    public Material? randomFields;
    public GameObject[] selectedButtons = Array.Empty<GameObject>();

    public static string GroundPath(int n) => "Grass/ground" + n.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        int n = Prefs.GetInt("Ground", 1);
        if (n < 1 || n > selectedButtons.Length)
        {
            Log.Warn($"Ground {n} is not one of the grounds 1 to {selectedButtons.Length}; ground 1 is shown");
            n = 1;
            Prefs.SetInt("Ground", n);
        }
        Show(n);
        setSelection();
    }

    public void setSelection()
    {
        // The stored number counts from 1 and the array from 0, so ground 3 activates entry 2.
        int chosen = Prefs.GetInt("Ground", 1) - 1;
        for (int i = 0; i < selectedButtons.Length; i++) selectedButtons[i]?.SetActive(i == chosen);
    }

    public void GroundTextureChange(GameObject? button)
    {
        // The number comes from the button's object name, so renaming a button changes which
        // ground it picks.
        if (button == null || !int.TryParse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 1)
        {
            Log.Warn($"'{button?.Name}' is not a ground number; the ground stays");
            return;
        }
        Show(n);
        Prefs.SetInt("Ground", n);
        setSelection();
    }

    private void Show(int n)
    {
        var path = GroundPath(n);
        // A ground without a texture resource gives null, which clears the preview instead of
        // keeping the previous ground.
        var tex = Runtime.Current.Resources.Contains(path) ? Resources.Load<Texture2D>(path) : null;
        if (randomFields != null) randomFields.MainTexture = tex;
        if (fieldTexture != null) fieldTexture.Texture = tex;
    }

    public void NextButtonClicked()
    {
        // The menu goes only when the scene load reports success; otherwise the player can still
        // use it.
        if (ControllerScript.LoadGamePlayScene()) Destroy(Transform.Root.GameObject);
    }

    public void BackButtonClicked() => ScreenMoves.MoveTo(this, ScreenMoves.R?.PlayerLineUpMenu3d);
}
