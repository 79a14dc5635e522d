using ArtGen.Core;
using static ArtGen.Audio.Synth;

namespace ArtGen.Minigames;

/// <summary>One short arcade sound effect: drawn into a buffer, softened, levelled, its edges faded, written under sounds/.</summary>
public static class ArcadeSound
{
    public const int Rate = 22050;

    public static void Write(ArtContext ctx, string name, float length, Action<float[]> make)
    {
        var buf = new float[(int)(length * Rate)];
        make(buf);
        Soften(buf, Rate, 7000);
        Level(buf);
        Edges(buf, Rate);
        ctx.Wav("sounds/" + name, buf, Rate);
    }
}
