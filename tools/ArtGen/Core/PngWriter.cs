/*
 * Turns pixels into a complete PNG file held in a byte array. Encode converts an SKBitmap to
 * packed RGBA rows and passes them to EncodeRgba, which filters each row, compresses them all into
 * one zlib stream and wraps it in checksummed chunks. The only shared state is the CRC table,
 * filled once when the type is initialised and only read afterwards.
 */
using System.IO.Compression;
using SkiaSharp;

namespace ArtGen.Core;

/// <summary>
/// Minimal PNG encoder (IHDR, IDAT, IEND only). Writing our own keeps the bytes stable: no time
/// stamps, no text chunks, no encoder-version differences, and a fixed per-row filter choice.
/// </summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Encodes a bitmap as 8-bit RGBA with straight (non-premultiplied) alpha.</summary>
    public static byte[] Encode(SKBitmap bitmap)
    {
        int w = bitmap.Width, h = bitmap.Height;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[w * h * 4];
        unsafe
        {
            fixed (byte* p = rgba)
            {
                // ReadPixels converts to the layout in info, undoing premultiplied alpha, and
                // writes through the raw pointer, so the array must stay pinned until it returns.
                using var pm = bitmap.PeekPixels();
                if (pm == null || !pm.ReadPixels(info, (IntPtr)p, w * 4, 0, 0))
                    throw new InvalidOperationException("Could not read pixels for PNG encoding.");
            }
        }
        // Fully transparent pixels carry no colour; zeroing them helps compression and removes
        // any leftover colour noise from antialiasing.
        for (int i = 0; i < rgba.Length; i += 4)
            if (rgba[i + 3] == 0) { rgba[i] = 0; rgba[i + 1] = 0; rgba[i + 2] = 0; }
        return EncodeRgba(rgba, w, h);
    }

    /// <summary>
    /// Expects w * h * 4 bytes, rows from top to bottom without padding.
    /// </summary>
    public static byte[] EncodeRgba(byte[] rgba, int w, int h)
    {
        int stride = w * 4;
        // Each row gets one extra leading byte for its filter number: a 10 by 2 image has a stride
        // of 40 and needs 82 bytes.
        var raw = new byte[(stride + 1) * h];
        var candidates = new byte[5][];
        for (int f = 0; f < 5; f++) candidates[f] = new byte[stride];
        for (int y = 0; y < h; y++)
        {
            int row = y * stride;
            int prev = (y - 1) * stride;
            // Pick the filter with the smallest sum of absolute values, the usual heuristic.
            long best = long.MaxValue; int bestF = 0;
            for (int f = 0; f < 5; f++)
            {
                var c = candidates[f];
                long sum = 0;
                for (int x = 0; x < stride; x++)
                {
                    // Neighbours are the same channel one pixel left, above, and above left;
                    // outside the image they count as 0, as PNG requires. They come from the
                    // unfiltered pixels, which a decoder has already rebuilt by then.
                    int a = x >= 4 ? rgba[row + x - 4] : 0;
                    int b = y > 0 ? rgba[prev + x] : 0;
                    int cc = (x >= 4 && y > 0) ? rgba[prev + x - 4] : 0;
                    int v = rgba[row + x];
                    int pred = f switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) >> 1, _ => Paeth(a, b, cc) };
                    // The difference wraps modulo 256: value 5 with prediction 10 stores 251,
                    // which the sum below counts as 5.
                    byte o = (byte)(v - pred);
                    c[x] = o;
                    sum += o < 128 ? o : 256 - o;
                }
                // Strictly less, so a tie keeps the lowest filter number and the output stays
                // repeatable.
                if (sum < best) { best = sum; bestF = f; }
            }
            int dst = y * (stride + 1);
            raw[dst] = (byte)bestF;
            Buffer.BlockCopy(candidates[bestF], 0, raw, dst + 1, stride);
        }

        byte[] compressed;
        using (var ms = new MemoryStream())
        {
            // Disposing the zlib stream writes its last block and checksum, so it must close
            // before ToArray reads the buffer.
            using (var z = new ZLibStream(ms, CompressionLevel.SmallestSize, leaveOpen: true))
                z.Write(raw, 0, raw.Length);
            compressed = ms.ToArray();
        }

        using var output = new MemoryStream();
        output.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        // The last three bytes stay 0: deflate compression, the standard filter set, no
        // interlacing.
        var ihdr = new byte[13];
        WriteBE(ihdr, 0, (uint)w);
        WriteBE(ihdr, 4, (uint)h);
        ihdr[8] = 8;  // bit depth
        ihdr[9] = 6;  // colour type RGBA
        WriteChunk(output, "IHDR", ihdr);
        WriteChunk(output, "IDAT", compressed);
        WriteChunk(output, "IEND", Array.Empty<byte>());
        return output.ToArray();
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. With a = 10, b = 20, c = 12 the estimate is 18,
    /// the distances are 8, 2 and 6, and b wins. The tie order a, b, c is part of the format;
    /// decoders repeat it.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        // The length counts the data alone, while the checksum covers type and data.
        WriteBE(len, 0, (uint)data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        uint crc = 0xFFFFFFFF;
        crc = Crc(crc, typeBytes);
        crc = Crc(crc, data);
        var crcBytes = new byte[4];
        WriteBE(crcBytes, 0, crc ^ 0xFFFFFFFF);
        s.Write(crcBytes);
    }

    /// <summary>
    /// Takes and returns the running value, so several arrays can be chained; the caller does the
    /// starting value and final inversion.
    /// </summary>
    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shifts per entry with the reflected CRC-32 polynomial: 128 reaches 1 after
            // seven, and the eighth yields 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    /// <summary>
    /// PNG integers are big-endian: 300 becomes 0, 0, 1, 44.
    /// </summary>
    private static void WriteBE(byte[] b, int o, uint v)
    {
        b[o] = (byte)(v >> 24); b[o + 1] = (byte)(v >> 16); b[o + 2] = (byte)(v >> 8); b[o + 3] = (byte)v;
    }
}
