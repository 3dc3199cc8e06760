namespace Soccer.Game.Modes;

// The shooter's view or the keeper's view. From behind the goal the keeper and the net fade so
// the user can see the ball come in.
public sealed class SwitchCamera : Behaviour
{
    public static SwitchCamera share = null!;

    public GameObject? _cameraFront, _cameraBack;
    public bool _isFront = true;
    public Material[] _matGK = Array.Empty<Material>();
    public Material? _matNetGoal;

    public static bool IsFront
    {
        get => share == null || share._isFront;
        set => share?.Apply(value);
    }

    protected override void Awake() => share = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(share, this)) share = null!;
    }

    private void Apply(bool f)
    {
        _isFront = f;
        _cameraFront?.SetActive(f);
        _cameraBack?.SetActive(!f);
        Log.Info("front camera is " + f);
        float alpha = f ? 1f : 0.4f;
        foreach (var m in _matGK) Fade(m, alpha, f);
        if (_matNetGoal != null) _matNetGoal.Color = _matNetGoal.Color with { A = f ? 0.55f : 0.3f };
    }

    private static void Fade(Material m, float alpha, bool solid)
    {
        m.Transparent = !solid;
        m.Color = m.Color with { A = alpha };
    }

    public void OnToggle_BeGoalKeeper(bool b) => IsFront = !b;
    public void onValueChange_FrontCamera(bool b) => IsFront = b;

    internal static void ResetStatics() => share = null!;
}
