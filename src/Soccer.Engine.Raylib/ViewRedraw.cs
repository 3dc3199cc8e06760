using Raylib_cs;

namespace Soccer.Engine.Raylib;

/// <summary>What a frame draws of its picture.</summary>
public enum Redraw
{
    /// <summary>Nothing: the last picture stays on screen as it is.</summary>
    Keep,
    /// <summary>Only the parts the plugins said changed.</summary>
    Changes,
    /// <summary>Everything.</summary>
    Whole,
}

// Decides how much of a frame's picture must be drawn again. A still menu would otherwise be
// drawn afresh every frame, which on a software rasteriser keeps several cores busy for one
// picture. A 3D view is always drawn whole (its cameras and figures move); so is a resized
// window, and every picture is drawn whole at least twice a second so an uncovered window or a
// part drawn again is never stale for long.
public sealed class ViewRedraw
{
    /// <summary>Frames a picture may go without being drawn whole.</summary>
    public const int MaxKeptFrames = 30;

    private Rectangle _rect;
    private int _sinceWhole = MaxKeptFrames;

    public Redraw Decide(bool pictureChanged, bool partly, bool hasCameras, Rectangle viewRect)
    {
        bool resized = viewRect.X != _rect.X || viewRect.Y != _rect.Y || viewRect.Width != _rect.Width || viewRect.Height != _rect.Height;
        _rect = viewRect;
        if (hasCameras || resized || _sinceWhole >= MaxKeptFrames || (pictureChanged && !partly))
        {
            _sinceWhole = 0;
            return Redraw.Whole;
        }
        _sinceWhole++;
        return pictureChanged ? Redraw.Changes : Redraw.Keep;
    }
}

/// <summary>Where a frame's picture is drawn.</summary>
public enum DrawInto
{
    /// <summary>Nowhere: the window keeps the last picture.</summary>
    Nothing,
    /// <summary>Straight into the window.</summary>
    Window,
    /// <summary>Into the view target, only where it changed, then copied into the window.</summary>
    TargetChanges,
    /// <summary>Into the view target whole, then copied into the window.</summary>
    TargetWhole,
}

// A 3D frame in a window the view fills is drawn straight into the window, which saves copying
// the view target on every such frame. The target then holds an older picture: a later frame
// that would draw only its changes into it draws it whole instead.
public sealed class ViewTarget
{
    private bool _behind;

    public DrawInto Choose(Redraw redraw, bool hasCameras, bool fillsWindow, bool savedThisFrame)
    {
        if (redraw == Redraw.Keep) return DrawInto.Nothing;
        if (redraw == Redraw.Whole && hasCameras && fillsWindow && !savedThisFrame)
        {
            _behind = true;
            return DrawInto.Window;
        }
        if (redraw == Redraw.Changes && !_behind) return DrawInto.TargetChanges;
        _behind = false;
        return DrawInto.TargetWhole;
    }
}
