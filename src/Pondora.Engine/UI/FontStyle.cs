/*
 * Names two text styles, with Normal as the zero default.
 */
namespace Pondora.Engine;

public enum FontStyle { Normal, Bold }
