namespace Pondora.Engine;

/// <summary>Canvases draw over the whole screen, after every camera.</summary>
public enum RenderMode { ScreenSpaceOverlay }
