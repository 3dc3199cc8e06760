namespace Soccer.Engine.Animation;

/// <summary>A method called by name on the animator's object when the playhead crosses its normalised time.</summary>
public readonly record struct AnimationEvent(float NormalizedTime, string FunctionName);
