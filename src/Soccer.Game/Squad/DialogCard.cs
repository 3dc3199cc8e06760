namespace Soccer.Game.Squad;

// What the squad's dialogs do alike: the card grows in on real time as the dialog opens, so it plays
// over a paused match, and a press closes the dialog once.
internal static class DialogCard
{
    public static void GrowIn(GameObject? fg, float seconds = 0.2f)
    {
        if (fg == null) return;
        fg.Transform.LocalScale = new Vector3(0.6f);
        Tween.Scale(fg, Vector3.One, seconds).SetUnscaled();
    }

    /// <summary>Destroys the dialog's screen unless a press already did; false for every later press.</summary>
    public static bool CloseOnce(Behaviour dialog, ref bool closing)
    {
        if (closing) return false;
        closing = true;
        EngineObject.Destroy(dialog.Transform.Root.GameObject);
        return true;
    }
}
