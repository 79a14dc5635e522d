/*
 * Chooses whether text too tall for its box is cut or spills.
 */
namespace Pondora.Engine;

/// <summary>
/// Truncate is zero, so an unset field holds it.
/// </summary>
public enum VerticalWrapMode { Truncate, Overflow }
