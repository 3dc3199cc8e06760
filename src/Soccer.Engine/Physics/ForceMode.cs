namespace Soccer.Engine.Physics;

/// <summary>How a force or torque is applied: over the step (scaled by mass or not) or at once.</summary>
public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }
