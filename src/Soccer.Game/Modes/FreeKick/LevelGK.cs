namespace Soccer.Game.Modes;

/// <summary>One keeper level: how fast it side-steps and how far it flies beyond its own reach.</summary>
public sealed record LevelGK(float _responsive, float _moveSpeed, float _flyDistance);
