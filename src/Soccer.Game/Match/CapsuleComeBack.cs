namespace Soccer.Game.Match;

// The routine that gives a footballer his capsule back a second after a high contact switched it
// off. A ball makes few of them and reuses each: the last step hands it back to the ball's spares
// before the routine ends, so the contacts of a match make no garbage.
internal sealed class CapsuleComeBack : IEnumerator
{
    private static readonly WaitForSeconds Second = new(1f);

    private readonly Stack<CapsuleComeBack> _spares;
    private GameObject? _player;
    private int _step;

    private CapsuleComeBack(Stack<CapsuleComeBack> spares) => _spares = spares;

    /// <summary>A ball's spares, with a few made ahead: the contacts of a match come from them.</summary>
    public static Stack<CapsuleComeBack> Spares()
    {
        var spares = new Stack<CapsuleComeBack>();
        for (int i = 0; i < 4; i++) spares.Push(new CapsuleComeBack(spares));
        return spares;
    }

    public static CapsuleComeBack For(GameObject player, Stack<CapsuleComeBack> spares)
    {
        var routine = spares.Count > 0 ? spares.Pop() : new CapsuleComeBack(spares);
        routine._player = player;
        routine._step = 0;
        routine.Current = null;
        return routine;
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        if (_step == 0)
        {
            _step = 1;
            Current = Second;
            return true;
        }
        if (_step != 1) return false;
        _step = 2;
        Current = null;
        var player = _player;
        _player = null;
        _spares.Push(this);
        var capsule = player == null ? null : player.GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = true;
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
