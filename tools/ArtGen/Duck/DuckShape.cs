using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>
/// The duck's one shared geometry. Every duck part is drawn against these anchors so that the
/// parts line up when the duck template places them at the offsets listed in the README.
/// Coordinates are pixels of the body sprite (240 x 216, y down); the body sprite's centre is
/// the duck's origin, 100 pixels per unit.
/// </summary>
public static class DuckShape
{
    public const int BodyW = 240, BodyH = 216;

    public static readonly SKPoint HeadCentre = new(154, 82);
    public const float HeadR = 68;
    public static readonly SKPoint EyeCentre = new(180, 70);
    public static readonly SKPoint BeakCentre = new(226, 102);
    public static readonly SKPoint WingCentre = new(92, 146);
    public static readonly SKPoint Leg1Centre = new(84, 228);
    public static readonly SKPoint Leg2Centre = new(146, 228);
    public static readonly SKPoint ShadowCentre = new(118, 258);
    public static readonly SKPoint BackpackCentre = new(26, 128);

    /// <summary>Hair and hat canvases are 256 x 220; the top of the head sits at this point of them.</summary>
    public static readonly SKPoint HeadTopOnHat = new(128, 176);
    public const int HatW = 256, HatH = 220;

    /// <summary>Shirt canvases are 320 x 168; body pixel (x, y) lands on shirt pixel (x + 40, y - 80).</summary>
    public const int ShirtW = 320, ShirtH = 168, ShirtDx = 40, ShirtDy = -80;

    /// <summary>Pattern canvases are 148 x 132: the body silhouette scaled by this factor.</summary>
    public const int PatternW = 148, PatternH = 132;
    public const float PatternScale = 148f / 224f;

    private static readonly Lazy<SKPath> Silhouette = new(BuildBody);

    /// <summary>The body outline in body-sprite pixels (a copy; callers may transform it).</summary>
    public static SKPath Body() => new(Silhouette.Value);

    /// <summary>The body outline as seen from a shirt canvas.</summary>
    public static SKPath BodyOnShirt() => Shapes.Moved(Body(), ShirtDx, ShirtDy);

    /// <summary>The head circle as seen from a hair or hat canvas.</summary>
    public static SKPath HeadOnHat() => Shapes.Circle(HeadTopOnHat.X, HeadTopOnHat.Y + HeadR, HeadR);

    /// <summary>The body outline fitted into the pattern canvas, shrunk so the body's ink edge stays visible.</summary>
    public static SKPath BodyOnPattern()
    {
        var p = Body();
        p.Transform(SKMatrix.CreateTranslation(-8, -8));
        p.Transform(SKMatrix.CreateScale(PatternScale, PatternScale));
        return Shapes.Offset(p, -2f);
    }

    /// <summary>Converts a body-sprite pixel to a local offset in units from the duck's origin (y up).</summary>
    public static (float X, float Y) ToLocal(float px, float py) => ((px - BodyW / 2f) / 100f, (BodyH / 2f - py) / 100f);

    private static SKPath BuildBody()
    {
        // A round chick-like shape: a wide lower body, a big head towards the front and a
        // little upturned tail at the back, with the inner corners filled so the outline flows.
        var body = Shapes.Ellipse(112, 140, 100, 66);
        var head = Shapes.Circle(HeadCentre.X, HeadCentre.Y, HeadR);
        var neck = Shapes.Ellipse(136, 118, 72, 52);
        var tail = Shapes.Poly(12, 6, 84, 58, 112, 40, 150);
        var u = Shapes.Union(body, head, neck, tail);
        var grown = Shapes.Offset(u, 10);
        var closed = Shapes.Offset(grown, -10);
        return closed;
    }
}
