namespace Soccer.Game.Core.Nrbf;

internal enum NrbfLayout
{
    /// <summary>Class metadata once, then class-with-id records; repeated strings as references.</summary>
    Compact,
    /// <summary>Every record with its full metadata and every string as its own object.</summary>
    Expanded,
}
