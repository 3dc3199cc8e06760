using Raylib_cs;

namespace Soccer.Engine.Raylib;

// Decides whether a frame's picture must be drawn again. A still menu would otherwise be drawn
// afresh every frame, which on a software rasteriser keeps several cores busy for one picture.
// A 3D view always redraws (its cameras and figures move); so does a resized window, and every
// picture is drawn again at least a few times a second so an uncovered window is never stale.
public sealed class ViewRedraw
{
    /// <summary>Frames a kept picture may stay on screen before it is drawn again.</summary>
    public const int MaxKeptFrames = 15;

    private Rectangle _rect;
    private int _kept = MaxKeptFrames;

    public bool Needed(bool pictureChanged, bool hasCameras, Rectangle viewRect)
    {
        bool resized = viewRect.X != _rect.X || viewRect.Y != _rect.Y || viewRect.Width != _rect.Width || viewRect.Height != _rect.Height;
        _rect = viewRect;
        if (pictureChanged || hasCameras || resized || _kept >= MaxKeptFrames)
        {
            _kept = 0;
            return true;
        }
        _kept++;
        return false;
    }
}
