/*
 * Selects whether SpriteRenderer scales the whole picture or fills a box.
 */
namespace Pondora.Engine;

public enum SpriteDrawMode { Simple, Sliced, Tiled }
