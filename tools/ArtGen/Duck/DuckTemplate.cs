using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>
/// Where each part of a duck sits (local offset in units from the body's centre, y up) and its
/// drawing order, from back to front. The README lists the same table for the game's template;
/// the contact sheet uses it to assemble preview ducks.
/// </summary>
public static class DuckTemplate
{
    public sealed record Part(string Slot, string Sprite, float X, float Y, int Order, float Scale = 1f);

    public static IReadOnlyList<Part> Parts { get; } = Build();

    private static List<Part> Build()
    {
        (float X, float Y) L(SKPoint p) => DuckShape.ToLocal(p.X, p.Y);
        var head = DuckShape.HeadCentre;
        var hatCentre = new SKPoint(head.X, head.Y - DuckShape.HeadR - (DuckShape.HeadTopOnHat.Y - DuckShape.HatH / 2f));
        var shirtCentre = new SKPoint(DuckShape.ShirtW / 2f - DuckShape.ShirtDx, DuckShape.ShirtH / 2f - DuckShape.ShirtDy);
        var list = new List<Part>();
        void Add(string slot, string sprite, SKPoint at, int order, float scale = 1f)
        {
            var (x, y) = L(at);
            list.Add(new Part(slot, sprite, MathF.Round(x, 2), MathF.Round(y, 2), order, scale));
        }
        Add("shadowbody", "duck_shadow", DuckShape.ShadowCentre, 0);
        Add("backpack", "duck_back{n}", DuckShape.BackpackCentre, 1);
        Add("leg1", "duck_leg1", DuckShape.Leg1Centre, 2);
        Add("leg2", "duck_leg2", DuckShape.Leg2Centre, 3);
        Add("body", "duck_body", new SKPoint(DuckShape.BodyW / 2f, DuckShape.BodyH / 2f), 4);
        Add("textureBody", "duck_texture{n}", new SKPoint(8 + 74 / DuckShape.PatternScale, 8 + 66 / DuckShape.PatternScale), 5, 1f / DuckShape.PatternScale);
        Add("costume", "duck_costume{n}", shirtCentre, 6);
        Add("wing", "duck_wing", DuckShape.WingCentre, 7);
        Add("beak", "duck_beak", DuckShape.BeakCentre, 8);
        Add("eyeBack", "duck_eye{n}_back", DuckShape.EyeCentre, 9);
        Add("eyeFront", "duck_eye{n}_front", DuckShape.EyeCentre, 10);
        Add("eyeClose", "duck_eye_close", DuckShape.EyeCentre, 11);
        Add("eyeHurt", "duck_eye_hurt", DuckShape.EyeCentre, 12);
        Add("hair", "duck_hair{n}", hatCentre, 13);
        Add("hat", "duck_hat{n}", hatCentre, 14);
        return list;
    }
}
