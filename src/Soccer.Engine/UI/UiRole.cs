using System.Runtime.CompilerServices;

namespace Soccer.Engine.UI;

/// <summary>What a component is to the UI passes, which look through every element's components every frame.</summary>
[Flags]
internal enum UiRole : byte
{
    None = 0,
    Rect = 1,
    Graphic = 2,
    Selectable = 4,
    CanvasGroup = 8,
    Mask = 16,
    LayoutGroup = 32,
    Fitter = 64,
    Text = 128,
}

internal static class UiRoles
{
    public static UiRole Of(Component c)
    {
        var r = UiRole.None;
        if (c is RectTransform) r |= UiRole.Rect;
        if (c is Graphic) r |= UiRole.Graphic;
        if (c is Selectable) r |= UiRole.Selectable;
        if (c is CanvasGroup) r |= UiRole.CanvasGroup;
        if (c is Mask) r |= UiRole.Mask;
        if (c is LayoutGroup) r |= UiRole.LayoutGroup;
        if (c is ContentSizeFitter) r |= UiRole.Fitter;
        if (c is Text) r |= UiRole.Text;
        return r;
    }

    /// <summary>The component as the type its role says it is, without a checked cast.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T As<T>(Component c) where T : class => Unsafe.As<T>(c);
}
