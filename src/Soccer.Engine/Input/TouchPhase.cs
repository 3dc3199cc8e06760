/*
 * The stage of a touch, which GetTouch derives from mouse edges and movement.
 */
namespace Soccer.Engine.Controls;

public enum TouchPhase { Began, Moved, Stationary, Ended }
