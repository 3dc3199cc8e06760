namespace Soccer.Game.Match;

// Finds a figure's right hand and hangs a holder under it for whatever the hand carries.
public sealed class BoneScript : Behaviour
{
    public const string RightHand = "mixamorig:RightHand";
    public static Transform? bone;

    public static Transform? AttachBonesToPlayer(Transform root)
    {
        bone = SearchHierarchyForBone(root, RightHand);
        if (bone == null) return null;
        var holder = new GameObject("HandBone").Transform;
        holder.SetParent(bone, worldPositionStays: false);
        holder.LocalPosition = new Vector3(0.16f, 0.21f, 0.17f);
        holder.LocalRotation = Quaternion.Identity;
        holder.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
        return bone;
    }

    /// <summary>Depth first by exact name: the node itself, then its children in order.</summary>
    public static Transform? SearchHierarchyForBone(Transform current, string name)
    {
        if (current.Name == name) return current;
        for (int i = 0; i < current.ChildCount; i++)
            if (SearchHierarchyForBone(current.GetChild(i), name) is { } found) return found;
        return null;
    }
}
