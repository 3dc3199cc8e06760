/*
 * Selects the row axis; the base class measures and places the children.
 */
namespace Soccer.Engine.UI;

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool Horizontal => true;
}
