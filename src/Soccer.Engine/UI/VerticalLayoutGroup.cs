/*
 * Lays out vertically by answering false to the base class's Horizontal.
 */
namespace Soccer.Engine.UI;

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool Horizontal => false;
}
