/*
 * Turns a PNG file into its width, height and a flat array of four bytes per pixel, top row first.
 * Read walks the chunks, takes the size from IHDR and gathers the IDAT data. It then inflates that
 * data and passes it to Unfilter, which rebuilds each row from its neighbours, using Paeth for
 * filter 4.
 */
using System.IO.Compression;

namespace Pondora.Game.Tests.Duck;

/// <summary>Decodes the game's 8-bit RGBA pictures (as the art tool writes them) so a test can look at their pixels.</summary>
public static class PngPixels
{
    public static (int w, int h, byte[] rgba) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int pos = 8, w = 0, h = 0;
        // A PNG may split one zlib stream over several IDAT chunks, so they are joined before
        // inflating.
        using var idat = new MemoryStream();
        while (pos + 8 <= bytes.Length)
        {
            int len = bytes[pos] << 24 | bytes[pos + 1] << 16 | bytes[pos + 2] << 8 | bytes[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            int data = pos + 8;
            if (type == "IHDR")
            {
                w = bytes[data] << 24 | bytes[data + 1] << 16 | bytes[data + 2] << 8 | bytes[data + 3];
                h = bytes[data + 4] << 24 | bytes[data + 5] << 16 | bytes[data + 6] << 8 | bytes[data + 7];
                if (bytes[data + 8] != 8 || bytes[data + 9] != 6 || bytes[data + 12] != 0)
                    throw new InvalidDataException(path + ": only 8-bit RGBA pictures without interlacing are read here");
            }
            else if (type == "IDAT") idat.Write(bytes, data, len);
            // Steps over the chunk's data and its 4-byte checksum.
            pos = data + len + 4;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return (w, h, Unfilter(raw.ToArray(), w, h));
    }

    private static byte[] Unfilter(byte[] raw, int w, int h)
    {
        int stride = w * 4;
        var rgba = new byte[stride * h];
        for (int y = 0; y < h; y++)
        {
            // Each raw row is one byte longer than its pixels, because its filter number comes
            // first.
            int f = raw[y * (stride + 1)], src = y * (stride + 1) + 1, row = y * stride;
            for (int i = 0; i < stride; i++)
            {
                int a = i >= 4 ? rgba[row + i - 4] : 0, b = y > 0 ? rgba[row - stride + i] : 0;
                int c = i >= 4 && y > 0 ? rgba[row - stride + i - 4] : 0;
                int add = f switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => throw new InvalidDataException("filter " + f) };
                // The cast keeps the low eight bits, as PNG filters require: 200 + 100 gives 44.
                rgba[row + i] = (byte)(raw[src + i] + add);
            }
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // With a 50, b 60 and c 40, p is 70 and b is nearest. Ties go to a, then b.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
