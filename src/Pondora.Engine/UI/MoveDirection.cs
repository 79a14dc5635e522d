namespace Pondora.Engine;

/// <summary>A step of keyboard or pad navigation.</summary>
public enum MoveDirection { Left, Up, Right, Down }
