/*
 * Decodes a PNG file into RGBA bytes that tests read pixel by pixel through At. Read walks the
 * chunks, takes size and colour type from IHDR, joins the IDAT data, inflates it and passes the
 * result to Unfilter, which undoes the row filters and adds alpha where there is none. Formats it
 * does not handle throw InvalidDataException.
 */
using System.IO.Compression;

namespace Pondora.Engine.Tests.Backend;

/// <summary>
/// Reads the PNGs the backend writes (8-bit RGB or RGBA, not interlaced) into RGBA bytes, so the
/// tests can look at screenshot pixels without an image library.
/// </summary>
public sealed class PngReader
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte[] Rgba { get; private set; }

    public (byte r, byte g, byte b, byte a) At(int x, int y)
    {
        // Pixels lie row by row from the top left, four bytes each. In a picture 1280 wide, (2, 1)
        // starts at (1280 + 2) * 4 = 5128. Callers must keep x below Width, since a larger x lands
        // in a later row.
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public static PngReader Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || bytes[1] != 'P' || bytes[2] != 'N' || bytes[3] != 'G') throw new InvalidDataException("not a PNG");
        int pos = 8, channels = 0;
        var png = new PngReader();
        // The IDAT chunks are pieces of one zlib stream, so they are joined here before anything
        // is inflated.
        using var idat = new MemoryStream();
        while (pos + 8 <= bytes.Length)
        {
            // PNG stores integers with the highest byte first, so they are assembled by shifts,
            // whatever the machine's byte order.
            int len = bytes[pos] << 24 | bytes[pos + 1] << 16 | bytes[pos + 2] << 8 | bytes[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            int data = pos + 8;
            if (type == "IHDR")
            {
                png.Width = bytes[data] << 24 | bytes[data + 1] << 16 | bytes[data + 2] << 8 | bytes[data + 3];
                png.Height = bytes[data + 4] << 24 | bytes[data + 5] << 16 | bytes[data + 6] << 8 | bytes[data + 7];
                if (bytes[data + 8] != 8 || bytes[data + 12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs");
                channels = bytes[data + 9] switch { 6 => 4, 2 => 3, _ => throw new InvalidDataException($"colour type {bytes[data + 9]}") };
            }
            else if (type == "IDAT") idat.Write(bytes, data, len);
            else if (type == "IEND") break;
            // The extra 4 skips the checksum after the chunk's data, which is not verified.
            pos = data + len + 4;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        png.Rgba = Unfilter(raw.ToArray(), png.Width, png.Height, channels);
        return png;
    }

    private static byte[] Unfilter(byte[] raw, int w, int h, int ch)
    {
        int stride = w * ch;
        var cur = new byte[stride];
        // It starts as zeros, which is what the filters expect above the first row. The two
        // buffers swap after each row, so prev holds the finished row above.
        var prev = new byte[stride];
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            // Each row has one filter byte before its pixels. With 1280 RGB pixels a row takes
            // 3841 bytes, so row 2 starts at 7682.
            int f = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, cur, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // These are the bytes to the left, above and above left, one whole pixel apart,
                // with 0 past the left edge. They must already be unfiltered, so the row is worked
                // through from left to right.
                int a = i >= ch ? cur[i - ch] : 0, b = prev[i], c = i >= ch ? prev[i - ch] : 0;
                int add = f switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {f}"),
                };
                // The sum wraps at 256, as the filters require: 200 + 100 gives 44.
                cur[i] = (byte)(cur[i] + add);
            }
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                rgba[o] = cur[x * ch];
                rgba[o + 1] = cur[x * ch + 1];
                rgba[o + 2] = cur[x * ch + 2];
                rgba[o + 3] = ch == 4 ? cur[x * ch + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is returned.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
