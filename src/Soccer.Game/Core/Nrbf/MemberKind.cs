namespace Soccer.Game.Core.Nrbf;

/// <summary>The member types a save record may carry.</summary>
internal enum MemberKind { String, Int32, Boolean }
