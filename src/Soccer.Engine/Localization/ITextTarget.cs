namespace Soccer.Engine.Localization;

/// <summary>Anything that shows a text the localiser can replace (UI text, world-space labels).</summary>
public interface ITextTarget
{
    string Text { get; set; }
}
