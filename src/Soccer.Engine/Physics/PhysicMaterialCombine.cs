namespace Soccer.Engine.Physics;

/// <summary>How two surfaces' values mix. When they differ, Maximum wins over Multiply, Multiply over Minimum, Minimum over Average.</summary>
public enum PhysicMaterialCombine { Average, Minimum, Multiply, Maximum }
