using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Suits;

/// <summary>
/// The four cave suits under assets/cave/suits/: every animation frame of the fire bird, the vine
/// viper, the golem and the wind rider (320 x 320, the suit's origin at the same point of every
/// frame), the riding duck in two layers (rider_body is tinted like the player's duck, rider_face
/// is not), the vine's tip, and one guide picture per suit that shows the whole thing with a
/// default yellow rider.
/// </summary>
public sealed class SuitPainter : IPainter
{
    public string Name => "suits";
    private const string Dir = "cave/suits";

    private sealed record Frame(string Name, Action<SKCanvas> Draw);

    private sealed record Look(string Name, float RiderX, float RiderY, float RiderScale, Frame[] Frames);

    private static readonly Look[] Looks =
    {
        new("firebird", FireBirdArt.RiderX, FireBirdArt.RiderY, FireBirdArt.RiderScale, new Frame[]
        {
            new("firebird_run1", c => FireBirdArt.Run(c, 0)), new("firebird_run2", c => FireBirdArt.Run(c, 1)), new("firebird_run3", c => FireBirdArt.Run(c, 2)),
            new("firebird_flap1", c => FireBirdArt.Flap(c, 0)), new("firebird_flap2", c => FireBirdArt.Flap(c, 1)), new("firebird_flap3", c => FireBirdArt.Flap(c, 2)),
        }),
        new("kong", VineViperArt.RiderX, VineViperArt.RiderY, VineViperArt.RiderScale, new Frame[]
        {
            new("kong_run1", c => VineViperArt.Draw(c, VineViperArt.Pose.Run0)), new("kong_run2", c => VineViperArt.Draw(c, VineViperArt.Pose.Run1)),
            new("kong_run3", c => VineViperArt.Draw(c, VineViperArt.Pose.Run2)), new("kong_stretch", c => VineViperArt.Draw(c, VineViperArt.Pose.Stretch)),
            new("kong_jump", c => VineViperArt.Draw(c, VineViperArt.Pose.Jump)), new("kong_fall", c => VineViperArt.Draw(c, VineViperArt.Pose.Fall)),
            new("kong_hang1", c => VineViperArt.Draw(c, VineViperArt.Pose.Hang0)), new("kong_hang2", c => VineViperArt.Draw(c, VineViperArt.Pose.Hang1)),
        }),
        new("golem", GolemArt.RiderX, GolemArt.RiderY, GolemArt.RiderScale, new Frame[]
        {
            new("golem_run1", c => GolemArt.Draw(c, GolemArt.Pose.Run0)), new("golem_run2", c => GolemArt.Draw(c, GolemArt.Pose.Run1)),
            new("golem_run3", c => GolemArt.Draw(c, GolemArt.Pose.Run2)), new("golem_jump", c => GolemArt.Draw(c, GolemArt.Pose.Jump)),
            new("golem_dash", c => GolemArt.Draw(c, GolemArt.Pose.Dash)),
        }),
        new("wind", WindRiderArt.RiderX, WindRiderArt.RiderY, WindRiderArt.RiderScale, new Frame[]
        {
            new("wind_ride1", c => WindRiderArt.Ride(c, 0)), new("wind_ride2", c => WindRiderArt.Ride(c, 1)), new("wind_ride3", c => WindRiderArt.Ride(c, 2)),
        }),
    };

    public void Paint(ArtContext ctx)
    {
        foreach (var look in Looks)
        {
            foreach (var f in look.Frames)
            {
                ctx.Png(Dir + "/" + f.Name, SuitArt.Size, SuitArt.Size, f.Draw);
                ctx.Sprite(Dir, f.Name, pivot: SuitArt.SuitPivot);
            }
            ctx.Png(Dir + "/guide_" + look.Name, SuitArt.Size, SuitArt.Size, c => Guide(c, look));
            ctx.Sprite(Dir, "guide_" + look.Name, pivot: SuitArt.SuitPivot);
        }
        ctx.Png(Dir + "/rider_body", SuitArt.RiderW, SuitArt.RiderH, SuitArt.RiderBody);
        ctx.Png(Dir + "/rider_face", SuitArt.RiderW, SuitArt.RiderH, SuitArt.RiderFace);
        ctx.Sprite(Dir, "rider_body", pivot: SuitArt.RiderPivot);
        ctx.Sprite(Dir, "rider_face", pivot: SuitArt.RiderPivot);
        ctx.Png(Dir + "/vine_tip", 96, 96, VineViperArt.VineTip);
    }

    /// <summary>The suit's first frame with a default yellow duck riding it, placed exactly as the game places the rider.</summary>
    private static void Guide(SKCanvas c, Look look)
    {
        using var body = ArtContext.Render(SuitArt.RiderW, SuitArt.RiderH, SuitArt.RiderBody);
        using var face = ArtContext.Render(SuitArt.RiderW, SuitArt.RiderH, SuitArt.RiderFace);
        var piv = SuitArt.RiderPivot;
        float px = piv[0] * SuitArt.RiderW, py = (1 - piv[1]) * SuitArt.RiderH;
        c.Save();
        c.Translate(look.RiderX, look.RiderY);
        c.Scale(look.RiderScale);
        c.Translate(-px, -py);
        using var img = SKImage.FromBitmap(body);
        using var tint = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(Palette.DuckBody, SKBlendMode.Modulate) };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        c.DrawImage(img, 0, 0, sampling, tint);
        using var faceImg = SKImage.FromBitmap(face);
        c.DrawImage(faceImg, 0, 0, sampling);
        c.Restore();
        look.Frames[0].Draw(c);
    }
}
