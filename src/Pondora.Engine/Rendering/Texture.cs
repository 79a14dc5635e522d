namespace Pondora.Engine;

/// <summary>
/// A picture file known by path and size. The engine never touches its pixels; the backend loads
/// them on first draw and keeps its own handle in <see cref="Native"/>.
/// </summary>
public sealed class Texture
{
    public string path { get; }
    public int width { get; }
    public int height { get; }
    /// <summary>The backend's loaded texture, made on first draw.</summary>
    public object Native { get; set; }
    /// <summary>Pixels made at run time instead of a file (RGBA, rows from the top).</summary>
    public byte[] Pixels { get; }

    public Texture(string path, int width, int height)
    {
        this.path = path;
        this.width = width;
        this.height = height;
    }

    public Texture(int width, int height, byte[] rgba, string name = "generated")
    {
        path = name;
        this.width = width;
        this.height = height;
        Pixels = rgba;
    }

    /// <summary>A 1x1 white picture; rectangles and lines are drawn with it.</summary>
    public static readonly Texture White = new(1, 1, new byte[] { 255, 255, 255, 255 }, "white");

    /// <summary>Reads a PNG's size from its header without decoding it.</summary>
    public static (int w, int h) ReadPngSize(string file)
    {
        Span<byte> head = stackalloc byte[24];
        using var fs = File.OpenRead(file);
        if (fs.Read(head) < 24 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G')
            throw new InvalidDataException($"{file} is not a PNG file");
        int w = head[16] << 24 | head[17] << 16 | head[18] << 8 | head[19];
        int h = head[20] << 24 | head[21] << 16 | head[22] << 8 | head[23];
        return (w, h);
    }
}
