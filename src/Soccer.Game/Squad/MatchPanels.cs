namespace Soccer.Game.Squad;

// The templates of the panels that close a match, and the scale-in they open with.
public static class MatchPanels
{
    public static readonly Template summaryMenu = new("summaryMenu", RoundUpPanelTemplate.Build);
    public static readonly Template matchendQuick = new("matchendQuick", MatchEndPanelTemplate.Build);
    /// <summary>The simple summary that ends a four-round tournament's match and leads to its match end.</summary>
    public static readonly Template summaryPanel = new("SummaryMenu", SummaryPanelTemplate.Build);

    /// <summary>Makes the panels known by resource path too ("Menus/summaryMenu").</summary>
    public static void Register(ResourceRegistry resources)
    {
        resources.Register("Menus/" + summaryMenu.Name, summaryMenu);
        resources.Register("Menus/" + matchendQuick.Name, matchendQuick);
        resources.Register("Menus/" + summaryPanel.Name, summaryPanel);
    }

    public static GameObject Open(Template template) => template.Instantiate();

    /// <summary>Shows a heading's English text in the player's language, in capitals.</summary>
    public static void RelocalizeUpper(Text? label)
    {
        if (label == null) return;
        Core.TextLocalization.Relocalize(label);
        var l = label.GetComponent<Engine.Localization.Localize>();
        if (l != null) l.UpperCase = true;
    }

    /// <summary>Scales the parts in one after another on real time, so it plays in a paused game.</summary>
    public static void Cascade(float step, params GameObject?[] parts) => Cascade(step, null, parts);

    /// <summary>The cascade, with a call once the last part is in.</summary>
    public static void Cascade(float step, Action? done, params GameObject?[] parts) => new ScaleIn(parts, step, done).Play();

    /// <summary>Makes a cascade with its panel, to be played once as the panel opens: a panel built
    /// ahead then makes nothing for it. It plays as <see cref="Cascade(float, GameObject?[])"/> would.</summary>
    public static PreparedCascade Prepare(float step, params GameObject?[] parts) => new(new ScaleIn(parts, step, null, ahead: true));

    public sealed class PreparedCascade
    {
        private readonly ScaleIn _scaleIn;
        internal PreparedCascade(ScaleIn scaleIn) => _scaleIn = scaleIn;
        public void Play() => _scaleIn.Play();
    }

    // One cascade: each part's scale-in, once complete, starts the next part's; one tween, handed
    // from part to part, and one handler serve them all.
    internal sealed class ScaleIn
    {
        private readonly GameObject?[] _parts;
        private readonly float _step;
        private readonly Action? _done;
        private readonly Action _next;
        private int _at;
        private PropertyTween<Vector3>? _tween;

        // Made ahead, the first part's tween is made then and stopped at once; played, it runs
        // again from its start as the one made at that moment would.
        private PropertyTween<Vector3>? _ahead;

        public ScaleIn(GameObject?[] parts, float step, Action? done, bool ahead = false)
        {
            _parts = parts;
            _step = step;
            _done = done;
            _next = Next;
            if (!ahead) return;
            foreach (var p in parts)
            {
                if (p == null) continue;
                _ahead = NewTween(p);
                _ahead.Kill();
                break;
            }
        }

        public void Play()
        {
            foreach (var p in _parts)
                if (p != null) p.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            Next();
        }

        private PropertyTween<Vector3> NewTween(GameObject part)
        {
            var tween = Tween.Scale(part, Vector3.One, _step);
            tween.SetUnscaled().SetEase(Ease.OutBack).OnComplete(_next);
            return tween;
        }

        public void Next()
        {
            int i = _at;
            while (i < _parts.Length && _parts[i] == null) i++;
            if (i >= _parts.Length)
            {
                _done?.Invoke();
                return;
            }
            _at = i + 1;
            // The part before has just come in: its tween goes on to this one.
            if (_tween != null && _tween.HandOn(_parts[i]!)) return;
            var ahead = _ahead;
            _ahead = null;
            if (_tween == null && ahead != null && ReferenceEquals(ahead.Target, _parts[i]) && ahead.Replay())
            {
                _tween = ahead;
                return;
            }
            _tween = NewTween(_parts[i]!);
        }
    }
}
