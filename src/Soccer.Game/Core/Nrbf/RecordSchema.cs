namespace Soccer.Game.Core.Nrbf;

/// <summary>The stored shape of one record class: its name and its members in file order.</summary>
internal sealed class RecordSchema
{
    public string ClassName { get; }
    public string[] MemberNames { get; }
    public MemberKind[] MemberKinds { get; }

    public RecordSchema(string className, params (string Name, MemberKind Kind)[] members)
    {
        ClassName = className;
        MemberNames = new string[members.Length];
        MemberKinds = new MemberKind[members.Length];
        for (int i = 0; i < members.Length; i++)
            (MemberNames[i], MemberKinds[i]) = members[i];
    }
}
