namespace Soccer.Game.Content.Scenes;

// Opens the gallery's panels one after another: each grows from a little smaller and fades in,
// chained so the next starts when the last is done, on real time.
public sealed class GalleryIntro : Behaviour
{
    public GameObject[] panels = Array.Empty<GameObject>();

    protected override void Start()
    {
        Tween? last = null;
        foreach (var p in panels)
        {
            if (p == null) continue;
            var group = p.GetComponent<CanvasGroup>() ?? p.AddComponent<CanvasGroup>();
            group.Alpha = 0f;
            p.Transform.LocalScale = new Vector3(0.9f);
            var grow = Tween.Scale(p, 1f, 0.16f).SetEase(Ease.OutBack).SetUnscaled()
                .OnStart(() => Tween.Alpha(group, 1f, 0.12f).SetUnscaled());
            if (last == null) last = grow;
            else last = last.Then(grow);
        }
    }
}
