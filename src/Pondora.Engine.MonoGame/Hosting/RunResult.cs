namespace Pondora.Engine.MonoGame;

/// <summary>What a run did: how many frames it drew and, when asked, the last frame's pixels.</summary>
public sealed class RunResult
{
    public int Frames { get; internal set; }
    /// <summary>False when no graphics device could be made and the world ran logic only.</summary>
    public bool Rendered { get; internal set; }
    /// <summary>RGBA bytes of the last logical frame, rows from the top; null unless captured.</summary>
    public byte[] LastFrame { get; internal set; }
    /// <summary>True when a windowed run found no display and stopped before its first frame.</summary>
    public bool NoDisplay { get; internal set; }
    /// <summary>True when the game's set-up failed (it has said why) and no world ran.</summary>
    public bool SetUpFailed { get; internal set; }
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    /// <summary>From the process's start to the first presented frame (the boot frame) and to the world's first.</summary>
    public double SecondsToFirstFrame { get; internal set; }
    public double SecondsToWorldFrame { get; internal set; }
    public double AverageFps { get; internal set; }
    /// <summary>What each frame cost: times, allocations, collections and pictures decoded.</summary>
    public FrameStats Stats { get; internal set; }

    /// <summary>The pixel at a logical point (top-left origin) as bytes.</summary>
    public (byte r, byte g, byte b, byte a) PixelAt(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (LastFrame[i], LastFrame[i + 1], LastFrame[i + 2], LastFrame[i + 3]);
    }
}
