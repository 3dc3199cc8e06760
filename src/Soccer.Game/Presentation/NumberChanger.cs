namespace Soccer.Game.Presentation;

// Gives a footballer mesh a random shirt number by moving its shared material's texture across the
// number atlas, so every footballer wearing that material shows the same number.
public sealed class NumberChanger : Behaviour
{
    [Serializable]
    public struct NumbersOffsets
    {
        public int number;
        public Vector2 offset;

        public NumbersOffsets(int number, Vector2 offset)
        {
            this.number = number;
            this.offset = offset;
        }
    }

    public List<NumbersOffsets> numberDetails = new();
    public Material? numbermat;

    /// <summary>Where each number sits on the atlas; three of them appear on two rows.</summary>
    public static readonly NumbersOffsets[] Atlas =
    {
        new(99, new Vector2(0f, 1.38f)), new(7, new Vector2(-3.343f, 1.38f)), new(1, new Vector2(1.335f, 1.38f)),
        new(10, new Vector2(-3.343f, 0.19f)), new(25, new Vector2(0f, 0.19f)), new(50, new Vector2(3.329f, 0.19f)),
        new(66, new Vector2(-3.343f, 0f)), new(91, new Vector2(0f, 0f)), new(23, new Vector2(3.329f, 0f)),
        new(40, new Vector2(-3.343f, -0.19f)), new(3, new Vector2(0f, -0.19f)), new(96, new Vector2(3.329f, -0.19f)),
        new(40, new Vector2(-3.343f, -0.39f)), new(3, new Vector2(0f, -0.39f)), new(96, new Vector2(3.329f, -0.39f)),
    };

    /// <summary>The row drawn last.</summary>
    public NumbersOffsets Chosen { get; private set; }

    public void SetNumber()
    {
        if (numberDetails.Count == 0) numberDetails.AddRange(Atlas);
        Chosen = numberDetails[Rand.Range(0, numberDetails.Count)];
        var renderer = GetComponent<MeshRenderer>();
        var material = renderer != null && renderer.Material != null ? renderer.Material : numbermat;
        if (material == null)
        {
            Log.Warn($"'{GameObject.Name}' has no shirt material for a number");
            return;
        }
        material.Offset = Chosen.offset;
    }
}
