/*
 * Names four image types; a field left unset is Simple, value 0.
 */
namespace Pondora.Engine;

public enum ImageType { Simple, Sliced, Tiled, Filled }
