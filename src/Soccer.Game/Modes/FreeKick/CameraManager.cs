/*
 * Works the free-kick cameras as a cycle of two steps. DemoShoot.Reset calls reset, which stops
 * any flight, places both cameras from the ball's position and raises EventReset; Shoot.EventShoot
 * then runs ShotCamera, which starts a flight and sets _isCameraMoving. That flag stays set until
 * the next reset, so a kick gets one flight at most.
 */
namespace Soccer.Game.Modes;

// Puts the shooter's camera behind the ball and the keeper's camera beyond the goal at every new
// kick, and flies the shooter's camera up toward the goal once the ball is struck.
public sealed class CameraManager : Behaviour
{
    public static CameraManager share = null!;
    public static event Action EventReset = () => { };
    public static event Action EventBeginIntroMovement = () => { };
    public static event Action EventEndIntroMovement = () => { };

    public GameObject? _cameraMain, _cameraBack;
    public Camera[] _camerasMain = Array.Empty<Camera>();
    public int _FOVportrait = 40, _FOVlandscape = 30;
    public bool isPortrait = true;
    public Camera? _cameraMainComponent;
    public float cameraMainDistanceToBall = -5f;
    public float cameraMainY = 1.7f;
    public float yBackCamera = 5f;
    public float testXZ = 0.8f, testY = 5f;
    public bool _isCameraMoving;
    public float _currentFOV;

    public const float FlightTime = 3f, BackDistance = 10f, BackHeight = 4.8f;

    protected override void Awake()
    {
        share = this;
        if (_cameraMain != null) _cameraMainComponent = _cameraMain.GetComponent<Camera>();
    }

    protected override void Start()
    {
        ApplyFieldOfView();
        Shoot.EventShoot += ShotCamera;
    }

    protected override void OnDestroy()
    {
        Shoot.EventShoot -= ShotCamera;
        if (ReferenceEquals(share, this)) share = null!;
    }

    /// <summary>
    /// Picks the angle from the screen's shape; a square screen counts as landscape. As reset calls
    /// it too, a turned screen is picked up at the next kick.
    /// </summary>
    public void ApplyFieldOfView()
    {
        var screen = Runtime.Current.Screen;
        isPortrait = screen.Height > screen.Width;
        int fov = isPortrait ? _FOVportrait : _FOVlandscape;
        foreach (var c in _camerasMain)
            if (c != null && !c.Orthographic) c.FieldOfView = fov;
        _currentFOV = fov;
    }

    private void ShotCamera()
    {
        if (_isCameraMoving || _cameraMain == null || Shoot.share == null) return;
        _isCameraMoving = true;
        var follow = _cameraMain.GetComponent<SmoothLookAt>();
        if (follow != null) follow.target = Shoot.share.Transform;
        var b = Shoot.share.Transform.Position;
        // Scaling X and Z by testXZ moves toward the origin: a ball at Z -20 sends the camera to Z
        // -16, at height testY.
        Tween.Move(_cameraMain, new Vector3(b.X * testXZ, testY, b.Z * testXZ), FlightTime).SetEase(Ease.Linear);
    }

    public void reset()
    {
        if (_cameraMain != null)
        {
            // The flight must stop before PlaceCameras, or it would go on pulling the camera off
            // its new place.
            Tween.Cancel(_cameraMain);
            var follow = _cameraMain.GetComponent<SmoothLookAt>();
            if (follow != null) follow.target = null;
        }
        _isCameraMoving = false;
        ApplyFieldOfView();
        PlaceCameras();
        // Raised last, so listeners find both cameras already placed.
        EventReset();
    }

    private void PlaceCameras()
    {
        if (Shoot.share == null) return;
        var b = Shoot.share.Transform.Position;
        // Heading from the ball to the origin; s and c are that direction's X and Z. For a ball at
        // (0, -20) the angle is 0, so the distance of -5 puts the main camera at Z -25 and the
        // back camera stands at Z 10.
        float a = MathF.Atan2(-b.X, -b.Z) * Mathx.Rad2Deg;
        float s = MathF.Sin(a * Mathx.Deg2Rad), c = MathF.Cos(a * Mathx.Deg2Rad);
        if (_cameraMain != null)
        {
            _cameraMain.Transform.Position = new Vector3(b.X + s * cameraMainDistanceToBall, cameraMainY, b.Z + c * cameraMainDistanceToBall);
            _cameraMain.Transform.Rotation = Rotations.Euler(6f, a, 0f);
        }
        if (_cameraBack != null)
        {
            _cameraBack.Transform.Position = new Vector3(BackDistance * s, BackHeight, BackDistance * c);
            _cameraBack.Transform.LookAt(b);
        }
    }

    internal static void ResetStatics()
    {
        share = null!;
        EventReset = () => { };
        EventBeginIntroMovement = () => { };
        EventEndIntroMovement = () => { };
    }
}
