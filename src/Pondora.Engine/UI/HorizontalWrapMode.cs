/*
 * Names two horizontal text modes, with Wrap as the zero default.
 */
namespace Pondora.Engine;

public enum HorizontalWrapMode { Wrap, Overflow }
